using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Result;

/// <summary>
/// Too few coins for the extra moves of a lost level: the notice that says so leads to the coins panel, and
/// closing that panel brings the player back to the same offer, still open, with nothing spent.
/// </summary>
public class NotEnoughCoinsTests
{
    [Theory]
    [InlineData("TenCoinsFor5MovesButton", false)]
    [InlineData("TenCoinsFor4MovesButton", true)]
    public void The_not_enough_coins_notice_opens_the_coins_panel_and_its_close_comes_back_to_the_offer(string control, bool afterAContinue)
    {
        using var rig = Playing(40, coins: afterAContinue ? 400 : 100);
        var vc = rig.VC;
        var pointer = new ScreenPointer(rig.Game);
        LoseLastMove(rig);
        RunToOffer(rig);
        if (afterAContinue)
        {
            pointer.TapOn(rig.Game.ButtonsPulseManager.TenCoinsFor5MovesButton);
            Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 5f));
            LoseLastMove(rig);
            RunToOffer(rig);
        }
        int coins = vc.coins;

        pointer.TapOn(Child(vc.Panel5ExtraMoves, control));
        Assert.True(vc.panelAddMoreCoins!.ActiveInHierarchy, "no notice said the coins are too few");
        Assert.Contains(vc.panelAddMoreCoins.GetComponentsInChildren<NukoFarm.Platform.Scene.TextLabel>(), l => l.Text == "Not enough coins!");

        pointer.TapOn(vc.panelAddMoreCoins);
        rig.Engine.RunFor(1f);
        Assert.Equal(0f, vc.panelBuyCoins!.Transform.Position.X, 2);
        Assert.False(vc.panelAddMoreCoins.ActiveSelf);
        // The coins panel stands over the offer: a press on its close reaches it, not the offer under it.
        var closeAt = pointer.Of(Child(vc.panelBuyCoins, "close"));
        Assert.Equal("close", rig.Engine.ButtonAt(closeAt)?.Owner.Name);
        pointer.TapOn(Child(vc.panelBuyCoins, "close"));
        rig.Engine.RunFor(1f);

        Assert.True(vc.panelBuyCoins.Transform.Position.X < -16f, "the coins panel did not close");
        Assert.True(vc.extraMovesOfferOpen);
        Assert.Equal(0f, vc.Panel5ExtraMoves!.Transform.Position.X, 2);
        Assert.Equal(coins, vc.coins);
        Assert.Equal(GameState.Finished, vc.Gstate);
        Assert.True(Child(vc.Panel5ExtraMoves, control).ActiveInHierarchy, "the offer's control is gone");
    }
}
