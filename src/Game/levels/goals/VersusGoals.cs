using NukoFarm.Platform;

namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// A versus goal: each side collects for itself; a side whose count reaches <see cref="TargetOrders"/> wins
/// at once, otherwise the higher count wins when the moves run out.
/// </summary>
/// <param name="TargetScore">Written with the goal only where the goal carries a score cap.</param>
/// <param name="DrawChances">Chances in five of the random versus draw; 0 for a goal only the goal table gives.</param>
/// <param name="PlaysWithFourColours">The Nuko edition plays this goal with four colours instead of five.</param>
public sealed record VersusGoal(string Name, int TargetOrders, int? TargetScore, int DrawChances, bool PlaysWithFourColours);

public static class VersusGoals
{
    public const string OrangeFruit = "orangeFruit";
    public const string OrangeBlueRed = "orangeBlueRed";
    public const string PointsVs = "pointsVs";
    public const string SandVs = "sandVs";
    public const string FloresVs = "floresVs";

    public static readonly VersusGoal Oranges = new(OrangeFruit, 999, null, 1, PlaysWithFourColours: true);
    public static readonly VersusGoal Fruits = new(OrangeBlueRed, 999, null, 1, PlaysWithFourColours: false);
    public static readonly VersusGoal Points = new(PointsVs, 9999999, 9999999, 1, PlaysWithFourColours: false);
    public static readonly VersusGoal Lawn = new(SandVs, 999, 999, 2, PlaysWithFourColours: false);
    public static readonly VersusGoal Flowers = new(FloresVs, 999, 999, 0, PlaysWithFourColours: true);

    public static readonly IReadOnlyList<VersusGoal> All = [Oranges, Fruits, Points, Lawn, Flowers];

    public static VersusGoal? Find(string name) => All.FirstOrDefault(g => g.Name == name);

    public static bool IsVersusGoal(string name) => Find(name) is not null;

    private const int DrawSides = 5;

    /// <summary>One draw from 0 to 4: oranges, fruits, points, and lawn for both 3 and 4.</summary>
    public static VersusGoal Draw(GameRandom random)
    {
        var r = random.Range(0, DrawSides);
        foreach (var goal in All)
        {
            if (r < goal.DrawChances) return goal;
            r -= goal.DrawChances;
        }
        return Lawn;
    }

    /// <summary>Makes the record a versus goal with the targets of <paramref name="goal"/>.</summary>
    public static void ApplyTo(this VersusGoal goal, GoalRecord record)
    {
        record.targetStyle = TargetStyles.Versus;
        record.orderItems = goal.Name;
        record.targetOrders = goal.TargetOrders;
        if (goal.TargetScore is { } cap) record.targetScore = cap;
    }
}
