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

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}

/// <summary>Two nodes of our server in this process sharing one Redis; nothing when the machine has no redis-server.</summary>
public sealed class TwoNodes : IAsyncDisposable
{
    private RedisNode? _redis;

    public LoopbackServer? One { get; private set; }
    public LoopbackServer? Two { get; private set; }

    public async Task StartAsync()
    {
        if (RedisNode.Program is null) return;
        _redis = RedisNode.Start();
        One = await LoopbackServer.StartAsync("--Redis:Configuration=" + _redis.Configuration);
        Two = await LoopbackServer.StartAsync("--Redis:Configuration=" + _redis.Configuration);
    }

    public async ValueTask DisposeAsync()
    {
        if (One is not null) await One.DisposeAsync();
        if (Two is not null) await Two.DisposeAsync();
        _redis?.Dispose();
    }
}

/// <summary>A test that needs a Redis server: skipped, saying why, on a machine without one.</summary>
public sealed class RedisFactAttribute : FactAttribute
{
    public RedisFactAttribute()
    {
        if (RedisNode.Program is null) Skip = "no redis-server on this machine (install Debian's redis-server to run the two-node room tests)";
    }
}
