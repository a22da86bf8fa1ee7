/*
 * Drives the main scene's start-up on the stepped clock of StartUpRig and checks the loading
 * steps, their timing, the internet answer and the state left at the main menu. Each test builds
 * its own rig, and the stored settings or probe it depends on go in before the scene loads,
 * because the chain starts in that scene's first frame. Most tests then step frames until
 * IsOnMainMenu holds. Times are game-clock seconds, so they follow from the frames run and not
 * from the machine's speed.
 */
using NukoFarm.Game.StartUp;

namespace NukoFarm.Game.Tests.Game.StartUp;

public class StartUpChainTests
{
    /// <summary>
    /// At is the clock time at which a pair of Bar and Text was first seen; later frames with the
    /// same pair do not move it.
    /// </summary>
    private sealed record Step(int Bar, string Text, double At);

    /// <summary>Runs the chain from the main scene's load and notes each change of the loading bar or its line.</summary>
    private static List<Step> RecordLoadingSteps(StartUpRig rig)
    {
        // This already runs the first frame, so the first note sees the 25 % step and not an
        // unbuilt scene.
        rig.LoadMainScene();
        var steps = new List<Step>();
        void Note()
        {
            var step = new Step(rig.VC.LoadingBarShown, rig.Game.ViewController2.progressBarText!.Text, rig.Engine.Clock.Time);
            // Both values are compared because the 75 and 85 steps share one line of text and
            // differ only in the bar.
            if (steps.Count == 0 || steps[^1].Bar != step.Bar || steps[^1].Text != step.Text) steps.Add(step);
        }
        Note();
        // Notes before it tests, so a change in the very frame that reaches the menu is recorded
        // too.
        Assert.True(rig.Engine.RunUntil(() => { Note(); return rig.VC.IsOnMainMenu; }, 10f), "the chain did not reach the main menu");
        return steps;
    }

    /// <summary>
    /// Five lines for each language, matched by position to the bar values 25, 50, 75, 85 and 100.
    /// The third and fourth are equal, and the line is empty at 100.
    /// </summary>
    public static TheoryData<string, string[]> LoadingLines => new()
    {
        { "ENG", new[] { "finding internet connection...", "preparing fruits...", "connecting to web...", "connecting to web...", "" } },
        { "ESP", new[] { "buscando internet...", "preparando frutas...", "conectando a la red...", "conectando a la red...", "" } },
        { "POR", new[] { "procurando por internet...", "preparando frutas...", "conectando-se à web...", "conectando-se à web...", "" } },
    };

    [Theory]
    [MemberData(nameof(LoadingLines))]
    public void The_chain_shows_the_loading_steps_in_order_and_ends_in_the_main_menu_state(string idioma, string[] lines)
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.idioma, idioma);

        var steps = RecordLoadingSteps(rig);

        Assert.Equal(new[] { 25, 50, 75, 85, 100 }, steps.Select(s => s.Bar));
        Assert.Equal(lines, steps.Select(s => s.Text));
        // Each step comes at its pause from the one before (the first frame is the scene's load, the probe answers a frame later).
        var gaps = steps.Zip(steps.Skip(1), (a, b) => b.At - a.At).ToArray();
        // Rounds to whole frames of 1/60 s, then to a tenth, so a frame of delay does not matter:
        // 19 frames are 0.3167 s and still give 0.3. The gaps add up to 1.9 s, so the bar stands
        // at 100 for about a second before the chain's end near 2.9 s.
        Assert.Equal(new[] { 0.3, 0.6, 0.5, 0.5 }, gaps.Select(g => Math.Round(g * 60) / 60).Select(g => Math.Round(g, 1)));

        var vc = rig.VC;
        Assert.False(vc.panelLoading!.ActiveSelf);
        Assert.False(vc.PanelCoverForLoading!.ActiveSelf);
        Assert.Equal(ViewController.LoadingPanelAway, vc.panelLoading.Transform.Position);
        Assert.True(vc.Panel_Inicial!.ActiveSelf);
        Assert.Equal(("menu", GameState.Finished, "showLevels", "on"), (vc.animationStage, vc.Gstate, vc.startIntention, vc.startNewLevelSwitch));
        Assert.Equal(("n", "n", "n", "n"), (vc.islevelLoaded, vc.VFT_Swaping, vc.LevelTutorial, vc.winOrLoseCalled));
        Assert.Equal(("none", "none"), (rig.Game.SenraFunc.vsMode, rig.Game.Utilities.vsMode));
        // The rig is given no probe here, so the game's own one leaves it offline, and the
        // controller and the store must agree on that.
        Assert.Equal(("n", "n", "n"), (vc.isInternetOK, rig.Settings.GetString(StoredKeys.isInternetOK), rig.Settings.GetString(StoredKeys.islevelLoaded)));
    }

    [Fact]
    public void The_main_menu_reached_through_the_boot_and_intro_scenes_shows_the_counters_in_the_player_s_language()
    {
        // The rig hands this locale to the game as LANG; the test itself stores no language.
        using var rig = new StartUpRig(systemLocale: "es_AR.UTF-8");
        rig.Boot();

        Assert.True(rig.RunToMainMenu());

        var texts = rig.Engine.CollectDrawList().All.Where(d => d.Kind == Platform.Drawing.DrawKind.Text).Select(d => d.Text).ToList();
        Assert.Contains("Nuko Farm", texts);
        Assert.Contains("Vidas", texts);
        Assert.Contains("Monedas", texts);
        Assert.Equal("5", rig.Game.Inicio.LivesMain!.Text);
        Assert.Equal("10", rig.Game.Inicio.CoinsAmount!.Text);
        // The loading lines end in three dots, so such a text would mean one is still being drawn.
        Assert.DoesNotContain(texts, t => t.Contains("..."));
    }

    [Fact]
    public void Online_the_chain_starts_the_social_login_the_remote_settings_and_the_ads_and_waits_for_none_of_them()
    {
        using var rig = new StartUpRig();
        var services = rig.LoadMainSceneWithServices(true);

        // The counting login never calls its done callback, so a chain that waited for it would
        // run past these four seconds.
        Assert.True(rig.RunToMainMenu(4f));

        Assert.Equal(("y", "y"), (rig.VC.isInternetOK, rig.Settings.GetString(StoredKeys.isInternetOK)));
        Assert.Equal((1, 1, 1), (services.LoginInitialised, services.RemoteReads, services.AdsInitialised));
    }

    [Fact]
    public void A_probe_that_never_answers_lets_the_game_start_offline_after_its_wait()
    {
        using var rig = new StartUpRig();
        // A null answer keeps the probe pending at each poll, so only the chain's own time limit
        // can end the wait.
        var services = rig.LoadMainSceneWithServices(null);

        Assert.True(rig.RunToMainMenu(10f));

        // A second and a half of waiting, then the chain's own three seconds.
        Assert.InRange(rig.Engine.Clock.Time, 1.5 + 2.9, 1.5 + 3.1);
        Assert.Equal(("n", "n"), (rig.VC.isInternetOK, rig.Settings.GetString(StoredKeys.isInternetOK)));
        // The services are attached but start only after a positive answer, so each count stays at
        // zero.
        Assert.Equal((0, 0, 0), (services.LoginInitialised, services.RemoteReads, services.AdsInitialised));
    }

    [Fact]
    public void Without_an_address_for_the_probe_the_game_goes_on_offline_in_the_frame_the_main_scene_loads()
    {
        // The game's own probe and HTTP client, with no service addresses at all.
        using var rig = new StartUpRig();
        rig.LoadMainScene();

        Assert.False(rig.Engine.Routines.IsRunning(rig.VC, ViewController.PreStartRoutine));
        Assert.Equal(("n", "n"), (rig.VC.isInternetOK, rig.Settings.GetString(StoredKeys.isInternetOK)));
        Assert.DoesNotContain(rig.Log.Recent, line => line.Contains("GET probe", StringComparison.Ordinal));
        Assert.True(rig.RunToMainMenu(10f));
        // About 2.9 s in all: the second and a half spent on a silent probe is not added here.
        Assert.InRange(rig.Engine.Clock.Time, 2.85, 2.95);
    }

    /// <summary>
    /// The status, the error and the body must all pass. 298 and 299 fix the upper bound, the 404
    /// row fails although its body holds the marker, and the login page fails despite its status of
    /// 200 because the marker is missing.
    /// </summary>
    [Theory]
    [InlineData(200, null, "<html>NukoFarm-online</html>", true)]
    [InlineData(298, null, "NukoFarm-online", true)]
    [InlineData(299, null, "NukoFarm-online", false)]
    [InlineData(404, "HTTP 404 Not Found", "NukoFarm-online", false)]
    [InlineData(500, "HTTP 500", "", false)]
    [InlineData(200, null, "<html><title>Hotel Wi-Fi login</title></html>", false)]
    [InlineData(0, "offline: no address for probe", "", false)]
    [InlineData(0, "timeout", "", false)]
    public void Only_the_real_probe_page_counts_as_the_internet(int status, string? error, string body, bool online) =>
        Assert.Equal(online, WebPageProbe.IsRealPage(status, error, body));

    [Fact]
    public void The_probe_marker_must_stand_in_the_first_80_characters()
    {
        // The padding makes the marker end exactly at character 80; the extra space below pushes
        // its last character to 81.
        var late = new string(' ', 80 - WebPageProbe.Marker.Length) + WebPageProbe.Marker;
        Assert.True(WebPageProbe.IsRealPage(200, null, late));
        Assert.False(WebPageProbe.IsRealPage(200, null, " " + late));
    }

    [Fact]
    public void A_second_start_while_the_chain_runs_joins_it_and_the_main_menu_is_set_up_once()
    {
        using var rig = new StartUpRig();
        rig.LoadMainScene();
        // Half a second falls between the 50 % step at about 0.3 s and the 75 % step at about 0.9
        // s, so the chain is midway.
        rig.Engine.RunFor(0.5f);
        int probes = 0;
        // Swapped in after the first run has had its answer, so it counts only probes that the
        // repeated calls would start.
        rig.Game.InternetProbe = new CountingProbe(() => probes++);

        rig.VC.startPartI();
        rig.VC.PreStart();
        // One run has one of these three routines in flight at a time. Two would mean a second
        // chain beside the first, and none that the calls had stopped it.
        int finals = rig.Engine.Routines.Running.Count(r => r.Name == ViewController.StartFinalRoutine || r.Name == ViewController.PauseBeforeStartRoutine || r.Name == ViewController.PauseBeforeStartIIIRoutine);

        Assert.Equal(1, finals);
        Assert.Equal(0, probes);
        Assert.True(rig.RunToMainMenu());
        // A chain restarted at 0.5 s would end near 3.4 s, outside this range.
        Assert.InRange(rig.Engine.Clock.Time, 2.9, 3.1);
    }

    [Fact]
    public void After_the_chain_a_call_of_startPartI_sets_the_main_menu_up_again_without_the_loading_panel()
    {
        using var rig = new StartUpRig();
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        // Changed after the first set-up, so the label can show 250 only if the menu is filled
        // from the store again.
        rig.Settings.SetInt(StoredKeys.coins, 250);
        var bars = new List<int>();
        double calledAt = rig.Engine.Clock.Time;

        rig.VC.startPartI();
        // startPartI has to clear IsOnMainMenu at once, otherwise this would stop at its first
        // check with 100 as the only bar value.
        Assert.True(rig.Engine.RunUntil(() => { bars.Add(rig.VC.LoadingBarShown); return rig.VC.IsOnMainMenu; }, 5f));

        Assert.InRange(rig.Engine.Clock.Time - calledAt, 2.85, 2.95);
        // The bars switch from the last run's 100 % through the steps again; the 25 % step belongs to the scene's load.
        var changes = bars.Where((b, i) => i == 0 || bars[i - 1] != b);
        Assert.Equal(new[] { 100, 50, 75, 85, 100 }, changes);
        Assert.False(rig.VC.panelLoading!.ActiveSelf);
        Assert.Equal("250", rig.Game.Inicio.CoinsAmount!.Text);
    }

    /// <summary>
    /// Names match by exact case, so "Nuko" falls back to the edition's character. The pitch
    /// follows the edition and not the character: "jorvan" in GlimRow still gets 0.85.
    /// </summary>
    [Theory]
    [InlineData(Edition.NukoFarm, "orvik", "orvik", 1f)]
    [InlineData(Edition.NukoFarm, "", "nuko", 1f)]
    [InlineData(Edition.GlimRow, "", "zub", 0.85f)]
    [InlineData(Edition.Pardolo, "Nuko", "ratsu", 1f)]
    [InlineData(Edition.GlimRow, "jorvan", "jorvan", 0.85f)]
    public void The_character_is_the_stored_one_when_it_names_a_character_else_the_edition_s(Edition edition, string stored, string expected, float pitch)
    {
        using var rig = new StartUpRig(edition: edition);
        rig.Settings.SetString(StoredKeys.personaje, stored);

        rig.LoadMainScene();

        Assert.Equal(expected, rig.Game.ViewController2.personaje);
        // The fallback is used for this run only and is not written back to the store.
        Assert.Equal(stored, rig.Settings.GetString(StoredKeys.personaje));
        Assert.Equal(pitch, rig.Game.SenraFunc.pitchVoice);
        var vc = rig.VC;
        Assert.Equal((rig.Game.nukoFarm_On, rig.Game.glimRow_On, rig.Game.pardolo_On), (vc.nukoFarm_On, vc.glimRow_On, vc.pardolo_On));
    }

    /// <summary>
    /// A square screen counts as portrait; landscape needs a width greater than the height.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "Portrait")]
    [InlineData(1080, 1080, "Portrait")]
    [InlineData(960, 540, "Landscape")]
    public void The_screen_s_shape_gives_the_orientation(int width, int height, string expected)
    {
        using var rig = new StartUpRig(screen: new System.Numerics.Vector2(width, height));
        rig.LoadMainScene();
        Assert.Equal(expected, rig.VC.orientacionSystem);
        Assert.Equal((width, height), ((int)rig.VC.screenwidtht, (int)rig.VC.screenwHeight));
    }

    [Fact]
    public void Stored_coins_below_zero_are_shown_and_stored_as_zero()
    {
        using var rig = new StartUpRig();
        rig.Settings.SetInt(StoredKeys.nivelHighest, 4);
        rig.Settings.SetInt(StoredKeys.coins, -20);
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        // The clamp from -20 must reach the controller, the store and the label alike.
        Assert.Equal((0, 0, "0"), (rig.VC.coins, rig.Settings.GetInt(StoredKeys.coins), rig.Game.Inicio.CoinsAmount!.Text));
    }

    [Fact]
    public void The_main_scene_sets_the_controller_s_creation_values_again_each_time_it_is_built()
    {
        using var rig = new StartUpRig();
        var vc = rig.VC;
        // The controller exists before any scene is loaded, so its values can be disturbed first
        // and the load has to restore them.
        vc.Game.StartUpChain.NoteInternetReached();
        vc.rowFirst_Bugs[3] = 2;
        vc.xPosFruits[0] = 9f;
        vc.tilesyn[4, 4] = "n";
        vc.potionCreatedyn[1, 1] = "y";

        rig.LoadMainScene();

        Assert.Equal(ViewController.DefaultColumnX, vc.xPosFruits);
        Assert.Equal(ViewController.DefaultRowY, vc.yPosFruits);
        Assert.All(vc.rowFirst_Bugs, r => Assert.Equal(9, r));
        Assert.All(vc.rowLast_Col, r => Assert.Equal(-1, r));
        Assert.All(vc.is_a_Door_Col, d => Assert.Equal("n", d));
        // Cast flattens the two-dimensional array, so every cell is checked and not just the one
        // changed above.
        Assert.All(vc.tilesyn.Cast<string>(), t => Assert.Equal("y", t));
        Assert.All(vc.potionCreatedyn.Cast<string>(), t => Assert.Equal("n", t));
        Assert.Equal(("n", "n"), (vc.sameSprite, vc.bugIsGoneIndicator));
        Assert.Equal(-10f, vc.camZpos);
    }

    /// <summary>
    /// Counts at Start, so a probe is noticed even if nobody reads its answer, which is offline at
    /// once.
    /// </summary>
    private sealed class CountingProbe : IInternetProbe
    {
        private readonly Action _started;
        public CountingProbe(Action started) => _started = started;
        public InternetProbeCall Start()
        {
            _started();
            return InternetProbeCall.Answered(false);
        }
    }
}
