using NukoFarm.Game.Presentation.Panels.Labels;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private GoalDisplay? _goalDisplay;

    /// <summary>The goal display of the board at level start.</summary>
    public GoalDisplay GoalDisplay => _goalDisplay ??= new GoalDisplay(this);
}
