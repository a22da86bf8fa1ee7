using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// Powers caught in a line. A finder does not stop at the run: when the run, or the swap that made it, holds
// a power, the same search lists every piece that power will blast and arms every other power in its way,
// so the blast removes the whole of it while the chain goes on in later passes. Nothing is removed or moved
// here; the only change to a piece is arming it.
public sealed partial class MatchFinder
{
    /// <summary>A cell of a power's potion cell when there is none.</summary>
    private const int NoLine = 9;

    /// <summary>
    /// Sweep one cell: take a plain piece on a tile (or the finder's own piece, power or not), then arm any power
    /// there, tile or not. "GhostFruit" is neither. A scanner has no finder's piece: it takes plain pieces only.
    /// Answers whether the piece was taken.
    /// </summary>
    private bool SweepCell(int row, int column, SceneObject? finder, List<SceneObject> match)
    {
        if (!TryLinePiece(row, column, out var piece, out var s) || s.Color == "GhostFruit") return false;
        bool taken = false;
        if (Game.Utilities.tilesyn[row, column] == "y" && (s.PowerType == "none" || (finder is not null && ReferenceEquals(piece, finder))))
        {
            TakePiece(piece, match);
            taken = true;
        }
        if (s.PowerType != "none") ArmPiece(s, row, column);
        return taken;
    }

    /// <summary>Burst one cell: off the board, empty and "GhostFruit" (and "bug" where asked) are skipped; a power is armed, anything else taken.</summary>
    private void BurstCell(int row, int column, bool sparesBugs, List<SceneObject> match)
    {
        if ((uint)row > 8 || (uint)column > 8) return;
        if (!TryLinePiece(row, column, out var piece, out var s)) return;
        if (s.Color == "GhostFruit" || (sparesBugs && s.Color == "bug")) return;
        if (s.PowerType != "none") ArmPiece(s, row, column);
        else TakePiece(piece, match);
    }

    private void SweepRow(int row, SceneObject? finder, List<SceneObject> match)
    {
        for (int c = 0; c < Constants.Columns; c++) SweepCell(row, c, finder, match);
    }

    private void SweepColumn(int column, SceneObject? finder, List<SceneObject> match)
    {
        for (int r = 0; r < Constants.Rows; r++) SweepCell(r, column, finder, match);
    }

    /// <summary>The whole up-right diagonal through (row, column), from its lower end.</summary>
    private void SweepDiagonalRight(int row, int column, SceneObject? finder, List<SceneObject> match)
    {
        for (int r = Math.Max(row - column, 0), c = Math.Max(column - row, 0); r < Constants.Rows && c < Constants.Columns; r++, c++)
            SweepCell(r, c, finder, match);
    }

    /// <summary>The whole up-left diagonal through (row, column), from its lower end.</summary>
    private void SweepDiagonalLeft(int row, int column, SceneObject? finder, List<SceneObject> match)
    {
        for (int r = Math.Max(row + column - 8, 0), c = Math.Min(row + column, 8); c >= 0 && r < Constants.Rows; r++, c--)
            SweepCell(r, c, finder, match);
    }

    /// <summary>
    /// The potion's 3 × 3 square, columns outside and rows inside, clipped to the board. With a run row given, each
    /// piece the square takes also hits the blockers beside that row's cell of its column (the moved piece's row finder).
    /// </summary>
    private void SweepPotionSquare(int potionRow, int potionColumn, SceneObject? finder, List<SceneObject> match, int collateralRow = -1)
    {
        Board.isPotioninFinalChain = "y";
        for (int a = potionColumn - 1; a <= potionColumn + 1; a++)
        {
            if (a < 0 || a >= Constants.Columns) continue;
            for (int b = potionRow - 1; b <= potionRow + 1; b++)
            {
                if (b < 0 || b >= Constants.Rows) continue;
                if (SweepCell(b, a, finder, match) && collateralRow >= 0) RowFinderCollaterals(collateralRow, a);
            }
        }
    }

    /// <summary>A ready rocket box in a run: its three targets are armed when they are powers, else taken.</summary>
    private void FireRocketBox(int row, int column, List<SceneObject> match)
    {
        var targets = Board.Helper3_Cohetes(row, column);
        for (int t = 0; t < 3; t++)
        {
            int tr = targets[2 * t] - '0', tc = targets[2 * t + 1] - '0';
            if (tr == 9 || !IsOnBoard(tr, tc) || !TryLinePiece(tr, tc, out var piece, out var s)) continue;
            if (s.PowerType != "none") ArmPiece(s, tr, tc);
            else TakePiece(piece, match);
        }
    }

    /// <summary>
    /// The powers of one run cell of a row, tested before the cell is taken: a row rocket raises the row's rocket
    /// flag (the row is swept at the end), a column rocket sweeps its column at once, a potion becomes the potion
    /// cell, a rocket box fires at its targets.
    /// </summary>
    private void RowRunCellPowers(Shape s, int row, int column, SceneObject? finder, List<SceneObject> match,
        ref string rocketFlag, ref string potionFlag, ref int potionRow, ref int potionColumn)
    {
        if (IsPlainPower(s.PowerType)) return;
        var u = Game.Utilities;
        switch (s.PowerType)
        {
            case "striped":
                u.stripedDireccionHZ[row, column] = "y";
                rocketFlag = "y";
                break;
            case "stripedV":
                u.stripedDireccionVT[row, column] = "y";
                Board.isPowerinFinalChain = "y";
                SweepColumn(column, finder, match);
                break;
            case "potion":
                potionRow = row;
                potionColumn = column;
                potionFlag = "y";
                break;
            case "3cohetes":
                FireRocketBox(row, column, match);
                break;
        }
    }

    /// <summary>Each of the cells (row, from) to (row, from + 2) holding a potion becomes the potion cell; the last one wins.</summary>
    private void StartingPotionsInRow(int row, int from, ref string potionFlag, ref int potionRow, ref int potionColumn)
    {
        for (int c = from; c < from + 3; c++)
            if (Board.Cells.ShapeAt(row, c)?.PowerType == "potion")
            {
                potionRow = row;
                potionColumn = c;
                potionFlag = "y";
            }
    }

    /// <summary>
    /// The power phase of a row swap finder, after the run search: the potion square, the row sweep, the firecracker,
    /// the cherry bomb (behind the gate), then the potion-striped partner, the token's whole board and the
    /// potion-striped rows.
    /// </summary>
    private void RowPowerPhase(SceneObject finder, Shape fs, bool moved, List<SceneObject> match,
        string rocketFlag, string potionFlag, string tokenFlag, int potionRow, int potionColumn)
    {
        int R = fs.Row, C = fs.Column;
        bool movedIsBug = Board.colorFruit == "bug";
        bool gateOpen = match.Count > 2 || Board.comboType == "TwoStriped" || fs.PowerType is "firecracker" or "cherryBomb"
            || (moved && Board.isCherry_PanelUsed == "y");

        if (gateOpen)
        {
            if (potionFlag == "y") SweepPotionSquare(potionRow, potionColumn, finder, match, moved ? R : -1);
            if (rocketFlag == "y")
            {
                Board.isPowerinFinalChain = "y";
                SweepRow(R, finder, match);
            }
            if (fs.PowerType == "firecracker" && (moved || !movedIsBug))
            {
                Board.isPowerinFinalChain = "y";
                if (C + 1 <= 8) BurstCell(R, C + 1, sparesBugs: false, match);
                if (C - 1 >= 0) BurstCell(R, C - 1, sparesBugs: false, match);
            }
            if (moved && (fs.PowerType == "cherryBomb" || Board.isCherry_PanelUsed == "y"))
            {
                TakePiece(finder, match);
                CherryBombSquare(R, C, centreTakenWhole: false, match);
            }
            else if (!moved && fs.PowerType == "cherryBomb" && !movedIsBug)
                CherryBombSquare(R, C, centreTakenWhole: true, match);
        }

        if (moved && Board.comboType == "PotionStriped" && IsOnBoard(Board.RowDesplz, Board.ColumnDesplz) && Board.frutas[Board.RowDesplz, Board.ColumnDesplz] is { } partner)
            TakePiece(partner, match);

        if (moved ? tokenFlag == "y" || Board.isQV_Activated == "y" : tokenFlag == "y" && !movedIsBug)
            TokenWholeBoard(R, C, match);

        if (moved && Board.comboType == "PotionStriped")
        {
            Board.isPowerinFinalChain = "y";
            for (int r = R - 1; r <= R + 1; r++)
                if (r >= 0 && r < Constants.Rows) SweepRow(r, finder, match);
        }
    }

    internal static readonly int[] CherryColumnOrder = { 0, 1, -1, 2, -2 };

    /// <summary>
    /// The cherry bomb's 5 × 5 square, rows from the bottom, each row from the centre outwards; bugs are spared.
    /// The displaced piece's finder takes its centre column whole, powers included.
    /// </summary>
    private void CherryBombSquare(int R, int C, bool centreTakenWhole, List<SceneObject> match)
    {
        Board.isStarinFinalChain = "y";
        for (int r = R - 2; r <= R + 2; r++)
            foreach (var dc in CherryColumnOrder)
            {
                int c = C + dc;
                if (dc == 0 && centreTakenWhole)
                {
                    if ((uint)r > 8 || (uint)c > 8 || !TryLinePiece(r, c, out var piece, out var s)) continue;
                    if (s.Color is "GhostFruit" or "bug") continue;
                    TakePiece(piece, match);
                }
                else BurstCell(r, c, sparesBugs: true, match);
            }
    }

    /// <summary>The token fires over every tile cell of the board: its own cell is taken, every other one burst.</summary>
    private void TokenWholeBoard(int R, int C, List<SceneObject> match)
    {
        Board.isPowerinFinalChain = "y";
        Board.isQVinFinalChain = "y";
        var tiles = Game.Utilities.tilesyn;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                if (tiles[r, c] != "y") continue;
                if (r == R && c == C)
                {
                    if (Board.frutas[r, c] is { } own) TakePiece(own, match);
                }
                else BurstCell(r, c, sparesBugs: true, match);
            }
    }
}
