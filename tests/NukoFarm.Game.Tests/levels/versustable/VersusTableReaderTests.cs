/*
 * Reads short versus texts against a small classic table built from text in the same way, and
 * checks the records and the log that come out. A record is either written out in full or is a
 * reference that takes layers from a classic or versus record. Each test goes through Read, which
 * returns the finished table together with the logged faults.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.VersusTable;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.VersusTable;

/// <summary>The versus data's text: written-out records, the header forms that take another record's layers, and faults in them.</summary>
public class VersusTableReaderTests
{
    /// <summary>
    /// Gives the body of one record: nine lines, each with three groups of nine equal values parted
    /// by " | ", one group for each layer.
    /// </summary>
    private static string Rows(int value) => string.Concat(Enumerable.Repeat(string.Join(" | ", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat(value, 9)), 3)) + "\n", 9));

    /// <summary>
    /// Levels 3, 4 and 5 differ in moves, and 4 also in its target and its zeros, so a test can
    /// tell where a value came from. There is no level 6, which the fault cases rely on.
    /// </summary>
    private static readonly string ClassicText =
        "level 3 moves 20\n" + Rows(1) + "level 4 moves 25 target 900\n" + Rows(0) + "level 5 moves 12\n" + Rows(1);

    private static (VersusLevelTable Table, IReadOnlyList<string> Log) Read(string versus)
    {
        var log = new GameLog(enabled: true);
        var classic = LevelTableReader.Read("classic", new StringReader(ClassicText), log);
        // Both readers write to one log, so it must be empty here for later entries to belong to
        // the versus text.
        Assert.Empty(log.Recent);
        var table = VersusTableReader.Read(new StringReader(versus), classic, log);
        return (table, log.Recent);
    }

    [Fact]
    public void References_take_the_layers_of_the_classic_level_of_their_number_or_of_the_record_they_name()
    {
        var (table, log) = Read("# boards\nlevel 1 moves 30\n" + Rows(1)
            + "level 3-4 classic\n"
            + "level 6 moves 40 layout classic 4\n"
            + "level 7 moves 31 target 500 layout classic 3\n"
            + "level 8-9 moves 50 layout versus 1\n");

        Assert.Empty(log);
        // The ranges 3-4 and 8-9 give one record for each number.
        Assert.Equal([1, 3, 4, 6, 7, 8, 9], table.Keys);
        Assert.Equal((20, (int?)null), (table.RecordFor(3)!.Moves, table.RecordFor(3)!.TargetScore));
        Assert.Equal((25, (int?)900), (table.RecordFor(4)!.Moves, table.RecordFor(4)!.TargetScore));
        var six = table.RecordFor(6)!;
        // A layout reference takes the layers only: the zeros of classic 4 arrive, but its target
        // of 900 does not.
        Assert.Equal((40, (int?)null, 0), (six.Moves, six.TargetScore, six.Tiles.Sum()));
        Assert.Equal((31, (int?)500, 81), (table.RecordFor(7)!.Moves, table.RecordFor(7)!.TargetScore, table.RecordFor(7)!.Cells.Sum()));
        Assert.True(table.RecordFor(9)!.SameLayoutAs(table.RecordFor(1)!));
        Assert.Equal(50, table.RecordFor(8)!.Moves);
    }

    /// <summary>
    /// In the 5-7 case classic 5 exists, yet the missing 6 drops the whole range, as the key list
    /// below shows.
    /// </summary>
    [Theory]
    [InlineData("level 2 moves 30 layout classic 6\n", "line 1, level 2: the classic table has no record 6 to take")]
    [InlineData("level 2 moves 30 layout versus 9\n", "line 1, level 2: the versus table has no record 9 to take")]
    [InlineData("level 5-7 classic\n", "line 1, level 5-7: the classic table has no record 6 to take")]
    [InlineData("level 2 moves 30 layout nowhere 3\n", "line 1: a reference reads")]
    [InlineData("level 2 moves none layout classic 3\n", "line 1: moves, target and the level it takes must be whole numbers")]
    [InlineData("level x classic\n", "line 1: \"x\" is neither a level number")]
    [InlineData("level 1 moves 30 layout classic 3\n", "level 1: level 1 already has a record")]
    public void A_reference_that_cannot_be_taken_is_logged_with_its_line_and_left_out(string reference, string fault)
    {
        var (table, log) = Read(reference + "level 1 moves 30\n" + Rows(1));

        Assert.Contains(log, l => l.Contains(fault, StringComparison.Ordinal));
        Assert.Equal([1], table.Keys);
        Assert.Equal(30, table.RecordFor(1)!.Moves);
    }

    [Fact]
    public void A_written_record_of_a_level_the_classic_table_replays_gives_no_replays()
    {
        var (table, log) = Read("level 158 moves 30\n" + Rows(1));

        // The key list must hold 158 alone, with no record added under another number.
        Assert.Empty(log);
        Assert.Equal([158], table.Keys);
    }

    [Fact]
    public void A_written_record_keeps_its_line_number_in_a_fault_after_references()
    {
        var (table, log) = Read("level 3 classic\nlevel 1 moves 30\n" + Rows(1).Replace("1 | 1", "1 | x", StringComparison.Ordinal));

        Assert.Contains(log, l => l.Contains("line 3, level 1: board row 8", StringComparison.Ordinal));
        Assert.Equal([3], table.Keys);
    }
}
