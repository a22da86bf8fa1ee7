using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Play.EndOfTurn;

// The closing of a resolved move, the first two routines of the end-of-turn chain. Pre_cambioTurno reviews
// drops that are still possible and lets ladybugs walk out at the bottom; cambioTurno explodes a finished
// watermelon, re-tiles soil, restarts the swing of water bombs about to burst and starts the move count,
// then clears the flags of the finished move. Either may send the board back to resolution instead, after
// which the settle check starts the chain again.
public sealed partial class TurnChange(NukoGame game) : GameOwner(game)
{
    public const string CambioTurnoName = "cambioTurno";
    public const string AnimateActivatedFruitName = "animateActivatedFruit";
    public const string AnimateCherryBombFULLName = "animateCherryBombFULL";
    public const string AnimateMelonExplosionName = "animateMelonExplosion";

    /// <summary>How far the chain got; only recorded, nothing waits on them.</summary>
    public string Pre_cambioTurnoStarted = "n", Pre_cambioTurnoDone = "n", cambioTurnoStarted = "n", cambioTurnoDone = "n";
    /// <summary>Besides <see cref="ViewController.reviewDropAfter"/>, ask for a drop review; nothing in the game sets them.</summary>
    public string bflyMoved = "n", fixingInactivity = "n";
    /// <summary>Flags of one move, cleared as its turn closes.</summary>
    public string bombElegible { get; private set; } = "n";
    public string wasTNT_used_Move { get; private set; } = "n";

    /// <summary>A new run of the chain after a move that went back to resolution: no mark reached yet.</summary>
    public void ClearChainMarks() => Pre_cambioTurnoStarted = Pre_cambioTurnoDone = cambioTurnoStarted = cambioTurnoDone = "n";

    /// <summary>A double tap's match runs the chain again: its two end marks go back to "n".</summary>
    public void ClearChainDoneMarks() => Pre_cambioTurnoDone = cambioTurnoDone = "n";

    /// <summary>A token was used in this move; the end-of-move rewards read it.</summary>
    public void MarkTokenUsedInMove() => wasTNT_used_Move = "y";

    public void ForgetTokenUsedInMove() => wasTNT_used_Move = "n";

    private static readonly WaitSeconds BugExitPause = new(0.05f);
    private static readonly WaitSeconds ThreeMovesPrizeFlight = new(0.5f);

    /// <summary>The first routine of the chain: drop review, bugs leaving, then the turn change.</summary>
    public IEnumerator Pre_cambioTurno(string turno)
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        ViewController.semaforo("r");
        Game.Indicators.Light(21);
        Pre_cambioTurnoStarted = "y";
        Game.Engine.Routines.Stop(ViewController, AnimateActivatedFruitName);
        vc2.destroyGreenIce = "y";
        Game.MoveResolution.ForgetWaterDropReview();

        if (ViewController.reviewDropAfter == "y" || bflyMoved == "y" || fixingInactivity == "y")
        {
            bflyMoved = fixingInactivity = "n"; Game.MoveResolution.ForgetPiecesLeft();
            board.IsCollapseDoneAfter = false;
            board.ReviewIfCanDropMoreAfter();
            Game.Indicators.DropReviewStarts();
            if (!board.IsCollapseDoneAfter) yield return Wait.Until(() => board.IsCollapseDoneAfter);
            Game.Indicators.Label(13, StepIndicators.Green);
            if (board.ghostOrNull != "null")
            {
                Game.Indicators.Hide(18, 30);
                Game.Engine.Routines.Start(ViewController, ViewController.PreCambioTurnoName, Pre_cambioTurno(turno));
            }
            else
            {
                Game.MoveResolution.AskWaterDropReview();
                ViewController.Call_handleMatches();
            }
            Pre_cambioTurnoDone = "y";
            yield break;
        }

        Game.Indicators.DropReviewPassed();
        if (ViewController.targetStyle == "bugsDown")
        {
            ViewController.bugIsGoneIndicator = "n";
            for (int row = Constants.Rows - 1; row >= 0; row--)
                for (int column = Constants.Columns - 1; column >= 0; column--)
                    LetBugLeave(row, column);
            yield return BugExitPause;
        }

        if (ViewController.bugIsGoneIndicator == "y")
        {
            ViewController.bugIsGoneIndicator = "n";
            Game.MoveResolution.NotePiecesLeft();
            Game.MoveResolution.ResolveAfterBugsGone();
            yield return BugExitPause;
            ViewController.Call_handleMatches();
            Pre_cambioTurnoDone = "y";
            yield break;
        }

        Game.Indicators.Light(19);
        yield return BugExitPause;
        Game.Indicators.Light(18);
        if (ViewController.FinalDelNivel != "yes") Game.Engine.Routines.Start(ViewController, CambioTurnoName, cambioTurno(turno));
        Pre_cambioTurnoDone = "y";
    }

    /// <summary>
    /// A cell is an exit when it is no portal entry and stands on the bottom row, or above a hole in rows 1
    /// and 2, or above a hole with neither lower diagonal being a cell.
    /// </summary>
    public bool IsBugExit(int row, int column)
    {
        if (Game.Utilities.sugarPortal[row, column] == "portalEntryFloor") return false;
        if (row == 0) return true;
        if (ViewController.tilesyn[row - 1, column] != "n") return false;
        if (row is 1 or 2) return true;
        bool leftIsCell = column >= 1 && ViewController.tilesyn[row - 1, column - 1] == "y";
        bool rightIsCell = column <= Constants.Columns - 2 && ViewController.tilesyn[row - 1, column + 1] == "y";
        return !leftIsCell && !rightIsCell;
    }

    private void LetBugLeave(int row, int column)
    {
        if (Game.Utilities.tilesyn[row, column] != "y" || Game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return;
        if (!ShapeKinds.Is(s.PowerType, "LadyBug1", "LadyBug2", "bee", "LadyBugIsGone", "BeeIsGone") || !IsBugExit(row, column)) return;
        if (s.PowerType is "LadyBug1" or "LadyBug2") s.PowerType = "LadyBugIsGone";
        else if (s.PowerType == "bee") s.PowerType = "BeeIsGone";
        Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        ViewController.bugIsGoneIndicator = "y";
        ViewController.semaforo("r");
    }

    /// <summary>The second routine of the chain: a finished melon, soil, water bombs, then the move count and the resets.</summary>
    public IEnumerator cambioTurno(string turno)
    {
        var vc2 = Game.ViewController2;
        ViewController.semaforo("r");
        Game.Indicators.Light(24);
        cambioTurnoStarted = "y";

        bool exploded = vc2.isMelonPresent && ExplodeFinishedMelon();
        if (vc2.isTierraPresent == "y") Game.SenraFunc.reOrderTierra();
        // The explosion goes back to resolution itself, and the chain starts again from the settle check.
        if (exploded) yield break;

        cambioTurnoStarted = "y";
        ViewController.StopBombPulses();
        ViewController.preAnimateBomb00();
        Game.BoosterUse.DisarmAll();

        if (ViewController.targetStyle == "bugsDown") yield return ViewController.delay01f;
        else if (vc2._3XtraGiven == "y") yield return ThreeMovesPrizeFlight;

        Game.Indicators.Light(23);
        ViewController.Call_decrementMoves(turno);

        Game.MoveResolution.EndPowerPause(); Game.MoveResolution.EndPotionStripedPause(); Game.BoardGravity.EndPotionSweep();
        var board = Game.FruitsArray;
        board.comboType = "none";
        board.sunJustCreated = board.sunJustCreatedDplz = board.wasSunUsed = "n";
        bombElegible = "n";
        ViewController.honeyRiverMatches = "unDone";
        cambioTurnoDone = "y";
        Game.WaterBombs.ForgetBursts();
        board.HoneyJarExplotoIndicator = 0;
        board.burstJarAmounts.Clear();
        Game.WaterBombs.ForgetWentOff();
        Game.MoveResolution.ForgetBoardEventPasses();
        wasTNT_used_Move = "n";

        if (Game.Inicio.bombCounter >= 5 && vc2.cherryWentOut == "n" && vc2.cherryWentOutImpressive == "n" && ViewController.cherryMeterON == "n")
        {
            ViewController.AppendDebugComment("  =>[" + ViewController.nivel + "](" + ViewController.movesLeft + ") bombCounter(" + Game.Inicio.bombCounter + ") cherryBomb created from CambioTurno->BombFULL()");
            IEnumerator? award = null;
            ViewController.animateCherryBombFULL(ref award);
            if (award is not null) Game.Engine.Routines.Start(ViewController, AnimateCherryBombFULLName, award);
        }
        Game.Indicators.Light(22);
    }

    /// <summary>
    /// The first watermelon, from the bottom and then the left, whose four quarters are all at zero is
    /// redrawn and explodes. False when none is finished, or when the level has no melon explosion to run.
    /// </summary>
    private bool ExplodeFinishedMelon()
    {
        for (int row = 1; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns - 1; column++)
            {
                if (!(QuarterIs(row, column, "W_A0") && QuarterIs(row - 1, column, "W_B0")
                    && QuarterIs(row, column + 1, "W_C0") && QuarterIs(row - 1, column + 1, "W_D0")))
                    continue;
                IEnumerator? explosion = null;
                ViewController.animateMelonExplosion(row, column, ref explosion);
                if (explosion is null)
                {
                    Game.Log.Error($"cambioTurno: the melon on {row},{column} is finished but nothing explodes it; the turn goes on");
                    return false;
                }
                ViewController.melonColors(row, column, "zero");
                Game.Engine.Routines.Start(ViewController, AnimateMelonExplosionName, explosion);
                // Only an explosion that got under way holds the turn; one refused at its start lets it go on.
                return Game.ViewController2.isMelonExplosionHappening;
            }
        return false;
    }

    private bool QuarterIs(int row, int column, string quarter) =>
        Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color == quarter;
}
