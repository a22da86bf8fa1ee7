using System.Numerics;

namespace NukoFarm.Platform.Scene;

/// <summary>A panel picture: a sprite by name, or a plain coloured rectangle when the name is empty.</summary>
public sealed class Image : Component
{
    public string SpriteName { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;
    public Vector2 Size { get; set; } = Vector2.One;
    public string SortingLayer { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }
    /// <summary>Share of the picture shown from the left, 0..1 (progress bars).</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>How a plain rectangle is drawn as a panel or a button's plate; null draws it flat.</summary>
    public PanelStyle? Style { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
