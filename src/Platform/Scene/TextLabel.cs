namespace NukoFarm.Platform.Scene;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line or block of text drawn with the bundled font.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    /// <summary>Height of a line, in the units of the layer it is drawn on (world units or screen pixels).</summary>
    public float FontSize { get; set; } = 0.5f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public string FontName { get; set; } = "main";
    public string SortingLayer { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; } = 100;
    /// <summary>Whether the text wraps and shrinks to stay on the plate it stands on (see the drawing list).</summary>
    public bool KeepsToPlate { get; set; } = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
