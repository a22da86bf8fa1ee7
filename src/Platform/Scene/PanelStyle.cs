using System.Numerics;

namespace NukoFarm.Platform.Scene;

/// <summary>
/// How a plain panel is drawn: rounded corners, a border inside its edge and a soft shadow below it, in the
/// panel's own units. A button with a style sinks onto its shadow while held and greys while it cannot be
/// pressed. The colours of the panel itself stay the image's; the style brings the rest.
/// </summary>
public sealed record PanelStyle(
    float CornerRadius,
    float BorderWidth,
    Rgba BorderColour,
    Vector2 ShadowOffset,
    float ShadowSoftness,
    Rgba ShadowColour,
    float PressedShade = 0.78f,
    Rgba DisabledColour = default,
    float TextPadding = 0.1f)
{
    /// <summary>The radius that fits a panel of this size: never more than half its shorter side.</summary>
    public float RadiusFor(Vector2 size) => Math.Clamp(CornerRadius, 0f, MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) / 2f);

    /// <summary>The colour a button of this style shows in the given state.</summary>
    public Rgba Shade(Rgba colour, PlateState state) => state switch
    {
        PlateState.Pressed => new Rgba(colour.R * PressedShade, colour.G * PressedShade, colour.B * PressedShade, colour.A),
        PlateState.Disabled => Rgba.Lerp(Grey(colour), DisabledColour with { A = colour.A }, 0.35f),
        _ => colour,
    };

    private static Rgba Grey(Rgba c)
    {
        float y = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new Rgba(y, y, y, c.A);
    }
}

/// <summary>What a plate shows of its button: nothing, a press held on it, or that it cannot be pressed.</summary>
public enum PlateState { Normal, Pressed, Disabled }
