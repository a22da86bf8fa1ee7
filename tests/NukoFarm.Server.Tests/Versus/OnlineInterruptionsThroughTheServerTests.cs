/*
 * Plays two in-process games against a server on loopback and checks what each side shows, counts
 * and stores after an interruption. A test creates both with Player, brings them into one level
 * with BothPlaying, then steps them with RunBoth until a condition holds or a frame limit is
 * spent. Which side moves first is not assumed: tests that depend on the turn ask Mover and name
 * the two sides from its answer. PlayTurn then proves that play goes on, since it passes only if
 * both boards agree after the move.
 */
using NukoFarm.Game;
using NukoFarm.Testing;
using static NukoFarm.Server.Tests.Versus.LoopbackGames;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// Two headless games through our room service on loopback, interrupted as players interrupt them: one
/// leaves from the menu, one sits in the menu through its turn, one board is reshuffled. The other screen
/// shows what the game says it should.
/// </summary>
public sealed class OnlineInterruptionsThroughTheServerTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so this server and its rooms belong
    /// to one test alone.
    /// </summary>
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    /// <summary>
    /// Runs after the test method has returned, so the games held by its using declarations are
    /// disposed before the server.
    /// </summary>
    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    /// <summary>
    /// Judged by where the panel stands, not by an active flag, so it can turn true before the
    /// panel has come to rest.
    /// </summary>
    private static bool MenuOpen(HeadlessGame g) => g.Game.ViewController.panelMainMenu!.Transform.Position.X > -1f;

    private static void OpenMenu(HeadlessGame g, HeadlessGame other)
    {
        g.PressButton(g.Game.ButtonsPulseManager.MenuButton!);
        Assert.True(RunBoth(g, other, () => MenuOpen(g), 200), "the menu did not open");
        // The condition never holds, so this runs exactly 60 more frames of each game, and the
        // false it returns is ignored.
        RunBoth(g, other, () => false, 60);
    }

    [Fact]
    public void A_player_who_leaves_from_the_menu_gives_the_other_the_win_and_stays_unrated_until_its_next_start()
    {
        using var a = Player(_server!, "Ana");
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");

        OpenMenu(b, a);
        b.PressButton(b.Game.ViewController.ButtonGoLevelsGreen!);
        Assert.True(RunBoth(a, b, () => a.Game.NetworkController.panelQuitOpp!.ActiveSelf && b.Game.ViewController.IsOnMainMenu), "the one who stayed was not told");
        Assert.Equal("Your opponent has left the game.", a.Game.NetworkController.QuitOppText!.Text);
        Assert.True(a.Game.NetworkController.arrowUp!.ActiveSelf);
        // The one who stayed is rated at once: 1216 for this win, against 1184 for the loss in the
        // pause test, where the same kind of player starts.
        Assert.Equal((1216, "y"), (a.Settings.GetInt(StoredKeys.raiting), a.Settings.GetString(StoredKeys.didFinishVsLevel)));
        // The one who left is rated when it next starts, not now.
        Assert.Equal("n", b.Settings.GetString(StoredKeys.didFinishVsLevel));
        Assert.False(b.Game.NetworkController.panelQuitOpp!.ActiveSelf);
    }

    [Fact]
    public void A_player_back_from_a_pause_whose_opponent_then_leaves_has_fallen_asleep_and_loses()
    {
        using var a = Player(_server!, "Ana");
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");

        OpenMenu(b, a);
        // No frame runs between pausing and resuming, so the return from a pause is what counts
        // here, not the time spent away.
        a.Engine.SetPaused(true);
        a.Engine.SetPaused(false);
        b.PressButton(b.Game.ViewController.ButtonGoLevelsGreen!);
        Assert.True(RunBoth(a, b, () => a.Game.NetworkController.panelQuitOpp!.ActiveSelf && b.Game.ViewController.IsOnMainMenu), "the one who stayed was not told");
        Assert.Equal("You fell asleep!", a.Game.NetworkController.QuitOppText!.Text);
        Assert.True(a.Game.NetworkController.arrowDw!.ActiveSelf);
        Assert.Equal((1184, "y"), (a.Settings.GetInt(StoredKeys.raiting), a.Settings.GetString(StoredKeys.didFinishVsLevel)));
        Assert.Equal("n", a.Game.NetworkController.oppIsSleep);
    }

    [Fact]
    public void A_turn_spent_in_the_menu_runs_out_as_one_missed_turn_on_both_and_the_game_goes_on()
    {
        using var a = Player(_server!, "Ana");
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");
        var mover = Mover(a, b)!;
        var other = mover == a ? b : a;
        // Read before the menu opens, as the base for the checks below: a missed turn must cost
        // one move and advance the turn by one on both devices.
        int moves = mover.Game.ViewController.movesLeft, turn = mover.Game.OnlineFallRelay.turn;

        // The menu pauses nothing in an online game: the clock of the turn runs on.
        OpenMenu(mover, other);
        // Waits for the boards' comparison as well as the change of turn, so the counts below are
        // read once both sides have settled.
        Assert.True(RunBoth(a, b, () => other.Game.OnlineTurnTimer.MissedTurnsTaken == 1 && other.Game.ViewController2.vsTurno == "player"
            && a.Game.OnlineBoardHash.turnsAgreed == 1 && b.Game.OnlineBoardHash.turnsAgreed == 1, 3000), "the turn in the menu did not pass");
        Assert.True(MenuOpen(mover), "the menu closed by itself");
        // No presence question was asked, so the turn passed through the mover's own missed-turn
        // call, not because the other side doubted it was there.
        Assert.Equal((1, 0), (mover.Game.OnlineTurnTimer.MissedTurnsSent, other.Game.OnlinePresence.QuestionsSent));
        Assert.Equal((moves - 1, moves - 1), (mover.Game.ViewController.movesLeft, other.Game.ViewController.movesLeft));
        Assert.Equal((turn + 1, turn + 1), (mover.Game.OnlineFallRelay.turn, other.Game.OnlineFallRelay.turn));

        mover.PressBack();
        Assert.True(PlayTurn(a, b), "the game did not go on");
        // One agreement from the missed turn and one from the turn just played.
        Assert.Equal(2, a.Game.OnlineBoardHash.turnsAgreed);
        Assert.False(OutOfSync(a) || OutOfSync(b));
    }

    /// <summary>
    /// Each game's own three order counters as one value; unequal values between the games mean
    /// that one side leads, without saying which.
    /// </summary>
    private static (int, int, int) Counters(HeadlessGame g) =>
        (g.Game.ViewController.ordersCompltdVs, g.Game.ViewController.ordersCompltd2Vs, g.Game.ViewController.ordersCompltd3Vs);

    private static int MissedTurns(HeadlessGame a, HeadlessGame b) => a.Game.OnlineTurnTimer.MissedTurnsSent + b.Game.OnlineTurnTimer.MissedTurnsSent;

    [Fact]
    public void A_rematch_after_a_game_whose_last_turns_ran_out_passes_each_turn_that_runs_out_as_one_missed_turn_on_both()
    {
        using var a = Player(_server!, "Ana");
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");
        // Turns are played until one side leads; then the game's last two turns, one of each side, run out.
        for (int i = 0; i < 12 && Counters(a) == Counters(b); i++) Assert.True(PlayTurn(a, b), "the first game ended early");
        // The loop also stops after 12 turns with the counters still level; that case fails here,
        // before the ending is set up.
        Assert.NotEqual(Counters(a), Counters(b));
        var idle = Mover(a, b)!;
        var other = idle == a ? b : a;
        // Set on both games because each keeps its own count of moves. Two moves last two missed
        // turns: first the idle side's, then the other's.
        foreach (var g in new[] { a, b }) g.Game.MoveResolution.LeaveMoves(2);
        Assert.True(RunBoth(a, b, () => Decided(a) && Decided(b), 4000), "the first game did not end: " + Tail(a) + "\n" + Tail(b));
        Assert.Equal((1, 1), (a.Game.OnlineTurnTimer.MissedTurnsTaken, b.Game.OnlineTurnTimer.MissedTurnsTaken));

        Assert.True(RunBoth(a, b, () => idle.Game.NetworkController.rematchButton!.ActiveInHierarchy, 2000), "no rematch button");
        RunBoth(a, b, () => false, 60);
        idle.PressButton(idle.Game.NetworkController.rematchButton!);
        Assert.True(RunBoth(a, b, () => other.Game.NetworkController.rematchPanelGET!.ActiveInHierarchy, 2000), "no rematch request");
        RunBoth(a, b, () => false, 60);
        other.PressButton(other.Game.NetworkController.rematchPanelGET!.Find("ButtonAcceptRematch")!);
        // Both games are still decided from the first game, so waiting for that to clear on each
        // side tells the rematch from the game just finished.
        Assert.True(RunBoth(a, b, () => a.Game.SenraFunc.onlineStage == "ready" && b.Game.SenraFunc.onlineStage == "ready" && !Decided(a) && !Decided(b)
            && a.Game.ViewController.islevelLoaded == "y" && b.Game.ViewController.islevelLoaded == "y", 3000), "the rematch did not start on both");

        // Nobody plays: the rematch's first two turns run out, whoever moves first, and once both boards have
        // agreed on them the game goes on.
        Assert.True(RunBoth(a, b, () => (a.Game.OnlineBoardHash.turnsAgreed == 2 && b.Game.OnlineBoardHash.turnsAgreed == 2) || OutOfSync(a) || OutOfSync(b), 6000),
            "the idle turns did not run out");
        // The wait above also ends on a board mismatch, so this reports it with both logs.
        Assert.False(OutOfSync(a) || OutOfSync(b), Tail(a) + "\n" + Tail(b));
        // The counts run on through the rematch: two missed turns in the first game and two in
        // this one.
        Assert.Equal(4, MissedTurns(a, b));
        // What each side sent is what the other took, so no missed turn was lost or counted twice
        // on the way.
        Assert.Equal((a.Game.OnlineTurnTimer.MissedTurnsSent, b.Game.OnlineTurnTimer.MissedTurnsSent),
            (b.Game.OnlineTurnTimer.MissedTurnsTaken, a.Game.OnlineTurnTimer.MissedTurnsTaken));
        Assert.True(PlayTurn(a, b), "the rematch did not go on");
        Assert.Equal(a.Game.ViewController.movesLeft, b.Game.ViewController.movesLeft);
    }

    [Fact]
    public void A_board_reshuffled_on_the_side_to_move_is_the_board_the_other_side_shows_and_both_play_on()
    {
        using var a = Player(_server!, "Ana");
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");
        var mover = Mover(a, b)!;
        var other = mover == a ? b : a;
        // Only compared with this same board later, to notice that the reshuffle has arrived, so
        // the side it is read from does not matter.
        string before = other.Game.OnlineBoardSync.BoardText();

        // What the move check starts on a board without a move; the other side never reshuffles its own.
        mover.Game.Inicio.Reshuffle_Fruits();
        Assert.True(RunBoth(a, b, () => other.Game.OnlineBoardSync.BoardText() != before && CanMove(mover), 2000), "the other board was not reshuffled");
        // The two devices hold the board from opposite sides, so the other's must be read with
        // fromOtherSide for the texts to match.
        Assert.Equal(mover.Game.OnlineBoardSync.BoardText(), other.Game.OnlineBoardSync.BoardText(fromOtherSide: true));

        // Two turns, so that each side makes a move on the reshuffled board.
        Assert.True(PlayTurn(a, b), "the game did not go on");
        Assert.True(PlayTurn(a, b), "the game did not go on");
        // Two turns give two agreements: the reshuffle itself does not count as a turn.
        Assert.Equal(2, a.Game.OnlineBoardHash.turnsAgreed);
    }
}
