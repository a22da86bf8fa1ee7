namespace NukoFarm.Game.Tests.Support;

/// <summary>A level's goal tallies brought to a count as landed goal pieces bring them there.</summary>
internal static class GoalTallies
{
    public static void CollectUpTo(NukoGame game, string slot, int count)
    {
        var tallies = game.OrderTallies;
        int Tally() => slot == "second" ? tallies.ordersCompleted2 : slot == "third" ? tallies.ordersCompleted3 : tallies.ordersCompleted;
        if (Tally() > count) throw new InvalidOperationException($"the {slot} tally already stands at {Tally()}, above {count}");
        while (Tally() < count) tallies.CountCollected(slot);
    }

    /// <summary>All three tallies from nothing to the counts given.</summary>
    public static void Stand(NukoGame game, int first, int second, int third)
    {
        game.OrderTallies.ForgetTallies();
        CollectUpTo(game, "first", first);
        CollectUpTo(game, "second", second);
        CollectUpTo(game, "third", third);
    }
}
