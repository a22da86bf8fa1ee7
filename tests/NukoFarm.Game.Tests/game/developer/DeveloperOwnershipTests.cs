using NukoFarm.Game.Developer;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Game.Developer;

/// <summary>The developer tools are written by themselves alone, and the panel's buttons reach the game's tools.</summary>
public class DeveloperOwnershipTests
{
    [Fact]
    public void Nothing_outside_the_tools_can_write_their_state()
        => Assert.Empty(OwnerState.WritableFromOutside(typeof(DeveloperTools)));

    [Fact]
    public void The_panel_s_buttons_pressed_by_the_pointer_run_the_tools_under_the_controllers_and_their_names_read_the_tools_state()
    {
        using var rig = DeveloperRig.AtMainMenu();
        var (game, vc, vc2) = (rig.Game, rig.VC, rig.Game.ViewController2);
        DeveloperRig.OpenPanel(rig);
        Assert.Equal("n", vc.DeveloperGo);

        DeveloperRig.Use(rig, "DeveloperGo");
        DeveloperRig.Use(rig, "playAllSounds");

        Assert.Equal(("y", "y"), (game.DeveloperTools.DeveloperGo, vc.DeveloperGo));
        // The sound test is stopped and asked for by the second controller and its name.
        Assert.True(game.Engine.Routines.IsRunning(vc2, ViewController2.PlayAllSoundsRoutine), "the sound test did not run under the second controller");
        Assert.DoesNotContain(game.Engine.Routines.Running, r => r.Owner is DeveloperTools);
    }
}
