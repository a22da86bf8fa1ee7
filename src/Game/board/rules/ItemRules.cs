using NukoFarm.Platform.Scene;
using static NukoFarm.Game.ShapeKinds;

namespace NukoFarm.Game.Board.Rules;

// The piece rules the line finders ask: whose piece it is, whether it may stand in a colour line, and
// whether a line beside it hits it.
public sealed class ItemRules
{
    public ItemRules(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private SceneObject?[,] frutas => Game.FruitsArray.frutas;

    /// <summary>
    /// May a line use this piece, seen from the side to move? Outside versus games, and for pieces that are
    /// not owned powers, always. Keyed on "opp": any side value other than "opp" refuses the opponent's powers.
    /// </summary>
    public string isItemYours(SceneObject? item)
    {
        var s = item?.GetComponent<Shape>();
        if (s is null) return "n";
        if (Game.FruitsArray.targetStyle != "versus") return "y";
        if (!IsOwnedPower(s.PowerType)) return "y";
        var refused = Game.Utilities.vsTurno == "opp" ? Owner.Player : Owner.Opponent;
        return s.PowerOwner == refused ? "n" : "y";
    }

    /// <summary>May the piece be one of the pieces of a colour line? No tile test, no side check.</summary>
    public string isMatchableItem(int row, int column)
    {
        var s = frutas[row, column]?.GetComponent<Shape>();
        return s is not null && IsMatchable(s) ? "y" : "n";
    }

    internal static bool IsMatchable(Shape s)
    {
        if (Is(s.Color, "Pot0", "Pot1", "Pot2", "Pot3")) return false;
        if (Is(s.Activated, "b", "w", "wf", "mower")) return false;
        if (s.Color == "tierra") return false;
        return !(Is(s.Color, "bomb100", "bomb75", "bomb50", "bomb25", "bomb00", "GhostFruit", "ChocolateF", "flor", "Mystery2", "Mystery3", "bug")
            || IsPrizeCube(s.Color) || IsColourlessPower(s.Color) || IsMowerBox(s.Color) || IsGem(s.Color)
            || Is(s.PowerType, "static", "hjar"));
    }

    /// <summary>Is the piece hit when a line is made beside it? No tile test, no side check.</summary>
    public string isA_CollateralMatch(int row, int column)
    {
        var s = frutas[row, column]?.GetComponent<Shape>();
        return s is not null && IsCollateral(s) ? "y" : "n";
    }

    internal static bool IsCollateral(Shape s) =>
        Is(s.Activated, "b", "w", "wf")
        || Is(s.Color, "Chocolate", "flor", "tierra", "Mystery3", "Mystery2") || IsPrizeCube(s.Color) || IsMowerBox(s.Color)
        || IsGem(s.Color);

    public string is_Magical_item(string? kind) => IsGem(kind) ? "y" : "n";

    /// <summary>Nothing calls this: writes one log line per cell describing what stands there.</summary>
    public void WhatIsEachItem()
    {
        var log = Game.Log;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                var piece = frutas[row, column];
                if (Game.Utilities.tilesyn[row, column] != "y")
                    log.Info("WhatIsEachItem  NO TILE   row: " + row + "  column: " + column);
                else if (piece is null)
                    log.Info("WhatIsEachItem  NULL item   row: " + row + "  column: " + column);
                else
                {
                    var s = piece.GetComponent<Shape>();
                    log.Info("WhatIsEachItem  ITEM   row: " + row + "  column: " + column + "   Item: " + piece.Name
                        + "   Color: " + s?.Color + "  Activated: " + s?.Activated + "  collider: " + piece.GetComponent<Collider2D>());
                }
            }
    }
}
