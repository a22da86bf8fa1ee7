using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

/// <summary>A flat picture on a 3D part is drawn turned the way the part is and seen straight on.</summary>
public class ModelPictureTests
{
    // 96 pixels a unit, world origin at the middle of a 540 × 960 window.
    private static readonly FlatView View = new(Vector2.Zero, new Vector2(270, 480), 96);

    private static Quaternion Euler(float x, float y, float z) => Transform.FromEuler(new Vector3(x, y, z));

    /// <summary>corners TL BL BR TR in pixels, rounded; the winding's sign (-1 drawn, 1 back, 0 edge-on).</summary>
    [Theory]
    [InlineData("at rest it covers the plain picture's square", 0f, 0f, 0f, 1f, "222 432 | 222 528 | 318 528 | 318 432", -1)]
    [InlineData("a pulse grows it about its centre", 0f, 0f, 0f, 1.5f, "198 408 | 198 552 | 342 552 | 342 408", -1)]
    [InlineData("a half turn about y narrows it to half its width", 0f, 60f, 0f, 1f, "246 432 | 246 528 | 294 528 | 294 432", -1)]
    [InlineData("a quarter turn about y shows it edge-on", 0f, 90f, 0f, 1f, "270 432 | 270 528 | 270 528 | 270 432", 0)]
    [InlineData("past a quarter turn it shows its back, mirrored", 0f, 180f, 0f, 1f, "318 432 | 318 528 | 222 528 | 222 432", 1)]
    [InlineData("leaning back about x makes it shorter", 60f, 0f, 0f, 1f, "222 456 | 222 504 | 318 504 | 318 456", -1)]
    [InlineData("a turn about z turns it counter-clockwise", 0f, 0f, 90f, 1f, "222 528 | 318 528 | 318 432 | 222 432", -1)]
    public void The_picture_follows_the_model_s_rotation_and_scale(string why, float x, float y, float z, float scale, string expected, int winding)
    {
        var quad = ModelPicture.Project(Vector2.One, Vector3.Zero, Euler(x, y, z), new Vector3(scale), View);

        string got = string.Join(" | ", new[] { quad.TopLeft, quad.BottomLeft, quad.BottomRight, quad.TopRight }
            .Select(p => $"{MathF.Round(p.X)} {MathF.Round(p.Y)}"));
        Assert.True(expected == got, $"{why}: expected {expected}, got {got}");
        Assert.Equal(winding, MathF.Abs(quad.Winding) < 0.5f ? 0 : Math.Sign(quad.Winding));
    }
}
