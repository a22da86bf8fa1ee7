using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Platform.Routines;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Levels.Loading;

// The second stage of a level load: the per-level resets, the goal display, the wait for the gift panel
// and for the goal panel, then the start booster, the resets and the help-bomb threshold, and only then is
// play opened, in the same frame as the first hint or move check, so no touch reaches a board still being
// set up.
public sealed partial class LevelLoad
{
    public const string TurnOffBonusC_InterruptedRoutine = "TurnOffBonusC_Interrupted";
    public const string UpVolumeOfOriskaMusicRoutine = "UpVolumeOfOriskaMusic";
    public const string VsModeReOrderRoutine = "vsModeReOrder";

    /// <summary>The second stage of the level load, started by name by the first.</summary>
    public IEnumerator LoadLevelPartII()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        var senra = Game.SenraFunc;
        var settings = Game.Settings;
        yield return Vc.delay03f;

        Game.TurnEnd.ResetExtraMovesUsed();
        Game.BoardGravity.LetComboRise();
        vc2.cherryWentOut = vc2.cherryWentOutImpressive = "n";
        Vc.islevelLoaded = "y";
        settings.SetString(StoredKeys.islevelLoaded, "y");
        matchReferenceNumber = 0;
        Game.CherryBombMeter.ForgetAward();
        inicio.hideAllBombIndicators();
        Game.BoardGravity.ForgetHoneyJarEntered();
        inicio.makeSureFruitsInPosition();

        ResetGoalDisplay();

        if (Vc.targetStyle == "versus")
        {
            senra.setVersusOpp();
            Conceal(inicio.turnoSignPt, inicio.turnoSignOppPt);
            Game.TurnSigns.ZeroTurnStartCounts();
        }
        Vc.ShowGoalDisplay();
        if (Vc.targetStyle == "bugsDown" && Vc.orderItems == "ladybug") Vc.FindArrowsBugs();

        Game.MoveResolution.MarkLevelOpen();
        Game.BoosterUse.DisarmAll();
        Game.ItemBar.ResetSliders();
        Game.WaterBombs.ForgetLevel();
        Game.BlastSplashes.StartSplashTurns();
        Vc.mowerUpdated = "y";
        var board = Game.FruitsArray;
        ResetGoalTallies();
        Game.BoardGravity.ForgetChocolate();
        inicio.FadeStartFondo();
        Game.BoardGravity.ExpectMatchesPossible();
        Game.BoardGravity.NoteMoreCanFall("n");
        SetActiveFalseVarious();
        Game.SoundManager.PrepareSoundIntro();
        if (Vc.MusicON == "y") Vc.CallUpVolumeOfOriskaMusic();

        CountSandAtStart();
        Game.SugarManager.ReOrderSugars();
        if (vc2.isTierraPresent == "y") senra.reOrderTierra();
        if (senra.vsMode != "none") Game.Engine.StartRoutine(senra, VsModeReOrderRoutine, senra.vsModeReOrder());
        inicio.FindIfIceOnLevel();
        inicio.FindIfMateraOnLevel();
        Vc.updateLabels();

        yield return Wait.Until(() => Vc.isGiftWindowShown == "y");

        if (senra.isTutorialLevel(Vc.nivel) == "n")
        {
            yield return Vc.delay1f;
            yield return Vc.delay1f;
            yield return Vc.delay1f;
            Game.Engine.StartRoutine(Vc, ViewController.MovePanelTargetInfoAway2Routine, Vc.movePanelTargetInfoAway2());
            if (board.Restrict_Match == "off")
            {
                Vc.SuggestionTimeSec = hintWait;
                Vc.startSuggestion = "y";
            }
        }

        Game.BoardSetUp.Find_Last_Row_each_Column();
        yield return Game.StartBooster.PlaceStartBooster();

        resetValuesBeforeLevel();
        Conceal(Game.LevelsManager.intructionsPanelM4);
        vc2.scoreMatchOFF();
        Conceal(inicio.pwMadeMatch, inicio.pwMadeMatchOpp, inicio.notYourTurn, inicio.notYourPower, inicio.missA_Turn);
        Game.NetworkController.isNotTurnON = Game.NetworkController.isNotPowerON = "off";
        cherryBHelpTries = HelpBombThreshold(Vc.nivel);

        // Play opens here, after the booster and the resets; level 1 is opened by its welcome panel
        // while that panel stands on screen, and here otherwise (a retry of level 1 has no welcome).
        if (Vc.nivel != 1 || !IsRevealed(Vc.panelWelcome))
        {
            if (IsRevealed(Vc.grassFondo)) Vc.Gstate = GameState.InProgress;
            SetTouchStateForLoad(TouchState.None, "v");
        }
        Game.MoveResolution.OpenTouchGate();
        inicio.deselectAllFruits();
        FirstHint();

        findMinMoves = "n";
        Vc.BflyWaitingINT = 0;
        vc2.DbgDontShowTarget = "off";
        Game.MoveResolution.NoteMoveSettled();
        Game.MoveResolution.EndHandOverRefill();
        vc2.resetHorizt_and_Verttstriped();
        if (vc2.isR_FruitPresent == "y" && !Game.TesterAtWork(TesterCondition.PanelOpen)) Vc.lookForR_FruitsStart();

        TranslateToLanguage();
        Game.Engine.StartRoutine(Vc, TurnOffBonusC_InterruptedRoutine, TurnOffBonusC_Interrupted());
        Reveal(Vc.cam3D);
        Conceal(Vc.camIntro);

        if (Vc.targetStyle != "versus") Game.TurnEnd.ForgetVersusLoss();
        else if (senra.vsMode == "online")
        {
            var network = Game.NetworkController;
            Game.OnlineFallRelay.ResetCounters();
            Game.OnlineFallPanel.ResetAll();
            Game.OnlinePanels.CloseForPlay();
            Game.OnlineRoom.OpponentInGame();
            network.TakeOpponentPresence("n");
            Game.OnlineRelay.StartTurns();
            senra.versusPowers();
            WriteLabel(inicio.resolutionText, "oppSleep: n");
            Game.OnlineEmojis.ResetSendingLock();
        }

        if (levelRotationDone == "n")
        {
            levelRotationDone = "y";
            if (Vc.orientacionSystem == "Portrait")
            {
                Reveal(vc2.PanelBoardBottom, vc2.PanelBoardTop);
                Conceal(vc2.PanelSideBoard);
                vc2.AdjustBottomBoardMain();
            }
            else
            {
                Reveal(vc2.PanelSideBoard);
                Conceal(vc2.PanelBoardBottom, vc2.PanelBoardTop);
                vc2.AdjustBottomBoardMainL();
            }
        }
    }

    /// <summary>Waits 5 s, then the cut-short bonus of the previous level is forgotten.</summary>
    public IEnumerator TurnOffBonusC_Interrupted()
    {
        yield return Wait.ForSeconds(5f);
        bonusC_Interrupted = "n";
    }

    /// <summary>The tries of a level from which the help cherry bombs come: 3 up to level 24, then more by level band.</summary>
    public static int HelpBombThreshold(int level) => level switch
    {
        < 25 => 3,
        < 50 => 4,
        < 100 => 5,
        < 250 => 6,
        < 400 => 7,
        < 600 => 8,
        < 800 => 9,
        < 1000 => 10,
        < 1500 => 11,
        _ => 12,
    };

    /// <summary>
    /// The scripted hint of a tutorial level, or the move check of the edition where a swap must match. A level
    /// the tester plays gets its moves and its move check at once, without the hint pointers.
    /// </summary>
    private void FirstHint()
    {
        var inicio = Game.Inicio;
        var board = Game.FruitsArray;
        if (Game.LevelTester.LevelLoaded())
        {
            inicio.FindPossibleMatches();
            return;
        }
        bool freeMoves = Vc.glimRow_On == "y" || Vc.pardolo_On == "y";
        // The tutorial hints belong to the solo levels; a versus game played at the same level number has none.
        if (!IsRevealed(Vc.panelLoading) && Game.SenraFunc.vsMode == "none" && ScriptedHintCells(Vc.nivel, freeMoves) is { } cells)
        {
            if (Vc.nivel == 6) Vc.CreateTrebol(3, 4, freeMoves ? "JokerRainbow" : "VerdeTrebol");
            inicio.FindSuggestionPart2Nuko(board[cells.A.Row, cells.A.Column], board[cells.B.Row, cells.B.Column], board[cells.C.Row, cells.C.Column]);
            Game.ViewController2.showPartII_Howto = "y";
            return;
        }
        if (board.Restrict_Match != "on") return;
        if (Game.SenraFunc.vsMode == "online" && Game.ViewController2.vsTurno == "opp") return;
        inicio.FindPossibleMatches();
    }

    internal static ((int Row, int Column) A, (int Row, int Column) B, (int Row, int Column) C)? ScriptedHintCells(int level, bool freeMoves)
    {
        int[] low = freeMoves ? new[] { 1, 2, 3, 4, 6, 9, 25, 34, 233 } : new[] { 1, 2, 3, 4, 6, 9, 25, 76, 233 };
        if (Array.IndexOf(low, level) >= 0) return ((1, 4), (2, 4), (1, 3));
        if (level is 111 or 851) return ((4, 4), (5, 4), (4, 3));
        return null;
    }
}
