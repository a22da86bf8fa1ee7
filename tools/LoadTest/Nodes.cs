/*
 * Starts, watches and ends the processes a load run needs, and prepares this process for many
 * sockets. Nodes picks a port, launches Redis or a server through Child.Start, and polls until it
 * answers; the Start methods return before the program is ready, so the matching wait has to
 * follow. Child keeps reading its process's output for as long as it runs and takes CPU time and
 * memory from /proc, which ties those figures to Linux.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace NukoFarm.LoadTest;

/// <summary>
/// Carries a message meant for the person running the tool: a missing program or build, or a child
/// that didn't start or answer.
/// </summary>
public sealed class LoadSetupException(string message) : Exception(message);

/// <summary>A child process of the run (a server node or Redis), ended with the run.</summary>
public sealed class Child : IDisposable
{
    private readonly Process _process;

    private Child(Process process) => _process = process;

    /// <summary>
    /// Raised from the output reader's callback and read by the run, hence the Interlocked and
    /// Volatile access.
    /// </summary>
    private int _bufferClosings;

    public int Id => _process.Id;

    /// <summary>Clients Redis said it closed for an output buffer past its limit (a backplane subscriber that fell behind).</summary>
    public int BufferClosings => Volatile.Read(ref _bufferClosings);

    /// <summary>
    /// The variables given are added to the environment the child inherits. Arguments go through
    /// ArgumentList, so empty ones and ones with spaces arrive whole without quoting.
    /// </summary>
    public static Child Start(string program, IEnumerable<string> args, IDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment is not null) foreach (var (k, v) in environment) start.Environment[k] = v;
        var process = Process.Start(start) ?? throw new LoadSetupException($"{program} did not start");
        int shown = 0;
        var child = new Child(process);
        // A node's failures and Redis's closed clients are shown (the first few), so a refused call under load can be traced.
        process.OutputDataReceived += (_, e) =>
        {
            // A null line marks the end of the output.
            if (e.Data is not { } line) return;
            bool overBuffer = line.Contains("output buffer limits", StringComparison.Ordinal);
            if (overBuffer) Interlocked.Increment(ref child._bufferClosings);
            // The count is raised only for lines worth showing, so ordinary output doesn't use up
            // the six. Closings are counted above even when no longer shown.
            if ((overBuffer || line.Contains("fail:", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal)) && Interlocked.Increment(ref shown) <= 6)
                Console.Error.WriteLine($"{Path.GetFileName(program)}: {line}");
        };
        // Error output is read and dropped: a redirected pipe that nobody empties would fill up
        // and block the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    /// <summary>User and system CPU seconds so far, from /proc.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{Id}/stat");
        // The program's name stands in brackets and may hold spaces, so the split begins after the
        // last ')'. Index 0 is then the third field of the file, and 11 and 12 are user and system
        // time.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // Both are in clock ticks, taken as 100 a second: 250 and 50 ticks give 3.0 s.
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
    }

    /// <summary>The peak resident memory in MB, from /proc.</summary>
    public double PeakMegabytes()
    {
        var line = File.ReadLines($"/proc/{Id}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        // The file gives kB, so "VmHWM: 204800 kB" becomes 200 MB. A missing line gives 0.
        return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
    }

    public void Dispose()
    {
        // Waiting for the exit makes the order of disposal hold: a node is gone before its Redis
        // is stopped and the data folder is deleted.
        try { if (!_process.HasExited) { _process.Kill(entireProcessTree: true); _process.WaitForExit(); } }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}

public static class Nodes
{
    /// <summary>
    /// Binding to port 0 lets the system choose a free port; the listener is closed on return so
    /// that the child can bind it.
    /// </summary>
    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The Release build of the server next to this repository's solution.</summary>
    public static string ServerDll()
    {
        // Climbs from the tool's own folder to the first one holding the solution file, so it
        // works from any build output folder inside the repository.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "NukoFarm.slnx")))
            {
                var dll = Path.Combine(dir.FullName, "src", "Server", "bin", "Release", "net10.0", "NukoFarm.Server.dll");
                if (File.Exists(dll)) return dll;
                throw new LoadSetupException($"no Release build of the server at {dll}; run dotnet build NukoFarm.slnx -c Release first");
            }
        throw new LoadSetupException("the repository (NukoFarm.slnx) was not found above the tool");
    }

    public static Child StartRedis(int port)
    {
        var program = new[] { "/usr/bin/redis-server", "/usr/local/bin/redis-server" }.FirstOrDefault(File.Exists)
            ?? throw new LoadSetupException("no redis-server on this machine; two nodes need it (Debian package redis-server)");
        // The pubsub limit the server's backplane asks of its Redis (VersusService.RedisPubSubLimit).
        return Child.Start(program, ["--bind", "127.0.0.1", "--port", port.ToString(CultureInfo.InvariantCulture), "--save", "", "--appendonly", "no",
            "--client-output-buffer-limit", "pubsub 256mb 128mb 60"]);
    }

    /// <summary>
    /// The double underscores stand for the colon in .NET configuration keys. With redis null that
    /// key is not set here, and each node gets its own data folder from the caller.
    /// </summary>
    public static Child StartServer(int port, string dataFolder, string? redis)
    {
        var env = new Dictionary<string, string> { ["Cloud__DataFolder"] = dataFolder, ["Logging__LogLevel__Default"] = "Warning" };
        if (redis is not null) env["Redis__Configuration"] = redis;
        return Child.Start(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [ServerDll(), "--urls", $"http://127.0.0.1:{port}"], env);
    }

    /// <summary>
    /// Tries 150 times, 200 ms apart, so a server that refuses connections gets about 30 s; a
    /// request that hangs adds up to 2 s, its timeout arriving as a TaskCanceledException.
    /// </summary>
    public static async Task WaitForProbe(string address)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        for (int attempt = 0; attempt < 150; attempt++)
        {
            try { if ((await http.GetAsync(address + "/probe/")).IsSuccessStatusCode) return; }
            catch (HttpRequestException) { }
            catch (TaskCanceledException) { }
            await Task.Delay(200);
        }
        throw new LoadSetupException($"the server at {address} did not answer its probe page");
    }

    /// <summary>
    /// An accepted connection is enough and is closed at once. Refusals are retried for about 10 s.
    /// </summary>
    public static async Task WaitForPort(int port)
    {
        for (int attempt = 0; attempt < 100; attempt++)
        {
            try { using var tcp = new TcpClient(); await tcp.ConnectAsync(IPAddress.Loopback, port); return; }
            catch (SocketException) { await Task.Delay(100); }
        }
        throw new LoadSetupException($"redis-server did not listen on port {port}");
    }

    /// <summary>
    /// Passed straight to libc, so the order and size of the fields must match its rlimit: the soft
    /// limit, then the hard one, 64 bits each.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RLimit { public ulong Current, Max; }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out RLimit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, ref RLimit limit);

    /// <summary>Raises this process's open-file limit to what the clients need; says so when the hard limit is too low.</summary>
    public static void RaiseOpenFiles(int needed, TextWriter output)
    {
        // Linux's number for the open-file limit; other systems number it differently, and the
        // check below leaves before using it there.
        const int NoFile = 7;
        if (!OperatingSystem.IsLinux() || getrlimit(NoFile, out var limit) != 0) return;
        if (limit.Current >= (ulong)needed) return;
        if (limit.Max < (ulong)needed)
            output.WriteLine($"load: the hard open-file limit {limit.Max} is below the {needed} this run needs; raise it (ulimit -Hn) or run fewer rooms");
        // A process may raise its soft limit only up to the hard one without privileges. Needing
        // 2256 with a hard limit of 2048 gives 2048, after the message above.
        limit.Current = Math.Min(limit.Max, (ulong)needed);
        if (setrlimit(NoFile, ref limit) == 0) output.WriteLine($"load: open-file limit raised to {limit.Current}");
    }
}
