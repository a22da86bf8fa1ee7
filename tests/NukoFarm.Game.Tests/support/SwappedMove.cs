using NukoFarm.Game.Play.EndOfTurn;
namespace NukoFarm.Game.Tests.Support;

/// <summary>A move handed to move resolution the way the touch input hands it over.</summary>
internal static class SwappedMove
{
    /// <summary>The swap as the touch input hands it over; resolution runs the move and its settle check ends it.</summary>
    public static void IntoResolution(NukoGame game, FoundMove move, Action? eachFrame = null)
    {
        var board = game.FruitsArray;
        // The hint names a power standing alone by its own cell: the player swaps it with a plain neighbour.
        if ((move.Row, move.Column) == (move.ToRow, move.ToColumn)) move = WithNeighbour(game, move);
        var vc = game.ViewController;
        var first = board[move.Row, move.Column]!;
        var second = board[move.ToRow, move.ToColumn]!;
        vc.Game.TouchInput.TakeFirstPiece(first);
        vc.Game.TouchInput.TakeSecondPiece(second);
        board.Swap(first, second);
        first.Transform.Position = vc.CellPosition(move.ToRow, move.ToColumn);
        second.Transform.Position = vc.CellPosition(move.Row, move.Column);
        (board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz) = (move.ToRow, move.ToColumn, move.Row, move.Column);
        board.comboType = "none";
        vc.Game.BoardGravity.ResetCombo();
        vc.Game.MoveResolution.ForgetLastMatches();
        game.MoveResolution.OweMove();
        game.Utilities.firstTimeMatching = "y";
        vc.Game.TurnEnd.ClearMoveCountMark();
        vc.Call_handleMatches();
        Assert.True(game.Engine.RunUntil(() => { eachFrame?.Invoke(); return vc.decrementMovesDone == "y"; }, 20f), "the move never reached the end of its turn");
    }

    private static FoundMove WithNeighbour(NukoGame game, FoundMove move)
    {
        foreach (var (dr, dc) in new[] { (1, 0), (0, 1), (-1, 0), (0, -1) })
        {
            int r = move.Row + dr, c = move.Column + dc;
            if (r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns
                && game.Utilities.tilesyn[r, c] == "y" && game.FruitsArray[r, c]?.GetComponent<Shape>() is { PowerType: "none" })
                return move with { ToRow = r, ToColumn = c };
        }
        throw new InvalidOperationException($"the power on {move.Row},{move.Column} has no plain neighbour to swap with");
    }
}
