/*
 * Check walks the loaded table once and gathers one row per figure, in a list that its local Row
 * function fills and the returned report takes. Both sides of a row are turned into text, and the
 * row is met when the two texts are identical, so separators and order in a summary count as much
 * as its numbers. Layers are compared by content through the text keys of Key and Triple, while
 * Ranges, Values and Median shape the other results. The last rows set the designed levels against
 * the classic table.
 */
using System.Collections.Immutable;
using System.Globalization;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;

namespace NukoFarm.Game.Levels.GlimRowTable.Validation;

/// <summary>
/// Holds the GlimRow and Pardolo table against the figures of its design, one row per figure, each met
/// only when exact. The classic table is needed for the records the two editions share.
/// </summary>
public static class GlimRowTableFigures
{
    /// <summary>
    /// Levels 20, 75, 1101 to 1200 and 1202: 103 numbers that, with the 1100 of DesignedLevels,
    /// cover 1 to 1203 without overlap. A level moved from one list must go into the other.
    /// </summary>
    public static readonly int[] AllOnesLevels = [20, 75, .. Enumerable.Range(1101, 100), 1202];
    public static readonly int[] DesignedLevels = [.. Enumerable.Range(1, 1100).Where(l => l is not (20 or 75)), 1201, 1203];

    public static LevelTableReport Check(GlimRowTable table, LevelTable classic)
    {
        var rows = new List<FigureRow>();
        // Comparing texts lets an int meet a double: a stated 35 matches a median of 35.0, since
        // both print as "35".
        void Row(string figure, object stated, object generated) =>
            rows.Add(new(figure, Text(stated), Text(generated), Text(stated) == Text(generated)));

        var r = table.Records;
        // Leaves out 8888, which has a row of its own, so that its layers and moves don't enter
        // the counts below. Rows that join level numbers straight from this list show them in the
        // order the table's keys come.
        var levels = r.Keys.Where(l => l <= 1203).ToList();
        Row("records", 1204, r.Count);
        Row("level numbers", "1-1203, 8888", Ranges(r.Keys));
        var ones = Enumerable.Repeat(1, LevelRecord.LayerLength).ToArray();
        bool AllOnes(LevelRecord x) => x.Tiles.SequenceEqual(ones) && x.Floor.SequenceEqual(ones) && x.Cells.SequenceEqual(ones);
        Row("all-1 records", Ranges(AllOnesLevels), Ranges(levels.Where(l => AllOnes(r[l]))));
        // Groups the levels into 20, 75 and the rest, and joins the distinct moves/target pairs of
        // each group with "|". One deviating level among the others would thus show as a second
        // pair and fail the row. The final Replace only drops a colon to match the stated wording.
        Row("all-1 moves and targets", "20: 25/7500, 75: 20/22000, others 50/none",
            string.Join(", ", AllOnesLevels.Where(r.ContainsKey).GroupBy(l => l is 20 or 75 ? l.ToString(CultureInfo.InvariantCulture) : "others")
                .Select(g => $"{g.Key}: {string.Join("|", g.Select(l => $"{r[l].Moves}/{(r[l].TargetScore?.ToString(CultureInfo.InvariantCulture) ?? "none")}").Distinct())}")).Replace("others: 50/none", "others 50/none"));
        Row("record 8888", "centre cell, 50 moves, no target",
            r.TryGetValue(8888, out var test) && test.Tiles.SequenceEqual(GlimRowTableFormat.Centre) && test.Floor.SequenceEqual(GlimRowTableFormat.Centre)
            && test.Cells.SequenceEqual(GlimRowTableFormat.Centre) && test.Moves == 50 && test.TargetScore is null ? "centre cell, 50 moves, no target" : "other");
        Row("stored layers", 2543, table.StoredLayers.Count);

        // Skips designed levels the table lacks, so the lookups by designed level below find their
        // record; a missing one shows in the records and level numbers rows.
        var designed = DesignedLevels.Where(r.ContainsKey).ToList();
        var names = table.LayersOf;
        Row("distinct tiles layers", 668, levels.Select(l => Key(r[l].Tiles)).Distinct().Count());
        Row("distinct sugar layers", 973, levels.Select(l => Key(r[l].Floor)).Distinct().Count());
        Row("distinct fruits layers", 1091, levels.Select(l => Key(r[l].Cells)).Distinct().Count());
        // Likeness is judged here by the layer names a record refers to, not by the cell values.
        Row("designed records with tiles and sugar alike", 232, designed.Count(l => names[l].Tiles == names[l].Sugar));
        Row("designed records with tiles and fruits alike", 47, designed.Count(l => names[l].Tiles == names[l].Fruits));
        Row("designed records with all three alike", "5, 65, 217, 1000",
            string.Join(", ", designed.Where(l => names[l].Tiles == names[l].Sugar && names[l].Sugar == names[l].Fruits)));
        // The 1100 designed records all differ, and the all-1 records together add a single
        // triple: 1101.
        Row("distinct triples", 1101, levels.Select(l => Triple(r[l])).Distinct().Count());
        // Counts the surplus over the distinct triples: three identical records would give 2.
        Row("designed records alike", 0, designed.Count - designed.Select(l => Triple(r[l])).Distinct().Count());
        Row("sugar all-zero on", "1, 2, 3, 6", string.Join(", ", levels.Where(l => r[l].Floor.SequenceEqual(GlimRowTableFormat.Zero))));

        Row("tiles values", "0, 1, 89", Values(levels.SelectMany(l => r[l].Tiles)));
        Row("tile 89 cells", "level 32: 8", string.Join(", ", levels.Where(l => r[l].Tiles.Contains(89)).Select(l => $"level {l}: {r[l].Tiles.Count(v => v == 89)}")));
        // Reaches the size of the list only when every listed code occurs somewhere; the next row
        // catches codes beyond the list. Together they hold the two sets equal.
        Row("floor codes used", GlimRowCodes.Floor.Count, levels.SelectMany(l => r[l].Floor).Distinct().Count(GlimRowCodes.Floor.Contains));
        Row("floor codes outside the list", 0, levels.SelectMany(l => r[l].Floor).Distinct().Count(v => !GlimRowCodes.Floor.Contains(v)));
        Row("cell codes used", GlimRowCodes.Cells.Count, levels.SelectMany(l => r[l].Cells).Distinct().Count(GlimRowCodes.Cells.Contains));
        Row("cell codes outside the list", 0, levels.SelectMany(l => r[l].Cells).Distinct().Count(v => !GlimRowCodes.Cells.Contains(v)));
        // A hole here is any tile value other than 1, so 89 counts as well as 0.
        bool Over(LevelRecord x, ImmutableArray<int> layer) => Enumerable.Range(0, LevelRecord.LayerLength).Any(i => x.Tiles[i] != 1 && layer[i] != 0);
        Row("designed levels with floor codes over holes", 183, designed.Count(l => Over(r[l], r[l].Floor)));
        Row("designed levels with cell codes over holes", 15, designed.Count(l => Over(r[l], r[l].Cells)));

        var moves = levels.Select(l => r[l].Moves).ToList();
        Row("moves range", "2-60", $"{moves.Min()}-{moves.Max()}");
        // The six stated counts add up to 1203, one for each level; a move count above 60 would
        // fall into no band.
        Row("moves bands <10, 10s, 20s, 30s, 40s, 50-60", "3, 15, 304, 450, 284, 147",
            string.Join(", ", new[] { (0, 9), (10, 19), (20, 29), (30, 39), (40, 49), (50, 60) }.Select(b => moves.Count(m => m >= b.Item1 && m <= b.Item2))));
        Row("median moves", 35, Median(moves));
        Row("median moves of the designed levels", 33.5, Median(designed.Select(l => r[l].Moves).ToList()));
        Row("fewest moves", "297: 2", string.Join(", ", levels.Where(l => r[l].Moves == moves.Min()).Select(l => $"{l}: {moves.Min()}")));
        Row("most moves", "176, 179, 781, 786, 1201: 60", string.Join(", ", levels.Where(l => r[l].Moves == moves.Max())) + $": {moves.Max()}");

        var targets = r.Where(kv => kv.Value.TargetScore is not null).ToList();
        Row("levels with a target", "703, within 10-800", $"{targets.Count}, within {targets.Min(kv => kv.Key)}-{targets.Max(kv => kv.Key)}");
        Row("fewest and most target", "65: 1000, 440: 330000",
            $"{targets.MinBy(kv => kv.Value.TargetScore)!.Key}: {targets.Min(kv => kv.Value.TargetScore)}, {targets.MaxBy(kv => kv.Value.TargetScore)!.Key}: {targets.Max(kv => kv.Value.TargetScore)}");
        // The order must be fully determined for the texts to match: most levels first, and the
        // lower score first where counts tie.
        Row("targets by value (score x levels, most first)", StatedTargets,
            string.Join(", ", targets.GroupBy(kv => kv.Value.TargetScore!.Value).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).Select(g => $"{g.Key}x{g.Count()}")));
        Row("levels 119, 538, 659", "100000/27, 98000/39, 100000/30",
            string.Join(", ", new[] { 119, 538, 659 }.Select(l => $"{r[l].TargetScore}/{r[l].Moves}")));

        // A level without a classic record fails the pattern and is left out, which is why the
        // next lookup of its moves can rely on a record.
        var shared = designed.Where(l => classic.RecordFor(l) is { } c && c.SameLayoutAs(r[l])).ToList();
        Row("designed records with the classic layers at the same number", 384, shared.Count);
        Row("of those, with the same moves", 97, shared.Count(l => classic.RecordFor(l)!.Moves == r[l].Moves));
        // Keyed by the layers' text, so a layout is found whatever level number carries it.
        var classicLayouts = classic.Levels.Where(l => l <= 1160).GroupBy(l => Triple(classic.RecordFor(l)!)).ToDictionary(g => g.Key, g => g.ToList());
        // Levels already matched at their own number are taken out first, so none is counted in
        // both rows.
        var elsewhere = designed.Where(l => !shared.Contains(l) && classicLayouts.ContainsKey(Triple(r[l]))).ToList();
        Row("designed records with the classic layers of another number", 14, elsewhere.Count);
        Row("level 34 has classic level 76's layers", "yes", classic.RecordFor(76) is { } c76 && c76.SameLayoutAs(r[34]) ? "yes" : "no");
        return new LevelTableReport(rows);
    }

    /// <summary>
    /// Each item is a score, "x" and its number of levels. The level counts add up to the 703 of
    /// the targets row, so a changed target touches both.
    /// </summary>
    private const string StatedTargets = "7500x479, 3000x74, 18000x37, 97500x14, 8000x12, 10000x10, 6000x9, 9000x8, 21000x6, 40000x4, "
        + "7000x3, 12000x3, 12500x3, 30000x3, 120000x3, 5000x2, 7800x2, 25000x2, 50000x2, 75000x2, 90000x2, 100000x2, 140000x2, "
        + "1000x1, 1200x1, 2400x1, 6500x1, 11000x1, 16000x1, 20000x1, 21500x1, 22000x1, 35000x1, 37000x1, 37500x1, 40500x1, "
        + "45000x1, 55000x1, 98000x1, 115000x1, 200000x1, 330000x1";

    /// <summary>
    /// Text is used because equality of ImmutableArray compares the underlying array, not its
    /// elements. The comma keeps 1,11 apart from 11,1.
    /// </summary>
    private static string Key(ImmutableArray<int> layer) => string.Join(",", layer);

    private static string Triple(LevelRecord r) => Key(r.Tiles) + "/" + Key(r.Floor) + "/" + Key(r.Cells);

    private static string Values(IEnumerable<int> values) => string.Join(", ", values.Distinct().Order());

    /// <summary>
    /// Needs at least one value. The 1203 levels give a middle value, the 1100 designed ones the
    /// mean of two; 2.0 keeps the half, as in 33.5.
    /// </summary>
    private static double Median(List<int> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
    }

    private static string Ranges(IEnumerable<int> levels)
    {
        var parts = new List<string>();
        foreach (var l in levels.Order())
        {
            // The last part is "a" or "a-b", and its final piece is where the run ends. For 1, 2,
            // 3, 8 the parts grow from "1" to "1-2" to "1-3", then 8 starts a new one. The dash as
            // separator requires numbers that aren't negative.
            if (parts.Count > 0 && parts[^1].Split('-') is var p && int.Parse(p[^1], CultureInfo.InvariantCulture) == l - 1)
                parts[^1] = p[0] + "-" + l.ToString(CultureInfo.InvariantCulture);
            else parts.Add(l.ToString(CultureInfo.InvariantCulture));
        }
        return string.Join(", ", parts);
    }

    /// <summary>
    /// The invariant culture keeps 33.5 from turning into "33,5" on a machine with a decimal comma.
    /// </summary>
    private static string Text(object value) => value switch
    {
        double d => d.ToString(CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
