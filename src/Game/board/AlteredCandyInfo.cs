using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>The pieces a gravity pass or a river step moved or brought in, each once, in the order first added.</summary>
public sealed class AlteredCandyInfo
{
    private readonly List<SceneObject> newCandy = new();

    /// <summary>The most rows any piece fell in the pass.</summary>
    public int MaxDistance { get; set; }

    /// <summary>The list itself, read afresh each time it is enumerated: <see cref="AddCandy"/> already keeps each piece once.</summary>
    public IEnumerable<SceneObject> AlteredCandy => newCandy;

    private List<SceneObject>? entered;

    /// <summary>The pieces that came onto the board in the pass, as the pass brought them in; none for a river step.</summary>
    public IReadOnlyList<SceneObject> Entered => (IReadOnlyList<SceneObject>?)entered ?? Array.Empty<SceneObject>();

    /// <summary>A piece the pass brought onto the board: listed like the moved ones, and marked as new.</summary>
    public void AddEntered(SceneObject go)
    {
        AddCandy(go);
        (entered ??= new()).Add(go);
    }

    public bool IsEntered(SceneObject go) => entered is not null && entered.Contains(go);

    public void AddCandy(SceneObject go)
    {
        // A pass adds a few dozen pieces, each looked for among the ones before: by reference, not through Equals.
        foreach (var piece in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(newCandy))
            if (ReferenceEquals(piece, go)) return;
        newCandy.Add(go);
    }
}
