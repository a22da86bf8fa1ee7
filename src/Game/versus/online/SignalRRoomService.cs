using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Versus;
using NukoFarm.Platform;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The room service reached over SignalR. The client's own machinery does the network work; every callback
/// only hands its event to the main thread, where the state changes and the game hears of it. Calls leave
/// in the order made. Connecting and disconnecting are bounded in time.
/// </summary>
public sealed class SignalRRoomService(Engine engine, Uri? hub) : IRoomService
{
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan DisconnectTimeout = TimeSpan.FromSeconds(5);

    private HubConnection? _connection;
    private IRoomEvents? _listener;
    private Task _calls = Task.CompletedTask;
    private HubConnection? _stopping;

    public bool IsConnected { get; private set; }
    public bool InRoom { get; private set; }
    public bool IsMasterClient { get; private set; }
    public int PlayerCount { get; private set; }
    public int MessagesSent { get; private set; }
    public int MessagesReceived { get; private set; }

    /// <summary>The hub address with the game's kind: its edition and the version of its online layer.</summary>
    public static Uri HubAddress(Uri roomsBase, string edition) =>
        new(roomsBase, $"versus?edition={Uri.EscapeDataString(edition)}&net={Constants.usingNetVersion}");

    public void Register(IRoomEvents? listener) => _listener = listener;

    public void Connect()
    {
        if (_connection is not null) return;
        if (hub is null)
        {
            engine.Post(() => _listener?.OnConnectionFailed("no room service address is set"));
            return;
        }
        // The board messages' arrays are read and written as the room service does: the same text, a fraction of the work.
        var connection = new HubConnectionBuilder().WithUrl(hub).AddJsonProtocol(o => VersusJson.AddTo(o.PayloadSerializerOptions)).Build();
        connection.ServerTimeout = TimeSpan.FromSeconds(20);
        connection.KeepAliveInterval = TimeSpan.FromSeconds(5);
        _connection = connection;
        On(connection, "Joined", (bool master, int count) => { InRoom = true; IsMasterClient = master; PlayerCount = count; _listener?.OnJoinedRoom(); });
        On(connection, "PlayerEntered", () => { PlayerCount = RoomLedger.RoomSize; _listener?.OnPlayerEnteredRoom(); });
        On(connection, "PlayerLeft", (string reason) => { PlayerCount = 1; _listener?.OnPlayerLeftRoom(reason); });
        On(connection, "JoinRandomFailed", () => _listener?.OnJoinRandomFailed());
        On(connection, "CreateFailed", () => _listener?.OnCreateRoomFailed());
        On(connection, "JoinFailed", (string reason) => _listener?.OnJoinRoomFailed(reason));
        On(connection, "LeftRoom", () => { LeaveSeat(); _listener?.OnLeftRoom(); });
        On(connection, "Receive", (VersusMessage message) => { MessagesReceived++; _listener?.OnMessage(message); });
        connection.Closed += error =>
        {
            engine.Post(() =>
            {
                if (_connection != connection || _stopping == connection) return;
                Forget();
                _listener?.OnConnectionFailed(error?.Message ?? "the connection closed");
            });
            return Task.CompletedTask;
        };
        var timeout = new CancellationTokenSource(ConnectTimeout);
        connection.StartAsync(timeout.Token).ContinueWith(started =>
        {
            timeout.Dispose();
            engine.Post(() =>
            {
                if (_connection != connection) return;
                if (started.IsCompletedSuccessfully)
                {
                    IsConnected = true;
                    _listener?.OnConnectedToMaster();
                    return;
                }
                Forget();
                _ = connection.DisposeAsync().AsTask();
                _listener?.OnConnectionFailed(started.IsCanceled ? "connecting took too long" : started.Exception?.GetBaseException().Message ?? "no connection");
            });
        }, TaskScheduler.Default);
    }

    public void Disconnect()
    {
        var connection = _connection;
        if (connection is null)
        {
            engine.Post(() => _listener?.OnDisconnected());
            return;
        }
        if (_stopping == connection) return;
        _stopping = connection;
        var timeout = new CancellationTokenSource(DisconnectTimeout);
        connection.StopAsync(timeout.Token).ContinueWith(stopped =>
        {
            timeout.Dispose();
            _ = connection.DisposeAsync().AsTask();
            engine.Post(() =>
            {
                if (!stopped.IsCompletedSuccessfully) engine.Log.Warn("online: disconnecting took too long; the connection was dropped");
                if (_connection == connection) Forget();
                _listener?.OnDisconnected();
            });
        }, TaskScheduler.Default);
    }

    public void JoinRandomRoom() => Call("JoinRandom");
    public void CreateRoom(string name) => Call("CreateRoom", name);
    public void JoinRoom(string name) => Call("JoinRoom", name);
    /// <summary>Out of the room from the call on: the service's "LeftRoom" answer is lost when a disconnect follows at once.</summary>
    public void LeaveRoom(string reason)
    {
        Call("LeaveRoom", reason);
        LeaveSeat();
    }

    public void Send(VersusMessage message)
    {
        MessagesSent++;
        Call("Send", message);
    }

    private void Call(string method, object? argument = null)
    {
        if (_connection is not { } connection || !IsConnected || _stopping == connection)
        {
            engine.Log.Warn($"online: \"{method}\" while not connected; not sent");
            return;
        }
        // Calls are chained so that they reach the service in the order made. With none still on its way, the
        // call goes out from here rather than waiting for a pool thread to wake and send it.
        var sending = _calls.IsCompleted ? Start(connection, method, argument)
            : _calls.ContinueWith(_ => Start(connection, method, argument), TaskScheduler.Default).Unwrap();
        _calls = sending.ContinueWith(sent =>
        {
            if (sent.IsFaulted) engine.Post(() => engine.Log.Warn($"online: \"{method}\" could not be sent: {sent.Exception!.GetBaseException().Message}"));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static Task Start(HubConnection connection, string method, object? argument) =>
        argument is null ? connection.SendAsync(method) : connection.SendAsync(method, argument);

    private void LeaveSeat()
    {
        InRoom = false;
        IsMasterClient = false;
        PlayerCount = 0;
    }

    private void Forget()
    {
        _connection = null;
        IsConnected = false;
        LeaveSeat();
    }

    private void On(HubConnection connection, string name, Action handler) =>
        connection.On(name, () => engine.Post(() => { if (_connection == connection) handler(); }));

    private void On<T>(HubConnection connection, string name, Action<T> handler) =>
        connection.On<T>(name, a => engine.Post(() => { if (_connection == connection) handler(a); }));

    private void On<T1, T2>(HubConnection connection, string name, Action<T1, T2> handler) =>
        connection.On<T1, T2>(name, (a, b) => engine.Post(() => { if (_connection == connection) handler(a, b); }));
}
