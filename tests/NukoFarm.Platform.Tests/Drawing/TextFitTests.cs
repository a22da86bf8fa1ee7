using System.Numerics;
using NukoFarm.Platform.Drawing;

namespace NukoFarm.Platform.Tests.Drawing;

public class TextFitTests
{
    // Every letter half a line height wide: easy to reckon by hand.
    private static float Width(string line) => line.Length * 0.5f;

    [Theory]
    // text, line height, room, expected lines ("|" between them), expected line height: the size steps down by
    // twentieths of the written one, and a lone word too wide for the smallest step is solved to fit exactly.
    [InlineData("Play", 0.4f, 3f, 1f, "Play", 0.4f)]
    [InlineData("Match three fruits", 0.4f, 2.4f, 2f, "Match three|fruits", 0.4f)]
    [InlineData("Match three fruits", 0.4f, 1.6f, 2f, "Match|three|fruits", 0.4f)]
    [InlineData("Match three fruits", 0.4f, 2.4f, 0.7f, "Match three|fruits", 0.34f)]
    [InlineData("Nivel\n1", 0.4f, 3f, 0.3f, "Nivel|1", 0.4f)]
    [InlineData("Movimientos", 0.5f, 2f, 0.6f, "Movimientos", 0.35f)]
    [InlineData("Supercalifragilístico", 0.5f, 2f, 3f, "Supercalifragilístico", 0.19048f)]
    public void A_text_keeps_its_size_while_it_fits_then_wraps_then_shrinks(string text, float lineHeight, float roomWidth, float roomHeight,
        string lines, float size)
    {
        var fitted = TextFit.Fit(text, lineHeight, new Vector2(roomWidth, roomHeight), Width);
        Assert.Equal(lines.Split('|'), fitted.Lines);
        Assert.Equal(size, fitted.LineHeight, 3);
        float widest = fitted.Lines.Max(l => Width(l)) * fitted.LineHeight;
        Assert.True(widest <= roomWidth + 1e-3f, $"widest line {widest} is wider than the room {roomWidth}");
        Assert.True(fitted.Height <= Math.Max(roomHeight, text.Split('\n').Length * lineHeight) + 1e-3f, $"the block is {fitted.Height} high");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Without_a_room_the_text_stays_as_written(float roomWidth, float roomHeight)
    {
        var fitted = TextFit.Fit("Match three fruits\nnow", 0.4f, new Vector2(roomWidth, roomHeight), Width);
        Assert.Equal(new[] { "Match three fruits", "now" }, fitted.Lines);
        Assert.Equal(0.4f, fitted.LineHeight);
    }
}
