using System.Collections;
using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.StartUp;

// The last step of the start-up chain, in three stages: the loading display completed, the main menu set up
// (its panels, the farm, the gift box, the versus button, pending shares and promotions, the edition's swap
// rule, the country look-up), and the main-menu state with the rating of an online game left unfinished.
public sealed partial class StartUpChain
{
    public static readonly Vector3 LoadingPanelAway = new(-23f, -0.1200036f, 0f);
    public static readonly Vector3 HourLivesWindowShown = new(0, -1, 0);
    public const float BoardInicioSlideSeconds = 0.8f;
    public const float HourLivesWindowSeconds = 0.8f;
    /// <summary>The gift box stands on the main menu from this highest level on (once the farm's first dialogue was given).</summary>
    public const int GiftBoxFromLevel = 10;

    /// <summary>False until the water of the board's pool has been started; the main menu's set-up puts it back.</summary>
    public bool PoolWaterStarted { get; private set; }

    /// <summary>The last step of the chain; <see cref="startPartIII"/> starts it by name.</summary>
    public IEnumerator Start_Final()
    {
        yield return ViewController.delay05f;
        CompleteLoading();
        yield return ViewController.delay03f;
        SetUpMainMenu();
        yield return ViewController.delay07f;
        EnterMainMenuState();
    }

    /// <summary>True while the farm's first dialogue is still to be given.</summary>
    private bool FarmFirstDialogueDue => Game.ViewController2.abandonExplain == "n" && ViewController.nivelHighest < Constants.maxNivelHecho;

    private void CompleteLoading()
    {
        var vc2 = Game.ViewController2;
        var settings = Game.Settings;
        var bottomButtons = Game.preLoaderManager.PanelButtonBottom;

        if (FarmFirstDialogueDue)
        {
            Conceal(bottomButtons, vc2.gemsPanel);
            // The farm's first dialogue has the stage while it plays.
            RevealIf(bottomButtons, Game.SenraFunc.isMyFarmItemLevel(ViewController.nivelHighest, "n") != "y");
        }
        else Reveal(bottomButtons);

        Reveal(vc2.PanelBoardTopMain);
        if (settings.GetString(StoredKeys.reviewAvatar) == "y")
        {
            settings.SetString(StoredKeys.reviewAvatar, "n");
            ViewController.MovePanelCharacter();
        }
        else Conceal(Game.Inicio.panelCharacter);

        WriteLabel(vc2.progressBarText, "");
        ViewController.ShowLoadingBar(100);
    }

    private void SetUpMainMenu()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var settings = Game.Settings;
        var network = Game.NetworkController;

        if (vc2.panelBoardInicio is { IsDestroyed: false } boardStart)
            Game.Engine.StartRoutine(ViewController, ViewController.MovepanelBoardInicio(BoardInicioSlideSeconds, boardStart));
        Conceal(ViewController.PanelCoverForLoading, ViewController.panelLoading);
        PutAt(ViewController.panelLoading, LoadingPanelAway);
        inicio.UpdateLabelsMain();
        if (!IsRevealed(ViewController.grassFondo)) Reveal(ViewController.Panel_Inicial);
        Conceal(ViewController.moreLevelsSoon);
        if (!ViewController.HasLivesToPlay) ViewController.showNoLivesWIndow();
        PoolWaterStarted = false;

        Reveal(ViewController.Farm3D, Game.MyFarm.ElementsOfFarm);
        if (FarmFirstDialogueDue) Conceal(vc2.Vroid_1);
        else if (vc2.Vroid_1 is { IsDestroyed: false } avatar)
        {
            avatar.SetActive(true);
            avatar.GetComponent<Platform.Scene.Animator>()?.SetTrigger("ResetTrigger");
        }

        Game.GiftBox.ShowOnMenu(ViewController.nivelHighest >= GiftBoxFromLevel && vc2.abandonExplain == "y");

        Conceal(ViewController.QvScores, vc2.panelArrowsBugs);
        Game.SocialShares.TakeShow500Promo(settings.GetString(StoredKeys.show500Promo));
        if (inicio.ButtonPressedLevel != "y") ResumeSharesOrPromote();

        RevealIf(network.ButtonVersus, ViewController.nivelHighest > 1);

        Game.TouchInput.ForgetStartedToMove();
        Conceal(inicio.fondoBoosters);
        foreach (var panel in new[] { ViewController.panelUseCherryLandscape, ViewController.panelUseQVLandscape, ViewController.panelUseGavelLandscape })
            if (panel is { IsDestroyed: false }) panel.Transform.Position = panel.Transform.Position with { Z = ViewController.camZpos + 5 };
        Conceal(inicio.Level33_Offer);

        Game.LevelTester.StartUpReset();

        Game.FruitsArray.Restrict_Match = ViewController.glimRow_On == "y" || ViewController.pardolo_On == "y" ? "off" : "on";

        vc2.userCountry = settings.GetString(StoredKeys.userCountry);
        if (isInternetOK == "y" && vc2.userCountry == "") network.callSetCountryStart();

        vc2.NukoAnimator_1?.placeNukoMainScreen(ViewController.Panel_Inicial?.Find(ViewController.PlayButtonName));
    }

    // A share that a login interrupted comes first, then the share offer, then the hour-lives promotion.
    private void ResumeSharesOrPromote()
    {
        var settings = Game.Settings;
        var inicio = Game.Inicio;
        if (settings.GetString(StoredKeys.FB_forceStart) == "y") Game.SocialShares.ResumePending();
        else if (Game.SocialShares.show500Promo == "y") ViewController.Move500LoginFB();
        else if (ViewController.nivelHighest > inicio.minLevel2Hour && inicio.isPromoON == "y" && inicio.totalTimeSec3 <= 0 && Game.showDebugText == "n")
        {
            var vc2 = Game.ViewController2;
            // The cover closes with the window; without the window it would stay over the menu.
            if (vc2.Unlimited_2_Hours is not { IsDestroyed: false }) return;
            inicio.FadeIN_CoverForMenus();
            Conceal(vc2.panelExtraHourLives);
            Reveal(vc2.Unlimited_2_Hours);
            ViewController.MovePanel(vc2.Unlimited_2_Hours, HourLivesWindowShown, HourLivesWindowSeconds);
        }
    }

    private void EnterMainMenuState()
    {
        var network = Game.NetworkController;
        ViewController.animationStage = "menu";
        Game.SenraFunc.SwitchVsMode("none");
        Game.OnlineFallRelay.ResetReplayCount();
        Game.ViewController2.RecordPortraitHomes();
        Game.LevelLoad.FitBoardPanelsAgain();

        // An online game left before its end in an earlier run is rated now, a loss, once.
        Game.OnlineRating.RateGameLeftUnfinished();
    }

    /// <summary>True once the start-up chain has ended on the main menu.</summary>
    public bool IsOnMainMenu => ViewController.animationStage == "menu" && !IsStartUpChainRunning;
}
