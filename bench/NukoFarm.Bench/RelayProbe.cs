/*
 * Plays whole online games between two headless devices joined to one in-memory network, then
 * times single relay operations on one further host. For each game, the main loop boots both
 * players, brings them into a room and steps their engines side by side, a frame each. Whenever
 * one side may move, its search is asked for a move, and both run on until the first device's
 * count of agreed turns rises or the game is decided. The wrapped room services tally traffic
 * throughout, and the totals are averaged over turns and passes at the end.
 */
using System.Diagnostics;
using System.Text.Json;
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Bench;

/// <summary>
/// The relay round of an online game, headless on the stepped clock: two games in one room of the in-memory
/// room service play turns by the computer's search, every pass of the mover crossing and replayed on the other
/// board; then one pass built, checked and replayed, the board's digest, and the item code of a whole board, each
/// timed alone.
/// </summary>
public static class RelayProbe
{
    /// <summary>A room service that counts the bytes of what it sends as they would travel.</summary>
    private sealed class Counting(IRoomService inner) : IRoomService
    {
        /// <summary>
        /// Both tallies run from the first message on, so a caller that wants the traffic of one
        /// stretch takes a reading before it and subtracts.
        /// </summary>
        public long Bytes;
        public int Passes;
        public bool IsConnected => inner.IsConnected;
        public bool InRoom => inner.InRoom;
        public bool IsMasterClient => inner.IsMasterClient;
        public int PlayerCount => inner.PlayerCount;
        public int MessagesSent => inner.MessagesSent;
        public int MessagesReceived => inner.MessagesReceived;
        public void Register(IRoomEvents? listener) => inner.Register(listener);
        public void Connect() => inner.Connect();
        public void Disconnect() => inner.Disconnect();
        public void JoinRandomRoom() => inner.JoinRandomRoom();
        public void CreateRoom(string name) => inner.CreateRoom(name);
        public void JoinRoom(string name) => inner.JoinRoom(name);
        public void LeaveRoom(string reason) => inner.LeaveRoom(reason);
        public void Send(VersusMessage message)
        {
            // Serialised only to be measured: the inner service is handed the message object
            // itself. The static type here is VersusMessage, the same type the timed pass is
            // written and read as.
            Bytes += JsonSerializer.SerializeToUtf8Bytes(message).Length;
            // Bytes takes in every message but Passes only this kind, so the printed bytes per
            // pass also carry a share of the other traffic.
            if (message is GET_FallFruits) Passes++;
            inner.Send(message);
        }
    }

    /// <summary>
    /// The counting service is put in place before the boot scene loads. The caller owns the
    /// returned host and disposes it.
    /// </summary>
    private static (HeadlessGame Host, Counting Rooms) Player(InMemoryRoomNetwork network, string nick, int seed)
    {
        var host = new HeadlessGame(seed);
        ReturningOnlinePlayer.Give(host.Settings, nick);
        var rooms = new Counting(network.Join(host.Engine, host.Game.OnlineKind));
        host.Game.UseRoomService(rooms);
        host.Game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        return (host, rooms);
    }

    /// <summary>
    /// The condition is tested before each pair of frames, so one that already holds costs none,
    /// and once more at the end, so one met on the last frame still counts. It is therefore called
    /// again after it first holds and must bear repeating.
    /// </summary>
    private static bool Run(HeadlessGame a, HeadlessGame b, Func<bool> done, int frames)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            a.Engine.Frame();
            b.Engine.Frame();
        }
        return done();
    }

    /// <summary>
    /// Every condition must hold in the same frame: the turn is this player's and open, no touch is
    /// under way and no piece is still landing.
    /// </summary>
    private static bool CanMove(HeadlessGame g)
    {
        var vc = g.Game.ViewController;
        return g.Game.ViewController2.vsTurno == "player" && g.Game.OnlineFallRelay.turnOpen == "y" && vc.state == TouchState.None
            && vc.Gstate == GameState.InProgress && !vc.PiecesStillLanding() && vc.cherryMeterON != "y" && vc.decrementMovesStarted == "y";
    }

    public static void Run(int games)
    {
        int turns = 0;
        long frames = 0;
        long bytes = 0;
        int passes = 0;
        double gameSeconds = 0;
        var clock = Stopwatch.StartNew();
        for (int g = 0; g < games; g++)
        {
            var network = new InMemoryRoomNetwork();
            var (a, ra) = Player(network, "Ana", 100 + g);
            var (b, rb) = Player(network, "Bruno", 200 + g);
            using (a)
            using (b)
            {
                Run(a, b, () => a.Game.ViewController.IsOnMainMenu && b.Game.ViewController.IsOnMainMenu, 4000);
                a.Game.SenraFunc.onlineSetup();
                a.Game.NetworkController.connectToNet("play");
                // The first player is given time to become master of a room before the second
                // starts to connect.
                Run(a, b, () => a.Game.RoomService.IsMasterClient, 2000);
                b.Game.SenraFunc.onlineSetup();
                b.Game.NetworkController.connectToNet("play");
                Run(a, b, () => a.Game.OnlineFallRelay.turnOpen == "y" && b.Game.OnlineFallRelay.turnOpen == "y", 8000);
                // Readings taken once the turns are open, so boot and matchmaking stay out of the
                // bytes, passes, game time and frames.
                long startBytes = ra.Bytes + rb.Bytes;
                int startPasses = ra.Passes + rb.Passes;
                double startTime = a.Engine.Clock.Time;
                long startFrame = a.Engine.Clock.FrameCount;
                bool Decided() => a.Game.ViewController.winOrLose != "none" || b.Game.ViewController.winOrLose != "none";
                while (!Decided())
                {
                    HeadlessGame? mover = null;
                    // The condition also records who can move, asking the first device first. It
                    // leaves null when the game is decided or 12000 frames pass with nobody able
                    // to move, and the loop then ends.
                    if (!Run(a, b, () => (mover = CanMove(a) ? a : CanMove(b) ? b : null) is not null || Decided(), 12000) || mover is null) break;
                    // Read before the move is made, since the wait below looks for a rise above
                    // this value.
                    int agreed = a.Game.OnlineBoardHash.turnsAgreed;
                    mover.Game.AI_Pensar.Find_Best_Match();
                    if (!Run(a, b, () => a.Game.OnlineBoardHash.turnsAgreed > agreed || Decided(), 12000)) break;
                    turns++;
                }
                bytes += ra.Bytes + rb.Bytes - startBytes;
                passes += ra.Passes + rb.Passes - startPasses;
                // One device's clock is enough, as both engines are stepped the same number of
                // frames.
                gameSeconds += a.Engine.Clock.Time - startTime;
                frames += a.Engine.Clock.FrameCount - startFrame;
                if (a.Log.Recent.Concat(b.Log.Recent).Any(l => l.Contains("out of sync"))) Console.WriteLine($"game {g}: OUT OF SYNC");
            }
        }
        double wall = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"relay: {games} games, {turns} turns compared equal, {passes} passes, {gameSeconds:F0} s of game time in {frames} frames per device");
        // The floor of one keeps a run without turns or passes from dividing by zero.
        Console.WriteLine($"relay: {turns / wall:F1} turns/s of wall time (both devices stepped, boot and level load included), {(double)bytes / Math.Max(1, turns):F0} bytes/turn, {(double)bytes / Math.Max(1, passes):F0} bytes/pass");
        Micro();
    }

    /// <summary>One pass built, checked, sent and replayed; the digest; the item code of a whole board.</summary>
    private static void Micro()
    {
        using var host = new HeadlessGame(5);
        var game = host.Game;
        host.Game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        for (int i = 0; i < 3000 && !game.ViewController.IsOnMainMenu; i++) host.Engine.Frame();
        game.ViewController.PlayLevel("none");
        for (int i = 0; i < 3000 && game.ViewController.islevelLoaded != "y"; i++) host.Engine.Frame();
        host.Engine.RunFor(5f);

        const int Rounds = 2000;
        var falls = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        // One entry longer than the cells: a code for each, then a closing "n".
        var codes = Enumerable.Repeat("n", VersusChecks.Cells).Append("n").ToArray();
        var packet = new GET_FallFruits(falls, falls, codes, 7, 3, 207);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Rounds; i++)
        {
            var wire = JsonSerializer.SerializeToUtf8Bytes<VersusMessage>(packet);
            // Read back as the base type and then cast, so the type information in the JSON is
            // exercised too.
            var read = (GET_FallFruits)JsonSerializer.Deserialize<VersusMessage>(wire)!;
            // A null refusal means the pass was accepted; anything else stops the probe.
            if (read.Refusal() is not null) throw new InvalidOperationException();
            game.BoardGravity.getFallFruitsOnline(read.NewRowArray, read.NewColArray, read.NewfruitsArray, out _);
        }
        Console.WriteLine($"relay: one pass written, read, checked and replayed in memory: {clock.Elapsed.TotalMicroseconds / Rounds:F1} µs");
        clock.Restart();
        // Even rounds write the text from the other side and odd rounds from this one, so the
        // figure is the mean of 1000 of each, text and digest together.
        for (int i = 0; i < Rounds; i++) OnlineBoardHash.Digest(game.OnlineBoardHash.CanonicalText(fromOtherSide: i % 2 == 0));
        Console.WriteLine($"relay: the board's digest: {clock.Elapsed.TotalMicroseconds / Rounds:F1} µs");
        clock.Restart();
        for (int i = 0; i < Rounds; i++) game.OnlineBoardSync.WriteBoard();
        Console.WriteLine($"relay: the item code of a whole board: {clock.Elapsed.TotalMicroseconds / Rounds:F1} µs");
    }
}
