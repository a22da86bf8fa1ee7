using System.Numerics;
using NukoFarm.Desktop.Rendering;
using Raylib_cs;

namespace NukoFarm.Desktop.Tests.Rendering;

/// <summary>
/// A plate's layer less the whole pixels that what is drawn over it hides: every pixel centre the whole layer holds
/// outside the holes is held once, by the same edges; in a hole the layer's upright parts and the quads of a corner's
/// fan lying wholly inside are left out.
/// </summary>
public class RoundedRectangleTests
{
    private struct Collected : RoundedRectangle.IQuads
    {
        public List<Vector2[]> Quads;

        public readonly void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => Quads.Add([a, b, c, d]);
    }

    private const int Side = 120;

    public static TheoryData<string, float, int[], int[]> Cases => new()
    {
        // why, roundness, the holes' left, top, right and bottom edges
        { "a shadow layer under its plate's cross", 0.6f, [14, 27, 88, 48], [27, 14, 75, 61] },
        { "a hole reaching out past the layer", 0.4f, [0, 30, Side, 40], [] },
        { "holes overlapping each other", 0.5f, [20, 25, 70, 50], [40, 20, 60, 55] },
        { "square corners", 0f, [30, 30, 60, 45], [] },
        { "a hole over one corner's fan", 1f, [8, 10, 40, 42], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Leaves_out_the_holes_and_holds_every_other_pixel_once(string why, float roundness, int[] first, int[] second)
    {
        PixelBox Box(int[] e) => e is [var l, var t, var r, var b] ? new PixelBox(l, t, r, b) : PixelBox.None;
        var (holeA, holeB) = (Box(first), Box(second));
        var layer = new Rectangle(10.3f, 12.6f, 80.4f, 50.2f);
        var whole = Held(layer, roundness, PixelBox.None, PixelBox.None);
        var cut = Held(layer, roundness, holeA, holeB);
        int kept = 0, saved = 0;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                Assert.True(whole[x, y] <= 1, $"{why}: the whole layer holds pixel ({x}, {y}) {whole[x, y]} times");
                if (In(holeA, x, y) || In(holeB, x, y))
                {
                    Assert.True(cut[x, y] <= whole[x, y], $"{why}: pixel ({x}, {y}) in a hole is held {cut[x, y]} times");
                    saved += whole[x, y] - cut[x, y];
                    continue;
                }
                Assert.True(cut[x, y] == whole[x, y], $"{why}: pixel ({x}, {y}) is held {cut[x, y]} times, not {whole[x, y]}");
                kept += cut[x, y];
            }
        Assert.True(kept > 0, $"{why}: nothing is left to fill");
        // Most of what lies in the holes is left out; only the fan quads a hole's edge crosses are drawn whole.
        int inHoles = 0;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
                if (In(holeA, x, y) || In(holeB, x, y)) inHoles += whole[x, y];
        Assert.True(saved >= inHoles * 0.8, $"{why}: only {saved} of the {inHoles} pixels in the holes are left out");
    }

    private static bool In(PixelBox box, int x, int y) => !box.IsEmpty && x >= box.Left && x < box.Right && y >= box.Top && y < box.Bottom;

    // How many quads hold each pixel's centre.
    private static int[,] Held(Rectangle layer, float roundness, PixelBox holeA, PixelBox holeB)
    {
        var collected = new Collected { Quads = new List<Vector2[]>() };
        RoundedRectangle.Shape(layer, roundness, 8, holeA, holeB, ref collected);
        var held = new int[Side, Side];
        foreach (var quad in collected.Quads)
            for (int y = 0; y < Side; y++)
                for (int x = 0; x < Side; x++)
                    if (Holds(quad, new Vector2(x + 0.5f, y + 0.5f))) held[x, y]++;
        return held;
    }

    // A quad is convex: a point inside lies on one side of all four edges.
    private static bool Holds(Vector2[] quad, Vector2 p)
    {
        bool left = false, right = false;
        for (int i = 0; i < 4; i++)
        {
            var (a, b) = (quad[i], quad[(i + 1) % 4]);
            float turn = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            left |= turn < 0;
            right |= turn > 0;
        }
        return !(left && right) && Area(quad) != 0f;
    }

    private static float Area(Vector2[] q) =>
        (q[0].X * q[1].Y - q[1].X * q[0].Y) + (q[1].X * q[2].Y - q[2].X * q[1].Y) + (q[2].X * q[3].Y - q[3].X * q[2].Y) + (q[3].X * q[0].Y - q[0].X * q[3].Y);
}
