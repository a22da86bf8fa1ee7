/*
 * Checks that two online games given the same draw seed choose the same meter target in each turn,
 * although their general random sources start from different seeds and are used a different number
 * of times. Device builds such a game from one full board, switches it to a versus mode and then
 * hands it the shared seed 4242. The tests compare the chosen cells turn by turn, or ask whether
 * the board draws from the general source.
 */
using NukoFarm.Game.Tests.Play.Gravity;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>Draws that change the board come out alike on both devices of an online game, whatever else each drew.</summary>
public class OnlineDrawsTests
{
    private const string Full = "R G B Y P R G B Y / G B Y P R G B Y P / B Y P R G B Y P R / Y P R G B Y P R G / P R G B Y P R G B / R G B Y P R G B Y / G B Y P R G B Y P / B Y P R G B Y P R / Y P R G B Y P R G";

    private static NukoGame Device(int seed, string vsMode = "online")
    {
        var game = GravityBoard.Load(Full, seed);
        game.SenraFunc.SwitchVsMode(vsMode);
        game.OnlineDraws.TakeSeed(4242);
        return game;
    }

    [Fact]
    public void The_meter_s_bomb_lands_on_the_same_cell_on_both_boards_in_each_turn_however_many_refill_draws_each_made()
    {
        var (a, b) = (Device(1), Device(2));
        // Puts b 37 draws ahead on top of its different seed, so targets drawn from the general
        // source would soon differ.
        for (int i = 0; i < 37; i++) b.Random.Range(0, 9);
        var targets = new List<(int, int)?>();
        for (int turn = 0; turn < 6; turn++)
        {
            a.OnlineDraws.StartTurn(turn);
            b.OnlineDraws.StartTurn(turn);
            a.Random.Range(0, 9);
            var target = a.ViewController.ChooseMeterTarget();
            Assert.Equal(target, b.ViewController.ChooseMeterTarget());
            targets.Add(target);
        }
        // A choice that ignored the turn number would also agree on both devices, so the six turns
        // must give at least two different cells.
        Assert.True(targets.Distinct().Count() > 1, "every turn drew the same cell");
    }

    [Fact]
    public void Outside_an_online_game_the_board_s_draws_are_the_game_s_one_source()
    {
        var game = Device(5, vsMode: "oneGame");
        Assert.Same(game.Random, game.BoardDraws);
        game.SenraFunc.SwitchVsMode("online");
        Assert.NotSame(game.Random, game.BoardDraws);
    }
}
