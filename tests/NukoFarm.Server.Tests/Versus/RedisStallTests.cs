using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// Two nodes whose Redis stalls mid-game: the call that could not be relayed ends the sender's game as a
/// connection failure, with one line of ours in the log and no stack, and no later call of that room goes through.
/// </summary>
public sealed class RedisStallTests : IAsyncLifetime
{
    private readonly TwoNodes _nodes = new();
    private readonly ConcurrentQueue<string> _log = new();

    // Redis answers within half a second or the call fails, so the stall shows at once.
    public Task InitializeAsync() => _nodes.StartAsync(",asyncTimeout=500,syncTimeout=500", b => b.Logging.AddProvider(new LineLog(_log)));

    public async Task DisposeAsync() => await _nodes.DisposeAsync();

    /// <summary>A room made on node one and joined from node two: its master and joiner.</summary>
    private async Task<(HubClient Master, HubClient Joiner)> Seat(HubClient master, string room)
    {
        await master.Create(room);
        Assert.Equal("Joined True 1", await master.NextEvent());
        var joiner = await _nodes.ClientOn(_nodes.Two!);
        await joiner.Join(room);
        Assert.Equal("Joined False 2", await joiner.NextEvent());
        Assert.Equal("PlayerEntered", await master.NextEvent());
        return (master, joiner);
    }

    [RedisFact]
    public async Task A_call_redis_cannot_relay_ends_the_senders_game_as_a_failure_and_the_room_relays_no_more()
    {
        var (a, b) = await Seat(await _nodes.ClientOn(_nodes.One!), "Stalled");
        await a.Send(new GET_move_item(1, 2, 1, 3));
        Assert.Equal(new GET_move_item(1, 2, 1, 3), await b.NextMessage());

        _nodes.Redis!.Stall();
        await a.Send(new GET_move_item(2, 2, 2, 3));
        Assert.Equal("PlayerLeft " + LeaveReasons.Failed, await a.NextEvent());
        _nodes.Redis.Resume();

        // A later call of the same room is refused, not relayed out of order; b's inbox holds nothing since.
        await a.Send(new GET_move_item(3, 2, 3, 3));
        await a.JoinRandom();
        Assert.Equal("JoinRandomFailed", await a.NextEvent());
        Assert.Empty(b.Pending());

        var id = a.Connection.ConnectionId!;
        var lines = _log.ToArray();
        Assert.Single(lines, l => l.Contains($"GET_move_item from {id} not relayed: the room store did not answer", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains($"GET_move_item from {id} refused", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("   at ", StringComparison.Ordinal) || l.Contains("Failed to invoke", StringComparison.Ordinal));
        Assert.Empty(a.Pending());

        // Leaving and taking a room again relays as before.
        await a.Leave(LeaveReasons.Failed);
        Assert.Equal("LeftRoom", await a.NextEvent());
        Assert.Equal("PlayerLeft " + LeaveReasons.Failed, await b.NextEvent());
        var (_, c) = await Seat(a, "Again");
        await a.Send(new GET_move_item(4, 2, 4, 3));
        Assert.Equal(new GET_move_item(4, 2, 4, 3), await c.NextMessage());
    }
}
