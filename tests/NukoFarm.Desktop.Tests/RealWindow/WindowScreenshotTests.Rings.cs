using System.Numerics;
using NukoFarm.Desktop.Scenes;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.RealWindow;

public partial class WindowScreenshotTests
{
    /// <summary>
    /// The striped fruits' bands on a board full of powers, in the window on the stepped clock: where a ring's own shape
    /// lies clear of every other shape its pixels are the band's white, and just beside it the background shows. The
    /// rings' places come from the same scene run headless to the same frame, each ring sampled over its surface.
    /// </summary>
    [Fact]
    public void The_bands_of_the_striped_fruits_on_the_board_are_drawn_as_rings_where_their_shape_lies_and_not_beside_it()
    {
        const int frames = 40;
        if (Shoot("power-board-rings.png", "--scene", PowerCheckScene.FullBoardName, "--screenshot", "{shot}", "--frames", frames.ToString(),
                "--frame-times", "--size", $"{Width}x{Height}") is not { } shotPath) return;
        var shot = PngImage.Read(shotPath);
        var engine = HeadlessEngine.Create(PowerCheckScene.BuildFullBoard, PowerCheckScene.FullBoardName);
        var screen = new Vector2(Width, Height);
        engine.ScreenSize = screen;
        engine.RunFrames(frames);
        var camera = engine.MainCamera ?? throw new InvalidOperationException("the power board has no camera");
        var world = engine.CollectDrawList().World;

        var rings = new bool[Width * Height];
        var others = new bool[Width * Height];
        int ringCount = 0;
        foreach (var item in world)
        {
            if (item.Kind == DrawKind.Model && item.Name == Primitive.Torus)
            {
                ringCount++;
                Mark(rings, item, camera, screen, RingSurface);
            }
            else if (item.Kind == DrawKind.Model) Mark(others, item, camera, screen, item.Name == Primitive.Sphere ? SphereSurface : BoxSurface);
            else MarkRectangle(others, item, camera, screen);
        }
        Assert.True(ringCount > 40, $"only {ringCount} rings on the board");
        var clearOfOthers = Grow(others, 2);
        var nearRings = Grow(rings, 1);
        var beside = Grow(rings, 5);
        var background = Colour.From(PowerCheckScene.Background);
        int inside = 0, white = 0, outside = 0, clear = 0;
        for (int y = 1; y < Height - 1; y++)
            for (int x = 1; x < Width - 1; x++)
            {
                int at = y * Width + x;
                if (clearOfOthers[at]) continue;
                var seen = Colour.Of(shot[x, y]);
                if (Inner(rings, x, y))
                {
                    inside++;
                    // The band's white, lit anywhere from the ambient light alone to full.
                    if (Math.Min(seen.R, Math.Min(seen.G, seen.B)) > 120 && Math.Max(seen.R, Math.Max(seen.G, seen.B)) - Math.Min(seen.R, Math.Min(seen.G, seen.B)) < 16) white++;
                }
                else if (beside[at] && !nearRings[at])
                {
                    outside++;
                    if (seen.IsNear(background, 20)) clear++;
                }
            }
        Say($"window test: {ringCount} rings; {white} of {inside} pixels inside them clear of other shapes are white, {clear} of {outside} beside them show the background");
        Assert.True(inside > 1500, $"only {inside} pixels lie inside the rings clear of other shapes");
        Assert.True(white >= 0.99 * inside, $"only {white} of {inside} pixels inside the rings are the band's white");
        Assert.True(outside > 1500, $"only {outside} pixels lie just beside the rings");
        Assert.True(clear >= 0.97 * outside, $"only {clear} of {outside} pixels just beside the rings show the background");
    }

    // The unit shapes' surfaces in their own space, sampled densely enough that a piece's every pixel gets a sample.
    private static readonly Vector3[] RingSurface = Surface(512, 96, (u, v) =>
    {
        float round = 0.5f + 0.125f * MathF.Cos(v);
        return new Vector3(round * MathF.Cos(u), 0.125f * MathF.Sin(v), round * MathF.Sin(u));
    });

    private static readonly Vector3[] SphereSurface = Surface(256, 128, (u, v) =>
        0.5f * new Vector3(MathF.Sin(v / 2) * MathF.Cos(u), MathF.Cos(v / 2), MathF.Sin(v / 2) * MathF.Sin(u)));

    // Any other unit shape lies within the unit box: its six faces stand for it.
    private static readonly Vector3[] BoxSurface = Enumerable.Range(0, 6).SelectMany(face => Surface(128, 128, (u, v) =>
    {
        float a = u / MathF.Tau - 0.5f, b = v / MathF.Tau - 0.5f, side = face < 3 ? -0.5f : 0.5f;
        return (face % 3) switch { 0 => new Vector3(a, b, side), 1 => new Vector3(side, a, b), _ => new Vector3(a, side, b) };
    })).ToArray();

    private static Vector3[] Surface(int around, int across, Func<float, float, Vector3> at)
    {
        var points = new Vector3[around * across];
        for (int i = 0; i < around; i++)
            for (int j = 0; j < across; j++) points[i * across + j] = at(MathF.Tau * i / around, MathF.Tau * j / across);
        return points;
    }

    private static void Mark(bool[] pixels, in DrawItem item, Camera camera, Vector2 screen, Vector3[] surface)
    {
        foreach (var own in surface)
        {
            var pixel = camera.WorldToScreen(item.Position + Vector3.Transform(own * item.Scale, item.Rotation), screen);
            int x = (int)MathF.Floor(pixel.X), y = (int)MathF.Floor(pixel.Y);
            if (x >= 0 && y >= 0 && x < Width && y < Height) pixels[y * Width + x] = true;
        }
    }

    private static void MarkRectangle(bool[] pixels, in DrawItem item, Camera camera, Vector2 screen)
    {
        var half = new Vector3(item.Size.X * MathF.Abs(item.Scale.X), item.Size.Y * MathF.Abs(item.Scale.Y), 0f) / 2f;
        // Turned or not, a picture lies within the circle round its corners.
        float reach = half.Length();
        var low = camera.WorldToScreen(item.Position - new Vector3(reach, -reach, 0f), screen);
        var high = camera.WorldToScreen(item.Position + new Vector3(reach, -reach, 0f), screen);
        for (int y = Math.Max(0, (int)low.Y); y <= Math.Min(Height - 1, (int)high.Y); y++)
            for (int x = Math.Max(0, (int)low.X); x <= Math.Min(Width - 1, (int)high.X); x++) pixels[y * Width + x] = true;
    }

    private static bool[] Grow(bool[] pixels, int by)
    {
        var grown = new bool[pixels.Length];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!pixels[y * Width + x]) continue;
                for (int dy = -by; dy <= by; dy++)
                    for (int dx = -by; dx <= by; dx++)
                    {
                        int gx = x + dx, gy = y + dy;
                        if (gx >= 0 && gy >= 0 && gx < Width && gy < Height) grown[gy * Width + gx] = true;
                    }
            }
        return grown;
    }

    // A pixel whose neighbours all got a sample too lies whole inside the shape, not on its edge.
    private static bool Inner(bool[] pixels, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (!pixels[(y + dy) * Width + x + dx]) return false;
        return true;
    }
}
