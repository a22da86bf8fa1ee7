using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Layout;

/// <summary>
/// The game's palette and the look of its panels, plates and buttons. Every screen panel is dressed from
/// here once its scene is built: plain panels get rounded corners, a light border and a soft shadow, button
/// plates a firmer border and the pressed and disabled shades; the screen-wide covers and backdrops stay flat.
/// </summary>
public static class PanelLooks
{
    public static readonly Rgba Night = new(0.10f, 0.13f, 0.12f);
    public static readonly Rgba Meadow = new(0.33f, 0.56f, 0.29f);
    public static readonly Rgba Wood = new(0.36f, 0.22f, 0.12f, 0.96f);
    public static readonly Rgba Loam = new(0.25f, 0.15f, 0.08f, 0.95f);
    public static readonly Rgba Cream = new(1f, 0.96f, 0.86f);
    public static readonly Rgba BarTrack = new(0.18f, 0.11f, 0.06f, 1f);
    public static readonly Rgba BarFill = new(0.55f, 0.84f, 0.32f, 1f);
    public static readonly Rgba Leaf = new(0.36f, 0.62f, 0.24f, 1f);
    public static readonly Rgba Berry = new(0.72f, 0.22f, 0.18f, 1f);
    public static readonly Rgba Bark = new(0.45f, 0.35f, 0.25f, 1f);
    public static readonly Rgba Honey = new(1f, 0.85f, 0.25f, 1f);
    public static readonly Rgba Straw = new(0.93f, 0.78f, 0.47f, 1f);
    public static readonly Rgba Shadow = new(0.05f, 0.03f, 0.01f, 0.45f);
    public static readonly Rgba Ash = new(0.55f, 0.55f, 0.55f, 1f);

    public static readonly PanelStyle Panel = new(0.28f, 0.07f, Straw, new Vector2(0.05f, -0.09f), 0.16f, Shadow, DisabledColour: Ash);
    public static readonly PanelStyle Plate = new(0.14f, 0.035f, Straw with { A = 0.8f }, new Vector2(0.02f, -0.04f), 0.06f, Shadow, DisabledColour: Ash, TextPadding: 0.06f);
    public static readonly PanelStyle ButtonPlate = new(0.22f, 0.045f, Cream with { A = 0.9f }, new Vector2(0f, -0.07f), 0.08f, Shadow, DisabledColour: Ash, TextPadding: 0.08f);

    public const string LivesIcon = "heartLife";
    public const string CoinsIcon = "coinSprite";
    public const string MovesIcon = "movesIcon";

    /// <summary>
    /// A counter's own plate inside its panel, drawn under the counter's labels, with the icon of what it
    /// counts beside the number.
    /// </summary>
    public static SceneObject CounterPlate(Platform.Scene.Scene scene, SceneObject panel, string name, Vector3 at, Vector2 size, int order,
        string icon, Vector3 iconAt, float iconSize)
    {
        var plate = scene.CreateObject(name, panel);
        plate.Transform.LocalPosition = at;
        plate.AddComponent(new Image { Size = size, Color = BarTrack with { A = 0.55f }, SortingOrder = order, Style = Plate });
        Icon(scene, plate, name + "Icon", icon, iconAt, iconSize, order + 1);
        return plate;
    }

    /// <summary>The icon of what a counter counts, on the counter's plate beside its number.</summary>
    public static Image Icon(Platform.Scene.Scene scene, SceneObject plate, string name, string icon, Vector3 at, float size, int order)
    {
        var picture = scene.CreateObject(name, plate);
        picture.Transform.LocalPosition = at;
        return picture.AddComponent(new Image { SpriteName = icon, Size = new Vector2(size), SortingOrder = order });
    }

    /// <summary>How far a control keeps inside its panel's edge: clear of the border, with wood showing between.</summary>
    public const float EdgeMargin = 0.2f;

    /// <summary>A panel smaller than this on its shorter side is a plate (counters, marks, steps), drawn with a lighter touch.</summary>
    public const float PlateBelow = 0.9f;

    /// <summary>The style a plain rectangle of this size takes; null for one that covers the screen.</summary>
    public static PanelStyle? StyleFor(Vector2 size, bool isButton)
    {
        if (MathF.Abs(size.X) >= StartUp.ScreenKit.Width * 1.5f || MathF.Abs(size.Y) >= StartUp.ScreenKit.Height) return null;
        if (isButton) return ButtonPlate;
        return MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) < PlateBelow ? Plate : Panel;
    }

    /// <summary>Dresses every plain rectangle under the object that has no style of its own yet, and every button plate.</summary>
    public static void Dress(SceneObject root)
    {
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.SpriteName.Length != 0 || image.FillAmount < 1f) continue;
            bool button = image.Owner.GetComponent<Button>() is not null;
            // A panel made a button after it was built takes the button's look.
            if (image.Style is null || (button && (image.Style == Panel || image.Style == Plate))) image.Style = StyleFor(image.Size, button);
        }
    }
}
