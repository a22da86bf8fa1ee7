/*
 * Plays whole online games between two headless clients and a loopback server, reading the outcome
 * from the games' own panels, labels and stored settings. Both games advance only while a helper
 * steps them, so each action is followed by a wait for the state it should lead to. The first
 * player must have become master of a room before the second presses play, so that the second
 * finds a room waiting. One test follows a match from pairing to a player leaving, another
 * compares the boards over several turns, and the last has no server at the address it is given.
 */
using NukoFarm.Game;
using NukoFarm.Platform.Device;
using NukoFarm.Testing;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>Two headless games meet through our room service on loopback, over SignalR as a player's game does.</summary>
public sealed class TwoGamesThroughTheServerTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets a server of its
    /// own, started before its body runs.
    /// </summary>
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    private HeadlessGame Player(string nick, string? roomsAddress = null) => LoopbackGames.Player(_server!, nick, roomsAddress);

    /// <summary>
    /// Returns whether the condition was met within the given number of frames; the callers assert
    /// on it with their own message.
    /// </summary>
    private static bool RunBoth(HeadlessGame a, HeadlessGame b, Func<bool> done, int frames = 4000) => LoopbackGames.RunBoth(a, b, done, frames);

    [Fact]
    public void One_waits_the_other_joins_and_both_load_the_same_level_and_goal_knowing_each_other()
    {
        using var a = Player("Ana");
        using var b = Player("Bruno");
        Assert.True(RunBoth(a, b, () => a.Game.ViewController.IsOnMainMenu && b.Game.ViewController.IsOnMainMenu), "no main menus");

        a.Game.SenraFunc.onlineSetup();
        a.Game.NetworkController.connectToNet("play");
        Assert.True(RunBoth(a, b, () => a.Game.RoomService.IsMasterClient), "the first made no room");
        Assert.Equal("Waiting for Player 2", a.Game.NetworkController.waitingForText!.Text);

        b.Game.SenraFunc.onlineSetup();
        b.Game.NetworkController.connectToNet("play");
        // Being ready and having the level loaded are separate states on each side, so all four
        // are awaited before anything is compared.
        Assert.True(RunBoth(a, b, () => a.Game.SenraFunc.onlineStage == "ready" && b.Game.SenraFunc.onlineStage == "ready"
            && a.Game.ViewController.islevelLoaded == "y" && b.Game.ViewController.islevelLoaded == "y"), "the two games did not both load");
        Assert.True(RunBoth(a, b, () => a.Game.NetworkController.didFinishVsLevel == "n" && b.Game.NetworkController.didFinishVsLevel == "n"), "not both marked unrated");

        // Exactly one side holds the master's role, and it is the one that made the room.
        Assert.Equal(("y", "n"), (a.Game.SenraFunc.isMaterClient, b.Game.SenraFunc.isMaterClient));
        Assert.Equal((b.Game.SenraFunc.nivelVs, b.Game.ViewController.orderItems), (a.Game.SenraFunc.nivelVs, a.Game.ViewController.orderItems));
        Assert.Equal(("Bruno", "Ana"), (a.Game.NetworkController.nameOppText!.Text, b.Game.NetworkController.nameOppText!.Text));
        Assert.Equal(("1200", "1200"), (a.Game.NetworkController.raitingOppText!.Text, b.Game.NetworkController.raitingOppText!.Text));
        // The joiner's hash is taken as seen from the other side; only then can it equal the
        // master's hash of the same board.
        Assert.Equal(b.Game.OnlineBoardSync.BoardHash(fromOtherSide: true), a.Game.OnlineBoardSync.BoardHash());

        // The joiner leaves during play: the master wins by the rule and sees the quit panel.
        b.Game.ViewController.Exit_to_Main_Green();
        Assert.True(RunBoth(a, b, () => a.Game.NetworkController.panelQuitOpp!.ActiveSelf), "the master was not told");
        // Both started at 1200, so the win by the other's leaving is worth 16 points, and it is
        // read from the stored settings, not from a label.
        Assert.Equal(1216, a.Settings.GetInt(StoredKeys.raiting));
        Assert.True(a.Game.RoomService.MessagesReceived >= 3 && b.Game.RoomService.MessagesSent >= 3);
    }

    /// <summary>Both games press "Play Now" and run the same online level.</summary>
    private (HeadlessGame A, HeadlessGame B) BothPlaying()
    {
        // Both games are handed to the caller, who must dispose them.
        var a = Player("Ana");
        var b = Player("Bruno");
        Assert.True(RunBoth(a, b, () => a.Game.ViewController.IsOnMainMenu && b.Game.ViewController.IsOnMainMenu), "no main menus");
        a.Game.SenraFunc.onlineSetup();
        a.Game.NetworkController.connectToNet("play");
        Assert.True(RunBoth(a, b, () => a.Game.RoomService.IsMasterClient), "the first made no room");
        b.Game.SenraFunc.onlineSetup();
        b.Game.NetworkController.connectToNet("play");
        // Waits for an open turn on both sides as well as the "n" mark, since the caller plays
        // turns straight away. Loading and starting get 8000 frames, twice the default.
        Assert.True(RunBoth(a, b, () => a.Game.NetworkController.didFinishVsLevel == "n" && b.Game.NetworkController.didFinishVsLevel == "n"
            && a.Game.OnlineFallRelay.turnOpen == "y" && b.Game.OnlineFallRelay.turnOpen == "y", 8000), "the two games did not both start");
        return (a, b);
    }

    [Fact]
    public void Moves_chosen_by_the_computer_s_search_fall_alike_on_both_boards_turn_after_turn()
    {
        var (a, b) = BothPlaying();
        using (a)
        using (b)
        {
            // Plays up to six turns and stops early if one does not end; the next check still
            // demands that at least four were compared.
            for (int turn = 0; turn < 6 && LoopbackGames.PlayTurn(a, b); turn++) { }
            Assert.True(a.Game.OnlineBoardHash.turnsAgreed >= 4, $"only {a.Game.OnlineBoardHash.turnsAgreed} turns were compared");
            // Passes must have been replayed on both sides, so equal boards cannot come from a
            // match in which only one side's falls were relayed.
            Assert.True(a.Game.OnlineFallRelay.passesReplayed > 0 && b.Game.OnlineFallRelay.passesReplayed > 0, "no pass crossed one way or the other");
            Assert.Equal(b.Game.OnlineBoardSync.BoardHash(fromOtherSide: true), a.Game.OnlineBoardSync.BoardHash());
        }
    }

    [Fact]
    public void With_no_room_service_answering_the_player_is_told_the_connection_was_lost()
    {
        // A loopback port nobody listens on.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, known only once the listener has started.
        // Stopping it leaves the number with nothing behind it, so a connection there is refused.
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var a = Player("Ana", $"http://127.0.0.1:{port}/");
        // The second game only fills the place RunBoth needs; it is never told to connect.
        using var b = Player("Bruno");
        Assert.True(RunBoth(a, b, () => a.Game.ViewController.IsOnMainMenu), "no main menu");
        a.Game.SenraFunc.onlineSetup();
        a.Game.NetworkController.connectToNet("play");
        // The panel is the same one shown when an opponent quits, so the text is checked next to
        // tell the two cases apart.
        Assert.True(RunBoth(a, b, () => a.Game.NetworkController.panelQuitOpp!.ActiveSelf), "the failed connection was not shown");
        Assert.Equal("Connection lost.", a.Game.NetworkController.QuitOppText!.Text);
        Assert.False(a.Game.RoomService.IsConnected);
    }
}
