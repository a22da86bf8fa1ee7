using NukoFarm.Contracts.Versus;
using NukoFarm.Platform;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// A room service inside the process, with the rules of ours: rooms of two, the creator its master, random
/// join into the oldest open room, taken names refused, calls checked and bounded and forwarded only inside
/// a full room, the three leave reasons. Several games meet on one network. Deliveries can be held and
/// released, delayed on the receiver's clock, and a member's connection dropped, so tests can stage what a
/// real network does.
/// </summary>
public sealed class InMemoryRoomNetwork
{
    private readonly RoomLedger _ledger = new();
    private readonly Dictionary<string, InMemoryRoomService> _members = new(StringComparer.Ordinal);
    private readonly HashSet<string> _asked = new(StringComparer.Ordinal);
    private int _next;

    /// <summary>While held, nothing reaches any member; what was sent waits in order.</summary>
    public bool Held { get; private set; }

    /// <summary>How long, on the receiver's clock, every delivery takes.</summary>
    public double DelaySeconds { get; set; }

    /// <summary>Calls the network refused.</summary>
    public int Refused { get; private set; }

    /// <summary>A member of the network for one game, of the given kind (edition and online version).</summary>
    public InMemoryRoomService Join(Engine engine, string kind)
    {
        var service = new InMemoryRoomService(this, engine, kind, "m" + ++_next);
        _members[service.Id] = service;
        return service;
    }

    public void Hold() => Held = true;

    public void Release() => Held = false;

    /// <summary>The member's connection is lost: its partner hears "left", the member a connection failure.</summary>
    public void Drop(InMemoryRoomService member)
    {
        if (!member.IsConnected) return;
        Leave(member, null, dropped: true);
        member.Deliver(s => { s.Forget(); s.Listener?.OnConnectionFailed("the connection was lost"); });
    }

    internal void Connect(InMemoryRoomService member) =>
        member.Deliver(s => { s.IsConnected = true; s.Listener?.OnConnectedToMaster(); });

    internal void Disconnect(InMemoryRoomService member)
    {
        Leave(member, null, dropped: true);
        member.Deliver(s => { s.Forget(); s.Listener?.OnDisconnected(); });
    }

    internal void JoinRandom(InMemoryRoomService member)
    {
        if (_ledger.JoinRandom(member.Id, member.Kind) is null) member.Deliver(s => s.Listener?.OnJoinRandomFailed());
        else Seated(member);
    }

    internal void Create(InMemoryRoomService member, string name)
    {
        if (_ledger.Create(name, member.Id, member.Kind) is not null) member.Deliver(s => s.Listener?.OnCreateRoomFailed());
        else member.Deliver(s => { s.Seat(true, 1); s.Listener?.OnJoinedRoom(); });
    }

    internal void JoinNamed(InMemoryRoomService member, string name)
    {
        if (_ledger.Join(name, member.Id, member.Kind) is { } refusal) member.Deliver(s => s.Listener?.OnJoinRoomFailed(refusal));
        else Seated(member);
    }

    internal void LeaveRoom(InMemoryRoomService member, string reason)
    {
        Leave(member, reason, dropped: false);
        member.Deliver(s => { s.Seat(false, 0, inRoom: false); s.Listener?.OnLeftRoom(); });
    }

    internal void Send(InMemoryRoomService member, VersusMessage message)
    {
        var partner = _ledger.PartnerOf(member.Id);
        // Any call at all answers the partner's presence question.
        if (partner is not null) _asked.Remove(partner);
        if ((message.RefusalIn(VersusChecks.EditionOfKind(member.Kind)) ?? member.Budget.Spend(message, member.Engine.Clock.UnscaledTime) ?? (partner is null ? "no partner in the room" : null)) is { } why)
        {
            Refused++;
            member.Engine.Log.Warn($"online: the room service refused \"{message.Method}\": {why}");
            return;
        }
        if (message is GET_asked_if_Present) _asked.Add(member.Id);
        _members[partner!].Deliver(s => { s.MessagesReceived++; s.Listener?.OnMessage(message); });
    }

    private void Seated(InMemoryRoomService member)
    {
        var partner = _ledger.PartnerOf(member.Id);
        member.Deliver(s => { s.Seat(false, partner is null ? 1 : RoomLedger.RoomSize); s.Listener?.OnJoinedRoom(); });
        if (partner is not null) _members[partner].Deliver(s => { s.Seat(true, RoomLedger.RoomSize); s.Listener?.OnPlayerEnteredRoom(); });
    }

    private void Leave(InMemoryRoomService member, string? reason, bool dropped)
    {
        bool unanswered = _asked.Remove(member.Id);
        if (_ledger.Leave(member.Id) is not { Partner: { } partner }) return;
        var told = LeaveReasons.ForPartner(reason, unanswered, dropped);
        _members[partner].Deliver(s => { s.Seat(s.IsMasterClient, 1); s.Listener?.OnPlayerLeftRoom(told); });
    }
}

/// <summary>One game's connection to an <see cref="InMemoryRoomNetwork"/>.</summary>
public sealed class InMemoryRoomService : IRoomService
{
    private readonly InMemoryRoomNetwork _network;
    private readonly Queue<(double Due, Action<InMemoryRoomService> Event)> _inbox = new();
    private bool _connecting;

    internal InMemoryRoomService(InMemoryRoomNetwork network, Engine engine, string kind, string id)
    {
        _network = network;
        Engine = engine;
        Kind = kind;
        Id = id;
        // What arrived during a frame is handed over at the start of the next one.
        engine.AddEndOfFrame(HandOver);
    }

    internal Engine Engine { get; }
    internal string Kind { get; }
    internal string Id { get; }
    internal IRoomEvents? Listener { get; private set; }
    internal SendBudget Budget { get; } = new();

    public bool IsConnected { get; internal set; }
    public bool InRoom { get; private set; }
    public bool IsMasterClient { get; private set; }
    public int PlayerCount { get; private set; }
    public int MessagesSent { get; private set; }
    public int MessagesReceived { get; internal set; }

    public void Register(IRoomEvents? listener) => Listener = listener;

    public void Connect()
    {
        if (IsConnected || _connecting) return;
        _connecting = true;
        _network.Connect(this);
    }

    public void Disconnect() => _network.Disconnect(this);
    public void JoinRandomRoom() { if (Ready("JoinRandom")) _network.JoinRandom(this); }
    public void CreateRoom(string name) { if (Ready("CreateRoom")) _network.Create(this, name); }
    public void JoinRoom(string name) { if (Ready("JoinRoom")) _network.JoinNamed(this, name); }
    public void LeaveRoom(string reason) { if (Ready("LeaveRoom")) _network.LeaveRoom(this, reason); }

    public void Send(VersusMessage message)
    {
        if (!Ready("Send")) return;
        MessagesSent++;
        _network.Send(this, message);
    }

    internal void Deliver(Action<InMemoryRoomService> e) => _inbox.Enqueue((Engine.Clock.UnscaledTime + _network.DelaySeconds, e));

    internal void Seat(bool master, int count, bool inRoom = true)
    {
        InRoom = inRoom;
        IsMasterClient = inRoom && master;
        PlayerCount = count;
    }

    internal void Forget()
    {
        IsConnected = _connecting = false;
        Seat(false, 0, inRoom: false);
    }

    private bool Ready(string call)
    {
        if (IsConnected) return true;
        Engine.Log.Warn($"online: \"{call}\" while not connected; not sent");
        return false;
    }

    private void HandOver()
    {
        while (!_network.Held && _inbox.TryPeek(out var next) && next.Due <= Engine.Clock.UnscaledTime)
        {
            _inbox.Dequeue();
            Engine.Post(() => next.Event(this));
        }
    }
}
