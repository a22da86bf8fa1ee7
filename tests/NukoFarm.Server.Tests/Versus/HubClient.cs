/*
 * Wraps a SignalR connection to the room service so that tests can call the hub and read its
 * callbacks one at a time. Callbacks land in two unbounded queues, room events as short texts and
 * the other member's calls as messages, and the Next and Pending methods take them out again. What
 * is read is gone from the queue, so a test has to read in the order it wants to check. Waits give
 * up after a fixed patience, so a missing callback fails the test and does not hang it.
 */
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>A bare client of the room service that records every callback in the order it came.</summary>
public sealed class HubClient : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly Channel<string> _events = Channel.CreateUnbounded<string>();
    private readonly Channel<VersusMessage> _messages = Channel.CreateUnbounded<VersusMessage>();
    /// <summary>
    /// Continuations run asynchronously so that a test awaiting the closing does not run on inside
    /// the connection's Closed handler.
    /// </summary>
    private readonly TaskCompletionSource _closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private HubClient(HubConnection connection) => Connection = connection;

    public HubConnection Connection { get; }

    /// <summary>
    /// The callbacks are registered before StartAsync, so nothing the hub sends right after
    /// connecting is missed.
    /// </summary>
    public static async Task<HubClient> ConnectAsync(string address, string edition = "NukoFarm", int net = 2)
    {
        var connection = new HubConnectionBuilder().WithUrl($"{address}/versus?edition={edition}&net={net}").Build();
        var client = new HubClient(connection);
        // The texts are what tests compare with: the method name, then its arguments split by
        // spaces, such as "PlayerLeft n".
        void Note(string e) => client._events.Writer.TryWrite(e);
        connection.On<bool, int>("Joined", (master, count) => Note($"Joined {master} {count}"));
        connection.On("PlayerEntered", () => Note("PlayerEntered"));
        connection.On<string>("PlayerLeft", reason => Note($"PlayerLeft {reason}"));
        connection.On("JoinRandomFailed", () => Note("JoinRandomFailed"));
        connection.On("CreateFailed", () => Note("CreateFailed"));
        connection.On<string>("JoinFailed", reason => Note($"JoinFailed {reason}"));
        connection.On("LeftRoom", () => Note("LeftRoom"));
        connection.On<VersusMessage>("Receive", m => client._messages.Writer.TryWrite(m));
        // No automatic reconnect is configured, so a lost connection ends here. TrySetResult does
        // no harm if the result is already set.
        connection.Closed += _ =>
        {
            client._closed.TrySetResult();
            return Task.CompletedTask;
        };
        await connection.StartAsync();
        return client;
    }

    /// <summary>
    /// InvokeAsync completes when the hub method has finished and throws if it failed, so the steps
    /// of a test stay in order.
    /// </summary>
    public Task JoinRandom() => Connection.InvokeAsync("JoinRandom");
    public Task Create(string name) => Connection.InvokeAsync("CreateRoom", name);
    public Task Join(string name) => Connection.InvokeAsync("JoinRoom", name);
    public Task Leave(string reason) => Connection.InvokeAsync("LeaveRoom", reason);
    /// <summary>
    /// SendAsync does not wait for the hub to handle the call, so a refusal does not show up here
    /// as an exception.
    /// </summary>
    public Task Send(VersusMessage message) => Connection.SendAsync("Send", message);

    /// <summary>The next room event; calls from the other member come through <see cref="NextMessage"/>.</summary>
    public async Task<string> NextEvent()
    {
        // When the patience runs out, ReadAsync throws OperationCanceledException.
        using var cancel = new CancellationTokenSource(Patience);
        return await _events.Reader.ReadAsync(cancel.Token);
    }

    public async Task<VersusMessage> NextMessage()
    {
        using var cancel = new CancellationTokenSource(Patience);
        return await _messages.Reader.ReadAsync(cancel.Token);
    }

    /// <summary>True once the connection has closed, whoever closed it; false when it is still open after a while.</summary>
    public async Task<bool> Closed()
    {
        // A timeout ends only this wait, not the closing task itself, so the method can be asked
        // again later.
        try { await _closed.Task.WaitAsync(Patience); return true; }
        catch (TimeoutException) { return false; }
    }

    /// <summary>Events and calls already here, without waiting.</summary>
    public List<string> Pending()
    {
        // Room events come first and then the calls by method name, so the list does not tell how
        // the two kinds were interleaved.
        var found = new List<string>();
        while (_events.Reader.TryRead(out var e)) found.Add(e);
        while (_messages.Reader.TryRead(out var m)) found.Add(m.Method);
        return found;
    }

    /// <summary>Calls from the other member already here, without waiting.</summary>
    public List<VersusMessage> PendingMessages()
    {
        var found = new List<VersusMessage>();
        while (_messages.Reader.TryRead(out var m)) found.Add(m);
        return found;
    }

    public async ValueTask DisposeAsync() => await Connection.DisposeAsync();
}
