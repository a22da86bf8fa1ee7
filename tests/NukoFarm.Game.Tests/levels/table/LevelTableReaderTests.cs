using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.Table;

public class LevelTableReaderTests
{
    /// <summary>
    /// The three groups are the tiles, floor and cells layers, in that order.
    /// </summary>
    private const string Row = "1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1";

    /// <summary>A record of nine equal rows; <paramref name="row3"/> replaces the row of board row 3 (the sixth line).</summary>
    private static string Record(string header, string row3 = Row, int rows = 9)
    {
        var lines = Enumerable.Repeat(Row, rows).ToArray();
        // The check on the count lets a test ask for fewer than six rows without writing past the
        // end of the array.
        if (rows > 5) lines[5] = row3;
        return string.Join("\n", [header, .. lines]);
    }

    private static (NukoFarm.Game.Levels.Table.LevelTable Table, IReadOnlyList<string> Log) Read(params string[] records)
    {
        var log = new GameLog(enabled: true);
        var table = LevelTableReader.Read("Test", new StringReader(string.Join("\n", records) + "\n"), log);
        return (table, log.Recent);
    }

    public static TheoryData<string, string, string> BadRecords => new()
    {
        // the record of level 5 (its header on line 11), what is wrong, the message
        { "level 5 moves 20", Row.Replace("| 1 1 1 1 1 1 1 1 1 |", "| 1 1 1 1 1 1 1 1 |"), "line 17, level 5: board row 3 has 8 floor values instead of 9" },
        { "level 5 moves 20", Row + " 1", "line 17, level 5: board row 3 has 10 cells values instead of 9" },
        { "level 5 moves 20", "1 1 1 1 1 1 1 1 1 | 1 1 1 1 1 1 1 1 1", "line 17, level 5: board row 3 shows 2 layers instead of 3" },
        { "level 5 moves 20", Row.Replace("| 1 1 1 1 1 1 1 1 1 |", "| 1 1 1 1 7a 1 1 1 1 |"), "line 17, level 5: board row 3, column 4: floor value \"7a\" is not a whole number" },
        { "level 5 moves 20", Row.Replace("1 1 1 |", "1 1 -1 |"), "line 17, level 5: board row 3, column 8: tiles value \"-1\" is not a whole number" },
        { "level 5 moves 20", Row.Replace("1 1 1 |", "1 1 99999999999 |"), "line 17, level 5: board row 3, column 8: tiles value \"99999999999\" is not a whole number" },
        { "level 5", Row, "line 11, level 5: the header must read \"level <level> moves <moves>\", optionally followed by \"target <score>\"" },
        { "level 5 moves 20 target", Row, "line 11, level 5: the header must read \"level <level> moves <moves>\", optionally followed by \"target <score>\"" },
        { "level 5 turns 20", Row, "line 11, level 5: the header must read \"level <level> moves <moves>\", optionally followed by \"target <score>\"" },
        { "level 5 moves 0", Row, "line 11, level 5: moves \"0\" is not a whole number of 1 or more" },
        { "level 5 moves 20 target 7k", Row, "line 11, level 5: target \"7k\" is not a whole number of 1 or more" },
        { "level five moves 20", Row, "line 11: \"five\" is neither a level number of 1 or more, a range of them nor \"demo\"" },
        { "level 0 moves 20", Row, "line 11: \"0\" is neither a level number of 1 or more, a range of them nor \"demo\"" },
        { "level 9-7 moves 20", Row, "line 11: \"9-7\" is neither a level number of 1 or more, a range of them nor \"demo\"" },
        { "level 5\u001b[2J moves 20", Row, "line 11: \"5?[2J\" is neither a level number of 1 or more, a range of them nor \"demo\"" },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public void A_malformed_record_is_left_out_with_a_message_naming_its_level_and_the_rest_is_read(string header, string row3, string message)
    {
        // Good records stand on both sides, so the test shows that neither the one before nor the
        // one after is lost.
        var (table, log) = Read(Record("level 4 moves 10"), Record(header, row3), Record("level 6 moves 30"));

        Assert.Equal([4, 6], table.Levels);
        Assert.Equal(30, table.RecordFor(6)!.Moves);
        // A single log line also means that the remaining rows of a dropped record are not
        // reported as rows outside any record.
        Assert.Equal($"error: level table Test, {message}; record skipped", Assert.Single(log));
    }

    [Theory]
    [InlineData(8, "line 11, level 5: 8 board rows instead of 9")]
    [InlineData(10, "line 21, level 5: more than 9 board rows")]
    public void A_record_with_too_few_or_too_many_rows_is_left_out(int rows, string message)
    {
        var (table, log) = Read(Record("level 4 moves 10"), Record("level 5 moves 20", rows: rows), Record("level 6 moves 30"));

        Assert.Equal([4, 6], table.Levels);
        Assert.Equal($"error: level table Test, {message}; record skipped", Assert.Single(log));
    }

    [Fact]
    public void The_last_record_cut_short_by_the_end_of_the_data_is_left_out()
    {
        // No header follows, so the end of the text has to close the record and count its rows.
        var (table, log) = Read(Record("level 4 moves 10"), Record("level 5 moves 20", rows: 3));

        Assert.Equal([4], table.Levels);
        Assert.Contains("level 5: 3 board rows instead of 9", Assert.Single(log));
    }

    [Fact]
    public void A_second_record_for_a_level_is_left_out_and_the_first_kept()
    {
        // The range 3-4 collides only on level 4, but the record is dropped for both, so level 3
        // stays without one.
        var (table, log) = Read(Record("level 4 moves 10"), Record("level 3-4 moves 20"), Record("level demo moves 123"), Record("level demo moves 5"));

        Assert.Equal([4], table.Levels);
        Assert.Equal(10, table.RecordFor(4)!.Moves);
        Assert.Equal(123, table.Demo!.Moves);
        Assert.Equal(2, log.Count);
        Assert.Contains("line 11, level 3-4: level 4 already has a record", log[0]);
        Assert.Contains("line 31, level demo: the demo level already has a record", log[1]);
    }

    [Fact]
    public void The_repeated_levels_replay_their_designed_levels_and_cannot_have_records_of_their_own()
    {
        // The repeats run backwards: in these pairs the two numbers add up to 1358, so 158 gives
        // 1200, 197 gives 1161, and 1170 would replay 188. As 188 has no record here, 1170 ends up
        // with none.
        var (table, log) = Read(Record("level 158 moves 31"), Record("level 197 moves 29"), Record("level 1170 moves 40"));

        Assert.Equal([158, 197, 1161, 1200], table.Levels);
        // The repeat holds the same record object, not a copy.
        Assert.Same(table.RecordFor(158), table.RecordFor(1200));
        Assert.Same(table.RecordFor(197), table.RecordFor(1161));
        Assert.Null(table.RecordFor(1170));
        Assert.Contains("line 21, level 1170: level 1170 replays level 188 and has no record of its own", Assert.Single(log));
    }

    [Fact]
    public void A_range_gives_each_of_its_levels_the_record_and_the_optional_target_score_is_read()
    {
        var (table, log) = Read(Record("level 1201-1203 moves 50"), Record("level 44 moves 32 target 75000"));

        Assert.Empty(log);
        Assert.Equal([44, 1201, 1202, 1203], table.Levels);
        Assert.Equal(75000, table.RecordFor(44)!.TargetScore);
        // A missing target is null, not 0, which lets the level load tell that it should keep the
        // score already set.
        Assert.Null(table.RecordFor(1202)!.TargetScore);
    }

    [Fact]
    public void Rows_outside_a_record_are_logged_while_comments_blank_lines_and_windows_line_ends_are_accepted()
    {
        var text = "# a comment\r\n" + Row + "\r\n\r\n" + Record("level 4 moves 10").Replace("\n", "\r\n\r\n") + "\r\n";
        var log = new GameLog(enabled: true);

        var table = LevelTableReader.Read("Test", new StringReader(text), log);

        Assert.Equal([4], table.Levels);
        Assert.Contains("line 2: a board row outside any record; line skipped", Assert.Single(log.Recent));
    }

    [Fact]
    public void A_record_written_out_reads_back_the_same()
    {
        var tiles = Enumerable.Range(0, 81).Select(i => i % 7 == 0 ? 0 : 1).ToArray();
        // The step of 97 gives 81 different values from 0 to 7760, so a swapped row or column
        // would show. The numbers are not chosen from the floor codes, as the reader takes any
        // whole number that fits.
        var floor = Enumerable.Range(0, 81).Select(i => i * 97 % 9000).ToArray();
        var cells = Enumerable.Range(0, 81).Select(i => i % 5 == 0 ? 883 : i % 3).ToArray();
        var record = new LevelRecord(37, 7500, tiles, floor, cells);
        var log = new GameLog(enabled: true);

        var table = LevelTableReader.Read("Test", new StringReader(LevelTableFormat.RecordText("12", record)), log);

        Assert.Empty(log.Recent);
        // Reading builds a new record, so the contents are compared and not the references.
        Assert.True(record.SameContentAs(table.RecordFor(12)!));
    }
}
