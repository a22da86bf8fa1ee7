using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>The settings panel over the menu panel, the how-to-play panel it opens, and the save reminder's close.</summary>
public sealed class SettingsPanels
{
    public const float InSeconds = 0.5f, OutSeconds = 0.4f;

    private readonly NukoGame _game;

    public SettingsPanels(NukoGame game) => _game = game;

    private float Depth => _game.ViewController.camZpos + 8;
    private Vector3 SettingsShown => new(0, 0, Depth);
    private Vector3 SettingsParked => new(ViewController.ParkedX, 0, Depth);
    private Vector3 HowToPlayShown => new(0, -1, Depth);
    private Vector3 HowToPlayParked => new(ViewController.ParkedX, -1, Depth);

    public void MovePanelSettings()
    {
        var vc = _game.ViewController;
        vc.MovePanelMenu();
        Reveal(vc.panelSettings);
        vc.MovePanel(vc.panelSettings, SettingsShown, InSeconds);
    }

    /// <summary>
    /// The menu and the settings panel go. The settings panel is hidden once it is off screen, so that the main
    /// menu's sound button, which shows and hides the same panel, opens it with its next press.
    /// </summary>
    public void MovePanelSettingsAway()
    {
        var vc = _game.ViewController;
        vc.MovePanelMenuAway();
        // The slide runs on the controller, as the menu's other slides do.
        if (vc.panelSettings is { IsDestroyed: false } panel)
            _game.Engine.StartRoutine(vc, vc.MoveAndSetActiveFalse(OutSeconds, SettingsParked, panel));
    }

    /// <summary>The how-to-play panel slides in; its button pulses once the panel shows, as a pulse on a hidden button ends at once.</summary>
    public void MovePanelHowToPlay()
    {
        var vc = _game.ViewController;
        if (vc.panelHowToPlay is not { IsDestroyed: false } panel) return;
        Reveal(panel);
        panel.Transform.Position = HowToPlayParked;
        vc.MovePanel(panel, HowToPlayShown, InSeconds);
        vc.ButtonsP.MakeButtonPalpite(vc.ButtonsP.NextButtonHowToPlay);
    }

    public void MovePanelHowToPlayAway()
    {
        var vc = _game.ViewController;
        MovePanelSettingsAway();
        vc.MovePanel(vc.panelHowToPlay, HowToPlayParked, OutSeconds);
        Conceal(vc.panelHowToPlay);
    }

    public void MoveSaveGameAway()
    {
        var vc = _game.ViewController;
        vc.keepAnimationButton = "n";
        vc.MovePanel(_game.ViewController2.panelSaveGame, HowToPlayParked, OutSeconds);
    }

    public void MovePanelLevels()
    {
        _game.ViewController.keepAnimationButton = "n";
        _game.Confetti.StopConfettiVoid();
    }
}
