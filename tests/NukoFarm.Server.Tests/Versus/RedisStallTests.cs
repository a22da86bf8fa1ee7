using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// Two nodes whose Redis stalls: the call that could not be relayed ends the sender's game as a connection
/// failure, with one line of ours in the log and no stack, and no later call of that room goes through; a room
/// call it cannot answer closes the caller's connection, the game's own connection failure.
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

        // A later call of the same room is refused, not relayed out of order. The stalled call itself was on its
        // way to Redis when the sender was told, and may reach b as Redis resumes; nothing after it does.
        await a.Send(new GET_move_item(3, 2, 3, 3));
        await a.JoinRandom();
        Assert.Equal("JoinRandomFailed", await a.NextEvent());
        var late = b.PendingMessages();
        Assert.True(late.Count <= 1, $"{late.Count} calls reached b after the stall");
        Assert.All(late, m => Assert.Equal(new GET_move_item(2, 2, 2, 3), m));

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

    public static TheoryData<string> RoomCalls => new() { "CreateRoom", "JoinRoom", "JoinRandom", "LeaveRoom" };

    private async Task<bool> Logged(string text)
    {
        for (int i = 0; i < 200; i++)
        {
            if (_log.Any(l => l.Contains(text, StringComparison.Ordinal))) return true;
            await Task.Delay(50);
        }
        return false;
    }

    [RedisTheory]
    [MemberData(nameof(RoomCalls))]
    public async Task A_room_call_redis_cannot_answer_closes_the_callers_connection_and_the_room_is_let_go_once_redis_answers(string call)
    {
        HubClient caller;
        if (call == "LeaveRoom") (caller, _) = await Seat(await _nodes.ClientOn(_nodes.One!), "Busy");
        else if (call == "JoinRoom")
        {
            var master = await _nodes.ClientOn(_nodes.One!);
            await master.Create("Busy");
            Assert.Equal("Joined True 1", await master.NextEvent());
            caller = await _nodes.ClientOn(_nodes.Two!);
        }
        else caller = await _nodes.ClientOn(_nodes.One!);
        var id = caller.Connection.ConnectionId!;
        // An answered call first: a node takes calls only once the connection's backplane subscription is made.
        if (call != "LeaveRoom")
        {
            await caller.Join("Nowhere");
            Assert.Equal("JoinFailed missing", await caller.NextEvent());
        }

        _nodes.Redis!.Stall();
        // Sent as the game sends its calls, without waiting for an answer.
        await (call switch
        {
            "JoinRandom" => caller.Connection.SendAsync(call),
            "LeaveRoom" => caller.Connection.SendAsync(call, LeaveReasons.Left),
            _ => caller.Connection.SendAsync(call, "Busy"),
        });
        Assert.True(await caller.Closed(), "the caller's connection stayed open");
        Assert.True(await Logged($"{id} closed, but its room could not be left"), string.Join("\n", _log));
        _nodes.Redis.Resume();

        var lines = _log.ToArray();
        Assert.Single(lines, l => l.Contains($"{call} of {id} not done: the room store did not answer", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains($"{id} closed, but its room could not be left", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("   at ", StringComparison.Ordinal) || l.Contains("Failed to invoke", StringComparison.Ordinal));

        // Once Redis answers, what the closed connection asked for and its leave are both done, in order: a
        // room it made in the stall is let go, and the name can be made again.
        if (call == "CreateRoom")
        {
            var again = await _nodes.ClientOn(_nodes.Two!);
            await again.Create("Busy");
            Assert.Equal("Joined True 1", await again.NextEvent());
        }
        var (a, b) = await Seat(await _nodes.ClientOn(_nodes.One!), "Again");
        await a.Send(new GET_move_item(4, 2, 4, 3));
        Assert.Equal(new GET_move_item(4, 2, 4, 3), await b.NextMessage());
    }

    [RedisFact]
    public async Task A_game_looking_for_a_room_while_redis_stalls_ends_on_its_lost_connection_panel()
    {
        using var a = LoopbackGames.Player(_nodes.One!, "Ana");
        Assert.True(LoopbackGames.RunAlone(a, () => a.Game.ViewController.IsOnMainMenu, 4000), "no main menu");
        a.Game.SenraFunc.onlineSetup();
        // "Find" with no name typed yet: connected, the waiting panel up, no call made.
        a.Game.NetworkController.connectToNet("find");
        Assert.True(LoopbackGames.RunPaced(() => a.Game.RoomService.IsConnected, TimeSpan.FromSeconds(10), a), LoopbackGames.Tail(a));
        // A moment for the node to finish taking the connection (its backplane subscription).
        LoopbackGames.RunPaced(() => false, TimeSpan.FromSeconds(1), a);

        _nodes.Redis!.Stall();
        a.Game.OnlineRoom.inputFieldHisRoom!.Text = "Friends";
        a.Game.OnlineRoom.joinRandomFriend();
        Assert.True(LoopbackGames.RunPaced(() => a.Game.NetworkController.panelQuitOpp!.ActiveSelf, TimeSpan.FromSeconds(20), a), LoopbackGames.Tail(a));
        _nodes.Redis.Resume();
        Assert.Equal("Connection lost.", a.Game.NetworkController.QuitOppText!.Text);
        Assert.False(a.Game.RoomService.IsConnected);
        // Ended by the room call the store could not answer, not by anything else on the way.
        Assert.Single(_log, l => l.Contains("versus: JoinRoom of ", StringComparison.Ordinal) && l.Contains("not done: the room store did not answer", StringComparison.Ordinal));
    }

    [RedisFact]
    public async Task A_player_connecting_while_redis_stalls_is_closed_with_one_line_and_connects_once_it_answers()
    {
        _nodes.Redis!.Stall();
        bool closed;
        try { closed = await (await _nodes.ClientOn(_nodes.One!)).Closed(); }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or TaskCanceledException) { closed = true; }
        Assert.True(closed, "a connection the node could not take stayed open");
        Assert.True(await Logged("not taken: the room store did not answer"), string.Join("\n", _log));
        _nodes.Redis.Resume();

        var lines = _log.ToArray();
        Assert.Single(lines, l => l.Contains("not taken: the room store did not answer", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("   at ", StringComparison.Ordinal));
        var (a, b) = await Seat(await _nodes.ClientOn(_nodes.One!), "Later");
        await a.Send(new GET_move_item(4, 2, 4, 3));
        Assert.Equal(new GET_move_item(4, 2, 4, 3), await b.NextMessage());
    }
}
