/*
 * Sends each row of Table to a running server and checks the status, the refusal text, the log and
 * the stored data. Rows turns the table into cases by route and index, Hostile_request runs one of
 * them, and SendAsync swaps the placeholders for real ids and tokens just before sending. The
 * Servers fixture keeps one server per storage for the whole class, so data and log lines pile up
 * from case to case; the checks therefore compare a census before and after instead of expecting
 * fixed contents. A separate test compares the server's own list of routes with the table's keys.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Contracts.Social;
using NukoFarm.Server.Cloud;
using NukoFarm.Server.Intro;
using NukoFarm.Server.Versus;

namespace NukoFarm.Server.Tests;

/// <summary>
/// Hostile requests against every route of the server. The route inventory comes from the server itself
/// (its endpoints and the cloud routes), and each route must have its row in the table below, so a new
/// route without hostile cases fails here. Every refusal must be a short plain text with one log line,
/// carrying no stack, token or key; injection text is stored verbatim or refused, never run.
/// </summary>
public sealed class HostileRequestTests : IClassFixture<HostileRequestTests.Servers>
{
    /// <summary>
    /// Set on the server at its start and sent as the bearer by the rows for the settings route;
    /// Hostile_request also looks for it in the log, where it must not appear.
    /// </summary>
    private const string AdminKey = "maintainer-key-for-hostile-tests";
    /// <summary>
    /// Would close a string literal and a parenthesis and then drop the entries table. Census
    /// counts that table, so running the text would show as a changed schema or a failing count.
    /// Paths carry it through Uri.EscapeDataString.
    /// </summary>
    private const string Injection = "x'); DROP TABLE entries; --";
    private readonly Servers _servers;

    public HostileRequestTests(Servers servers) => _servers = servers;

    /// <summary>The class's servers: one on SQLite, and one on a PostgreSQL cluster started at its first case.</summary>
    public sealed class Servers : IAsyncLifetime
    {
        /// <summary>
        /// A lock statement cannot contain an await, so a semaphore with one place guards the start
        /// of the PostgreSQL server.
        /// </summary>
        private readonly SemaphoreSlim _gate = new(1);
        private PostgresCluster? _cluster;
        private Served? _postgres;

        /// <summary>
        /// Created with the fixture but not yet running; InitializeAsync starts it, and xUnit
        /// awaits that before the first case.
        /// </summary>
        public Served Sqlite { get; } = new(null);

        public Task InitializeAsync() => Sqlite.StartAsync();

        /// <summary>
        /// The first caller starts the cluster and the server, and later ones get the same server
        /// back. _postgres is set only once StartAsync has finished, so nobody receives a server
        /// without its installs and tokens.
        /// </summary>
        public async Task<Served> Postgres()
        {
            await _gate.WaitAsync();
            try
            {
                if (_postgres is not null) return _postgres;
                _cluster = new PostgresCluster();
                var served = new Served(_cluster.ConnectionString);
                await served.StartAsync();
                return _postgres = served;
            }
            finally { _gate.Release(); }
        }

        /// <summary>
        /// The server stops before the cluster it is connected to. Both are null when no PostgreSQL
        /// case ran, hence the checks.
        /// </summary>
        public async Task DisposeAsync()
        {
            await Sqlite.DisposeAsync();
            if (_postgres is not null) await _postgres.DisposeAsync();
            _cluster?.Dispose();
        }
    }

    /// <summary>One server with a registered install and signed-in players, and every log line it wrote; on SQLite, or on PostgreSQL given its connection.</summary>
    public sealed class Served(string? postgres)
    {
        /// <summary>
        /// These stay null until StartAsync has filled them; the cases only read them afterwards.
        /// </summary>
        public LoopbackServer Server = null!;
        public InstallReply Install = null!, Other = null!;
        public string Social = null!, Poster = null!;
        /// <summary>
        /// The server's threads add lines while a test reads, which a plain list would not bear.
        /// Nothing here removes lines, so a position in the queue keeps its meaning.
        /// </summary>
        public readonly ConcurrentQueue<string> Log = new();
        public readonly HttpClient Http = new();
        public string Folder = null!;

        /// <summary>
        /// The server must be up before the installs are registered and the players signed in, as
        /// those are ordinary requests to it.
        /// </summary>
        public async Task StartAsync()
        {
            Folder = Directory.CreateTempSubdirectory("nukofarm-hostile-").FullName;
            // Without a connection no storage argument is passed, and the server then keeps its
            // data in a SQLite file inside Folder, where Census looks for it.
            string[] storage = postgres is null ? [] : ["--Cloud:Storage=postgres", "--Cloud:PostgresConnection=" + postgres];
            // The log provider is added while the server is being built, so lines written during
            // the start are caught and checked too.
            Server = await LoopbackServer.StartAsync(b => b.Logging.AddProvider(new LineLog(Log)),
                ["--Cloud:DataFolder=" + Folder, "--Cloud:AdminKey=" + AdminKey, .. storage]);
            // Install plays the caller in the table, and Other supplies a token that is valid but
            // belongs to somebody else. Together they also put the first two rows into the
            // storage, which Hostile_request asks for.
            Install = await Register();
            Other = await Register();
            // The viewer holds no permission and the poster may publish. Rows that expect 403 for
            // a missing right use the viewer; rows that probe the body use the poster, so that the
            // refusal comes from the content.
            Social = await SignIn("hostile.viewer", []);
            Poster = await SignIn("hostile.poster", [SocialPaths.PublishActions]);
        }

        /// <summary>
        /// Does not look at the status: a refused login has no token property, and GetProperty then
        /// throws, which fails the start of the server. The login row that sends another password
        /// for hostile.viewer expects 401 because the account was created here.
        /// </summary>
        private async Task<string> SignIn(string user, string[] permissions)
        {
            var body = new LoginRequest(user, "password1", "Ana", "Hostile", permissions).ToJson();
            var answer = await Http.PostAsync(Server.Url(SocialPaths.Login), new StringContent(body, Encoding.UTF8, "application/json"));
            return JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("token").GetString()!;
        }

        private async Task<InstallReply> Register()
        {
            var answer = await Http.PostAsync(Server.Url(CloudPaths.Installs), null);
            return InstallReply.Parse(await answer.Content.ReadAsStringAsync())!;
        }

        /// <summary>
        /// The server is stopped and the connection pools are emptied before the folder goes, since
        /// an open database file can block the deletion. A folder that still cannot be deleted is
        /// left behind rather than failing the tests.
        /// </summary>
        public async Task DisposeAsync()
        {
            Http.Dispose();
            await Server.DisposeAsync();
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(Folder, true); } catch (IOException) { }
        }

        /// <summary>The schema and the number of rows of the cloud tables, read straight from the storage.</summary>
        public (string Tables, long Rows) Census()
        {
            using System.Data.Common.DbConnection c = postgres is null
                ? new SqliteConnection($"Data Source={Path.Combine(Folder, CloudOptions.SqliteFile)};Mode=ReadOnly;Pooling=False")
                : new Npgsql.NpgsqlConnection(postgres);
            // The SQLite connection is read-only and not pooled, so a census can neither change
            // the data nor hold the file open after it.
            c.Open();
            // SQLite gives the statement that created each table or index, PostgreSQL one line per
            // column. The texts are only compared with another census of the same storage, so
            // their different shapes do not matter; the fixed order does, or equal schemas could
            // compare as different.
            string schema = postgres is null
                ? "SELECT type || ' ' || name || ' ' || coalesce(sql, '') FROM sqlite_master ORDER BY name"
                : "SELECT table_name || ' ' || column_name || ' ' || data_type FROM information_schema.columns WHERE table_schema = 'public' ORDER BY table_name, column_name";
            var tables = new List<string>();
            // The block closes the reader before the counts begin, because an Npgsql connection
            // can serve only one open reader at a time.
            using (var cmd = c.CreateCommand())
            {
                cmd.CommandText = schema;
                using var r = cmd.ExecuteReader();
                while (r.Read()) tables.Add(r.GetString(0));
            }
            long rows = 0;
            // Names come from this fixed list, so they can stand in the command text. A table that
            // has gone makes its count throw, which fails the case.
            foreach (var table in new[] { "installs", "entries", "statistics", "records", "undated_tokens" })
            {
                using var cmd = c.CreateCommand();
                cmd.CommandText = $"SELECT count(*) FROM {table}";
                rows += Convert.ToInt64(cmd.ExecuteScalar());
            }
            return (string.Join("\n", tables), rows);
        }
    }

    /// <summary>A request of the table: method, path (the install's id put in for "{me}"), token, content type, body, expected status.</summary>
    public sealed record Hostile(string Method, string Path, string? Token, string? ContentType, string? Body, int Expected);

    /// <summary>
    /// Constants, because SendAsync uses them as patterns in a switch. "{me}" is replaced inside a
    /// path; the others stand for a whole token and have to be the entire Token value of a row.
    /// </summary>
    private const string Me = "{me}", Mine = "{token}", Theirs = "{other}", Viewer = "{social}", Poster = "{poster}";
    /// <summary>
    /// Matches no pattern in SendAsync, so it goes out exactly as written, as AdminKey does.
    /// </summary>
    private const string Forged = "00000000000000000000000000000000.1234.00";
    private const string ForeignKey = "{foreign}"; // a token signed by another server's key
    private const string Expired = "{expired}"; // this server's own token for the install, run out yesterday
    private const string Stale = "{stale}"; // this server's own token for the install, run out longer ago than a renewal allows
    /// <summary>
    /// Rows that put it into a JSON body expect 413, and one address row uses its first 200
    /// characters. Static fields are initialised in the order they are written, so this has to stay
    /// above Table; below it, Table would be built while this is still null.
    /// </summary>
    private static readonly string Big = new('x', 5000);

    /// <summary>
    /// Puts bucket and name in as they are given, so a row can pass text that is already escaped,
    /// such as ..%2f..%2fcloud.db, without having it escaped twice.
    /// </summary>
    private static string Video(string bucket, string name) => "/v0/b/" + bucket + "/o/" + name + "?alt=media";

    /// <summary>
    /// Each key must match the route text that the inventory test collects, and the index of a row
    /// is part of its test case. The paths are raw: %2f hides a slash within a segment, %252e is a
    /// dot escaped twice, %00 a NUL. Several injection rows expect 200, because the text is then a
    /// legal name and the census shows whether it did harm. "unknown routes" is no route but a
    /// place for paths that nothing serves.
    /// </summary>
    private static readonly Dictionary<string, Hostile[]> Table = new()
    {
        ["GET /probe/"] =
        [
            new("POST", "/probe/", null, null, "x", 405),
            new("GET", "/probe/..%2f..%2fetc%2fpasswd", null, null, null, 404),
            new("GET", "/probe/%2e%2e/%2e%2e/cloud.db", null, null, null, 404),
        ],
        ["/versus/negotiate"] =
        [
            new("GET", "/versus/negotiate", null, null, null, 405),
            new("POST", "/versus/negotiate?edition=" + Uri.EscapeDataString(Injection) + "&net=2&negotiateVersion=1", null, "text/plain", "", 200),
        ],
        ["/versus"] =
        [
            new("GET", "/versus", null, null, null, 400),
            new("DELETE", "/versus?id=" + Uri.EscapeDataString(Injection), null, null, null, 404),
        ],
        ["POST /installs"] =
        [
            new("GET", "/installs", null, null, null, 405),
            new("DELETE", "/installs", null, null, null, 405),
            new("POST", "/installs", null, "application/xml", "<install/>", 415),
            new("POST", "/installs/" + Uri.EscapeDataString(Injection), null, null, null, 404),
        ],
        ["POST /installs/renew"] =
        [
            new("POST", "/installs/renew", null, null, null, 401),
            new("POST", "/installs/renew", Forged, null, null, 401),
            new("POST", "/installs/renew", ForeignKey, null, null, 401),
            new("POST", "/installs/renew", Viewer, null, null, 401),
            new("POST", "/installs/renew", Stale, null, null, 401),
            new("POST", "/installs/renew", Uri.EscapeDataString(Injection), null, null, 401),
            new("GET", "/installs/renew", Mine, null, null, 405),
            new("POST", "/installs/renew/" + Uri.EscapeDataString(Injection), Mine, null, null, 404),
            new("POST", "/installs/%2e%2e/renew", Mine, null, null, 404),
        ],
        ["GET /lb/{board}/pipe-get/{name}"] =
        [
            new("GET", "/lb/" + Uri.EscapeDataString(Injection) + "/pipe-get/a", null, null, null, 404),
            new("GET", "/lb/tries-nuko/pipe-get/" + Uri.EscapeDataString(Injection), null, null, null, 200),
            new("GET", "/lb/..%2f..%2fcloud.db/pipe-get/a", null, null, null, 404),
            new("GET", "/lb/%252e%252e/pipe-get/a", null, null, null, 404),
            new("GET", "/lb/tries-nuko/pipe-get/a%00b", null, null, null, 400),
            new("GET", "/lb\\..\\..\\cloud.db", null, null, null, 404),
        ],
        ["POST /lb/{board}/add-pipe/{name}/{score}"] =
        [
            new("POST", "/lb/play-nuko/add-pipe/a/1", null, "application/json", "", 401),
            new("POST", "/lb/play-nuko/add-pipe/a/1", Forged, "application/json", "", 401),
            new("POST", "/lb/play-nuko/add-pipe/a/1", ForeignKey, "application/json", "", 401),
            new("POST", "/lb/play-nuko/add-pipe/a/1", Expired, "application/json", "", 401),
            new("POST", "/lb/play-nuko/add-pipe/a/99999999999999999999999", Mine, "application/json", "", 400),
            new("POST", "/lb/play-nuko/add-pipe/a/" + Uri.EscapeDataString(Injection), Mine, "application/json", "", 400),
            new("POST", "/lb/play-nuko/add-pipe/" + Uri.EscapeDataString(Injection) + "/5", Mine, "application/json", "", 200),
            new("POST", "/lb/play-nuko/add-pipe/a%00b/5", Mine, "application/json", "", 400),
            new("GET", "/lb/play-nuko/add-pipe/a/1", Mine, null, null, 405),
        ],
        ["POST /stats/{board}/{level}"] =
        [
            new("POST", "/stats/tries-nuko/3", null, "application/json", "{\"value\":1}", 401),
            new("POST", "/stats/tries-nuko/3", Expired, "application/json", "{\"value\":1}", 401),
            new("POST", "/stats/tries-nuko/3", Mine, "text/plain", "{\"value\":1}", 415),
            new("POST", "/stats/tries-nuko/3", Mine, "application/json", "{\"value\":", 400),
            new("POST", "/stats/tries-nuko/3", Mine, "application/json", "{\"value\":-1}", 400),
            new("POST", "/stats/tries-nuko/3", Mine, "application/json", "{}", 400),
            new("POST", "/stats/tries-nuko/3", Mine, "application/json", "{\"Value\":1}", 400),
            new("POST", "/stats/tries-nuko/3", Mine, "application/json", "{\"value\":1e400}", 400),
            new("POST", "/stats/tries-nuko/3", Mine, "application/json", "{\"value\":\"" + Big + "\"}", 413),
            new("POST", "/stats/tries-nuko/" + Uri.EscapeDataString(Injection), Mine, "application/json", "{\"value\":1}", 400),
            new("POST", "/stats/tries-nuko/-5", Mine, "application/json", "{\"value\":1}", 400),
        ],
        ["GET /db/{edition}/{key}.json"] =
        [
            new("GET", "/db/nukofarm/" + Me + ".json", null, null, null, 401),
            new("GET", "/db/nukofarm/" + Me + ".json", Theirs, null, null, 403),
            new("GET", "/db/nukofarm/" + Me + ".json", Expired, null, null, 401),
            new("GET", "/db/nukofarm/" + Uri.EscapeDataString(Injection) + ".json", Mine, null, null, 403),
            new("GET", "/db/%2e%2e/" + Me + ".json", Mine, null, null, 404),
        ],
        ["PUT /db/{edition}/{key}.json"] =
        [
            new("PUT", "/db/nukofarm/" + Me + ".json", Mine, "text/plain", "{}", 415),
            new("PUT", "/db/nukofarm/" + Me + ".json", Mine, "application/json", "{not json", 400),
            new("PUT", "/db/nukofarm/" + Me + ".json", Mine, "application/json", Big, 413),
            new("PUT", "/db/nukofarm/" + Me + ".json", Theirs, "application/json", "{}", 403),
        ],
        ["POST /admin/settings/{name}/{value}"] =
        [
            new("POST", "/admin/settings/a/1", null, null, null, 401),
            new("POST", "/admin/settings/a/1", Mine, null, null, 403),
            new("POST", "/admin/settings/" + Uri.EscapeDataString(Injection) + "/1", AdminKey, null, null, 200),
            new("POST", "/admin/settings/a/" + Uri.EscapeDataString(Injection), AdminKey, null, null, 400),
        ],
        ["/intro/videoIntro.mp4"] =
        [
            new("GET", "/intro/videoIntro.mp4", null, null, null, 404),
            new("POST", "/intro/videoIntro.mp4?dl=1", null, "text/plain", "x", 405),
            new("GET", "/intro/..%2f..%2fcloud.db?dl=1", null, null, null, 404),
            new("GET", "/intro/videoIntro.mp4%00.db?dl=1", null, null, null, 400),
        ],
        ["/v0/b/{bucket}/o/{name}"] =
        [
            new("GET", Video(IntroVideoRoutes.DefaultBucket, IntroVideoRoutes.DefaultObject) + "&token=00000000-0000-0000-0000-000000000000", null, null, null, 403),
            new("GET", Video(IntroVideoRoutes.DefaultBucket, IntroVideoRoutes.DefaultObject), null, null, null, 403),
            new("GET", Video(IntroVideoRoutes.DefaultBucket, "..%2f..%2fcloud.db") + "&token=" + IntroVideoRoutes.DefaultToken, null, null, null, 404),
            new("GET", Video(Uri.EscapeDataString(Injection), IntroVideoRoutes.DefaultObject) + "&token=" + IntroVideoRoutes.DefaultToken, null, null, null, 404),
            new("GET", "/v0/b/" + IntroVideoRoutes.DefaultBucket + "/o/" + IntroVideoRoutes.DefaultObject + "?token=" + IntroVideoRoutes.DefaultToken, null, null, null, 404),
            new("POST", Video(IntroVideoRoutes.DefaultBucket, IntroVideoRoutes.DefaultObject) + "&token=" + IntroVideoRoutes.DefaultToken, null, "text/plain", "x", 405),
        ],
        [CountryLookupRoutes.AddressPath] =
        [
            new("POST", CountryLookupRoutes.AddressPath, null, "text/plain", "x", 405),
        ],
        [CountryLookupRoutes.RecordPath] =
        [
            new("GET", "/geo/" + Uri.EscapeDataString(Injection) + "/json/", null, null, null, 400),
            new("GET", "/geo/..%2f..%2fcloud.db/json/", null, null, null, 400),
            new("GET", "/geo/" + Big[..200] + "/json/", null, null, null, 400),
            new("GET", "/geo/999.1.1.1/json/", null, null, null, 400),
            new("POST", "/geo/127.0.0.1/json/", null, "text/plain", "x", 405),
        ],
        ["POST /auth/login"] =
        [
            new("GET", "/auth/login", null, null, null, 405),
            new("POST", "/auth/login", null, "text/plain", "{}", 415),
            new("POST", "/auth/login", null, "application/json", "{\"userName\":", 400),
            new("POST", "/auth/login", null, "application/json", "{\"userName\":\"" + Big + "\"}", 413),
            new("POST", "/auth/login", null, "application/json", "{\"permissions\":[\"" + Injection + "\"]}", 400),
            new("POST", "/auth/login", Forged, "application/json", "{\"permissions\":[]}", 401),
            new("POST", "/auth/login", null, "application/json", "{\"userName\":\"hostile.viewer\",\"password\":\"" + Injection + "\"}", 401),
        ],
        ["POST /auth/logout"] =
        [
            new("GET", "/auth/logout", Viewer, null, null, 405),
            new("POST", "/auth/logout", null, null, null, 401),
            new("POST", "/auth/logout", Forged, null, null, 401),
            new("POST", "/auth/logout", Mine, null, null, 401),
        ],
        ["GET /game"] = [new("POST", "/game", null, "text/plain", "x", 405), new("GET", "/game%00", null, null, null, 400)],
        ["GET /glimrow"] = [new("GET", "/glimrow/..%2f..%2fcloud.db", null, null, null, 404)],
        ["GET /pardolo"] = [new("GET", "/pardolo%2f..%2f..%2fcloud.db", null, null, null, 404)],
        ["GET /graph/pictures/{id}.png"] =
        [
            new("GET", "/graph/pictures/..%2f..%2fcloud.db", null, null, null, 404),
            new("GET", "/graph/pictures/" + Uri.EscapeDataString(Injection) + ".png", null, null, null, 404),
            new("GET", "/graph/pictures/%252e%252e%252fcloud.png", null, null, null, 404),
        ],
        ["GET /graph/me"] =
        [
            new("GET", "/graph/me?fields=first_name", null, null, null, 401),
            new("GET", "/graph/me?fields=first_name", Forged, null, null, 401),
            new("GET", "/graph/me?fields=first_name", Mine, null, null, 401),
            new("GET", "/graph/me?fields=" + Uri.EscapeDataString(Injection), Viewer, null, null, 400),
        ],
        ["GET /graph/me/picture"] = [new("GET", "/graph/me/picture?redirect=false", Theirs, null, null, 401)],
        ["GET /graph/{id}/picture"] =
        [
            new("GET", "/graph/" + Uri.EscapeDataString(Injection) + "/picture", Viewer, null, null, 404),
            new("GET", "/graph/..%2f..%2fcloud.db/picture", Viewer, null, null, 404),
        ],
        ["GET /graph/app/scores"] = [new("GET", "/graph/app/scores", Viewer, null, null, 403), new("GET", "/graph/app/scores", null, null, null, 401)],
        ["POST /graph/me/scores"] =
        [
            new("POST", "/graph/me/scores", Viewer, "application/x-www-form-urlencoded", "score=5", 403),
            new("POST", "/graph/me/scores", Poster, "application/x-www-form-urlencoded", "score=" + Uri.EscapeDataString(Injection), 400),
            new("POST", "/graph/me/scores", Poster, "application/x-www-form-urlencoded", "score=99999999999999999999", 400),
        ],
        ["POST /graph/me/photos"] =
        [
            new("POST", "/graph/me/photos", null, "multipart/form-data", "x", 401),
            new("POST", "/graph/me/photos", Poster, "application/json", "{}", 400),
        ],
        ["POST /graph/me/feed"] =
        [
            new("POST", "/graph/me/feed", Viewer, "application/json", "{}", 403),
            new("POST", "/graph/me/feed", Poster, "text/plain", "{}", 415),
            new("POST", "/graph/me/feed", Poster, "application/json", "{\"link\":\"javascript:alert(1)\"}", 400),
            new("POST", "/graph/me/feed", Poster, "application/json", "{\"message\":\"" + Big + "\"}", 413),
        ],
        ["POST /graph/me/apprequests"] =
        [
            new("POST", "/graph/me/apprequests", Poster, "application/json", "{\"message\":", 400),
            new("POST", "/graph/me/apprequests", Poster, "application/json", "{\"message\":\"\"}", 400),
        ],
        ["/store/{edition}/{store}"] =
        [
            new("GET", "/store/" + Uri.EscapeDataString(Injection) + "/android", null, null, null, 404),
            new("GET", "/store/glimrow/%2e%2e", null, null, null, 404),
            new("GET", "/store/glimrow/..%2f..%2fcloud.db", null, null, null, 404),
            new("POST", "/store/glimrow/android", null, "text/plain", "x", 405),
        ],
        ["unknown routes"] =
        [
            new("GET", "/nowhere", null, null, null, 404),
            new("GET", "/../../../etc/passwd", null, null, null, 404),
            new("GET", "/%2e%2e/%2e%2e/etc/passwd", null, null, null, 404),
            new("GET", "/" + Uri.EscapeDataString(Injection), null, null, null, 404),
        ],
    };

    /// <summary>
    /// Compares one way only, from the server to the table, so a key without a route, like "unknown
    /// routes", passes.
    /// </summary>
    [Fact]
    public void Every_route_of_the_server_has_its_hostile_row()
    {
        // Collects the pattern text of the endpoints registered with ASP.NET Core. The routes of
        // CloudRequests and SocialRequests are appended below from their own lists.
        var endpoints = _servers.Sqlite.Server.App.Services.GetRequiredService<IEnumerable<EndpointDataSource>>()
            .SelectMany(s => s.Endpoints).OfType<RouteEndpoint>().Select(e => e.RoutePattern.RawText ?? "").ToList();
        // An empty inventory would let the comparison pass without checking anything; the look for
        // "/versus" guards against the same thing.
        Assert.NotEmpty(endpoints);
        // The probe endpoint's pattern carries no method, so "GET " is put before it to meet the
        // key "GET /probe/"; the other endpoint patterns are used as they are.
        var inventory = endpoints.Select(r => r == ServerApp.ProbePath ? "GET " + r : r).Concat(CloudRequests.Routes).Concat(NukoFarm.Server.Social.SocialRequests.Routes).Distinct().ToList();
        Assert.Contains("/versus", inventory);
        var missing = inventory.Where(r => !Table.ContainsKey(r)).ToList();
        Assert.True(missing.Count == 0, "routes without a hostile row: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Hands over the route and an index instead of the Hostile record, since a string and an int
    /// can be serialized by xUnit and give each row a case of its own.
    /// </summary>
    public static TheoryData<string, int> Rows()
    {
        var rows = new TheoryData<string, int>();
        foreach (var (route, cases) in Table)
            for (int i = 0; i < cases.Length; i++) rows.Add(route, i);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public Task A_hostile_request_gets_its_status_a_short_plain_answer_and_leaves_the_data_alone(string route, int index) =>
        Hostile_request(_servers.Sqlite, route, index);

    /// <summary>
    /// Repeats the same rows on the other storage; the first of these cases waits while
    /// Servers.Postgres starts the cluster and the server.
    /// </summary>
    [PostgresTheory]
    [MemberData(nameof(Rows))]
    public async Task On_postgresql_a_hostile_request_gets_its_status_a_short_plain_answer_and_leaves_the_data_alone(string route, int index) =>
        await Hostile_request(await _servers.Postgres(), route, index);

    /// <summary>
    /// The order matters: the census and the log position are taken first, then the request goes
    /// out, and the comparison comes last, so a change between the two readings can be laid to this
    /// row.
    /// </summary>
    private static async Task Hostile_request(Served served, string route, int index)
    {
        var row = Table[route][index];
        var before = served.Census();
        // Two installs were registered at the start, so fewer than two rows means that the census
        // looked at the wrong database, and the comparison at the end would prove nothing.
        Assert.True(before.Tables.Contains("installs", StringComparison.Ordinal) && before.Rows >= 2, "the census read no cloud tables");
        // Marks where this request's lines will begin. xUnit runs the cases of one class one after
        // another, so another row's refusal does not get in between.
        int logged = served.Log.Count;
        var (status, text) = await SendAsync(served, row);
        Assert.Equal(row.Expected, status);
        if (status >= 400)
        {
            // The web host itself refuses a NUL in the request line before any of ours runs, with no text.
            bool hostRefused = row.Path.Contains("%00", StringComparison.Ordinal);
            // A refusal needs between 1 and 59 characters; only a path with a NUL may come back
            // empty.
            Assert.True(text.Length < 60 && (text.Length > 0 || hostRefused), $"the answer \"{text}\" is not a short plain text");
            Assert.DoesNotContain("Exception", text);
            // The answer can reach the client before the server has written its log line, so the
            // test waits briefly before it counts.
            await Task.Delay(50);
            var lines = served.Log.Skip(logged).ToList();
            // One line with "refused" or "failed" is enough; the lines found are put into the
            // message so that a failure shows what was logged instead.
            if (!hostRefused) Assert.True(lines.Count(l => l.Contains("refused", StringComparison.Ordinal) || l.Contains("failed", StringComparison.Ordinal)) >= 1,
                "no log line for the refusal: " + string.Join(" | ", lines));
        }
        // Goes through the whole log and not just the new lines, so the lines from the start are
        // covered and a leak in an earlier row fails this one too. "   at " is how a line of a
        // .NET stack trace begins.
        foreach (var line in served.Log)
        {
            Assert.DoesNotContain(served.Install.Token, line);
            Assert.DoesNotContain(AdminKey, line);
            Assert.DoesNotContain("   at ", line);
            Assert.DoesNotContain("DROP TABLE", line);
        }
        var after = served.Census();
        // The schema has to be identical, but the number of rows may grow, because rows that
        // expect 200 can store something. A request that deleted more rows than it added is
        // caught.
        Assert.Equal(before.Tables, after.Tables);
        Assert.True(after.Rows >= before.Rows, "rows were lost");
    }

    [Fact]
    public Task Injection_text_is_stored_verbatim() => Stored_verbatim(_servers.Sqlite);

    /// <summary>
    /// The attribute marks a theory, which needs at least one set of data; the single value only
    /// fills that place and is not used.
    /// </summary>
    [PostgresTheory]
    [InlineData("postgres")]
    public async Task On_postgresql_injection_text_is_stored_verbatim(string _) => await Stored_verbatim(await _servers.Postgres());

    /// <summary>
    /// Writes the text as the name of a setting with the value 77 and reads it back by the same
    /// name, so quotes, semicolon and dashes have to survive both the write and the lookup.
    /// </summary>
    private static async Task Stored_verbatim(Served served)
    {
        var write = new Hostile("POST", "/admin/settings/" + Uri.EscapeDataString(Injection) + "/77", AdminKey, null, null, 200);
        Assert.Equal(200, (await SendAsync(served, write)).Status);
        // Reads through the public route for boards without a token, since settings written by the
        // maintainer are entries of the settings board.
        var (status, text) = await SendAsync(served, new("GET", "/lb/settings/pipe-get/" + Uri.EscapeDataString(Injection), null, null, null, 200));
        Assert.Equal(200, status);
        Assert.Equal(CloudEntries.Reply(Injection, "77"), text);
    }

    /// <summary>
    /// Builds the request from the row and returns what came back; it does not look at Expected,
    /// which is left to the caller.
    /// </summary>
    private static async Task<(int Status, string Text)> SendAsync(Served served, Hostile row)
    {
        var path = row.Path.Replace(Me, served.Install.InstallId, StringComparison.Ordinal);
        // Uri would otherwise fold dot segments such as /../../../etc/passwd into a harmless path
        // before sending, and the server would not see the hostile form.
        var request = new HttpRequestMessage(new HttpMethod(row.Method), new Uri(served.Server.Address + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));
        // Turns a placeholder into a token at the time of sending. Expired ran out one day ago.
        // Stale ran out one day longer ago than DefaultRenewDays, so it is past renewal as well.
        // Both are signed by the running server, which leaves the end time as the reason for
        // refusal. Null and any other text fall through to the last arm unchanged.
        var token = row.Token switch
        {
            Mine => served.Install.Token,
            Theirs => served.Other.Token,
            Viewer => served.Social,
            Poster => served.Poster,
            ForeignKey => new InstallTokens(new byte[32]).Issue(Guid.Parse(served.Install.InstallId), served.Install.InstallNumber),
            Expired => served.Server.App.Services.GetRequiredService<InstallTokens>()
                .IssueUntil(Guid.Parse(served.Install.InstallId), served.Install.InstallNumber, DateTimeOffset.UtcNow.AddDays(-1)),
            Stale => served.Server.App.Services.GetRequiredService<InstallTokens>()
                .IssueUntil(Guid.Parse(served.Install.InstallId), served.Install.InstallNumber, DateTimeOffset.UtcNow.AddDays(-CloudOptions.DefaultRenewDays - 1)),
            var t => t,
        };
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        // A content type is used only together with a body, so a row with a type and a null body
        // sends neither. An empty string is a body of zero bytes and does carry its type.
        if (row.Body is not null)
        {
            // ByteArrayContent sets no content type of its own, whereas StringContent would add
            // text/plain, so a row without a type really goes out without one.
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(row.Body));
            if (row.ContentType is not null) request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(row.ContentType);
        }
        using var answer = await served.Http.SendAsync(request);
        return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }
}
