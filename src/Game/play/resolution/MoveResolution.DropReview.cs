using static NukoFarm.Game.ShapeKinds;

namespace NukoFarm.Game.Play.Resolution;

// Before the turn is handed on: could a piece still drop into an empty cell? Pieces can leave the board
// between gravity passes (a water bomb going off, ladybugs walking out, honey jars emptying). One scan of
// the grid, column by column from the left and each column from the bottom, names the first such cell. It
// moves nothing.
public sealed partial class MoveResolution
{
    /// <summary>"null" when the review found a cell a piece could still drop into, "n" when it found none.</summary>
    public string ghostOrNull { get; private set; } = "n";

    /// <summary>The cell found; left as they were when none is found.</summary>
    public int ghostRow, ghostCol;
    /// <summary>The rigs that check a review finding nothing leaves the last cell as it was.</summary>
    public void RememberDropCell(int row, int column) => (ghostRow, ghostCol) = (row, column);
    /// <summary>Runs the review to its end and raises <see cref="IsCollapseDoneAfter"/>.</summary>
    public void ReviewIfCanDropMoreAfter()
    {
        ghostOrNull = "n";
        for (int column = 0; column < Constants.Columns && ghostOrNull == "n"; column++)
            for (int row = 0; row < Constants.Rows - 1; row++)
                if (IsEmptyCell(row, column) && CanStillReceive(row, column))
                {
                    ghostCol = column;
                    ghostRow = row;
                    ghostOrNull = "null";
                    break;
                }
        Game.FruitsArray.IsCollapseDoneAfter = true;
    }
    private bool CanStillReceive(int row, int column)
    {
        bool? fromTheSide = null;
        for (int above = row + 1; above < Constants.Rows; above++)
        {
            if (IsStraightSource(above, column))
            {
                if (AllEmptyBetween(row, above, column)) return true;
                continue;
            }
            fromTheSide ??= SideSourceReaches(row, column);
            if (fromTheSide.Value) return true;
        }
        return false;
    }
    /// <summary>
    /// A piece up-left (or, when there is none, up-right) that would slide in: the cell under it must be
    /// taken or not a cell, else it falls straight instead.
    /// </summary>
    private bool SideSourceReaches(int row, int column)
    {
        if (column > 0 && IsSideSource(row + 1, column - 1)) return !IsEmptyCell(row, column - 1);
        if (column < Constants.Columns - 1 && IsSideSource(row + 1, column + 1)) return !IsEmptyCell(row, column + 1);
        return false;
    }
    private bool AllEmptyBetween(int low, int high, int column)
    {
        for (int r = low + 1; r < high; r++)
            if (!IsEmptyCell(r, column)) return false;
        return true;
    }
    private bool IsEmptyCell(int row, int column) => Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray.frutas[row, column] is null;
    private bool IsStraightSource(int row, int column) =>
        Game.Utilities.tilesyn[row, column] != "n" && Game.FruitsArray.frutas[row, column]?.GetComponent<Shape>() is { } s && !IsStuck(s);
    private bool IsSideSource(int row, int column) =>
        Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray.frutas[row, column]?.GetComponent<Shape>() is { } s && !IsStuck(s) && s.Color != "bug";
    /// <summary>Boxes, pots, chocolate, melons, locks, mystery cubes, mowers and fixed pieces do not fall.</summary>
    private static bool IsStuck(Shape s) =>
        Is(s.Activated, "b", "w", "L1", "L2", "L3", "m", "mower") || s.PowerType == "static";
}
