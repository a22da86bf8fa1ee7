namespace NukoFarm.Game;

// The coin and booster counts the level load stores.
public sealed partial class ViewController
{
    /// <summary>Stores the coins and the three booster counts, writes the booster counters, then the coins.</summary>
    public void PowersLabels()
    {
        if (coins < 0) coins = 0;
        var settings = Game.Settings;
        settings.SetInt(StoredKeys.coins, coins);
        settings.SetInt(StoredKeys.gavels, gavels);
        settings.SetInt(StoredKeys.FichaQV, FichaQV);
        settings.SetInt(StoredKeys.cherries, cherries);
        WriteBoosterCounters();
        CoinsLabels();
    }
}
