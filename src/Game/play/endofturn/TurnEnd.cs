using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.EndOfTurn;

// The move count, last routine of the end-of-turn chain. The move is already off movesLeft (resolution took
// it when the swap stood); here the board is weighed against the goal, the level is won, lost or goes on,
// and the next turn is opened. Only one runs at a time: a new start stops the one running, as resolution's
// own start does.
public sealed partial class TurnEnd(NukoGame game) : GameOwner(game)
{
    /// <summary>Moves left when the last move was counted; the play record takes it.</summary>
    public int movesSobrantes { get; private set; }

    public const string DecrementMovesName = "decrementMoves";
    /// <summary>The result of a level tester's try that spent its move budget undecided: neither won nor lost.</summary>
    public const string TesterBudgetResult = "budget";

    /// <summary>The running move count; set only by <see cref="Call_decrementMoves"/>.</summary>
    public Routine? dm_routine { get; private set; }

    /// <summary>"none" while the level runs, then "win" or "lose".</summary>
    public string winOrLose { get; private set; } = "none";
    /// <summary>"y" until a result sequence has run in this attempt; extra moves after a loss set it back.</summary>
    public string firstTimeShowGO { get; private set; } = "y";
    /// <summary>"y" once the routine has reached its end.</summary>
    public string decrementMovesDone { get; private set; } = "n";
    /// <summary>"y" when a chocolate was destroyed in the move; the chocolate then does not spread.</summary>
    public string chocoDestroyed { get; private set; } = "n";
    /// <summary>"y" from the level's first move on; also stored.</summary>
    public string takeAwayLive { get; private set; } = "n";
    /// <summary>"yes" while moves bought after a loss are being played.</summary>
    public string usingExtraMoves { get; private set; } = "no";
    /// <summary>"y" (or "once") when the result window may no longer offer extra moves.</summary>
    public string Used5ExtraMoves { get; private set; } = "n";

    /// <summary>A new level: no extra moves used yet.</summary>
    public void ResetExtraMovesUsed() => Used5ExtraMoves = "n";

    /// <summary>What the extra moves used stand at; a tournament stage carries what its earlier games used.</summary>
    public void CarryExtraMovesUsed(string used) => Used5ExtraMoves = used;

    /// <summary>Extra moves bought after a loss: the first purchase is "once", any further one "y".</summary>
    public void UseExtraMoves() => Used5ExtraMoves = Used5ExtraMoves == "n" ? "once" : "y";

    /// <summary>The level's result: "win", "lose", or "none" while undecided.</summary>
    public void DecideResult(string result) => winOrLose = result;

    /// <summary>Moves bought after a loss are being played.</summary>
    public void StartUsingExtraMoves() => usingExtraMoves = "yes";
    public void StopUsingExtraMoves() => usingExtraMoves = "no";

    public void RecordMovesLeft(int moves) => movesSobrantes = moves;

    /// <summary>The level is undecided again: at its load, on leaving it, and when extra moves go on with it.</summary>
    public void ResetResult() => winOrLose = "none";

    /// <summary>This attempt may play its result sequence again.</summary>
    public void RearmResultSequence() => firstTimeShowGO = "y";

    /// <summary>A chocolate was destroyed in this move: the chocolate does not spread after it.</summary>
    public void MarkChocolateDestroyed() => chocoDestroyed = "y";

    public void ForgetChocolateDestroyed() => chocoDestroyed = "n";

    /// <summary>A move that went back to resolution counts again: the count has not reached its end.</summary>
    public void ClearMoveCountMark() => decrementMovesDone = "n";

    /// <summary>A level that is not versus forgets a versus loss.</summary>
    public void ForgetVersusLoss() => fromLoseVs = "n";

    private static readonly WaitSeconds ButterflyTopUpPause = new(0.6f);

    /// <summary>Starts the move count for the side that moved, stopping one still running.</summary>
    public void Call_decrementMoves(string turno)
    {
        var routines = Game.Engine.Routines;
        routines.Stop(dm_routine);
        dm_routine = routines.Start(ViewController, DecrementMovesName, decrementMoves(turno));
    }

    /// <summary>The move count; started only through <see cref="Call_decrementMoves"/>.</summary>
    public IEnumerator decrementMoves(string turno)
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;

        Game.StatusLight.semaforo("r");
        Game.Indicators.Light(30);
        vc2.isTextPointOn = false;
        movesSobrantes = ViewController.movesLeft;
        Game.MoveResolution.OpenTouchGate();
        vc2.isMelonExplosionHappening = false;
        vc2._3XtraGiven = "n";
        int give50Coins = CoinBonus(ViewController.nivel, ViewController.nivelHighest);

        vc2.flowertoFruitsGO = "y";
        if (inicio.flowerBedInLevel == "y")
        {
            Game.Engine.Routines.Start(ViewController, ViewController.TurnFlowersArrivedName, ViewController.TurnFlowersArrived());
            if (vc2.flowersArrived == "n") yield return Wait.Until(() => vc2.flowersArrived != "n");
            yield return Wait.ForSeconds(vc2.florWait);
        }
        vc2.flowersArrivedPassed = "y";

        if (ViewController.targetStyle == "orders" && ViewController.orderItems is "Bflies" or "gnomesAndBflies")
        {
            inicio.CountAllBugs();
            if (inicio.BflyOnBoard <= 11)
            {
                ViewController.AddButterflies();
                yield return ButterflyTopUpPause;
            }
        }

        Game.Indicators.Light(29);
        Game.PraiseWords.ForgetSaidWords();

        if (ViewController.targetStyle != "versus") yield return ViewController.TutorialStepsAfterMove();

        if (ViewController.initialMoves == ViewController.movesLeft + 1 && usingExtraMoves != "yes") FirstMoveOfAttempt();

        winOrLose = "none";
        yield return EvaluatePointsOrdersBugs(turno, give50Coins);
        yield return EvaluateSand(give50Coins);
        Game.Indicators.ResultReviewed();
        if (winOrLose is "win" or "lose") ViewController.PrepareGameOverModel();
        yield return EvaluateVersus(turno, give50Coins);
        Game.LevelTester.ResultDecided(winOrLose);
        if (Game.LevelTester.GoalWeighed(winOrLose)) winOrLose = TesterBudgetResult;

        if (winOrLose is "win" or "lose") ResultEffects();
        if (winOrLose == "win") Game.Indicators.Light(26);
        if (ViewController.movesLeft == 5 && ViewController.targetStyle != "balloonsUp" && ViewController.isInternetOK == "y" && inicio.Ad_Provider == "AdMob" && Constants.useAdMob == "y")
            Game.AdMobManager.CallRequestRewardBasedVideo();
        if (winOrLose == "none") yield return ViewController.NextTurn(turno);

        CloseMoveCount();
    }

    /// <summary>
    /// The coins a win pays on the highest level reached: 50 up to level 99, 30 to 199, 25 to 399, 23 to 499,
    /// 20 from 500 on; a replayed lower level pays none.
    /// </summary>
    public static int CoinBonus(int nivel, int nivelHighest)
    {
        if (nivel < nivelHighest) return 0;
        return nivel switch
        {
            <= 99 => 50,
            <= 199 => 30,
            <= 399 => 25,
            <= 499 => 23,
            _ => 20,
        };
    }

    /// <summary>The first move of an attempt: the level now costs a life when it is lost.</summary>
    private void FirstMoveOfAttempt()
    {
        takeAwayLive = "y";
        Game.Settings.SetString(StoredKeys.takeAwayLive, "y");
        if (Used5ExtraMoves == "n") _lifeTakenInAttempt = false;
    }

    private void CloseMoveCount()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        if (winOrLose == "win")
        {
            ViewController.startIntention = "Next";
            if (ViewController.nivelHighest == 2) Game.NetworkController.ButtonVersus?.SetActive(true);
        }
        else ViewController.startIntention = "Retry";
        decrementMovesDone = "y";
        Game.Indicators.Light(25);
        chocoDestroyed = "n";
        vc2.resetHorizt_and_Verttstriped();
        Game.BoardGravity.LetComboRise();
        vc2.cherryWentOut = vc2.cherryWentOutImpressive = "n";
        if (inicio.canastosInLevel == "y")
        {
            Game.BoardGravity.ForgetOwedBaskets();
        }
    }
}
