namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// The goal of the level being played: what the player must reach and how many fruit colours are in play.
/// The central controller holds the live one (<see cref="ViewController.Goal"/>), written by the goal set-up and
/// read by the end of the turn, the blast, the goal panels and the computer opponent; a copy is a snapshot.
/// </summary>
public sealed class GoalRecord
{
    /// <summary>The goal kind; null only in the central controller's record before its first level.</summary>
    public string? targetStyle = TargetStyles.None;
    /// <summary>What the goal counts; "ladybug" for a ladybug goal, the versus goal in a versus game.</summary>
    public string orderItems = OrderKinds.None;
    public int targetOrders;
    public int targetOrders2;
    public int targetOrders3;
    public int bugsNeeded;
    /// <summary>Points to reach; in the versus goals on points and lawn a cap equal to <see cref="targetOrders"/>.</summary>
    public int targetScore;
    /// <summary>Fruit colours in play: random fruits take colour indices 0 to numberFruits − 1.</summary>
    public int numberFruits = ColourRules.DefaultNumberFruits;

    /// <summary>
    /// Clears what a goal entry writes, so that nothing of the previous level's goal survives into a level
    /// whose entry does not write it. The colour count is always rewritten by the colour rule.
    /// </summary>
    public void ResetToNeutral()
    {
        targetStyle = TargetStyles.None;
        orderItems = OrderKinds.None;
        targetOrders = 0;
        targetOrders2 = 0;
        targetOrders3 = 0;
        bugsNeeded = 0;
        targetScore = 0;
    }

    public GoalRecord Copy() => (GoalRecord)MemberwiseClone();

    public override string ToString() =>
        $"{targetStyle} {orderItems} {targetOrders}/{targetOrders2}/{targetOrders3} bugs {bugsNeeded} score {targetScore} colours {numberFruits}";
}
