using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// Brings the goal rows to the design's counts per goal kind and order kind, each kind first used on its own
/// level, while every board still serves its goal. Goals move between levels along chains (a level gives
/// its goal to another board that serves it and takes one its own board serves) until every count is met.
/// Where no chain is left, a board is changed for a goal: a lawn laid over the plain cells of its middle rows,
/// or the pieces only one goal counts taken off; boards the classic table plays come last, and only while
/// enough of them stay for the table to share. The levels past the last one play reaches keep the all-1
/// layout and take whatever goal is left over.
/// </summary>
public static class GlimRowGoalCounts
{
    private static readonly int[] Tutorial = [1, 2, 3, 4, 6, 9, 25, 34, 111, 233, 851];
    private static readonly int[] Kept = [1, 2, 3, 6, 10, 32, 34, 297];
    private static readonly int[] OnlyOneGoalCounts = [9, 5, 109, 3, 29, 85, 86, 87];
    private const int LawnCode = 7, FirstLawnRow = 2, LastLawnRow = 6, FewestLawnCells = 6;

    private sealed record Option(string Kind, LevelRecord Board, GoalEntry Goal, int Change);

    private static string KindOf(GoalEntry g) => g.TargetStyle == TargetStyles.Orders ? g.OrderItems! : g.TargetStyle;

    private static string Key(IEnumerable<int> layer) => string.Join(",", layer);

    private static string Key3(LevelRecord r) => Key(r.Tiles) + "/" + Key(r.Floor) + "/" + Key(r.Cells);

    private const int ClassicCost = 4, ClassicMargin = 10;

    /// <param name="measure">What the tester found when it last played the table; the rows it could not win are eased.</param>
    public static IReadOnlyList<string> Apply(Dictionary<int, LevelRecord> boards, Dictionary<int, GoalEntry> goals, LevelTable classic, Rng rng,
        GlimRowTesterMeasure measure)
    {
        var figures = GoalTableFigures.GlimRowPardolo;
        var quota = figures.PerOrderKind.Where(k => k.Entries > 0).ToDictionary(k => k.Kind, k => k.Entries);
        quota[TargetStyles.Sand] = figures.LevelsPerStyle[TargetStyles.Sand];
        quota[TargetStyles.BugsDown] = figures.LevelsPerStyle[TargetStyles.BugsDown];
        var first = figures.PerOrderKind.Where(k => k.FirstLevel is not null).ToDictionary(k => k.Kind, k => k.FirstLevel!.Value);
        first[TargetStyles.BugsDown] = figures.FirstLadybugLevel;
        var kinds = quota.Keys.ToList();
        var fixedRows = figures.FixedRows.Select(r => r.Level).ToHashSet();
        var locked = fixedRows.Concat(Tutorial).Concat(GlimRowSharing.AllThreeAlike).ToHashSet();
        // The plain boards keep a goal plain fruits serve.
        foreach (int level in GlimRowSharing.AllThreeAlike.Where(l => KindOf(goals[l]) is not (OrderKinds.OrangeFruit or OrderKinds.Striped)))
            goals[level] = GoalEntry.Orders(level, OrderKinds.OrangeFruit, 30 + 5 * rng.Int(0, 8), null, null);

        var classicKeys = classic.Levels.Select(l => Key3(classic.RecordFor(l)!)).ToHashSet();
        bool Changeable(int level) =>
            level <= 1100 && !GlimRowGenerator.IsAllOnes(level) && !locked.Contains(level) && !Kept.Contains(level) && !GlimRowSharing.AllThreeAlike.Contains(level);
        // A board the classic table plays is changed last, and only as far as enough of them stay to share.
        bool Classic(int level) => classicKeys.Contains(Key3(boards[level]));

        var levels = goals.Keys.OrderBy(l => l).ToList();
        int classicSpare = levels.Count(l => classic.RecordFor(l) is { } c && c.SameLayoutAs(boards[l])) - GlimRowSharing.SameAsClassic - ClassicMargin;
        var options = new Dictionary<int, List<Option>>();
        var current = new Dictionary<int, Option>();
        foreach (int level in levels)
        {
            var own = new Option(KindOf(goals[level]), boards[level], goals[level], 0);
            current[level] = own;
            var list = new List<Option> { own };
            options[level] = list;
            if (locked.Contains(level)) continue;
            bool pastPlay = level > GlimRowGenerator.LastPlayed;
            var variants = new List<LevelRecord> { boards[level] };
            if (!pastPlay && Changeable(level))
            {
                var stripped = Stripped(boards[level]);
                if (stripped is not null && !stripped.Cells.SequenceEqual(stripped.Tiles)) variants.Add(stripped);
                foreach (var v in variants.ToList())
                    if (WithLawn(v) is { } lawned) variants.Add(lawned);
            }
            for (int v = 0; v < variants.Count; v++)
                foreach (var kind in kinds)
                {
                    if (first.TryGetValue(kind, out var f) && level < f) continue;
                    if (v == 0 && kind == own.Kind) continue;
                    if (MakeGoal(level, kind, variants[v], figures, rng, pastPlay) is not { } goal) continue;
                    if (!pastPlay && GlimRowGenerator.Faulty(level, variants[v], goal)) continue;
                    list.Add(new Option(kind, variants[v], goal, v == 0 ? 0 : Classic(level) ? v + ClassicCost : v));
                }
        }

        var unmet = new List<string>();
        // The fewest boxes stand on a board that has them; levels past play carry the ends no board reaches: the most boxes, the most ladybugs.
        var cupsRange = figures.PerOrderKind.First(k => k.Kind == OrderKinds.Cups).Ranges[0];
        if (levels.Where(l => !locked.Contains(l) && l >= first[OrderKinds.Cups] && l <= GlimRowGenerator.LastPlayed)
                .Select(l => options[l].FirstOrDefault(o => o.Kind == OrderKinds.Cups && o.Change == 0 && o.Goal.TargetOrders == cupsRange.Min))
                .FirstOrDefault(o => o is not null) is { } fewest)
        {
            current[fewest.Goal.Level] = fewest;
            locked.Add(fewest.Goal.Level);
        }
        foreach (var end in PastPlayEnds(figures))
        {
            current[end.Level] = new Option(KindOf(end), boards[end.Level], end, 0);
            locked.Add(end.Level);
        }
        // Goals move between boards as they stand first; only then may a board change.
        int maxChange = 3;
        // Each kind's first level takes that kind, and no level before it keeps it.
        foreach (var (kind, level) in first)
        {
            if (!current.ContainsKey(level) || current[level].Kind == kind) { locked.Add(level); continue; }
            var take = options[level].Where(o => o.Kind == kind).MinBy(o => o.Change);
            if (take is null) { unmet.Add($"level {level} cannot take the first goal {kind}: its board does not serve it"); continue; }
            current[level] = take;
            locked.Add(level);
        }
        foreach (int level in levels.Where(l => !locked.Contains(l)))
            if (first.TryGetValue(current[level].Kind, out var f) && level < f)
                current[level] = options[level].Where(o => o.Kind != current[level].Kind).MinBy(o => o.Change) ?? current[level];

        var used = current.Values.Select(o => Key3(o.Board)).ToHashSet();
        // Boards whose floor no other record shares are changed first: their floor goes as the lawn comes.
        var floorUses = boards.Values.GroupBy(b => Key(b.Floor)).ToDictionary(g => g.Key, g => g.Count());
        var searchOrder = levels.OrderBy(l => floorUses[Key(boards[l].Floor)] == 1 ? 0 : 1).ThenBy(l => l).ToList();
        bool Allowed(int level, Option o) => o.Change <= maxChange && !(first.TryGetValue(o.Kind, out var f) && level < f)
            && (o.Change == 0 || (!used.Contains(Key3(o.Board)) && (o.Change < ClassicCost || classicSpare > 0)));
        void Take(int level, Option o)
        {
            if (current[level].Change >= ClassicCost) classicSpare++;
            if (o.Change >= ClassicCost) classicSpare--;
            used.Remove(Key3(current[level].Board));
            used.Add(Key3(o.Board));
            current[level] = o;
        }
        int Count(string kind) => current.Values.Count(o => o.Kind == kind);
        foreach (int allowed in new[] { 0, ClassicCost - 1, 2 * ClassicCost })
        {
            maxChange = allowed;
            foreach (var kind in kinds)
                while (Count(kind) < quota[kind] && Augment(kind)) { }

        }

        bool Augment(string deficit)
        {
            // Breadth first over kinds: a level of kind Y whose board serves X lets a goal pass from Y to X.
            var parent = new Dictionary<string, (string To, int Level)>();
            var queue = new Queue<string>([deficit]);
            var seen = new HashSet<string> { deficit };
            while (queue.Count > 0)
            {
                var to = queue.Dequeue();
                foreach (int level in searchOrder)
                {
                    if (locked.Contains(level)) continue;
                    var from = current[level].Kind;
                    if (seen.Contains(from) || !options[level].Any(o => o.Kind == to && Allowed(level, o))) continue;
                    seen.Add(from);
                    parent[from] = (to, level);
                    if (!quota.ContainsKey(from) || Count(from) > quota[from])
                    {
                        for (var k = from; k != deficit;)
                        {
                            var (target, l) = parent[k];
                            Take(l, options[l].Where(o => o.Kind == target && Allowed(l, o)).MinBy(o => o.Change)!);
                            k = target;
                        }
                        return true;
                    }
                    queue.Enqueue(from);
                }
            }
            return false;
        }

        foreach (var kind in kinds.Where(k => Count(k) != quota[k]))
            unmet.Add($"{Count(kind)} levels have the goal {kind}, the design has {quota[kind]}");

        foreach (var (level, option) in current)
        {
            goals[level] = option.Goal;
            boards[level] = new LevelRecord(boards[level].Moves, boards[level].TargetScore, option.Board.Tiles, option.Board.Floor, option.Board.Cells);
        }
        FixSpans(goals, figures, fixedRows.Concat(Tutorial).ToHashSet(), unmet);
        var (spanned, kept) = (fixedRows.Concat(Tutorial).ToHashSet(), GlimRowSharing.AllThreeAlike.ToHashSet());
        int MovesFor(int level) => GlimRowNumbers.FixedMoves.TryGetValue(level, out var m) ? m : GlimRowGenerator.IsAllOnes(level) ? boards[level].Moves : MostMovesDealt;
        SwapStoneGoals(goals, figures, spanned.Concat(kept).ToHashSet(), measure, MovesFor, (level, goal) => !GlimRowGenerator.Faulty(level, boards[level], goal));
        Ease(goals, figures, spanned, kept, measure, MovesFor, unmet);
        return unmet;
    }

    /// <summary>
    /// Goals set on levels past play before the counts are met, each carrying a highest target no level in play reaches
    /// in its moves: the most boxes, the most ladybugs, and the most of the orders the all-1 boards play reaches take,
    /// which would otherwise fall on the last of those boards.
    /// </summary>
    public static IEnumerable<GoalEntry> PastPlayEnds(GoalTableFigures figures)
    {
        int Most(string kind) => figures.PerOrderKind.First(k => k.Kind == kind).Ranges[0].Max;
        return
        [
            GoalEntry.Orders(1199, OrderKinds.Cups, Most(OrderKinds.Cups), null, null), GoalEntry.Bugs(1198, figures.MaxLadybugs),
            GoalEntry.Orders(1191, OrderKinds.OrangeFruit, Most(OrderKinds.OrangeFruit), null, null),
            GoalEntry.Orders(1190, OrderKinds.Striped, Most(OrderKinds.Striped), null, null),
        ];
    }

    /// <summary>The most moves the table deals a level whose moves it does not fix.</summary>
    public const int MostMovesDealt = 46;

    /// <summary>The share of its moves a level may be expected to need for a range's highest target, the rest kept for the guess being short.</summary>
    private const double ReadyEnough = 0.8;

    /// <summary>
    /// Rows the tester won within the moves their level can get keep the targets it played them with; rows it did not
    /// win within them are eased from those targets, the further the more moves it needed over them, down to their
    /// kind's least target. Targets a board fixes (stones, boxes) stay as the board has them, and so does a highest
    /// target only one row carries. A range end no row keeps after that goes to the row the tester's moves show
    /// readiest to carry it.
    /// </summary>
    /// <param name="spanned">Rows whose targets stay, though they count for the ranges.</param>
    /// <param name="kept">Rows that neither keep played targets nor are eased.</param>
    /// <param name="movesFor">The moves a level can get.</param>
    public static void Ease(Dictionary<int, GoalEntry> goals, GoalTableFigures figures, IReadOnlySet<int> spanned, IReadOnlySet<int> kept,
        GlimRowTesterMeasure measure, Func<int, int> movesFor, List<string> unmet)
    {
        foreach (int level in goals.Keys.Where(l => l <= GlimRowGenerator.LastPlayed && !spanned.Contains(l) && !kept.Contains(l)).Order().ToList())
        {
            var goal = goals[level];
            if (goal.TargetStyle != TargetStyles.Orders || !measure.Played.TryGetValue(level, out var played)
                || played.TargetStyle != TargetStyles.Orders || measure.Need(level, KindOf(played)) is not { } need) continue;
            var k = figures.PerOrderKind.FirstOrDefault(p => p.Kind == goal.OrderItems);
            // A row played with another goal, or with other stones or boxes than the board now has, was not measured.
            if (k is null || played.OrderItems != k.Kind || !k.Ranges.All(r => Value(played, r.Slot) is { } v && v >= r.Min && v <= r.Max
                    && (!BoardFixed(r, k) || Value(goal, r.Slot) == v))) continue;
            int moves = movesFor(level);
            var eased = played;
            if (need > moves)
            {
                double share = need == GlimRowTesterMeasure.Unwon ? 0 : (double)moves / need;
                foreach (var range in k.Ranges.Where(r => !BoardFixed(r, k)))
                {
                    int target = Value(played, range.Slot)!.Value, step = range.Max - range.Min >= 30 ? 5 : 1;
                    // The one row that carries the highest target keeps it, moving it would only make another row too hard,
                    // unless a level past play takes the kind: that one carries it.
                    if (target == range.Max && measure.Played.Values.Count(p => p.OrderItems == k.Kind && Value(p, range.Slot) == range.Max) == 1
                        && !goals.Values.Any(g => g.Level > GlimRowGenerator.LastPlayed && g.OrderItems == k.Kind)) continue;
                    int lower = Math.Max(range.Min, (int)(target * share * share) / step * step);
                    if (lower < target) eased = Set(eased, k, range.Slot, lower);
                }
            }
            goals[level] = eased;
        }
        // The highest target goes where the tester needed the fewest moves for it, counted from the target it played.
        double Readiness(GoalEntry g, TargetRange range) =>
            measure.Played.TryGetValue(g.Level, out var played) && played.OrderItems == g.OrderItems && measure.Need(g.Level, KindOf(played)) is { } need
            && need != GlimRowTesterMeasure.Unwon && Value(played, range.Slot) is > 0 and var v
                ? (double)need * range.Max / v / movesFor(g.Level) : double.MaxValue;
        FixSpans(goals, figures, spanned, unmet, Readiness);
    }

    /// <summary>The stone goals that ask for more than the stones, and so may give way to the plain stone goal.</summary>
    private static readonly string[] StonesAndMore = [OrderKinds.GnomesRedYellow, OrderKinds.GnomesAndOrange];

    /// <summary>
    /// A stone goal that asks for more than its board's stones, at its least targets and still past the moves its level
    /// can get, changes places with the plain stone goal of the level the tester won with the most moves to spare whose
    /// board serves it (each board keeps its own stones, the other targets at their least). Levels the tester played
    /// so changed stay so, paired in level order.
    /// </summary>
    /// <param name="locked">Levels whose goals stay.</param>
    public static void SwapStoneGoals(Dictionary<int, GoalEntry> goals, GoalTableFigures figures, IReadOnlySet<int> locked, GlimRowTesterMeasure measure,
        Func<int, int> movesFor, Func<int, GoalEntry, bool> serves)
    {
        var gnomes = figures.PerOrderKind.First(k => k.Kind == OrderKinds.Gnomes);
        var open = goals.Keys.Where(l => l <= GlimRowGenerator.LastPlayed && !locked.Contains(l)).Order().ToList();
        string? Played(int level) => measure.Played.TryGetValue(level, out var p) ? p.OrderItems : null;
        int? Stones(GoalEntry g) => figures.PerOrderKind.FirstOrDefault(k => k.Kind == g.OrderItems)?.Ranges.FirstOrDefault(r => r.What == "stones") is { } r ? Value(g, r.Slot) : null;
        GoalEntry? As(int level, OrderKindFigures k)
        {
            var stones = k.Ranges.First(r => r.What == "stones");
            if (Stones(goals[level]) is not { } n || n < stones.Min || n > stones.Max || k.FirstLevel > level) return null;
            var row = Set(Least(level, k), k, stones.Slot, n);
            return serves(level, row) ? row : null;
        }
        // A row that alone holds an end of one of its kind's ranges keeps its goal.
        bool Spare(int level)
        {
            var k = figures.PerOrderKind.First(f => f.Kind == goals[level].OrderItems);
            var rows = goals.Values.Where(g => g.OrderItems == k.Kind).ToList();
            return k.Ranges.All(r => new[] { r.Min, r.Max }.All(end => Value(goals[level], r.Slot) != end || rows.Count(g => Value(g, r.Slot) == end) > 1));
        }
        void Swap(int hard, int easy)
        {
            var k = figures.PerOrderKind.First(f => f.Kind == goals[hard].OrderItems);
            (goals[hard], goals[easy]) = (As(hard, gnomes)!, As(easy, k)!);
        }
        foreach (var kind in StonesAndMore)
        {
            var k = figures.PerOrderKind.First(f => f.Kind == kind);
            var hard = open.Where(l => goals[l].OrderItems == kind && Played(l) == OrderKinds.Gnomes).ToList();
            var easy = open.Where(l => goals[l].OrderItems == OrderKinds.Gnomes && Played(l) == kind).ToList();
            foreach (var (h, e) in hard.Zip(easy).Where(p => As(p.First, gnomes) is not null && As(p.Second, k) is not null).ToList()) Swap(h, e);
            foreach (int level in open.Where(l => goals[l].OrderItems == kind && Played(l) == kind).ToList())
            {
                var played = measure.Played[level];
                if (measure.Need(level, kind) is not { } need || need <= movesFor(level) || Value(played, k.Ranges.First(r => r.What != "stones").Slot)
                    != k.Ranges.First(r => r.What != "stones").Min || !Spare(level) || As(level, gnomes) is null) continue;
                double Slack(int l) => measure.Need(l, OrderKinds.Gnomes) is { } n && n != GlimRowTesterMeasure.Unwon ? (double)n / movesFor(l) : double.MaxValue;
                var partner = open.Where(l => goals[l].OrderItems == OrderKinds.Gnomes && Played(l) == OrderKinds.Gnomes && Slack(l) <= ReadyEnough / 2 && Spare(l))
                    .OrderBy(Slack).ThenBy(l => l).FirstOrDefault(l => As(l, k) is not null);
                if (partner != 0) Swap(level, partner);
            }
        }
    }

    private static GoalEntry Least(int level, OrderKindFigures k) =>
        k.Ranges.Aggregate(GoalEntry.Orders(level, k.Kind, null, null, null), (g, r) => Set(g, k, r.Slot, r.Min));

    private static bool BoardFixed(TargetRange range, OrderKindFigures k) => range.What == "stones" || k.Kind == OrderKinds.Cups;

    private static int? Value(GoalEntry g, int slot) => slot switch { 1 => g.TargetOrders, 2 => g.TargetOrders2, _ => g.TargetOrders3 };

    /// <summary>
    /// A goal of the kind for the board; none when the board's stones or boxes fall outside the kind's ranges. Other
    /// targets are drawn from the lowest third of their range, so a goal a board takes over stays within its moves.
    /// </summary>
    public static GoalEntry? GoalFor(int level, string kind, LevelRecord board, Rng rng) =>
        MakeGoal(level, kind, board, GoalTableFigures.GlimRowPardolo, rng, pastPlay: false) is { } goal
        && !GlimRowGenerator.Faulty(level, board, goal) ? goal : null;

    private static GoalEntry? MakeGoal(int level, string kind, LevelRecord board, GoalTableFigures figures, Rng rng, bool pastPlay)
    {
        if (kind == TargetStyles.Sand) return GoalEntry.Sand(level);
        if (kind == TargetStyles.BugsDown)
        {
            int bugs = pastPlay ? 1 + rng.Int(0, 12) : board.Cells.Count(c => c == 9);
            return bugs >= figures.MinLadybugs && bugs <= figures.MaxLadybugs ? GoalEntry.Bugs(level, bugs) : null;
        }
        var k = figures.PerOrderKind.First(p => p.Kind == kind);
        int?[] slots = new int?[4];
        foreach (var range in k.Ranges)
        {
            int value = range.What == "stones" ? board.Floor.Count(ClassicLevelFigures.Moon.Matches)
                : kind == OrderKinds.Cups ? board.Cells.Count(ClassicLevelFigures.Box.Matches)
                : range.Min + 5 * rng.Int(0, (range.Max - range.Min) / 15 + 1);
            if (pastPlay && (range.What == "stones" || kind == OrderKinds.Cups)) value = range.Min + rng.Int(0, range.Max - range.Min + 1);
            if (value < range.Min || value > range.Max) return null;
            slots[range.Slot] = value;
        }
        if (k.Same == SameTargets.Slots2And3) slots[3] = slots[2];
        if (k.Same == SameTargets.AllThree) slots[2] = slots[3] = slots[1];
        return GoalEntry.Orders(level, kind, slots[1], slots[2], slots[3]);
    }

    /// <summary>
    /// Every target range used from end to end: its lowest value on the kind's earliest free level, its highest on a
    /// level past play where there is one (it plays no board), else on the latest.
    /// </summary>
    /// <remarks>Targets a board fixes (stones, boxes, ladybugs) can only be moved on the levels past play, which have no board of their own.</remarks>
    /// <param name="readiness">How ill a level in play would carry a range's highest target; levels past play carry it first.</param>
    private static void FixSpans(Dictionary<int, GoalEntry> goals, GoalTableFigures figures, IReadOnlySet<int> locked, List<string> unmet,
        Func<GoalEntry, TargetRange, double>? readiness = null)
    {
        foreach (var k in figures.PerOrderKind)
            foreach (var range in k.Ranges)
            {
                bool boardFixed = BoardFixed(range, k);
                var entries = goals.Values.Where(g => g.TargetStyle == TargetStyles.Orders && g.OrderItems == k.Kind).OrderBy(g => g.Level).ToList();
                int? Value(GoalEntry g) => GlimRowGoalCounts.Value(g, range.Slot);
                var free = entries.Where(g => !locked.Contains(g.Level) && (!boardFixed || g.Level > GlimRowGenerator.LastPlayed)).ToList();
                bool hasMin = entries.Any(g => Value(g) == range.Min), hasMax = entries.Any(g => Value(g) == range.Max);
                if (free.Count < (hasMin ? 0 : 1) + (hasMax ? 0 : 1))
                {
                    var finding = $"the {range.What} of {k.Kind} cannot span {range.Min} to {range.Max}: too few levels to set them on";
                    if (!unmet.Contains(finding)) unmet.Add(finding);
                    continue;
                }
                // An entry that alone holds the other end keeps it.
                bool Spare(GoalEntry g, int end) => Value(goals[g.Level]) != end || entries.Count(e => Value(goals[e.Level]) == end) > 1;
                if (!hasMin && free.FirstOrDefault(g => Spare(g, range.Max)) is { } low) goals[low.Level] = Set(goals[low.Level], k, range.Slot, range.Min);
                // Of the levels in play, the latest that looks able to carry it with moves to spare, else the readiest.
                double Ready(GoalEntry g) => readiness?.Invoke(g, range) ?? 0;
                if (!hasMax && free.OrderBy(g => g.Level > GlimRowGenerator.LastPlayed ? 0 : 1).ThenBy(g => Ready(g) <= ReadyEnough ? 0 : Ready(g))
                        .ThenByDescending(g => g.Level).FirstOrDefault(g => Spare(g, range.Min)) is { } high)
                    goals[high.Level] = Set(goals[high.Level], k, range.Slot, range.Max);
            }
    }

    /// <summary>The row with one slot's target set, and the slots its kind keeps alike set with it.</summary>
    internal static GoalEntry Set(GoalEntry g, OrderKindFigures k, int slot, int value)
    {
        g = slot switch { 1 => g with { TargetOrders = value }, 2 => g with { TargetOrders2 = value }, _ => g with { TargetOrders3 = value } };
        if (k.Same == SameTargets.Slots2And3) g = g with { TargetOrders3 = g.TargetOrders2 };
        if (k.Same == SameTargets.AllThree) g = g with { TargetOrders2 = g.TargetOrders, TargetOrders3 = g.TargetOrders };
        return g;
    }

    /// <summary>The board with a one-layer lawn over the plain cells of its middle rows; none when too few cells are plain.</summary>
    private static LevelRecord? WithLawn(LevelRecord board)
    {
        // The rest of a plain floor is written plain, so boards of one shape come to share their lawn layer.
        var floor = board.Floor.Select((v, i) => !ClassicLevelFigures.IsPlainFloor(v) ? v : board.Tiles[i] == 1 ? 1 : 0).ToArray();
        var lawn = Enumerable.Range(0, LevelRecord.LayerLength)
            .Where(i => i / 9 >= FirstLawnRow && i / 9 <= LastLawnRow && board.Tiles[i] == 1 && board.Cells[i] == 1 && ClassicLevelFigures.IsPlainFloor(board.Floor[i])).ToList();
        if (lawn.Count < FewestLawnCells) return null;
        foreach (int i in lawn) floor[i] = LawnCode;
        return new LevelRecord(board.Moves, board.TargetScore, board.Tiles, floor, board.Cells);
    }

    /// <summary>The board without the pieces only one goal counts (ladybugs, butterflies, flowers, pots, honey jars), plain fruits in their place.</summary>
    private static LevelRecord? Stripped(LevelRecord board)
    {
        if (!board.Cells.Any(c => OnlyOneGoalCounts.Contains(c))) return null;
        var cells = board.Cells.Select((c, i) => OnlyOneGoalCounts.Contains(c) ? 1 : c).ToArray();
        return new LevelRecord(board.Moves, board.TargetScore, board.Tiles, board.Floor, cells);
    }
}
