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

    /// <summary>
    /// The stretches of the text as drawn (see <see cref="Plain"/>) that a colour tag colours, in order; the innermost
    /// tag counts. Text outside every tag, and inside a tag whose colour is not understood, keeps the label's colour.
    /// </summary>
    public static List<ColourRun> ColourRuns(string text)
    {
        var runs = new List<ColourRun>();
        if (text.IndexOf('<') < 0) return runs;
        var open = new Stack<Rgba?>();
        int plain = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\u200B') continue;
            if (c == '<' && TagLength(text, i) is var n and > 0)
            {
                if (text[i + 1] == '/') { if (open.Count > 0) open.Pop(); }
                else open.Push(ColourOf(text.Substring(i + 7, n - 8)));
                i += n - 1;
                continue;
            }
            if (open.Count > 0 && open.Peek() is { } colour)
            {
                if (runs.Count > 0 && runs[^1] is var last && last.Start + last.Length == plain && last.Colour == colour)
                    runs[^1] = last with { Length = last.Length + 1 };
                else runs.Add(new ColourRun(plain, 1, colour));
            }
            plain++;
        }
        return runs;
    }

    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00ffff), ["cyan"] = Hex(0x00ffff), ["black"] = Hex(0x000000), ["blue"] = Hex(0x0000ff), ["brown"] = Hex(0xa52a2a),
        ["darkblue"] = Hex(0x0000a0), ["fuchsia"] = Hex(0xff00ff), ["magenta"] = Hex(0xff00ff), ["green"] = Hex(0x008000), ["grey"] = Hex(0x808080),
        ["lightblue"] = Hex(0xadd8e6), ["lime"] = Hex(0x00ff00), ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000),
        ["orange"] = Hex(0xffa500), ["purple"] = Hex(0x800080), ["red"] = Hex(0xff0000), ["silver"] = Hex(0xc0c0c0), ["teal"] = Hex(0x008080),
        ["white"] = Hex(0xffffff), ["yellow"] = Hex(0xffff00),
    };

    private static Rgba Hex(uint rgb) => Rgba.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A tag's colour: a name, or "#" with six or eight hexadecimal digits, quoted or not; null for anything else.</summary>
    public static Rgba? ColourOf(string value)
    {
        value = value.Trim().Trim('"', '\'');
        if (Named.TryGetValue(value, out var named)) return named;
        if (value.Length is not (7 or 9) || value[0] != '#'
            || !uint.TryParse(value.AsSpan(1), System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out uint v))
            return null;
        return value.Length == 7 ? Hex(v) : Rgba.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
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

/// <summary>A stretch of a rich text as drawn, from a place and of a length in characters, in its own colour.</summary>
public readonly record struct ColourRun(int Start, int Length, Rgba Colour);
