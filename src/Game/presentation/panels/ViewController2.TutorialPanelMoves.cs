using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The tutorial hand that shows which swipe to make.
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
