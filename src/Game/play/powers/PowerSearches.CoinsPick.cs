using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The pick of the win's bonus phase: the next power of the player that is turned into coins, one at a time.
public sealed partial class PowerSearches
{
    /// <summary>Raised when the row scan of the detonation search has ended; the column scan has its own.</summary>
    public bool isHz_DetonatorDone { get; private set; }

    /// <summary>
    /// Clears what the last searches left and returns at most one piece: the first power of the player met
    /// row by row from the bottom, each row from column 0, of a kind that fires ("GhostFruit" pieces and
    /// "static" powers never are). Finding one marks a power in the final chain.
    /// </summary>
    public MatchesInfo GetMatchesCoins()
    {
        Fa.ClearAllLastRunLists();
        isHz_DetonatorDone = false;
        Fa.isVt_DetonatorDone = false;
        Fa.resetMowerPassed();
        var info = new MatchesInfo();
        info.AddObjectRange(GetMatchesHorizontallyCoins());
        info.AddObjectRange(GetMatchesVerticallyCoins());
        return info;
    }

    /// <summary>The row half: the pick itself, kept in the moved piece's row list; no power marker stays up, so the step earns none.</summary>
    private IEnumerable<SceneObject> GetMatchesHorizontallyCoins()
    {
        Fa.MakeEverythingNoHorz();
        Fa.PrePotionH1 = Fa.PrePotionH2 = Fa.PrePotionH3 = FruitsArray.NoCellText;
        var found = Game.Utilities.matchesHorz;
        found.Clear();
        for (int row = 0; row < Constants.Rows && found.Count == 0; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Fa.frutas[row, column] is not { IsDestroying: false } piece || piece.GetComponent<Shape>() is not { } s) continue;
                if (!IsPlayersBonusPower(s)) continue;
                found.Add(piece);
                Fa.isPowerinFinalChain = "y";
                break;
            }
        isHz_DetonatorDone = true;
        return found;
    }

    /// <summary>The column half takes nothing; it lowers the column markers and empties the column list.</summary>
    private IEnumerable<SceneObject> GetMatchesVerticallyCoins()
    {
        Fa.MakeEverythingNoVert();
        return GetMatchesVerticallyDetonator();
    }

    /// <summary>
    /// A power that pays coins at a win: a firing kind, not a ghost, not static, and the player's: in a
    /// versus game the player's side, elsewhere every power on the board.
    /// </summary>
    public bool IsPlayersBonusPower(Shape s)
    {
        if (s.Color == "GhostFruit" || s.PowerType == "static" || !ShapeKinds.IsOwnedPower(s.PowerType)) return false;
        return s.PowerOwner == Owner.Player || (s.PowerOwner == Owner.None && Fa.targetStyle != "versus");
    }
}
