using NukoFarm.Contracts.Versus;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The room service as the game sees it: connect, find or make a room of two, call the other member,
/// leave, disconnect. Every operation returns at once; its answer comes later as an event of
/// <see cref="IRoomEvents"/>, always on the main thread at the start of a frame, and the state read here
/// changes only then.
/// </summary>
public interface IRoomService
{
    bool IsConnected { get; }
    bool InRoom { get; }
    bool IsMasterClient { get; }
    int PlayerCount { get; }

    /// <summary>Calls sent and received since the game started.</summary>
    int MessagesSent { get; }
    int MessagesReceived { get; }

    /// <summary>Where the events go; null for nowhere.</summary>
    void Register(IRoomEvents? listener);

    void Connect();
    void Disconnect();
    void JoinRandomRoom();
    void CreateRoom(string name);
    void JoinRoom(string name);
    /// <summary>Leaves the room; "failed" tells the partner the connection failed, anything else that the player left.</summary>
    void LeaveRoom(string reason);
    void Send(VersusMessage message);
}

/// <summary>What the room service tells the game.</summary>
public interface IRoomEvents
{
    void OnConnectedToMaster();
    /// <summary>A connection could not be made, or a made one was lost.</summary>
    void OnConnectionFailed(string why);
    void OnDisconnected();
    void OnJoinedRoom();
    void OnJoinRandomFailed();
    void OnCreateRoomFailed();
    void OnJoinRoomFailed(string reason);
    void OnLeftRoom();
    void OnPlayerEnteredRoom();
    void OnPlayerLeftRoom(string reason);
    void OnMessage(VersusMessage message);
}
