using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// A rectangle of whole window pixels that drawing is clipped to. Clips nest: the inner one is cut to the outer,
/// and the outer is set again when the inner ends.
/// </summary>
internal readonly record struct Band(int X, int Y, int Width, int Height)
{
    /// <summary>The clip drawing keeps to now; null when it is not clipped.</summary>
    public static Band? Current { get; private set; }

    public Band Within(Band? outer)
    {
        if (outer is not { } o) return this;
        int left = Math.Max(X, o.X), top = Math.Max(Y, o.Y);
        return new Band(left, top, Math.Min(X + Width, o.X + o.Width) - left, Math.Min(Y + Height, o.Y + o.Height) - top);
    }

    /// <summary>Whether the window rectangle has no pixel in the band, so nothing drawn within it is seen there.</summary>
    public bool Misses(Rectangle r) => r.X >= X + Width || r.Y >= Y + Height || r.X + r.Width <= X || r.Y + r.Height <= Y;

    /// <summary>Clips drawing to the band (cut to the clip already set) until the returned scope ends.</summary>
    public static Scope Clip(Band band)
    {
        var outer = Current;
        var inner = band.Within(outer);
        Current = inner;
        Raylib.BeginScissorMode(inner.X, inner.Y, Math.Max(0, inner.Width), Math.Max(0, inner.Height));
        return new Scope(outer);
    }

    public readonly struct Scope(Band? outer) : IDisposable
    {
        public void Dispose()
        {
            Current = outer;
            if (outer is { } o) Raylib.BeginScissorMode(o.X, o.Y, o.Width, o.Height);
            else Raylib.EndScissorMode();
        }
    }
}
