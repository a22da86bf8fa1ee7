/*
 * Checks the goal table validator from both sides: a table built to the design's figures must give
 * no finding, and a table with a known fault must give the finding that names it. `ValidGoalTable`
 * builds the correct table and can pass its entries through a function first; `Plant` is that
 * function, choosing one change by the fault's description. `Replace` and `LevelOf` help it to
 * alter a single entry. The last test removes many levels to check that the report stays short.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;

namespace NukoFarm.Game.Tests.Levels.Goals;

public class GoalTableValidatorTests
{
    public static TheoryData<string> BothTables => new() { "Nuko", "GlimRow-Pardolo" };

    /// <summary>
    /// Any name other than "Nuko" selects the GlimRow-Pardolo figures, so a misspelt name in a row
    /// would go unnoticed here.
    /// </summary>
    private static GoalTableFigures Figures(string name) => name == "Nuko" ? GoalTableFigures.Nuko : GoalTableFigures.GlimRowPardolo;

    [Theory]
    [MemberData(nameof(BothTables))]
    public void A_table_built_to_the_figures_has_no_finding(string name)
    {
        // The planted faults rely on this result: as the unchanged table has no findings, those in
        // the later test come from the change alone.
        var findings = GoalTableValidator.Check(ValidGoalTable.Table(Figures(name)), Figures(name));

        Assert.Empty(findings);
    }

    /// <summary>
    /// Upward entries are passed over because they carry a level too: a change meant for level 28
    /// itself must not hit the entry from 28 upward. If no entry matches, the list comes back
    /// unchanged.
    /// </summary>
    private static List<GoalEntry> Replace(List<GoalEntry> entries, int level, Func<GoalEntry, GoalEntry> change) =>
        entries.Select(e => e.Level == level && !e.FromLevelUpward ? change(e) : e).ToList();

    /// <summary>
    /// The style is checked because versus goals share item names with orders, such as orangeFruit.
    /// `skip` counts matches in list order, letting a fault land on a later entry and leave the
    /// first use of the kind alone. Too few matches make `First` throw.
    /// </summary>
    private static int LevelOf(List<GoalEntry> entries, string orderItems, int skip = 0) =>
        entries.Where(e => e.OrderItems == orderItems && e.TargetStyle == TargetStyles.Orders).Skip(skip).First().Level;

    /// <summary>
    /// The first text selects the table and the second the change in `Plant`, so it must match a
    /// case there exactly. One change can break several rules: turning a waffles level to lawn
    /// lowers the kind from 58 to 57 and the orders style from 666 to 665, hence its two rows.
    /// </summary>
    public static TheoryData<string, string, FindingKind, string> PlantedFaults => new()
    {
        { "Nuko", "a fixed row changed", FindingKind.FixedRow, "level 50 must be" },
        { "Nuko", "the upward lawn entry missing", FindingKind.Upward, "from 28 upward is missing" },
        { "Nuko", "level 28 given its own entry", FindingKind.Coverage, "level 28 has an entry of its own" },
        { "GlimRow-Pardolo", "a level left out", FindingKind.Coverage, "level 700 has no entry" },
        { "GlimRow-Pardolo", "a level given twice", FindingKind.Coverage, "level 701 has more than one entry" },
        { "GlimRow-Pardolo", "a level beyond the table", FindingKind.Coverage, "level 1201 has an entry but the table covers levels 1 to 1200" },
        { "Nuko", "an order level turned to lawn", FindingKind.OrderCount, "order kind \"waffles\" has 57 entries, the design has 58" },
        { "Nuko", "an order level turned to lawn", FindingKind.StyleCount, "665 levels have the goal \"orders\", the design has 666" },
        { "Nuko", "a target above its range", FindingKind.Range, "targets 38 outside 8 to 37" },
        { "GlimRow-Pardolo", "the first entry of a kind moved earlier", FindingKind.FirstLevel, "\"miel\" is first used on level 700, the design starts it on level 701" },
        { "GlimRow-Pardolo", "three equal targets made to differ", FindingKind.SameTargets, "the three targets differ" },
        { "Nuko", "slots 2 and 3 made to differ", FindingKind.SameTargets, "targets of slots 2 and 3 differ" },
        { "Nuko", "the high end of a range not reached", FindingKind.Span, "\"Bflies\": targets span 25 to 109, the design spans 25 to 110" },
        { "Nuko", "a points goal on an unlisted level", FindingKind.Unlisted, "the goal \"points\", which the design gives to no other levels" },
        { "GlimRow-Pardolo", "a ladybug level asks for too many", FindingKind.Range, "asks for 19 ladybugs, outside 1 to 18" },
        { "GlimRow-Pardolo", "an entry of the wrong form", FindingKind.Form, "targetOrders2 must be -" },
    };

    /// <summary>
    /// Each case builds a new list and aims at one rule. For the span fault, every Bflies target of
    /// 110 must become 109, since a single 110 left over would still reach the high end. An unknown
    /// description throws, so a typing error cannot pass as an unchanged table.
    /// </summary>
    private static List<GoalEntry> Plant(string fault, List<GoalEntry> entries) => fault switch
    {
        "a fixed row changed" => Replace(entries, 50, e => e with { TargetOrders = 17 }),
        "the upward lawn entry missing" => entries.Where(e => !e.FromLevelUpward).ToList(),
        "level 28 given its own entry" => [.. entries, GoalEntry.Sand(28)],
        "a level left out" => entries.Where(e => e.Level != 700).ToList(),
        "a level given twice" => [.. entries, entries.Single(e => e.Level == 701)],
        "a level beyond the table" => [.. entries, GoalEntry.Sand(1201)],
        "an order level turned to lawn" => Replace(entries, LevelOf(entries, OrderKinds.Waffles, skip: 5), e => GoalEntry.Sand(e.Level)),
        "a target above its range" => Replace(entries, LevelOf(entries, OrderKinds.Waffles, skip: 5), e => e with { TargetOrders = 38 }),
        "the first entry of a kind moved earlier" => MoveFirstMielTo700(entries),
        "three equal targets made to differ" => Replace(entries, LevelOf(entries, OrderKinds.PurpleWhiteRed, skip: 3), e => e with { TargetOrders = e.TargetOrders + 1 }),
        "slots 2 and 3 made to differ" => Replace(entries, LevelOf(entries, OrderKinds.WaterRedYellow, skip: 3), e => e with { TargetOrders3 = e.TargetOrders3 + 1 }),
        "the high end of a range not reached" => entries.Select(e => e.OrderItems == OrderKinds.Bflies && e.TargetOrders == 110 ? e with { TargetOrders = 109 } : e).ToList(),
        "a points goal on an unlisted level" => Replace(entries, LevelOf(entries, OrderKinds.Waffles, skip: 5), e => GoalEntry.Points(e.Level, 5000)),
        "a ladybug level asks for too many" => Replace(entries, entries.Last(e => e.TargetStyle == TargetStyles.BugsDown).Level, e => e with { BugsNeeded = 19 }),
        "an entry of the wrong form" => Replace(entries, LevelOf(entries, OrderKinds.OrangeFruit, skip: 2), e => e with { TargetOrders2 = 40 }),
        _ => throw new ArgumentException(fault),
    };

    /// <summary>
    /// Swaps the goals of level 700 and the first miel level, 701, by exchanging level numbers and
    /// list positions. Every level keeps exactly one entry and every kind its count, so what
    /// changes is where miel starts.
    /// </summary>
    private static List<GoalEntry> MoveFirstMielTo700(List<GoalEntry> entries)
    {
        var first = entries.First(e => e.OrderItems == OrderKinds.Miel);
        var at700 = entries.Single(e => e.Level == 700);
        return entries.Select(e => e == first ? at700 with { Level = first.Level } : e == at700 ? first with { Level = 700 } : e).ToList();
    }

    [Theory]
    [MemberData(nameof(PlantedFaults))]
    public void A_planted_fault_is_found_and_named(string table, string fault, FindingKind kind, string words)
    {
        var figures = Figures(table);
        var findings = GoalTableValidator.Check(ValidGoalTable.Table(figures, entries => Plant(fault, entries)), figures);

        // Other findings are allowed beside the expected one, because a single change may break
        // more than one rule.
        Assert.Contains(findings, f => f.Kind == kind && f.Text.Contains(words, StringComparison.Ordinal));
        Assert.All(findings, f => Assert.StartsWith(figures.Name + " goal table: ", f.Text));
    }

    [Fact]
    public void Long_runs_of_missing_levels_are_written_short()
    {
        var figures = GoalTableFigures.GlimRowPardolo;
        // From 100 to 199 only multiples of 3 stay, so 100–101 are missing, 102 is there, 103–104
        // are missing, and so on up to 199. That makes 34 separate runs covering 67 levels, enough
        // to force the shortened form.
        var table = ValidGoalTable.Table(figures, entries => entries.Where(e => e.Level is < 100 or > 199 || e.Level % 3 == 0).ToList());

        // `Single` also requires that all the gaps are reported in one coverage finding, not one
        // for each run.
        var missing = GoalTableValidator.Check(table, figures).Single(f => f.Kind == FindingKind.Coverage);

        Assert.Contains("levels 100–101, 103–104", missing.Text);
        Assert.Contains("more runs", missing.Text);
        // The text itself is passed as the failure message, so an overlong report can be read in
        // the test output.
        Assert.True(missing.Text.Length < 300, missing.Text);
    }
}
