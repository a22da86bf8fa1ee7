using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Boards;

namespace NukoFarm.LevelGenerator.Planning;

/// <summary>
/// Decides which floors and pieces each designed level holds, so that every kind reaches its number of
/// levels exactly, starts on its first level and grows denser over the levels. Floors and pieces that a
/// goal needs go to the levels of that goal (lawn to lawn goals, stones to stone goals, ladybugs to ladybug
/// goals, ...) and nowhere else; the other kinds are spread over the levels that can take them.
/// </summary>
public static class FeaturePlanner
{
    public const int Last = ClassicLevelFigures.LastDesigned;

    /// <summary>
    /// Portal levels by where their entries and exits lie: plain (P), on lawn (L), or some of each (B). The
    /// numbers make 88 levels with plain entries, 60 with entries on lawn, 83 with plain exits and 62 with
    /// exits on lawn, as the portal figures have them.
    /// </summary>
    private static readonly (char Entries, char Exits, int Levels)[] PortalTypes =
    [
        ('P', 'P', 45), ('P', 'L', 10), ('P', 'B', 5),
        ('L', 'P', 5), ('L', 'L', 20), ('L', 'B', 7),
        ('B', 'P', 8), ('B', 'L', 7), ('B', 'B', 13),
    ];

    public static void Plan(IReadOnlyList<LevelPlan> plans, Rng rng)
    {
        LevelPlan At(int level) => plans[level - 1];

        foreach (var (level, record) in Samples.Records)
        {
            var p = At(level);
            p.IsSample = true;
            foreach (var (feature, kind) in Features.Kind)
            {
                var layer = kind.Layer == ContentLayer.Floor ? record.Floor : record.Cells;
                var cells = layer.Count(kind.Matches);
                if (cells == 0) continue;
                p.Features.Add(feature);
                p.Cells[feature] = cells;
            }
            p.Holes = record.Tiles.Count(t => t != 1);
        }
        At(1).FloorDiffersFromTiles = true;
        At(1).FixedFruitOnly = true;
        At(1).NoRandomFruit = true;

        foreach (var level in ClassicLevelFigures.FixedFruitLevels) At(level).Features.Add(Feature.FixedFruit);
        foreach (var level in ClassicLevelFigures.LevelsWithoutRandomFruit)
        {
            At(level).NoRandomFruit = true;
            if (ClassicLevelFigures.FixedFruitLevels.Contains(level)) At(level).FixedFruitOnly = true;
        }

        var designed = plans.Where(p => !p.IsSample).ToList();
        PlanGoalFloors(designed, plans, rng);
        PlanGoalPieces(designed, rng);
        PlanFreeFloors(plans, designed, rng);
        PlanShapes(designed, rng);
        PlanFreePieces(plans, designed, rng);
        PlanEmptyTilesAndPlainFloors(plans, designed, rng);
    }

    private static double Rising(int level, int first, double floor = 0.2) =>
        floor + (double)Math.Max(0, level - first) / Math.Max(1, Last - first);

    /// <summary>Draws exactly the levels a kind still needs among the candidates, with the forced ones first.</summary>
    private static void Give(Feature f, IEnumerable<LevelPlan> all, IEnumerable<LevelPlan> candidates, Func<LevelPlan, double> weight, Rng rng, params int[] forced)
    {
        var list = all.ToList();
        foreach (var level in forced)
            list.First(p => p.Level == level).Features.Add(f);
        var have = list.Count(p => p.Has(f));
        var wanted = f.Levels() - have;
        if (wanted < 0) throw new InvalidOperationException($"{f} already has {have} levels, more than {f.Levels()}");
        var pool = candidates.Where(p => !p.Has(f) && p.Level >= f.FirstLevel()).ToList();
        var picked = rng.Sample(pool, weight, wanted);
        if (picked.Count < wanted) throw new InvalidOperationException($"{f}: only {picked.Count} of {wanted} levels could be found");
        foreach (var p in picked) p.Features.Add(f);
    }

    private static void PlanGoalFloors(List<LevelPlan> designed, IReadOnlyList<LevelPlan> plans, Rng rng)
    {
        var lawnLevels = designed.Where(GoalKinds.NeedsLawn).ToList();
        // Each lawn level gets one lawn kind first, by what its level allows; the rest of the kinds' counts
        // then go to lawn levels as a second or third kind.
        var primary = new[] { Feature.Lawn1, Feature.Lawn2, Feature.Lawn3 }
            .ToDictionary(f => f, f => f.Levels() - plans.Count(p => p.IsSample && p.Has(f)));
        lawnLevels.First(p => p.Level == Feature.Lawn2.FirstLevel()).Features.Add(Feature.Lawn2);
        lawnLevels.First(p => p.Level == Feature.Lawn3.FirstLevel()).Features.Add(Feature.Lawn3);
        primary[Feature.Lawn2]--;
        primary[Feature.Lawn3]--;
        foreach (var p in lawnLevels.Where(p => !p.HasLawn).OrderBy(p => p.Level))
        {
            var options = new[] { Feature.Lawn1, Feature.Lawn2, Feature.Lawn3 }
                .Where(f => p.Level >= f.FirstLevel() && primary[f] > 0)
                .ToList();
            // Three layers grow common late, one layer is the early lawn.
            double W(Feature f) => primary[f] * f switch
            {
                Feature.Lawn1 => 1.6 - (double)p.Level / Last,
                Feature.Lawn2 => 1.0,
                _ => 0.3 + 1.4 * p.Level / Last,
            };
            var choice = rng.Sample(options, W, 1).Single();
            p.Features.Add(choice);
            primary[choice]--;
        }
        foreach (var f in new[] { Feature.Lawn3, Feature.Lawn2, Feature.Lawn1 })
            Give(f, plans, lawnLevels, p => Rising(p.Level, f.FirstLevel(), 0.3) / (1 + p.Features.Count(x => x.IsLawn())), rng);

        var stoneLevels = designed.Where(p => GoalKinds.NeedsStones(p.Goal)).ToList();
        foreach (var p in stoneLevels) p.Features.Add(Feature.Moon);
        Give(Feature.Grass, plans, stoneLevels, p => Rising(p.Level, Feature.Grass.FirstLevel(), 0.5), rng, Feature.Grass.FirstLevel());
    }

    private static void PlanGoalPieces(List<LevelPlan> designed, Rng rng)
    {
        foreach (var p in designed)
        {
            if (p.Goal == TargetStyles.BugsDown) p.Features.Add(Feature.Ladybug);
            if (GoalKinds.NeedsButterflies(p.Goal)) p.Features.Add(Feature.Butterfly);
            if (p.Goal == OrderKinds.Cups) p.Features.Add(Feature.Box);
            if (p.Goal == OrderKinds.Waffles) p.Features.Add(Feature.Waffle);
            if (GoalKinds.NeedsBaskets(p.Goal)) p.Features.Add(Feature.Basket);
            if (GoalKinds.NeedsChocolate(p.Goal)) p.Features.Add(Feature.Chocolate);
            if (p.Goal == OrderKinds.Emerald) p.Features.Add(Feature.Soil);
        }

        // Flowers come from flower cells, which bring more flowers with the refill, and from pots.
        var flowerLevels = designed.Where(GoalKinds.NeedsFlowers).ToList();
        var flowerCells = Feature.Flower.Levels();
        var pots = Feature.Pot.Levels();
        if (flowerLevels.Count > flowerCells + pots || flowerLevels.Count < pots)
            throw new InvalidOperationException($"{flowerLevels.Count} flower levels cannot be served by {flowerCells} flower and {pots} pot levels");
        // Flower levels before the first pot level, and the versus flower levels, have flower cells.
        var forcedFlowers = flowerLevels.Where(p => p.Level < Feature.Pot.FirstLevel() || p.VersusGoal == VersusGoals.FloresVs).ToList();
        foreach (var p in forcedFlowers) p.Features.Add(Feature.Flower);
        foreach (var p in rng.Sample(flowerLevels.Where(p => !p.Has(Feature.Flower) && p.Level != Feature.Pot.FirstLevel()),
                     p => Rising(p.Level, Feature.Flower.FirstLevel()), flowerCells - forcedFlowers.Count))
            p.Features.Add(Feature.Flower);
        foreach (var p in flowerLevels.Where(p => !p.Has(Feature.Flower))) p.Features.Add(Feature.Pot);
        var morePots = pots - flowerLevels.Count(p => p.Has(Feature.Pot));
        foreach (var p in rng.Sample(flowerLevels.Where(p => !p.Has(Feature.Pot) && p.Level >= Feature.Pot.FirstLevel()), p => Rising(p.Level, Feature.Pot.FirstLevel()), morePots))
            p.Features.Add(Feature.Pot);

        // Honey comes from jars, and in the other honey levels from cubes that hold a jar.
        var honeyLevels = designed.Where(p => p.Goal == OrderKinds.Miel).ToList();
        var firstJar = Feature.HoneyJar.FirstLevel();
        honeyLevels.First(p => p.Level == firstJar).Features.Add(Feature.HoneyJar);
        foreach (var p in rng.Sample(honeyLevels.Where(p => p.Level != firstJar), p => Rising(p.Level, firstJar, 0.5), Feature.HoneyJar.Levels() - 1))
            p.Features.Add(Feature.HoneyJar);
        foreach (var p in honeyLevels.Where(p => !p.Has(Feature.HoneyJar))) p.Features.Add(Feature.Mystery);
    }

    private static void PlanFreeFloors(IReadOnlyList<LevelPlan> plans, List<LevelPlan> designed, Rng rng)
    {
        // Portals: each level by type, lawn portals on lawn levels only.
        var types = PortalTypes.SelectMany(t => Enumerable.Repeat((t.Entries, t.Exits), t.Levels)).ToList();
        var lawnTypes = types.Where(t => t.Entries != 'P' || t.Exits != 'P').ToList();
        var plainTypes = types.Where(t => t.Entries == 'P' && t.Exits == 'P').ToList();
        var (firstPlain, firstOnLawn) = (Feature.PortalEntry.FirstLevel(), Feature.PortalEntryOnLawn.FirstLevel());
        var late = designed.Where(p => p.Level >= firstPlain && !p.FixedFruitOnly).ToList();
        var lawnPortalLevels = new List<LevelPlan> { late.First(p => p.Level == firstOnLawn) };
        lawnPortalLevels.AddRange(rng.Sample(late.Where(p => p.HasLawn && p.Level != firstOnLawn), p => Rising(p.Level, firstOnLawn, 0.6), lawnTypes.Count - 1));
        var plainPortalLevels = new List<LevelPlan> { late.First(p => p.Level == firstPlain) };
        plainPortalLevels.AddRange(rng.Sample(late.Where(p => p.Level != firstPlain && !lawnPortalLevels.Contains(p)),
            p => Rising(p.Level, firstPlain, 0.6) * (p.Has(Feature.Moon) ? 0.4 : 1), plainTypes.Count - 1));
        rng.Shuffle(lawnTypes);
        // The first lawn-portal level has portals on lawn on both sides, since both kinds start on it.
        var both = lawnTypes.FindIndex(t => t.Entries != 'P' && t.Exits != 'P');
        (lawnTypes[0], lawnTypes[both]) = (lawnTypes[both], lawnTypes[0]);
        AssignPortalTypes(lawnPortalLevels.OrderBy(p => p.Level).ToList(), lawnTypes);
        AssignPortalTypes(plainPortalLevels, plainTypes);

        // The levels outside the lawn and stone levels that hold a floor piece: together with those they make
        // the levels with a floor piece; every other level keeps a plain floor.
        var withFloor = plans.Where(p => p.HasLawn || p.Has(Feature.Moon)).ToHashSet();
        var outside = plans.Where(p => !withFloor.Contains(p)).ToList();
        var wantedOutside = ClassicLevelFigures.LevelsWithFloorPiece - withFloor.Count;
        var chosenOutside = outside.Where(p => p.HasPortalFeature() || p.Has(Feature.Water)).ToHashSet();
        var firstFloor = Feature.Water.FirstLevel();
        foreach (var p in rng.Sample(outside.Where(p => !chosenOutside.Contains(p) && !p.IsSample && p.Level >= firstFloor),
                     p => Rising(p.Level, firstFloor, 0.5), wantedOutside - chosenOutside.Count))
            chosenOutside.Add(p);

        // Each of them gets water or a river; a river needs a free rectangle, so fixed-fruit boards take water.
        var needing = chosenOutside.Where(p => !p.HasPortalFeature() && !p.Has(Feature.Water)).OrderBy(p => p.Level).ToList();
        var riverShare = (double)(Feature.River.Levels() - 1) / (Feature.River.Levels() - 1 + Feature.Water.Levels() - 1);
        foreach (var p in needing)
        {
            var river = p.Level >= Feature.River.FirstLevel() && !p.Has(Feature.FixedFruit) && rng.Chance(riverShare * 0.9);
            p.Features.Add(river ? Feature.River : Feature.Water);
        }
        plans[Feature.Water.FirstLevel() - 1].Features.Add(Feature.Water);
        var open = plans.Where(p => !p.IsSample && (withFloor.Contains(p) || chosenOutside.Contains(p))).ToList();
        Give(Feature.Water, plans, open, p => Rising(p.Level, Feature.Water.FirstLevel(), 0.6), rng);
        Give(Feature.River, plans, open.Where(p => !p.Has(Feature.FixedFruit)),
            p => Rising(p.Level, Feature.River.FirstLevel(), 0.5) * (p.Has(Feature.Moon) || p.HasPortalFeature() ? 0.3 : 1), rng);
    }

    private static void AssignPortalTypes(List<LevelPlan> levels, List<(char Entries, char Exits)> types)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var p = levels[i];
            var (entries, exits) = types[i];
            if (entries != 'P') p.Features.Add(Feature.PortalEntryOnLawn);
            if (entries != 'L') p.Features.Add(Feature.PortalEntry);
            if (exits != 'P') p.Features.Add(Feature.PortalExitOnLawn);
            if (exits != 'L') p.Features.Add(Feature.PortalExit);
        }
    }

    private static void PlanShapes(List<LevelPlan> designed, Rng rng)
    {
        // A whole board needs something on it besides plain fruits, or it would be a placeholder board.
        var candidates = designed.Where(p => !p.Has(Feature.Water) && !p.HasPortalFeature() && !p.Has(Feature.FixedFruit) && p.Features.Count > 0).ToList();
        var whole = rng.Sample(candidates, _ => 1, ClassicLevelFigures.WholeBoardLevels).ToHashSet();
        foreach (var p in designed) p.Holes = whole.Contains(p) ? 0 : -1;
    }

    private static bool HasPortalFeature(this LevelPlan p) => p.Features.Any(f => f.IsPortal());

    private static void PlanFreePieces(IReadOnlyList<LevelPlan> plans, List<LevelPlan> designed, Rng rng)
    {
        // A level with no plain fruit needs another fruit-holding piece in their place.
        foreach (var p in designed.Where(p => p.NoRandomFruit && !p.FixedFruitOnly))
        {
            if (p.Level < Feature.ColourChanging.FirstLevel()) throw new InvalidOperationException($"level {p.Level} has no fruit to hold its cells");
            p.Features.Add(Feature.ColourChanging);
        }

        var firsts = new Dictionary<Feature, int[]>
        {
            [Feature.Joker] = [5], [Feature.Box] = [9], [Feature.CherryBomb] = [20], [Feature.Locked] = [25], [Feature.Block] = [40],
            [Feature.Chocolate] = [55], [Feature.WaterBomb] = [76], [Feature.Mystery] = [91], [Feature.FixedChocolate] = [134],
            [Feature.StripedV] = [250], [Feature.RocketBox] = [315], [Feature.ColourChanging] = [336], [Feature.Basket] = [351],
            [Feature.Watermelon] = [401], [Feature.Waffle] = [602], [Feature.Mower] = [851], [Feature.Soil] = [1061],
        };
        var open = designed.Where(p => !p.FixedFruitOnly).ToList();
        foreach (var (f, forced) in firsts.OrderByDescending(kv => kv.Key.FirstLevel()))
        {
            double Weight(LevelPlan p)
            {
                var crowd = p.Features.Count(x => !x.IsFloor());
                var w = Rising(p.Level, f.FirstLevel()) / Math.Pow(1 + crowd, 1.3);
                if (f == Feature.StripedV && p.Goal == OrderKinds.Striped) w *= 20;
                if (f == Feature.Mower && p.HasLawn) w *= 1.5;
                return w;
            }
            Give(f, plans, open, Weight, rng, forced.Where(l => !plans[l - 1].Has(f)).ToArray());
        }
        // The water-drop lesson swaps a cherry bomb into the drop: the cherry-bomb level drawn nearest to it hands
        // its bomb over, so that the draws of every other level stay as they were.
        var lesson = plans[Boards.TutorialStamp.WaterBombLevel - 1];
        if (!lesson.Has(Feature.CherryBomb))
        {
            var donor = open.Where(p => p.Has(Feature.CherryBomb) && p.Level != Feature.CherryBomb.FirstLevel())
                .OrderBy(p => Math.Abs(p.Level - lesson.Level)).First();
            donor.Features.Remove(Feature.CherryBomb);
            lesson.Features.Add(Feature.CherryBomb);
        }
    }

    private static void PlanEmptyTilesAndPlainFloors(IReadOnlyList<LevelPlan> plans, List<LevelPlan> designed, Rng rng)
    {
        var candidates = designed.Where(p => !p.NoRandomFruit && !p.Has(Feature.FixedFruit)).ToList();
        // Holes carry no piece, so every holed level counts among the levels with cells without a piece;
        // the rest of those levels are whole boards with tiles that start empty.
        var wholeWithEmpty = ClassicLevelFigures.NoPiece.Levels - ClassicLevelFigures.HoledLevels;
        var whole = rng.Sample(candidates.Where(p => p.Holes == 0), p => Rising(p.Level, 1, 0.5), wholeWithEmpty);
        var holed = rng.Sample(candidates.Where(p => p.Holes != 0), p => Rising(p.Level, 1, 0.5), ClassicLevelFigures.LevelsWithEmptyTiles - wholeWithEmpty);
        foreach (var p in whole.Concat(holed)) p.EmptyTiles = -1;

        var plain = designed.Where(p => !p.Features.Any(f => f.IsFloor())).ToList();
        var differing = ClassicLevelFigures.LastDesigned - ClassicLevelFigures.LevelsWithFloorPiece - ClassicLevelFigures.FloorEqualsTilesLevels;
        foreach (var p in rng.Sample(plain, _ => 1, differing - plans.Count(p => p.FloorDiffersFromTiles))) p.FloorDiffersFromTiles = true;
    }
}
