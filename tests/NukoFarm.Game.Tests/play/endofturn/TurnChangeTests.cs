/*
 * Follows the turn change from Pre_cambioTurno up to the move count: bugs leave through their
 * exits, a pending drop review runs, a short wait passes, and the flags of the finished move are
 * reset. Most tests start the routine on the engine and step the clock by hand, because they check
 * at which moment decrementMovesStarted turns to "y". What is asserted before any RunFor has to
 * happen as soon as the routine starts. Further tests ask IsBugExit directly, run the whole chain,
 * or start two move counts one after the other.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Moving;

namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>The turn change before the move count: bugs leaving at the bottom, the drop review, the waits and the resets.</summary>
public class TurnChangeTests
{
    // Each board: the bug's cell is (row, column) and the rows below are written out, '#' a hole.
    [Theory]
    [InlineData("bottom row", "L", 0, 0, true)]
    [InlineData("row 1 above a hole, diagonals are cells", ". L . / . # .", 1, 1, true)]
    [InlineData("row 2 above a hole, diagonals are cells", ". L . / . # . / . . .", 2, 1, true)]
    [InlineData("row 3 above a hole, a diagonal is a cell", ". L . / # # . / . . . / . . .", 3, 1, false)]
    [InlineData("row 3 above a hole, no diagonal cell", ". L . / # # # / . . . / . . .", 3, 1, true)]
    [InlineData("row 3 at the left edge above a hole", "L . / # # / . . / . .", 3, 0, true)]
    [InlineData("row 1 above a cell", "L / .", 1, 0, false)]
    public void A_cell_is_an_exit_for_bugs_by_what_lies_below_it(string why, string board, int row, int column, bool exit)
    {
        // Rows count from the bottom, so the first text row has the highest number. In ". L . / #
        // # . / . . . / . . ." the bug on (3,1) has a hole below it, but the cell on (2,2) lies
        // diagonally below, so it is no exit; in rows 1 and 2 such a diagonal makes no difference.
        var game = EndOfTurnBoard.Load(board, isolate: false);
        Assert.True(exit == game.ViewController.IsBugExit(row, column), why);
    }

    [Fact]
    public void A_portal_entry_is_never_an_exit()
    {
        var game = EndOfTurnBoard.Load("L");
        // The bottom row would otherwise be an exit, so only the portal mark can change the
        // answer.
        game.Utilities.sugarPortal[0, 0] = "portalEntryFloor";
        Assert.False(game.ViewController.IsBugExit(0, 0));
    }

    [Fact]
    public void On_a_bug_level_a_bug_on_its_exit_leaves_and_the_board_goes_back_to_resolution()
    {
        var game = EndOfTurnBoard.Load("R R W R / L B L:n W", isolate: true);
        var vc = game.ViewController;
        vc.targetStyle = "bugsDown";
        // This bug stands above the cell (0,0) and not on an exit, so it must stay while the two
        // in the bottom row leave.
        BoardText.Place(game, 1, 0, "L");
        game.Engine.Routines.Start(vc, vc.Pre_cambioTurno("player"));
        Assert.Equal("LadyBugIsGone", game.ShapeAt(0, 0).PowerType);
        Assert.Equal("LadyBugIsGone", game.ShapeAt(0, 2).PowerType);
        Assert.Equal("LadyBug1", game.ShapeAt(1, 0).PowerType);
        Assert.Equal(TouchState.Animating, vc.state);
        game.Engine.RunFor(0.2f);
        // A board whose bugs have left is resolved again first, so this turn change ends without
        // going on to cambioTurno.
        Assert.Equal("n", vc.cambioTurnoStarted);
        Assert.Equal("y", vc.Pre_cambioTurnoDone);
    }

    [Theory]
    [InlineData("points", 0.05f)]
    [InlineData("bugsDown", 0.2f)]
    public void The_move_count_starts_after_the_turn_changes_waits(string style, float after)
    {
        var game = EndOfTurnBoard.Load("R R W R");
        var vc = game.ViewController;
        vc.targetStyle = style;
        // More bugs than have left, so the goal is not met and the level stays open.
        vc.bugsNeeded = 5;
        vc.Game.MoveResolution.CloseTouchGate();
        game.Engine.Routines.Start(vc, vc.Pre_cambioTurno("player"));
        // Looks 0.02 s before and 0.02 s after the expected moment: at 0.03 and 0.07 s for points,
        // at 0.18 and 0.22 s for bugsDown.
        game.Engine.RunFor(after - 0.02f);
        Assert.Equal("n", vc.decrementMovesStarted);
        game.Engine.RunFor(0.04f);
        Assert.Equal("y", vc.decrementMovesStarted);
        Assert.Equal("y", vc.Pre_cambioTurnoDone);
    }

    [Fact]
    public void A_decided_level_closes_no_further_turn()
    {
        var game = EndOfTurnBoard.Load("R R W R");
        var vc = game.ViewController;
        vc.Game.MoveResolution.MarkLevelEnded();
        vc.Game.MoveResolution.CloseTouchGate();
        game.Engine.Routines.Start(vc, vc.Pre_cambioTurno("player"));
        // Ten times the wait of a points level, so a move count that started late would still be
        // seen.
        game.Engine.RunFor(0.5f);
        Assert.Equal("n", vc.decrementMovesStarted);
        Assert.Equal("y", vc.Pre_cambioTurnoDone);
    }

    [Fact]
    public void A_drop_review_that_finds_nothing_runs_the_turn_change_again_and_goes_on()
    {
        var game = EndOfTurnBoard.Load("R R W R");
        var vc = game.ViewController;
        vc.Game.MoveResolution.NotePiecesLeft();
        vc.Game.MoveResolution.CloseTouchGate();
        game.Engine.Routines.Start(vc, vc.Pre_cambioTurno("player"));
        // Read before the clock moves: a review that finds nothing clears its request at once, and
        // only the usual wait is left before the move count.
        Assert.Equal("n", vc.reviewDropAfter);
        Assert.Equal("n", game.FruitsArray.ghostOrNull);
        game.Engine.RunFor(0.1f);
        Assert.Equal("y", vc.decrementMovesStarted);
    }

    [Fact]
    public void The_turn_change_clears_the_flags_of_the_finished_move()
    {
        var game = EndOfTurnBoard.Load("R R W R");
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        // Each flag is first moved away from its rest value, since on a fresh game the checks
        // below would prove nothing.
        vc.Game.WaterBombs.CountBurst(); vc.Game.BoosterUse.Arm(BoosterKind.QVToken); vc.Game.MoveResolution.PauseAfterPower("y"); vc.Game.BoardGravity.StartPotionSweep();
        game.TurnChange.MarkTokenUsedInMove();
        game.FruitsArray.comboType = "TwoStriped";
        game.WaterBombs.BurstInStep(2);
        vc2.Game.MoveResolution.ResolveAfterHoneyGone(); vc2.Game.MoveResolution.ResolveAfterWaterBomb();
        vc.honeyRiverMatches = "Done";
        EndOfTurnRun.Chain(game);
        Assert.Equal("n", vc.isPotionStripedON);
        Assert.Equal("n", vc.pausePowers);
        Assert.Equal("n", vc.bombaExploto);
        Assert.Equal("n", vc.wasTNT_used_Move);
        Assert.Equal("n", vc.isQV_Panel_ON);
        Assert.Equal("none", game.FruitsArray.comboType);
        Assert.Equal(0, vc.WaterDropExplotoIndicator);
        Assert.False(vc2.HMForWaterBomb || vc2.HMForMielGone);
        Assert.Equal("unDone", vc.honeyRiverMatches);
        Assert.Equal("y", vc.cambioTurnoDone);
    }

    [Fact]
    public void A_second_move_count_stops_the_first()
    {
        var game = EndOfTurnBoard.Load("R R W R");
        var vc = game.ViewController;
        // A flower bed whose flowers have not arrived keeps the first move count waiting, so it is
        // still running when the second one is called.
        game.Inicio.flowerBedInLevel = "y";
        game.ViewController2.flowersArrived = "n";
        game.ViewController2.flowersArrivedPassed = "n";
        vc.Call_decrementMoves("player");
        // The field holds only the latest routine, so the first has to be kept here before the
        // next call replaces it.
        var first = vc.dm_routine!;
        Assert.True(first.IsRunning);
        vc.Call_decrementMoves("player");
        Assert.True(first.WasStopped);
        Assert.NotSame(first, vc.dm_routine);
        // The second count ends within two seconds although the test never marks the flowers as
        // arrived.
        game.Engine.RunFor(2f);
        Assert.False(vc.dm_routine!.IsRunning);
        Assert.Equal("y", vc.decrementMovesDone);
    }
}
