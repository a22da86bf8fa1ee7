using System.Globalization;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The counters' save-and-label routines: each stores its counter and writes every label of it.
public sealed partial class ViewController
{
    /// <summary>Clamps the coins at 0, stores them, and writes them on every coin label, video coins too.</summary>
    public void CoinsLabels()
    {
        if (coins < 0) coins = 0;
        Game.Settings.SetInt(StoredKeys.coins, coins);
        var text = ThousandsText(coins);
        WriteLabel(CoinsLabelMenu, text);
        WriteLabel(CoinsLabelMenu2, text);
        WriteLabel(Game.Inicio.CoinsAmount, text);
        WriteLabel(Game.ViewController2.coinVideoLabel, ThousandsText(coinsVideo));
        WriteLabel(Game.ViewController2.coinVideoLabel2, ThousandsText(coinsVideo));
    }

    /// <summary>Stores the lives, writes them on the life labels, and shows the main menu's countdown exactly while no life is left.</summary>
    public void livesLabels()
    {
        Game.Settings.SetInt(StoredKeys.lives, lives);
        var text = lives.ToString(CultureInfo.InvariantCulture);
        WriteLabel(livesLabel, text);
        WriteLabel(livesLabel2, text);
        WriteLabel(Game.Inicio.LivesMain, text);
        RevealIf(LivesTimerMain, lives < 1);
    }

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

    /// <summary>Writes the three stocks, as plain numbers, on every booster counter the scene has.</summary>
    private void WriteBoosterCounters()
    {
        var apples = gavels.ToString(CultureInfo.InvariantCulture);
        var tokens = FichaQV.ToString(CultureInfo.InvariantCulture);
        var bombs = cherries.ToString(CultureInfo.InvariantCulture);
        foreach (var label in new[] { GavelsLabelGame, GavelsLabelGame2, GavelsLabelGame3 }) WriteLabel(label, apples);
        foreach (var label in new[] { QVsLabelGame, QVsLabelGame2, QVsLabelGame3, QVsLabelGameVs }) WriteLabel(label, tokens);
        foreach (var label in new[] { CherriesLabelGame, CherriesLabelGame3, CherriesLabelGameVs }) WriteLabel(label, bombs);
    }
}
