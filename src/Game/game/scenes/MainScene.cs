using NukoFarm.Game.Play.Input;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Cycle;
using NukoFarm.Game.Presentation.Panels.Menus;
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Presentation.Panels.Labels;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Presentation.Panels.Texts;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// Builds "MainScene": the game camera, the screen layer with the loading display, the main menu, the
/// no-lives window, the update panel, the game frame with its counters and status light, and the driver
/// of the controllers. The controllers live as long as the game; the scene hands them its objects each
/// time it is built, and the driver's first frame runs the start-up chain.
/// </summary>
internal static partial class MainScene
{
    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var captions = game.Captions;
        string idioma = game.PublicData.idioma;

        // The shipped game runs without its log; a developer run asks the host to keep it.
        if (!game.KeepsLogging && !game.Developer.IsOn) game.Log.Enabled = false;

        vc.PrepareForMainScene();

        vc.cam = ScreenKit.Camera(scene, "cam", ScreenKit.Meadow);
        BoardFrameLayout.Build(game, scene);
        EditionBorders.Build(game, scene);
        var layer = ScreenKit.Layer(scene, "PanelALL_MENUS");
        vc.PanelALL_MENUS = layer;

        vc.Panel_Inicial = BuildMainMenu(game, scene, layer, captions, idioma);
        vc.panelNoLives = BuildNoLivesWindow(game, scene, layer, captions, idioma);
        vc.PanelUpdateGame = UpdatePanel.Build(game, scene, layer);
        GoalWindowPanels.Build(game, scene, layer);
        PreLevelPanel.Build(game, scene, layer);
        BoosterOfferPanel.Build(game, scene, layer);
        BuildMenuPanels(game, scene, layer);
        SoundSettingsControls.Build(game, scene, layer, vc.panelSettings);
        MenuSettingsPanels.Build(game, scene, layer);
        Economy.QuitLevelPanel.BuildLeaveControl(game, scene);
        BuildWinPanels(game, scene, layer);
        BuildResultPanels(game, scene, layer);
        game.CharacterRoster.BuildModels(scene);
        Farm.FarmSceneBuilder.Build(game, scene);
        Farm.FarmPanels.Build(game, scene, layer);
        Farm.FarmVideo.BuildScenery(game, scene);
        BackdropLayout.Build(game, scene, layer);
        var gameFrame = GoalCounterLabels.Build(game, scene, layer);
        SideCounterLabels.Build(game, scene, gameFrame);
        Versus.VersusPanelObjects.Build(game, scene);
        Versus.TurnSignObjects.Build(game, scene, gameFrame);
        Versus.VersusMenuObjects.Build(game, scene, layer);
        Versus.Ai.HandCursorObjects.Build(game, scene);
        StatusLightLamps.Build(game, scene, gameFrame, ScreenKit.Width / 2 - 0.8f, -ScreenKit.Height / 2 + 0.5f);
        InterfaceLabelObjects.Build(game, scene);
        Versus.Online.OnlinePanelObjects.Build(game, scene, layer);
        SoundSettingsControls.BuildPanelSwitches(game, scene);
        Economy.BoosterUsePanels.Build(game, scene, layer);
        Economy.VideoPanels.Build(game, scene, layer);
        Economy.RewardFlightObjects.Build(game, scene, layer);
        Economy.MagicalItemObjects.Build(game, scene, layer);
        FloatingScoreLabels.Build(game, scene);
        BoardNoticeLabels.Build(game, scene);
        TutorialCardPanels.Build(game, scene);
        TutorialBoardPanels.Build(game, scene);
        Play.Blast.BlastTemplates.Build(game, scene);
        EffectTemplates.Build(game, scene);

        vc.PanelCoverForLoading = ScreenKit.Splash(scene, layer, "PanelCoverForLoading", EditionTitle(game.Edition), 40);
        var (panel, line, bars) = ScreenKit.LoadingPanel(scene, layer, 50, 25, 50, 75, 85, 100);
        vc.panelLoading = panel;
        vc2.progressBarText = line;
        (vc.progressBar25, vc.progressBar50, vc.progressBar75, vc.progressBar85, vc.progressBar100) = (bars[0], bars[1], bars[2], bars[3], bars[4]);
        // A scene switched to at the end of a frame is drawn once before its load step runs: it already shows
        // the loading panel at its first step, as that step will.
        vc.ShowFirstLoadingStep();
        vc.ShowStoreNotice(scene, layer);

        if (game.Developer.IsOn) DeveloperPanel.Build(game, scene, layer);
        PanelLooks.Dress(layer);

        var driver = scene.CreateObject("ViewController");
        driver.AddComponent(new ControllerDriver(game));
        game.SoundManager.Host = driver;
        game.SoundManager.OnFirstEnable();
    }

    public static string EditionTitle(Edition edition) => edition switch
    {
        Edition.GlimRow => "GlimRow",
        Edition.Pardolo => "Pardolo",
        _ => "Nuko Farm",
    };

    private static SceneObject BuildMainMenu(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, LabelTexts captions, string idioma)
    {
        var vc = game.ViewController;
        var inicio = game.Inicio;
        var menu = scene.CreateObject("Panel_Inicial", layer);
        ScreenKit.Label(scene, menu, BoardFrameLayout.MenuTitleName, EditionTitle(game.Edition), 0.7f, new Vector3(0, 3.2f, 0), 5);

        // The remembered player's picture and name; the profile step shows them while the login is remembered.
        var picture = scene.CreateObject("ProfilePic", menu);
        picture.Transform.LocalPosition = new Vector3(-2.1f, 4.35f, 0);
        picture.AddComponent(new Image { Size = new Vector2(0.9f, 0.9f), SortingOrder = 5 });
        picture.SetActive(false);
        vc.ProfilePic = picture;
        vc.NameUserFacebook = ScreenKit.Label(scene, menu, "NameUserFacebook", "", 0.26f, new Vector3(-2.1f, 3.75f, 0), 5);

        var board = ScreenKit.Panel(scene, menu, "counters", new Vector2(4.2f, 2.2f), ScreenKit.PanelWood, 1, new Vector3(0, 0.9f, 0));
        // The counts stand right of their icons with room for six digits of coins ("123,456").
        PanelLooks.CounterPlate(scene, board, "livesPlate", new Vector3(0, 0.45f, 0), new Vector2(3.9f, 0.8f), 2, PanelLooks.LivesIcon, new Vector3(0.05f, 0, 0), 0.56f);
        // The coins' caption and count stand on their plate, which as a whole opens the shop.
        var coins = PanelLooks.CounterPlate(scene, board, "coinsPlate", new Vector3(0, -0.45f, 0), new Vector2(3.9f, 0.8f), 2, PanelLooks.CoinsIcon, new Vector3(0.05f, 0, 0), 0.56f);
        captions.Add(ScreenKit.Label(scene, board, "livesCaption", "", 0.32f, new Vector3(-0.95f, 0.45f, 0), 3), "Lives", "Vidas", "Vidas", idioma);
        inicio.LivesMain = ScreenKit.Label(scene, board, "LivesMain", "", 0.38f, new Vector3(1.15f, 0.45f, 0), 3);
        captions.Add(ScreenKit.Label(scene, coins, "coinsCaption", "", 0.32f, new Vector3(-0.95f, 0, 0), 3), "Coins", "Monedas", "Moedas", idioma);
        inicio.CoinsAmount = ScreenKit.Label(scene, coins, "CoinsAmount", "", 0.38f, new Vector3(1.15f, 0, 0), 3);

        var timer = scene.CreateObject("LivesTimerMain", menu);
        timer.Transform.LocalPosition = new Vector3(0, -0.7f, 0);
        PanelLooks.CounterPlate(scene, timer, "livesTimerPlate", new Vector3(0, -0.25f, 0), new Vector2(2.4f, 0.62f), 2, PanelLooks.LivesIcon, new Vector3(-0.85f, 0, 0), 0.45f);
        Caption(captions, ScreenKit.Label(scene, timer, "caption", "", 0.28f, new Vector3(0, 0.25f, 0), 3), LevelCycleTexts.NextLifeIn, idioma);
        vc.livesTimer3 = ScreenKit.Label(scene, timer, "livesTimer3", "", 0.4f, new Vector3(0, -0.25f, 0), 3);
        vc.LivesTimerMain = timer;
        return menu;
    }

    private static SceneObject BuildNoLivesWindow(NukoGame game, Platform.Scene.Scene scene, SceneObject layer, LabelTexts captions, string idioma)
    {
        var vc = game.ViewController;
        var window = ScreenKit.Panel(scene, layer, "panelNoLives", new Vector2(4.8f, 3.2f), ScreenKit.PanelWood, 30, new Vector3(ViewController.ParkedX, -1, 0));
        captions.Name("ViewController.NoMoreLives", Caption(captions, ScreenKit.Label(scene, window, "title", "", 0.4f, new Vector3(0, 0.9f, 0), 31), LevelCycleTexts.NoLivesLeft, idioma));
        captions.Name("ViewController.nextLiveIn", Caption(captions, ScreenKit.Label(scene, window, "caption", "", 0.28f, new Vector3(0, 0.1f, 0), 31), LevelCycleTexts.NextLifeIn, idioma));
        PanelLooks.CounterPlate(scene, window, "livesTimerPlate", new Vector3(0, -0.6f, 0), new Vector2(2.6f, 0.8f), 30, PanelLooks.LivesIcon, new Vector3(-0.95f, 0, 0), 0.5f);
        vc.livesTimer = ScreenKit.Label(scene, window, "livesTimer", "", 0.5f, new Vector3(0, -0.6f, 0), 31);
        return window;
    }

    private static TextLabel Caption(LabelTexts captions, TextLabel label, LevelCycleTexts.Text text, string idioma) =>
        captions.Add(label, text.Eng, text.Esp, text.Por, idioma);

    // The main menu's own panels, the win banner with its count-up, and the result window each build
    // their objects in a file of their own.
    static partial void BuildMenuPanels(NukoGame game, Platform.Scene.Scene scene, SceneObject layer);
    static partial void BuildWinPanels(NukoGame game, Platform.Scene.Scene scene, SceneObject layer);
    static partial void BuildResultPanels(NukoGame game, Platform.Scene.Scene scene, SceneObject layer);
}
