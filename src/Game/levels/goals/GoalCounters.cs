namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// What the board and the blasts have counted so far, as the end of a turn measures the goal against it.
/// The counters themselves belong to the code that counts; this is a snapshot of them.
/// </summary>
public readonly record struct GoalCounters
{
    public int Score { get; init; }
    public int OrdersCompleted { get; init; }
    public int OrdersCompleted2 { get; init; }
    public int OrdersCompleted3 { get; init; }
    public int MielCollected { get; init; }
    /// <summary>Lawn layers still on the board.</summary>
    public double NumberOfActualSand { get; init; }
    public int BugsGone { get; init; }
    /// <summary>Stones still on the board.</summary>
    public int MoonsOnBoard { get; init; }
    public int AmountOfCanastos { get; init; }
    public int AmountOfCupcakes { get; init; }
    public int AmountOfWaffles { get; init; }
    public int OrdersCompltdVs { get; init; }
    public int OrdersCompltdVsOpp { get; init; }
}

/// <summary>What the end of a turn must count afresh on the board before it checks the goal.</summary>
[Flags]
public enum GoalRecount
{
    None = 0,
    Lawn = 1,
    Baskets = 2,
    Boxes = 4,
    WaffleBoxes = 8,
    Moons = 16,
}
