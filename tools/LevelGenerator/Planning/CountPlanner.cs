using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.Game.Levels.Table.Validation;

namespace NukoFarm.LevelGenerator.Planning;

/// <summary>
/// Decides how much of each floor and piece every level holds: the holes of its board, its portal pairs,
/// and the cells of each kind, so that the kinds add up to their figures, grow over the levels and fit
/// on each board.
/// </summary>
public static class CountPlanner
{
    private const int Last = ClassicLevelFigures.LastDesigned;

    /// <summary>The share of a board's tiles that pieces other than fruits may take: more as the levels get harder.</summary>
    public static double PieceShare(int level) => 0.56 + 0.2 * level / Last;

    /// <summary>The holed level with the most holes.</summary>
    public const int MostHolesLevel = 3;

    private static double Rising(int level, int first, double floor = 0.6, double growth = 0.8) =>
        floor + growth * Math.Max(0, level - first) / Math.Max(1, Last - first);

    /// <param name="boost">Per kind, how much more to plan than its figure, to make up for what the boards could
    /// not take in an earlier run.</param>
    public static void Plan(IReadOnlyList<LevelPlan> plans, Rng rng, IReadOnlyDictionary<Feature, double>? boost = null)
    {
        boost ??= new Dictionary<Feature, double>();
        PlanPortals(plans, rng);
        PlanHoles(plans, rng);
        PlanWater(plans, rng, boost);
        PlanRivers(plans, rng, boost);
        PlanStones(plans, rng, boost);
        PlanLawn(plans, rng);
        PlanPieces(plans, rng, boost);
        PlanEmptyTiles(plans, rng);
        PlanFixedFruitBoards(plans, rng);
    }

    /// <summary>
    /// Fixed-colour fruits: a patch of them on the levels that also have random fruits, and on the other
    /// levels every fruit; those boards are sized so that the fixed fruits add up to their figure.
    /// </summary>
    private static void PlanFixedFruitBoards(IReadOnlyList<LevelPlan> plans, Rng rng)
    {
        const int Patch = 16;
        int Pieces(LevelPlan p) => p.Cells.Where(kv => !kv.Key.IsFloor() && kv.Key != Feature.FixedFruit).Sum(kv => kv.Value);
        var mixed = plans.Where(p => p.Has(Feature.FixedFruit) && !p.FixedFruitOnly && !p.IsSample).ToList();
        foreach (var p in mixed) p.Cells[Feature.FixedFruit] = Patch;
        var boards = plans.Where(p => p.FixedFruitOnly && !p.IsSample).ToList();
        var smallest = boards.Where(p => p.Holes == ClassicLevelFigures.MaxHoles).ToList();
        foreach (var p in smallest) p.Cells[Feature.FixedFruit] = Tiles(p) - Pieces(p);
        var sized = boards.Except(smallest).ToList();
        var rest = Feature.FixedFruit.Cells() - SampleCells(plans, Feature.FixedFruit) - mixed.Count * Patch - smallest.Sum(p => p.CellsOf(Feature.FixedFruit));
        var shares = Shares.Split(rest, sized.Select(_ => Shares.Noise(rng, 0.2)).ToList(), sized.Select(_ => 28).ToList(), sized.Select(_ => 44).ToList(), rng);
        for (var i = 0; i < sized.Count; i++)
        {
            sized[i].Cells[Feature.FixedFruit] = shares[i];
            sized[i].Holes = Math.Clamp(81 - shares[i] - Pieces(sized[i]), 1, ClassicLevelFigures.MaxHoles - 1);
        }
    }

    private static int Boosted(IReadOnlyDictionary<Feature, double> boost, Feature f, int total) => (int)Math.Round(total * boost.GetValueOrDefault(f, 1));

    public static int Tiles(LevelPlan p) => 81 - p.Holes;

    private static List<LevelPlan> Open(IReadOnlyList<LevelPlan> plans, Feature f) => plans.Where(p => p.Has(f) && !p.IsSample).ToList();

    private static int SampleCells(IReadOnlyList<LevelPlan> plans, Feature f) => plans.Where(p => p.IsSample).Sum(p => p.CellsOf(f));

    private static void Spread(IReadOnlyList<LevelPlan> plans, Feature f, Func<LevelPlan, double> weight, Func<LevelPlan, int> min, Func<LevelPlan, int> max, Rng rng,
        IReadOnlyDictionary<Feature, double> boost, int? total = null)
    {
        var levels = Open(plans, f).Where(p => !p.Cells.ContainsKey(f)).ToList();
        var rest = Boosted(boost, f, total ?? f.Cells()) - SampleCells(plans, f) - Open(plans, f).Sum(p => p.CellsOf(f));
        var shares = Shares.Split(rest, levels.Select(p => weight(p) * Shares.Noise(rng)).ToList(), levels.Select(min).ToList(), levels.Select(max).ToList(), rng);
        for (var i = 0; i < levels.Count; i++) levels[i].Cells[f] = shares[i];
    }

    /// <summary>
    /// How many portal pairs a band of holes across the columns <paramref name="a"/> to <paramref name="b"/>
    /// needs and holds: a column under the band gets its pieces from a portal, unless a column beside it runs
    /// past the band and feeds it from the side.
    /// </summary>
    public static (int Needed, int Width) Band(int a, int b) => ((b - a + 1) - (a >= 1 ? 1 : 0) - (b <= 7 ? 1 : 0), b - a + 1);

    /// <summary>The column spans of a portal band, mirrored about the middle but for the band of eight.</summary>
    private static readonly (int First, int Last)[] BandSpans = [(4, 4), (3, 5), (2, 6), (1, 7), (0, 8), (1, 8)];

    /// <summary>The bands that can hold exactly <paramref name="pairs"/> portal pairs.</summary>
    public static IReadOnlyList<(int First, int Last)> BandsFor(int pairs) =>
        BandSpans.Where(ab => Band(ab.First, ab.Last) is var band && band.Needed <= pairs && pairs <= band.Width).ToList();

    private static void PlanPortals(IReadOnlyList<LevelPlan> plans, Rng rng)
    {
        var levels = plans.Where(p => p.Features.Any(f => f.IsPortal())).ToList();
        var entryTotal = ClassicLevelFigures.PortalEntry.Cells + ClassicLevelFigures.PortalEntryOnLawn.Cells;
        bool BothEntries(LevelPlan p) => p.Has(Feature.PortalEntry) && p.Has(Feature.PortalEntryOnLawn);
        bool BothExits(LevelPlan p) => p.Has(Feature.PortalExit) && p.Has(Feature.PortalExitOnLawn);
        var pairs = Shares.Split(entryTotal, levels.Select(p => Rising(p.Level, 801, 0.7, 0.6) * Shares.Noise(rng, 0.5)).ToList(),
            levels.Select(p => BothEntries(p) || BothExits(p) ? 2 : 1).ToList(), levels.Select(_ => 9).ToList(), rng);

        // The plain pairs a side can have: all pairs of its plain levels, and between one and all but one of
        // the pairs of its mixed levels.
        (int Min, int Max) PlainSpan(bool entries)
        {
            int min = 0, max = 0;
            for (var i = 0; i < levels.Count; i++)
            {
                var (plain, lawn) = entries
                    ? (levels[i].Has(Feature.PortalEntry), levels[i].Has(Feature.PortalEntryOnLawn))
                    : (levels[i].Has(Feature.PortalExit), levels[i].Has(Feature.PortalExitOnLawn));
                if (plain && !lawn) { min += pairs[i]; max += pairs[i]; }
                if (plain && lawn) { min += 1; max += pairs[i] - 1; }
            }
            return (min, max);
        }
        int Miss()
        {
            var (eMin, eMax) = PlainSpan(true);
            var (xMin, xMax) = PlainSpan(false);
            int Off(int target, int lo, int hi) => target < lo ? lo - target : target > hi ? target - hi : 0;
            return Off(ClassicLevelFigures.PortalEntry.Cells, eMin, eMax) + Off(ClassicLevelFigures.PortalExit.Cells, xMin, xMax);
        }
        // Move single pairs between levels until both sides can meet their plain and lawn counts.
        for (var guard = 0; guard < 5000 && Miss() > 0; guard++)
        {
            var from = rng.Int(0, levels.Count);
            var to = rng.Int(0, levels.Count);
            var minFrom = BothEntries(levels[from]) || BothExits(levels[from]) ? 2 : 1;
            if (from == to || pairs[from] <= minFrom || pairs[to] >= 9) continue;
            var before = Miss();
            pairs[from]--;
            pairs[to]++;
            if (Miss() > before) { pairs[from]++; pairs[to]--; }
        }

        List<bool> Sides(int k, bool plain, bool lawn, int plainCount)
        {
            if (!lawn) return Enumerable.Repeat(false, k).ToList();
            if (!plain) return Enumerable.Repeat(true, k).ToList();
            return Enumerable.Range(0, k).Select(i => i >= Math.Clamp(plainCount, 1, k - 1)).ToList();
        }
        int[] MixedPlain(bool entries)
        {
            var mixed = Enumerable.Range(0, levels.Count).Where(i => entries ? BothEntries(levels[i]) : BothExits(levels[i])).ToList();
            var fixedPlain = Enumerable.Range(0, levels.Count).Where(i => entries
                ? levels[i].Has(Feature.PortalEntry) && !levels[i].Has(Feature.PortalEntryOnLawn)
                : levels[i].Has(Feature.PortalExit) && !levels[i].Has(Feature.PortalExitOnLawn)).Sum(i => pairs[i]);
            var target = (entries ? ClassicLevelFigures.PortalEntry.Cells : ClassicLevelFigures.PortalExit.Cells) - fixedPlain;
            var split = Shares.Split(target, mixed.Select(i => (double)pairs[i]).ToList(), mixed.Select(_ => 1).ToList(), mixed.Select(i => pairs[i] - 1).ToList(), rng);
            var byLevel = new int[levels.Count];
            for (var j = 0; j < mixed.Count; j++) byLevel[mixed[j]] = split[j];
            return byLevel;
        }
        var entryPlain = MixedPlain(entries: true);
        var exitPlain = MixedPlain(entries: false);
        for (var i = 0; i < levels.Count; i++)
        {
            var p = levels[i];
            var entrySides = Sides(pairs[i], p.Has(Feature.PortalEntry), p.Has(Feature.PortalEntryOnLawn), entryPlain[i]);
            var exitSides = Sides(pairs[i], p.Has(Feature.PortalExit), p.Has(Feature.PortalExitOnLawn), exitPlain[i]);
            rng.Shuffle(exitSides);
            for (var j = 0; j < pairs[i]; j++) p.Portals.Add(new PortalPair(entrySides[j], exitSides[j]));
        }
    }

    private static void PlanHoles(IReadOnlyList<LevelPlan> plans, Rng rng)
    {
        var holesTotal = ClassicLevelFigures.NoPiece.Cells - ClassicLevelFigures.EmptyTileCells;
        var open = plans.Where(p => !p.IsSample && p.Holes != 0).ToList();
        foreach (var p in open)
        {
            if (p.Level == MostHolesLevel) p.Holes = ClassicLevelFigures.MaxHoles;
            else if (p.FixedFruitOnly) p.Holes = ClassicLevelFigures.MaxHoles - 8; // sized again once the pieces are planned
            else if (p.HasPortals)
            {
                var k = p.Portals.Count;
                var (a, b) = rng.Pick(BandsFor(k));
                var height = k <= 5 && rng.Chance(0.35) ? 2 : 1;
                p.Holes = (b - a + 1) * height + (rng.Chance(0.5) ? 2 * rng.Int(1, 4) : 0);
            }
            else p.Holes = -1;
        }
        var general = open.Where(p => p.Holes < 0).ToList();
        var rest = holesTotal - plans.Where(p => p.Holes > 0).Sum(p => p.Holes);
        var shares = Shares.Split(rest, general.Select(p => Math.Exp(rng.Double() * 2.2) * (p.Has(Feature.Water) ? 1.3 : 1)).ToList(),
            general.Select(p => p.Has(Feature.Water) ? 3 : 1).ToList(), general.Select(_ => 40).ToList(), rng);
        for (var i = 0; i < general.Count; i++) general[i].Holes = shares[i];
    }

    private static void PlanWater(IReadOnlyList<LevelPlan> plans, Rng rng, IReadOnlyDictionary<Feature, double> boost) =>
        Spread(plans, Feature.Water, p => p.Holes, _ => 1, p => p.Holes, rng, boost);

    private static void PlanRivers(IReadOnlyList<LevelPlan> plans, Rng rng, IReadOnlyDictionary<Feature, double> boost) =>
        Spread(plans, Feature.River, p => Rising(p.Level, Feature.River.FirstLevel()), _ => 8, p => Tiles(p) >= 81 ? 32 : Tiles(p) >= 60 ? 26 : 16, rng, boost);

    /// <summary>The stones a stone goal may show, which are the stones on its board.</summary>
    public static (int Min, int Max) StoneRange(string goal) => goal switch
    {
        OrderKinds.GnomesRedYellow => (1, 28),
        OrderKinds.GnomesAndOrange => (3, 24),
        OrderKinds.GnomesAndBflies => (2, 18),
        _ => (2, 40),
    };

    private static void PlanStones(IReadOnlyList<LevelPlan> plans, Rng rng, IReadOnlyDictionary<Feature, double> boost)
    {
        foreach (var row in GoalTableFigures.Nuko.FixedRows.Where(r => r.Level <= Last && GoalKinds.NeedsStones(GoalPlanner.KindOf(r))))
            plans[row.Level - 1].Cells[Feature.Moon] = row.TargetOrders ?? row.TargetOrders2 ?? 0;
        // The fewest stones a stone goal asks for: the first free level of each stone goal has them.
        foreach (var kind in new[] { OrderKinds.Gnomes, OrderKinds.GnomesRedYellow, OrderKinds.GnomesAndOrange, OrderKinds.GnomesAndBflies })
            plans.First(p => p.Goal == kind && !p.Cells.ContainsKey(Feature.Moon) && !p.IsSample).Cells[Feature.Moon] = StoneRange(kind).Min;
        Spread(plans, Feature.Moon, p => Rising(p.Level, Feature.Moon.FirstLevel(), 0.5, 1.0),
            p => StoneRange(p.Goal).Min, p => Math.Min(StoneRange(p.Goal).Max, (int)((Tiles(p) - p.CellsOf(Feature.River)) / 2.6)), rng, boost);
        Spread(plans, Feature.Grass, p => Rising(p.Level, Feature.Grass.FirstLevel()), _ => 3, p => Math.Max(3, Tiles(p) - p.CellsOf(Feature.River) - 2 * p.CellsOf(Feature.Moon) - 4), rng, boost);
    }

    private static void PlanLawn(IReadOnlyList<LevelPlan> plans, Rng rng)
    {
        var levels = plans.Where(p => p.HasLawn && !p.IsSample).ToList();
        var kinds = new[] { Feature.Lawn1, Feature.Lawn2, Feature.Lawn3 };
        // Lawn lies on every cell but the river's and the portals' (a portal on lawn counts as a portal).
        var room = levels.ToDictionary(p => p, p => Tiles(p) - p.CellsOf(Feature.River) - 2 * p.Portals.Count);
        var area = levels.ToDictionary(p => p, p => room[p] * (0.6 + 0.38 * rng.Double()));
        // Share the kinds' cells among their levels by fitting both the kinds' totals and the levels' lawn areas.
        var x = new Dictionary<(LevelPlan, Feature), double>();
        foreach (var p in levels)
        {
            var own = kinds.Where(p.Has).ToList();
            foreach (var k in own) x[(p, k)] = area[p] / own.Count;
        }
        for (var round = 0; round < 60; round++)
        {
            foreach (var k in kinds)
            {
                var want = k.Cells() - SampleCells(plans, k);
                var have = levels.Where(p => p.Has(k)).Sum(p => x[(p, k)]);
                foreach (var p in levels.Where(p => p.Has(k))) x[(p, k)] *= want / have;
            }
            foreach (var p in levels)
            {
                var sum = kinds.Where(p.Has).Sum(k => x[(p, k)]);
                if (sum > room[p]) foreach (var k in kinds.Where(p.Has)) x[(p, k)] *= room[p] / sum;
            }
        }
        foreach (var k in kinds)
        {
            var own = levels.Where(p => p.Has(k)).ToList();
            var shares = Shares.Split(k.Cells() - SampleCells(plans, k), own.Select(p => x[(p, k)]).ToList(),
                own.Select(_ => 4).ToList(), own.Select(p => room[p]).ToList(), rng);
            for (var i = 0; i < own.Count; i++) own[i].Cells[k] = shares[i];
        }
    }

    private static void PlanPieces(IReadOnlyList<LevelPlan> plans, Rng rng, IReadOnlyDictionary<Feature, double> boost)
    {
        // Goal rows that fix a piece count.
        plans[49].Cells[Feature.Box] = 16;
        plans[296].Cells[Feature.Box] = 2;
        plans[12].Cells[Feature.Ladybug] = 1;
        // The box goal with the most boxes: a whole board of a level late enough to hold them.
        var biggestCups = plans.Where(p => p.Goal == OrderKinds.Cups && p.Level is not (50 or 297) && Tiles(p) * PieceShare(p.Level) >= 50)
            .OrderByDescending(Tiles).ThenByDescending(p => p.Level).First();
        biggestCups.Cells[Feature.Box] = 49;

        int Cap(LevelPlan p, double share) => Math.Max(1, (int)(Tiles(p) * share));
        var ranges = new (Feature F, int Min, Func<LevelPlan, int> Max, double Growth)[]
        {
            (Feature.Joker, 1, _ => 2, 0), (Feature.CherryBomb, 1, _ => 3, 0), (Feature.WaterBomb, 1, _ => 2, 0),
            (Feature.StripedV, 1, _ => 5, 0), (Feature.HoneyJar, 1, _ => 3, 0.5),
            (Feature.Mower, 1, p => Math.Min(p.Colours, 4), 0.5), (Feature.Pot, 1, _ => 6, 0.5),
            (Feature.Butterfly, 1, _ => 6, 0.5), (Feature.Ladybug, 1, p => p.Level == 27 ? 6 : 8, 0.8),
            (Feature.FixedChocolate, 1, p => Cap(p, 0.12), 0.8), (Feature.Flower, 2, p => Cap(p, 0.3), 0.8),
            (Feature.Box, 2, p => Math.Min(49, Cap(p, 0.5)), 0.8), (Feature.Locked, 2, p => Cap(p, 0.45), 0.8),
            (Feature.Block, 2, p => Cap(p, 0.2), 0.8), (Feature.Chocolate, 2, p => Cap(p, 0.35), 0.8),
            (Feature.Mystery, 1, p => Cap(p, 0.35), 0.8), (Feature.RocketBox, 1, p => Cap(p, 0.2), 0.8),
            (Feature.ColourChanging, 2, p => Cap(p, p.NoRandomFruit ? 0.9 : 0.45), 0.8), (Feature.Basket, 2, p => Cap(p, 0.45), 0.8),
            (Feature.Waffle, 2, p => Cap(p, 0.5), 0.8), (Feature.Soil, 4, p => Cap(p, 0.5), 0.8),
        };
        foreach (var (f, min, max, growth) in ranges)
            Spread(plans, f, p => Rising(p.Level, f.FirstLevel(), 0.6, growth) * (p.FixedFruitOnly ? 0.3 : 1), p => Math.Min(min, max(p)), max, rng, boost);
        Spread(plans, Feature.Watermelon, p => Rising(p.Level, 401), _ => 1, p => Math.Max(1, Math.Min(6, Tiles(p) / 12)), rng, boost, Feature.Watermelon.Cells() / 4);
        foreach (var p in Open(plans, Feature.Watermelon)) p.Cells[Feature.Watermelon] *= 4;

        // Boards whose pieces would crowd out the fruits give the extra to boards of the same kind with room.
        // The boxes of box goals are goal targets, and soil has only the last levels: both stay as they are.
        bool Counted(LevelPlan o, Feature f) => (f == Feature.Box && o.Goal == OrderKinds.Cups) || f == Feature.Soil;
        foreach (var p in plans.Where(p => !p.IsSample))
        {
            var cap = p.NoRandomFruit ? Tiles(p) : (int)(Tiles(p) * (p.FixedFruitOnly ? 0.3 : PieceShare(p.Level)));
            var pieces = p.Cells.Where(kv => !kv.Key.IsFloor() && kv.Key != Feature.FixedFruit).ToList();
            var excess = pieces.Sum(kv => kv.Value) - cap;
            foreach (var (f, _) in pieces.Where(kv => !Counted(p, kv.Key)).OrderByDescending(kv => kv.Value))
            {
                if (excess <= 0) break;
                var step = f == Feature.Watermelon ? 4 : 1;
                while (excess > 0 && p.Cells[f] - step >= (f == Feature.Watermelon ? 4 : 1) && p.Cells[f] > Math.Max(2, cap / 4))
                {
                    p.Cells[f] -= step;
                    excess -= step;
                    var other = plans.Where(o => o != p && o.Has(f) && !o.IsSample && !Counted(o, f) && o.Cells.ContainsKey(f) && Fits(o, step)).OrderBy(o => o.CellsOf(f)).FirstOrDefault();
                    if (other is not null) other.Cells[f] += step;
                }
            }
        }

        bool Fits(LevelPlan o, int extra) => o.Cells.Where(kv => !kv.Key.IsFloor() && kv.Key != Feature.FixedFruit).Sum(kv => kv.Value) + extra <= (int)(Tiles(o) * PieceShare(o.Level));
    }

    private static void PlanEmptyTiles(IReadOnlyList<LevelPlan> plans, Rng rng)
    {
        var levels = plans.Where(p => p.EmptyTiles < 0).ToList();
        var shares = Shares.Split(ClassicLevelFigures.EmptyTileCells, levels.Select(_ => Shares.Noise(rng, 0.5)).ToList(),
            levels.Select(_ => 4).ToList(), levels.Select(p => Math.Min(27, Tiles(p) / 3)).ToList(), rng);
        for (var i = 0; i < levels.Count; i++) levels[i].EmptyTiles = shares[i];
    }
}
