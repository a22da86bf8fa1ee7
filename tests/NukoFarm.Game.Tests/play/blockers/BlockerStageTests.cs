/*
 * Hits one blocker in the corner of a small board and checks the timing and result of its stage
 * change. WithBlocker builds the board; most tests then start a blast through BlastRig and advance
 * the engine clock by hand, while the joker and pulse tests start the view controller's routines
 * directly. Completion is read from IsMatchesDone and fruitsClockedOutMatches, and a change of
 * stage from a different object standing on the cell.
 */
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Gravity;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>Boxes, waffles, baskets and locks hit by a blast: one stage per hit, on their own time, each entry finished once.</summary>
public class BlockerStageTests
{
    /// <summary>
    /// Seven different colours, so the row holds no match of its own to disturb the blocker's
    /// timing.
    /// </summary>
    private const string Row = "B O Y W R P G";

    /// <summary>
    /// The token is a colour and, after the colon, an Activated mark: "R:L3" is a red fruit in lock
    /// stage L3. It takes column 0 and the filler row follows from column 1.
    /// </summary>
    internal static NukoGame WithBlocker(string token)
    {
        var game = BlastRig.Board(token + " " + Row);
        game.ViewController.numberFruits = 7;
        return game;
    }

    /// <summary>The blocker at (0, 0) hit once; its stage before the wait ends, after it, and when its entry clocks out.</summary>
    [Theory]
    [InlineData("box6:b", "box5", "b", 0.4f)]
    [InlineData("box4:b", "box3", "b", 0.4f)]
    [InlineData("box2:b", "box1", "b", 0.4f)]
    [InlineData("waf1:wf", "waf2", "wf", 0.4f)]
    [InlineData("waf5:wf", "waf6", "wf", 0.4f)]
    [InlineData("B:C1", "bean_blue", "C2", 0.4f)]
    [InlineData("B:C3", "bean_blue", "C4", 0.4f)]
    [InlineData("G:C2", "bean_green", "C3", 0.4f)]
    [InlineData("R:L3", "bean_red", "L2", 0.3f)]
    [InlineData("P:L2", "bean_purple", "L1", 0.3f)]
    [InlineData("R:L1", "bean_red", "n", 0.32f)]
    public void A_hit_takes_exactly_one_stage_after_its_wait_and_finishes_its_entry_once(string token, string color, string activated, float done)
    {
        var game = WithBlocker(token);
        var vc = game.ViewController;
        var before = game.ShapeAt(0, 0);
        string oldColor = before.Color!, oldActivated = before.Activated!;
        // Kept to show that the next stage is carried by another object, not by the hit piece with
        // new values.
        var old = game.FruitsArray[0, 0];

        BlastRig.Start(game, BlastRig.List(game, (0, 0)));
        // Looks 0.05 s on either side of the due time: for 0.4 s, not done at 0.35 s and done at
        // 0.45 s.
        game.Engine.RunFor(done - 0.05f);
        Assert.False(vc.IsMatchesDone, "finished before its wait was over");
        game.Engine.RunFor(0.1f);

        Assert.True(vc.IsMatchesDone);
        Assert.Equal(1, vc.fruitsClockedOutMatches);
        var s = game.ShapeAt(0, 0);
        Assert.Equal((color, activated), (s.Color, s.Activated));
        Assert.NotSame(old, game.FruitsArray[0, 0]);
        Assert.Equal("none", s.PowerType);
        Assert.NotEqual((oldColor, oldActivated), (s.Color!, s.Activated!));
        // A further second would reveal a late second clock-out or another stage lost, and gives
        // scaling time to settle at 1.
        game.Engine.RunFor(1f);
        Assert.Equal(1, vc.fruitsClockedOutMatches);
        Assert.Equal((color, activated), (game.ShapeAt(0, 0).Color, game.ShapeAt(0, 0).Activated));
        Assert.Equal(1f, game.FruitsArray[0, 0]!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void An_opened_lock_leaves_a_pooled_plain_fruit_of_its_colour()
    {
        var game = WithBlocker("R:L1");
        var vc2 = game.ViewController2;
        BlastRig.Start(game, BlastRig.List(game, (0, 0)));
        game.Engine.RunFor(0.5f);
        // The freed fruit must belong to the pool like an ordinary one, with no trace of having
        // been a lock.
        Assert.Equal("y", game.SenraFunc.isIteminPool(0, 0));
        Assert.Equal(game.ViewController.CellPosition(0, 0), game.FruitsArray[0, 0]!.Transform.Position);
    }

    [Theory]
    [InlineData("box3:b")]
    [InlineData("waf2:wf")]
    [InlineData("B:C2")]
    [InlineData("R:L3")]
    public void A_blocker_on_a_cell_a_mower_crossed_goes_at_once_and_the_mark_is_cleared(string token)
    {
        var game = WithBlocker(token);
        var vc = game.ViewController;
        // Marks the cell as crossed by a mower before the blast starts, since the hit is handled
        // differently on such a cell.
        game.Utilities.mowerPassed[0, 0] = "y";
        var old = game.FruitsArray[0, 0]!;

        BlastRig.Start(game, BlastRig.List(game, (0, 0)));
        // Much shorter than the normal waits of 0.3 to 0.4 s, so being done by now proves that the
        // wait was skipped.
        game.Engine.RunFor(0.05f);

        Assert.True(vc.IsMatchesDone);
        Assert.Equal(1, vc.fruitsClockedOutMatches);
        // The piece may be destroyed, switched off or merely off its cell; any one of these counts
        // as gone.
        Assert.False(old.Exists && old.ActiveSelf && game.FruitsArray[0, 0] == old);
        Assert.Equal("n", game.Utilities.mowerPassed[0, 0]);
    }

    [Theory]
    [InlineData("box3:b", false)]
    [InlineData("waf2:wf", true)]
    [InlineData("B:C2", true)]
    [InlineData("R:L2", true)]
    public void In_a_joker_chain_locks_baskets_and_waffles_wait_for_the_bolts_and_boxes_do_not(string token, bool waits)
    {
        var game = WithBlocker(token);
        var vc = game.ViewController;
        var old = game.FruitsArray[0, 0];
        // The joker's bolts are still flying when the dispatch hands the blocker to its updater.
        game.FruitsArray.isJokerinChain = "y";
        game.ViewController2.isOktoUpdate_Items = "n";
        // The updater is started without a blast, so the one expected clock-out has to be
        // announced here for IsMatchesDone to work.
        var resolution = vc.Game.MoveResolution; resolution.AwaitClockOuts(1);
        // The method names do not follow the tokens: boxes go through UpdateBaskets, while waffles
        // and the C stages share UpdateCanastos.
        var updater = token switch
        {
            "box3:b" => vc.UpdateBaskets(0, 0, "n"),
            "R:L2" => vc.UpdateLockedFruits(0, 0, "n"),
            _ => vc.UpdateCanastos(0, 0, "n"),
        };
        game.Engine.Routines.Start(vc, updater);

        // Longer than a normal stage change, so a piece still in place is held back by the joker
        // and not by its own wait.
        game.Engine.RunFor(0.6f);
        Assert.Equal(waits, ReferenceEquals(old, game.FruitsArray[0, 0]));
        Assert.Equal(!waits, vc.IsMatchesDone);
        if (waits) Assert.Equal(1f, old!.Transform.LocalScale.X, 3);

        // Releases the updaters that were waiting; the box has already finished and must stay
        // finished.
        game.ViewController2.isOktoUpdate_Items = "y";
        game.Engine.RunFor(0.6f);
        Assert.True(vc.IsMatchesDone);
        Assert.NotSame(old, game.FruitsArray[0, 0]);
    }

    [Theory]
    [InlineData("box3:b", 7, 0.06f)]
    [InlineData("R:L2", 4, 0.04f)]
    [InlineData("B:C2", 11, 0.05f)]
    public void The_pulse_runs_its_cycle_and_stops_when_another_animation_scales_the_piece(string token, int steps, float step)
    {
        var game = WithBlocker(token);
        var vc = game.ViewController;
        var piece = game.FruitsArray[0, 0]!;
        var scales = new List<float>();
        game.Engine.Routines.Start(vc, vc.animateActivatedFruit(0, 0));
        // One cycle: a measuring step, then the steps of the cycle; the lowest scale tells the kind.
        for (float t = 0; t < step * (steps + 1); t += 0.01f)
        {
            game.Engine.RunFor(0.01f);
            scales.Add(piece.Transform.LocalScale.X);
        }
        float lowest = scales.Min();
        // Each kind has its own depth: 0.9 for the lock's 4 steps, 0.7 for the box's 7 and 0.5 for
        // the basket's 11.
        Assert.Equal(steps switch { 4 => 0.9f, 7 => 0.7f, _ => 0.5f }, lowest, 3);

        // Another animation takes the piece: the pulse's next measuring step sees it and leaves the piece alone.
        for (float t = 0; t < step * (steps + 2); t += 0.01f)
        {
            // A new scale on each frame, so whenever the pulse measures, it finds a value that it
            // did not set.
            piece.Transform.LocalScale = new System.Numerics.Vector3(1.1f + t, 1.1f + t, 1.1f + t);
            game.Engine.RunFor(0.01f);
        }
        piece.Transform.LocalScale = new System.Numerics.Vector3(1.3f, 1.3f, 1.3f);
        // Longer than a whole cycle: a pulse still alive would have moved the scale away from 1.3.
        game.Engine.RunFor(step * (steps + 2));
        Assert.Equal(1.3f, piece.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData("B")]
    [InlineData("B:naciendo")]
    public void The_pulse_of_a_piece_at_rest_ends_at_once(string token)
    {
        var game = WithBlocker(token);
        var vc = game.ViewController;
        // The routine is kept so the test can see it end by itself, which an unchanged scale alone
        // would not prove.
        var routine = game.Engine.Routines.Start(vc, vc.animateActivatedFruit(0, 0));
        game.Engine.RunFor(0.1f);
        Assert.False(routine.IsRunning);
        Assert.Equal(1f, game.FruitsArray[0, 0]!.Transform.LocalScale.X);
    }
}
