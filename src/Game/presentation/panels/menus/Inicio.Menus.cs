using System.Collections;
using NukoFarm.Game.Presentation.Panels.Menus;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The menu's own pulses, the screen's kind, the levels panel's opening and the pause menu's clear-board
// control; the game's menu screen holds the screen's kind and the levels panel's opening.
// Written from elsewhere: keepAnimationButton (the social profile's login, the level start's fades).
// The scene builders fill the levels panel.
public sealed partial class Inicio
{
    public const float TabletDiagonalInches = 6.5f;
    public const float FadeSeconds = 0.3f;
    public const string PulseName = "AnimateButtonPalpitar", PulseWhileNoTouchName = "AnimateButtonPalpitar2", PulseWhileGreetingName = "AnimateButtonPalpitar3";

    /// <summary>"y" keeps this controller's pulses going; "n" lets each end after its beat.</summary>
    public string keepAnimationButton = "n";

    /// <summary>The levels panel the back key opens while no level is loaded.</summary>
    public SceneObject? levelsPanel;

    public bool isTablet => Game.MenuScreen.isTablet;

    public void resolutionScreen() => Game.MenuScreen.resolutionScreen();
    public bool IsTabletScreen() => Game.MenuScreen.IsTabletScreen();
    public void FadeIN_LevelsPanel() => Game.MenuScreen.FadeIN_LevelsPanelCR();
    public void FadeIN_LevelsPanelCR() => Game.MenuScreen.FadeIN_LevelsPanelCR();
    internal IEnumerator Fade(SceneObject? o, float to) => Game.MenuScreen.Fade(o, to);
    public void cleanBoard() => Game.MenuScreen.cleanBoard();

    // The menu's own pulses: the social-login button while the levels panel is up, the save reminder's connect
    // button while the board takes no touches, the welcome panel's buttons while the greeting is on screen.
    public void AnimateButtonPalpitar(SceneObject? Boton) => Pulse(Boton, PulseName, () => keepAnimationButton == "y");

    public void AnimateButtonPalpitar2(SceneObject? Boton) => Pulse(Boton, PulseWhileNoTouchName, () => Game.ViewController.OKtoTouch == "n");

    public void AnimateButtonPalpitar3(SceneObject? Boton) =>
        Pulse(Boton, PulseWhileGreetingName, () => Game.ViewController.panelTigerGreetingFondo is { IsDestroyed: false } g && g.Transform.Position.X >= -1f);

    private void Pulse(SceneObject? button, string name, Func<bool> goesOn) =>
        Game.ButtonsPulseManager.StartOwnerPulse(this, button, name, () => keepAnimationButton = "y", goesOn);
}
