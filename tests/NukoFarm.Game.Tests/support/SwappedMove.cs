namespace NukoFarm.Game.Tests.Support;

/// <summary>A move handed to move resolution the way the touch input hands it over: a swap, or the double tap of a power.</summary>
internal static class SwappedMove
{
    /// <summary>The swap as the touch input hands it over; resolution runs the move and its settle check ends it.</summary>
    public static void IntoResolution(NukoGame game, FoundMove move)
    {
        var board = game.FruitsArray;
        var vc = game.ViewController;
        if ((move.Row, move.Column) == (move.ToRow, move.ToColumn))
        {
            TapPower(game, board[move.Row, move.Column]!);
            return;
        }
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

    /// <summary>A move that is a power on its own cell (no swap is left) is the double tap that fires it.</summary>
    private static void TapPower(NukoGame game, Platform.Scene.SceneObject power)
    {
        var vc = game.ViewController;
        vc.fruitTouchedFirst = power;
        vc.comboMultiplier = 1;
        vc.amountOfLastMatches = 0;
        game.Engine.Routines.Start(vc, vc.handleSwipe2TapPower());
        Assert.True(game.Engine.RunUntil(() => vc.decrementMovesDone == "y", 20f), "the tapped power never reached the end of its turn");
    }
}
