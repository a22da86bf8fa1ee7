using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.LevelGenerator.Planning;

/// <summary>One portal pair of a level: whether its entry and its exit lie on lawn.</summary>
public sealed record PortalPair(bool EntryOnLawn, bool ExitOnLawn);

/// <summary>
/// Everything decided about one designed level before its board is drawn: its goal, its colours, which
/// floors and pieces it holds and how many cells of each, the number of holes and the moves.
/// </summary>
public sealed class LevelPlan
{
    public LevelPlan(int level, int colours, bool flowerPrizes)
    {
        Level = level;
        Colours = colours;
        FlowerPrizes = flowerPrizes;
    }

    public int Level { get; }

    /// <summary>Fruit colours the level plays with.</summary>
    public int Colours { get; }

    /// <summary>Whether its mystery cubes may hold flowers and tokens.</summary>
    public bool FlowerPrizes { get; }

    /// <summary>The goal kind: a target style, or the order kind of an "orders" goal.</summary>
    public string Goal { get; set; } = TargetStyles.Sand;

    /// <summary>The goal of a versus level: its versus goal name.</summary>
    public string? VersusGoal { get; set; }

    /// <summary>The goal row as the goal table holds it, once its targets are known.</summary>
    public GoalEntry? Entry { get; set; }

    public HashSet<Feature> Features { get; } = new();

    /// <summary>Planned cells per feature; for moon stones the number of stones.</summary>
    public Dictionary<Feature, int> Cells { get; } = new();

    /// <summary>The pairs of a portal level.</summary>
    public List<PortalPair> Portals { get; } = new();

    public int Holes { get; set; }
    public int EmptyTiles { get; set; }

    /// <summary>Every fruit of the level has a fixed colour.</summary>
    public bool FixedFruitOnly { get; set; }

    /// <summary>No plain random fruit: its fruits are fixed, colour-changing, locked or held in cubes and baskets.</summary>
    public bool NoRandomFruit { get; set; }

    /// <summary>A level without floor pieces whose floor layer is not its tiles layer.</summary>
    public bool FloorDiffersFromTiles { get; set; }

    /// <summary>Levels whose records are written out in the design and are copied as they are.</summary>
    public bool IsSample { get; set; }

    public int Moves { get; set; }

    public bool Has(Feature f) => Features.Contains(f);

    public int CellsOf(Feature f) => Cells.GetValueOrDefault(f);

    public bool HasLawn => Has(Feature.Lawn1) || Has(Feature.Lawn2) || Has(Feature.Lawn3);

    public bool HasPortals => Portals.Count > 0;

    /// <summary>A copy of the plan as it stands before its counts are planned.</summary>
    public LevelPlan Clone()
    {
        var copy = new LevelPlan(Level, Colours, FlowerPrizes)
        {
            Goal = Goal, VersusGoal = VersusGoal, Entry = Entry, Holes = Holes, EmptyTiles = EmptyTiles, FixedFruitOnly = FixedFruitOnly,
            NoRandomFruit = NoRandomFruit, FloorDiffersFromTiles = FloorDiffersFromTiles, IsSample = IsSample, Moves = Moves,
        };
        copy.Features.UnionWith(Features);
        foreach (var (f, n) in Cells) copy.Cells[f] = n;
        copy.Portals.AddRange(Portals);
        return copy;
    }

    public override string ToString() => $"level {Level}: {Goal} [{string.Join(", ", Features.Order())}]";
}
