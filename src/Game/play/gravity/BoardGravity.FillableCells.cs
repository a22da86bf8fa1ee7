namespace NukoFarm.Game.Play.Gravity;

// Whether an empty cell could still be filled now: the settle check restarts resolution when one can.
public sealed partial class BoardGravity
{
    /// <summary>
    /// "y" at the first empty tile cell, from the top row down, that is its column's open spawn cell or has a
    /// piece that can fall straight or diagonally above it; "n" when there is none.
    /// </summary>
    public string FindNullFillable()
    {
        var rules = Game.SenraFunc;
        var cells = Game.FruitsArray.Cells;
        // Between the steps of a move the board is mostly full: the grid's mask of empty cells answers at once.
        if (cells.Empty == 0) return "n";
        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if ((cells.Empty & BoardCells.Bit(row, column)) == 0) continue;
                if (Game.Utilities.tilesyn[row, column] != "y" || Game.FruitsArray[row, column] is not null) continue;
                if (row == rowLast_Col[column] && ColumnDoor(column) == "y") return "y";
                if (row + 1 >= Constants.Rows) continue;
                if (rules.canItemFall(row + 1, column) == "y"
                    || (column - 1 >= 0 && rules.canItemFall(row + 1, column - 1) == "y")
                    || (column + 1 < Constants.Columns && rules.canItemFall(row + 1, column + 1) == "y"))
                    return "y";
            }
        return "n";
    }
}
