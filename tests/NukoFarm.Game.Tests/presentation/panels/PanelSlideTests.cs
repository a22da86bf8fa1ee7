using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The panel slide step by step, one slide per panel, and the level panel's opening and closing.</summary>
public class PanelSlideTests
{
    private const string Slide = "slide";

    // The x of the welcome panel after the call and after each frame, sliding from -18.4 to 0; frames of 0.1 s.
    // 0.1 + 0.1 + 0.1 in single precision is 0.3 exactly, so a 0.3 s slide lands on its third frame; summed in
    // double precision it would show a fourth step just short of the end first.
    public static TheoryData<float, float[]> Slides => new()
    {
        { 0.3f, [-18.4f, -18.4f * 2 / 3, -18.4f / 3, 0f] },
        { 0.25f, [-18.4f, -18.4f * 0.6f, -18.4f * 0.2f, 0f] },
        { 0f, [0f] },
        { -1f, [0f] },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void A_slide_shows_its_start_then_one_step_a_frame_and_lands_exactly_on_its_target(float seconds, float[] xs)
    {
        using var rig = MainMenu();
        var vc = rig.VC;
        var panel = vc.panelWelcome!;
        panel.Transform.Position = new Vector3(-18.4f, -1f, 0f);
        rig.Engine.StartRoutine(vc, Slide, vc.MoveOverSeconds(seconds, new Vector3(0f, -1f, 0f), panel));
        var seen = new List<float> { panel.Transform.Position.X };
        for (int i = 1; i < xs.Length; i++)
        {
            Assert.True(rig.Engine.Routines.IsRunning(vc, Slide), $"the slide ended before step {i + 1}");
            rig.Engine.Frame();
            seen.Add(panel.Transform.Position.X);
        }
        Assert.Equal(xs, seen.ToArray(), (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(0f, panel.Transform.Position.X);
        // The routine ends at its next step.
        rig.Engine.Frame();
        Assert.False(rig.Engine.Routines.IsRunning(vc, Slide));
        Assert.Equal(0f, panel.Transform.Position.X);
    }

    [Fact]
    public void A_newer_slide_ends_the_older_where_it_stands()
    {
        using var rig = MainMenu();
        var vc = rig.VC;
        var panel = vc.panelWelcome!;
        panel.Transform.Position = new Vector3(0f, -1f, 0f);
        rig.Engine.StartRoutine(vc, Slide, vc.MoveOverSeconds(1f, new Vector3(5f, -1f, 0f), panel));
        rig.Engine.RunFrames(3);
        float takenOver = panel.Transform.Position.X;
        Assert.Equal(1.5f, takenOver, 4);
        rig.Engine.StartRoutine(rig.Game.Inicio, rig.Game.Inicio.MoveOverSeconds(0.2f, new Vector3(-5f, -1f, 0f), panel));
        float highest = panel.Transform.Position.X;
        rig.Engine.RunUntil(() => { highest = MathF.Max(highest, panel.Transform.Position.X); return false; }, 1.5f);
        Assert.False(rig.Engine.Routines.IsRunning(vc, Slide));
        Assert.Equal(takenOver, highest);
        Assert.Equal(-5f, panel.Transform.Position.X);
    }

    [Fact]
    public void The_back_key_opens_the_level_panel_with_the_pre_level_panel_and_closing_it_parks_the_offer()
    {
        using var rig = PanelsRig.MainMenu();
        var vc = rig.VC;
        var levels = rig.Game.LevelsManager;
        var inicio = rig.Game.Inicio;
        vc.nivelHighest = 3;
        vc.nivel = 3;
        // The back key opens the level panel from the pause panel while no level is loaded.
        vc.panelMainMenu!.Transform.Position = new Vector3(0f, 0f, vc.camZpos + 8);
        rig.Host.PressBack();
        rig.Host.RunFor(0.5f);
        Assert.True(levels.panelPreStartLevel!.ActiveSelf, "the pre-level panel did not open");
        Assert.Equal("y", inicio.keepAnimationButton);

        levels.panelWatchVideoForBooster!.Transform.Position = Vector3.Zero;
        inicio.FadeOUT_LevelsPanel();
        Assert.False(levels.panelPreStartLevel.ActiveSelf);
        Assert.Equal(Inicio.BoosterOfferParking, levels.panelWatchVideoForBooster.Transform.Position);
        Assert.Equal("n", inicio.keepAnimationButton);

        levels.MovePanelPreStartLevel(3);
        inicio.FadeOUT_LevelsPanelCR();
        Assert.True(levels.panelPreStartLevel.ActiveSelf, "a random level's start closed its own pre-level panel");
        Assert.Equal("n", inicio.keepAnimationButton);
    }

    private static StartUpRig MainMenu()
    {
        var rig = new StartUpRig(frameDelta: 0.1f);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        return rig;
    }
}
