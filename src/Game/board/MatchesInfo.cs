using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The pieces one match search takes, each once, in the order first found.</summary>
public sealed class MatchesInfo
{
    private readonly List<SceneObject> matchedCandies = new();

    public BonusType BonusesContained { get; set; } = BonusType.None;

    /// <summary>Read afresh from the list each time it is enumerated.</summary>
    public IEnumerable<SceneObject> MatchedCandy => matchedCandies.Distinct();

    public void AddObject(SceneObject go)
    {
        if (!matchedCandies.Contains(go)) matchedCandies.Add(go);
    }

    public void AddObjectRange(IEnumerable<SceneObject> gos)
    {
        foreach (var go in gos) AddObject(go);
    }
}
