using NukoFarm.Game.Tests.Presentation.Panels;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>A mystery cube's rewards on a level of the real main scene: each counts as it leaves the cell.</summary>
public class RewardFlightsTests
{
    [Fact]
    public void A_coin_cube_launches_its_coins_a_tenth_of_a_second_apart_and_each_counts_at_launch()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        int before = vc.coins;
        rig.Engine.Routines.Start(vc, ViewController.GiveCoinsBonusPoints3Name, vc.GiveCoinsBonusPoints3([2, 4, 4]));
        Assert.Equal((before + 1, before + 1), (vc.coins, rig.Settings.GetInt(StoredKeys.coins)));
        rig.Host.RunFor(0.08f);
        Assert.Equal(before + 1, vc.coins);
        Assert.True(rig.Engine.RunUntil(() => vc.coins == before + 2, 0.05f));
        Assert.Equal(before + 2, rig.Settings.GetInt(StoredKeys.coins));
    }

    [Fact]
    public void A_three_moves_cube_on_the_last_move_counts_its_moves_as_it_opens_so_the_turn_goes_on()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        rig.Game.MoveResolution.SetMovesLeft(0);
        rig.Engine.Routines.Start(vc, ViewController.Give3XtraName, vc.Give3Xtra([1, 4, 4]));
        Assert.Equal((3, "y"), (vc.movesLeft, rig.Game.ViewController2._3XtraGiven));
        Assert.Equal("3", vc.movesLabel!.Text);
    }
}
