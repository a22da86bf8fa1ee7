using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The result of a level: the game is closed, and the tries, the highest level, the stored level and the
// result texts are written once per played level, whichever caller (the end of the turn, the bonus phase,
// the banner or the lives check) starts the routine.
public sealed partial class ViewController
{
    public const string ShowWinOrLoseWindowRoutine = "showWinOrLoseWindow";

    /// <summary>The result title and the coins line of the result window.</summary>
    public TextLabel? nivelLabel2, completedText, ButtonPLay_RePlayText;

    /// <summary>True once the result of the level now on the board has been written; a new start clears it.</summary>
    public bool levelResultProcessed;

    // The end of a level (the result sequences of the end of turn) opens its result here.
    partial void StartShowWinOrLoseWindow() => Game.Engine.StartRoutine(this, ShowWinOrLoseWindowRoutine, showWinOrLoseWindow());

    /// <summary>Closes the game and writes the level's result.</summary>
    public IEnumerator showWinOrLoseWindow()
    {
        var language = Game.PublicData;
        WriteLabel(ButtonPLay_RePlayText, language.Pick("Tap to continue", "Toca para continuar", "Clique para continuar"));
        Gstate = GameState.Finished;

        if (winOrLoseCalled != "y" && nivel != 2) yield return Wait.ForSeconds(0.5f);
        else yield return null;

        if (winOrLose == "rewarded")
        {
            WriteLabel(completedText, "");
            WriteLabel(nivelLabel2, (language.idioma == PublicData.English ? "Level " : "Nivel ") + LevelText(nivel));
            yield break;
        }
        if (levelResultProcessed)
        {
            Game.Log.Info($"result: level {nivel} was already counted; its result is not written again");
            yield break;
        }
        levelResultProcessed = true;

        if (winOrLose == "win") CountWin();
        else CountLoss();
    }

    private void CountWin()
    {
        var settings = Game.Settings;
        var inicio = Game.Inicio;
        string mode = Game.SenraFunc.vsMode;
        bool soloProgress = mode is not ("torneo" or "friendDevice" or "online");

        inicio.timesNeededToPass = timesInCurrentLevel;
        timesInCurrentLevel = 0;
        settings.SetInt(StoredKeys.timesInCurrentLevel, 0);

        WriteLabel(completedText, amountCoinsGivenBonus.ToString(CultureInfo.InvariantCulture));
        WriteLabel(nivelLabel2, LevelDoneTitle(Game.PublicData, LevelJustWon(nivel, mode)));

        if (soloProgress)
        {
            nivelHighest = Math.Max(nivelHighest, settings.GetInt(StoredKeys.nivelHighest, 1));
            if (nivelHighest < nivel)
            {
                nivelHighest = nivel;
                settings.SetInt(StoredKeys.nivelHighest, nivelHighest);
            }
        }
        else if (Game.SenraFunc.stageTorneo != "Finalbigdone") amountCoinsGivenBonus = 0;
        inicio.coinsBeforeBonus = coins;
        inicio.BonusCoins = amountCoinsGivenBonus;
    }

    private void CountLoss()
    {
        var settings = Game.Settings;
        settings.SetInt(StoredKeys.nivel, nivel);
        timesInCurrentLevel++;
        settings.SetInt(StoredKeys.timesInCurrentLevel, timesInCurrentLevel);
    }

    /// <summary>
    /// The level a win title names: in solo play <see cref="nivel"/> already holds the next level; in the
    /// other modes it is still the level just played.
    /// </summary>
    public static int LevelJustWon(int nivel, string vsMode) => vsMode == "none" ? nivel - 1 : nivel;

    public static string? LevelDoneTitle(PublicData language, int level)
    {
        string number = level.ToString(CultureInfo.InvariantCulture);
        return language.Pick("Level " + number + " Done!", "Nivel " + number + " Hecho!", "Nivel " + number + " feito!");
    }
}

public sealed partial class Inicio
{
    /// <summary>The lost tries before the level was won.</summary>
    public int timesNeededToPass;

    /// <summary>The coins when the result began, and the bonus the result window pays.</summary>
    public int coinsBeforeBonus, BonusCoins;
}
