using System.Net;
using System.Net.Sockets;

namespace NukoFarm.Server.Tests;

/// <summary>
/// A loopback relay in front of the server whose answers the test can hold back: while closed, requests
/// reach the server but no answer comes back, so a test can keep a reply out for as long as it likes. The
/// other way can be held too (<see cref="HoldRequests"/>): what the client sends meanwhile reaches the server
/// late, in one go, as over a network with jitter.
/// </summary>
public sealed class GatedProxy : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Uri _upstream;
    private readonly CancellationTokenSource _stop = new();
    private readonly ManualResetEventSlim _open = new(true);
    private readonly ManualResetEventSlim _requestsOpen = new(true);

    public GatedProxy(string upstream)
    {
        _upstream = new Uri(upstream);
        _listener.Start();
        _ = AcceptLoop();
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public void Close() => _open.Reset();

    public void Open() => _open.Set();

    public void HoldRequests() => _requestsOpen.Reset();

    public void ReleaseRequests() => _requestsOpen.Set();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Relay(client);
        }
    }

    private async Task Relay(TcpClient client)
    {
        using (client)
        using (var server = new TcpClient())
        {
            try
            {
                await server.ConnectAsync(_upstream.Host, _upstream.Port, _stop.Token);
                var up = Pass(client.GetStream(), server.GetStream(), _requestsOpen);
                var down = Pass(server.GetStream(), client.GetStream(), _open);
                await Task.WhenAny(up, down);
            }
            catch (Exception) { /* a side closed */ }
        }
    }

    private async Task Pass(Stream from, Stream to, ManualResetEventSlim gate)
    {
        var buffer = new byte[16384];
        int read;
        while ((read = await from.ReadAsync(buffer, _stop.Token)) > 0)
        {
            while (!gate.IsSet) await Task.Delay(5, _stop.Token);
            await to.WriteAsync(buffer.AsMemory(0, read), _stop.Token);
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _open.Set();
        _requestsOpen.Set();
    }
}
