using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>A room service that notes every call the game makes on it, and can make every room creation fail or keep a kind of call back.</summary>
internal sealed class RecordingRoomService(IRoomService inner, Engine engine) : IRoomService
{
    private IRoomEvents? _listener;

    public List<string> Calls { get; } = new();
    /// <summary>Every call of play the game sent, in order.</summary>
    public List<VersusMessage> Sent { get; } = new();
    public bool CreationsFail { get; set; }
    public string? Withheld { get; set; }

    public bool IsConnected => inner.IsConnected;
    public bool InRoom => inner.InRoom;
    public bool IsMasterClient => inner.IsMasterClient;
    public int PlayerCount => inner.PlayerCount;
    public int MessagesSent => inner.MessagesSent;
    public int MessagesReceived => inner.MessagesReceived;

    public void Register(IRoomEvents? listener)
    {
        _listener = listener;
        inner.Register(listener);
    }

    public void Connect() { Calls.Add("Connect"); inner.Connect(); }
    public void Disconnect() { Calls.Add("Disconnect"); inner.Disconnect(); }
    public void JoinRandomRoom() { Calls.Add("JoinRandom"); inner.JoinRandomRoom(); }
    public void JoinRoom(string name) { Calls.Add("JoinRoom " + name); inner.JoinRoom(name); }
    public void LeaveRoom(string reason) { Calls.Add("LeaveRoom " + reason); inner.LeaveRoom(reason); }

    public void CreateRoom(string name)
    {
        Calls.Add("CreateRoom");
        if (CreationsFail) engine.Post(() => _listener?.OnCreateRoomFailed());
        else inner.CreateRoom(name);
    }

    public void Send(VersusMessage message)
    {
        Calls.Add(message.Method);
        Sent.Add(message);
        if (message.Method != Withheld) inner.Send(message);
    }
}
