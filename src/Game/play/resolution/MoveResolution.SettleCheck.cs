using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Resolution;

// One more look at the board before a move may end. Anything that can still fall, fire or match restarts
// resolution; otherwise the check runs a second time, and the second empty cycle in a row lets the rivers
// step and the colour-changing fruits switch, once each, before the move ends and the turn change starts.
public sealed partial class MoveResolution
{
    /// <summary>Settle cycles since resolution last started: 1 after the first, 2 when the move can end.</summary>
    public int timesInMakeSureNoMatches { get; private set; }
    /// <summary>The board changed after the settle check began: it counts its empty cycles from none again.</summary>
    public void RestartSettleCycles() => timesInMakeSureNoMatches = 0;
    /// <summary>The rigs that start the settle check as if it had already run this many empty cycles.</summary>
    public void CountSettleCycles(int cycles) => timesInMakeSureNoMatches = cycles;

    /// <summary>"yes" once the level has ended: the settle check then resolves nothing more.</summary>
    public string FinalDelNivel { get; private set; } = "no";
    public void MarkLevelEnded() => FinalDelNivel = "yes";
    /// <summary>A level starts, or goes on after extra moves.</summary>
    public void MarkLevelOpen() => FinalDelNivel = "no";

    /// <summary>"y" when a butterfly climb was started in this move.</summary>
    public string isHandleSwipeCalled { get; private set; } = "n";
    public void NoteClimbStarted() => isHandleSwipeCalled = "y";
    public void ForgetClimbStarted() => isHandleSwipeCalled = "n";
    /// <summary>"y" while the versus hand-over refill drives resolution: the move's end then starts no turn change.</summary>
    public string from_Null_Vs { get; private set; } = "n";
    public void StartHandOverRefill() => from_Null_Vs = "y";
    public void EndHandOverRefill() => from_Null_Vs = "n";

    /// <summary>"y" at the end of every settle check that reaches the end of a move.</summary>
    public string HM_Null_DoneVs { get; private set; } = "n";
    public void NoteMoveSettled() => HM_Null_DoneVs = "y";
    public void ForgetMoveSettled() => HM_Null_DoneVs = "n";

    internal void StepRiversInto(ref AlteredCandyInfo? moved) => Game.FruitsArray.CollapseBlueRiverStep(ref moved);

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

        if (Game.BoardGravity.FindNullFillable() == "y")
        {
            if (RefillMayRestart())
            {
                Game.Log.Info("handleMatches_MakeSureNoMatches   FindNullFillable:  y");
                matchesWithoutSwipe = true;
                Call_handleMatches();
                yield break;
            }
        }
        else
        {
            _refillWatched = false;
            _fruitlessRefills = 0;
        }

        VC.semaforo("r");
        Game.Indicators.Light(17);
        VC.TraceTouchState("handleMatches_MakeSureNoMatches");
        timesInMakeSureNoMatches++;
        vc2.Reset_isCoheteEnd();
        Game.BoardGravity.ForgetHoneyJarEntered();
        if (vc2.isMowerInLevel == "y" && VC.mowerUpdated != "y") yield return Wait.Until(() => VC.mowerUpdated == "y");

        VC.LookForActivatedFruitsAndBombs();
        if (Game.BoardGravity.isActivatedFruitOnBoard == "y" && FinalDelNivel != "yes")
        {
            Game.Indicators.Labels(11, 13, StepIndicators.Green);
            Call_handleMatches();
            yield break;
        }

        board.ResetSameColorCounters();
        Game.Indicators.Label(11, StepIndicators.Orange);
        Game.BoardGravity.KeepFirstMatches(board.GetMatches_WithoutSwipe());
        if (!(board.isHzSecondDone && board.isVtSecondDone)) yield return Wait.Until(() => board.isHzSecondDone && board.isVtSecondDone);
        Game.Indicators.SettleSearchTaken();
        int matched = Game.BoardGravity.fruitTouchedFirstmatchesInfo.MatchedCandy.Count();
        if (matched >= Constants.MinimumMatches && FinalDelNivel != "yes" && timesInMakeSureNoMatches < SettleCycleLimit)
        {
            matchesWithoutSwipe = true;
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
        if (VC.honeyRiverMatches != "Done" && rivers.isHoneyRiverPresent == "y")
        {
            Game.Indicators.Label(12, StepIndicators.Orange);
            if (VC.targetStyle == "bugsDown" && isHandleSwipeCalled == "y") yield return VC.delay04f;
            VC.semaforo("r");
            VC.collapsedBlueRiver = StepRivers();
            Game.BoardGravity.FallOfFruitsRiver(VC.collapsedBlueRiver.AlteredCandy);
            Game.BoardGravity.HoldForPassStatus();
            if (!(Game.TesterAtWork(TesterCondition.FastRun))) Game.SoundManager.au_RailMove.Play();
            if (Game.BoardGravity.fallOfFruitsStatus != "OFF") yield return Wait.Until(() => Game.BoardGravity.fallOfFruitsStatus == "OFF");
            Game.BoardGravity.GoPastPassStatus();
            VC.honeyRiverMatches = "Done";
            Game.Indicators.Label(12, StepIndicators.Green);
            matchesWithoutSwipe = true;
            Call_handleMatches();
            yield break;
        }
        if (Game.BoardGravity.isR_FruitPresent == "y" && vc2.R_FruitChanged == "n")
        {
            Game.Indicators.Light(2);
            VC.lookForR_Fruits(turno);
            yield break;
        }
        if (rivers.isHoneyRiverPresent == "y") Game.BoardGravity.Re_Assign_Fruits();
        if (VC.isQV_Panel_ON == "n" && VC.movesLeft > 0) StartPraiseWord();

        _refillWatched = false;
        _fruitlessRefills = 0;
        Game.Indicators.SettleEnds();
        if (from_Null_Vs == "n") StartPre_cambioTurno(turno);
        HM_Null_DoneVs = "y";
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
        StepRiversInto(ref moved);
        return moved ?? new AlteredCandyInfo();
    }
    private void StartPraiseWord()
    {
        IEnumerator? routine = null;
        VC.CascadeNames(amountOfLastMatches, Game.BoardGravity.comboMultiplier, ref routine);
        if (routine is not null) Game.Engine.Routines.Start(VC, "CascadeNames", routine);
    }
}
