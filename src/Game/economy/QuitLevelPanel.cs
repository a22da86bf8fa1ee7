using System.Numerics;
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>The warning that leaving a started level costs a life, parked off screen until the leave control brings it in.</summary>
public static class QuitLevelPanel
{
    public static readonly Vector2 Size = new(4.6f, 3.4f), ButtonSize = new(3.2f, 0.6f);
    public const int Order = MainScene.MenuPanelOrder + 4;

    public static readonly LevelCycleTexts.Text Warning = new("Leaving now\ncosts a life!", "¡Salir ahora\ncuesta una vida!", "Sair agora\ncusta uma vida!");
    public static readonly LevelCycleTexts.Text Quit = new("Quit", "Salir", "Sair");
    public static readonly LevelCycleTexts.Text PlayOn = new("Play on", "Seguir jugando", "Continuar");

    public static readonly LevelCycleTexts.Text LeaveLevel = new("Leave level", "Salir del nivel", "Sair do nível");
    public static readonly Vector2 LeaveControlSize = new(2.4f, 0.5f);
    /// <summary>Under the sound rows of the settings panel.</summary>
    public const float LeaveControlY = -1.8f;

    /// <summary>The settings panel's leave control, shown while a level is on; the menu panel that the settings open over shows or hides it.</summary>
    internal static void BuildLeaveControl(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        if (vc.panelSettings is not { } settings) return;
        var kit = new MainScene.MenuKit(game, scene);
        vc.ButtonLeaveLevelSettings = kit.Button(settings, "ButtonLeaveLevel", LeaveLevel, LeaveControlSize, MainScene.CostlyButtonColour,
            new Vector3(0, LeaveControlY, 0), SoundSettingsControls.Order + 1, vc.Exit_to_Main_Settings);
        vc.ButtonLeaveLevelSettings.SetActive(false);
    }

    internal static void Build(NukoGame game, MainScene.MenuKit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        var pulses = game.ButtonsPulseManager;
        var panel = ScreenKit.Panel(kit.Scene, layer, "PanelQuitLevel", Size, ScreenKit.PanelWood, Order,
            new Vector3(LevelLeaving.ParkedX, 0, vc.camZpos + 8));
        kit.Caption(panel, "warning", Warning, 0.34f, new Vector3(0, 0.9f, 0), Order + 2);
        pulses.QuitLevel = kit.Button(panel, "QuitLevel", Quit, ButtonSize, MainScene.CostlyButtonColour, new Vector3(0, -0.3f, 0), Order + 1,
            game.LevelLeaving.Quit);
        pulses.PlayOn = kit.Button(panel, "PlayOn", PlayOn, ButtonSize, ViewController.PlayButtonColour, new Vector3(0, -1.1f, 0), Order + 1,
            vc.GoBackToGame);
        vc.PanelQuitLevel = panel;
    }
}
