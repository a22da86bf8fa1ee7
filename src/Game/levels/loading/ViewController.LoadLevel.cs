using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The first stage of a level load: the previous game's displays and board are cleared, the goal and the
// level record are read, tiles, floor and pieces are built with the board geometry, the input is closed,
// and the second stage is started by name (or the no-lives window opens).
public sealed partial class ViewController
{
    public const string LoadLevelRoutine = "LoadLevel";
    public const string LoadLevelDelayedRoutine = "LoadLevelDelayed";
    public const string LoadLevelPartIIRoutine = "LoadLevelPartII";

    /// <summary>The levels drawn on the yellow board whatever their pieces.</summary>
    public static readonly int[] YellowBoardLevels = { 888, 901, 972, 973, 1000, 1026 };

    private static readonly Quaternion TurnedAway = Transform.FromEuler(new Vector3(0, 0, -90));
    private static readonly Quaternion TurnedBack = Transform.FromEuler(new Vector3(0, 0, 90));

    /// <summary>Starts the first stage of the level load by name.</summary>
    public Routine StartLoadLevel() => Game.Engine.StartRoutine(this, LoadLevelRoutine, LoadLevel());

    /// <summary>Waits 0.3 s, then starts the first stage (after a lost level).</summary>
    public IEnumerator LoadLevelDelayed()
    {
        yield return delay03f;
        StartLoadLevel();
    }

    /// <summary>The first stage of the level load of <see cref="nivel"/> in the mode of <see cref="SenraFunc.vsMode"/>.</summary>
    public IEnumerator LoadLevel()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var senra = Game.SenraFunc;

        Game.FarmVideo.EndForLevel();
        ClearPreviousGameDisplays();
        Game.Indicators.IndicatorsOFF();

        vc2.isDestroyFruitsDone = false;
        DestroyAllFruits();
        yield return Wait.Until(() => vc2.isDestroyFruitsDone);

        Conceal(menuButtonDisabled);
        TranslateToLanguage();

        if (nivel > Constants.maxNivelHecho)
        {
            nivel = Constants.maxNivelHecho;
            Game.Settings.SetInt(StoredKeys.nivel, nivel);
        }
        hintWait = nivel == 5 ? 1 : 2;

        ShowOnlinePanels();
        if (senra.vsMode == "online" && senra.isMaterClient == "y") Game.VersusGame.UseBoard(Game.NetworkController.vsLevelOnline);

        senra.targetViewInitialTextos();
        ReadLevelRecord();
        if (senra.vsMode == "online" && senra.isMaterClient == "n") Game.NetworkController.SEND_VsLevel(PlaysOwnTable ? nivel : senra.nivelVs, orderItems);

        PanelTargetInfoShowed = "n";
        isGiftWindowShown = "n";
        targetScoreWindowAppear();

        SetTouchStateForLoad(TouchState.Animating, "r");
        Reveal(ButtonsP.InfoButton);
        Game.MoveResolution.StartLevelMoves(initialMoves);

        RevealIf(vc2.NukoFarmCirclePt2, targetStyle == "versus");
        HomeX(vc2.NukoFarmCircle, vc2.NukoFarmCircle_X);
        HomeX(vc2.NukoFarmCirclePt, vc2.NukoFarmCircle_XPt);
        HomeX(vc2.NukoFarmCircleVs, vc2.NukoFarmCircle_XVs);
        HomeX(vc2.NukoFarmCircleVsPt, vc2.NukoFarmCircle_XVsPt);

        BuildBoard();

        CoinsLabels();
        PowersLabels();
        Reveal(panelMoves, GavelButton, GavelButtonSide, QV_Button, QV_ButtonSide, Cherry_Button, Cherry_ButtonSide);

        findYpositions();
        vc2.findTargetOrderAmnt();
        ShowStartCounters();

        LevelTutorial = "n";
        if (nivel == 1) Conceal(GavelButton, GavelButtonSide, QV_Button, QV_ButtonSide, Cherry_Button, Cherry_ButtonSide);
        else
        {
            OpenTutorialPanel();
            Reveal(Coins_Button);
        }

        if (senra.isTutorialLevel(nivel) != "n") yield return delay05f;
        else if (vc2.DbgDontShowTarget != "on") Game.Engine.StartRoutine(this, MovePanelTargetInfo2Routine, movePanelTargetInfo2());

        if (targetStyle != "versus") senra.inGameTextos();

        bool adsReady = inicio.Ad_Provider == "AdMob" && isInternetOK == "y" && Constants.useAdMob == "y";
        if (lives == 1 && adsReady) Game.AdMobManager.CallRequestRewardBasedVideo();

        if (lives > 0 || inicio.is2HoursON == "y" || inicio.totalTimeSec3 > 0)
            Game.Engine.StartRoutine(this, LoadLevelPartIIRoutine, LoadLevelPartII());
        else
        {
            if (nivel > 3 && adsReady) Game.AdMobManager.CallRequestRewardBasedVideo();
            showNoLivesWIndow();
        }

        Game.TurnEnd.ResetResult();
        Game.FruitsArray.Restrict_Match = glimRow_On == "y" || pardolo_On == "y" ? "off" : "on";
        Game.LevelsManager.gamesPlayedToday++;
        wasTNT_used = "n"; Game.TurnChange.ForgetTokenUsedInMove();

        if (Array.IndexOf(YellowBoardLevels, nivel) >= 0) inicio.brickFloor = "y";
        if (inicio.brickFloor == "y" || orderItems == "sandVs") inicio.BoardColor = "yellow";
        if (inicio.BoardColor == "yellow") Game.TilesManager.InitializeTiles();
        RevealIf(inicio.panelBoardYellow, inicio.BoardColor != "green");

        vc2.tntsSwapped = vc2.cherryBMagicMade = "n";
        Game.PowerCombos.ForgetLevel();
        vc2.BlueBerryOutOfBoard();
    }

    /// <summary>Tiles, floor and pieces of the level record, and the pieces taken off the cells without a tile.</summary>
    internal void BuildBoard()
    {
        var inicio = Game.Inicio;
        inicio.BoardColor = "green";
        TilesInstantiated = "y";
        Game.TilesManager.InitializeTiles();
        Game.SugarManager.InitializeSugar();
        inicio.InitializeFruits();
        inicio.InitializeFruitsAndSpawnPositions();
        inicio.removeNoTileFruits();
        CountCagedFruitsAtSetUp();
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
        Game.MoveResolution.SetHm_Origin("player");
        Conceal(senra.lightInGame, network.emojiRectLn, network.emojiRectPt);
        Conceal(inicio.circleVsPlayer, inicio.circleVsPlayer2, inicio.circleVsPlayerPt, inicio.circleVsPlayerPt2,
            inicio.circleVsOpp, inicio.circleVsOpp2, inicio.circleVsOppPt, inicio.circleVsOppPt2);
        Conceal(vc2.magicItem, vc2.magicItemPt, vc2.magicItemWin);
        TurnTo(inicio.turnoSign, TurnedAway);
        TurnTo(inicio.turnoSignOpp, TurnedAway);
        TurnTo(inicio.turnoSignOppPt, TurnedAway);
        TurnTo(inicio.turnoSignPt, TurnedBack);
        PutAt(inicio.tiebreakerVs, new Vector3(ParkedX, -0.24f, camZpos + 8));

        ResetModel(vc2.Vroid_Lnd, new Vector3(0, 140, 0));
        ResetModel(vc2.Vroid_Port, new Vector3(10, 160, 0));

        Conceal(PanelCoinsInTarget, PanelCoinsInTargetS, checkAlone, checkAloneS, check1, check2, check3, check1S, check2S, check3S, Panel_Inicial);
        // The collection strip belongs to the main menu, which the board takes the place of; the return to the menu shows it again.
        Conceal(vc2.gemsPanel);
        Conceal(targetScoreBoard?.Owner, targetScoreBoardS?.Owner);
        foreach (var image in new[] { ImageTarget, ImageTargetS, ordersItem1, ordersItem2, ordersItem3, ordersItem1S, ordersItem2S, ordersItem3S })
            if (image is not null) image.SpriteName = GhostFruitSprite;
        foreach (var text in new[] { ordersText1, ordersText2, ordersText3, ordersText1S, ordersText2S, ordersText3S })
            WriteLabel(text, "");
        Conceal(ordersItem1?.Owner, ordersText1?.Owner, ordersItem1S?.Owner, ordersText1S?.Owner, vc2.Panel_Vs, vc2.Panel_VsPt, QV_ButtonSideVs, Cherry_ButtonSideVs);
        ordersCompletedLabel = 0;
        vc2._3XtraGiven = "n";

        Conceal(inicio.fondoBoosters);
        Reveal(grassFondo, panelTargetInfo);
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
            case PublicData.English: TranslateToEnglish(); break;
            case PublicData.Spanish: TranslateToSpanish(); break;
            case PublicData.Portuguese: TranslateToPortugues(); break;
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

    private static void HomeX(SceneObject? o, float x)
    {
        if (o is { IsDestroyed: false }) o.Transform.Position = o.Transform.Position with { X = x };
    }

    private static string LevelText(int value) => value.ToString(CultureInfo.InvariantCulture);

    public const string GhostFruitSprite = "Sprites/GhostFruit";

    /// <summary>Writes the touch state of the board and shows its light.</summary>
    private void SetTouchStateForLoad(TouchState touch, string light)
    {
        Game.TouchInput.SetTouchStateUnlit(touch);
        semaforo(light);
    }
}
