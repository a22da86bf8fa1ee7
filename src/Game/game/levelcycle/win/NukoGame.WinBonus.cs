using NukoFarm.Game.Cycle.Win;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private WinBonus? _winBonus;

    /// <summary>The win's bonus: the powers and moves left paid out as coins, the coin flights, the count-up of the result panel and its circle.</summary>
    public WinBonus WinBonus => _winBonus ??= new WinBonus(this);
}
