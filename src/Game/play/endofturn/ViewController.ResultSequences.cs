using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// What the move count does once the goal has decided a solo level: the level-won sequences (with the bonus
// phase when moves or powers are left), the level-lost sequence, and the progress they keep in the store.
// Each is a stretch of the move count itself: its waits pause it.
public sealed partial class ViewController
{
    public const string IsVoiceTalkingNOName = "isVoiceTalkingNO";
    public const float VoiceGap = 0.3f;
    public const string UploadNewHighLevelEverybodyName = "UploadNewHighLevelEverybody";

    /// <summary>"y" makes the bonus phase skip turning the moves left into coin pieces.</summary>
    public string isStripedItemsShown = "n";
    /// <summary>"y" while a voice clip plays.</summary>
    public string isVoiceTalking = "n";
    /// <summary>The coin bonus the result window pays, and its text on the result panels.</summary>
    public int amountCoinsGivenBonus;
    public TextLabel? CoinsGivenBonusText, CoinsGivenBonusTextL;
    /// <summary>Failed picks of the moves-to-coins phase; 0 at a win.</summary>
    public int intentosStripedFinal;
    /// <summary>"y" once a loss of this attempt has cost a life; extra moves bought after it cost no second one.</summary>
    public string lifeTakenInAttempt = "n";

    /// <summary>The banners, the locked menu button and the panels the bonus phase swaps.</summary>
    public SceneObject? levelCompleted, bonusPoints, menuButtonDisabled;
    public SceneObject? PanelCoinsInTarget, PanelCoinsInTargetS, panelOrders, panelOrdersS;

    private const int VoiceLooks = 20;
    private static readonly WaitSeconds FinalPause = new(0.8f);

    /// <summary>Won on points, orders or bugs.</summary>
    private IEnumerator LevelWon(string turno, int give50Coins)
    {
        CharacterCue(turno);
        if (nivel == 1) ShowMainMenuButtonsAfterFirstLevel();
        firstTimeShowGO = "n";
        Game.MoveResolution.SetFinalDelNivel("yes");
        if (movesLeft == 0) isStripedItemsShown = "y";
        int wonLevel = nivel;
        nivel++;
        LevelStep();
        ProgressSave();

        if (wonLevel is >= 1 and <= 3)
        {
            yield return VoiceWait();
            yield return delay02f;
            yield return delay02f;
            CoinBonusPaid(give50Coins);
            LevelCompletedVoice(thenTalking: true);
            LevelCompletedBanner();
            yield break;
        }

        BoardCheck();
        yield return delay1f;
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
        Game.MoveResolution.SetFinalDelNivel("yes");
        livesLabels();
        nivel++;
        LevelStep();
        ProgressSave();
        BoardCheck();
        yield return delay1f;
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
        StartShowWinOrLoseWindow();
    }

    /// <summary>
    /// A lost level costs a life above the free levels and outside hour lives, never more than one per
    /// attempt and never below none; the countdown starts only when the loss took the fifth life.
    /// </summary>
    private void TakeLifeForLoss()
    {
        if (lifeTakenInAttempt == "y") return;
        if (TakeLiveForLostLevel()) lifeTakenInAttempt = "y";
    }

    private void EndAttemptBeforeWindow()
    {
        firstTimeShowGO = "n";
        Game.MoveResolution.RunOutOfMoves();
        state = TouchState.Animating;
        Game.MoveResolution.SetFinalDelNivel("yes");
        semaforo("r");
    }

    /// <summary>The level reached is kept: "nivelHighest" is the larger of the two and the store is saved.</summary>
    private void ProgressSave()
    {
        var settings = Game.Settings;
        takeAwayLive = "n";
        settings.SetString(StoredKeys.takeAwayLive, "n");
        nivelHighest = Math.Max(nivelHighest, nivel);
        settings.SetInt(StoredKeys.nivelHighest, nivelHighest);
        settings.Save();
        if (Constants.useFacebook == "y") SaveProgressForSocialLogin();
        else UploadNewHighLevelEverybody(nivelHighest);
        userAdvance = "y";
        intentosStripedFinal = 0;
    }

    /// <summary>The level to play next is stored; the board stays closed.</summary>
    private void LevelStep()
    {
        Game.Settings.SetInt(StoredKeys.nivel, nivel);
        state = TouchState.Animating;
        semaforo("r");
    }

    /// <summary>A water bomb or blocker left takes the moves left away; then whether a power still stands.</summary>
    private void BoardCheck()
    {
        checkForNoFruits();
        checkIfPowersOnBoard();
    }

    private bool BonusDue =>
        (movesLeft > 0 || Game.Utilities.thereIsPowerOnBoard == "y") && !(Game.AI_Pensar.AI_WholeLevel == "y" && Game.showDebugText == "y");

    /// <summary>While a voice plays, looks again every 0.1 s, at most 20 times.</summary>
    private IEnumerator VoiceWait()
    {
        for (int look = 0; look < VoiceLooks && isVoiceTalking == "y"; look++) yield return delay01f;
        isVoiceTalking = "n";
    }

    private void LevelCompletedVoice(bool thenTalking)
    {
        var voice = Game.SoundManager.au_LevelCompletedVoice;
        voice.Play();
        StartMouthVoice("Completed_Trigger");
        if (!thenTalking) return;
        isVoiceTalking = "y";
        StartVoiceGap(voice.ClipLength);
    }

    private void LevelCompletedBanner()
    {
        if (levelCompleted is { IsDestroyed: false } button)
        {
            var p = button.Transform.Position;
            button.Transform.Position = new System.Numerics.Vector3(xPosComboNames, p.Y, 0f);
            button.SetActive(true);
        }
        Game.Engine.Routines.Start(this, LevelCompletedUnShrinkOverTimeName,
            LevelCompletedUnShrinkOverTime(levelCompleted, Game.Engine.Scenes.Active.FindObject("LevelCompleted")));
    }

    /// <summary>The bonus-points banner with its voice; it pauses the move count 2 s.</summary>
    private IEnumerator BonusPointsBanner()
    {
        var voice = Game.SoundManager.au_BonusPoints;
        voice.Play();
        StartMouthVoice("Completed_Trigger");
        isVoiceTalking = "y";
        StartVoiceGap(voice.ClipLength);
        if (bonusPoints is { IsDestroyed: false } button)
        {
            var p = button.Transform.Position;
            button.Transform.Position = new System.Numerics.Vector3(xPosComboNames, p.Y, p.Z);
            button.SetActive(true);
        }
        StartBonusPointsBanner(bonusPoints, Game.Engine.Scenes.Active.FindObject("BonusPoints"));
        yield return delay1f;
        yield return delay1f;
    }

    /// <summary>The coin bonus of a win: 10 on a bug level, else the level's bonus; none on a replayed level.</summary>
    private void CoinBonusPaid(int give50Coins)
    {
        amountCoinsGivenBonus = give50Coins == 0 ? 0 : targetStyle == "bugsDown" ? 10 : give50Coins;
        string text = give50Coins == 0 ? "" : amountCoinsGivenBonus.ToString(CultureInfo.InvariantCulture);
        WriteLabel(CoinsGivenBonusText, text);
        WriteLabel(CoinsGivenBonusTextL, text);
    }

    /// <summary>The coin panels replace the goal panels and the bonus phase fires what is left.</summary>
    private void BonusStart(int give50Coins, bool clearVersusPanels)
    {
        Reveal(PanelCoinsInTarget, PanelCoinsInTargetS);
        Conceal(LabelObject(targetScoreBoard), LabelObject(targetScoreBoardS), panelOrders, panelOrdersS);
        CoinBonusPaid(give50Coins);
        if (clearVersusPanels)
        {
            Game.SenraFunc.cleanVersusPanel();
            ShowCoinInVersusOrderSlots();
        }
        StartBonusPhase();
    }

    /// <summary>The side character counts the win: its triggers are reset and the count pose is set.</summary>
    private void CharacterCue(string turno)
    {
        var vc2 = Game.ViewController2;
        bool landscape = orientacionSystem == "Landscape";
        var model = targetStyle == "versus" && turno == "opp"
            ? (landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs)
            : (landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port);
        model?.GetComponent<Animator>()?.SetTrigger("Reset_Trigger");
        resetAndSet_Triggers("Count_Trigger", turno);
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
        if (isConnectedFB != "y")
        {
            Reveal(inicio.FacebookButton);
            Conceal(inicio.shopButton);
        }
        Reveal(inicio.coins_Inicio, inicio.Lives_Inicio, vc2.FB_ButtonMain, vc2.ShareButtonMain);
    }

    // The bonus phase and the level-completed banner's end belong to the level flow.
    public const string HandleMatchesBonusPointsName = "handleMatchesBonusPoints";
}
