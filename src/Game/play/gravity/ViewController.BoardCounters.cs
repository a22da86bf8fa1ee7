using System.Globalization;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// Board scans of the central controller: chocolate and blockers left at a win, fruits that can still line
// up, empty cells; and the goal counter labels they write.
public sealed partial class ViewController
{
    /// <summary>A chocolate stands on the board; the end of the turn then lets it spread.</summary>
    public bool ChocoPresent;
    public int ChocolatesInGame;
    /// <summary>"y" when some colour still has three pieces that can line up.</summary>
    public string atLeast3FruitsToMatch = "y";
    /// <summary>Tile cells without a piece, as last counted.</summary>
    public int emptyTitle;

    /// <summary>The goal counter of the portrait and the landscape layout.</summary>
    public TextLabel? targetScoreBoard;
    public TextLabel? targetScoreBoardS;
    /// <summary>The third order's counter and its check mark.</summary>
    public TextLabel? ordersText3;
    public SceneObject? check3;

    /// <summary>
    /// After a won level: a water bomb or a blocker still on the board takes away the moves left, so the
    /// level earns no bonus for them. Scans from the top row down and stops at the first.
    /// </summary>
    public void checkForNoFruits()
    {
        var tiles = Game.Utilities.tilesyn;
        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = Constants.Columns - 1; column >= 0; column--)
            {
                if (tiles[row, column] != "y" || Game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) continue;
                if (ShapeKinds.Is(s.Color, "bomb100", "bomb75", "bomb50", "bomb25", "bomb00")
                    || ShapeKinds.Is(s.Activated, "b", "L1", "L2", "L3", "C1", "C2", "C3", "C4", "w", "wf", "mower"))
                {
                    Game.MoveResolution.RunOutOfMoves();
                    return;
                }
            }
    }

    /// <summary>"y" when some fruit colour has three plain, striped or potion pieces that no blocker holds.</summary>
    public void CountFruitsToMatch()
    {
        atLeast3FruitsToMatch = "n";
        var perColour = new int[ColourOrder.Length];
        Game.Inicio.ForEachPiece((_, _, _, s) =>
        {
            int index = Array.IndexOf(ColourOrder, s.Color);
            if (index >= 0 && s.Activated == "n" && ShapeKinds.Is(s.PowerType, "none", "striped", "stripedV", "potion"))
                perColour[index]++;
        });
        if (perColour.Any(n => n >= 3)) atLeast3FruitsToMatch = "y";
    }

    /// <summary>Nothing calls this: counts the tile cells without a piece.</summary>
    public void CountEmptyTitles()
    {
        emptyTitle = 0;
        for (int column = 0; column < Constants.Columns; column++)
            for (int row = 0; row < Constants.Rows; row++)
                if (Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column] is null) emptyTitle++;
    }

    /// <summary>Writes "collected / target" on both goal counters.</summary>
    internal void ShowGoalCount(int collected, int target)
    {
        var text = collected.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
        if (targetScoreBoard is { } portrait) portrait.Text = text;
        if (targetScoreBoardS is { } landscape) landscape.Text = text;
    }
}
