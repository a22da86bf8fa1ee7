/*
 * Load-tests the cloud server by hosting it in this process and calling it over real HTTP.
 * RunAsync starts it on a fresh temp folder, registers one install per client, runs the
 * measurements one after another and tears everything down in a finally block. Measure takes a
 * factory that builds a request from a client number and a request number. The order matters: the
 * tokens come from the registrations, and the record reads rely on the records put just before
 * them.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Server;

namespace NukoFarm.Bench;

/// <summary>
/// Our cloud server in this process on loopback, 8 clients at once, each sending 1,000 entry writes, 1,000
/// reads and 1,000 statistics folds, then record reads and writes: throughput and p50/p99 latency of each.
/// SQLite in a temp folder by default; PostgreSQL with a connection string.
/// </summary>
public static class CloudProbe
{
    private const int Clients = 8;
    private const int PerClient = 1000;

    public static void Run(string? postgresConnection) => RunAsync(postgresConnection).GetAwaiter().GetResult();

    private static async Task RunAsync(string? postgres)
    {
        var folder = Directory.CreateTempSubdirectory("nukofarm-cloud-bench-").FullName;
        string[] args = postgres is null
            ? ["--Cloud:DataFolder=" + folder, "--Logging:LogLevel:Default=Warning"]
            : ["--Cloud:DataFolder=" + folder, "--Cloud:Storage=postgres", "--Cloud:PostgresConnection=" + postgres, "--Logging:LogLevel:Default=Warning"];
        // Port 0 lets the system pick a free port, so the real address can only be read from the
        // server's features after StartAsync has bound it.
        var app = ServerApp.Build(args, "http://127.0.0.1:0");
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        Console.WriteLine($"storage: {(postgres is null ? "SQLite" : "PostgreSQL")}, {Clients} clients x {PerClient} requests each");
        try
        {
            // The limit of 64 stays above the 8 requests in flight, so no client waits for a
            // connection and the latencies show the server's work.
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 64 });
            var installs = new List<InstallReply>();
            for (int i = 0; i < Clients; i++)
            {
                var answer = await http.PostAsync(address + "/" + CloudPaths.Installs, null);
                installs.Add(InstallReply.Parse(await answer.Content.ReadAsStringAsync())!);
            }
            HttpRequestMessage Post(InstallReply who, string path, string? body = null)
            {
                var m = new HttpRequestMessage(HttpMethod.Post, address + "/" + path);
                m.Headers.Authorization = new AuthenticationHeaderValue("Bearer", who.Token);
                if (body is not null) m.Content = new StringContent(body, Encoding.UTF8, "application/json");
                return m;
            }
            // Client and request number make each entry text distinct: client 2, request 7 writes
            // "GPP.BR.2103002N.T7no.N.0045".
            await Measure("add-pipe", http, (c, i) => Post(installs[c], CloudPaths.Write("play-nuko", $"GPP.BR.2103{c:D3}N.T{i}no.N.0045", 2103050709)));
            await Measure("pipe-get", http, (c, i) => new HttpRequestMessage(HttpMethod.Get, address + "/" + CloudPaths.Read("tries-nuko", "Level_" + (i % 50 + 1))));
            // Clients share the 50 levels, so folds from several of them meet on the same one.
            // Request 57 goes to level 57 % 50 + 1 = 8 with the body {"value":17}.
            await Measure("fold", http, (c, i) => Post(installs[c], CloudPaths.Fold("tries-nuko", i % 50 + 1), $"{{\"value\":{i % 20}}}"));
            // Each client overwrites its own record, keyed by its install id and sent with the
            // matching token.
            await Measure("record PUT", http, (c, i) =>
            {
                var m = new HttpRequestMessage(HttpMethod.Put, address + "/" + CloudPaths.Record("nukofarm", installs[c].InstallId))
                {
                    Content = new StringContent(new User(installs[c].InstallId, i % 1000 + 1, 1200).ToJson(), Encoding.UTF8, "application/json"),
                };
                m.Headers.Authorization = new AuthenticationHeaderValue("Bearer", installs[c].Token);
                return m;
            });
            await Measure("record GET", http, (c, i) =>
            {
                var m = new HttpRequestMessage(HttpMethod.Get, address + "/" + CloudPaths.Record("nukofarm", installs[c].InstallId));
                m.Headers.Authorization = new AuthenticationHeaderValue("Bearer", installs[c].Token);
                return m;
            });
        }
        finally
        {
            // The server stops first so nothing uses the database any more; clearing the SQLite
            // pools then closes the file handles they keep, which could otherwise make deleting
            // the folder fail.
            await app.StopAsync();
            await app.DisposeAsync();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task Measure(string what, HttpClient http, Func<int, int, HttpRequestMessage> request)
    {
        var latencies = new double[Clients * PerClient];
        int failures = 0;
        var all = Stopwatch.StartNew();
        // Each client sends its next request only after the last answer, so at most 8 run at once.
        // Results need no lock, as each client fills its own slice: client 2, request 5 lands in
        // slot 2005. The failure count is shared and therefore interlocked.
        await Task.WhenAll(Enumerable.Range(0, Clients).Select(c => Task.Run(async () =>
        {
            for (int i = 0; i < PerClient; i++)
            {
                using var message = request(c, i);
                // The clock starts once the message is built and stops after SendAsync, which by
                // default has also read the whole body. Failed answers keep their latency; an
                // exception ends the run.
                var one = Stopwatch.StartNew();
                using var answer = await http.SendAsync(message);
                latencies[c * PerClient + i] = one.Elapsed.TotalMilliseconds;
                if (!answer.IsSuccessStatusCode) Interlocked.Increment(ref failures);
            }
        })));
        all.Stop();
        Array.Sort(latencies);
        // Sorting turns an index into a rank: of 8,000 latencies, p50 is slot 4000 and p99 slot
        // 7920.
        Console.WriteLine($"{what,-11} {latencies.Length / all.Elapsed.TotalSeconds,8:F0} req/s   p50 {latencies[latencies.Length / 2],6:F2} ms   p99 {latencies[(int)(latencies.Length * 0.99)],6:F2} ms   failed {failures}");
    }
}
