using NukoFarm.Platform.Scene;
using static NukoFarm.Game.ShapeKinds;

namespace NukoFarm.Game.Board.Rules;

// Which pieces gravity may move, and which of them fall straight down wherever they can.
public sealed class FallRules
{
    public FallRules(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ShapeRules Rules => Game.ShapeRules;
    private Utilities U => Game.Utilities;

    public string canItemFall(int row, int column) =>
        ShapeRules.YN(Rules.IsTile(row, column) && Rules.PieceAt(row, column) is not null && Rules.isItemStatic(row, column) != "y");

    /// <summary>"y" when the cell may not give its piece to the current gravity pass.</summary>
    public string ItemBanFromFall(int row, int column) =>
        ShapeRules.YN(!Rules.IsTile(row, column)
           || Rules.PieceAt(row, column) is null
           || Rules.isItemStatic(row, column) == "y"
           || U.itemJustMoved[row, column] == "y");

    /// <summary>Ladybugs, owned powers, baskets and waffles: straight down where they can, sideways only when they cannot.</summary>
    public string VertInsteadOfSide(int row, int column) => StraightDown(row, column, FallsStraightKind);

    /// <summary>The kinds <see cref="VertInsteadOfSide"/> holds for; read from the power and the state alone.</summary>
    internal static bool FallsStraightKind(Shape s) => IsLadybug(s) || IsOwnedPower(s.PowerType) || IsBasketOrWaffle(s);

    /// <summary>The straight-down pieces kept from sliding in beside another one: owned powers, baskets and waffles.</summary>
    public string PwerFallVert_A(int row, int column) =>
        StraightDown(row, column, s => IsOwnedPower(s.PowerType) || IsBasketOrWaffle(s));

    /// <summary>The straight-down pieces standing above the empty cell in that test: ladybugs and owned powers.</summary>
    public string PwerFallVert_B(int row, int column) =>
        StraightDown(row, column, s => IsLadybug(s) || IsOwnedPower(s.PowerType));

    private string StraightDown(int row, int column, Func<Shape, bool> inSet)
    {
        var piece = Rules.PieceAt(row, column);
        if (piece?.GetComponent<Shape>() is not { } s || !inSet(s)) return "n";
        return ShapeRules.YN(!Rules.MarkerCheckRefuses(piece, row, column));
    }

    private static bool IsLadybug(Shape s) => Is(s.PowerType, "LadyBug1", "LadyBug2");

    private static bool IsBasketOrWaffle(Shape s) => Is(s.Activated, "C1", "C2", "C3", "C4", "wf");
}
