namespace NukoFarm.Game;

// At the end of a turn in which no chocolate broke, one chocolate takes over one neighbouring piece. Which
// chocolate grows depends on the order the board is walked in, drawn anew each turn among four.
public sealed partial class Inicio
{
    /// <summary>One walk over the board: rows upwards or downwards, columns left to right or right to left.</summary>
    public readonly record struct GrowthOrder(string Name, bool RowsUp, bool ColumnsRight);

    /// <summary>The four growth scans, by the number drawn from 0 to 3.</summary>
    public static readonly GrowthOrder[] GrowthOrders =
    {
        new(nameof(AddChocolate), true, true),
        new(nameof(AddChocolate2), false, false),
        new(nameof(AddChocolate3), true, false),
        new(nameof(AddChocolate4), false, true),
    };

    /// <summary>The neighbours a chocolate tries, in order: left, below, right, above.</summary>
    private static readonly (int Row, int Column)[] GrowthNeighbours = { (0, -1), (-1, 0), (0, 1), (1, 0) };

    /// <summary>Pieces chocolate cannot take over, by kind.</summary>
    public static readonly HashSet<string> NotChocolateColours = new() { "Chocolate", "ChocolateF", "bug", "Block" };
    /// <summary>Pieces chocolate cannot take over, by state: locks, boxes and pots, baskets, mystery cubes, melon quarters, waffles, mowers.</summary>
    public static readonly HashSet<string> NotChocolateStates = new() { "L1", "L2", "L3", "b", "C1", "C2", "C3", "C4", "m", "w", "wf", "mower" };

    /// <summary>Counts the chocolate on the board and, unless a melon is exploding, lets one grow.</summary>
    public void CountChocolatesInGame()
    {
        var vc = Game.ViewController;
        var board = Game.FruitsArray;
        int count = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (Game.Utilities.tilesyn[row, column] == "y" && IsChocolate(board[row, column]?.GetComponent<Shape>())) count++;
        Game.BoardGravity.SetChocolatesInGame(count);
        if (count > 0 && !Game.ViewController2.isMelonExplosionHappening)
            GrowChocolate(GrowthOrders[Game.BoardDraws.Range(0, GrowthOrders.Length)]);
    }

    public void AddChocolate() => GrowChocolate(GrowthOrders[0]);
    public void AddChocolate2() => GrowChocolate(GrowthOrders[1]);
    public void AddChocolate3() => GrowChocolate(GrowthOrders[2]);
    public void AddChocolate4() => GrowChocolate(GrowthOrders[3]);

    /// <summary>The first chocolate in the walk with a neighbour it may take grows into it; at most one cell per growth.</summary>
    public bool GrowChocolate(GrowthOrder order)
    {
        var board = Game.FruitsArray;
        var tiles = Game.Utilities.tilesyn;
        for (int i = 0; i < Constants.Rows; i++)
        {
            int row = order.RowsUp ? i : Constants.Rows - 1 - i;
            for (int j = 0; j < Constants.Columns; j++)
            {
                int column = order.ColumnsRight ? j : Constants.Columns - 1 - j;
                if (tiles[row, column] != "y" || !IsChocolate(board[row, column]?.GetComponent<Shape>())) continue;
                foreach (var (dr, dc) in GrowthNeighbours)
                {
                    int r = row + dr, c = column + dc;
                    if (r is < 0 or >= Constants.Rows || c is < 0 or >= Constants.Columns) continue;
                    if (tiles[r, c] != "y" || board[r, c] is not { } taken || canBeChocolate(r, c) != "y") continue;
                    Game.ViewController2.DestroyRegOrFruitPool(taken);
                    Game.ViewController.add_Chocolate(r, c, 0);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>"y" when chocolate may take over the piece on the cell; an empty cell also answers "y".</summary>
    public string canBeChocolate(int row, int column)
    {
        if (Game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return "y";
        return NotChocolateColours.Contains(s.Color ?? "") || NotChocolateStates.Contains(s.Activated ?? "") ? "n" : "y";
    }

    internal static bool IsChocolate(Shape? s) => s?.Color is "Chocolate" or "ChocolateF";
}
