using System.Numerics;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The goal area's coin bonus at the win of a level played on the real main scene, in either orientation.</summary>
public class CoinBonusPanelsTests
{
    [Theory]
    [InlineData(960, 540)]
    [InlineData(540, 960)]
    public void A_win_puts_the_coin_bonus_in_the_goals_place_of_the_orientations_counters_only(int w, int h)
    {
        using var rig = PanelsRig.Level(5, new Vector2(w, h));
        var vc = rig.VC;
        bool landscape = w > h;
        var (shown, hidden) = landscape ? (vc.PanelCoinsInTargetS!, vc.PanelCoinsInTarget!) : (vc.PanelCoinsInTarget!, vc.PanelCoinsInTargetS!);
        Assert.False(shown.ActiveSelf);

        // Both orders all but collected: the next move wins.
        GoalTallies.CollectUpTo(rig.Game, "second", vc.targetOrders2);
        GoalTallies.CollectUpTo(rig.Game, "third", vc.targetOrders3);
        PointerPlay.PlayOneMove(rig);
        Assert.Equal("win", vc.winOrLose);
        Assert.True(rig.Engine.RunUntil(() => shown.ActiveInHierarchy && vc.CoinsGivenBonusText!.Text != "", 10f), "the counters showed no coin bonus");
        Assert.Equal(vc.CoinsGivenBonusText!.Text, vc.CoinsGivenBonusTextL!.Text);
        Assert.False((landscape ? vc.panelOrdersS : vc.panelOrders)!.ActiveSelf);
        Assert.Contains(vc.CoinsGivenBonusText.Text, rig.Host.VisibleTexts());
        Assert.False(hidden.ActiveInHierarchy, "the other orientation's coin panel showed");
    }
}
