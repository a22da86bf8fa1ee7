/*
 * Finds the column and diagonal matches that a swapped piece makes, with one routine serving both
 * the moved piece and the displaced one. FindColumnRunsOfSwap binds a ColumnFlags to that side's
 * fields, gathers runs into rented lists and publishes them, then ColumnPowerPhase fires the
 * powers met on the way. The result is left in the shared _found, which the routine empties at its
 * start, so a caller must read it before another finder runs. GetMatches_ItemMoved and
 * GetMatches_ItemDplz empty the last-run lists and lower the done flags beforehand. The board
 * scanners also use FireRowAtOnce and ColumnCollaterals.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// The column half of "which lines does this swap make", with the two diagonals where a swap need not match.
// The whole column of the piece is searched: a run of its colour anywhere in that column counts. Runs up
// the diagonals count only on the swap's own step, never in the cascades after it.
public sealed partial class MatchFinder
{
    /// <summary>The moved piece's column and, on the swap's step in the free-move editions, its diagonals.</summary>
    public IEnumerable<SceneObject> GetMatchesVertically(SceneObject go)
    {
        FindColumnRunsOfSwap(go, moved: true);
        return FoundWithoutDuplicates();
    }

    /// <summary>The displaced piece's column and diagonals; its own flags, counters and last-run lists.</summary>
    public IEnumerable<SceneObject> GetMatchesVerticallyDesplazado(SceneObject go)
    {
        FindColumnRunsOfSwap(go, moved: false);
        return FoundWithoutDuplicates();
    }

    /// <summary>The flags one column finder call raises, for the moved piece or the displaced one.</summary>
    private ref struct ColumnFlags
    {
        /// <summary>
        /// Refs into the finder's or the board's own fields: assigning one writes that field
        /// directly, so the flags and counts outlive the call.
        /// </summary>
        public ref string RocketV, RocketDR, RocketDL, PotionV, PotionDR, PotionDL, Clover;
        public ref int CountV, CountDR, CountDL;
        /// <summary>
        /// Plain values, not refs, so the struct must itself be passed by ref or the potion cell
        /// noted by a run finder would be lost.
        /// </summary>
        public int PotionRow, PotionColumn;
    }

    /// <summary>
    /// Finds runs first, publishes them, then fires powers. The moved argument picks which set of
    /// flags, counters and last-run lists is used, so the displaced search does not overwrite the
    /// moved one's.
    /// </summary>
    private void FindColumnRunsOfSwap(SceneObject? go, bool moved)
    {
        var u = Game.Utilities;
        _found.Clear();
        var f = new ColumnFlags
        {
            RocketV = ref moved ? ref _isVertRocketinChain : ref isVertRocketinChain2,
            RocketDR = ref moved ? ref _isBiginChainDR : ref isBiginChainDR2,
            RocketDL = ref moved ? ref isBiginChainDL : ref isBiginChainDL2,
            PotionV = ref moved ? ref _isPotioninChainV : ref isPotioninChainV2,
            PotionDR = ref moved ? ref isPotioninChainDR : ref isPotioninChainDR2,
            PotionDL = ref moved ? ref isPotioninChainDL : ref isPotioninChainDL2,
            Clover = ref moved ? ref Board.isTrebolinChain : ref Board.isTrebolinChain2,
            CountV = ref moved ? ref _vtSameColorCount : ref _vtSameColorCountDesplz,
            CountDR = ref moved ? ref _dRSameColorCount : ref _dRSameColorCountDesplz,
            CountDL = ref moved ? ref _dLSameColorCount : ref _dLSameColorCountDesplz,
            PotionRow = NoLine,
            PotionColumn = NoLine,
        };
        // Writes "n" through the refs, lowering only this side's seven flags. The counters are not
        // reset here.
        f.RocketV = f.RocketDR = f.RocketDL = f.PotionV = f.PotionDR = f.PotionDL = f.Clover = "n";
        // One flag serves both sides. The displaced search may raise it but does not lower it, so
        // what the moved search found survives.
        if (moved) Board.isFirecracker = "n";

        var fs = go?.GetComponent<Shape>();
        // Must precede the frutas lookup, which would otherwise be indexed with a bad cell. The
        // call then ends with _found empty and the done flag raised.
        if (go is null || fs is null || !IsOnBoard(fs.Row, fs.Column))
        {
            Game.Log.Info("GetMatchesVertically: the piece is not on the board: " + go);
            SetColumnSwapDone(moved);
            return;
        }
        int R = fs.Row, C = fs.Column;
        bool movedIsBug = Board.colorFruit == "bug";
        // Read from the board cell, not taken from go. The clover and firecracker flags below
        // follow this piece, while the run colour follows go's Shape.
        var finder = Board.frutas[R, C];
        var atCell = finder?.GetComponent<Shape>();
        // A power created just now does not fire, and a displaced clover stays idle when
        // colorFruit is "bug".
        if (atCell?.PowerType == "trebol" && Board.powerJustCreated != "y" && (moved || !movedIsBug)) f.Clover = "y";
        if (atCell?.Color == "firecracker" && Board.powerJustCreated != "y") Board.isFirecracker = "y";

        var columnList = RentRunList();
        var rightList = RentRunList();
        var leftList = RentRunList();

        FindColumnRuns(fs, finder, moved, columnList, ref f);
        if (u.firstTimeMatching == "y" && Board.Restrict_Match == "off")
        {
            // Each diagonal has its own list, flags and count, but the potion cell is shared with
            // the column: the last one written is the centre of whichever square is swept later.
            FindDiagonalRuns(fs, step: +1, moved, rightList, columnList, u.stripedDireccionDR, ref f.RocketDR, ref f.PotionDR, ref f.CountDR, ref f.PotionRow, ref f.PotionColumn);
            FindDiagonalRuns(fs, step: -1, moved, leftList, columnList, u.stripedDireccionDL, ref f.RocketDL, ref f.PotionDL, ref f.CountDL, ref f.PotionRow, ref f.PotionColumn);
        }

        // The minimum is tested before ColumnPowerPhase, so what powers take there counts even
        // without a run, as with a lone firecracker.
        if (_found.Count < Constants.MinimumMatches) _found.Clear();
        bool columnPublished, rightPublished, leftPublished;
        if (moved)
        {
            // Both lists go by ref, so the call can change which list the local name refers to.
            // The power phase and FinishRunList must come after it and use the locals as it leaves
            // them.
            columnPublished = PublishRunList(ref u.matchesVert, ref columnList);
            rightPublished = PublishRunList(ref u.matchesDiagRgt, ref rightList);
            leftPublished = PublishRunList(ref u.matchesDiagLft, ref leftList);
        }
        else
        {
            columnPublished = PublishRunList(ref u.matchesVertDesplazado, ref columnList);
            rightPublished = PublishRunList(ref u.matchesDiagRgtDesplazado, ref rightList);
            leftPublished = PublishRunList(ref u.matchesDiagLftDesplazado, ref leftList);
        }

        ColumnPowerPhase(go, fs, finder, moved, columnList, rightList, leftList, ref f);

        FinishRunList(columnList, columnPublished);
        FinishRunList(rightList, rightPublished);
        FinishRunList(leftList, leftPublished);
        SetColumnSwapDone(moved);
    }

    /// <summary>
    /// Slides a three-cell window up the column and, where all three have the piece's colour,
    /// follows the run to its end, noting or firing the powers inside it.
    /// </summary>
    private void FindColumnRuns(Shape fs, SceneObject? finder, bool moved, List<SceneObject> match, ref ColumnFlags f)
    {
        var u = Game.Utilities;
        int C = fs.Column;
        string? K = fs.Color;
        bool versus = Board.targetStyle == "versus";
        bool restrictOff = Board.Restrict_Match == "off";
        // The kind of rocket that fires along a column: "striped" for the moved piece where a swap
        // need not match, otherwise "stripedV".
        string twoStripedKind = moved && restrictOff ? "striped" : "stripedV";
        bool twoStriped = Board.comboType == "TwoStriped" && fs.PowerType == twoStripedKind;

        int r = 0;
        while (r < Constants.Rows - 2)
        {
            if (!TryLinePiece(r, C, out var first, out var firstShape))
            {
                r++;
                continue;
            }
            string? c1 = firstShape.Color, c2 = ColourOrAbsent(r + 1, C, "none"), c3 = ColourOrAbsent(r + 2, C, "none");
            if (versus)
            {
                // "none1" differs from the "none" given to the other two cells, so three barred
                // pieces cannot pass as a run even when the piece's own colour is "none".
                if (Board.isItemYours(first) == "n") c1 = "none1";
                if (Board.isItemYours(Board.frutas[r + 1, C]) == "n") c2 = "none";
                if (Board.isItemYours(Board.frutas[r + 2, C]) == "n") c3 = "none";
            }
            // Stands before the colour test on purpose: this combo raises the column rocket
            // without needing a run.
            if (twoStriped)
            {
                u.stripedDireccionVT[r, C] = "y";
                f.RocketV = "y";
            }
            if (c1 != K || c2 != K || c3 != K || Board.isMatchableItem(r, C) != "y")
            {
                r++;
                continue;
            }

            // Restarted for each run, so after the search it holds the length of the last run
            // found, not a total.
            f.CountV = 0;
            for (int i = r; i < r + 3; i++)
                if (Board.frutas[i, C]?.GetComponent<Shape>()?.PowerType == "potion")
                {
                    f.PotionRow = i;
                    f.PotionColumn = C;
                    f.PotionV = "y";
                }

            int k = r;
            while (true)
            {
                // The result needs no check: the first cell was tested above, and each later one
                // by the break test below.
                TryLinePiece(k, C, out var piece, out var s);
                if (restrictOff)
                {
                    if (s.PowerType == "striped")
                    {
                        // Only marked here; the column is swept once, in ColumnPowerPhase, however
                        // many such rockets the run holds.
                        u.stripedDireccionVT[k, C] = "y";
                        f.RocketV = "y";
                        // The displaced piece's striped fruit fires its own row as well.
                        if (!moved) FireRowAtOnce(k, C, finder, match);
                    }
                }
                else if (s.PowerType == "stripedV")
                {
                    u.stripedDireccionVT[k, C] = "y";
                    f.RocketV = "y";
                }
                else if (s.PowerType == "striped") FireRowAtOnce(k, C, finder, match);

                if (s.PowerType == "potion")
                {
                    f.PotionRow = k;
                    f.PotionColumn = C;
                    f.PotionV = "y";
                }
                if (s.PowerType == "3cohetes") FireRocketBox(k, C, match);
                TakePiece(piece, match);
                ColumnCollaterals(k, C);
                f.CountV++;
                if (k + 1 >= Constants.Rows || !TryLinePiece(k + 1, C, out _, out var next) || next.Color != K) break;
                k++;
            }
            // Cell k + 1 is off the board, empty or of another colour, so it cannot start a run of
            // this colour. A run over rows 1 to 4 resumes at row 6, the last start that still has
            // three cells: 6, 7 and 8.
            r = k + 2;
        }
    }

    /// <summary>A row rocket met in a column run: marked, and its row swept at once.</summary>
    private void FireRowAtOnce(int row, int column, SceneObject? finder, List<SceneObject> match)
    {
        // Unlike a column rocket this does not wait for the power phase, so its sweep goes into
        // the list before that list is published. The scanners pass a null finder.
        Game.Utilities.stripedDireccionHZ[row, column] = "y";
        Board.isPowerinFinalChain = "y";
        SweepRow(row, finder, match);
    }

    /// <summary>The blockers a column run cell hits: right, left, above, below.</summary>
    private void ColumnCollaterals(int row, int column, List<SceneObject>? alsoInto = null)
    {
        // Most run cells have no blocker beside them: one look at the mask answers for all four.
        if (Board.Cells.UsesMasks && (Board.Cells.Collaterals & BoardCells.Beside(row, column)) == 0) return;
        // Index 8 is the last row and column. At row 8, column 0 only the right and lower
        // neighbours are tried.
        if (column + 1 <= 8) TakeCollateral(row, column + 1, alsoInto);
        if (column - 1 >= 0) TakeCollateral(row, column - 1, alsoInto);
        if (row + 1 <= 8) TakeCollateral(row + 1, column, alsoInto);
        if (row - 1 >= 0) TakeCollateral(row - 1, column, alsoInto);
    }

    /// <summary>
    /// After the runs: the column's potion square, sweep and firecracker behind the column gate, each diagonal's
    /// square and line behind its own gate, then the clover's two diagonals and the potion-striped columns.
    /// Every piece taken here goes into the column match list, whichever line it belongs to.
    /// </summary>
    private void ColumnPowerPhase(SceneObject go, Shape fs, SceneObject? finder, bool moved,
        List<SceneObject> columnList, List<SceneObject> rightList, List<SceneObject> leftList, ref ColumnFlags f)
    {
        int R = fs.Row, C = fs.Column;
        bool movedIsBug = Board.colorFruit == "bug";
        bool isFirecrackerPiece = fs.PowerType == "firecracker";

        // A run normally opens this gate, but the two-striped combo and a firecracker piece open
        // it with none. A displaced firecracker does not open it when colorFruit is "bug".
        if (columnList.Count > 2 || Board.comboType == "TwoStriped" || (isFirecrackerPiece && (moved || !movedIsBug)))
        {
            if (f.PotionV == "y") SweepPotionSquare(f.PotionRow, f.PotionColumn, finder, columnList);
            if (f.RocketV == "y")
            {
                Board.isPowerinFinalChain = "y";
                SweepColumn(C, finder, columnList);
            }
            if (isFirecrackerPiece)
            {
                Board.isPowerinFinalChain = "y";
                // The firecracker takes itself and bursts the cells directly above and below; on
                // row 0 only the one above exists.
                TakePiece(go, columnList);
                if (R + 1 <= 8) BurstCell(R + 1, C, sparesBugs: false, columnList);
                if (R - 1 >= 0) BurstCell(R - 1, C, sparesBugs: false, columnList);
            }
        }

        if (rightList.Count > 2)
        {
            if (f.PotionDR == "y") SweepPotionSquare(f.PotionRow, f.PotionColumn, finder, columnList);
            if (f.RocketDR == "y")
            {
                Board.isPowerinFinalChain = "y";
                SweepDiagonalRight(R, C, finder, columnList);
            }
        }

        if (leftList.Count > 2)
        {
            if (f.PotionDL == "y") SweepPotionSquare(f.PotionRow, f.PotionColumn, finder, columnList);
            if (f.RocketDL == "y")
            {
                Board.isPowerinFinalChain = "y";
                SweepDiagonalLeft(R, C, finder, columnList);
            }
        }

        // Needs no run: the clover sweeps both diagonals through its cell, even in editions where
        // diagonal runs are not searched.
        if (f.Clover == "y" && (moved || !movedIsBug))
        {
            Board.isPowerinFinalChain = "y";
            SweepDiagonalRight(R, C, finder, columnList);
            SweepDiagonalLeft(R, C, finder, columnList);
        }

        // Limited to the moved piece so that one swap fires the combo once. Columns off the board
        // are skipped: from column 0, only columns 0 and 1 are swept.
        if (moved && Board.comboType == "PotionStriped")
            for (int c = C - 1; c <= C + 1; c++)
                if (c >= 0 && c < Constants.Columns) SweepColumn(c, finder, columnList);
    }

    private void SetColumnSwapDone(bool moved)
    {
        // Raised whether or not anything matched: it says the search has ended, not that it
        // succeeded.
        if (moved) Board.isVt_MatchDone = true;
        else isVt_MatchDoneDplz = true;
    }
}
