using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.Input;

// The selected piece moves into an empty tile cell: the sibling of the swap with one piece. After its 0.2 s
// slide the piece is handed to move resolution with the whole-board search, or, for a cherry bomb, a
// firecracker, a clover or a QV token, fired as a double tap. The cell it came from is kept, so that move
// resolution can slide it back when the move makes no line where swaps must match.
public sealed partial class TouchInput
{
    /// <summary>The pieces that go off as a double tap once they have moved into an empty cell.</summary>
    public static bool FiresAfterMoveIntoEmpty(string? color) => ShapeKinds.Is(color, "cherryBomb", "firecracker", "VerdeTrebol", "QVFicha");

    /// <summary>
    /// Moves <see cref="fruitTouchedFirst"/> into the empty cell (row, column). The caller has set the touch
    /// state to Animating with the red light and reset the cascade counters.
    /// </summary>
    public IEnumerator handleSwipeNull(int row, int column)
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        Game.VersusGame.NoteSwapOrigin();
        Game.OnlineTurnTimer.StopTimer();
        PutHintPiecesBack();

        var piece = fruitTouchedFirst;
        var s = IsAlive(piece) ? piece!.GetComponent<Shape>() : null;
        if (s is null || (s.Row == row && s.Column == column) || !IsEmptyTile(row, column))
        {
            Game.SwapExecution.CancelTouchedMove();
            vc2.isMelonExplosionHappening = false;
            yield break;
        }

        Game.Indicators.Light(0);
        Game.MoveResolution.NoteEmptyCell(s.Row, s.Column);
        Game.SwapExecution.StartMoveFlags();
        board.SwapNull(piece!, row, column);
        (board.RowMain, board.ColumnMain) = (s.Row, s.Column);

        // The grid move stands whatever the piece showed before, so it is always resolved.
        Game.SwapExecution.AimMoveIntoEmpty(new Vector3(ViewController.xPosFruits[column], ViewController.yPosFruits[row], ViewController.zPoint));
        float t = Game.SwapExecution.SlideSeconds();
        var slide = Game.SwapExecution.StartSlide(piece!, Game.SwapExecution.Destino, t);
        yield return new WaitSeconds(t);

        Game.Engine.Routines.Stop(slide);
        if (IsAlive(piece)) piece!.Transform.Position = Game.SwapExecution.Destino;
        TutorialFadesAfterMove(vc2.emptyTileRow, vc2.emptyTileColumn, row, column);
        // The other device of an online game replays it as a move whose partner cell is empty.
        Game.SwapExecution.SendMoveIfOwnOnlineTurn(row, column, vc2.emptyTileRow, vc2.emptyTileColumn);

        if (FiresAfterMoveIntoEmpty(s.Color))
        {
            Game.Engine.Routines.Start(ViewController, handleSwipe2TapPower());
        }
        else
        {
            Game.MoveResolution.ResolveSwipeToEmpty();
            // A move into an empty cell that stands is spent like any other move; one taken back is not
            // (move resolution clears the flag when it slides the piece back).
            Game.MoveResolution.OweMove();
            ViewController.Call_handleMatches();
        }
        Game.SwapExecution.EndOfSwap();
    }

    internal bool IsEmptyTile(int row, int column) =>
        row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns
        && Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column] is null;
}
