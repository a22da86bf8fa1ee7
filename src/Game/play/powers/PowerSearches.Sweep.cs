using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Powers;

// The potion-and-striped sweep's searches. Each clears what the previous search left, runs to its end
// within the call and raises its done flags. Taking a piece lists it for the blast; a power met in the
// sweep is armed instead, to fire in a later pass.
public sealed partial class PowerSearches
{
    /// <summary>
    /// The row half of the potion-and-striped sweep: the three rows around the row. Every cell of them is
    /// marked "y", whatever it holds, so that the column half never looks at it again.
    /// </summary>
    public MatchesInfo GetMatches_PotionStripedHZ(int row)
    {
        Fa.ClearAllLastRunLists();
        Fa.isHz_DoubleTap = false;
        Fa.isVt_DetonatorDone = false;
        Fa.resetMowerPassed();
        Fa.MakeEverythingNoHorz();
        Fa.MakeEverythingNoVert();
        var info = new MatchesInfo();
        var marks = Game.Utilities.itemInPotionStr;
        for (int r = Math.Max(row - 1, 0); r <= Math.Min(row + 1, Constants.Rows - 1); r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                SweepTake(r, c, info);
                marks[r, c] = "y";
            }
        Fa.isHz_DoubleTap = true;
        Fa.isVt_DetonatorDone = true;
        Fa.isPowerinFinalChain = "y";
        return info;
    }

    /// <summary>The column half: the three columns around the column, leaving out the cells the row half or the pair took.</summary>
    public MatchesInfo GetMatches_PotionStripedVT(int column)
    {
        Fa.ClearAllLastRunLists();
        Fa.isHz_DoubleTap = false;
        Fa.isVt_DetonatorDone = false;
        Fa.resetMowerPassed();
        var info = new MatchesInfo();
        var marks = Game.Utilities.itemInPotionStr;
        for (int c = column - 1; c <= column + 1; c++)
            for (int r = 0; r < Constants.Rows; r++)
                if (IsOnBoardCell(r, c) && marks[r, c] is not ("y" or "f" or "s")) SweepTake(r, c, info);
        Fa.isHz_DoubleTap = true;
        Fa.isVt_DetonatorDone = true;
        Fa.isPowerinFinalChain = "y";
        return info;
    }

    /// <summary>A cell of the sweep: a plain piece, or any piece on the pair's own cells ("f", "s"), is taken; other powers are armed.</summary>
    private bool SweepTake(int row, int column, MatchesInfo info)
    {
        if (!IsOnBoardCell(row, column) || Game.Utilities.tilesyn[row, column] != "y") return false;
        if (Fa.frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s || s.Color == "GhostFruit") return false;
        bool pairCell = Game.Utilities.itemInPotionStr[row, column] is "f" or "s";
        if (s.PowerType is null or "none" || pairCell)
        {
            info.AddObject(piece);
            return true;
        }
        Arm(s);
        return false;
    }

    private static void Arm(Shape s)
    {
        if (string.IsNullOrEmpty(s.Color) || string.IsNullOrEmpty(s.PowerType)) return;
        s.Assign("y", s.PowerType, s.Color, s.Row, s.Column, s.Row, s.Column, s.PosY);
    }


    private static bool IsOnBoardCell(int row, int column) => (uint)row < Constants.Rows && (uint)column < Constants.Columns;
}
