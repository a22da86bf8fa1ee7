/*
 * Checks the short texts that rise over the board in a versus game, such as the one for a press
 * during the other side's turn. VersusLevel loads a real level and then turns it into a versus
 * game by setting three fields. From there a notice is raised by a tap, by starting
 * TextPowerMadeMatch on the engine, or by stepping that routine by hand to count its waits. A
 * notice goes through a rise with growth, a fade that drifts on upwards, hiding, and a last short
 * wait before its flag falls.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The notices over the board of the real main scene: where they stand, how they rise and fade, when their flags fall.</summary>
public class BoardNoticesTests
{
    /// <summary>
    /// The fields are set after the level has loaded, so the board itself is that of an ordinary
    /// level.
    /// </summary>
    private static StartUpRig VersusLevel()
    {
        var rig = PanelsRig.Level();
        // The other side's turn of a versus game on two devices.
        rig.VC.targetStyle = "versus";
        rig.Game.SenraFunc.vsMode = "oneGame";
        rig.Game.ViewController2.vsTurno = "opp";
        return rig;
    }

    [Fact]
    public void A_press_on_the_boards_corner_shows_the_notice_inside_the_board_and_a_second_press_raises_none()
    {
        using var rig = VersusLevel();
        var vc = rig.VC;
        var notice = rig.Game.Inicio.notYourTurn!;
        Assert.Equal("Not Your\nTurn!", notice.GetComponent<TextLabel>()!.Text);

        rig.Host.TapWorld(new Vector2(vc.xPosFruits[0], vc.yPosFruits[0]));
        Assert.True(notice.ActiveSelf);
        Assert.Equal("on", rig.Game.NetworkController.isNotTurnON);
        var at = notice.Transform.Position;
        // The press was on column 0 and row 0, but the notice starts at column 2 and row 2, which
        // keeps its text within the board.
        Assert.Equal(vc.xPosFruits[2], at.X, 3);
        // The tap may let frames pass, so the notice can be anywhere in its 0.3 rise; the small
        // extra absorbs float error.
        Assert.InRange(at.Y, vc.yPosFruits[2], vc.yPosFruits[2] + 0.3f + 1e-4f);
        Assert.Equal(vc.camZpos + 5.2f, at.Z, 3);

        // A press at column 4 while the flag is "on" must leave the running notice where it is, so
        // x still belongs to column 2.
        rig.Host.TapWorld(new Vector2(vc.xPosFruits[4], vc.yPosFruits[4]));
        Assert.Equal(vc.xPosFruits[2], notice.Transform.Position.X, 3);

        // The rise ends 0.3 above its start at the final size, then the fade drifts it on up.
        Assert.True(rig.Engine.RunUntil(() => notice.Transform.LocalScale.X >= 0.2f - 1e-5f, 2f));
        Assert.True(rig.Engine.RunUntil(() => !notice.ActiveSelf, 3f), "the notice was never hidden");
        Assert.True(notice.Transform.Position.Y > vc.yPosFruits[2] + 0.3f);
        // The flag outlives the picture: it is still "on" when the notice hides and drops within
        // the next 0.12 s, so presses in that gap raise no new notice.
        Assert.Equal("on", rig.Game.NetworkController.isNotTurnON);
        rig.Engine.RunFor(0.12f);
        Assert.Equal("off", rig.Game.NetworkController.isNotTurnON);
        Assert.False(rig.Game.ViewController2.isTextPointOn);
    }

    [Fact]
    public void No_power_matched_shows_nothing_and_ends_at_once()
    {
        using var rig = VersusLevel();
        var notice = rig.Game.Inicio.pwMadeMatch!;
        // The position at -20 on all axes stands for "no match", and the routine has to end on its
        // first step without a wait.
        var routine = rig.VC.TextPowerMadeMatch(notice, new Vector3(-20f, -20f, -20f));
        Assert.False(routine.MoveNext());
        Assert.False(notice.ActiveSelf);
    }

    [Theory]
    [InlineData("notYourTurn", 30, 19, 0.01f, 25)]
    [InlineData("pwMadeMatch", 15, 15, 0.002f, 67)]
    [InlineData("missA_Turn", 15, 15, 0.002f, 67)]
    public void The_notice_rises_grows_and_fades_by_its_kinds_steps(string name, int riseSteps, int growSteps, float wait, int fadeFrames)
    {
        using var rig = VersusLevel();
        var vc = rig.VC;
        var notice = name switch { "notYourTurn" => rig.Game.Inicio.notYourTurn!, "missA_Turn" => rig.Game.Inicio.missA_Turn!, _ => rig.Game.Inicio.pwMadeMatch! };
        // The offset puts the start off any row's exact height.
        float startY = vc.yPosFruits[3] + 0.137f;
        var routine = vc.TextPowerMadeMatch(notice, new Vector3(vc.xPosFruits[4], startY, 0));
        // The kind of wait tells the phases apart: timed waits belong to the rise, null yields
        // (one frame each) to the fade. grownAt keeps the first rise step at full size and stays
        // -1 if that size is never reached.
        int rises = 0, grownAt = -1, frames = 0;
        while (routine.MoveNext())
        {
            if (routine.Current is null) { frames++; continue; }
            // A timed wait after the fade is the closing pause, not another rise step, so counting
            // stops there, with the notice already hidden.
            if (frames > 0) break;
            var w = Assert.IsType<Platform.Routines.WaitSeconds>(routine.Current);
            Assert.Equal(wait, w.Seconds);
            rises++;
            if (grownAt < 0 && notice.Transform.LocalScale.X >= 0.2f - 1e-6f) grownAt = rises;
        }
        // "notYourTurn" takes 30 waits of 0.01 s, about 0.3 s, and is full size at step 19; the
        // other two kinds take 15 waits of 0.002 s and reach full size on the last one.
        Assert.Equal((riseSteps, growSteps, fadeFrames), (rises, grownAt, frames));
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_turn_of_the_screen_makes_a_running_notice_invisible_at_once()
    {
        using var rig = VersusLevel();
        var vc = rig.VC;
        var notice = rig.Game.Inicio.missA_Turn!;
        rig.Engine.Routines.Start(vc, vc.TextPowerMadeMatch(notice, new Vector3(vc.xPosFruits[4], vc.yPosFruits[4], 0)));
        rig.Engine.RunFrames(3);
        Assert.True(notice.ActiveSelf);
        rig.Game.Inicio.rotationDetected = "y";
        rig.Engine.RunFrames(1);
        // Alpha drops to zero within one frame of the flag, ahead of the hiding that is checked
        // two frames later.
        Assert.Equal(0f, notice.GetComponent<TextLabel>()!.Alpha);
        rig.Engine.RunFrames(2);
        Assert.False(notice.ActiveSelf);
        rig.Game.Inicio.rotationDetected = "n";
    }
}
