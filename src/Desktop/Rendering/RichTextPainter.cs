using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// Draws the lines of a rich-text label with the stretches its colour tags mark in their own colours: each line is
/// found again in the text as drawn, and cut where a colour starts or ends, every piece placed after the ones before
/// it on the line.
/// </summary>
internal sealed class RichTextPainter
{
    // Labels keep their text from frame to frame, so each is read once; a full cache starts again.
    private const int MostTexts = 256;
    private readonly Dictionary<string, List<ColourRun>> _runs = new();

    /// <summary>The coloured stretches of the item's label; null when it is not rich text or has none.</summary>
    public List<ColourRun>? RunsOf(in DrawItem item)
    {
        if (item.Source.GetComponent<TextLabel>() is not { RichText: true } label) return null;
        if (!_runs.TryGetValue(label.Text, out var runs))
        {
            if (_runs.Count >= MostTexts) _runs.Clear();
            runs = RichTextMarkup.ColourRuns(label.Text);
            _runs[label.Text] = runs;
        }
        return runs.Count == 0 ? null : runs;
    }

    public static void Draw(string plain, List<ColourRun> runs, List<TextLine> lines, Font font, Vector2 position, float rotation, float height,
        float spacing, Rgba baseColour)
    {
        int cursor = 0;
        foreach (var line in lines)
        {
            if (line.Text.Length == 0) continue;
            int start = plain.IndexOf(line.Text, cursor, StringComparison.Ordinal);
            if (start < 0)
            {
                Raylib.DrawTextPro(font, line.Text, position, line.Pivot, rotation, height, spacing, RaylibColors.From(baseColour));
                continue;
            }
            cursor = start + line.Text.Length;
            int at = 0;
            while (at < line.Text.Length)
            {
                var (length, colour) = PieceAt(runs, start + at, line.Text.Length - at, baseColour);
                string piece = line.Text.Substring(at, length);
                float before = at == 0 ? 0f : Raylib.MeasureTextEx(font, line.Text[..at], height, spacing).X + spacing;
                Raylib.DrawTextPro(font, piece, position, line.Pivot - new Vector2(before, 0f), rotation, height, spacing, RaylibColors.From(colour));
                at += length;
            }
        }
    }

    /// <summary>From a place of the text: how many characters share one colour (at most <paramref name="most"/>), and that colour.</summary>
    internal static (int Length, Rgba Colour) PieceAt(List<ColourRun> runs, int place, int most, Rgba baseColour)
    {
        foreach (var run in runs)
        {
            if (run.Start + run.Length <= place) continue;
            if (run.Start > place) return (Math.Min(most, run.Start - place), baseColour);
            return (Math.Min(most, run.Start + run.Length - place), run.Colour with { A = run.Colour.A * baseColour.A });
        }
        return (most, baseColour);
    }
}
