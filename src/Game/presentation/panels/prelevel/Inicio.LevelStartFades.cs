using System.Collections;
using NukoFarm.Platform.Routines;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The fades the level start runs: the garden backdrop coming in, the booster offer, the levels panel and
// the start background going.
public sealed partial class Inicio
{
    public const string FadeIN_JardinRoutine = "FadeIN_Jardin";
    public const string FadeStartFondoRoutine = "FadeStartFondoCR";
    public const string FadeOUT_panelWatchVideoForBoosterRoutine = "FadeOUT_panelWatchVideoForBoosterCR";
    public const string FadeOUT_LevelsPanelRoutine = "FadeOUT_LevelsPanelCR";

    /// <summary>"n" stops the tap-and-tap hand animation.</summary>
    public string animateTAPnTAP = "n";

    /// <summary>Starts the garden backdrop's fade-in by name.</summary>
    public void StartFadeIN_Jardin() => Game.Engine.StartRoutine(this, FadeIN_JardinRoutine, FadeIN_Jardin());

    /// <summary>Fades the booster-by-video offer out.</summary>
    public void FadeOUT_panelWatchVideoForBooster() =>
        Game.Engine.StartRoutine(this, FadeOUT_panelWatchVideoForBoosterRoutine, FadeOUT_panelWatchVideoForBoosterCR());

    /// <summary>Where the booster offer waits, to the right of the view.</summary>
    public static readonly System.Numerics.Vector3 BoosterOfferParking = new(20.4f, -1f, 0f);

    /// <summary>
    /// The booster offer's group opacity from 1 to 0.1 in ten values held 0.02 s each; then the offer is parked
    /// to the right, still active at 0.1 (whoever shows it again sets its opacity back).
    /// </summary>
    public IEnumerator FadeOUT_panelWatchVideoForBoosterCR()
    {
        var panel = Game.LevelsManager.panelWatchVideoForBooster;
        if (panel is not { IsDestroyed: false }) return Array.Empty<object>().GetEnumerator();
        return GroupFadeOut(panel, () =>
        {
            Game.LevelsManager.keepAnimationButton = "n";
            PutAt(panel, BoosterOfferParking);
        });
    }

    /// <summary>The panel's group opacity from 1 to 0.1 in ten values held 0.02 s each, then <paramref name="finish"/>; a newer fade of the panel ends this one first.</summary>
    private IEnumerator GroupFadeOut(Platform.Scene.SceneObject panel, Action finish)
    {
        var vc = Game.ViewController;
        var ticket = vc.TakeFade(panel);
        var group = panel.GetComponent<Platform.Scene.GroupOpacity>() ?? panel.AddComponent(new Platform.Scene.GroupOpacity());
        var hold = new WaitSeconds(ViewController.PanelFadeOutHold);
        for (float v = 1f; v >= 0f; v -= ViewController.FadeOutStep)
        {
            group.Alpha = v;
            yield return hold;
            if (!vc.Holds(panel, ticket)) yield break;
        }
        finish();
        vc.EndFade(panel, ticket);
    }

    /// <summary>Fades the pre-level panel out (at once below level 2) and puts the gift box away.</summary>
    public void FadeOUT_panelPreStartLevel()
    {
        Game.Engine.StartRoutine(this, FadeOUT_panelPreStartLevelCR());
        Game.GiftBox.PutAway();
    }

    /// <summary>The pre-level panel's group opacity from 1 to 0.1 in ten values held 0.02 s each; then the panel is hidden and closed.</summary>
    public IEnumerator FadeOUT_panelPreStartLevelCR()
    {
        var levels = Game.LevelsManager;
        var panel = levels.panelPreStartLevel;
        void Close()
        {
            Conceal(panel);
            levels.MoveAwayPanelPreStartLevel();
        }
        if (Game.ViewController.nivel >= 2 && panel is { IsDestroyed: false }) return GroupFadeOut(panel, Close);
        Close();
        return Array.Empty<object>().GetEnumerator();
    }

    /// <summary>Closes the level panel at once: the pre-level panel goes, the booster offer is parked to the right, the pulses end.</summary>
    public void FadeOUT_LevelsPanel()
    {
        Game.LevelsManager.MoveAwayPanelPreStartLevel();
        PutAt(Game.LevelsManager.panelWatchVideoForBooster, BoosterOfferParking);
        FadeOUT_LevelsPanelCR();
    }

    /// <summary>The preloader's menu step closes the level panel the same way.</summary>
    public void FadeOUT_LevelsPanel_FAST() => FadeOUT_LevelsPanel();

    /// <summary>A random level is played: the level panel's pulses end and the panel is faded away, the pre-level panel stays.</summary>
    public void FadeOUT_LevelsPanelCR()
    {
        keepAnimationButton = "n";
        Game.Engine.StartRoutine(this, FadeOUT_LevelsPanelRoutine, FadeAway(levelsPanel));
    }

    /// <summary>The preloader's steps call it; there is nothing of the preloader left to fade.</summary>
    public void FadeOUT_PreLoader() { }

    // A panel already hidden keeps its opacity: only one on screen is faded out.
    private IEnumerator FadeAway(Platform.Scene.SceneObject? o) =>
        IsRevealed(o) ? Fade(o, 0f) : Array.Empty<object>().GetEnumerator();
}
