using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Boards;

namespace NukoFarm.LevelGenerator.Planning;

/// <summary>
/// Gives every designed level its moves. The move counts are the design's: how many levels have each
/// count is fixed here so that the bands, the most frequent counts, the mean and the median come out as
/// the design states; each block of a hundred levels receives an even share of them, and within a block
/// the levels that ask more of the player (bigger goals, more blockers, thicker lawn) get more moves.
/// </summary>
public static class MovesPlanner
{
    /// <summary>Levels per move count over the designed levels.</summary>
    public static readonly IReadOnlyDictionary<int, int> LevelsPerMoves = new Dictionary<int, int>
    {
        [2] = 1, [5] = 1, [10] = 1, [12] = 2, [14] = 1, [15] = 1,
        [16] = 4, [17] = 3, [18] = 4, [19] = 4, [20] = 40,
        [21] = 16, [22] = 22, [23] = 20, [24] = 22, [25] = 83,
        [26] = 18, [27] = 18, [28] = 60, [29] = 19, [30] = 188,
        [31] = 20, [32] = 74, [33] = 24, [34] = 25, [35] = 123,
        [36] = 16, [37] = 17, [38] = 49, [39] = 20, [40] = 124,
        [41] = 15, [42] = 18, [43] = 16, [44] = 18, [45] = 50,
        [46] = 4, [47] = 3, [48] = 5, [49] = 3, [50] = 5,
        [52] = 1, [53] = 1, [55] = 1,
    };

    /// <summary>Levels whose moves the design gives: the copied records with their own, and a few more.</summary>
    public static readonly IReadOnlyDictionary<int, int> Fixed = new Dictionary<int, int>(
        Samples.Records.Select(kv => KeyValuePair.Create(kv.Key, kv.Value.Moves)))
    {
        [2] = 12, [3] = 12, [4] = 15, [5] = 18, [6] = 16,
        [ClassicLevelFigures.MinMovesLevel] = ClassicLevelFigures.MinMoves, [ClassicLevelFigures.MaxMovesLevel] = ClassicLevelFigures.MaxMoves,
        // The versus table takes these two levels' records swapped, with these moves.
        [1036] = Game.Levels.VersusTable.Validation.VersusLevelFigures.ClassicMovesOf1036,
        [1055] = Game.Levels.VersusTable.Validation.VersusLevelFigures.ClassicMovesOf1055,
    };

    public static void Plan(IReadOnlyList<LevelPlan> plans, IReadOnlyDictionary<int, BuiltLevel> built, Rng rng)
    {
        var pool = LevelsPerMoves.SelectMany(kv => Enumerable.Repeat(kv.Key, kv.Value)).ToList();
        foreach (var (level, moves) in Fixed)
        {
            plans[level - 1].Moves = moves;
            pool.Remove(moves);
        }
        pool.Sort();

        // Deal the sorted counts to the blocks in turn, each in proportion to its open levels, so every
        // block gets the whole spread of counts.
        var blocks = plans.Where(p => !Fixed.ContainsKey(p.Level)).GroupBy(p => (p.Level - 1) / 100).OrderBy(g => g.Key).Select(g => g.ToList()).ToList();
        var dealt = blocks.Select(_ => new List<int>()).ToList();
        var credit = new double[blocks.Count];
        var total = blocks.Sum(b => b.Count);
        foreach (var moves in pool)
        {
            for (var i = 0; i < blocks.Count; i++) credit[i] += (double)blocks[i].Count / total;
            var best = Enumerable.Range(0, blocks.Count).Where(i => dealt[i].Count < blocks[i].Count).OrderByDescending(i => credit[i]).First();
            dealt[best].Add(moves);
            credit[best] -= 1;
        }
        for (var i = 0; i < blocks.Count; i++)
        {
            var ranked = blocks[i].OrderBy(p => Demand(p, built[p.Level]) * Shares.Noise(rng, 0.15)).ToList();
            var values = dealt[i].Order().ToList();
            for (var j = 0; j < ranked.Count; j++) ranked[j].Moves = values[j];
        }
    }

    /// <summary>The hits a piece needs before it is gone: its layers, or 1.</summary>
    private static int Hits(int code) => code switch
    {
        15 => 1, 16 => 2, 30 => 3, 31 => 4, 32 => 5, 33 => 6,
        >= 111 and <= 116 => code - 110,
        10 or 108 => 1, 11 => 2, 12 => 3,
        >= 81 and <= 84 => code - 80,
        882 => 2, 883 => 3,
        0 or 1 or 21 or (>= 101 and <= 107) => 0,
        _ => 1,
    };

    /// <summary>How much a level asks of the player, for ranking levels within a block.</summary>
    private static double Demand(LevelPlan p, BuiltLevel b)
    {
        var tiles = b.Board.TileCells.ToList();
        var hits = tiles.Sum(c => Hits(b.Board.CellCode(c)));
        var boxHits = tiles.Sum(c => b.Board.CellCode(c) is 15 or 16 or (>= 30 and <= 33) ? Hits(b.Board.CellCode(c)) : 0);
        var lawnLayers = tiles.Sum(c => b.Board.Floor[c.Row, c.Col] switch { 7 => 1, 14 => 2, 24 or 15 => 3, _ => 0 });
        var d = 1.0 + tiles.Count / 81.0 + 1.5 * Math.Min(2.0, (double)hits / Math.Max(1, tiles.Count));
        d += p.Goal switch
        {
            TargetStyles.Sand => lawnLayers / 50.0,
            TargetStyles.BugsDown => 0.3 + 0.15 * b.Laid.GetValueOrDefault(Feature.Ladybug),
            // A points level gets moves by its target: the bigger the score, the more moves.
            TargetStyles.Points => 0.2 + (p.Entry?.TargetScore ?? 0) / 40000.0,
            TargetStyles.Versus => 0.6,
            OrderKinds.Cups => 0.3 + boxHits / 30.0,
            // Their least targets are large whatever the moves: 70 butterflies besides the stones, 20 chocolates besides the lawn.
            OrderKinds.GnomesAndBflies or OrderKinds.WaterChoco => 2.5,
            _ when GoalKinds.NeedsStones(p.Goal) => 0.3 + b.Laid.GetValueOrDefault(Feature.Moon) / 12.0,
            _ => 0.6 + lawnLayers / 90.0,
        };
        return d;
    }
}
