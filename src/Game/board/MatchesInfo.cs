using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The pieces one match search takes, each once, in the order first found.</summary>
public sealed class MatchesInfo
{
    private readonly List<SceneObject> matchedCandies = new();
    // One bit per piece held, chosen by its identity hash: a piece whose bit is clear is not in the list yet,
    // so most additions need no walk of the list.
    private ulong _held;

    public BonusType BonusesContained { get; set; } = BonusType.None;

    /// <summary>The list itself: <see cref="AddObject"/> already keeps each piece once.</summary>
    public IEnumerable<SceneObject> MatchedCandy => matchedCandies;

    public void AddObject(SceneObject go)
    {
        ulong bit = 1UL << (RuntimeHelpers.GetHashCode(go) & 63);
        if ((_held & bit) != 0)
            foreach (var piece in CollectionsMarshal.AsSpan(matchedCandies))
                if (ReferenceEquals(piece, go)) return;
        _held |= bit;
        matchedCandies.Add(go);
    }

    /// <summary>Empty again, for a search that fills the same answer each time.</summary>
    internal void Clear()
    {
        matchedCandies.Clear();
        _held = 0;
        BonusesContained = BonusType.None;
    }

    /// <summary>Room for that many more pieces, so a search's additions grow the list at most once.</summary>
    internal void Reserve(int more) => matchedCandies.EnsureCapacity(matchedCandies.Count + more);

    public void AddObjectRange(IEnumerable<SceneObject> gos)
    {
        foreach (var go in gos) AddObject(go);
    }
}
