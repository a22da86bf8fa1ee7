namespace NukoFarm.Platform.Assets;

/// <summary>
/// A rectangle of a picture's pixels, measured from its lower-left corner with y pointing up, as the world's
/// y does. Hosts that address pictures from the top take <see cref="FromTop"/>.
/// </summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height)
{
    /// <summary>The square of <paramref name="side"/> pixels at the lower-left corner.</summary>
    public static PixelRegion LowerLeftSquare(int side) => new(0, 0, side, side);

    public static PixelRegion Whole(int width, int height) => new(0, 0, width, height);

    /// <summary>The part of this region inside a picture of that size; null when nothing of it is.</summary>
    public PixelRegion? Within(int width, int height)
    {
        if (Width <= 0 || Height <= 0) return null;
        long left = Math.Max(0L, X), bottom = Math.Max(0L, Y);
        long right = Math.Min((long)width, (long)X + Width), top = Math.Min((long)height, (long)Y + Height);
        if (right <= left || top <= bottom) return null;
        return new PixelRegion((int)left, (int)bottom, (int)(right - left), (int)(top - bottom));
    }

    /// <summary>The same pixels with y counted down from the top edge of a picture of that height.</summary>
    public PixelRegion FromTop(int pictureHeight) => this with { Y = pictureHeight - Y - Height };
}
