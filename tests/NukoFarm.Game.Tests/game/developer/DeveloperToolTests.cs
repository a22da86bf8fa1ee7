/*
 * Boots the real game to its main menu in a developer run, presses the panel's tools by name and
 * checks what they leave in the controller, the stored settings, the log and the drawn scene. Each
 * test makes its own rig through DeveloperRig and disposes it, and time passes only in the frames
 * the test steps. A tool can be pressed only after OpenPanel, because Use requires its button to
 * be active in the hierarchy. Tests that need a level wait for it to run before they read level
 * state. Many values are read twice, from the controller and from the settings, since a tool has
 * to change both.
 */
using NukoFarm.Game.Economy;
using System.Numerics;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.Developer;

/// <summary>The developer panel's tools pressed on the real main menu of a developer run, on the stepped clock.</summary>
public class DeveloperToolTests
{
    /// <summary>
    /// Reads the play button's text, which the level tools rewrite without a level being loaded.
    /// </summary>
    private static string PlayLabel(StartUpRig rig) => rig.VC.ButtonPlayText!.Text;

    [Fact]
    public void The_corner_button_opens_the_panel_and_an_empty_field_restarts_the_highest_level()
    {
        using var rig = DeveloperRig.AtMainMenu(level: 26);
        DeveloperRig.OpenPanel(rig);
        Assert.Contains("Ad provider: ", rig.VC.debugText!.Text);

        // Nothing was typed, so the tool takes the highest level, 26, starts it without a press on
        // play, and logs the level it chose.
        DeveloperRig.Use(rig, "AssignLevel");
        CycleRig.RunUntilLevelRuns(rig);
        Assert.Equal(26, rig.VC.nivel);
        Assert.Contains(rig.Log.Recent, line => line.Contains("AssignLevel   Level: 26"));
    }

    /// <summary>
    /// The range runs from 1 to 1161: "0" is raised to 1, "5000" is lowered to 1161 and "26" passes
    /// unchanged. 1161 is one past the last level, so its label carries the update text. The rig
    /// starts at 40, which none of the rows expects, so every row has to show a real change.
    /// </summary>
    [Theory]
    [InlineData("0", 1, "Level 1")]
    [InlineData("5000", 1161, "Level 1161 Update ")]
    [InlineData("26", 26, "Level 26")]
    public void The_typed_level_is_clamped_to_a_level_the_game_can_reach(string typed, int highest, string label)
    {
        using var rig = DeveloperRig.AtMainMenu(level: 40);
        DeveloperRig.OpenPanel(rig);
        DeveloperRig.TypeLevel(rig, typed);
        // The field keeps the raw text. Clamping happens when the tool is pressed, not while
        // typing.
        Assert.Equal(typed, rig.VC.inputFieldGo!.GetComponent<Platform.Scene.TextEntry>()!.Text);

        DeveloperRig.Use(rig, "SetNewValues");

        Assert.Equal(highest, rig.VC.nivelHighest);
        Assert.Equal(highest, rig.Settings.GetInt(StoredKeys.nivelHighest));
        // The same press also fills the counters, whatever level was typed: 999 lives and 100 of
        // each booster.
        Assert.Equal((999, 100, 100, 100), (rig.VC.lives, rig.VC.gavels, rig.VC.FichaQV, rig.VC.cherries));
        Assert.Equal(100, rig.Settings.GetInt(StoredKeys.cherries));
        Assert.Equal(label, PlayLabel(rig));
    }

    [Fact]
    public void Text_that_is_no_number_is_refused_and_changes_nothing()
    {
        using var rig = DeveloperRig.AtMainMenu(level: 40);
        DeveloperRig.OpenPanel(rig);
        // Letters cannot be typed into this field, so the text is set on the component to reach
        // the tool's own number check.
        DeveloperRig.SetLevelText(rig, "abc");
        // A press that succeeds would set the lives to 999, so the earlier count shows whether the
        // refusal came before anything was written.
        int lives = rig.VC.lives;

        DeveloperRig.Use(rig, "SetNewValues");
        DeveloperRig.Use(rig, "AssignLevel");

        Assert.Equal((40, lives), (rig.VC.nivelHighest, rig.VC.lives));
        Assert.Equal(40, rig.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.Contains(rig.Log.Recent, line => line.Contains("the level 'abc' is not a whole number"));
    }

    [Fact]
    public void SetNewValues_does_nothing_while_the_panel_marker_is_off_screen()
    {
        using var rig = DeveloperRig.AtMainMenu(level: 40);
        DeveloperRig.OpenPanel(rig);
        // Only the marker's height changes and nothing is switched off. The button can therefore
        // still be pressed, and it is the tool itself that refuses, judging by the marker's
        // position.
        var marker = rig.Game.Inicio.debugPanel!;
        marker.Transform.Position = marker.Transform.Position with { Y = -7 };
        int lives = rig.VC.lives;

        DeveloperRig.Use(rig, "SetNewValues");

        // A press that went through would give 999 lives and 100 gavels, so the unchanged lives
        // and the 0 gavels prove that it stopped early.
        Assert.Equal((40, lives, 0), (rig.VC.nivelHighest, rig.VC.lives, rig.VC.gavels));
    }

    [Fact]
    public void Stepping_up_from_the_last_level_shows_the_update_display_and_the_next_load_has_no_goal_window()
    {
        using var rig = DeveloperRig.AtMainMenu(level: 1160);
        DeveloperRig.OpenPanel(rig);
        // 1160 is the last level, yet the step is not held back: it stores 1161, shows the update
        // display, sets the lives to 95 and turns on the flag that suppresses the goal window.
        DeveloperRig.Use(rig, "SetNewValuesUP");

        Assert.Equal(1161, rig.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.EndsWith(" Update ", PlayLabel(rig));
        Assert.Equal((95, 95), (rig.VC.lives, rig.Settings.GetInt(StoredKeys.lives)));
        Assert.Equal("on", rig.Game.ViewController2.DbgDontShowTarget);

        // Two steps lead from 1161 over 1160 to 1159, away from the update display to a level that
        // can be started.
        DeveloperRig.Use(rig, "SetNewValuesDown");
        DeveloperRig.Use(rig, "SetNewValuesDown");
        Assert.Equal("Level 1159", PlayLabel(rig));
        rig.VC.PlayLevel("none");
        // Sampled on every poll, because the window's routine could start and end before the level
        // runs and a single check afterwards would miss it.
        bool goalWindow = false;
        Assert.True(rig.Engine.RunUntil(() =>
        {
            goalWindow |= rig.Engine.Routines.IsRunning(rig.VC, ViewController.MovePanelTargetInfo2Routine);
            return CycleRig.LevelRunning(rig);
        }, 15f), "level 1159 did not start");
        Assert.Equal(1159, rig.VC.nivel);
        Assert.False(goalWindow, "the goal window came down on a level reached by a level step");
        // The flag lasts for one load: the step turned it on, and it is off again once the level
        // runs.
        Assert.Equal("off", rig.Game.ViewController2.DbgDontShowTarget);
    }

    [Fact]
    public void Stepping_down_stops_at_level_1_and_in_a_level_restarts_the_new_level()
    {
        using var rig = DeveloperRig.AtMainMenu(level: 2);
        DeveloperRig.OpenPanel(rig);
        // The first press goes from 2 to 1 and the second stays at 1. The highest and the current
        // level are both stored.
        DeveloperRig.Use(rig, "SetNewValuesDown");
        DeveloperRig.Use(rig, "SetNewValuesDown");
        Assert.Equal((1, 1, 1), (rig.VC.nivelHighest, rig.Settings.GetInt(StoredKeys.nivelHighest), rig.Settings.GetInt(StoredKeys.nivel)));

        // Moves the player on to level 30 by hand. The store and the controller must get the same
        // number, and the gifts of the skipped levels are marked as seen before play is started.
        rig.Settings.SetInt(StoredKeys.nivelHighest, 30);
        MainMenu.MainMenuRig.GiftsSeenUpTo(rig, 30);
        rig.VC.nivelHighest = 30;
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        // With a level running, the step also loads the new one: 30 becomes 31 and no play button
        // is pressed.
        DeveloperRig.Use(rig, "SetNewValuesUP");
        Assert.True(rig.Engine.RunUntil(() => rig.VC.nivel == 31 && CycleRig.LevelRunning(rig), 15f), "the stepped level did not start");
    }

    /// <summary>
    /// The lives go up by one and wrap after 5: 2 becomes 3, and 5 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(2, 3)]
    public void OneLiveLeft_steps_the_lives_through_1_to_5_and_ends_the_hour_lives(int before, int after)
    {
        using var rig = DeveloperRig.AtMainMenu();
        rig.VC.Game.Counters.ResetLivesTo(before);
        // Gives both timers a running value first, so that the 0 checked below can only come from
        // the tool.
        rig.VC.totalTimeSec = 1000;
        rig.Game.Inicio.totalTimeSec3 = 500;
        DeveloperRig.OpenPanel(rig);
        DeveloperRig.Use(rig, "OneLiveLeft");
        Assert.Equal(after, rig.VC.lives);
        Assert.Equal(after, rig.Settings.GetInt(StoredKeys.lives));
        Assert.Equal(0f, rig.Game.Inicio.totalTimeSec3);
        // The activation time is moved to a day far in the past. Only the first ten characters,
        // the day, are compared, which leaves the time of day open.
        Assert.Equal("1996-06-03", rig.Settings.GetString(StoredKeys.TimeWhenActivated_2Hours)[..10]);
    }

    [Fact]
    public void The_counter_toggles_flip_coins_and_boosters()
    {
        using var rig = DeveloperRig.AtMainMenu();
        var vc = rig.VC;
        // Starts one booster kind at 0 and another at 7. The first press must bring all three to
        // 100, which flipping each kind by itself would not do, and the second press must bring
        // all three to 0.
        vc.Game.Counters.ResetCoinsTo(0);
        vc.Game.Counters.SetBoosters(BoosterKind.QVToken, 0);
        vc.Game.Counters.SetBoosters(BoosterKind.ChocolateApple, 7);
        DeveloperRig.OpenPanel(rig);

        DeveloperRig.Use(rig, "coins_0");
        Assert.Equal((10000, 10000), (vc.coins, rig.Settings.GetInt(StoredKeys.coins)));
        DeveloperRig.Use(rig, "coins_0");
        Assert.Equal(0, vc.coins);

        DeveloperRig.Use(rig, "powers_0");
        Assert.Equal((100, 100, 100), (vc.gavels, vc.FichaQV, vc.cherries));
        Assert.Equal(100, rig.Settings.GetInt(StoredKeys.gavels));
        DeveloperRig.Use(rig, "powers_0");
        Assert.Equal((0, 0, 0), (vc.gavels, vc.FichaQV, vc.cherries));

        // Unlike the toggle, this tool adds: the second toggle left 0 coins, so 300 is the sum,
        // and the coin sound is played with it.
        DeveloperRig.Use(rig, "addCoins");
        Assert.Equal(300, vc.coins);
        // The played name has no folder, so the longer constant is asked whether it ends with the
        // played name and not the other way round.
        Assert.Contains(rig.Host.Sound.Plays, play => SoundManager.CoinClip.EndsWith(play.Clip, StringComparison.Ordinal));
    }

    /// <summary>
    /// The search begins with the current level itself: from 25 it stays at 25, and from 20 it
    /// passes over 21 to 24.
    /// </summary>
    [Theory]
    [InlineData(25, 25)]
    [InlineData(20, 25)]
    public void The_gnome_search_takes_the_next_level_whose_goal_counts_gnomes(int from, int found)
    {
        using var rig = DeveloperRig.AtMainMenu(level: from);
        DeveloperRig.OpenPanel(rig);
        Assert.Equal(from, rig.VC.nivel);
        DeveloperRig.Use(rig, "findGnomes");
        Assert.Equal((found, found), (rig.Settings.GetInt(StoredKeys.nivel), rig.Settings.GetInt(StoredKeys.nivelHighest)));
        // The tool starts the level it found, so the test only waits for it and presses nothing
        // more.
        CycleRig.RunUntilLevelRuns(rig);
        Assert.Equal(found, rig.VC.nivel);
        Assert.Equal("gnomes", rig.VC.orderItems);
    }

    [Fact]
    public void DeleteAllPrefers_empties_the_store_and_keeps_what_the_game_holds()
    {
        using var rig = DeveloperRig.AtMainMenu(level: 26);
        DeveloperRig.OpenPanel(rig);
        DeveloperRig.Use(rig, "DeleteAllPrefers");
        Assert.False(rig.Settings.HasKey(StoredKeys.nivelHighest));
        Assert.False(rig.Settings.HasKey(StoredKeys.IntroShowed));
        // Only the store is emptied. The controller holds its own copy of the highest level, which
        // stays at 26 in the running game.
        Assert.Equal(26, rig.VC.nivelHighest);
    }

    [Fact]
    public void The_sound_test_plays_its_sixteen_voices_3_s_after_the_first_and_2_s_after_each_next()
    {
        using var rig = DeveloperRig.AtMainMenu();
        // The menu character greets by itself from level 2; here only the sound test speaks.
        rig.Game.ViewController2.SetModelAnimatorsEnabled(false, rig.Game.ViewController2.Vroid_1);
        DeveloperRig.OpenPanel(rig);
        // The sink hears a clip by its catalogue name, the folder left out.
        var clips = rig.Game.SoundManager.SoundTestSources().Select(s => s.Clip![(s.Clip!.IndexOf('/') + 1)..]).ToList();
        var heard = new List<(string Clip, double At)>();
        // Counts the sink's events handled so far. Each frame skips that many, so a play is
        // recorded once and whatever sounded before the press is left out.
        int seen = rig.Host.Sound.Events.Count;
        double start = rig.Engine.Clock.Time;
        DeveloperRig.Use(rig, "playAllSounds");
        // Sixteen voices have fifteen gaps, 3 s and then fourteen of 2 s, so the last one starts
        // about 31 s after the first. At 60 frames a second, 35 s leaves room for it.
        for (int frame = 0; frame < 60 * 35; frame++)
        {
            rig.Engine.Frame();
            foreach (var e in rig.Host.Sound.Events.Skip(seen).Where(e => e.Call == Platform.Audio.AudioSinkCall.Play && clips.Contains(e.Clip)))
                heard.Add((e.Clip, rig.Engine.Clock.Time - start));
            seen = rig.Host.Sound.Events.Count;
        }
        // Comparing whole lists checks the order and also that no voice is missing or played
        // twice.
        Assert.Equal(clips, heard.Select(h => h.Clip));
        // A voice can start only on a frame, so the gaps are rounded to a tenth of a second before
        // they are compared.
        var gaps = heard.Zip(heard.Skip(1), (a, b) => Math.Round(b.At - a.At, 1)).ToList();
        Assert.Equal(3.0, gaps[0]);
        Assert.All(gaps.Skip(1), gap => Assert.Equal(2.0, gap));
    }

    [Fact]
    public void The_test_upload_carries_no_write_code_and_says_no_service_is_there()
    {
        using var rig = DeveloperRig.AtMainMenu();
        DeveloperRig.OpenPanel(rig);
        DeveloperRig.Use(rig, "UploadPrueba");
        // Steps one frame after the press before the log is read. The log is the witness for both
        // halves: it must report the missing service and must hold neither of the two fragments.
        rig.Engine.Frame();
        Assert.Contains(rig.Log.Recent, line => line.Contains("no leaderboard service is there"));
        Assert.DoesNotContain(rig.Log.Recent, line => line.Contains("/lb/") || line.Contains("add-pipe"));
    }

    [Fact]
    public void The_panel_toggles_and_flags()
    {
        using var rig = DeveloperRig.AtMainMenu();
        var vc2 = rig.Game.ViewController2;
        DeveloperRig.OpenPanel(rig);

        DeveloperRig.Use(rig, "showIndicators");
        Assert.True(vc2.panelIndicators!.ActiveSelf);
        DeveloperRig.Use(rig, "DeveloperGo");
        Assert.Equal("y", rig.VC.DeveloperGo);
        // This button's name lacks the "tool_" prefix that Use puts in front, so it is looked up
        // and pressed directly.
        MainMenuRig.Press(rig, MainMenuRig.Child(vc2.debugPanel!, "senraBreak"));
        Assert.Equal(("y", Inicio.BreakOnSprite), (rig.Game.Inicio.debugBreakSenra, rig.Game.Inicio.senraBreak!.SpriteName));
        DeveloperRig.Use(rig, "timesWorld");
        // The result depends on the time zone data of the machine, so a converted time and the
        // message about the missing zone both count as an answer.
        Assert.Contains(rig.Log.Recent, line => line.StartsWith("Converted ") || line.Contains("Unable to retrieve the Eastern Standard time zone."));
        // Pressed last, because it switches the panel off and Use could not press another tool
        // after it.
        DeveloperRig.Use(rig, "closeAll");
        Assert.False(vc2.debugPanel!.ActiveSelf);
    }

    [Fact]
    public void Every_picture_of_the_developer_panel_and_both_looks_of_the_break_toggle_are_committed()
    {
        using var rig = DeveloperRig.AtMainMenu();
        var committed = AssetCatalog.Load(RepositoryFiles.PathOf(AssetCatalog.FolderName), new GameLog());
        // Hidden images are included, as parts of the panel start switched off. The break toggle
        // shows one look at a time, so both of its sprite names are added by hand.
        var names = rig.Game.ViewController2.debugPanel!.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.SpriteName)
            .Concat([Inicio.BreakOnSprite, Inicio.BreakOffSprite]);
        // Images without a sprite name are left out, and the missing names are joined so that one
        // failure lists them all.
        var missing = string.Join(", ", names.Where(n => n != "" && !committed.HasSprite(n)).Distinct());
        Assert.True(missing == "", "no picture for " + missing);
    }

    [Fact]
    public void The_status_read_out_joins_the_state_as_named_pairs()
    {
        using var rig = DeveloperRig.AtMainMenu();
        var vc2 = rig.Game.ViewController2;
        DeveloperRig.OpenPanel(rig);
        DeveloperRig.Use(rig, "Status");
        Assert.True(vc2.DebugStatusText!.Owner.ActiveSelf);
        // The whole text is compared, including the space before isFruitSelected and the last two
        // pairs sharing a line. States that are fixed at the menu are written out, the rest are
        // read from the game.
        Assert.Equal("GameState: Finished\ninactivityDetected: n\ninactivityDetected2: n\ninactivityDetected3: n\nTouchState: None"
            + "\n isFruitSelected: n\ndecrementMovesDone: " + rig.VC.decrementMovesDone + "\nflowersArrivedPassed: " + vc2.flowersArrivedPassed
            + "\nflowersArrived: " + vc2.flowersArrived + "\nstartSuggestion: " + rig.VC.startSuggestion
            + "\nfallOfFruitsStatus: OFF WaitUntil_6_Passed: " + vc2.WaitUntil_6_Passed, vc2.DebugStatusText.Text);
    }

    [Fact]
    public void The_tap_probe_names_the_piece_under_a_press_and_OUT_off_the_board()
    {
        using var rig = DeveloperRig.AtMainMenu(level: 26);
        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);
        // The level can be running while the board is still busy, so the tap waits until the touch
        // state is None.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.state == TouchState.None, 10f));
        var board = rig.Game.FruitsArray;
        // Turns a running index into a cell: the quotient is the row and the remainder the column,
        // so index Columns is row 1, column 0. An empty cell yields null and is passed over.
        var (row, column) = Enumerable.Range(0, Constants.Rows * Constants.Columns).Select(i => (i / Constants.Columns, i % Constants.Columns))
            .First(cell => board[cell.Item1, cell.Item2]?.Name.StartsWith("bean_", StringComparison.Ordinal) == true);
        var piece = board[row, column]!;
        var shape = piece.GetComponent<Shape>()!;

        Support.PointerPlay.TapCell(rig, row, column);
        // Numbers are formatted with two decimals in the invariant culture, so the expected text
        // is the same on a machine that writes decimal commas.
        string expected = "Color:" + shape.Color + "  PosY: " + shape.PosY.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
            + " position.y: " + piece.Transform.Position.Y.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(expected, rig.VC.debugText3!.Text);

        // A point outside the board. Down and up are queued a frame apart, so the game sees a
        // press and then a release.
        var corner = new Vector2(2, 950);
        rig.Engine.Input.QueueDown(corner);
        rig.Engine.Frame();
        rig.Engine.Input.QueueUp(corner);
        rig.Engine.Frame();
        // The leading number, the touch state and the OK flag may vary here, and only the final
        // OUT is fixed.
        Assert.Matches(@"^\d{1,2}TouchState:\w+ OKTouch:\w+ Color:OUT$", rig.VC.debugText3.Text);
    }

    [Fact]
    public void The_open_panel_and_the_indicator_panel_are_drawn_over_the_menu()
    {
        using var rig = DeveloperRig.AtMainMenu();
        // Collects a fresh draw list on each call, so the same helper shows the scene before and
        // after the panels open.
        List<string> Drawn() => rig.Engine.CollectDrawList().All.Select(d => d.Source.Name).ToList();
        Assert.Contains("DeveloperButton", Drawn());
        Assert.DoesNotContain(Drawn(), name => name is "debugPanel" or "panelIndicators");

        DeveloperRig.OpenPanel(rig);
        DeveloperRig.Use(rig, "showIndicators");
        // Lights a single indicator: 9 must be drawn while its neighbour 8, still unlit, must not.
        rig.Game.Indicators.Light(9);
        var drawn = Drawn();
        Assert.Contains("debugPanel", drawn);
        Assert.Contains("panelIndicators", drawn);
        Assert.Contains("indicator9", drawn);
        Assert.DoesNotContain("indicator8", drawn);
        Assert.Contains("W13", rig.Host.VisibleTexts());
        Assert.Contains("SetNewValuesUP", rig.Host.VisibleTexts());
    }

    /// <summary>
    /// Each row leaves exactly one edition on, and only NukoFarm requires a swap to match.
    /// </summary>
    [Theory]
    [InlineData("GlimRow_ON", "n", "y", "n", "off")]
    [InlineData("Pardolo_ON", "n", "n", "y", "off")]
    [InlineData("NukoFarm_ON", "y", "n", "n", "on")]
    public void An_edition_button_turns_the_running_game_into_that_edition(string tool, string nuko, string glimRow, string pardolo, string restrict)
    {
        using var rig = DeveloperRig.AtMainMenu();
        var vc = rig.VC;
        var senra = rig.Game.SenraFunc;
        // From another edition, so that every button has something to change.
        if (tool == "NukoFarm_ON") senra.GlimRow_ON();
        DeveloperRig.OpenPanel(rig);

        DeveloperRig.Use(rig, tool);

        Assert.Equal((nuko, glimRow, pardolo, restrict), (vc.nukoFarm_On, vc.glimRow_On, vc.pardolo_On, rig.Game.FruitsArray.Restrict_Match));
        Assert.Equal((nuko == "y", glimRow == "y", pardolo == "y"),
            (senra.Borde_Nuko_Farm!.ActiveSelf, senra.Borde_GlimRow!.ActiveSelf, senra.Borde_Pardolo!.ActiveSelf));
        // Level 76 counts as a tutorial level only in the NukoFarm edition, so the change also has
        // to reach a game rule and not just the flags and borders.
        Assert.Equal(nuko == "y" ? "y" : "n", senra.isTutorialLevel(76));
    }
}
