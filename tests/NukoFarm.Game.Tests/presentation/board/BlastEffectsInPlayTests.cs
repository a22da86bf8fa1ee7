/*
 * Plays the same level in two hosts built from one seed, with the presentation random of the
 * second reseeded to 12345. Play taps the first possible move, waits for the board to settle and
 * writes its colours down as a string, so equal lists mean the presentation random did not reach
 * the board. After the moves, the effect copies, live steps and line-flash pool of both games must
 * show nothing still in use.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>Blast effects on a loaded level played with the pointer: nothing of them outlives the move, and they never change the board.</summary>
public class BlastEffectsInPlayTests
{
    /// <summary>Plays the level's first possible moves with taps and returns the board's colours after each settles.</summary>
    private static List<string> Play(HeadlessGame host, int level, int? presentationSeed, int moves)
    {
        var game = LoadedLevel.Start(host, level);
        // Reseeded after loading and before the first tap, so any difference between the two games
        // has to come from play.
        if (presentationSeed is { } other) game.PresentationRandom.Reseed(other);
        var vc = game.ViewController;
        LoadedLevel.AimPointer(host, game);
        var boards = new List<string>();
        for (int m = 0; m < moves; m++)
        {
            var move = game.Inicio.FirstMove();
            Assert.NotNull(move);
            host.TapWorld(new Vector2(vc.xPosFruits[move.Value.Column], vc.yPosFruits[move.Value.Row]));
            host.TapWorld(new Vector2(vc.xPosFruits[move.Value.ToColumn], vc.yPosFruits[move.Value.ToRow]));
            // Settled means that no touch is in progress, moves are open again and neither
            // resolution routine runs. A board that needs more than 20 s fails here.
            Assert.True(host.RunUntil(() => vc.state == TouchState.None && vc.decrementMovesStarted == "y"
                && vc.hm_routine is not { IsRunning: true } && vc.hmMSNM_routine is not { IsRunning: true }, 20f));
            // Effects may run on after the resolution ends, so they get 2 s to finish before the
            // next move or the check for leftovers.
            host.RunFor(2f);
            // The running index is split into row (i / Columns) and column (i % Columns). A cell
            // without a piece or shape becomes "-", so gaps are compared too.
            boards.Add(string.Join(" ", Enumerable.Range(0, Constants.Rows * Constants.Columns)
                .Select(i => game.FruitsArray[i / Constants.Columns, i % Constants.Columns]?.GetComponent<Shape>()?.Color ?? "-")));
        }
        return boards;
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(38, 2)]
    public void After_each_move_no_effect_is_left_and_another_presentation_seed_plays_to_the_same_boards(int level, int seed)
    {
        using var host = new HeadlessGame(seed);
        using var otherHost = new HeadlessGame(seed);
        var boards = Play(host, level, null, 3);
        var again = Play(otherHost, level, 12345, 3);
        var (game, other) = (host.Game, otherHost.Game);

        Assert.Equal(boards, again);
        foreach (var g in new[] { game, other })
        {
            Assert.Equal(0, g.Effects.Copies.InUse);
            Assert.Equal(0, g.Effects.LiveSteps);
            var flashes = g.ViewController2.Pool("poolLineBlast")!;
            Assert.Equal(flashes.Count, flashes.FreeCount);
        }
        // Without this, the zero counts above would also pass in a game that had shown no fruit
        // splash at all.
        Assert.True(Enumerable.Range(0, 21).Sum(e => game.Effects.Copies.TakenOf(EffectTable.FruitBlast, e)) > 0, "no fruit splashed");
    }
}
