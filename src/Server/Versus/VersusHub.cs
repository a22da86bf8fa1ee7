using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Versus;

/// <summary>
/// The room service of online versus: rooms of two, random and named matchmaking, and the calls of one
/// device forwarded to the other member of its full room, checked first. A connection names its game kind
/// (edition and online version) in its address; rooms hold one kind.
/// </summary>
public sealed class VersusHub(IRoomTable rooms, VersusSenders senders, ILogger<VersusHub> log, TimeProvider clock) : Hub
{
    public const string Path = "/versus";
    public const string EditionQuery = "edition", VersionQuery = "net";

    public override Task OnConnectedAsync()
    {
        var query = Context.GetHttpContext()?.Request.Query;
        string edition = query?[EditionQuery].ToString() ?? "";
        string version = query?[VersionQuery].ToString() ?? "";
        if (VersusChecks.RoomName(edition) is not null || !int.TryParse(version, out var net) || net is < 1 or > 9999)
        {
            log.LogWarning("versus: connection {Connection} names no edition and online version; closed", Context.ConnectionId);
            Context.Abort();
            return Task.CompletedTask;
        }
        senders.Add(Context.ConnectionId, edition + "/" + net);
        return Task.CompletedTask;
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        if (exception is System.IO.InvalidDataException or System.Text.Json.JsonException)
            log.LogWarning("versus: connection {Connection} closed by a frame it could not read ({Kind})", Context.ConnectionId, exception.GetType().Name);
        try { await LeaveAsync(null, dropped: true); }
        catch (Exception e) when (RedisRoomTable.IsStoreFailure(e))
        {
            log.LogWarning("versus: {Connection} closed, but its room could not be left: the room store did not answer ({Failure})", Context.ConnectionId, e.GetType().Name);
        }
        finally { senders.Remove(Context.ConnectionId); }
    }

    public Task JoinRandom() => RoomCallAsync(nameof(JoinRandom), async () =>
    {
        if (Kind is not { } kind) return;
        await TakeSeatAsync();
        var room = await rooms.JoinRandomAsync(Context.ConnectionId, kind);
        if (room is null) await Clients.Caller.SendAsync("JoinRandomFailed");
        else await SeatedAsync();
    });

    public Task CreateRoom(string? name) => RoomCallAsync(nameof(CreateRoom), async () =>
    {
        if (Kind is not { } kind) return;
        await TakeSeatAsync();
        if (await rooms.CreateAsync(name, Context.ConnectionId, kind) is { } refusal)
        {
            log.LogInformation("versus: {Connection} could not create a room: {Reason}", Context.ConnectionId, refusal == "taken" ? refusal : "bad name");
            await Clients.Caller.SendAsync("CreateFailed");
            return;
        }
        Reseated();
        await Clients.Caller.SendAsync("Joined", true, 1);
    });

    public Task JoinRoom(string? name) => RoomCallAsync(nameof(JoinRoom), async () =>
    {
        if (Kind is not { } kind) return;
        await TakeSeatAsync();
        if (await rooms.JoinAsync(name, Context.ConnectionId, kind) is { } refusal)
        {
            await Clients.Caller.SendAsync("JoinFailed", refusal);
            return;
        }
        await SeatedAsync();
    });

    public Task LeaveRoom(string? reason) => RoomCallAsync(nameof(LeaveRoom), async () =>
    {
        Reseated();
        await LeaveAsync(reason, dropped: false);
        await Clients.Caller.SendAsync("LeftRoom");
    });

    /// <summary>
    /// A room call the room store could not answer (a stall, a lost link) closes the caller's connection, and
    /// the game ends it as a connection failure. No refusal the game knows would be true: a failed creation is
    /// retried under new names, each waiting on the same store, and a failed join tells the player the room is
    /// gone or full when it may be neither.
    /// </summary>
    private async Task RoomCallAsync(string call, Func<Task> work)
    {
        try { await work(); }
        catch (Exception e) when (RedisRoomTable.IsStoreFailure(e))
        {
            log.LogWarning("versus: {Call} of {Connection} not done: the room store did not answer ({Failure}); the connection is closed",
                call, Context.ConnectionId, e.GetType().Name);
            Context.Abort();
        }
    }

    public async Task Send(VersusMessage? message)
    {
        var id = Context.ConnectionId;
        try { await RelayAsync(id, message); }
        catch (Exception e) when (RedisRoomTable.IsStoreFailure(e))
        {
            // A call lost on the way breaks the order the two boards rely on: the sender's game ends as a
            // connection failure, and nothing more it sends in this room is relayed.
            log.LogWarning("versus: {Kind} from {Connection} not relayed: the room store did not answer ({Failure}); the sender's game ends as a connection failure",
                message?.Method ?? "(none)", id, e.GetType().Name);
            if (senders.Of(id) is not { } sender || sender.RelayBroken) return;
            sender.RelayBroken = true;
            await Clients.Caller.SendAsync("PlayerLeft", LeaveReasons.Failed);
        }
    }

    private async Task RelayAsync(string id, VersusMessage? message)
    {
        var sender = senders.Of(id);
        if (sender is { RelayBroken: true })
        {
            log.LogWarning("versus: {Kind} from {Connection} refused: a call of this room was lost before", message?.Method ?? "(none)", id);
            return;
        }
        string kind = message?.Method ?? "(none)";
        string? refusal = message is null ? "no message" : message.RefusalIn(sender?.Edition ?? "");
        if (refusal is null && sender is not null) refusal = sender.Budget.Spend(message!, clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0);
        var partner = refusal is null ? await rooms.RelayPartnerAsync(id) : null;
        if (refusal is null && partner is null) refusal = "not in a full room";
        if (refusal is null && RoomStages.Governs(message!) && await rooms.PassStageAsync(id, message!) is { } stage)
        {
            log.LogWarning("versus: {Kind} from {Connection} refused: {Why}", kind, id, stage);
            return;
        }
        if (refusal is not null)
        {
            // The message's text never reaches the log.
            log.LogWarning("versus: {Kind} from {Connection} refused", kind, id);
            return;
        }
        if (message is GET_asked_if_Present) await rooms.MarkAskedAsync(id);
        await To(partner!).SendAsync("Receive", message);
    }

    /// <summary>Where calls for the partner go: its seat when the room table gives one, so they reach it only while it sits in this room.</summary>
    private IClientProxy To(Partner partner) => partner.Seat is null ? Clients.Client(partner.Connection) : Clients.Group(partner.Seat);

    /// <summary>Holds the caller's seat before it creates or joins, so a partner's first call already finds it there.</summary>
    private async Task TakeSeatAsync()
    {
        var id = Context.ConnectionId;
        if (senders.Of(id) is not { } sender || rooms.SeatOf(id) is not { } seat || sender.Seat == seat) return;
        if (sender.Seat is { } old) await Groups.RemoveFromGroupAsync(id, old);
        sender.Seat = null;
        await Groups.AddToGroupAsync(id, seat);
        sender.Seat = seat;
    }

    private string? Kind => senders.Of(Context.ConnectionId)?.Kind;

    /// <summary>A room left or a new one taken starts the relay afresh.</summary>
    private void Reseated()
    {
        if (senders.Of(Context.ConnectionId) is { } sender) sender.RelayBroken = false;
    }

    private async Task SeatedAsync()
    {
        Reseated();
        var partner = await rooms.PartnerOfAsync(Context.ConnectionId);
        await Clients.Caller.SendAsync("Joined", false, partner is null ? 1 : RoomLedger.RoomSize);
        if (partner is not null) await To(partner).SendAsync("PlayerEntered");
    }

    private async Task LeaveAsync(string? reason, bool dropped)
    {
        var id = Context.ConnectionId;
        // The seat is let go before the caller hears it left, so no call of this room reaches it afterwards; a
        // dropped connection's groups go with it.
        var unseat = Task.CompletedTask;
        if (!dropped && senders.Of(id) is { Seat: { } seat } sender)
        {
            sender.Seat = null;
            unseat = Groups.RemoveFromGroupAsync(id, seat);
        }
        // All go out at once: when the store stalls, they are on their way, and it still does them, in
        // order, once it answers again, so a connection lost in a stall does not keep its room.
        var asked = rooms.ClearAskedAsync(id);
        var left = rooms.LeaveAsync(id);
        await Task.WhenAll(asked, left, unseat);
        bool unanswered = asked.Result;
        if (left.Result is not { Partner: { } partner }) return;
        await To(partner).SendAsync("PlayerLeft", LeaveReasons.ForPartner(reason, unanswered, dropped));
    }
}

/// <summary>The game kind, call budget and relay state of each connection on this node.</summary>
public sealed class VersusSenders
{
    public sealed class Sender(string kind)
    {
        public string Kind { get; } = kind;
        public string Edition { get; } = VersusChecks.EditionOfKind(kind);
        public SendBudget Budget { get; } = new();
        /// <summary>A call of the connection's room was lost; set and read only by that connection's own calls, one at a time.</summary>
        public bool RelayBroken { get; set; }
        /// <summary>The seat group the connection holds, if any; set and read only by its own calls.</summary>
        public string? Seat { get; set; }
    }

    private readonly ConcurrentDictionary<string, Sender> _senders = new(StringComparer.Ordinal);

    public void Add(string connection, string kind) => _senders[connection] = new Sender(kind);
    public void Remove(string connection) => _senders.TryRemove(connection, out _);
    public Sender? Of(string connection) => _senders.GetValueOrDefault(connection);
}
