using System.Runtime.InteropServices;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The pieces one match search takes, each once, in the order first found.</summary>
public sealed class MatchesInfo
{
    private readonly List<SceneObject> matchedCandies = new();

    public BonusType BonusesContained { get; set; } = BonusType.None;

    /// <summary>The list itself: <see cref="AddObject"/> already keeps each piece once.</summary>
    public IEnumerable<SceneObject> MatchedCandy => matchedCandies;

    public void AddObject(SceneObject go)
    {
        foreach (var piece in CollectionsMarshal.AsSpan(matchedCandies))
            if (ReferenceEquals(piece, go)) return;
        matchedCandies.Add(go);
    }

    /// <summary>Empty again, for a search that fills the same answer each time.</summary>
    internal void Clear()
    {
        matchedCandies.Clear();
        BonusesContained = BonusType.None;
    }

    /// <summary>Room for that many more pieces, so a search's additions grow the list at most once.</summary>
    internal void Reserve(int more) => matchedCandies.EnsureCapacity(matchedCandies.Count + more);

    public void AddObjectRange(IEnumerable<SceneObject> gos)
    {
        foreach (var go in gos) AddObject(go);
    }
}
