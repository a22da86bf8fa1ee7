namespace NukoFarm.Game.Levels.Goals;

/// <summary>What the end of a turn decides from the goal.</summary>
public enum GoalVerdict
{
    /// <summary>Play goes on.</summary>
    Undecided,
    Win,
    Lose,
    /// <summary>A versus game whose moves ran out with equal counts: two more moves decide.</summary>
    VersusTie,
}

/// <summary>
/// The goal rules the end of a turn applies after each settled move: whether the goal is met, and what the
/// level comes to when it is not and the moves are gone.
/// </summary>
public static class GoalCheck
{
    /// <summary>The moves a versus game gets back when its moves ran out with equal counts.</summary>
    public const int TieBreakerMoves = 2;

    /// <summary>What must be counted afresh on the board before <see cref="IsMet"/> is asked.</summary>
    public static GoalRecount RecountsFor(GoalRecord goal) => goal.targetStyle switch
    {
        TargetStyles.Sand => GoalRecount.Lawn,
        TargetStyles.Orders => OrderKinds.Find(goal.orderItems)?.Recount ?? GoalRecount.None,
        _ => GoalRecount.None,
    };

    /// <summary>Whether a solo goal is reached. A versus goal is never "met": it is decided between the sides.</summary>
    public static bool IsMet(GoalRecord goal, GoalCounters counters) => goal.targetStyle switch
    {
        TargetStyles.Points => counters.Score >= goal.targetScore,
        TargetStyles.Orders => OrderKinds.Find(goal.orderItems) is { } kind
            ? kind.IsMet(goal, counters)
            : counters.OrdersCompleted >= goal.targetOrders,
        TargetStyles.Sand => counters.NumberOfActualSand <= 0,
        TargetStyles.BugsDown => counters.BugsGone >= goal.bugsNeeded,
        _ => false,
    };

    /// <summary>
    /// The verdict after a settled move. <paramref name="turno"/> is the side that just moved ("player" or "opp");
    /// only versus goals look at it.
    /// </summary>
    public static GoalVerdict AtEndOfTurn(GoalRecord goal, GoalCounters counters, int movesLeft, int nivel, string turno)
    {
        var outOfMoves = movesLeft <= 0;
        switch (goal.targetStyle)
        {
            case TargetStyles.Points:
                if (IsMet(goal, counters)) return GoalVerdict.Win;
                // The first levels teach the game: running out of moves still wins them.
                return outOfMoves ? (nivel is >= 1 and <= 6 ? GoalVerdict.Win : GoalVerdict.Lose) : GoalVerdict.Undecided;
            case TargetStyles.Orders:
                if (IsMet(goal, counters)) return GoalVerdict.Win;
                return outOfMoves ? (nivel is >= 2 and <= 6 ? GoalVerdict.Win : GoalVerdict.Lose) : GoalVerdict.Undecided;
            case TargetStyles.Sand:
            case TargetStyles.BugsDown:
                if (IsMet(goal, counters)) return GoalVerdict.Win;
                return outOfMoves ? GoalVerdict.Lose : GoalVerdict.Undecided;
            case TargetStyles.Versus:
                return VersusVerdict(goal, counters, outOfMoves, turno);
            default:
                return GoalVerdict.Undecided;
        }
    }

    /// <summary>The text of <c>winOrLose</c> for a verdict; a tie leaves the level undecided.</summary>
    public static string WinOrLose(this GoalVerdict verdict) => verdict switch
    {
        GoalVerdict.Win => "win",
        GoalVerdict.Lose => "lose",
        _ => "none",
    };

    private static GoalVerdict VersusVerdict(GoalRecord goal, GoalCounters counters, bool outOfMoves, string turno)
    {
        if (!outOfMoves)
        {
            var playerMoved = turno == "player";
            var count = playerMoved ? counters.OrdersCompltdVs : counters.OrdersCompltdVsOpp;
            if (count < goal.targetOrders) return GoalVerdict.Undecided;
            return playerMoved ? GoalVerdict.Win : GoalVerdict.Lose;
        }
        if (counters.OrdersCompltdVs > counters.OrdersCompltdVsOpp) return GoalVerdict.Win;
        if (counters.OrdersCompltdVs < counters.OrdersCompltdVsOpp) return GoalVerdict.Lose;
        return GoalVerdict.VersusTie;
    }
}
