using NukoFarm.Game.Levels.Goals;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The goal record of the level being played, with the level state the goal set-up resets, and the names
// of the goal's owners under the controller.
public sealed partial class ViewController
{
    // Written from elsewhere: the goal fields (through the record), the level number, the start moves, the
    // score and the camera depth are written by the level load, the end of turn, the blast and the scene
    // load, so they stay on the controller.

    /// <summary>The goal of the level being played. The goal fields below are this record's fields under the controller's names.</summary>
    public GoalRecord Goal { get; private set; } = new() { targetStyle = null };

    /// <summary>The level's goal kind ("points", "sand", "orders", "bugsDown", "versus"); null before the first level.</summary>
    public string? targetStyle { get => Goal.targetStyle; set => Goal.targetStyle = value; }
    /// <summary>What the goal counts; "ladybug" for a ladybug goal, the versus goal in a versus game.</summary>
    public string orderItems { get => Goal.orderItems; set => Goal.orderItems = value; }
    public int targetOrders { get => Goal.targetOrders; set => Goal.targetOrders = value; }
    public int targetOrders2 { get => Goal.targetOrders2; set => Goal.targetOrders2 = value; }
    public int targetOrders3 { get => Goal.targetOrders3; set => Goal.targetOrders3 = value; }
    public int bugsNeeded { get => Goal.bugsNeeded; set => Goal.bugsNeeded = value; }
    /// <summary>Points to reach; a level record that carries its own target replaces it after the set-up.</summary>
    public int targetScore { get => Goal.targetScore; set => Goal.targetScore = value; }
    /// <summary>Fruit colours in play, 4 to 7.</summary>
    public int numberFruits { get => Goal.numberFruits; set => Goal.numberFruits = value; }

    public int nivel;
    public int initialMoves;
    public int score;

    /// <summary>The move counters of the portrait layout and of the side panel.</summary>
    public TextLabel? movesLabel;
    public TextLabel? movesLabelSide;

    /// <summary>Depth of the game camera; panels are parked 8 behind it.</summary>
    public float camZpos;

    /// <summary>A copy of the goal, for the goal rules to work on; <see cref="WriteGoal"/> puts a changed copy back.</summary>
    public GoalRecord ReadGoal()
    {
        var copy = Goal.Copy();
        copy.targetStyle ??= TargetStyles.None;
        return copy;
    }

    public void WriteGoal(GoalRecord goal) => Goal = goal.Copy();

    /// <summary>
    /// What the goal makes of the level after a settled move by <paramref name="turno"/>, given the counts the
    /// end of the turn has just taken (see <see cref="GoalCheck.RecountsFor"/> for what to count first).
    /// </summary>
    public GoalVerdict CheckGoal(GoalCounters counters, string turno) =>
        GoalCheck.AtEndOfTurn(ReadGoal(), counters, movesLeft, nivel, turno);

    /// <summary>Goal pieces collected so far, per slot of the goal.</summary>
    public int ordersCompleted => Game.OrderTallies.ordersCompleted;
    public int ordersCompleted2 => Game.OrderTallies.ordersCompleted2;
    public int ordersCompleted3 => Game.OrderTallies.ordersCompleted3;

    public void findNumberFruits() => Game.LevelColours.findNumberFruits();
    internal void TakeColours(ColourChoice choice) => Game.LevelColours.TakeColours(choice);
}
