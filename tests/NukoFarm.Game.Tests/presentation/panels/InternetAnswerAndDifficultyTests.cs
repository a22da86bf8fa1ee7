/*
 * Checks the internet answer and the versus difficulty toggles on a running game. The two internet
 * tests boot through Booted with a chosen connection state, then put a ScriptedProbe on the game
 * so that later rechecks give a known result or none. They compare three things: the answer
 * returned, the stored setting and the start-up answer. The toggle test starts at the main menu
 * and opens the pre-level panel directly.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The on-the-spot internet answer and the versus pre-level panel's difficulty toggles, in the real game.</summary>
public class InternetAnswerAndDifficultyTests
{
    /// <summary>
    /// The caller owns the returned rig and must dispose it. Replace the probe only after this
    /// returns, since the start-up's result is what the first question answers with.
    /// </summary>
    private static StartUpRig Booted(bool onlineAtStart)
    {
        var rig = new StartUpRig();
        rig.LoadMainSceneWithServices(onlineAtStart);
        Assert.True(rig.RunToMainMenu(4f));
        return rig;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_answer_comes_at_once_from_the_last_probe_and_a_recheck_serves_the_next_question(bool atStart, bool recheck)
    {
        using var rig = Booted(atStart);
        var vc = rig.VC;
        string Yn(bool b) => b ? "y" : "n";
        var probe = new ScriptedProbe(recheck);
        rig.Game.InternetProbe = probe;

        Assert.Equal(Yn(atStart), vc.Yes_No_Internet());
        // A second question before the recheck lands starts no second probe.
        vc.Yes_No_Internet();
        // One frame lets the recheck land. With atStart true and recheck false, the first answer
        // is "y", the setting then turns "n", and the next question returns "n".
        rig.Engine.Frame();
        Assert.Equal(1, probe.Starts);
        Assert.Equal(Yn(recheck), rig.Settings.GetString(StoredKeys.isInternetOK));

        Assert.Equal(Yn(recheck), vc.Yes_No_Internet());
        // The start-up's own answer, which the online services were started by, is left as it was.
        Assert.Equal(Yn(atStart), vc.isInternetOK);
    }

    [Fact]
    public void A_recheck_that_never_answers_counts_as_no_internet_after_the_probe_s_wait()
    {
        using var rig = Booted(true);
        rig.Game.InternetProbe = new ScriptedProbe(null);
        // Overwritten so that the "y" read back below must come from the question, not from
        // start-up.
        rig.Settings.SetString(StoredKeys.isInternetOK, "");

        Assert.Equal("y", rig.VC.Yes_No_Internet());
        Assert.Equal("y", rig.Settings.GetString(StoredKeys.isInternetOK));
        // Stops half a second short of the wait; the further second ends half a second past it, so
        // the change to "n" is bracketed.
        rig.Engine.RunFor(ViewController.ProbeWaitSeconds - 0.5f);
        Assert.Equal("y", rig.Settings.GetString(StoredKeys.isInternetOK));
        rig.Engine.RunFor(1f);
        Assert.Equal("n", rig.Settings.GetString(StoredKeys.isInternetOK));
        Assert.Equal("n", rig.VC.Yes_No_Internet());
    }

    private static readonly string[] ToggleNames = ["ToggleEasy", "ToggleMed", "ToggleHard", "ToggleMaster"];

    /// <summary>
    /// Strength keeps the stored number even where toggles are coarser: 3 ticks ToggleMed but stays
    /// 3, while 6 and 7 tick nothing. Null writes no setting and expects strength 0.
    /// </summary>
    [Theory]
    [InlineData(null, "ToggleEasy", 0)]
    [InlineData(1, "ToggleEasy", 1)]
    [InlineData(2, "ToggleMed", 2)]
    [InlineData(3, "ToggleMed", 3)]
    [InlineData(4, "ToggleHard", 4)]
    [InlineData(5, "ToggleMaster", 5)]
    [InlineData(6, null, 6)]
    [InlineData(7, null, 7)]
    public void A_versus_pre_level_panel_ticks_the_stored_difficulty_alone(int? stored, string? ticked, int strength)
    {
        using var rig = CycleRig.AtMainMenu();
        var levels = rig.Game.LevelsManager;
        if (stored is { } s) rig.Settings.SetInt(StoredKeys.vsDifficulty, s);
        var vc2 = rig.Game.ViewController2;
        // A toggle left on by an earlier panel is switched off.
        vc2.ToggleMaster!.Find(SenraFunc.ToggleMarkName)!.SetActive(true);
        rig.Game.SenraFunc.vsMode = "oneGame";

        levels.MovePanelPreStartLevel(3);
        rig.Engine.Frame();

        Assert.True(levels.Panel_Diffic!.ActiveInHierarchy);
        // Collecting from all four names makes a second tick fail too, not just a missing one.
        var on = ToggleNames.Where(n => SenraFunc.IsToggleOn(levels.Panel_Diffic.Find(n))).ToArray();
        Assert.Equal(ticked is null ? [] : [ticked], on);
        Assert.Equal(strength, rig.VC.vsDifficulty);
        if (ticked is not null) Assert.True(levels.Panel_Diffic.Find(ticked)!.Find(SenraFunc.ToggleMarkName)!.ActiveInHierarchy);
    }
}
