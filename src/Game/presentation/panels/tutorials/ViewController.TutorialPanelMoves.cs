using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The moves the tutorial steps of a move make with their panels: fade one in, slide one to a place (and
// hide it there), bring an explanation panel in after a delay, and the hand that shows which swipe to make.
public sealed partial class ViewController
{
    public const string HandCursorName = "handCursorMove";

    /// <summary>Slides the panel to <paramref name="end"/> in <paramref name="seconds"/>, then hides it.</summary>
    public IEnumerator MoveAndSetActiveFalse(float seconds, Vector3 end, SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) yield break;
        yield return MoveOverSeconds(seconds, end, panel);
        if (!panel.IsDestroyed) panel.SetActive(false);
    }

    /// <summary>
    /// After <paramref name="delay"/> (0 lasts until the next frame) shows an explanation panel and slides it to
    /// <paramref name="end"/>. A level that ends or leaves the board cuts the slide short: the panel is set on
    /// its target all the same, and then every info panel is parked.
    /// </summary>
    public IEnumerator MoveInfoPanels(float delay, float seconds, Vector3 end, SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) yield break;
        yield return new WaitSeconds(delay);
        if (panel.IsDestroyed) yield break;
        panel.SetActive(true);
        var tweens = Game.Engine.Tweens;
        var slide = tweens.Move(panel, end, Math.Max(seconds, 0f));
        while (!slide.IsDone && LevelOnScreen) yield return null;
        // A newer slide of the same panel has taken over: it decides where the panel ends.
        if (slide.WasSuperseded || panel.IsDestroyed) yield break;
        // Cut short, the slide must not write the panel again once it has been parked.
        if (!slide.IsDone) tweens.Kill(panel);
        panel.Transform.Position = end;
        if (!LevelOnScreen) moveAwayInfoPanels();
    }

    private bool LevelOnScreen => Gstate != GameState.Finished && grassFondo is { IsDestroyed: false, ActiveSelf: true };
}
