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
    /// After <paramref name="delay"/> shows an explanation panel and slides it to <paramref name="end"/>; a level
    /// that ended or left the board meanwhile leaves the panel where it is.
    /// </summary>
    public IEnumerator MoveInfoPanels(float delay, float seconds, Vector3 end, SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) yield break;
        if (delay > 0) yield return new WaitSeconds(delay);
        if (panel.IsDestroyed || !LevelOnScreen) yield break;
        panel.SetActive(true);
        yield return MoveOverSeconds(seconds, end, panel);
    }

    private bool LevelOnScreen => Gstate != GameState.Finished && grassFondo is { IsDestroyed: false, ActiveSelf: true };
}
