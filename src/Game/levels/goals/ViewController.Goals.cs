using NukoFarm.Game.Levels.Goals;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The goal record of the level being played, with the level state the goal set-up resets.
public sealed partial class ViewController
{
    /// <summary>What the goal counts; "ladybug" for a ladybug goal, the versus goal in a versus game.</summary>
    public string orderItems = OrderKinds.None;
    public int targetOrders;
    public int targetOrders2;
    public int targetOrders3;
    public int bugsNeeded;
    /// <summary>Points to reach; a level record that carries its own target replaces it after the set-up.</summary>
    public int targetScore;
    /// <summary>Fruit colours in play, 4 to 7.</summary>
    public int numberFruits = ColourRules.DefaultNumberFruits;
    /// <summary>Strength of the computer opponent, 0 (weakest) to 5 (strongest).</summary>
    public int vsDifficulty;

    public int nivel;
    public int initialMoves;
    public int movesLeft;
    public int score;

    /// <summary>The move counters of the portrait layout and of the side panel.</summary>
    public TextLabel? movesLabel;
    public TextLabel? movesLabelSide;

    /// <summary>Depth of the game camera; panels are parked 8 behind it.</summary>
    public float camZpos;

    /// <summary>The goal fields as one record, for the goal rules to work on.</summary>
    public GoalRecord ReadGoal() => new()
    {
        targetStyle = targetStyle ?? TargetStyles.None,
        orderItems = orderItems,
        targetOrders = targetOrders,
        targetOrders2 = targetOrders2,
        targetOrders3 = targetOrders3,
        bugsNeeded = bugsNeeded,
        targetScore = targetScore,
        numberFruits = numberFruits,
        vsDifficulty = vsDifficulty,
    };

    /// <summary>Puts a goal into the goal fields; the board keeps its own copy of the goal style.</summary>
    public void WriteGoal(GoalRecord goal)
    {
        targetStyle = goal.targetStyle;
        Game.FruitsArray.targetStyle = goal.targetStyle;
        orderItems = goal.orderItems;
        targetOrders = goal.targetOrders;
        targetOrders2 = goal.targetOrders2;
        targetOrders3 = goal.targetOrders3;
        bugsNeeded = goal.bugsNeeded;
        targetScore = goal.targetScore;
        numberFruits = goal.numberFruits;
        vsDifficulty = goal.vsDifficulty;
    }

    /// <summary>
    /// What the goal makes of the level after a settled move by <paramref name="turno"/>, given the counts the
    /// end of the turn has just taken (see <see cref="GoalCheck.RecountsFor"/> for what to count first).
    /// </summary>
    public GoalVerdict CheckGoal(GoalCounters counters, string turno) =>
        GoalCheck.AtEndOfTurn(ReadGoal(), counters, movesLeft, nivel, turno);
}
