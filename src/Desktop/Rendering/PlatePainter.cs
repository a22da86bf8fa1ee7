using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// Draws a styled plate: its soft shadow as a few widening, fading rounded layers below it, then the border
/// colour over the whole plate and the plate's colour inside the border. A held button drops onto its shadow. No layer
/// fills the pixels the layers over it hide.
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
        float borderAlpha = BorderAlpha(style, plate, scale, alpha);
        float border = borderAlpha > 0f ? BorderWidth(style, plate, scale) : 0f;
        var inner = new Rectangle(plate.X + border, plate.Y + border, plate.Width - 2 * border, plate.Height - 2 * border);
        float innerRadius = MathF.Max(0f, radius - border);
        // What the plate's own colour hides, and what it and its border hide together: nothing is filled there only to be covered.
        var byColour = 1f - alpha <= SeenThrough ? Cross(inner, innerRadius) : default;
        var byBoth = 1f - borderAlpha <= SeenThrough ? Cross(plate, radius)
            : (1f - borderAlpha) * (1f - alpha) <= SeenThrough ? Cross(inner, innerRadius) : default;

        if (hasShadow)
        {
            var colour = style.ShadowColour with { A = style.ShadowColour.A * alpha / ShadowLayers };
            for (int i = ShadowLayers; i >= 1; i--)
            {
                float grow = soft * i / ShadowLayers;
                var layer = new Rectangle(plate.X + shadow.X - grow / 2f, plate.Y + shadow.Y - grow / 2f, plate.Width + grow, plate.Height + grow);
                Rounded(layer, radius + grow / 2f, colour, byBoth);
            }
        }
        if (borderAlpha > 0f)
        {
            var borderColour = item.State == PlateState.Normal ? style.BorderColour : style.Shade(style.BorderColour, item.State);
            Rounded(plate, radius, borderColour with { A = borderColour.A * alpha }, byColour);
        }
        Rounded(inner, innerRadius, item.Color, default);
    }

    /// <summary>
    /// The whole pixels of a rounded rectangle away from its corners: the band across it between the corners' heights
    /// and the band down it between their widths.
    /// </summary>
    private static (PixelBox Across, PixelBox Down) Cross(Rectangle r, float radius) =>
        (PixelBox.Inside(r.X, r.Y + radius, r.X + r.Width, r.Y + r.Height - radius),
         PixelBox.Inside(r.X + radius, r.Y, r.X + r.Width - radius, r.Y + r.Height));

    /// <summary>The alpha of the border's layer over the whole plate; 0 when the plate has none.</summary>
    private static float BorderAlpha(PanelStyle style, Rectangle plate, float scale, float alpha) =>
        BorderWidth(style, plate, scale) >= 0.5f && style.BorderColour.A > 0f ? style.BorderColour.A * alpha : 0f;

    private static float BorderWidth(PanelStyle style, Rectangle plate, float scale) =>
        MathF.Min(style.BorderWidth * scale, MathF.Min(plate.Width, plate.Height) / 2f);

    // Below this share of light coming through, what lies under a plate changes none of its pixels by a whole step of 255.
    private const float SeenThrough = 1f / 256f;
    // Smaller plates cover nothing for the others: drawing a picture round one costs more draw calls than it saves.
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

    /// <summary>A rounded rectangle, less the pixels of the cross given, which what is drawn next hides.</summary>
    private static void Rounded(Rectangle r, float radius, Rgba colour, (PixelBox Across, PixelBox Down) hidden)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        float shorter = MathF.Min(r.Width, r.Height);
        float roundness = shorter > 0 ? Math.Clamp(2f * radius / shorter, 0f, 1f) : 0f;
        RoundedRectangle.Draw(r, roundness, Segments, RaylibColors.From(colour), hidden.Across, hidden.Down);
    }
}
