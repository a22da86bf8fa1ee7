using System.Collections.Concurrent;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Versus;

/// <summary>The room table of a single node.</summary>
public sealed class MemoryRoomTable : IRoomTable
{
    private readonly RoomLedger _ledger = new();
    private readonly ConcurrentDictionary<string, byte> _asked = new(StringComparer.Ordinal);

    public Task<string?> CreateAsync(string? room, string member, string kind) => Task.FromResult(_ledger.Create(room, member, kind));
    public Task<string?> JoinAsync(string? room, string member, string kind) => Task.FromResult(_ledger.Join(room, member, kind));
    public Task<string?> JoinRandomAsync(string member, string kind) => Task.FromResult(_ledger.JoinRandom(member, kind));
    public Task<Partner?> PartnerOfAsync(string member) => Task.FromResult(Of(_ledger.PartnerOf(member)));

    // One node delivers to the connection itself: the ledger's answer is the truth at the moment of the call.
    public string? SeatOf(string member) => null;

    public Task<(string Room, Partner? Partner)?> LeaveAsync(string member) =>
        Task.FromResult(_ledger.Leave(member) is { } left ? (left.Room, Of(left.Partner)) : ((string, Partner?)?)null);

    public Task<string?> PassStageAsync(string member, VersusMessage message) =>
        Task.FromResult(_ledger.PassStage(member, (stage, master) => RoomStages.Step(stage, master, message)));

    public Task MarkAskedAsync(string member)
    {
        _asked[member] = 0;
        return Task.CompletedTask;
    }

    public Task<bool> ClearAskedAsync(string member) => Task.FromResult(ClearAsked(member));

    public Task<Partner?> RelayPartnerAsync(string member)
    {
        var partner = _ledger.PartnerOf(member);
        if (partner is null) return NoPartner;
        ClearAsked(partner);
        return Task.FromResult<Partner?>(new Partner(partner, null));
    }

    private static readonly Task<Partner?> NoPartner = Task.FromResult<Partner?>(null);

    private static Partner? Of(string? partner) => partner is null ? null : new Partner(partner, null);

    // Marks are rare and every relayed call clears one, so the look-up without a lock comes first (a removal
    // locks, and asking the dictionary whether it is empty locks all of it).
    private bool ClearAsked(string member) => _asked.ContainsKey(member) && _asked.TryRemove(member, out _);
}
