namespace NukoFarm.Game.Tests.Support;

/// <summary>A move handed to move resolution the way the touch input hands it over.</summary>
internal static class SwappedMove
{
    /// <summary>The swap as the touch input hands it over; resolution runs the move and its settle check ends it.</summary>
    public static void IntoResolution(NukoGame game, FoundMove move)
    {
        var board = game.FruitsArray;
        var vc = game.ViewController;
        var first = board[move.Row, move.Column]!;
        var second = board[move.ToRow, move.ToColumn]!;
        vc.fruitTouchedFirst = first;
        vc.fruitTouchedSecond = second;
        board.Swap(first, second);
        first.Transform.Position = vc.CellPosition(move.ToRow, move.ToColumn);
        second.Transform.Position = vc.CellPosition(move.Row, move.Column);
        (board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz) = (move.ToRow, move.ToColumn, move.Row, move.Column);
        board.comboType = "none";
        vc.comboMultiplier = 1;
        vc.amountOfLastMatches = 0;
        game.ViewController2.subtractOneMove = true;
        game.Utilities.firstTimeMatching = "y";
        vc.decrementMovesDone = "n";
        vc.Call_handleMatches();
        Assert.True(game.Engine.RunUntil(() => vc.decrementMovesDone == "y", 20f), "the move never reached the end of its turn");
    }
}
