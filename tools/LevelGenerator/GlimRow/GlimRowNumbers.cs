using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// The moves and target scores of the GlimRow and Pardolo table, dealt out to the design's counts. While the
/// boards are made the moves keep the order of the classic boards' moves; once the boards stand, the same
/// moves are dealt again by what each level needs, as the level tester measured it. The targets fall on the
/// design's values.
/// </summary>
public static class GlimRowNumbers
{
    public static readonly IReadOnlyDictionary<int, int> FixedMoves = new Dictionary<int, int>
    {
        [1] = 7, [10] = 30, [32] = 26, [119] = 27, [297] = 2, [538] = 39, [659] = 30, [176] = 60, [179] = 60, [781] = 60, [786] = 60, [1201] = 60,
    };

    /// <summary>The moves of the designed levels, band by band: fewest, most and how many.</summary>
    private static readonly (int Low, int High, int Count)[] Bands =
    [
        (2, 2, 1), (7, 8, 2), (10, 19, 15), (20, 29, 302), (30, 33, 230), (34, 34, 45), (35, 39, 175), (40, 49, 284), (50, 59, 41), (60, 60, 5),
    ];

    public static readonly IReadOnlyDictionary<int, int> FixedTargets = new Dictionary<int, int>
    {
        [10] = 5000, [20] = 7500, [32] = 3000, [65] = 1000, [75] = 22000, [119] = 100000, [297] = 7500,
        [440] = 330000, [538] = 98000, [659] = 100000,
    };

    /// <summary>How many levels carry each target score.</summary>
    private static readonly (int Score, int Levels)[] TargetCounts =
    [
        (7500, 479), (3000, 74), (18000, 37), (97500, 14), (8000, 12), (10000, 10), (6000, 9), (9000, 8), (21000, 6), (40000, 4),
        (7000, 3), (12000, 3), (12500, 3), (30000, 3), (120000, 3),
        (5000, 2), (7800, 2), (25000, 2), (50000, 2), (75000, 2), (90000, 2), (100000, 2), (140000, 2),
        (1000, 1), (1200, 1), (2400, 1), (6500, 1), (11000, 1), (16000, 1), (20000, 1), (21500, 1), (22000, 1), (35000, 1),
        (37000, 1), (37500, 1), (40500, 1), (45000, 1), (55000, 1), (98000, 1), (115000, 1), (200000, 1), (330000, 1),
    ];

    public const int FirstTarget = 10, LastTarget = 800;

    /// <summary>Points levels keep the goal table's target, so they carry none of their own.</summary>
    private static readonly int[] NoTarget = [621];

    public static Dictionary<int, int> Moves(IReadOnlyDictionary<int, LevelRecord> boards, LevelTable classic)
    {
        var values = Bands.SelectMany(b => Enumerable.Range(0, b.Count).Select(i => b.Low + i * (b.High - b.Low + 1) / b.Count)).ToList();
        foreach (var m in FixedMoves.Values) values.Remove(m);
        values.Sort();
        var designed = GlimRowGenerator.Designed().Where(l => !FixedMoves.ContainsKey(l))
            .OrderBy(l => boards[l].Moves).ThenBy(l => l).ToList();
        var moves = new Dictionary<int, int>(FixedMoves);
        for (var i = 0; i < designed.Count; i++) moves[designed[i]] = values[i];
        return moves;
    }

    /// <summary>
    /// Of the boards the classic table plays under the same number, as many keep the classic moves as the
    /// design says: moves change places between two levels, nearest values first, so every count of moves stays.
    /// </summary>
    public static void MatchClassicMoves(Dictionary<int, int> moves, IReadOnlyDictionary<int, LevelRecord> boards, LevelTable classic, int count)
    {
        var open = GlimRowGenerator.Designed().Where(l => !FixedMoves.ContainsKey(l)).ToList();
        int? ClassicMoves(int l) => classic.RecordFor(l) is { } c && c.SameLayoutAs(boards[l]) ? c.Moves : null;
        bool Equal(int l) => ClassicMoves(l) == moves[l];
        int equal = GlimRowGenerator.Designed().Count(Equal);
        foreach (int level in open)
        {
            if (equal == count || ClassicMoves(level) is not { } wanted || Equal(level) != (equal > count)) continue;
            // Too few: this level takes its classic moves from another; too many: it gives them up for the nearest other value.
            var partner = open.Where(m => m != level && !Equal(m) && (equal < count ? moves[m] == wanted : moves[m] != wanted))
                .Where(m => ClassicMoves(m) != moves[level])
                .OrderBy(m => Math.Abs(moves[m] - moves[level])).ThenBy(m => Math.Abs(m - level)).FirstOrDefault();
            if (partner == 0) continue;
            (moves[level], moves[partner]) = (moves[partner], moves[level]);
            equal += equal < count ? 1 : -1;
        }
    }

    /// <summary>
    /// The moves of the finished boards dealt again by need, the same values and the same count of records
    /// that keep the classic moves (chosen among those the classic moves meet), so that as many levels as can
    /// be are given at least the moves they were won in. A level that may carry a gem stays on the side of the
    /// gem line it was measured on; levels play does not reach need nothing.
    /// </summary>
    public static void DealByNeed(Dictionary<int, LevelRecord> records, IReadOnlyDictionary<int, GoalEntry> goals, LevelTable classic,
        IReadOnlyDictionary<int, GlimRowNeeds.Measured> measured)
    {
        int? ClassicMoves(int l) => classic.RecordFor(l) is { } c && c.SameLayoutAs(records[l]) ? c.Moves : null;
        var open = GlimRowGenerator.Designed().Where(l => !FixedMoves.ContainsKey(l)).ToList();
        var played = open.Where(l => l <= GlimRowGenerator.LastPlayed).ToList();
        int fixedSame = FixedMoves.Keys.Count(l => records.ContainsKey(l) && ClassicMoves(l) == records[l].Moves);
        var dealt = Deal(open.ToDictionary(l => l, l => l <= GlimRowGenerator.LastPlayed ? measured[l].Need : 0), open.Select(l => records[l].Moves),
            open.Where(l => ClassicMoves(l) is not null).ToDictionary(l => l, l => ClassicMoves(l)!.Value), GlimRowSharing.SameMoves - fixedSame,
            played.Where(l => MayCarryGem(l, goals[l])).ToDictionary(l => l, l => WithinGemLine(l, measured[l].Moves)));
        foreach (var (level, moves) in dealt)
        {
            var r = records[level];
            records[level] = new LevelRecord(moves, r.TargetScore, r.Tiles, r.Floor, r.Cells);
        }
    }

    /// <summary>
    /// Levels measured within the gem line that no moves within it meet: they are dealt moves past it, and from then on
    /// measured there, with the gem they draw.
    /// </summary>
    public static readonly IReadOnlySet<int> AboveGemLine = new HashSet<int> { 57, 343, 446, 799, 1001 };

    /// <summary>Whether a level that may carry a gem is dealt moves within the gem line, having been played with <paramref name="playedMoves"/>.</summary>
    public static bool WithinGemLine(int level, int playedMoves) => playedMoves <= GlimRowNeeds.GemLine && !AboveGemLine.Contains(level);

    /// <summary>
    /// Whether the level draws a gem at set-up when it has more moves than the gem line. Levels up to 52 and
    /// those of ladybugs or emerald orders never do; the few others that never do are taken as if they might.
    /// </summary>
    private static bool MayCarryGem(int level, GoalEntry goal) =>
        level > 52 && goal.TargetStyle != TargetStyles.BugsDown && goal.OrderItems != OrderKinds.Emerald;

    /// <summary>
    /// Deals the values to the levels, one each: <paramref name="keepClassic"/> of the levels that play a classic
    /// board take its moves (those the classic moves meet first, wasting the fewest), the other such levels
    /// never; then by need, fewest first, each level the smallest value that meets it; the levels no value left
    /// meets take the largest left, the nearest to being met first, the never-won last. A level named in
    /// <paramref name="fewMoves"/> takes a value on its side of the gem line (true: at most the line), and no
    /// other level takes a value such a level still needs. Ties go by level.
    /// </summary>
    /// <param name="needs">Each level's need; null when no moves meet it.</param>
    public static Dictionary<int, int> Deal(IReadOnlyDictionary<int, int?> needs, IEnumerable<int> values, IReadOnlyDictionary<int, int> classicMoves,
        int keepClassic, IReadOnlyDictionary<int, bool>? fewMoves = null)
    {
        fewMoves ??= new Dictionary<int, bool>();
        var pool = values.Order().ToList();
        if (pool.Count != needs.Count) throw new ArgumentException($"{pool.Count} moves to deal to {needs.Count} levels");
        var moves = new Dictionary<int, int>();
        static bool Few(int value) => value <= GlimRowNeeds.GemLine;
        // What is left on each side of the line, and how many levels bound to that side still wait.
        int[] left = [pool.Count(v => !Few(v)), pool.Count(Few)], waiting = [fewMoves.Values.Count(f => !f), fewMoves.Values.Count(f => f)];
        void Give(int level, int index)
        {
            moves[level] = pool[index];
            left[Few(pool[index]) ? 1 : 0]--;
            if (fewMoves.TryGetValue(level, out var few)) waiting[few ? 1 : 0]--;
            pool.RemoveAt(index);
        }
        bool OnSide(int level, int value) => !fewMoves.TryGetValue(level, out var few) || few == Few(value);
        bool Fits(int level, int value) => fewMoves.ContainsKey(level)
            ? OnSide(level, value)
            : left[Few(value) ? 1 : 0] > waiting[Few(value) ? 1 : 0];
        bool Meets(int level, int value) => needs[level] is { } n && value >= n;
        int Waste(int level) => Meets(level, classicMoves[level]) ? classicMoves[level] - needs[level]!.Value : int.MaxValue;

        foreach (int level in classicMoves.Keys.OrderBy(Waste).ThenBy(l => l))
        {
            if (moves.Count == keepClassic) break;
            int i = pool.IndexOf(classicMoves[level]);
            if (i >= 0 && Fits(level, pool[i])) Give(level, i);
        }
        if (moves.Count != keepClassic) throw new InvalidOperationException($"only {moves.Count} of {keepClassic} levels can keep the classic moves");
        var kept = moves.Keys.ToHashSet();

        bool NotClassic(int level, int value) => !classicMoves.TryGetValue(level, out var c) || c != value;
        bool Allowed(int level, int value) => Fits(level, value) && NotClassic(level, value);
        var unmet = new List<int>();
        foreach (int level in needs.Keys.Where(l => !moves.ContainsKey(l)).OrderBy(l => needs[l] ?? int.MaxValue).ThenBy(l => l))
        {
            int i = pool.FindIndex(v => Meets(level, v) && Allowed(level, v));
            if (i >= 0) Give(level, i);
            else unmet.Add(level);
        }
        foreach (int level in unmet)
        {
            int i = pool.FindLastIndex(v => Allowed(level, v));
            if (i >= 0)
            {
                Give(level, i);
                continue;
            }
            // Only moves this level may not take are left: it takes another level's moves, on the same side of the
            // line, and that level one of the values left that serves it as well.
            var swap = moves.Keys.Where(u => !kept.Contains(u)).Order()
                .SelectMany(u => Enumerable.Range(0, pool.Count).Reverse().Select(j => (Other: u, Index: j)))
                .FirstOrDefault(s => Few(moves[s.Other]) == Few(pool[s.Index]) && Allowed(level, moves[s.Other])
                    && OnSide(s.Other, pool[s.Index]) && NotClassic(s.Other, pool[s.Index])
                    && (!Meets(s.Other, moves[s.Other]) || Meets(s.Other, pool[s.Index])));
            if (swap.Other == 0) throw new InvalidOperationException($"level {level} can be dealt none of the moves left");
            int taken = moves[swap.Other];
            moves[swap.Other] = pool[swap.Index];
            pool[swap.Index] = taken;
            Give(level, swap.Index);
        }
        return moves;
    }

    public static Dictionary<int, int> Targets(Rng rng)
    {
        var values = TargetCounts.SelectMany(t => Enumerable.Repeat(t.Score, t.Levels)).ToList();
        foreach (var t in FixedTargets.Values) values.Remove(t);
        var open = Enumerable.Range(FirstTarget, LastTarget - FirstTarget + 1)
            .Where(l => !FixedTargets.ContainsKey(l) && !NoTarget.Contains(l)).ToList();
        rng.Shuffle(open);
        // The last level of the range carries one, so the targets span the whole range.
        open.Remove(LastTarget);
        open.Insert(0, LastTarget);
        rng.Shuffle(values);
        var targets = new Dictionary<int, int>(FixedTargets);
        for (var i = 0; i < values.Count; i++) targets[open[i]] = values[i];
        return targets;
    }
}
