using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The screen's kind and the fades of the menu cover, the start background and the levels panel, as the
// start-up, the lives and the back key use them.
public sealed partial class Inicio
{
    public const float TabletDiagonalInches = 6.5f;
    public const float FadeSeconds = 0.3f;

    /// <summary>True on a tablet: a screen of an aspect below 2 and a diagonal above 6.5 inches.</summary>
    public bool isTablet;

    /// <summary>The levels panel the back key opens while no level is loaded.</summary>
    public SceneObject? levelsPanel;

    public void resolutionScreen()
    {
        var device = Game.Engine.Device;
        isTablet = IsTabletScreen();
        // The window keeps its own size: a full screen at half the resolution is not asked for.
        WriteLabel(resolutionText, device.ScreenWidth.ToString(CultureInfo.InvariantCulture) + " / " + device.ScreenHeight.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The tablet test on the screen as it is now: an aspect below 2 (in whole numbers) and a diagonal above 6.5 inches.</summary>
    public bool IsTabletScreen()
    {
        var device = Game.Engine.Device;
        int longer = Math.Max(device.ScreenWidth, device.ScreenHeight);
        int shorter = Math.Max(1, Math.Min(device.ScreenWidth, device.ScreenHeight));
        return longer / shorter < 2 && DeviceDiagonalSizeInInches() > TabletDiagonalInches;
    }

    /// <summary>
    /// Opens the level panel: the pre-level panel of the current level comes in, the panel's pulses are let
    /// run, and its social-login button pulses for a player not logged in past the first level.
    /// </summary>
    public void FadeIN_LevelsPanel() => FadeIN_LevelsPanelCR();

    public void FadeIN_LevelsPanelCR()
    {
        var vc = Game.ViewController;
        if (Constants.useFacebook == "y") Game.FacebookManager.CalluserAdvance();
        FadeIn(levelsPanel);
        Game.LevelsManager.MovePanelPreStartLevel(vc.nivel);
        keepAnimationButton = "y";
        if (vc.isConnectedFB == "y")
        {
            Conceal(FacebookButton);
            Reveal(shopButton);
        }
        else if (vc.nivelHighest >= 2)
        {
            Reveal(FacebookButton);
            Conceal(shopButton);
            AnimateButtonPalpitar(FacebookButton);
        }
    }

    private void FadeIn(SceneObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        o.SetActive(true);
        Game.Engine.Tweens.Fade(o, 1f, FadeSeconds);
    }

    private void FadeOut(SceneObject? o)
    {
        if (o is null || o.IsDestroyed) return;
        Game.Engine.Tweens.Fade(o, 0f, FadeSeconds).Then(() => o.SetActive(false));
    }

    internal IEnumerator Fade(SceneObject? o, float to)
    {
        if (o is null || o.IsDestroyed) yield break;
        if (to > 0) o.SetActive(true);
        var tween = Game.Engine.Tweens.Fade(o, to, FadeSeconds);
        while (!tween.IsDone) yield return null;
        if (to <= 0 && !tween.WasSuperseded && !o.IsDestroyed) o.SetActive(false);
    }
}
