using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;

namespace NukoFarm.LevelGenerator.Planning;

/// <summary>
/// Chooses the goal kind of every designed level. The rows the design fixes are kept; every other level
/// gets a kind so that the designed levels hold the counts below, each kind no earlier than its first level
/// and only with the colours it needs. What the goal table needs beyond them goes to the rows above 1200.
/// </summary>
public static class GoalPlanner
{
    /// <summary>
    /// Levels of each goal kind among the designed levels. The kinds tied to pieces follow the piece
    /// figures: 140 stone levels (the moon-stone levels), 53 butterfly levels, 136 ladybug levels, and
    /// flower levels that the flower and pot levels can serve. Sand takes every level left over.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> DesignedCounts = new Dictionary<string, int>
    {
        [OrderKinds.OrangeFruit] = 8, [OrderKinds.BlueAndRedFruit] = 3, [OrderKinds.OrangeBlueRed] = 27,
        [OrderKinds.PurpleWhiteRed] = 1, [OrderKinds.WaterRedYellow] = 43, [OrderKinds.WaterFlower] = 39,
        [OrderKinds.WaterCanastos] = 52, [OrderKinds.WaterChoco] = 5, [OrderKinds.Striped] = 37,
        [OrderKinds.Flores] = 45, [OrderKinds.Bflies] = 44, [OrderKinds.Choco] = 4, [OrderKinds.Emerald] = 7,
        [OrderKinds.Cups] = 31, [OrderKinds.Waffles] = 56, [OrderKinds.Canastos] = 30, [OrderKinds.Miel] = 35,
        [OrderKinds.Gnomes] = 88, [OrderKinds.GnomesRedYellow] = 24, [OrderKinds.GnomesAndOrange] = 19,
        [OrderKinds.GnomesAndBflies] = 9, [TargetStyles.BugsDown] = 136,
    };

    /// <summary>Kinds whose levels grow denser over the levels, because the pieces they need do.</summary>
    private static readonly HashSet<string> Rising =
    [
        TargetStyles.BugsDown, OrderKinds.Gnomes, OrderKinds.GnomesRedYellow, OrderKinds.GnomesAndOrange, OrderKinds.GnomesAndBflies,
        OrderKinds.Bflies, OrderKinds.Flores, OrderKinds.WaterFlower, OrderKinds.Canastos, OrderKinds.WaterCanastos,
        OrderKinds.Waffles, OrderKinds.Miel,
    ];

    /// <summary>Picked in this order, the kinds with the fewest eligible levels first.</summary>
    private static readonly string[] PickOrder =
    [
        OrderKinds.Emerald, OrderKinds.Choco, OrderKinds.WaterChoco, OrderKinds.Miel, OrderKinds.Waffles, OrderKinds.PurpleWhiteRed,
        OrderKinds.WaterCanastos, OrderKinds.Canastos, OrderKinds.GnomesAndBflies, OrderKinds.Bflies, OrderKinds.Flores,
        OrderKinds.WaterFlower, OrderKinds.Striped, OrderKinds.GnomesAndOrange, OrderKinds.OrangeBlueRed, OrderKinds.GnomesRedYellow,
        OrderKinds.WaterRedYellow, OrderKinds.Cups, OrderKinds.Gnomes, TargetStyles.BugsDown, OrderKinds.BlueAndRedFruit, OrderKinds.OrangeFruit,
    ];

    /// <summary>Levels given a kind by hand: a gentle start, the first level of a floor that a goal must use, and the shared boards.</summary>
    private static readonly IReadOnlyDictionary<int, string> Chosen = new Dictionary<int, string>
    {
        [3] = OrderKinds.OrangeFruit, [5] = OrderKinds.BlueAndRedFruit, [6] = OrderKinds.OrangeFruit,
        [15] = TargetStyles.Sand, [26] = TargetStyles.Sand, [28] = TargetStyles.Sand, [31] = TargetStyles.Sand,
        [297] = OrderKinds.Cups, [802] = TargetStyles.Sand,
        // Levels whose boards the versus table shares hold plain fruit only, which a lawn goal serves.
        [Versus.SharedBoards.Classic17] = TargetStyles.Sand, [Versus.SharedBoards.Classic21] = TargetStyles.Sand,
        [Versus.SharedBoards.Classic43] = TargetStyles.Sand,
    };

    /// <summary>
    /// Fixed rows drawn as the rows they once were: level 4 collects the 27 oranges its pre-level text names,
    /// but the draws count it as its fruit pair, and the last level drawn for oranges takes the pair instead,
    /// so that every other level keeps the goal, board and targets it was drawn with. The other editions take
    /// their goals from the classic ones as drawn.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, GoalEntry> DrawnAs = new Dictionary<int, GoalEntry>
    {
        [4] = GoalEntry.Orders(4, OrderKinds.BlueAndRedFruit, null, 25, 25),
    };

    public static string KindOf(GoalEntry e) => e.TargetStyle == TargetStyles.Orders ? e.OrderItems! : e.TargetStyle;

    /// <summary>Every goal row of the table that no level of its own decides: fixed rows above 1160.</summary>
    public static IEnumerable<GoalEntry> FixedRowsAbove(int level) => GoalTableFigures.Nuko.FixedRows.Where(r => r.Level > level);

    public static void Plan(IReadOnlyList<LevelPlan> plans, Rng rng)
    {
        LevelPlan At(int level) => plans[level - 1];
        var counts = new Dictionary<string, int>();
        var windowCounts = new Dictionary<string, int>();
        void Give(LevelPlan p, string kind, string? versus = null)
        {
            p.Goal = kind;
            p.VersusGoal = versus;
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
            if (InWindow(p.Level)) windowCounts[kind] = windowCounts.GetValueOrDefault(kind) + 1;
        }

        var assigned = new HashSet<int>();
        foreach (var row in GoalTableFigures.Nuko.FixedRows.Where(r => r.Level <= ClassicLevelFigures.LastDesigned))
        {
            Give(At(row.Level), KindOf(DrawnAs.GetValueOrDefault(row.Level, row)), row.TargetStyle == TargetStyles.Versus ? row.OrderItems : null);
            At(row.Level).Entry = row;
            assigned.Add(row.Level);
        }
        foreach (var (level, kind) in Chosen)
        {
            Give(At(level), kind);
            assigned.Add(level);
        }
        foreach (var (kind, first) in GoalKinds.FirstLevel)
        {
            if (assigned.Contains(first)) continue;
            Give(At(first), kind);
            assigned.Add(first);
        }

        var drawn = new Dictionary<string, List<LevelPlan>>();
        var slack = Slack();
        foreach (var kind in PickOrder)
        {
            var wanted = DesignedCounts[kind] - counts.GetValueOrDefault(kind);
            if (wanted < 0) throw new InvalidOperationException($"goal kind {kind} has more fixed levels than its count");
            var first = GoalKinds.FirstLevel[kind];
            for (var n = 0; n < wanted; n++)
            {
                var candidates = plans.Where(p => !assigned.Contains(p.Level) && p.Level >= first
                        && p.Colours >= GoalKinds.ColoursNeeded(kind)
                        && (!InWindow(p.Level) || windowCounts.GetValueOrDefault(kind) < slack[kind] - Math.Min(RowsKeptAbove, slack[kind])))
                    .ToList();
                var pick = rng.Sample(candidates, p => Weight(kind, p.Level, first), 1);
                if (pick.Count == 0) throw new InvalidOperationException($"no level left for goal kind {kind}");
                Give(pick[0], kind);
                assigned.Add(pick[0].Level);
                (drawn.TryGetValue(kind, out var list) ? list : drawn[kind] = []).Add(pick[0]);
            }
        }
        foreach (var (level, row) in DrawnAs)
        {
            var (own, kindDrawn) = (KindOf(At(level).Entry!), KindOf(row));
            var stand = drawn[own].Last(p => p.Colours >= GoalKinds.ColoursNeeded(kindDrawn));
            stand.Goal = kindDrawn;
            At(level).Goal = own;
        }
        foreach (var p in plans.Where(p => !assigned.Contains(p.Level))) Give(p, TargetStyles.Sand);

        if (counts[TargetStyles.Sand] + windowCounts.GetValueOrDefault(TargetStyles.Sand) > slack[TargetStyles.Sand])
            throw new InvalidOperationException("the sand levels and their repeats exceed the sand rows of the goal table");
    }

    /// <summary>Rows of each kind kept for the levels above 1200, so that they can take the ends of the target ranges.</summary>
    private const int RowsKeptAbove = 2;

    /// <summary>The replayed levels whose goal rows are copied to the repeats (level 182's repeat, 1176, has a fixed row).</summary>
    public static bool InWindow(int level) =>
        level is >= RepeatedLevels.FirstReplayed and <= RepeatedLevels.LastReplayed && RepeatedLevels.First + (RepeatedLevels.LastReplayed - level) is var repeat
        && !GoalTableFigures.Nuko.FixedRows.Any(r => r.Level == repeat);

    /// <summary>
    /// Per kind, how many rows the table has to spare beyond the designed levels and the fixed rows above them;
    /// for sand, which takes the levels left over, the rows beyond the fixed rows above the designed levels.
    /// </summary>
    public static Dictionary<string, int> Slack()
    {
        var totals = Totals();
        var slack = new Dictionary<string, int>();
        foreach (var (kind, total) in totals)
        {
            var fixedAbove = FixedRowsAbove(ClassicLevelFigures.LastDesigned).Count(r => KindOf(r) == kind);
            var designed = kind == TargetStyles.Sand ? 0 : DesignedCounts.GetValueOrDefault(kind);
            slack[kind] = kind == TargetStyles.Sand ? total - fixedAbove : total - fixedAbove - designed;
        }
        return slack;
    }

    /// <summary>The entries of each goal kind in the whole Nuko table (level 28 counted as a sand level).</summary>
    public static Dictionary<string, int> Totals()
    {
        var f = GoalTableFigures.Nuko;
        var totals = f.PerOrderKind.ToDictionary(k => k.Kind, k => k.Entries);
        foreach (var style in new[] { TargetStyles.Sand, TargetStyles.BugsDown, TargetStyles.Points, TargetStyles.Versus })
            totals[style] = f.LevelsPerStyle[style];
        return totals;
    }

    private static double Weight(string kind, int level, int first)
    {
        if (!Rising.Contains(kind)) return 1;
        return 0.15 + (double)(level - first) / Math.Max(1, ClassicLevelFigures.LastDesigned - first);
    }
}
