/*
 * Turns the designed levels of a level table into a set of figures, which LevelTableValidator then
 * holds against the design. Of looks up each designed level, sets the missing ones apart, and goes
 * through the present ones in ascending order, adding to local counters that it hands to the
 * result at the end. Which codes count as water, fruit or another kind is decided by
 * ClassicLevelFigures, and no figure is judged here. A table without any designed level gives zero
 * counts rather than an exception.
 */
namespace NukoFarm.Game.Levels.Table.Validation;

/// <summary>What one content kind adds up to over the designed levels.</summary>
public sealed record KindCount(int Levels, int Cells, int? FirstLevel);

/// <summary>
/// The figures of the designed levels of a level table, counted the way the design states them: moves,
/// board shapes, floors and pieces by kind.
/// </summary>
public sealed class LevelTableStatistics
{
    /// <summary>
    /// Of is the only way to get an instance, since the setters are private as well.
    /// </summary>
    private LevelTableStatistics() { }

    public IReadOnlyList<int> MissingDesignedLevels { get; private init; } = [];

    /// <summary>Moves of each designed level present, by level.</summary>
    public IReadOnlyDictionary<int, int> Moves { get; private init; } = new Dictionary<int, int>();
    public double MeanMoves { get; private init; }
    public double MedianMoves { get; private init; }
    /// <summary>
    /// A block appears only if at least one of its levels is present, and its mean covers just
    /// those levels.
    /// </summary>
    public IReadOnlyList<(int FirstLevel, double Mean)> BlockMeans { get; private init; } = [];
    public IReadOnlyDictionary<int, int> LevelsPerMoves { get; private init; } = new Dictionary<int, int>();

    public int WholeBoardLevels { get; private init; }
    /// <summary>
    /// A level is either here or in WholeBoardLevels, so the two add up to the number of designed
    /// levels present.
    /// </summary>
    public int HoledLevels { get; private init; }
    public int MaxHoles { get; private init; }
    public IReadOnlyList<int> LevelsWithOtherTileFlags { get; private init; } = [];

    public int FloorEqualsTilesLevels { get; private init; }
    public int LevelsWithFloorPiece { get; private init; }
    public int WaterCells { get; private init; }
    public int WaterCellsOnHoles { get; private init; }

    public int EmptyTileCells { get; private init; }
    public int LevelsWithEmptyTiles { get; private init; }
    public int PieceCellsOnHoles { get; private init; }

    public IReadOnlyDictionary<ContentKind, KindCount> Kinds { get; private init; } = new Dictionary<ContentKind, KindCount>();
    public IReadOnlySet<int> FixedFruitLevels { get; private init; } = new HashSet<int>();
    /// <summary>
    /// Missing levels are not in this set; it holds only levels that have a record and no random
    /// fruit in it.
    /// </summary>
    public IReadOnlySet<int> LevelsWithoutRandomFruit { get; private init; } = new HashSet<int>();

    /// <summary>Codes of the designed levels that belong to no kind of the design: (level, layer, code).</summary>
    public IReadOnlyList<(int Level, ContentLayer Layer, int Code)> CodesOutsideKinds { get; private init; } = [];

    /// <summary>Pairs of designed levels whose three layers are all equal.</summary>
    public IReadOnlyList<(int Level, int SameAs)> EqualLayouts { get; private init; } = [];

    public static LevelTableStatistics Of(LevelTable table)
    {
        // The second argument of Range is a count, so it reaches exactly the last designed level
        // only while the first one is 1. The ascending order matters below: first levels and equal
        // layouts depend on it.
        var designed = Enumerable.Range(ClassicLevelFigures.FirstDesigned, ClassicLevelFigures.LastDesigned)
            .Select(level => (Level: level, Record: table.RecordFor(level)))
            .ToList();
        var present = designed.Where(d => d.Record is not null).Select(d => (d.Level, Record: d.Record!)).ToList();

        var moves = present.ToDictionary(d => d.Level, d => d.Record.Moves);
        var sortedMoves = moves.Values.Order().ToList();
        // Subtracting 1 puts the last level of a block with its own block. With blocks of 100,
        // level 100 gives 99 / 100 = 0 and level 101 gives 1, whose first level is 1 * 100 + 1 =
        // 101.
        var blockMeans = present
            .GroupBy(d => (d.Level - 1) / ClassicLevelFigures.MovesBlock)
            .OrderBy(g => g.Key)
            .Select(g => (g.Key * ClassicLevelFigures.MovesBlock + 1, g.Average(d => (double)d.Record.Moves)))
            .ToList();

        // Each kind starts with an entry, so the loop can add without a lookup check and a kind
        // that never occurs still ends up in Kinds with zeros.
        var kindCells = ClassicLevelFigures.AllKinds.ToDictionary(k => k, _ => 0);
        var kindLevels = ClassicLevelFigures.AllKinds.ToDictionary(k => k, _ => 0);
        var kindFirst = ClassicLevelFigures.AllKinds.ToDictionary(k => k, _ => (int?)null);
        var outside = new List<(int, ContentLayer, int)>();
        int whole = 0, holed = 0, maxHoles = 0, floorEqualsTiles = 0, withFloorPiece = 0;
        int water = 0, waterOnHoles = 0, emptyTiles = 0, levelsWithEmpty = 0, piecesOnHoles = 0;
        var otherFlags = new List<int>();
        var layouts = new Dictionary<string, int>();
        var equal = new List<(int, int)>();

        foreach (var (level, record) in present)
        {
            // Any flag other than 1 counts as a hole, so a flag of 2 raises this count and also
            // puts the level in otherFlags.
            var holes = record.Tiles.Count(t => t != 1);
            if (holes == 0) whole++;
            else holed++;
            maxHoles = Math.Max(maxHoles, holes);
            if (record.Tiles.Any(t => t is not (0 or 1))) otherFlags.Add(level);
            if (record.Floor.SequenceEqual(record.Tiles)) floorEqualsTiles++;
            if (record.Floor.Any(f => !ClassicLevelFigures.IsPlainFloor(f))) withFloorPiece++;

            var empty = 0;
            for (var i = 0; i < LevelRecord.LayerLength; i++)
            {
                // Uses the same test as the hole count, so a cell with an odd flag is a hole here
                // too. A cell code of 0 means no piece.
                var isTile = record.Tiles[i] == 1;
                if (ClassicLevelFigures.Water.Matches(record.Floor[i]))
                {
                    water++;
                    if (!isTile) waterOnHoles++;
                }
                if (isTile && record.Cells[i] == 0) empty++;
                if (!isTile && record.Cells[i] != 0) piecesOnHoles++;
            }
            emptyTiles += empty;
            if (empty > 0) levelsWithEmpty++;

            // The kinds are counted independently, so a code matched by two kinds would count for
            // both.
            foreach (var kind in ClassicLevelFigures.AllKinds)
            {
                var layer = kind.Layer == ContentLayer.Floor ? record.Floor : record.Cells;
                var cells = layer.Count(kind.Matches);
                if (cells == 0) continue;
                kindCells[kind] += cells;
                kindLevels[kind]++;
                // Only the first assignment sticks, which is the lowest level because the levels
                // come in ascending order.
                kindFirst[kind] ??= level;
            }
            // Distinct reports a code once per level, however many cells carry it.
            foreach (var code in record.Floor.Distinct())
                if (!ClassicLevelFigures.IsPlainFloor(code) && !ClassicLevelFigures.FloorKinds.Any(k => k.Matches(code)))
                    outside.Add((level, ContentLayer.Floor, code));
            // There is no exemption for plain codes in this layer: 0 too must match a cell kind to
            // stay off the list.
            foreach (var code in record.Cells.Distinct())
                if (!ClassicLevelFigures.CellKinds.Any(k => k.Matches(code)))
                    outside.Add((level, ContentLayer.Cells, code));

            // The separators keep different layers from giving the same text: 1,11 and 11,1 would
            // both read 111 without them.
            var layout = string.Join(",", record.Tiles) + "/" + string.Join(",", record.Floor) + "/" + string.Join(",", record.Cells);
            // The first level with a layout stays its reference. If levels 5, 9 and 12 are equal,
            // the pairs are (9, 5) and (12, 5), not (12, 9).
            if (layouts.TryGetValue(layout, out var first)) equal.Add((level, first));
            else layouts[layout] = level;
        }

        // Average throws on an empty sequence, hence the check for zero moves in the mean; Median
        // has its own.
        return new LevelTableStatistics
        {
            MissingDesignedLevels = designed.Where(d => d.Record is null).Select(d => d.Level).ToList(),
            Moves = moves,
            MeanMoves = sortedMoves.Count == 0 ? 0 : sortedMoves.Average(),
            MedianMoves = Median(sortedMoves),
            BlockMeans = blockMeans,
            LevelsPerMoves = sortedMoves.GroupBy(m => m).ToDictionary(g => g.Key, g => g.Count()),
            WholeBoardLevels = whole,
            HoledLevels = holed,
            MaxHoles = maxHoles,
            LevelsWithOtherTileFlags = otherFlags,
            FloorEqualsTilesLevels = floorEqualsTiles,
            LevelsWithFloorPiece = withFloorPiece,
            WaterCells = water,
            WaterCellsOnHoles = waterOnHoles,
            EmptyTileCells = emptyTiles,
            LevelsWithEmptyTiles = levelsWithEmpty,
            PieceCellsOnHoles = piecesOnHoles,
            Kinds = ClassicLevelFigures.AllKinds.ToDictionary(k => k, k => new KindCount(kindLevels[k], kindCells[k], kindFirst[k])),
            FixedFruitLevels = present.Where(d => d.Record.Cells.Any(ClassicLevelFigures.FixedFruit.Matches)).Select(d => d.Level).ToHashSet(),
            LevelsWithoutRandomFruit = present.Where(d => !d.Record.Cells.Any(ClassicLevelFigures.RandomFruit.Matches)).Select(d => d.Level).ToHashSet(),
            CodesOutsideKinds = outside,
            EqualLayouts = equal,
        };
    }

    /// <summary>
    /// The list must already be in ascending order.
    /// </summary>
    private static double Median(IReadOnlyList<int> sorted)
    {
        if (sorted.Count == 0) return 0;
        var middle = sorted.Count / 2;
        // For 20, 22, 25, 30 the middle index is 2 and the result (22 + 25) / 2.0 = 23.5; dividing
        // by an integer 2 would cut it to 23. For three values the index is 1, the middle one.
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }
}
