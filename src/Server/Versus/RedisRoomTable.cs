using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Versus;
using StackExchange.Redis;

namespace NukoFarm.Server.Versus;

/// <summary>
/// The room table kept in Redis, so that every node sees the same rooms. Each change is one script, so
/// creating and joining are atomic across nodes; a room nobody touches for an hour expires.
/// </summary>
/// <remarks>
/// The connection is made once, while the node starts and before it takes players. A node that connected on
/// its first call would hold every thread its first calls arrived on until Redis answered, and a crowd
/// arriving at a fresh node then runs the thread pool dry: the calls, and the handshakes of the players still
/// connecting, wait for threads the pool adds one a second, and the handshakes time out.
/// </remarks>
public sealed class RedisRoomTable(string configuration, ILogger<RedisRoomTable> log) : IRoomTable, IHostedService, IAsyncDisposable
{
    private const string Prefix = "nukofarm:versus:";
    private static readonly TimeSpan Idle = TimeSpan.FromHours(1);
    private static readonly int IdleSeconds = (int)Idle.TotalSeconds;

    private ConnectionMultiplexer? _redis;

    /// <summary>Connected to Redis now (the multiplexer reconnects by itself after a loss).</summary>
    public bool IsConnected => _redis?.IsConnected == true;

    public async Task StartAsync(CancellationToken cancel)
    {
        var options = ConfigurationOptions.Parse(configuration);
        // A Redis that is slow or down at start-up must not leave the node without it for good: the
        // multiplexer keeps trying, and calls fail as store failures until it answers.
        options.AbortOnConnectFail = false;
        _redis = await ConnectionMultiplexer.ConnectAsync(options);
        if (!_redis.IsConnected)
            log.LogWarning("versus: the room store (Redis) did not answer at start-up; room calls fail until it does");
    }

    public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;

    public async ValueTask DisposeAsync()
    {
        if (_redis is not null) await _redis.DisposeAsync();
    }

    private IDatabase Db => (_redis ?? throw new RedisConnectionException(ConnectionFailureType.UnableToConnect, "the room store is not connected yet")).GetDatabase();

    /// <summary>Redis did not answer in time or could not be reached (a stall, a restart, a lost link).</summary>
    public static bool IsStoreFailure(Exception e) => e is RedisException or RedisTimeoutException;

    private static RedisKey Room(string name) => Prefix + "room:" + name;
    private static RedisKey Member(string id) => Prefix + "member:" + id;
    private static RedisKey Open(string kind) => Prefix + "open:" + kind;
    private static RedisKey Asked(string id) => Prefix + "asked:" + id;

    // KEYS: room, member, open list. ARGV: name, member, kind, idle seconds.
    private const string CreateScript = """
        if redis.call('EXISTS', KEYS[2]) == 1 then return 'already in a room' end
        if redis.call('EXISTS', KEYS[1]) == 1 then return 'taken' end
        redis.call('HSET', KEYS[1], 'kind', ARGV[3], 'master', ARGV[2], 'count', 1, 'closed', 0)
        redis.call('EXPIRE', KEYS[1], ARGV[4])
        redis.call('SET', KEYS[2], ARGV[1], 'EX', ARGV[4])
        redis.call('RPUSH', KEYS[3], ARGV[1])
        redis.call('EXPIRE', KEYS[3], ARGV[4])
        return ''
        """;

    // KEYS: room, member, open list. ARGV: name, member, kind, idle seconds.
    private const string JoinScript = """
        if redis.call('EXISTS', KEYS[2]) == 1 then return 'invalid' end
        local kind = redis.call('HGET', KEYS[1], 'kind')
        if not kind or kind ~= ARGV[3] then return 'missing' end
        if redis.call('HGET', KEYS[1], 'closed') == '1' or tonumber(redis.call('HGET', KEYS[1], 'count')) >= 2 then return 'full' end
        redis.call('HSET', KEYS[1], 'joiner', ARGV[2], 'count', 2)
        redis.call('EXPIRE', KEYS[1], ARGV[4])
        redis.call('SET', KEYS[2], ARGV[1], 'EX', ARGV[4])
        redis.call('LREM', KEYS[3], 0, ARGV[1])
        return ''
        """;

    // KEYS: member, open list. ARGV: member, kind, idle seconds, room key prefix.
    private const string JoinRandomScript = """
        if redis.call('EXISTS', KEYS[1]) == 1 then return '' end
        while true do
          local name = redis.call('LPOP', KEYS[2])
          if not name then return '' end
          local room = ARGV[4] .. name
          if redis.call('HGET', room, 'kind') == ARGV[2] and redis.call('HGET', room, 'closed') == '0' and tonumber(redis.call('HGET', room, 'count')) == 1 then
            redis.call('HSET', room, 'joiner', ARGV[1], 'count', 2)
            redis.call('EXPIRE', room, ARGV[3])
            redis.call('SET', KEYS[1], name, 'EX', ARGV[3])
            return name
          end
        end
        """;

    // KEYS: member. ARGV: member, room key prefix, open key prefix. Returns {room, partner or ''} or {}.
    private const string LeaveScript = """
        local name = redis.call('GET', KEYS[1])
        if not name then return {} end
        redis.call('DEL', KEYS[1])
        local room = ARGV[2] .. name
        local master = redis.call('HGET', room, 'master') or ''
        local joiner = redis.call('HGET', room, 'joiner') or ''
        local kind = redis.call('HGET', room, 'kind') or ''
        local partner = master
        if master == ARGV[1] then partner = joiner end
        redis.call('LREM', ARGV[3] .. kind, 0, name)
        local left = tonumber(redis.call('HINCRBY', room, 'count', -1))
        redis.call('HSET', room, 'closed', 1)
        if left <= 0 then redis.call('DEL', room) end
        if left <= 0 then partner = '' end
        return {name, partner}
        """;

    public async Task<string?> CreateAsync(string? room, string member, string kind)
    {
        if (VersusChecks.RoomName(room) is { } bad) return bad;
        var answer = (string?)await Db.ScriptEvaluateAsync(CreateScript, [Room(room!), Member(member), Open(kind)], [room, member, kind, IdleSeconds]);
        return string.IsNullOrEmpty(answer) ? null : answer;
    }

    public async Task<string?> JoinAsync(string? room, string member, string kind)
    {
        if (VersusChecks.RoomName(room) is not null) return JoinRefusals.Invalid;
        var answer = (string?)await Db.ScriptEvaluateAsync(JoinScript, [Room(room!), Member(member), Open(kind)], [room, member, kind, IdleSeconds]);
        return string.IsNullOrEmpty(answer) ? null : answer;
    }

    public async Task<string?> JoinRandomAsync(string member, string kind)
    {
        var answer = (string?)await Db.ScriptEvaluateAsync(JoinRandomScript, [Member(member), Open(kind)], [member, kind, IdleSeconds, Prefix + "room:"]);
        return string.IsNullOrEmpty(answer) ? null : answer;
    }

    // KEYS: member. ARGV: member, room key prefix, asked key prefix, idle seconds. Returns the partner or ''.
    // A room in play, and its members, stay as long as calls go through it.
    private const string RelayScript = """
        local name = redis.call('GET', KEYS[1])
        if not name then return '' end
        local room = ARGV[2] .. name
        local f = redis.call('HMGET', room, 'master', 'joiner', 'count', 'closed')
        if f[4] ~= '0' or tonumber(f[3]) ~= 2 then return '' end
        redis.call('EXPIRE', room, ARGV[4])
        redis.call('EXPIRE', KEYS[1], ARGV[4])
        local partner = f[1]
        if partner == ARGV[1] then partner = f[2] end
        redis.call('DEL', ARGV[3] .. partner)
        return partner
        """;

    public async Task<string?> RelayPartnerAsync(string member)
    {
        var answer = (string?)await Db.ScriptEvaluateAsync(RelayScript, [Member(member)], [member, Prefix + "room:", Prefix + "asked:", IdleSeconds]);
        return string.IsNullOrEmpty(answer) ? null : answer;
    }

    public async Task<string?> PartnerOfAsync(string member)
    {
        var db = Db;
        var name = (string?)await db.StringGetAsync(Member(member));
        if (name is null) return null;
        var fields = await db.HashGetAsync(Room(name), ["master", "joiner", "count", "closed"]);
        if ((string?)fields[3] != "0" || (int?)fields[2] != 2) return null;
        _ = db.KeyExpireAsync(Room(name), Idle, flags: CommandFlags.FireAndForget);
        return (string?)fields[0] == member ? (string?)fields[1] : (string?)fields[0];
    }

    public async Task<(string Room, string? Partner)?> LeaveAsync(string member)
    {
        var answer = (RedisResult[]?)await Db.ScriptEvaluateAsync(LeaveScript, [Member(member)], [member, Prefix + "room:", Prefix + "open:"]);
        if (answer is not { Length: 2 }) return null;
        var partner = (string?)answer[1];
        return ((string)answer[0]!, string.IsNullOrEmpty(partner) ? null : partner);
    }

    public Task MarkAskedAsync(string member) => Db.StringSetAsync(Asked(member), "y", Idle);

    public Task<bool> ClearAskedAsync(string member) => Db.KeyDeleteAsync(Asked(member));
}
