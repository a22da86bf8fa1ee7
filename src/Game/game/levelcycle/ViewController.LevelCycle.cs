using System.Collections;
using NukoFarm.Game.Cycle;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the level cycle's owner under ViewController; each forwards to the game's owner.
// Written from elsewhere: totalScore (the new level's start and the video rewards), the LevelNNGiftGiven flags
// (the goal window's gifts).
public sealed partial class ViewController
{
    /// <summary>The total score, read from the store at each start.</summary>
    public int totalScore;

    /// <summary>The one-time level gifts already given ("y") or not ("n").</summary>
    public string Level15GiftGiven = "n", Level18GiftGiven = "n", Level30GiftGiven = "n", Level51GiftGiven = "n",
        Level61GiftGiven = "n", Level73GiftGiven = "n", Level85GiftGiven = "n", Level93GiftGiven = "n";

    // Filled by the scene builder.
    /// <summary>The play panel's close button.</summary>
    public SceneObject? ButtonClosePlay;
    /// <summary>The result title, the bonus coins and the continue caption of the result window.</summary>
    public TextLabel? nivelLabel2, completedText, ButtonPLay_RePlayText;
    /// <summary>The result window's share button.</summary>
    public SceneObject? buttonPostFacebook;
    /// <summary>The update panel's texts.</summary>
    public TextLabel? UpdateGameText, RePlayLevelText, GameSequelText;

    public const string LevelCompletedUnShrinkOverTimeName = LevelCycle.LevelCompletedUnShrinkOverTimeName;
    public const string AnimateR_FruitStartName = LevelCycle.AnimateR_FruitStartName, AnimateR_FruitSwitchName = LevelCycle.AnimateR_FruitSwitchName;
    public const string ShowWinOrLoseWindowRoutine = LevelCycle.ShowWinOrLoseWindowRoutine, SleepTimeoutDelayedRoutine = LevelCycle.SleepTimeoutDelayedRoutine;
    public const string MakeNewLevelSwitchOnRoutine = LevelCycle.MakeNewLevelSwitchOnRoutine;
    public const int TournamentPrize = LevelCycle.TournamentPrize, FirstLevelWithExtraMoves = LevelCycle.FirstLevelWithExtraMoves;
    public const int RandomReplayFirstLevel = LevelCycle.RandomReplayFirstLevel, RandomReplayDistance = LevelCycle.RandomReplayDistance;
    public const string GlimRowIconSprite = LevelCycle.GlimRowIconSprite, NukoFarmIconSprite = LevelCycle.NukoFarmIconSprite;
    public static readonly string[] LevelGiftKeys = LevelCycle.LevelGiftKeys, TokenEndKeys = LevelCycle.TokenEndKeys;

    public int nivelTemporal => Game.LevelCycle.nivelTemporal;
    public bool levelResultProcessed => Game.LevelCycle.levelResultProcessed;
    public bool IsLevelLoading => Game.LevelCycle.IsLevelLoading;
    public bool HasLivesToPlay => Game.LevelCycle.HasLivesToPlay;

    // The end of a level (the result sequences of the end of turn) opens its result here.
    public partial void StartShowWinOrLoseWindow() => Game.LevelCycle.StartShowWinOrLoseWindow();
    public IEnumerator showWinOrLoseWindow() => Game.LevelCycle.showWinOrLoseWindow();
    public IEnumerator SleepTimeoutDelayed() => Game.LevelCycle.SleepTimeoutDelayed();
    public static int LevelJustWon(int nivel, string vsMode) => LevelCycle.LevelJustWon(nivel, vsMode);
    public void checkIfPowersOnBoard() => Game.LevelCycle.checkIfPowersOnBoard();
    public IEnumerator LevelCompletedUnShrinkOverTime(SceneObject? boton, SceneObject? botonObject) => Game.LevelCycle.LevelCompletedUnShrinkOverTime(boton, botonObject);
    public void Exit_to_Main_Green() => Game.LevelCycle.Exit_to_Main_Green();
    public void ClosePreLevelToMainMenu() => Game.LevelCycle.ClosePreLevelToMainMenu();
    public void PlayLevelFromHost(int level) => Game.LevelCycle.PlayLevelFromHost(level);
    public void GoStartLevel() => Game.LevelCycle.GoStartLevel();
    public void GoStartLevelOnline() => Game.LevelCycle.GoStartLevelOnline();
    public void GoStartLevelPRE() => Game.LevelCycle.GoStartLevelPRE();
    public IEnumerator makeNewLevelSwitchON() => Game.LevelCycle.makeNewLevelSwitchON();
    public void StopRoutinesFunc() => Game.LevelCycle.StopRoutinesFunc();
    public void PlayLevel(string mode) => Game.LevelCycle.PlayLevel(mode);
    public void PlayLevel_B(string mode) => Game.LevelCycle.PlayLevel_B(mode);
    public void PlayLevelOnline(string mode) => Game.LevelCycle.PlayLevelOnline(mode);
    public void PlayRandomLevel() => Game.LevelCycle.PlayRandomLevel();
    /// <summary>The banner takes that opacity: as a group when it has one, else its pictures and captions.</summary>
    internal static void SetBannerOpacity(SceneObject? boton, SceneObject banner, float alpha) => LevelCycle.SetBannerOpacity(boton, banner, alpha);
    internal void WriteMenuPlayButton() => Game.LevelCycle.WriteMenuPlayButton();
    public static int RandomReplayLevel(Platform.GameRandom random, int highest) => LevelCycle.RandomReplayLevel(random, highest);
}
