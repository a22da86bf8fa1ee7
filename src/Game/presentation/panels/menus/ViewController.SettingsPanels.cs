using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The settings panel over the menu panel, the how-to-play panel it opens, and the save reminder's close.
public sealed partial class ViewController
{
    public const float SettingsInSeconds = 0.5f, SettingsOutSeconds = 0.4f;

    private Vector3 SettingsShown => new(0, 0, camZpos + 8);
    private Vector3 SettingsParked => new(ParkedX, 0, camZpos + 8);
    private Vector3 HowToPlayShown => new(0, -1, camZpos + 8);
    private Vector3 HowToPlayParked => new(ParkedX, -1, camZpos + 8);

    public void MovePanelSettings()
    {
        MovePanelMenu();
        Reveal(panelSettings);
        MovePanel(panelSettings, SettingsShown, SettingsInSeconds);
    }

    /// <summary>
    /// The menu and the settings panel go. The settings panel is hidden once it is off screen, so that the main
    /// menu's sound button, which shows and hides the same panel, opens it with its next press.
    /// </summary>
    public void MovePanelSettingsAway()
    {
        MovePanelMenuAway();
        if (panelSettings is { IsDestroyed: false } panel)
            Game.Engine.StartRoutine(this, MoveAndSetActiveFalse(SettingsOutSeconds, SettingsParked, panel));
    }

    /// <summary>The how-to-play panel slides in; its button pulses once the panel shows, as a pulse on a hidden button ends at once.</summary>
    public void MovePanelHowToPlay()
    {
        if (panelHowToPlay is not { IsDestroyed: false } panel) return;
        Reveal(panel);
        panel.Transform.Position = HowToPlayParked;
        MovePanel(panel, HowToPlayShown, SettingsInSeconds);
        ButtonsP.MakeButtonPalpite(ButtonsP.NextButtonHowToPlay);
    }

    public void MovePanelHowToPlayAway()
    {
        MovePanelSettingsAway();
        MovePanel(panelHowToPlay, HowToPlayParked, SettingsOutSeconds);
        Conceal(panelHowToPlay);
    }

    public void MoveSaveGameAway()
    {
        keepAnimationButton = "n";
        MovePanel(Game.ViewController2.panelSaveGame, HowToPlayParked, SettingsOutSeconds);
    }

    public void MovePanelLevels()
    {
        keepAnimationButton = "n";
        Game.Inicio.stopConfetti = "y";
    }
}
