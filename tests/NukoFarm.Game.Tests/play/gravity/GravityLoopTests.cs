/*
 * Starts the view controller's gravity loop as an engine routine on a headless game, then steps
 * frames by hand and compares the outcome object, the board and the combo with what the loop
 * should leave. The board must have its holes, blockers, portals and flags before the loop starts,
 * because the first pass and even the final match search can run inside the start call. Boards
 * with holes need engine frames to finish; settled boards end without one.
 */
using NukoFarm.Game.Play.Gravity;
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Gravity;

/// <summary>The gravity loop of a cascade step, run headless as the step's routine runs it.</summary>
public class GravityLoopTests
{
    /// <summary>A full board with a run of three taken out of row 2, a column of three out of column 7 and a blocker.</summary>
    private static NukoGame BoardWithHoles(float frameDelta = 1f / 60f)
    {
        // The full board holds 81 pieces. Six are removed here and the blocker takes over the cell
        // of a fruit, so six new pieces bring the count back to 81.
        var game = GravityBoard.Load(GravityPassTests.FullBoard(), isolate: false, frameDelta: frameDelta);
        foreach (var (r, c) in new[] { (2, 3), (2, 4), (2, 5), (0, 7), (1, 7), (2, 7) }) game.FruitsArray[r, c] = null;
        BoardText.Place(game, 5, 1, "Block+static");
        game.ViewController.targetStyle = "points";
        return game;
    }

    /// <summary>
    /// Starting runs the routine up to its first wait, so a loop that has nothing to wait for is
    /// already over when this returns.
    /// </summary>
    private static Routine StartLoop(NukoGame game, GravityLoopOutcome outcome) =>
        game.Engine.Routines.Start(game.ViewController, "handleMatches", game.ViewController.GravityLoop(outcome));

    [Fact]
    public void A_board_with_holes_fills_to_a_stable_board_with_every_fall_shown()
    {
        var game = BoardWithHoles();
        var vc = game.ViewController;
        vc.Game.BoardGravity.ResetCombo();
        var outcome = new GravityLoopOutcome();
        // Three empty cells lie under this piece in column 7, so it must end in row 2.
        var tracked = game.FruitsArray[5, 7]!;
        var path = new List<float>();

        var loop = StartLoop(game, outcome);
        Assert.True(loop.IsRunning);
        Assert.Equal("ON", vc.fallOfFruitsStatus);
        // The frame cap, ten seconds at 1/60 s, turns a loop that never ends into a failed
        // assertion instead of a hang.
        while (loop.IsRunning && path.Count < 600)
        {
            game.Engine.Frame();
            path.Add(tracked.Transform.Position.Y);
        }
        Assert.False(loop.IsRunning);
        Assert.All(game.ViewController2.ColDidSound, played => Assert.False(played));
        // Falls and fades may outlast the loop, so they get another second before positions, alpha
        // and scale are compared exactly.
        game.Engine.RunFor(1f);

        // Column 7 sets the number: it lacks three pieces and drops one cell per pass, while the
        // holes in row 2 need one pass. The multiplier stands at 2 after three passes, so it does
        // not climb with each pass.
        Assert.Equal(3, outcome.passes);
        Assert.Equal(2, vc.comboMultiplier);
        Assert.Equal(("OFF", "y", "n"), (vc.fallOfFruitsStatus, game.ViewController2.WaitUntil_6_Passed, vc.IsPossibleMoreFallOfFruits));
        // A fresh search of the settled board must find as many pieces as the loop reported.
        Assert.Equal(game.FruitsArray.GetMatchesSecond().MatchedCandy.Count(), outcome.totalMatches.Count);

        GravityPropertyTests.CheckRecords(game);
        foreach (var (row, column, piece) in GravityBoard.Pieces(game))
        {
            Assert.Equal(vc.CellPosition(row, column), piece.Transform.Position);
            Assert.Equal(1f, piece.GetComponent<Sprite>()!.Alpha);
            Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        }
        Assert.Equal(81, GravityBoard.Pieces(game).Count);

        // The tracked piece fell three rows over the loop, through positions between its cells.
        Assert.Same(tracked, game.FruitsArray[2, 7]);
        // A height at least 0.1 away from both rows shows that the piece was moved gradually and
        // did not jump from cell to cell.
        Assert.Contains(path, y => y < vc.yPosFruits[5] - 0.1f && y > vc.yPosFruits[4] + 0.1f);
        // A path of n positions has n - 1 neighbouring pairs, so the sum reaches n exactly when no
        // frame moved the piece upwards.
        Assert.Equal(path.Count, path.Zip(path.Skip(1)).Count(p => p.Second <= p.First) + 1);
    }

    [Fact]
    public void Each_pass_is_computed_0_09_s_after_the_previous_one_started_falling()
    {
        // Frames of 1 ms keep the rounding of a wait to whole frames inside the 2 ms tolerance
        // checked below.
        var game = BoardWithHoles(frameDelta: 0.001f);
        var outcome = new GravityLoopOutcome();
        var loop = StartLoop(game, outcome);
        // The first pass has run within the start, so its time is noted here and the pass count is
        // read afterwards; the other two passes are caught by a change of that count.
        var starts = new List<double> { game.Engine.Clock.Time };
        int seen = outcome.passes;
        while (loop.IsRunning)
        {
            game.Engine.Frame();
            if (outcome.passes == seen) continue;
            seen = outcome.passes;
            starts.Add(game.Engine.Clock.Time);
        }
        Assert.Equal(3, starts.Count);
        Assert.All(starts.Zip(starts.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.09, 0.092));
    }

    /// <summary>
    /// The combo is brought to 3 beforehand: it becomes 4 when it may rise and stays 3 when it is
    /// kept flat.
    /// </summary>
    [Theory]
    [InlineData("y", 4)]
    [InlineData("n", 3)]
    public void A_settled_board_is_searched_at_once_and_the_loop_ends_within_its_start(string increase, int multiplier)
    {
        var game = GravityBoard.Load(GravityPassTests.FullBoard(), isolate: false);
        game.BoardGravity.BringComboTo(3);
        if (increase == "y") game.BoardGravity.LetComboRise(); else game.BoardGravity.KeepComboFlat();
        var outcome = new GravityLoopOutcome();
        var loop = StartLoop(game, outcome);
        Assert.False(loop.IsRunning);
        // Even a full board takes one pass, the one that finds nothing left to fall.
        Assert.Equal(1, outcome.passes);
        Assert.Equal(multiplier, game.ViewController.comboMultiplier);
        Assert.Equal("n", game.Utilities.firstTimeMatching);
    }

    [Fact]
    public void With_an_armed_power_waiting_the_last_pass_asks_for_the_armed_chain_and_marks_the_list()
    {
        var game = GravityBoard.Load(GravityPassTests.FullBoard(), isolate: false);
        game.BoardGravity.NoteArmedPowerOnBoard();
        var outcome = new GravityLoopOutcome();
        var loop = StartLoop(game, outcome);
        Assert.False(loop.IsRunning);
        Assert.True(outcome.activatedMatch);
        // The full board has no equal neighbours, so no match is expected; the activated flag
        // alone reports the armed chain.
        Assert.Empty(outcome.totalMatches);
        Assert.Equal(2, game.ViewController.comboMultiplier);
    }

    [Fact]
    public void During_the_sweep_s_row_stage_no_pass_runs_and_only_the_columns_are_searched()
    {
        var game = BoardWithHoles();
        var vc = game.ViewController;
        vc.Game.BoardGravity.StartPotionSweep();
        // Three Y in column 0 form the run that must be found; the G run in the top row is there
        // to be ignored.
        BoardText.Place(game, 4, 0, "Y");
        BoardText.Place(game, 3, 0, "Y");
        BoardText.Place(game, 2, 0, "Y");
        BoardText.Place(game, 8, 5, "G");
        BoardText.Place(game, 8, 6, "G");
        BoardText.Place(game, 8, 7, "G");
        var outcome = new GravityLoopOutcome();
        var loop = StartLoop(game, outcome);
        Assert.False(loop.IsRunning);
        Assert.Equal(0, outcome.passes);
        // The holes stay open because the loop goes straight to the search.
        Assert.Null(game.FruitsArray[0, 7]);
        Assert.Equal(1, vc.comboMultiplier);
        Assert.Equal(new[] { game.FruitsArray[2, 0], game.FruitsArray[3, 0], game.FruitsArray[4, 0] }.ToHashSet(),
            outcome.totalMatches.Cast<SceneObject?>().ToHashSet());
        Assert.Equal(vc.fruitTouchedFirstmatchesInfo.MatchedCandy, outcome.totalMatches);
    }

    [Fact]
    public void The_routes_through_portals_are_forgotten_when_the_board_has_settled()
    {
        // The top row is written first. Portal 0 leads from row 2 of column 1 to row 1 of column
        // 0, and the six cells that have tiles start with three pieces.
        var game = GravityBoard.Load(". G / . Y / . # / O #");
        GravityBoard.Portal(game, 0, 2, 1, 1, 0);
        GravityBoard.ColumnTops(game);
        var loop = StartLoop(game, new GravityLoopOutcome());
        game.Engine.RunUntil(() => !loop.IsRunning, 5f);
        Assert.False(loop.IsRunning);
        Assert.Empty(game.SugarManager.listPortal70);
        Assert.Equal(6, GravityBoard.Pieces(game).Count);
        Assert.Equal("n", game.ViewController.IsPossibleMoreFallOfFruits);
    }

    [Fact]
    public void The_replaying_side_of_an_online_game_computes_no_pass_of_its_own()
    {
        var game = BoardWithHoles();
        var vc = game.ViewController;
        vc.Game.BoardGravity.StartReplayingPasses();
        Assert.False(vc.ThisDeviceComputesPasses());
        var outcome = new GravityLoopOutcome();
        var loop = StartLoop(game, outcome);
        // It waits for the mover's pass and fills nothing itself; a pass that never comes ends the game, the board as it was.
        game.Engine.RunFor(29f);
        // The two spans bracket the time limit: still waiting after 29 s, over by 31 s.
        Assert.True(loop.IsRunning);
        Assert.Null(game.FruitsArray[0, 7]);
        game.Engine.RunUntil(() => !loop.IsRunning, 2f);
        Assert.False(loop.IsRunning);
        Assert.Null(game.FruitsArray[0, 7]);
        Assert.Equal(NukoFarm.Game.Versus.Online.OnlineFallRelay.NoPass, vc.IsPossibleMoreFallOfFruits);
        Assert.Contains(game.Log.Recent, l => l.Contains("out of sync: pass 0 of turn 0 never came"));
    }
}
