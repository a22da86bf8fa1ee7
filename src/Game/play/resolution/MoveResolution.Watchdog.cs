using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.Resolution;

// The stuck-board watchdog. A move hands over between routines through flags; should one stop half-way, the
// board would wait with its light red for good. A red light that stands 3 s during play, with nothing on the
// board moving for a further 0.1 s, restarts resolution as a board search, which settles the board and leads
// through the settle check to the end of the move.
public sealed partial class MoveResolution
{
    public const string AreFruitsMovingName = "areFruitsMovingII";
    private static readonly WaitSeconds FirstWarning = new(2f);

    private static readonly WaitSeconds SecondWarning = new(1f);

    private static readonly WaitSeconds MotionWindow = new(0.1f);
    /// <summary>The red-light count for the red light numbered <paramref name="RefNumber"/>.</summary>
    public IEnumerator luzRojaError(int RefNumber)
    {
        if (Game.TesterAtWork(TesterCondition.PanelOpen)) yield break;
        var vc2 = Game.ViewController2;
        yield return FirstWarning;
        if (!SameRedLightInPlay(RefNumber) || VC.userStartedToMove != "y") yield break;
        vc2.LuzRoja1?.SetActive(true);
        yield return SecondWarning;
        if (!SameRedLightInPlay(RefNumber)) yield break;
        vc2.LuzRoja2?.SetActive(true);
        Game.Log.Info("luzRojaError More than three seconds  RefNumber: " + RefNumber + "    LuzRojaRefNumber: " + vc2.LuzRojaRefNumber);
        Game.Engine.Routines.Start(VC, AreFruitsMovingName, areFruitsMovingII());
    }
    /// <summary>Records where every piece is shown, looks again 0.1 s later, and restarts a board on which nothing moved.</summary>
    public IEnumerator areFruitsMovingII()
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        Game.BoardGravity.ForgetBoardMoving();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (board[row, column] is { } piece)
                {
                    VC.xPos_Inactivity[row, column] = piece.Transform.Position.X;
                    VC.yPos_Inactivity[row, column] = piece.Transform.Position.Y;
                }
        yield return MotionWindow;
        for (int row = 0; row < Constants.Rows && Game.BoardGravity.isMoving == "n"; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (board[row, column] is { } piece
                    && (piece.Transform.Position.Y != VC.yPos_Inactivity[row, column] || piece.Transform.Position.X != VC.xPos_Inactivity[row, column]))
                {
                    Game.BoardGravity.NoteBoardMoving();
                    break;
                }

        if (Game.showDebugText == "y" || Game.BoardGravity.isMoving != "n" || VC.Gstate != GameState.InProgress
            || !ViewController.LampShown(vc2.LuzRoja) || !ViewController.LampShown(vc2.LuzRoja2))
            yield break;
        Game.Log.Info("areFruitsMovingII Detected a Frozen Game");
        Game.Engine.Routines.Stop(hm_routine);
        matchesWithoutSwipe = true;
        Call_handleMatches();
        decrementMovesStarted = "y";
        Game.Log.Info("areFruitsMovingII FIXED a Frozen Game");
    }
    private bool SameRedLightInPlay(int refNumber)
    {
        var vc2 = Game.ViewController2;
        return VC.Gstate == GameState.InProgress && ViewController.LampShown(vc2.LuzRoja) && vc2.LuzRojaRefNumber == refNumber && VC.winOrLose == "none";
    }
}
