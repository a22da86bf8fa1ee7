using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Economy;

/// <summary>
/// Leaving a started level: before its first move, or on a level with colour-changing fruits or rocket
/// boxes, the player leaves at once and free; otherwise a warning says that leaving costs a life, and the
/// player quits (the life is taken, then the main menu) or plays on.
/// </summary>
public sealed class LevelLeaving
{
    public LevelLeaving(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public const string PulseRoutineName = "Animate2ButtonsPalpitarQuitLevel";
    public const float ParkedX = -18.4f, SlideSeconds = 0.5f;
    private static readonly WaitSeconds PulseGap = new(0.4f);

    /// <summary>The settings panel's leave control stands there only while a level is on.</summary>
    public void ShowLeaveControl()
    {
        var vc = Game.ViewController;
        if (vc.ButtonLeaveLevelSettings is { IsDestroyed: false } control) control.SetActive(vc.islevelLoaded == "y");
    }

    /// <summary>The leave control during a level.</summary>
    public void Leave()
    {
        var vc = Game.ViewController;
        if (vc.movesLeft == vc.initialMoves || Game.ViewController2.isR_FruitPresent == "y" || Game.Inicio.cohetesInLevel == "y")
        {
            vc.Exit_to_Main_Green();
            return;
        }
        ShowWarning();
    }

    public void ShowWarning()
    {
        var vc = Game.ViewController;
        Game.Engine.Routines.Stop(vc, PulseRoutineName);
        Game.Engine.Routines.Start(vc, PulseRoutineName, PulseButtons());
        vc.MovePanel(vc.PanelQuitLevel, new Vector3(0, 0, vc.camZpos + 8), SlideSeconds);
    }

    /// <summary>The quit control pulses, then 0.4 s later the play-on control.</summary>
    public IEnumerator PulseButtons()
    {
        var pulses = Game.ButtonsPulseManager;
        Game.ViewController.keepAnimationButton = "y";
        pulses.MakeButtonPalpite(pulses.QuitLevel);
        yield return PulseGap;
        pulses.MakeButtonPalpite(pulses.PlayOn);
    }

    /// <summary>The warning's quit control: the life is taken, then the level is left for the main menu.</summary>
    public void Quit()
    {
        var vc = Game.ViewController;
        vc.TakeLiveAway();
        if (vc.lives == 1 && vc.isInternetOK == "y" && Game.Inicio.Ad_Provider == "AdMob" && Constants.useAdMob == "y")
            Game.AdMobManager.CallRequestRewardBasedVideo();
        Park();
        vc.Exit_to_Main_Green();
    }

    /// <summary>The warning's play-on control: the warning and the menu close, and the level goes on.</summary>
    public void PlayOn()
    {
        Game.ViewController.keepAnimationButton = "n";
        Park();
        Game.ViewController.MovePanelMenuAway();
    }

    private void Park()
    {
        var vc = Game.ViewController;
        Game.Engine.Routines.Stop(vc, PulseRoutineName);
        vc.MovePanel(vc.PanelQuitLevel, new Vector3(ParkedX, 0, vc.camZpos + 8), SlideSeconds);
    }
}
