/*
 * Drives one blast step directly, without a swap or a search, and checks when the step counts as
 * done and what is left on the board. Blast sets the clock-out counter and starts the routine; the
 * tests then run engine time and read the done flag and the cells. The last test calls the score
 * calculation alone, with no board step.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>The blast of a step and its done flag, and where a step's points go.</summary>
public class BlastTests
{
    /// <summary>
    /// Counting from 0, row 1 is the middle line: a lock of two layers in column 1, a plain fruit
    /// in column 2 and a box of three in column 3.
    /// </summary>
    private const string Board =
        "B O Y W\n" +
        "Y B:L2 O box3:b\n" +
        "O W B O";

    /// <summary>Starts the blast as a cascade step does, with its counters set for the list.</summary>
    private static void Blast(NukoGame game, List<SceneObject?> list)
    {
        var vc = game.ViewController;
        // The counter must be set before the routine starts, because an empty list finishes inside
        // the start itself.
        vc.Game.MoveResolution.AwaitClockOuts(list.Count);
        game.Engine.Routines.Start(vc, vc.DestroyMatch_BlastEffect(list, "player"));
    }

    [Fact]
    public void An_empty_list_is_done_at_once()
    {
        var game = ResolutionBoard.Load(Board, isolate: true, doorsOpen: false);
        Blast(game, new List<SceneObject?>());
        Assert.True(game.ViewController.IsMatchesDone);
    }

    [Fact]
    public void Every_entry_clocks_out_once_also_a_missing_one_or_one_already_gone()
    {
        var game = ResolutionBoard.Load(Board, isolate: true, doorsOpen: false);
        var gone = game.FruitsArray[0, 0]!;
        game.ViewController2.DestroyRegOrFruitPool(gone);
        var plain = game.FruitsArray[0, 1]!;
        var vc = game.ViewController;
        Blast(game, new List<SceneObject?> { gone, null, plain });
        // No engine time has passed yet, and the plain fruit keeps the step open; 0.1 s later it
        // is done and that cell is empty.
        Assert.Equal(2, vc.TotalMatchesCuenta);
        Assert.False(vc.IsMatchesDone);
        game.Engine.RunFor(0.1f);

        Assert.True(vc.IsMatchesDone);
        Assert.Equal(2, vc.fruitsClockedOutMatches);
        Assert.Null(game.FruitsArray[0, 1]);
        Assert.False(plain.ActiveSelf);
    }

    [Fact]
    public void A_hit_blocker_steps_down_and_stays_while_the_fruit_beside_it_goes()
    {
        var game = ResolutionBoard.Load(Board, isolate: true, doorsOpen: false);
        var vc = game.ViewController;
        var lockPiece = game.FruitsArray[1, 1]!;
        var box = game.FruitsArray[1, 3]!;
        var fruit = game.FruitsArray[1, 2]!;
        Blast(game, new List<SceneObject?> { lockPiece, fruit, box });
        game.Engine.RunFor(0.5f);

        Assert.True(vc.IsMatchesDone);
        // One blast takes one layer: L2 becomes L1 and box3 becomes box2, and both keep their
        // cells.
        Assert.Equal("L1", game.ShapeAt(1, 1).Activated);
        Assert.Equal("box2", game.ShapeAt(1, 3).Color);
        Assert.Null(game.FruitsArray[1, 2]);
    }

    /// <summary>
    /// The rows fit pieces × (pieces - 1) × 10 × multiplier: 5 pieces give 5 × 4 × 10 = 200, and 7
    /// at multiplier 3 give 7 × 6 × 10 × 3 = 1260. Outside versus the opponent's side still feeds
    /// the score; versus with orders adds to none of the three totals.
    /// </summary>
    [Theory]
    [InlineData("points", "none", "player", 5, 1, 200, 0, 0)]
    [InlineData("points", "none", "opp", 3, 2, 120, 0, 0)]
    [InlineData("versus", "pointsVs", "player", 4, 1, 0, 120, 0)]
    [InlineData("versus", "pointsVs", "opp", 7, 3, 0, 0, 1260)]
    [InlineData("versus", "orders", "player", 3, 1, 0, 0, 0)]
    public void A_step_s_points_go_to_the_score_or_to_the_versus_side_that_moved(
        string targetStyle, string orderItems, string side, int pieces, int multiplier, int score, int player, int opponent)
    {
        using var host = TestGame.Create(out var game);
        var vc = game.ViewController;
        vc.targetStyle = targetStyle;
        vc.orderItems = orderItems;
        vc.CalculateScore(pieces, multiplier, side);
        Assert.Equal((score, player, opponent), (vc.score, vc.ordersCompltdVs, vc.ordersCompltdVsOpp));
    }
}
