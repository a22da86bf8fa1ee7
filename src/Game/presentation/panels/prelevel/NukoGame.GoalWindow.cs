using NukoFarm.Game.Presentation.Panels.Prelevel;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private GoalWindow? _goalWindow;

    /// <summary>The goal window over the board at a level's start and the gift some levels hold in front of it.</summary>
    public GoalWindow GoalWindow => _goalWindow ??= new GoalWindow(this);
}
