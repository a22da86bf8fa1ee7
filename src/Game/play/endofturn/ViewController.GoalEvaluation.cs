using System.Collections;
using System.Numerics;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The three evaluation blocks of the move count, run in this order: points, orders and bugs; sand; versus.
// A level's goal style selects at most one of them; the others do nothing. Each block weighs the board with
// the goal rules, does the work of a move that decided nothing (chocolate spreading, the colour recount of
// the free-move editions), applies the free-move loss rule and runs its result sequence.
public sealed partial class ViewController
{
    /// <summary>The tie-breaker panel of a versus game; it stands on the board while it is right of x −16.</summary>
    public SceneObject? tiebreakerVs;

    private static readonly string[] BlockOneStyles = [TargetStyles.Points, TargetStyles.Orders, "balloonsUp", TargetStyles.BugsDown];

    private bool FreeMoveEdition => Game.FruitsArray.Restrict_Match == "off";

    /// <summary>Block 1: "points", "orders", "balloonsUp" and "bugsDown".</summary>
    private IEnumerator EvaluatePointsOrdersBugs(string turno, int give50Coins)
    {
        if (!BlockOneStyles.Contains(targetStyle)) yield break;
        var goal = ReadGoal();
        Recount(GoalCheck.RecountsFor(goal));
        winOrLose = GoalCheck.AtEndOfTurn(goal, TakeGoalCounters(), movesLeft, nivel, turno).WinOrLose();

        if (winOrLose == "none") yield return UndecidedMoveWork(RecountsColoursBlockOneThree());
        ApplyFreeMoveLossRule();
        if (winOrLose == "win" && firstTimeShowGO == "y") yield return LevelWon(turno, give50Coins);
        if (winOrLose == "lose" && firstTimeShowGO == "y") yield return LevelLost();
    }

    /// <summary>Block 2: "sand", won the moment the last lawn layer goes.</summary>
    private IEnumerator EvaluateSand(int give50Coins)
    {
        if (targetStyle != TargetStyles.Sand) yield break;
        RecountLawn();
        updateLabels();
        if (GoalCheck.IsMet(ReadGoal(), TakeGoalCounters())) winOrLose = "win";

        if (winOrLose != "win") yield return UndecidedMoveWork(nivel is 77 or 251 || Game.Inicio.flowerInLevel == "y");
        ApplyFreeMoveLossRule();
        if (winOrLose == "win")
        {
            yield return LawnWon(give50Coins);
        }
        else if (movesLeft < 1 || (FreeMoveEdition && atLeast3FruitsToMatch != "y"))
        {
            winOrLose = "lose";
            yield return LevelLost();
        }
    }

    /// <summary>Block 3: "versus", decided between the two sides' counters.</summary>
    private IEnumerator EvaluateVersus(string turno, int give50Coins)
    {
        if (targetStyle != TargetStyles.Versus) yield break;
        var verdict = GoalCheck.AtEndOfTurn(ReadGoal(), TakeGoalCounters(), movesLeft, nivel, turno);
        bool outOfMoves = movesLeft < 1;
        if (verdict == GoalVerdict.VersusTie)
        {
            Game.MoveResolution.GiveTieBreakerMoves(GoalCheck.TieBreakerMoves);
            winOrLose = "none";
            updateLabels();
            Game.Engine.Routines.Start(this, ShowTieBreaker());
        }
        else
        {
            winOrLose = verdict.WinOrLose();
            if (outOfMoves && winOrLose != "none") ParkTieBreaker();
            if (outOfMoves && winOrLose == "win") LevelGemForVersusWin();
        }

        if (winOrLose == "none") yield return UndecidedMoveWork(RecountsColoursBlockOneThree());
        ApplyFreeMoveLossRule();
        if (winOrLose is "win" or "lose") PrepareGameOverModel();
        yield return VersusResults(turno, give50Coins);
    }

    private bool RecountsColoursBlockOneThree() => nivel == 95 || Game.Inicio.flowerInLevel == "y";

    /// <summary>
    /// In the free-move editions a move that leaves no colour with three pieces ends the level, with no
    /// extra moves offered; a goal the move reached stays reached.
    /// </summary>
    private void ApplyFreeMoveLossRule()
    {
        if (!FreeMoveEdition || winOrLose != "none" || atLeast3FruitsToMatch == "y") return;
        winOrLose = "lose";
        Used5ExtraMoves = "y";
    }

    /// <summary>A move that decided nothing: chocolate spreads; in the free-move editions the colours are recounted where the level asks.</summary>
    private IEnumerator UndecidedMoveWork(bool recountColoursWithoutChocolate)
    {
        if (ChocoPresent)
        {
            if (chocoDestroyed == "n") LetChocolateSpread();
            yield return delay01f;
            if (FreeMoveEdition) CountFruitsToMatch();
        }
        else if (FreeMoveEdition && recountColoursWithoutChocolate)
        {
            CountFruitsToMatch();
        }
    }

    /// <summary>Counts afresh on the board what the goal's check reads.</summary>
    private void Recount(GoalRecount recount)
    {
        var inicio = Game.Inicio;
        if (recount.HasFlag(GoalRecount.Lawn)) RecountLawn();
        if (recount.HasFlag(GoalRecount.Baskets)) inicio.CountCanastosOnBoard();
        if (recount.HasFlag(GoalRecount.Boxes)) inicio.CountCupcakesOnBoard();
        if (recount.HasFlag(GoalRecount.WaffleBoxes)) inicio.CountWafflesOnBoard();
        if (recount.HasFlag(GoalRecount.Moons)) RecountMoons();
    }

    /// <summary>What the board and the blasts have counted, as the goal rules read it.</summary>
    public GoalCounters TakeGoalCounters()
    {
        var inicio = Game.Inicio;
        return new GoalCounters
        {
            Score = score,
            OrdersCompleted = ordersCompleted,
            OrdersCompleted2 = ordersCompleted2,
            OrdersCompleted3 = ordersCompleted3,
            MielCollected = mielCollected,
            NumberOfActualSand = numberOfActualSand,
            BugsGone = Game.FruitsArray.bugsGone,
            MoonsOnBoard = Game.SugarManager.moonsOnBoard,
            AmountOfCanastos = inicio.amountOfCanastos,
            AmountOfCupcakes = inicio.amountOfCupcakes,
            AmountOfWaffles = inicio.amountOfWaffles,
            OrdersCompltdVs = ordersCompltdVs,
            OrdersCompltdVsOpp = ordersCompltdVsOpp,
        };
    }

    private bool TieBreakerOnBoard => tiebreakerVs is { IsDestroyed: false } panel && panel.Transform.Position.X > -16f;

    private void ParkTieBreaker()
    {
        if (TieBreakerOnBoard) MovePanel(tiebreakerVs, new Vector3(-18.4f, -1f, camZpos + 8f), 0.1f);
    }

    /// <summary>Equal counters with the moves gone: the tie-breaker panel goes below the board for the two deciding moves.</summary>
    private IEnumerator ShowTieBreaker()
    {
        yield return delay01f;
        if (tiebreakerVs is { IsDestroyed: false } panel)
        {
            // The parking of the info panels hides it at every start; a tie must be seen.
            panel.SetActive(true);
            yield return MoveOverSeconds(1f, new Vector3(xPosFruits[4], yPosFruits[0] - 0.4f, camZpos + 8f), panel);
        }
    }

    private void RecountLawn() => Game.SugarManager.CountSugarOnBoard();
}
