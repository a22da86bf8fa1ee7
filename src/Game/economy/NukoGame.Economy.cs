using NukoFarm.Game.Economy;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Counters? _counters;

    /// <summary>The lives, coins, video coins and booster stocks, with their save-and-label routines.</summary>
    public Counters Counters => _counters ??= new Counters(this);
}
