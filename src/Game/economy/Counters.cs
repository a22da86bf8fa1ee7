using System.Globalization;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>The three boosters a player buys, earns and spends on the board.</summary>
public enum BoosterKind { ChocolateApple, QVToken, CherryBomb }

/// <summary>
/// The player's counters that outlive a level: lives, coins, video coins and the three booster stocks. Only
/// its named steps change them; its three label routines store a counter, commit the store at once (a coin
/// or a booster is never shown before it is on disk) and write every label of it.
/// </summary>
public sealed class Counters
{
    public Counters(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public int lives { get; private set; }
    public int coins { get; private set; }
    public int coinsVideo { get; private set; }
    public int gavels { get; private set; }
    public int FichaQV { get; private set; }
    public int cherries { get; private set; }

    public int Stock(BoosterKind kind) => kind switch
    {
        BoosterKind.ChocolateApple => gavels,
        BoosterKind.QVToken => FichaQV,
        _ => cherries,
    };

    /// <summary>All six counters read back from the store, as the start-up and a full refresh do.</summary>
    public void ReadFromStore()
    {
        var settings = Game.Settings;
        lives = settings.GetInt(StoredKeys.lives);
        coins = settings.GetInt(StoredKeys.coins);
        coinsVideo = settings.GetInt(StoredKeys.coinsVideo);
        gavels = settings.GetInt(StoredKeys.gavels);
        FichaQV = settings.GetInt(StoredKeys.FichaQV);
        cherries = settings.GetInt(StoredKeys.cherries);
    }

    /// <summary>The lives read back from the store, as the game's start and a resume do.</summary>
    public void ReadLives() => lives = Game.Settings.GetInt(StoredKeys.lives);

    /// <summary>The video coins as the video rewards keep them; a stored count below 0 counts as 0.</summary>
    public void TakeVideoCoins(int stored) => coinsVideo = Math.Max(0, stored);

    /// <summary>Lives won, refunded or refilled; there is no cap.</summary>
    public void AddLives(int count) => lives += count;

    /// <summary>Takes one life, never below 0; false when none was left to take.</summary>
    public bool TakeLife()
    {
        if (lives <= 0) return false;
        lives--;
        return true;
    }

    /// <summary>The count the lives timer credits for the time away, or the developer tool sets.</summary>
    public void ResetLivesTo(int count) => lives = count;

    /// <summary>Coins won on the board or granted.</summary>
    public void AddCoins(int count) => coins += count;

    /// <summary>The total a win counts the coins up to.</summary>
    public void ResetCoinsTo(int count) => coins = count;

    /// <summary>
    /// Pays a price from the coins and shows it. A price the coins cannot cover is refused and nothing
    /// changes: the coins never go below 0 by a purchase.
    /// </summary>
    public bool TrySpendCoins(int price)
    {
        if (price < 0 || coins < price) return false;
        coins -= price;
        CoinsLabels();
        return true;
    }

    /// <summary>Boosters bought, won or given.</summary>
    public void AddBoosters(BoosterKind kind, int count) => SetBoosters(kind, Stock(kind) + count);

    /// <summary>Sets a stock outright: the developer tools and the rigs.</summary>
    public void SetBoosters(BoosterKind kind, int count)
    {
        switch (kind)
        {
            case BoosterKind.ChocolateApple: gavels = count; break;
            case BoosterKind.QVToken: FichaQV = count; break;
            default: cherries = count; break;
        }
    }

    /// <summary>The three stocks set outright, as a rig starts them.</summary>
    public void SetStocks(int apples, int tokens, int bombs)
    {
        (gavels, FichaQV, cherries) = (apples, tokens, bombs);
    }

    /// <summary>Takes one booster from its stock and stores it; false, with nothing changed, when the stock is empty.</summary>
    public bool TrySpendBooster(BoosterKind kind)
    {
        if (Stock(kind) < 1) return false;
        SetBoosters(kind, Stock(kind) - 1);
        PowersLabels();
        return true;
    }

    /// <summary>Clamps the coins at 0, stores and commits them, and writes them on every coin label, video coins too.</summary>
    public void CoinsLabels()
    {
        ClampCoins();
        Game.Settings.SetInt(StoredKeys.coins, coins);
        Game.Settings.Save();
        ShowCoins(coins);
        var video = ViewController.ThousandsText(coinsVideo);
        WriteLabel(Game.ViewController2.coinVideoLabel, video);
        WriteLabel(Game.ViewController2.coinVideoLabel2, video);
    }

    /// <summary>
    /// Writes a coin count on every coin label without storing anything: the win panel's count-up shows the
    /// coins arriving one by one after they were stored.
    /// </summary>
    public void ShowCoins(int shown)
    {
        var text = ViewController.ThousandsText(Math.Max(0, shown));
        foreach (var label in CoinLabels(Game.ViewController)) WriteLabel(label, text);
    }

    /// <summary>Stores and commits the lives, writes them on the life labels, and shows the main menu's countdown exactly while no life is left.</summary>
    public void LivesLabels()
    {
        Game.Settings.SetInt(StoredKeys.lives, lives);
        Game.Settings.Save();
        var vc = Game.ViewController;
        var text = lives.ToString(CultureInfo.InvariantCulture);
        WriteLabel(vc.livesLabel, text);
        WriteLabel(vc.livesLabel2, text);
        WriteLabel(Game.Inicio.LivesMain, text);
        RevealIf(vc.LivesTimerMain, lives < 1);
    }

    /// <summary>Stores the coins and the three stocks, writes every booster counter, versus ones too, then the coins.</summary>
    public void PowersLabels()
    {
        ClampCoins();
        var settings = Game.Settings;
        settings.SetInt(StoredKeys.coins, coins);
        settings.SetInt(StoredKeys.gavels, gavels);
        settings.SetInt(StoredKeys.FichaQV, FichaQV);
        settings.SetInt(StoredKeys.cherries, cherries);
        var vc = Game.ViewController;
        var apples = Plain(gavels);
        var tokens = Plain(FichaQV);
        var bombs = Plain(cherries);
        foreach (var label in new[] { vc.GavelsLabelGame, vc.GavelsLabelGame2, vc.GavelsLabelGame3 }) WriteLabel(label, apples);
        foreach (var label in new[] { vc.QVsLabelGame, vc.QVsLabelGame2, vc.QVsLabelGame3, vc.QVsLabelGameVs }) WriteLabel(label, tokens);
        foreach (var label in new[] { vc.CherriesLabelGame, vc.CherriesLabelGame3, vc.CherriesLabelGameVs }) WriteLabel(label, bombs);
        CoinsLabels();
    }

    /// <summary>
    /// Empties the three stocks, stored as 0 and shown as 0 on the portrait and side counters; the versus
    /// counters and the coins are left as they are.
    /// </summary>
    public void DeleteBoosters()
    {
        gavels = FichaQV = cherries = 0;
        var settings = Game.Settings;
        settings.SetInt(StoredKeys.gavels, 0);
        settings.SetInt(StoredKeys.FichaQV, 0);
        settings.SetInt(StoredKeys.cherries, 0);
        settings.Save();
        var vc = Game.ViewController;
        foreach (var label in new[] { vc.GavelsLabelGame, vc.GavelsLabelGame2, vc.GavelsLabelGame3, vc.QVsLabelGame, vc.QVsLabelGame2,
                     vc.QVsLabelGame3, vc.CherriesLabelGame, vc.CherriesLabelGame3 })
            WriteLabel(label, "0");
    }

    private static IEnumerable<TextLabel?> CoinLabels(ViewController vc) =>
    [
        vc.CoinsLabelMenu, vc.CoinsLabelMenu2, vc.CoinsLabelGame, vc.CoinsLabelGameSide, vc.CoinsLabelBuyPowers, vc.CoinsLabelWin, vc.CoinsLabelVideoGift,
        vc.Game.Inicio.CoinsAmount,
    ];

    // Every spender checks its price first, so a count below 0 is a fault somewhere; it still shows and stores as 0.
    private void ClampCoins()
    {
        if (coins >= 0) return;
        Game.Log.WarnToErrorFile($"coins: the count was {coins.ToString(CultureInfo.InvariantCulture)}, below 0; 0 is kept");
        coins = 0;
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
