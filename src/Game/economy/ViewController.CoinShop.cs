/*
 * Passes panel and purchase calls straight to Game.CoinShop, holding only the scene references of
 * the panels and confirmation labels. A booster purchase first finds its offer through
 * CoinShop.OfferNamed, then hands it to Buy.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The coin shop under the main controller; each forwards to the game's coin shop.
public sealed partial class ViewController
{
    public SceneObject? PanelPurchasePowersConfirm, PanelPurchaseCoinsConfirm, panelBuyLives;
    public TextLabel? ConfirmPowersLabel, ConfirmCoinsLabel;

    public void ShowBuyPowersPanel() => Game.CoinShop.ShowBoosterShop();
    public void HideBuyPowersPanel() => Game.CoinShop.HideBoosterShop();
    public void ClosePurchasePowersConfirm() => Game.CoinShop.CloseConfirmations();
    /// <summary>
    /// The method's own name is the lookup key, so renaming a Buy method also changes the offer it
    /// asks for.
    /// </summary>
    public void Buy2Gavels() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy2Gavels)));
    public void Buy3Cherries() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy3Cherries)));
    public void Buy25Cherries() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy25Cherries)));
    public void Buy5QV() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy5QV)));
    public void Buy25QV() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy25QV)));
    public void Buy70QV() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy70QV)));
    public void Buy40and40() => Game.CoinShop.Buy(CoinShop.OfferNamed(nameof(Buy40and40)));
    public void ShowBuyLivesPanel() => Game.CoinShop.ShowBuyLivesPanel();
    public void HideBuyLivesPanel() => Game.CoinShop.HideBuyLivesPanel();
    /// <summary>
    /// Lives come first, then the price in coins: one for 200 here, five for 900 below, or 180
    /// each.
    /// </summary>
    public void Lives1ForCoins() => Game.CoinShop.BuyLives(1, 200);
    public void Lives5ForCoins() => Game.CoinShop.BuyLives(5, 900);
}
