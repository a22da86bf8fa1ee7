using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// How a flat layer lands in the window: the world seen by an orthographic camera, or a canvas's reference
/// pixels. Both are a uniform scale about a centre with y turned from up to down.
/// </summary>
internal readonly record struct FlatView(Vector2 CentreUnits, Vector2 CentrePixels, float PixelsPerUnit)
{
    /// <summary>The view of an orthographic camera, or null when it shows nothing (no height or no window).</summary>
    public static FlatView? ForCamera(Camera camera, Vector2 screen)
    {
        if (!(camera.OrthographicSize > 0) || screen.X <= 0 || screen.Y <= 0) return null;
        var position = camera.Owner.Transform.Position;
        return new FlatView(new Vector2(position.X, position.Y), screen / 2f, screen.Y / (2f * camera.OrthographicSize));
    }

    public static FlatView ForCanvas(Canvas canvas, Vector2 screen) =>
        new(Vector2.Zero, screen / 2f, CanvasMapping.Scale(canvas, screen));

    public Vector2 ToPixels(Vector3 point) => new(
        CentrePixels.X + (point.X - CentreUnits.X) * PixelsPerUnit,
        CentrePixels.Y - (point.Y - CentreUnits.Y) * PixelsPerUnit);
}
