/*
 * Checks both ends of the switch that makes a run a developer run: how DeveloperSwitch.Resolve
 * combines the host's choice with the stored value, and what a running game does with the switch
 * off or on. The game tests boot to the main menu through a rig, call the controllers directly and
 * read the outcome from the rig's log, settings and recorded sounds. The tests of the resolving
 * step need no game, only an in-memory store and a log.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Game.Tests.Game.Developer;

public class DeveloperSwitchTests
{
    /// <summary>
    /// One of the three objects is enough for true, so a false result shows that all three are
    /// missing from the menu tree.
    /// </summary>
    private static bool HasDeveloperObject(StartUpRig rig) =>
        rig.VC.PanelALL_MENUS!.FindDeep("DeveloperButton") is not null
        || rig.VC.PanelALL_MENUS!.FindDeep("debugPanel") is not null
        || rig.VC.PanelALL_MENUS!.FindDeep("panelIndicators") is not null;

    [Fact]
    public void A_normal_game_holds_no_developer_object_and_every_tool_only_logs()
    {
        using var rig = DeveloperRig.AtMainMenu(developer: false);
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        Assert.False(HasDeveloperObject(rig));
        Assert.Null(vc2.debugPanel);
        Assert.Null(vc.inputFieldGo);

        // Taken before the tools run, so that the comparison after the loop shows whether one of
        // them moved a counter.
        int lives = vc.lives, coins = vc.coins, highest = vc.nivelHighest;
        // Each name is the one the tool must write in its log line, which is not always the
        // method's: StartPlayAllSounds has to report as playAllSounds.
        var tools = new (string Name, Action Use)[]
        {
            ("AssignLevel", () => vc.AssignLevel(0)), ("AssignLevel2", vc.AssignLevel2), ("SetNewValues", vc.SetNewValues),
            ("SetNewValuesUP", vc.SetNewValuesUP), ("SetNewValuesDown", vc.SetNewValuesDown), ("addCoins_Developer", vc.addCoins_Developer),
            ("OneLiveLeft", vc.OneLiveLeft), ("coins_0", vc2.coins_0), ("powers_0", vc2.powers_0), ("speakDebug", vc2.speakDebug),
            ("findGnomesLevels", vc2.findGnomesLevels), ("DeleteAllPrefers", vc2.DeleteAllPrefers), ("showInputLevels", vc2.showInputLevels),
            ("showIndicators", vc2.showIndicators), ("DeveloperGoFunc", vc.DeveloperGoFunc), ("debugBreakSenraFunc", rig.Game.Inicio.debugBreakSenraFunc),
            ("playAllSounds", vc2.StartPlayAllSounds), ("timesWorld", () => ViewController.timesWorld(rig.Game)),
            ("showDebugInfo", vc.showDebugInfo), ("hideForIntro", vc2.hideForIntro), ("FindMinMovesFunc", vc2.FindMinMovesFunc),
            ("closeAll_DebugPanel", vc2.closeAll_DebugPanel), ("delete_DebugCommentsText", vc2.delete_DebugCommentsText), ("hideDebugPanel", vc2.hideDebugPanel),
        };
        foreach (var (name, use) in tools)
        {
            // Only lines added after this count are searched, so an earlier tool's line cannot
            // satisfy the check for this one.
            int before = rig.Log.Recent.Count;
            use();
            rig.Engine.Frame();
            Assert.Contains(rig.Log.Recent.Skip(before), line => line.Contains($"developer: {name} does nothing"));
        }

        Assert.Equal((lives, coins, highest), (vc.lives, vc.coins, vc.nivelHighest));
        Assert.Equal("n", vc.DeveloperGo);
        // DeleteAllPrefers was among the tools called above, so the surviving key shows that it
        // left the store alone.
        Assert.True(rig.Settings.HasKey(StoredKeys.nivelHighest), "the store was emptied by a normal run");
        Assert.DoesNotContain(rig.Host.Sound.Plays, play => play.Clip is "sweet" or "SFX/Ka-Ching");
    }

    [Fact]
    public void A_normal_game_only_logs_a_board_repair_and_its_indicators_never_change()
    {
        using var rig = DeveloperRig.AtMainMenu(developer: false);
        int seen = 0;
        // Changed is raised as lights and labels change in a developer run, so a count of zero
        // means that neither call below got that far.
        rig.Game.Indicators.Changed += (_, _) => seen++;
        // The argument brings its own leading space, which is why the expected log text has
        // exactly one space after the colon.
        rig.Game.ViewController2.ReportRepair(" hidden piece");
        rig.Game.Indicators.Light(9);
        rig.Game.Indicators.ResolutionStarts();
        Assert.Equal(0, seen);
        Assert.Null(rig.Game.ViewController2.panelIndicators);
        Assert.Contains(rig.Log.Recent, line => line.Contains("board repair: hidden piece"));
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_switch()
    {
        using var on = DeveloperRig.AtMainMenu(developer: true);
        using var off = DeveloperRig.AtMainMenu(developer: false);
        Assert.True(HasDeveloperObject(on));
        Assert.False(HasDeveloperObject(off));
        Assert.Equal(("y", "n"), (on.Game.showDebugText, off.Game.showDebugText));

        // The same call goes to both games. The gap of 300 is what the developer game gains; the
        // other game's coins stay where they started.
        on.VC.addCoins_Developer();
        off.VC.addCoins_Developer();
        Assert.Equal(on.Settings.GetInt(StoredKeys.coins), on.VC.coins);
        Assert.Equal(300, on.VC.coins - off.VC.coins);
    }

    [Fact]
    public void A_developer_game_keeps_its_log_on_through_the_main_scene()
    {
        // With keepLog false the rig does not hold the log on itself, so a log still enabled at
        // the main menu is owed to the developer switch.
        using var rig = new StartUpRig(keepLog: false, developer: DeveloperRig.On);
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        Assert.True(rig.Log.Enabled);
    }

    /// <summary>
    /// Each row gives the host's choice, the value stored before, the expected switch and the value
    /// stored after. ThisRun turns the switch on without writing, Remember writes "y", None follows
    /// the store, and Forget removes a stored "y" and is off in that same run.
    /// </summary>
    [Theory]
    [InlineData(DeveloperChoice.ThisRun, null, true, null)]
    [InlineData(DeveloperChoice.Remember, null, true, "y")]
    [InlineData(DeveloperChoice.None, "y", true, "y")]
    [InlineData(DeveloperChoice.None, null, false, null)]
    [InlineData(DeveloperChoice.Forget, "y", false, null)]
    public void The_host_choice_and_the_remembered_value_decide_the_switch(DeveloperChoice choice, string? stored, bool on, string? storedAfter)
    {
        var log = new GameLog(enabled: true);
        using var settings = SettingsStore.InMemory(log);
        // A null row leaves the key absent, which is a different case from storing an empty text.
        if (stored is not null) settings.SetString(DeveloperSwitch.StoredKey, stored);

        var result = DeveloperSwitch.Resolve(settings, log, choice, online: true, mode: DeveloperSwitch.TouchStateMode);

        Assert.Equal(on, result.IsOn);
        // HasKey is asked first so that an absent key compares as null, whatever GetString gives
        // for a missing key.
        Assert.Equal(storedAfter, settings.HasKey(DeveloperSwitch.StoredKey) ? settings.GetString(DeveloperSwitch.StoredKey) : null);
        // Every row passes online and the TouchState mode, yet a switch that is off reports "n"
        // and "none": the options count only once the switch is on.
        if (on) Assert.Equal(("y", "y", "TouchState"), (result.showDebugText, result.onlineDebugText, result.developerMode));
        else Assert.Equal(("n", "n", "none"), (result.showDebugText, result.onlineDebugText, result.developerMode));
    }

    [Fact]
    public void A_stored_value_other_than_y_is_logged_and_keeps_the_switch_off()
    {
        var log = new GameLog(enabled: true);
        using var settings = SettingsStore.InMemory(log);
        // "yes" starts with the right letter but is not exactly "y", so it shows that the whole
        // value is compared.
        settings.SetString(DeveloperSwitch.StoredKey, "yes");
        Assert.False(DeveloperSwitch.Resolve(settings, log, DeveloperChoice.None).IsOn);
        Assert.Contains(log.Recent, line => line.Contains("developerSwitch 'yes' is not \"y\""));
    }
}
