using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Rendering;

/// <summary>One line of a text label with the point of the line (from its top-left corner) that goes on the label's position, and its width.</summary>
internal readonly record struct TextLine(string Text, Vector2 Pivot, float Width);

/// <summary>
/// Lays a label's text out around its position: lines of equal height stacked and centred as a block on
/// the position, each line placed left of, about or right of it by the alignment.
/// </summary>
internal static class TextLayout
{
    public static List<TextLine> Lines(string text, float lineHeight, TextAlignment alignment, Func<string, float> measureWidth)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        float blockHeight = lines.Length * lineHeight;
        var result = new List<TextLine>(lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            float width = lines[i].Length == 0 ? 0f : measureWidth(lines[i]);
            float x = alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => width,
                _ => width / 2f,
            };
            result.Add(new TextLine(lines[i], new Vector2(x, blockHeight / 2f - i * lineHeight), width));
        }
        return result;
    }
}
