/*
 * Builds the goal table in passes over one dictionary keyed by level, where a later pass may
 * replace a row an earlier one wrote. Make is the entry point: it fills the designed levels, then
 * the repeats, which need the row they replay to be there already, then the fixed rows and the
 * placeholders. Only after that do ReachEnds and ReachLadybugEnds adjust rows so that the targets
 * touch the limits of their ranges. The Rng is shared by these steps, so adding, removing or
 * reordering a draw changes the later results for the same seed.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Boards;

namespace NukoFarm.LevelGenerator.Planning;

/// <summary>
/// Writes the goal rows of the Nuko table: each designed level's goal with targets drawn from its board
/// and its moves (the stones on the board, the boxes, the emeralds; fruit and flower orders in step with
/// the moves), the repeats' rows copied from the levels they replay, and the rows above 1200, which have
/// placeholder boards, with the goal kinds the table still needs.
/// </summary>
public static class GoalRows
{
    /// <summary>
    /// The free rows end here, so moving this bound changes how many placeholders Make must fill,
    /// and its count check then needs matching totals.
    /// </summary>
    public const int LastRow = 1300;

    /// <summary>
    /// Rounds to a multiple of step but never below one step: with step 5, 48.6 gives 50 and 2
    /// gives 5 instead of 0.
    /// </summary>
    private static int Round(double value, int step) => Math.Max(step, (int)Math.Round(value / step) * step);

    private static OrderKindFigures Figures(string kind) => GoalTableFigures.Nuko.PerOrderKind.First(k => k.Kind == kind);

    /// <summary>
    /// Throws when the kind has no range for the slot, so callers may only ask for slots that the
    /// kind's figures list.
    /// </summary>
    private static int Clamp(string kind, int slot, int value)
    {
        var range = Figures(kind).Ranges.First(r => r.Slot == slot);
        return Math.Clamp(value, range.Min, range.Max);
    }

    /// <summary>
    /// Expects a board in built for each plan without a preset Entry, except level 28.
    /// </summary>
    public static List<GoalEntry> Make(IReadOnlyList<LevelPlan> plans, IReadOnlyDictionary<int, BuiltLevel> built, Rng rng)
    {
        var byLevel = new Dictionary<int, GoalEntry>();
        foreach (var p in plans)
        {
            // Level 28 gets its row from SandFrom at the end of this method; leaving it out here
            // keeps it from appearing twice.
            if (p.Level == 28) continue;
            byLevel[p.Level] = p.Entry ?? ForLevel(p, built[p.Level], rng);
        }
        foreach (var (repeat, replayed) in RepeatedLevels.All())
        {
            var fixedRow = GoalTableFigures.Nuko.FixedRows.FirstOrDefault(r => r.Level == repeat);
            // A fixed row wins over the copy; otherwise the replayed level must already be in the
            // dictionary, or the lookup throws.
            byLevel[repeat] = fixedRow ?? byLevel[replayed] with { Level = repeat };
        }
        foreach (var row in GoalPlanner.FixedRowsAbove(RepeatedLevels.Last)) byLevel[row.Level] = row;

        // The rows above 1200 make up what the table still needs of each kind.
        var totals = GoalPlanner.Totals();
        var free = Enumerable.Range(RepeatedLevels.Last + 1, LastRow - RepeatedLevels.Last).Where(l => !byLevel.ContainsKey(l)).ToList();
        // One list element per row still owed, for example 40 wanted and 37 present gives the kind
        // three times. Sand owes one less because the row for level 28 is not in byLevel yet. A
        // kind already above its total makes the count negative, and Repeat throws.
        var missing = totals.SelectMany(kv => Enumerable.Repeat(kv.Key, kv.Value - byLevel.Values.Count(e => GoalPlanner.KindOf(e) == kv.Key) - (kv.Key == TargetStyles.Sand ? 1 : 0))).ToList();
        if (missing.Count != free.Count)
            throw new InvalidOperationException($"{missing.Count} goal rows are still needed for {free.Count} free rows above 1200");
        // The list comes out grouped by kind, so shuffling spreads the kinds over the free levels.
        rng.Shuffle(missing);
        // The counts are equal by now, so Zip drops nothing.
        var placeholderRows = free.Zip(missing).ToList();

        // Each kind's targets must reach both ends of its range: the placeholder rows take the ends the
        // designed levels leave out.
        foreach (var (level, kind) in placeholderRows)
            byLevel[level] = Placeholder(level, kind, rng);
        foreach (var figures in GoalTableFigures.Nuko.PerOrderKind)
            foreach (var range in figures.Ranges)
                ReachEnds(byLevel, placeholderRows, figures, range, plans);
        ReachLadybugEnds(byLevel, placeholderRows);

        return [GoalEntry.SandFrom(28), .. byLevel.Values.OrderBy(e => e.Level)];
    }

    /// <summary>
    /// Targets for things lying on the board come from what was really laid, while the others scale
    /// with the moves through a random factor. Kinds with linked slots draw once and reuse the
    /// number, so that the slots stay equal.
    /// </summary>
    private static GoalEntry ForLevel(LevelPlan p, BuiltLevel b, Rng rng)
    {
        var L = p.Level;
        var m = p.Moves;
        int Laid(Feature f) => b.Laid.GetValueOrDefault(f);
        double U(double lo, double hi) => lo + (hi - lo) * rng.Double();
        int Emeralds() => b.Board.TileCells.Count(c => b.Board.CellCode(c) is >= 881 and <= 883);
        GoalEntry O(string kind, int? t1, int? t2, int? t3) => GoalEntry.Orders(L, kind, t1, t2, t3);
        // With 30 moves and factors 1.6 to 3.2 the product runs from 48 to 96, which rounds to 50
        // to 95 before the kind's range limits it.
        int Fruit(string kind, int slot, double lo, double hi) => Clamp(kind, slot, Round(m * U(lo, hi), 5));

        switch (p.Goal)
        {
            case TargetStyles.Sand: return GoalEntry.Sand(L);
            case TargetStyles.BugsDown:
                // The upper bound of Int is exclusive: below 30 moves nothing is added to the laid
                // ladybugs, from 30 on it is 0 or 1.
                return GoalEntry.Bugs(L, Math.Clamp(Laid(Feature.Ladybug) + rng.Int(0, m >= 30 ? 2 : 1), GoalTableFigures.Nuko.MinLadybugs, GoalTableFigures.Nuko.MaxLadybugs));
            case OrderKinds.OrangeFruit: return O(p.Goal, Fruit(p.Goal, 1, 1.6, 3.2), null, null);
            case OrderKinds.BlueAndRedFruit: { var t = Fruit(p.Goal, 2, 1.3, 2.2); return O(p.Goal, null, t, t); }
            case OrderKinds.OrangeBlueRed: { var t = Fruit(p.Goal, 1, 1.2, 2.4); return O(p.Goal, t, t, t); }
            case OrderKinds.PurpleWhiteRed: return O(p.Goal, 50, 50, 50);
            case OrderKinds.WaterRedYellow: { var t = Fruit(p.Goal, 2, 1.0, 2.0); return O(p.Goal, null, t, t); }
            // Flowers come down only now and then, and the lawn must go too: fewer than one flower a move can be met.
            case OrderKinds.WaterFlower: return O(p.Goal, null, null, Clamp(p.Goal, 3, (int)Math.Round(m * U(0.4, 0.8))));
            case OrderKinds.WaterCanastos: return O(p.Goal, null, null, Clamp(p.Goal, 3, (int)Math.Round(Laid(Feature.Basket) * U(0.8, 1.2))));
            case OrderKinds.WaterChoco: return O(p.Goal, null, null, Clamp(p.Goal, 3, Laid(Feature.Chocolate) + rng.Int(2, 8)));
            case OrderKinds.Striped: return O(p.Goal, Clamp(p.Goal, 1, (int)Math.Round(m * U(0.15, 0.4))), null, null);
            case OrderKinds.Flores: return O(p.Goal, Clamp(p.Goal, 1, (int)Math.Round(m * U(0.5, 1.2))), null, null);
            case OrderKinds.Bflies: return O(p.Goal, Fruit(p.Goal, 1, 0.9, 1.9), null, null);
            case OrderKinds.Choco: return O(p.Goal, Clamp(p.Goal, 1, Laid(Feature.Chocolate) + rng.Int(1, 5)), null, null);
            // Not clamped, because the target has to equal the count on the board; the boxes and
            // moon stones below follow the same rule.
            case OrderKinds.Emerald: return O(p.Goal, Emeralds(), null, null);
            case OrderKinds.Cups: return O(p.Goal, Laid(Feature.Box), null, null);
            case OrderKinds.Waffles: return O(p.Goal, Clamp(p.Goal, 1, Laid(Feature.Waffle)), null, null);
            case OrderKinds.Canastos: return O(p.Goal, Clamp(p.Goal, 1, (int)Math.Round(Laid(Feature.Basket) * U(1.0, 1.4))), null, null);
            case OrderKinds.Miel: return O(p.Goal, Clamp(p.Goal, 1, Round(m * U(1.8, 5), 10)), null, null);
            case OrderKinds.Gnomes: return O(p.Goal, Laid(Feature.Moon), null, null);
            case OrderKinds.GnomesRedYellow: { var t = Fruit(p.Goal, 2, 1.0, 1.8); return O(p.Goal, Laid(Feature.Moon), t, t); }
            case OrderKinds.GnomesAndOrange: return O(p.Goal, null, Laid(Feature.Moon), Fruit(p.Goal, 3, 1.1, 2.0));
            case OrderKinds.GnomesAndBflies: return O(p.Goal, null, Laid(Feature.Moon), Fruit(p.Goal, 3, 2.2, 3.2));
            default: throw new InvalidOperationException($"level {L}: no rule for the goal {p.Goal}");
        }
    }

    /// <summary>A row for a level above 1200: its board is a placeholder, so its targets only keep to their ranges.</summary>
    private static GoalEntry Placeholder(int level, string kind, Rng rng)
    {
        if (kind == TargetStyles.Sand) return GoalEntry.Sand(level);
        if (kind == TargetStyles.BugsDown) return GoalEntry.Bugs(level, rng.Int(GoalTableFigures.Nuko.MinLadybugs, GoalTableFigures.Nuko.MaxLadybugs + 1));
        var figures = Figures(kind);
        var pattern = OrderKinds.Find(kind)!.Pattern;
        int? T(int slot)
        {
            if (!pattern.Uses(slot)) return null;
            // A slot without a range of its own borrows the kind's first range.
            var range = figures.Ranges.FirstOrDefault(r => r.Slot == slot) ?? figures.Ranges[0];
            return rng.Int(range.Min, range.Max + 1);
        }
        var t1 = T(1);
        var t2 = T(2);
        // Linked slots must end up equal, so this and the next two lines copy t2 over separately
        // drawn values.
        var t3 = pattern == SlotPattern.ThreeSlots ? t2 : T(3);
        if (figures.Same == SameTargets.AllThree) (t1, t3) = (t2, t2);
        if (figures.Same == SameTargets.Slots2And3) t3 = t2;
        return GoalEntry.Orders(level, kind, t1, t2, t3);
    }

    private static int? Slot(GoalEntry e, int slot) => slot switch { 1 => e.TargetOrders, 2 => e.TargetOrders2, _ => e.TargetOrders3 };

    /// <summary>
    /// The linked cases come first, so setting one slot also sets its partners. The result is a
    /// copy that the caller must store back in the dictionary.
    /// </summary>
    private static GoalEntry WithSlot(GoalEntry e, int slot, int value, SameTargets same) => (slot, same) switch
    {
        (_, SameTargets.AllThree) => e with { TargetOrders = value, TargetOrders2 = value, TargetOrders3 = value },
        (2 or 3, SameTargets.Slots2And3) => e with { TargetOrders2 = value, TargetOrders3 = value },
        (1, _) => e with { TargetOrders = value },
        (2, _) => e with { TargetOrders2 = value },
        _ => e with { TargetOrders3 = value },
    };

    /// <summary>
    /// Handles one range of one order kind, trying the minimum and then the maximum. It refreshes
    /// own after each change, since Alone counts holders in that list and must see the current
    /// rows.
    /// </summary>
    private static void ReachEnds(Dictionary<int, GoalEntry> rows, List<(int Level, string Kind)> placeholders, OrderKindFigures figures, TargetRange range, IReadOnlyList<LevelPlan> plans)
    {
        var own = rows.Values.Where(e => e.TargetStyle == TargetStyles.Orders && e.OrderItems == figures.Kind).ToList();
        if (own.Count == 0) return;
        var spare = placeholders.Where(p => p.Kind == figures.Kind).Select(p => p.Level).ToList();
        foreach (var end in new[] { range.Min, range.Max })
        {
            if (own.Any(e => Slot(e, range.Slot) == end)) continue;
            // A spare row may take the end unless it alone holds the other end.
            bool Alone(int level) => Slot(rows[level], range.Slot) is { } v && (v == range.Min || v == range.Max)
                                     && own.Count(e => Slot(e, range.Slot) == v) == 1;
            // Levels start above 0, so the default 0 means that no spare row was found.
            var free = spare.FirstOrDefault(l => !Alone(l));
            if (free != 0)
            {
                rows[free] = WithSlot(rows[free], range.Slot, end, figures.Same);
                // A row that has just taken one end must not be given the other.
                spare.Remove(free);
                own = rows.Values.Where(e => e.TargetStyle == TargetStyles.Orders && e.OrderItems == figures.Kind).ToList();
                continue;
            }
            // No placeholder row left: the designed level nearest to the end takes it, where its board does
            // not fix that target.
            var boundToBoard = range.What == "stones" || figures.Kind is OrderKinds.Cups or OrderKinds.Emerald;
            if (boundToBoard) throw new InvalidOperationException($"no goal row of {figures.Kind} reaches the target {end}, and the boards fix it");
            // Rows with a preset Entry stay as they are. Indexing by Level - 1 relies on plans
            // being in level order from 1.
            var nearest = own.Where(e => e.Level <= ClassicLevelFigures.LastDesigned && plans[e.Level - 1].Entry is null)
                .OrderBy(e => Math.Abs((Slot(e, range.Slot) ?? 0) - end)).First();
            rows[nearest.Level] = WithSlot(nearest, range.Slot, end, figures.Same);
            own = rows.Values.Where(e => e.TargetStyle == TargetStyles.Orders && e.OrderItems == figures.Kind).ToList();
        }
    }

    /// <summary>
    /// Unlike ReachEnds, this changes placeholder rows only, and First throws when none is left
    /// with a count strictly between the limits.
    /// </summary>
    private static void ReachLadybugEnds(Dictionary<int, GoalEntry> rows, List<(int Level, string Kind)> placeholders)
    {
        var bugs = rows.Values.Where(e => e.TargetStyle == TargetStyles.BugsDown).ToList();
        var spare = placeholders.Where(p => p.Kind == TargetStyles.BugsDown).Select(p => p.Level).ToList();
        foreach (var end in new[] { GoalTableFigures.Nuko.MinLadybugs, GoalTableFigures.Nuko.MaxLadybugs })
        {
            if (bugs.Any(e => e.BugsNeeded == end)) continue;
            // The var pattern matches every value and just names it; rows already at either limit
            // are passed over so that neither end is lost.
            var free = spare.First(l => rows[l].BugsNeeded is var n && n != GoalTableFigures.Nuko.MinLadybugs && n != GoalTableFigures.Nuko.MaxLadybugs);
            rows[free] = GoalEntry.Bugs(free, end);
            spare.Remove(free);
            bugs = rows.Values.Where(e => e.TargetStyle == TargetStyles.BugsDown).ToList();
        }
    }
}
