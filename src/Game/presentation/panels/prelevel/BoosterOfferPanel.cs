/*
 * Builds the booster-by-video offer under a screen layer and stores its objects on the levels
 * manager and the button pulse manager, where BoosterOffer finds them. Build makes the panel
 * first, since the label, stations, pictures and buttons are its children, and returns it hidden.
 * BoosterOffer then shows it and drives the pictures from station to station.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.StartUp;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The booster-by-video offer on the screen layer: its text, the four booster pictures over an oval of
/// sixteen stations with the front at the bottom, and the Watch and Play controls. Parked to the right.
/// </summary>
public static class BoosterOfferPanel
{
    public const int Order = 34;
    public static readonly Vector2 Size = new(5.4f, 5.2f);
    public static readonly Vector2 PictureSize = new(0.8f, 0.8f);
    public static readonly Vector2 ButtonSize = new(2.1f, 0.7f);
    public const string WatchButtonName = "WatchVideoButton", PlayButtonName = "Play2Button";

    public static SceneObject Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var levels = game.LevelsManager;
        var pulses = game.ButtonsPulseManager;
        var panel = ScreenKit.Panel(scene, layer, "panelWatchVideoForBooster", Size, ScreenKit.PanelWood, Order, Inicio.BoosterOfferParking);
        panel.AddComponent(new GroupOpacity { Alpha = 1f });
        levels.WatchVideoForBoosterText = ScreenKit.Label(scene, panel, "WatchVideoForBoosterText", "", 0.26f, new Vector3(0, 2.1f, 0), Order + 3);

        for (int j = 0; j < LevelsManager.RouletteStations; j++)
        {
            // Station 0 sits at -90 degrees, the front at (0, -0.2); steps of 22.5 degrees put
            // station 4 at (1.8, 0.5) and station 8 at the back, (0, 1.2). StationLooks uses the
            // same indexes, so its largest scale falls at the front.
            float angle = -MathF.PI / 2 + j * 2 * MathF.PI / LevelsManager.RouletteStations;
            var point = scene.CreateObject("point" + (j + 1), panel);
            point.Transform.LocalPosition = new Vector3(1.8f * MathF.Cos(angle), 0.5f + 0.7f * MathF.Sin(angle), 0);
            levels.points[j] = point;
        }
        // The pictures get no position here, as opening the offer parks them above the panel.
        // KindOfBooster compares these references to name the reward.
        levels.QV_Video = Picture(scene, panel, "QV_Video", "Sprites/QVFicha");
        levels.Lives_Video = Picture(scene, panel, "Lives_Video", "Sprites/keycap3");
        levels.Joker_Video = Picture(scene, panel, "Joker_Video", "Sprites/JokerRainbow");
        levels.CherryB_Video = Picture(scene, panel, "CherryB_Video", "Sprites/cherryBomb");

        pulses.WatchVideoButton = PreLevelPanel.Button(scene, game, panel, WatchButtonName, LevelCycleTexts.WatchVideoForBoosterButton,
            ButtonSize, ViewController.PlayButtonColour, new Vector3(-1.2f, -1.9f, 0), levels.WatchVideoForBoosterPressed, Order);
        pulses.Play2Button = PreLevelPanel.Button(scene, game, panel, PlayButtonName, LevelCycleTexts.PreLevelPlay,
            ButtonSize, MainScene.QuietButtonColour, new Vector3(1.2f, -1.9f, 0), game.ViewController.NoBoosterVideo, Order);

        // Stays inactive until CallanimateBoosterSeleccion activates and places it.
        panel.SetActive(false);
        levels.panelWatchVideoForBooster = panel;
        return panel;
    }

    private static SceneObject Picture(Platform.Scene.Scene scene, SceneObject parent, string name, string sprite)
    {
        var o = scene.CreateObject(name, parent);
        // The roulette's dimming and fading go through this Image's colour; without it SetColour
        // does nothing.
        o.AddComponent(new Image { Size = PictureSize, SpriteName = sprite, SortingOrder = Order + 2 });
        return o;
    }
}
