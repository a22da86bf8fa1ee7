using System.Collections;
using System.Globalization;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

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
public sealed partial class ViewController
{
    public const string AddWaterPenaltyName = "AddWaterPenalty";
    public const string AddMielTilesName = "AddMielTiles";

    /// <summary>The resolution routine; started only through <see cref="Call_handleMatches"/>.</summary>
    public IEnumerator handleMatches()
    {
        var pass = new ResolutionPass();
        Game.Indicators.ResolutionStarts();
        TraceTouchState("handleMatches");
        BeginPass();
        yield return RunMatchSource(pass);
        if (pass.undone) yield break;
        if (Game.Developer.IsOn && !StepRuns(pass)) Game.Indicators.TwoTo10WaitUntilGreen();

        var vc2 = Game.ViewController2;
        string side = Game.SenraFunc.Hm_Origin;
        while (StepRuns(pass))
        {
            Game.Indicators.CascadeStepStarts();
            semaforo("r");
            isDoubleTapFruitOnBoard = "n";
            vc2.matchesWithoutSwipe = false;
            vc2.matchesSwipeToEmpty = false;

            var list = new List<SceneObject?>(totalMatches);
            itemsCount += list.Count;
            CalculateScore(list.Count, comboMultiplier, side);
            if ((list.Count >= Constants.MinimumMatches || vc2.HMForBugsGone || vc2.HMForMielGone || vc2.HMForWaterBomb)
                && !(Game.AI_Pensar.AI_WholeLevel == "y" && Game.showDebugText == "y"))
                SoundEffectOfMatch(side);
            if (WaterDropExplotoIndicator > 0 && vc2.HMForWaterBomb)
            {
                StartSuppliedRoutine(AddWaterPenaltyName);
                WaterDropExplotoIndicator = 0;
                countDownWaterDrop = Constants.WaterDropCountdown;
            }
            if (Game.FruitsArray.HoneyJarExplotoIndicator > 0)
            {
                StartSuppliedRoutine(AddMielTilesName);
                Game.FruitsArray.HoneyJarExplotoIndicator = 0;
            }
            DiscoverKindOfPower(fruitTouchedFirst, fruitTouchedSecond);

            IsMatchesDone = false;
            vc2.HMForBugsGone = vc2.HMForWaterBomb = vc2.HMForMielGone = false;
            TotalMatchesCuenta = list.Count;
            fruitsClockedOutMatches = 0;
            if (!vc2.melonExploded) explosionCompleted = true;
            StartRun(null, DestroyMatch_BlastEffect(list, side));

            // Each step waits at least a frame here, so a cascade never runs through in one frame.
            Game.Indicators.Label(2, StepIndicators.Orange);
            yield return Wait.Until(() => explosionCompleted);
            Game.Indicators.Light(7, StepIndicators.Yellow);
            vc2.melonExploded = false;
            Game.Indicators.Label(3, StepIndicators.Orange);
            yield return Wait.Until(() => IsMatchesDone);

            if (pausePotionStriped == "y" || pausePowers is "y" or "t" or "p" or "cherryBomb")
            {
                yield return pausePowers is "t" or "cherryBomb" ? delay02f : delay01f;
                pausePowers = "n";
                pausePotionStriped = "n";
            }
            Game.Indicators.Light(7, StepIndicators.Magenta);
            if (targetStyle == "sand") ShowSandLeft();
            if (kindOfPowerDiscovered != "none" || kindOfPowerDiscoveredDplz != "none")
            {
                IsCreate_PowersDone = false;
                Game.Indicators.PowerCreationStarts(Game.FruitsArray.Restrict_Match == "on");
                Create_Powers();
                if (!IsCreate_PowersDone) Game.Indicators.Label(4, StepIndicators.Orange);
                if (!IsCreate_PowersDone) yield return Wait.Until(() => IsCreate_PowersDone);
            }
            Game.Indicators.PowerCreationDone();
            GiveHelpBombs();

            pass.activatedMatch = pass.sweepHalf = false;
            LookForActivatedFruitsAndBombs();
            var outcome = new GravityLoopOutcome();
            yield return GravityLoop(outcome);
            totalMatches = outcome.totalMatches;
            totalMatchesScore = outcome.totalMatchesScore;
            pass.activatedMatch = outcome.activatedMatch;

            if (totalMatches.Count >= Constants.MinimumMatches && Game.AI_Pensar.AIworking != "y") yield return delayMatchBreak;
            specialPass = "n";
            Game.Inicio.okToAddBug++;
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
        senra.Hm_Origin = vc2.vsTurno ?? "none";
        from_Online = "n";
        to_Online = "n";
        if (targetStyle == "versus" && senra.vsMode == "online")
        {
            if (vc2.vsTurno == "player") to_Online = "y";
            if (vc2.vsTurno == "opp") from_Online = "y";
        }
        decrementMovesStarted = "n";
        vc2.isBonusPointsOn = false;
        timesInMakeSureNoMatches = 0;
        board.ResetSameColorCounters();
        board.isQV_Activated = "n";
        board.isJokerinChain = "n";
        board.isCherry_PanelUsed = "n";
        board.isMowerinChain = "n";
        mowerUpdated = "y";
        Game.Utilities.adjustmentFruitsFall = 0;
        if (Hstate == HammerState.sleep && waterDropReview != "y" && !vc2.melonExploded
            && RecordOf(fruitTouchedFirst) is { } moved && RecordOf(fruitTouchedSecond) is { } displaced)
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
            || vc2.HMForBugsGone || vc2.HMForMielGone || vc2.HMForWaterBomb
            || vc2.matchesWithoutSwipe || vc2.matchesSwipeToEmpty || isDoubleTapFruitOnBoard == "y";
    }

    /// <summary>After the last step: the water-bomb countdown or explosion, then the bugs, the honey jars or the settle check.</summary>
    private IEnumerator EndOfCascade(string side)
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        bool sweepRows = isPotionStripedON == "y";
        if (WaterDropExplotoIndicator < 1)
        {
            if (countDownWaterDrop < 1 && WaterDropInLevel == "y" && !sweepRows)
            {
                if (AmountOfWaterDrop != 0)
                {
                    countDownWaterDrop = Constants.WaterDropCountdown;
                    yield return delay02f;
                }
                else
                {
                    yield return delay02f;
                    createNewWaterDrop();
                    countDownWaterDrop = Constants.WaterDropCountdown;
                    yield return delay02f;
                }
            }
        }
        else
        {
            if (sweepRows) yield break;
            Game.TouchInput.SetTouchStateUnlit(TouchState.Animating);
            semaforo("r");
            yield return delay02f;
            vc2.HMForWaterBomb = true;
            Call_handleMatches();
            yield break;
        }

        Game.Indicators.Light(2);
        if ((targetStyle == "bugsDown" || inicio.bflyInLevel == "y") && BugsWentUp == "n")
        {
            if (!sweepRows) Game.Engine.Routines.Start(this, "MoveOrDestroyBugs", MoveOrDestroyBugs(side));
            yield break;
        }
        if (JarsUpdated == "n" && inicio.mielInLevel == "y")
        {
            if (sweepRows) yield break;
            yield return delay05f;
            Game.Engine.Routines.Start(this, "UpdateMiel", UpdateMiel(side));
            yield break;
        }
        if (movesLeft >= 0 && FinalDelNivel != "yes" && !sweepRows)
        {
            yield return delay01f;
            Call_handleM_MakeSureNoMatches(side);
        }
    }

    /// <summary>Both sand counters show the sand left and the sand the level began with.</summary>
    private void ShowSandLeft()
    {
        var text = numberOfActualSand.ToString(CultureInfo.InvariantCulture) + " / " + initialSugarCount.ToString(CultureInfo.InvariantCulture);
        if (targetScoreBoard is { } portrait) portrait.Text = text;
        if (targetScoreBoardS is { } landscape) landscape.Text = text;
    }

    /// <summary>Starts by name a routine that the floor and honey rules supply; without one nothing starts.</summary>
    private void StartSuppliedRoutine(string name)
    {
        IEnumerator? routine = null;
        if (name == AddWaterPenaltyName) AddWaterPenalty(ref routine);
        else AddMielTiles(ref routine);
        if (routine is null)
        {
            Game.Log.Info(name + ": nothing to lay on this board");
            return;
        }
        Game.Engine.Routines.Start(this, name, routine);
    }

    internal static Shape? RecordOf(SceneObject? piece) => piece is { IsDestroyed: false } ? piece.GetComponent<Shape>() : null;
}
