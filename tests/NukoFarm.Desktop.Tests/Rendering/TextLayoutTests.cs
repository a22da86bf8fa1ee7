/*
 * Checks how TextLayout.Lines splits a text and where it puts each line's pivot, with a stub
 * measure in place of a font.
 */
using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>Lines of 10-pixel height, each letter 5 pixels wide; the pivot is the label's position seen from each line's top-left.</summary>
    [Theory]
    [InlineData("abc", TextAlignment.Center, "7.5,5")]
    [InlineData("ab\ncdef", TextAlignment.Center, "5,10 10,0")]
    [InlineData("ab\ncdef", TextAlignment.Left, "0,10 0,0")]
    [InlineData("ab\r\ncdef", TextAlignment.Right, "10,10 20,0")]
    [InlineData("a\n\nb", TextAlignment.Center, "2.5,15 0,5 2.5,-5")]
    public void Lines_stack_around_the_position_and_align_by_their_width(string text, TextAlignment alignment, string expected)
    {
        // For three lines the block is 30 high and its middle is 15 below the first line's top,
        // hence Y of 15, 5 and -5.
        var lines = TextLayout.Lines(text, 10f, alignment, s => s.Length * 5f);
        Assert.Equal(expected, string.Join(" ", lines.Select(l => $"{l.Pivot.X:0.##},{l.Pivot.Y:0.##}")));
        // Blank lines stay as entries, and no carriage return may remain in a line's text.
        Assert.Equal(text.Replace("\r\n", "\n").Split('\n'), lines.Select(l => l.Text));
    }
}
