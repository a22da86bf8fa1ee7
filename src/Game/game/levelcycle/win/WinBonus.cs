using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Cycle.Win;

// The bonus phase of a won level with moves or powers left. A pass removes the player's powers one at a
// time, bottom row first, each scoring and paying coins, with the board refilled after every removal; then
// the moves left become coin pieces; a second pass follows; then the result opens. The phase keeps the
// input closed throughout: the end of the turn closed it before the phase began.
public sealed partial class WinBonus(NukoGame game) : GameOwner(game)
{
    private ViewController Vc => ViewController;

    public const string BonusStripedItemsName = "bonusStripedItems";
    /// <summary>The wait of the phase's end for its last coins before the result opens.</summary>
    public const string BonusResultName = "bonusPhaseResult";

    /// <summary>Runs of the power removal in this bonus phase: a run that finds only powers it may not remove restarts while this is 2 or less.</summary>
    public int IntentosInMatchesDetonator { get; private set; }

    /// <summary>Coins a removal has paid that have not yet been added to <see cref="amountCoinsGivenBonus"/>; the result waits for them.</summary>
    public int bonusCoinsInFlight { get; private set; }

    private const int RestartRunLimit = 2;
    /// <summary>
    /// More removals than one board can hold powers, refilled; a pass that gets there, or whose power stays
    /// where it was after its removal, is stopped and logged.
    /// </summary>
    private const int MaxRemovalsPerRun = 200;
    private static readonly WaitSeconds BonusRestartPause = new(0.35f);

    /// <summary>The end of the turn starts the phase here: its run count is the phase's own, from 0.</summary>
    public void StartBonusPhase()
    {
        IntentosInMatchesDetonator = 0;
        bonusCoinsInFlight = 0;
        Game.Engine.Routines.Start(Vc, ViewController.HandleMatchesBonusPointsName, handleMatchesBonusPoints());
    }

    /// <summary>One run of the power removal.</summary>
    public IEnumerator handleMatchesBonusPoints()
    {
        if (!BonusPhaseCurrent()) yield break;
        var vc2 = Game.ViewController2;
        Game.BoardGravity.StartBonusFalls();
        IntentosInMatchesDetonator++;
        Game.FruitsArray.ResetSameColorCounters();
        Game.LevelLoad.StartCoinsBonus();

        PickNextBonusPower();
        yield return Vc.delay001f;
        if (Vc.totalMatches.Count == 0)
        {
            Vc.checkIfPowersOnBoard();
            if (Game.Utilities.thereIsPowerOnBoard == "y" && IntentosInMatchesDetonator <= RestartRunLimit)
            {
                yield return BonusRestartPause;
                RestartBonusRun();
            }
            else
            {
                EndBonusPass();
            }
            yield break;
        }

        for (int removals = 1; ; removals++)
        {
            if (!BonusPhaseCurrent())
            {
                Game.BoardGravity.EndBonusFalls();
                yield break;
            }
            var removed = Vc.totalMatches[0];
            yield return RemovePickedPower();
            LookForActivatedFruitsBonus();
            bool picked = false;
            yield return BonusRefill(() => picked = true);

            Game.BoardGravity.ForgetLandingSounds();
            if (Vc.IsPossibleMoreFallOfFruits == "n" && !picked)
            {
                Game.BoardGravity.AddComboMultiplier(1);
                bool armed = Vc.isActivatedFruitOnBoard == "y";
                PickNextBonusPower();
                yield return armed ? Vc.delay01f : Vc.delay001f;
            }

            bool stuck = Vc.totalMatches.Count > 0 && Vc.totalMatches[0] == removed;
            if (Vc.totalMatches.Count > 0 && !stuck && removals < MaxRemovalsPerRun)
            {
                yield return Vc.delay01f;
                continue;
            }
            if (stuck)
                Game.Log.Error($"bonus phase: the power at {removed.GetComponent<Shape>()?.Row},{removed.GetComponent<Shape>()?.Column} stayed after its removal; the pass ends here");
            else if (Vc.totalMatches.Count > 0)
                Game.Log.Error($"bonus phase: still a power to remove after {MaxRemovalsPerRun} removals; the pass ends here");

            Vc.checkIfPowersOnBoard();
            if (Game.Utilities.thereIsPowerOnBoard == "y" && Vc.totalMatches.Count == 0)
            {
                yield return BonusRestartPause;
                RestartBonusRun();
            }
            else
            {
                EndBonusPass();
            }
            yield break;
        }
    }

    /// <summary>The pick of the next power: at most one piece, which becomes the list the blast receives.</summary>
    private void PickNextBonusPower()
    {
        Game.BoardGravity.KeepFirstMatches(Game.FruitsArray.GetMatchesCoins());
        Game.MoveResolution.TakeStepList(Vc.fruitTouchedFirstmatchesInfo.MatchedCandy.ToList());
    }

    /// <summary>The picked power scores, rings and is blasted away without its effect; the blast pays its coins.</summary>
    private IEnumerator RemovePickedPower()
    {
        var list = new List<SceneObject?>(Vc.totalMatches);
        Vc.CalculateScore(1, Vc.comboMultiplier, "player");
        Game.SoundManager.au_Sold.Play();
        Vc.DiscoverKindOfPower(Vc.fruitTouchedFirst, Vc.fruitTouchedSecond);
        Game.MoveResolution.AwaitClockOuts(list.Count);
        Vc.StartRun(null, Vc.DestroyMatch_BlastEffect(list, "player"));
        if (!Vc.IsMatchesDone) yield return Wait.Until(() => Vc.IsMatchesDone);
    }

    /// <summary>
    /// Gravity passes until nothing more can fall, each followed by a wait that shortens with the depth of
    /// the fall; the last pass makes the next pick at once and reports it.
    /// </summary>
    private IEnumerator BonusRefill(Action picked)
    {
        var vc2 = Game.ViewController2;
        Game.BoardGravity.ForgetPassDone();
        Game.BoardGravity.NoteMoreCanFall("y");
        Array.Fill(vc2.distancia, 1);
        for (int passes = 0; Vc.IsPossibleMoreFallOfFruits == "y"; passes++)
        {
            if (passes == ViewController.MaxPassesPerLoop)
            {
                Game.Log.Error($"bonus phase: still falling after {ViewController.MaxPassesPerLoop} passes; the refill stops here");
                Game.BoardGravity.NoteMoreCanFall("n");
                yield break;
            }
            Game.BoardGravity.KeepPassPieces(Vc.VertFall_y_AddNewOnes());
            if (!Vc.isVertFall_y_Add_Done) yield return Wait.Until(() => Vc.isVertFall_y_Add_Done);
            if (Vc.IsPossibleMoreFallOfFruits == "n")
            {
                Game.BoardGravity.AddComboMultiplier(1);
                PickNextBonusPower();
                picked();
            }
            Game.Utilities.firstTimeMatching = "n";
            Vc.FallOfFruitsAnimationI(Vc.newFruitInfo.AlteredCandy);
            yield return Wait.ForSeconds(BonusFallWait(vc2.distancia, vc2.sideFall));
        }
    }

    /// <summary>
    /// The wait after a pass of the bonus refill: the fall-time factor of the deepest fall (3.0 for one row
    /// down to 0.8 for nine, 1.0 otherwise), or 1.5 when a piece slid sideways, times the bonus fall time.
    /// </summary>
    public static float BonusFallWait(IReadOnlyList<int> distancia, bool sideFall)
    {
        float factor = sideFall ? Constants.extraSide : distancia.Max() switch
        {
            1 => Constants.extra1, 2 => Constants.extra2, 3 => Constants.extra3, 4 => Constants.extra4, 5 => Constants.extra5,
            6 => Constants.extra6, 7 => Constants.extra7, 8 => Constants.extra8, 9 => Constants.extra9,
            _ => Constants.extra7,
        };
        return factor * Constants.DuracionCaidaFruitsB;
    }

    /// <summary>
    /// The phase belongs to the won level still on the board; once a new level has begun (or the game left
    /// the level) whatever of it still runs ends without touching the new board.
    /// </summary>
    private bool BonusPhaseCurrent()
    {
        if (Vc.winOrLose == "win" && Vc.FinalDelNivel == "yes") return true;
        Game.Log.Info("bonus phase: the won level is no longer on the board; the phase ends");
        return false;
    }

    /// <summary>Stops every part of a bonus phase still running: the removal runs, the coin pieces and the coin flights.</summary>
    public void StopBonusPhase()
    {
        var routines = Game.Engine.Routines;
        routines.Stop(Vc, ViewController.HandleMatchesBonusPointsName);
        routines.Stop(Vc, BonusStripedItemsName);
        routines.Stop(Vc, GiveCoinsBonusPointsName);
        routines.Stop(Vc, BonusResultName);
        bonusCoinsInFlight = 0;
        Game.BoardGravity.EndBonusFalls();
    }

    /// <summary>A new run starts (its first steps at once) and this one ends.</summary>
    private void RestartBonusRun()
    {
        Game.Engine.Routines.Start(Vc, ViewController.HandleMatchesBonusPointsName, handleMatchesBonusPoints());
        Game.BoardGravity.EndBonusFalls();
    }

    /// <summary>
    /// No power of the player is left: the moves left become coin pieces, or, once they have, the result
    /// opens, as soon as every coin paid has been counted.
    /// </summary>
    private void EndBonusPass()
    {
        if (isStripedItemsShown == "y") Game.Engine.Routines.Start(Vc, BonusResultName, ResultAfterBonusCoins());
        else Game.Engine.Routines.Start(Vc, BonusStripedItemsName, bonusStripedItems());
        Game.BoardGravity.EndBonusFalls();
    }

    private IEnumerator ResultAfterBonusCoins()
    {
        if (bonusCoinsInFlight > 0)
            yield return Wait.Until(() => bonusCoinsInFlight <= 0 || !Game.Engine.Routines.IsRunning(Vc, GiveCoinsBonusPointsName));
        if (BonusPhaseCurrent()) Vc.StartShowWinOrLoseWindow();
    }
}
