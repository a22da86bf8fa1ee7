using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private GoalFlights? _goalFlights;

    /// <summary>The copies of goal pieces, flowers and mower fruits flying to where they count.</summary>
    public GoalFlights GoalFlights => _goalFlights ??= new GoalFlights(this);
}
