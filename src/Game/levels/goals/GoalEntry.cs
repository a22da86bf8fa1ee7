using System.Globalization;

namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// One line of a goal table: the goal of one level, or of every level from <see cref="Level"/> upward when
/// <see cref="FromLevelUpward"/> is set. A field left null is not written: the goal record keeps what the
/// set-up put there before.
/// </summary>
public sealed record GoalEntry(
    int Level,
    string TargetStyle,
    string? OrderItems = null,
    int? TargetOrders = null,
    int? TargetOrders2 = null,
    int? TargetOrders3 = null,
    int? BugsNeeded = null,
    int? TargetScore = null,
    int? VsDifficulty = null,
    bool FromLevelUpward = false)
{
    public static GoalEntry Points(int level, int targetScore) => new(level, TargetStyles.Points, TargetScore: targetScore);

    public static GoalEntry Sand(int level) => new(level, TargetStyles.Sand);

    public static GoalEntry SandFrom(int level) => new(level, TargetStyles.Sand, FromLevelUpward: true);

    public static GoalEntry Bugs(int level, int bugsNeeded) =>
        new(level, TargetStyles.BugsDown, OrderKinds.Ladybug, BugsNeeded: bugsNeeded);

    /// <summary>An order goal; pass the targets of the slots the kind fills, null for the others.</summary>
    public static GoalEntry Orders(int level, string orderItems, int? targetOrders, int? targetOrders2, int? targetOrders3) =>
        new(level, TargetStyles.Orders, orderItems, targetOrders, targetOrders2, targetOrders3);

    /// <summary>A level played in solo mode against the computer, with the targets of its versus goal.</summary>
    public static GoalEntry Versus(int level, string versusGoal, int vsDifficulty)
    {
        var goal = VersusGoals.Find(versusGoal) ?? throw new ArgumentException($"\"{versusGoal}\" is not a versus goal", nameof(versusGoal));
        return new(level, TargetStyles.Versus, goal.Name, goal.TargetOrders, TargetScore: goal.TargetScore, VsDifficulty: vsDifficulty);
    }

    /// <summary>Writes the fields this entry carries into the record.</summary>
    public void ApplyTo(GoalRecord record)
    {
        record.targetStyle = TargetStyle;
        if (OrderItems is not null) record.orderItems = OrderItems;
        if (TargetOrders is { } t1) record.targetOrders = t1;
        if (TargetOrders2 is { } t2) record.targetOrders2 = t2;
        if (TargetOrders3 is { } t3) record.targetOrders3 = t3;
        if (BugsNeeded is { } bugs) record.bugsNeeded = bugs;
        if (TargetScore is { } score) record.targetScore = score;
    }

    /// <summary>The entry as its line in a goal table file.</summary>
    public string ToLine() => string.Join('\t',
        FromLevelUpward ? Level.ToString(CultureInfo.InvariantCulture) + GoalTableFormat.UpwardMark : Level.ToString(CultureInfo.InvariantCulture),
        TargetStyle,
        OrderItems ?? GoalTableFormat.NotWritten,
        Cell(TargetOrders), Cell(TargetOrders2), Cell(TargetOrders3), Cell(BugsNeeded), Cell(TargetScore), Cell(VsDifficulty));

    public override string ToString() => ToLine().Replace('\t', ' ');

    private static string Cell(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? GoalTableFormat.NotWritten;
}
