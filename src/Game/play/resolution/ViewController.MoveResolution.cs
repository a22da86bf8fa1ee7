/*
 * Passes calls and reads on ViewController through to the game's MoveResolution, so a caller
 * holding the controller needs no second reference. The properties read the current value at each
 * access, keep no copy here and have no setter. The constants and the static RecordOf go through
 * the type and need no game instance. The Call_ and Start methods set a routine going, while the
 * methods returning IEnumerator hand back a body that the caller still has to run.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Game.Play.Resolution;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of MoveResolution under ViewController; each forwards to the game's MoveResolution.
public sealed partial class ViewController
{
    /// <summary>
    /// The routine comes back through the ref argument: the caller passes a variable holding null
    /// and starts what it finds there, as StartPraiseWord does with CascadeNames.
    /// </summary>
    public partial void Pre_cambioTurno(string turno, ref IEnumerator? routine);
    public int movesLeft => Game.MoveResolution.movesLeft;
    public MatchSource ChooseMatchSource() => Game.MoveResolution.ChooseMatchSource();
    public IEnumerator handleSwipeBugUp(SceneObject bug, SceneObject Frutilla) => Game.MoveResolution.handleSwipeBugUp(bug, Frutilla);
    public const string AddWaterPenaltyName = MoveResolution.AddWaterPenaltyName;
    public const string AddMielTilesName = MoveResolution.AddMielTilesName;
    public IEnumerator handleMatches() => Game.MoveResolution.handleMatches();
    internal static Shape? RecordOf(SceneObject? piece) => MoveResolution.RecordOf(piece);
    public const string HandleMatchesName = MoveResolution.HandleMatchesName;
    public const string MakeSureNoMatchesName = MoveResolution.MakeSureNoMatchesName;
    public const string PreCambioTurnoName = MoveResolution.PreCambioTurnoName;
    public void Call_handleMatches() => Game.MoveResolution.Call_handleMatches();
    public void Call_handleM_MakeSureNoMatches(string turno) => Game.MoveResolution.Call_handleM_MakeSureNoMatches(turno);
    public void StartPre_cambioTurno(string turno) => Game.MoveResolution.StartPre_cambioTurno(turno);
    public Routine? hm_routine => Game.MoveResolution.hm_routine;
    public Routine? hmMSNM_routine => Game.MoveResolution.hmMSNM_routine;
    /// <summary>
    /// Raised once per settle check that gets past the refill test. At 1 with nothing found the
    /// check starts itself again; at 2 it goes on to the rivers, the colour-changing fruits and the
    /// end.
    /// </summary>
    public int timesInMakeSureNoMatches => Game.MoveResolution.timesInMakeSureNoMatches;
    /// <summary>
    /// The refill test comes before this field is read, so empty cells restart resolution even
    /// after "yes".
    /// </summary>
    public string FinalDelNivel => Game.MoveResolution.FinalDelNivel;
    /// <summary>
    /// On a "bugsDown" level "y" makes the settle check wait before it steps the rivers.
    /// </summary>
    public string isHandleSwipeCalled => Game.MoveResolution.isHandleSwipeCalled;
    public string specialPass => Game.MoveResolution.specialPass;
    public string waterDropReview => Game.MoveResolution.waterDropReview;
    public string isDoubleTapFruitOnBoard => Game.MoveResolution.isDoubleTapFruitOnBoard;
    public string reviewDropAfter => Game.MoveResolution.reviewDropAfter;
    public string BugsWentUp => Game.MoveResolution.BugsWentUp;
    public string JarsUpdated => Game.MoveResolution.JarsUpdated;
    public MatchesInfo fruitTouchedSecondmatchesInfo => Game.MoveResolution.fruitTouchedSecondmatchesInfo;
    public List<SceneObject> totalMatches => Game.MoveResolution.totalMatches;
    public List<SceneObject> totalMatchesScore => Game.MoveResolution.totalMatchesScore;
    public int amountOfLastMatches => Game.MoveResolution.amountOfLastMatches;
    public int itemsCount => Game.MoveResolution.itemsCount;
    public bool explosionCompleted => Game.MoveResolution.explosionCompleted;
    public bool IsMatchesDone => Game.MoveResolution.IsMatchesDone;
    public bool IsCreate_PowersDone => Game.MoveResolution.IsCreate_PowersDone;
    public int TotalMatchesCuenta => Game.MoveResolution.TotalMatchesCuenta;
    public int fruitsClockedOutMatches => Game.MoveResolution.fruitsClockedOutMatches;
    public string pausePowers => Game.MoveResolution.pausePowers;
    public string pausePotionStriped => Game.MoveResolution.pausePotionStriped;
    public string decrementMovesStarted => Game.MoveResolution.decrementMovesStarted;
    /// <summary>
    /// With 3, the first look at a fillable gap restarts with a count of 0, unchanged boards then
    /// count 1 and 2 and restart too, and the fourth look counts 3 and lets the move go on.
    /// </summary>
    public const int FruitlessRefillLimit = MoveResolution.FruitlessRefillLimit;
    /// <summary>
    /// With 10, a match found in cycle 9 still restarts resolution and one found in cycle 10 does
    /// not.
    /// </summary>
    public const int SettleCycleLimit = MoveResolution.SettleCycleLimit;
    public IEnumerator handleMatches_MakeSureNoMatches(string turno) => Game.MoveResolution.handleMatches_MakeSureNoMatches(turno);
    public const string AreFruitsMovingName = MoveResolution.AreFruitsMovingName;
    public IEnumerator luzRojaError(int RefNumber) => Game.MoveResolution.luzRojaError(RefNumber);
    public IEnumerator areFruitsMovingII() => Game.MoveResolution.areFruitsMovingII();
    internal List<SceneObject> PiecesUnder(Vector2 point) => Game.MoveResolution.PiecesUnder(point);
}
