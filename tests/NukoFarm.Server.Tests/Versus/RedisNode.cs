using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>A Redis server of the machine's own started for a test on a free loopback port, keeping nothing on disk.</summary>
public sealed class RedisNode : IDisposable
{
    public static readonly string? Program = new[] { "/usr/bin/redis-server", "/usr/local/bin/redis-server" }.FirstOrDefault(File.Exists);

    private readonly Process _process;

    private RedisNode(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }
    public string Configuration => $"127.0.0.1:{Port}";

    public static RedisNode Start()
    {
        int port = FreePort();
        var process = Process.Start(new ProcessStartInfo(Program!, $"--port {port} --bind 127.0.0.1 --save \"\" --appendonly no --client-output-buffer-limit \"{NukoFarm.Server.Versus.VersusService.RedisPubSubLimit}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        var node = new RedisNode(process, port);
        for (int i = 0; i < 200; i++)
        {
            try
            {
                using var probe = new TcpClient();
                probe.Connect(IPAddress.Loopback, port);
                return node;
            }
            catch (SocketException)
            {
                if (process.HasExited) break;
                Thread.Sleep(25);
            }
        }
        node.Dispose();
        throw new InvalidOperationException($"redis-server did not start on port {port}");
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>Stops Redis where it stands (SIGSTOP), its connections open and unanswered, as in a stall.</summary>
    public void Stall() => Signal(19);

    /// <summary>Lets a stalled Redis go on (SIGCONT).</summary>
    public void Resume() => Signal(18);

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private void Signal(int signal)
    {
        if (kill(_process.Id, signal) != 0) throw new InvalidOperationException($"signal {signal} could not reach redis-server");
    }

    public void Dispose()
    {
        if (!_process.HasExited) { Resume(); _process.Kill(); }
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}

/// <summary>Two nodes of our server in this process sharing one Redis; nothing when the machine has no redis-server.</summary>
public sealed class TwoNodes : IAsyncDisposable
{
    private RedisNode? _redis;
    private readonly List<HubClient> _clients = new();

    public LoopbackServer? One { get; private set; }
    public LoopbackServer? Two { get; private set; }
    public RedisNode? Redis => _redis;

    /// <summary>Starts Redis and the nodes; <paramref name="options"/> are added to the nodes' Redis configuration (",asyncTimeout=500").</summary>
    public async Task StartAsync(string options = "", Action<Microsoft.AspNetCore.Builder.WebApplicationBuilder>? configure = null)
    {
        if (RedisNode.Program is null) return;
        _redis = RedisNode.Start();
        One = await LoopbackServer.StartAsync(configure, "--Redis:Configuration=" + _redis.Configuration + options);
        Two = await LoopbackServer.StartAsync(configure, "--Redis:Configuration=" + _redis.Configuration + options);
    }

    /// <summary>A client of the given node, closed with the nodes.</summary>
    public async Task<HubClient> ClientOn(LoopbackServer node)
    {
        var c = await HubClient.ConnectAsync(node.Address);
        lock (_clients) _clients.Add(c);
        return c;
    }

    public async ValueTask DisposeAsync()
    {
        _redis?.Resume();
        foreach (var c in _clients) await c.DisposeAsync();
        if (One is not null) await One.DisposeAsync();
        if (Two is not null) await Two.DisposeAsync();
        _redis?.Dispose();
    }
}

/// <summary>A test that needs a Redis server: skipped, saying why, on a machine without one.</summary>
public sealed class RedisFactAttribute : FactAttribute
{
    public const string NoRedis = "no redis-server on this machine (install Debian's redis-server to run the two-node room tests)";

    public RedisFactAttribute()
    {
        if (RedisNode.Program is null) Skip = NoRedis;
    }
}

/// <summary>A table of cases that needs a Redis server: skipped as a whole, saying why, on a machine without one.</summary>
public sealed class RedisTheoryAttribute : TheoryAttribute
{
    public RedisTheoryAttribute()
    {
        if (RedisNode.Program is null) Skip = RedisFactAttribute.NoRedis;
    }
}
