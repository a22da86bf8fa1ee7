using System.Numerics;
using NukoFarm.Platform.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

/// <summary>
/// The pointer as the board reads it in one frame: its edges, its world point through the board camera, the
/// topmost 2D collider there and the first five characters of that object's name ("nothi" for nothing).
/// Every query of one frame at one pointer position sees the same object.
/// </summary>
public readonly struct BoardTouch
{
    public const string NothingPrefix = "nothi";

    public BoardTouch(bool pressed, bool released, bool isDown, Vector2 screen, Vector2 world, Collider2D? collider)
    {
        Pressed = pressed;
        Released = released;
        IsDown = isDown;
        Screen = screen;
        World = world;
        Collider = collider;
        Hit = collider is { IsAttached: true } c && !c.Owner.IsDestroying ? c.Owner : null;
        Prefix = Hit is null ? NothingPrefix : PrefixOf(Hit.Name);
    }

    public bool Pressed { get; }
    public bool Released { get; }
    public bool IsDown { get; }
    public Vector2 Screen { get; }
    public Vector2 World { get; }
    public Collider2D? Collider { get; }
    /// <summary>The object whose collider is under the pointer; null for nothing.</summary>
    public SceneObject? Hit { get; }
    public string Prefix { get; }
    /// <summary>The piece record of the object under the pointer; floor and effect objects carry none.</summary>
    public Shape? Shape => Hit?.GetComponent<Shape>();
    public Vector3 HitPosition => Hit?.Transform.Position ?? Vector3.Zero;

    public static string PrefixOf(string name) => name.Length <= 5 ? name : name[..5];
}

// How the touch input reads the pointer, and the pairing of every touch-state write with its light.
public sealed partial class TouchInput
{
    /// <summary>The pointer of this frame through the board camera (the main camera when the board has none).</summary>
    internal BoardTouch ReadTouch()
    {
        var engine = Game.Engine;
        var input = engine.Input;
        var world = WorldPointOf(input.Position);
        var collider = Physics.Point(engine.Scenes.Active, engine.SortingLayers, world);
        return new BoardTouch(input.Pressed, input.Released, input.IsDown, input.Position, world, collider);
    }

    /// <summary>The world point under a screen point, through the board camera.</summary>
    internal Vector2 WorldPointOf(Vector2 screen)
    {
        var engine = Game.Engine;
        var camera = ViewController.cam is { IsDestroyed: false } ? ViewController.cam.GetComponent<Camera>() : null;
        camera ??= engine.MainCamera;
        return camera?.ScreenToWorld(screen, engine.ScreenSize) ?? screen;
    }

    /// <summary>Writes the touch state alone: the light is set apart, or stays as it is.</summary>
    public void EnterTouchStateUnlit(TouchState value) => state = value;

    /// <summary>Writes the touch state and shows its light: None green, SelectionStarted amber, Animating red.</summary>
    internal void SetTouchState(TouchState value)
    {
        state = value;
        Game.StatusLight.semaforo(value switch
        {
            TouchState.None => "v",
            TouchState.SelectionStarted => "a",
            _ => "r",
        });
    }

    /// <summary>A piece that still exists and is not being destroyed in this frame.</summary>
    internal static bool IsAlive(SceneObject? piece) => piece is { IsDestroying: false };

    /// <summary>Two world positions closer than 0.00001 count as one.</summary>
    internal static bool SamePosition(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 0.00001f * 0.00001f;
}
