using System.Numerics;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, from its left and top edges to its right and bottom ones; empty when it has no pixel.</summary>
internal readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public static readonly PixelBox None = new(0, 0, 0, 0);

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>The whole pixels inside the rectangle.</summary>
    public static PixelBox Inside(float left, float top, float right, float bottom) =>
        new((int)MathF.Ceiling(left), (int)MathF.Ceiling(top), (int)MathF.Floor(right), (int)MathF.Floor(bottom));
}

/// <summary>
/// A rounded rectangle drawn corner for corner and edge for edge as raylib draws one (four fans of quads about the
/// corners' centres, four edge strips and a middle), so that it fills the same pixels, less those in up to two boxes
/// of whole pixels that something drawn over it hides. A software GL fills every pixel it is given; a plate's shadow
/// lies mostly under the plate, and a border's layer under the plate's own colour.
/// </summary>
internal static class RoundedRectangle
{
    private static readonly float DegreesToRadians = MathF.PI / 180f;
    private static readonly float[] CornerAngles = [180f, 270f, 0f, 90f];

    /// <summary>Where the quads go: the GL's batch in the window, a list in the tests.</summary>
    internal interface IQuads
    {
        void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d);
    }

    public static void Draw(Rectangle rec, float roundness, int segments, Color color, PixelBox holeA, PixelBox holeB)
    {
        Begin(color);
        var batch = new Batch();
        Shape(rec, roundness, segments, holeA, holeB, ref batch);
        End();
    }

    /// <summary>The quads of the rounded rectangle less the holes, in raylib's order.</summary>
    internal static void Shape<T>(Rectangle rec, float roundness, int segments, PixelBox holeA, PixelBox holeB, ref T quads) where T : struct, IQuads
    {
        if (roundness <= 0f)
        {
            Strip(rec.X, rec.Y, rec.X + rec.Width, rec.Y + rec.Height, holeA, holeB, ref quads);
            return;
        }
        if (roundness >= 1f) roundness = 1f;
        float radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        if (radius <= 0f) return;
        if (segments < 4) segments = 4;
        float step = 90f / segments;

        float left = rec.X, top = rec.Y, right = rec.X + rec.Width, bottom = rec.Y + rec.Height;
        float innerLeft = rec.X + radius, innerTop = rec.Y + radius;
        float innerRight = rec.X + rec.Width - radius, innerBottom = rec.Y + rec.Height - radius;
        Span<Vector2> centres = [new(innerLeft, innerTop), new(innerRight, innerTop), new(innerRight, innerBottom), new(innerLeft, innerBottom)];

        for (int k = 0; k < 4; k++)
        {
            float angle = CornerAngles[k];
            var c = centres[k];
            // Each quad of the fan is two of its segments.
            for (int i = 0; i < segments / 2; i++)
            {
                var a = Arc(c, angle + step * 2, radius);
                var b = Arc(c, angle + step, radius);
                var d = Arc(c, angle, radius);
                if (!Hidden(c, a, b, d, holeA, holeB)) quads.Quad(c, a, b, d);
                angle += step * 2;
            }
            if (segments % 2 == 1)
            {
                var a = Arc(c, angle + step, radius);
                var d = Arc(c, angle, radius);
                if (!Hidden(c, a, a, d, holeA, holeB)) quads.Quad(c, a, a, d);
            }
        }
        Strip(innerLeft, top, innerRight, innerTop, holeA, holeB, ref quads);
        Strip(innerRight, innerTop, right, innerBottom, holeA, holeB, ref quads);
        Strip(innerLeft, innerBottom, innerRight, bottom, holeA, holeB, ref quads);
        Strip(left, innerTop, innerLeft, innerBottom, holeA, holeB, ref quads);
        Strip(innerLeft, innerTop, innerRight, innerBottom, holeA, holeB, ref quads);
    }

    private static Vector2 Arc(Vector2 centre, float degrees, float radius) =>
        new(centre.X + MathF.Cos(DegreesToRadians * degrees) * radius, centre.Y + MathF.Sin(DegreesToRadians * degrees) * radius);

    private static bool Hidden(Vector2 a, Vector2 b, Vector2 c, Vector2 d, PixelBox holeA, PixelBox holeB)
    {
        float left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float top = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), bottom = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Holds(holeA, left, top, right, bottom) || Holds(holeB, left, top, right, bottom);
    }

    private static bool Holds(PixelBox hole, float left, float top, float right, float bottom) =>
        !hole.IsEmpty && left >= hole.Left && right <= hole.Right && top >= hole.Top && bottom <= hole.Bottom;

    /// <summary>
    /// An upright part less the holes, in upright pieces. Every piece's edge is one of the part's or a hole's, so the
    /// pieces meet without a gap or a pixel drawn twice, and the part's own edges fill the pixels they filled whole.
    /// </summary>
    private static void Strip<T>(float left, float top, float right, float bottom, PixelBox holeA, PixelBox holeB, ref T quads) where T : struct, IQuads
    {
        if (right <= left || bottom <= top) return;
        if (Overlaps(holeA, left, top, right, bottom)) StripAround(left, top, right, bottom, holeA, holeB, ref quads);
        else if (Overlaps(holeB, left, top, right, bottom)) StripAround(left, top, right, bottom, holeB, PixelBox.None, ref quads);
        else quads.Quad(new Vector2(left, top), new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top));
    }

    private static bool Overlaps(PixelBox hole, float left, float top, float right, float bottom) =>
        !hole.IsEmpty && hole.Left < right && hole.Right > left && hole.Top < bottom && hole.Bottom > top;

    // The part round one hole: above, below, then left and right of it; each piece still less the other hole.
    private static void StripAround<T>(float left, float top, float right, float bottom, PixelBox hole, PixelBox other, ref T quads) where T : struct, IQuads
    {
        float holeTop = MathF.Max(top, hole.Top), holeBottom = MathF.Min(bottom, hole.Bottom);
        if (hole.Top > top) Strip(left, top, right, hole.Top, other, PixelBox.None, ref quads);
        if (hole.Bottom < bottom) Strip(left, hole.Bottom, right, bottom, other, PixelBox.None, ref quads);
        if (hole.Left > left) Strip(left, holeTop, hole.Left, holeBottom, other, PixelBox.None, ref quads);
        if (hole.Right < right) Strip(hole.Right, holeTop, right, holeBottom, other, PixelBox.None, ref quads);
    }

    private static float _u0, _v0, _u1, _v1;

    private static void Begin(Color color)
    {
        var texture = Raylib.GetShapesTexture();
        var r = Raylib.GetShapesTextureRectangle();
        (_u0, _v0, _u1, _v1) = (r.X / texture.Width, r.Y / texture.Height, (r.X + r.Width) / texture.Width, (r.Y + r.Height) / texture.Height);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private struct Batch : IQuads
    {
        public readonly void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => Vertices(a, b, c, d);
    }

    private static void Vertices(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Rlgl.TexCoord2f(_u0, _v0);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(_u1, _v0);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(_u1, _v1);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(_u0, _v1);
        Rlgl.Vertex2f(d.X, d.Y);
    }
}
