/*
 * Tests the clock of an online turn, mostly with two whole games joined by an in-memory network.
 * When the mover's time runs out, it sends a missed turn, and both devices must spend one move and
 * swap sides. The paired tests start through Playing or OnlinePair.Started, use Sides to find
 * whose turn it is, and step both games until a condition holds. The last tests use a single board
 * and call the network entry points directly, to check the warning volume and which missed turns
 * are accepted.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform.Audio;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>Both devices time every online turn: a turn that runs out on the mover is a missed turn on both boards.</summary>
public class OnlineTurnTimerTests
{
    /// <summary>
    /// Like OnlinePair.Started, but lets a test choose the frame length and change settings before
    /// the games boot. It returns only when both levels run and neither is finished.
    /// </summary>
    internal static OnlinePair Playing(float frameDelta = 1f / 60f, Action<StartUpRig>? before = null)
    {
        var pair = new OnlinePair(frameDelta: frameDelta, before: before);
        pair.PlayNowBoth();
        Assert.True(pair.RunUntil(() => OnlinePair.Playing(pair.A) && OnlinePair.Playing(pair.B)
            && pair.A.Game.NetworkController.didFinishVsLevel == "n" && pair.B.Game.NetworkController.didFinishVsLevel == "n"), "the two games did not both start");
        return pair;
    }

    /// <summary>
    /// Asks only A whose turn it is and takes B for the opposite. The answer holds for the moment
    /// of the call, so it must be read again after the turn passes.
    /// </summary>
    internal static (NukoGame Mover, NukoGame Other) Sides(OnlinePair pair) =>
        pair.A.Game.ViewController2.vsTurno == "player" ? (pair.A.Game, pair.B.Game) : (pair.B.Game, pair.A.Game);

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void An_idle_turn_runs_out_after_the_same_time_at_any_frame_rate_and_passes_to_the_other_as_one_missed_turn(float frameDelta)
    {
        using var pair = Playing(frameDelta);
        var (mover, other) = Sides(pair);
        Assert.True(pair.RunUntil(() => mover.OnlineTurnTimer.IsRunning && other.OnlineTurnTimer.IsRunning, 10f), "the timers did not start");
        // Read before the time runs out, as the base for the single move that the missed turn
        // costs on each device.
        int moves = mover.ViewController.movesLeft;
        Assert.Equal(moves, other.ViewController.movesLeft);

        Assert.True(pair.RunUntil(() => mover.OnlineTurnTimer.MissedTurnsSent == 1, 25f), "the idle turn never ran out");
        double timed = mover.Engine.Clock.Time - mover.OnlineTurnTimer.StartedAt;
        // The turn may not end early, and may end late by one frame at most, because time is
        // checked frame by frame. At 30 frames a second that is about 0.033 s, plus 0.001 for
        // rounding.
        Assert.InRange(timed, OnlineTurnTimer.TurnSeconds, OnlineTurnTimer.TurnSeconds + frameDelta + 0.001);
        Assert.True(mover.Inicio.missA_Turn!.ActiveSelf, "the missed-turn notice did not show");
        Assert.Equal(moves - 1, mover.ViewController.movesLeft);

        Assert.True(pair.RunUntil(() => mover.ViewController2.vsTurno == "opp" && other.ViewController2.vsTurno == "player", 10f), "the turn did not pass");
        // One missed turn sent by the mover and taken by the other, and none in the opposite
        // direction.
        Assert.Equal((1, 0, 0, 1), (mover.OnlineTurnTimer.MissedTurnsSent, mover.OnlineTurnTimer.MissedTurnsTaken,
            other.OnlineTurnTimer.MissedTurnsSent, other.OnlineTurnTimer.MissedTurnsTaken));
        Assert.Equal(moves - 1, other.ViewController.movesLeft);
        // The notice is for the player who was idle, so the other device must not show it.
        Assert.False(other.Inicio.missA_Turn!.ActiveSelf);
        // The missed turn reached the other device before its own timer could ask whether the mover was there.
        pair.RunFor(4f);
        // The extra four seconds give the other device time to ask, had it still been waiting for
        // the mover.
        Assert.Equal(0, other.OnlinePresence.QuestionsSent);
        Assert.DoesNotContain(pair.A.Log.Recent.Concat(pair.B.Log.Recent), l => l.Contains("out of sync"));
    }

    [Fact]
    public void The_warnings_sound_twice_for_the_own_timer_only_and_a_move_stops_the_timer_with_no_missed_turn()
    {
        using var pair = Playing(before: r =>
        {
            // Sound must be switched on and given a known volume before the games boot, or there
            // would be no warnings to record.
            r.Settings.SetString(SoundManager.soundSetupKey, "y");
            r.Settings.SetString(SoundManager.SoundONKey, "y");
            r.Settings.SetFloat(SoundManager.volumeSoundKey, 0.6f);
        });
        var (mover, other) = Sides(pair);
        var moverRig = mover == pair.A.Game ? pair.A : pair.B;
        var moverSound = (RecordingAudioSink)mover.Engine.Audio.Sink;
        var otherSound = (RecordingAudioSink)other.Engine.Audio.Sink;
        // Waits for the second warning, so that both warnings are in the recording when it is
        // read.
        Assert.True(pair.RunUntil(() => mover.OnlineTurnTimer.warningDone2 == "y", 20f), "no second warning");
        // The second warning's three plays end before the turn does.
        pair.RunFor(3.45f);
        Assert.Equal(0, mover.OnlineTurnTimer.MissedTurnsSent);
        var warnings = moverSound.Plays.Where(p => p.Clip.EndsWith("wrongMove", StringComparison.Ordinal)).ToList();
        // The first warning is one play at pitch 0.5; the second is three plays falling from 0.5
        // to 0.3.
        Assert.Equal(new[] { 0.5f, 0.5f, 0.4f, 0.3f }, warnings.Select(p => p.Pitch));
        // The stored volume 0.6 less 0.45 gives 0.15.
        Assert.All(warnings, p => Assert.Equal(0.15f, p.Volume, 3));
        // The warnings change pitch and volume on a source that other sounds share, so both must
        // be back at their normal values afterwards.
        Assert.Equal((1f, 0.6f), (mover.SoundManager.au_DontTouch.Pitch, mover.SoundManager.au_DontTouch.Volume));
        Assert.DoesNotContain(otherSound.Plays, p => p.Clip.EndsWith("wrongMove", StringComparison.Ordinal));

        // A swap made now, in the last tenth of a second, stops the timer where it is: no missed turn follows.
        // Only the mover's own timer is looked at: the move stays on the network.
        pair.Network.Hold();
        var move = mover.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the board offers no move");
        PointerPlay.TapCell(moverRig, move.Row, move.Column);
        PointerPlay.TapCell(moverRig, move.ToRow, move.ToColumn);
        // Read right after the second tap. If the swap stopped the timer, the step count stays the
        // same through the next 0.3 seconds, although the turn would have ended in that time.
        int steps = mover.OnlineTurnTimer.Steps;
        pair.RunFor(0.3f);
        Assert.Equal(("player", steps), (mover.OnlineTurnTimer.turnin, mover.OnlineTurnTimer.Steps));
        Assert.True(pair.RunUntil(() => mover.ViewController2.vsTurno == "opp", 10f), "the move did not hand the turn over");
        // Checked again once the turn has passed, so a missed turn sent late, next to the move,
        // would be found too.
        Assert.Equal(0, mover.OnlineTurnTimer.MissedTurnsSent);
    }

    [Fact]
    public void A_swap_tapped_the_moment_the_own_turn_ran_out_is_no_move_and_both_boards_stay_one()
    {
        using var pair = Playing();
        var (mover, _) = Sides(pair);
        var moverRig = mover == pair.A.Game ? pair.A : pair.B;
        Assert.True(pair.RunUntil(() => mover.OnlineTurnTimer.MissedTurnsSent == 1, 25f), "the idle turn never ran out");
        // Taken after the missed turn was sent but before the taps, so any change the swap made
        // would show in the comparison.
        string board = string.Join(",", mover.OnlineBoardSync.WriteBoard());
        // A swap that would count as a move in time is chosen, so if nothing happens the cause is
        // the ended turn and not a useless swap.
        var move = mover.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the board offers no move");
        PointerPlay.TapCell(moverRig, move.Row, move.Column);
        PointerPlay.TapCell(moverRig, move.ToRow, move.ToColumn);
        // Also stops when either game falls out of sync, so that the next assertion can report the
        // story of both games instead of a plain time-out.
        Assert.True(pair.RunUntil(() => pair.A.Game.OnlineBoardHash.turnsAgreed == 1 && pair.B.Game.OnlineBoardHash.turnsAgreed == 1
            || OnlineTurns.OutOfSync(pair.A) || OnlineTurns.OutOfSync(pair.B), 10f), "the turn was not handed over");
        Assert.False(OnlineTurns.OutOfSync(pair.A) || OnlineTurns.OutOfSync(pair.B), OnlineTurns.Story(pair.A, pair.B));
        Assert.Equal(board, string.Join(",", mover.OnlineBoardSync.WriteBoard()));
        pair.AssertOneBoard();
    }

    // The seeds give either side the idle last turn and either side the rematch's first move; A may be a developer's game.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void In_a_rematch_after_a_game_whose_last_turn_ran_out_each_turn_that_runs_out_is_one_missed_turn_on_both(int seedShift, bool developerA)
    {
        // The shift makes B's random source draw that many times before play, which changes who
        // starts.
        using var pair = OnlinePair.Started(seedShift, developerA: developerA ? DeveloperSwitch.On("the test") : null);
        var (a, b) = (pair.A, pair.B);
        // Turns are played until one side leads, so the game's last move decides it.
        for (int i = 0; i < 12 && Counters(a.VC) == Counters(b.VC); i++) OnlineTurns.Play(pair, 1);
        // The loop gives up after 12 turns, so a lead has to be confirmed; on a tie the last move
        // would not decide the game.
        Assert.NotEqual(Counters(a.VC), Counters(b.VC));
        Assert.True(pair.RunUntil(() => a.Game.OnlineTurnTimer.IsRunning && b.Game.OnlineTurnTimer.IsRunning, 10f), "the timers did not start");
        // The first game's last move is a turn that runs out.
        foreach (var r in new[] { a, b }) r.Game.MoveResolution.LeaveMoves(1);
        // Read before the last turn runs out, because afterwards the turn no longer tells who was
        // idle.
        var (firstIdle, _) = Sides(pair);
        Assert.True(pair.RunUntil(() => OnlineTurns.Decided(a) && OnlineTurns.Decided(b), 40f), "the first game did not end: " + OnlineTurns.Story(a, b));
        Assert.Equal(1, firstIdle.OnlineTurnTimer.MissedTurnsSent);

        Assert.True(pair.RunUntil(() => a.Game.NetworkController.rematchButton!.ActiveInHierarchy, 20f), "no rematch button");
        pair.RunFor(1f);
        Press(a, a.Game.NetworkController.rematchButton!);
        Assert.True(pair.RunUntil(() => b.Game.NetworkController.rematchPanelGET!.ActiveInHierarchy, 5f), "no rematch request");
        pair.RunFor(1f);
        Press(b, b.Game.NetworkController.rematchPanelGET!.Find("ButtonAcceptRematch")!);
        // Both games must be running and undecided again; a level still showing the first result
        // would otherwise count as the rematch.
        Assert.True(pair.RunUntil(() => OnlinePair.Playing(a) && OnlinePair.Playing(b) && !OnlineTurns.Decided(a) && !OnlineTurns.Decided(b), 20f),
            "the rematch did not start on both: " + OnlineTurns.Story(a, b));

        // Both sides sit idle: every turn runs out, whoever moves first.
        var missed = new[] { a, b }.Select(r => r.Game.OnlineTurnTimer.MissedTurnsSent).ToArray();
        // Waits for three more missed turns than at the start of the rematch. As the turns
        // alternate, three of them make each side idle at least once.
        Assert.True(pair.RunUntil(() => a.Game.OnlineTurnTimer.MissedTurnsSent + b.Game.OnlineTurnTimer.MissedTurnsSent >= missed.Sum() + 3
            || OnlineTurns.OutOfSync(a) || OnlineTurns.OutOfSync(b), 90f), "the idle turns did not run out");
        Assert.False(OnlineTurns.OutOfSync(a) || OnlineTurns.OutOfSync(b), OnlineTurns.Story(a, b));
        // Gives the last missed turn time to cross the network, since the wait above ends as soon
        // as it is sent.
        pair.RunFor(2f);
        // Each side's sent count must equal the other's taken count; a turn timed out by both
        // devices or lost on the way would break one of the pairs.
        Assert.Equal(a.Game.OnlineTurnTimer.MissedTurnsSent, b.Game.OnlineTurnTimer.MissedTurnsTaken);
        Assert.Equal(b.Game.OnlineTurnTimer.MissedTurnsSent, a.Game.OnlineTurnTimer.MissedTurnsTaken);
        Assert.Equal(a.VC.movesLeft, b.VC.movesLeft);
        pair.AssertOneBoard();
    }

    /// <summary>
    /// The three order counts as one value, so that a difference in any of them counts as a lead.
    /// </summary>
    private static (int, int, int) Counters(ViewController vc) => (vc.ordersCompltdVs, vc.ordersCompltd2Vs, vc.ordersCompltd3Vs);

    [Theory]
    [InlineData(0.6f, "y", 0.15f)]
    [InlineData(0.4f, "y", 0.05f)]
    [InlineData(0f, "y", 0.05f)]
    [InlineData(0.46f, "y", 0.05f)]
    [InlineData(0.6f, "n", null)]
    public void A_warning_is_the_effects_volume_less_0_45_at_least_0_05_and_silent_with_the_effects_off(float stored, string soundOn, float? expected)
    {
        using var host = new Testing.HeadlessGame();
        host.Settings.SetFloat(SoundManager.volumeSoundKey, stored);
        host.Settings.SetString(SoundManager.SoundONKey, soundOn);
        // With effects on, 0.6 gives 0.15, while 0.46 would give 0.01 and is raised to 0.05, as
        // are 0.4 and even 0. With effects off the result is null, not zero.
        var volume = host.Game.OnlineTurnTimer.WarningVolume();
        Assert.Equal(expected is null, volume is null);
        if (expected is { } v) Assert.Equal(v, volume!.Value, 3);
    }

    /// <summary>
    /// Only the first two cases are valid, and the second only for its first message; the repeat is
    /// refused and logged.
    /// </summary>
    public static TheoryData<string, string, string, bool, int> MissedTurnsReceived => new()
    {
        // case, vsMode, vsTurno, the opponent moved in its turn, missed turns sent; how many are taken (the rest end the game)
        { "in the opponent's turn", "online", "opp", false, 1 },
        { "twice in one turn", "online", "opp", false, 2 },
        { "after the opponent's move", "online", "opp", true, 1 },
        { "in the player's own turn", "online", "player", false, 1 },
        { "outside an online game", "friendDevice", "opp", false, 1 },
    };

    [Theory]
    [MemberData(nameof(MissedTurnsReceived))]
    public void A_missed_turn_is_taken_once_in_the_opponent_s_turn_before_its_move_and_any_other_ends_the_game_as_out_of_sync(
        string row, string vsMode, string vsTurno, bool moved, int sent)
    {
        using var b = InputBoard.Load("R G B Y P / G B R P Y / B R G Y P / Y P B R G", isolate: false);
        b.VC.targetStyle = b.Board.targetStyle = "versus";
        // The mode and turn are set directly, without the start of a real online game, so each
        // case can be put together freely.
        b.Game.SenraFunc.vsMode = vsMode;
        b.VC2.vsTurno = vsTurno;
        b.Game.OnlineRoom.OpponentInGame();
        b.Game.ComputerMoves.UseHandCursorTemplate(new Platform.Scene.SceneObject("handCursorVs"));
        // The opponent's move arrives first, which closes its turn to a missed turn.
        if (moved) b.Game.NetworkController.GET_move_item(3, 4, 2, 4);
        // Read after that move, so the difference below comes from the missed turn alone.
        int moves = b.VC.movesLeft;
        for (int i = 0; i < sent; i++) b.Game.NetworkController.GET_MissATurn();
        // The rule under test: a missed turn counts only online, in the opponent's turn, and
        // before its move.
        bool valid = vsMode == "online" && vsTurno == "opp" && !moved;
        Assert.Equal(valid ? 1 : 0, b.Game.OnlineTurnTimer.MissedTurnsTaken);
        Assert.Equal(valid ? moves - 1 : moves, b.VC.movesLeft);
        // An out-of-sync entry must appear exactly when some message was refused, either all of
        // them or the second of two. A valid single one must leave the log without it.
        Assert.True((!valid || sent > 1) == b.Host.Log.Recent.Any(l => l.Contains("out of sync")), row);
    }

    [Fact]
    public void The_own_missed_turn_spends_one_move_and_opens_the_opponent_s_next_turn_to_its_move()
    {
        using var b = InputBoard.Load("R G B Y P / G B R P Y / B R G Y P / Y P B R G", isolate: false);
        b.VC.targetStyle = b.Board.targetStyle = "versus";
        b.Game.SenraFunc.vsMode = "online";
        b.Game.OnlineRoom.OpponentInGame();
        b.Game.ComputerMoves.UseHandCursorTemplate(new Platform.Scene.SceneObject("handCursorVs"));
        b.VC2.vsTurno = "opp";
        // Sets the mark that the opponent has moved in its turn. The three seconds after it let
        // the move play out before the turn is set to the player.
        b.Game.NetworkController.GET_move_item(3, 4, 2, 4);
        b.Host.RunFor(3f);
        b.VC2.vsTurno = "player";
        int moves = b.VC.movesLeft;
        // Ends the player's own turn as missed, without waiting for the timer.
        b.VC.callPrecambioTOnline();
        Assert.Equal(1, b.Game.OnlineTurnTimer.MissedTurnsSent);
        Assert.Equal(moves - 1, b.VC.movesLeft);
        // The mark must be cleared by the player's missed turn as well. If it stayed from the
        // earlier turn, the opponent would seem to have moved already when its next turn begins.
        Assert.Equal("n", b.Game.OnlineRelay.oppMovedInTurn);
    }
}
