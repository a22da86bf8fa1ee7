using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The two coin offers of the main menu: 1000 coins for logging in, 500 for sharing. Both come in over the
// menu cover and leave with it.
public sealed partial class ViewController
{
    public const float CoinOfferOutSeconds = 0.4f;
    public static readonly Vector3 CoinOfferParked = new(ParkedX, 0, 0);

    /// <summary>While the login reward is still to be had, the offer; once paid, the login button's own action.</summary>
    public void Move1000LoginFB()
    {
        var vc2 = Game.ViewController2;
        if (vc2.giveCoinsFB != "n")
        {
            if (vc2.PanelThousandFB is not { IsDestroyed: false } offer) return;
            Game.Inicio.FadeIN_CoverForMenus();
            Reveal(offer);
            MovePanel(offer, Vector3.Zero, ShareOfferSeconds);
            ButtonsP.MakeButtonPalpite(ButtonsP.Button1000LoginFB);
            return;
        }
        if (Constants.useFacebook == "y") Game.FacebookManager.CallLogIn_LogOutButton();
    }

    public void Move1000LoginFBAway() => PutCoinOfferAway(Game.ViewController2.PanelThousandFB);

    public void Move500LoginFBAway() => PutCoinOfferAway(Panel500FB);

    private void PutCoinOfferAway(Platform.Scene.SceneObject? offer)
    {
        Game.Inicio.FadeOUT_CoverForMenus();
        if (offer is { IsDestroyed: false }) Game.Engine.StartRoutine(this, MoveAndSetActiveFalse(CoinOfferOutSeconds, CoinOfferParked, offer));
        ButtonsP.StopPulses(ButtonsPulseManager.NormalPulseName);
    }
}

public sealed partial class ViewController2
{
    /// <summary>The offer of 1000 coins for logging in.</summary>
    public Platform.Scene.SceneObject? PanelThousandFB;
}
