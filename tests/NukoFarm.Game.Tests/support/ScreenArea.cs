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

    /// <summary>A plate of the screen layer, by its picture's size.</summary>
    public static ScreenArea OfPlate(StartUpRig rig, SceneObject plate)
    {
        var canvas = Game.MainMenu.MainMenuRig.CanvasOf(plate) ?? throw new InvalidOperationException(plate.Name + " is not on the screen layer");
        var size = plate.GetComponent<Image>()?.Size ?? throw new InvalidOperationException(plate.Name + " has no picture");
        var (low, high) = Corners(plate, size);
        return Between(CanvasMapping.ToScreen(canvas, new Vector2(low.X, low.Y), rig.Engine.ScreenSize),
            CanvasMapping.ToScreen(canvas, new Vector2(high.X, high.Y), rig.Engine.ScreenSize));
    }

    /// <summary>A picture of the world, through the board's camera.</summary>
    public static ScreenArea OfSprite(StartUpRig rig, Sprite sprite)
    {
        var camera = rig.VC.cam?.GetComponent<Camera>() ?? rig.Engine.MainCamera!;
        var (low, high) = Corners(sprite.Owner, sprite.Size);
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
