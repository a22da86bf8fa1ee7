using NukoFarm.Game.Levels.Table;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// The moves and target scores of the GlimRow and Pardolo table, dealt out to the design's counts: the moves
/// keep the order of the classic boards' moves (a board that needed more moves there gets at least as many
/// here), the targets fall on the design's values.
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
