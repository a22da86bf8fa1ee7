using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>
/// The coins panel: coins and video coins earned with videos. It opens over the menu panel (and the booster
/// shop, when that is open) with the video-coin count read from the store, and closes back to whichever
/// stood under it.
/// </summary>
public sealed class CoinsPanel(NukoGame game) : GameOwner(game)
{
    public const float InSeconds = 0.5f, OutSeconds = 0.4f;

    public void ShowBuyCoinsPanel()
    {
        var vc = ViewController;
        Game.VideoCoins.ReadFromStore();
        vc.MovePanelMenu();
        Reveal(vc.panelBuyCoins);
        vc.MovePanel(vc.panelBuyCoins, new Vector3(0, 0, vc.camZpos + 8), InSeconds);
        Game.CoinShop.CloseConfirmations();
        Game.VideoCoins.HideSecondVideoPanel();
        Conceal(vc.panelAddMoreCoins);
    }

    public void HideBuyCoinsPanel()
    {
        var vc = ViewController;
        vc.keepAnimationButton = "n";
        Conceal(vc.PanelPurchaseCoinsConfirm);
        var parked = new Vector3(CoinShop.ParkedX, 0, vc.camZpos + 8);
        vc.MovePanel(vc.panelBuyCoins, parked, OutSeconds);
        if (vc.panelBuyPowers is { IsDestroyed: false } shop && shop.Transform.Position.X > -17f) vc.MovePanel(shop, parked, OutSeconds);
        if (IsRevealed(vc.FondoPanel5ExtraMoves)) vc.MovePanelMenuAway();
    }

    /// <summary>The confirmations close; over the extra-moves offer the coins panel and the menu go too, back to the offer.</summary>
    public void ClosePurchaseCoinsConfirm()
    {
        var vc = ViewController;
        Game.CoinShop.CloseConfirmations();
        if (vc.Panel5ExtraMoves is not { IsDestroyed: false } offer || offer.Transform.Position.X <= -16f) return;
        vc.MovePanelMenuAway();
        vc.MovePanel(vc.panelBuyCoins, new Vector3(CoinShop.ParkedX, 0, vc.camZpos + 8), OutSeconds);
    }
}
