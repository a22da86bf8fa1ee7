namespace NukoFarm.Platform.Scene;

/// <summary>
/// Marks a subtree as a screen-space layer: its positions are pixels of the reference screen,
/// origin at the screen centre, y up, scaled to the window so the layer keeps its proportions.
/// Without a canvas, objects are drawn in the world through the cameras.
/// </summary>
public sealed class Canvas : Component
{
    public float ReferenceWidth { get; set; } = 540;
    public float ReferenceHeight { get; set; } = 960;
    /// <summary>Drawn after canvases of lower order.</summary>
    public int Order { get; set; }

    /// <summary>The nearest enabled canvas over the object, the object's own included; null in the world.</summary>
    public static Canvas? Of(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { Enabled: true } c) return c;
        return null;
    }
}
