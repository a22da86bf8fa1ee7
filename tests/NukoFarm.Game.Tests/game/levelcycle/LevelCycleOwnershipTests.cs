/*
 * Checks that only the level cycle can change its own state and that the controller reports the
 * same values. One test inspects the type for members writable from outside. The other wins level
 * 1, passes the result window into level 2 and returns to the menu, in that order, because the win
 * sets the result flag and the next start clears it.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Game.LevelCycle;

/// <summary>The level cycle's owner is written by itself alone, and the controller's names reach the game's owner.</summary>
public class LevelCycleOwnershipTests
{
    [Fact]
    public void Nothing_outside_the_level_cycle_can_write_its_state() =>
        Assert.Empty(OwnerState.WritableFromOutside(typeof(NukoFarm.Game.Cycle.LevelCycle)));

    [Fact]
    public void A_won_level_is_counted_once_under_the_controller_the_next_start_clears_the_count_and_the_menu_is_reached()
    {
        using var rig = FirstLevelWon.FromMainMenu();
        var vc = rig.VC;
        var cycle = rig.Game.LevelCycle;
        bool resultUnderController = false;
        Assert.True(rig.Engine.RunUntil(() =>
        {
            // Collected on every poll, as the routine may have ended by the time the window
            // stands.
            resultUnderController |= rig.Engine.Routines.IsRunning(vc, ViewController.ShowWinOrLoseWindowRoutine);
            return vc.animationStage == "win" && vc.buttonPlayPanelGameOver is { ActiveSelf: true };
        }, 30f), "the result window never stood");
        Assert.True(resultUnderController, "the result was not counted under the controller");
        Assert.True(cycle.levelResultProcessed);
        Assert.True(vc.levelResultProcessed);

        Press(vc.buttonPlayPanelGameOver);
        bool loadSeen = false, loadAgrees = true;
        Assert.True(rig.Engine.RunUntil(() =>
        {
            loadSeen |= cycle.IsLevelLoading;
            // One disagreement on any poll keeps this false, and loadSeen proves that a load was
            // there to compare.
            loadAgrees &= vc.IsLevelLoading == cycle.IsLevelLoading;
            return CycleRig.LevelRunning(rig);
        }, 15f), "level 2 did not start");
        Assert.True(loadSeen && loadAgrees, "the controller and the owner saw the next level's load differently");
        Assert.Equal(2, vc.nivel);
        Assert.False(cycle.levelResultProcessed);
        Assert.False(vc.levelResultProcessed);
        Assert.Equal(cycle.HasLivesToPlay, vc.HasLivesToPlay);

        vc.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);
        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.Equal("Level 2", vc.ButtonPlayText!.Text);
    }
}
