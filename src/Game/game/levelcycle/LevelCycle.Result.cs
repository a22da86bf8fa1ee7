using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle;

// The result of a level: the game is closed, the result is counted once (tries, the highest level, the
// stored level, the magical items, the win coins), and then the result window opens or, after an ordinary
// loss, the extra-moves offer slides in first. Whichever caller starts the routine (the end of the turn, the
// bonus phase, the banner or the lives check), a level's result is counted only once; a continue with
// extra moves makes the next ending a new result.
public sealed partial class LevelCycle
{
    public const string ShowWinOrLoseWindowRoutine = "showWinOrLoseWindow";
    public const string SleepTimeoutDelayedRoutine = "SleepTimeoutDelayed";
    /// <summary>The coins for winning the tournament final.</summary>
    public const int TournamentPrize = 500;
    /// <summary>From this level on a loss may be continued with extra moves.</summary>
    public const int FirstLevelWithExtraMoves = 4;

    /// <summary>True once the result of the level now on the board has been counted; a start or a continue clears it.</summary>
    public bool levelResultProcessed { get; private set; }

    /// <summary>The lost tries before the level was won.</summary>
    public int timesNeededToPass { get; private set; }

    /// <summary>The coins when the result began, and the bonus the result window pays.</summary>
    public int coinsBeforeBonus { get; private set; }
    public int BonusCoins { get; private set; }

    /// <summary>The level was won after that many lost tries.</summary>
    public void NoteTriesNeeded(int tries) => timesNeededToPass = tries;

    /// <summary>The coins held when the win was decided and the win's own coins, for its count-up and its cut-short end.</summary>
    public void RememberWinCoins(int before, int won) => (coinsBeforeBonus, BonusCoins) = (before, won);

    /// <summary>The next ending of the level on the board is a new result: a start or a continue with extra moves.</summary>
    public void ForgetCountedResult() => levelResultProcessed = false;

    // The end of a level (the result sequences of the end of turn) opens its result here.
    public void StartShowWinOrLoseWindow() => Game.Engine.StartRoutine(Vc, ShowWinOrLoseWindowRoutine, showWinOrLoseWindow());

    /// <summary>Closes the game, counts the level's result and opens the result window or the extra-moves offer.</summary>
    public IEnumerator showWinOrLoseWindow()
    {
        if (levelResultProcessed)
        {
            Game.Log.Info($"result: level {Vc.nivel} was already counted; its result is not counted again");
            yield break;
        }
        levelResultProcessed = true;

        var vc2 = Game.ViewController2;
        bool isMagicPresent = IsRevealed(vc2.magicItem) || IsRevealed(vc2.magicItemPt);
        int exits = levelExits;
        CloseGame();

        if (Vc.winOrLoseCalled != "y" && Vc.nivel != 2) yield return Wait.ForSeconds(0.5f);
        else yield return null;

        // Left for the main menu meanwhile: the result is counted, but no window opens over the menu.
        bool left = exits != levelExits;
        if (left) Game.Log.Info($"result: level {Vc.nivel} was left before its result showed; it is counted and nothing opens");
        switch (Vc.winOrLose)
        {
            case "rewarded":
                WriteLabel(Vc.completedText, "");
                WriteLabel(Vc.nivelLabel2, LevelCycleTexts.LevelNumber(Game.PublicData, Vc.nivel));
                break;
            case "win":
                CountWin(isMagicPresent);
                break;
            default:
                CountLoss();
                break;
        }
        // The level's result is stored: this is the progress a damaged file is restored to.
        Game.Settings.Backup();
        if (Vc.winOrLose == "win" && !left) Vc.callShowPanelGameOver();
        else if (Vc.winOrLose is not ("win" or "rewarded") && !left && ExtraMovesMayBeOffered()) yield return Vc.ShowExtraMovesOffer();

        Game.SenraFunc.resetfruitsOnline();
        Game.SenraFunc.resetgrassOnline();
        Game.Engine.StartRoutine(Vc, SleepTimeoutDelayedRoutine, SleepTimeoutDelayed());
    }

    /// <summary>The board is closed: the level's item indicators go, the board is put right, play is finished.</summary>
    private void CloseGame()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var network = Game.NetworkController;
        Conceal(vc2.magicItem, vc2.magicItemPt, vc2.magicItemWin);
        inicio.makeSureFruitsInPosition();
        // Only written: every change of the coins was stored when it was made.
        Game.WinBonus.WriteCoinCounters(Vc.coins);
        inicio.moveAwayVarious();
        Conceal(network.rematchButton, network.rematchButton2);
        if (Vc.Used5ExtraMoves == "n" && Vc.AllowToShowVideoAd == "n") inicio.CheckTimeForVideoAd();
        WriteLabel(Vc.ButtonPLay_RePlayText, LevelCycleTexts.TapToContinue.In(Game.PublicData));
        Conceal(Vc.ButtonsP.button5ExtraMoves, Vc.ConnectToWiFi_First?.Owner);
        Vc.Gstate = GameState.Finished;
    }

    private void CountWin(bool isMagicPresent)
    {
        var settings = Game.Settings;
        var inicio = Game.Inicio;
        var language = Game.PublicData;
        var senra = Game.SenraFunc;
        string mode = senra.vsMode;

        NoteTriesNeeded(Vc.timesInCurrentLevel);
        Vc.timesInCurrentLevel = 0;
        settings.SetInt(StoredKeys.timesInCurrentLevel, 0);

        Reveal(Vc.buttonPostFacebook);

        WriteLabel(Vc.completedText, Vc.amountCoinsGivenBonus.ToString(CultureInfo.InvariantCulture));
        string? title = LevelCycleTexts.LevelDone(language, LevelJustWon(Vc.nivel, mode));
        if (mode == "torneo")
            title = (senra.stageTorneo == "Finalbigdone" ? LevelCycleTexts.TournamentFinalWon : LevelCycleTexts.TournamentMatchWon).In(language);
        else if (mode == "friendDevice")
            title = senra.winnerFriendDevice + LevelCycleTexts.FriendDeviceWins.In(language);
        WriteLabel(Vc.nivelLabel2, title);

        if (mode == "online") OnlineWin();

        if (mode is not ("torneo" or "friendDevice" or "online"))
        {
            Vc.nivelHighest = Math.Max(Vc.nivelHighest, settings.GetInt(StoredKeys.nivelHighest, 1));
            if (Vc.nivelHighest < Vc.nivel)
            {
                Vc.nivelHighest = Vc.nivel;
                settings.SetInt(StoredKeys.nivelHighest, Vc.nivelHighest);
            }
        }
        else if (senra.stageTorneo == "Finalbigdone")
        {
            Game.WinBonus.AwardResultCoins(TournamentPrize);
            WriteLabel(Vc.completedText, TournamentPrize.ToString(CultureInfo.InvariantCulture));
        }
        else Game.WinBonus.AwardResultCoins(0);

        RememberWinCoins(Vc.coins, Vc.amountCoinsGivenBonus);
        CreditWinCoins();

        Game.MagicalItems.AwardAtWin(isMagicPresent);
    }

    /// <summary>
    /// The win coins reach the counter and the store as soon as the result is decided; the result window's
    /// count-up only shows them arriving, and leaving the window early loses none.
    /// </summary>
    private void CreditWinCoins()
    {
        if (Vc.amountCoinsGivenBonus <= 0) return;
        Game.Counters.ResetCoinsTo(Game.Inicio.coinsBeforeBonus + Game.Inicio.BonusCoins);
        Vc.CoinsLabels();
    }

    /// <summary>An online win: the rating is the title and the rematch button shows.</summary>
    private void OnlineWin()
    {
        var network = Game.NetworkController;
        WriteLabel(Vc.nivelLabel2, new string(' ', 7) + network.raiting.ToString(CultureInfo.InvariantCulture) + new string(' ', 21));
        Reveal(network.rematchButton);
    }

    private void CountLoss()
    {
        var settings = Game.Settings;
        settings.SetInt(StoredKeys.nivel, Vc.nivel);
        Vc.timesInCurrentLevel++;
        settings.SetInt(StoredKeys.timesInCurrentLevel, Vc.timesInCurrentLevel);
        Conceal(Vc.buttonPostFacebook, Vc.ButtonsP.ButtonSharePromo5Moves, Vc.ButtonsP.TenCoinsFor4MovesButton);
        WriteLabel(Vc.ButtonPLay_RePlayText, LevelCycleTexts.TapToContinue.In(Game.PublicData));
    }

    /// <summary>
    /// True when the loss gets the extra-moves offer; otherwise the result window is opened here. No offer on
    /// the first levels, on balloon levels, in online versus, and after the second continue.
    /// </summary>
    private bool ExtraMovesMayBeOffered()
    {
        var senra = Game.SenraFunc;
        if (Vc.nivel < FirstLevelWithExtraMoves || Vc.targetStyle == "balloonsUp" || (Vc.targetStyle == "versus" && senra.vsMode == "online"))
        {
            Vc.callShowPanelGameOver();
            Conceal(Vc.PanelVideoTimer, Vc.ButtonsP.WatchVideoAd5MovesButton);
            return false;
        }
        if (senra.vsMode == "torneo") Game.TurnEnd.CarryExtraMovesUsed(Game.AdMobManager.Used5ExtraMovesTorneo);
        if (Vc.Used5ExtraMoves is not ("n" or "once"))
        {
            Vc.callShowPanelGameOver();
            return false;
        }
        return true;
    }

    /// <summary>Five seconds after a result the screen may sleep again, when the result window still stands.</summary>
    public IEnumerator SleepTimeoutDelayed()
    {
        yield return Wait.ForSeconds(5f);
        if (Vc.panelGameOver is { IsDestroyed: false } window && window.Transform.Position.Y < 2) Game.Engine.Device.KeepScreenOn = false;
    }

    /// <summary>
    /// The level a win title names: in solo play <see cref="ViewController.nivel"/> already holds the next level; in the
    /// other modes it is still the level just played.
    /// </summary>
    public static int LevelJustWon(int nivel, string vsMode) => vsMode == "none" ? nivel - 1 : nivel;
}
