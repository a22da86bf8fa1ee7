using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;

namespace NukoFarm.Game.Tests.Levels.Goals;

/// <summary>
/// Builds, from a table's design figures alone, a goal table that meets every one of them: the fixed rows,
/// then each kind on its first level, its far ends and enough further levels, and lawn for the rest.
/// Faults are then planted into it one at a time.
/// </summary>
internal static class ValidGoalTable
{
    public static List<GoalEntry> Entries(GoalTableFigures figures)
    {
        var byLevel = figures.FixedRows.ToDictionary(r => r.Level);
        bool Free(int level) => !byLevel.ContainsKey(level) && !figures.LevelsWithoutOwnEntry.Contains(level);

        var demands = figures.PerOrderKind
            .Where(k => k.Entries > 0)
            .Select(k => (First: k.FirstLevel!.Value, Count: k.Entries, Make: (Func<int, int, GoalEntry>)((level, made) => Order(k, level, made)),
                          Have: (Func<GoalEntry, bool>)(e => e.TargetStyle == TargetStyles.Orders && e.OrderItems == k.Kind)))
            .Append((First: figures.FirstLadybugLevel, Count: figures.LevelsPerStyle[TargetStyles.BugsDown],
                     Make: (level, k) => GoalEntry.Bugs(level, k == 0 ? figures.MaxLadybugs : figures.MinLadybugs),
                     Have: e => e.TargetStyle == TargetStyles.BugsDown))
            .OrderByDescending(d => d.First);

        foreach (var demand in demands)
        {
            var have = byLevel.Values.Count(demand.Have);
            var made = 0;
            if (Free(demand.First)) byLevel[demand.First] = demand.Make(demand.First, made++);
            for (var level = demand.First + 1; have + made < demand.Count; level++)
                if (Free(level)) byLevel[level] = demand.Make(level, made++);
        }

        for (var level = 1; level <= figures.LastLevel; level++)
            if (Free(level)) byLevel[level] = GoalEntry.Sand(level);

        return [.. figures.UpwardEntries, .. byLevel.Values.OrderBy(e => e.Level)];
    }

    public static GoalTable Table(GoalTableFigures figures, Func<List<GoalEntry>, List<GoalEntry>>? plant = null)
    {
        var entries = Entries(figures);
        return new GoalTable(figures.Name, plant is null ? entries : plant(entries));
    }

    /// <summary>The k-th entry made for a kind: the first at the high ends of its ranges, the others at the low ends.</summary>
    private static GoalEntry Order(OrderKindFigures kind, int level, int k)
    {
        var pattern = OrderKinds.Find(kind.Kind)!.Pattern;
        int? Value(int slot)
        {
            if (!pattern.Uses(slot)) return null;
            var range = kind.Ranges.FirstOrDefault(r => r.Slot == slot)
                ?? (kind.Same == SameTargets.AllThree ? kind.Ranges.First(r => r.Slot == 1) : kind.Ranges.First(r => r.Slot == 2));
            return k == 0 ? range.Max : range.Min;
        }
        return GoalEntry.Orders(level, kind.Kind, Value(1), Value(2), Value(3));
    }
}
