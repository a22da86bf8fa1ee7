using System.Numerics;

namespace NukoFarm.Platform.Scene;

/// <summary>
/// A pressable area of the object's size. A press that starts and ends on the same button clicks it.
/// </summary>
public sealed class Button : Component
{
    private List<Action> _clicks = new();

    /// <summary>Pressable size in the object's local units, centred on it.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public bool Interactable { get; set; } = true;
    public int ClickCount { get; private set; }
    /// <summary>A press started on the button is held and still on it.</summary>
    public bool IsHeld { get; internal set; }
    /// <summary>A press that lands on the button is its own: the world under it (the board) does not take it too.</summary>
    public bool HoldsPress { get; set; }

    public void AddListener(Action onClick) => _clicks.Add(onClick);
    public void RemoveAllListeners() => _clicks.Clear();

    /// <summary>Runs the listeners as a click does.</summary>
    public void Click()
    {
        if (!Interactable) return;
        ClickCount++;
        foreach (var a in _clicks.ToArray()) a();
    }

    protected override void OnCloned(Component original) => _clicks = new List<Action>(((Button)original)._clicks);
}
