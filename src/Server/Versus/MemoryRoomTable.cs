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
    public Task<string?> PartnerOfAsync(string member) => Task.FromResult(_ledger.PartnerOf(member));
    public Task<(string Room, string? Partner)?> LeaveAsync(string member) => Task.FromResult(_ledger.Leave(member));

    public Task MarkAskedAsync(string member)
    {
        _asked[member] = 0;
        return Task.CompletedTask;
    }

    public Task<bool> ClearAskedAsync(string member) => Task.FromResult(ClearAsked(member));

    public Task<string?> RelayPartnerAsync(string member)
    {
        var partner = _ledger.PartnerOf(member);
        if (partner is not null) ClearAsked(partner);
        return Task.FromResult(partner);
    }

    // Marks are rare and every relayed call clears one, so the look-up without a lock comes first (a removal
    // locks, and asking the dictionary whether it is empty locks all of it).
    private bool ClearAsked(string member) => _asked.ContainsKey(member) && _asked.TryRemove(member, out _);
}
