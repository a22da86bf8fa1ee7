using System.Numerics;
using NukoFarm.Platform.Drawing;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// Where a sprite or image lands in the window, in the terms raylib's textured quads take: the part of the
/// texture (negative sides flip it), the target rectangle placed by its pivot, the pivot inside it, and the
/// clockwise rotation in degrees.
/// </summary>
internal readonly record struct Quad(Rectangle Source, Rectangle Target, Vector2 Pivot, float Rotation)
{
    /// <summary>
    /// The picture is Size × scale units, centred on the item's position and turned by its rotation about z
    /// (counter-clockwise in the world, whose y points up). A fill below 1 keeps only the left share of the
    /// picture, the left edge staying where it was. A negative scale mirrors like a flip.
    /// </summary>
    public static Quad For(in DrawItem item, FlatView view, float textureWidth, float textureHeight)
    {
        var (width, height, flipX, flipY) = SizeOf(item, view);
        float fill = float.IsNaN(item.FillAmount) ? 1f : Math.Clamp(item.FillAmount, 0f, 1f);

        float shownWidth = textureWidth * fill;
        var source = flipX
            ? new Rectangle(textureWidth - shownWidth, 0, -shownWidth, textureHeight)
            : new Rectangle(0, 0, shownWidth, textureHeight);
        if (flipY) source.Height = -source.Height;

        var at = view.ToPixels(item.Position);
        return new Quad(source, new Rectangle(at.X, at.Y, width * fill, height), new Vector2(width / 2f, height / 2f), -item.RotationZ);
    }

    /// <summary>
    /// The same picture drawn from only a part of it (its margins trimmed), lying where that part lay in the whole
    /// picture, mirrored with it and turned about the whole picture's centre. The part is in pixels of the picture;
    /// <paramref name="partX"/>, <paramref name="partY"/> are where it starts in its texture. The whole is shown.
    /// </summary>
    public static Quad ForPart(in DrawItem item, FlatView view, int pictureWidth, int pictureHeight, PictureTrim part, float partX, float partY)
    {
        var (width, height, flipX, flipY) = SizeOf(item, view);
        float perX = width / pictureWidth, perY = height / pictureHeight;
        float left = flipX ? pictureWidth - part.X - part.Width : part.X;
        float top = flipY ? pictureHeight - part.Y - part.Height : part.Y;
        var source = new Rectangle(partX, partY, flipX ? -part.Width : part.Width, flipY ? -part.Height : part.Height);
        var at = view.ToPixels(item.Position);
        return new Quad(source, new Rectangle(at.X, at.Y, part.Width * perX, part.Height * perY),
            new Vector2(width / 2f - left * perX, height / 2f - top * perY), -item.RotationZ);
    }

    /// <summary>The picture's size in pixels, and whether it is mirrored each way (a flip, or a negative scale).</summary>
    private static (float Width, float Height, bool FlipX, bool FlipY) SizeOf(in DrawItem item, FlatView view)
    {
        float width = item.Size.X * item.Scale.X * view.PixelsPerUnit;
        float height = item.Size.Y * item.Scale.Y * view.PixelsPerUnit;
        return (MathF.Abs(width), MathF.Abs(height), item.FlipX ^ (width < 0), item.FlipY ^ (height < 0));
    }
}
