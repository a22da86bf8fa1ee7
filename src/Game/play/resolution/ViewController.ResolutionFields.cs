using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The state move resolution keeps between the routines of a move: the two routine handles, the mode fields
// a starter sets before it hands a move over, the lists of a step, the done flags of the blast and the
// power creation, and the move's bookkeeping.
public sealed partial class ViewController
{
    /// <summary>The running resolution routine; set only by <see cref="Call_handleMatches"/>.</summary>
    public Routine? hm_routine;
    /// <summary>The running settle check; set only by <see cref="Call_handleM_MakeSureNoMatches"/>.</summary>
    public Routine? hmMSNM_routine;

    /// <summary>Settle cycles since resolution last started: 1 after the first, 2 when the move can end.</summary>
    public int timesInMakeSureNoMatches;
    /// <summary>"yes" once the level has ended: the settle check then resolves nothing more.</summary>
    public string FinalDelNivel = "no";
    /// <summary>"y" when a butterfly climb was started in this move.</summary>
    public string isHandleSwipeCalled = "n";

    // Mode fields of the match source, set by whoever hands a move over.
    /// <summary>"y": the next pass runs its first step whatever its list holds (and the touched pieces one by one).</summary>
    public string specialPass = "n";
    /// <summary>"y": the next pass resolves the cell the drop review found.</summary>
    public string waterDropReview = "n";
    /// <summary>"y": the next pass fires the double-tapped power.</summary>
    public string isDoubleTapFruitOnBoard = "n";
    /// <summary>"y" when pieces left the board since the last gravity pass: the turn change reviews the falls.</summary>
    public string reviewDropAfter = "n";
    /// <summary>"y" once the bugs walked, or the honey jars updated, in this move; the starter of a move sets "n".</summary>
    public string BugsWentUp = "n";
    public string JarsUpdated = "n";

    // The lists of a step.
    /// <summary>The matches of the displaced piece's search.</summary>
    public MatchesInfo fruitTouchedSecondmatchesInfo = new();
    /// <summary>The pieces of the current step, each once; the second is the copy the score and goal displays read.</summary>
    public List<SceneObject> totalMatches = new();
    public List<SceneObject> totalMatchesScore = new();
    /// <summary>The size of the last list that held pieces.</summary>
    public int amountOfLastMatches;
    /// <summary>Pieces taken by all steps of the level.</summary>
    public int itemsCount;

    // Done flags and counters of a step.
    /// <summary>False while a long explosion of the blast still plays.</summary>
    public bool explosionCompleted = true;
    /// <summary>True once every piece of the step's list has clocked out of the blast.</summary>
    public bool IsMatchesDone = true;
    /// <summary>True once the powers the step earned are on the board.</summary>
    public bool IsCreate_PowersDone = true;
    /// <summary>Entries of the step's list that must clock out, and those that have.</summary>
    public int TotalMatchesCuenta, fruitsClockedOutMatches;
    /// <summary>The pause the blast asks for after a power: "y", "t", "p", "cherryBomb"; "n" for none.</summary>
    public string pausePowers = "n";
    public string pausePotionStriped = "n";

    // Move bookkeeping.
    /// <summary>"y" lets touches through the per-frame gate; resolution closes it at its start.</summary>
    public string decrementMovesStarted = "n";
}
