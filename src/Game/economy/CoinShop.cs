using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>
/// What the player buys with coins outside the board: the seven booster offers of the booster shop and
/// the lives of the no-lives window. Every offer checks its price before it pays: coins that do not
/// cover it buy nothing.
/// </summary>
public sealed class CoinShop
{
    public CoinShop(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public const float ParkedX = -18.4f, InSeconds = 0.5f, OutSeconds = 0.4f, LivesInSeconds = 0.8f;

    /// <summary>One booster offer: its price, what it adds to each stock, and its confirmation in the three languages.</summary>
    public sealed record Offer(string Name, int Price, int Apples, int Tokens, int Bombs, string Eng, string Esp, string Por);

    public static readonly Offer[] Offers =
    [
        new("Buy2Gavels", 100, 2, 0, 0, "You have added 2 \nchocolate apples \nto your game!", "Haz agregado 2 \nmanzanas de \nchocolate \na tu juego!",
            "Você adicionou 2 \nmaçãs de chocolate \nao seu jogo!"),
        new("Buy3Cherries", 300, 0, 0, 3, "You have added 3 \nCherries \nBombs \nto your game!", "Haz agregado 3 \nCherries \nBombs \na tu juego!",
            "Você adicionou 3 \nCherries \nBombs \nao seu jogo!"),
        new("Buy25Cherries", 2000, 0, 0, 25, "You have added 25 \nCherries \nBombs \nto your game!", "Haz agregado 25 \nCherries \nBombs \na tu juego!",
            "Você adicionou 25 \nCherries \nBombs \nao seu jogo!"),
        new("Buy5QV", 500, 0, 5, 0, "You have added 5 \nTNT barrels \nto your game", "Haz agregado 5 \nTNT barriles \na tu juego",
            "Você adicionou 5 \nTNT barris \nao seu jogo"),
        new("Buy25QV", 2000, 0, 25, 0, "You have added 25 \nTNT barrels \nto your game", "Haz agregado 25 \nTNT barriles \na tu juego",
            "Você adicionou 25 \nTNT barris \nao seu jogo"),
        new("Buy70QV", 5000, 0, 70, 0, "You have added 70 \nTNT barrels \nto your game", "Haz agregado 70 \nTNT barriles \na tu juego",
            "Você adicionou 70 \nTNT barris \nao seu jogo"),
        new("Buy40and40", 5000, 15, 25, 35, "You have added \nthe powers \nto your game!", "Haz agregado \nlos poderes \na tu juego!",
            "Você adicionou 4\nos poderes \nao seu jogo!"),
    ];

    public const string NotEnoughEng = "You need to add \nsome coins \nfirst";
    public const string NotEnoughEsp = "Tienes que agregar \nmonedas primero\nclick\n<Buy more coins>";
    public const string NotEnoughPor = "Você tem que adicionar \nmoedas primeiro\nclick\n<Buy more coins>";

    public static Offer OfferNamed(string name) => Offers.First(o => o.Name == name);

    /// <summary>The booster shop slides in with its opening text; the use panels, the confirmations and any second-video panel go.</summary>
    public void ShowBoosterShop()
    {
        var vc = Game.ViewController;
        Game.ViewController2.HideAllUsePanels();
        Conceal(Game.Inicio.fondoBoosters);
        Game.ButtonsPulseManager.animateButtonPowers();
        WriteConfirmation(NotEnoughEng, NotEnoughEsp, NotEnoughPor);
        Reveal(vc.panelBuyPowers);
        vc.MovePanel(vc.panelBuyPowers, new Vector3(0, 0, vc.camZpos + 8), InSeconds);
        Conceal(vc.PanelPurchasePowersConfirm, vc.PanelPurchaseCoinsConfirm);
        Game.VideoCoins.HideSecondVideoPanel();
    }

    public void HideBoosterShop()
    {
        var vc = Game.ViewController;
        Conceal(vc.PanelPurchasePowersConfirm);
        Conceal(Game.ViewController2.panel2ndVideoTNT, Game.ViewController2.panel2ndVideoTNT2);
        vc.MovePanel(vc.panelBuyPowers, new Vector3(ParkedX, 0, vc.camZpos + 8), OutSeconds);
        vc.MovePanelMenuAway();
    }

    /// <summary>An offer: the confirmation opens; a price the coins cannot cover is refused with the not-enough text, else the grant is stored.</summary>
    public void Buy(Offer offer)
    {
        var vc = Game.ViewController;
        var counters = Game.Counters;
        WriteConfirmation(NotEnoughEng, NotEnoughEsp, NotEnoughPor);
        Reveal(vc.PanelPurchasePowersConfirm);
        if (!counters.TrySpendCoins(offer.Price))
        {
            Game.SoundManager.au_DontTouch.Play();
            counters.CoinsLabels();
            return;
        }
        WriteConfirmation(offer.Eng, offer.Esp, offer.Por);
        counters.AddBoosters(BoosterKind.ChocolateApple, offer.Apples);
        counters.AddBoosters(BoosterKind.QVToken, offer.Tokens);
        counters.AddBoosters(BoosterKind.CherryBomb, offer.Bombs);
        counters.PowersLabels();
        Game.SoundManager.au_Sold.Play();
    }

    public void CloseConfirmations() => Conceal(Game.ViewController.PanelPurchaseCoinsConfirm, Game.ViewController.PanelPurchasePowersConfirm);

    /// <summary>
    /// The buy-lives panel comes in over the menu cover. With lives full its timers read "Full" and the share for
    /// five lives is not offered: it would give lives above the full count.
    /// </summary>
    public void ShowBuyLivesPanel()
    {
        var vc = Game.ViewController;
        bool full = Game.Counters.lives > 4;
        if (full)
            foreach (var timer in new[] { vc.livesTimer, vc.livesTimer2, vc.livesTimer3 }) WriteLabel(timer, "Full");
        // Shown again below full, or a panel once opened at full lives would never offer the share again.
        RevealIf(vc.ButtonShareFB, !full);
        Game.Inicio.FadeIN_CoverForMenus();
        vc.MovePanel(vc.panelBuyLives, new Vector3(0, -1, 0), LivesInSeconds);
        Game.ButtonsPulseManager.animateButtonsNoLives();
    }

    public void HideBuyLivesPanel()
    {
        var vc = Game.ViewController;
        vc.MovePanel(vc.panelBuyLives, new Vector3(ParkedX, -1, 0), OutSeconds);
        vc.MovePanelMenuAway();
    }

    /// <summary>Lives for coins: one for 200, five for 900, with no cap; then back to the main menu with every counter read again.</summary>
    public void BuyLives(int lives, int price)
    {
        var vc = Game.ViewController;
        if (!Game.Counters.TrySpendCoins(price)) return;
        Game.Counters.AddLives(lives);
        Game.Counters.LivesLabels();
        Game.SoundManager.au_Sold.Play();
        Game.TurnEnd.ResetResult();
        // The main menu comes back bare: the panel the lives were bought on leaves at once.
        PutAt(vc.panelBuyLives, new Vector3(ParkedX, -1, 0));
        vc.Exit_to_Main_Green();
        Game.LevelsManager.MoveAwayPanelPreStartLevel();
        vc.startPartI();
    }

    private void WriteConfirmation(string eng, string esp, string por)
    {
        string? text = Game.PublicData.idioma switch
        {
            PublicData.English => eng,
            PublicData.Spanish => esp,
            PublicData.Portuguese => por,
            _ => null,
        };
        WriteLabel(Game.ViewController.ConfirmPowersLabel, text);
    }
}
