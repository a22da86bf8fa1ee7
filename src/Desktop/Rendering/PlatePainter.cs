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

    public static void Draw(in DrawItem item, PanelStyle style, in Quad quad, float pixelsPerUnit)
    {
        var plate = new Rectangle(quad.Target.X - quad.Pivot.X, quad.Target.Y - quad.Pivot.Y, quad.Target.Width, quad.Target.Height);
        if (plate.Width <= 0 || plate.Height <= 0) return;
        float scale = MathF.Abs(item.Scale.Y) * pixelsPerUnit;
        float radius = style.RadiusFor(new Vector2(plate.Width, plate.Height) / scale) * scale;
        var shadow = new Vector2(style.ShadowOffset.X, -style.ShadowOffset.Y) * scale;
        float alpha = item.Color.A;

        if (item.State == PlateState.Pressed)
        {
            plate.X += shadow.X * 0.6f;
            plate.Y += shadow.Y * 0.6f;
        }
        else if (style.ShadowColour.A > 0f)
        {
            float soft = style.ShadowSoftness * scale;
            for (int i = ShadowLayers; i >= 1; i--)
            {
                float grow = soft * i / ShadowLayers;
                var layer = new Rectangle(plate.X + shadow.X - grow / 2f, plate.Y + shadow.Y - grow / 2f, plate.Width + grow, plate.Height + grow);
                var colour = style.ShadowColour with { A = style.ShadowColour.A * alpha / ShadowLayers };
                Rounded(layer, radius + grow / 2f, colour);
            }
        }

        float border = MathF.Min(style.BorderWidth * scale, MathF.Min(plate.Width, plate.Height) / 2f);
        if (border >= 0.5f && style.BorderColour.A > 0f)
        {
            var borderColour = item.State == PlateState.Normal ? style.BorderColour : style.Shade(style.BorderColour, item.State);
            Rounded(plate, radius, borderColour with { A = borderColour.A * alpha });
            plate = new Rectangle(plate.X + border, plate.Y + border, plate.Width - 2 * border, plate.Height - 2 * border);
            radius = MathF.Max(0f, radius - border);
        }
        Rounded(plate, radius, item.Color);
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
