using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.Resolution;

// The two ways into move resolution. At most one resolution run and one settle check exist at a time, and
// every start stops the one that is running: the last start wins. Starting resolution also stops a settle
// check that is waiting, so that it cannot wake up later on a board another run is resolving.
public sealed partial class MoveResolution
{
    /// <summary>The running resolution routine; set only by <see cref="Call_handleMatches"/>.</summary>
    public Routine? hm_routine { get; private set; }
    /// <summary>The rigs that let a run go on as if no resolution were running.</summary>
    public void ForgetResolutionRoutine() => hm_routine = null;

    /// <summary>The running settle check; set only by <see cref="Call_handleM_MakeSureNoMatches"/>.</summary>
    public Routine? hmMSNM_routine { get; private set; }

    public const string HandleMatchesName = "handleMatches";

    public const string MakeSureNoMatchesName = "handleMatches_MakeSureNoMatches";

    public const string PreCambioTurnoName = "Pre_cambioTurno";
    /// <summary>Stops the running resolution and settle check, then starts a new resolution run; its first step runs at once.</summary>
    public void Call_handleMatches()
    {
        var routines = Game.Engine.Routines;
        routines.Stop(hmMSNM_routine);
        routines.Stop(hm_routine);
        hm_routine = routines.Start(VC, HandleMatchesName, handleMatches());
    }
    /// <summary>Stops the running resolution and settle check, then starts the settle check for the side that moved.</summary>
    public void Call_handleM_MakeSureNoMatches(string turno)
    {
        var routines = Game.Engine.Routines;
        routines.Stop(hm_routine);
        routines.Stop(hmMSNM_routine);
        hmMSNM_routine = routines.Start(VC, MakeSureNoMatchesName, handleMatches_MakeSureNoMatches(turno));
    }
    /// <summary>
    /// Starts the end-of-turn chain for the side whose move is resolved. The missed online turns start it
    /// the same way.
    /// </summary>
    public void StartPre_cambioTurno(string turno)
    {
        IEnumerator? chain = null;
        VC.Pre_cambioTurno(turno, ref chain);
        Game.Log.Info("end of move: Pre_cambioTurno(" + turno + ")");
        if (chain is null)
        {
            Game.Log.Info("end of move: no turn change to run; the board stays settled");
            return;
        }
        Game.Engine.Routines.Start(VC, PreCambioTurnoName, chain);
    }
}
