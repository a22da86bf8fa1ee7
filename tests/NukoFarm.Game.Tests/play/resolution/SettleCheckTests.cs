/*
 * Starts the settle check directly on a small closed board and watches whether it ends the move or
 * starts resolution again. A line, an armed power or a fillable empty cell makes it restart
 * resolution, within limits; two cycles that find nothing end the move. The check and resolution
 * are separate routines held in hmMSNM_routine and hm_routine, and starting one stops the other.
 * Tests that need a check to stay waiting set the two mower fields before they start it.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>The settle check after a move's cascade, and the two starts of resolution.</summary>
public class SettleCheckTests
{
    /// <summary>A closed 4 × 3 board with no line; "R R R" over its row 0 is laid by the tests that want one.</summary>
    private const string Still =
        "B O Y W\n" +
        "Y B O G\n" +
        "O W B O";

    /// <summary>
    /// With the doors closed and holes all round, no new fruit can enter, so a restart can only
    /// come from what the test itself puts on the board.
    /// </summary>
    private static NukoGame StillBoard(float frameDelta = 1f / 60f) =>
        ResolutionBoard.Load(Still, isolate: true, frameDelta: frameDelta, doorsOpen: false);

    [Theory]
    [InlineData("n", "player", 1, "y")]
    [InlineData("y", "player", 0, "y")]
    public void Two_empty_cycles_end_the_move_once_and_the_versus_refill_starts_no_turn_change(string fromNullVs, string turno, int ends, string done)
    {
        var game = StillBoard();
        var vc = game.ViewController;
        // The versus refill is the case that expects no end-of-move line in the log, though its
        // check still finishes and reports "y".
        if (fromNullVs == "y") game.MoveResolution.StartHandOverRefill(); else game.MoveResolution.EndHandOverRefill();

        vc.Call_handleM_MakeSureNoMatches(turno);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        Assert.Equal(ends, ResolutionBoard.EndsOfMove(game));
        Assert.Equal(done, game.ViewController2.HM_Null_DoneVs);
        Assert.Equal(2, vc.timesInMakeSureNoMatches);
        // Resolution was never started: the two cycles found nothing to hand to it.
        Assert.Null(vc.hm_routine);
    }

    /// <summary>
    /// The two middle rows sit on either side of the cycle limit: a count of the limit minus 2
    /// still allows a restart, while the limit minus 1 does not. The last row shows that an ended
    /// level blocks the restart even with no cycles counted.
    /// </summary>
    [Theory]
    [InlineData(0, "no", true)]
    [InlineData(SettleCheckTestsLimits.BelowLimit, "no", true)]
    [InlineData(SettleCheckTestsLimits.AtLimit, "no", false)]
    [InlineData(0, "yes", false)]
    public void A_line_left_on_the_board_restarts_resolution_unless_the_level_ended_or_the_cycles_ran_out(int cyclesBefore, string finalDelNivel, bool restarts)
    {
        var game = StillBoard();
        var vc = game.ViewController;
        foreach (var c in new[] { 0, 1, 2 }) BoardText.Place(game, 0, c, "R");
        // The pieces are kept by reference, because after a restart their cells may hold other
        // fruits that fell from above.
        var line = Enumerable.Range(0, 3).Select(c => game.FruitsArray[0, c]!).ToList();
        vc.Game.MoveResolution.CountSettleCycles(cyclesBefore);
        if (finalDelNivel == "yes") vc.Game.MoveResolution.MarkLevelEnded(); else vc.Game.MoveResolution.MarkLevelOpen();

        vc.Call_handleM_MakeSureNoMatches("player");
        // Read before a frame has run: the check looks at the board as it starts, so a restart is
        // already visible here.
        Assert.Equal(restarts, vc.hm_routine is not null);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        // After a restart each R has left its cell, and Y B O O stands in row 0. Without one the
        // R's stay where they were, so the condition is false.
        Assert.Equal(restarts, line.All(p => game.FruitsArray[0, p.GetComponent<Shape>()!.Column] != p));
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
        Assert.False(game.ViewController2.matchesWithoutSwipe);
    }

    [Fact]
    public void An_armed_power_on_the_board_restarts_resolution_which_fires_it()
    {
        var game = StillBoard();
        var vc = game.ViewController;
        // Replaces a plain B with a B, so no line is formed and only the armed power can cause the
        // restart.
        var armed = BoardText.Place(game, 1, 1, "B+striped:y");

        vc.Call_handleM_MakeSureNoMatches("player");
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        Assert.DoesNotContain(armed, GravityBoard.Pieces(game).Select(p => p.Piece));
        Assert.Equal("n", vc.isActivatedFruitOnBoard);
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
    }

    [Fact]
    public void Starting_resolution_stops_a_waiting_settle_check_so_it_never_wakes_up_on_the_new_run()
    {
        var game = StillBoard();
        var vc = game.ViewController;
        // A mower in the level that is not yet updated keeps the check waiting, so it is still
        // running when resolution starts.
        game.ViewController2.isMowerInLevel = "y";
        vc.mowerUpdated = "n";
        vc.Call_handleM_MakeSureNoMatches("player");
        // Held in a local because the field is expected to change once resolution runs.
        var waiting = vc.hmMSNM_routine!;
        Assert.True(waiting.IsRunning);

        game.MoveResolution.ResolveWithoutSwipe();
        vc.Call_handleMatches();
        Assert.True(waiting.WasStopped);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        // A stopped check that woke up again could end the move a second time.
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
        Assert.NotSame(waiting, vc.hmMSNM_routine);
    }

    /// <summary>
    /// No frame is run in this test, so what it asserts is the work of the starts themselves.
    /// </summary>
    [Fact]
    public void The_last_start_wins_for_each_routine()
    {
        var game = StillBoard();
        var vc = game.ViewController;
        var routines = game.Engine.Routines;

        game.MoveResolution.ResolveWithoutSwipe();
        vc.Call_handleMatches();
        var first = vc.hm_routine!;
        game.MoveResolution.ResolveWithoutSwipe();
        vc.Call_handleMatches();
        Assert.True(first.WasStopped);
        Assert.Single(routines.Running, r => r.Name == ViewController.HandleMatchesName && r.IsRunning);

        var run = vc.hm_routine!;
        vc.Call_handleM_MakeSureNoMatches("player");
        Assert.True(run.WasStopped);
        var settle = vc.hmMSNM_routine;
        // Set only now, so that the next checks wait instead of finishing; otherwise there might
        // be no running check left to count.
        game.ViewController2.isMowerInLevel = "y";
        vc.mowerUpdated = "n";
        vc.Call_handleM_MakeSureNoMatches("player");
        vc.Call_handleM_MakeSureNoMatches("player");
        Assert.Single(routines.Running, r => r.Name == ViewController.MakeSureNoMatchesName && r.IsRunning);
        // The pattern also accepts null, so the first check may have been stopped, have finished
        // or never have been stored.
        Assert.True(settle is not { IsRunning: true });
    }

    [Fact]
    public void An_empty_cell_that_never_fills_restarts_resolution_three_times_and_then_lets_the_move_end()
    {
        // The door of column 1 is open but no fruit can be made: the cell stays empty however often the board is refilled.
        var game = StillBoard().ExpectError("restarts in a row filled nothing").ExpectError("no fruit template to bring into cell 2,1");
        var vc = game.ViewController;
        // This is the top row of the closed board, so no piece stands above it to fall in; only
        // the door could fill the cell.
        game.FruitsArray[2, 1] = null;
        vc.is_a_Door_Col[1] = "y";
        Array.Fill(vc.fruitTemplates, null);
        // Guards the setup: if the gap did not count as fillable, the check would have no reason
        // to restart and the test would prove nothing.
        Assert.Equal("y", vc.FindNullFillable());

        vc.Call_handleM_MakeSureNoMatches("player");
        // The shorter limit makes an endless run of restarts fail sooner. The cell that stays
        // empty does not hold up the wait, as only cells with a piece are checked for rest.
        Assert.True(ResolutionBoard.RunToEndOfMove(game, limitSeconds: 10));

        Assert.Equal(3, game.Log.Recent.Count(l => l == "handleMatches_MakeSureNoMatches   FindNullFillable:  y"));
        Assert.Contains(game.Log.Recent, l => l.Contains("restarts in a row filled nothing"));
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
    }
}

/// <summary>
/// Compile-time constants, as attribute arguments must be, derived from the limit so that the test
/// rows follow it when it changes. With a limit of 10, for example, they would be 8 and 9.
/// </summary>
internal static class SettleCheckTestsLimits
{
    public const int BelowLimit = ViewController.SettleCycleLimit - 2;
    public const int AtLimit = ViewController.SettleCycleLimit - 1;
}
