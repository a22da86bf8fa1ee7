using System.Collections.Frozen;

namespace NukoFarm.Game.Play.Blast;

/// <summary>The piece states and kinds the blast tells apart, as sets so that a test reads the same everywhere.</summary>
public static class BlastKinds
{
    public const string Mower = "mower";
    public const string HzMowerReady = "HzMowerReady14", VtMowerReady = "VtMowerReady14";
    public const string Burst = "burst";

    /// <summary>States of a piece held by a lock, a basket or a mystery cube: its fruit counts for no mower and no order.</summary>
    public static readonly FrozenSet<string> HeldStates = Set("L1", "L2", "L3", "C1", "C2", "C3", "C4", "m");
    /// <summary>States that keep the floor under the piece whole.</summary>
    public static readonly FrozenSet<string> FloorKeepingStates = Set("b", "L1", "L2", "L3", "C1", "C2", "C3", "C4", "w", "wf", "m", "mower");
    /// <summary>States of the second hit group: locks, baskets and rocket boxes.</summary>
    public static readonly FrozenSet<string> SecondGroupStates = Set("L1", "L2", "L3", "C1", "C2", "C3", "F2", "F3");
    public static readonly FrozenSet<string> LockStages = Set("L1", "L2", "L3");
    public static readonly FrozenSet<string> BasketStages = Set("C1", "C2", "C3");
    public static readonly FrozenSet<string> RocketBoxStages = Set("F2", "F3");
    public static readonly FrozenSet<string> HitBoxes = Set("box2", "box3", "box4", "box5", "box6");
    public static readonly FrozenSet<string> HitWaffles = Set("waf1", "waf2", "waf3", "waf4", "waf5");
    public static readonly FrozenSet<string> Pots = Set("Pot0", "Pot1", "Pot2", "Pot3");
    /// <summary>Powers that send a marker to the cherry-bomb meter when they fire.</summary>
    public static readonly FrozenSet<string> MeterPowers = Set("striped", "stripedV", "trebol", "Joker", "potion", "tiger", "2Jokers", "firecracker");
    public static readonly FrozenSet<string> Striped = Set("striped", "stripedV");
    public static readonly FrozenSet<string> GnomeOrders = Set("gnomes", "gnomesRedYellow", "gnomesAndOrange", "gnomesAndBflies");

    public static bool IsReadyMower(string? color) => color is HzMowerReady or VtMowerReady;
    public static bool In(FrozenSet<string> set, string? value) => value is not null && set.Contains(value);

    private static FrozenSet<string> Set(params string[] values) => values.ToFrozenSet(StringComparer.Ordinal);
}
