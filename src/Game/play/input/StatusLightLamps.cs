using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

/// <summary>
/// The lamps of the status light on the game frame, bottom right below the board, opposite the menu
/// button: green, amber and red in a row, and the watchdog's two warning lamps beside the red one. Every lamp
/// starts hidden; the light shows one of the three. The lamps are the round ring picture, tinted.
/// </summary>
internal static class StatusLightLamps
{
    public const string RootName = "semaforo";
    public const string LampSprite = "selected";

    public static readonly Rgba Green = new(0.30f, 0.85f, 0.30f, 1f);
    public static readonly Rgba Amber = new(1f, 0.72f, 0.15f, 1f);
    public static readonly Rgba Red = new(0.92f, 0.18f, 0.15f, 1f);

    private static readonly Vector2 LampSize = new(0.24f, 0.24f);
    private static readonly Vector2 WarningSize = new(0.13f, 0.13f);
    private const float Spacing = 0.3f;
    private const int Order = 9;

    /// <summary>
    /// Builds the lamps under <paramref name="frame"/> (the game frame, shown exactly while a game is on) at
    /// the screen point (<paramref name="x"/>, <paramref name="y"/>) of the red lamp.
    /// </summary>
    public static SceneObject Build(NukoGame game, Platform.Scene.Scene scene, SceneObject frame, float x, float y)
    {
        var light = game.StatusLight;
        var root = scene.CreateObject(RootName, frame);
        root.Transform.Position = new Vector3(x, y, 0);

        light.UseLamps(
            Lamp("luzVerde", new Vector2(-2 * Spacing, 0), LampSize, Green),
            Lamp("LuzAmarilla", new Vector2(-Spacing, 0), LampSize, Amber),
            Lamp("LuzRoja", Vector2.Zero, LampSize, Red),
            Lamp("LuzRoja1", new Vector2(0.24f, 0.07f), WarningSize, Red),
            Lamp("LuzRoja2", new Vector2(0.24f, -0.07f), WarningSize, Red),
            Lamp("LuzRoja3", new Vector2(0.38f, 0f), WarningSize, Red));
        return root;

        SceneObject Lamp(string name, Vector2 at, Vector2 size, Rgba colour)
        {
            var lamp = scene.CreateObject(name, root);
            lamp.Transform.LocalPosition = new Vector3(at, 0);
            lamp.AddComponent(new Image { SpriteName = LampSprite, Size = size, Color = colour, SortingOrder = Order });
            lamp.SetActive(false);
            return lamp;
        }
    }
}
