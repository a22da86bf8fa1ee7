using System.Numerics;

namespace NukoFarm.Platform.Scene;

/// <summary>A picture drawn at the object's position, sorted by layer and order.</summary>
public sealed class Sprite : Component
{
    public string SpriteName { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>The colour of the material the picture is drawn with; it tints the picture's own colour.</summary>
    public Rgba MaterialColor { get; set; } = Rgba.White;
    public string SortingLayer { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }
    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
