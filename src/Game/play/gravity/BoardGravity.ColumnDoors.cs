namespace NukoFarm.Game.Play.Gravity;

// Whether new pieces may enter a column at its top: not under a blocker, and not where an open portal
// feeds the column instead.
public sealed partial class BoardGravity
{
    /// <summary>The column's door, "y" or "n", as it stands now; changes nothing.</summary>
    public string Find_Last_Row_Column(int column)
    {
        var vc = Game.ViewController;
        for (int row = Constants.Rows - 1; row >= 0; row--)
        {
            if (vc.tilesyn[row, column] != "y") continue;
            if (Game.FruitsArray[row, column] is not null && blockingItem(row, column) == "y") return "n";
            break;
        }
        int top = rowLast_Col[column];
        if (top >= 0 && Game.Utilities.sugarPortal[top, column] == "portalExitTop")
            return Game.Utilities.portalExitClosed[top, column] == "y" ? "y" : "n";
        return "y";
    }
    /// <summary>"y" when the cell's piece shuts its column's top: a block, a flower pot or fixed chocolate.</summary>
    public string blockingItem(int row, int column) =>
        ShapeKinds.Is(Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color, "Block", "Pot0", "Pot1", "Pot2", "Pot3", "ChocolateF")
            ? "y" : "n";
    /// <summary>
    /// Re-stamps every movable piece with the cell that holds it, as its cell and its previous cell, at its
    /// row's height: after a honey river has carried pieces between cells.
    /// </summary>
    public void Re_Assign_Fruits()
    {
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (board[row, column]?.GetComponent<Shape>() is not { } s) continue;
                if (ShapeKinds.Is(s.Activated, "b", "L1", "L2", "L3", "C1", "C2", "C3", "C4", "m", "w", "wf", "mower")
                    || s.PowerType == "static" || s.Color == "bug")
                    continue;
                if (string.IsNullOrEmpty(s.Activated) || string.IsNullOrEmpty(s.PowerType) || string.IsNullOrEmpty(s.Color))
                {
                    Game.Log.Error($"Re_Assign_Fruits: the piece on {row},{column} has an incomplete record; left as it is");
                    continue;
                }
                s.Assign(s.Activated, s.PowerType, s.Color, row, column, row, column,
                    BottomRightY + Game.Inicio.CandySize.Y * row);
            }
    }
}
