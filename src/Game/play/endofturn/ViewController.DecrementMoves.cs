using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The move count, last routine of the end-of-turn chain. The move is already off movesLeft (resolution took
// it when the swap stood); here the board is weighed against the goal, the level is won, lost or goes on,
// and the next turn is opened. Only one runs at a time: a new start stops the one running, as resolution's
// own start does.
public sealed partial class ViewController
{
    public const string DecrementMovesName = "decrementMoves";

    /// <summary>The running move count; set only by <see cref="Call_decrementMoves"/>.</summary>
    public Routine? dm_routine;

    /// <summary>"none" while the level runs, then "win" or "lose".</summary>
    public string winOrLose = "none";
    /// <summary>"y" until a result sequence has run in this attempt; extra moves after a loss set it back.</summary>
    public string firstTimeShowGO = "y";
    /// <summary>"y" once the routine has reached its end.</summary>
    public string decrementMovesDone = "n";
    /// <summary>"y" when a chocolate was destroyed in the move; the chocolate then does not spread.</summary>
    public string chocoDestroyed = "n";
    /// <summary>"y" from the level's first move on; also stored.</summary>
    public string takeAwayLive = "n";
    /// <summary>"yes" while moves bought after a loss are being played.</summary>
    public string usingExtraMoves = "no";
    /// <summary>"y" (or "once") when the result window may no longer offer extra moves.</summary>
    public string Used5ExtraMoves = "n";
    /// <summary>Honey tiles collected.</summary>
    public int mielCollected;
    /// <summary>The praise words said in this move.</summary>
    public bool GlimRowSaid, beautifulSaid, impressiveSaid, magnificentSaid, majesticSaid;

    private static readonly WaitSeconds ButterflyTopUpPause = new(0.6f);

    /// <summary>Starts the move count for the side that moved, stopping one still running.</summary>
    public void Call_decrementMoves(string turno)
    {
        var routines = Game.Engine.Routines;
        routines.Stop(dm_routine);
        dm_routine = routines.Start(this, DecrementMovesName, decrementMoves(turno));
    }

    /// <summary>The move count; started only through <see cref="Call_decrementMoves"/>.</summary>
    public IEnumerator decrementMoves(string turno)
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;

        semaforo("r");
        Game.Indicators.Light(30);
        vc2.isTextPointOn = false;
        inicio.movesSobrantes = movesLeft;
        Game.MoveResolution.SetDecrementMovesStarted("y");
        vc2.isMelonExplosionHappening = false;
        vc2._3XtraGiven = "n";
        int give50Coins = CoinBonus(nivel, nivelHighest);

        vc2.flowertoFruitsGO = "y";
        if (inicio.flowerBedInLevel == "y")
        {
            Game.Engine.Routines.Start(this, TurnFlowersArrivedName, TurnFlowersArrived());
            if (vc2.flowersArrived == "n") yield return Wait.Until(() => vc2.flowersArrived != "n");
            yield return Wait.ForSeconds(vc2.florWait);
        }
        vc2.flowersArrivedPassed = "y";

        if (targetStyle == "orders" && orderItems is "Bflies" or "gnomesAndBflies")
        {
            inicio.CountAllBugs();
            if (inicio.BflyOnBoard <= 11)
            {
                AddButterflies();
                yield return ButterflyTopUpPause;
            }
        }

        Game.Indicators.Light(29);
        GlimRowSaid = beautifulSaid = impressiveSaid = magnificentSaid = majesticSaid = false;

        if (targetStyle != "versus") yield return TutorialStepsAfterMove();

        if (initialMoves == movesLeft + 1 && usingExtraMoves != "yes") FirstMoveOfAttempt();

        winOrLose = "none";
        yield return EvaluatePointsOrdersBugs(turno, give50Coins);
        yield return EvaluateSand(give50Coins);
        Game.Indicators.ResultReviewed();
        if (winOrLose is "win" or "lose") PrepareGameOverModel();
        yield return EvaluateVersus(turno, give50Coins);

        if (winOrLose is "win" or "lose") ResultEffects();
        if (winOrLose == "win") Game.Indicators.Light(26);
        if (movesLeft == 5 && targetStyle != "balloonsUp" && isInternetOK == "y" && inicio.Ad_Provider == "AdMob" && Constants.useAdMob == "y")
            Game.AdMobManager.CallRequestRewardBasedVideo();
        if (winOrLose == "none") yield return NextTurn(turno);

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
        if (Used5ExtraMoves == "n") lifeTakenInAttempt = "n";
    }

    private void CloseMoveCount()
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        if (winOrLose == "win")
        {
            startIntention = "Next";
            if (nivelHighest == 2) Game.NetworkController.ButtonVersus?.SetActive(true);
        }
        else startIntention = "Retry";
        decrementMovesDone = "y";
        Game.Indicators.Light(25);
        chocoDestroyed = "n";
        vc2.resetHorizt_and_Verttstriped();
        Game.BoardGravity.SetComboMultipIncrease("y");
        vc2.cherryWentOut = vc2.cherryWentOutImpressive = "n";
        if (inicio.canastosInLevel == "y") Game.BoardGravity.SetC4Qt(0); Game.BoardGravity.SetC3Qt(0); Game.BoardGravity.SetC2Qt(0); Game.BoardGravity.SetC1Qt(0);
    }
}
