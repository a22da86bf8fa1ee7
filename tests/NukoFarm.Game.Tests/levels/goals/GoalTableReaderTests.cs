/*
 * Feeds the goal table reader small tab-separated texts and checks both the entries it returns and
 * the lines it logs. `Text` puts the valid header in front of the given lines, and `Read` parses a
 * text with a fresh log, so each log assertion sees the messages of one read. The cases show the
 * reader's policy: a bad or repeated line is logged and skipped, a wrong header rejects the whole
 * table, and a missing resource gives an empty table. A round trip through `ToText` ties the
 * writer to the reader.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.Goals;

public class GoalTableReaderTests
{
    private static string Text(params string[] lines) => string.Join("\n", [GoalTableFormat.Header, .. lines]) + "\n";

    private static (GoalTable Table, IReadOnlyList<string> Log) Read(string text)
    {
        var log = new GameLog(enabled: true);
        var table = GoalTableReader.Read("Test", new StringReader(text), log);
        return (table, log.Recent);
    }

    /// <summary>
    /// Level, style, items, three targets, ladybugs, score and strength, separated by tabs, with -
    /// for a cell that has no value. This reads as level 5, cups, 20 in slot 1.
    /// </summary>
    private const string Good = "5\torders\tcups\t20\t-\t-\t-\t-\t-";

    /// <summary>
    /// Each line breaks one rule, and the reason must match word for word. "2O" ends in the letter
    /// O, not a zero. 99999999999 consists of digits but exceeds the `int` maximum of 2147483647,
    /// so it gets the same message as "five". The escape character in the "red" line must appear as
    /// ? in the log, so that text from a table cannot put control codes there.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "5\torders\tcups\t20\t-\t-\t-\t-", "8 columns instead of 9" },
        { "five\tsand\t-\t-\t-\t-\t-\t-\t-", "level \"five\" is not a whole number" },
        { "0\tsand\t-\t-\t-\t-\t-\t-\t-", "level 0 is below 1" },
        { "5\tballoonsUp\t-\t-\t-\t-\t-\t-\t-", "unknown targetStyle \"balloonsUp\"" },
        { "5\torders\tpears\t20\t-\t-\t-\t-\t-", "unknown order kind \"pears\"" },
        { "5\torders\tcups\t-\t-\t20\t-\t-\t-", "cups: targetOrders is missing" },
        { "5\torders\twaterFlower\t20\t-\t20\t-\t-\t-", "waterFlower: targetOrders must be -" },
        { "5\torders\torangeBlueRed\t30\t30\t31\t-\t-\t-", "orangeBlueRed: targetOrders3 must equal targetOrders2" },
        { "5\torders\tcups\t2O\t-\t-\t-\t-\t-", "targetOrders \"2O\" is not a whole number or -" },
        { "5\torders\tcups\t-20\t-\t-\t-\t-\t-", "targetOrders \"-20\" is not a whole number or -" },
        { "5\torders\tcups\t0\t-\t-\t-\t-\t-", "targetOrders 0 is below 1" },
        { "5\tpoints\t-\t-\t-\t-\t-\t-\t-", "targetScore is missing" },
        { "5\tsand\t-\t-\t-\t-\t-\t500\t-", "targetScore must be -" },
        { "5\tbugsDown\tbee\t-\t-\t-\t3\t-\t-", "a ladybug goal counts \"ladybug\", not \"bee\"" },
        { "5\tversus\tpointsVs\t9999999\t-\t-\t-\t-\t2", "pointsVs: targetScore is missing" },
        { "5\tversus\tsandVs\t999\t-\t-\t-\t998\t2", "sandVs: targetScore must equal targetOrders" },
        { "5\tversus\tsandVs\t999\t-\t-\t-\t999\t7", "vsDifficulty 7 is outside 0 to 5" },
        { "5\tversus\tcups\t999\t-\t-\t-\t-\t2", "unknown versus goal \"cups\"" },
        { "5\torders\t\u001b[31mred\t20\t-\t-\t-\t-\t-", "unknown order kind \"?[31mred\"" },
        { "99999999999\tsand\t-\t-\t-\t-\t-\t-\t-", "level \"99999999999\" is not a whole number" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_is_logged_with_its_number_and_skipped_and_the_rest_is_read(string bad, string reason)
    {
        var (table, log) = Read(Text("4\tsand\t-\t-\t-\t-\t-\t-\t-", bad, Good));

        Assert.Equal([4, 5], table.Entries.Select(e => e.Level));
        Assert.Equal(OrderKinds.Cups, table.EntryFor(5)!.OrderItems);
        var line = Assert.Single(log);
        Assert.Equal($"error: goal table Test, line 3: {reason}; line skipped", line);
    }

    [Fact]
    public void A_second_line_for_a_level_is_skipped_and_the_first_kept()
    {
        // The four lines are numbered 2 to 5, so the repeats stand on 3 and 5. The upward entry
        // "28+" follows the same rule: the first one is kept and the points line is dropped.
        var (table, log) = Read(Text(Good, "5\tsand\t-\t-\t-\t-\t-\t-\t-", "28+\tsand\t-\t-\t-\t-\t-\t-\t-", "28+\tpoints\t-\t-\t-\t-\t-\t5\t-"));

        Assert.Equal(OrderKinds.Cups, table.EntryFor(5)!.OrderItems);
        Assert.Equal([GoalEntry.SandFrom(28)], table.UpwardEntries);
        Assert.Equal(2, log.Count);
        Assert.Contains("line 3: level 5 already has an entry", log[0]);
        Assert.Contains("line 5: level 28+ already has an entry", log[1]);
    }

    [Fact]
    public void A_wrong_header_leaves_the_table_empty_rather_than_misreading_every_column()
    {
        // Only the names of `targetOrders3` and `targetOrders2` are swapped. The column count is
        // still nine and the row below would pass by itself, so nothing but the header comparison
        // can catch it.
        var text = "level\ttargetStyle\torderItems\ttargetOrders\ttargetOrders3\ttargetOrders2\tbugsNeeded\ttargetScore\tvsDifficulty\n" + Good + "\n";

        var (table, log) = Read(text);

        Assert.Empty(table.Entries);
        Assert.Contains("line 1: the header must read", Assert.Single(log));
    }

    [Fact]
    public void Comments_blank_lines_spaces_around_cells_and_windows_line_ends_are_accepted()
    {
        // The header comes after a comment and a blank line here, so it need not be the first line
        // of the text. The cells " 5 " and " cups" must be trimmed, and each - must become null,
        // not 0.
        var text = "# a comment\r\n\r\n" + GoalTableFormat.Header + "\r\n# another\r\n 5 \torders\t cups\t20\t-\t-\t-\t-\t-\r\n\r\n";

        var (table, log) = Read(text);

        Assert.Empty(log);
        Assert.Equal(GoalEntry.Orders(5, OrderKinds.Cups, 20, null, null), Assert.Single(table.Entries));
    }

    [Fact]
    public void A_table_written_out_reads_back_the_same()
    {
        // The entries are deliberately out of level order and include empty slots, versus goals,
        // an upward entry, and a level of its own (1300) above the point where the upward entry
        // starts. The last must not be merged into that entry.
        var original = new GoalTable("Test",
        [
            GoalEntry.SandFrom(28), GoalEntry.Points(1, 20000), GoalEntry.Orders(4, OrderKinds.BlueAndRedFruit, null, 25, 25),
            GoalEntry.Bugs(13, 1), GoalEntry.Orders(51, OrderKinds.OrangeBlueRed, 100, 100, 100),
            GoalEntry.Orders(103, OrderKinds.WaterFlower, null, null, 50), GoalEntry.Versus(24, VersusGoals.SandVs, 1),
            GoalEntry.Versus(22, VersusGoals.OrangeFruit, 0), GoalEntry.Sand(1300),
        ]);

        var (read, log) = Read(original.ToText());

        Assert.Empty(log);
        Assert.Equal(original.UpwardEntries, read.UpwardEntries);
        Assert.Equal(original.Entries, read.Entries);
    }

    [Fact]
    public void A_missing_resource_gives_an_empty_table_and_a_log_line()
    {
        var log = new GameLog(enabled: true);

        var table = GoalTables.ReadResource("NukoFarm.Game.Goals.no-such.tsv", "Missing", log);

        // The read must return a usable table, not throw, and report the problem in exactly one
        // log line.
        Assert.Empty(table.Entries);
        Assert.Contains("resource NukoFarm.Game.Goals.no-such.tsv is missing", Assert.Single(log.Recent));
    }
}
