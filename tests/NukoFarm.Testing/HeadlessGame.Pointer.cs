using System.Numerics;
using NukoFarm.Platform.Drawing;

namespace NukoFarm.Testing;

/// <summary>A sprite as a frame would draw it.</summary>
public readonly record struct DrawnSprite(string Name, Vector3 Position, float Alpha, bool ScreenSpace, string ObjectName);

/// <summary>Pointer events at world or screen points, one frame each; what a frame would draw, as lists.</summary>
public sealed partial class HeadlessGame
{
    /// <summary>Screen pixel of a world point through the main camera.</summary>
    public Vector2 ToScreen(Vector2 world)
    {
        var cam = Engine.MainCamera ?? throw new InvalidOperationException("the scene has no camera to aim through");
        return cam.WorldToScreen(new Vector3(world, 0), Engine.ScreenSize);
    }

    public void PressScreen(Vector2 screen) { Engine.Input.QueueDown(screen); Engine.Frame(); }
    public void ReleaseScreen(Vector2 screen) { Engine.Input.QueueUp(screen); Engine.Frame(); }
    public void PressWorld(Vector2 world) => PressScreen(ToScreen(world));
    public void ReleaseWorld(Vector2 world) => ReleaseScreen(ToScreen(world));

    /// <summary>A press and a release at one point, one frame each.</summary>
    public void TapScreen(Vector2 screen) { PressScreen(screen); ReleaseScreen(screen); }
    public void TapWorld(Vector2 world) => TapScreen(ToScreen(world));

    /// <summary>Presses at one world point, moves to another over some frames and releases there.</summary>
    public void DragWorld(Vector2 from, Vector2 to, int frames = 6)
    {
        PressWorld(from);
        for (int i = 1; i <= frames; i++)
        {
            Engine.Input.QueueMove(ToScreen(Vector2.Lerp(from, to, i / (float)frames)));
            Engine.Frame();
        }
        ReleaseWorld(to);
    }

    public void PressBack() { Engine.Input.QueueBack(); Engine.Frame(); }

    /// <summary>Every sprite and image the current frame would draw, in drawing order.</summary>
    public List<DrawnSprite> VisibleSprites()
    {
        var list = Engine.CollectDrawList();
        return list.World.Concat(list.Screen)
            .Where(d => d.Kind is DrawKind.Sprite or DrawKind.Image && d.Name != "")
            .Select(d => new DrawnSprite(d.Name, d.Position, d.Color.A, d.ScreenSpace, d.Source.Name))
            .ToList();
    }

    /// <summary>Every text the current frame would draw.</summary>
    public List<string> VisibleTexts() =>
        Engine.CollectDrawList().All.Where(d => d.Kind == DrawKind.Text).Select(d => d.Text).ToList();
}
