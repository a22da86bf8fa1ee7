using System.Diagnostics;

namespace NukoFarm.Game.Board.Rules;

// From a world position to a board cell; 9 stands for no cell.
public sealed class CellLookup
{
    public CellLookup(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ViewController VC => Game.ViewController;
    private Utilities U => Game.Utilities;

    // Touches must land near a cell's centre; piece positions may be anywhere within their cell.
    private const float TileHalfWindow = 0.2f;
    private const float ItemWindowBelow = 0.35f;
    private const float ItemWindowAbove = 0.349f;

    public int findRowTile(float y) => FindInWindow(VC.yPosFruits, y, TileHalfWindow, TileHalfWindow);
    public int findColTile(float x) => FindInWindow(VC.xPosFruits, x, TileHalfWindow, TileHalfWindow);
    public int findRowItem(float y) => FindInWindow(VC.yPosFruits, y, ItemWindowBelow, ItemWindowAbove);
    public int findColItem(float x) => FindInWindow(VC.xPosFruits, x, ItemWindowBelow, ItemWindowAbove);

    /// <summary>"y" when the point lies within a touch window of a cell that has a tile.</summary>
    public string isItemInside(float x, float y)
    {
        int row = findRowTile(y), column = findColTile(x);
        if (row == 9 || column == 9) return "n";
        return Game.ShapeRules.IsTile(row, column) ? "y" : "n";
    }

    /// <summary>"y" for the first five characters of the name of a tile, floor-layer or moon-stone object.</summary>
    public string isTileOrSugar(string prefix) =>
        ShapeKinds.Is(prefix, "tile_", "Grass", "moonB", "moonM", "moonS", "Honey", "River", "Jelly") ? "y" : "n";

    /// <summary>Nothing calls this: "y" off the board, on a hole, or just below the centre of a portal exit.</summary>
    public string isItemPorting(float x, float y)
    {
        int row = findRowItem(y), column = findColItem(x);
        if (row == 9 || column == 9 || !Game.ShapeRules.IsTile(row, column)) return "y";
        if (U.sugarKind[row, column] == "portalExitTop" && VC.yPosFruits[row] - 0.02f > y)
        {
            // A pause for whoever is debugging; without a debugger attached it must not stop the game.
            if (Debugger.IsAttached) Debugger.Break();
            return "y";
        }
        return "n";
    }

    /// <summary>Tries the indices from 8 down; the first centre c with c − below &lt; v &lt; c + above wins.</summary>
    private static int FindInWindow(float[] centres, float v, float below, float above)
    {
        for (int i = 8; i >= 0; i--)
        {
            float c = centres[i];
            if (c - below < v && v < c + above) return i;
        }
        return 9;
    }
}
