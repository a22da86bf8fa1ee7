using NukoFarm.Game.Lives;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// Crediting the time that passed while the game was closed or in the background: the lives, the video
// cool-down and the hour lives, from the moments kept in the store. Time is taken in whole seconds and never
// counts below 0, so a clock set back gives nothing for free and no countdown grows beyond its length.
public sealed partial class Inicio
{
    /// <summary>Seconds of hour lives left.</summary>
    public float totalTimeSec3;
    /// <summary>"y" while hour lives run.</summary>
    public string is2HoursON = "n";
    /// <summary>"y" when the remote settings switch the hour-lives offer on; off until they say so.</summary>
    public string isPromoON = "n";
    public DateTime TimeWhenActivated_2Hours;

    public TextLabel? TwoHoursTimer, TwoHoursTimer2, LivesMain, CoinsAmount;
    /// <summary>The hour-lives badge, shown while they run.</summary>
    public SceneObject? panel_2hours;

    /// <summary>Credits the lives earned since the countdown started: one per whole 1800 s, up to 5.</summary>
    public void CheckTimeForLives()
    {
        var vc = Game.ViewController;
        var moments = Game.Moments;
        vc.Now = moments.Now;
        vc.TimeWhenActivated = moments.ReadOrStartNow(StoredKeys.TimeWhenActivated);
        int elapsed = StoredMoments.ElapsedSeconds(vc.TimeWhenActivated, vc.Now);
        if (elapsed < LivesRules.SecondsPerLife)
        {
            vc.totalTimeSec = LivesRules.SecondsPerLife - elapsed;
        }
        else
        {
            Game.Counters.ResetLivesTo(LivesRules.Credited(vc.lives, elapsed));
            // A credited life starts a fresh countdown; the part of the 1800 s already past is not carried over.
            if (vc.lives <= 4) vc.StartLifeCountdown();
        }
        vc.livesLabels();
    }

    /// <summary>Ends the video cool-down once 3600 s have passed since the last video, or sets what is left of it.</summary>
    public void CheckTimeForVideoAd()
    {
        var vc = Game.ViewController;
        var moments = Game.Moments;
        vc.Now = moments.Now;
        vc.TimeWhenActivated_VideoAd = moments.ReadOrStartNow(StoredKeys.TimeWhenActivated_VideoAd);
        int elapsed = StoredMoments.ElapsedSeconds(vc.TimeWhenActivated_VideoAd, vc.Now);
        if (elapsed >= LivesRules.VideoCoolDownSeconds)
        {
            vc.AllowToShowVideoAd = "y";
            Game.Settings.SetString(StoredKeys.AllowToShowVideoAd, "y");
        }
        else vc.totalTimeSec2 = LivesRules.VideoCoolDownSeconds - elapsed;
    }

    /// <summary>
    /// Resumes hour lives that are still running, or ends them once their length has passed. A start moment
    /// that cannot be read ends them.
    /// </summary>
    public void CheckTimeFor2HoursLives()
    {
        var moments = Game.Moments;
        if (moments.IsEmpty(StoredKeys.TimeWhenActivated_2Hours)) return;
        var length = Game.Settings.GetString(StoredKeys.lenghtHoursLives);
        int seconds = LivesRules.HourLivesSeconds(length);
        int elapsed = seconds;
        if (moments.TryRead(StoredKeys.TimeWhenActivated_2Hours) is { } started)
        {
            TimeWhenActivated_2Hours = started;
            elapsed = moments.SecondsSince(started);
        }
        if (elapsed >= seconds)
        {
            totalTimeSec3 = 0;
            is2HoursON = "n";
            Conceal(panel_2hours);
        }
        else
        {
            totalTimeSec3 = seconds - elapsed;
            is2HoursON = "y";
            WriteLabel(TwoHoursTimer2, LivesRules.HourLivesHours(length));
            Reveal(panel_2hours);
        }
    }

    /// <summary>The main menu's lives and coins: "Full" above 4 lives in English, the number otherwise.</summary>
    public void UpdateLabelsMain()
    {
        var vc = Game.ViewController;
        WriteLabel(LivesMain, vc.lives > 4 && Game.PublicData.idioma == PublicData.English ? "Full" : vc.lives.ToString(System.Globalization.CultureInfo.InvariantCulture));
        WriteLabel(CoinsAmount, ViewController.ThousandsText(vc.coins));
    }

    /// <summary>The close control of the hour-lives offer.</summary>
    public void hidePanel2HoursLives()
    {
        var window = Game.ViewController2.Unlimited_2_Hours;
        FadeOUT_CoverForMenus();
        Game.ButtonsPulseManager.StopPulsesUnder(window);
        Game.ViewController.MovePanel(window, new System.Numerics.Vector3(ViewController.ParkedX, 0, 0), 0.4f);
    }
}
