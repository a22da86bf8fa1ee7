using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle.Result;

// The result window slides down over the finished board. A win shows its title, the bonus coins counting
// into the coin counter (they were credited when the result was decided), the cheering character with
// confetti and, on a few levels, the rating prompt; a loss shows the "Failed" title and the losing model.
// Opening it sends the result's statistics and the highest level to the online services. The level's
// score joins the total when the level is left, not here, so a continued level is counted once.
public sealed class ResultWindow(NukoGame game) : GameOwner(game)
{
    private ViewController Vc => ViewController;

    public const string ShowPanelGameOverRoutine = "ShowPanelGameOver";
    public const string AnimateChocolateFixedName = "animateChocolateFixed";
    public static readonly Vector3 ResultWindowParked = new(0f, 14f, 0f);
    private static readonly Vector3 FacingThePlayer = new(0f, 180f, 0f);

    /// <summary>Opens the result window; the decline of the extra-moves offer and the result of a level call it.</summary>
    public void callShowPanelGameOver()
    {
        Game.ExtraMovesOffer.CloseOffer();
        Vc.keepAnimationButton = "n";
        Game.Confetti.CelebrateWin();
        Game.SenraFunc.turn3DFade();
        Game.Engine.StartRoutine(Vc, ShowPanelGameOverRoutine, ShowPanelGameOver());
    }

    public IEnumerator ShowPanelGameOver()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var network = Game.NetworkController;
        var language = Game.PublicData;
        bool won = Vc.winOrLose == "win";
        bool online = Game.SenraFunc.vsMode == "online";
        bool versus = Vc.targetStyle == "versus";

        BringBadgeHome(vc2.NukoFarmCircle, vc2.NukoFarmCircle_X);
        BringBadgeHome(vc2.NukoFarmCirclePt, vc2.NukoFarmCircle_XPt);
        RevealIf(vc2.NukoFarmCirclePt2, versus);
        var parked = new Vector3(ViewController.ParkedX, 0f, Vc.camZpos + 8);
        PutAt(Vc.panelBuyCoins, parked);
        PutAt(Vc.panelMainMenu, parked);

        if (online)
        {
            WriteLabel(network.continueText, "");
            Reveal(network.rematchButton3);
            Conceal(network.panelContinue);
            WriteLabel(network.newOppText, LevelCycleTexts.NewOpponent.In(language));
        }
        Conceal(network.rematchPanelGET, network.rematchPanelSEND);

        PutModelAway(vc2.Vroid_Lnd, vc2.Vroid_Port);
        if (versus)
        {
            PutModelAway(vc2.Vroid_LndVs, vc2.Vroid_PortVs);
            BringBadgeHome(vc2.NukoFarmCircleVs, vc2.NukoFarmCircle_XVs);
            BringBadgeHome(vc2.NukoFarmCircleVsPt, vc2.NukoFarmCircle_XVsPt);
        }

        Conceal(Vc.buttonPlayPanelGameOver, Vc.PanelCoinsGameOver, Vc.moreLevelsSoon, Vc.CoinsWonLine?.Owner);
        if (Vc.nivelLabel2 is not null) Vc.nivelLabel2.Enabled = true;
        inicio.FadeIN_StartFondo();

        bool testerAtSpeed = Game.TesterAtWork(TesterCondition.EitherRun);
        if (!won)
        {
            Game.SoundManager.au_LevelFailed.Play();
            WriteLabel(Vc.completedText, "");
            string failed = LevelCycleTexts.LevelFailed(language, Vc.nivel);
            WriteLabel(Vc.nivelLabel2, failed);
            WriteLabel(Vc.nivelLostLabel, failed);
            if (online)
            {
                string rating = network.raiting.ToString(CultureInfo.InvariantCulture);
                WriteLabel(Vc.nivelLabel2, rating);
                WriteLabel(Vc.nivelLostLabel, "Rating:  " + rating + new string(' ', 19));
            }
            // Both titles stand on one line: an online loss shows its rating once, in the "Rating:" line.
            if (Vc.nivelLabel2 is not null) Vc.nivelLabel2.Enabled = !online;
            Game.Engine.Routines.Stop(Vc, AnimateChocolateFixedName);
            if (!testerAtSpeed) inicio.callDownloadNivelTRYS(Vc.nivel.ToString(CultureInfo.InvariantCulture), Vc.timesInCurrentLevel);
        }
        else if (!testerAtSpeed)
        {
            inicio.callDownloadNivelWinLeft(ViewController.LevelJustWon(Vc.nivel, Game.SenraFunc.vsMode).ToString(CultureInfo.InvariantCulture), inicio.movesSobrantes);
        }

        if (Constants.useFacebook == "y") Vc.SaveProgressForSocialLogin();
        else Vc.UploadNewHighLevelEverybody(Vc.nivelHighest);
        if (Game.showDebugText == "n") inicio.UploadPlayedDATA(Vc.winOrLose);
        Vc.livesLabels();
        WriteLabel(Vc.scoreLabel2, ScoreText(Vc.score));

        Conceal(Vc.FondoPanel5ExtraMoves);
        Vc.MovePanel(Vc.Panel5ExtraMoves, ViewController.OfferParked with { Z = Vc.camZpos + 8 }, 0.8f);
        Vc.ButtonsP.MakeButtonPalpite(Vc.ButtonsP.ButtonPLay_RePlay);
        Vc.MovePanel(Vc.panelGameOver, Vector3.Zero, 0.8f);

        if (Vc.winOrLoseCalled == "y")
        {
            yield return Vc.delay1f;
            Vc.winOrLoseCalled = "n";
        }

        if (won) yield return WinContent(online);
        else LossContent(online);
    }

    /// <summary>The score as the result window writes it: digit groups, "0" for none.</summary>
    public static string ScoreText(int score) => score == 0 ? "0" : score.ToString("#,#", CultureInfo.InvariantCulture);

    private IEnumerator WinContent(bool online)
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var sounds = Game.SoundManager;
        var language = Game.PublicData;

        WriteLabel(Vc.nivelLostLabel, "");
        vc2.UseResultModelOf(vc2.personaje);
        bool collectionCompleted = false;
        if (online) WriteLabel(Vc.ButtonPLay_RePlayText, LevelCycleTexts.TapToContinue.In(language));
        else
        {
            Reveal(Vc.PanelCoinsGameOver);
            // The coin counts, the panel's own among them, start from the coins held before the win and climb as the count-up counts.
            Game.WinBonus.ShowCountedCoins();
            if (IsRevealed(vc2.magicItemWin) && vc2.kindOfMagiItem == "BlackDiamond_")
            {
                collectionCompleted = true;
                ShowTheCharacterOfTheCollection();
            }
        }

        bool coinIcon = Vc.amountCoinsGivenBonus > 0 && Vc.nivel != 2;
        RevealIf(Vc.CoinWin, coinIcon);
        if (!coinIcon) WriteLabel(Vc.completedText, "");
        // The coins won stay written while the window is up; the count beside them runs down as they arrive.
        WriteLabel(Vc.CoinsWonLine, LevelCycleTexts.ResultCoinsWon.In(language) + Vc.amountCoinsGivenBonus.ToString(CultureInfo.InvariantCulture));
        RevealIf(Vc.CoinsWonLine?.Owner, coinIcon);

        Game.Engine.StartRoutine(Vc, ViewController.AnimateWinningCircleName, Vc.animateWinningCircle(Vc.WinningCircle));

        ShowResultCharacter(vc2.Vroid_3, vc2.Vroid_Lost, ViewController2.WinDogGameOvName, vc2.winDogGameOv());

        Vc.animationStage = "win";
        Vc.ButtonsP.MakeButtonPalpite(Vc.ButtonsP.FB_PostButton);
        // The button is live from here, through the count-up, so it shows with its caption.
        string? caption = (collectionCompleted ? LevelCycleTexts.YouAreAMaster : LevelCycleTexts.TapToContinue).In(language);
        WriteLabel(Vc.ButtonPLay_RePlayText, caption);
        Reveal(Vc.buttonPlayPanelGameOver);

        yield return Vc.delay05f;
        sounds.au_LevelCompleted.Play();
        yield return Vc.delay02f;
        sounds.au_Confetti_Explosion.Play();
        inicio.CallConfetti();
        yield return Wait.ForSeconds(0.8f);
        sounds.au_Confetti_Explosion.Play();

        if (Vc.IsRatingPromptDue)
        {
            Vc.MovePanelRateGame();
            yield return Wait.ForSeconds(0.8f);
            vc2.SetModelAnimatorsEnabled(false, vc2.Vroid_3);
            Conceal(Game.preLoaderManager.dogsPanel_G_over);
        }

        if (inicio.stopConfetti != "y") yield return Wait.ForSeconds(2.6f);

        if (Vc.amountCoinsGivenBonus >= 1)
        {
            Game.Engine.StartRoutine(Vc, ViewController.GiveCoinsBonusPoints2Name, Vc.GiveCoinsBonusPoints2(Vc.amountCoinsGivenBonus));
            if (inicio.stopConfetti != "y") yield return Wait.ForSeconds(1.8f);
        }
        yield return Vc.delay1f;

        WriteLabel(Vc.ButtonPLay_RePlayText, caption);
        Game.Engine.Routines.Stop(Vc, ViewController.AnimateWinningCircleName);
        Conceal(Vc.PanelCoinsGameOver);
    }

    /// <summary>The last item of the collection unlocks Orvik: the result turns to that character (the stored choice stays).</summary>
    private void ShowTheCharacterOfTheCollection()
    {
        var vc2 = Game.ViewController2;
        vc2.personaje = ViewController2.Orvik;
        Game.SoundManager.AssignSFXsoundsPartIII();
        Conceal(Vc.PanelCoinsGameOver);
        vc2.UseResultModelOf(ViewController2.Orvik);
        Game.Settings.SetString(StoredKeys.reviewAvatar, "y");
        WriteLabel(Vc.ButtonPLay_RePlayText, LevelCycleTexts.YouAreAMaster.In(Game.PublicData));
    }

    private void LossContent(bool online)
    {
        var vc2 = Game.ViewController2;
        Conceal(Vc.WinningCircle, Vc.CoinWin);
        WriteLabel(Vc.completedText, "");
        foreach (var model in vc2.resultModels.Values) model.SetActive(false);
        ShowResultCharacter(vc2.Vroid_Lost, vc2.Vroid_3, ViewController2.LostDogGameOvName, vc2.lostDogGameOv());
        Vc.animationStage = "lost";
        Reveal(Vc.buttonPlayPanelGameOver);
        Conceal(Vc.PanelCoinsGameOver);
        if (online) Reveal(Game.NetworkController.rematchButton2);
    }

    /// <summary>
    /// The result's model shows instead of the other and cheers or mourns; the result dog, when the player
    /// has one, shows too and reacts after its routine's wait.
    /// </summary>
    private void ShowResultCharacter(SceneObject? shown, SceneObject? hidden, string dogRoutineName, IEnumerator dogRoutine)
    {
        Reveal(shown);
        Conceal(hidden);
        CheerOrMourn(shown);
        var preLoader = Game.preLoaderManager;
        if (preLoader.dogGameOver is not { IsDestroyed: false } dog) return;
        Reveal(preLoader.dogsPanel_G_over);
        CheerOrMourn(dog, trigger: null);
        Game.Engine.StartRoutine(Game.ViewController2, dogRoutineName, dogRoutine);
    }

    /// <summary>The model's animator on, the model turned to the player, and its reset trigger fired.</summary>
    private static void CheerOrMourn(SceneObject? model, string? trigger = "ResetTrigger")
    {
        if (model is not { IsDestroyed: false }) return;
        model.Transform.Rotation = Transform.FromEuler(FacingThePlayer);
        if (model.GetComponent<Animator>() is not { } animator) return;
        animator.Enabled = true;
        if (trigger is not null) animator.SetTrigger(trigger);
    }

    private static void PutModelAway(params SceneObject?[] models)
    {
        foreach (var model in models)
        {
            if (model is not { IsDestroyed: false }) continue;
            model.SetActive(false);
            if (model.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        }
    }

    /// <summary>A badge that left the screen is put 1 to the left of its home and slides home over 0.5 s.</summary>
    private void BringBadgeHome(SceneObject? badge, float homeX)
    {
        if (badge is not { IsDestroyed: false }) return;
        var at = badge.Transform.Position;
        if (at.X < homeX - 1f) badge.Transform.Position = at with { X = homeX - 1f };
        Vc.MovePanel(badge, badge.Transform.Position with { X = homeX }, 0.5f);
    }

    /// <summary>The continue button of the result window: it acts once the window shows its content.</summary>
    public void ContinueFromResult()
    {
        if (Vc.animationStage is not ("win" or "lost"))
        {
            Game.Log.Info("result window: continue pressed before the result stands; nothing happens");
            return;
        }
        Vc.StartLevel_GameOver();
    }
}
