using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// Draws a styled plate: its soft shadow as a few widening, fading rounded layers below it, then the border
/// colour over the whole plate and the plate's colour inside the border. A held button drops onto its shadow.
/// </summary>
internal static class PlatePainter
{
    private const int ShadowLayers = 4;
    private const int Segments = 8;

    /// <summary>Where a plate lies in the window, held down or not, and the measures it is drawn with, in pixels.</summary>
    private readonly record struct Layout(Rectangle Plate, float Scale, float Radius, Vector2 Shadow, float Soft, bool HasShadow);

    private static Layout? LayoutOf(in DrawItem item, PanelStyle style, in Quad quad, float pixelsPerUnit)
    {
        var plate = new Rectangle(quad.Target.X - quad.Pivot.X, quad.Target.Y - quad.Pivot.Y, quad.Target.Width, quad.Target.Height);
        if (plate.Width <= 0 || plate.Height <= 0) return null;
        float scale = MathF.Abs(item.Scale.Y) * pixelsPerUnit;
        float radius = style.RadiusFor(new Vector2(plate.Width, plate.Height) / scale) * scale;
        var shadow = new Vector2(style.ShadowOffset.X, -style.ShadowOffset.Y) * scale;
        bool pressed = item.State == PlateState.Pressed;
        if (pressed)
        {
            plate.X += shadow.X * 0.6f;
            plate.Y += shadow.Y * 0.6f;
        }
        return new Layout(plate, scale, radius, shadow, style.ShadowSoftness * scale, !pressed && style.ShadowColour.A > 0f);
    }

    /// <summary>The window pixels a plate may touch, its shadow's included.</summary>
    public static Rectangle? Extent(in DrawItem item, PanelStyle style, in Quad quad, float pixelsPerUnit)
    {
        if (LayoutOf(item, style, quad, pixelsPerUnit) is not { } l) return null;
        if (!l.HasShadow) return l.Plate;
        var p = l.Plate;
        float left = MathF.Min(p.X, p.X + l.Shadow.X - l.Soft / 2f), top = MathF.Min(p.Y, p.Y + l.Shadow.Y - l.Soft / 2f);
        float right = MathF.Max(p.X + p.Width, p.X + p.Width + l.Shadow.X + l.Soft / 2f), bottom = MathF.Max(p.Y + p.Height, p.Y + p.Height + l.Shadow.Y + l.Soft / 2f);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    /// <summary>The whole window pixels a large plate hides completely (see <see cref="HiddenUnder"/>); null for one that hides none worth counting.</summary>
    public static (int Left, int Top, int Right, int Bottom)? Hides(in DrawItem item, PanelStyle style, in Quad quad, float pixelsPerUnit) =>
        LayoutOf(item, style, quad, pixelsPerUnit) is { } l ? HiddenUnder(l.Plate, l.Radius, BorderAlpha(style, l.Plate, l.Scale, item.Color.A), item.Color.A) : null;

    public static void Draw(in DrawItem item, PanelStyle style, in Quad quad, float pixelsPerUnit)
    {
        if (LayoutOf(item, style, quad, pixelsPerUnit) is not { } l) return;
        var (plate, scale, radius, shadow, soft, hasShadow) = l;
        float alpha = item.Color.A;

        if (hasShadow)
        {
            var colour = style.ShadowColour with { A = style.ShadowColour.A * alpha / ShadowLayers };
            if (HiddenUnder(plate, radius, BorderAlpha(style, plate, scale, alpha), alpha) is { } hidden)
            {
                // The bands round the hidden middle, each the whole window's width or height; they do not overlap.
                int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
                hidden = (Math.Clamp(hidden.Left, 0, width), Math.Clamp(hidden.Top, 0, height), Math.Clamp(hidden.Right, 0, width), Math.Clamp(hidden.Bottom, 0, height));
                ShadowIn(0, 0, width, hidden.Top, plate, shadow, soft, radius, colour);
                ShadowIn(0, hidden.Bottom, width, height - hidden.Bottom, plate, shadow, soft, radius, colour);
                ShadowIn(0, hidden.Top, hidden.Left, hidden.Bottom - hidden.Top, plate, shadow, soft, radius, colour);
                ShadowIn(hidden.Right, hidden.Top, width - hidden.Right, hidden.Bottom - hidden.Top, plate, shadow, soft, radius, colour);
            }
            else
            {
                Shadow(plate, shadow, soft, radius, colour);
            }
        }

        if (BorderAlpha(style, plate, scale, alpha) > 0f)
        {
            float border = BorderWidth(style, plate, scale);
            var borderColour = item.State == PlateState.Normal ? style.BorderColour : style.Shade(style.BorderColour, item.State);
            Rounded(plate, radius, borderColour with { A = borderColour.A * alpha });
            plate = new Rectangle(plate.X + border, plate.Y + border, plate.Width - 2 * border, plate.Height - 2 * border);
            radius = MathF.Max(0f, radius - border);
        }
        Rounded(plate, radius, item.Color);
    }

    private static void Shadow(Rectangle plate, Vector2 shadow, float soft, float radius, Rgba colour)
    {
        for (int i = ShadowLayers; i >= 1; i--)
        {
            float grow = soft * i / ShadowLayers;
            Rounded(ShadowLayer(plate, shadow, grow), radius + grow / 2f, colour);
        }
    }

    private static Rectangle ShadowLayer(Rectangle plate, Vector2 shadow, float grow) =>
        new(plate.X + shadow.X - grow / 2f, plate.Y + shadow.Y - grow / 2f, plate.Width + grow, plate.Height + grow);

    private static void ShadowIn(int x, int y, int width, int height, Rectangle plate, Vector2 shadow, float soft, float radius, Rgba colour)
    {
        var band = new Band(x, y, width, height).Within(Band.Current);
        // The widest layer holds the others: a band it does not reach gets no shadow.
        if (band.Width <= 0 || band.Height <= 0 || band.Misses(ShadowLayer(plate, shadow, MathF.Max(soft, 0f)))) return;
        using (Band.Clip(band)) Shadow(plate, shadow, soft, radius, colour);
    }

    /// <summary>The alpha of the border's layer over the whole plate; 0 when the plate has none.</summary>
    private static float BorderAlpha(PanelStyle style, Rectangle plate, float scale, float alpha) =>
        BorderWidth(style, plate, scale) >= 0.5f && style.BorderColour.A > 0f ? style.BorderColour.A * alpha : 0f;

    private static float BorderWidth(PanelStyle style, Rectangle plate, float scale) =>
        MathF.Min(style.BorderWidth * scale, MathF.Min(plate.Width, plate.Height) / 2f);

    // Below this share of light coming through, what lies under a plate changes none of its pixels by a whole step of 255.
    private const float SeenThrough = 1f / 256f;
    // Smaller plates draw their shadow whole: clipping it costs more draw calls than it saves.
    private const float SmallestHiddenArea = 20_000f;

    /// <summary>
    /// The whole pixels a large plate hides: its rectangle less its rounded corners' width on every side, where its
    /// border's layer and its own colour together let less than <see cref="SeenThrough"/> of what is under them through.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom)? HiddenUnder(Rectangle plate, float radius, float borderAlpha, float alpha)
    {
        if ((1f - borderAlpha) * (1f - alpha) > SeenThrough) return null;
        int left = (int)MathF.Ceiling(plate.X + radius), top = (int)MathF.Ceiling(plate.Y + radius);
        int right = (int)MathF.Floor(plate.X + plate.Width - radius), bottom = (int)MathF.Floor(plate.Y + plate.Height - radius);
        if (right <= left || bottom <= top || (float)(right - left) * (bottom - top) < SmallestHiddenArea) return null;
        return (left, top, right, bottom);
    }

    private static void Rounded(Rectangle r, float radius, Rgba colour)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        float shorter = MathF.Min(r.Width, r.Height);
        float roundness = shorter > 0 ? Math.Clamp(2f * radius / shorter, 0f, 1f) : 0f;
        var c = RaylibColors.From(colour);
        if (roundness <= 0f) Raylib.DrawRectangleRec(r, c);
        else Raylib.DrawRectangleRounded(r, roundness, Segments, c);
    }
}
