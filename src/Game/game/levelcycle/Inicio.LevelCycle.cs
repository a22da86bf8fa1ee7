using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The tries and coins the result of a level counted, as the level cycle keeps them, and the update panel's picture of the advertised game.
public sealed partial class Inicio
{
    public int timesNeededToPass => Game.LevelCycle.timesNeededToPass;
    public int coinsBeforeBonus => Game.LevelCycle.coinsBeforeBonus;
    public int BonusCoins => Game.LevelCycle.BonusCoins;

    // Filled by the scene builder.
    /// <summary>The update panel's picture of the advertised game.</summary>
    public Image? updateImage;
}
