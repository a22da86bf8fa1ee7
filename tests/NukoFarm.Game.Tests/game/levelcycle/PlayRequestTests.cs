/*
 * Drives a request to play from the main menu through to a level being built, and checks which
 * panel, level number and stored values it leaves behind. PlayLevel, or PlayLevel_B for the
 * tournament, takes the request through its gates; Call_GoStartLevel then goes on as the pre-level
 * panel's confirmation would, and GoStartLevel is called directly where the start itself is under
 * test. Tests with a rig boot it to the main menu first, then overwrite lives, highest level or
 * stage, because the request reads that state when it is made. IsLevelLoading is read right after
 * the call, while window positions are read after the stepped clock has run a second.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform;

namespace NukoFarm.Game.Tests.Game.LevelCycle;

/// <summary>
/// The play request from the main menu, headless on the stepped clock: a new player boots to the main menu
/// and presses play; the gates decide between the no-lives window, the update panel and the level start.
/// </summary>
public class PlayRequestTests
{
    /// <summary>
    /// Boots a rig with the default edition and fails at once if the menu is not reached, so later
    /// asserts start from a known state. The caller owns the rig and disposes it.
    /// </summary>
    private static StartUpRig AtMainMenu()
    {
        var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        return rig;
    }

    /// <summary>
    /// Both halves are needed: the moves counter must have been started and the build must be over,
    /// so a level still loading does not count as running.
    /// </summary>
    private static bool LevelRunning(StartUpRig rig) =>
        rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading;

    /// <summary>
    /// Looks the button up by name under the menu panel and calls its Click directly, so no pointer
    /// position or screen layout is involved.
    /// </summary>
    private static void PressPlay(StartUpRig rig)
    {
        var button = rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!.GetComponent<Platform.Scene.Button>()!;
        button.Click();
    }

    [Fact]
    public void A_new_player_s_play_button_starts_level_1_and_stores_it()
    {
        using var rig = AtMainMenu();

        PressPlay(rig);
        // PassPanels runs again at every check and comes first in the condition, so LevelRunning
        // is asked only once no panel is left to pass.
        Assert.True(rig.Engine.RunUntil(() => Start.CycleRig.PassPanels(rig) && LevelRunning(rig), 10f), "level 1 did not start");

        Assert.Equal(1, rig.VC.nivel);
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.nivel));
        Assert.Equal("none", rig.Game.SenraFunc.vsMode);
        Assert.Equal("y", rig.Game.Inicio.ButtonPressedLevel);
        Assert.False(rig.VC.Panel_Inicial!.ActiveSelf);
        Assert.Equal(5, rig.VC.lives);
    }

    /// <summary>
    /// Seconds of hour lives left, and whether the level may start with the ordinary lives at 0.
    /// </summary>
    public static TheoryData<float, bool> HourLives => new()
    {
        { 0f, false },
        { 30f, true },
    };

    [Theory]
    [MemberData(nameof(HourLives))]
    public void Without_lives_only_hour_lives_let_the_level_start(float hourLivesLeft, bool starts)
    {
        using var rig = AtMainMenu();
        // Ordinary lives are emptied so that the hour lives alone decide. The time left and its
        // on/off flag are set from the same number to agree: 30 gives "y", 0 gives "n".
        rig.VC.Game.Counters.ResetLivesTo(0);
        rig.VC.totalTimeSec = 1000f;
        rig.Game.Inicio.totalTimeSec3 = hourLivesLeft;
        rig.Game.Inicio.is2HoursON = hourLivesLeft > 0 ? "y" : "n";

        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        Assert.Equal(starts, rig.VC.IsLevelLoading);
        rig.Engine.RunFor(1f);

        // A window standing at ParkedX is put away. With 0 seconds left it must have moved from
        // there within the second just run; with 30 it must still be parked.
        Assert.Equal(starts, rig.VC.panelNoLives!.Transform.Position.X == ViewController.ParkedX);
    }

    /// <summary>
    /// The two sides of the boundary: a highest level of 1160 is still built and played, 1161 is
    /// one past the end and leads to the update panel.
    /// </summary>
    [Theory]
    [InlineData(1160, true)]
    [InlineData(1161, false)]
    public void Past_the_last_level_the_update_panel_opens_and_no_level_starts(int highest, bool starts)
    {
        using var rig = AtMainMenu();
        rig.VC.nivelHighest = highest;

        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();

        Assert.Equal(starts, rig.VC.IsLevelLoading);
        Assert.Equal(!starts, rig.VC.PanelUpdateGame!.ActiveSelf);
        if (starts) Assert.Equal(highest, rig.VC.nivel);
        else
        {
            // The panel is active at once but its place is checked after a second, when it must
            // stand at the middle, x = 0.
            rig.Engine.RunFor(1f);
            Assert.Equal(0f, rig.VC.PanelUpdateGame.Transform.Position.X, 3);
            Assert.Equal(LevelCycleTexts.RePlayLevel.Eng, rig.VC.RePlayLevelText!.Text);
        }
    }

    [Fact]
    public void A_second_start_while_the_level_is_being_built_is_dropped_and_one_after_it_goes_through()
    {
        using var rig = AtMainMenu();
        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        Assert.True(rig.VC.IsLevelLoading);
        Assert.Equal("off", rig.VC.startNewLevelSwitch);

        // Level 4 is chosen and the switch forced back to "on" while level 1 is still being built,
        // so the switch cannot be what stops this second start. The level number staying 1 shows
        // that the request was dropped.
        rig.Game.LevelCycle.ChooseLevel(4);
        rig.VC.startNewLevelSwitch = "on";
        rig.VC.GoStartLevel();
        Assert.Equal(1, rig.VC.nivel);

        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f));
        // LevelRunning says nothing about the switch, so one more frame is run before the switch
        // is expected to be back at "on" without the test's help.
        rig.Engine.Frame();
        Assert.Equal("on", rig.VC.startNewLevelSwitch);
        // The dropped start did not lose the choice: level 4, chosen during the build, is the one
        // this start takes and stores.
        rig.VC.startIntention = "showMenu";
        rig.VC.GoStartLevel();
        Assert.Equal(4, rig.VC.nivel);
        Assert.Equal(4, rig.Settings.GetInt(StoredKeys.nivel));
    }

    /// <summary>
    /// Level 1 has been played and is chosen again, while the stored highest level is 3. "Next"
    /// must give 3, the stored highest, and not 1 + 1 = 2; "Retry" and "showMenu" stay on 1.
    /// </summary>
    [Theory]
    [InlineData("Retry", 1)]
    [InlineData("Next", 3)]
    [InlineData("showMenu", 1)]
    public void After_a_level_the_next_start_follows_its_intention(string intention, int expected)
    {
        using var rig = AtMainMenu();
        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        // Waits for the switch too, since it is "off" during a build and the next start is asked
        // for straight away.
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && rig.VC.startNewLevelSwitch == "on", 10f));
        rig.Settings.SetInt(StoredKeys.nivelHighest, 3);
        rig.VC.startIntention = intention;
        rig.Game.LevelCycle.ChooseLevel(1);

        rig.VC.GoStartLevel();

        Assert.True(rig.VC.IsLevelLoading);
        Assert.Equal(expected, rig.VC.nivel);
        Assert.Equal(expected, rig.Settings.GetInt(StoredKeys.nivel));
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f));
    }

    [Fact]
    public void Level_0_at_a_start_is_repaired_to_level_1_with_every_level_gift_to_give()
    {
        using var rig = AtMainMenu();
        // The gifts are marked as given beforehand, both in the store and in the live
        // Level30GiftGiven, so that finding "n" afterwards proves the repair reset them.
        foreach (var key in ViewController.LevelGiftKeys) rig.Settings.SetString(key, "y");
        rig.VC.Level30GiftGiven = "y";
        rig.Game.LevelCycle.ChooseLevel(0);
        rig.VC.startNewLevelSwitch = "on";
        rig.VC.startIntention = "showMenu";

        rig.VC.GoStartLevel();

        Assert.Equal(1, rig.VC.nivel);
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.nivel));
        Assert.Equal(1, rig.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.All(ViewController.LevelGiftKeys, key => Assert.Equal("n", rig.Settings.GetString(key)));
        Assert.Equal("n", rig.VC.Level30GiftGiven);
    }

    [Fact]
    public void The_update_panel_s_replay_button_plays_a_random_old_level()
    {
        using var rig = AtMainMenu();
        rig.VC.nivelHighest = 1161;
        rig.VC.PlayLevel("none");
        rig.Engine.RunFor(1f);

        // A bare object stands in for the levels panel, created active so that its being hidden
        // after the replay can be seen.
        var levelsPanel = rig.Engine.Scenes.Active.CreateObject("levelsPanel");
        rig.Game.Inicio.levelsPanel = levelsPanel;

        var replay = rig.VC.PanelUpdateGame!.Find("RePlayLevelButton")!.GetComponent<Platform.Scene.Button>()!;
        replay.Click();
        rig.Game.LevelsManager.Call_GoStartLevel();

        Assert.True(rig.VC.IsLevelLoading);
        // With the highest level at 1161 the draw ends at 1161 - 21 = 1140. The level is random,
        // so a range is checked and not a number.
        Assert.InRange(rig.VC.nivel, 100, 1140);
        Assert.False(rig.VC.PanelUpdateGame.ActiveSelf);
        rig.Engine.RunFor(1f);
        Assert.False(levelsPanel.ActiveSelf, "the levels panel stayed over the replayed level");
    }

    public static TheoryData<Edition, string, string> SequelAdvertisements => new()
    {
        // edition, picture of the advertised game, its text in English
        { Edition.NukoFarm, "Images/GlimRow IconBig4", "Play Game sequel:\n GlimRow " },
        { Edition.GlimRow, "Images/NukoFarm IconBig", "Play Game:\n Nuko Farm " },
        { Edition.Pardolo, "Images/NukoFarm IconBig", "Play Game:\n Nuko Farm " },
    };

    [Theory]
    [MemberData(nameof(SequelAdvertisements))]
    public void The_update_panel_advertises_the_other_game_with_its_picture(Edition edition, string picture, string sequel)
    {
        using var rig = new StartUpRig(edition: edition);
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        // One past the last level, so PlayLevel alone brings up the update panel with its
        // advertisement; no level start is called.
        rig.VC.nivelHighest = 1161;

        rig.VC.PlayLevel("none");

        Assert.Equal(picture, rig.Game.Inicio.updateImage!.SpriteName);
        Assert.True(rig.Game.Inicio.updateImage.Owner.ActiveInHierarchy);
        Assert.Equal(sequel, rig.VC.GameSequelText!.Text);
    }

    public static TheoryData<string, int, string> ModesAndLives => new()
    {
        // mode, lives, where the request ends: the pre-level panel, the level start at once, or the no-lives window
        { "none", 5, "pre-level panel" },
        { "oneGame", 5, "pre-level panel" },
        { "friendDevice", 3, "pre-level panel" },
        { "online", 5, "level start" },
        { "online", 0, "no-lives window" },
        { "oneGame", 0, "no-lives window" },
    };

    [Theory]
    [MemberData(nameof(ModesAndLives))]
    public void Each_mode_passes_the_lives_gate_then_an_online_game_starts_at_once_and_the_others_wait_on_the_pre_level_panel(
        string mode, int lives, string endsIn)
    {
        using var rig = AtMainMenu();
        var scene = rig.Engine.Scenes.Active;
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        var preLevel = scene.CreateObject("panelPreStartLevel");
        // Hidden first, so that finding it active later shows that PlayLevel opened it.
        preLevel.SetActive(false);
        rig.Game.LevelsManager.panelPreStartLevel = preLevel;
        // The menu avatar stands on the menu somewhere else, animated.
        var home = scene.CreateObject("NukoHome");
        var avatar = scene.CreateObject("Vroid_1");
        // Placed away from originalPos, so that the move to (0.4, -1.5, 0) under its home can be
        // told from never having moved.
        avatar.Transform.LocalPosition = new System.Numerics.Vector3(2f, 3f, 0);
        var avatarAnimator = avatar.AddComponent(new Platform.Scene.Animator());
        vc2.Vroid_1 = avatar;
        vc2.NukoAnimator_1 = scene.CreateObject("NukoAnimator_1")
            .AddComponent(new Characters.NukoAnimator_1 { ParentObject = home, originalPos = new System.Numerics.Vector3(0.4f, -1.5f, 0) });
        vc.Game.Counters.ResetLivesTo(lives);
        vc.totalTimeSec = 1000f;

        vc.PlayLevel(mode);

        // The mode is recorded in both places even when the request ends at the no-lives window.
        Assert.Equal((mode, mode), (rig.Game.SenraFunc.vsMode, rig.Game.Utilities.vsMode));
        Assert.Equal(endsIn == "pre-level panel", preLevel.ActiveSelf);
        Assert.Equal(endsIn == "level start", vc.IsLevelLoading);
        rig.Engine.RunFor(1f);
        Assert.Equal(endsIn == "no-lives window", vc.panelNoLives!.Transform.Position.X != ViewController.ParkedX);

        bool played = endsIn != "no-lives window";
        // A request that passes the lives gate puts the avatar under its home and stops its
        // animator; a refused one leaves the animator running and the parent unchanged.
        Assert.Equal(played, avatar.Parent == home);
        Assert.Equal(!played, avatarAnimator.Enabled);
        if (played)
        {
            Assert.Equal(new System.Numerics.Vector3(0.4f, -1.5f, 0), avatar.Transform.LocalPosition);
            var facing = Platform.Scene.Transform.FromEuler(new System.Numerics.Vector3(0, 165, 0));
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product above 0.9999 allows a difference of about 1.6 degrees.
            Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(facing, avatar.Transform.Rotation)) > 0.9999f, "the menu avatar does not face the player");
        }
    }

    /// <summary>
    /// The upper end is the highest level less 21, but not below 100: 300 gives 279, 121 gives
    /// exactly 100, and 60 would give 39 and is raised to 100.
    /// </summary>
    [Theory]
    [InlineData(1161, 100, 1140)]
    [InlineData(300, 100, 279)]
    [InlineData(121, 100, 100)]
    [InlineData(60, 100, 100)]
    public void A_random_replay_stays_between_level_100_and_21_below_the_highest(int highest, int low, int high)
    {
        var random = new GameRandom(3);
        // The widest range holds 1041 levels, so 20000 draws are plenty for both ends to turn up,
        // which the two Contains checks rely on.
        var drawn = Enumerable.Range(0, 20000).Select(_ => ViewController.RandomReplayLevel(random, highest)).ToList();

        Assert.All(drawn, level => Assert.InRange(level, low, high));
        Assert.Contains(low, drawn);
        Assert.Contains(high, drawn);
    }

    public static TheoryData<string, string, bool> TournamentStages => new()
    {
        // stage before the request, stage after it, whether the level starts without the pre-level panel
        { "2bigRePlay", "2big", true },
        { "FinalbigRePlay", "Finalbig", true },
        { "1bigdone", "2big", false },
        { "2bigdone", "3big", false },
        { "3bigdone", "Finalbig", false },
        { "1big", "1big", false },
    };

    [Theory]
    [MemberData(nameof(TournamentStages))]
    public void A_tournament_request_moves_the_stage_on_and_a_replay_skips_the_pre_level_panel(string before, string after, bool replay)
    {
        using var rig = AtMainMenu();
        var levels = rig.Game.LevelsManager;
        levels.panelPreStartLevel = rig.Engine.Scenes.Active.CreateObject("panelPreStartLevel");
        levels.panelPreStartLevel.SetActive(false);
        rig.Game.KnockOut.SetStage(before);
        // A negative count is stored so that the request can be seen to bring it back to 0.
        rig.Settings.SetInt(StoredKeys.coinsVideo, -40);
        rig.VC.nivelHighest = 12;

        rig.VC.PlayLevel_B("torneo");

        Assert.Equal(after, rig.Game.SenraFunc.stageTorneo);
        // The stage is expected in the store only when the request changed it: "1big" stays as it
        // is and leaves no key, while "1bigdone" stores "2big".
        Assert.Equal(after == before ? null : after, rig.Settings.HasKey(StoredKeys.stageTorneo) ? rig.Settings.GetString(StoredKeys.stageTorneo) : null);
        Assert.Equal(0, rig.Settings.GetInt(StoredKeys.coinsVideo));
        Assert.Equal(!replay, levels.panelPreStartLevel.ActiveSelf);
        // A replay is already loading here without Call_GoStartLevel; the other stages wait on the
        // panel.
        Assert.Equal(replay, rig.VC.IsLevelLoading);
    }

    public static TheoryData<string, string, bool, bool> FirstLevelCharacters => new()
    {
        // edition, stored character, whether a pre-level panel holds the level, whether the character panel opens
        { "NukoFarm", "", true, true },
        { "NukoFarm", "ratsu", true, false },
        { "GlimRow", "", true, true },
        { "Pardolo", "", true, false },
        { "NukoFarm", "", false, false },
    };

    [Theory]
    [MemberData(nameof(FirstLevelCharacters))]
    public void A_first_level_without_a_chosen_character_opens_the_character_panel_over_the_pre_level_panel(string edition, string stored, bool preLevelPanel, bool opens)
    {
        using var rig = new StartUpRig(edition: Enum.Parse<Edition>(edition));
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        // An empty entry in the data means no stored character, so the key is removed instead of
        // being set to an empty string.
        if (stored.Length > 0) rig.Settings.SetString(StoredKeys.personaje, stored);
        else rig.Settings.DeleteKey(StoredKeys.personaje);
        // Without a pre-level panel to hold the level, the character panel must stay closed even
        // though no character is chosen.
        if (!preLevelPanel) rig.Game.LevelsManager.panelPreStartLevel = null;

        PressPlay(rig);

        Assert.Equal(opens, rig.Game.Inicio.panelCharacter!.ActiveSelf);
    }
}
