using System.Collections;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The group fades of the panels: their exact values, their timing in the running game, and one fade per panel.</summary>
public class PanelFadesTests
{
    private static readonly float[] In = [0f, 0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f, 0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 0.95f];
    private static readonly float[] Out = [1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f];

    public static TheoryData<string, float[], float, bool> Fades => new()
    {
        // fade, the values held one wait each, the opacity at the end, the panel shown at the end
        { "in", In, 1f, true },
        { "out", Out, 0.1f, false },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void A_fade_holds_each_single_precision_value_for_one_wait(string fade, float[] values, float last, bool shownAtEnd)
    {
        using var rig = MainMenu();
        var panel = rig.Engine.Scenes.Active.CreateObject("card");
        var routine = Fade(rig.VC, fade, panel, 0.03f, 0.5f);

        Assert.True(routine.MoveNext());
        if (fade == "in") Assert.False(panel.ActiveSelf);
        var held = new List<float>();
        while (routine.MoveNext()) held.Add(panel.GetComponent<GroupOpacity>()!.Alpha);
        // Each value is written as the routine starts its wait; the step after the last wait writes the end.
        Assert.Equal(values.Length, held.Count);
        for (int i = 0; i < values.Length; i++) Assert.Equal(values[i], held[i], 5);
        Assert.Equal(last, panel.GetComponent<GroupOpacity>()!.Alpha, 5);
        Assert.Equal(shownAtEnd, panel.ActiveSelf);
    }

    [Theory]
    [InlineData("in", 0.5f, 0.03f, 1.1f)]
    [InlineData("out", 0f, 0.02f, 0.2f)]
    public void A_fade_runs_its_delay_and_its_steps_in_the_running_game(string fade, float delay, float time, float seconds)
    {
        using var rig = MainMenu();
        var panel = rig.Engine.Scenes.Active.CreateObject("card");
        double start = rig.Engine.Clock.Time;
        rig.Engine.Routines.Start(rig.VC, Fade(rig.VC, fade, panel, time, delay));
        Assert.True(rig.Engine.RunUntil(() => fade == "in" ? panel.GetComponent<GroupOpacity>()?.Alpha == 1f : !panel.ActiveSelf, 5f));
        // A wait ends on the first frame past it, so each of the waits may run up to one frame long.
        int waits = fade == "in" ? 21 : 11;
        Assert.InRange(rig.Engine.Clock.Time - start, seconds - 0.02f, seconds + (waits + 1) / 60f);
    }

    [Fact]
    public void A_newer_fade_ends_the_older_without_its_end_steps()
    {
        using var rig = MainMenu();
        var panel = rig.Engine.Scenes.Active.CreateObject("card");
        var vc = rig.VC;
        rig.Engine.Routines.Start(vc, vc.FadeOUT_CanvasGroup(panel, 0.02f, 0f));
        rig.Engine.RunFor(0.1f);
        rig.Engine.Routines.Start(vc, vc.FadeIN_CanvasGroup(panel, 0.03f, 0f));
        rig.Engine.RunFor(1.5f);
        // The fade-out would have hidden the panel at its end; the fade-in that followed it leaves it shown.
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1f, panel.GetComponent<GroupOpacity>()!.Alpha);
    }

    [Fact]
    public void The_booster_offer_fades_to_a_tenth_and_waits_parked_to_the_right_still_active()
    {
        using var rig = MainMenu();
        var levels = rig.Game.LevelsManager;
        var offer = levels.panelWatchVideoForBooster ??= rig.Engine.Scenes.Active.CreateObject("panelWatchVideoForBooster");
        offer.SetActive(true);
        offer.Transform.Position = new System.Numerics.Vector3(0f, -1f, 0f);
        var routine = rig.Game.Inicio.FadeOUT_panelWatchVideoForBoosterCR();
        var held = new List<float>();
        while (routine.MoveNext()) held.Add(offer.GetComponent<GroupOpacity>()!.Alpha);
        Assert.Equal(Out.Length, held.Count);
        for (int i = 0; i < Out.Length; i++) Assert.Equal(Out[i], held[i], 5);
        Assert.True(offer.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(20.4f, -1f, 0f), offer.Transform.Position);
    }

    private static IEnumerator Fade(ViewController vc, string fade, SceneObject panel, float time, float delay) =>
        fade == "in" ? vc.FadeIN_CanvasGroup(panel, time, delay) : vc.FadeOUT_CanvasGroup(panel, time, delay);

    private static StartUpRig MainMenu() => PanelsRig.MainMenu();
}
