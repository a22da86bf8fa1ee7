using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The in-game menu panel: it comes in over the dark cover with its buttons pulsing, and its levels button
// warns by its colour when leaving would cost the level's life.
public sealed partial class ViewController
{
    public const float MenuPanelInSeconds = 0.5f;
    public const float MenuPanelOutSeconds = 0.4f;

    /// <summary>The menu's levels button: free (green) and costly (red); exactly one is shown.</summary>
    public Platform.Scene.SceneObject? ButtonGoLevelsGreen, ButtonGoLevelsRed;

    /// <summary>Opens the menu panel: at once right after start-up or a play request, else sliding in over 0.5 s.</summary>
    public void MovePanelMenu()
    {
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        inicio.FadeIN_CoverForMenus();
        ButtonsP.animateButtonsMainMenuPanel();

        if (vc2.Vroid_1 is { IsDestroyed: false } avatar && vc2.NukoAnimator_1?.ParentObject is { IsDestroyed: false } home)
            avatar.SetParent(home);
        vc2.SetModelAnimatorsEnabled(false, vc2.Vroid_1);

        Reveal(panelMainMenu);
        var shown = new Vector3(0, 0, camZpos + 8);
        MovePanel(panelMainMenu, shown, startIntention is "showLevels" or "showMenu" ? 0f : MenuPanelInSeconds);

        bool leavingCostsALife = winOrLose == "none" && movesLeft <= initialMoves - 1 && Gstate == GameState.InProgress;
        RevealIf(ButtonGoLevelsRed, leavingCostsALife);
        RevealIf(ButtonGoLevelsGreen, !leavingCostsALife);
        Game.LevelLeaving.ShowLeaveControl();

        if (isInternetOK == "n" && isConnectedFB == "y")
            WriteLabel(FacebookLogInOut, Game.PublicData.idioma == PublicData.Spanish ? "Cerrar\nsesión" : "\nLog Out");
        else if (isInternetOK != "n" && Constants.useFacebook == "y")
            Game.FacebookManager.CallIsLoggedInText();

        Conceal(handTutorial);
        startIntention = "Retry";
    }

    /// <summary>Closes the menu panel: cover out, slide away over 0.4 s, pulses stopped, the menu avatar animated again.</summary>
    public void MovePanelMenuAway()
    {
        var vc2 = Game.ViewController2;
        Game.Inicio.FadeOUT_CoverForMenus();
        MovePanel(panelMainMenu, new Vector3(ParkedX, 0, camZpos + 8), MenuPanelOutSeconds);
        keepAnimationButton = "n";
        ButtonsP.StopPulses(ButtonsPulseManager.SlowPulseName);
        ButtonsP.StopPulses(ButtonsPulseManager.NormalPulseName);
        vc2.SetModelAnimatorsEnabled(true, vc2.Vroid_1);
        animationStage = "menu";
    }

    /// <summary>The menu's green levels button: from a level back to the main menu; on the main menu it only closes the menu.</summary>
    public void GoLevelsFromMenu()
    {
        if (islevelLoaded == "y") Exit_to_Main_Green();
        else MovePanelMenuAway();
    }

    /// <summary>The menu's red levels button: leaving a started level warns first that it costs a life.</summary>
    public void QuitLevelForALife() => Exit_to_Main_Settings();
}
