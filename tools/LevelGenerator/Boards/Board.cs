using NukoFarm.Game.Levels.Table;

namespace NukoFarm.LevelGenerator.Boards;

/// <summary>A cell of the board: row 0 at the bottom, column 0 at the left.</summary>
public readonly record struct Cell(int Row, int Col)
{
    public Cell Mirror => new(Row, Board.Side - 1 - Col);
    public Cell Up => new(Row + 1, Col);
    public Cell Down => new(Row - 1, Col);
    public Cell Left => new(Row, Col - 1);
    public Cell Right => new(Row, Col + 1);
    public bool OnBoard => Row is >= 0 and < Board.Side && Col is >= 0 and < Board.Side;
    public int DistanceToCentre2 => (Row - 4) * (Row - 4) + (Col - 4) * (Col - 4);
    public override string ToString() => $"({Row},{Col})";
}

/// <summary>What a floor cell was given, so later steps know what they may still use.</summary>
public enum FloorUse
{
    Plain, Water, River, PortalEntry, PortalExit, Stone, Grass, Lawn,
}

/// <summary>
/// The board of one level while it is being drawn: the three layers as grids, with what each cell of the
/// floor and of the pieces is already used for.
/// </summary>
public sealed class Board
{
    public const int Side = LevelRecord.Side;

    public readonly int[,] Tiles = new int[Side, Side];
    public readonly int[,] Floor = new int[Side, Side];
    public readonly int[,] Cells = new int[Side, Side];
    public readonly FloorUse[,] Use = new FloorUse[Side, Side];
    public readonly bool[,] PieceSet = new bool[Side, Side];

    /// <summary>The portal pairs: entry cell, exit cell.</summary>
    public readonly List<(Cell Entry, Cell Exit)> PortalPairs = new();

    /// <summary>Cells of each moon stone, anchor first.</summary>
    public readonly List<List<Cell>> Stones = new();

    public static IEnumerable<Cell> AllCells()
    {
        for (var r = 0; r < Side; r++)
            for (var c = 0; c < Side; c++)
                yield return new Cell(r, c);
    }

    public bool IsTile(Cell cell) => cell.OnBoard && Tiles[cell.Row, cell.Col] == 1;

    public IEnumerable<Cell> TileCells => AllCells().Where(IsTile);

    public int HoleCount => AllCells().Count(c => !IsTile(c));

    public FloorUse UseOf(Cell c) => Use[c.Row, c.Col];

    public void SetFloor(Cell c, int code, FloorUse use)
    {
        Floor[c.Row, c.Col] = code;
        Use[c.Row, c.Col] = use;
    }

    public int CellCode(Cell c) => Cells[c.Row, c.Col];

    public bool HasPiece(Cell c) => PieceSet[c.Row, c.Col];

    public void SetPiece(Cell c, int code)
    {
        Cells[c.Row, c.Col] = code;
        PieceSet[c.Row, c.Col] = true;
    }

    public void ClearPiece(Cell c)
    {
        Cells[c.Row, c.Col] = 0;
        PieceSet[c.Row, c.Col] = false;
    }

    /// <summary>The topmost tile of a column, or null when the column has none.</summary>
    public Cell? ColumnTop(int col)
    {
        for (var r = Side - 1; r >= 0; r--)
            if (Tiles[r, col] == 1) return new Cell(r, col);
        return null;
    }

    public bool IsColumnTop(Cell c) => ColumnTop(c.Col) == c;

    public void SetTilesFrom(bool[,] holes)
    {
        foreach (var c in AllCells())
        {
            var tile = !holes[c.Row, c.Col];
            Tiles[c.Row, c.Col] = tile ? 1 : 0;
            Floor[c.Row, c.Col] = tile ? 1 : 0;
            Use[c.Row, c.Col] = FloorUse.Plain;
        }
    }

    public LevelRecord ToRecord(int moves, int? targetScore)
    {
        var tiles = new int[LevelRecord.LayerLength];
        var floor = new int[LevelRecord.LayerLength];
        var cells = new int[LevelRecord.LayerLength];
        foreach (var c in AllCells())
        {
            var i = LevelRecord.LayerIndex(c.Row, c.Col);
            tiles[i] = Tiles[c.Row, c.Col];
            floor[i] = Floor[c.Row, c.Col];
            cells[i] = Cells[c.Row, c.Col];
        }
        return new LevelRecord(moves, targetScore, tiles, floor, cells);
    }
}
