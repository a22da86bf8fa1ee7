/*
 * Checks MoveOverSeconds and MovePanel, which carry a scene object to a target over a number of
 * frames. The helper parks a panel out of view in a loaded main scene; the tests then start a move
 * on the view controller and step the engine. MoveOverSeconds is a routine that the engine has to
 * start, while MovePanel is called directly and also settles what happens when two moves meet.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.StartUp;

public class PanelTweenTests
{
    private static (StartUpRig Rig, SceneObject Panel) PanelInScene()
    {
        var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.LoadMainScene();
        var panel = rig.Engine.Scenes.Active.CreateObject("panel");
        panel.Transform.Position = new Vector3(ViewController.ParkedX, 0, -2);
        return (rig, panel);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_move_of_no_length_puts_the_object_on_its_target_before_the_start_call_returns(float seconds)
    {
        var (rig, panel) = PanelInScene();
        using var _ = rig;

        // No frame runs between start and check, so the routine must set the target before its
        // first yield. This covers negative lengths as well as zero.
        rig.Engine.StartRoutine(rig.VC, rig.VC.MoveOverSeconds(seconds, new Vector3(0, -1, 0), panel));

        Assert.Equal(new Vector3(0, -1, 0), panel.Transform.Position);
    }

    [Fact]
    public void A_half_second_move_at_60_frames_a_second_reaches_its_target_in_the_30th_frame_on_a_straight_line()
    {
        var (rig, panel) = PanelInScene();
        using var _ = rig;
        var end = new Vector3(0, -1, -2);
        var routine = rig.Engine.StartRoutine(rig.VC, rig.VC.MoveOverSeconds(0.5f, end, panel));

        // 15 of 30 frames is the middle of the move, so X should be half of ParkedX and Y half of
        // -1.
        rig.Engine.RunFrames(15);
        var halfway = panel.Transform.Position;
        rig.Engine.RunFrames(14);
        // 29 frames are not enough; the next one completes the half second and must land exactly
        // on the target.
        Assert.NotEqual(end, panel.Transform.Position);
        rig.Engine.Frame();

        Assert.Equal(ViewController.ParkedX / 2, halfway.X, 3);
        Assert.Equal(-0.5f, halfway.Y, 3);
        Assert.Equal(end, panel.Transform.Position);
        // The routine may need one more frame to end after it has set the target.
        rig.Engine.Frame();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_panel_taken_out_while_it_still_comes_in_ends_out()
    {
        var (rig, panel) = PanelInScene();
        using var _ = rig;
        var vc = rig.VC;

        vc.MovePanel(panel, new Vector3(0, 0, -2), 0.5f);
        rig.Engine.RunFor(0.05f);
        // This move ends at 0.45 s, the first would end at 0.5 s. If both kept running, the first
        // would write last and leave the panel in view, so the new move has to end the old one.
        vc.MovePanel(panel, new Vector3(ViewController.ParkedX, 0, -2), 0.4f);
        rig.Engine.RunFor(1f);

        Assert.Equal(new Vector3(ViewController.ParkedX, 0, -2), panel.Transform.Position);
    }

    [Fact]
    public void An_object_destroyed_during_its_move_ends_the_move_quietly()
    {
        var (rig, panel) = PanelInScene();
        using var _ = rig;
        var routine = rig.Engine.StartRoutine(rig.VC, rig.VC.MoveOverSeconds(0.5f, Vector3.Zero, panel));

        // Five of the 30 frames, so the object vanishes while the move still has most of its way
        // to go.
        rig.Engine.RunFrames(5);
        panel.Destroy();
        rig.Engine.RunFor(1f);

        Assert.False(routine.IsRunning);
        Assert.False(routine.Faulted);
    }
}
