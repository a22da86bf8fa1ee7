/*
 * Drives the pre-level panel on the booted main scene and checks the labels, switches and panel
 * states that follow. Tests of the flow go through the menu's play button, which opens the panel,
 * and then through the panel's own Play or close control; tests of a single rule call
 * LevelsManager directly. Each scene test builds its own rig and disposes it, so settings and
 * counters do not carry over between cases. State such as nivelHighest, vsMode or idioma has to be
 * set before the step that reads it, and RunFor gives routines time to finish before the asserts.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The pre-level panel of the real main scene: the main menu's Play opens it, its Play lets one press through,
/// a player who keeps failing gets the booster offer instead, and its labels follow the level and the language.
/// </summary>
public class PreLevelPanelTests
{
    private static StartUpRig MainMenu(bool videoReady = false) => CycleRig.AtMainMenu(videoReady);

    private static void PressMenuPlay(StartUpRig rig) => Press(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));

    /// <summary>
    /// The panel belongs to LevelsManager, so it is read afresh from the rig at each use; the
    /// null-forgiving mark means a scene without it fails the test at the first access.
    /// </summary>
    private static SceneObject Panel(StartUpRig rig) => rig.Game.LevelsManager.panelPreStartLevel!;

    /// <summary>
    /// Being active is not enough: a closed panel is parked at another position, so the panel
    /// counts as open only when its local X is also within 0.01 of the centre.
    /// </summary>
    private static bool PanelOpen(StartUpRig rig) => Panel(rig) is { ActiveSelf: true } p && MathF.Abs(p.Transform.LocalPosition.X) < 0.01f;

    [Fact]
    public void A_new_player_s_level_1_opens_with_the_panel_whose_play_gives_way_to_the_welcome_whose_button_starts_the_level()
    {
        using var rig = MainMenu();
        var levels = rig.Game.LevelsManager;
        PressMenuPlay(rig);
        rig.Engine.RunFor(0.2f);

        Assert.True(PanelOpen(rig), "the pre-level panel did not open");
        Assert.Equal("Level 1", levels.nivelLabel!.Text);
        Assert.Equal("Welcome!\nMatch three or more of the same fruits.", levels.IntroBody!.Text);
        Assert.True(levels.intructionsPanelM4!.ActiveSelf);
        // Opening the panel must not begin the load; on this first level the load waits until the
        // welcome's button is pressed, which is why the flag is checked again after Play.
        Assert.False(rig.VC.IsLevelLoading);

        Press(levels.PlayButton);
        rig.Engine.RunFor(0.2f);
        Assert.True(rig.VC.panelWelcome!.ActiveSelf, "the welcome did not come");
        // Play also closes the panel, as on every level: the welcome stands alone, not over a second greeting.
        Assert.False(Panel(rig).ActiveSelf, "the pre-level panel stays under the welcome");
        Assert.False(rig.VC.IsLevelLoading);

        Press(rig.VC.panelWelcome.Find("ButtonWelcomePlay"));
        Assert.True(rig.VC.IsLevelLoading);
        // The how-to routine is already running when the load begins and is still awaited after
        // the level runs, so its end is checked separately below.
        Assert.True(rig.Engine.Routines.IsRunning(rig.VC, ViewController.PanelHowToTAPRoutine));
        CycleRig.RunUntilLevelRuns(rig, "level 1");
        Assert.False(Panel(rig).ActiveSelf);
        Assert.Equal(1, rig.VC.nivel);
        // The first-move how-to has come 0.2 s after the close.
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(rig.VC, ViewController.PanelHowToTAPRoutine), 1f));
        Assert.Equal("y", rig.Game.ViewController2.howToFruits);
    }

    [Fact]
    public void A_double_tap_on_Play_starts_one_level_and_the_panel_fades_away()
    {
        using var rig = MainMenu();
        // The menu's play takes its level from nivelHighest, so it has to be set before the press.
        rig.VC.nivelHighest = 5;
        PressMenuPlay(rig);
        var levels = rig.Game.LevelsManager;
        Assert.True(PanelOpen(rig));
        Assert.Equal("on", levels.buttonPlaySwitch);
        int loads = levels.gamesPlayedToday;

        // Both clicks go straight to the button with no engine time between them, so the second
        // arrives before any routine can hide the panel. Only the switch going from "on" to "off"
        // can tell the two apart.
        var play = levels.PlayButton!.GetComponent<Button>()!;
        play.Click();
        play.Click();
        CycleRig.RunUntilLevelRuns(rig, "level 5");
        rig.Engine.RunFor(1f);

        // The count is compared with the value taken before the clicks: a second accepted click
        // would show up here as loads + 2.
        Assert.Equal(loads + 1, levels.gamesPlayedToday);
        Assert.Equal("off", levels.buttonPlaySwitch);
        Assert.Equal(5, rig.VC.nivel);
        Assert.False(Panel(rig).ActiveSelf, "the panel stayed over the level");
    }

    /// <summary>
    /// The rows sit in pairs on either side of a threshold. Level 20 gets the offer at 2 failed
    /// tries but not at 1, while level 19 needs 5 and is refused at 4. With 2 tries on level 20,
    /// the offer also needs 2 earlier loads and at least 2 lives, so 1 load or 1 life brings the
    /// ordinary panel.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Offers => new()
    {
        // highest level, failed tries, lives, level loads so far, whether the booster offer opens instead of the panel
        { 20, 2, 3, 2, true },
        { 20, 1, 3, 2, false },
        { 19, 4, 3, 2, false },
        { 19, 5, 3, 2, true },
        { 20, 2, 3, 1, false },
        { 20, 2, 3, 0, false },
        { 20, 2, 1, 2, false },
        { 20, 2, 2, 2, true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_booster_offer_replaces_the_panel_for_a_player_who_keeps_failing(int highest, int tries, int lives, int loads, bool offer)
    {
        // A video is ready in every row, so the result depends on the row's four numbers alone.
        using var rig = MainMenu(videoReady: true);
        var levels = rig.Game.LevelsManager;
        var vc = rig.VC;
        vc.nivelHighest = highest;
        vc.timesInCurrentLevel = tries;
        vc.Game.Counters.ResetLivesTo(lives);
        // The loop below reaches the row's number of loads only if the counter starts at zero, so
        // that is checked first.
        Assert.Equal(0, levels.gamesPlayedToday);
        for (int i = 0; i < loads; i++) rig.Game.PreLevelStart.CountLevelStarted();

        levels.MovePanelPreStartLevel(highest);

        Assert.Equal(offer, levels.AnimateVideoBoosters == "y");
        Assert.Equal(!offer, Panel(rig).ActiveSelf);
        // The panel's Play is armed only when the panel itself opens; with the offer in its place
        // the switch has to stay "off". The title is written in both cases.
        Assert.Equal(offer ? "off" : "on", levels.buttonPlaySwitch);
        Assert.Equal(LevelsManager.LevelTitle(PublicData.English, highest), levels.nivelLabel!.Text);
    }

    /// <summary>
    /// Levels 10 and 11 are the two sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_play_with_a_video_corner_shows_from_level_11(int highest, bool shown)
    {
        using var rig = MainMenu();
        rig.VC.nivelHighest = highest;
        rig.Game.LevelsManager.MovePanelPreStartLevel(highest);
        Assert.Equal(shown, rig.Game.LevelsManager.panel_playNvideo!.ActiveSelf);
    }

    /// <summary>
    /// All three conditions must hold together. 38 is 2 × 19 and 19 is 1 × 19, so both are due,
    /// while 39 leaves a remainder of 1. The tries must be exactly 1, since 0 and 2 both fail, and
    /// connected must be "n".
    /// </summary>
    [Theory]
    [InlineData(38, "n", 1, true)]
    [InlineData(38, "n", 0, false)]
    [InlineData(38, "n", 2, false)]
    [InlineData(38, "y", 1, false)]
    [InlineData(19, "n", 1, true)]
    [InlineData(39, "n", 1, false)]
    public void The_save_reminder_stands_every_19th_level_after_the_first_failed_try_of_a_player_not_connected(int highest, string connected, int tries, bool due) =>
        Assert.Equal(due, LevelsManager.SaveReminderDue(highest, connected, tries));

    /// <summary>
    /// Level 1160 still gets a title and 1161 gives an empty one, so the line is blank past the end
    /// of the range and never shows a number that cannot be played.
    /// </summary>
    [Theory]
    [InlineData(PublicData.English, 7, "Level 7")]
    [InlineData(PublicData.Spanish, 7, "Nivel 7")]
    [InlineData(PublicData.Portuguese, 1160, "Nivel 1160")]
    [InlineData(PublicData.English, 1161, "")]
    public void The_title_line_names_the_level_in_the_player_s_language(string idioma, int level, string title) =>
        Assert.Equal(title, LevelsManager.LevelTitle(idioma, level));

    /// <summary>
    /// Close leads back to the main menu, never to an empty garden: from a versus panel, from a solo level and
    /// from a new player's first level, which stays the level the menu's play offers.
    /// </summary>
    [Theory]
    [InlineData("oneGame", 5)]
    [InlineData("none", 5)]
    [InlineData("none", 1)]
    public void The_close_control_goes_back_to_the_main_menu(string mode, int highest)
    {
        using var rig = MainMenu();
        var vc = rig.VC;
        vc.nivelHighest = highest;
        PressMenuPlay(rig);
        // The mode is set after the panel has opened, so the menu press is the same in each row
        // and only the close control meets the different mode.
        rig.Game.SenraFunc.vsMode = mode;
        Assert.True(PanelOpen(rig));
        Assert.False(vc.Panel_Inicial!.ActiveSelf);

        Press(Panel(rig).Find(PreLevelPanel.CloseButtonName));
        rig.Engine.RunFor(1f);

        Assert.False(Panel(rig).ActiveSelf);
        // Hiding alone would not do: the panel must also be back at its parked position, from
        // which the next opening moves it to the centre.
        Assert.Equal(LevelsManager.PreLevelParked, Panel(rig).Transform.LocalPosition);
        Assert.True(vc.Panel_Inicial!.ActiveSelf, "the main menu did not come back");
        Assert.False(vc.grassFondo!.ActiveSelf, "the garden stayed behind the menu");
        Assert.False(vc.PanelForGames!.ActiveSelf, "the level's strip stayed over the menu");
        Assert.False(vc.IsLevelLoading);
        Assert.Equal(highest, vc.nivelHighest);
        Assert.Equal($"Level {highest}", vc.ButtonPlayText!.Text);

        // The menu works again: its play opens the panel for the same level.
        PressMenuPlay(rig);
        rig.Engine.RunFor(0.2f);
        Assert.True(PanelOpen(rig));
        Assert.Equal($"Level {highest}", rig.Game.LevelsManager.nivelLabel!.Text);
    }

    [Fact]
    public void A_versus_panel_shows_the_difficulty_choice_in_the_player_s_language()
    {
        using var rig = MainMenu();
        var levels = rig.Game.LevelsManager;
        // Language and mode are set before the call because the panel's texts are written while it
        // opens.
        rig.Game.PublicData.idioma = PublicData.Spanish;
        rig.Game.SenraFunc.vsMode = "oneGame";
        levels.MovePanelPreStartLevel(3);

        Assert.True(PanelOpen(rig));
        Assert.Equal(("Vs Juego", "Dificultad", "Maestro"), (levels.nivelLabel!.Text, levels.DifficText!.Text, levels.DifficTextMaster!.Text));
        Assert.True(levels.Panel_Diffic!.ActiveSelf);
        Assert.False(levels.Panel_Torneo!.ActiveSelf);
    }

    [Fact]
    public void The_level_entry_reset_keeps_the_last_level_drops_a_pending_video_start_and_repairs_the_language()
    {
        using var rig = MainMenu();
        var levels = rig.Game.LevelsManager;
        // 1300 lies above Constants.maxNivelHecho, so StartLevels has to cut it down both in
        // memory and in the settings.
        rig.VC.nivelHighest = 1300;
        // Leaves a reward start pending, which the reset must clear to an empty kindOfReward.
        levels.kindOfRewardYES();
        rig.Settings.SetString(StoredKeys.idioma, "XX");
        // The first friend's level, as the scores answer wrote it, stays beside that friend's name.
        var friends = rig.Game.FriendScores.PanelAvatars!;
        friends.SetActive(true);
        var friendLevel = friends.Find("Level1")!.GetComponent<TextLabel>()!;
        friendLevel.Text = "40";

        levels.StartLevels();

        Assert.Equal("40", friendLevel.Text);

        Assert.Equal(Constants.maxNivelHecho, rig.VC.nivelHighest);
        Assert.Equal(Constants.maxNivelHecho, rig.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.Equal("", rig.Game.Universal.kindOfReward);
        Assert.Equal((PublicData.English, PublicData.English), (rig.Game.PublicData.idioma, rig.Settings.GetString(StoredKeys.idioma)));
    }

    /// <summary>
    /// Each text fails at a different check, or at none. The garbage is valid Base64 whose bytes
    /// have no picture header. The oversized text has 8,388,608 characters, all legal in Base64 and
    /// a multiple of four, so its length is what gets it refused.
    /// </summary>
    public static TheoryData<string, string, string?> StoredPictures => new()
    {
        // name of the case, the stored text, what the error line says (null: a picture comes back)
        { "small png", Convert.ToBase64String(EncodedPictures.Png(16, 16)), null },
        { "garbage", Convert.ToBase64String("no picture at all"u8.ToArray()), "does not start like a PNG or JPEG" },
        { "oversized", new string('A', 8 * 1024 * 1024), "too long for a picture" },
    };

    [Theory]
    [MemberData(nameof(StoredPictures))]
    public void A_stored_picture_is_read_only_when_it_is_a_checked_picture(string _, string stored, string? error)
    {
        using var rig = MainMenu();
        // The error is announced before the read that logs it; the good picture announces none.
        if (error is not null) rig.ExpectError(error);
        rig.Settings.SetString("imageFB", stored);

        var picture = LevelsManager.ReadTextureFromPlayerPrefs(rig.Game, "imageFB");

        Assert.Equal(error is null, picture is not null);
        // A key with nothing stored also gives null, and no error is announced for it.
        Assert.Null(LevelsManager.ReadTextureFromPlayerPrefs(rig.Game, "nothingStoredHere"));
    }
}
