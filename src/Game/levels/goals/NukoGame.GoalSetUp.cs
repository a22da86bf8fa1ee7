using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private GoalSetUp? _goalSetUp;

    /// <summary>Gives each level its goal: from the goal tables in solo play, drawn or received in versus.</summary>
    public GoalSetUp GoalSetUp => _goalSetUp ??= new GoalSetUp(this);
}
