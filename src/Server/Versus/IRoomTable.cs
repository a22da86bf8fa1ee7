namespace NukoFarm.Server.Versus;

/// <summary>
/// The rooms of online versus, shared by every node of the service: in memory on one node, in Redis when
/// several nodes share a backplane. Members are connection ids; a kind is an edition and online version.
/// </summary>
public interface IRoomTable
{
    /// <summary>Null when the room was made with the member as master; otherwise why not ("taken", a bad name).</summary>
    Task<string?> CreateAsync(string? room, string member, string kind);
    /// <summary>Null when joined; otherwise "missing", "full" or "invalid".</summary>
    Task<string?> JoinAsync(string? room, string member, string kind);
    /// <summary>The open room joined, or null when there is none.</summary>
    Task<string?> JoinRandomAsync(string member, string kind);
    /// <summary>The other member when the member's room is full.</summary>
    Task<string?> PartnerOfAsync(string member);
    /// <summary>
    /// The other member when the member's room is full, for a call the member relays: any call answers the
    /// partner's presence question, so its mark is cleared in the same step. One round trip on every relayed call.
    /// </summary>
    Task<string?> RelayPartnerAsync(string member);
    /// <summary>Takes the member out; the room closes. The partner who stays, if any; null when not in a room.</summary>
    Task<(string Room, string? Partner)?> LeaveAsync(string member);

    /// <summary>The member asked its partner whether it is there and waits for any call back.</summary>
    Task MarkAskedAsync(string member);
    /// <summary>Clears the mark; true when there was one.</summary>
    Task<bool> ClearAskedAsync(string member);
}
