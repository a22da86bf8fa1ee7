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
/// A relayed call does not ask Redis for the partner: each node keeps the partner of each of its seated
/// members, learnt when the member joins or on its first call once its room is full, and forgets it when
/// the member leaves or its partner's node announces that the partner left. Calls go to the partner's seat
/// group, which the partner holds only while it sits in this room, so a partner kept here a moment too long
/// (its leave still on its way) is never a member of another room: the call reaches nobody. The room's
/// expiry is pushed back at most once a minute per member, by the same check that confirms the partner.
///
/// The connection is made once, while the node starts and before it takes players. A node that connected on
/// its first call would hold every thread its first calls arrived on until Redis answered, and a crowd
/// arriving at a fresh node then runs the thread pool dry: the calls, and the handshakes of the players still
/// connecting, wait for threads the pool adds one a second, and the handshakes time out.
/// </remarks>
public sealed class RedisRoomTable(string configuration, ILogger<RedisRoomTable> log, TimeProvider clock, TimeSpan? idle = null)
    : IRoomTable, IHostedService, IAsyncDisposable
{
    private const string Prefix = "nukofarm:versus:";
    public static readonly TimeSpan DefaultIdle = TimeSpan.FromHours(1);
    private readonly TimeSpan _idle = idle ?? DefaultIdle;
    private int IdleSeconds => Math.Max(1, (int)_idle.TotalSeconds);
    // How long a member's calls go by on what this node knows before Redis is asked again (and the room's expiry pushed back).
    private long RefreshMilliseconds => (long)(_idle.TotalMilliseconds / 60);

    /// <summary>The channel on which nodes tell each other about members of another node: "left SEAT", "asked SEAT".</summary>
    private static readonly RedisChannel Notices = RedisChannel.Literal(Prefix + "seats");
    private const string LeftNotice = "left", AskedNotice = "asked";

    /// <summary>What this node knows of one seating of one of its members; a new one after each room left.</summary>
    private sealed class Seating(string seat)
    {
        public string Seat { get; } = seat;
        /// <summary>A create or join went through: the member sits in a room.</summary>
        public volatile bool Seated;
        /// <summary>The partner left: the room is closed for good.</summary>
        public volatile bool Closed;
        public volatile Partner? Partner;
        /// <summary>When Redis is next asked about this member's room (clock milliseconds).</summary>
        public long RefreshAt;
        /// <summary>The partner asked whether this member is there: the member's next call answers it.</summary>
        public volatile bool PartnerAsked;

        public void Close()
        {
            Closed = true;
            Partner = null;
        }
    }

    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Seating> _seatings = new(StringComparer.Ordinal);
    private long _seatCount;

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
        await _redis.GetSubscriber().SubscribeAsync(Notices, (_, value) => OnNotice(value));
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

    // KEYS: room, member, open list. ARGV: name, member, kind, idle seconds, seat.
    private const string CreateScript = """
        if redis.call('EXISTS', KEYS[2]) == 1 then return 'already in a room' end
        if redis.call('EXISTS', KEYS[1]) == 1 then return 'taken' end
        redis.call('HSET', KEYS[1], 'kind', ARGV[3], 'master', ARGV[2], 'masterSeat', ARGV[5], 'count', 1, 'closed', 0)
        redis.call('EXPIRE', KEYS[1], ARGV[4])
        redis.call('SET', KEYS[2], ARGV[1], 'EX', ARGV[4])
        redis.call('RPUSH', KEYS[3], ARGV[1])
        redis.call('EXPIRE', KEYS[3], ARGV[4])
        return ''
        """;

    // KEYS: room, member, open list. ARGV: name, member, kind, idle seconds, seat. Returns a refusal or {master, master's seat}.
    private const string JoinScript = """
        if redis.call('EXISTS', KEYS[2]) == 1 then return 'invalid' end
        local kind = redis.call('HGET', KEYS[1], 'kind')
        if not kind or kind ~= ARGV[3] then return 'missing' end
        if redis.call('HGET', KEYS[1], 'closed') == '1' or tonumber(redis.call('HGET', KEYS[1], 'count')) >= 2 then return 'full' end
        redis.call('HSET', KEYS[1], 'joiner', ARGV[2], 'joinerSeat', ARGV[5], 'count', 2)
        redis.call('EXPIRE', KEYS[1], ARGV[4])
        redis.call('SET', KEYS[2], ARGV[1], 'EX', ARGV[4])
        redis.call('LREM', KEYS[3], 0, ARGV[1])
        return redis.call('HMGET', KEYS[1], 'master', 'masterSeat')
        """;

    // KEYS: member, open list. ARGV: member, kind, idle seconds, room key prefix, seat. Returns {} or {name, master, master's seat}.
    private const string JoinRandomScript = """
        if redis.call('EXISTS', KEYS[1]) == 1 then return {} end
        while true do
          local name = redis.call('LPOP', KEYS[2])
          if not name then return {} end
          local room = ARGV[4] .. name
          if redis.call('HGET', room, 'kind') == ARGV[2] and redis.call('HGET', room, 'closed') == '0' and tonumber(redis.call('HGET', room, 'count')) == 1 then
            redis.call('HSET', room, 'joiner', ARGV[1], 'joinerSeat', ARGV[5], 'count', 2)
            redis.call('EXPIRE', room, ARGV[3])
            redis.call('SET', KEYS[1], name, 'EX', ARGV[3])
            local m = redis.call('HMGET', room, 'master', 'masterSeat')
            return {name, m[1], m[2]}
          end
        end
        """;

    // KEYS: member. ARGV: member, room key prefix, open key prefix. Returns {room, partner or '', partner's seat or ''} or {}.
    private const string LeaveScript = """
        local name = redis.call('GET', KEYS[1])
        if not name then return {} end
        redis.call('DEL', KEYS[1])
        local room = ARGV[2] .. name
        local master = redis.call('HGET', room, 'master') or ''
        local joiner = redis.call('HGET', room, 'joiner') or ''
        local kind = redis.call('HGET', room, 'kind') or ''
        local partner = master
        local seat = redis.call('HGET', room, 'masterSeat') or ''
        if master == ARGV[1] then
          partner = joiner
          seat = redis.call('HGET', room, 'joinerSeat') or ''
        end
        redis.call('LREM', ARGV[3] .. kind, 0, name)
        local left = tonumber(redis.call('HINCRBY', room, 'count', -1))
        redis.call('HSET', room, 'closed', 1)
        if left <= 0 then redis.call('DEL', room) end
        if left <= 0 then partner = '' end
        return {name, partner, seat}
        """;

    public string? SeatOf(string member)
    {
        var seating = SeatingOf(member);
        if (!seating.Seated) return seating.Seat;
        // Seated here, and yet taking a room: its room lapsed in Redis. The new room gets a new seat, so that calls
        // for the old one, from a partner who kept it in play and does not know, reach nobody.
        seating = new Seating(NewSeat(member));
        _seatings[member] = seating;
        return seating.Seat;
    }

    private Seating SeatingOf(string member) => _seatings.GetOrAdd(member, m => new Seating(NewSeat(m)));

    // Connection ids never hold '#', and the count only grows: no two seatings share a seat.
    private string NewSeat(string member) => member + "#" + Interlocked.Increment(ref _seatCount).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    public async Task<string?> CreateAsync(string? room, string member, string kind)
    {
        if (VersusChecks.RoomName(room) is { } bad) return bad;
        var seating = SeatingOf(member);
        var answer = (string?)await Db.ScriptEvaluateAsync(CreateScript, [Room(room!), Member(member), Open(kind)], [room, member, kind, IdleSeconds, seating.Seat]);
        if (!string.IsNullOrEmpty(answer)) return answer;
        seating.Seated = true;
        return null;
    }

    public async Task<string?> JoinAsync(string? room, string member, string kind)
    {
        if (VersusChecks.RoomName(room) is not null) return JoinRefusals.Invalid;
        var seating = SeatingOf(member);
        var answer = await Db.ScriptEvaluateAsync(JoinScript, [Room(room!), Member(member), Open(kind)], [room, member, kind, IdleSeconds, seating.Seat]);
        if (answer.Resp2Type != ResultType.Array) return (string?)answer;
        var master = (RedisResult[])answer!;
        Joined(seating, (string?)master[0], (string?)master[1]);
        return null;
    }

    public async Task<string?> JoinRandomAsync(string member, string kind)
    {
        var seating = SeatingOf(member);
        var answer = (RedisResult[]?)await Db.ScriptEvaluateAsync(JoinRandomScript, [Member(member), Open(kind)], [member, kind, IdleSeconds, Prefix + "room:", seating.Seat]);
        if (answer is not { Length: 3 }) return null;
        Joined(seating, (string?)answer[1], (string?)answer[2]);
        return (string?)answer[0];
    }

    private void Joined(Seating seating, string? master, string? masterSeat)
    {
        seating.Seated = true;
        if (string.IsNullOrEmpty(master) || string.IsNullOrEmpty(masterSeat)) return;
        seating.Partner = new Partner(master, masterSeat);
        Interlocked.Exchange(ref seating.RefreshAt, Now + RefreshMilliseconds);
    }

    // KEYS: member. ARGV: member, room key prefix, idle seconds. Returns {partner, partner's seat} or ''.
    // A room in play, and its members, stay as long as calls go through it.
    private const string RefreshScript = """
        local name = redis.call('GET', KEYS[1])
        if not name then return '' end
        local room = ARGV[2] .. name
        local f = redis.call('HMGET', room, 'master', 'joiner', 'count', 'closed', 'masterSeat', 'joinerSeat')
        if f[4] ~= '0' or tonumber(f[3]) ~= 2 then return '' end
        redis.call('EXPIRE', room, ARGV[3])
        redis.call('EXPIRE', KEYS[1], ARGV[3])
        if f[1] == ARGV[1] then return {f[2], f[6]} end
        return {f[1], f[5]}
        """;

    public async Task<Partner?> RelayPartnerAsync(string member)
    {
        if (!_seatings.TryGetValue(member, out var seating) || !seating.Seated || seating.Closed) return null;
        var partner = seating.Partner;
        if (partner is null || Now >= Interlocked.Read(ref seating.RefreshAt)) partner = await RefreshAsync(member, seating);
        if (partner is not null && seating.PartnerAsked)
        {
            // Done before the call goes on, so the asker's leave, which comes after the answer reached it, finds no mark.
            seating.PartnerAsked = false;
            await Db.KeyDeleteAsync(Asked(partner.Connection));
        }
        return partner;
    }

    private async Task<Partner?> RefreshAsync(string member, Seating seating)
    {
        var answer = await Db.ScriptEvaluateAsync(RefreshScript, [Member(member)], [member, Prefix + "room:", IdleSeconds]);
        if (answer.Resp2Type != ResultType.Array || seating.Closed)
        {
            seating.Partner = null;
            return null;
        }
        var found = (RedisResult[])answer!;
        var partner = new Partner((string)found[0]!, found.Length > 1 ? (string?)found[1] : null);
        seating.Partner = partner;
        Interlocked.Exchange(ref seating.RefreshAt, Now + RefreshMilliseconds);
        // A leave announced while Redis answered wins: the room is closed for good.
        if (seating.Closed) seating.Partner = null;
        return seating.Partner;
    }

    public async Task<Partner?> PartnerOfAsync(string member)
    {
        if (_seatings.TryGetValue(member, out var seating) && seating.Partner is { } known) return known;
        var db = Db;
        var name = (string?)await db.StringGetAsync(Member(member));
        if (name is null) return null;
        var fields = await db.HashGetAsync(Room(name), ["master", "joiner", "count", "closed", "masterSeat", "joinerSeat"]);
        if ((string?)fields[3] != "0" || (int?)fields[2] != 2) return null;
        _ = db.KeyExpireAsync(Room(name), _idle, flags: CommandFlags.FireAndForget);
        return (string?)fields[0] == member ? new Partner((string)fields[1]!, (string?)fields[5]) : new Partner((string)fields[0]!, (string?)fields[4]);
    }

    public async Task<(string Room, Partner? Partner)?> LeaveAsync(string member)
    {
        _seatings.TryRemove(member, out _);
        var answer = (RedisResult[]?)await Db.ScriptEvaluateAsync(LeaveScript, [Member(member)], [member, Prefix + "room:", Prefix + "open:"]);
        if (answer is not { Length: 3 }) return null;
        var partner = (string?)answer[1];
        if (string.IsNullOrEmpty(partner)) return ((string)answer[0]!, null);
        var seat = (string?)answer[2];
        await NoticeAsync(LeftNotice, seat);
        return ((string)answer[0]!, new Partner(partner, seat));
    }

    // KEYS: member. ARGV: member, room key prefix. Returns {stage, 1 when the member is the master} or ''.
    private const string StageScript = """
        local name = redis.call('GET', KEYS[1])
        if not name then return '' end
        local f = redis.call('HMGET', ARGV[2] .. name, 'stage', 'master')
        return {f[1] or '', f[2] == ARGV[1] and 1 or 0}
        """;

    // KEYS: member. ARGV: room key prefix, stage read, next stage. Returns 1 when the stage was still the one read.
    private const string StageSwapScript = """
        local name = redis.call('GET', KEYS[1])
        if not name then return 0 end
        local room = ARGV[1] .. name
        if (redis.call('HGET', room, 'stage') or '') ~= ARGV[2] then return 0 end
        redis.call('HSET', room, 'stage', ARGV[3])
        return 1
        """;

    public async Task<string?> PassStageAsync(string member, VersusMessage message)
    {
        // Both members may move the stage at once (crossing offers): the swap holds only if nobody moved it between.
        for (int attempt = 0; attempt < 8; attempt++)
        {
            var read = await Db.ScriptEvaluateAsync(StageScript, [Member(member)], [member, Prefix + "room:"]);
            if (read.Resp2Type != ResultType.Array) return "not in a room";
            var found = (RedisResult[])read!;
            string stage = (string?)found[0] ?? "";
            var (refusal, next) = RoomStages.Step(stage, (int)found[1] == 1, message);
            if (refusal is not null) return refusal;
            if (next == stage) return null;
            if ((int)await Db.ScriptEvaluateAsync(StageSwapScript, [Member(member)], [Prefix + "room:", stage, next]) == 1) return null;
        }
        return "the room's stage kept changing";
    }

    public async Task MarkAskedAsync(string member)
    {
        await Db.StringSetAsync(Asked(member), "y", _idle);
        if (_seatings.TryGetValue(member, out var seating) && seating.Partner is { Seat: var seat }) await NoticeAsync(AskedNotice, seat);
    }

    public Task<bool> ClearAskedAsync(string member) => Db.KeyDeleteAsync(Asked(member));

    /// <summary>Tells the node of the seat's member: at once when that is this node, else through Redis, awaited.</summary>
    private async Task NoticeAsync(string what, string? seat)
    {
        if (string.IsNullOrEmpty(seat)) return;
        if (Apply(what, seat)) return;
        await _redis!.GetSubscriber().PublishAsync(Notices, what + " " + seat);
    }

    private void OnNotice(RedisValue value)
    {
        string text = value.ToString();
        int space = text.IndexOf(' ');
        if (space <= 0 || text.IndexOf('#', space) < 0)
        {
            log.LogWarning("versus: a room notice of another node could not be read; ignored");
            return;
        }
        _ = Apply(text[..space], text[(space + 1)..]);
    }

    /// <summary>True when the seat's member is on this node: only this node ever holds its seatings.</summary>
    private bool Apply(string what, string seat)
    {
        int hash = seat.IndexOf('#');
        if (hash <= 0 || !_seatings.TryGetValue(seat[..hash], out var seating)) return false;
        // A notice for an earlier seating of the member (left since, and seated again) is not for this one.
        if (seating.Seat != seat) return true;
        if (what == LeftNotice) seating.Close();
        else if (what == AskedNotice) seating.PartnerAsked = true;
        return true;
    }
}
