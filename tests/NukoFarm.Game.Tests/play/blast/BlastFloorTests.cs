/*
 * Checks what a blast does to the floor of the cells it clears, read from the sugarKind grid, the
 * lawn stock numberOfActualSand and the honey count mielCollected. The tests on a small board
 * write the floor and counters by hand, start the blast through BlastRig and read the grid before
 * any frame runs, because the start itself changes the floor. Frames are run afterwards where
 * flights must land or pieces must go. The last test uses a loaded level under a headless host
 * instead, to follow the honey count across a level change.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>The floor under a blasted piece: one layer per hit, a blocker keeps its floor, a mower's run takes all but the last layer first.</summary>
public class BlastFloorTests
{
    /// <summary>
    /// The starting stock of lawn layers. No row takes more than three, so the counter ends between
    /// 7 and 10 and shows exactly how many went.
    /// </summary>
    private const int Lawn = 10;

    /// <summary>
    /// The floor rule, played in a lawn versus game so that every lawn layer taken flies to the side that
    /// moved: the floor before, the piece on it, whether a mower crossed the cell; the floor after, the lawn
    /// layers taken (and flown), and the honey tiles taken.
    /// </summary>
    [Theory]
    [InlineData("sugar1", "R", false, "none", 1, 0)]
    [InlineData("sugar2", "R", false, "sugar1", 1, 0)]
    [InlineData("sugar3", "R", false, "sugar2", 1, 0)]
    [InlineData("sugar2", "R", true, "none", 2, 0)]
    [InlineData("sugar3", "R", true, "none", 3, 0)]
    [InlineData("miel1", "R", false, "none", 0, 1)]
    [InlineData("miel1", "Miel100+hjar", false, "miel1", 0, 0)]
    [InlineData("grass1", "R", false, "none", 0, 0)]
    [InlineData("grass2", "R", false, "grass1", 0, 0)]
    [InlineData("grass2", "R", true, "none", 0, 0)]
    [InlineData("sugar1", "R:L2", false, "sugar1", 0, 0)]
    [InlineData("sugar1", "R:C1", false, "sugar1", 0, 0)]
    [InlineData("sugar1", "box3:b", false, "sugar1", 0, 0)]
    [InlineData("sugar1", "T", false, "sugar1", 0, 0)]
    [InlineData("sugar2", "R:L2", true, "none", 2, 0)]
    [InlineData("sugar3", "HzMowerReady14:n", true, "none", 3, 0)]
    [InlineData("none", "R", false, "none", 0, 0)]
    public void A_hit_peels_one_floor_layer_unless_a_blocker_covers_it(string before, string token, bool crossed, string after, int lawnTaken, int honeyTaken)
    {
        var game = BlastRig.Board(token + " G B");
        var vc = game.ViewController;
        vc.targetStyle = "versus";
        vc.orderItems = "sandVs";
        // A target far above three layers, so that the versus count is not cut short by reaching
        // it.
        vc.targetOrders = 999;
        vc.numberOfActualSand = Lawn;
        game.Utilities.sugarKind[0, 0] = before;
        // Must be set before the start, which reads it. With "sugar3" on a crossed cell all three
        // layers go at once and the stock falls from 10 to 7.
        if (crossed) game.Utilities.mowerPassed[0, 0] = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));

        Assert.Equal(after, game.Utilities.sugarKind[0, 0]);
        Assert.Equal(Lawn - lawnTaken, vc.numberOfActualSand);
        Assert.Equal(honeyTaken, vc.mielCollected);
        game.Engine.RunFor(1.5f);
        Assert.Equal(lawnTaken, vc.ordersCompltdVs);
        Assert.True(vc.IsMatchesDone);
    }

    [Fact]
    public void A_three_layer_lawn_needs_three_blasts_each_laying_the_next_thinner_lawn()
    {
        var game = BlastRig.Board("R G B");
        var vc = game.ViewController;
        // The stock equals the layers on the cell, so three blasts of one layer each must bring it
        // to exactly zero.
        vc.numberOfActualSand = 3;
        game.Utilities.sugarKind[0, 0] = "sugar3";
        var seen = new List<string>();
        for (int blast = 0; blast < 3; blast++)
        {
            // The previous blast took the piece off the cell, and the list needs a piece there for
            // the next hit.
            if (game.FruitsArray[0, 0] is null) game.Inicio.addSpecificFruit(0, 0, 4);
            BlastRig.Start(game, BlastRig.List(game, (0, 0)));
            seen.Add(game.Utilities.sugarKind[0, 0]);
            // Twelve frames at 60 a second, enough for a plain piece to shrink and leave before
            // the next round looks at the cell.
            game.Engine.RunFor(0.2f);
        }
        Assert.Equal(new[] { "sugar2", "sugar1", "none" }, seen);
        Assert.Equal(0, vc.numberOfActualSand);
    }

    [Fact]
    public void The_honey_order_s_count_rises_with_each_honey_tile_and_stops_at_its_target()
    {
        var game = BlastRig.Board("R G B");
        var vc = game.ViewController;
        vc.targetStyle = "orders";
        vc.orderItems = "miel";
        vc.targetOrders = 2;
        game.BlastFloor.ForgetHoney();
        game.BlastFloor.CollectHoney();
        // The second tile reaches the target of 2, so the tile under the blast is the third:
        // mielCollected goes on to 3 while the label stays at 2.
        game.BlastFloor.CollectHoney();
        game.Utilities.sugarKind[0, 0] = "miel1";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));

        Assert.Equal(3, vc.mielCollected);
        Assert.Equal(2, vc.ordersCompletedLabel);
    }

    [Fact]
    public void The_honey_collected_in_one_level_is_gone_when_the_next_level_loads()
    {
        using var host = new HeadlessGame(3);
        var game = LoadedLevel.Start(host, 36);
        game.BlastFloor.CollectHoney();
        game.BlastFloor.CollectHoney();
        Assert.Equal(2, game.ViewController.mielCollected);

        // The same controller is read before and after the load, so the zero below is a reset of
        // its count.
        var vc = game.ViewController;
        Assert.True(host.StartLevel(37));
        Assert.True(host.RunUntil(() => !vc.IsLevelLoading && vc.decrementMovesStarted == "y", 10f), "the next level never loaded");

        Assert.Equal(37, vc.nivel);
        Assert.Equal(0, vc.mielCollected);
    }
}
