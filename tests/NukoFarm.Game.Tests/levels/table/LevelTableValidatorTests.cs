/*
 * Loads the classic table once, spoils one record in a fresh copy of it and checks that the
 * validator then reports the matching figure as missed. Each row of theory data pairs a change,
 * which the switch applies, with the figure text expected back. A row's first string must equal a
 * switch label: there is no default branch, so an unmatched one leaves the table unspoiled and the
 * case fails.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>The figures check catches a table that drifts from the design: one change, and the figure it breaks.</summary>
public class LevelTableValidatorTests
{
    private static readonly NukoFarm.Game.Levels.Table.LevelTable Compiled = ClassicLevelTable.Load(new GameLog());

    /// <summary>
    /// Repeated levels are left out. Each call builds a new dictionary, so removing or replacing an
    /// entry does not reach the shared table.
    /// </summary>
    private static Dictionary<int, LevelRecord> Records() =>
        Compiled.Levels.Where(l => !RepeatedLevels.IsRepeat(l)).ToDictionary(l => l, l => Compiled.RecordFor(l)!);

    /// <summary>
    /// Null is a real target here, meaning no target score, so -1 stands for keeping the record's
    /// own.
    /// </summary>
    private static LevelRecord With(LevelRecord r, int? moves = null, int? target = -1, Func<int[], int[]>? tiles = null, Func<int[], int[]>? floor = null) =>
        new(moves ?? r.Moves, target == -1 ? r.TargetScore : target, tiles?.Invoke(r.TilesCopy()) ?? r.TilesCopy(), floor?.Invoke(r.FloorCopy()) ?? r.FloorCopy(), r.Cells);

    private static int[] Set(int[] layer, int index, int value)
    {
        layer[index] = value;
        return layer;
    }

    public static TheoryData<string, string> Drifts => new()
    {
        { "297 takes 3 moves", "fewest moves (level)" },
        { "5 takes 17 moves", "moves of level 5" },
        { "a level is left out", "designed levels 1-1160 with a record" },
        { "a tile flag of 2", "tile flags other than 0 and 1" },
        { "a floor code that means nothing", "codes outside the kinds above" },
        { "two levels share a board", "designed levels with all three layers equal" },
        { "44 loses its target score", "target scores" },
        { "a placeholder plays another board", "placeholders 1201-1600: 81 ones in each layer, 50 moves" },
    };

    [Theory]
    [MemberData(nameof(Drifts))]
    public void A_table_that_drifts_from_the_design_misses_the_figure(string change, string figure)
    {
        var records = Records();
        // The untouched copy must miss nothing, or a miss below could not be put down to the
        // change.
        Assert.Empty(LevelTableValidator.Check(new NukoFarm.Game.Levels.Table.LevelTable("test", records, Compiled.Demo)).Missed);
        switch (change)
        {
            case "297 takes 3 moves": records[297] = With(records[297], moves: 3); break;
            case "5 takes 17 moves": records[5] = With(records[5], moves: 17); break;
            case "a level is left out": records.Remove(640); break;
            case "a tile flag of 2": records[300] = With(records[300], tiles: t => Set(t, 40, 2)); break;
            case "a floor code that means nothing": records[733] = With(records[733], floor: f => Set(f, 40, 4)); break;
            // Level 601 takes the three layers of 600 but keeps its own move count.
            case "two levels share a board": records[601] = With(records[600], moves: records[601].Moves); break;
            case "44 loses its target score": records[44] = With(records[44], target: null); break;
            case "a placeholder plays another board": records[1400] = records[600]; break;
        }

        var missed = LevelTableValidator.Check(new NukoFarm.Game.Levels.Table.LevelTable("test", records, Compiled.Demo)).Missed.Select(r => r.Figure).ToList();

        // One change may upset other figures as well, so only the named one is required.
        Assert.Contains(figure, missed);
    }
}
