using System.Collections.Concurrent;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Versus;
using NukoFarm.Server.Versus;
using StackExchange.Redis;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// Two nodes on one Redis relaying on what each node knows of its members' partners: a call reaches only the
/// partner who still sits in the sender's room, however the rooms change on the other node; the room's
/// expiry is pushed back only now and then but still lapses when the room goes quiet; and a presence
/// question asked on one node is answered by a call from the other.
/// </summary>
public sealed class TwoNodeRelayTests : IAsyncLifetime
{
    private readonly TwoNodes _nodes = new();
    private readonly ConcurrentQueue<string> _log = new();
    private readonly SteppedClock _clock = new();
    private static readonly TimeSpan Idle = TimeSpan.FromSeconds(4);

    // The room tables run on a clock of the test's, which says when a node asks Redis again, and rooms go
    // idle after seconds rather than an hour.
    public Task InitializeAsync() => _nodes.StartAsync(configure: b =>
    {
        b.Logging.AddProvider(new LineLog(_log));
        b.Services.AddSingleton(s => new RedisRoomTable(b.Configuration["Redis:Configuration"]!, s.GetRequiredService<ILogger<RedisRoomTable>>(), _clock, Idle));
    });

    public async Task DisposeAsync() => await _nodes.DisposeAsync();

    private sealed class SteppedClock : TimeProvider
    {
        private long _ticks = new DateTimeOffset(2026, 12, 1, 12, 0, 0, TimeSpan.Zero).UtcTicks;
        public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);
        public void Step(TimeSpan by) => Interlocked.Add(ref _ticks, by.Ticks);
    }

    private Task<HubClient> On(LoopbackServer node) => _nodes.ClientOn(node);

    private async Task<(HubClient Master, HubClient Joiner)> Seat(HubClient master, HubClient joiner, string room)
    {
        await master.Create(room);
        Assert.Equal("Joined True 1", await master.NextEvent());
        await joiner.Join(room);
        Assert.Equal("Joined False 2", await joiner.NextEvent());
        Assert.Equal("PlayerEntered", await master.NextEvent());
        return (master, joiner);
    }

    /// <summary>Both ways at once: each side's next call is the other's, so nothing else came in between.</summary>
    private static async Task Exchange(HubClient a, HubClient b, int n)
    {
        await a.Send(new GET_MissATurn(n));
        await b.Send(new GET_MissATurn(n + 1));
        Assert.Equal(new GET_MissATurn(n), await b.NextMessage());
        Assert.Equal(new GET_MissATurn(n + 1), await a.NextMessage());
    }

    [RedisFact]
    public async Task The_room_s_stage_is_one_for_both_nodes_level_and_rematch_calls_pass_only_where_they_belong()
    {
        var (master, joiner) = await Seat(await On(_nodes.One!), await On(_nodes.Two!), "stages");
        await RoomStageRows.PlayAsync(master, joiner);
    }

    private async Task<string[]> LogOnceItHas(string text)
    {
        for (int i = 0; i < 200 && !_log.Any(l => l.Contains(text, StringComparison.Ordinal)); i++) await Task.Delay(25);
        return _log.ToArray();
    }

    [RedisFact]
    public async Task A_partner_who_left_on_the_other_node_and_sits_in_another_room_gets_no_call_of_the_old_one()
    {
        var (a, b) = await Seat(await On(_nodes.One!), await On(_nodes.Two!), "Old");
        await Exchange(a, b, 10);

        await b.Leave("left");
        Assert.Equal("LeftRoom", await b.NextEvent());
        Assert.Equal("PlayerLeft left", await a.NextEvent());
        var (c, _) = await Seat(await On(_nodes.One!), b, "New");

        // a's node knew b as its partner: the call is refused there and reaches neither b nor b's new partner.
        await a.Send(new GET_CountryInfo("ar"));
        var lines = await LogOnceItHas($"GET_CountryInfo from {a.Connection.ConnectionId} refused");
        Assert.Contains(lines, l => l.Contains($"GET_CountryInfo from {a.Connection.ConnectionId} refused", StringComparison.Ordinal));
        await Exchange(c, b, 20);
        Assert.Empty(a.Pending());
        Assert.Empty(b.Pending());
        Assert.Empty(c.Pending());
    }

    [RedisFact]
    public async Task A_partner_whose_room_lapsed_and_who_sits_in_another_gets_no_call_from_a_node_that_still_knows_the_old_one()
    {
        var (a, b) = await Seat(await On(_nodes.One!), await On(_nodes.Two!), "Lapsed");
        await Exchange(a, b, 10);

        // The room lapses in Redis; a's node, its clock standing, has not asked Redis since and still knows b.
        await Task.Delay(Idle + TimeSpan.FromSeconds(1));
        var (c, _) = await Seat(await On(_nodes.One!), b, "Next");
        await a.Send(new GET_CountryInfo("ar"));
        // Once a's next call is answered, its call before has been forwarded (a connection's calls go one at a time).
        await a.JoinRandom();
        Assert.Equal("JoinRandomFailed", await a.NextEvent());
        await Exchange(c, b, 20);
        Assert.Empty(b.Pending());
        Assert.Empty(c.Pending());
    }

    [RedisFact]
    public async Task Two_players_who_leave_and_meet_again_in_a_new_room_hear_each_call_once_in_order()
    {
        var a = await On(_nodes.One!);
        var b = await On(_nodes.Two!);
        await Seat(a, b, "First");
        await Exchange(a, b, 10);
        await a.Leave("left");
        Assert.Equal("LeftRoom", await a.NextEvent());
        Assert.Equal("PlayerLeft left", await b.NextEvent());
        await b.Leave("left");
        Assert.Equal("LeftRoom", await b.NextEvent());

        // Roles swapped this time: b's node makes the room, a's joins it.
        await Seat(b, a, "Second");
        for (int n = 30; n < 40; n += 2) await Exchange(a, b, n);
        await a.Send(new GET_VsLevel(12, "sandVs"));
        await a.Send(new GET_RetmatchOffer(1300));
        Assert.Equal(new GET_VsLevel(12, "sandVs"), await b.NextMessage());
        Assert.Equal(new GET_RetmatchOffer(1300), await b.NextMessage());
        await Exchange(b, a, 50);
        Assert.Empty(a.Pending());
        Assert.Empty(b.Pending());
    }

    /// <summary>Scripts Redis has run (a script's first run on a connection is sent whole, the later ones by digest).</summary>
    private static async Task<long> ScriptCalls(StackExchange.Redis.IServer redis)
    {
        var stats = await redis.InfoAsync("commandstats");
        return stats.SelectMany(g => g).Where(p => p.Key is "cmdstat_eval" or "cmdstat_evalsha")
            .Sum(p => long.Parse(p.Value.Split(',')[0]["calls=".Length..], System.Globalization.CultureInfo.InvariantCulture));
    }

    [RedisFact]
    public async Task A_room_in_play_asks_redis_only_now_and_then_stays_while_calls_go_through_and_expires_when_quiet()
    {
        await using var redis = await ConnectionMultiplexer.ConnectAsync(_nodes.Redis!.Configuration + ",allowAdmin=true");
        var server = redis.GetServer(_nodes.Redis.Configuration);
        var (a, b) = await Seat(await On(_nodes.One!), await On(_nodes.Two!), "Quiet");
        await Exchange(a, b, 0);

        // With the table's clock standing, a stream of calls asks Redis nothing.
        long before = await ScriptCalls(server);
        for (int n = 2; n < 42; n += 2) await Exchange(a, b, n);
        Assert.Equal(before, await ScriptCalls(server));

        // Calls that go on past the idle time keep the room, each member asking again once its time is up.
        for (int round = 0; round < 3; round++)
        {
            await Task.Delay(Idle / 2);
            _clock.Step(Idle);
            await Exchange(a, b, 100 + 2 * round);
        }
        Assert.Equal(before + 6, await ScriptCalls(server));
        Assert.True(await redis.GetDatabase().KeyExistsAsync("nukofarm:versus:room:Quiet"));

        // Quiet past the idle time: the room is gone, the next call reaches nobody and the name is free again.
        await Task.Delay(Idle + TimeSpan.FromSeconds(1));
        _clock.Step(Idle);
        Assert.False(await redis.GetDatabase().KeyExistsAsync("nukofarm:versus:room:Quiet"));
        await a.Send(new GET_MissATurn(200));
        await LogOnceItHas($"GET_MissATurn from {a.Connection.ConnectionId} refused");
        var c = await On(_nodes.Two!);
        await c.Create("Quiet");
        Assert.Equal("Joined True 1", await c.NextEvent());
        Assert.Empty(b.Pending());
    }

    [RedisTheory]
    [MemberData(nameof(VersusHubTests.LeaveCases), MemberType = typeof(VersusHubTests))]
    public async Task The_partner_on_the_other_node_hears_why_a_player_left(string how, string heard)
    {
        var (leaver, partner) = await Seat(await On(_nodes.One!), await On(_nodes.Two!), "Presence");
        await Exchange(leaver, partner, 0);
        await VersusHubTests.PlayLeaveCase(leaver, partner, how, heard);
    }
}
