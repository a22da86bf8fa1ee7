/*
 * Runs each named scenario twice, once through On_sqlite and once through On_postgresql, which
 * look the name up in Scenarios and hand the method a Starter. The scenario decides when a server
 * starts and with which settings, while the starter adds the storage, so the assertions do not
 * know which database they run on. Requests go over HTTP through the nested Client; where a board
 * refuses reads, the scenario asks the server's ICloudStore directly. The Postgres fixture is
 * shared by the cases but gives each a new database, since scenarios assert on absent entries and
 * on seeded values.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Server.Cloud;

namespace NukoFarm.Server.Tests;

/// <summary>
/// The cloud services on a loopback server, every case on SQLite and on PostgreSQL: installs, the boards
/// with their status table, the statistics folds, the player record and the maintainer's settings.
/// </summary>
public sealed class CloudServerTests : IClassFixture<CloudServerTests.Postgres>
{
    /// <summary>
    /// Passed to the server as a setting and sent by the client as the bearer. A scenario that
    /// leaves the setting out runs a server without a maintainer key, which StatusTable relies on.
    /// </summary>
    private const string AdminKey = "maintainer-key-for-tests";
    private readonly Postgres _postgres;

    /// <summary>
    /// xUnit builds a new instance of the class for each case but passes in the same fixture, so
    /// the cluster outlives the instances.
    /// </summary>
    public CloudServerTests(Postgres postgres) => _postgres = postgres;

    /// <summary>One cluster for the class, started at the first PostgreSQL case; each case gets a database of its own.</summary>
    public sealed class Postgres : IDisposable
    {
        /// <summary>
        /// Lazy runs the factory once and also keeps an exception it throws, so a cluster that
        /// fails to start fails the later PostgreSQL cases too, with no second try. A run of the
        /// SQLite cases alone starts none.
        /// </summary>
        private readonly Lazy<PostgresCluster> _cluster = new(() => new PostgresCluster());
        private int _databases;

        /// <summary>
        /// Connects with the cluster's own connection string, creates the next database there and
        /// returns the string pointed at the new one.
        /// </summary>
        public string FreshDatabase()
        {
            var cluster = _cluster.Value;
            // Interlocked.Increment returns the raised value, so the first call makes cloud1, the
            // second cloud2, and two callers cannot get the same name.
            var name = "cloud" + Interlocked.Increment(ref _databases);
            using (var c = new NpgsqlConnection(cluster.ConnectionString))
            {
                c.Open();
                // PostgreSQL takes no parameter for a database name, so it goes into the command
                // text; it must stay built from the constant and the counter alone.
                using var cmd = new NpgsqlCommand($"CREATE DATABASE {name}", c);
                cmd.ExecuteNonQuery();
            }
            // Works by exact text: on the second call "Database=postgres" becomes
            // "Database=cloud2" and the rest of the string stays. Replace returns its input
            // unchanged when the text is not found, so the cluster's connection string has to keep
            // this spelling.
            return cluster.ConnectionString.Replace("Database=postgres", "Database=" + name);
        }

        public void Dispose()
        {
            // Reading Value would start a cluster just to stop it, hence the question first.
            if (_cluster.IsValueCreated) _cluster.Value.Dispose();
        }
    }

    /// <summary>
    /// Only the names travel as test data, because a string can be shown and serialized as a case
    /// of its own and a delegate cannot. A new entry in Scenarios thus becomes two new cases
    /// without further code.
    /// </summary>
    public static TheoryData<string> Cases => new(Scenarios.Keys);

    /// <summary>
    /// Adds no storage argument, so the scenario's server uses the default storage, SQLite.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public Task On_sqlite(string scenario) => Scenarios[scenario](args => LoopbackServer.StartAsync([.. args]));

    [PostgresTheory]
    [MemberData(nameof(Cases))]
    public Task On_postgresql(string scenario)
    {
        // Made once per case and outside the starter: a scenario that starts its server twice
        // finds its own data again at the second start.
        var connection = _postgres.FreshDatabase();
        return Scenarios[scenario](args => LoopbackServer.StartAsync([.. args, "--Cloud:Storage=postgres", "--Cloud:PostgresConnection=" + connection]));
    }

    /// <summary>
    /// The params array lets a scenario call start() with no settings or with several. The server
    /// it returns belongs to the scenario, which disposes it with await using.
    /// </summary>
    private delegate Task<LoopbackServer> Starter(params string[] args);

    /// <summary>
    /// The key is both the name of the test case and the way back to the method. Entries are set
    /// through the indexer, so a repeated key would silently replace the earlier scenario instead
    /// of failing.
    /// </summary>
    private static readonly Dictionary<string, Func<Starter, Task>> Scenarios = new()
    {
        ["names round-trip escaped, a missing name reads empty, a write replaces"] = NamesRoundTrip,
        ["the status table of reads and writes"] = StatusTable,
        ["an everybody-level entry only under the caller's own number"] = EverybodyEntry,
        ["installs get unique numbers and tokens that outlive a restart, and so does the first sighting of a token without an end"] = Installs,
        ["the player record"] = PlayerRecord,
        ["the maintainer's route with and without its key, the seeded settings"] = Settings,
        ["100 concurrent folds on one level lose none"] = ConcurrentFolds,
        ["data kept across a restart, the schema made again on the filled database"] = Restart,
    };

    /// <summary>
    /// Speaks to one server and mostly returns bare status codes, so that a refusal can be asserted
    /// rather than thrown. It disposes its HttpClient only; the server stays with the scenario.
    /// </summary>
    private sealed class Client(LoopbackServer server) : IDisposable
    {
        public readonly HttpClient Http = new();

        /// <summary>
        /// Fails the test at once on another status than 200 or on a reply that does not parse, so
        /// callers can use the number and token unchecked.
        /// </summary>
        public async Task<InstallReply> Register()
        {
            var answer = await Http.PostAsync(server.Url(CloudPaths.Installs), null);
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            return InstallReply.Parse(await answer.Content.ReadAsStringAsync()) ?? throw new Xunit.Sdk.XunitException("no install reply");
        }

        /// <summary>
        /// A null bearer leaves the Authorization header out altogether, which is how the 401 cases
        /// are made; a null body sends no content.
        /// </summary>
        public async Task<HttpStatusCode> Send(HttpMethod method, string path, string? bearer, string? body = null)
        {
            using var request = new HttpRequestMessage(method, AsSent(path));
            if (bearer is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            if (body is not null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            using var answer = await Http.SendAsync(request);
            return answer.StatusCode;
        }

        public Task<HttpStatusCode> Write(string board, string name, long score, string? bearer) => Send(HttpMethod.Post, CloudPaths.Write(board, name, score), bearer);

        /// <summary>
        /// The maintainer's key travels in the same header as an install token. The name is escaped
        /// as one path segment, so a slash inside it does not split the route.
        /// </summary>
        public Task<HttpStatusCode> Admin(string name, long value, string? key) => Send(HttpMethod.Post, $"admin/settings/{CloudPaths.Segment(name)}/{value}", key);

        public async Task<(HttpStatusCode, string)> Get(string path, string? bearer = null)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, AsSent(path));
            if (bearer is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
            using var answer = await Http.SendAsync(request);
            return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
        }

        /// <summary>
        /// Checks for 200 before it hands the text over, so an empty string from here means an
        /// entry that does not exist, not a refused request.
        /// </summary>
        public async Task<string> Read(string board, string name)
        {
            var (status, text) = await Get(CloudPaths.Read(board, name));
            Assert.Equal(HttpStatusCode.OK, status);
            return text;
        }

        /// <summary>
        /// The doubled braces are literal ones: a value of -2 goes out as {"value":-2}. Nothing is
        /// checked on this side, so out-of-range values reach the server.
        /// </summary>
        public Task<HttpStatusCode> Fold(string board, int level, int value, string? bearer) =>
            Send(HttpMethod.Post, CloudPaths.Fold(board, level), bearer, $"{{\"value\":{value}}}");

        public void Dispose() => Http.Dispose();

        // The path as written: no dot segments folded away before it leaves.
        private Uri AsSent(string path) => new(server.Url(path), new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
    }

    /// <summary>
    /// Names with characters that mean something in a URL or lie outside ASCII. Percent-escaping
    /// leaves dots alone, so a segment ".." would normally be folded away by Uri together with the
    /// one before it; AsSent switches that off.
    /// </summary>
    private static readonly string[] OddNames = ["two words", "a/b", "what?", "no#1", "..", "a/../b", "ñandú 猫 €"];

    private static async Task NamesRoundTrip(Starter start)
    {
        await using var server = await start("--Cloud:AdminKey=" + AdminKey);
        using var client = new Client(server);
        var install = await client.Register();
        var store = server.App.Services.GetRequiredService<ICloudStore>();
        // Larger than the 32-bit maximum of 2147483647, so a score cut to an int anywhere on the
        // way would come back changed.
        long stamp2025 = 2512312359;
        foreach (var name in OddNames)
        {
            // Writes 1 first and the stamp second under the same name; the read below must give
            // the stamp alone, which shows that a write replaces.
            Assert.True(await client.Admin(name, 1, AdminKey) == HttpStatusCode.OK, name);
            Assert.Equal(HttpStatusCode.OK, await client.Admin(name, stamp2025, AdminKey));
            Assert.Equal(name + "|" + stamp2025, await client.Read("settings", name));
            Assert.Equal(HttpStatusCode.OK, await client.Write("play-nuko", name, stamp2025, install.Token));
            // Reads of play-nuko over HTTP are refused with 403, so the stored score is taken from
            // the store itself.
            Assert.Equal(stamp2025, await store.GetEntryAsync("play-nuko", name, CancellationToken.None));
        }
        Assert.Equal("", await client.Read("settings", "nobody has this"));
        Assert.Equal("", await client.Read("tries-nuko", "Level_77"));
    }

    private static async Task StatusTable(Starter start)
    {
        await using var server = await start();
        using var client = new Client(server);
        var token = (await client.Register()).Token;
        // Alters the last four characters only. A token that already ends in AAAA gets BBBB
        // instead, since otherwise the forged one would equal the real one.
        var forged = token[..^4] + (token.EndsWith("AAAA", StringComparison.Ordinal) ? "BBBB" : "AAAA");
        // Each request starts while the array is being built, so they are in flight together and
        // no case may depend on an earlier one. The name limit counts UTF-8 bytes: 126 x and an é,
        // which takes two, make 128 and pass, while 129 x do not. 9223372036854775808 is one more
        // than a long can hold.
        var cases = new (string What, Task<HttpStatusCode> Status, HttpStatusCode Expected)[]
        {
            ("read of an unknown board", client.Get(CloudPaths.Read("nosuch", "x")).ContinueWith(t => t.Result.Item1), HttpStatusCode.NotFound),
            ("read of a write-only board", client.Get(CloudPaths.Read("play-nuko", "x")).ContinueWith(t => t.Result.Item1), HttpStatusCode.Forbidden),
            ("write to an unknown board", client.Write("nosuch", "x", 1, token), HttpStatusCode.NotFound),
            ("write without a token", client.Write("play-nuko", "x", 1, null), HttpStatusCode.Unauthorized),
            ("write with a forged token", client.Write("play-nuko", "x", 1, forged), HttpStatusCode.Unauthorized),
            ("write to the settings board", client.Write("settings", "Min_Net_Ver_Nuko", 9, token), HttpStatusCode.Forbidden),
            ("write to the own-level board", client.Write("ownlevel", "x", 9, token), HttpStatusCode.Forbidden),
            ("a name of 129 bytes", client.Write("play-nuko", new string('x', 129), 1, token), HttpStatusCode.BadRequest),
            ("a name of 128 bytes", client.Write("play-nuko", new string('x', 126) + "é", 1, token), HttpStatusCode.OK),
            ("a name with a control character", client.Write("play-nuko", "a\nb", 1, token), HttpStatusCode.BadRequest),
            ("a score that is no number", client.Send(HttpMethod.Post, "lb/play-nuko/add-pipe/x/12a", token), HttpStatusCode.BadRequest),
            ("a score beyond 64 bits", client.Send(HttpMethod.Post, "lb/play-nuko/add-pipe/x/9223372036854775808", token), HttpStatusCode.BadRequest),
            ("a fold without a token", client.Fold("tries-nuko", 3, 2, null), HttpStatusCode.Unauthorized),
            ("a fold on a board that is no statistics", client.Fold("play-nuko", 3, 2, token), HttpStatusCode.NotFound),
            ("a fold of a negative value", client.Fold("tries-nuko", 3, -2, token), HttpStatusCode.BadRequest),
            ("the settings route with no maintainer key configured", client.Admin("x", 1, "anything"), HttpStatusCode.NotFound),
        };
        // Awaiting the same task a second time only returns its stored result, so building the
        // message sends no second request.
        foreach (var (what, status, expected) in cases) Assert.True(await status == expected, $"{what}: {await status}, not {expected}");
        // Nothing refused was stored.
        var store = server.App.Services.GetRequiredService<ICloudStore>();
        // The one accepted write used the 128-byte name, so "x" must be absent; likewise the
        // refused folds left Level_3 empty and the refused 9 left the seeded 2.
        Assert.Null(await store.GetEntryAsync("play-nuko", "x", CancellationToken.None));
        Assert.Equal("", await client.Read("tries-nuko", "Level_3"));
        Assert.Equal("Min_Net_Ver_Nuko|2", await client.Read("settings", "Min_Net_Ver_Nuko"));
    }

    private static async Task EverybodyEntry(Starter start)
    {
        await using var server = await start();
        using var client = new Client(server);
        var mine = await client.Register();
        var other = await client.Register();
        // Both writes carry the same valid token and differ in the number within the entry's name,
        // so the 403 comes from ownership and not from the token.
        Assert.Equal(HttpStatusCode.OK, await client.Write("everybody", CloudEntries.EverybodyName(mine.InstallNumber), 45, mine.Token));
        Assert.Equal(HttpStatusCode.Forbidden, await client.Write("everybody", CloudEntries.EverybodyName(other.InstallNumber), 1, mine.Token));
        var store = server.App.Services.GetRequiredService<ICloudStore>();
        Assert.Equal(45, await store.GetEntryAsync("everybody", CloudEntries.EverybodyName(mine.InstallNumber), CancellationToken.None));
        Assert.Null(await store.GetEntryAsync("everybody", CloudEntries.EverybodyName(other.InstallNumber), CancellationToken.None));
    }

    private static async Task Installs(Starter start)
    {
        var folder = Directory.CreateTempSubdirectory("nukofarm-installs-").FullName;
        try
        {
            InstallReply first;
            string undated;
            DateTimeOffset firstSeen;
            var numbers = new HashSet<int>();
            // The 41 registrations come from one loopback address, so the limit per address is
            // raised to 100. The second start registers nobody and does without it.
            await using (var server = await start("--Cloud:DataFolder=" + folder, "--Limits:RegistrationsPerAddress=100"))
            {
                using var client = new Client(server);
                first = await client.Register();
                // Forty registrations at once put the handing out of numbers under concurrency;
                // HashSet.Add below returns false as soon as a number repeats.
                var more = await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => client.Register()));
                foreach (var r in more.Prepend(first))
                {
                    Assert.InRange(r.InstallNumber, InstallReply.LowestNumber, InstallReply.HighestNumber);
                    Assert.True(numbers.Add(r.InstallNumber), $"install number {r.InstallNumber} handed out twice");
                }
                Assert.Equal(41, more.Prepend(first).Select(r => r.InstallId).Distinct().Count());
                // Signed by the running server itself, so the signature is valid; the body is the
                // id as 32 hex digits, a dot and the number, with no end time.
                undated = server.App.Services.GetRequiredService<InstallTokens>().SignBody(Guid.Parse(first.InstallId).ToString("N") + "." + first.InstallNumber);
                Assert.Equal(HttpStatusCode.OK, await client.Send(HttpMethod.Post, CloudPaths.RenewInstall, undated));
                firstSeen = await server.App.Services.GetRequiredService<ICloudStore>().FirstSightingAsync(Guid.Parse(first.InstallId), DateTimeOffset.UnixEpoch, CancellationToken.None);
            }
            // Microsoft.Data.Sqlite pools closed connections, which keeps the database file open;
            // emptying the pools lets the second start open it afresh.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            await using (var again = await start("--Cloud:DataFolder=" + folder))
            {
                using var client = new Client(again);
                // The key made at the first start signs on: the old token still writes after the restart.
                Assert.Equal(HttpStatusCode.OK, await client.Write("everybody", CloudEntries.EverybodyName(first.InstallNumber), 3, first.Token));
                // The renewal days of a token without an end count from its first sighting, kept in the database.
                var store = again.App.Services.GetRequiredService<ICloudStore>();
                // Offers a time 100 days ahead; getting the earlier value back shows that a stored
                // sighting wins over the one passed in.
                Assert.Equal(firstSeen, await store.FirstSightingAsync(Guid.Parse(first.InstallId), DateTimeOffset.UtcNow.AddDays(100), CancellationToken.None));
                Assert.Equal(HttpStatusCode.OK, await client.Send(HttpMethod.Post, CloudPaths.RenewInstall, undated));
            }
        }
        finally
        {
            // Runs after a failed assertion as well. The pools go first, because Windows does not
            // delete a file that is still open.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task PlayerRecord(Starter start)
    {
        await using var server = await start();
        using var client = new Client(server);
        var me = await client.Register();
        var other = await client.Register();
        string path = CloudPaths.Record("nukofarm", me.InstallId);
        string Body(string name, int score, int rating) => new User(name, score, rating).ToJson();

        // Asked before anything is written: no token gives 401, another install's token 403, an
        // unknown edition 404, while the owner's missing record is a 200 with the JSON text null.
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.Get(path)).Item1);
        Assert.Equal(HttpStatusCode.Forbidden, (await client.Get(path, other.Token)).Item1);
        Assert.Equal((HttpStatusCode.OK, "null"), await client.Get(path, me.Token));
        Assert.Equal(HttpStatusCode.NotFound, (await client.Get(CloudPaths.Record("otheredition", me.InstallId), me.Token)).Item1);

        // The numbers lie one step outside what is accepted, levels 1 to 10000 and ratings 0 to
        // 10000. The JSON written by hand covers shapes that User does not produce, such as a
        // fourth member.
        var refused = new (string What, string Body)[]
        {
            ("level 0", Body(me.InstallId, 0, 10)),
            ("level 10001", Body(me.InstallId, 10001, 10)),
            ("rating -1", Body(me.InstallId, 5, -1)),
            ("rating 10001", Body(me.InstallId, 5, 10001)),
            ("another name", Body(other.InstallId, 5, 10)),
            ("a fourth member", $"{{\"userName\":\"{me.InstallId}\",\"userScore\":5,\"raiting\":10,\"coins\":1}}"),
            ("a missing member", $"{{\"userName\":\"{me.InstallId}\",\"userScore\":5}}"),
            ("a level as text", $"{{\"userName\":\"{me.InstallId}\",\"userScore\":\"5\",\"raiting\":10}}"),
            ("no JSON", "level five"),
        };
        foreach (var (what, body) in refused)
            Assert.True(await client.Send(HttpMethod.Put, path, me.Token, body) == HttpStatusCode.BadRequest, what);
        // The body is valid here, so the refusal rests on the token alone; the read after it shows
        // that none of the writes so far left a record.
        Assert.Equal(HttpStatusCode.Forbidden, await client.Send(HttpMethod.Put, path, other.Token, Body(me.InstallId, 5, 10)));
        Assert.Equal((HttpStatusCode.OK, "null"), await client.Get(path, me.Token));

        // Takes the top of the level range and the bottom of the rating range, so both limits are
        // shown to be inclusive.
        Assert.Equal(HttpStatusCode.OK, await client.Send(HttpMethod.Put, path, me.Token, Body(me.InstallId, 10000, 0)));
        var (status, json) = await client.Get(path, me.Token);
        Assert.Equal(HttpStatusCode.OK, status);
        var back = User.Parse(json, out _)!;
        Assert.Equal((me.InstallId, 10000, 0), (back.userName, back.userScore, back.raiting));
    }

    private static async Task Settings(Starter start)
    {
        await using var server = await start("--Cloud:AdminKey=" + AdminKey);
        using var client = new Client(server);
        // Read before any write, so these values have to come from the server's own first start on
        // an empty store.
        var seeded = new[] { ("highestLevel_Android_Nuko", 1120), ("highestLevelDone_Android", 1100), ("highestLevel_Android_pard", 1020),
            ("Ad_Provider_Android_Nuko", 200), ("Promo_2Hours_LivesQV", 200), ("Min_2Hours_Level", 115), ("Min_2Hours_Levelpd", 25),
            ("Min_Net_Ver_Nuko", 2), ("Min_Net_Ver_QV", 1), ("Min_Net_Ver_pard", 1) };
        foreach (var (name, value) in seeded) Assert.Equal($"{name}|{value}", await client.Read("settings", name));

        Assert.Equal(HttpStatusCode.Unauthorized, await client.Admin("Min_Net_Ver_Nuko", 3, null));
        // This key begins with the whole right key, so a comparison by prefix would let it
        // through.
        Assert.Equal(HttpStatusCode.Forbidden, await client.Admin("Min_Net_Ver_Nuko", 3, AdminKey + "x"));
        Assert.Equal("Min_Net_Ver_Nuko|2", await client.Read("settings", "Min_Net_Ver_Nuko"));
        Assert.Equal(HttpStatusCode.OK, await client.Admin("Min_Net_Ver_Nuko", 3, AdminKey));
        Assert.Equal("Min_Net_Ver_Nuko|3", await client.Read("settings", "Min_Net_Ver_Nuko"));
    }

    private static async Task Restart(Starter start)
    {
        var folder = Directory.CreateTempSubdirectory("nukofarm-restart-").FullName;
        try
        {
            InstallReply me;
            string record;
            await using (var server = await start("--Cloud:DataFolder=" + folder, "--Cloud:AdminKey=" + AdminKey))
            {
                using var client = new Client(server);
                me = await client.Register();
                // Kept as text, because the record must come back after the restart character for
                // character.
                record = new User(me.InstallId, 12, 300).ToJson();
                Assert.Equal(HttpStatusCode.OK, await client.Fold("tries-nuko", 7, 4, me.Token));
                Assert.Equal(HttpStatusCode.OK, await client.Send(HttpMethod.Put, CloudPaths.Record("nukofarm", me.InstallId), me.Token, record));
                Assert.Equal(HttpStatusCode.OK, await client.Admin("kept", 41, AdminKey));
            }
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            await using (var again = await start("--Cloud:DataFolder=" + folder, "--Cloud:AdminKey=" + AdminKey))
            {
                // The start made the schema again on the filled database; twice more must change nothing either.
                var store = again.App.Services.GetRequiredService<ICloudStore>();
                await store.CreateSchemaAsync(CancellationToken.None);
                await store.CreateSchemaAsync(CancellationToken.None);
                using var client = new Client(again);
                Assert.Equal(CloudEntries.Reply("Level_7", PackedStatistic.FromSum(7, 4, 1)), await client.Read("tries-nuko", "Level_7"));
                Assert.Equal((HttpStatusCode.OK, record), await client.Get(CloudPaths.Record("nukofarm", me.InstallId), me.Token));
                Assert.Equal(CloudEntries.Reply("kept", "41"), await client.Read("settings", "kept"));
                // Folds onto the statistic from before the restart: a sum of 4 over 1 fold plus 6
                // gives 10 over 2. Had the restart lost the first fold, the result would be 6 over
                // 1.
                Assert.Equal(HttpStatusCode.OK, await client.Fold("tries-nuko", 7, 6, me.Token));
                Assert.Equal(CloudEntries.Reply("Level_7", PackedStatistic.FromSum(7, 10, 2)), await client.Read("tries-nuko", "Level_7"));
            }
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task ConcurrentFolds(Starter start)
    {
        await using var server = await start();
        using var client = new Client(server);
        var token = (await client.Register()).Token;
        // Sends the values 0 to 99 at once, one fold each, to the same level. A read and write
        // that were not atomic would drop some, and the packed text would differ.
        var statuses = await Task.WhenAll(Enumerable.Range(0, 100).Select(v => client.Fold("tries-nuko", 45, v, token)));
        Assert.All(statuses, s => Assert.Equal(HttpStatusCode.OK, s));
        // 0 + 1 + ... + 99 = 4950 over 100 folds: the average 49, exactly.
        Assert.Equal("Level_45|0956010049", await client.Read("tries-nuko", "Level_45"));
        // The same level on another board stays empty, so folds are kept per board.
        Assert.Equal("", await client.Read("tries-shared", "Level_45"));

        Assert.Equal(HttpStatusCode.OK, await client.Fold("movesleft-nuko", 1001, 7, token));
        Assert.Equal("Level_1001|0000000107", await client.Read("movesleft-nuko", "Level_1001"));
        // At this level the packed text comes back with a minus sign, so whoever reads it must
        // accept signed numbers.
        Assert.Equal(HttpStatusCode.OK, await client.Fold("movesleft-nuko", 1160, 250, token));
        Assert.Equal("Level_1160|-0159000199", await client.Read("movesleft-nuko", "Level_1160"));
    }
}
