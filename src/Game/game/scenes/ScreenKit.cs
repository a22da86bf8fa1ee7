using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// Building blocks of the screen layer. Its units are the world units the panels move in: the layer is
/// 5.625 × 10 units, the view of the main camera on a 540 × 960 portrait screen, so a panel on screen stands
/// at x 0 and one parked at x −18.4 is out of sight.
/// </summary>
internal static class ScreenKit
{
    public const float Width = 5.625f;
    public const float Height = 10f;
    public const float CameraSize = 5f;
    public const float CameraZ = -10f;

    // The palette's owner is the panels' look; these are its names on the screen layer.
    public static readonly Rgba Night = PanelLooks.Night;
    public static readonly Rgba Meadow = PanelLooks.Meadow;
    public static readonly Rgba PanelWood = PanelLooks.Wood;
    public static readonly Rgba Cream = PanelLooks.Cream;
    public static readonly Rgba BarTrack = PanelLooks.BarTrack;
    public static readonly Rgba BarFill = PanelLooks.BarFill;

    public static SceneObject Camera(Platform.Scene.Scene scene, string name, Rgba background)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(0, 0, CameraZ);
        o.AddComponent(new Camera { Orthographic = true, OrthographicSize = CameraSize, Background = background });
        return o;
    }

    public static SceneObject Layer(Platform.Scene.Scene scene, string name, int order = 0)
    {
        var o = scene.CreateObject(name);
        o.AddComponent(new Canvas { ReferenceWidth = Width, ReferenceHeight = Height, Order = order });
        return o;
    }

    public static SceneObject Panel(Platform.Scene.Scene scene, SceneObject parent, string name, Vector2 size, Rgba colour, int order, Vector3 at = default)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.AddComponent(new Image { Size = size, Color = colour, SortingOrder = order, Style = PanelLooks.StyleFor(size, isButton: false) });
        return o;
    }

    public static TextLabel Label(Platform.Scene.Scene scene, SceneObject parent, string name, string text, float size, Vector3 at, int order, Rgba? colour = null)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        return o.AddComponent(new TextLabel { Text = text, FontSize = size, Color = colour ?? Cream, SortingOrder = order });
    }

    public static readonly Vector2 OkButtonSize = new(0.8f, 0.38f);

    /// <summary>The labelled control that closes a notice: "OK" on a small green button.</summary>
    public static SceneObject OkButton(Platform.Scene.Scene scene, SceneObject parent, Vector3 at, int order, Action onClick)
    {
        var button = Panel(scene, parent, "ButtonOK", OkButtonSize, ViewController.PlayButtonColour, order, at);
        button.GetComponent<Image>()!.Style = PanelLooks.StyleFor(OkButtonSize, isButton: true);
        button.AddComponent(new Button { Size = OkButtonSize }).AddListener(onClick);
        Label(scene, button, "text", "OK", 0.22f, Vector3.Zero, order + 1);
        return button;
    }

    /// <summary>
    /// The start-up picture: the night backdrop with the game's title. The boot scene and the main scene's
    /// loading cover draw it alike, so the screen does not change while one scene hands over to the next.
    /// </summary>
    public static SceneObject Splash(Platform.Scene.Scene scene, SceneObject parent, string name, string title, int order)
    {
        var backdrop = Panel(scene, parent, name, new Vector2(40f, 14f), Night, order);
        Label(scene, backdrop, "title", title, 0.62f, new Vector3(0, 1.2f, 0), order + 5);
        return backdrop;
    }

    /// <summary>The loading panel: its line of text over a bar, one bar object per step with its percentage, all hidden.</summary>
    public static (SceneObject Panel, TextLabel Line, SceneObject[] Bars) LoadingPanel(Platform.Scene.Scene scene, SceneObject parent, int order, params int[] steps)
    {
        var panel = Panel(scene, parent, "panelLoading", new Vector2(4.6f, 2.1f), PanelWood, order, new Vector3(0, -2.6f, 0));
        var line = Label(scene, panel, "progressBarText", "", 0.26f, new Vector3(0, 0.45f, 0), order + 3);
        Panel(scene, panel, "progressBarTrack", new Vector2(3.8f, 0.36f), BarTrack, order + 1, new Vector3(0, -0.3f, 0));
        var bars = new SceneObject[steps.Length];
        for (int i = 0; i < steps.Length; i++)
        {
            var bar = scene.CreateObject("progressBar" + steps[i], panel);
            bar.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
            bar.AddComponent(new Image { Size = new Vector2(3.7f, 0.26f), Color = BarFill, SortingOrder = order + 2, FillAmount = steps[i] / 100f });
            Label(scene, bar, "percent", steps[i] + " %", 0.24f, new Vector3(0, -0.55f, 0), order + 3);
            bar.SetActive(false);
            bars[i] = bar;
        }
        return (panel, line, bars);
    }
}
