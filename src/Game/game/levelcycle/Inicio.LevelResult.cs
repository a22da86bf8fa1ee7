namespace NukoFarm.Game;

// The tries and coins the result of a level counts.
public sealed partial class Inicio
{
    /// <summary>The lost tries before the level was won.</summary>
    public int timesNeededToPass;

    /// <summary>The coins when the result began, and the bonus the result window pays.</summary>
    public int coinsBeforeBonus, BonusCoins;
}
