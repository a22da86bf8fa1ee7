using System.Numerics;

namespace NukoFarm.Platform.Scene;

/// <summary>
/// A window that, while any part of its area is on screen, holds the pointer and the back key: a press
/// reaches only the buttons inside the window, nothing under it sees the press, and the back key goes to
/// the window's own back action (none: the key does nothing). Of two such windows on screen the one drawn
/// on top holds.
/// </summary>
public sealed class ModalWindow : Component
{
    /// <summary>The window's area in its object's local units, centred on it.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>What the back key does while the window holds; null takes the key and does nothing.</summary>
    public Action? Back { get; set; }
}
