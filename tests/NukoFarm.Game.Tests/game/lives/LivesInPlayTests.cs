/*
 * Checks the lives, hour lives and video countdowns while frames run, and the rules for taking a
 * life and for the windows and labels that depend on lives. OnMainMenu stores a player's state,
 * loads the main scene and runs to the menu; tests that need no menu build a bare StartUpRig. The
 * timed tests write a countdown field directly and then step the engine, so the end of a long wait
 * is reached in a few frames. CountdownText is also tested by itself, for rounding and for zero.
 */
using NukoFarm.Game.Lives;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Game.Tests.Game.Lives;

/// <summary>The lives timers as they count down frame by frame on the stepped clock, after the start-up.</summary>
public class LivesInPlayTests
{
    /// <summary>
    /// Brings up the main menu for a player with these values. The settings are written before the
    /// scene loads, so that start-up finds them, and the countdown's start is now, so no time away
    /// is credited. livesTimer2 is added by hand once the menu is up.
    /// </summary>
    private static StartUpRig OnMainMenu(int lives, float frameDelta = 1f / 60f, int nivelHighest = 40, int coins = 10)
    {
        var rig = new StartUpRig(frameDelta: frameDelta);
        rig.Settings.SetInt(StoredKeys.nivelHighest, nivelHighest);
        rig.Settings.SetInt(StoredKeys.nivel, nivelHighest);
        rig.Settings.SetInt(StoredKeys.lives, lives);
        rig.Settings.SetInt(StoredKeys.coins, coins);
        rig.Settings.SetString(StoredKeys.TimeWhenActivated, rig.MomentAgo(0));
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        rig.VC.livesTimer2 = new SceneObject("livesTimer2").AddComponent(new TextLabel());
        return rig;
    }

    [Fact]
    public void A_life_comes_back_every_1800_s_of_play_until_lives_are_full_and_then_no_more()
    {
        // Frames of 0.1 s keep this affordable: 1800 s take 18,000 frames instead of 108,000 at
        // the default step.
        using var rig = OnMainMenu(lives: 3, frameDelta: 0.1f);
        var vc = rig.VC;
        // Start-up has already used part of the countdown, so the first wait is measured against
        // what is left and not against 1800.
        float firstLeft = vc.totalTimeSec;

        double from = rig.Engine.Clock.Time;
        Assert.True(rig.Engine.RunUntil(() => vc.lives == 4, firstLeft + 2f));
        Assert.InRange(rig.Engine.Clock.Time - from, firstLeft - 1, firstLeft + 1);
        Assert.Equal(4, rig.Settings.GetInt(StoredKeys.lives));
        // The countdown has just restarted, so at most about two 0.1 s frames may be missing from
        // 1800.
        Assert.InRange(vc.totalTimeSec, 1799.8f, 1800f);
        Assert.True(InvariantTime.TryParse(rig.Settings.GetString(StoredKeys.TimeWhenActivated), out var restarted));
        Assert.InRange((rig.Now - restarted).TotalSeconds, 0, 0.2);

        from = rig.Engine.Clock.Time;
        Assert.True(rig.Engine.RunUntil(() => vc.lives == 5, 1802f));
        Assert.InRange(rig.Engine.Clock.Time - from, 1799, 1801);
        // Another 3600 s would bring two more lives if the countdown did not stop at five.
        rig.Engine.RunFor(3600f);
        Assert.Equal(5, vc.lives);
        Assert.Equal(5, rig.Settings.GetInt(StoredKeys.lives));
    }

    [Fact]
    public void The_countdown_labels_read_minutes_and_seconds_and_a_full_player_s_countdown_ends_at_0_00_without_a_life()
    {
        using var rig = OnMainMenu(lives: 4);
        var vc = rig.VC;
        // The extra 1/60 s is used up by the single frame that follows, leaving 60.5 s, which
        // reads 1:00. A second later 59.5 s reads 0:59, as fractions are cut off; the half second
        // keeps float drift from changing the text.
        vc.totalTimeSec = 60.5f + 1f / 60f;
        rig.Engine.Frame();
        Assert.Equal("1:00", vc.livesTimer!.Text);
        rig.Engine.RunFor(1f);
        Assert.Equal("0:59", vc.livesTimer.Text);

        // Six lives is more than time can give, so this countdown has to run out without adding
        // one.
        vc.Game.Counters.ResetLivesTo(6);
        vc.totalTimeSec = 0.5f;
        rig.Engine.RunFor(1f);
        Assert.Equal(("0:00", "0:00", 6), (vc.livesTimer.Text, vc.livesTimer2!.Text, vc.lives));
    }

    [Fact]
    public void The_main_menu_countdown_shows_only_while_no_life_is_left()
    {
        using var rig = OnMainMenu(lives: 0);
        var vc = rig.VC;
        Assert.True(vc.LivesTimerMain!.ActiveSelf);
        Assert.Equal(vc.livesTimer!.Text, vc.livesTimer3!.Text);

        // One frame's worth is left, so the life arrives almost at once. The rest of the 0.1 s
        // then runs off the new countdown, which therefore reads 29:59 and not 30:00.
        vc.totalTimeSec = 1f / 60f;
        rig.Engine.RunFor(0.1f);

        Assert.Equal(1, vc.lives);
        Assert.False(vc.LivesTimerMain.ActiveSelf);
        Assert.Equal("29:59", vc.livesTimer.Text);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 1799.98 s is 29:59. Values below zero read 0:00, so a frame
    /// that oversteps the end never shows a negative time.
    /// </summary>
    [Theory]
    [InlineData(1799.98f, "29:59")]
    [InlineData(59.5f, "0:59")]
    [InlineData(5.2f, "0:05")]
    [InlineData(0f, "0:00")]
    [InlineData(-3f, "0:00")]
    public void Minutes_and_seconds(float seconds, string text) => Assert.Equal(text, CountdownText.MinutesSeconds(seconds));

    /// <summary>
    /// A running countdown has two digits in each of three parts, but at zero the text is the short
    /// 0:00.
    /// </summary>
    [Theory]
    [InlineData(10799.98f, "02:59:59")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(0f, "0:00")]
    public void Hours_minutes_and_seconds(float seconds, string text) => Assert.Equal(text, CountdownText.HoursMinutesSeconds(seconds));

    [Theory]
    [InlineData("n")]
    [InlineData("y")]
    public void Hour_lives_end_when_their_countdown_reaches_0_whether_or_not_the_promotion_is_on(string promotion)
    {
        using var rig = OnMainMenu(lives: 0);
        var inicio = rig.Game.Inicio;
        inicio.isPromoON = promotion;
        inicio.TwoHoursTimer = new SceneObject("TwoHoursTimer").AddComponent(new TextLabel());
        inicio.panel_2hours = new SceneObject("panel_2hours");
        inicio.is2HoursON = "y";
        // 10800 s is three hours; a single frame takes it just below, hence 02:59:59.
        inicio.totalTimeSec3 = 10800f;

        rig.Engine.Frame();
        Assert.Equal("02:59:59", inicio.TwoHoursTimer.Text);
        Assert.True(inicio.panel_2hours.ActiveSelf);

        inicio.totalTimeSec3 = 1f;
        rig.Engine.RunFor(1.5f);

        Assert.Equal(("n", "0:00", false), (inicio.is2HoursON, inicio.TwoHoursTimer.Text, inicio.panel_2hours.ActiveSelf));
    }

    [Fact]
    public void The_video_cool_down_counts_down_on_its_label_and_its_end_in_play_does_not_allow_the_video()
    {
        using var rig = OnMainMenu(lives: 5);
        var vc = rig.VC;
        vc.VideoAdTimer = new SceneObject("VideoAdTimer").AddComponent(new TextLabel());
        vc.AllowToShowVideoAd = "n";
        // 61 s less 1.5 s is 59.5 s, shown as 0:59, and 60 s more carry it past zero. The flag
        // then still reads "n": running out in play changes the label alone, while
        // CheckTimeForVideoAd, which compares the stored moment, is what sets "y".
        vc.totalTimeSec2 = 61f;

        rig.Engine.RunFor(1.5f);
        Assert.Equal("0:59", vc.VideoAdTimer.Text);
        rig.Engine.RunFor(60f);

        Assert.Equal(("0:00", "n"), (vc.VideoAdTimer.Text, vc.AllowToShowVideoAd));
    }

    /// <summary>
    /// Going from 5 to 4 starts a full 1800 s. From 6 to 5 the player is still full, so nothing
    /// starts. Below five, the time already waited is kept, and at 0 lives the call changes neither
    /// number.
    /// </summary>
    [Theory]
    // lives, countdown left before → lives after, countdown left after (a running countdown keeps its progress).
    [InlineData(5, 0f, 4, 1800f)]
    [InlineData(6, 0f, 5, 0f)]
    [InlineData(4, 1000f, 3, 1000f)]
    [InlineData(1, 250f, 0, 250f)]
    [InlineData(0, 250f, 0, 250f)]
    public void Taking_a_life_never_goes_below_0_and_starts_the_countdown_only_when_it_takes_the_fifth(int lives, float left, int livesAfter, float leftAfter)
    {
        using var rig = new StartUpRig();
        var vc = rig.VC;
        vc.Game.Counters.ResetLivesTo(lives);
        vc.totalTimeSec = left;

        vc.TakeLiveAway();

        Assert.Equal((livesAfter, leftAfter), (vc.lives, vc.totalTimeSec));
        Assert.Equal(livesAfter, rig.Settings.GetInt(StoredKeys.lives));
        // The new rig holds no start moment, so the key's presence shows whether this call stored
        // one.
        Assert.Equal(lives == 5, rig.Settings.HasKey(StoredKeys.TimeWhenActivated));
        Assert.Equal("n", vc.keepAnimationButton);
    }

    /// <summary>
    /// Level 31 costs a life and level 30 does not. Running hour lives protect even level 80, and a
    /// player without lives has nothing to lose.
    /// </summary>
    [Theory]
    // level, hour lives running, lives before → lives after.
    [InlineData(31, "n", 5, 4)]
    [InlineData(31, "n", 4, 3)]
    [InlineData(30, "n", 4, 4)]
    [InlineData(80, "y", 3, 3)]
    [InlineData(80, "n", 0, 0)]
    public void A_lost_level_costs_a_life_above_the_threshold_outside_hour_lives_and_leaves_a_running_countdown_alone(int nivel, string hourLives, int lives, int livesAfter)
    {
        using var rig = new StartUpRig();
        var vc = rig.VC;
        vc.nivel = nivel;
        vc.Game.Counters.ResetLivesTo(lives);
        // 700 s marks a countdown in progress, which must come out unchanged. With five lives none
        // is running, so the loss has to start one at 1800.
        vc.totalTimeSec = lives < 5 ? 700f : 0f;
        rig.Game.Inicio.is2HoursON = hourLives;

        bool taken = vc.TakeLiveForLostLevel();

        // The return value tells whether a life really went, so it is false at 0 lives too.
        Assert.Equal(lives != livesAfter, taken);
        Assert.Equal(livesAfter, vc.lives);
        Assert.Equal(lives == 5 ? 1800f : 700f, vc.totalTimeSec);
    }

    /// <summary>
    /// 199 and 200 sit on either side of the limit, which itself counts as enough.
    /// </summary>
    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void The_no_lives_window_offers_lives_for_coins_from_200_coins(int coins, bool offered)
    {
        using var rig = OnMainMenu(lives: 0, coins: coins);
        var vc = rig.VC;
        vc.panelLivesForCoins = new SceneObject("panelLivesForCoins");

        vc.showNoLivesWIndow();

        Assert.Equal(offered, vc.panelLivesForCoins.ActiveSelf);
    }

    [Fact]
    public void The_no_lives_window_goes_away_as_soon_as_a_life_is_back()
    {
        using var rig = OnMainMenu(lives: 0);
        var vc = rig.VC;
        rig.Engine.RunFor(1f);
        // With no lives the window has come to x = 0 by itself within a second of play.
        Assert.Equal(-1f, vc.panelNoLives!.Transform.Position.Y);
        Assert.Equal(0f, vc.panelNoLives.Transform.Position.X);

        vc.totalTimeSec = 0.05f;
        rig.Engine.RunFor(0.5f);

        Assert.Equal(1, vc.lives);
        // The window is put away by moving it sideways to ParkedX at the same height, so its
        // position is checked and not its active state.
        Assert.Equal(new System.Numerics.Vector3(ViewController.ParkedX, -1, 0), vc.panelNoLives.Transform.Position);
    }

    /// <summary>
    /// "Full" needs both English and at least five lives; in the other two languages the number is
    /// shown even at 5 or 7. The coins keep comma separators in all three.
    /// </summary>
    [Theory]
    [InlineData("ENG", 5, "Full")]
    [InlineData("ENG", 7, "Full")]
    [InlineData("ENG", 4, "4")]
    [InlineData("ESP", 7, "7")]
    [InlineData("POR", 5, "5")]
    public void The_main_menu_reads_Full_above_four_lives_in_English_and_the_number_otherwise(string idioma, int lives, string shown)
    {
        using var rig = new StartUpRig();
        var inicio = rig.Game.Inicio;
        inicio.LivesMain = new SceneObject("LivesMain").AddComponent(new TextLabel());
        inicio.CoinsAmount = new SceneObject("CoinsAmount").AddComponent(new TextLabel());
        rig.Game.PublicData.idioma = idioma;
        rig.VC.Game.Counters.ResetLivesTo(lives);
        rig.VC.Game.Counters.ResetCoinsTo(1234567);

        inicio.UpdateLabelsMain();

        Assert.Equal((shown, "1,234,567"), (inicio.LivesMain.Text, inicio.CoinsAmount.Text));
    }
}
