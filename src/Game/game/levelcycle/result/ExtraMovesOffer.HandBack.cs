using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Cycle.Result;

// A lost versus game continued with extra moves hands the turn back to the player: the turn signs swing,
// the lawn of a sand contest grows back, the board settles with the versus refill, a move is checked for,
// and only then does the input reopen.
public sealed partial class ExtraMovesOffer
{
    private static readonly WaitSeconds HandOverPowerPause = new(0.7f);

    public IEnumerator changeToPlayer()
    {
        var senra = Game.SenraFunc;
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;

        Game.PowerOwnership.MarkersToTurn();
        vc2.vsTurno = "player";
        inicio.HideTurnTimerCircles();
        inicio.StartShowTurno(inicio.turnoSign);
        inicio.StartHideTurno(inicio.turnoSignOpp);
        inicio.StartShowTurno(inicio.turnoSignPt);
        inicio.StartHideTurno(inicio.turnoSignOppPt);

        if (senra.reFillSandVs() == "y")
        {
            IEnumerator? refill = null;
            Vc.AddGrassVersus(ref refill);
            if (refill is not null) Game.Engine.Routines.Start(Vc, "AddGrassVersus", refill);
            else Game.Log.Warn("changeToPlayer: the lawn is low but the game has no versus lawn refill");
        }

        Vc.semaforo("r");
        yield return Vc.delay03f;
        Game.SoundManager.au_BallonGone.Play();

        if (senra.stripOrPotionMatchVs() == "y")
        {
            Vc.semaforo("r");
            yield return HandOverPowerPause;
        }

        Game.Engine.Routines.Start(Vc, ViewController.NullFillableVsName, Vc.NullFillableVs());
        if (vc2.HM_Null_DoneVs != "y") yield return Wait.Until(() => vc2.HM_Null_DoneVs == "y");

        inicio.FindPossibleMatches();
        Game.MoveResolution.NoteMoveSettled();
        Game.MoveResolution.EndHandOverRefill();
        Game.MoveResolution.OpenTouchGate();
    }
}
