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
    /// <summary>The text carries colour tags ("&lt;color=green&gt;", "&lt;/color&gt;"); they and zero-width spaces are not drawn.</summary>
    public bool RichText { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}

/// <summary>The markup a rich-text label may carry, and its text as drawn.</summary>
public static class RichTextMarkup
{
    /// <summary>The text without its colour tags and zero-width spaces.</summary>
    public static string Plain(string text)
    {
        if (text.IndexOf('<') < 0 && text.IndexOf('\u200B') < 0) return text;
        var plain = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\u200B') continue;
            if (c == '<' && TagLength(text, i) is var n and > 0)
            {
                i += n - 1;
                continue;
            }
            plain.Append(c);
        }
        return plain.ToString();
    }

    // "<color=...>" or "</color>" at a place: its length; 0 when none stands there.
    private static int TagLength(string text, int at)
    {
        foreach (var open in new[] { "<color=", "</color>" })
        {
            if (string.CompareOrdinal(text, at, open, 0, open.Length) != 0) continue;
            if (open == "</color>") return open.Length;
            int end = text.IndexOf('>', at + open.Length);
            return end < 0 ? 0 : end - at + 1;
        }
        return 0;
    }
}
