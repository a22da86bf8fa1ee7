using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// One more look at the board before a move may end. Anything that can still fall, fire or match restarts
// resolution; otherwise the check runs a second time, and the second empty cycle in a row lets the rivers
// step and the colour-changing fruits switch, once each, before the move ends and the turn change starts.
public sealed partial class ViewController
{
    /// <summary>Refill restarts in a row that left the board as it was before the move may end anyway.</summary>
    public const int FruitlessRefillLimit = 3;
    /// <summary>Settle cycles in a row, without a resolution run between, after which a match no longer restarts it.</summary>
    public const int SettleCycleLimit = 10;

    private readonly SceneObject?[] _boardBeforeRefill = new SceneObject?[Constants.Rows * Constants.Columns];
    private bool _refillWatched;
    private int _fruitlessRefills;

    /// <summary>The settle check; started only through <see cref="Call_handleM_MakeSureNoMatches"/>.</summary>
    public IEnumerator handleMatches_MakeSureNoMatches(string turno)
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;

        if (FindNullFillable() == "y")
        {
            if (RefillMayRestart())
            {
                Game.Log.Info("handleMatches_MakeSureNoMatches   FindNullFillable:  y");
                vc2.matchesWithoutSwipe = true;
                Call_handleMatches();
                yield break;
            }
        }
        else
        {
            _refillWatched = false;
            _fruitlessRefills = 0;
        }

        semaforo("r");
        Game.Indicators.Light(17);
        TraceTouchState("handleMatches_MakeSureNoMatches");
        timesInMakeSureNoMatches++;
        vc2.Reset_isCoheteEnd();
        vc2.honeyJarCreated = "n";
        if (vc2.isMowerInLevel == "y" && mowerUpdated != "y") yield return Wait.Until(() => mowerUpdated == "y");

        LookForActivatedFruitsAndBombs();
        if (isActivatedFruitOnBoard == "y" && FinalDelNivel != "yes")
        {
            Game.Indicators.Labels(11, 13, StepIndicators.Green);
            Call_handleMatches();
            yield break;
        }

        board.ResetSameColorCounters();
        Game.Indicators.Label(11, StepIndicators.Orange);
        fruitTouchedFirstmatchesInfo = board.GetMatches_WithoutSwipe();
        if (!(board.isHzSecondDone && board.isVtSecondDone)) yield return Wait.Until(() => board.isHzSecondDone && board.isVtSecondDone);
        Game.Indicators.SettleSearchTaken();
        int matched = fruitTouchedFirstmatchesInfo.MatchedCandy.Count();
        if (matched >= Constants.MinimumMatches && FinalDelNivel != "yes" && timesInMakeSureNoMatches < SettleCycleLimit)
        {
            vc2.matchesWithoutSwipe = true;
            Call_handleMatches();
            yield break;
        }

        if (timesInMakeSureNoMatches <= 1)
        {
            Game.Indicators.SettleRunsAgain();
            Call_handleM_MakeSureNoMatches(turno);
            yield break;
        }

        Game.Indicators.SettledNothingLeft();
        var rivers = Game.SugarManager;
        if (honeyRiverMatches != "Done" && rivers.isHoneyRiverPresent == "y")
        {
            Game.Indicators.Label(12, StepIndicators.Orange);
            if (targetStyle == "bugsDown" && isHandleSwipeCalled == "y") yield return delay04f;
            semaforo("r");
            collapsedBlueRiver = StepRivers();
            FallOfFruitsRiver(collapsedBlueRiver.AlteredCandy);
            vc2.WaitUntil_6_Passed = "n";
            if (!(Game.AI_Pensar.AI_WholeLevel == "y" && Game.showDebugText == "y")) Game.SoundManager.au_RailMove.Play();
            if (fallOfFruitsStatus != "OFF") yield return Wait.Until(() => fallOfFruitsStatus == "OFF");
            vc2.WaitUntil_6_Passed = "y";
            honeyRiverMatches = "Done";
            Game.Indicators.Label(12, StepIndicators.Green);
            vc2.matchesWithoutSwipe = true;
            Call_handleMatches();
            yield break;
        }
        if (vc2.isR_FruitPresent == "y" && vc2.R_FruitChanged == "n")
        {
            Game.Indicators.Light(2);
            lookForR_Fruits(turno);
            yield break;
        }
        if (rivers.isHoneyRiverPresent == "y") Game.Inicio.Re_Assign_Fruits();
        if (isQV_Panel_ON == "n" && movesLeft > 0) StartPraiseWord();

        _refillWatched = false;
        _fruitlessRefills = 0;
        Game.Indicators.SettleEnds();
        if (vc2.from_Null_Vs == "n") StartPre_cambioTurno(turno);
        vc2.HM_Null_DoneVs = "y";
    }

    /// <summary>
    /// Whether an empty cell that could still be filled restarts resolution once more. A restart after which
    /// the board holds the same pieces on the same cells filled nothing; after three of those in a row the
    /// cell is left empty and the move goes on to its end.
    /// </summary>
    private bool RefillMayRestart()
    {
        var board = Game.FruitsArray;
        bool unchanged = _refillWatched;
        for (int i = 0; i < _boardBeforeRefill.Length; i++)
        {
            var piece = board[i / Constants.Columns, i % Constants.Columns];
            if (!ReferenceEquals(_boardBeforeRefill[i], piece)) unchanged = false;
            _boardBeforeRefill[i] = piece;
        }
        _refillWatched = true;
        _fruitlessRefills = unchanged ? _fruitlessRefills + 1 : 0;
        if (_fruitlessRefills < FruitlessRefillLimit) return true;
        Game.Log.Error("handleMatches_MakeSureNoMatches   FindNullFillable:  y, but " + _fruitlessRefills
            + " restarts in a row filled nothing; the cell stays empty and the move goes on to its end");
        return false;
    }

    /// <summary>One step of every honey river; a board without the river rules moves nothing.</summary>
    private AlteredCandyInfo StepRivers()
    {
        AlteredCandyInfo? moved = null;
        Game.FruitsArray.StepRiversInto(ref moved);
        return moved ?? new AlteredCandyInfo();
    }

    private void StartPraiseWord()
    {
        IEnumerator? routine = null;
        CascadeNames(amountOfLastMatches, comboMultiplier, ref routine);
        if (routine is not null) Game.Engine.Routines.Start(this, "CascadeNames", routine);
    }
}
