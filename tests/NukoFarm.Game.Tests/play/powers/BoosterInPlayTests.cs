using NukoFarm.Game.Economy;
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>Each booster aimed with the pointer on a loaded level: the pieces its search hit, and what fired after.</summary>
public class BoosterInPlayTests
{
    public enum Booster { Hammer, QVToken, CherryBomb }

    private sealed class Aimed
    {
        public required NukoGame Game;
        /// <summary>The list of each resolution step with the cells as listed, in order, the booster's own first.</summary>
        public required List<List<(SceneObject Piece, int Row, int Column)>> Steps;
        public required int MovesBefore;
        /// <summary>The piece the test placed or picked before the tap.</summary>
        public SceneObject? Placed;
    }

    /// <summary>Level 38 with the booster's panel up and one booster to spend; <paramref name="prepare"/> places what the test needs; the tap at the cell; the move run to its end.</summary>
    private static Aimed Aim(HeadlessGame host, Booster booster, int row, int column, Func<NukoGame, SceneObject?>? place = null)
    {
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        vc.targetScore = 1_000_000;
        LoadedLevel.AimPointer(host, game);
        var placed = place?.Invoke(game);
        Assert.True(host.RunUntil(() => StepRecorder.NothingArmed(game), 5f));
        vc.Game.Counters.SetStocks(0, 0, 0);
        switch (booster)
        {
            case Booster.Hammer: vc.Game.Counters.SetBoosters(BoosterKind.ChocolateApple, 1); vc.Game.BoosterUse.Arm(BoosterKind.ChocolateApple); break;
            case Booster.QVToken: vc.Game.Counters.SetBoosters(BoosterKind.QVToken, 1); vc.Game.BoosterUse.Arm(BoosterKind.QVToken); break;
            default: vc.Game.Counters.SetBoosters(BoosterKind.CherryBomb, 1); vc.Game.BoosterUse.Arm(BoosterKind.CherryBomb); break;
        }
        vc.Game.TouchInput.ReadyBoosterAim();
        int moves = vc.movesLeft;

        host.TapWorld(new Vector2(vc.xPosFruits[column], vc.yPosFruits[row]));
        var steps = StepRecorder.RunMove(host, game);
        return new Aimed { Game = game, Steps = steps, MovesBefore = moves, Placed = placed };
    }

    [Fact]
    public void The_hammer_on_a_plain_fruit_takes_that_fruit_alone_and_spends_the_booster_not_a_move()
    {
        using var host = new HeadlessGame(4);
        var aimed = Aim(host, Booster.Hammer, 4, 4, g => g.FruitsArray[4, 4]);
        Assert.Equal(new[] { (aimed.Placed!, 4, 4) }, aimed.Steps[0]);
        Assert.Equal((0, aimed.MovesBefore), (aimed.Game.ViewController.gavels, aimed.Game.ViewController.movesLeft));
    }

    private static Func<NukoGame, SceneObject?> Made(Action<ViewController, int, int> maker, int row, int column) => g =>
    {
        maker(g.ViewController, row, column);
        return g.FruitsArray[row, column];
    };

    [Fact]
    public void The_hammer_on_a_striped_fruit_hits_nothing_itself_and_the_armed_fruit_fires_its_line_at_the_next_step()
    {
        using var host = new HeadlessGame(4);
        var aimed = Aim(host, Booster.Hammer, 4, 4, Made((vc, r, c) => vc.CreateStripedFruit(r, c, "bean_red"), 4, 4));
        Assert.Empty(aimed.Steps[0]);
        var fired = aimed.Steps[1];
        Assert.Equal((aimed.Placed!, 4, 4), fired[0]);
        // Its row: every other cell of row 4 in the same step.
        Assert.Equal(Enumerable.Range(0, 9).Where(c => c != 4), fired.Skip(1).Where(t => t.Row == 4).Select(t => t.Column).Distinct().Order());
    }

    [Fact]
    public void The_token_booster_takes_every_plain_piece_on_the_board_and_arms_the_powers_it_meets()
    {
        using var host = new HeadlessGame(4);
        var aimed = Aim(host, Booster.QVToken, 4, 4, Made((vc, r, c) => vc.CreateTrebol(r, c, "trebol"), 7, 1));
        var first = aimed.Steps[0];
        Assert.DoesNotContain(first, t => t.Row == 7 && t.Column == 1);
        Assert.All(first, t => Assert.Equal("none", t.Piece.GetComponent<Shape>()!.PowerType));
        Assert.Equal(80, first.Select(t => (t.Row, t.Column)).Distinct().Count());
        // Armed, it falls to the bottom as the board refills and fires at the next step.
        Assert.Same(aimed.Placed, aimed.Steps[1][0].Piece);
    }

    [Fact]
    public void The_cherry_booster_at_the_edge_takes_the_square_clipped_to_the_board()
    {
        using var host = new HeadlessGame(4);
        var aimed = Aim(host, Booster.CherryBomb, 0, 8);
        var cells = aimed.Steps[0].Select(t => (t.Row, t.Column)).ToHashSet();
        var square = Enumerable.Range(0, 3).SelectMany(r => Enumerable.Range(6, 3).Select(c => (r, c))).ToHashSet();
        Assert.Equal(square, cells);
        Assert.Equal(0, aimed.Game.ViewController.cherries);
    }
}
