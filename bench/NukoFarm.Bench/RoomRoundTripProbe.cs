using System.Diagnostics;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Time;
using NukoFarm.Server;

namespace NukoFarm.Bench;

/// <summary>
/// A fall pass sent from one game's room client to the other's in a room and straight back, through one node
/// of our room service on loopback: the round trip's median and 99th percentile over many passes. Both ends are
/// the game's own <see cref="SignalRRoomService"/>, whose events wait for the start of their game's next frame;
/// the probe runs the two games' frames back to back, with no pause between, so that wait adds only the
/// length of an empty frame.
/// </summary>
public static class RoomRoundTripProbe
{
    /// <summary>A room client's events as the probe needs them: each one counted, every message handed to <see cref="OnMessageHeard"/>.</summary>
    private sealed class Ends : IRoomEvents
    {
        public int Connected, Joined, Entered, Heard;
        public string? Failure;
        public Action<VersusMessage>? OnMessageHeard;
        public void OnConnectedToMaster() => Connected++;
        public void OnConnectionFailed(string why) => Failure = why;
        public void OnDisconnected() { }
        public void OnJoinedRoom() => Joined++;
        public void OnJoinRandomFailed() => Failure = "random join failed";
        public void OnCreateRoomFailed() => Failure = "room not created";
        public void OnJoinRoomFailed(string reason) => Failure = "join failed: " + reason;
        public void OnLeftRoom() { }
        public void OnPlayerEnteredRoom() => Entered++;
        public void OnPlayerLeftRoom(string reason) => Failure = "partner left: " + reason;
        public void OnMessage(VersusMessage message)
        {
            Heard++;
            OnMessageHeard?.Invoke(message);
        }
    }

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan WarmUpPassesApart = TimeSpan.FromMilliseconds(2);

    public static void Run(int passes) => RunAsync(passes).GetAwaiter().GetResult();

    private static async Task RunAsync(int passes)
    {
        var app = ServerApp.Build(["--Logging:LogLevel:Default=Warning"], "http://127.0.0.1:0");
        await app.StartAsync();
        var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/') + "/");
        var (gameA, roomsA, a) = Game(address);
        var (gameB, roomsB, b) = Game(address);
        b.OnMessageHeard = m => roomsB.Send(m);
        void Until(Func<bool> done)
        {
            var limit = Stopwatch.StartNew();
            while (!done())
            {
                if ((a.Failure ?? b.Failure) is { } failure) throw new InvalidOperationException("room probe: " + failure);
                if (limit.Elapsed > TimeSpan.FromSeconds(15)) throw new TimeoutException("room probe: the room service did not answer");
                gameA.Frame();
                gameB.Frame();
            }
        }
        roomsA.Connect();
        roomsB.Connect();
        Until(() => a.Connected == 1 && b.Connected == 1);
        roomsA.CreateRoom("Bench");
        Until(() => a.Joined == 1);
        roomsB.JoinRoom("Bench");
        Until(() => b.Joined == 1 && a.Entered == 1);

        var packet = new GET_FallFruits(Enumerable.Repeat(9, 81).ToArray(), Enumerable.Repeat(9, 81).ToArray(),
            Enumerable.Range(0, 82).Select(i => i == 81 ? "y" : "bn").ToArray(), 0, 0, 0);
        // The timed passes follow a warm-up of a second, passes at least two milliseconds apart: the runtime
        // compiles a method's optimised code only a while after its first calls, and a node or a game runs
        // long past that before a match. The warm-up is shown too; with it the run stays inside the room
        // service's budget of calls per sender.
        var warmUp = new List<double>();
        var times = new List<double>(passes);
        var warming = Stopwatch.StartNew();
        while (times.Count < passes)
        {
            int heard = a.Heard + 1;
            var clock = Stopwatch.StartNew();
            roomsA.Send(packet);
            Until(() => a.Heard == heard);
            double taken = clock.Elapsed.TotalMilliseconds;
            if (warming.Elapsed >= WarmUp && warmUp.Count > 0) times.Add(taken);
            else
            {
                warmUp.Add(taken);
                while (clock.Elapsed < WarmUpPassesApart) Thread.Sleep(0);
            }
        }
        warmUp.Sort();
        times.Sort();
        Console.WriteLine($"fall pass round trip through one node, {passes} passes: p50 {times[passes / 2]:F3} ms, p99 {times[(int)(passes * 0.99)]:F3} ms"
            + $" (after a warm-up of {warmUp.Count} passes: p50 {warmUp[warmUp.Count / 2]:F3} ms, slowest {warmUp[^1]:F3} ms)");
        roomsA.Disconnect();
        roomsB.Disconnect();
        Until(() => !roomsA.IsConnected && !roomsB.IsConnected);
        await app.StopAsync();
    }

    private static (Engine Engine, SignalRRoomService Rooms, Ends Ends) Game(Uri address)
    {
        var engine = new Engine(GameClock.Real(), new GameRandom(1), new GameLog());
        var rooms = new SignalRRoomService(engine, SignalRRoomService.HubAddress(address, "NukoFarm"));
        var ends = new Ends();
        rooms.Register(ends);
        return (engine, rooms, ends);
    }
}
