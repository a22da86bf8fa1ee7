using System.Numerics;
using NukoFarm.Game.Lives;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The lives: their count, the 30-minute refill countdown, the video cool-down and the hour lives as they
// count down frame by frame, the countdown labels, and the window that opens when no life is left.
public sealed partial class ViewController
{
    /// <summary>Seconds left until the next life; counts down only while above 0.</summary>
    public float totalTimeSec;
    /// <summary>Seconds left of the video cool-down.</summary>
    public float totalTimeSec2;
    /// <summary>"n" while the video cool-down runs, "y" after it; null until the start-up has read it.</summary>
    public string? AllowToShowVideoAd;
    public DateTime Now, TimeWhenActivated, TimeWhenActivated_VideoAd;
    /// <summary>The reward of the next rewarded video.</summary>
    public string kindOfReward = "";
    /// <summary>"y" once the level's result routine was started.</summary>
    public string winOrLoseCalled = "n";

    public TextLabel? livesTimer, livesTimer2, livesTimer3, VideoAdTimer;
    public TextLabel? livesLabel, livesLabel2;
    /// <summary>The main menu's countdown, shown while no life is left.</summary>
    public SceneObject? LivesTimerMain;
    public SceneObject? panelNoLives, panelLivesForCoins, ButtonWatchVideoAD, LoadingImageRewardedAd;

    // The per-frame steps wait until the start-up has read the stored lives and credited the time away;
    // before that an empty countdown would hand out a life.
    private bool livesCountersRead;
    private bool noLivesWindowLeaving;
    internal void MarkLivesCountersRead() => livesCountersRead = true;

    /// <summary>
    /// Puts the controller as a freshly made main scene expects it, before the scene hands over its objects:
    /// the creation defaults, no level running, no countdown counted yet, no hour lives until they are checked.
    /// </summary>
    public void PrepareForMainScene()
    {
        ApplySceneDefaults();
        Gstate = GameState.Finished;
        keepAnimationButton = "";
        totalTimeSec = 0;
        livesCountersRead = false;
        noLivesWindowLeaving = false;
        Game.Inicio.is2HoursON = "n";
    }

    /// <summary>The lives' part of the controller's per-frame handler.</summary>
    public void LivesFrameUpdate()
    {
        if (!livesCountersRead) return;
        var inicio = Game.Inicio;
        if (panelNoLives is { IsDestroyed: false } window && window.Transform.Position.X > -16f) panelNoLivesUpdate();
        if (totalTimeSec <= 0 && lives <= 4) addLiveUpdate();
        if (totalTimeSec > 0) livesTimerUpdate();
        if (totalTimeSec2 > 0) videoAdTimerUpdate();
        if (inicio.totalTimeSec3 > 0) TwoHoursTimerUpdate();
        if (inicio.isPromoON == "y" && inicio.totalTimeSec3 <= 0)
        {
            inicio.is2HoursON = "n";
            Conceal(inicio.panel_2hours);
        }
    }

    /// <summary>The countdown ran out: one more life, and the countdown starts again while lives are below full.</summary>
    public void addLiveUpdate()
    {
        Game.Counters.AddLives(1);
        livesLabels();
        updateLabels();
        if (lives <= 4) StartLifeCountdown();
    }

    public void livesTimerUpdate()
    {
        totalTimeSec -= Game.Engine.Clock.DeltaTime;
        var text = CountdownText.MinutesSeconds(totalTimeSec);
        WriteLabel(livesTimer, text);
        WriteLabel(livesTimer2, text);
        if (totalTimeSec > 0 && lives < 1)
        {
            Reveal(LivesTimerMain);
            WriteLabel(livesTimer3, text);
        }
        else Conceal(LivesTimerMain);
    }

    /// <summary>Counts the video cool-down down on its label; reaching 0 changes nothing else (the start-up's check allows the video).</summary>
    public void videoAdTimerUpdate()
    {
        totalTimeSec2 -= Game.Engine.Clock.DeltaTime;
        WriteLabel(VideoAdTimer, CountdownText.MinutesSeconds(totalTimeSec2));
    }

    /// <summary>Counts the hour lives down; they end when their countdown reaches 0.</summary>
    public void TwoHoursTimerUpdate()
    {
        var inicio = Game.Inicio;
        inicio.totalTimeSec3 -= Game.Engine.Clock.DeltaTime;
        if (inicio.totalTimeSec3 <= 0)
        {
            WriteLabel(inicio.TwoHoursTimer, "0:00");
            Conceal(inicio.panel_2hours);
            inicio.is2HoursON = "n";
        }
        else
        {
            WriteLabel(inicio.TwoHoursTimer, CountdownText.HoursMinutesSeconds(inicio.totalTimeSec3));
            Reveal(inicio.panel_2hours);
        }
    }

    /// <summary>While the no-lives window is in view: it goes as soon as a life or hour lives are there.</summary>
    public void panelNoLivesUpdate()
    {
        var inicio = Game.Inicio;
        if (lives <= 0 && inicio.is2HoursON != "y" && inicio.totalTimeSec3 <= 0) return;
        if (!noLivesWindowLeaving) MovePanelNoLivesAway();
        if (Gstate == GameState.WatchingRewarded && winOrLoseCalled != "y")
        {
            winOrLoseCalled = "y";
            StartShowWinOrLoseWindow();
        }
    }

    /// <summary>Starts the level's result routine "showWinOrLoseWindow" (the level flow provides it).</summary>
    public partial void StartShowWinOrLoseWindow();

    public void MovePanelNoLivesAway()
    {
        noLivesWindowLeaving = true;
        ButtonsP.StopPulsesUnder(panelNoLives);
        MovePanel(panelNoLives, new Vector3(ParkedX, -1, 0), 0.1f);
        Game.Inicio.FadeOUT_StartFondo();
    }

    /// <summary>Opens the no-lives window; its callers open it only with no life and no hour lives left.</summary>
    public void showNoLivesWIndow()
    {
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        noLivesWindowLeaving = false;
        RevealIf(panelLivesForCoins, coins >= 200);
        SetActiveFalseVarious();
        Conceal(LoadingImageRewardedAd);
        inicio.FadeIN_StartFondo();
        MovePanel(panelNoLives, new Vector3(0, -1, 0), 0.8f);
        Reveal(ButtonWatchVideoAD);
        if (nivelHighest > inicio.minLevel2Hour && inicio.isPromoON == "y" && inicio.totalTimeSec3 <= 0)
        {
            inicio.FadeIN_CoverForMenus();
            Conceal(vc2.panelExtraHourLives);
            MovePanel(vc2.Unlimited_2_Hours, new Vector3(0, -1, 0), 0.8f);
            ButtonsP.MakeButtonPalpite(ButtonsP.Button1HourLives);
        }
    }

    /// <summary>The no-lives window's watch-a-video control, before the video starts.</summary>
    public void kindOfReward1Live() => kindOfReward = "1 Live";

    /// <summary>Starts the 1800-s countdown to the next life from now.</summary>
    public void StartLifeCountdown()
    {
        totalTimeSec = LivesRules.SecondsPerLife;
        TimeWhenActivated = Game.Moments.StoreNow(StoredKeys.TimeWhenActivated);
    }

    /// <summary>
    /// Takes one life, never going below 0; when it took the fifth life the countdown starts. Stores the lives.
    /// Returns whether a life was taken.
    /// </summary>
    public bool TakeLive()
    {
        if (lives <= 0)
        {
            livesLabels();
            return false;
        }
        bool wasFull = lives == FullLives;
        Game.Counters.TakeLife();
        if (wasFull) StartLifeCountdown();
        livesLabels();
        return true;
    }

    /// <summary>The quit-level control: it costs a life.</summary>
    public void TakeLiveAway()
    {
        keepAnimationButton = "n";
        TakeLive();
    }

    /// <summary>
    /// A lost level costs a life above <see cref="Inicio.minLevel2Hour"/> and outside hour lives. The
    /// countdown starts only when this loss took the fifth life: a running countdown keeps its progress.
    /// The store is saved at once. Returns whether a life was taken.
    /// </summary>
    public bool TakeLiveForLostLevel()
    {
        var inicio = Game.Inicio;
        bool taken = nivel > inicio.minLevel2Hour && inicio.is2HoursON != "y" && TakeLive();
        Game.Settings.Save();
        return taken;
    }
}
