/*
 * Checks the watchdog by setting the status light on a small text-loaded board and stepping engine
 * frames until the controller's hm_routine becomes a different object, which the tests take as the
 * restart. InPlay builds the common starting state, and the two RestartWithin helpers return the
 * clock time of that change, or null when the time runs out. The timing tests note the clock as
 * the red light is set and expect the restart 3.1 s of engine time later. The others show what
 * cancels, renews or holds back that count: a green light, a newer red one, a sliding piece, a
 * decided or paused game, or no first touch.
 */
using NukoFarm.Game.Tests.Play.Gravity;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>The stuck-board watchdog that a red status light arms, on a still board in play.</summary>
public class WatchdogTests
{
    /// <summary>
    /// No letter stands next to its equal in a row or column, so no match is waiting and the board
    /// stays still until the watchdog acts.
    /// </summary>
    private const string Still =
        "B O Y W\n" +
        "Y B O G\n" +
        "O W B O";

    /// <summary>
    /// Seconds per engine frame. It also sets the tolerance of the timing checks: two frames are
    /// 0.01 s, so a restart is accepted up to 3.11 s after the light.
    /// </summary>
    private const float Frame = 0.005f;

    /// <summary>
    /// The touch has to be noted here, because without a first touch a red light lights no lamp and
    /// restarts nothing, as the theory with userStarted "n" shows.
    /// </summary>
    private static NukoGame InPlay()
    {
        var game = ResolutionBoard.Load(Still, isolate: true, frameDelta: Frame, doorsOpen: false);
        game.TouchInput.NoteStartedToMove();
        return game;
    }

    /// <summary>Runs until resolution is restarted by the watchdog, or the time is up; the time of the restart.</summary>
    private static double? RestartWithin(NukoGame game, float seconds)
    {
        var engine = game.Engine;
        double end = engine.Clock.Time + seconds;
        // A restart is seen as a change of reference, so this must be read before the first frame
        // runs. If the field is null here, the first routine put into it counts as the restart.
        var before = game.ViewController.hm_routine;
        while (engine.Clock.Time < end)
        {
            engine.Frame();
            if (!ReferenceEquals(game.ViewController.hm_routine, before)) return engine.Clock.Time;
        }
        return null;
    }

    [Fact]
    public void A_still_board_under_a_red_light_is_restarted_3_1_s_later_and_its_input_opened()
    {
        var game = InPlay();
        var vc = game.ViewController;
        double red = game.Engine.Clock.Time;
        vc.SetStatusLight("r");

        var restart = RestartWithin(game, 4f);

        Assert.NotNull(restart);
        // The small amount taken off 3.1 covers rounding in the clock. The upper side allows two
        // frames, since a restart is noticed after the frame in which it happened.
        Assert.InRange(restart!.Value - red, 3.1 - 1e-6, 3.1 + 2 * Frame);
        Assert.Contains(game.Log.Recent, l => l == "areFruitsMovingII Detected a Frozen Game");
        Assert.Contains(game.Log.Recent, l => l == "areFruitsMovingII FIXED a Frozen Game");
        Assert.Equal("y", vc.decrementMovesStarted);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
    }

    [Fact]
    public void A_red_light_after_a_finished_count_counts_again_as_the_newest_routine()
    {
        var game = InPlay();
        var vc = game.ViewController;
        vc.SetStatusLight("r");
        // The first count runs out and its move is finished, so the lights below start from a
        // spent count and not from a fresh game.
        Assert.NotNull(RestartWithin(game, 4f));
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        // The red lights start counts a frame apart, and the last two follow each other with no
        // other light between them. A count is therefore under way when the loop ends.
        foreach (var luz in new[] { "r", "v", "r", "a", "r", "r" })
        {
            vc.SetStatusLight(luz);
            game.Engine.Frame();
        }
        // Later never ends and is started after the loop's last red light, so it is now the newest
        // routine. The count can be last in the list again just if the next red light starts it
        // anew instead of keeping the old one in its place.
        game.Engine.Routines.Start(null, "later", Later());
        vc.SetStatusLight("r");
        double red = game.Engine.Clock.Time;

        var running = game.Engine.Routines.Running;
        Assert.Single(running, r => r.Name == ViewController.LuzRojaErrorName && r.IsRunning);
        Assert.Equal(ViewController.LuzRojaErrorName, running[^1].Name);
        var restart = RestartWithin(game, 4f);
        Assert.NotNull(restart);
        Assert.InRange(restart!.Value - red, 3.1 - 1e-6, 3.1 + 2 * Frame);

        static System.Collections.IEnumerator Later() { while (true) yield return null; }
    }

    [Fact]
    public void A_resolution_stuck_on_a_flag_that_never_comes_is_replaced_by_a_board_search()
    {
        var game = InPlay();
        var vc = game.ViewController;
        // The level is said to have a mower whose update has not happened, and nothing in the test
        // sets mowerUpdated to "y", so the resolution started below stays waiting.
        game.ViewController2.isMowerInLevel = "y";
        vc.mowerUpdated = "n";
        vc.Call_handleM_MakeSureNoMatches("player");
        // The handle is kept before the run, so the later check asks the stuck routine itself,
        // whatever the field holds by then.
        var stuck = vc.hmMSNM_routine!;

        // No light is set by hand here. A limit of 3.2 s leaves 0.1 s beyond the 3.1 s count, so
        // the resolution itself must have armed the watchdog close to its start.
        Assert.NotNull(RestartWithin(game, 3.2f));
        Assert.True(stuck.WasStopped);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
    }

    [Fact]
    public void A_red_light_that_turns_green_after_2_5_s_lights_only_the_first_lamp_and_restarts_nothing()
    {
        var game = InPlay();
        var vc2 = game.ViewController2;
        game.ViewController.SetStatusLight("r");
        // At 2.5 s the first lamp is lit but the 3.1 s are not over. Watching 2 s more reaches 4.5
        // s, well past the moment at which an uncancelled count would have restarted the board.
        game.Engine.RunFor(2.5f);
        Assert.True(vc2.LuzRoja1!.ActiveSelf);

        game.ViewController.SetStatusLight("v");
        bool secondLamp = false;
        // The second lamp is looked at after each frame, because a lamp that lit and went out
        // again would not show in a check at the end.
        var restart = RestartWithinWatching(game, 2f, () => secondLamp |= vc2.LuzRoja2!.ActiveSelf);

        Assert.Null(restart);
        Assert.False(secondLamp);
        Assert.False(vc2.LuzRoja1.ActiveSelf);
        Assert.True(vc2.luzVerde!.ActiveSelf);
    }

    [Fact]
    public void A_newer_red_light_takes_over_the_count()
    {
        var game = InPlay();
        game.ViewController.SetStatusLight("r");
        // The first light would be due 1.1 s after the second one. Measuring from the second light
        // with a lower bound of 3.1 s therefore fails if the old count is still alive.
        game.Engine.RunFor(2f);
        double second = game.Engine.Clock.Time;
        game.ViewController.SetStatusLight("r");

        var restart = RestartWithin(game, 4f);

        Assert.NotNull(restart);
        Assert.InRange(restart!.Value - second, 3.1 - 1e-6, 3.1 + 2 * Frame);
    }

    [Fact]
    public void A_piece_still_sliding_when_the_red_light_has_stood_3_s_prevents_the_restart()
    {
        var game = InPlay();
        var vc = game.ViewController;
        var piece = game.FruitsArray[1, 1]!;
        vc.SetStatusLight("r");
        // The slide starts at 2.95 s and lasts 0.5 s, so the piece is moving from before the 3 s
        // mark until about 3.45 s, across the time of the restart.
        game.Engine.RunFor(2.95f);
        var home = vc.CellPosition(1, 1);
        // The piece is lifted 0.3 above its cell so that the slide back home has a distance to
        // cover.
        piece.Transform.Position = home + new System.Numerics.Vector3(0, 0.3f, 0);
        game.Engine.Routines.Start(game.Inicio, game.Inicio.MoveOverSeconds(0.5f, home.X, home.Y, home.Z, piece));

        Assert.Null(RestartWithin(game, 1f));
        Assert.True(game.ViewController2.LuzRoja2!.ActiveSelf);
        Assert.Equal("y", vc.isMoving);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other two: a decided result, no first touch, a
    /// paused game.
    /// </summary>
    [Theory]
    [InlineData("win", "y", GameState.InProgress)]
    [InlineData("none", "n", GameState.InProgress)]
    [InlineData("none", "y", GameState.Paused)]
    public void No_lamp_and_no_restart_outside_undecided_play_or_before_the_first_touch(string winOrLose, string userStarted, GameState state)
    {
        var game = InPlay();
        var vc = game.ViewController;
        vc.Game.TurnEnd.DecideResult(winOrLose);
        // InPlay has already noted the touch, so the "n" row has to take it back explicitly.
        if (userStarted == "y") vc.Game.TouchInput.NoteStartedToMove(); else vc.Game.TouchInput.ForgetStartedToMove();
        vc.Gstate = state;
        vc.SetStatusLight("r");

        Assert.Null(RestartWithin(game, 3.5f));
        Assert.False(game.ViewController2.LuzRoja1!.ActiveSelf);
    }

    /// <summary>
    /// The unlisted letter "x" shows amber just as "a" does. Red alone raises LuzRojaRefNumber and
    /// leaves the error routine running.
    /// </summary>
    [Theory]
    [InlineData("v", true, false, false)]
    [InlineData("a", false, true, false)]
    [InlineData("x", false, true, false)]
    [InlineData("r", false, false, true)]
    public void The_light_shows_one_lamp_and_counts_its_red_lights(string luz, bool green, bool amber, bool red)
    {
        var game = InPlay();
        var vc2 = game.ViewController2;
        int before = vc2.LuzRojaRefNumber;
        game.ViewController.SetStatusLight(luz);
        Assert.Equal((green, amber, red), (vc2.luzVerde!.ActiveSelf, vc2.LuzAmarilla!.ActiveSelf, vc2.LuzRoja!.ActiveSelf));
        Assert.Equal(before + (red ? 1 : 0), vc2.LuzRojaRefNumber);
        Assert.Equal(red, game.Engine.Routines.IsRunning(game.ViewController, ViewController.LuzRojaErrorName));
    }

    /// <summary>
    /// Works like RestartWithin but calls each after the frame and before the restart check, so the
    /// frame of the restart is observed too.
    /// </summary>
    private static double? RestartWithinWatching(NukoGame game, float seconds, Action each)
    {
        var engine = game.Engine;
        double end = engine.Clock.Time + seconds;
        var before = game.ViewController.hm_routine;
        while (engine.Clock.Time < end)
        {
            engine.Frame();
            each();
            if (!ReferenceEquals(game.ViewController.hm_routine, before)) return engine.Clock.Time;
        }
        return null;
    }
}
