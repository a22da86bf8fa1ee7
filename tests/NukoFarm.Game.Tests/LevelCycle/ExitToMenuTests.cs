/*
 * Boots the game, starts level 1 from the main menu and leaves it through Exit_to_Main_Green. One
 * test follows the highest level into the settings, the Play button and the next game; the other
 * checks the mode, the network intention and the online snapshots.
 */
using NukoFarm.Game.Tests.StartUp;

namespace NukoFarm.Game.Tests.LevelCycle;

/// <summary>Leaving a level for the main menu, headless on the stepped clock.</summary>
public class ExitToMenuTests
{
    [Theory]
    [InlineData(1, 2, "Level 2")]
    [InlineData(7, 7, "Level 7")]
    public void Leaving_level_1_opens_level_2_but_never_lowers_a_higher_level(int storedHighest, int expected, string button)
    {
        using var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.VC.PlayLevel("none");
        // Moves being counted and no load in progress together mark a level that is really
        // running.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading, 10f));
        Assert.Equal(1, rig.VC.nivel);
        // Written after the start, so level 1 is still the one being left. The value goes to the
        // settings alone, yet nivelHighest is expected to match it, so leaving must take the
        // stored value into account: 1 becomes 2, 7 stays 7.
        rig.Settings.SetInt(StoredKeys.nivelHighest, storedHighest);

        rig.VC.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);

        var vc = rig.VC;
        Assert.Equal(expected, vc.nivelHighest);
        Assert.Equal(expected, rig.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.Equal(button, vc.ButtonPlayText!.Text);
        Assert.Equal(GameState.Finished, vc.Gstate);
        Assert.Equal(TouchState.None, vc.state);
        Assert.True(vc.Panel_Inicial!.ActiveSelf);
        Assert.False(vc.grassFondo!.ActiveSelf);
        Assert.Equal("none", rig.Game.SenraFunc.vsMode);

        // The next game opens the highest level, not the level just left.
        vc.PlayLevel("none");
        Assert.True(vc.IsLevelLoading);
        Assert.Equal(expected, vc.nivel);
    }

    [Theory]
    [InlineData("none", "none", "")]
    [InlineData("PreOnline", "online", "")]
    [InlineData("online", "none", "leave")]
    public void Leaving_resets_the_mode_and_the_online_snapshots_and_leaves_an_online_room(string mode, string after, string intention)
    {
        using var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.VC.PlayLevel("none");
        Assert.True(rig.Engine.RunUntil(() => rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading, 10f));
        // The mode is held in two places, and leaving has to reset both.
        rig.Game.SenraFunc.vsMode = rig.Game.Utilities.vsMode = mode;
        // One dirty slot in each snapshot shows that leaving really rewrites them. The fruit
        // snapshot ends as 81 "n" cells plus a closing "turno" entry; the lawn one is "n"
        // throughout.
        rig.Game.SenraFunc.fruitsOnline[3] = "R";
        rig.Game.SenraFunc.grassOnline[3] = "2";

        rig.VC.Exit_to_Main_Green();

        // Checked without running a frame, so the reset must happen within the call itself.
        Assert.Equal(after, rig.Game.SenraFunc.vsMode);
        Assert.Equal(after, rig.Game.Utilities.vsMode);
        Assert.Equal(intention, rig.Game.NetworkController.intention);
        // The next game starts from fresh board and lawn snapshots.
        Assert.Equal(Enumerable.Repeat("n", 81).Append("turno"), rig.Game.SenraFunc.fruitsOnline);
        Assert.All(rig.Game.SenraFunc.grassOnline, cell => Assert.Equal("n", cell));
    }
}
