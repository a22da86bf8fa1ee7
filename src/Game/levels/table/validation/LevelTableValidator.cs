/*
 * Compares a level table with the stated design and reports every comparison as a row, met or not,
 * instead of stopping at the first miss. Check gathers the statistics of the designed levels, then
 * adds rows in a fixed order: the table's entries, the moves, the tiles, the floor and the content
 * kinds, and last the oddities. The helpers CheckEntries and CheckMoves receive the row-adding
 * functions as delegates, so all rows land in the one list that becomes the report. The table is
 * only read.
 */
using System.Globalization;

namespace NukoFarm.Game.Levels.Table.Validation;

/// <summary>One figure of the design beside what a table makes of it.</summary>
public sealed record FigureRow(string Figure, string Stated, string Generated, bool Met);

/// <summary>The figures of a level table held against the design: one row per figure, and the rows missed.</summary>
public sealed record LevelTableReport(IReadOnlyList<FigureRow> Rows)
{
    /// <summary>
    /// Filters anew on each enumeration; an empty result means that every figure is met.
    /// </summary>
    public IEnumerable<FigureRow> Missed => Rows.Where(r => !r.Met);
}

/// <summary>
/// Holds a classic level table against <see cref="ClassicLevelFigures"/>: the entries beyond the designed
/// levels, and every figure of the designed ones. Counts of levels, first levels and the moves are met
/// exactly (the mean and the median within their tolerance); cell counts within
/// <see cref="ClassicLevelFigures.CellTolerance"/> of their figure.
/// </summary>
public static class LevelTableValidator
{
    public static LevelTableReport Check(LevelTable table)
    {
        var rows = new List<FigureRow>();
        var stats = LevelTableStatistics.Of(table);
        // Row takes the verdict from its caller and only turns the two values into text, so what
        // is shown and what is compared may differ in form.
        void Row(string figure, object stated, object generated, bool met) => rows.Add(new(figure, Text(stated), Text(generated), met));
        void Exact(string figure, int stated, int generated) => Row(figure, stated, generated, stated == generated);
        // The tolerance is a share of the stated figure, with both limits included. At a tolerance
        // of 0.02 and 500 stated, 490 to 510 are met; a stated 0 is met only by 0.
        void Near(string figure, int stated, int generated) =>
            Row(figure, $"{stated} (±{ClassicLevelFigures.CellTolerance:P0})", generated,
                Math.Abs(generated - stated) <= ClassicLevelFigures.CellTolerance * stated);

        CheckEntries(table, Row);

        Row("designed levels 1-1160 with a record", 1160, 1160 - stats.MissingDesignedLevels.Count, stats.MissingDesignedLevels.Count == 0);
        CheckMoves(stats, Row, Exact);

        Row("tile flags other than 0 and 1", "none", Levels(stats.LevelsWithOtherTileFlags), stats.LevelsWithOtherTileFlags.Count == 0);
        Exact("levels using the whole board", ClassicLevelFigures.WholeBoardLevels, stats.WholeBoardLevels);
        Exact("levels with holes", ClassicLevelFigures.HoledLevels, stats.HoledLevels);
        Exact("most holes in a level", ClassicLevelFigures.MaxHoles, stats.MaxHoles);

        Exact("levels whose floor layer equals the tiles layer", ClassicLevelFigures.FloorEqualsTilesLevels, stats.FloorEqualsTilesLevels);
        Exact("levels with a floor piece", ClassicLevelFigures.LevelsWithFloorPiece, stats.LevelsWithFloorPiece);
        foreach (var kind in ClassicLevelFigures.AllKinds)
        {
            // The lookup cannot fail, because the statistics build Kinds from the same AllKinds
            // list.
            var count = stats.Kinds[kind];
            Exact($"{kind.Name}: levels", kind.Levels, count.Levels);
            Near($"{kind.Name}: cells", kind.Cells, count.Cells);
            Row($"{kind.Name}: first level", kind.FirstLevel, count.FirstLevel?.ToString(CultureInfo.InvariantCulture) ?? "none", count.FirstLevel == kind.FirstLevel);
        }
        Exact("levels with tiles that start without a piece", ClassicLevelFigures.LevelsWithEmptyTiles, stats.LevelsWithEmptyTiles);
        Near("tiles that start without a piece", ClassicLevelFigures.EmptyTileCells, stats.EmptyTileCells);
        // SetEquals ignores order but fails on a missing level as well as on an extra one.
        Row("levels with fixed-colour fruits", Levels(ClassicLevelFigures.FixedFruitLevels), Levels(stats.FixedFruitLevels),
            stats.FixedFruitLevels.SetEquals(ClassicLevelFigures.FixedFruitLevels));
        Row("levels without a random fruit", Levels(ClassicLevelFigures.LevelsWithoutRandomFruit), Levels(stats.LevelsWithoutRandomFruit),
            stats.LevelsWithoutRandomFruit.SetEquals(ClassicLevelFigures.LevelsWithoutRandomFruit));

        // Where the content keeps to the vocabularies rather than to the oddities the design lists.
        Row("codes outside the kinds above", "none (the design lists five levels with floor codes that mean nothing)",
            string.Join(", ", stats.CodesOutsideKinds.Select(c => $"{c.Level}:{c.Layer}:{c.Code}")) is { Length: > 0 } o ? o : "none",
            stats.CodesOutsideKinds.Count == 0);
        Row("piece codes on holes", "none (the design lists 21 cells in 16 levels, which the level load clears)", stats.PieceCellsOnHoles, stats.PieceCellsOnHoles == 0);
        // Met only if no water lies on a tile; a table without water gives 0 of 0 and is met too.
        Row("water cells on holes", $"all (the design has 2803 of 2804)", $"{stats.WaterCellsOnHoles} of {stats.WaterCells}", stats.WaterCellsOnHoles == stats.WaterCells);
        // An empty join fails the length pattern and becomes "none". A pair such as 9=5 says that
        // level 9 has the layers of level 5.
        Row("designed levels with all three layers equal", "none", string.Join(", ", stats.EqualLayouts.Select(e => $"{e.Level}={e.SameAs}")) is { Length: > 0 } s ? s : "none",
            stats.EqualLayouts.Count == 0);

        return new LevelTableReport(rows);
    }

    /// <summary>
    /// Covers the table as a whole, including what the statistics leave out: repeats, placeholders,
    /// the test level, the demo and target scores.
    /// </summary>
    private static void CheckEntries(LevelTable table, Action<string, object, object, bool> row)
    {
        var levels = table.Levels.ToList();
        // The pattern takes in both range limits before the && applies, so 0 and 1601 are
        // unexpected while the test level 8888 is let through.
        var unexpected = levels.Where(l => l is < ClassicLevelFigures.FirstDesigned or > ClassicLevelFigures.LastPlaceholder && l != ClassicLevelFigures.TestLevel).ToList();
        // 1160 designed levels, 40 repeats, 400 placeholders and the test level make 1601. The
        // count alone would accept a stray entry standing in for a missing one, so unexpected must
        // be empty too.
        row("entries in the table", 1601, levels.Count, levels.Count == 1601 && unexpected.Count == 0);
        row("entries outside 1-1600 and 8888", "none", Levels(unexpected), unexpected.Count == 0);

        // A repeat is bad if either record of the pair is missing or their contents differ.
        var badRepeats = RepeatedLevels.All()
            .Where(r => table.RecordFor(r.Repeat) is not { } repeat || table.RecordFor(r.Replayed) is not { } replayed || !repeat.SameContentAs(replayed))
            .Select(r => r.Repeat).ToList();
        row("levels 1161-1200 replay 197 down to 158", "all 40", 40 - badRepeats.Count, badRepeats.Count == 0);

        var placeholder = new LevelRecord(ClassicLevelFigures.PlaceholderMoves, null, Ones(), Ones(), Ones());
        // Both ends belong to the range, hence the + 1: 1600 - 1201 + 1 = 400.
        var badPlaceholders = Enumerable.Range(ClassicLevelFigures.FirstPlaceholder, ClassicLevelFigures.LastPlaceholder - ClassicLevelFigures.FirstPlaceholder + 1)
            .Where(l => table.RecordFor(l) is not { } r || !r.SameContentAs(placeholder)).ToList();
        row("placeholders 1201-1600: 81 ones in each layer, 50 moves", "all 400", 400 - badPlaceholders.Count, badPlaceholders.Count == 0);

        // Rows and columns count from 0, so (4, 4) is the middle of the 81 cells. The one array
        // serves as all three layers of the expected record.
        var centre = Enumerable.Range(0, LevelRecord.LayerLength).Select(i => i == LevelRecord.LayerIndex(4, 4) ? 1 : 0).ToArray();
        var test = new LevelRecord(ClassicLevelFigures.TestLevelMoves, null, centre, centre, centre);
        // Comparing with true turns the null of a missing record into a plain "no".
        row("test level 8888: the centre cell only, 50 moves", "yes", table.RecordFor(ClassicLevelFigures.TestLevel)?.SameContentAs(test) == true ? "yes" : "no",
            table.RecordFor(ClassicLevelFigures.TestLevel)?.SameContentAs(test) == true);

        var demoOk = table.Demo is { } demo && demo.Moves == ClassicLevelFigures.DemoMoves && demo.TargetScore is null;
        row("demo level with 123 moves", "yes", demoOk ? "yes" : "no", demoOk);

        // The records cannot be null here, since the levels come from the table's own list.
        var scores = levels.Where(l => table.RecordFor(l)!.TargetScore is not null)
            .ToDictionary(l => l, l => table.RecordFor(l)!.TargetScore!.Value);
        // Equal counts plus a match for each stated pair rule out extra scores. A level without a
        // score reads as 0 and so misses any other stated value.
        var scoresOk = scores.Count == ClassicLevelFigures.TargetScores.Count &&
                       ClassicLevelFigures.TargetScores.All(p => scores.GetValueOrDefault(p.Key) == p.Value);
        row("target scores", Pairs(ClassicLevelFigures.TargetScores), Pairs(scores), scoresOk);

        // If the designed levels all differ, they give 1160 layouts; the repeats add none, the
        // placeholders share one and the test level adds one, which makes 1162.
        var layouts = levels.Select(l => table.RecordFor(l)!).Distinct(new LayoutComparer()).Count();
        row("distinct layouts among the entries", 1162, layouts, layouts == 1162);
    }

    private static void CheckMoves(LevelTableStatistics stats, Action<string, object, object, bool> row, Action<string, int, int> exact)
    {
        var moves = stats.Moves;
        // Min and Max throw on an empty collection. Without moves no row is added here, but the
        // row on designed levels with a record already reports the miss.
        if (moves.Count == 0) return;
        var min = moves.Values.Min();
        var max = moves.Values.Max();
        // Collects every level that shares the minimum, so a second level with as few moves fails
        // the row even though the minimum itself is right.
        var minLevels = moves.Where(m => m.Value == min).Select(m => m.Key).ToList();
        var maxLevels = moves.Where(m => m.Value == max).Select(m => m.Key).ToList();
        row("fewest moves (level)", $"{ClassicLevelFigures.MinMoves} ({ClassicLevelFigures.MinMovesLevel})", $"{min} ({Levels(minLevels)})",
            min == ClassicLevelFigures.MinMoves && minLevels.SequenceEqual([ClassicLevelFigures.MinMovesLevel]));
        row("most moves (level)", $"{ClassicLevelFigures.MaxMoves} ({ClassicLevelFigures.MaxMovesLevel})", $"{max} ({Levels(maxLevels)})",
            max == ClassicLevelFigures.MaxMoves && maxLevels.SequenceEqual([ClassicLevelFigures.MaxMovesLevel]));
        // The 1e-9 absorbs floating-point error at the limit: 30.1 - 30.0 comes out slightly above
        // 0.1 and would otherwise miss a tolerance of 0.1.
        row("mean moves", $"{ClassicLevelFigures.MeanMoves:0.0} (±{ClassicLevelFigures.MovesTolerance})", $"{stats.MeanMoves:0.000}",
            Math.Abs(stats.MeanMoves - ClassicLevelFigures.MeanMoves) <= ClassicLevelFigures.MovesTolerance + 1e-9);
        row("median moves", $"{ClassicLevelFigures.MedianMoves:0} (±{ClassicLevelFigures.MovesTolerance})", $"{stats.MedianMoves:0.0}",
            Math.Abs(stats.MedianMoves - ClassicLevelFigures.MedianMoves) <= ClassicLevelFigures.MovesTolerance + 1e-9);
        foreach (var (first, mean) in stats.BlockMeans)
        {
            // The last block may be cut short by the end of the designed levels: with blocks of
            // 100, the one from 1101 ends at 1160.
            var last = Math.Min(first + ClassicLevelFigures.MovesBlock - 1, ClassicLevelFigures.LastDesigned);
            row($"mean moves of levels {first}-{last}", $"{ClassicLevelFigures.MinBlockMean}-{ClassicLevelFigures.MaxBlockMean}", $"{mean:0.00}",
                mean >= ClassicLevelFigures.MinBlockMean && mean <= ClassicLevelFigures.MaxBlockMean);
        }
        // A missing level reads as 0 moves, so it shows up as a missed row instead of an
        // exception.
        foreach (var (level, stated) in ClassicLevelFigures.FixedMoves)
            exact($"moves of level {level}", stated, moves.GetValueOrDefault(level));
        foreach (var (value, levels) in ClassicLevelFigures.MostFrequentMoves)
            exact($"levels with {value} moves", levels, stats.LevelsPerMoves.GetValueOrDefault(value));
        var top = ClassicLevelFigures.MostFrequentMoves.Select(m => m.Moves).ToHashSet();
        var leastOfTop = ClassicLevelFigures.MostFrequentMoves.Min(m => m.Levels);
        // A tie counts as a rival. If the listed values occur 90, 80 and 70 times, an unlisted
        // value found 70 times is reported and one found 69 times is not.
        var rivals = stats.LevelsPerMoves.Where(p => !top.Contains(p.Key) && p.Value >= leastOfTop).Select(p => $"{p.Key}: {p.Value}").ToList();
        row("other move values as frequent as the listed ones", "none", rivals.Count == 0 ? "none" : string.Join(", ", rivals), rivals.Count == 0);
        // Both ends of a band belong to it.
        foreach (var band in ClassicLevelFigures.MovesBands)
            exact($"levels with {band.From}-{band.To} moves", band.Levels, moves.Values.Count(m => m >= band.From && m <= band.To));
    }

    private static int[] Ones() => Enumerable.Repeat(1, LevelRecord.LayerLength).ToArray();

    /// <summary>
    /// Numbers are written the same under any system culture; strings are not IFormattable and pass
    /// through unchanged.
    /// </summary>
    private static string Text(object value) => value switch
    {
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// Sorts first, so sets, whose order is not fixed, give the same text each time and the stated
    /// and generated columns can be compared by eye.
    /// </summary>
    private static string Levels(IEnumerable<int> levels)
    {
        var list = levels.Order().ToList();
        return list.Count == 0 ? "none" : string.Join(" ", list.Select(l => l.ToString(CultureInfo.InvariantCulture)));
    }

    private static string Pairs(IReadOnlyDictionary<int, int> pairs) =>
        string.Join(", ", pairs.OrderBy(p => p.Key).Select(p => FormattableString.Invariant($"{p.Key}: {p.Value}")));

    /// <summary>
    /// Lets Distinct treat records as one when SameLayoutAs says so. Equal records must have equal
    /// hashes, so the hash draws on the three layers alone; adding the moves would split levels
    /// that differ only in those.
    /// </summary>
    private sealed class LayoutComparer : IEqualityComparer<LevelRecord>
    {
        public bool Equals(LevelRecord? x, LevelRecord? y) => x is not null && y is not null && x.SameLayoutAs(y);

        public int GetHashCode(LevelRecord r) => HashCode.Combine(Hash(r.Tiles), Hash(r.Floor), Hash(r.Cells));

        /// <summary>
        /// Multiplying before adding makes the order count: 1, 0 gives 528 and then 16368, while 0,
        /// 1 gives 527 and then 16338.
        /// </summary>
        private static int Hash(IEnumerable<int> values) => values.Aggregate(17, (h, v) => h * 31 + v);
    }
}
