using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle.Start;

// The ways out of a finished level: the result window's continue (the next level after a win, a retry or
// the main menu after a loss), the next level itself, and the result window put away. The level's score
// joins the total once, when the level is left after its result.
public sealed partial class NewLevelStart
{
    /// <summary>The game (as counted by the level load) whose score has joined the total; -1 before any.</summary>
    private int scoreAddedForGame = -1;

    /// <summary>The result window's continue.</summary>
    public void StartLevel_GameOver()
    {
        AddLevelScoreToTotal();
        var senra = Game.SenraFunc;
        var inicio = Game.Inicio;
        if (senra.isMyFarmItemLevel(Vc.nivel, "y") == "y") return;

        if (senra.vsMode == "online")
        {
            // The first tap shows the continue panel; the next one leaves. A scene without the panel leaves at once.
            var panel = Game.NetworkController.panelContinue;
            if (panel is { IsDestroyed: false, ActiveSelf: false })
            {
                panel.SetActive(true);
                return;
            }
            Conceal(panel);
            CloseResultToMainMenu();
            return;
        }

        if (Vc.winOrLose == "win")
        {
            if (Game.Settings.GetString(StoredKeys.reviewAvatar) == "y") ReviewNewCharacter();
            else
            {
                // The count-up is cut short: the coins held before the win and the whole win, once.
                Game.LevelLoad.CutBonusShort();
                Vc.stopWinningCircle();
                Game.Counters.ResetCoinsTo(inicio.coinsBeforeBonus + inicio.BonusCoins);
                Vc.CoinsLabels();
                StartLevel_GameOverWin();
            }
            return;
        }

        if (senra.vsMode != "torneo" && Vc.HasLivesToPlay) StartNewLevel();
        else CloseResultToMainMenu();
    }

    /// <summary>The next level after a win: the next match of a tournament, or the start again after a reward.</summary>
    public void StartLevel_GameOverWin()
    {
        AddLevelScoreToTotal();
        var senra = Game.SenraFunc;
        bool tournament = senra.vsMode == "torneo";
        if (Vc.nivel > Constants.maxNivelHecho || (Vc.nivelHighest > Constants.maxNivelHecho && Vc.winOrLose == "win")
            || (tournament && senra.stageTorneo == "Finalbigdone"))
        {
            if (tournament) Game.KnockOut.FinalLeft();
            CloseResultToMainMenu();
        }
        else
        {
            LeaveFinishedLevel();
            if (Vc.winOrLose == "rewarded") RestartAfterReward();
            else
            {
                if (!tournament) GoToHighestLevel();
                if (!tournament && BoosterOfferDue(Vc.nivel, Vc.timesInCurrentLevel, Vc.lives)) OfferBoosterForVideo();
                else PlayAgainFromBoard(senra.vsMode);
            }
            Game.LevelCycle.StopTapAnimations();
        }
        Game.LevelsManager.fromGoDebug = "n";
    }

    /// <summary>Slides the result window away and puts the result models back to rest.</summary>
    public void hideGameOverPanel()
    {
        var vc2 = Game.ViewController2;
        vc2.Vroid_3?.GetComponent<Platform.Scene.Animator>()?.SetTrigger("ResetTrigger");
        Game.LevelCycle.PutMenuModelToRest();
        GameOverPanelLeavesUpward(0.8f);
        Vc.animationStage = "";
    }

    /// <summary>
    /// Adds the score of the level just finished to the total and stores it, once per played level: a level
    /// continued with extra moves and then left is counted with its final score, once.
    /// </summary>
    public void AddLevelScoreToTotal()
    {
        if (Vc.winOrLose is not ("win" or "lose")) return;
        int game = Game.LevelsManager.gamesPlayedToday;
        if (scoreAddedForGame == game) return;
        scoreAddedForGame = game;
        var settings = Game.Settings;
        Vc.totalScore = Game.LevelCycle.StoredTotalScore() + Math.Max(0, Vc.score);
        settings.SetInt(StoredKeys.totalScore, Vc.totalScore);
    }

    /// <summary>The result window closes and the game goes back to the main menu.</summary>
    internal void CloseResultToMainMenu()
    {
        Game.Inicio.moveOut_PanelGameOver();
        Vc.Exit_to_Main_Green();
        Game.LevelsManager.MoveAwayPanelPreStartLevel();
    }

    /// <summary>The collection is complete and its character was shown: back to the menu, where the player may choose it.</summary>
    private void ReviewNewCharacter()
    {
        var vc2 = Game.ViewController2;
        Game.Settings.SetString(StoredKeys.reviewAvatar, "n");
        CloseResultToMainMenu();
        string stored = Game.Settings.GetString(StoredKeys.personaje);
        if (ViewController.CharacterNames.Contains(stored)) vc2.personaje = stored;
        Game.SoundManager.AssignSFXsoundsPartIII();
        Conceal(Vc.PanelCoinsGameOver);
        if (vc2.resultModels.TryGetValue(ViewController2.Orvik, out var orvik)) vc2.Vroid_3 = orvik;
        vc2.hideAll_Vroid_3();
        Vc.MovePanelCharacter();
    }

    /// <summary>The board is cleared, the result window goes and the play request runs again in the given mode.</summary>
    private void PlayAgainFromBoard(string mode)
    {
        ClearLevelObjects();
        Vc.updateLabels();
        Game.Inicio.moveOut_PanelGameOver();
        Conceal(Vc.jardin);
        Vc.PlayLevel(mode);
    }

    /// <summary>The board's pieces, tiles and floor are removed.</summary>
    internal void ClearLevelObjects()
    {
        Vc.DestroyAllFruits();
        Game.TilesManager.DestroyAllTiles();
        Game.SugarManager.DestroyAllSugar();
    }

    /// <summary>The main-menu model goes back under its menu parent, at its home position, facing the player.</summary>
    internal void PutMenuModelHome()
    {
        var vc2 = Game.ViewController2;
        if (vc2.Vroid_1 is not { IsDestroyed: false } model || vc2.NukoAnimator_1 is not { ParentObject: { } parent } animator) return;
        model.SetParent(parent);
        model.Transform.LocalPosition = animator.originalPos;
        model.Transform.Rotation = Platform.Scene.Transform.FromEuler(new Vector3(0, 165, 0));
    }
}
