using NukoFarm.Platform.Scene;

using NukoFarm.Game.Board.Match;

namespace NukoFarm.Game.Play.Powers;

// The colour area of an armed joker: every piece of the colour it picked, the plain ones with what they
// drag along beside them.
public sealed partial class PowerSearches
{
    /// <summary>The colours in the order a level brings them into play: a level of n colours uses the first n.</summary>
    /// <summary>
    /// Every piece of the colour on a tile: a plain one is taken with the blockers beside it that a match hits;
    /// a power of the colour is armed and listed, and the joker flag rises for it too, so the blast leaves it
    /// standing to fire next instead of removing it without its effect.
    /// </summary>
    internal void JokerColourArea(string colour, List<SceneObject> taken)
    {
        if (Fa.powerJustCreated == "y") return;
        var u = Game.Utilities;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (u.tilesyn[row, column] != "y" || Fa.frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
                if (s.Color == "GhostFruit" || s.Color != colour) continue;
                Fa.isJokerinChain = "y";
                if (s.PowerType != "none")
                {
                    MatchFinder.ArmPiece(s, row, column);
                    taken.Add(piece);
                    continue;
                }
                Fa.wasSunUsed = "y";
                taken.Add(piece);
                TakeIfCollateral(row, column + 1, taken);
                TakeIfCollateral(row, column - 1, taken);
                TakeIfCollateral(row + 1, column, taken);
                TakeIfCollateral(row - 1, column, taken);
            }
    }

    private void TakeIfCollateral(int row, int column, List<SceneObject> taken)
    {
        if (IsOnBoardCell(row, column) && Fa.frutas[row, column] is { } piece && Fa.isA_CollateralMatch(row, column) == "y") taken.Add(piece);
    }
}
