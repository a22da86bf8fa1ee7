using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private OrderTallies? _orderTallies;

    /// <summary>The goal pieces collected so far in the level.</summary>
    public OrderTallies OrderTallies => _orderTallies ??= new OrderTallies(this);
}
