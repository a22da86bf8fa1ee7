using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The tutorial hand that shows which swipe to make.
public sealed partial class ViewController2
{
    private static readonly WaitSeconds HandRest = new(0.4f);
    private const float HandSwipeSeconds = 0.6f;

    /// <summary>The tutorial hand swiping from one cell to another, starting after <paramref name="wait"/>.</summary>
    public void Call_handCursor(int row, int column, int row2, int column2, int movesLevel, float wait) =>
        StartHand(row, column, row2, column2, movesLevel, wait, HandBelowColumnSwipe);

    /// <summary>The same hand for a swipe along a row.</summary>
    public void Call_handCursorHz(int row, int column, int row2, int column2, int movesLevel, float wait) =>
        StartHand(row, column, row2, column2, movesLevel, wait, HandBelowRowSwipe);

    // The hand points up: it stands below the cells so that its fingertip, not its wrist, is on the fruit.
    private static readonly (float From, float To) HandBelowColumnSwipe = (0.35f, 0.55f), HandBelowRowSwipe = (0.4f, 0.4f);

    private void StartHand(int row, int column, int row2, int column2, int movesLevel, float wait, (float From, float To) below)
    {
        var vc = Game.ViewController;
        Game.Engine.Routines.Stop(vc, ViewController.HandCursorName);
        Game.Engine.Routines.Start(vc, ViewController.HandCursorName, HandSwipes(row, column, row2, column2, movesLevel, wait, below));
    }

    /// <summary>
    /// Swipes the hand from cell to cell again and again while the move it shows is still to be made and the hand
    /// is there; once the move is made the hand goes.
    /// </summary>
    private IEnumerator HandSwipes(int row, int column, int row2, int column2, int movesLevel, float wait, (float From, float To) below)
    {
        var vc = Game.ViewController;
        if (wait > 0) yield return new WaitSeconds(wait);
        var mine = TakeHand();
        float depth = vc.camZpos + 8f;
        var from = vc.CellPosition(row, column) with { Z = depth };
        from.Y -= below.From;
        var to = vc.CellPosition(row2, column2) with { Z = depth };
        to.Y -= below.To;
        while (Shows(mine, movesLevel))
        {
            mine!.Transform.Position = from;
            mine.SetActive(true);
            yield return vc.MoveOverSeconds(HandSwipeSeconds, to, mine);
            if (!Shows(mine, movesLevel)) break;
            yield return HandRest;
        }
        if (mine is { IsDestroyed: false } && handCursor == mine && vc.movesLeft != movesLevel)
        {
            mine.Destroy();
            handCursor = null;
        }
    }

    private bool Shows(SceneObject? hand, int movesLevel) =>
        hand is { IsDestroyed: false } && handCursor == hand && Game.ViewController.movesLeft == movesLevel
        && Game.ViewController.Gstate != GameState.Finished;

    /// <summary>
    /// A fresh copy of the scene's hand, the one before it gone, so that two swipes never show together;
    /// without a template the hand already placed serves.
    /// </summary>
    private SceneObject? TakeHand()
    {
        if (objectTemplates[HandCursorTemplate] is not { IsDestroyed: false } template) return handCursor;
        if (handCursor is { IsDestroyed: false } old) old.Destroy();
        var hand = SceneObject.Instantiate(template, scene: Game.Engine.Scenes.Active);
        hand.SetActive(false);
        handCursor = hand;
        return hand;
    }
}
