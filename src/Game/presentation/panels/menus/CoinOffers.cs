using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>
/// The two coin offers of the main menu: 1000 coins for logging in, 500 for sharing. Both come in over the
/// menu cover and leave with it.
/// </summary>
public sealed class CoinOffers
{
    public const float InSeconds = 0.5f, OutSeconds = 0.4f;
    public static readonly Vector3 Parked = new(ViewController.ParkedX, 0, 0);

    private readonly NukoGame _game;

    public CoinOffers(NukoGame game) => _game = game;

    /// <summary>While the login reward is still to be had, the offer; once paid, the login button's own action.</summary>
    public void Move1000LoginFB()
    {
        var (vc, vc2) = (_game.ViewController, _game.ViewController2);
        if (vc2.giveCoinsFB != "n")
        {
            if (vc2.PanelThousandFB is not { IsDestroyed: false } offer) return;
            _game.Inicio.FadeIN_CoverForMenus();
            Reveal(offer);
            vc.MovePanel(offer, Vector3.Zero, InSeconds);
            vc.ButtonsP.MakeButtonPalpite(vc.ButtonsP.Button1000LoginFB);
            return;
        }
        if (Constants.useFacebook == "y") _game.FacebookManager.CallLogIn_LogOutButton();
    }

    public void Move1000LoginFBAway() => PutCoinOfferAway(_game.ViewController2.PanelThousandFB);

    /// <summary>Slides the share-for-coins offer in over the menu cover, pulses its share button, and marks the offer given.</summary>
    public void Move500LoginFB()
    {
        var vc = _game.ViewController;
        _game.SocialShares.TakeShow500Promo("n");
        _game.Settings.SetString(StoredKeys.show500Promo, "n");
        // The cover closes with the offer; without the offer it would stay over the menu.
        if (vc.Panel500FB is not { IsDestroyed: false } offer) return;
        _game.Inicio.FadeIN_CoverForMenus();
        Reveal(offer);
        vc.MovePanel(offer, Vector3.Zero, InSeconds);
        vc.ButtonsP.MakeButtonPalpite(vc.ButtonsP.Button500ShareFB);
    }

    public void Move500LoginFBAway() => PutCoinOfferAway(_game.ViewController.Panel500FB);

    private void PutCoinOfferAway(Platform.Scene.SceneObject? offer)
    {
        var vc = _game.ViewController;
        _game.Inicio.FadeOUT_CoverForMenus();
        // The slide runs on the controller, as the menu's other slides do.
        if (offer is { IsDestroyed: false }) _game.Engine.StartRoutine(vc, vc.MoveAndSetActiveFalse(OutSeconds, Parked, offer));
        vc.ButtonsP.StopPulses(ButtonsPulseManager.NormalPulseName);
    }
}
