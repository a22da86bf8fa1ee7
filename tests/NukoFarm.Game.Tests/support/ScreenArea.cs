using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Support;

/// <summary>Where a plate, a world picture or a line of text is drawn, in window pixels, to tell whether two of them overlap.</summary>
internal readonly record struct ScreenArea(Vector2 Centre, float HalfWidth, float HalfHeight)
{
    public ScreenArea(Vector2 centre, float half) : this(centre, half, half) { }

    public bool Overlaps(ScreenArea o) =>
        MathF.Abs(Centre.X - o.Centre.X) < HalfWidth + o.HalfWidth && MathF.Abs(Centre.Y - o.Centre.Y) < HalfHeight + o.HalfHeight;

    public float Top => Centre.Y - HalfHeight;

    private static ScreenArea Between(Vector2 a, Vector2 b) => new((a + b) / 2, MathF.Abs(b.X - a.X) / 2, MathF.Abs(b.Y - a.Y) / 2);

    /// <summary>A plate, by its picture's size: on the screen layer, or in the world through the board's camera.</summary>
    public static ScreenArea OfPlate(StartUpRig rig, SceneObject plate) =>
        Of(rig, plate, plate.GetComponent<Image>()?.Size ?? throw new InvalidOperationException(plate.Name + " has no picture"));

    /// <summary>A picture of the world, through the board's camera.</summary>
    public static ScreenArea OfSprite(StartUpRig rig, Sprite sprite) => Of(rig, sprite.Owner, sprite.Size);

    /// <summary>A line of text, its glyphs taken at 0.55 of the font size wide.</summary>
    public static ScreenArea OfText(StartUpRig rig, TextLabel label) =>
        Of(rig, label.Owner, new Vector2(label.Text.Length * 0.55f * label.FontSize, label.FontSize));

    private static ScreenArea Of(StartUpRig rig, SceneObject o, Vector2 size)
    {
        var (low, high) = Corners(o, size);
        if (Game.MainMenu.MainMenuRig.CanvasOf(o) is { } canvas)
            return Between(CanvasMapping.ToScreen(canvas, new Vector2(low.X, low.Y), rig.Engine.ScreenSize),
                CanvasMapping.ToScreen(canvas, new Vector2(high.X, high.Y), rig.Engine.ScreenSize));
        var camera = rig.Game.ViewController2.BoardCamera ?? rig.VC.cam?.GetComponent<Camera>() ?? rig.Engine.MainCamera!;
        return Between(camera.WorldToScreen(low, rig.Engine.ScreenSize), camera.WorldToScreen(high, rig.Engine.ScreenSize));
    }

    private static (Vector3, Vector3) Corners(SceneObject o, Vector2 size)
    {
        var at = o.Transform.Position;
        var s = o.Transform.LossyScale;
        var half = new Vector3(size.X * s.X / 2, size.Y * s.Y / 2, 0);
        return (at - half, at + half);
    }
}
