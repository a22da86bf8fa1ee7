using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The selected piece moves into an empty tile cell: the sibling of the swap with one piece. After its 0.2 s
// slide the piece is handed to move resolution with the whole-board search, or, for a cherry bomb, a
// firecracker, a clover or a QV token, fired as a double tap. The cell it came from is kept, so that move
// resolution can slide it back when the move makes no line where swaps must match.
public sealed partial class ViewController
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
        Game.SenraFunc.HandleSwp_Origin = vc2.vsTurno ?? "none";
        Game.NetworkController.keepTimerRotating = "n";
        PutHintPiecesBack();

        var piece = fruitTouchedFirst;
        var s = IsAlive(piece) ? piece!.GetComponent<Shape>() : null;
        if (s is null || (s.Row == row && s.Column == column) || !IsEmptyTile(row, column))
        {
            CancelTouchedMove();
            vc2.isMelonExplosionHappening = false;
            yield break;
        }

        Game.Indicators.Light(0);
        Game.MoveResolution.SetEmptyTileRow(s.Row);
        Game.MoveResolution.SetEmptyTileColumn(s.Column);
        StartMoveFlags();
        board.SwapNull(piece!, row, column);
        (board.RowMain, board.ColumnMain) = (s.Row, s.Column);

        // The grid move stands whatever the piece showed before, so it is always resolved.
        Destino = new Vector3(xPosFruits[column], yPosFruits[row], zPoint);
        float t = SlideSeconds();
        var slide = StartSlide(piece!, Destino, t);
        yield return new WaitSeconds(t);

        Game.Engine.Routines.Stop(slide);
        if (IsAlive(piece)) piece!.Transform.Position = Destino;
        TutorialFadesAfterMove(vc2.emptyTileRow, vc2.emptyTileColumn, row, column);
        // The other device of an online game replays it as a move whose partner cell is empty.
        SendMoveIfOwnOnlineTurn(row, column, vc2.emptyTileRow, vc2.emptyTileColumn);

        if (FiresAfterMoveIntoEmpty(s.Color))
        {
            Game.Engine.Routines.Start(this, handleSwipe2TapPower());
        }
        else
        {
            Game.MoveResolution.SetMatchesSwipeToEmpty(true);
            // A move into an empty cell that stands is spent like any other move; one taken back is not
            // (move resolution clears the flag when it slides the piece back).
            Game.MoveResolution.SetSubtractOneMove(true);
            Call_handleMatches();
        }
        EndOfSwap();
    }

    private bool IsEmptyTile(int row, int column) =>
        row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns
        && Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column] is null;
}
