using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Drawing;

/// <summary>
/// Maps the screen layer's reference pixels (origin at the centre, y up) to window pixels (origin top-left,
/// y down). The reference area is scaled to fit the window whole and centred.
/// </summary>
public static class CanvasMapping
{
    public static float Scale(Canvas canvas, Vector2 screen) =>
        MathF.Min(screen.X / canvas.ReferenceWidth, screen.Y / canvas.ReferenceHeight);

    public static Vector2 ToScreen(Canvas canvas, Vector2 reference, Vector2 screen)
    {
        float s = Scale(canvas, screen);
        return new Vector2(screen.X / 2f + reference.X * s, screen.Y / 2f - reference.Y * s);
    }

    public static Vector2 FromScreen(Canvas canvas, Vector2 pixel, Vector2 screen)
    {
        float s = Scale(canvas, screen);
        if (s <= 0) return Vector2.Zero;
        return new Vector2((pixel.X - screen.X / 2f) / s, (screen.Y / 2f - pixel.Y) / s);
    }
}
