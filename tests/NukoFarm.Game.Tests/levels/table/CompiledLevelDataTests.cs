/*
 * Loads the compiled level table once and walks through its records. The load log shows whether
 * the reader rejected anything, and Records feeds the numbered levels and the demo level through
 * the same code check.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>The level data compiled into the game, record by record.</summary>
public class CompiledLevelDataTests
{
    /// <summary>
    /// Must stay above Table: static fields are initialised in the order written, and the load
    /// needs this log.
    /// </summary>
    private static readonly GameLog Log = new(enabled: true);
    private static readonly NukoFarm.Game.Levels.Table.LevelTable Table = ClassicLevelTable.Load(Log);

    private static IEnumerable<(string Level, LevelRecord Record)> Records() =>
        Table.Levels.Select(l => (l.ToString(), Table.RecordFor(l)!)).Append(("demo", Table.Demo!));

    [Fact]
    public void The_data_reads_without_a_rejected_record_and_holds_the_demo_level()
    {
        Assert.DoesNotContain(Log.Recent, line => line.StartsWith("error", StringComparison.Ordinal));
        Assert.NotNull(Table.Demo);
        Assert.NotEmpty(Table.Levels);
    }

    [Fact]
    public void Every_record_uses_only_named_cell_and_floor_codes_and_tile_flags_0_and_1()
    {
        // Faults are gathered first, so one run lists them all instead of stopping at the first
        // bad cell.
        var faults = new List<string>();
        foreach (var (level, record) in Records())
        {
            for (var i = 0; i < LevelRecord.LayerLength; i++)
            {
                // Layers start at the top left: index 40 is row 4, column 4, and index 80 is row
                // 0, column 8.
                var cell = $"level {level}, row {8 - i / 9}, column {i % 9}";
                if (record.Tiles[i] is not (0 or 1)) faults.Add($"{cell}: tile flag {record.Tiles[i]}");
                if (!LevelCodes.IsFloorCode(record.Floor[i])) faults.Add($"{cell}: floor code {record.Floor[i]}");
                if (!LevelCodes.IsCellCode(record.Cells[i])) faults.Add($"{cell}: cell code {record.Cells[i]}");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void No_number_outside_the_table_has_a_record()
    {
        var levels = Table.Levels.ToList();
        // "and" binds tighter than "or", so this accepts 1 to 1600, or 8888 alone.
        Assert.All(levels, level => Assert.True(level is >= 1 and <= 1600 or 8888, $"level {level} has a record"));
    }
}
