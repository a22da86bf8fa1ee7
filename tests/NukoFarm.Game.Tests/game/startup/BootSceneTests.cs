/*
 * Drives the start-up scene through StartUpRig, a simulated engine whose clock moves only as
 * frames run, and checks the language choice, which scene follows and when. Settings are stored
 * before the boot, because the scene chooses its language and next scene from them. Timing checks
 * read the engine clock at the first frame where a change shows, so their upper bounds allow a
 * frame or two of 1/60 s. The scene-change tests start from a loaded main scene instead and put a
 * ChangeScene component into it.
 */
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Game.StartUp;

public class BootSceneTests
{
    /// <summary>
    /// The match on a stored language is exact: "eng" is passed over and es_ES gives ESP. FRA is
    /// passed over too, and since fr_FR is no language of the game either, the result is ENG.
    /// </summary>
    [Theory]
    // A valid stored language stands whatever the system says, and is not written back.
    [InlineData("ESP", "pt_BR.UTF-8", "ESP", "Abriendo la granja...")]
    [InlineData("ENG", "es_ES.UTF-8", "ENG", "Opening the farm...")]
    // Nothing stored: the system language decides and is stored.
    [InlineData(null, "pt_BR.UTF-8", "POR", "Abrindo a fazenda...")]
    [InlineData(null, "es_MX.UTF-8", "ESP", "Abriendo la granja...")]
    [InlineData(null, "de_DE.UTF-8", "ENG", "Opening the farm...")]
    // Anything else stored counts as nothing stored.
    [InlineData("eng", "es_ES.UTF-8", "ESP", "Abriendo la granja...")]
    [InlineData("FRA", "fr_FR.UTF-8", "ENG", "Opening the farm...")]
    public void The_boot_scene_takes_the_stored_language_else_the_system_language(string? stored, string locale, string expected, string openingLine)
    {
        using var rig = new StartUpRig(systemLocale: locale);
        // A null case leaves the key absent, which is a different state from an empty stored text.
        if (stored is not null) rig.Settings.SetString(StoredKeys.idioma, stored);

        rig.Boot();
        rig.Engine.Frame();

        Assert.Equal(expected, rig.Game.PublicData.idioma);
        // The store must agree with the public data in each case, so a language taken from the
        // system is written back under the same key.
        Assert.Equal(expected, rig.Settings.GetString(StoredKeys.idioma));
        var controller = rig.Engine.Scenes.Active.FindComponents<ControllerZero>().Single();
        Assert.Equal(expected, controller.idioma);
        Assert.Equal(openingLine, controller.progressBarText!.Text);
        // The log line about an unknown language must be present exactly when the stored value was
        // not used. That includes the null cases: the left side is false there, so the line has to
        // be in the log.
        Assert.Equal(stored is not null && expected == stored, !rig.Log.Recent.Any(l => l.Contains("not a language of the game")));
    }

    /// <summary>
    /// Only a lowercase "y" counts as seen; "n", an empty text and an uppercase "Y" all take the
    /// path through the intro.
    /// </summary>
    [Theory]
    [InlineData("n")]
    [InlineData("")]
    [InlineData("Y")]
    public void Without_the_intro_shown_the_intro_opens_after_2_2_s_and_leads_on_to_the_main_scene(string introShowed)
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, introShowed);
        var panelEverShown = false;

        rig.Boot();
        var panel = rig.Engine.Scenes.Active.FindComponents<ControllerZero>().Single().panelLoading!;
        // The condition runs repeatedly while the engine advances, so it also samples the panel
        // and would catch it showing for a single frame. The result is not checked here, because a
        // timeout would fail the range and scene checks below.
        rig.Engine.RunUntil(() => { panelEverShown |= panel.ActiveSelf; return rig.Scene != NukoGame.BootSceneName; }, 5f);

        // The range is 2.2 to 2.225 s: the change may be seen up to one and a half frames late,
        // and 1e-6 absorbs rounding in the summed clock.
        Assert.InRange(rig.Engine.Clock.Time, 2.2 - 1e-6, 2.2 + 1.5 / 60);
        Assert.False(panelEverShown, "the loading panel showed on the way to the intro");
        Assert.Equal(NukoGame.IntroSceneName, rig.Scene);
        // The intro counts as seen from the language choice on.
        rig.WalkThroughIntro();
        Assert.Equal("y", rig.Settings.GetString(StoredKeys.IntroShowed));
        Assert.True(rig.Engine.RunUntil(() => rig.Scene == NukoGame.MainSceneName, 10f));
    }

    [Fact]
    public void With_the_intro_shown_the_main_scene_loads_after_0_2_s_before_the_loading_panel_shows()
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");

        rig.Boot();
        // Controller and panel are fetched before the run, since after the switch the active scene
        // is no longer the one that holds them.
        var controller = rig.Engine.Scenes.Active.FindComponents<ControllerZero>().Single();
        var panel = controller.panelLoading!;
        rig.Engine.RunUntil(() => rig.Scene != NukoGame.BootSceneName, 5f);

        Assert.Equal(NukoGame.MainSceneName, rig.Scene);
        // One frame more than in the intro case is allowed, up to about 0.242 s, as the load
        // itself is asked for in the background and completes after the wait.
        Assert.InRange(rig.Engine.Clock.Time, 0.2 - 1e-6, 0.2 + 2.5 / 60);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("Opening the farm...", controller.progressBarText!.Text);
    }

    /// <summary>Holds back the first background scene load it sees, as a device that loads slowly would.</summary>
    private sealed class SlowLoad : Behaviour
    {
        private readonly SceneManager _scenes;
        public SlowLoad(SceneManager scenes) => _scenes = scenes;
        /// <summary>
        /// Stays null until a load has been caught. Once set it is not replaced, so releasing the
        /// load later is not undone by the next LateUpdate.
        /// </summary>
        public SceneLoadOperation? Held { get; private set; }
        // Late in the frame, after the routine that asked for the load and before the scene would switch.
        public override void LateUpdate()
        {
            // Does nothing after the first catch or while no load is under way; past this line
            // load is not null.
            if (Held is not null || _scenes.Loading is not { } load) return;
            load.AllowSceneActivation = false;
            Held = load;
        }
    }

    /// <summary>
    /// Language code, then the four progress lines in the order they must appear; the first is the
    /// line already shown at boot.
    /// </summary>
    public static TheoryData<string, string[]> LoadingLinesWhileLoading => new()
    {
        { "ENG", new[] { "Opening the farm...", "Fertilizing plants...", "Turning on the tractors...", "calibrating the screen..." } },
        { "ESP", new[] { "Abriendo la granja...", "Fertilizando las plantas...", "Prendiendo los tractores...", "calibrando la pantalla..." } },
        { "POR", new[] { "Abrindo a fazenda...", "Fertilizando as plantas...", "Ligando os tratores...", "calibrando a tela..." } },
    };

    [Theory]
    [MemberData(nameof(LoadingLinesWhileLoading))]
    public void While_the_main_scene_loads_slowly_the_loading_panel_shows_at_2_s_and_its_line_changes_at_4_6_and_8_s(string idioma, string[] lines)
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.Settings.SetString(StoredKeys.idioma, idioma);
        rig.Boot();
        // The component has to be in the scene before the first frames run, because the load is
        // requested about 0.2 s after the boot and would otherwise finish unhindered.
        var slow = rig.Engine.Scenes.Active.CreateObject("slowDevice").AddComponent(new SlowLoad(rig.Engine.Scenes));
        var controller = rig.Engine.Scenes.Active.FindComponents<ControllerZero>().Single();
        rig.Engine.Frame();
        double? panelShownAt = null;
        var changes = new List<(double At, string Text)>();

        // Returning false makes the run last its full 9 s, one second beyond the last expected
        // change. Meanwhile the first time of the panel and each change of text are recorded.
        rig.Engine.RunUntil(() =>
        {
            if (panelShownAt is null && controller.panelLoading!.ActiveSelf) panelShownAt = rig.Engine.Clock.Time;
            var text = controller.progressBarText!.Text;
            // Only a text that differs from the last one recorded is added, so a line that stays
            // for 120 frames gives one entry. The empty-list test comes first because changes[^1]
            // would throw.
            if (changes.Count == 0 || changes[^1].Text != text) changes.Add((rig.Engine.Clock.Time, text));
            return false;
        }, 9f);

        Assert.Equal(NukoGame.BootSceneName, rig.Scene);
        var load = slow.Held!;
        // A load that is held back stops at a progress of 0.9 and is not done, although 9 s have
        // passed.
        Assert.Equal((NukoGame.MainSceneName, false, 0.9f), (load.SceneName, load.IsDone, load.Progress));
        Assert.InRange(panelShownAt!.Value, 2 - 1e-6, 2 + 1.5 / 60);
        Assert.Equal(lines, changes.Select(c => c.Text));
        var times = changes.Skip(1).Select(c => c.At).ToArray();
        // The first entry is the opening line and has no change time of its own. Zip would
        // silently drop surplus items, but the comparison above has already fixed the count at
        // four lines, hence three times.
        Assert.All(times.Zip(new[] { 4.0, 6.0, 8.0 }), t => Assert.InRange(t.First, t.Second - 1e-6, t.Second + 1.5 / 60));

        // Letting the load go is enough: the switch must be complete after a single frame.
        load.AllowSceneActivation = true;
        rig.Engine.Frame();
        Assert.True(load.IsDone);
        Assert.Equal(NukoGame.MainSceneName, rig.Scene);
    }

    /// <summary>
    /// The index is the scene's build index: 0 boot, 1 main, 2 intro.
    /// </summary>
    [Theory]
    [InlineData(1, NukoGame.MainSceneName)]
    [InlineData(2, NukoGame.IntroSceneName)]
    [InlineData(0, NukoGame.BootSceneName)]
    public void A_scene_change_button_loads_its_scene_two_seconds_after_the_press(int index, string expected)
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.LoadMainScene();
        var changer = rig.Engine.Scenes.Active.CreateObject("ChangeScene").AddComponent(new ChangeScene(rig.Game));
        changer.AssignLevel(14);
        changer.AssignIntention("showMenu");
        // The scene object is kept, not its name, because index 1 loads the main scene again and
        // the name would not change.
        var before = rig.Engine.Scenes.Active;
        double pressedAt = rig.Engine.Clock.Time;

        changer.ChangeToScene(index);
        rig.Engine.RunUntil(() => rig.Engine.Scenes.Active != before, 3f);

        Assert.Equal(expected, rig.Scene);
        Assert.InRange(rig.Engine.Clock.Time - pressedAt, 2 - 1e-6, 2 + 1.5 / 60);
        // Level and intention must have reached the store by the time the new scene is active, so
        // that scene can read them.
        Assert.Equal(14, rig.Settings.GetInt(StoredKeys.nivel));
        Assert.Equal("showMenu", rig.Settings.GetString(StoredKeys.startIntention));
    }

    [Fact]
    public void A_scene_change_to_a_scene_the_game_does_not_have_is_refused_and_the_scene_stays()
    {
        using var rig = new StartUpRig().ExpectError("has no scene at build index");
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.LoadMainScene();
        var changer = rig.Engine.Scenes.Active.CreateObject("ChangeScene").AddComponent(new ChangeScene(rig.Game));

        // Started directly as a routine owned by the component; the log check below shows that it
        // asks for build index 3.
        rig.Engine.StartRoutine(changer, changer.ChangeToOne());
        // Runs past the two seconds a scene change takes, so a late switch would still be noticed.
        rig.Engine.RunFor(2.5f);

        Assert.Equal(NukoGame.MainSceneName, rig.Scene);
        Assert.Contains(rig.Log.Recent, l => l.Contains("no scene at build index 3"));
    }
}
