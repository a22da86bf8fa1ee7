/*
 * Checks that the state of a new level's start cannot be written from outside, and that a won
 * level's score reaches the stored total once. The ownership test asks OwnerState for
 * outside-writable members of each type and expects none. The other plays a won first level to its
 * result window, adds the score through the controller and through NewLevelStart, then presses
 * play and reads the total again once level 2 runs.
 */
using NukoFarm.Game.Cycle.Start;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;
using static NukoFarm.Game.Tests.Support.PointerPlay;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Start;

/// <summary>The new level's start and the values handed between scenes are written by their owners alone, and the controller's names reach them.</summary>
public class StartOwnershipTests
{
    [Theory]
    [InlineData(typeof(NewLevelStart))]
    [InlineData(typeof(Universal))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type) =>
        Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void A_won_level_s_score_joins_the_total_once_however_often_it_is_left_and_the_continue_starts_the_next_level()
    {
        using var rig = FirstLevelWon.FromMainMenu();
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => vc.animationStage == "win" && vc.buttonPlayPanelGameOver is { ActiveSelf: true }, 30f), "the result window never stood");
        // Read before either add, and with a score above 0, since adding 0 twice would go
        // unnoticed.
        int before = rig.Settings.GetInt(StoredKeys.totalScore), won = vc.score;
        Assert.True(won > 0);

        vc.AddLevelScoreToTotal();
        rig.Game.NewLevelStart.AddLevelScoreToTotal();
        Assert.Equal(before + won, rig.Settings.GetInt(StoredKeys.totalScore));

        Press(vc.buttonPlayPanelGameOver);
        Assert.True(rig.Engine.RunUntil(() => CycleRig.LevelRunning(rig), 15f), "level 2 did not start");
        Assert.Equal(2, vc.nivel);
        Assert.Equal(before + won, rig.Settings.GetInt(StoredKeys.totalScore));
    }
}
