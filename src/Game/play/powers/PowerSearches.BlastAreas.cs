using NukoFarm.Platform.Scene;

using NukoFarm.Game.Board.Match;
using NukoFarm.Game.Play.Blast;

namespace NukoFarm.Game.Play.Powers;

// What a power clears when it goes off by itself, in the chain or on a double tap. Each area adds the pieces
// it takes to the caller's record list (a blocker reached twice is there twice) and arms every power it
// reaches, to fire in a later pass; nothing is removed here. Areas clip at the fixed board bounds 0 and 8.
public sealed partial class PowerSearches
{
    /// <summary>The 5 × 5 square, rows from the lowest, columns from the bomb's outward; ladybugs are spared and holes not tested.</summary>
    internal void CherryBombArea(int row, int column, List<SceneObject> taken)
    {
        for (int r = row - 2; r <= row + 2; r++)
        {
            if ((uint)r > 8) continue;
            foreach (int d in MatchFinder.CherryColumnOrder) ReachOnce(r, column + d, tileTest: false, sparesBugs: true, taken);
        }
    }

    /// <summary>Right, left, above, below; a ladybug beside it is armed.</summary>
    internal void FirecrackerArea(int row, int column, List<SceneObject> taken)
    {
        ReachOnce(row, column + 1, tileTest: false, sparesBugs: false, taken);
        ReachOnce(row, column - 1, tileTest: false, sparesBugs: false, taken);
        ReachOnce(row + 1, column, tileTest: false, sparesBugs: false, taken);
        ReachOnce(row - 1, column, tileTest: false, sparesBugs: false, taken);
    }

    /// <summary>Every cell but its own, ladybugs spared: the token skips holes, the double joker does not look.</summary>
    internal void WholeBoardArea(int row, int column, bool tileTest, List<SceneObject> taken)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (r != row || c != column) ReachOnce(r, c, tileTest, sparesBugs: true, taken);
    }

    /// <summary>Its row or its column; the direction mark on its cell only when it took a plain piece, so the rocket is drawn where something went.</summary>
    internal void StripedArea(int row, int column, bool alongRow, List<SceneObject> taken)
    {
        bool tookPlain = false;
        for (int i = 0; i < (alongRow ? Constants.Columns : Constants.Rows); i++)
            tookPlain |= alongRow ? ReachTwice(row, i, taken) : ReachTwice(i, column, taken);
        if (!tookPlain) return;
        if (alongRow) Game.Utilities.stripedDireccionHZ[row, column] = "y";
        else Game.Utilities.stripedDireccionVT[row, column] = "y";
    }

    /// <summary>
    /// A striped fruit's way: by its kind while swaps must match; in free moves a coin toss, except online, where
    /// both devices must agree and the parity of the moves left decides (odd: its row).
    /// </summary>
    internal bool StripedFiresAlongRow(string? powerType)
    {
        if (Fa.Restrict_Match == "on") return powerType == "striped";
        if (Game.Utilities.vsMode == "online") return Game.ViewController.movesLeft % 2 == 1;
        return Game.BoardDraws.Range(1, 3) == 1;
    }

    /// <summary>The 3 × 3 square, columns outside and rows inside.</summary>
    internal void PotionArea(int row, int column, List<SceneObject> taken)
    {
        for (int c = column - 1; c <= column + 1; c++)
            for (int r = row - 1; r <= row + 1; r++)
                ReachTwice(r, c, taken);
    }

    /// <summary>Both diagonals through its cell, the rising one first, each from its lower end.</summary>
    internal void CloverArea(int row, int column, List<SceneObject> taken)
    {
        for (int r = Math.Max(row - column, 0), c = Math.Max(column - row, 0); r < Constants.Rows && c < Constants.Columns; r++, c++)
            ReachTwice(r, c, taken);
        int sum = row + column;
        for (int r = Math.Max(sum - 8, 0), c = Math.Min(sum, 8); c >= 0 && r < Constants.Rows; r++, c--)
            ReachTwice(r, c, taken);
    }

    /// <summary>The up to three cells the target picker chooses for the box, in its order.</summary>
    internal void RocketBoxArea(int row, int column, List<SceneObject> taken)
    {
        var targets = Fa.Helper3_Cohetes(row, column);
        for (int t = 0; t + 1 < targets.Length && t < 6; t += 2)
        {
            int r = targets[t] - '0', c = targets[t + 1] - '0';
            if (r == 9 || !IsOnBoardCell(r, c) || Fa.frutas[r, c] is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
            if (s.PowerType != "none") MatchFinder.ArmPiece(s, r, c);
            else taken.Add(piece);
        }
    }

    /// <summary>
    /// From the mower's cell to the edge its way points: powers are armed (their state alone), plain pieces
    /// taken and their cells marked crossed; mowers, this one included, are passed over.
    /// </summary>
    internal void MowerArea(int row, int column, string? colour, List<SceneObject> taken)
    {
        var u = Game.Utilities;
        bool alongRow = colour == BlastKinds.HzMowerReady;
        string way = u.mowerDireccion[row, column];
        int step = alongRow ? (way == "RighToL" ? -1 : 1) : (way == "UpToDown" ? -1 : 1);
        for (int i = alongRow ? column : row; i >= 0 && i < (alongRow ? Constants.Columns : Constants.Rows); i += step)
        {
            int r = alongRow ? row : i, c = alongRow ? i : column;
            if (u.tilesyn[r, c] != "y" || Fa.frutas[r, c] is not { } piece || piece.GetComponent<Shape>() is not { } s || s.Color == "GhostFruit") continue;
            if (s.Activated == "mower" || s.Color is BlastKinds.HzMowerReady or BlastKinds.VtMowerReady) continue;
            if (s.PowerType != "none") s.Activated = "y";
            else
            {
                taken.Add(piece);
                u.mowerPassed[r, c] = "y";
            }
        }
    }

    /// <summary>One pass over a cell: a plain piece is taken, a power armed; off the board, empty, ghost (and ladybug, or hole, where asked) passed over.</summary>
    private void ReachOnce(int row, int column, bool tileTest, bool sparesBugs, List<SceneObject> taken)
    {
        if (!IsOnBoardCell(row, column) || (tileTest && Game.Utilities.tilesyn[row, column] != "y")) return;
        if (Fa.frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) return;
        if (s.Color == "GhostFruit" || (sparesBugs && s.Color == "bug")) return;
        if (s.PowerType != "none") MatchFinder.ArmPiece(s, row, column);
        else taken.Add(piece);
    }

    /// <summary>Two passes over a cell: a plain piece is taken only on a tile, a power is armed wherever it stands. Answers whether it took.</summary>
    private bool ReachTwice(int row, int column, List<SceneObject> taken)
    {
        if (!IsOnBoardCell(row, column) || Fa.frutas[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) return false;
        if (s.Color == "GhostFruit") return false;
        if (s.PowerType != "none")
        {
            MatchFinder.ArmPiece(s, row, column);
            return false;
        }
        if (Game.Utilities.tilesyn[row, column] != "y") return false;
        taken.Add(piece);
        return true;
    }

    /// <summary>The result a finder hands on: each piece once, in the order first taken.</summary>
    private static List<SceneObject> FirstOccurrences(List<SceneObject> taken)
    {
        var distinct = new List<SceneObject>(taken.Count);
        var seen = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (var piece in taken)
            if (seen.Add(piece)) distinct.Add(piece);
        return distinct;
    }
}
