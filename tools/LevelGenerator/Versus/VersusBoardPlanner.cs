using F = NukoFarm.Game.Levels.VersusTable.Validation.VersusLevelFigures;

namespace NukoFarm.LevelGenerator.Versus;

/// <summary>
/// Plans the versus boards the generator draws: their holes, water, blocks and symmetry, so that together
/// with the written-out and shared boards they meet the design's figures exactly.
/// </summary>
public static class VersusBoardPlanner
{
    /// <summary>Boards the generator does not draw: written out, or taken from the classic table.</summary>
    public static readonly IReadOnlySet<int> NotDrawn = new HashSet<int> { 1, 2, 7, 12, 13, 17, 21, 22, 43, 44, 49, 55 };

    /// <summary>Boards drawn as another board with blocks added.</summary>
    public static readonly IReadOnlyDictionary<int, int> WithBlocksOf = F.SameTilesAndFloor.ToDictionary(p => p.WithBlocks, p => p.Board);

    private static WaterGroup Ponds(int code, bool mirrored, int count = 1) => new(WaterShape.Pond(code), mirrored, count);

    /// <summary>Water the design gives board by board.</summary>
    private static readonly IReadOnlyDictionary<int, IReadOnlyList<WaterGroup>> ToldWater = new Dictionary<int, IReadOnlyList<WaterGroup>>
    {
        [3] = [Ponds(89, false)],
        [14] = [Ponds(89, true, 3)],
        [58] = [new(WaterShape.Across(3), true), new(WaterShape.Down(3), true), Ponds(93, true)],
    };

    /// <summary>Holes the design gives board by board, for the boards the generator draws.</summary>
    private static readonly IReadOnlyDictionary<int, int> ToldHoles = new Dictionary<int, int>
    {
        [3] = 1, [9] = 8, [14] = 6, [23] = 0, [29] = F.MostHoles, [58] = 14, [71] = F.MostHoles, [73] = F.MostHoles,
    };

    /// <summary>Water pieces for the boards whose water the design leaves open, as they come out mirrored or centred.</summary>
    private static readonly WaterGroup[] Menu =
    [
        Ponds(89, false), Ponds(89, true), Ponds(93, true), Ponds(934, false), Ponds(936, true),
        new(WaterShape.Pair, true), new(WaterShape.Pair, false), new(WaterShape.Across(2), true), new(WaterShape.Across(3), false),
        new(WaterShape.Down(3), false), new(WaterShape.Down(3), true), new(WaterShape.Lake, true),
    ];

    public static List<BoardPlan> Plan(Rng rng)
    {
        var drawn = Enumerable.Range(1, F.Boards).Where(b => !NotDrawn.Contains(b) && !WithBlocksOf.ContainsKey(b)).ToList();
        var holes = new Dictionary<int, int>(ToldHoles);

        // Boards with 8 or 12 holes: those already fixed, and as many more as the figure needs.
        var fixedHoles = new Dictionary<int, int> { [1] = 12, [2] = 12, [22] = 12, [44] = 12, [13] = 8, [55] = 8, [9] = 8 };
        var open = drawn.Where(b => !holes.ContainsKey(b)).ToList();
        rng.Shuffle(open);
        var more = F.EightOrTwelveHoleBoards - fixedHoles.Count;
        for (var i = 0; i < open.Count; i++)
        {
            var b = open[i];
            if (i < more) holes[b] = i % 2 == 0 ? 8 : 12;
            else
            {
                var h = 1 + (int)Math.Round(22 * Math.Pow(rng.Double(), 1.3));
                while (h is 8 or 12) h = rng.Int(1, F.MostHoles);
                holes[b] = h;
            }
        }

        var plans = new List<BoardPlan>();
        foreach (var b in drawn)
        {
            var symmetric = !F.AsymmetricBoards.Contains(b);
            var water = ToldWater.TryGetValue(b, out var told) ? told : F.WaterBoards.Contains(b) ? OpenWater(holes[b], symmetric, rng) : [];
            var blocksOnHoles = b == F.BlocksOnHolesBoard;
            var dry = !F.WaterBoards.Contains(b) && !F.OneLayoutBoards.Contains(b) && !F.Blocks.ContainsKey(b) ? DryHoleFloor.One : DryHoleFloor.Zero;
            plans.Add(new BoardPlan(b, holes[b], symmetric, water, F.Blocks.GetValueOrDefault(b), blocksOnHoles, dry));
        }
        return plans;
    }

    /// <summary>One to three kinds of water piece, no more cells than the board has holes and fewer codes than the widest mix.</summary>
    private static IReadOnlyList<WaterGroup> OpenWater(int holes, bool symmetric, Rng rng)
    {
        for (var tries = 0; ; tries++)
        {
            var kinds = rng.Int(1, 4);
            var groups = new List<WaterGroup>();
            for (var k = 0; k < kinds; k++)
            {
                var g = rng.Pick(Menu);
                if (!symmetric && !g.Mirrored) g = g with { Mirrored = false };
                if (groups.Any(x => x.Piece.Name == g.Piece.Name)) continue;
                groups.Add(g);
            }
            var cells = groups.Sum(g => g.Cells);
            var codes = groups.SelectMany(g => g.Piece.Cells.Select(c => c.Code)).Distinct().Count();
            if (cells >= 1 && cells <= holes && codes < 7) return groups;
            if (tries > 200) return [Ponds(89, false)];
        }
    }
}
