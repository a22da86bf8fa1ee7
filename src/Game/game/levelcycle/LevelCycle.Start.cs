using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle;

// The guarded level start: one start goes through at a time and hands the chosen level to the level load.
// The guard is re-armed when that load has finished, so a second tap while a level is being built is
// dropped and a start after it is never lost to a timer.
public sealed partial class LevelCycle
{
    public const string MakeNewLevelSwitchOnRoutine = "makeNewLevelSwitchON";

    /// <summary>True while a level is being built.</summary>
    public bool IsLevelLoading =>
        Game.Engine.Routines.IsRunning(Vc, ViewController.LoadLevelRoutine)
        || Game.Engine.Routines.IsRunning(Vc, ViewController.LoadLevelDelayedRoutine)
        || Game.Engine.Routines.IsRunning(Vc, ViewController.LoadLevelPartIIRoutine);

    /// <summary>True when the guard lets the next start through.</summary>
    private bool StartArmed => Vc.startNewLevelSwitch == "on" && !IsLevelLoading;

    /// <summary>Starts level <see cref="nivelTemporal"/>, once per armed switch.</summary>
    public void GoStartLevel()
    {
        var inicio = Game.Inicio;
        HideGoalWindowCounters();
        Conceal(inicio.PanelHojasLeft, inicio.PanelHojasRight);
        if (!inicio.isTablet && Vc.orientacionSystem == "Landscape") Reveal(inicio.PanelHojasLeft, inicio.PanelHojasRight);
        inicio.StartFadeIN_Jardin();

        if (StartArmed)
        {
            ArmOff();
            // The level's frame comes with the level: before it, the pre-level panel stands over the bare backdrop.
            Reveal(Vc.PanelForGames);
            var settings = Game.Settings;
            settings.SetInt(StoredKeys.nivel, nivelTemporal);
            Vc.nivel = nivelTemporal;

            if (!StartWithTokenVideo())
            {
                Vc.nivel = Math.Min(Vc.nivel, Constants.maxNivelHecho);
                Vc.totalScore = StoredTotalScore();
                if (Vc.nivel <= 0) ResetProgressToFirstLevel();
                inicio.moveAwayVarious();

                switch (Vc.startIntention)
                {
                    case "Retry":
                        Vc.DestroyAllFruits();
                        Vc.StartLoadLevel();
                        Vc.updateLabels();
                        break;
                    case "Next" or "done":
                        Vc.StartNewLevel();
                        break;
                    default:
                        Vc.StartLoadLevel();
                        break;
                }
                LeaveMenusForTheBoard();
            }
        }

        FinishStartRequest();
    }

    /// <summary>The online game's start: the level the game agreed on is loaded whatever the start's intention.</summary>
    public void GoStartLevelOnline()
    {
        var inicio = Game.Inicio;
        HideGoalWindowCounters();
        inicio.StartFadeIN_Jardin();
        if (StartArmed)
        {
            ArmOff();
            Game.Settings.SetInt(StoredKeys.nivel, nivelTemporal);
            Vc.nivel = Math.Min(Vc.nivel, Constants.maxNivelHecho);
            Vc.totalScore = StoredTotalScore();
            inicio.moveAwayVarious();
            Vc.StartLoadLevel();
            LeaveMenusForTheBoard();
        }
        FinishStartRequest();
    }

    /// <summary>The first level's entry: level 1 is greeted by the welcome panel, whose close starts it.</summary>
    public void GoStartLevelPRE()
    {
        Game.DebugLine($"GoStartLevelPRE nivel: {Vc.nivel}  nivelHighest: {Vc.nivelHighest}");
        if (Vc.nivel >= 2)
        {
            GoStartLevel();
            return;
        }
        // Progress lost back to level 0 (or a stored level below it) is repaired before the welcome, which
        // greets level 1 only: otherwise nothing would greet the player and nothing would start the level.
        if (Vc.nivel <= 0)
        {
            ResetProgressToFirstLevel();
            foreach (var key in TokenEndKeys) Game.Settings.SetString(key, "n");
        }
        Vc.MovePanelWelcome();
        FinishStartRequest();
    }

    /// <summary>Re-arms the level start once the level it let through has been built.</summary>
    public IEnumerator makeNewLevelSwitchON()
    {
        yield return null;
        yield return Wait.Until(() => !IsLevelLoading);
        Vc.startNewLevelSwitch = "on";
    }

    /// <summary>Stops what the previous level still has running: its move resolution, its water-bomb pulses and its bonus phase.</summary>
    public void StopRoutinesFunc()
    {
        var routines = Game.Engine.Routines;
        routines.Stop(Vc, ViewController.HandleMatchesName);
        Vc.StopBombPulses();
        Vc.StopBonusPhase();
    }

    private void ArmOff()
    {
        Vc.startNewLevelSwitch = "off";
        levelResultProcessed = false;
        Game.Engine.StartRoutine(Vc, MakeNewLevelSwitchOnRoutine, makeNewLevelSwitchON());
        StopRoutinesFunc();
    }

    /// <summary>
    /// A start the player chose to make with a QV token for a video. The choice is used up by this start,
    /// whether or not a video can be shown; with no video the level starts without the token.
    /// </summary>
    private bool StartWithTokenVideo()
    {
        var universal = Game.Universal;
        if (universal.kindOfReward != LevelsManager.StartWithTokenReward) return false;
        universal.ForgetReward();
        Vc.kindOfReward = LevelsManager.StartWithTokenReward;
        if (Game.RewardedVideos.IsVideoLoaded)
        {
            // The reward of the video grants the token and loads the level itself.
            Game.AdMobManager.CallshowRewardedVideo();
            return true;
        }
        Game.Log.Info($"level start: no video ready for the QV token; level {Vc.nivel} starts without it");
        return false;
    }

    internal int StoredTotalScore() => Math.Max(0, Game.Settings.GetInt(StoredKeys.totalScore));

    private void HideGoalWindowCounters()
    {
        Conceal(Vc.PanelCoinsInTarget, Vc.PanelCoinsInTargetS, Vc.targetScoreBoard?.Owner, Vc.targetScoreBoardS?.Owner);
        HideGoalChecks();
    }

    private void HideGoalChecks() => Conceal(Vc.check1, Vc.check2, Vc.check3, Vc.check1S, Vc.check2S, Vc.check3S, Vc.checkAlone, Vc.checkAloneS);

    private void LeaveMenusForTheBoard()
    {
        Game.Inicio.FadeOUT_CoverForMenus();
        Vc.MovePanel(Vc.panelMainMenu, new Vector3(ViewController.ParkedX, 0, Vc.camZpos + 8), 0f);
        Vc.keepAnimationButton = "n";
    }

    /// <summary>
    /// Every start request ends so, let through or not: the pre-level panel's make-four instructions, the tap
    /// animations and the button pulses stop, and the play panel's close button shows.
    /// </summary>
    private void FinishStartRequest()
    {
        var levels = Game.LevelsManager;
        Game.PreLevelLoops.StopMakeFour();
        Conceal(levels.intructionsPanelM4);
        StopTapAnimations();
        Reveal(Vc.ButtonClosePlay);
    }

    /// <summary>The tap animations and the button pulses of the controller and of the preloader stop.</summary>
    internal void StopTapAnimations()
    {
        Game.PreLevelLoops.StopTapAndTap();
        Game.preLoaderManager.animateTAPnTAP = "n";
        Vc.keepAnimationButton = "n";
        Game.preLoaderManager.keepAnimationButton = "n";
    }

    // Level 0 is no level: the progress starts again at level 1 with every level gift still to give.
    private void ResetProgressToFirstLevel()
    {
        var settings = Game.Settings;
        Vc.nivel = Vc.nivelHighest = 1;
        settings.SetInt(StoredKeys.nivel, 1);
        settings.SetInt(StoredKeys.nivelHighest, 1);
        foreach (var key in LevelGiftKeys) settings.SetString(key, "n");
        Vc.Level15GiftGiven = Vc.Level18GiftGiven = Vc.Level30GiftGiven = Vc.Level51GiftGiven = "n";
        Vc.Level61GiftGiven = Vc.Level73GiftGiven = Vc.Level85GiftGiven = Vc.Level93GiftGiven = "n";
    }

    /// <summary>The stored keys of the one-time level gifts.</summary>
    public static readonly string[] LevelGiftKeys =
    {
        "Level15GiftGiven", "Level18GiftGiven", "Level30GiftGiven", "Level51GiftGiven",
        "Level61GiftGiven", "Level73GiftGiven", "Level85GiftGiven", "Level93GiftGiven",
    };

    /// <summary>The stored keys of the end-of-level token gifts, cleared when the progress starts again from the first level's entry.</summary>
    public static readonly string[] TokenEndKeys =
    {
        "TNT_End_25", "TNT_End_50", "TNT_End_100", "TNT_End_200", "TNT_End_300", "TNT_End_400", "TNT_End_500",
    };
}
