using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The guarded level start: one start goes through at a time and hands the chosen level to the level load.
// The guard is re-armed when that load has finished, so a second tap while a level is being built is
// dropped and a start after it is never lost to a timer.
public sealed partial class ViewController
{
    public const string MakeNewLevelSwitchOnRoutine = "makeNewLevelSwitchON";

    /// <summary>The play panel's close button.</summary>
    public Platform.Scene.SceneObject? ButtonClosePlay;

    /// <summary>The one-time level gifts already given ("y") or not ("n").</summary>
    public string Level15GiftGiven = "n", Level18GiftGiven = "n", Level30GiftGiven = "n", Level51GiftGiven = "n",
        Level61GiftGiven = "n", Level73GiftGiven = "n", Level85GiftGiven = "n", Level93GiftGiven = "n";

    /// <summary>The total score, read from the store at each start.</summary>
    public int totalScore;

    /// <summary>True while a level is being built.</summary>
    public bool IsLevelLoading =>
        Game.Engine.Routines.IsRunning(this, LoadLevelRoutine)
        || Game.Engine.Routines.IsRunning(this, LoadLevelDelayedRoutine)
        || Game.Engine.Routines.IsRunning(this, LoadLevelPartIIRoutine);

    /// <summary>Starts level <see cref="nivelTemporal"/>, once per armed switch.</summary>
    public void GoStartLevel()
    {
        Conceal(PanelCoinsInTarget, PanelCoinsInTargetS, targetScoreBoard?.Owner, targetScoreBoardS?.Owner);
        Conceal(check1, check2, check3, check1S, check2S, check3S, checkAlone, checkAloneS);

        if (startNewLevelSwitch == "on" && !IsLevelLoading)
        {
            startNewLevelSwitch = "off";
            levelResultProcessed = false;
            StopRoutinesFunc();
            var settings = Game.Settings;
            settings.SetInt(StoredKeys.nivel, nivelTemporal);
            nivel = Math.Min(nivelTemporal, Constants.maxNivelHecho);
            totalScore = Math.Max(0, settings.GetInt(StoredKeys.totalScore));
            if (nivel <= 0) ResetProgressToFirstLevel();

            switch (startIntention)
            {
                case "Retry":
                    DestroyAllFruits();
                    StartLoadLevel();
                    updateLabels();
                    break;
                case "Next" or "done":
                    StartNewLevel();
                    break;
                default:
                    StartLoadLevel();
                    break;
            }
            Game.Engine.StartRoutine(this, MakeNewLevelSwitchOnRoutine, makeNewLevelSwitchON());
            PutAt(panelMainMenu, new Vector3(ParkedX, 0, camZpos + 8));
            keepAnimationButton = "n";
        }

        Reveal(ButtonClosePlay);
        keepAnimationButton = "n";
    }

    /// <summary>Re-arms the level start once the level it let through has been built.</summary>
    public IEnumerator makeNewLevelSwitchON()
    {
        yield return null;
        yield return Wait.Until(() => !IsLevelLoading);
        startNewLevelSwitch = "on";
    }

    /// <summary>Stops what the previous level still has running: its move resolution and its water-bomb pulses.</summary>
    public void StopRoutinesFunc()
    {
        var routines = Game.Engine.Routines;
        routines.Stop(this, HandleMatchesName);
        routines.Stop(this, AnimateBomb00Name);
    }

    /// <summary>Goes on to the highest level reached after a result.</summary>
    public void StartNewLevel()
    {
        keepAnimationButton = "n";
        startLevelWithQV = "n";
        var settings = Game.Settings;
        nivelHighest = Math.Max(1, settings.GetInt(StoredKeys.nivelHighest, 1));
        if (nivelHighest > Constants.maxNivelHecho)
        {
            Game.Log.Info($"level start: level {nivelHighest} is past the last level; nothing is loaded");
            return;
        }
        nivel = nivelHighest;
        settings.SetInt(StoredKeys.nivel, nivel);
        levelResultProcessed = false;
        if (winOrLose == "lose") Game.Engine.StartRoutine(this, LoadLevelDelayedRoutine, LoadLevelDelayed());
        else StartLoadLevel();
        updateLabels();
        MovePanel(panelGameOver, new Vector3(0, 14, 0), 0.8f);
        animationStage = "";
    }

    // Level 0 is no level: the progress starts again at level 1 with every level gift still to give.
    private void ResetProgressToFirstLevel()
    {
        var settings = Game.Settings;
        nivel = nivelHighest = 1;
        settings.SetInt(StoredKeys.nivel, 1);
        settings.SetInt(StoredKeys.nivelHighest, 1);
        foreach (var key in LevelGiftKeys) settings.SetString(key, "n");
        Level15GiftGiven = Level18GiftGiven = Level30GiftGiven = Level51GiftGiven = "n";
        Level61GiftGiven = Level73GiftGiven = Level85GiftGiven = Level93GiftGiven = "n";
    }

    /// <summary>The stored keys of the one-time level gifts.</summary>
    public static readonly string[] LevelGiftKeys =
    {
        "Level15GiftGiven", "Level18GiftGiven", "Level30GiftGiven", "Level51GiftGiven",
        "Level61GiftGiven", "Level73GiftGiven", "Level85GiftGiven", "Level93GiftGiven",
    };
}
