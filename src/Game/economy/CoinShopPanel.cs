/*
 * Builds the booster shop's scene objects and stores them on the view controller and the pulse
 * manager, where the code that slides, fills and animates them finds them. Build places the panel
 * off screen at CoinShop.ParkedX, and CoinShop later moves it to x 0 and back. Offers, captions
 * and buy handlers are matched by index alone, so the three lists must keep one order. Build reads
 * camZpos for the panel's depth, so that must be set beforehand.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// The booster shop, parked off screen: the seven offers with their price, a close control, the control
/// to earn more coins and the confirmation panel. The main menu's coin counter opens it.
/// </summary>
public static class CoinShopPanel
{
    public static readonly Vector2 Size = new(4.8f, 7.4f), OfferSize = new(4.2f, 0.72f), SmallSize = new(0.6f, 0.6f), ConfirmSize = new(4f, 2.6f);
    /// <summary>
    /// Base of the shop's draw order: buttons sit at +1, the coin label at +2, the confirmation at
    /// +3 with its text at +4, and close controls at +5.
    /// </summary>
    public const int Order = MainScene.MenuPanelOrder + 6;

    /// <summary>
    /// The prices here are only text; the amount charged is Offer.Price in CoinShop.Offers, so a
    /// price change must be made in both.
    /// </summary>
    public static readonly LevelCycleTexts.Text[] OfferCaptions =
    [
        new("2 chocolate apples: 100", "2 manzanas de chocolate: 100", "2 maçãs de chocolate: 100"),
        new("3 cherry bombs: 300", "3 cherry bombs: 300", "3 cherry bombs: 300"),
        new("25 cherry bombs: 2,000", "25 cherry bombs: 2,000", "25 cherry bombs: 2,000"),
        new("5 TNT barrels: 500", "5 barriles de TNT: 500", "5 barris de TNT: 500"),
        new("25 TNT barrels: 2,000", "25 barriles de TNT: 2,000", "25 barris de TNT: 2,000"),
        new("70 TNT barrels: 5,000", "70 barriles de TNT: 5,000", "70 barris de TNT: 5,000"),
        new("15 + 25 + 35 powers: 5,000", "15 + 25 + 35 poderes: 5,000", "15 + 25 + 35 poderes: 5,000"),
    ];
    public static readonly LevelCycleTexts.Text MoreCoins = new("Buy more coins", "Comprar monedas", "Comprar moedas");

    internal static void Build(NukoGame game, MainScene.MenuKit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        var pulses = game.ButtonsPulseManager;
        var shop = ScreenKit.Panel(kit.Scene, layer, "panelBuyPowers", Size, ScreenKit.PanelWood, Order, new Vector3(CoinShop.ParkedX, 0, vc.camZpos + 8));
        Action[] buys = [vc.Buy2Gavels, vc.Buy3Cherries, vc.Buy25Cherries, vc.Buy5QV, vc.Buy25QV, vc.Buy70QV, vc.Buy40and40];
        var buttons = new SceneObject[buys.Length];
        // Rows step down by 0.82 for a button height of 0.72, leaving 0.1 between them: row 0 is
        // at y 2.7 and row 6 at -2.22, above the more-coins button at -3.2.
        for (int i = 0; i < buys.Length; i++)
            buttons[i] = kit.Button(shop, CoinShop.Offers[i].Name, OfferCaptions[i], OfferSize, ViewController.PlayButtonColour,
                new Vector3(0, 2.7f - i * 0.82f, 0), Order + 1, buys[i]);
        (pulses._5CoinsForGavel, pulses._20CoinsForGavel, pulses._70CoinsForGavel, pulses._5CoinsForQV, pulses._20CoinsForQV, pulses._70CoinsForQV,
            pulses._50Coins40and40) = (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4], buttons[5], buttons[6]);
        pulses.BuyMoreCoins = kit.Button(shop, "BuyMoreCoins", MoreCoins, OfferSize, PanelLooks.Berry, new Vector3(0, -3.2f, 0), Order + 1, vc.ShowBuyCoinsPanel);
        Close(kit, shop, Size, vc.HideBuyPowersPanel);
        vc.CoinsLabelBuyPowers = ScreenKit.Label(kit.Scene, shop, "CoinsLabelBuyPowers", "", 0.3f, new Vector3(-1.6f, 3.4f, 0), Order + 2);
        vc.panelBuyPowers = shop;

        // A child of the shop, so it slides along with it; it starts hidden until CoinShop.Buy
        // reveals it and writes its label.
        var confirm = ScreenKit.Panel(kit.Scene, shop, "PanelPurchasePowersConfirm", ConfirmSize, ScreenKit.Cream, Order + 3, Vector3.Zero);
        vc.ConfirmPowersLabel = ScreenKit.Label(kit.Scene, confirm, "ConfirmPowersLabel", "", 0.26f, Vector3.Zero, Order + 4, ScreenKit.PanelWood);
        Close(kit, confirm, ConfirmSize, vc.ClosePurchasePowersConfirm);
        confirm.SetActive(false);
        vc.PanelPurchasePowersConfirm = confirm;

        // The main menu's coin counter, its coin and its number alike, is the way into the shop.
        if (vc.Panel_Inicial?.Find("counters")?.Find("coinsPlate") is { } counter)
            counter.AddComponent(new Button { Size = counter.GetComponent<Image>()?.Size ?? SmallSize }).AddListener(vc.ShowBuyPowersPanel);
    }

    /// <summary>
    /// Sits 0.4 in from the top right corner: a 4.8 by 7.4 panel gets it at (2, 3.3).
    /// </summary>
    internal static void Close(MainScene.MenuKit kit, SceneObject panel, Vector2 size, Action close) =>
        kit.Button(panel, "close", new LevelCycleTexts.Text("X", "X", "X"), SmallSize, PanelLooks.Berry,
            new Vector3(size.X / 2 - 0.4f, size.Y / 2 - 0.4f, 0), Order + 5, close);
}
