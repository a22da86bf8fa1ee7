using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// Whose the powers of a versus game are: which pieces can have an owner, whether the side to move may use
/// one, and the not-yours markers turned over at each change of turn.
/// </summary>
public sealed class PowerOwnership(NukoGame game)
{
    /// <summary>"y" once the not-yours markers show the side now to move; "n" from each hand-over until then.</summary>
    public string VsPowersDone { get; private set; } = "n";

    /// <summary>The turn changes hands: the markers still show the side that has just moved.</summary>
    public void MarkersToTurn() => VsPowersDone = "n";

    /// <summary>"y" when the cell holds one of the powers a versus side can own; the game mode is not looked at.</summary>
    public string IsOwnablePower(int row, int column) =>
        game.FruitsArray[row, column]?.GetComponent<Shape>() is { } s && ShapeKinds.IsOwnedPower(s.PowerType) ? "y" : "n";

    /// <summary>May the side to move use this power? Always outside versus games and for pieces no side owns; "none" counts as the player's turn.</summary>
    public string IsTouchable(SceneObject? piece)
    {
        if (piece?.GetComponent<Shape>() is not { } s) return "n";
        if (!IsVersus || s.PowerOwner == Owner.None) return "y";
        return s.PowerOwner == SideToMove ? "y" : "n";
    }

    /// <summary>"y" only for an ownable power on the cell its record names that the side to move may use.</summary>
    public string IsPowerAndTouchable(SceneObject? piece)
    {
        if (piece?.GetComponent<Shape>() is not { } s || s.Row is < 0 or >= Constants.Rows || s.Column is < 0 or >= Constants.Columns) return "n";
        return IsOwnablePower(s.Row, s.Column) == "y" ? IsTouchable(piece) : "n";
    }

    /// <summary>Shows the marker on the owned powers of the side not to move and hides it on the mover's; before the first turn none changes.</summary>
    public void TurnMarkers()
    {
        string? turn = game.ViewController2.vsTurno;
        if (turn is "player" or "opp")
            for (int row = 0; row < Constants.Rows; row++)
                for (int column = 0; column < Constants.Columns; column++)
                {
                    if (game.Utilities.tilesyn[row, column] != "y" || IsOwnablePower(row, column) != "y") continue;
                    var piece = game.FruitsArray[row, column]!;
                    var s = piece.GetComponent<Shape>()!;
                    if (s.PowerOwner == Owner.None || piece.ChildCount <= 2) continue;
                    piece.GetChild(2).SetActive(s.PowerOwner != SideToMove);
                }
        VsPowersDone = "y";
        game.Log.Info("versusPowers() Done    vsTurno: " + turn);
    }

    private Owner SideToMove => game.ViewController2.vsTurno == "opp" ? Owner.Opponent : Owner.Player;

    private bool IsVersus => game.ViewController.targetStyle == "versus";
}
