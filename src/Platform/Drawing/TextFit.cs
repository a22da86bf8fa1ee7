using System.Numerics;

namespace NukoFarm.Platform.Drawing;

/// <summary>A label's text as it is drawn inside its plate: its lines and the line height they take.</summary>
public readonly record struct FittedText(IReadOnlyList<string> Lines, float LineHeight)
{
    public float Height => Lines.Count * LineHeight;
}

/// <summary>
/// Keeps a label inside its plate. The text keeps its size while it fits; a line too wide is wrapped at its
/// spaces, and while the wrapped block is still too wide or too tall the size steps down. A text may always
/// take the height of the lines it was written with, so a caption on a thin plate is not shrunk for height
/// alone. Below the smallest step the size is solved so the widest word and the block fit: nothing overflows.
/// </summary>
public static class TextFit
{
    public const float SmallestStep = 0.5f;
    private const float Step = 0.05f;

    /// <param name="widthAtUnitHeight">The drawn width of one line at a line height of 1.</param>
    /// <param name="box">The room inside the plate; a side of 0 or less leaves the text as it is.</param>
    public static FittedText Fit(string text, float lineHeight, Vector2 box, Func<string, float> widthAtUnitHeight)
    {
        var written = text.Replace("\r\n", "\n").Split('\n');
        if (!(box.X > 0f) || !(box.Y > 0f) || !(lineHeight > 0f) || !float.IsFinite(box.X)) return new FittedText(written, lineHeight);
        float roomHeight = MathF.Max(box.Y, written.Length * lineHeight);
        for (float share = 1f; share >= SmallestStep - 1e-4f; share -= Step)
        {
            float size = lineHeight * share;
            var lines = Wrap(written, box.X / size, widthAtUnitHeight);
            if (lines.Count * size <= roomHeight + 1e-4f && Widest(lines, widthAtUnitHeight) * size <= box.X + 1e-4f)
                return new FittedText(lines, size);
        }
        var last = Wrap(written, box.X / (lineHeight * SmallestStep), widthAtUnitHeight);
        float widest = Widest(last, widthAtUnitHeight);
        float solved = MathF.Min(roomHeight / last.Count, widest > 0f ? box.X / widest : lineHeight);
        return new FittedText(last, MathF.Min(solved, lineHeight * SmallestStep));
    }

    private static float Widest(List<string> lines, Func<string, float> width)
    {
        float widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, line.Length == 0 ? 0f : width(line));
        return widest;
    }

    /// <summary>Each written line broken at spaces into lines no wider than <paramref name="room"/> (at unit height); a lone word too wide stays whole.</summary>
    private static List<string> Wrap(string[] written, float room, Func<string, float> width)
    {
        var lines = new List<string>();
        foreach (var line in written)
        {
            if (line.Length == 0 || width(line) <= room) { lines.Add(line); continue; }
            string current = "";
            foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string joined = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && width(joined) > room)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = joined;
            }
            lines.Add(current);
        }
        return lines;
    }
}
