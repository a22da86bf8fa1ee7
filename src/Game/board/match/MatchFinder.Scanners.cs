using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Board.Match;

// The board scanners: every run of three or more of one colour on the whole board, with no swapped piece to
// start from. They are the searches of a cascade step and of the settle check. On the way they record the
// power-creation markers of each run, fire the line powers caught in it, and (the column scanner) take the
// bugs standing where they leave the board.
//
// After a run the scan goes on at the cell that ended it: that cell may start the next run, so in a row of
// three red, three green and three blue all three runs are found in one scan.
public sealed partial class MatchFinder
{
    /// <summary>Every row, bottom to top. The caller empties the last-run lists and lowers <see cref="isHzSecondDone"/> first.</summary>
    public IEnumerable<SceneObject> GetMatchesHorizontallySecond()
    {
        ScanRows();
        return FoundWithoutDuplicates();
    }

    /// <summary>Every column, left to right, then the bugs on their exit cells.</summary>
    public IEnumerable<SceneObject> GetMatchesVerticallySecond()
    {
        ScanColumns();
        return FoundWithoutDuplicates();
    }

    private void ScanRows()
    {
        var u = Game.Utilities;
        _found.Clear();
        MakeEverythingNoHorz();
        Board.PrePotionH1 = Board.PrePotionH2 = Board.PrePotionH3 = NoCellText;
        var match = RentRunList();
        int potionRow = NoLine, potionColumn = NoLine;
        bool versus = Board.targetStyle == "versus";
        bool startsExact = StartsAreExact(versus);
        var starts = RunStarts(versus, rows: true);
        int startsVersion = Board.Cells.Version;

        for (int row = starts == 0 ? Constants.Rows : 0; row < Constants.Rows; row++)
        {
            int c = 0;
            while (c < Constants.Columns - 2)
            {
                // Only a marked cell can start a run: the scan goes straight to the next one of the row.
                int next = NextStartInLine(starts & BoardCells.LineCells(row, c, rows: true));
                if (next < 0 || next - row * Constants.Columns >= Constants.Columns - 2) break;
                c = next - row * Constants.Columns;
                if (!TryLinePiece(row, c, out var first, out var firstShape) || (!startsExact && !StartsRun(first, firstShape, row, c, 0, 1, versus)))
                {
                    c++;
                    continue;
                }
                string? colour = firstShape.Color;
                byte colourNumber = Board.Cells.ColourAt(row, c);
                Board.PrePotionH1 = CellText(row, c);
                Board.PrePotionH2 = CellText(row, c + 1);
                Board.PrePotionH3 = CellText(row, c + 2);
                FindRowsPotion(colour, row, c, Board.PrePotionH1, Board.PrePotionH2, Board.PrePotionH3);
                StartingPotionsInRow(row, c, ref _isPotioninChain, ref potionRow, ref potionColumn);

                int k = c;
                for (int number = 1; ; number++)
                {
                    TryLinePiece(row, k, out var piece, out var s);
                    HzSameColorCountSecond = number;
                    if (number >= 4) FindRowsPowers(number, row, k);
                    RowRunCellPowers(s, row, k, finder: null, match, ref _isHorzRocketinChainHz, ref _isPotioninChain, ref potionRow, ref potionColumn);
                    TakePiece(piece, match);
                    ColumnCollaterals(row, k); // right, left, above, below, as in a column
                    k++;
                    if (number == 4) UNDOFindRowsPotion(row, k);
                    if (k >= Constants.Columns || !ExtendsRun(row, k, colour, colourNumber, versus)) break;
                }
                c = k; // the cell that ended the run is the next start cell
                RefreshRunStarts(versus, rows: true, ref starts, ref startsVersion); // the powers of the run may have changed pieces further on
            }

            if (_found.Count < Constants.MinimumMatches) _found.Clear();
            else
            {
                if (IsRaised(_isPotioninChain)) SweepPotionSquare(potionRow, potionColumn, finder: null, match);
                if (IsRaised(_isHorzRocketinChainHz))
                {
                    Board.isPowerinFinalChain = "y";
                    SweepRow(row, finder: null, match);
                }
            }
            Lower(ref _isPotioninChain);
            Lower(ref _isHorzRocketinChainHz);
        }
        if (starts == 0) _isPotioninChain = _isHorzRocketinChainHz = "n";

        bool published = PublishRunList(ref u.matchesHorz, ref match);
        FinishRunList(match, published);
        isHzSecondDone = true;
    }

    private void ScanColumns()
    {
        var u = Game.Utilities;
        _found.Clear();
        MakeEverythingNoVert();
        PrePotionV1 = PrePotionV2 = PrePotionV3 = NoCellText;
        var match = RentRunList();
        int potionRow = NoLine, potionColumn = NoLine;
        bool versus = Board.targetStyle == "versus";
        bool restrictOff = Board.Restrict_Match == "off";
        bool bugOnStartCell = false;
        bool startsExact = StartsAreExact(versus);
        var starts = RunStarts(versus, rows: false);
        int startsVersion = Board.Cells.Version;
        UInt128 runInside = 0;
        if (starts == 0) bugOnStartCell = (Board.Cells.Bugs & ColumnStartCells) != 0;

        for (int column = starts == 0 ? Constants.Columns : 0; column < Constants.Columns; column++)
        {
            int r = 0;
            while (r < Constants.Rows - 2)
            {
                if (startsExact)
                {
                    // a bug passed on the way is found on the mask after the scan
                    int next = NextStartInLine(starts & BoardCells.LineCells(r, column, rows: false));
                    if (next < 0 || next / Constants.Columns >= Constants.Rows - 2) break;
                    r = next / Constants.Columns;
                }
                if (!TryLinePiece(r, column, out var first, out var firstShape))
                {
                    r++;
                    continue;
                }
                if ((starts & BoardCells.Bit(r, column)) == 0 || (!startsExact && !StartsRun(first, firstShape, r, column, 1, 0, versus)))
                {
                    bugOnStartCell |= IsBugKind(firstShape.PowerType);
                    r++;
                    continue;
                }
                string? colour = firstShape.Color;
                byte colourNumber = Board.Cells.ColourAt(r, column);
                PrePotionV1 = CellText(r, column);
                PrePotionV2 = CellText(r + 1, column);
                PrePotionV3 = CellText(r + 2, column);
                FindColumnsPotion(colour, r, column, PrePotionV1, PrePotionV2, PrePotionV3);
                for (int i = r; i < r + 3; i++)
                    if (Board.Cells.ShapeAt(i, column)?.PowerType == "potion")
                    {
                        potionRow = i;
                        potionColumn = column;
                        _isPotioninChainV = "y";
                    }

                int k = r;
                for (int number = 1; ; number++)
                {
                    TryLinePiece(k, column, out var piece, out var s);
                    VtSameColorCountSecond = number;
                    if (number >= 4) FindColumnsPowers(number, k, column);
                    ScannerColumnRunCellPowers(s, k, column, restrictOff, match, ref potionRow, ref potionColumn);
                    TakePiece(piece, match);
                    ColumnCollaterals(k, column);
                    k++;
                    if (number == 4) UNDOFindColumnsPotion(k, column);
                    if (k >= Constants.Rows || !ExtendsRun(k, column, colour, colourNumber, versus)) break;
                }
                bugOnStartCell |= IsBugKind(firstShape.PowerType);
                for (int inner = r + 1; inner < k && inner < Constants.Rows - 2; inner++) runInside |= BoardCells.Bit(inner, column);
                r = k; // the cell that ended the run is the next start cell
                RefreshRunStarts(versus, rows: false, ref starts, ref startsVersion);
            }

            if (_found.Count < Constants.MinimumMatches) _found.Clear();
            else
            {
                if (IsRaised(_isPotioninChainV)) SweepPotionSquare(potionRow, potionColumn, finder: null, match);
                if (IsRaised(_isVertRocketinChain))
                {
                    Board.isPowerinFinalChain = "y";
                    SweepColumn(column, finder: null, match);
                }
            }
            Lower(ref _isPotioninChainV);
            Lower(ref _isVertRocketinChain);
        }
        if (starts == 0) _isPotioninChainV = _isVertRocketinChain = "n";
        if (startsExact) bugOnStartCell |= (Board.Cells.Bugs & ColumnStartCells & ~runInside) != 0;

        bool published = PublishRunList(ref u.matchesVert, ref match);
        if (bugOnStartCell)
        {
            TakeBugsOnExitCells(match);
            if (!published)
            {
                u.matchesVert.Clear();
                u.matchesVert.AddRange(match);
            }
        }
        FinishRunList(match, published);
        isVtSecondDone = true;
    }

    /// <summary>The cells of rows 0 to 6, where a column run may start.</summary>
    private static readonly UInt128 ColumnStartCells = (UInt128.One << ((Constants.Rows - 2) * Constants.Columns)) - 1;

    /// <summary>
    /// The cells that may start a run, from the colour masks: three of one colour from a matchable piece on.
    /// In a versus level the side rules change which colours count, so every cell is tried.
    /// </summary>
    private UInt128 RunStarts(bool versus, bool rows)
    {
        if (versus) return BoardCells.AllCells;
        Board.Cells.LineStarts(out var rowStarts, out var columnStarts);
        return rows ? rowStarts : columnStarts;
    }

    // The chain flags are "n" on nearly every line: the same text object is known at once, and not written again.
    private static bool IsRaised(string flag) => !ReferenceEquals(flag, "n") && flag == "y";

    private static void Lower(ref string flag)
    {
        if (!ReferenceEquals(flag, "n")) flag = "n";
    }

    /// <summary>The lowest cell of the mask, or -1 when it is empty.</summary>
    private static int NextStartInLine(UInt128 cells) => cells == 0 ? -1 : (int)UInt128.TrailingZeroCount(cells);

    /// <summary>The start cells again, when a cell has changed since they were read.</summary>
    private void RefreshRunStarts(bool versus, bool rows, ref UInt128 starts, ref int version)
    {
        if (Board.Cells.Version == version) return;
        starts = RunStarts(versus, rows);
        version = Board.Cells.Version;
    }

    /// <summary>
    /// Outside versus levels the masks mark exactly the cells where the three-cell test holds, so a marked cell
    /// needs no second look.
    /// </summary>
    private bool StartsAreExact(bool versus) => !versus && Board.Cells.UsesMasks;

    /// <summary>
    /// The three-cell test of a scanner at a start cell, going (dr, dc): three of one colour, the first of them
    /// matchable. In a versus level a power of the side not to move neither starts a run nor stands in its first three.
    /// </summary>
    private bool StartsRun(SceneObject first, Shape firstShape, int row, int column, int dr, int dc, bool versus)
    {
        string? c1 = firstShape.Color;
        string? c2 = ColourOrAbsent(row + dr, column + dc, "none");
        string? c3 = ColourOrAbsent(row + 2 * dr, column + 2 * dc, "none");
        if (versus)
        {
            if (Board.isItemYours(first) == "n") c1 = "none1";
            if (Board.isItemYours(Board.frutas[row + dr, column + dc]) == "n") c2 = "none";
            if (Board.isItemYours(Board.frutas[row + 2 * dr, column + 2 * dc]) == "n") c3 = "none";
        }
        return c1 == c2 && c1 == c3 && Board.isMatchableItem(row, column) == "y";
    }

    /// <summary>
    /// A scanner's run goes on over a piece of its colour, and in a versus level only over pieces of the side to move.
    /// Outside versus levels the view's colour numbers answer it: equal numbers are equal texts, and only "none"
    /// shares its number with an empty cell, so a run of that text is asked of the records.
    /// </summary>
    private bool ExtendsRun(int row, int column, string? colour, byte colourNumber, bool versus)
    {
        if (!versus && Board.Cells.UsesMasks && colourNumber != BoardCells.NoneColour) return Board.Cells.ColourAt(row, column) == colourNumber;
        return TryLinePiece(row, column, out var piece, out var s)
            && (!versus || Board.isItemYours(piece) != "n")
            && s.Color == colour;
    }

    /// <summary>
    /// Rockets in a column run: where a swap need not match ("off") a row rocket fires both its column (at the end of
    /// the column) and its row (at once), and a column rocket does nothing here; otherwise each fires its own line.
    /// </summary>
    private void ScannerColumnRunCellPowers(Shape s, int row, int column, bool restrictOff, List<SceneObject> match,
        ref int potionRow, ref int potionColumn)
    {
        if (IsPlainPower(s.PowerType)) return;
        var u = Game.Utilities;
        string columnRocket = restrictOff ? "striped" : "stripedV";
        if (s.PowerType == columnRocket)
        {
            u.stripedDireccionVT[row, column] = "y";
            _isVertRocketinChain = "y";
        }
        if (s.PowerType == "striped") FireRowAtOnce(row, column, finder: null, match);
        switch (s.PowerType)
        {
            case "potion":
                potionRow = row;
                potionColumn = column;
                _isPotioninChainV = "y";
                break;
            case "3cohetes":
                FireRocketBox(row, column, match);
                break;
        }
    }

    /// <summary>Most run cells hold a plain fruit, whose power text is the same "none" object: known without a text compare.</summary>
    private static bool IsPlainPower(string? powerType) => ReferenceEquals(powerType, "none");

    internal static bool IsBugKind(string? powerType) => powerType is "LadyBug1" or "LadyBug2" or "bee" or "bfly";

    /// <summary>Every bug standing on a cell it leaves the board from is taken, column by column.</summary>
    private void TakeBugsOnExitCells(List<SceneObject> match)
    {
        for (int c = 0; c < Constants.Columns; c++)
            for (int r = 0; r < Constants.Rows; r++)
                if (TryLinePiece(r, c, out var piece, out var s) && IsBugKind(s.PowerType) && IsExitCell(r, c))
                    TakePiece(piece, match);
    }

    /// <summary>
    /// A bug leaves the board from row 0, or from above a hole whose two diagonal neighbours below are no tiles
    /// either; never from a portal entry.
    /// </summary>
    private bool IsExitCell(int row, int column)
    {
        var u = Game.Utilities;
        if (u.sugarPortal[row, column] == "portalEntryFloor") return false;
        if (row == 0) return true;
        var tiles = u.tilesyn;
        return tiles[row - 1, column] == "n"
            && (column < 1 || tiles[row - 1, column - 1] != "y")
            && (column + 1 > 8 || tiles[row - 1, column + 1] != "y");
    }
}
