/*
 * Checks the goal tables that ship inside the game, loaded once and shared by the tests of the
 * class. The first tests look at the tables as data: they must load without error lines, pass the
 * validator apart from the kinds of finding that stand for missing rows, and hold the fixed rows.
 * The last test looks levels up through `ApplyTo` on a record of sentinel values, which shows both
 * what an entry writes and what it leaves alone.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Levels.Goals;

/// <summary>The goal tables compiled into the game.</summary>
public class GoalTableDataTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so the log must stay above the
    /// tables, whose load takes it as an argument.
    /// </summary>
    private static readonly GameLog Log = new(enabled: true);
    private static readonly GoalTables Tables = GoalTables.Load(Log);

    [Fact]
    public void Both_tables_read_without_a_bad_line()
    {
        Assert.DoesNotContain(Log.Recent, line => line.StartsWith("error", StringComparison.Ordinal));
        // Without these two checks, tables in which nothing was read could pass on a log free of
        // errors.
        Assert.NotEmpty(Tables.Nuko.Entries);
        Assert.NotEmpty(Tables.GlimRowPardolo.Entries);
    }

    public static TheoryData<string> BothTables => new() { "Nuko", "GlimRow-Pardolo" };

    /// <summary>
    /// The rows the tables hold meet every rule; what is still missing is only the rows yet to be made,
    /// which shows as counts, coverage, first levels and spans.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothTables))]
    public void The_committed_rows_break_no_rule_of_the_design(string name)
    {
        var (table, figures) = name == "Nuko"
            ? (Tables.Nuko, GoalTableFigures.Nuko)
            : (Tables.GlimRowPardolo, GoalTableFigures.GlimRowPardolo);
        // The filter goes by kind of finding, so kinds such as `FixedRow`, `Range`, `SameTargets`
        // and `Form` still fail the test.
        FindingKind[] stillToMake = [FindingKind.Coverage, FindingKind.StyleCount, FindingKind.OrderCount, FindingKind.FirstLevel, FindingKind.Span];

        var faults = GoalTableValidator.Check(table, figures).Where(f => !stillToMake.Contains(f.Kind));

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_fixed_row_of_the_design_is_in_its_table()
    {
        // Each fixed row is looked up by its own level and compared as a whole, so a missing entry
        // fails just as a changed one does.
        Assert.All(GoalTableFigures.Nuko.FixedRows, row => Assert.Equal(row, Tables.Nuko.EntryFor(row.Level)));
        Assert.All(GoalTableFigures.GlimRowPardolo.FixedRows, row => Assert.Equal(row, Tables.GlimRowPardolo.EntryFor(row.Level)));
        Assert.Equal([GoalEntry.SandFrom(28)], Tables.Nuko.UpwardEntries);
        Assert.Empty(Tables.GlimRowPardolo.UpwardEntries);
    }

    /// <summary>
    /// The values differ from one another, and the numbers are negative, which no expected entry
    /// value is. Any field still holding its sentinel was not written, and a value written to the
    /// wrong field shows up too.
    /// </summary>
    private static GoalRecord Sentinel() => new()
    {
        targetStyle = "old", orderItems = "oldItems", targetOrders = -1, targetOrders2 = -2, targetOrders3 = -3,
        bugsNeeded = -4, targetScore = -5, numberFruits = -6,
    };

    /// <summary>
    /// Each kind of entry writes its own fields and no other: the look-up over a record of sentinel values
    /// (negative numbers, "old" texts) shows what it touched.
    /// </summary>
    public static TheoryData<string, int, string> LookUps => new()
    {
        // table, level, the record afterwards: style items t1/t2/t3 bugs score strength
        { "Nuko", 1, "points oldItems -1/-2/-3 -4 20000 -7" },
        { "Nuko", 7, "sand oldItems -1/-2/-3 -4 -5 -7" },
        { "Nuko", 27, "bugsDown ladybug -1/-2/-3 6 -5 -7" },
        { "Nuko", 2, "orders orangeFruit 30/-2/-3 -4 -5 -7" },
        { "Nuko", 103, "orders waterFlower -1/-2/50 -4 -5 -7" },
        { "Nuko", 40, "orders waterRedYellow -1/75/75 -4 -5 -7" },
        { "Nuko", 47, "orders gnomesRedYellow 11/60/60 -4 -5 -7" },
        { "Nuko", 22, "versus orangeFruit 999/-2/-3 -4 -5 0" },
        { "Nuko", 24, "versus sandVs 999/-2/-3 -4 999 1" },
        { "Nuko", 71, "versus pointsVs 9999999/-2/-3 -4 9999999 1" },
        { "Nuko", 123, "versus floresVs 999/-2/-3 -4 999 3" },
        { "Nuko", 44, "versus orangeBlueRed 999/-2/-3 -4 -5 0" },
        { "Nuko", 1201, "orders gnomesRedYellow 22/90/90 -4 -5 -7" },
        { "Nuko", 1300, "sand oldItems -1/-2/-3 -4 -5 -7" },
        { "Nuko", 28, "sand oldItems -1/-2/-3 -4 -5 -7" },
        { "Nuko", 1301, "sand oldItems -1/-2/-3 -4 -5 -7" },
        { "Nuko", 0, "old oldItems -1/-2/-3 -4 -5 -7" },
        { "GlimRow-Pardolo", 1, "points oldItems -1/-2/-3 -4 20000 -7" },
        { "GlimRow-Pardolo", 2, "points oldItems -1/-2/-3 -4 50000 -7" },
        { "GlimRow-Pardolo", 11, "orders blueAndRedFruit -1/30/30 -4 -5 -7" },
        { "GlimRow-Pardolo", 16, "orders gnomesRedYellow 7/25/25 -4 -5 -7" },
        { "GlimRow-Pardolo", 18, "orders gnomesAndOrange -1/4/30 -4 -5 -7" },
        { "GlimRow-Pardolo", 13, "bugsDown ladybug -1/-2/-3 1 -5 -7" },
        { "GlimRow-Pardolo", 29, "sand oldItems -1/-2/-3 -4 -5 -7" },
        { "GlimRow-Pardolo", 51, "orders purpleWhiteRed 30/30/30 -4 -5 -7" },
        { "GlimRow-Pardolo", 936, "points oldItems -1/-2/-3 -4 30000 -7" },
        { "GlimRow-Pardolo", 1200, "orders gnomes 12/-2/-3 -4 -5 -7" },
        { "GlimRow-Pardolo", 1201, "old oldItems -1/-2/-3 -4 -5 -7" },
    };

    /// <summary>
    /// Level 24 of the Nuko table, a sandVs goal, writes slot 1, the score and a strength, giving
    /// "999/-2/-3 -4 999 1". Level 22 writes no score, so -5 stays, and its strength of 0 is a real
    /// value, distinct from the -7 printed for none. Level 40 lies above 28 yet gets
    /// waterRedYellow: a level's own entry goes before the entry from 28 upward. Level 0 has no
    /// entry, so the record comes back untouched.
    /// </summary>
    [Theory]
    [MemberData(nameof(LookUps))]
    public void The_look_up_writes_exactly_the_fields_of_the_entry_kind(string tableName, int level, string expected)
    {
        var table = tableName == "Nuko" ? Tables.Nuko : Tables.GlimRowPardolo;
        var record = Sentinel();

        table.ApplyTo(level, record, out var strength);

        // The strength goes to the opponent, not into the record: -7 where no entry names one.
        Assert.Equal(expected, $"{record.targetStyle} {record.orderItems} {record.targetOrders}/{record.targetOrders2}/{record.targetOrders3} {record.bugsNeeded} {record.targetScore} {strength ?? -7}");
        // `numberFruits` is not part of a table entry, so the look-up must leave it as it was for
        // every kind.
        Assert.Equal(-6, record.numberFruits);
    }
}
