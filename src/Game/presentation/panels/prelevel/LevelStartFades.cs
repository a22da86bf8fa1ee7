using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Prelevel;

/// <summary>
/// The fades the level start runs: the garden backdrop coming in, the booster offer, the pre-level panel, the
/// levels panel and the start background going; and the result window put out of sight at once, as leaving a
/// result for the menu or the next level does. The fades run on Inicio, under its routine names.
/// </summary>
public sealed class LevelStartFades(NukoGame game) : GameOwner(game)
{
    /// <summary>Where the booster offer waits, to the right of the view.</summary>
    public static readonly System.Numerics.Vector3 BoosterOfferParking = new(20.4f, -1f, 0f);

    /// <summary>Starts the garden backdrop's fade-in by name.</summary>
    public void StartFadeIN_Jardin() => Game.Engine.StartRoutine(Inicio, Inicio.FadeIN_JardinRoutine, Inicio.FadeIN_Jardin());

    /// <summary>Fades the booster-by-video offer out.</summary>
    public void FadeOUT_panelWatchVideoForBooster() =>
        Game.Engine.StartRoutine(Inicio, Inicio.FadeOUT_panelWatchVideoForBoosterRoutine, FadeOUT_panelWatchVideoForBoosterCR());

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
    private IEnumerator GroupFadeOut(SceneObject panel, Action finish)
    {
        var vc = ViewController;
        var ticket = vc.TakeFade(panel);
        var group = panel.GetComponent<GroupOpacity>() ?? panel.AddComponent(new GroupOpacity());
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
        Game.Engine.StartRoutine(Inicio, FadeOUT_panelPreStartLevelCR());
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
        if (ViewController.nivel >= 2 && panel is { IsDestroyed: false }) return GroupFadeOut(panel, Close);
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

    /// <summary>A random level is played: the level panel's pulses end and the panel is faded away, the pre-level panel stays.</summary>
    public void FadeOUT_LevelsPanelCR()
    {
        var inicio = Inicio;
        inicio.keepAnimationButton = "n";
        Game.Engine.StartRoutine(inicio, Inicio.FadeOUT_LevelsPanelRoutine, FadeAway(inicio.levelsPanel));
    }

    // A panel already hidden keeps its opacity: only one on screen is faded out.
    private IEnumerator FadeAway(SceneObject? o) =>
        IsRevealed(o) ? Inicio.Fade(o, 0f) : Array.Empty<object>().GetEnumerator();

    /// <summary>The result window jumps above the screen, the win circle stops and the result model and dog are put to rest.</summary>
    public void moveOut_PanelGameOver()
    {
        var vc = ViewController;
        var vc2 = ViewController2;
        Inicio.FadeOUT_StartFondo();
        // A jump that also ends the window's slide in, should the player leave before it has come down.
        vc.MovePanel(vc.panelGameOver, new System.Numerics.Vector3(0, 14, 0), 0f);
        vc.stopWinningCircle();
        if (vc2.Vroid_3?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
            foreach (var trigger in new[] { "winTrigger", "winTriggerShort", "lostTrigger" }) animator.ResetTrigger(trigger);
        }
        vc.animationStage = "";
        Conceal(Game.preLoaderManager.dogsPanel_G_over);
    }
}
