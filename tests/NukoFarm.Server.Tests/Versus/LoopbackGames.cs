using System.Diagnostics;
using NukoFarm.Game;
using NukoFarm.Platform.Device;
using NukoFarm.Testing;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>Headless games of returning players that reach our server on loopback, as a player's game does.</summary>
internal static class LoopbackGames
{
    /// <summary>A returning player at level 5 named <paramref name="nick"/>; the room service at the server unless another is given, and any other service named.</summary>
    public static HeadlessGame Player(LoopbackServer server, string nick, string? roomsAddress = null, IReadOnlyDictionary<string, string>? services = null,
        DeveloperSwitch? developer = null)
    {
        var host = new HeadlessGame(7, developer: developer);
        string rooms = roomsAddress ?? server.Address + "/";
        host.Engine.UseHttp(new ServiceAddresses(host.DataFolder, host.Log, name =>
            name == "NUKOFARM_SERVICE_ROOMS" ? rooms
            : services is not null && name.StartsWith(ServiceAddresses.VariablePrefix, StringComparison.Ordinal)
                && services.FirstOrDefault(s => ServiceAddresses.VariablePrefix + s.Key.ToUpperInvariant() == name) is { Value: { } address } ? address
            : null));
        // The log stays on past the main scene: the out-of-sync checks read it.
        host.Game.KeepsLogging = true;
        ReturningOnlinePlayer.Give(host.Settings, nick);
        host.Game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        return host;
    }

    /// <summary>Frames of both games in turn, with a little real time between for the network.</summary>
    public static bool RunBoth(HeadlessGame a, HeadlessGame b, Func<bool> done, int frames = 4000)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            Thread.Sleep(1);
            a.Engine.Frame();
            b.Engine.Frame();
        }
        return done();
    }

    /// <summary>Frames of one game only, the other stalled; kept to real time while the game waits on a web answer.</summary>
    public static bool RunAlone(HeadlessGame a, Func<bool> done, int frames)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            Thread.Sleep(1);
            a.FrameAtNetworkPace();
        }
        return done();
    }

    /// <summary>
    /// Frames of the given games at the pace of a device, one every frame length of real time, until the
    /// condition holds or <paramref name="limit"/> of real time has passed: a wait on the network, whose pace
    /// is real time, without the games' clocks running ahead of it.
    /// </summary>
    public static bool RunPaced(Func<bool> done, TimeSpan limit, params HeadlessGame[] games)
    {
        var clock = Stopwatch.StartNew();
        double frame = games[0].Engine.Clock.FixedDelta ?? 1.0 / 60.0;
        for (int i = 1; !done(); i++)
        {
            if (clock.Elapsed >= limit) return done();
            foreach (var g in games) g.Engine.Frame();
            var ahead = TimeSpan.FromSeconds(frame * i) - clock.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
        return true;
    }

    /// <summary>Every call each game sent has reached the other.</summary>
    public static bool Quiet(HeadlessGame a, HeadlessGame b) =>
        a.Game.RoomService.MessagesSent == b.Game.RoomService.MessagesReceived && b.Game.RoomService.MessagesSent == a.Game.RoomService.MessagesReceived;

    /// <summary>The last lines of a game's log, for a failure's message.</summary>
    public static string Tail(HeadlessGame g) => string.Join("\n", g.Log.Recent.TakeLast(30));

    public static bool Decided(HeadlessGame g) => g.Game.ViewController.winOrLose != "none";

    public static bool OutOfSync(HeadlessGame g) => g.Log.Recent.Any(l => l.Contains("out of sync"));

    /// <summary>The side to move may play: its turn is open here and its board takes a move.</summary>
    public static bool CanMove(HeadlessGame g)
    {
        var vc = g.Game.ViewController;
        return g.Game.ViewController2.vsTurno == "player" && g.Game.OnlineFallRelay.turnOpen == "y" && vc.state == TouchState.None
            && vc.Gstate == GameState.InProgress && !vc.PiecesStillLanding() && vc.cherryMeterON != "y" && vc.decrementMovesStarted == "y";
    }

    /// <summary>The game whose player may move now, once one may; null when the game was decided first.</summary>
    public static HeadlessGame? Mover(HeadlessGame a, HeadlessGame b)
    {
        HeadlessGame? mover = null;
        Assert.True(RunBoth(a, b, () => (mover = CanMove(a) ? a : CanMove(b) ? b : null) is not null || Decided(a) || Decided(b), 12000), "nobody could move");
        return mover;
    }

    /// <summary>The side to move plays the computer's search's move; both devices compare the boards at the hand-over. False once the game is decided.</summary>
    public static bool PlayTurn(HeadlessGame a, HeadlessGame b)
    {
        if (Decided(a) || Decided(b) || Mover(a, b) is not { } mover) return false;
        int agreed = a.Game.OnlineBoardHash.turnsAgreed;
        mover.Game.AI_Pensar.Find_Best_Match();
        Assert.True(RunBoth(a, b, () => (a.Game.OnlineBoardHash.turnsAgreed > agreed && b.Game.OnlineBoardHash.turnsAgreed > agreed)
            || Decided(a) || Decided(b) || OutOfSync(a) || OutOfSync(b), 12000), $"turn {mover.Game.OnlineFallRelay.turn} was not compared on both devices");
        Assert.False(OutOfSync(a) || OutOfSync(b), string.Join("\n", a.Log.Recent.Concat(b.Log.Recent).Where(l => l.Contains("out of sync"))));
        return !Decided(a) && !Decided(b);
    }

    /// <summary>A presses "Play Now" first and waits in its room, then B; true once both play the one level.</summary>
    public static bool BothPlaying(HeadlessGame a, HeadlessGame b)
    {
        if (!RunBoth(a, b, () => a.Game.ViewController.IsOnMainMenu && b.Game.ViewController.IsOnMainMenu)) return false;
        a.Game.SenraFunc.onlineSetup();
        a.Game.NetworkController.connectToNet("play");
        if (!RunBoth(a, b, () => a.Game.RoomService.IsMasterClient)) return false;
        b.Game.SenraFunc.onlineSetup();
        b.Game.NetworkController.connectToNet("play");
        return RunBoth(a, b, () => a.Game.SenraFunc.onlineStage == "ready" && b.Game.SenraFunc.onlineStage == "ready"
            && a.Game.ViewController.islevelLoaded == "y" && b.Game.ViewController.islevelLoaded == "y"
            && a.Game.NetworkController.didFinishVsLevel == "n" && b.Game.NetworkController.didFinishVsLevel == "n");
    }
}
