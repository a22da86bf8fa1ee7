/*
 * Checks RichTextMarkup.ColourRuns against a table of marked-up strings, where an expected run is
 * a start, a length and a colour. The end of each run is also held against the length of
 * RichTextMarkup.Plain, so both methods must agree on what counts as markup.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Tests.Scene;

/// <summary>Which stretches of a rich text its colour tags colour, counted in the text as drawn.</summary>
public class RichTextRunsTests
{
    private static readonly Rgba Green = Rgba.FromBytes(0, 128, 0), Red = Rgba.FromBytes(255, 0, 0);

    /// <summary>
    /// Tags and the zero-width space take up no place: in the second case a is at 0, b at 1 and the
    /// blank at 2, so cd starts at 3 with length 2.
    /// </summary>
    public static TheoryData<string, string, (int, int, Rgba)[]> Cases => new()
    {
        { "plain text", "no tags here", [] },
        { "one word", "the <color=green>farm</color> waits", [(4, 4, Green)] },
        { "two words and a zero-width space", "<color=green>a</color>\u200Bb <color=red>cd</color>", [(0, 1, Green), (3, 2, Red)] },
        { "nested: the inner one counts, the outer goes on after it", "<color=green>a<color=red>b</color>c</color>", [(0, 1, Green), (1, 1, Red), (2, 1, Green)] },
        { "hexadecimal with alpha, quoted", "<color=\"#FF000080\">x</color>", [(0, 1, Red with { A = 128 / 255f })] },
        { "an unknown colour keeps the label's", "<color=mauve>x</color>y", [] },
        { "a made-inert tag is text", "<\u200Bcolor=green>x", [] },
        { "an unclosed tag colours to the end", "a<color=green>bc", [(1, 2, Green)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Colour_tags_colour_the_stretches_they_enclose_in_the_text_as_drawn(string name, string text, (int, int, Rgba)[] expected)
    {
        var runs = RichTextMarkup.ColourRuns(text);
        Assert.True(expected.SequenceEqual(runs.Select(r => (r.Start, r.Length, r.Colour))), $"{name}: {string.Join(", ", runs)}");
        // The places count in the text as drawn.
        Assert.All(runs, r => Assert.InRange(r.Start + r.Length, 0, RichTextMarkup.Plain(text).Length));
    }
}
