/*
 * Accepts loopback connections and answers one HTTP request on each, so that client code can be
 * run against a real socket. The constructor starts the listener and the accept loop, which hands
 * each connection to its own Serve task. Serve reads the head, then the body, records the request
 * in Received and only then asks the handler for an answer. Both loops share one cancellation
 * token, and Dispose cancels it to end waiting accepts, reads and held connections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace NukoFarm.Platform.Tests.Device;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 with a port of the system's choosing. Each request is recorded and
/// answered by the handler; a null answer keeps the connection open without replying (for time-outs).
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body);
    public sealed record Answer(int Status, string Reason, string Body);

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side don't collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Request, Answer?> _handler;
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentBag<TcpClient> _clients = new();

    public LoopbackHttpServer(Func<Request, Answer?> handler)
    {
        _handler = handler;
        _listener.Start();
        // The listener is already started here, so BaseAddress holds the real port as soon as the
        // constructor returns. The loop's task isn't awaited; it ends through the token.
        _ = AcceptLoop();
    }

    public Uri BaseAddress => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    public ConcurrentQueue<Request> Received { get; } = new();

    public void Dispose()
    {
        // Cancelling comes first, so the pending accept and reads end as cancellations, which both
        // loops swallow.
        _stop.Cancel();
        _listener.Stop();
        foreach (var c in _clients) c.Dispose();
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                _clients.Add(client);
                // Not awaited, so a connection held open by a null answer doesn't stop the next
                // one from being accepted.
                _ = Serve(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = new List<byte>();
            var one = new byte[1];
            // The head is read byte by byte so that reading stops exactly at the blank line and
            // leaves the body in the stream.
            while (!EndsWithBlankLine(head))
            {
                // Zero bytes means the client closed before finishing its head; nothing is
                // recorded.
                if (await stream.ReadAsync(one, _stop.Token) == 0) return;
                head.Add(one[0]);
            }
            var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
            var start = lines[0].Split(' ');
            var headers = lines.Skip(1).Where(l => l.Contains(':'))
                .Select(l => l.Split(':', 2)).ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
            // The body's length comes from Content-Length alone; without that header the body is
            // empty.
            var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
            await stream.ReadExactlyAsync(body, _stop.Token);
            var request = new Request(start[0], start[1], headers, Encoding.UTF8.GetString(body));
            Received.Enqueue(request);

            var answer = _handler(request);
            if (answer is null) { await Task.Delay(Timeout.Infinite, _stop.Token); return; }
            var bytes = Encoding.UTF8.GetBytes(answer.Body);
            // Content-Length counts encoded bytes, not characters: "é" counts as 2.
            var reply = $"HTTP/1.1 {answer.Status} {answer.Reason}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply), _stop.Token);
            await stream.WriteAsync(bytes, _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException) { }
        finally { client.Dispose(); }
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
