using NukoFarm.Game.Versus.Tester;
using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle.Start;

// Going on after a result: to the highest level reached, through the offer of a booster for a rewarded video
// when the player has struggled with the level. The offer needs a video to show; with none ready its "no"
// is taken at once and the level starts as it would have.
public sealed partial class NewLevelStart(NukoGame game) : GameOwner(game)
{
    private ViewController Vc => ViewController;

    /// <summary>Goes on to the highest level reached after a result.</summary>
    public void StartNewLevel()
    {
        AddLevelScoreToTotal();
        if (Vc.nivel > Constants.maxNivelHecho || (Vc.nivelHighest > Constants.maxNivelHecho && Vc.winOrLose == "win"))
        {
            CloseResultToMainMenu();
        }
        else
        {
            LeaveFinishedLevel();
            if (Vc.winOrLose == "rewarded") RestartAfterReward();
            else
            {
                GoToHighestLevel();
                if (BoosterOfferDue(Vc.nivel, Vc.timesInCurrentLevel, Vc.lives)) OfferBoosterForVideo();
                else
                {
                    Game.LevelCycle.ForgetCountedResult();
                    if (Vc.winOrLose == "lose") Game.Engine.StartRoutine(Vc, ViewController.LoadLevelDelayedRoutine, Vc.LoadLevelDelayed());
                    else Vc.StartLoadLevel();
                    Vc.updateLabels();
                    GameOverPanelLeavesUpward(0.8f);
                    // The start background came in behind the result window; the board is played without it.
                    Game.Inicio.FadeOUT_StartFondo();
                    Vc.animationStage = "";
                }
                Game.LevelCycle.StopTapAnimations();
            }
        }
        Game.LevelsManager.fromGoDebug = "n";
    }

    /// <summary>The booster offer's "no": the level starts directly, without passing through the offer again.</summary>
    public void NoBoosterVideo()
    {
        Vc.startIntention = "showMenu";
        Game.BoosterOffer.StopRoulette();
        StartNewLevel2();
    }

    /// <summary>Closes the booster offer, starts the level unless the start was already made, and wipes the start background the offer stood on.</summary>
    public void StartNewLevel2()
    {
        var inicio = Game.Inicio;
        inicio.FadeOUT_panelWatchVideoForBooster();
        inicio.FadeOUT_CoverForMenus();
        Vc.MovePanel(Vc.panelMainMenu, new Vector3(ViewController.ParkedX, 0, Vc.camZpos + 8), 0f);
        if (Vc.startIntention != "done") Vc.GoStartLevel();
        // The wipe leaves a hidden background hidden.
        inicio.FadeStartFondo();
    }

    /// <summary>
    /// The booster-by-video offer is due when the player has lost the level often enough (2 tries above
    /// level 19, else 5), has 2 lives or more, and neither the developer panel nor the level tester chose it.
    /// </summary>
    public bool BoosterOfferDue(int level, int tries, int livesLeft) =>
        BoosterOfferRule(level, tries, livesLeft)
        && Game.LevelsManager.fromGoDebug == "n"
        && !Game.TesterAtWork(TesterCondition.PanelOpen);

    public static bool BoosterOfferRule(int level, int tries, int livesLeft) =>
        (level > 19 ? tries >= 2 : tries >= 5) && livesLeft >= 2;

    /// <summary>
    /// The result window makes way for the offer of the current level, which opens when a video is ready to
    /// pay it; otherwise the offer's "no" runs. The offer stands for the start, so the start guard is left
    /// armed for its answer.
    /// </summary>
    private void OfferBoosterForVideo()
    {
        Game.LevelCycle.ChooseLevel(Vc.nivel);
        GameOverPanelLeavesUpward(0.3f);
        Vc.animationStage = "";
        Vc.startNewLevelSwitch = "on";
        if (Game.RewardedVideos.IsVideoLoaded)
        {
            Game.LevelsManager.CallanimateBoosterSeleccion();
            return;
        }
        Game.Log.Info($"level start: the booster offer for level {Vc.nivel} needs a video and none is ready; the level starts without it");
        NoBoosterVideo();
    }

    /// <summary>A reward replaced the result: the game goes back through the counters step of the start-up at the highest level.</summary>
    internal void RestartAfterReward()
    {
        hideGameOverPanel();
        Vc.nivelHighest = Vc.nivel = StoredHighestLevel();
        Vc.startPartI();
    }

    /// <summary>The level becomes the highest one reached, stored, while that is a level the game has.</summary>
    private void GoToHighestLevel()
    {
        Vc.nivelHighest = StoredHighestLevel();
        if (Vc.nivelHighest > Constants.maxNivelHecho) return;
        Vc.nivel = Vc.nivelHighest;
        Game.Settings.SetInt(StoredKeys.nivel, Vc.nivel);
    }

    /// <summary>The result's button pulses, the token start and the celebration stop: the player has moved on.</summary>
    internal void LeaveFinishedLevel()
    {
        Vc.keepAnimationButton = "n";
        Game.StartBooster.ForgetBooster();
        StopWinCelebration();
    }

    /// <summary>The highest level reached: the stored one, never below what this run already reached.</summary>
    private int StoredHighestLevel() => Math.Max(Vc.nivelHighest, Math.Max(1, Game.Settings.GetInt(StoredKeys.nivelHighest, 1)));

    /// <summary>The result window leaves upward and its models and dogs are put to rest.</summary>
    private void GameOverPanelLeavesUpward(float seconds)
    {
        var vc2 = Game.ViewController2;
        Vc.MovePanel(Vc.panelGameOver, new Vector3(0, 14, 0), seconds);
        vc2.SetModelAnimatorsEnabled(false, vc2.Vroid_3, vc2.Vroid_Lost);
        Conceal(Game.preLoaderManager.dogsPanel_G_over);
        vc2.turnOFFDogAnimatorsWin();
    }

    /// <summary>The confetti stops and the win circle stands still: the player has moved on.</summary>
    internal void StopWinCelebration()
    {
        Game.Confetti.StopConfettiVoid();
        Vc.stopWinningCircle();
    }
}
