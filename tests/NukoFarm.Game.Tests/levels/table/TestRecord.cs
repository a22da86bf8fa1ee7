using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>
/// A level record built by edits on a whole board of random fruits: holes, floor codes and cell codes set
/// on cells given as (row, column), row 0 at the bottom.
/// </summary>
public sealed class TestRecord
{
    private readonly int[] _tiles = Enumerable.Repeat(1, LevelRecord.LayerLength).ToArray();
    private readonly int[] _floor = Enumerable.Repeat(1, LevelRecord.LayerLength).ToArray();
    private readonly int[] _cells = Enumerable.Repeat(1, LevelRecord.LayerLength).ToArray();

    public static TestRecord Whole() => new();

    public TestRecord Holes(params (int Row, int Col)[] cells)
    {
        foreach (var (r, c) in cells)
        {
            var i = LevelRecord.LayerIndex(r, c);
            (_tiles[i], _floor[i], _cells[i]) = (0, 0, 0);
        }
        return this;
    }

    public TestRecord Floor(int row, int col, int code)
    {
        _floor[LevelRecord.LayerIndex(row, col)] = code;
        return this;
    }

    public TestRecord Cell(int row, int col, int code)
    {
        _cells[LevelRecord.LayerIndex(row, col)] = code;
        return this;
    }

    /// <summary>Floor codes along one row from a column on, as a river or a band of portals is laid.</summary>
    public TestRecord FloorRow(int row, int fromCol, params int[] codes)
    {
        for (var i = 0; i < codes.Length; i++) Floor(row, fromCol + i, codes[i]);
        return this;
    }

    public TestRecord CellRow(int row, int fromCol, params int[] codes)
    {
        for (var i = 0; i < codes.Length; i++) Cell(row, fromCol + i, codes[i]);
        return this;
    }

    public LevelRecord Record(int moves = 20) => new(moves, null, _tiles, _floor, _cells);

    /// <summary>How the case shows in the test list.</summary>
    public override string ToString() => "board";
}
