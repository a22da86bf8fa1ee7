/*
 * Checks three limits of a running loopback server from outside: the hub's message size, the time
 * a quiet request may take, and what a client is told when the storage throws. Each test starts
 * its own server and shares only the constant message list, so none depends on another. The hub
 * test talks through two HubClient connections, the slow request test through a raw TCP socket
 * that can stop halfway, and the failure test swaps in FailingStore before the server starts.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Versus;
using NukoFarm.Server.Cloud;
using NukoFarm.Server.Tests.Versus;
using NukoFarm.Server.Versus;

namespace NukoFarm.Server.Tests;

/// <summary>The limits the server holds: the hub's message size, cut slow requests, a failing request's plain answer.</summary>
public sealed class ServerLimitTests
{
    private static readonly string LongestCode = new('Z', VersusChecks.CodeLength);

    /// <summary>The largest valid calls: every array full, every code at its longest.</summary>
    private static readonly VersusMessage[] Largest =
    [
        new GET_FallFruits(Enumerable.Repeat(9, VersusChecks.Cells).ToArray(), Enumerable.Repeat(9, VersusChecks.Cells).ToArray(),
            [.. Enumerable.Repeat(VersusChecks.EnteringCodes.MaxBy(c => c.Length)!, VersusChecks.Cells), "y"], VersusChecks.FallSlots - 1,
            VersusChecks.LastSequenceNumber, VersusChecks.LastSequenceNumber),
        new GET_ReOrderLevel([.. Enumerable.Repeat(VersusChecks.PieceCodes.MaxBy(c => c.Length)!, VersusChecks.Cells), "m"], Enumerable.Repeat("g1", VersusChecks.Cells).ToArray()),
        new GET_Match(Enumerable.Repeat(LongestCode, VersusChecks.Cells + 1).ToArray(), VersusChecks.FallSlots - 1),
    ];

    /// <summary>
    /// The limit is checked twice: by arithmetic against the serialized sizes, then by sending the
    /// messages through a live hub.
    /// </summary>
    [Fact]
    public async Task The_hub_takes_the_largest_valid_call_and_closes_on_one_past_its_limit()
    {
        int largest = Largest.Max(m => JsonSerializer.SerializeToUtf8Bytes(m).Length);
        // A null refusal means the message passes its own validation, so the size measured above
        // is that of a call the server must take.
        Assert.All(Largest, m => Assert.Null(m.Refusal()));
        // Leaves at least 100 bytes of room above the largest call and caps the limit at twice
        // that call. With a largest call of 3000 bytes the limit would have to lie between 3100
        // and 6000. Longer codes or more cells can therefore break this line until the limit
        // follows.
        Assert.InRange(VersusService.MaxMessageBytes, largest + 100, 2 * largest);

        await using var server = await LoopbackServer.StartAsync();
        await using var a = await HubClient.ConnectAsync(server.Address);
        await using var b = await HubClient.ConnectAsync(server.Address);
        await a.Create("limits");
        // Waiting for this event before b joins fixes the order, so a is player 1 and b is player
        // 2.
        Assert.Equal("Joined True 1", await a.NextEvent());
        await b.Join("limits");
        Assert.Equal("Joined False 2", await b.NextEvent());
        foreach (var message in Largest)
        {
            await a.Send(message);
            // Reading at b after each send shows that the message went through the hub and that
            // a's connection outlived it.
            Assert.Equal(message.Method, (await b.NextMessage()).Method);
        }

        var closed = new TaskCompletionSource<Exception?>();
        // The handler is attached before the oversized send, so a quick close cannot be missed.
        a.Connection.Closed += e => { closed.TrySetResult(e); return Task.CompletedTask; };
        // The string alone is as long as the whole limit, so the method name and the framing
        // around it push the message past it.
        await a.Send(new GET_VsPersonaje_MC("nuko", new string('n', VersusService.MaxMessageBytes), 1200));
        await closed.Task.WaitAsync(TimeSpan.FromSeconds(20));
        // Only the sender is cut; the other player's connection stays up.
        Assert.Equal(HubConnectionState.Connected, b.Connection.State);
    }

    /// <summary>
    /// The first opening lacks the blank line that ends the headers. The second promises 4000 body
    /// bytes and sends one, so each case stalls at a different stage and meets a different timeout.
    /// </summary>
    [Theory]
    [InlineData("headers", "GET /probe/ HTTP/1.1\r\nHost: x\r\n")]
    [InlineData("body", "PUT /db/nukofarm/k.json HTTP/1.1\r\nHost: x\r\nContent-Type: application/json\r\nContent-Length: 4000\r\n\r\n{")]
    public async Task A_request_that_goes_quiet_is_cut(string part, string opening)
    {
        // Short limits let the cut come within seconds, well inside the 15 seconds of patience
        // below.
        await using var server = await LoopbackServer.StartAsync("--Limits:RequestHeadersSeconds=1", "--Limits:BodyGraceSeconds=2", "--Limits:MinBodyBytesPerSecond=100");
        var uri = new Uri(server.Address);
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(uri.Host, uri.Port);
        var stream = tcp.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(opening));
        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        int read;
        var answer = new StringBuilder();
        // Reads until the server ends the connection: a read of zero bytes is an orderly close,
        // and an answer sent before it is simply collected.
        try
        {
            while ((read = await stream.ReadAsync(buffer, patience.Token)) > 0) answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        catch (IOException) { /* a reset is a cut as well */ }
        Assert.False(patience.IsCancellationRequested, $"the quiet {part} was not cut");
    }

    [Fact]
    public async Task A_failing_request_answers_a_plain_server_error_outside_development()
    {
        // Registered before the server is built, so the install route works against a store that
        // throws.
        await using var server = await LoopbackServer.StartAsync(b => b.Services.AddSingleton<ICloudStore>(new FailingStore()));
        using var http = new HttpClient();
        using var answer = await http.PostAsync(server.Url("/installs"), null);
        Assert.Equal(500, (int)answer.StatusCode);
        // The body is the fixed text alone, so the exception's own message does not reach the
        // client.
        Assert.Equal("server error", await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Schema creation, seeding and disposal succeed, while every other call throws. The throw
    /// happens in the call itself, not in a returned task, so even a caller that does not await
    /// meets it.
    /// </summary>
    private sealed class FailingStore : ICloudStore
    {
        private static Exception Broken() => new InvalidOperationException("the storage is broken");
        public Task CreateSchemaAsync(CancellationToken ct) => Task.CompletedTask;
        public Task<bool> TryAddInstallAsync(Guid installId, int installNumber, CancellationToken ct) => throw Broken();
        public Task<DateTimeOffset> FirstSightingAsync(Guid installId, DateTimeOffset now, CancellationToken ct) => throw Broken();
        public Task<long?> GetEntryAsync(string board, string name, CancellationToken ct) => throw Broken();
        public Task SetEntryAsync(string board, string name, long score, CancellationToken ct) => throw Broken();
        public Task SeedEntryAsync(string board, string name, long score, CancellationToken ct) => Task.CompletedTask;
        public Task FoldAsync(string board, int level, long value, CancellationToken ct) => throw Broken();
        public Task<(long Sum, long Count)?> GetStatisticAsync(string board, int level, CancellationToken ct) => throw Broken();
        public Task<string?> GetRecordAsync(string edition, string key, CancellationToken ct) => throw Broken();
        public Task SetRecordAsync(string edition, string key, string json, CancellationToken ct) => throw Broken();
        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
