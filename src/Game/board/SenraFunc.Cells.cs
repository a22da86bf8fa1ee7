using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// How the board rules read a cell and apply the versus side checks.
public sealed partial class SenraFunc
{
    private Utilities U => Game.Utilities;
    private ViewController VC => Game.ViewController;
    private ViewController2 VC2 => Game.ViewController2;

    private SceneObject? PieceAt(int row, int column) => Game.FruitsArray.frutas[row, column];

    /// <summary>The record of the piece on the cell; null for an empty cell.</summary>
    private Shape? ShapeAt(int row, int column) => Game.FruitsArray.Cells.ShapeAt(row, column);

    internal bool IsTile(int row, int column) => U.tilesyn[row, column] == "y";

    private bool IsFreeMoveEdition => VC.glimRow_On == "y" || VC.pardolo_On == "y";

    /// <summary>The locks of the edition: baskets lock too where a swap need not make a match.</summary>
    private bool InEditionLockSet(string? activated) =>
        activated is not null && (ShapeKinds.LockStates.Contains(activated) || (IsFreeMoveEdition && ShapeKinds.BasketStates.Contains(activated)));

    private bool IsVersusGame => VC.targetStyle == "versus";

    /// <summary>Refuses, in a versus game, an owned power of the side that is not to move.</summary>
    private bool TurnCheckRefuses(Shape s, int row, int column)
    {
        if (!IsVersusGame || isItemPowerVs(row, column) != "y") return false;
        return VC2.vsTurno == "player" ? s.PowerOwner == Owner.Opponent : s.PowerOwner == Owner.Player;
    }

    /// <summary>Refuses the opponent's owned powers on the player's turn only.</summary>
    private bool PlayerTurnCheckRefuses(Shape s, int row, int column) =>
        IsVersusGame && VC2.vsTurno == "player" && isItemPowerVs(row, column) == "y" && s.PowerOwner == Owner.Opponent;

    /// <summary>Refuses an owned power whose not-yours marker is showing.</summary>
    private bool MarkerCheckRefuses(SceneObject piece, int row, int column) =>
        IsVersusGame && isItemPowerVs(row, column) == "y" && NotYoursMarkerShown(piece);

    /// <summary>The third child of a piece is the not-yours marker; a piece without one counts as unmarked.</summary>
    internal static bool NotYoursMarkerShown(SceneObject piece) => piece.ChildCount > 2 && piece.GetChild(2).ActiveSelf;

    private static string YN(bool value) => value ? "y" : "n";
}
