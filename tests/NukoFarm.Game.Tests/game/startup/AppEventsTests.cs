/*
 * Checks what the game does when the app quits, is paused and resumed, regains focus or receives
 * the back key. OnMainMenu stores a player's progress and lives, boots and runs to the main menu;
 * the tests then raise the event through the engine and read the live fields and settings. Time
 * away is simulated by calling PassAway between leaving and returning, so its order matters.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.StartUp;

public class AppEventsTests
{
    private static StartUpRig OnMainMenu(int lives = 5)
    {
        var rig = new StartUpRig();
        rig.Settings.SetInt(StoredKeys.nivelHighest, 40);
        rig.Settings.SetInt(StoredKeys.lives, lives);
        // The life timer is started at the present moment, so the boot has no elapsed time to
        // credit and the lives begin at the number asked for.
        rig.Settings.SetString(StoredKeys.TimeWhenActivated, rig.MomentAgo(0));
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        return rig;
    }

    [Theory]
    [InlineData("n")]
    [InlineData("y")]
    public void Quitting_keeps_the_video_cool_down_flag_and_deletes_the_downloaded_intro_video(string allowed)
    {
        using var rig = OnMainMenu();
        rig.VC.AllowToShowVideoAd = allowed;
        rig.Engine.Device.WriteFile(ViewController.IntroVideoFileName, new byte[] { 1, 2, 3 });
        // A second file shows that quitting deletes the intro video only, not everything the
        // device holds.
        rig.Engine.Device.WriteFile("keep.txt", new byte[] { 4 });

        rig.Engine.Quit();

        Assert.Equal(allowed, rig.Settings.GetString(StoredKeys.AllowToShowVideoAd));
        Assert.False(rig.Engine.Device.FileExists(ViewController.IntroVideoFileName));
        Assert.True(rig.Engine.Device.FileExists("keep.txt"));
    }

    [Fact]
    public void Quitting_before_the_start_up_read_the_flag_leaves_the_stored_cool_down_as_it_was()
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.AllowToShowVideoAd, "n");
        rig.LoadMainScene();

        // The app quits without running to the main menu, so the flag has not been read yet.
        // Writing the unread field back would lose the stored "n".
        rig.Engine.Quit();

        Assert.Equal("n", rig.Settings.GetString(StoredKeys.AllowToShowVideoAd));
    }

    [Fact]
    public void Coming_back_with_full_lives_runs_no_lives_check_and_hides_the_countdown()
    {
        using var rig = OnMainMenu(lives: 5);
        rig.Settings.DeleteKey(StoredKeys.TimeWhenActivated);
        // The countdown is switched on by hand, so finding it hidden later proves that the return
        // hid it.
        rig.VC.LivesTimerMain!.SetActive(true);

        rig.Engine.SetPaused(true);
        rig.PassAway(TimeSpan.FromHours(3));
        rig.Engine.SetPaused(false);

        Assert.Equal(5, rig.VC.lives);
        Assert.False(rig.VC.LivesTimerMain.ActiveSelf);
        Assert.False(rig.Settings.HasKey(StoredKeys.TimeWhenActivated));
    }

    [Fact]
    public void Coming_back_40_minutes_after_losing_the_fifth_life_gives_it_back()
    {
        using var rig = OnMainMenu(lives: 5);
        // A life is lost first, so there is one to win back and a timer running for it.
        rig.VC.TakeLiveAway();

        rig.Engine.SetPaused(true);
        rig.PassAway(TimeSpan.FromMinutes(40));
        rig.Engine.SetPaused(false);

        Assert.Equal(5, rig.VC.lives);
        Assert.Equal(5, rig.Settings.GetInt(StoredKeys.lives));
    }

    [Fact]
    public void Coming_back_credits_the_time_away_to_the_lives_and_the_hour_lives()
    {
        using var rig = OnMainMenu(lives: 2);
        rig.Settings.SetString(StoredKeys.TimeWhenActivated_2Hours, rig.MomentAgo(0));
        rig.Settings.SetString(StoredKeys.lenghtHoursLives, "1");

        rig.Engine.SetPaused(true);
        rig.PassAway(TimeSpan.FromMinutes(40));
        rig.Engine.SetPaused(false);

        // Forty minutes are worth one life here, from 2 to 3.
        Assert.Equal(3, rig.VC.lives);
        Assert.Equal(1800f, rig.VC.totalTimeSec);
        Assert.Equal("y", rig.Game.Inicio.is2HoursON);
        // One hour of hour lives is 3600 seconds; 40 minutes away use 2400, which leaves 1200.
        Assert.Equal(1200f, rig.Game.Inicio.totalTimeSec3);
    }

    /// <summary>
    /// Two hours pass with 3 lives, so there is room for more, yet focus alone credits none. Only
    /// an "online" game reacts, by marking the player as the one who slept.
    /// </summary>
    [Theory]
    [InlineData("none", "n")]
    [InlineData("online", "wonCuzYouSlept")]
    public void Regaining_the_focus_only_matters_in_an_online_game(string vsMode, string oppIsSleep)
    {
        using var rig = OnMainMenu(lives: 3);
        rig.Game.SenraFunc.vsMode = vsMode;
        int lives = rig.VC.lives;

        rig.Engine.SetFocus(false);
        rig.PassAway(TimeSpan.FromHours(2));
        rig.Engine.SetFocus(true);

        Assert.Equal(lives, rig.VC.lives);
        Assert.Equal(oppIsSleep, rig.Game.NetworkController.oppIsSleep);
    }

    /// <summary>
    /// With the panel open, the key closes it if a level is loaded, and otherwise leaves it and
    /// opens the levels panel. From the parked place it slides in, and from -9 it stays where it
    /// is.
    /// </summary>
    [Theory]
    // pause panel x, level loaded → panel x after the slide, levels panel opened.
    [InlineData(0f, "n", 0f, true)]
    [InlineData(0f, "y", ViewController.ParkedX, false)]
    [InlineData(ViewController.ParkedX, "n", 0f, false)]
    [InlineData(-9f, "y", -9f, false)]
    public void The_back_key_opens_and_closes_the_pause_panel_and_opens_the_levels_panel_before_any_level(float x, string levelLoaded, float xAfter, bool levelsOpened)
    {
        using var rig = OnMainMenu();
        var scene = rig.Engine.Scenes.Active;
        // Plain objects stand in for both panels, so that each case can choose its own starting x
        // and only the key moves them.
        var panel = scene.CreateObject("panelMainMenu");
        panel.Transform.Position = new Vector3(x, 0, rig.VC.camZpos + 8);
        var levels = scene.CreateObject("levelsPanel");
        levels.SetActive(false);
        rig.VC.panelMainMenu = panel;
        rig.Game.Inicio.levelsPanel = levels;
        rig.VC.islevelLoaded = levelLoaded;

        rig.Engine.Input.QueueBack();
        // The queued key is taken in this frame; the second that follows lets a slide finish
        // before x is read.
        rig.Engine.Frame();
        rig.Engine.RunFor(1f);

        Assert.Equal(xAfter, panel.Transform.Position.X, 3);
        Assert.Equal(levelsOpened, levels.ActiveSelf);
    }
}
