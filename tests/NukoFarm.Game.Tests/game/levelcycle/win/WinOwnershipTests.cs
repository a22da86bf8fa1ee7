/*
 * Checks that WinBonus cannot be written from outside, that the controller's members agree with
 * it, and that the coin count-up runs as a routine of the controller. The second test plays a won
 * first level and samples both objects after each frame until the count-up has ended. Its flags
 * gather over the whole run, so one bad frame is enough to fail the assertions after the loop.
 */
using NukoFarm.Game.Cycle.Win;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Support.PointerPlay;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Win;

/// <summary>The win's owner is written by itself alone, and the controller's names reach the game's owner.</summary>
public class WinOwnershipTests
{
    [Fact]
    public void Nothing_outside_the_win_bonus_can_write_its_state() =>
        Assert.Empty(OwnerState.WritableFromOutside(typeof(WinBonus)));

    [Fact]
    public void A_won_first_level_counts_its_coins_up_under_the_controller_and_the_controllers_names_read_the_owner()
    {
        using var rig = FirstLevelWon.FromMainMenu();
        var vc = rig.VC;
        var win = rig.Game.WinBonus;

        var routines = rig.Engine.Routines;
        bool namesAgree = true, countedUnderController = false, countLeftTheController = false;
        int mostToCount = 0;
        // The loop is capped at 1,200 frames, so a count-up that never starts or ends fails an
        // assertion instead of hanging.
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            rig.Engine.Frame();
            namesAgree &= vc.amountCoinsGivenBonus == win.amountCoinsGivenBonus && vc.isStripedItemsShown == win.isStripedItemsShown
                && vc.bonusCoinsInFlight == win.bonusCoinsInFlight && vc.IntentosInMatchesDetonator == win.IntentosInMatchesDetonator
                && vc.intentosStripedFinal == win.intentosStripedFinal;
            mostToCount = Math.Max(mostToCount, win.amountCoinsGivenBonus);
            // Coins waiting before the first counting frame are not an error: the leave check
            // applies only once countedUnderController is true.
            bool counting = routines.IsRunning(vc, ViewController.GiveCoinsBonusPoints2Name);
            // Every step of the count-up runs under the controller, where leaving the window stops it.
            countLeftTheController |= countedUnderController && win.amountCoinsGivenBonus > 0 && !counting;
            countedUnderController |= counting;
            // Zero coins is also the state before the award, so the loop may stop only after
            // counting was seen.
            if (countedUnderController && win.amountCoinsGivenBonus == 0 && !routines.IsRunning(vc, ViewController.GiveCoinsBonusPoints2Name)) break;
        }

        Assert.True(namesAgree);
        Assert.True(mostToCount > 0, "the win gave no coins to count up");
        Assert.True(countedUnderController, "the count-up never ran under the controller");
        Assert.False(countLeftTheController, "a step of the count-up ran where the controller could not stop it");
        Assert.Equal(0, win.amountCoinsGivenBonus);
        Assert.Equal("y", win.isStripedItemsShown);
    }
}
