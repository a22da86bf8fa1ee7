using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Levels.Loading;

// The first stage of a level load: the previous game's displays and board are cleared, the goal and the
// level record are read, tiles, floor and pieces are built with the board geometry, the input is closed,
// and the second stage is started by name (or the no-lives window opens).
public sealed partial class LevelLoad
{
    public LevelLoad(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ViewController Vc => Game.ViewController;

    /// <summary>Idle seconds before the first hint: 1 on level 5, else 2.</summary>
    public int hintWait { get; private set; } = 2;
    /// <summary>The tries of the level from which move resolution hands out help cherry bombs.</summary>
    public int cherryBHelpTries { get; private set; } = 3;
    public string PanelTargetInfoShowed { get; private set; } = "n";
    /// <summary>"y" after a QV-token booster in this level, and in the current move.</summary>
    public string wasTNT_used { get; private set; } = "n";
    public string giveCoinsBonus { get; private set; } = "n";
    public string InactivityFixed { get; private set; } = "n";
    public int matchReferenceNumber { get; private set; }
    public string FinalTilesInProgress { get; private set; } = "n";
    /// <summary>True once the old pieces of the board are back in their pools.</summary>
    public bool isDestroyFruitsDone { get; private set; } = true;
    public string findMinMoves { get; private set; } = "n";
    /// <summary>"y" when the win bonus coins of the previous level were cut short by starting this one.</summary>
    public string bonusC_Interrupted { get; private set; } = "n";
    /// <summary>"y" once the first level since start-up fitted the board panels to the screen.</summary>
    public string levelRotationDone { get; private set; } = "n";

    /// <summary>The first hint of the level waits 1 s on level 5 and 2 s elsewhere.</summary>
    public void TimeFirstHint(int level) => hintWait = level == 5 ? 1 : 2;

    /// <summary>A QV-token booster was used in this level.</summary>
    public void NoteBoosterUsed() => wasTNT_used = "y";

    /// <summary>The bonus phase of a win pays coins for the powers left.</summary>
    public void StartCoinsBonus() => giveCoinsBonus = "y";

    /// <summary>The win's coin count-up was cut short by the player moving on.</summary>
    public void CutBonusShort() => bonusC_Interrupted = "y";

    /// <summary>The cut-short count-up of the previous level is forgotten.</summary>
    public void ForgetCutBonus() => bonusC_Interrupted = "n";

    /// <summary>The next level fits the board panels to the screen again, as the first one after start-up does.</summary>
    public void FitBoardPanelsAgain() => levelRotationDone = "n";

    /// <summary>The per-level resets of the set-up: no final-tiles sweep under way.</summary>
    public void ForgetFinalTiles() => FinalTilesInProgress = "n";

    /// <summary>The developer's mark that the first move of the level is being resolved.</summary>
    public void MarkFirstMove() => findMinMoves = "y";

    /// <summary>The old pieces are all back in their pools or gone.</summary>
    public void NoteOldPiecesCleared() => isDestroyFruitsDone = true;

    public const string LoadLevelRoutine = "LoadLevel";
    public const string LoadLevelDelayedRoutine = "LoadLevelDelayed";
    public const string LoadLevelPartIIRoutine = "LoadLevelPartII";

    /// <summary>The levels drawn on the yellow board whatever their pieces.</summary>
    public static readonly int[] YellowBoardLevels = { 888, 901, 972, 973, 1000, 1026 };

    private static readonly Quaternion TurnedAway = Transform.FromEuler(new Vector3(0, 0, -90));
    private static readonly Quaternion TurnedBack = Transform.FromEuler(new Vector3(0, 0, 90));

    /// <summary>Starts the first stage of the level load by name.</summary>
    public Routine StartLoadLevel() => Game.Engine.StartRoutine(Vc, LoadLevelRoutine, LoadLevel());

    /// <summary>Waits 0.3 s, then starts the first stage (after a lost level).</summary>
    public IEnumerator LoadLevelDelayed()
    {
        yield return Vc.delay03f;
        StartLoadLevel();
    }

    /// <summary>The first stage of the level load of <see cref="ViewController.nivel"/> in the mode of <see cref="SenraFunc.vsMode"/>.</summary>
    public IEnumerator LoadLevel()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var senra = Game.SenraFunc;

        Game.FarmVideo.EndForLevel();
        ClearPreviousGameDisplays();
        Game.Indicators.IndicatorsOFF();

        isDestroyFruitsDone = false;
        DestroyAllFruits();
        yield return Wait.Until(() => isDestroyFruitsDone);

        Conceal(Vc.menuButtonDisabled);
        TranslateToLanguage();

        if (Vc.nivel > Constants.maxNivelHecho)
        {
            Vc.nivel = Constants.maxNivelHecho;
            Game.Settings.SetInt(StoredKeys.nivel, Vc.nivel);
        }
        TimeFirstHint(Vc.nivel);

        ShowOnlinePanels();
        if (senra.vsMode == "online" && senra.isMaterClient == "y") Game.VersusGame.UseBoard(Game.NetworkController.vsLevelOnline);

        senra.targetViewInitialTextos();
        Vc.ReadLevelRecord();
        if (senra.vsMode == "online" && senra.isMaterClient == "n") Game.NetworkController.SEND_VsLevel(Vc.PlaysOwnTable ? Vc.nivel : senra.nivelVs, Vc.orderItems);

        PanelTargetInfoShowed = "n";
        Vc.isGiftWindowShown = "n";
        Vc.targetScoreWindowAppear();

        SetTouchStateForLoad(TouchState.Animating, "r");
        Reveal(Vc.ButtonsP.InfoButton);
        Game.MoveResolution.StartLevelMoves(Vc.initialMoves);

        RevealIf(vc2.NukoFarmCirclePt2, Vc.targetStyle == "versus");
        HomeX(vc2.NukoFarmCircle, vc2.NukoFarmCircle_X);
        HomeX(vc2.NukoFarmCirclePt, vc2.NukoFarmCircle_XPt);
        HomeX(vc2.NukoFarmCircleVs, vc2.NukoFarmCircle_XVs);
        HomeX(vc2.NukoFarmCircleVsPt, vc2.NukoFarmCircle_XVsPt);

        BuildBoard();

        Vc.CoinsLabels();
        Vc.PowersLabels();
        Reveal(Vc.panelMoves, Vc.GavelButton, Vc.GavelButtonSide, Vc.QV_Button, Vc.QV_ButtonSide, Vc.Cherry_Button, Vc.Cherry_ButtonSide);

        Vc.findYpositions();
        vc2.findTargetOrderAmnt();
        ShowStartCounters();

        Vc.LevelTutorial = "n";
        if (Vc.nivel == 1) Conceal(Vc.GavelButton, Vc.GavelButtonSide, Vc.QV_Button, Vc.QV_ButtonSide, Vc.Cherry_Button, Vc.Cherry_ButtonSide);
        else
        {
            Vc.OpenTutorialPanel();
            Reveal(Vc.Coins_Button);
        }

        if (senra.isTutorialLevel(Vc.nivel) != "n") yield return Vc.delay05f;
        else if (vc2.DbgDontShowTarget != "on") Game.Engine.StartRoutine(Vc, ViewController.MovePanelTargetInfo2Routine, Vc.movePanelTargetInfo2());

        if (Vc.targetStyle != "versus") senra.inGameTextos();

        bool adsReady = inicio.Ad_Provider == "AdMob" && Vc.isInternetOK == "y" && Constants.useAdMob == "y";
        if (Vc.lives == 1 && adsReady) Game.AdMobManager.CallRequestRewardBasedVideo();

        if (Vc.lives > 0 || inicio.is2HoursON == "y" || inicio.totalTimeSec3 > 0)
            Game.Engine.StartRoutine(Vc, LoadLevelPartIIRoutine, LoadLevelPartII());
        else
        {
            if (Vc.nivel > 3 && adsReady) Game.AdMobManager.CallRequestRewardBasedVideo();
            Vc.showNoLivesWIndow();
        }

        Game.TurnEnd.ResetResult();
        Game.FruitsArray.Restrict_Match = Vc.glimRow_On == "y" || Vc.pardolo_On == "y" ? "off" : "on";
        Game.PreLevelStart.CountLevelStarted();
        wasTNT_used = "n"; Game.TurnChange.ForgetTokenUsedInMove();

        if (Array.IndexOf(YellowBoardLevels, Vc.nivel) >= 0) Game.BoardSetUp.UseBrickFloor();
        if (Game.BoardSetUp.brickFloor == "y" || Vc.orderItems == "sandVs") Game.BoardSetUp.LayTilesIn("yellow");
        if (Game.BoardSetUp.BoardColor == "yellow") Game.TilesManager.InitializeTiles();
        RevealIf(inicio.panelBoardYellow, Game.BoardSetUp.BoardColor != "green");

        vc2.tntsSwapped = vc2.cherryBMagicMade = "n";
        Game.PowerCombos.ForgetLevel();
        vc2.BlueBerryOutOfBoard();
    }

    /// <summary>Tiles, floor and pieces of the level record, and the pieces taken off the cells without a tile.</summary>
    internal void BuildBoard()
    {
        Game.BoardSetUp.LayTilesIn("green");
        Vc.TilesInstantiated = "y";
        Game.TilesManager.InitializeTiles();
        Game.SugarManager.InitializeSugar();
        Game.BoardSetUp.InitializeFruits();
        Game.BoardSetUp.InitializeFruitsAndSpawnPositions();
        Game.BoardSetUp.removeNoTileFruits();
        Vc.CountCagedFruitsAtSetUp();
    }

    /// <summary>What a previous game leaves: versus turn marks, character models beside the board and the goal displays.</summary>
    private void ClearPreviousGameDisplays()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var senra = Game.SenraFunc;
        var network = Game.NetworkController;

        Game.TouchInput.ForgetStartedToMove();
        vc2.vsTurno = "none";
        Game.MoveResolution.NoteMovingSide("player");
        Conceal(senra.lightInGame, network.emojiRectLn, network.emojiRectPt);
        Conceal(inicio.circleVsPlayer, inicio.circleVsPlayer2, inicio.circleVsPlayerPt, inicio.circleVsPlayerPt2,
            inicio.circleVsOpp, inicio.circleVsOpp2, inicio.circleVsOppPt, inicio.circleVsOppPt2);
        Conceal(vc2.magicItem, vc2.magicItemPt, vc2.magicItemWin);
        TurnTo(inicio.turnoSign, TurnedAway);
        TurnTo(inicio.turnoSignOpp, TurnedAway);
        TurnTo(inicio.turnoSignOppPt, TurnedAway);
        TurnTo(inicio.turnoSignPt, TurnedBack);
        PutAt(inicio.tiebreakerVs, new Vector3(ViewController.ParkedX, -0.24f, Vc.camZpos + 8));

        ResetModel(vc2.Vroid_Lnd, new Vector3(0, 140, 0));
        ResetModel(vc2.Vroid_Port, new Vector3(10, 160, 0));

        Conceal(Vc.PanelCoinsInTarget, Vc.PanelCoinsInTargetS, Vc.checkAlone, Vc.checkAloneS, Vc.check1, Vc.check2, Vc.check3, Vc.check1S, Vc.check2S, Vc.check3S, Vc.Panel_Inicial);
        // The collection strip belongs to the main menu, which the board takes the place of; the return to the menu shows it again.
        Conceal(vc2.gemsPanel);
        Conceal(Vc.targetScoreBoard?.Owner, Vc.targetScoreBoardS?.Owner);
        foreach (var image in new[] { Vc.ImageTarget, Vc.ImageTargetS, Vc.ordersItem1, Vc.ordersItem2, Vc.ordersItem3, Vc.ordersItem1S, Vc.ordersItem2S, Vc.ordersItem3S })
            if (image is not null) image.SpriteName = GhostFruitSprite;
        foreach (var text in new[] { Vc.ordersText1, Vc.ordersText2, Vc.ordersText3, Vc.ordersText1S, Vc.ordersText2S, Vc.ordersText3S })
            WriteLabel(text, "");
        Conceal(Vc.ordersItem1?.Owner, Vc.ordersText1?.Owner, Vc.ordersItem1S?.Owner, Vc.ordersText1S?.Owner, vc2.Panel_Vs, vc2.Panel_VsPt, Vc.QV_ButtonSideVs, Vc.Cherry_ButtonSideVs);
        Vc.ordersCompletedLabel = 0;
        vc2._3XtraGiven = "n";

        Conceal(inicio.fondoBoosters);
        Reveal(Vc.grassFondo, Vc.panelTargetInfo);
    }

    /// <summary>The online game's emoji panels, or the versus side panels of the other modes.</summary>
    private void ShowOnlinePanels()
    {
        var network = Game.NetworkController;
        if (Game.SenraFunc.vsMode == "online")
        {
            Reveal(network.emojiPanelLn, network.emojiPanelPt);
            Conceal(network.emojiRectLn, network.emojiRectPt, network.stickerRectLn, network.stickerRectPt);
            return;
        }
        Conceal(network.emojiPanelLn, network.emojiPanelPt);
        if (Game.SenraFunc.vsMode is "oneGame" or "torneo") network.ShowOnlinePanels();
        else network.hideOnlinePanels();
    }

    private void TranslateToLanguage()
    {
        switch (Game.PublicData.idioma)
        {
            case PublicData.English: Vc.TranslateToEnglish(); break;
            case PublicData.Spanish: Vc.TranslateToSpanish(); break;
            case PublicData.Portuguese: Vc.TranslateToPortugues(); break;
        }
    }

    // The character models beside the board go back to their pose and are hidden.
    private static void ResetModel(SceneObject? model, Vector3 rotation)
    {
        if (model is not { IsDestroyed: false }) return;
        model.Transform.LocalScale = new Vector3(100.1f);
        model.Transform.Rotation = Transform.FromEuler(rotation);
        model.SetActive(false);
    }

    private static void TurnTo(SceneObject? o, Quaternion rotation)
    {
        if (o is { IsDestroyed: false }) o.Transform.Rotation = rotation;
    }

    internal static void HomeX(SceneObject? o, float x)
    {
        if (o is { IsDestroyed: false }) o.Transform.Position = o.Transform.Position with { X = x };
    }

    private static string LevelText(int value) => value.ToString(CultureInfo.InvariantCulture);

    public const string GhostFruitSprite = "Sprites/GhostFruit";

    /// <summary>Writes the touch state of the board and shows its light.</summary>
    private void SetTouchStateForLoad(TouchState touch, string light)
    {
        Game.TouchInput.EnterTouchStateUnlit(touch);
        Vc.semaforo(light);
    }
}
