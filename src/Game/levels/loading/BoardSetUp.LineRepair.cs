namespace NukoFarm.Game.Levels.Loading;

// The safety net after the set-up pass: a line of three equal fruits still standing has its first piece
// turned into a firecracker, and in a versus game the opponent gets a firecracker too. All seven fruit
// colours are scanned, so no colour of a seven-colour level can start the level in a line.
public sealed partial class BoardSetUp
{
    /// <summary>
    /// Visits the cells bottom row first, each row from the left; a cell that starts a vertical or then a
    /// horizontal line of three of one fruit colour on tiled cells becomes a firecracker.
    /// </summary>
    public void review3AlignedFruits()
    {
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (row <= Constants.Rows - 3 && StartsLine(row, column, 1, 0)) Repair(row, column);
                if (column <= Constants.Columns - 3 && StartsLine(row, column, 0, 1)) Repair(row, column);
            }
    }

    /// <summary>The opponent's firecracker on a tiled cell holding a fruit, chosen among all such cells; none without one.</summary>
    public void FirecrackerOpp()
    {
        var cells = new List<(int Row, int Column)>();
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && ShapeKinds.IsFruitColour(ColourAt(row, column)))
                    cells.Add((row, column));
        if (cells.Count == 0) return;
        var (r, c) = cells[Game.Random.Range(0, cells.Count)];
        Game.ViewController.CreateFirecrackerVersusInicio(r, c);
    }

    private bool StartsLine(int row, int column, int dRow, int dColumn)
    {
        var tiles = Game.Utilities.tilesyn;
        for (int i = 0; i < 3; i++)
            if (tiles[row + dRow * i, column + dColumn * i] != "y") return false;
        string? first = ColourAt(row, column);
        string? second = ColourAt(row + dRow, column + dColumn);
        string? third = ColourAt(row + 2 * dRow, column + 2 * dColumn);
        return ShapeKinds.IsFruitColour(first) && second is not null && second == third && first == second;
    }

    private void Repair(int row, int column)
    {
        Game.ViewController.CreateFirecracker(row, column, "firecracker");
        if (Game.ViewController.targetStyle == "versus") FirecrackerOpp();
    }

    private string? ColourAt(int row, int column) => Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color;
}
