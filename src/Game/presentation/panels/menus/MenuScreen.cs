using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>
/// The screen's kind, the levels panel's opening with its fades, and the pause menu's clear-board control,
/// as the start-up, the lives and the back key use them. The levels panel and its buttons are Inicio's.
/// </summary>
public sealed class MenuScreen(NukoGame game) : GameOwner(game)
{
    /// <summary>True on a tablet: a screen of an aspect below 2 and a diagonal above 6.5 inches.</summary>
    public bool isTablet { get; private set; }

    public void resolutionScreen()
    {
        var device = Game.Engine.Device;
        isTablet = IsTabletScreen();
        // The window keeps its own size: a full screen at half the resolution is not asked for.
        WriteLabel(Inicio.resolutionText, device.ScreenWidth.ToString(CultureInfo.InvariantCulture) + " / " + device.ScreenHeight.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The tablet test on the screen as it is now: an aspect below 2 (in whole numbers) and a diagonal above 6.5 inches.</summary>
    public bool IsTabletScreen()
    {
        var device = Game.Engine.Device;
        int longer = Math.Max(device.ScreenWidth, device.ScreenHeight);
        int shorter = Math.Max(1, Math.Min(device.ScreenWidth, device.ScreenHeight));
        return longer / shorter < 2 && Inicio.DeviceDiagonalSizeInInches() > Inicio.TabletDiagonalInches;
    }

    /// <summary>
    /// Opens the level panel: the pre-level panel of the current level comes in, the panel's pulses are let
    /// run, and its social-login button pulses for a player not logged in past the first level.
    /// </summary>
    public void FadeIN_LevelsPanelCR()
    {
        var vc = ViewController;
        var inicio = Inicio;
        if (Constants.useFacebook == "y") Game.FacebookManager.CalluserAdvance();
        FadeIn(inicio.levelsPanel);
        Game.LevelsManager.MovePanelPreStartLevel(vc.nivel);
        inicio.keepAnimationButton = "y";
        if (vc.isConnectedFB == "y")
        {
            Conceal(inicio.FacebookButton);
            Reveal(inicio.shopButton);
        }
        else if (vc.nivelHighest >= 2)
        {
            Reveal(inicio.FacebookButton);
            Conceal(inicio.shopButton);
            inicio.AnimateButtonPalpitar(inicio.FacebookButton);
        }
    }

    private void FadeIn(SceneObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        o.SetActive(true);
        Game.Engine.Tweens.Fade(o, 1f, Inicio.FadeSeconds);
    }

    internal IEnumerator Fade(SceneObject? o, float to)
    {
        if (o is null || o.IsDestroyed) yield break;
        if (to > 0) o.SetActive(true);
        var tween = Game.Engine.Tweens.Fade(o, to, Inicio.FadeSeconds);
        while (!tween.IsDone) yield return null;
        if (to <= 0 && !tween.WasSuperseded && !o.IsDestroyed) o.SetActive(false);
    }

    /// <summary>Parks the explanation cards and, once a level has been set up, returns every piece to its pool.</summary>
    public void cleanBoard()
    {
        Inicio.moveAwayVarious();
        var vc = ViewController;
        if (vc.startIntention != "done") return;
        vc.DestroyAllFruits();
        Game.TurnEnd.ResetResult();
        Reveal(vc.ButtonGoLevelsGreen);
        Conceal(vc.ButtonGoLevelsRed);
    }
}
