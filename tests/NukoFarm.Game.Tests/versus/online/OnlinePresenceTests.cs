/*
 * Checks what a device does when the opponent's turn has run out and nothing arrives. The watcher
 * waits, asks once through OnlinePresence, and judges the opponent gone if no answer comes in
 * time. A device returning from a pause marks itself "wonCuzYouSlept", and that mark decides which
 * ending it is shown. Tests stall a device by stepping only the other one with RunAlone;
 * SleeperAtItsTurn and SleeperBack build these situations, and the network's delay controls how
 * late an answer lands.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Game.Versus.Online;
using static NukoFarm.Game.Tests.Versus.Online.OnlineTurnTimerTests;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>A silent opponent is asked once when its turn ran out here, and counts as gone when it stays silent.</summary>
public class OnlinePresenceTests
{
    /// <summary>
    /// Each game calls its own side "player", so the one reading that is to move. Use it only once
    /// play has started and the turn is set.
    /// </summary>
    private static (StartUpRig Mover, StartUpRig Other) Rigs(OnlinePair pair) =>
        pair.A.Game.ViewController2.vsTurno == "player" ? (pair.A, pair.B) : (pair.B, pair.A);

    /// <summary>Frames of one game only: the other device is stalled.</summary>
    private static bool RunAlone(StartUpRig r, Func<bool> done, float seconds)
    {
        // One step is a sixtieth of a second, so 3 s are 180 frames; the condition is tested once
        // more after the last of them.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            if (done()) return true;
            r.Engine.Frame();
        }
        return done();
    }

    /// <summary>Both playing, both timers on the mover's turn; then the mover's device goes to the background and stalls.</summary>
    private static (OnlinePair Pair, StartUpRig Sleeper, StartUpRig Watcher) SleeperAtItsTurn()
    {
        var pair = Playing();
        var (sleeper, watcher) = Rigs(pair);
        // The watcher times the opponent's turn with its own timer. Both must be running before
        // the stall, or there would be nothing to run out.
        Assert.True(pair.RunUntil(() => sleeper.Game.OnlineTurnTimer.IsRunning && watcher.Game.OnlineTurnTimer.IsRunning, 10f), "the timers did not start");
        sleeper.Engine.SetPaused(true);
        return (pair, sleeper, watcher);
    }

    /// <summary>The stalled device comes back <paramref name="afterQuestion"/> seconds after the watcher asked; from then on every call takes <paramref name="answerTakes"/> seconds.</summary>
    private static (OnlinePair Pair, StartUpRig Sleeper, StartUpRig Watcher) SleeperBack(float afterQuestion, double answerTakes = 0)
    {
        var (pair, sleeper, watcher) = SleeperAtItsTurn();
        // The sleeper gets no frames here, so the question stays unanswered until it is stepped
        // again.
        Assert.True(RunAlone(watcher, () => watcher.Game.OnlinePresence.QuestionsSent == 1, 25f), "no question");
        RunAlone(watcher, () => false, afterQuestion);
        // The delay is set before the sleeper wakes, so whatever it sends on waking is already
        // slowed.
        pair.Network.DelaySeconds = answerTakes;
        sleeper.Engine.SetPaused(false);
        return (pair, sleeper, watcher);
    }

    [Fact]
    public void The_status_line_shows_the_screen_size_then_the_presence_word_and_only_a_developer_sees_it()
    {
        using (var developer = new StartUpRig(screen: new System.Numerics.Vector2(540, 960), developer: DeveloperSwitch.On("the test")))
        {
            developer.Boot();
            Assert.True(developer.RunToMainMenu());
            var line = developer.Game.Inicio.resolutionText!;
            Assert.Equal(("540 / 960", true), (line.Text, line.Owner.ActiveInHierarchy));
            // Single requires the line to be drawn exactly once, and its text box must lie inside
            // the screen.
            Assert.True(LayoutCheck.Screen.Holds(LayoutCheck.TextBox(developer.Engine.CollectDrawList().Items.ToArray().Single(i => i.Source == line.Owner))));
        }
        using var pair = Playing();
        var (mover, other) = Rigs(pair);
        var status = other.Game.Inicio.resolutionText!;
        Assert.Equal("oppSleep: n", status.Text);
        // The text is written for every player; only its visibility depends on the developer
        // switch.
        Assert.False(status.Owner.ActiveInHierarchy);
        // Cleared here, so that the answer's own write shows.
        status.Text = "";
        other.Game.OnlinePresence.SEND_ask_if_Present();
        Assert.True(pair.RunUntil(() => other.Game.NetworkController.oppIsSleep == "n", 2f), "no answer came");
        Assert.Equal("oppSleep: n", status.Text);
    }

    /// <summary>
    /// A panel that does not exist counts as not shown.
    /// </summary>
    private static bool QuitPanelShown(StartUpRig r) => r.Game.NetworkController.panelQuitOpp is { ActiveSelf: true };

    [Fact]
    public void A_stalled_opponent_is_asked_2_s_after_its_time_ran_out_and_5_s_after_it_loses_as_if_it_had_left_and_later_hears_it_slept()
    {
        var (pair, sleeper, watcher) = SleeperAtItsTurn();
        // The pair arrives inside a tuple, so it needs a using of its own to be disposed at the
        // end of the test.
        using var _ = pair;
        var presence = watcher.Game.OnlinePresence;
        Assert.True(RunAlone(watcher, () => !watcher.Game.OnlineTurnTimer.IsRunning, 25f), "the opponent's timer never ran out");
        double ranOut = watcher.Engine.Clock.Time;
        Assert.True(RunAlone(watcher, () => presence.QuestionsSent == 1, 3f), "no question");
        // The upper bound allows three frames of 1/60 s for the frame steps.
        Assert.InRange(watcher.Engine.Clock.Time - ranOut, OnlinePresence.AskAfterSeconds, OnlinePresence.AskAfterSeconds + 0.05);
        // Asking sets the word to "y"; an answer would put it back to "n".
        Assert.Equal("y", presence.oppIsSleep);
        // 2.9 s without a verdict and then at most 0.3 s more place it about 3 s after the
        // question.
        RunAlone(watcher, () => QuitPanelShown(watcher), 2.9f);
        Assert.False(QuitPanelShown(watcher), "the verdict came before the answer could");
        Assert.True(RunAlone(watcher, () => QuitPanelShown(watcher), 0.3f), "the silent opponent was never judged gone");
        Assert.Equal("Your opponent has left the game.", watcher.Game.NetworkController.QuitOppText!.Text);
        Assert.Equal(1, presence.QuestionsSent);
        Assert.True(watcher.Settings.GetInt(StoredKeys.raiting) > OnlineRating.FirstRating, "the win was not rated");

        // The stalled device comes back: the room says it was judged absent, and it has lost for sleeping.
        sleeper.Engine.SetPaused(false);
        // Only the sleeper is stepped now, so what it learns comes from the room and not from a
        // new action of the watcher.
        Assert.True(RunAlone(sleeper, () => QuitPanelShown(sleeper), 5f), "the sleeper was never told");
        Assert.Equal("You fell asleep!", sleeper.Game.NetworkController.QuitOppText!.Text);
        Assert.True(sleeper.Settings.GetInt(StoredKeys.raiting) < OnlineRating.FirstRating, "the loss was not rated");
    }

    [Fact]
    public void A_device_back_within_the_3_s_answers_and_the_game_goes_on_with_its_mark_set()
    {
        var (pair, sleeper, watcher) = SleeperBack(afterQuestion: 1f);
        using var _ = pair;
        // The mark is set by the return itself, before the sleeper has run a frame.
        Assert.Equal("wonCuzYouSlept", sleeper.Game.NetworkController.oppIsSleep);
        // One second has passed since the question, so four more carry the game beyond the moment
        // the verdict would fall.
        pair.RunFor(4f);
        Assert.False(QuitPanelShown(watcher) || QuitPanelShown(sleeper), "an answered question ended the game");
        Assert.Equal("n", watcher.Game.NetworkController.oppIsSleep);
        // Answering clears the watcher's suspicion but not the sleeper's own mark, which still
        // stands should the opponent leave now.
        Assert.Equal("wonCuzYouSlept", sleeper.Game.NetworkController.oppIsSleep);
        Assert.Equal(GameState.InProgress, watcher.Game.ViewController.Gstate);
    }

    [Fact]
    public void A_device_back_as_the_verdict_falls_with_its_answer_still_on_the_way_loses_for_sleeping_while_the_other_wins()
    {
        // The answer takes a second to cross; the verdict falls half a second after it leaves.
        var (pair, sleeper, watcher) = SleeperBack(afterQuestion: 2.5f, answerTakes: 1);
        using var _ = pair;
        Assert.True(pair.RunUntil(() => QuitPanelShown(watcher) && QuitPanelShown(sleeper), 5f), "the game did not end on both devices");
        // Each device shows its own ending: the watcher's verdict makes it a win there, and the
        // sleeper's mark makes it a loss here, so the two agree on the result.
        Assert.Equal(("Your opponent has left the game.", "You fell asleep!"),
            (watcher.Game.NetworkController.QuitOppText!.Text, sleeper.Game.NetworkController.QuitOppText!.Text));
        Assert.True(watcher.Settings.GetInt(StoredKeys.raiting) > OnlineRating.FirstRating, "the watcher's win was not rated");
        Assert.True(sleeper.Settings.GetInt(StoredKeys.raiting) < OnlineRating.FirstRating, "the sleeper was not rated a loss");
    }

    [Fact]
    public void An_opponent_that_answers_but_never_plays_keeps_its_turn_and_is_asked_only_once()
    {
        using var pair = Playing();
        var (sleeper, watcher) = Rigs(pair);
        Assert.True(pair.RunUntil(() => sleeper.Game.OnlineTurnTimer.IsRunning && watcher.Game.OnlineTurnTimer.IsRunning, 10f), "the timers did not start");
        // The opponent's device keeps answering but its own timer is gone: it never reports its missed turn.
        sleeper.Engine.Routines.Stop(sleeper.Game.OnlineTurnTimer, OnlineTurnTimer.RunName);
        int moves = watcher.VC.movesLeft;

        // A minute leaves ample room for the turn to run out, the question and its 3 s, and for a
        // second question if one were sent.
        pair.RunFor(60f);

        Assert.False(QuitPanelShown(watcher) || QuitPanelShown(sleeper), "an answering opponent lost the game");
        // The watcher does not take the turn over by itself: without a move or a missed-turn call
        // from the opponent it stays "opp" and no move is spent.
        Assert.Equal((GameState.InProgress, "opp", moves), (watcher.VC.Gstate, watcher.Game.ViewController2.vsTurno, watcher.VC.movesLeft));
        Assert.Equal(1, watcher.Game.OnlinePresence.QuestionsSent);
        Assert.Equal("n", watcher.Game.NetworkController.oppIsSleep);
    }

    [Fact]
    public void An_opponent_leaving_just_after_this_device_came_back_from_a_pause_is_a_loss_for_sleeping()
    {
        using var pair = Playing();
        var (a, b) = (pair.A, pair.B);
        a.Engine.SetPaused(true);
        a.Engine.SetPaused(false);
        // Pausing and resuming with no frame between is enough to set the mark.
        Assert.Equal("wonCuzYouSlept", a.Game.NetworkController.oppIsSleep);
        // The opponent leaves before any call of its reaches this device.
        b.Game.OnlineRoom.LeaveRoom();
        Assert.True(pair.RunUntil(() => QuitPanelShown(a), 3f), "the player was not told");
        // An opponent's departure normally reads as a win; the mark turns it into this loss.
        Assert.Equal("You fell asleep!", a.Game.NetworkController.QuitOppText!.Text);
        Assert.True(a.Game.NetworkController.arrowDw!.ActiveSelf);
        Assert.Equal(1184, a.Settings.GetInt(StoredKeys.raiting));
        // Once the ending has used the mark it is cleared.
        Assert.Equal("n", a.Game.NetworkController.oppIsSleep);
    }

    [Fact]
    public void A_forged_win_for_sleeping_is_refused_on_its_way_and_changes_nothing()
    {
        using var pair = Playing();
        var (mover, other) = Rigs(pair);
        mover.Game.OnlineHandshake.Send(new GET_oppIsSleep("wonCuzYouSlept"));
        pair.RunFor(0.5f);
        Assert.Equal("n", other.Game.NetworkController.oppIsSleep);
        // The network counts the call as refused, so the unchanged word above shows nothing was
        // delivered.
        Assert.Equal(1, pair.Network.Refused);
        // Were it let through, the receiving game's own check refuses it too.
        other.Game.OnlineHandshake.Receive(new GET_oppIsSleep("wonCuzYouSlept"));
        Assert.Equal("n", other.Game.NetworkController.oppIsSleep);
        Assert.Equal(GameState.InProgress, other.Game.ViewController.Gstate);
    }
}
