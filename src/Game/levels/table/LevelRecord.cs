using System.Collections.Immutable;

namespace NukoFarm.Game.Levels.Table;

/// <summary>
/// One level of the level table: its moves, the target score some levels carry, and the three layers of the
/// board. Each layer holds one value per cell in layer order: the top row first, each row from the left, so
/// the cell in row r (row 0 at the bottom) and column c is element (8 − r) × 9 + c. The record never changes;
/// whoever wants to change a board takes copies (<see cref="TilesCopy"/> and its siblings).
/// </summary>
public sealed class LevelRecord
{
    public const int Side = 9;
    public const int LayerLength = Side * Side;

    public LevelRecord(int moves, int? targetScore, IEnumerable<int> tiles, IEnumerable<int> floor, IEnumerable<int> cells)
    {
        Moves = moves;
        TargetScore = targetScore;
        Tiles = Layer(tiles, nameof(tiles));
        Floor = Layer(floor, nameof(floor));
        Cells = Layer(cells, nameof(cells));
    }

    /// <summary>The moves the level starts with.</summary>
    public int Moves { get; }

    /// <summary>The level's own target score, which replaces the goal's; null for most levels.</summary>
    public int? TargetScore { get; }

    /// <summary>Tile flags: 1 where the board has a cell, any other value a hole.</summary>
    public ImmutableArray<int> Tiles { get; }

    /// <summary>Floor codes.</summary>
    public ImmutableArray<int> Floor { get; }

    /// <summary>Cell codes: the piece each cell starts with.</summary>
    public ImmutableArray<int> Cells { get; }

    public int[] TilesCopy() => Tiles.ToArray();
    public int[] FloorCopy() => Floor.ToArray();
    public int[] CellsCopy() => Cells.ToArray();

    /// <summary>The layer element of the cell in <paramref name="row"/> (0 at the bottom) and <paramref name="column"/>.</summary>
    public static int LayerIndex(int row, int column) => (Side - 1 - row) * Side + column;

    /// <summary>True when both records give the same moves, target score and layers.</summary>
    public bool SameContentAs(LevelRecord other) =>
        Moves == other.Moves && TargetScore == other.TargetScore &&
        Tiles.SequenceEqual(other.Tiles) && Floor.SequenceEqual(other.Floor) && Cells.SequenceEqual(other.Cells);

    /// <summary>True when both records lay out the same board, whatever their moves.</summary>
    public bool SameLayoutAs(LevelRecord other) =>
        Tiles.SequenceEqual(other.Tiles) && Floor.SequenceEqual(other.Floor) && Cells.SequenceEqual(other.Cells);

    private static ImmutableArray<int> Layer(IEnumerable<int> values, string name)
    {
        var layer = values.ToImmutableArray();
        if (layer.Length != LayerLength)
            throw new ArgumentException($"a layer holds {LayerLength} values, not {layer.Length}", name);
        return layer;
    }
}
