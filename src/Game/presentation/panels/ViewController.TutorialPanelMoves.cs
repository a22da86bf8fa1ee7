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

public sealed partial class ViewController2
{
    private static readonly WaitSeconds HandRest = new(0.4f);
    private const float HandSwipeSeconds = 0.6f;

    /// <summary>The tutorial hand swiping from one cell to another, starting after <paramref name="wait"/>.</summary>
    public void Call_handCursor(int row, int column, int row2, int column2, int movesLevel, float wait) =>
        StartHand(row, column, row2, column2, movesLevel, wait);

    /// <summary>The same hand for a swipe along a row.</summary>
    public void Call_handCursorHz(int row, int column, int row2, int column2, int movesLevel, float wait) =>
        StartHand(row, column, row2, column2, movesLevel, wait);

    private void StartHand(int row, int column, int row2, int column2, int movesLevel, float wait)
    {
        var vc = Game.ViewController;
        Game.Engine.Routines.Stop(vc, ViewController.HandCursorName);
        Game.Engine.Routines.Start(vc, ViewController.HandCursorName, HandSwipes(row, column, row2, column2, movesLevel, wait));
    }

    /// <summary>Swipes the hand from cell to cell again and again while the move it shows is still to be made and the hand is there.</summary>
    private IEnumerator HandSwipes(int row, int column, int row2, int column2, int movesLevel, float wait)
    {
        var vc = Game.ViewController;
        if (wait > 0) yield return new WaitSeconds(wait);
        var from = vc.CellPosition(row, column);
        var to = vc.CellPosition(row2, column2);
        while (handCursor is { IsDestroyed: false } hand && vc.movesLeft == movesLevel && vc.Gstate != GameState.Finished)
        {
            hand.Transform.Position = from;
            hand.SetActive(true);
            yield return vc.MoveOverSeconds(HandSwipeSeconds, to, hand);
            yield return HandRest;
        }
    }
}
