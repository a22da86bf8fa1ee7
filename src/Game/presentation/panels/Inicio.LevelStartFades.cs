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

    private const float JardinStep = 0.05f, JardinStepSeconds = 0.03f, JardinLast = 0.95f;

    /// <summary>"n" stops the tap-and-tap hand animation.</summary>
    public string animateTAPnTAP = "n";

    /// <summary>Starts the garden backdrop's fade-in by name.</summary>
    public void StartFadeIN_Jardin() => Game.Engine.StartRoutine(this, FadeIN_JardinRoutine, FadeIN_Jardin());

    /// <summary>The garden backdrop from transparent to 0.95 in twenty steps of 0.03 s; it stays there.</summary>
    public IEnumerator FadeIN_Jardin()
    {
        var jardin = Game.ViewController.jardin;
        if (jardin is not { IsDestroyed: false }) yield break;
        var tweens = Game.Engine.Tweens;
        tweens.Fade(jardin, 0f, 0f);
        jardin.SetActive(true);
        for (float alpha = 0f; alpha <= JardinLast + 0.001f; alpha += JardinStep)
        {
            if (jardin.IsDestroyed) yield break;
            tweens.Fade(jardin, alpha, 0f);
            yield return Wait.ForSeconds(JardinStepSeconds);
        }
    }

    /// <summary>The quick wipe of the start background.</summary>
    public void FadeStartFondo() => Game.Engine.StartRoutine(this, FadeStartFondoRoutine, FadeAway(Game.ViewController.fondoStart));

    /// <summary>Fades the booster-by-video offer out.</summary>
    public void FadeOUT_panelWatchVideoForBooster() =>
        Game.Engine.StartRoutine(this, FadeOUT_panelWatchVideoForBoosterRoutine, FadeAway(Game.LevelsManager.panelWatchVideoForBooster));

    /// <summary>Fades the levels panel away when a level is chosen from another panel.</summary>
    public void FadeOUT_LevelsPanel() => Game.Engine.StartRoutine(this, FadeOUT_LevelsPanelRoutine, FadeAway(levelsPanel));

    // A panel already hidden keeps its opacity: only one on screen is faded out.
    private IEnumerator FadeAway(Platform.Scene.SceneObject? o) =>
        IsRevealed(o) ? Fade(o, 0f) : Array.Empty<object>().GetEnumerator();
}
