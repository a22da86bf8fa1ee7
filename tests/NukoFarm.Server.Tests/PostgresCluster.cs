using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace NukoFarm.Server.Tests;

/// <summary>
/// A throw-away PostgreSQL cluster in a temp folder on a free loopback port, for the storage tests. Where
/// the PostgreSQL programs are missing the tests that need one are skipped, saying why.
/// </summary>
public sealed class PostgresCluster : IDisposable
{
    // Debian keeps each PostgreSQL version's programs in a folder of its own; the newest is tried first.
    private static readonly string[] Folders =
    [
        "/usr/local/bin",
        .. (Directory.Exists("/usr/lib/postgresql") ? Directory.GetDirectories("/usr/lib/postgresql").OrderDescending().Select(v => Path.Combine(v, "bin")) : []),
        "/usr/bin",
    ];
    private readonly string _folder;
    private readonly string _bin;

    public static string? Missing
    {
        get
        {
            if (Bin() is null) return "PostgreSQL is not installed here (no initdb, pg_ctl and postgres found); the PostgreSQL storage tests are skipped";
            if (Environment.UserName == "root" && !File.Exists("/usr/sbin/runuser")) return "running as root without runuser, PostgreSQL cannot start; the PostgreSQL storage tests are skipped";
            return null;
        }
    }

    private static string? Bin() => Folders.FirstOrDefault(f => File.Exists(Path.Combine(f, "initdb")) && File.Exists(Path.Combine(f, "pg_ctl")) && File.Exists(Path.Combine(f, "postgres")));

    public PostgresCluster()
    {
        _bin = Bin() ?? throw new InvalidOperationException(Missing);
        _folder = Directory.CreateTempSubdirectory("nukofarm-pg-").FullName;
        Port = FreePort();
        if (Environment.UserName == "root") Run("/usr/bin/chown", "postgres " + _folder, asPostgres: false);
        Run(Path.Combine(_bin, "initdb"), $"-D {_folder}/data -A trust -U nuko --no-sync", asPostgres: true);
        Run(Path.Combine(_bin, "pg_ctl"), $"-D {_folder}/data -o \"-p {Port} -k {_folder} -c listen_addresses=127.0.0.1 -c fsync=off\" -l {_folder}/log -w start", asPostgres: true);
    }

    public int Port { get; }

    public string ConnectionString => $"Host=127.0.0.1;Port={Port};Username=nuko;Database=postgres;Maximum Pool Size=40";

    public void Dispose()
    {
        try { Run(Path.Combine(_bin, "pg_ctl"), $"-D {_folder}/data -m immediate -w stop", asPostgres: true); }
        finally { Directory.Delete(_folder, recursive: true); }
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    private static void Run(string program, string arguments, bool asPostgres)
    {
        bool root = Environment.UserName == "root";
        var start = asPostgres && root
            ? new ProcessStartInfo("/usr/sbin/runuser", $"-u postgres -- {program} {arguments}")
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} failed ({process.ExitCode}): {errors} {output.Result}");
    }
}

/// <summary>A theory that runs only where a PostgreSQL cluster can be started.</summary>
public sealed class PostgresTheoryAttribute : TheoryAttribute
{
    public PostgresTheoryAttribute()
    {
        if (PostgresCluster.Missing is { } why) Skip = why;
    }
}
