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

    /// <summary>Hides the panel, waits, shows it at opacity 0 and raises it by 0.05 every <paramref name="time"/> seconds to 1.</summary>
    public IEnumerator FadeIN_CanvasGroup(SceneObject? panel, float time, float delay)
    {
        if (panel is not { IsDestroyed: false }) yield break;
        panel.SetActive(false);
        if (delay > 0) yield return new WaitSeconds(delay);
        if (panel.IsDestroyed) yield break;
        var group = panel.GetComponent<GroupOpacity>() ?? panel.AddComponent(new GroupOpacity());
        group.Alpha = 0f;
        panel.SetActive(true);
        var step = new WaitSeconds(time);
        for (int i = 1; i <= 20; i++)
        {
            yield return step;
            if (panel.IsDestroyed) yield break;
            group.Alpha = Math.Min(1f, i * 0.05f);
        }
    }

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
