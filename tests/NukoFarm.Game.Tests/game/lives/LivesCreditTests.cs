/*
 * Checks how time spent away is turned into lives, hour lives and the end of the video cool-down.
 * Each test stores a start moment relative to the rig's clock, calls one of the CheckTime methods
 * on Inicio, and compares the values in memory, and often the stored ones, with what the elapsed
 * seconds should give. No frames are run, so the countdown values are exact. Missing, unreadable
 * and future moments are covered too, because the device clock and the store can hold any of them.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Settings;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Game.Lives;

/// <summary>Crediting the time away from the moments in the store, read against the injected device clock.</summary>
public class LivesCreditTests
{
    /// <summary>
    /// Reads a stored moment back and fails the test, naming the key, when the text cannot be
    /// parsed.
    /// </summary>
    private static DateTime StoredMoment(StartUpRig rig, string key)
    {
        Assert.True(InvariantTime.TryParse(rig.Settings.GetString(key), out var moment), $"\"{key}\" holds no moment");
        return moment;
    }

    /// <summary>
    /// 3700 s covers two whole 1800 s spans, so 1 life becomes 3; the odd 100 s are dropped and the
    /// countdown starts again at 1800. 1799 s gives nothing and leaves 1 s. 7300 s would give four
    /// lives, but 3 + 4 is cut to 5, and a full player's stored start is left as it was.
    /// </summary>
    [Theory]
    // lives, seconds away → lives, seconds left on the countdown, whether the countdown was started again now.
    [InlineData(3, 1799, 3, 1f, false)]
    [InlineData(3, 1800, 4, 1800f, true)]
    [InlineData(1, 3700, 3, 1800f, true)]
    [InlineData(3, 7300, 5, 0f, false)]
    [InlineData(0, 9000, 5, 0f, false)]
    [InlineData(4, 86400 * 30, 5, 0f, false)]
    [InlineData(2, 0, 2, 1800f, false)]
    // A clock set back gives nothing and never lengthens the countdown.
    [InlineData(2, -600, 2, 1800f, false)]
    public void Time_away_gives_one_life_per_1800_s_up_to_five(int lives, int secondsAway, int livesAfter, float left, bool restarted)
    {
        using var rig = new StartUpRig();
        var started = rig.Now - TimeSpan.FromSeconds(secondsAway);
        rig.Settings.SetString(StoredKeys.TimeWhenActivated, InvariantTime.Format(started));
        rig.VC.Game.Counters.ResetLivesTo(lives);

        rig.Game.Inicio.CheckTimeForLives();

        Assert.Equal(livesAfter, rig.VC.lives);
        Assert.Equal(livesAfter, rig.Settings.GetInt(StoredKeys.lives));
        // The countdown is compared only below five lives, where the next life still depends on
        // it.
        if (livesAfter < 5) Assert.Equal(left, rig.VC.totalTimeSec);
        Assert.Equal(restarted ? rig.Now : started, StoredMoment(rig, StoredKeys.TimeWhenActivated));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("14/03/2031 09:00:00")]
    public void A_missing_or_unreadable_start_counts_as_now_and_gives_no_life(string stored)
    {
        using var rig = new StartUpRig();
        // An empty value is the normal state before a first start and logs nothing. Text that
        // cannot be read counts as now too, but must also log an error.
        if (stored != "") rig.ExpectError($"\"{StoredKeys.TimeWhenActivated}\" holds no readable moment");
        rig.Settings.SetString(StoredKeys.TimeWhenActivated, stored);
        rig.VC.Game.Counters.ResetLivesTo(1);

        rig.Game.Inicio.CheckTimeForLives();

        Assert.Equal((1, 1800f), (rig.VC.lives, rig.VC.totalTimeSec));
        Assert.Equal(rig.Now, StoredMoment(rig, StoredKeys.TimeWhenActivated));
        Assert.Equal(stored != "", rig.Log.Recent.Any(l => l.Contains("no readable moment")));
    }

    [Fact]
    public void Checking_twice_in_a_row_does_not_credit_the_same_time_twice()
    {
        using var rig = new StartUpRig();
        // 2000 s gives one life and restarts the countdown at the moment of the check. Five
        // seconds later 1795 s are left; had the old start been kept, the second check would see
        // 2005 s and give a fifth life.
        rig.Settings.SetString(StoredKeys.TimeWhenActivated, rig.MomentAgo(2000));
        rig.VC.Game.Counters.ResetLivesTo(3);

        rig.Game.Inicio.CheckTimeForLives();
        rig.PassAway(TimeSpan.FromSeconds(5));
        rig.Game.Inicio.CheckTimeForLives();

        Assert.Equal((4, 1795f), (rig.VC.lives, rig.VC.totalTimeSec));
    }

    /// <summary>
    /// What is left is the length in seconds minus the time elapsed: "3" after 1 s leaves 10800 - 1
    /// = 10799. A length of "5" behaves like "2", 7200 - 600 = 6600, and shows "2". An empty length
    /// is over at 7200 s.
    /// </summary>
    [Theory]
    // stored length, seconds since the hour lives began → seconds left (0: ended), the hours shown.
    [InlineData("3", 1, 10799f, "3")]
    [InlineData("1", 3599, 1f, "1")]
    [InlineData("1", 3600, 0f, null)]
    [InlineData("2", 600, 6600f, "2")]
    [InlineData("5", 600, 6600f, "2")]
    [InlineData("", 7200, 0f, null)]
    // A clock set back: the hour lives last their full length, not longer.
    [InlineData("1", -900, 3600f, "1")]
    public void Hour_lives_resume_with_what_is_left_of_their_length_or_end(string length, int elapsed, float left, string? hoursShown)
    {
        using var rig = new StartUpRig();
        var inicio = rig.Game.Inicio;
        inicio.TwoHoursTimer2 = new Platform.Scene.SceneObject("TwoHoursTimer2").AddComponent(new Platform.Scene.TextLabel());
        inicio.panel_2hours = new Platform.Scene.SceneObject("panel_2hours");
        rig.Settings.SetString(StoredKeys.TimeWhenActivated_2Hours, rig.MomentAgo(elapsed));
        rig.Settings.SetString(StoredKeys.lenghtHoursLives, length);

        inicio.CheckTimeFor2HoursLives();

        Assert.Equal(left, inicio.totalTimeSec3);
        Assert.Equal(left > 0 ? "y" : "n", inicio.is2HoursON);
        Assert.Equal(left > 0, inicio.panel_2hours.ActiveSelf);
        // A null in the row stands for an empty label, the case in which the hour lives have
        // ended.
        Assert.Equal(hoursShown ?? "", inicio.TwoHoursTimer2.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a moment")]
    public void Hour_lives_never_granted_stay_off_and_an_unreadable_start_ends_them(string stored)
    {
        using var rig = new StartUpRig();
        if (stored != "") rig.ExpectError($"\"{StoredKeys.TimeWhenActivated_2Hours}\" holds no readable moment");
        var inicio = rig.Game.Inicio;
        // With no stored moment the hour lives begin off and must stay off. With an unreadable one
        // they begin running with 500 s left, so that the switch to off can be seen.
        inicio.totalTimeSec3 = stored == "" ? 0 : 500;
        inicio.is2HoursON = stored == "" ? "n" : "y";
        rig.Settings.SetString(StoredKeys.TimeWhenActivated_2Hours, stored);

        inicio.CheckTimeFor2HoursLives();

        Assert.Equal((0f, "n"), (inicio.totalTimeSec3, inicio.is2HoursON));
    }

    /// <summary>
    /// The cool-down lasts 3600 s, so 1000 s after a video 2600 s are left. A moment 300 s in the
    /// future gives the full 3600 s and not 3900. A null means that the video stays disallowed.
    /// </summary>
    [Theory]
    // seconds since the last video → allowed, seconds left of the cool-down.
    [InlineData(3600, "y", 0f)]
    [InlineData(50000, "y", 0f)]
    [InlineData(1000, null, 2600f)]
    [InlineData(-300, null, 3600f)]
    public void The_video_cool_down_ends_an_hour_after_the_last_video(int elapsed, string? allowed, float left)
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.TimeWhenActivated_VideoAd, rig.MomentAgo(elapsed));
        // Both the stored and the live flag start at "n", so a "y" in each proves that the check
        // wrote both.
        rig.Settings.SetString(StoredKeys.AllowToShowVideoAd, "n");
        rig.VC.AllowToShowVideoAd = "n";

        rig.Game.Inicio.CheckTimeForVideoAd();

        Assert.Equal(allowed ?? "n", rig.VC.AllowToShowVideoAd);
        Assert.Equal(allowed ?? "n", rig.Settings.GetString(StoredKeys.AllowToShowVideoAd));
        Assert.Equal(left, rig.VC.totalTimeSec2);
    }

    [Fact]
    public void An_unreadable_video_moment_restarts_the_cool_down_instead_of_ending_it()
    {
        using var rig = new StartUpRig().ExpectError($"\"{StoredKeys.TimeWhenActivated_VideoAd}\" holds no readable moment");
        rig.Settings.SetString(StoredKeys.TimeWhenActivated_VideoAd, "0001-01-01 garbage");
        rig.VC.AllowToShowVideoAd = "n";

        rig.Game.Inicio.CheckTimeForVideoAd();

        // The full 3600 s run again from now, and the new start is stored, so that the next check
        // finds a readable moment.
        Assert.Equal(("n", 3600f), (rig.VC.AllowToShowVideoAd, rig.VC.totalTimeSec2));
        Assert.Equal(rig.Now, StoredMoment(rig, StoredKeys.TimeWhenActivated_VideoAd));
    }
}
