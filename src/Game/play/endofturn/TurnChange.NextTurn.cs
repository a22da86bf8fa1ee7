using NukoFarm.Game.Versus.Tester;
using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.EndOfTurn;

// The next turn of a level still undecided. Where a swap must match, the move check runs (it reopens the
// input, or reshuffles a board without moves); in versus the turn is first handed to the other side, the
// board is prepared for it and, against the computer, the opponent's move is started. Where moves are free
// the input reopens at once with the hint countdown, and a versus game hands its turn over the same way.
public sealed partial class TurnChange
{
    public const string NullFillableVsName = "NullFillableVs";
    public const string OppTurnToMoveName = "OppTurnToMove";

    private static readonly WaitSeconds PowerMatchPause = new(0.7f);

    internal IEnumerator NextTurn(string turno)
    {
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        ViewController.lookIfMelonsPresent();
        if (Game.LevelGems.RollDue()) ViewController.RollLevelGem();
        ViewController.UpdateMagicBar();
        Game.LevelGems.TurnEnded();

        bool firstMove = ViewController.initialMoves == ViewController.movesLeft + 1;
        bool versus = ViewController.targetStyle == "versus";
        if (Game.FruitsArray.Restrict_Match == "on")
        {
            if (!versus && ViewController.nivel is 2 or 3 or 4 or 6 && vc2.showPartII_Howto == "y" && firstMove)
            {
                ScriptedHint();
                ViewController.SetTouchState(TouchState.None);
            }
            else
            {
                Game.MoveCheck.ResetReshuffles();
                if (versus) yield return VersusHandOver(turno);
                else inicio.FindPossibleMatches();
                StartFruitsInPositionRepair();
            }
        }
        else if (versus)
        {
            Game.MoveCheck.ResetReshuffles();
            yield return VersusHandOver(turno);
            StartFruitsInPositionRepair();
        }
        else
        {
            ViewController.SetTouchState(TouchState.None);
            ViewController.startSuggestion = "y";
            ViewController.SuggestionTimeSec = ViewController.hintWait;
            if (ViewController.nivel == 1 && firstMove && vc2.showPartII_Howto == "y") ScriptedHint();
        }

        if (ViewController.movesLeft == 1 && ViewController.nivel <= 599) ViewController.OfferTokenToEndLevel();
    }

    private void ScriptedHint()
    {
        var board = Game.FruitsArray;
        Game.Inicio.FindSuggestionPart2Nuko(board[1, 4], board[2, 4], board[1, 3]);
    }

    private void StartFruitsInPositionRepair()
    {
        if (Game.TesterAtWork(TesterCondition.PanelOpen)) return;
        var inicio = Game.Inicio;
        Game.Engine.Routines.Start(inicio, Inicio.MakeSureFruitsInPosDelayedName, inicio.makeSureFruitsInPosDelayed());
    }

    /// <summary>
    /// Hands the turn to the side that did not move: the turn signs swap, the lawn of a sand contest grows
    /// back, the board is prepared for the new side, and that side gets the move check or, for the computer,
    /// its move after a pause.
    /// </summary>
    private IEnumerator VersusHandOver(string turno)
    {
        var inicio = Game.Inicio;
        var vc2 = Game.ViewController2;
        var senra = Game.SenraFunc;
        bool online = senra.vsMode == "online";
        bool opponentMoved = turno != "player";
        Game.PowerOwnership.MarkersToTurn();
        if (online) Game.OnlineFallRelay.HandOver(localMoved: !opponentMoved);

        bool computerToMove = !opponentMoved && senra.vsMode is not ("friendDevice" or "online");
        float timin = 1f;
        if (opponentMoved) vc2.vsTurno = "player";

        inicio.HideTurnTimerCircles();
        if (opponentMoved)
        {
            inicio.StartShowTurno(inicio.turnoSign);
            inicio.StartShowTurno(inicio.turnoSignPt);
            inicio.StartHideTurno(inicio.turnoSignOpp);
            inicio.StartHideTurno(inicio.turnoSignOppPt);
        }
        else
        {
            inicio.StartShowTurno(inicio.turnoSignOpp);
            inicio.StartShowTurno(inicio.turnoSignOppPt);
            inicio.StartHideTurno(inicio.turnoSign);
            inicio.StartHideTurno(inicio.turnoSignPt);
        }
        // The other device grows its own lawn back in an online game.
        if (senra.reFillSandVs() == "y" && (opponentMoved || !online)) StartAddGrassVersus();

        ViewController.semaforo("r");
        yield return ViewController.delay03f;
        Game.SoundManager.au_BallonGone.Play();
        if (!opponentMoved) vc2.vsTurno = "opp";
        if (online) Game.OnlineFallRelay.OpenTurn();

        if (senra.stripOrPotionMatchVs() == "y")
        {
            ViewController.semaforo("r");
            yield return PowerMatchPause;
            if (computerToMove) timin = 0.3f;
        }

        Game.Engine.Routines.Start(ViewController, NullFillableVsName, NullFillableVs());
        if (!opponentMoved) ViewController.semaforo("r");
        if (vc2.HM_Null_DoneVs != "y") yield return Wait.Until(() => vc2.HM_Null_DoneVs == "y");

        if (computerToMove) Game.Engine.Routines.Start(ViewController, OppTurnToMoveName, OppTurnToMove(timin));
        else inicio.FindPossibleMatches();

        Game.MoveResolution.NoteMoveSettled();
        Game.MoveResolution.EndHandOverRefill();
        Game.MoveResolution.OpenTouchGate();
    }

    /// <summary>
    /// The board at the start of a versus turn: a power of the side to move already standing in a line is
    /// announced and resolved; else an empty cell that can still be filled is filled. Ends with
    /// <see cref="ViewController2.HM_Null_DoneVs"/> "y", at once when there is nothing to do.
    /// </summary>
    public IEnumerator NullFillableVs()
    {
        var vc2 = Game.ViewController2;
        var senra = Game.SenraFunc;
        var inicio = Game.Inicio;
        Game.Log.Info("NullFillable   Started");
        if (senra.stripOrPotionMatchVs() == "y")
        {
            Game.MoveResolution.ForgetMoveSettled();
            Game.SoundManager.au_StripedAppearBonus.Play();
            string text = Game.PublicData.Pick("Power Matched!", "Poder Agrupado!", "Poder Agrupado!") ?? "Power Matched!";
            WriteText(inicio.pwMadeMatch, text);
            WriteText(inicio.pwMadeMatchOpp, text);
            var label = vc2.vsTurno == "player" ? inicio.pwMadeMatch : inicio.pwMadeMatchOpp;
            Game.Engine.Routines.Start(ViewController, ViewController.TextPowerMadeMatch(label, new System.Numerics.Vector3(senra.textpwMatchPos_x, senra.textpwMatchPos_y, senra.textpwMatchPos_z)));
            ViewController.semaforo("r");
            yield return PowerMatchPause;
            senra.versusPowers();
            yield return ViewController.delay04f;
            Game.Engine.Routines.Start(senra, senra.strpOrPotMatchVsAnim1());
            yield return ViewController.delay1f;
            ViewController.semaforo("r");
            Game.MoveResolution.ResolveWithoutSwipe();
            Game.MoveResolution.StartHandOverRefill();
            ViewController.Call_handleMatches();
            yield break;
        }

        senra.versusPowers();
        if (ViewController.FindNullFillable() == "y")
        {
            Game.Log.Info("NullFillable   FindNullFillable:  y");
            Game.MoveResolution.ResolveWithoutSwipe();
            Game.MoveResolution.StartHandOverRefill();
            Game.MoveResolution.ForgetMoveSettled();
            ViewController.Call_handleMatches();
        }
        else
        {
            Game.MoveResolution.NoteMoveSettled();
        }
    }

    /// <summary>After <paramref name="timin"/> seconds the move check runs, which on the computer's turn starts its move.</summary>
    public IEnumerator OppTurnToMove(float timin)
    {
        yield return Wait.ForSeconds(timin);
        Game.Inicio.FindPossibleMatches();
    }

    private static void WriteText(NukoFarm.Platform.Scene.SceneObject? holder, string text)
    {
        if (holder?.GetComponent<NukoFarm.Platform.Scene.TextLabel>() is { } label) label.Text = text;
    }

    private void StartAddGrassVersus()
    {
        IEnumerator? refill = null;
        ViewController.AddGrassVersus(ref refill);
        if (refill is not null) Game.Engine.Routines.Start(ViewController, "AddGrassVersus", refill);
    }
}
