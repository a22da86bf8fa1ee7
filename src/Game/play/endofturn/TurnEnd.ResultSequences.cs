using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Play.EndOfTurn;

// What the move count does once the goal has decided a solo level: the level-won sequences (with the bonus
// phase when moves or powers are left), the level-lost sequence, and the progress they keep in the store.
// Each is a stretch of the move count itself: its waits pause it.
public sealed partial class TurnEnd
{
    public const string IsVoiceTalkingNOName = "isVoiceTalkingNO";
    public const float VoiceGap = 0.3f;
    public const string UploadNewHighLevelEverybodyName = "UploadNewHighLevelEverybody";

    // A loss of this attempt has cost a life; extra moves bought after it cost no second one.
    private bool _lifeTakenInAttempt;

    /// <summary>Whether this attempt's loss took a life, which is then given back; a second call gives none.</summary>
    public bool GiveBackLossLife()
    {
        if (!_lifeTakenInAttempt) return false;
        _lifeTakenInAttempt = false;
        return true;
    }

    /// <summary>The menu button locked while a result plays.</summary>
    public SceneObject? menuButtonDisabled;

    public void UseLockedMenuButton(SceneObject? button) => menuButtonDisabled = button;

    private const int VoiceLooks = 20;
    private static readonly WaitSeconds FinalPause = new(0.8f);

    /// <summary>Won on points, orders or bugs.</summary>
    private IEnumerator LevelWon(string turno, int give50Coins)
    {
        CharacterCue(turno);
        if (ViewController.nivel == 1) ShowMainMenuButtonsAfterFirstLevel();
        firstTimeShowGO = "n";
        Game.MoveResolution.MarkLevelEnded();
        if (ViewController.movesLeft == 0) Game.WinBonus.SkipCoinPieces();
        int wonLevel = ViewController.nivel;
        StepLevelAfterWin();
        LevelStep();
        ProgressSave();

        if (wonLevel is >= 1 and <= 3)
        {
            yield return VoiceWait();
            yield return ViewController.delay02f;
            yield return ViewController.delay02f;
            CoinBonusPaid(give50Coins);
            LevelCompletedVoice(thenTalking: true);
            LevelCompletedBanner();
            yield break;
        }

        BoardCheck();
        yield return ViewController.delay1f;
        if (BonusDue)
        {
            Reveal(menuButtonDisabled);
            yield return VoiceWait();
            yield return BonusPointsBanner();
            BonusStart(give50Coins, clearVersusPanels: false);
        }
        else
        {
            CoinBonusPaid(give50Coins);
            LevelCompletedVoice(thenTalking: false);
            LevelCompletedBanner();
        }
    }

    /// <summary>Won on a sand goal: the last lawn layer went.</summary>
    private IEnumerator LawnWon(int give50Coins)
    {
        Game.MoveResolution.MarkLevelEnded();
        ViewController.livesLabels();
        StepLevelAfterWin();
        LevelStep();
        ProgressSave();
        BoardCheck();
        yield return ViewController.delay1f;
        if (BonusDue)
        {
            Reveal(menuButtonDisabled);
            yield return VoiceWait();
            CharacterCue(Game.SenraFunc.Hm_Origin);
            yield return BonusPointsBanner();
            BonusStart(give50Coins, clearVersusPanels: false);
        }
        else
        {
            CoinBonusPaid(give50Coins);
            CharacterCue(Game.SenraFunc.Hm_Origin);
            LevelCompletedVoice(thenTalking: false);
            LevelCompletedBanner();
        }
    }

    /// <summary>Lost: a life where the level costs one (at most one per attempt), then the lost window with its extra-moves offer.</summary>
    private IEnumerator LevelLost()
    {
        TakeLifeForLoss();
        EndAttemptBeforeWindow();
        yield return FinalPause;
        ViewController.StartShowWinOrLoseWindow();
    }

    /// <summary>
    /// A lost level costs a life above the free levels and outside hour lives, never more than one per
    /// attempt and never below none; the countdown starts only when the loss took the fifth life.
    /// </summary>
    private void TakeLifeForLoss()
    {
        if (_lifeTakenInAttempt) return;
        if (ViewController.TakeLiveForLostLevel()) _lifeTakenInAttempt = true;
    }

    private void EndAttemptBeforeWindow()
    {
        firstTimeShowGO = "n";
        Game.MoveResolution.RunOutOfMoves();
        Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        Game.MoveResolution.MarkLevelEnded();
        Game.StatusLight.semaforo("r");
    }

    /// <summary>The level reached is kept: "nivelHighest" is the larger of the two and the store is saved.</summary>
    private void ProgressSave()
    {
        var settings = Game.Settings;
        takeAwayLive = "n";
        settings.SetString(StoredKeys.takeAwayLive, "n");
        ViewController.nivelHighest = Math.Max(ViewController.nivelHighest, ViewController.nivel);
        settings.SetInt(StoredKeys.nivelHighest, ViewController.nivelHighest);
        settings.Save();
        if (Constants.useFacebook == "y") ViewController.SaveProgressForSocialLogin();
        else ViewController.UploadNewHighLevelEverybody(ViewController.nivelHighest);
        ViewController.userAdvance = "y";
        Game.WinBonus.ForgetFailedDraws();
    }

    /// <summary>A win moves on to the next level; the level tester's tries stay on the level they test.</summary>
    private void StepLevelAfterWin()
    {
        if (!Game.LevelTester.KeepsLevelAfterWin) ViewController.nivel++;
    }

    /// <summary>The level to play next is stored; the board stays closed.</summary>
    private void LevelStep()
    {
        Game.Settings.SetInt(StoredKeys.nivel, ViewController.nivel);
        Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        Game.StatusLight.semaforo("r");
    }

    /// <summary>A water bomb or blocker left takes the moves left away; then whether a power still stands.</summary>
    private void BoardCheck()
    {
        ViewController.checkForNoFruits();
        ViewController.checkIfPowersOnBoard();
    }

    private bool BonusDue =>
        (ViewController.movesLeft > 0 || Game.Utilities.thereIsPowerOnBoard == "y") && !(Game.TesterAtWork(TesterCondition.FastRun));

    /// <summary>While a voice plays, looks again every 0.1 s, at most 20 times.</summary>
    private IEnumerator VoiceWait()
    {
        for (int look = 0; look < VoiceLooks && ViewController.isVoiceTalking == "y"; look++) yield return ViewController.delay01f;
        ViewController.isVoiceTalking = "n";
    }

    private void LevelCompletedVoice(bool thenTalking)
    {
        var voice = Game.SoundManager.au_LevelCompletedVoice;
        voice.Play();
        ViewController.StartMouthVoice("Completed_Trigger");
        if (!thenTalking) return;
        ViewController.isVoiceTalking = "y";
        ViewController.StartVoiceGap(voice.ClipLength);
    }

    private void LevelCompletedBanner()
    {
        if (ViewController.levelCompleted is { IsDestroyed: false } button)
        {
            var p = button.Transform.Position;
            button.Transform.Position = new System.Numerics.Vector3(ViewController.xPosComboNames, p.Y, 0f);
            button.SetActive(true);
        }
        Game.Engine.Routines.Start(ViewController, ViewController.LevelCompletedUnShrinkOverTimeName,
            ViewController.LevelCompletedUnShrinkOverTime(ViewController.levelCompleted, Game.Engine.Scenes.Active.FindObject("LevelCompleted")));
    }

    /// <summary>The bonus-points banner with its voice; it pauses the move count 2 s.</summary>
    private IEnumerator BonusPointsBanner()
    {
        var voice = Game.SoundManager.au_BonusPoints;
        voice.Play();
        ViewController.StartMouthVoice("Completed_Trigger");
        ViewController.isVoiceTalking = "y";
        ViewController.StartVoiceGap(voice.ClipLength);
        if (ViewController.bonusPoints is { IsDestroyed: false } button)
        {
            var p = button.Transform.Position;
            button.Transform.Position = new System.Numerics.Vector3(ViewController.xPosComboNames, p.Y, p.Z);
            button.SetActive(true);
        }
        ViewController.StartBonusPointsBanner(ViewController.bonusPoints, Game.Engine.Scenes.Active.FindObject("BonusPoints"));
        yield return ViewController.delay1f;
        yield return ViewController.delay1f;
    }

    /// <summary>The coin bonus of a win: 10 on a bug level, else the level's bonus; none on a replayed level.</summary>
    private void CoinBonusPaid(int give50Coins)
    {
        Game.WinBonus.AwardResultCoins(give50Coins == 0 ? 0 : ViewController.targetStyle == "bugsDown" ? 10 : give50Coins);
        string text = give50Coins == 0 ? "" : ViewController.amountCoinsGivenBonus.ToString(CultureInfo.InvariantCulture);
        WriteLabel(ViewController.CoinsGivenBonusText, text);
        WriteLabel(ViewController.CoinsGivenBonusTextL, text);
    }

    /// <summary>The coin panels replace the goal panels and the bonus phase fires what is left.</summary>
    private void BonusStart(int give50Coins, bool clearVersusPanels)
    {
        Reveal(ViewController.PanelCoinsInTarget, ViewController.PanelCoinsInTargetS);
        Conceal(LabelObject(ViewController.targetScoreBoard), LabelObject(ViewController.targetScoreBoardS), ViewController.panelOrders, ViewController.panelOrdersS);
        CoinBonusPaid(give50Coins);
        if (clearVersusPanels)
        {
            Game.SenraFunc.cleanVersusPanel();
            ShowCoinInVersusOrderSlots();
        }
        ViewController.StartBonusPhase();
    }

    /// <summary>The side character counts the win: its triggers are reset and the count pose is set.</summary>
    private void CharacterCue(string turno)
    {
        var vc2 = Game.ViewController2;
        bool landscape = ViewController.orientacionSystem == "Landscape";
        var model = ViewController.targetStyle == "versus" && turno == "opp"
            ? (landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs)
            : (landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port);
        model?.GetComponent<Animator>()?.SetTrigger("Reset_Trigger");
        ViewController.resetAndSet_Triggers("Count_Trigger", turno);
    }

    /// <summary>The versus goal slots show a coin while the bonus phase turns what is left into coins.</summary>
    private void ShowCoinInVersusOrderSlots()
    {
        var vc2 = Game.ViewController2;
        foreach (var slot in new[] { vc2.ordersItemAloneVs, vc2.ordersItemAloneS_Vs })
        {
            if (slot is not { IsDestroyed: false }) continue;
            slot.SetActive(true);
            if (slot.GetComponent<Image>() is { } image) image.SpriteName = "coinSprite";
            if (slot.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = "coinSprite";
        }
    }

    private static SceneObject? LabelObject(TextLabel? label) => label is { IsAttached: true } ? label.Owner : null;

    private void ShowMainMenuButtonsAfterFirstLevel()
    {
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        if (ViewController.isConnectedFB != "y")
        {
            Reveal(inicio.FacebookButton);
            Conceal(inicio.shopButton);
        }
        Reveal(inicio.coins_Inicio, inicio.Lives_Inicio, vc2.FB_ButtonMain, vc2.ShareButtonMain);
    }

    // The bonus phase and the level-completed banner's end belong to the level flow.
    public const string HandleMatchesBonusPointsName = "handleMatchesBonusPoints";
}
