using NukoFarm.Platform.Scene;
using static NukoFarm.Game.ShapeKinds;

namespace NukoFarm.Game.Board.Rules;

// What a piece may do: be selected, swapped, moved, turned into a power, pooled. Each rule reads the
// board and answers at once; an empty cell gets the rule's negative answer. The reading of a cell and the
// versus side checks are here too, for the fall rules ask them as well.
public sealed class ShapeRules
{
    public ShapeRules(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private Utilities U => Game.Utilities;
    private ViewController VC => Game.ViewController;
    private ViewController2 VC2 => Game.ViewController2;

    internal SceneObject? PieceAt(int row, int column) => Game.FruitsArray.frutas[row, column];

    /// <summary>The record of the piece on the cell; null for an empty cell.</summary>
    internal Shape? ShapeAt(int row, int column) => Game.FruitsArray.Cells.ShapeAt(row, column);

    internal bool IsTile(int row, int column) => U.tilesyn[row, column] == "y";

    private bool IsFreeMoveEdition => VC.glimRow_On == "y" || VC.pardolo_On == "y";

    /// <summary>The locks of the edition: baskets lock too where a swap need not make a match.</summary>
    private bool InEditionLockSet(string? activated) =>
        activated is not null && (ShapeKinds.LockStates.Contains(activated) || (IsFreeMoveEdition && ShapeKinds.BasketStates.Contains(activated)));

    private bool IsVersusGame => VC.targetStyle == "versus";

    /// <summary>Refuses, in a versus game, an owned power of the side that is not to move.</summary>
    private bool TurnCheckRefuses(Shape s, int row, int column)
    {
        if (!IsVersusGame || Game.SenraFunc.isItemPowerVs(row, column) != "y") return false;
        return VC2.vsTurno == "player" ? s.PowerOwner == Owner.Opponent : s.PowerOwner == Owner.Player;
    }

    /// <summary>Refuses the opponent's owned powers on the player's turn only.</summary>
    private bool PlayerTurnCheckRefuses(Shape s, int row, int column) =>
        IsVersusGame && VC2.vsTurno == "player" && Game.SenraFunc.isItemPowerVs(row, column) == "y" && s.PowerOwner == Owner.Opponent;

    /// <summary>Refuses an owned power whose not-yours marker is showing.</summary>
    internal bool MarkerCheckRefuses(SceneObject piece, int row, int column) =>
        IsVersusGame && Game.SenraFunc.isItemPowerVs(row, column) == "y" && NotYoursMarkerShown(piece);

    /// <summary>The third child of a piece is the not-yours marker; a piece without one counts as unmarked.</summary>
    internal static bool NotYoursMarkerShown(SceneObject piece) => piece.ChildCount > 2 && piece.GetChild(2).ActiveSelf;

    internal static string YN(bool value) => value ? "y" : "n";

    /// <summary>May a tapped piece be selected? Reads the floor at the piece's own cell; no tile test.</summary>
    public string canItemBeSelected(SceneObject? item)
    {
        var s = item?.GetComponent<Shape>();
        if (s is null) return "n";
        if (Is(s.Activated, "b", "L1", "L2", "L3", "m", "w") || s.PowerType == "static") return "n";
        if (U.sugarKind[s.Row, s.Column] == "River0") return "n";
        if (Is(s.Activated, "wf", "mower")) return "n";
        if (IsFreeMoveEdition && (BasketStates.Contains(s.Activated ?? "") || s.Color == "bug")) return "n";
        if (s.Color == "tierra") return "n";
        return YN(!PlayerTurnCheckRefuses(s, s.Row, s.Column));
    }

    /// <summary>May the piece take part in a swap?</summary>
    public string isSwapable(int row, int column)
    {
        if (!IsTile(row, column) || ShapeAt(row, column) is not { } s) return "n";
        if (InEditionLockSet(s.Activated)) return "n";
        if (s.Color == "tierra") return "n";
        bool swapable = isColored(row, column) == "y" || Is(s.Color, "flor", "cherryBomb", "firecracker", "JokerRainbow", "QVFicha", "bug");
        return YN(swapable && !TurnCheckRefuses(s, row, column));
    }

    /// <summary>Does the cell hold a piece of one of the seven fruit colours?</summary>
    public string isColored(int row, int column)
    {
        if (!IsTile(row, column) || ShapeAt(row, column) is not { } s) return "n";
        if (!IsFruitColour(s.Color)) return "n";
        return YN(!TurnCheckRefuses(s, row, column));
    }

    public string isColoredAndMovable(int row, int column)
    {
        if (!IsTile(row, column) || ShapeAt(row, column) is not { } s) return "n";
        if (InEditionLockSet(s.Activated)) return "n";
        if (s.Color == "tierra") return "n";
        return isColored(row, column);
    }

    /// <summary>A fruit, a flower or a colourless power that no lock or basket holds; no tile test, no side check.</summary>
    public bool isFruit_Or_power(int row, int column)
    {
        if (ShapeAt(row, column) is not { } s) return false;
        if (Is(s.Activated, "L1", "L2", "L3", "m", "C1", "C2", "C3", "C4")) return false;
        return IsFruitColour(s.Color) || s.Color == "flor" || IsColourlessPower(s.Color);
    }

    /// <summary>Could the piece be moved? Baskets and soil count as movable here; no tile test.</summary>
    public bool isMovableItem(int row, int column)
    {
        if (ShapeAt(row, column) is not { } s) return false;
        if (LockStates.Contains(s.Activated ?? "")) return false;
        if (!IsFruitColour(s.Color) && !Is(s.Color, "flor", "tierra") && !IsColourlessPower(s.Color)) return false;
        return !TurnCheckRefuses(s, row, column);
    }

    /// <summary>
    /// Is the piece fixed in its cell? Soil is fixed above a river, honey or portal cell, and in a versus
    /// game so is an owned power whose not-yours marker shows.
    /// </summary>
    public string isItemStatic(int row, int column)
    {
        var piece = PieceAt(row, column);
        if (piece?.GetComponent<Shape>() is not { } s) return "n";
        if (Is(s.Activated, "b", "mower", "w", "L1", "L2", "L3", "m") || s.PowerType == "static") return "y";
        bool soilOverFlow = s.Color == "tierra" && row >= 1 && IsTile(row - 1, column)
            && (isRiverSugar(row - 1, column) != "n" || isPortalSugar(row - 1, column) == "y");
        return YN(soilOverFlow || MarkerCheckRefuses(piece, row, column));
    }

    /// <summary>May a new power (a gift, a rescue bomb, a test power, the start booster) be put on this cell?</summary>
    public string canItemBePower(int row, int column)
    {
        if (VC.tilesyn[row, column] != "y" || ShapeAt(row, column) is not { } s) return "n";
        if (Is(s.Activated, "b", "L1", "L2", "L3", "C1", "C2", "C3", "C4", "m", "w")) return "n";
        if (IsColourlessPower(s.Color) || s.Color == "bug") return "n";
        if (s.PowerType != "none") return "n";
        if (U.sugarKind[row, column] == "River0") return "n";
        if (Is(s.Activated, "mower", "wf")) return "n";
        if (s.Color == "tierra") return "n";
        return "y";
    }

    /// <summary>
    /// May the power creator put the power named by <paramref name="newPower"/> ("StripedFruit", "JokerFruit", ...)
    /// here? Striped, potion and firecracker give way to any new power; a clover only to a joker or stronger,
    /// a joker only to a cherry bomb or a token, a cherry bomb only to a token; a token to nothing.
    /// </summary>
    public string canPowerBeReplaced(int row, int column, string newPower)
    {
        if (!IsTile(row, column) || ShapeAt(row, column) is not { } s) return "y";
        switch (s.PowerType)
        {
            case "tiger":
                return "n";
            case "cherryBomb":
                return YN(newPower == "QVFruit");
            case "Joker" when Is(newPower, "StripedFruit", "StripedFruitV", "Firecracker", "PotionFruit", "JokerFruit", "TrebolFruit"):
                return "n";
            case "trebol" when Is(newPower, "StripedFruit", "StripedFruitV", "Firecracker", "PotionFruit", "TrebolFruit"):
                return "n";
            default:
                return "y";
        }
    }

    /// <summary>
    /// Does the piece go back to a pool when it leaves the board (rather than being destroyed)? Plain fruits,
    /// flowers and powers that belong to no side do.
    /// </summary>
    public string isIteminPool(int row, int column)
    {
        if (ShapeAt(row, column) is not { } s) return "n";
        if (IsFruitColour(s.Color) && s.Activated == "n" && s.PowerType == "none") return "y";
        if (s.Color == "flor" || IsOwnedPower(s.PowerType))
            return YN(!(Game.SenraFunc.isItemPowerVs(row, column) == "y" && s.PowerOwner != Owner.None));
        return "n";
    }

    public string isItemPower(int row, int column)
    {
        if (!IsTile(row, column) || ShapeAt(row, column) is not { } s) return "n";
        return YN(IsOwnedPower(s.PowerType) && !TurnCheckRefuses(s, row, column));
    }

    /// <summary>"river" or "honey" for a tile cell whose floor is one of those, else "n".</summary>
    public string isRiverSugar(int row, int column)
    {
        var kind = U.sugarKind[row, column];
        if (!IsTile(row, column) || string.IsNullOrEmpty(kind)) return "n";
        if (kind.StartsWith("Riv", StringComparison.Ordinal)) return "river";
        if (kind.StartsWith("hon", StringComparison.Ordinal)) return "honey";
        return "n";
    }

    /// <summary>"y" for a tile cell with a portal entry or exit.</summary>
    public string isPortalSugar(int row, int column) =>
        YN(IsTile(row, column) && U.sugarPortal[row, column] is { } p && p.StartsWith("por", StringComparison.Ordinal));

    /// <summary>Nothing calls this: puts the piece on (0, 1) over the centre of cell (0, 0), leaving the grid alone.</summary>
    public void createErrorTrebolSelected()
    {
        var piece = PieceAt(0, 1);
        var depthFrom = PieceAt(0, 2);
        if (piece is null || depthFrom is null) return;
        piece.Transform.Position = new(VC.xPosFruits[0], VC.yPosFruits[0], depthFrom.Transform.Position.Z);
    }
}
