using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The closing of a resolved move, the first two routines of the end-of-turn chain. Pre_cambioTurno reviews
// drops that are still possible and lets ladybugs walk out at the bottom; cambioTurno explodes a finished
// watermelon, re-tiles soil, restarts the swing of water bombs about to burst and starts the move count,
// then clears the flags of the finished move. Either may send the board back to resolution instead, after
// which the settle check starts the chain again.
public sealed partial class ViewController
{
    public const string CambioTurnoName = "cambioTurno";
    public const string AnimateActivatedFruitName = "animateActivatedFruit";
    public const string AnimateCherryBombFULLName = "animateCherryBombFULL";
    public const string AnimateMelonExplosionName = "animateMelonExplosion";

    /// <summary>How far the chain got; only recorded, nothing waits on them.</summary>
    public string Pre_cambioTurnoStarted = "n", Pre_cambioTurnoDone = "n", cambioTurnoStarted = "n", cambioTurnoDone = "n";
    /// <summary>Besides <see cref="reviewDropAfter"/>, ask for a drop review; nothing in the game sets them.</summary>
    public string bflyMoved = "n", fixingInactivity = "n";
    /// <summary>"y" while the booster panel of the chocolate apple is open.</summary>
    public string isChocoAppl_Panel_ON = "n";
    /// <summary>Flags of one move, cleared as its turn closes.</summary>
    public string bombElegible = "n";
    public string wasTNT_used_Move = "n";
    /// <summary>"y" while the cherry-bomb meter's award plays.</summary>
    public string cherryMeterON = "n";

    private static readonly WaitSeconds BugExitPause = new(0.05f);
    private static readonly WaitSeconds ThreeMovesPrizeFlight = new(0.5f);

    public partial void Pre_cambioTurno(string turno, ref IEnumerator? routine) => routine = Pre_cambioTurno(turno);

    /// <summary>The first routine of the chain: drop review, bugs leaving, then the turn change.</summary>
    public IEnumerator Pre_cambioTurno(string turno)
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        semaforo("r");
        Game.Indicators.Light(21);
        Pre_cambioTurnoStarted = "y";
        Game.Engine.Routines.Stop(this, AnimateActivatedFruitName);
        vc2.destroyGreenIce = "y";
        Game.MoveResolution.SetWaterDropReview("n");

        if (reviewDropAfter == "y" || bflyMoved == "y" || fixingInactivity == "y")
        {
            bflyMoved = fixingInactivity = "n"; Game.MoveResolution.SetReviewDropAfter("n");
            board.IsCollapseDoneAfter = false;
            board.ReviewIfCanDropMoreAfter();
            Game.Indicators.DropReviewStarts();
            if (!board.IsCollapseDoneAfter) yield return Wait.Until(() => board.IsCollapseDoneAfter);
            Game.Indicators.Label(13, StepIndicators.Green);
            if (board.ghostOrNull != "null")
            {
                Game.Indicators.Hide(18, 30);
                Game.Engine.Routines.Start(this, PreCambioTurnoName, Pre_cambioTurno(turno));
            }
            else
            {
                Game.MoveResolution.SetWaterDropReview("y");
                Call_handleMatches();
            }
            Pre_cambioTurnoDone = "y";
            yield break;
        }

        Game.Indicators.DropReviewPassed();
        if (targetStyle == "bugsDown")
        {
            bugIsGoneIndicator = "n";
            for (int row = Constants.Rows - 1; row >= 0; row--)
                for (int column = Constants.Columns - 1; column >= 0; column--)
                    LetBugLeave(row, column);
            yield return BugExitPause;
        }

        if (bugIsGoneIndicator == "y")
        {
            bugIsGoneIndicator = "n";
            Game.MoveResolution.SetReviewDropAfter("y");
            Game.MoveResolution.SetHMForBugsGone(true);
            yield return BugExitPause;
            Call_handleMatches();
            Pre_cambioTurnoDone = "y";
            yield break;
        }

        Game.Indicators.Light(19);
        yield return BugExitPause;
        Game.Indicators.Light(18);
        if (FinalDelNivel != "yes") Game.Engine.Routines.Start(this, CambioTurnoName, cambioTurno(turno));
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
        if (tilesyn[row - 1, column] != "n") return false;
        if (row is 1 or 2) return true;
        bool leftIsCell = column >= 1 && tilesyn[row - 1, column - 1] == "y";
        bool rightIsCell = column <= Constants.Columns - 2 && tilesyn[row - 1, column + 1] == "y";
        return !leftIsCell && !rightIsCell;
    }

    private void LetBugLeave(int row, int column)
    {
        if (Game.Utilities.tilesyn[row, column] != "y" || Game.FruitsArray[row, column]?.GetComponent<Shape>() is not { } s) return;
        if (!ShapeKinds.Is(s.PowerType, "LadyBug1", "LadyBug2", "bee", "LadyBugIsGone", "BeeIsGone") || !IsBugExit(row, column)) return;
        if (s.PowerType is "LadyBug1" or "LadyBug2") s.PowerType = "LadyBugIsGone";
        else if (s.PowerType == "bee") s.PowerType = "BeeIsGone";
        state = TouchState.Animating;
        bugIsGoneIndicator = "y";
        semaforo("r");
    }

    /// <summary>The second routine of the chain: a finished melon, soil, water bombs, then the move count and the resets.</summary>
    public IEnumerator cambioTurno(string turno)
    {
        var vc2 = Game.ViewController2;
        semaforo("r");
        Game.Indicators.Light(24);
        cambioTurnoStarted = "y";

        bool exploded = vc2.isMelonPresent && ExplodeFinishedMelon();
        if (vc2.isTierraPresent == "y") Game.SenraFunc.reOrderTierra();
        // The explosion goes back to resolution itself, and the chain starts again from the settle check.
        if (exploded) yield break;

        cambioTurnoStarted = "y";
        StopBombPulses();
        preAnimateBomb00();
        isQV_Panel_ON = isCherry_Panel_ON = isChocoAppl_Panel_ON = "n";

        if (targetStyle == "bugsDown") yield return delay01f;
        else if (vc2._3XtraGiven == "y") yield return ThreeMovesPrizeFlight;

        Game.Indicators.Light(23);
        Call_decrementMoves(turno);

        Game.MoveResolution.SetPausePowers("n"); Game.MoveResolution.SetPausePotionStriped("n"); Game.BoardGravity.SetIsPotionStripedON("n");
        var board = Game.FruitsArray;
        board.comboType = "none";
        board.sunJustCreated = board.sunJustCreatedDplz = board.wasSunUsed = "n";
        bombElegible = "n";
        honeyRiverMatches = "unDone";
        cambioTurnoDone = "y";
        WaterDropExplotoIndicator = 0;
        board.HoneyJarExplotoIndicator = 0;
        board.burstJarAmounts.Clear();
        bombaExploto = "n";
        Game.MoveResolution.SetHMForMielGone(false); Game.MoveResolution.SetHMForWaterBomb(false); Game.MoveResolution.SetHMForBugsGone(false);
        wasTNT_used_Move = "n";

        if (Game.Inicio.bombCounter >= 5 && vc2.cherryWentOut == "n" && vc2.cherryWentOutImpressive == "n" && cherryMeterON == "n")
        {
            AppendDebugComment("  =>[" + nivel + "](" + movesLeft + ") bombCounter(" + Game.Inicio.bombCounter + ") cherryBomb created from CambioTurno->BombFULL()");
            IEnumerator? award = null;
            animateCherryBombFULL(ref award);
            if (award is not null) Game.Engine.Routines.Start(this, AnimateCherryBombFULLName, award);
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
                animateMelonExplosion(row, column, ref explosion);
                if (explosion is null)
                {
                    Game.Log.Error($"cambioTurno: the melon on {row},{column} is finished but nothing explodes it; the turn goes on");
                    return false;
                }
                melonColors(row, column, "zero");
                Game.Engine.Routines.Start(this, AnimateMelonExplosionName, explosion);
                // Only an explosion that got under way holds the turn; one refused at its start lets it go on.
                return Game.ViewController2.isMelonExplosionHappening;
            }
        return false;
    }

    private bool QuarterIs(int row, int column, string quarter) =>
        Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color == quarter;
}
