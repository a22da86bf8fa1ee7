using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

// One gravity pass: every piece that can fall moves by one cell (straight down, diagonally past a blocked
// column, or through a portal), one new piece enters the spawn cell of every open column, and the pass
// says whether another one could still move something. A gap of n cells takes n passes. The grid and the
// records change at once; the falls are shown afterwards.
public sealed partial class BoardGravity
{
    /// <summary>"y" when the level has baskets.</summary>
    public string canastosInLevel { get; private set; } = "n";
    public void NoteBasketsInLevel() => canastosInLevel = "y";

    /// <summary>"y" when another pass could move a piece; set by every pass.</summary>
    public string IsPossibleMoreFallOfFruits { get; private set; } = "n";
    public void NoteMoreCanFall(string canFall) => IsPossibleMoreFallOfFruits = canFall;

    /// <summary>True once a pass has finished; move resolution clears it before its passes.</summary>
    public bool isVertFall_y_Add_Done { get; private set; }
    public void ForgetPassDone() => isVertFall_y_Add_Done = false;

    /// <summary>The pieces the last pass moved or brought in.</summary>
    public AlteredCandyInfo newFruitInfo { get; private set; } = new();
    public void KeepPassPieces(AlteredCandyInfo pieces) => newFruitInfo = pieces;
    public AlteredCandyInfo VertFall_y_AddNewOnes()
    {
        var inicio = Game.Inicio;
        if (VC.targetStyle == "bugsDown") CountAllBugs();
        if (canastosInLevel == "y") checkIfAddCanastos(0);
        var pass = new AlteredCandyInfo();
        Utilities.FillGrid(Game.Utilities.itemJustMoved, "n");

        // Only empty cells are filled: the grid's mask of them is read again after every fill, since a fill
        // empties the cell its piece came from, so the cells are met in the same order and state as cell by cell.
        var cells = Game.FruitsArray.Cells;
        for (int i = NextEmpty(cells, 0); i < BoardCells.Cells; i = NextEmpty(cells, i + 1))
        {
            int row = i / Constants.Columns, column = i % Constants.Columns;
            if (Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column] is null)
                FillCell(row, column, pass);
        }

        SpawnStep(pass);

        IsPossibleMoreFallOfFruits = SomethingCanStillFall() ? "y" : "n";
        if (Game.SugarManager.portalInLevel == "y" && IsPossibleMoreFallOfFruits == "n" && APortalCanStillFeed())
            IsPossibleMoreFallOfFruits = "y";
        isVertFall_y_Add_Done = true;
        return pass;
    }
    private static int NextEmpty(BoardCells cells, int from)
    {
        var left = from >= BoardCells.Cells ? UInt128.Zero : cells.Empty & ~(BoardCells.Bit(from) - 1);
        return left == 0 ? BoardCells.Cells : (int)UInt128.TrailingZeroCount(left);
    }
    /// <summary>The door of a column as the pass sees it: recomputed on levels with portals, whose exits open and close.</summary>
    internal string ColumnDoor(int column) =>
        Game.SugarManager.portalInLevel == "y" ? Find_Last_Row_Column(column) : is_a_Door_Col[column];
    /// <summary>The fall step for one empty tile cell.</summary>
    private void FillCell(int row, int column, AlteredCandyInfo pass)
    {
        var rules = Game.SenraFunc;
        var (entryRow, entryColumn) = OpenPortalInto(row, column);
        bool portalOpen = entryRow <= 8;

        if (row + 1 == Constants.Rows && !portalOpen) return; // the spawn step fills the top row

        if (!portalOpen && rules.ItemBanFromFall(row + 1, column) == "y")
        {
            FillDiagonally(row, column, pass);
            return;
        }

        int sr = portalOpen ? entryRow : row + 1;
        int sc = portalOpen ? entryColumn : column;
        var source = Game.FruitsArray[sr, sc];
        var taker = SideTaker(sr, sc - 1, sr, sc) ?? SideTaker(sr, sc + 1, sr, sc);
        if (taker is { } side)
        {
            var piece = Game.FruitsArray[sr, side]!;
            MoveInPass(piece, sr, side, row, column, pass);
            if (portalOpen)
            {
                RecordPortalTrip(piece, entryRow, entryColumn);
                if (sr < row) piece.GetComponent<Shape>()!.PosY = PortalMark(91, sr, entryColumn);
            }
        }
        else if (source is not null)
        {
            MoveInPass(source, sr, sc, row, column, pass);
            if (portalOpen) RecordPortalTrip(source, entryRow, entryColumn);
        }
    }
    /// <summary>
    /// The entry of a portal that feeds this exit cell now, or (9, 9). An exit closes for the rest of the move
    /// when a piece that already went through it stands at the entry or beside it.
    /// </summary>
    private (int Row, int Column) OpenPortalInto(int row, int column)
    {
        var u = Game.Utilities;
        if (u.sugarPortal[row, column] != "portalExitTop") return (9, 9);
        var (er, ec) = CellDigits(u.portalEntry[row, column]);
        if (er > 8 || ec > 8 || Game.SenraFunc.ItemBanFromFall(er, ec) == "y") return (9, 9);
        if (Game.SugarManager.PortalList(u.portalNumber[er, ec]) is { Count: > 0 } carried)
        {
            var board = Game.FruitsArray;
            bool again = Carried(carried, board[er, ec])
                || (ec + 1 <= 8 && Carried(carried, board[er, ec + 1]))
                || (ec - 1 >= 0 && Carried(carried, board[er, ec - 1]));
            if (again)
            {
                Game.Log.Info($"portal exit {row},{column} closes: a piece that went through it stands at its entry {er},{ec}");
                u.portalExitClosed[row, column] = "y";
                return (9, 9);
            }
        }
        return (er, ec);
    }
    private static bool Carried(List<SceneObject> carried, SceneObject? piece) => piece is not null && carried.Contains(piece);
    private void RecordPortalTrip(SceneObject piece, int entryRow, int entryColumn) =>
        Game.SugarManager.PortalList(Game.Utilities.portalNumber[entryRow, entryColumn])?.Add(piece);
    /// <summary>
    /// A piece that may only fall straight and cannot drop in its own column takes the cell instead of the
    /// source piece beside it; returns its column, or null when it does not.
    /// </summary>
    private int? SideTaker(int row, int column, int sourceRow, int sourceColumn)
    {
        if (column < 0 || column >= Constants.Columns) return null;
        // Only a piece that falls straight can take the cell; the view knows most cells hold none.
        var cells = Game.FruitsArray.Cells;
        if (cells.UsesMasks && (cells.KindAt(row, column) & CellKind.FallsStraight) == 0) return null;
        var rules = Game.SenraFunc;
        if (rules.ItemBanFromFall(row, column) != "n" || rules.VertInsteadOfSide(row, column) != "y") return null;
        if (!CannotDropInOwnColumn(row, column)) return null;
        var n = Game.FruitsArray[row, column]!.GetComponent<Shape>()!;
        var source = Game.FruitsArray[sourceRow, sourceColumn]?.GetComponent<Shape>();
        if (rules.PwerFallVert_A(row, column) == "y" && source is not null && rules.PwerFallVert_B(sourceRow, sourceColumn) == "y") return null;
        if (IsBasketOrWaffle(n.Activated) && source is not null && IsBasketOrWaffle(source.Activated)) return null;
        if (ShapeKinds.Is(n.PowerType, "LadyBug1", "LadyBug2") && rowFirst_Bugs[column] == row) return null;
        return column;
    }
    private bool CannotDropInOwnColumn(int row, int column)
    {
        if (row == 0) return true;
        var u = Game.Utilities;
        if (u.tilesyn[row - 1, column] != "y") return true;
        if (Game.FruitsArray[row - 1, column] is null) return false;
        return Game.SenraFunc.isItemStatic(row - 1, column) == "y" || u.itemJustMoved[row - 1, column] == "y";
    }
    private static bool IsBasketOrWaffle(string? state) => ShapeKinds.Is(state, "C1", "C2", "C3", "C4", "wf");
    /// <summary>
    /// Fills the cell from a neighbouring column above when its own column is blocked: the two sides in a
    /// random order, and not while a piece above or an open spawn cell will fill it straight.
    /// </summary>
    private void FillDiagonally(int row, int column, AlteredCandyInfo pass)
    {
        bool rightFirst = Game.Random.Range(0, 2) == 0;
        int first = rightFirst ? column + 1 : column - 1;
        int second = rightFirst ? column - 1 : column + 1;
        bool? columnBlocked = null;
        foreach (int side in new[] { first, second })
        {
            if (!UsableDiagonalSide(row, side)) continue;
            columnBlocked ??= ColumnAboveIsBlocked(row, column);
            if (!columnBlocked.Value) return;
            MoveInPass(Game.FruitsArray[row + 1, side]!, row + 1, side, row, column, pass);
            return;
        }
    }
    private bool UsableDiagonalSide(int row, int side)
    {
        if (side < 0 || side >= Constants.Columns) return false;
        if (Game.SenraFunc.ItemBanFromFall(row + 1, side) != "n") return false;
        // A piece above an empty cell falls straight into it instead.
        return !(Game.Utilities.tilesyn[row, side] == "y" && Game.FruitsArray[row, side] is null);
    }
    /// <summary>Whether nothing will come down the cell's own column: the diagonal move may happen.</summary>
    private bool ColumnAboveIsBlocked(int row, int column)
    {
        var u = Game.Utilities;
        var board = Game.FruitsArray;
        for (int k = row + 1; k < Constants.Rows; k++)
        {
            var piece = board[k, column];
            if (u.tilesyn[k, column] != "y" || Game.SenraFunc.isItemStatic(k, column) == "y"
                || (piece is not null && u.itemJustMoved[k, column] == "y"))
                return true;
            if (piece is not null) return false;
            if (k == rowLast_Col[column]) return ColumnDoor(column) != "y";
        }
        return false;
    }
    /// <summary>Moves a piece within the pass, on the grid and in its record.</summary>
    private void MoveInPass(SceneObject piece, int fromRow, int fromColumn, int row, int column, AlteredCandyInfo pass)
    {
        var board = Game.FruitsArray;
        board[fromRow, fromColumn] = null;
        board[row, column] = piece;
        var s = piece.GetComponent<Shape>()!;
        s.Row = row;
        s.Column = column;
        s.PreRow = fromRow;
        s.PreColumn = fromColumn;
        Game.Utilities.itemJustMoved[row, column] = "y";
        pass.AddCandy(piece);
        if (fromRow - row > pass.MaxDistance) pass.MaxDistance = fromRow - row;
    }
    /// <summary>Rows from the top down: one new piece into the spawn cell of every open column that is empty.</summary>
    private void SpawnStep(AlteredCandyInfo pass)
    {
        var limits = StartSpawnStep();
        for (int row = Constants.Rows - 1; row >= 0; row--)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (VC.tilesyn[row, column] != "y" || row != rowLast_Col[column] || Game.FruitsArray[row, column] is not null) continue;
                if (ColumnDoor(column) != "y") continue;
                NewPieceForSpawnCell(row, column, limits, pass);
                if (Constants.Rows - row > pass.MaxDistance) pass.MaxDistance = Constants.Rows - row;
            }
    }
    /// <summary>
    /// Whether an empty tile cell below the top row can still be reached: from a movable piece above it
    /// with nothing fixed between, or from a movable piece diagonally above. Doors and spawn cells are not
    /// looked at.
    /// </summary>
    private bool SomethingCanStillFall()
    {
        // Only an empty cell below the top row can be reached; a full board is answered at once.
        if ((Game.FruitsArray.Cells.Empty & BelowTopRow) == 0) return false;
        var u = Game.Utilities;
        var board = Game.FruitsArray;
        var rules = Game.SenraFunc;
        for (int column = 0; column < Constants.Columns; column++)
            for (int p = 0; p < Constants.Rows - 1; p++)
            {
                if (u.tilesyn[p, column] != "y" || board[p, column] is not null) continue;
                bool diagonalFeeder = HasDiagonalFeeder(p, column);
                for (int k = p + 1; k < Constants.Rows; k++)
                {
                    if (board[k, column] is not null && u.tilesyn[k, column] != "n" && rules.isItemStatic(k, column) != "y")
                    {
                        if (!FixedBetween(p, k, column)) return true;
                    }
                    else if (diagonalFeeder)
                    {
                        return true;
                    }
                }
            }
        return false;
    }
    private static readonly UInt128 BelowTopRow = BoardCells.AllCells >> Constants.Columns;
    private bool FixedBetween(int low, int high, int column)
    {
        for (int r = low + 1; r < high; r++)
            if (Game.Utilities.tilesyn[r, column] == "n" || (Game.FruitsArray[r, column] is not null && Game.SenraFunc.isItemStatic(r, column) == "y"))
                return true;
        return false;
    }
    /// <summary>The left feeder first: when it stands over an empty cell of its own, the right one is not asked.</summary>
    private bool HasDiagonalFeeder(int p, int column)
    {
        if (IsFeeder(p + 1, column - 1)) return !EmptyTile(p, column - 1);
        return IsFeeder(p + 1, column + 1) && !EmptyTile(p, column + 1);
    }
    private bool IsFeeder(int row, int column) =>
        column >= 0 && column < Constants.Columns && Game.Utilities.tilesyn[row, column] == "y"
        && Game.FruitsArray[row, column] is not null && Game.SenraFunc.isItemStatic(row, column) != "y";
    private bool EmptyTile(int row, int column) => Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column] is null;
    /// <summary>
    /// Whether an empty open portal exit has a movable piece waiting at its entry. Closed exits are left out:
    /// they feed nothing until the board settles, so counting them would keep the passes going for ever.
    /// </summary>
    private bool APortalCanStillFeed()
    {
        var u = Game.Utilities;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (u.tilesyn[row, column] != "y" || Game.FruitsArray[row, column] is not null) continue;
                if (u.sugarPortal[row, column] != "portalExitTop" || u.portalExitClosed[row, column] == "y") continue;
                var (er, ec) = CellDigits(u.portalEntry[row, column]);
                if (er <= 8 && ec <= 8 && Game.FruitsArray[er, ec] is not null && Game.SenraFunc.isItemStatic(er, ec) != "y") return true;
            }
        return false;
    }
    /// <summary>A cell written as two digits, row then column; (9, 9) for "99" and for anything that is not two digits.</summary>
    internal static (int Row, int Column) CellDigits(string? text)
    {
        if (text is not { Length: 2 } || !char.IsAsciiDigit(text[0]) || !char.IsAsciiDigit(text[1])) return (9, 9);
        return (text[0] - '0', text[1] - '0');
    }
    /// <summary>A portal-route mark: 90 (or 91 for a trip upwards) followed by the digits of the entry's row and column.</summary>
    internal static float PortalMark(int whole, int row, int column) => (whole * 100 + row * 10 + column) / 100f;
}
