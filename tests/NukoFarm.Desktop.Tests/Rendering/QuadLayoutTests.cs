/*
 * Checks the numbers Quad.For derives from a draw item: the source rectangle in the texture, the
 * target rectangle in pixels, the pivot and the rotation. Each case changes position, size, scale,
 * turn, flip or fill, and compares the whole quad as one line of text, so an unwanted change in
 * another value fails too.
 */
using System.Globalization;
using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

public class QuadLayoutTests
{
    // 96 pixels a unit, world origin at the middle of a 540 × 960 window.
    private static readonly FlatView View = new(Vector2.Zero, new Vector2(270, 480), 96);

    /// <summary>source (x y w h) | target (x y w h) | pivot (x y) | clockwise degrees, for a 128 × 128 texture.</summary>
    [Theory]
    [InlineData("plain sprite", 1f, 2f, 1f, 1f, 1f, 1f, 0f, false, false, 1f, "0 0 128 128 | 366 288 96 96 | 48 48 | 0")]
    [InlineData("size and scale multiply", 0f, 0f, 1.5f, 1f, 2f, 0.5f, 0f, false, false, 1f, "0 0 128 128 | 270 480 288 48 | 144 24 | 0")]
    [InlineData("counter-clockwise in the world is clockwise negative on screen", 0f, 0f, 1f, 1f, 1f, 1f, 30f, false, false, 1f, "0 0 128 128 | 270 480 96 96 | 48 48 | -30")]
    [InlineData("flip x", 0f, 0f, 1f, 1f, 1f, 1f, 0f, true, false, 1f, "0 0 -128 128 | 270 480 96 96 | 48 48 | 0")]
    [InlineData("flip y", 0f, 0f, 1f, 1f, 1f, 1f, 0f, false, true, 1f, "0 0 128 -128 | 270 480 96 96 | 48 48 | 0")]
    [InlineData("negative scale mirrors", 0f, 0f, 1f, 1f, -1f, 1f, 0f, false, false, 1f, "0 0 -128 128 | 270 480 96 96 | 48 48 | 0")]
    [InlineData("negative scale undoes a flip", 0f, 0f, 1f, 1f, -1f, 1f, 0f, true, false, 1f, "0 0 128 128 | 270 480 96 96 | 48 48 | 0")]
    [InlineData("a quarter fill keeps the left quarter in place", 0f, 0f, 4f, 1f, 1f, 1f, 0f, false, false, 0.25f, "0 0 32 128 | 270 480 96 96 | 192 48 | 0")]
    [InlineData("fill is held to 0..1", 0f, 0f, 1f, 1f, 1f, 1f, 0f, false, false, 3f, "0 0 128 128 | 270 480 96 96 | 48 48 | 0")]
    [InlineData("empty fill shows nothing", 0f, 0f, 1f, 1f, 1f, 1f, 0f, false, false, -1f, "0 0 0 128 | 270 480 0 96 | 48 48 | 0")]
    public void A_picture_lands_centred_sized_turned_and_cropped(string why, float x, float y, float sizeX, float sizeY,
        float scaleX, float scaleY, float rotation, bool flipX, bool flipY, float fill, string expected)
    {
        // With 96 pixels a unit, position (1, 2) lands at 270 + 96 = 366 and 480 - 192 = 288,
        // since the world's y points up and the screen's down. For the quarter fill, 4 units are
        // 384 pixels: the target shrinks to 96, but the pivot stays at 192, half the full width,
        // which keeps the left edge in place.
        var item = new DrawItem(DrawKind.Sprite, "bean_red", "", new Vector3(x, y, 0), rotation, new Vector3(scaleX, scaleY, 1),
            new Vector2(sizeX, sizeY), Rgba.White, flipX, flipY, 0, TextAlignment.Center, fill, false, null, new SceneObject("s"), Quaternion.Identity);

        var quad = Quad.For(item, View, 128, 128);

        Assert.True(expected == Describe(quad), $"{why}: expected {expected}, got {Describe(quad)}");
    }

    /// <summary>
    /// Rounds to three decimals so float noise does not break the text comparison. Adding 0f turns
    /// a negative zero, such as a negated rotation of 0, into plain zero, which would otherwise
    /// print as "-0". The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Describe(Quad q) => string.Join(" ", new object[]
    {
        q.Source.X, q.Source.Y, q.Source.Width, q.Source.Height, "|",
        q.Target.X, q.Target.Y, q.Target.Width, q.Target.Height, "|",
        q.Pivot.X, q.Pivot.Y, "|", q.Rotation,
    }.Select(v => v is float f ? (MathF.Round(f, 3) + 0f).ToString(CultureInfo.InvariantCulture) : v.ToString()));
}
