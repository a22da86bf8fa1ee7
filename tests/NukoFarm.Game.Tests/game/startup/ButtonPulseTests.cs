/*
 * Checks how buttons pulse in the main scene: how far the scale swings, how a pulse ends and what
 * becomes of the rest size. The tests put their own objects into a loaded scene, start pulses
 * through the ButtonsPulseManager at rig.VC.ButtonsP and then step the engine, since scales change
 * only as frames run. The common rule is that a button ends at its rest scale, whether its pulse
 * runs out, is stopped by name, or loses its panel.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.StartUp;

public class ButtonPulseTests
{
    /// <summary>
    /// The main scene is loaded first and the button becomes a child of the panel, which the test
    /// of stopping by panel relies on. The rest scale has to be set before a pulse starts. The
    /// caller owns the rig and must dispose it.
    /// </summary>
    private static (StartUpRig Rig, SceneObject Panel, SceneObject Button) ButtonOnPanel(float restScale = 1f)
    {
        var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.LoadMainScene();
        var panel = rig.Engine.Scenes.Active.CreateObject("panel");
        var button = rig.Engine.Scenes.Active.CreateObject("button", panel);
        button.Transform.LocalScale = new Vector3(restScale);
        return (rig, panel, button);
    }

    /// <summary>The smallest and largest x and y scales over a span of frames.</summary>
    private static (Vector2 Min, Vector2 Max) SwingOver(StartUpRig rig, SceneObject button, float seconds)
    {
        // Starting from the opposite extremes lets the first sample replace both values.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Turns seconds into frames at 60 a second and drops a fraction of a frame.
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            rig.Engine.Frame();
            var s = button.Transform.LocalScale;
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return (min, max);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.8f, false)]
    [InlineData(1f, true)]
    [InlineData(0.8f, true)]
    public void A_pulse_swings_between_the_rest_size_and_its_fixed_far_end(float rest, bool slow)
    {
        var (rig, _, button) = ButtonOnPanel(rest);
        // The tuple cannot be declared with using, so a second variable takes over the disposal.
        using var _r = rig;
        var far = slow ? ButtonsPulseManager.SlowFarEnd : ButtonsPulseManager.NormalFarEnd;
        float half = slow ? ButtonsPulseManager.SlowHalfSwing : ButtonsPulseManager.NormalHalfSwing;

        if (slow) rig.VC.ButtonsP.MakeButtonPalpiteSlow(button);
        else rig.VC.ButtonsP.MakeButtonPalpite(button);
        // Four half swings give the scale time to reach both ends more than once.
        var (min, max) = SwingOver(rig, button, 4 * half);

        Assert.Equal("y", rig.VC.keepAnimationButton);
        // The far end is fixed while the rest size varies, so either can be the smaller one; Min
        // and Max pick the right end for each axis.
        Assert.Equal(Math.Min(rest, far.X), min.X, 4);
        Assert.Equal(Math.Max(rest, far.X), max.X, 4);
        Assert.Equal(Math.Min(rest, far.Y), min.Y, 4);
        Assert.Equal(Math.Max(rest, far.Y), max.Y, 4);
    }

    [Fact]
    public void Turning_the_flag_off_mid_swing_ends_the_pulse_at_the_end_of_its_cycle_exactly_at_rest()
    {
        var (rig, _, button) = ButtonOnPanel(0.9f);
        using var _r = rig;
        rig.VC.ButtonsP.MakeButtonPalpite(button);
        rig.Engine.RunFor(0.3f);

        rig.VC.keepAnimationButton = "n";
        // 0.3 s and 0.7 s make one second, when the cycle must still run. After 0.5 s more it must
        // be over, so the end falls between 1.0 and 1.5 s.
        rig.Engine.RunFor(0.7f);
        bool stillPulsingAtOneSecond = rig.VC.ButtonsP.PulsingButtons.Contains(button);
        rig.Engine.RunFor(0.5f);

        Assert.True(stillPulsingAtOneSecond, "the pulse ended before its cycle was over");
        Assert.Empty(rig.VC.ButtonsP.PulsingButtons);
        // Compared without a tolerance: the pulse has to set the rest scale itself and not merely
        // come near it.
        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);
    }

    [Fact]
    public void A_pulse_stopped_by_name_mid_swing_puts_its_button_back_at_rest_so_the_next_pulse_does_not_make_it_drift()
    {
        var (rig, _, button) = ButtonOnPanel();
        using var _r = rig;
        var pulses = rig.VC.ButtonsP;
        pulses.MakeButtonPalpite(button);
        rig.Engine.RunFor(0.3f);

        pulses.StopPulses(ButtonsPulseManager.NormalPulseName);
        // No frame has run since the stop, so the scale must be put back within the call.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        pulses.MakeButtonPalpite(button);
        rig.Engine.RunFor(0.3f);
        // Starts the slow pulse while the normal one is in mid swing. Taking the current scale as
        // the rest size here would make the button drift.
        pulses.MakeButtonPalpiteSlow(button);
        rig.Engine.RunFor(0.2f);

        Assert.Equal(Vector3.One, pulses.RestScaleOf(button));
        // The slow pulse replaces the normal one, so together the two names may have only one
        // running routine.
        Assert.Equal(1, rig.Engine.Routines.Running.Count(r => r.Owner == pulses && r.Name is ButtonsPulseManager.NormalPulseName or ButtonsPulseManager.SlowPulseName));
    }

    [Fact]
    public void A_panel_put_away_or_hidden_takes_its_buttons_pulses_with_it()
    {
        var (rig, panel, button) = ButtonOnPanel();
        using var _r = rig;
        // Created without a parent, so stopping what lies under the panel must leave its pulse
        // running.
        var other = rig.Engine.Scenes.Active.CreateObject("elsewhere");
        var pulses = rig.VC.ButtonsP;
        pulses.MakeButtonPalpite(button);
        pulses.MakeButtonPalpite(other);
        rig.Engine.RunFor(0.2f);

        pulses.StopPulsesUnder(panel);
        Assert.Equal(new[] { other }, pulses.PulsingButtons);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        rig.Engine.RunFor(0.2f);
        // Nothing is told to stop here; the pulse itself has to notice the hidden button within
        // the next frame.
        other.SetActive(false);
        rig.Engine.Frame();
        Assert.Empty(pulses.PulsingButtons);
        Assert.Equal(Vector3.One, other.Transform.LocalScale);
    }

    [Fact]
    public void The_menu_panel_group_starts_its_pulses_one_after_another()
    {
        var (rig, panel, _) = ButtonOnPanel();
        using var _r = rig;
        var pulses = rig.VC.ButtonsP;
        var scene = rig.Engine.Scenes.Active;
        // The name doubles as the key under which the start time is recorded.
        SceneObject Make(string name) => scene.CreateObject(name, panel);
        (pulses.GetMore1, pulses.GetMore2, pulses.GetMore3, pulses.GoLevels, pulses.GoLevels_Red, pulses.settingsButton, pulses.MusicButton) =
            (Make("GetMore1"), Make("GetMore2"), Make("GetMore3"), Make("GoLevels"), Make("GoLevels_Red"), Make("settingsButton"), Make("MusicButton"));
        var startedAt = new Dictionary<string, double>();
        double t0 = rig.Engine.Clock.Time;

        pulses.animateButtonsMainMenuPanel();
        // 120 frames are two seconds, enough for the last start at 1.4 s. Sampling before each
        // frame lets the first button count from time 0.
        for (int i = 0; i < 120; i++)
        {
            foreach (var b in pulses.PulsingButtons) startedAt.TryAdd(b.Name, rig.Engine.Clock.Time - t0);
            rig.Engine.Frame();
        }

        var expected = new (string, double)[] { ("GetMore1", 0), ("GetMore2", 0.2), ("GetMore3", 0.4), ("GoLevels", 0.8), ("GoLevels_Red", 1.0), ("settingsButton", 1.2), ("MusicButton", 1.4) };
        // The tolerance of 0.125 s is below the smallest gap of 0.2 s, so the windows cannot
        // overlap and the order is proven too. A button that never pulsed fails on the missing
        // key.
        foreach (var (name, at) in expected) Assert.InRange(startedAt[name], at, at + 7.5 / 60);
    }
}
