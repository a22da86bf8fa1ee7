/*
 * Checks how a picture is cut to its visible part, packed and drawn without appearing to move.
 * PictureTrim.Of finds the part, CopyWithBorder copies it with a ring of neighbouring pixels,
 * ShelfPacker assigns places on square pages, and Quad.ForPart draws the part where the whole
 * picture would have shown it. The tests take these steps separately, using small text pictures or
 * fixed numbers.
 */
using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

public class PictureTrimTests
{
    /// <summary>A picture as rows of text, top row first: '.' a transparent pixel, any other letter one that shows.</summary>
    private static byte[] Picture(params string[] rows)
    {
        // The first row sets the width, so there must be at least one row and the others must be
        // as long.
        int width = rows[0].Length;
        var rgba = new byte[rows.Length * width * 4];
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < width; x++)
            {
                char c = rows[y][x];
                int at = (y * width + x) * 4;
                // Clear pixels get colour too: red holds the letter and green the position. The
                // border test can therefore tell one clear pixel from another and notice a copy
                // taken from the wrong place.
                rgba[at] = (byte)c;
                rgba[at + 1] = (byte)(x * 16 + y);
                rgba[at + 3] = c == '.' ? (byte)0 : (byte)255;
            }
        return rgba;
    }

    /// <summary>
    /// Expected values are x, y, width and height. In the first case columns and rows 2 to 3 show,
    /// so one clear pixel on each side gives 1 to 4, a size of 4. Touching one edge keeps that
    /// whole axis, and an empty picture still yields one pixel, not a size of zero.
    /// </summary>
    public static TheoryData<string, string[], string> Pictures => new()
    {
        { "margins all round keep one clear pixel", new[] { "......", "......", "..ab..", "..cd..", "......", "......" }, "1 1 4 4" },
        { "one pixel shows", new[] { ".....", ".....", "..a..", ".....", "....." }, "1 1 3 3" },
        { "reaching the left edge keeps the whole width", new[] { "....", "ab..", "....", "...." }, "0 0 4 3" },
        { "reaching the right edge keeps the whole width", new[] { "....", "....", "..ab", "...." }, "0 1 4 3" },
        { "reaching the bottom keeps the whole height", new[] { "....", "....", "....", ".a.." }, "0 0 3 4" },
        { "a full picture stays whole", new[] { "ab", "cd" }, "0 0 2 2" },
        { "nothing shows", new[] { "...", "...", "..." }, "0 0 1 1" },
        { "a faint pixel counts as showing", new[] { "......", "......", "......", "...x..", "......", "......" }, "2 2 3 3" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_keeps_what_shows_and_one_clear_pixel_round_it(string why, string[] rows, string expected)
    {
        var rgba = Picture(rows);
        // Lowers the alpha of pixel (3, 3) from 255 to 1. The case is picked by the word "faint"
        // in its description, so rewording that text would drop the check.
        if (why.Contains("faint")) rgba[(3 * 6 + 3) * 4 + 3] = 1;
        var part = PictureTrim.Of(rgba, rows[0].Length, rows.Length);
        Assert.True(expected == $"{part.X} {part.Y} {part.Width} {part.Height}", $"{why}: got {part}");
    }

    [Theory]
    [InlineData("trimmed: the border is the clear neighbours", new[] { "......", "......", "..ab..", "..cd..", "......", "......" })]
    [InlineData("whole across: the border wraps to the opposite edge", new[] { "....", "ab.e", "....", "...." })]
    [InlineData("whole picture: every border pixel wraps", new[] { "ab", "cd" })]
    public void The_border_holds_the_pixels_the_whole_picture_samples_beside_the_part(string why, string[] rows)
    {
        int width = rows[0].Length, height = rows.Length;
        var rgba = Picture(rows);
        var part = PictureTrim.Of(rgba, width, height);
        // One extra pixel on each side, hence + 2 both ways.
        var copy = new byte[(part.Width + 2) * (part.Height + 2) * 4];
        part.CopyWithBorder(rgba, width, height, copy);
        for (int j = 0; j < part.Height + 2; j++)
            for (int i = 0; i < part.Width + 2; i++)
            {
                // Copy pixel 0 lies one before the part. Adding the width before the remainder
                // keeps it from going negative: with X 0 and width 4, (0 - 1 + 0 + 4) % 4 = 3, the
                // opposite edge.
                int sx = (part.X - 1 + i + width) % width, sy = (part.Y - 1 + j + height) % height;
                var got = copy.AsSpan(((j * (part.Width + 2)) + i) * 4, 4).ToArray();
                Assert.True(rgba.AsSpan((sy * width + sx) * 4, 4).SequenceEqual(got), $"{why}: pixel {i},{j} of the copy");
            }
    }

    [Fact]
    public void Rectangles_fill_rows_then_rows_fill_a_page_then_a_new_page_starts()
    {
        // On a page of 10, the third rectangle does not fit after 4 + 4, so it starts a row at y
        // 5, below the taller neighbour. That row ends at 7, and a height of 4 would reach 11, so
        // a new page starts. A width of 11 can fit no page.
        var packer = new ShelfPacker(10);
        var placed = new[] { (4, 3), (4, 5), (4, 2), (10, 4), (3, 3), (11, 1) }.Select(s =>
            packer.TryPlace(s.Item1, s.Item2, out int x, out int y, out bool page) ? $"{x},{y}{(page ? " new page" : "")}" : "too large").ToArray();
        Assert.Equal(new[] { "0,0 new page", "4,0", "0,5", "0,0 new page", "0,4", "too large" }, placed);
    }

    // 96 pixels a unit, world origin at the middle of a 540 × 960 window.
    private static readonly FlatView View = new(Vector2.Zero, new Vector2(270, 480), 96);

    [Theory]
    [InlineData("plain", 1f, 1f, 0f, false, false)]
    [InlineData("flipped across", 1f, 1f, 0f, true, false)]
    [InlineData("flipped upside down", 1f, 1f, 0f, false, true)]
    [InlineData("mirrored by a negative scale", -1.5f, 1f, 0f, false, false)]
    [InlineData("turned", 1f, 1f, 30f, false, false)]
    [InlineData("turned, flipped and stretched", 2f, -0.5f, 117f, true, false)]
    public void A_trimmed_part_lands_where_it_lay_in_the_whole_picture(string why, float scaleX, float scaleY, float rotation, bool flipX, bool flipY)
    {
        var item = new DrawItem(DrawKind.Sprite, "sparkles", "", new Vector3(0.4f, -1.2f, 0), rotation, new Vector3(scaleX, scaleY, 1),
            new Vector2(0.3f, 0.35f), Rgba.White, flipX, flipY, 0, TextAlignment.Center, 1f, false, null, new SceneObject("s"), Quaternion.Identity);
        // The margins differ on all sides: 5 left, 23 right, 12 above and 26 below. A flip that
        // used the wrong margin would shift the part visibly.
        var part = new PictureTrim(5, 12, 100, 90);

        var whole = Quad.For(item, View, 128, 128);
        var trimmed = Quad.ForPart(item, View, 128, 128, part, 0, 0);

        foreach (var (u, v) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
        {
            // The texel the trimmed quad shows at this corner, and where the whole quad shows that texel.
            float a = part.X + (trimmed.Source.Width < 0 ? 1 - u : u) * part.Width;
            float b = part.Y + (trimmed.Source.Height < 0 ? 1 - v : v) * part.Height;
            // A negative source size means mirrored. Flipped across, the left corner shows texel 5
            // + 100 = 105, which the whole picture has at 1 - 105 / 128, about 0.18 of its width.
            float wu = whole.Source.Width < 0 ? 1 - a / 128 : a / 128, wv = whole.Source.Height < 0 ? 1 - b / 128 : b / 128;
            var expected = OnScreen(whole, wu, wv);
            var got = OnScreen(trimmed, u, v);
            Assert.True(Vector2.Distance(expected, got) < 1e-3f, $"{why}: corner {u},{v} at {got}, the whole picture shows it at {expected}");
        }
    }

    /// <summary>Where a point of a quad's target (0..1 across and down) lands on screen, turned as raylib turns it.</summary>
    private static Vector2 OnScreen(Quad q, float u, float v)
    {
        // The target's x and y are where the pivot lands, so the offset from the pivot is turned
        // and then added. With y pointing down, a positive angle turns clockwise.
        float radians = q.Rotation * MathF.PI / 180f, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        float dx = u * q.Target.Width - q.Pivot.X, dy = v * q.Target.Height - q.Pivot.Y;
        return new Vector2(q.Target.X + dx * cos - dy * sin, q.Target.Y + dx * sin + dy * cos);
    }
}
