namespace NukoFarm.Game;

public sealed partial class Inicio
{
    /// <summary>
    /// Destroys the pieces that stand on cells without a tile, column by column from the bottom, and records
    /// each column's highest tiled row; a column without a tile keeps the value it had.
    /// </summary>
    public void removeNoTileFruits()
    {
        var vc = Game.ViewController;
        var board = Game.FruitsArray;
        for (int column = 0; column < Constants.Columns; column++)
            for (int row = 0; row < Constants.Rows; row++)
            {
                if (vc.tilesyn[row, column] == "n")
                {
                    if (board[row, column] is not { } piece) continue;
                    board[row, column] = null;
                    piece.Destroy();
                }
                else
                {
                    vc.highestRow[column] = row;
                }
            }
    }
}
