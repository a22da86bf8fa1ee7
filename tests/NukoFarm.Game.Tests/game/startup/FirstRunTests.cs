/*
 * Checks what start-up stores, reads back and shows for new and returning profiles. Most tests
 * write a profile into the rig's settings, load the main scene directly and run to the main menu,
 * so the values must be in place before LoadMainScene. The first test instead boots twice over one
 * settings file on disk, to prove that progress survives a restart. Results are read from the
 * stored keys as well as from the live controller, farm and sound objects.
 */
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Game.StartUp;

/// <summary>
/// Stored times are given as moments in the past through MomentAgo, so the countdowns can be
/// checked without waiting for them.
/// </summary>
public class FirstRunTests
{
    /// <summary>
    /// Keys that a first run must leave absent, not merely zero or empty; the test asks HasKey,
    /// which tells the two apart.
    /// </summary>
    private static readonly string[] UntouchedProgress =
    {
        StoredKeys.timesInCurrentLevel, StoredKeys.totalScore, StoredKeys.coinsVideo, StoredKeys.gavels, StoredKeys.FichaQV,
        StoredKeys.cherries, StoredKeys.TimeWhenActivated, StoredKeys.TimeWhenActivated_VideoAd, StoredKeys.TimeWhenActivated_2Hours,
        StoredKeys.lenghtHoursLives, StoredKeys.personaje,
    };

    [Fact]
    public void A_first_run_stores_exactly_the_first_run_values_and_a_second_start_reads_them_back()
    {
        var folder = TestFolders.NewFolder();
        var store = Path.Combine(folder, "settings.db");
        double walked = 0;
        try
        {
            // The block form of using matters: the first game is disposed before the second one
            // opens the same store.
            using (var first = new StartUpRig(storeFile: store, dataFolder: folder, introSeen: false))
            {
                first.Boot();
                Assert.True(first.RunToMainMenu());

                // The fallback of -1 makes a key that was never written fail, where a fallback of
                // 0 could pass for a stored zero.
                foreach (var (key, value) in StoredKeys.FirstRun) Assert.Equal(value, first.Settings.GetInt(key, -1));
                foreach (var key in UntouchedProgress) Assert.False(first.Settings.HasKey(key), $"a first run stored \"{key}\"");
                var vc = first.VC;
                Assert.Equal((1, 1, 5, 10), (vc.nivel, vc.nivelHighest, vc.lives, vc.coins));
                Assert.Equal(0, first.Game.preLoaderManager.videoAdCounter);
                Assert.Equal("y", first.Settings.GetString(StoredKeys.IntroShowed));
                // The intro's nickname step left empty keeps the default name.
                Assert.Equal(NukoFarm.Game.Farm.Intro.DefaultNickname, first.Settings.GetString(StoredKeys.nickame));
                Assert.Equal("Full", first.Game.Inicio.LivesMain!.Text);
                Assert.False(vc.LivesTimerMain!.ActiveSelf);
                first.Settings.SetInt(StoredKeys.coins, 47);
                first.Settings.SetInt(StoredKeys.lives, 3);
                first.Settings.SetString(StoredKeys.TimeWhenActivated, first.MomentAgo(600));
                // Records how far the first run's clock had gone when the life countdown's start
                // was stored; the expected time left is shifted by it.
                walked = first.Engine.Clock.Time;
                first.Settings.SetInt(StoredKeys.nivel, 6);
                first.Settings.SetInt(StoredKeys.nivelHighest, 7);
            }

            using var second = new StartUpRig(storeFile: store, dataFolder: folder);
            second.Boot();
            Assert.True(second.Engine.RunUntil(() => second.Scene == NukoGame.MainSceneName, 1f), "a returning player goes straight to the main scene");
            Assert.True(second.RunToMainMenu());

            var again = second.VC;
            Assert.Equal((6, 7, 3, 47), (again.nivel, again.nivelHighest, again.lives, again.coins));
            Assert.Equal((6, 7, 3, 47), (second.Settings.GetInt(StoredKeys.nivel), second.Settings.GetInt(StoredKeys.nivelHighest),
                second.Settings.GetInt(StoredKeys.lives), second.Settings.GetInt(StoredKeys.coins)));
            // The countdown picked up where the time away left it: about 600 s of its 1800 were gone.
            // (the second start's clock begins where the first one's began, so the first run's own seconds count as not gone)
            Assert.InRange(again.totalTimeSec, 1200 + walked - 5, 1200 + walked + 5);
            Assert.Equal("3", second.Game.Inicio.LivesMain!.Text);
        }
        finally
        {
            // Pooled SQLite connections can keep the database file open after the rigs are
            // disposed, which would make deleting the folder fail on systems that lock open files.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_returning_player_without_lives_sees_the_countdown_and_the_no_lives_window_and_keeps_the_stored_values()
    {
        using var rig = new StartUpRig();
        rig.Settings.SetInt(StoredKeys.nivelHighest, 7);
        rig.Settings.SetInt(StoredKeys.nivel, 7);
        rig.Settings.SetInt(StoredKeys.lives, 0);
        rig.Settings.SetString(StoredKeys.TimeWhenActivated, rig.MomentAgo(100));
        rig.LoadMainScene();

        // Checked before the run to the menu as well as after it, so the countdown must already be
        // visible once the scene has loaded.
        Assert.True(rig.VC.LivesTimerMain!.ActiveSelf);
        Assert.True(rig.RunToMainMenu());

        Assert.Equal((0, 7), (rig.Settings.GetInt(StoredKeys.lives), rig.Settings.GetInt(StoredKeys.nivelHighest)));
        Assert.True(rig.VC.LivesTimerMain.ActiveSelf);
        // 100 s of the 1800 are gone, which leaves about 1700 s, or 28:20; the pattern accepts
        // anything from 20:00 to 29:59, so the seconds spent reaching the menu do no harm.
        Assert.Matches(@"^2\d:\d\d$", rig.VC.livesTimer3!.Text);
        rig.Engine.RunFor(0.2f);
        Assert.Equal(new System.Numerics.Vector3(0, -1, 0), rig.VC.panelNoLives!.Transform.Position);
    }

    [Fact]
    public void Hour_lives_that_still_run_keep_the_no_lives_window_closed()
    {
        using var rig = new StartUpRig();
        rig.Settings.SetInt(StoredKeys.nivelHighest, 40);
        rig.Settings.SetInt(StoredKeys.lives, 0);
        rig.Settings.SetString(StoredKeys.TimeWhenActivated, rig.MomentAgo(100));
        // The start 600 s back and the length "1" describe a period that has not run out. It
        // outweighs the zero lives, which would otherwise open the window as in the test above.
        rig.Settings.SetString(StoredKeys.TimeWhenActivated_2Hours, rig.MomentAgo(600));
        rig.Settings.SetString(StoredKeys.lenghtHoursLives, "1");
        rig.LoadMainScene();

        Assert.True(rig.RunToMainMenu());

        Assert.Equal("y", rig.Game.Inicio.is2HoursON);
        Assert.Equal(ViewController.ParkedX, rig.VC.panelNoLives!.Transform.Position.X);
    }

    /// <summary>
    /// The second row is the only one that shows the hint, and each other row differs from it in
    /// one input: the intro not seen, no well, level 5 instead of 6, or the hint already shown.
    /// </summary>
    public static TheoryData<string, int, string, string, bool, string> ProfileStepCases => new()
    {
        // stored IntroShowed, nivel, the well, "isWatchMyFarmShown" before → the hint shown and stored, and IntroShowed after.
        { "n", 6, "100000", "", false, "y" },
        { "y", 6, "100000", "", true, "y" },
        { "y", 6, "000000", "", false, "y" },
        { "y", 5, "100000", "", false, "y" },
        { "y", 6, "100000", "y", false, "y" },
    };

    [Theory]
    [MemberData(nameof(ProfileStepCases))]
    public void The_farm_hint_shows_once_the_well_is_owned_past_level_5_and_a_new_player_s_farm_and_collection_are_reset(
        string introShowed, int nivel, string well, string hintShown, bool expectHint, string introAfter)
    {
        using var rig = new StartUpRig();
        rig.Settings.SetInt(StoredKeys.nivelHighest, 20);
        rig.Settings.SetInt(StoredKeys.nivel, nivel);
        rig.Settings.SetString(StoredKeys.IntroShowed, introShowed);
        rig.Settings.SetString("Pozo_", well);
        // Serves as a witness for the profile that has seen the intro: the last branch expects
        // this value to have survived start-up.
        rig.Settings.SetString("Star_", "y");
        rig.Settings.SetString(StoredKeys.isWatchMyFarmShown, hintShown);
        var farm = rig.Game.MyFarm;
        rig.LoadMainScene();

        Assert.True(rig.RunToMainMenu());

        Assert.Equal(introAfter, rig.Settings.GetString(StoredKeys.IntroShowed));
        Assert.Equal(expectHint, farm.PanelHowToWatchMyFarm!.ActiveSelf);
        if (expectHint) Assert.Equal("y", rig.Settings.GetString(StoredKeys.isWatchMyFarmShown));
        // The live field must follow the store: it becomes "y" when the hint shows and otherwise
        // keeps what was stored before.
        Assert.Equal(expectHint ? "y" : hintShown, farm.isWatchMyFarmShown);
        // A profile whose intro was not seen counts as new, so progress stored before the start,
        // such as the well, must have been cleared from the farm and magic item keys.
        if (introShowed == "n")
        {
            Assert.All(StoredKeys.FarmItemKeys, k => Assert.Equal(MyFarm.NoVariantOwned, rig.Settings.GetString(k)));
            Assert.All(StoredKeys.MagicItemKeys, k => Assert.Equal("n", rig.Settings.GetString(k)));
            Assert.Equal(("n", "n"), (rig.Settings.GetString(StoredKeys.abandonExplain_), rig.Settings.GetString(StoredKeys.isOrvikUnlocked)));
        }
        else Assert.Equal("y", rig.Settings.GetString("Star_"));
    }

    [Fact]
    public void The_music_is_prepared_once_per_run_however_often_the_chain_runs()
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, "y");
        rig.LoadMainScene();
        Assert.True(rig.RunToMainMenu());
        var music = rig.Game.SoundManager.au_BackgroundMusic;
        Assert.NotNull(music);
        Assert.Equal((SoundManager.BackgroundClip, true, "y"), (music!.Clip, music.Loop, rig.Settings.GetString(SoundManager.MusicONKey)));
        Assert.Equal(SoundManager.FirstMusicFactor * Constants.globalVolume, music.Volume, 4);

        // Runs the start-up chain a second time in the same game. Assert.Same below compares
        // references, so a newly made music source would fail even with the same clip and volume.
        rig.VC.startPartI();
        Assert.True(rig.RunToMainMenu());

        Assert.Same(music, rig.Game.SoundManager.au_BackgroundMusic);
        Assert.Equal("y", rig.VC.bkgMusicPrepared);
    }
}
