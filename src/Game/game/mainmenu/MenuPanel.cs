using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.MainMenu;

// The in-game menu panel: it comes in over the dark cover with its buttons pulsing, and its levels button
// warns by its colour when leaving would cost the level's life.
public sealed class MenuPanel(NukoGame game) : GameOwner(game)
{
    public const float MenuPanelInSeconds = 0.5f;
    public const float MenuPanelOutSeconds = 0.4f;

    /// <summary>Opens the menu panel: at once right after start-up or a play request, else sliding in over 0.5 s.</summary>
    public void MovePanelMenu()
    {
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        inicio.FadeIN_CoverForMenus();
        ViewController.ButtonsP.animateButtonsMainMenuPanel();

        if (vc2.Vroid_1 is { IsDestroyed: false } avatar && vc2.NukoAnimator_1?.ParentObject is { IsDestroyed: false } home)
            avatar.SetParent(home);
        vc2.SetModelAnimatorsEnabled(false, vc2.Vroid_1);

        Reveal(ViewController.panelMainMenu);
        var shown = new Vector3(0, 0, ViewController.camZpos + 8);
        ViewController.MovePanel(ViewController.panelMainMenu, shown, ViewController.startIntention is "showLevels" or "showMenu" ? 0f : MenuPanelInSeconds);

        bool leavingCostsALife = ViewController.winOrLose == "none" && ViewController.movesLeft <= ViewController.initialMoves - 1 && ViewController.Gstate == GameState.InProgress;
        RevealIf(ViewController.ButtonGoLevelsRed, leavingCostsALife);
        RevealIf(ViewController.ButtonGoLevelsGreen, !leavingCostsALife);
        Game.LevelLeaving.ShowLeaveControl();

        if (ViewController.isInternetOK == "n" && ViewController.isConnectedFB == "y")
            WriteLabel(ViewController.FacebookLogInOut, Game.PublicData.idioma == PublicData.Spanish ? "Cerrar\nsesión" : "\nLog Out");
        else if (ViewController.isInternetOK != "n" && Constants.useFacebook == "y")
            Game.FacebookManager.CallIsLoggedInText();

        Conceal(ViewController.handTutorial);
        ViewController.startIntention = "Retry";
    }

    /// <summary>Closes the menu panel: cover out, slide away over 0.4 s, pulses stopped, the menu avatar animated again.</summary>
    public void MovePanelMenuAway()
    {
        var vc2 = Game.ViewController2;
        Game.Inicio.FadeOUT_CoverForMenus();
        ViewController.MovePanel(ViewController.panelMainMenu, new Vector3(ViewController.ParkedX, 0, ViewController.camZpos + 8), MenuPanelOutSeconds);
        ViewController.keepAnimationButton = "n";
        ViewController.ButtonsP.StopPulses(ButtonsPulseManager.SlowPulseName);
        ViewController.ButtonsP.StopPulses(ButtonsPulseManager.NormalPulseName);
        vc2.SetModelAnimatorsEnabled(true, vc2.Vroid_1);
        ViewController.animationStage = "menu";
    }

    /// <summary>The menu's green levels button: from a level back to the main menu; on the main menu it only closes the menu.</summary>
    public void GoLevelsFromMenu()
    {
        if (ViewController.islevelLoaded == "y") ViewController.Exit_to_Main_Green();
        else MovePanelMenuAway();
    }

    /// <summary>The menu's red levels button: leaving a started level warns first that it costs a life.</summary>
    public void QuitLevelForALife() => ViewController.Exit_to_Main_Settings();
}
