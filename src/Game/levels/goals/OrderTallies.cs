namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// The goal pieces collected so far in the level, one tally per slot of the goal; each landed flight counts
/// one, and the basket refill weighs them against the targets.
/// </summary>
public sealed class OrderTallies
{
    public OrderTallies(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public int ordersCompleted { get; private set; }
    public int ordersCompleted2 { get; private set; }
    public int ordersCompleted3 { get; private set; }

    /// <summary>A new level starts with nothing collected.</summary>
    public void ForgetTallies() => ordersCompleted = ordersCompleted2 = ordersCompleted3 = 0;

    /// <summary>One goal piece has landed in its slot: "alone" or "first", "second", "third"; any other slot counts nothing.</summary>
    public void CountCollected(string? slot)
    {
        switch (slot)
        {
            case "alone" or "first": ordersCompleted++; break;
            case "second": ordersCompleted2++; break;
            case "third": ordersCompleted3++; break;
        }
    }
}
