using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Globalization;
using NukoFarm.Game.Play.Gravity;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Resolution;

/// <summary>What one resolution run keeps between its steps.</summary>
public sealed class ResolutionPass
{
    /// <summary>The search the run took its first list from.</summary>
    public MatchSource source;
    /// <summary>The step's list came from the armed pieces: it runs whatever its size.</summary>
    public bool activatedMatch;
    /// <summary>A booster was aimed when the run began.</summary>
    public bool boosterAimed;
    /// <summary>The move matched nothing and was taken back; the run is over.</summary>
    public bool undone;
    /// <summary>A half of the potion-and-striped sweep: its step blasts whatever its size, so that a short band still ends.</summary>
    public bool sweepHalf;
}

// The resolution routine of a move: it picks the match search for the situation, takes back a swap that
// matched nothing or spends the move, then runs cascade steps (score and sound, the power choice, the blast
// and its done flags, power creation, help bombs, the armed scan and the gravity loop), 0.44 s apart, while
// three or more pieces match. At the end of the cascade it hands over to the bugs, the honey jars, a water
// bomb run or the settle check.
public sealed partial class MoveResolution
{
    /// <summary>Reset by every resolution pass.</summary>
    public int adjustmentFruitsFall { get; private set; }

    /// <summary>The side whose move is being resolved: "player", "opp", or "none" outside versus games.</summary>
    public string Hm_Origin { get; private set; } = "none";
    public void NoteMovingSide(string side) => Hm_Origin = side;

    /// <summary>"y" once the bugs walked, or the honey jars updated, in this move; the starter of a move sets "n".</summary>
    public string BugsWentUp { get; private set; } = "n";
    public void NoteBugsWalked() => BugsWentUp = "y";
    public void ForgetBugsWalked() => BugsWentUp = "n";

    public string JarsUpdated { get; private set; } = "n";
    public void NoteJarsUpdated() => JarsUpdated = "y";
    public void ForgetJarsUpdated() => JarsUpdated = "n";

    public List<SceneObject> totalMatchesScore = new();

    /// <summary>Pieces taken by all steps of the level.</summary>
    public int itemsCount { get; private set; }
    /// <summary>A new board has had no pieces taken yet.</summary>
    public void ForgetPiecesTaken() => itemsCount = 0;
    // Done flags and counters of a step.
    /// <summary>False while a long explosion of the blast still plays.</summary>
    public bool explosionCompleted { get; private set; } = true;
    public void AwaitExplosion() => explosionCompleted = false;
    public void NoteExplosionDone() => explosionCompleted = true;

    /// <summary>True once every piece of the step's list has clocked out of the blast.</summary>
    public bool IsMatchesDone { get; private set; } = true;
    public void NoteMatchesDone() => IsMatchesDone = true;

    /// <summary>True once the powers the step earned are on the board.</summary>
    public bool IsCreate_PowersDone { get; private set; } = true;
    public void AwaitPowersMade() => IsCreate_PowersDone = false;
    public void NotePowersMade() => IsCreate_PowersDone = true;

    /// <summary>Entries of the step's list that must clock out, and those that have.</summary>
    public int TotalMatchesCuenta, fruitsClockedOutMatches;
    /// <summary>A list of this many entries goes to the blast: none has clocked out yet, and the step waits for them all.</summary>
    public void AwaitClockOuts(int entries)
    {
        IsMatchesDone = false;
        TotalMatchesCuenta = entries;
        fruitsClockedOutMatches = 0;
    }
    public void AddTotalMatchesCuenta(int count) => TotalMatchesCuenta += count;
    public void AddFruitsClockedOutMatches(int count) => fruitsClockedOutMatches += count;

    /// <summary>The pause the blast asks for after a power: "y", "t", "p", "cherryBomb"; "n" for none.</summary>
    public string pausePowers { get; private set; } = "n";
    public void PauseAfterPower(string kind) => pausePowers = kind;
    public void EndPowerPause() => pausePowers = "n";

    public string pausePotionStriped { get; private set; } = "n";
    public void PauseForPotionStriped() => pausePotionStriped = "y";
    public void EndPotionStripedPause() => pausePotionStriped = "n";
    // Move bookkeeping.
    /// <summary>"y" lets touches through the per-frame gate; resolution closes it at its start.</summary>
    public string decrementMovesStarted { get; private set; } = "n";
    public void OpenTouchGate() => decrementMovesStarted = "y";
    public void CloseTouchGate() => decrementMovesStarted = "n";

    public bool HMForBugsGone, HMForWaterBomb, HMForMielGone;
    /// <summary>The next pass searches the board after bugs walked out, honey jars emptied or a water bomb went off.</summary>
    public void ResolveAfterBugsGone() => HMForBugsGone = true;
    public void ResolveAfterHoneyGone() => HMForMielGone = true;
    public void ResolveAfterWaterBomb() => HMForWaterBomb = true;
    public void ForgetBoardEventPasses() => HMForBugsGone = HMForMielGone = HMForWaterBomb = false;

    public const string AddWaterPenaltyName = "AddWaterPenalty";

    public const string AddMielTilesName = "AddMielTiles";
    /// <summary>The resolution routine; started only through <see cref="Call_handleMatches"/>.</summary>
    public IEnumerator handleMatches()
    {
        var pass = new ResolutionPass();
        Game.Indicators.ResolutionStarts();
        VC.TraceTouchState("handleMatches");
        BeginPass();
        yield return RunMatchSource(pass);
        if (pass.undone) yield break;
        if (Game.Developer.IsOn && !StepRuns(pass)) Game.Indicators.TwoTo10WaitUntilGreen();

        var vc2 = Game.ViewController2;
        string side = Hm_Origin;
        while (StepRuns(pass))
        {
            Game.Indicators.CascadeStepStarts();
            VC.semaforo("r");
            isDoubleTapFruitOnBoard = "n";
            matchesWithoutSwipe = false;
            matchesSwipeToEmpty = false;

            var list = new List<SceneObject?>(totalMatches);
            itemsCount += list.Count;
            VC.CalculateScore(list.Count, Game.BoardGravity.comboMultiplier, side);
            if ((list.Count >= Constants.MinimumMatches || HMForBugsGone || HMForMielGone || HMForWaterBomb)
                && !(Game.TesterAtWork(TesterCondition.FastRun)))
                VC.SoundEffectOfMatch(side);
            if (VC.WaterDropExplotoIndicator > 0 && HMForWaterBomb)
            {
                StartSuppliedRoutine(AddWaterPenaltyName);
                Game.WaterBombs.ForgetBursts();
                Game.WaterBombs.RewindCountdown();
            }
            if (Game.FruitsArray.HoneyJarExplotoIndicator > 0)
            {
                StartSuppliedRoutine(AddMielTilesName);
                Game.FruitsArray.HoneyJarExplotoIndicator = 0;
            }
            VC.DiscoverKindOfPower(VC.fruitTouchedFirst, VC.fruitTouchedSecond);

            IsMatchesDone = false;
            HMForBugsGone = HMForWaterBomb = HMForMielGone = false;
            TotalMatchesCuenta = list.Count;
            fruitsClockedOutMatches = 0;
            if (!melonExploded) explosionCompleted = true;
            VC.StartRun(null, VC.DestroyMatch_BlastEffect(list, side));

            // Each step waits at least a frame here, so a cascade never runs through in one frame.
            Game.Indicators.Label(2, StepIndicators.Orange);
            yield return Wait.Until(() => explosionCompleted);
            Game.Indicators.Light(7, StepIndicators.Yellow);
            melonExploded = false;
            Game.Indicators.Label(3, StepIndicators.Orange);
            yield return Wait.Until(() => IsMatchesDone);

            if (pausePotionStriped == "y" || pausePowers is "y" or "t" or "p" or "cherryBomb")
            {
                yield return pausePowers is "t" or "cherryBomb" ? VC.delay02f : VC.delay01f;
                pausePowers = "n";
                pausePotionStriped = "n";
            }
            Game.Indicators.Light(7, StepIndicators.Magenta);
            if (VC.targetStyle == "sand") ShowSandLeft();
            if (VC.kindOfPowerDiscovered != "none" || VC.kindOfPowerDiscoveredDplz != "none")
            {
                IsCreate_PowersDone = false;
                Game.Indicators.PowerCreationStarts(Game.FruitsArray.Restrict_Match == "on");
                VC.Create_Powers();
                if (!IsCreate_PowersDone) Game.Indicators.Label(4, StepIndicators.Orange);
                if (!IsCreate_PowersDone) yield return Wait.Until(() => IsCreate_PowersDone);
            }
            Game.Indicators.PowerCreationDone();
            VC.GiveHelpBombs();

            pass.activatedMatch = pass.sweepHalf = false;
            VC.LookForActivatedFruitsAndBombs();
            var outcome = new GravityLoopOutcome();
            yield return Game.BoardGravity.GravityLoop(outcome);
            totalMatches = outcome.totalMatches;
            totalMatchesScore = outcome.totalMatchesScore;
            pass.activatedMatch = outcome.activatedMatch;

            if (totalMatches.Count >= Constants.MinimumMatches && !Game.TesterAtWork(TesterCondition.PanelOpen)) yield return VC.delayMatchBreak;
            specialPass = "n";
            Game.BoardGravity.AddOkToAddBug(1);
            Game.Indicators.Light(3);
        }

        yield return EndOfCascade(side);
    }
    /// <summary>The resets every run makes before it looks for its matches.</summary>
    private void BeginPass()
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        var senra = Game.SenraFunc;
        Hm_Origin = vc2.vsTurno ?? "none";
        Game.BoardGravity.StopReplayingPasses();
        Game.BoardGravity.StopSendingPasses();
        if (VC.targetStyle == "versus" && senra.vsMode == "online")
        {
            if (vc2.vsTurno == "player") Game.BoardGravity.StartSendingPasses();
            if (vc2.vsTurno == "opp") Game.BoardGravity.StartReplayingPasses();
        }
        decrementMovesStarted = "n";
        Game.BoardGravity.EndBonusFalls();
        timesInMakeSureNoMatches = 0;
        board.ResetSameColorCounters();
        board.isQV_Activated = "n";
        board.isJokerinChain = "n";
        board.isCherry_PanelUsed = "n";
        board.isMowerinChain = "n";
        VC.mowerUpdated = "y";
        adjustmentFruitsFall = 0;
        if (VC.Hstate == HammerState.sleep && waterDropReview != "y" && !melonExploded
            && RecordOf(VC.fruitTouchedFirst) is { } moved && RecordOf(VC.fruitTouchedSecond) is { } displaced)
        {
            board.colorFruit = moved.Color;
            board.colorFruitDesplz = displaced.Color;
        }
    }
    /// <summary>
    /// A step runs on three or more pieces, on armed pieces, and, for the first step of a pass that always
    /// runs (special pass, bugs, honey, water bomb, board search, move into an empty cell, double tap), on any list.
    /// </summary>
    private bool StepRuns(ResolutionPass pass)
    {
        var vc2 = Game.ViewController2;
        return totalMatches.Count >= Constants.MinimumMatches || specialPass == "y" || pass.activatedMatch || pass.sweepHalf
            || HMForBugsGone || HMForMielGone || HMForWaterBomb
            || matchesWithoutSwipe || matchesSwipeToEmpty || isDoubleTapFruitOnBoard == "y";
    }
    /// <summary>After the last step: the water-bomb countdown or explosion, then the bugs, the honey jars or the settle check.</summary>
    private IEnumerator EndOfCascade(string side)
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        bool sweepRows = Game.BoardGravity.isPotionStripedON == "y";
        if (VC.WaterDropExplotoIndicator < 1)
        {
            if (VC.countDownWaterDrop < 1 && VC.WaterDropInLevel == "y" && !sweepRows)
            {
                if (VC.AmountOfWaterDrop != 0)
                {
                    Game.WaterBombs.RewindCountdown();
                    yield return VC.delay02f;
                }
                else
                {
                    yield return VC.delay02f;
                    VC.createNewWaterDrop();
                    Game.WaterBombs.RewindCountdown();
                    yield return VC.delay02f;
                }
            }
        }
        else
        {
            if (sweepRows) yield break;
            Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
            VC.semaforo("r");
            yield return VC.delay02f;
            HMForWaterBomb = true;
            Call_handleMatches();
            yield break;
        }

        Game.Indicators.Light(2);
        if ((VC.targetStyle == "bugsDown" || inicio.bflyInLevel == "y") && BugsWentUp == "n")
        {
            if (!sweepRows) Game.Engine.Routines.Start(VC, "MoveOrDestroyBugs", VC.MoveOrDestroyBugs(side));
            yield break;
        }
        if (JarsUpdated == "n" && inicio.mielInLevel == "y")
        {
            if (sweepRows) yield break;
            yield return VC.delay05f;
            Game.Engine.Routines.Start(VC, "UpdateMiel", VC.UpdateMiel(side));
            yield break;
        }
        if (VC.movesLeft >= 0 && FinalDelNivel != "yes" && !sweepRows)
        {
            yield return VC.delay01f;
            Call_handleM_MakeSureNoMatches(side);
        }
    }
    /// <summary>Both sand counters show the sand left and the sand the level began with.</summary>
    private void ShowSandLeft()
    {
        var text = VC.numberOfActualSand.ToString(CultureInfo.InvariantCulture) + " / " + VC.initialSugarCount.ToString(CultureInfo.InvariantCulture);
        if (Game.BoardGravity.targetScoreBoard is { } portrait) portrait.Text = text;
        if (Game.BoardGravity.targetScoreBoardS is { } landscape) landscape.Text = text;
    }
    /// <summary>Starts by name a routine that the floor and honey rules supply; without one nothing starts.</summary>
    private void StartSuppliedRoutine(string name)
    {
        IEnumerator? routine = null;
        if (name == AddWaterPenaltyName) VC.AddWaterPenalty(ref routine);
        else VC.AddMielTiles(ref routine);
        if (routine is null)
        {
            Game.Log.Info(name + ": nothing to lay on this board");
            return;
        }
        Game.Engine.Routines.Start(VC, name, routine);
    }
    internal static Shape? RecordOf(SceneObject? piece) => piece is { IsDestroyed: false } ? piece.GetComponent<Shape>() : null;
}
