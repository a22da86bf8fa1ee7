/*
 * Maps a goal kind to the board content and colours it depends on. GoalPlanner reads the colour
 * minimum and first levels while it draws goals. FeaturePlanner then runs the Needs tests on those
 * goals to place floors and pieces, so goals must be planned first. One kind can pass two tests:
 * WaterFlower needs both lawn and flowers.
 */
using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.LevelGenerator.Planning;

/// <summary>What each goal kind asks of a level's content.</summary>
public static class GoalKinds
{
    /// <summary>
    /// A versus row has this style as its Goal and its order items in VersusGoal, so the lawn and
    /// flower tests take the whole plan.
    /// </summary>
    public const string Versus = TargetStyles.Versus;

    public static bool NeedsLawn(LevelPlan p) =>
        p.Goal is TargetStyles.Sand or OrderKinds.WaterRedYellow or OrderKinds.WaterFlower or OrderKinds.WaterCanastos or OrderKinds.WaterChoco
        || p.VersusGoal == VersusGoals.SandVs;

    /// <summary>
    /// FeaturePlanner gives each designed level that passes Moon, and draws Grass among these
    /// levels alone.
    /// </summary>
    public static bool NeedsStones(string goal) =>
        goal is OrderKinds.Gnomes or OrderKinds.GnomesRedYellow or OrderKinds.GnomesAndOrange or OrderKinds.GnomesAndBflies;

    public static bool NeedsButterflies(string goal) => goal is OrderKinds.Bflies or OrderKinds.GnomesAndBflies;

    /// <summary>
    /// Passing levels end up with flower cells, pots or both; planning throws if the two level
    /// counts cannot cover them.
    /// </summary>
    public static bool NeedsFlowers(LevelPlan p) =>
        p.Goal is OrderKinds.Flores or OrderKinds.WaterFlower || p.VersusGoal == VersusGoals.FloresVs;

    public static bool NeedsBaskets(string goal) => goal is OrderKinds.Canastos or OrderKinds.WaterCanastos;

    /// <summary>
    /// DesignedCounts has 4 Choco and 5 WaterChoco levels, so 9 designed levels get chocolate
    /// through their goal.
    /// </summary>
    public static bool NeedsChocolate(string goal) => goal is OrderKinds.Choco or OrderKinds.WaterChoco;

    /// <summary>The fewest colours a goal kind can be played with: red is the fifth colour, purple the sixth.</summary>
    public static int ColoursNeeded(string goal) => goal switch
    {
        OrderKinds.PurpleWhiteRed => 6,
        OrderKinds.BlueAndRedFruit or OrderKinds.OrangeBlueRed or OrderKinds.WaterRedYellow or OrderKinds.GnomesRedYellow => 5,
        _ => 4,
    };

    /// <summary>The first level each goal kind of the Nuko table is used on.</summary>
    public static readonly IReadOnlyDictionary<string, int> FirstLevel = new Dictionary<string, int>
    {
        [OrderKinds.OrangeFruit] = 2, [OrderKinds.BlueAndRedFruit] = 5, [OrderKinds.OrangeBlueRed] = 36,
        [OrderKinds.PurpleWhiteRed] = 510, [OrderKinds.WaterRedYellow] = 40, [OrderKinds.WaterFlower] = 103,
        [OrderKinds.WaterCanastos] = 360, [OrderKinds.WaterChoco] = 1060, [OrderKinds.Striped] = 65,
        [OrderKinds.Flores] = 111, [OrderKinds.Bflies] = 233, [OrderKinds.Choco] = 1057, [OrderKinds.Emerald] = 1121,
        [OrderKinds.Cups] = 50, [OrderKinds.Waffles] = 602, [OrderKinds.Canastos] = 351, [OrderKinds.Miel] = 701,
        [OrderKinds.Gnomes] = 19, [OrderKinds.GnomesRedYellow] = 47, [OrderKinds.GnomesAndOrange] = 91,
        [OrderKinds.GnomesAndBflies] = 234, [TargetStyles.BugsDown] = 13, [TargetStyles.Sand] = 7,
    };
}
