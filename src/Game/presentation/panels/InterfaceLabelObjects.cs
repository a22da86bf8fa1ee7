using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The fixed labels of the main menu, the settings, the rating prompt and the character choice that the
/// language routines write by name: the ones that already stand on a panel are bound, the rest are placed
/// on their panel. Each reads its text in the player's language at once and keeps inside its plate.
/// </summary>
public static class InterfaceLabelObjects
{
    public static readonly Vector2 StepSize = new(0.5f, 0.5f);
    public static readonly Vector2 ExtrasSize = new(5.6f, 1.9f);
    public const int SettingsOrder = SoundSettingsControls.Order;

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        if (vc.Panel_Inicial is { IsDestroyed: false } menu) MainMenu(game, scene, menu);
        if (vc.panelSettings is { IsDestroyed: false } settings) Settings(game, scene, settings);
        LevelLabels(game, scene);
        if (vc.PanelRateGame is { IsDestroyed: false } rate)
        {
            BindChild(game, rate, "question", "Inicio.rateBody", new Vector2(4.4f, 0.7f));
            Place(game, scene, rate, "rateTitle", "Inicio.rateTitle", new Vector3(0, 1.45f, 0), new Vector2(4.4f, 0.3f), MainScene.RatePanelOrder + 2);
        }
        if (game.Inicio.panelCharacter is { IsDestroyed: false } character)
        {
            BindChild(game, character, "title", "Inicio.characterTitle", new Vector2(5.0f, 0.45f));
            Place(game, scene, character, "characterText", "Inicio.characterText", new Vector3(0, -1.85f, 0), new Vector2(5.0f, 0.26f),
                MainScene.CharacterPanelOrder + 3);
        }
        // The pre-level panel's tips are one line each; a long one is drawn smaller rather than past the panel.
        Fit(game.LevelsManager.IntroTitulo, new Vector2(PreLevelPanel.Size.X - 0.3f, 0.36f));
        Fit(game.LevelsManager.IntroBody, new Vector2(PreLevelPanel.Size.X - 0.3f, 0.6f));
        BoosterCounters.Build(game, scene);
    }

    private static void Fit(TextLabel? label, Vector2 plate)
    {
        if (label is { IsAttached: true }) label.Owner.AddComponent(new PlateFit(plate, label.FontSize));
    }

    private static void MainMenu(NukoGame game, Platform.Scene.Scene scene, SceneObject menu)
    {
        var vc = game.ViewController;
        BindChild(game, menu, "counters/livesCaption", "ViewController.livesTextMainMenu", new Vector2(1.9f, 0.4f));
        // Under the settings button, as the player's name stands under the picture on the other side.
        Place(game, scene, menu, "SettingsMainMenu", "ViewController.SettingsMainMenu",
            SoundSettingsControls.OpenerAt + new Vector3(0, -0.6f, 0), new Vector2(1.4f, 0.28f), 5);

        // Between the lives timer and the play button; shown once every level made has been played.
        var soon = ScreenKit.Panel(scene, menu, "moreLevelsSoon", new Vector2(4.2f, 0.5f), ScreenKit.PanelWood, 4, new Vector3(0, -1.45f, 0));
        Place(game, scene, soon, "moreLevelsSoonText", "ViewController.moreLevelsSoonText", Vector3.Zero, new Vector2(4.0f, 0.4f), 5);
        soon.SetActive(false);
        vc.moreLevelsSoon = soon;
    }

    /// <summary>The level being played: under the pause menu's title, and at the head of the landscape side bar.</summary>
    private static void LevelLabels(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        if (vc.panelMainMenu is { IsDestroyed: false } pause)
            vc.nivelLabel = Level(scene, pause, "nivelLabel", new Vector3(0, 1.28f, 0), new Vector2(4.2f, 0.28f), MainScene.MenuPanelOrder + 2);
        if (game.ViewController2.PanelSideBoard?.Find("SideCounters") is { IsDestroyed: false } side)
            vc.nivelLabel3 = Level(scene, side, "nivelLabel3", new Vector3(0, 3.13f, 0), new Vector2(2.4f, 0.26f), 14);
    }

    private static TextLabel Level(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, Vector2 plate, int order)
    {
        var label = ScreenKit.Label(scene, parent, name, "", plate.Y, at, order);
        label.Owner.AddComponent(new PlateFit(plate, plate.Y));
        return label;
    }

    private static void Settings(NukoGame game, Platform.Scene.Scene scene, SceneObject settings)
    {
        var network = game.NetworkController;
        Place(game, scene, settings, "SettingsMenuLabel", "ViewController.SettingsMenuLabel", new Vector3(0, 1.85f, 0),
            new Vector2(5.2f, 0.32f), SettingsOrder + 1);

        // The board size and the nickname, on a plate of their own under the sound rows.
        var extras = ScreenKit.Panel(scene, settings, "SettingsExtras", ExtrasSize, ScreenKit.PanelWood, SettingsOrder - 1,
            new Vector3(0, -2.1f - ExtrasSize.Y / 2 - 0.05f, 0));
        Place(game, scene, extras, "screenSizeLabel", "ViewController.screenSizeLabel", new Vector3(-0.9f, 0.45f, 0),
            new Vector2(3.0f, 0.3f), SettingsOrder + 1);
        Step(game, scene, extras, "ScreenSizeDown", "-", new Vector3(1.4f, 0.45f, 0), game.Inicio.DecreaseOrthographicSizeCamera);
        Step(game, scene, extras, "ScreenSizeUp", "+", new Vector3(2.2f, 0.45f, 0), game.Inicio.IncreaseOrthographicSizeCamera);

        var nickname = ScreenKit.Label(scene, extras, "currentNicknameTextSett", "", 0.28f, new Vector3(0, -0.2f, 0), SettingsOrder + 1);
        nickname.Text = LevelCycleTexts.NicknameCaption(game.PublicData.idioma) + network.nickame;
        nickname.Owner.AddComponent(new PlateFit(new Vector2(5.2f, 0.3f), nickname.FontSize));
        network.currentNicknameTextSett = nickname;
        var max10 = Place(game, scene, extras, "max10TextSett", "NetworkController.max10TextSett", new Vector3(0, -0.65f, 0),
            new Vector2(5.2f, 0.22f), SettingsOrder + 1);
        network.max10TextSett = max10;
    }

    private static void Step(NukoGame game, Platform.Scene.Scene scene, SceneObject parent, string name, string text, Vector3 at, Action press)
    {
        var button = ScreenKit.Panel(scene, parent, name, StepSize, MainScene.QuietButtonColour, SettingsOrder + 1, at);
        button.AddComponent(new Button { Size = StepSize }).AddListener(press);
        ScreenKit.Label(scene, button, "text", text, 0.4f, Vector3.Zero, SettingsOrder + 2);
    }

    /// <summary>A new label on its panel, registered under the catalogue's name and reading its first text now.</summary>
    private static TextLabel Place(NukoGame game, Platform.Scene.Scene scene, SceneObject parent, string objectName, string labelName,
        Vector3 at, Vector2 plate, int order) =>
        Bind(game, ScreenKit.Label(scene, parent, objectName, "", plate.Y, at, order), labelName, plate);

    /// <summary>A label the panel already has (by its path under the panel), now also written by the language routines.</summary>
    private static void BindChild(NukoGame game, SceneObject panel, string path, string labelName, Vector2 plate)
    {
        if (panel.Find(path)?.GetComponent<TextLabel>() is { } label) Bind(game, label, labelName, plate);
        else game.Log.Warn($"{panel.Name} has no label {path} for {labelName}");
    }

    private static TextLabel Bind(NukoGame game, TextLabel label, string labelName, Vector2 plate)
    {
        game.Captions.Name(labelName, label);
        var row = LevelCycleTexts.InterfaceLabels.FirstOrDefault(r => r.Label == labelName && r.Level == LevelCycleTexts.AnyLevel);
        if (row is not null && LevelCycleTexts.Compose(row, game.PublicData.idioma, 0) is { } text) label.Text = text;
        label.Owner.AddComponent(new PlateFit(plate, label.FontSize));
        return label;
    }
}
