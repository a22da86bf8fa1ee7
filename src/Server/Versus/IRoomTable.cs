using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Versus;

/// <summary>
/// The other member of a full room and where calls for it go: its connection on a single node, or the seat
/// group it holds only while it sits in that room when several nodes share a backplane.
/// </summary>
public sealed record Partner(string Connection, string? Seat);

/// <summary>
/// The rooms of online versus, shared by every node of the service: in memory on one node, in Redis when
/// several nodes share a backplane. Members are connection ids; a kind is an edition and online version.
/// </summary>
public interface IRoomTable
{
    /// <summary>
    /// The group the member must hold before it creates or joins a room, so that calls for it reach it only
    /// while it sits there; null when calls go to the connection itself. A new one after each room left.
    /// </summary>
    string? SeatOf(string member);
    /// <summary>Null when the room was made with the member as master; otherwise why not ("taken", a bad name).</summary>
    Task<string?> CreateAsync(string? room, string member, string kind);
    /// <summary>Null when joined; otherwise "missing", "full" or "invalid".</summary>
    Task<string?> JoinAsync(string? room, string member, string kind);
    /// <summary>The open room joined, or null when there is none.</summary>
    Task<string?> JoinRandomAsync(string member, string kind);
    /// <summary>The other member when the member's room is full.</summary>
    Task<Partner?> PartnerOfAsync(string member);
    /// <summary>
    /// The other member when the member's room is full, for a call the member relays: any call answers the
    /// partner's presence question, so its mark is cleared in the same step. Called on every relayed call.
    /// </summary>
    Task<Partner?> RelayPartnerAsync(string member);
    /// <summary>Takes the member out; the room closes. The partner who stays, if any; null when not in a room.</summary>
    Task<(string Room, Partner? Partner)?> LeaveAsync(string member);

    /// <summary>
    /// Checks a call that moves the room's stage (<see cref="RoomStages"/>) against it and, when it belongs, moves
    /// it on, in one step for the room: null then, else why the call does not belong.
    /// </summary>
    Task<string?> PassStageAsync(string member, VersusMessage message);

    /// <summary>The member asked its partner whether it is there and waits for any call back.</summary>
    Task MarkAskedAsync(string member);
    /// <summary>Clears the mark; true when there was one.</summary>
    Task<bool> ClearAskedAsync(string member);
}
