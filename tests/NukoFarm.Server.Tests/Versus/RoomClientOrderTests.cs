/*
 * Sends a known sequence of messages through the game's SignalR room client and compares it with
 * what the partner's listener recorded. Each client has its own engine, and the test thread steps
 * both engines frame by frame while it waits for a condition. Connecting, creating the room,
 * joining it and the master hearing of the joiner come in that order before the first message, so
 * there is a partner to receive it.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Time;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>The game's room client against our server on loopback: what it sends arrives once each, in the order made.</summary>
public sealed class RoomClientOrderTests : IAsyncLifetime
{
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    /// <summary>
    /// Records what one client is told: the flags are polled as wait conditions, and the messages
    /// are kept in arrival order for the final comparison.
    /// </summary>
    private sealed class Heard : IRoomEvents
    {
        public bool Connected, Joined, Entered;
        public readonly List<VersusMessage> Messages = new();
        public void OnConnectedToMaster() => Connected = true;
        /// <summary>
        /// Throws with the reason, so a failed connection is not mistaken for a slow one.
        /// </summary>
        public void OnConnectionFailed(string why) => throw new Xunit.Sdk.XunitException("connection failed: " + why);
        public void OnDisconnected() { }
        public void OnJoinedRoom() => Joined = true;
        public void OnJoinRandomFailed() { }
        public void OnCreateRoomFailed() { }
        public void OnJoinRoomFailed(string reason) { }
        public void OnLeftRoom() { }
        public void OnPlayerEnteredRoom() => Entered = true;
        public void OnPlayerLeftRoom(string reason) { }
        public void OnMessage(VersusMessage message) => Messages.Add(message);
    }

    /// <summary>
    /// The listener is registered before the caller can connect, so the first event already has
    /// somewhere to go.
    /// </summary>
    private (Engine Engine, SignalRRoomService Rooms, Heard Heard) Client()
    {
        var engine = new Engine(GameClock.Real(), new GameRandom(3), new GameLog());
        var rooms = new SignalRRoomService(engine, SignalRRoomService.HubAddress(new Uri(_server!.Address + "/"), "NukoFarm"));
        var heard = new Heard();
        rooms.Register(heard);
        return (engine, rooms, heard);
    }

    /// <summary>
    /// Sleeps a millisecond and steps each engine once per round, so a condition not met gives up
    /// after 10,000 rounds, at least ten seconds. The condition is read again after the last frame.
    /// </summary>
    private static bool Run(Func<bool> done, params Engine[] engines)
    {
        for (int i = 0; i < 10_000 && !done(); i++)
        {
            Thread.Sleep(1);
            foreach (var e in engines) e.Frame();
        }
        return done();
    }

    /// <summary>
    /// The message depends on i alone: below 180 the three kinds take turns, from 180 on each is a
    /// GET_FallFruits with two 81-element arrays and one of 82 ending in "y". So i = 3 gives
    /// GET_move_item(3, 0, 5, 0).
    /// </summary>
    private static VersusMessage Mixed(int i) => (i < 180 ? i % 3 : 1) switch
    {
        0 => new GET_move_item(i % 9, (i / 9) % 9, 8 - i % 9, 0),
        1 => new GET_FallFruits(Enumerable.Repeat(i % 10, 81).ToArray(), Enumerable.Repeat(9, 81).ToArray(),
            Enumerable.Range(0, 82).Select(c => c == 81 ? "y" : "bn").ToArray(), i % 200, 0, i),
        _ => new GET_VsPersonaje_MC("nuko", "Ana", 1 + i),
    };

    [Fact]
    public void Calls_made_alone_and_in_bursts_reach_the_partner_once_each_in_the_order_made()
    {
        var (ea, a, heardA) = Client();
        var (eb, b, heardB) = Client();
        a.Connect();
        b.Connect();
        Assert.True(Run(() => heardA.Connected && heardB.Connected, ea, eb), "not connected");
        a.CreateRoom("Order");
        Assert.True(Run(() => heardA.Joined, ea, eb), "no room");
        b.JoinRoom("Order");
        Assert.True(Run(() => heardB.Joined && heardA.Entered, ea, eb), "not joined");

        // Single calls and small bursts a frame apart go out at once; the last burst, more than the connection
        // takes on without waiting, queues behind the calls still on their way.
        var sent = new List<VersusMessage>();
        for (int burst = 0; burst < 31; burst++)
        {
            // Bursts 0 to 29 grow from 1 to 12 and start over, 177 messages in all; the last adds
            // 1500, for 1677. Only its first three are of mixed kinds.
            for (int i = 0; i < (burst == 30 ? 1500 : burst % 12 + 1); i++)
            {
                var m = Mixed(sent.Count);
                sent.Add(m);
                a.Send(m);
            }
            ea.Frame();
            eb.Frame();
        }
        Assert.True(Run(() => heardB.Messages.Count >= sent.Count, ea, eb), $"{heardB.Messages.Count} of {sent.Count} arrived");
        Assert.Equal(sent.Count, a.MessagesSent);
        // Comparing the method names as whole sequences also compares their lengths, so a lost,
        // doubled or swapped message of another kind shows here before the contents are checked.
        Assert.Equal(sent.Select(m => m.Method), heardB.Messages.Select(m => m.Method));
        for (int i = 0; i < sent.Count; i++)
            if (sent[i] is GET_FallFruits f) Assert.Equal(f.NewRowArray, ((GET_FallFruits)heardB.Messages[i]).NewRowArray);
            else Assert.Equal(sent[i], heardB.Messages[i]);
        a.Disconnect();
        b.Disconnect();
        Assert.True(Run(() => !a.IsConnected && !b.IsConnected, ea, eb), "not disconnected");
    }
}
