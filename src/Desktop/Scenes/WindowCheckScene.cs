using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Scenes;

/// <summary>
/// The host's own check picture: the eight fruit sprites in two rows of four under the title, seen by an
/// orthographic camera. The window shows it until the game brings scenes of its own; the window test
/// photographs it.
/// </summary>
internal static class WindowCheckScene
{
    public const string Name = "WindowCheck";
    public const string Title = "NukoFarm";

    public static readonly IReadOnlyList<string> Fruits = new[]
    {
        "bean_blue", "bean_green", "bean_orange", "bean_purple",
        "bean_red", "bean_white", "bean_yellow", "flor",
    };

    public const int Columns = 4;
    public const float Spacing = 1.3f;
    public const float SpriteSize = 1.2f;
    public static readonly Rgba Background = new(0.11f, 0.12f, 0.16f);

    public static void Build(Platform.Scene.Scene scene)
    {
        CameraAndTitle(scene, Title, Background);

        var grid = scene.CreateObject("Fruits");
        int rows = (Fruits.Count + Columns - 1) / Columns;
        for (int i = 0; i < Fruits.Count; i++)
        {
            int column = i % Columns, row = i / Columns;
            var fruit = scene.CreateObject(Fruits[i], grid);
            fruit.Transform.LocalPosition = new Vector3(
                (column - (Columns - 1) / 2f) * Spacing,
                ((rows - 1) / 2f - row) * Spacing,
                0);
            fruit.AddComponent(new Sprite { SpriteName = Fruits[i], Size = new Vector2(SpriteSize, SpriteSize) });
        }
    }

    /// <summary>The check pictures' orthographic camera over the background colour, and their title near the top.</summary>
    internal static void CameraAndTitle(Platform.Scene.Scene scene, string text, Rgba background)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent(new Camera { Orthographic = true, OrthographicSize = 5f, Background = background });

        var title = scene.CreateObject("Title");
        title.Transform.Position = new Vector3(0, 2.6f, 0);
        title.AddComponent(new TextLabel { Text = text, FontSize = 1f, Color = Rgba.White });
    }
}
