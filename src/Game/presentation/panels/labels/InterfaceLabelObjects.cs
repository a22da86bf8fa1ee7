using NukoFarm.Game.Presentation.Panels.Menus;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>
/// The fixed labels of the main menu, the settings, the rating prompt and the character choice that the
/// language routines write by name: the ones that already stand on a panel are bound, the rest are placed
/// on their panel. Each reads its text in the player's language at once; the drawing keeps it to its plate.
/// </summary>
public static class InterfaceLabelObjects
{
    public const float NicknameRowY = -1.8f;
    public const int SettingsOrder = SoundSettingsControls.Order;

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        if (vc.Panel_Inicial is { IsDestroyed: false } menu) MainMenu(game, scene, menu);
        if (vc.panelSettings is { IsDestroyed: false } settings) Settings(game, scene, settings);
        LevelLabels(game, scene);
        if (vc.PanelRateGame is { IsDestroyed: false } rate)
        {
            BindChild(game, rate, "question", "Inicio.rateBody");
            Place(game, scene, rate, "rateTitle", "Inicio.rateTitle", new Vector3(0, 1.45f, 0), 0.3f, MainScene.RatePanelOrder + 2);
        }
        if (game.Inicio.panelCharacter is { IsDestroyed: false } character)
        {
            BindChild(game, character, "title", "Inicio.characterTitle");
            Place(game, scene, character, "characterText", "Inicio.characterText", new Vector3(0, -1.85f, 0), 0.26f,
                MainScene.CharacterPanelOrder + 3);
        }
        if (vc.panelNoLives is { IsDestroyed: false } noLives && SceneObject.Live(vc.ButtonWatchVideoAD) is null) WatchVideoControl(game, scene, noLives);
        // The buy-lives panel is the second lives window, with the second next-life countdown; the extra-moves offer's
        // video countdown tells when the free moves of a video come back.
        if (vc.panelBuyLives is { IsDestroyed: false } buyLives)
        {
            BindChild(game, buyLives, "title", "ViewController.NoMoreLives2");
            BindChild(game, buyLives, "caption", "ViewController.nextLiveIn2");
        }
        if (vc.PanelVideoTimer is { IsDestroyed: false } videoTimer) BindChild(game, videoTimer, "caption", "ViewController.nextFreeMoves");
        MenuLabelControls.Build(game, scene);
        BoosterCounters.Build(game, scene);
        TieBreakerPanel.Build(game, scene);
    }

    public static readonly Vector2 WatchVideoSize = new(3.4f, 0.5f);

    /// <summary>The no-lives window's watch-a-video control under the countdown: it names the reward and asks for the video.</summary>
    private static void WatchVideoControl(NukoGame game, Platform.Scene.Scene scene, SceneObject window)
    {
        var vc = game.ViewController;
        var order = window.GetComponent<Image>()?.SortingOrder ?? 30;
        var button = ScreenKit.Panel(scene, window, "ButtonWatchVideoAD", WatchVideoSize, ViewController.PlayButtonColour, order + 1, new Vector3(0, -1.28f, 0));
        button.GetComponent<Image>()!.Style = PanelLooks.StyleFor(WatchVideoSize, isButton: true);
        button.AddComponent(new Button { Size = WatchVideoSize }).AddListener(() =>
        {
            vc.kindOfReward1Live();
            game.AdMobManager.CallshowRewardedVideo();
        });
        Place(game, scene, button, "watchVideo", "ViewController.watchVideo", Vector3.Zero, 0.17f, order + 2);
        vc.ButtonWatchVideoAD = button;
    }

    private static void MainMenu(NukoGame game, Platform.Scene.Scene scene, SceneObject menu)
    {
        var vc = game.ViewController;
        BindChild(game, menu, "counters/livesCaption", "ViewController.livesTextMainMenu");
        BindChild(game, menu, "ButtonSettings/text", "ViewController.SettingsMainMenu");

        // Between the lives timer and the play button; shown once every level made has been played.
        var soon = ScreenKit.Panel(scene, menu, "moreLevelsSoon", new Vector2(4.2f, 0.5f), ScreenKit.PanelWood, 4, new Vector3(0, -1.45f, 0));
        Place(game, scene, soon, "moreLevelsSoonText", "ViewController.moreLevelsSoonText", Vector3.Zero, 0.4f, 5);
        soon.SetActive(false);
        vc.moreLevelsSoon = soon;
    }

    /// <summary>
    /// The pause menu's two levels buttons, and the level being played: under the pause menu's title, and at the
    /// head of the landscape side bar.
    /// </summary>
    private static void LevelLabels(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        if (vc.panelMainMenu is { IsDestroyed: false } pause)
        {
            BindChild(game, pause, "ButtonGoLevelsGreen/text", "ViewController.LevelsTextMainMenu");
            BindChild(game, pause, "ButtonGoLevelsRed/text", "ViewController.LevelsTextMainMenu_Red");
            vc.nivelLabel = Level(scene, pause, "nivelLabel", new Vector3(0, 1.28f, 0), 0.28f, MainScene.MenuPanelOrder + 2);
        }
        if (game.ViewController2.PanelSideBoard?.Find("SideCounters") is { IsDestroyed: false } side)
            // Left of the coin plate at the top of the bar.
            vc.nivelLabel3 = Level(scene, side, "nivelLabel3", new Vector3(-0.55f, 3.18f, 0), 0.26f, 14);
    }

    private static TextLabel Level(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, float size, int order) =>
        ScreenKit.Label(scene, parent, name, "", size, at, order);

    private static void Settings(NukoGame game, Platform.Scene.Scene scene, SceneObject settings)
    {
        var network = game.NetworkController;
        Place(game, scene, settings, "SettingsMenuLabel", "ViewController.SettingsMenuLabel", new Vector3(0, 1.85f, 0),
            0.32f, SettingsOrder + 1);

        BindChild(game, settings, "SettingsTop/BoardSizeText", "ViewController.screenSizeLabel");
        BindChild(game, settings, "ButtonHowToPlay/text", "ViewController.HowToPlay");

        // The nickname and its limit share the line under the sound rows.
        var nickname = ScreenKit.Label(scene, settings, "currentNicknameTextSett", "", 0.2f, new Vector3(-1.3f, NicknameRowY, 0), SettingsOrder + 1);
        nickname.Text = LevelCycleTexts.NicknameCaption(game.PublicData.idioma) + network.nickame;
        network.currentNicknameTextSett = nickname;
        network.max10TextSett = Place(game, scene, settings, "max10TextSett", "NetworkController.max10TextSett", new Vector3(1.3f, NicknameRowY, 0),
            0.2f, SettingsOrder + 1);
    }

    /// <summary>A new label on its panel, registered under the catalogue's name and reading its first text now.</summary>
    internal static TextLabel Place(NukoGame game, Platform.Scene.Scene scene, SceneObject parent, string objectName, string labelName,
        Vector3 at, float size, int order) =>
        Bind(game, ScreenKit.Label(scene, parent, objectName, "", size, at, order), labelName);

    /// <summary>A label the panel already has (by its path under the panel), now also written by the language routines.</summary>
    private static void BindChild(NukoGame game, SceneObject panel, string path, string labelName)
    {
        if (panel.Find(path)?.GetComponent<TextLabel>() is { } label) Bind(game, label, labelName);
        else game.Log.Warn($"{panel.Name} has no label {path} for {labelName}");
    }

    /// <summary>A label made elsewhere, registered under the catalogue's name and reading its first text now.</summary>
    internal static TextLabel Bind(NukoGame game, TextLabel label, string labelName)
    {
        game.Captions.Name(labelName, label);
        // From now on the language routines write it by its name, and only they.
        game.Captions.Forget(label);
        var row = LevelCycleTexts.InterfaceLabels.FirstOrDefault(r => r.Label == labelName && r.Level == LevelCycleTexts.AnyLevel);
        if (row is not null && LevelCycleTexts.Compose(row, game.PublicData.idioma, 0) is { } text) label.Text = text;
        return label;
    }
}
