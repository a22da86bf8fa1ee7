/*
 * Compares a goal table with its design figures in separate passes and changes neither. Check runs
 * the passes in a fixed order and hands each the same callback, which adds to one shared list, so
 * findings come out in pass order. No pass stops a later one, and one bad entry can be reported by
 * several. Most passes read the table's own entries; the style count instead asks what goal each
 * level ends up with. Span checks wait until the number of entries is right.
 */
namespace NukoFarm.Game.Levels.Goals.Validation;

/// <summary>
/// Checks a goal table against its design figures and returns one readable finding per fault; an empty list
/// means the table meets every figure. The content generator runs it on what it makes, and the tests on
/// the committed tables.
/// </summary>
public static class GoalTableValidator
{
    public static IReadOnlyList<GoalTableFinding> Check(GoalTable table, GoalTableFigures figures)
    {
        var findings = new List<GoalTableFinding>();
        // Captures the list and the table name, so the passes supply only the kind and the rest of
        // the sentence.
        void Find(FindingKind kind, string text) => findings.Add(new(kind, $"{figures.Name} goal table: {text}"));

        CheckForms(table, Find);
        CheckUpwardEntries(table, figures, Find);
        CheckCoverage(table, figures, Find);
        CheckStyleCounts(table, figures, Find);
        foreach (var kind in figures.PerOrderKind) CheckOrderKind(table, kind, Find);
        CheckLadybugs(table, figures, Find);
        CheckFixedRows(table, figures, Find);
        return findings;
    }

    private static void CheckForms(GoalTable table, Action<FindingKind, string> find)
    {
        // Problem gives null for a well-formed entry. A malformed one is reported but stays in the
        // table for the later passes.
        foreach (var entry in table.UpwardEntries.Concat(table.Entries))
            if (GoalTableFormat.Problem(entry) is { } problem)
                find(FindingKind.Form, $"entry \"{entry}\": {problem}");
    }

    private static void CheckUpwardEntries(GoalTable table, GoalTableFigures figures, Action<FindingKind, string> find)
    {
        // Compared both ways, so an upward entry with the right level but another goal gives two
        // findings: the expected one missing and the actual one extra.
        foreach (var expected in figures.UpwardEntries.Where(e => !table.UpwardEntries.Contains(e)))
            find(FindingKind.Upward, $"the entry \"{expected}\" for every level from {expected.Level} upward is missing");
        foreach (var extra in table.UpwardEntries.Where(e => !figures.UpwardEntries.Contains(e)))
            find(FindingKind.Upward, $"the entry \"{extra}\" for every level from {extra.Level} upward does not belong in this table");
    }

    private static void CheckCoverage(GoalTable table, GoalTableFigures figures, Action<FindingKind, string> find)
    {
        var perLevel = table.Entries.GroupBy(e => e.Level).ToDictionary(g => g.Key, g => g.Count());
        var repeated = perLevel.Where(p => p.Value > 1).Select(p => p.Key);
        // Describe ends in "has" or "have", so the text after it must complete that verb: "level 3
        // has more than one entry".
        if (repeated.Any()) find(FindingKind.Coverage, $"{LevelList.Describe(repeated)} more than one entry");

        var outside = perLevel.Keys.Where(l => l < 1 || l > figures.LastLevel);
        if (outside.Any()) find(FindingKind.Coverage, $"{LevelList.Describe(outside)} an entry but the table covers levels 1 to {figures.LastLevel}");

        var notOwn = figures.LevelsWithoutOwnEntry.Where(perLevel.ContainsKey);
        if (notOwn.Any()) find(FindingKind.Coverage, $"{LevelList.Describe(notOwn)} an entry of its own, which the design leaves out");

        // Levels the design leaves out are not missing; for them the check above reports the
        // opposite case, an entry that is there.
        var missing = Enumerable.Range(1, figures.LastLevel)
            .Where(l => !perLevel.ContainsKey(l) && !figures.LevelsWithoutOwnEntry.Contains(l));
        if (missing.Any()) find(FindingKind.Coverage, $"{LevelList.Describe(missing)} no entry");
    }

    /// <summary>Counts the goal every level of the table ends up with, the upward entries included.</summary>
    private static void CheckStyleCounts(GoalTable table, GoalTableFigures figures, Action<FindingKind, string> find)
    {
        // Counts levels, not entries: the last entry Lookup yields decides, so a level with
        // several entries counts once. A level without a goal is dropped and shows up as a
        // shortfall in some style.
        var counts = Enumerable.Range(1, figures.LastLevel)
            .Select(level => table.Lookup(level).LastOrDefault()?.TargetStyle)
            .Where(style => style is not null)
            .GroupBy(style => style!)
            .ToDictionary(g => g.Key, g => g.Count());
        foreach (var (style, expected) in figures.LevelsPerStyle)
        {
            // A style that no level has counts as 0, which meets an expected 0.
            var actual = counts.GetValueOrDefault(style);
            if (actual != expected) find(FindingKind.StyleCount, $"{actual} levels have the goal \"{style}\", the design has {expected}");
        }
    }

    private static void CheckOrderKind(GoalTable table, OrderKindFigures figures, Action<FindingKind, string> find)
    {
        // Sorted so that entries[0] is the first use. Levels below 1 would distort that and are
        // already reported by CheckCoverage.
        var entries = table.Entries
            .Where(e => e.TargetStyle == TargetStyles.Orders && e.OrderItems == figures.Kind && e.Level >= 1)
            .OrderBy(e => e.Level)
            .ToList();
        var name = $"order kind \"{figures.Kind}\"";

        if (entries.Count != figures.Entries) find(FindingKind.OrderCount, $"{name} has {entries.Count} entries, the design has {figures.Entries}");
        if (entries.Count > 0 && figures.FirstLevel is { } first && entries[0].Level != first)
            find(FindingKind.FirstLevel, $"{name} is first used on level {entries[0].Level}, the design starts it on level {first}");

        foreach (var e in entries)
        {
            // The targets are nullable: null against 30 counts as different, two nulls as equal.
            if (figures.Same == SameTargets.Slots2And3 && e.TargetOrders2 != e.TargetOrders3)
                find(FindingKind.SameTargets, $"{name} on level {e.Level}: targets of slots 2 and 3 differ ({e.TargetOrders2} and {e.TargetOrders3})");
            if (figures.Same == SameTargets.AllThree && (e.TargetOrders != e.TargetOrders2 || e.TargetOrders2 != e.TargetOrders3))
                find(FindingKind.SameTargets, $"{name} on level {e.Level}: the three targets differ ({e.TargetOrders}, {e.TargetOrders2}, {e.TargetOrders3})");
        }

        foreach (var range in figures.Ranges)
        {
            var targets = entries.Select(e => (e.Level, Target: Slot(e, range.Slot))).Where(t => t.Target is not null).ToList();
            foreach (var (level, target) in targets.Where(t => t.Target < range.Min || t.Target > range.Max))
                find(FindingKind.Range, $"{name} on level {level}: {range.What} {target} outside {range.Min} to {range.Max}");
            // A missing or surplus entry can shift the ends by itself, so the span is judged only
            // when the count is right. Targets of 8 to 36 in a range of 8 to 37 all pass the range
            // check, yet fail here because 37 is unused.
            if (entries.Count != figures.Entries || targets.Count == 0) continue;
            if (targets.Min(t => t.Target) != range.Min || targets.Max(t => t.Target) != range.Max)
                find(FindingKind.Span, $"{name}: {range.What} span {targets.Min(t => t.Target)} to {targets.Max(t => t.Target)}, the design spans {range.Min} to {range.Max}");
        }
    }

    private static void CheckLadybugs(GoalTable table, GoalTableFigures figures, Action<FindingKind, string> find)
    {
        var entries = table.Entries.Where(e => e.TargetStyle == TargetStyles.BugsDown && e.Level >= 1).OrderBy(e => e.Level).ToList();
        // The style count already reports that ladybug levels are absent.
        if (entries.Count == 0) return;
        if (entries[0].Level != figures.FirstLadybugLevel)
            find(FindingKind.FirstLevel, $"the first ladybug level is {entries[0].Level}, the design starts them on level {figures.FirstLadybugLevel}");
        foreach (var e in entries.Where(e => e.BugsNeeded < figures.MinLadybugs || e.BugsNeeded > figures.MaxLadybugs))
            find(FindingKind.Range, $"ladybug level {e.Level} asks for {e.BugsNeeded} ladybugs, outside {figures.MinLadybugs} to {figures.MaxLadybugs}");
        // Compares own entries with a count of levels, which agree as long as no upward entry sets
        // a ladybug goal, as in both sets of figures.
        if (entries.Count != figures.LevelsPerStyle.GetValueOrDefault(TargetStyles.BugsDown)) return;
        var min = entries.Min(e => e.BugsNeeded);
        var max = entries.Max(e => e.BugsNeeded);
        if (min != figures.MinLadybugs || max != figures.MaxLadybugs)
            find(FindingKind.Span, $"ladybug levels ask for {min} to {max} ladybugs, the design spans {figures.MinLadybugs} to {figures.MaxLadybugs}");
    }

    private static void CheckFixedRows(GoalTable table, GoalTableFigures figures, Action<FindingKind, string> find)
    {
        foreach (var row in figures.FixedRows)
        {
            var actual = table.EntryFor(row.Level);
            if (actual is null) find(FindingKind.FixedRow, $"level {row.Level} must be \"{row}\" but has no entry");
            else if (actual != row) find(FindingKind.FixedRow, $"level {row.Level} must be \"{row}\" but is \"{actual}\"");
        }

        // Takes the levels of all fixed rows, whatever their goal. A points entry on fixed ladybug
        // level 13 is thus not unlisted here; the loop above has reported it as different.
        var fixedLevels = figures.FixedRows.Select(r => r.Level).ToHashSet();
        foreach (var style in figures.StylesGivenInFull)
        {
            var extra = table.Entries.Where(e => e.TargetStyle == style && !fixedLevels.Contains(e.Level)).Select(e => e.Level);
            if (extra.Any()) find(FindingKind.Unlisted, $"{LevelList.Describe(extra)} the goal \"{style}\", which the design gives to no other levels than its listed ones");
        }
    }

    /// <summary>
    /// Null means the entry has no target in that slot. Any slot other than 1 or 2 reads the third.
    /// </summary>
    private static int? Slot(GoalEntry e, int slot) => slot switch
    {
        1 => e.TargetOrders,
        2 => e.TargetOrders2,
        _ => e.TargetOrders3,
    };
}
