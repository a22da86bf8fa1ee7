/*
 * Keeps the end-of-turn names callable on the controller while the state and the work sit with
 * four owners reached through Game: TurnChange, MoveCheck, TutorialSteps and TurnEnd. Nothing is
 * stored here: each property reads its owner's current value on every access and has no setter, so
 * state is changed through the owner. A turn runs from Pre_cambioTurno to cambioTurno to
 * Call_decrementMoves, whose routine yields NextTurn when the level is still undecided.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Play.EndOfTurn;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using System.Collections;

namespace NukoFarm.Game;

// The end of the turn under the names the controller answers to: each forwards to the owner that holds it.
public sealed partial class ViewController
{
    /// <summary>
    /// Aliasing the owner's constant keeps one spelling per routine name; a separate literal could
    /// drift, and a stop by name would then miss the routine.
    /// </summary>
    public const string NullFillableVsName = TurnChange.NullFillableVsName;
    public const string OppTurnToMoveName = TurnChange.OppTurnToMoveName;
    internal IEnumerator NextTurn(string turno) => Game.TurnChange.NextTurn(turno);
    public IEnumerator NullFillableVs() => Game.TurnChange.NullFillableVs();
    public IEnumerator OppTurnToMove(float timin) => Game.TurnChange.OppTurnToMove(timin);
    public const string CambioTurnoName = TurnChange.CambioTurnoName;
    public const string AnimateActivatedFruitName = TurnChange.AnimateActivatedFruitName;
    public const string AnimateCherryBombFULLName = TurnChange.AnimateCherryBombFULLName;
    public const string AnimateMelonExplosionName = TurnChange.AnimateMelonExplosionName;
    public string Pre_cambioTurnoStarted => Game.TurnChange.Pre_cambioTurnoStarted;
    public string Pre_cambioTurnoDone => Game.TurnChange.Pre_cambioTurnoDone;
    public string cambioTurnoStarted => Game.TurnChange.cambioTurnoStarted;
    public string cambioTurnoDone => Game.TurnChange.cambioTurnoDone;
    public string bflyMoved => Game.TurnChange.bflyMoved;
    public string fixingInactivity => Game.TurnChange.fixingInactivity;
    public string bombElegible => Game.TurnChange.bombElegible;
    public string wasTNT_used_Move => Game.TurnChange.wasTNT_used_Move;
    /// <summary>
    /// An iterator cannot take a ref parameter, so this overload only hands the enumerator out; the
    /// caller still has to start it.
    /// </summary>
    public partial void Pre_cambioTurno(string turno, ref IEnumerator? routine) => routine = Game.TurnChange.Pre_cambioTurno(turno);
    public IEnumerator Pre_cambioTurno(string turno) => Game.TurnChange.Pre_cambioTurno(turno);
    /// <summary>
    /// Row 0 is an exit unless it is a portal entry; at row 5 above a hole, a cell at either lower
    /// diagonal makes it false.
    /// </summary>
    public bool IsBugExit(int row, int column) => Game.TurnChange.IsBugExit(row, column);
    /// <summary>
    /// Can end without starting the move count, when a finished melon explodes and sends the board
    /// back to resolution.
    /// </summary>
    public IEnumerator cambioTurno(string turno) => Game.TurnChange.cambioTurno(turno);

    public const string Reshuffle_FruitsPREName = MoveCheck.Reshuffle_FruitsPREName;
    public const string Reshuffle_FruitsPRE_BName = MoveCheck.Reshuffle_FruitsPRE_BName;
    internal void SetStatusLight(string luz) => Game.MoveCheck.SetStatusLight(luz);
    public void CallReshuffle_FruitsPRE() => Game.MoveCheck.CallReshuffle_FruitsPRE();
    internal void StartReshuffleBannerQuick() => Game.MoveCheck.StartReshuffleBannerQuick();
    public IEnumerator Reshuffle_FruitsPRE() => Game.MoveCheck.Reshuffle_FruitsPRE();
    public IEnumerator Reshuffle_FruitsPRE_B(string isOnline) => Game.MoveCheck.Reshuffle_FruitsPRE_B(isOnline);
    public void addRegularFruitReshuffle(int row, int column, int nuevaFruta, string isLast) => Game.MoveCheck.addRegularFruitReshuffle(row, column, nuevaFruta, isLast);
    public static string ReshuffleColour(int code) => MoveCheck.ReshuffleColour(code);
    public void match_Restriction() => Game.MoveCheck.match_Restriction();

    public const string AnimateAsFaAsWantName = TutorialSteps.AnimateAsFaAsWantName;
    internal IEnumerator TutorialStepsAfterMove() => Game.TutorialSteps.TutorialStepsAfterMove();
    internal SceneObject? TutorialPanel(string name) => Game.TutorialSteps.TutorialPanel(name);

    public const string DecrementMovesName = TurnEnd.DecrementMovesName;
    public Routine? dm_routine => Game.TurnEnd.dm_routine;
    public string winOrLose => Game.TurnEnd.winOrLose;
    public string firstTimeShowGO => Game.TurnEnd.firstTimeShowGO;
    public string decrementMovesDone => Game.TurnEnd.decrementMovesDone;
    /// <summary>
    /// Read before chocolate spreads and reset only as the move count closes, so one destroyed
    /// piece holds back that move's spread.
    /// </summary>
    public string chocoDestroyed => Game.TurnEnd.chocoDestroyed;
    public string takeAwayLive => Game.TurnEnd.takeAwayLive;
    public string usingExtraMoves => Game.TurnEnd.usingExtraMoves;
    public string Used5ExtraMoves => Game.TurnEnd.Used5ExtraMoves;
    /// <summary>
    /// Start the count here, not through decrementMoves: this stops a count still running and
    /// records the new one in dm_routine.
    /// </summary>
    public void Call_decrementMoves(string turno) => Game.TurnEnd.Call_decrementMoves(turno);
    public IEnumerator decrementMoves(string turno) => Game.TurnEnd.decrementMoves(turno);
    /// <summary>
    /// Take the bonus before a win raises nivel: 99 with highest 99 pays 50, but after the step 100
    /// with 100 would pay 30.
    /// </summary>
    public static int CoinBonus(int nivel, int nivelHighest) => TurnEnd.CoinBonus(nivel, nivelHighest);
    /// <summary>
    /// A new snapshot per call; board tallies in it are only as fresh as the last recount, so
    /// recount first.
    /// </summary>
    public GoalCounters TakeGoalCounters() => Game.TurnEnd.TakeGoalCounters();
    public const string IsVoiceTalkingNOName = TurnEnd.IsVoiceTalkingNOName;
    public const float VoiceGap = TurnEnd.VoiceGap;
    public const string UploadNewHighLevelEverybodyName = TurnEnd.UploadNewHighLevelEverybodyName;
    public SceneObject? menuButtonDisabled => Game.TurnEnd.menuButtonDisabled;
    public const string HandleMatchesBonusPointsName = TurnEnd.HandleMatchesBonusPointsName;
    public string fromLoseVs => Game.TurnEnd.fromLoseVs;
    public static string CharacterTitle(string? personaje) => TurnEnd.CharacterTitle(personaje);
    public const string LowerVolumeOfOriskaMusicName = TurnEnd.LowerVolumeOfOriskaMusicName;
}
