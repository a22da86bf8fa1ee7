using System.Collections.Frozen;

namespace NukoFarm.Game.Play.Powers;

/// <summary>
/// The words the power rules speak: the power types a piece carries (<see cref="Shape.PowerType"/>), the
/// piece kinds of the fixed-kind powers (<see cref="Shape.Color"/>), the states a power passes through
/// (<see cref="Shape.Activated"/>) and the power kinds the power choice hands to power creation. Every rule
/// compares them by value, letter for letter.
/// </summary>
public static class PowerVocabulary
{
    // Power types.
    public const string Striped = "striped";
    public const string StripedV = "stripedV";
    public const string Potion = "potion";
    public const string Trebol = "trebol";
    public const string Joker = "Joker";
    public const string CherryBomb = "cherryBomb";
    public const string Tiger = "tiger";
    public const string Firecracker = "firecracker";
    public const string TwoJokers = "2Jokers";
    public const string NoPower = "none";

    // Piece kinds of the fixed-kind powers.
    public const string FirecrackerKind = "firecracker";
    public const string TrebolKind = "VerdeTrebol";
    public const string JokerKind = "JokerRainbow";
    public const string CherryBombKind = "cherryBomb";
    public const string QVKind = "QVFicha";

    // States of a power.
    public const string Naciendo = "naciendo";
    public const string Idle = "n";
    public const string Armed = "y";
    public const string DoubleTapped = "d";
    public const string Burst = "burst";
    public const string Small = "small";

    // Power kinds: what a resolution step earned.
    public const string KindNone = "none";
    public const string StripedFruit = "StripedFruit";
    public const string StripedFruitV = "StripedFruitV";
    public const string PotionFruit = "PotionFruit";
    public const string JokerFruit = "JokerFruit";
    public const string CherryBombFruit = "CherryBombFruit";
    public const string QVFruit = "QVFruit";
    public const string FirecrackerKindEarned = "Firecracker";

    /// <summary>The nine power types.</summary>
    public static readonly FrozenSet<string> PowerTypes = Set(Striped, StripedV, Potion, Trebol, Joker, CherryBomb, Tiger, Firecracker, TwoJokers);

    /// <summary>The piece kind each fixed-kind power type carries; striped fruits and potions carry their fruit's colour.</summary>
    public static readonly FrozenDictionary<string, string> FixedKindOf = new Dictionary<string, string>
    {
        [Firecracker] = FirecrackerKind,
        [Trebol] = TrebolKind,
        [Joker] = JokerKind,
        [TwoJokers] = JokerKind,
        [CherryBomb] = CherryBombKind,
        [Tiger] = QVKind,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The five piece kinds that name a fixed-kind power.</summary>
    public static readonly FrozenSet<string> FixedKinds = Set(FirecrackerKind, TrebolKind, JokerKind, CherryBombKind, QVKind);

    /// <summary>
    /// The power type each power kind makes. "StripedFruitV" makes a column striped fruit while swaps must
    /// match, a row striped fruit in the free-move editions.
    /// </summary>
    public static readonly FrozenDictionary<string, string> TypeOfKind = new Dictionary<string, string>
    {
        [KindNone] = NoPower,
        [StripedFruit] = Striped,
        [StripedFruitV] = StripedV,
        [PotionFruit] = Potion,
        [JokerFruit] = Joker,
        [CherryBombFruit] = CherryBomb,
        [QVFruit] = Tiger,
        [FirecrackerKindEarned] = Firecracker,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public static bool IsPowerType(string? powerType) => powerType is not null && PowerTypes.Contains(powerType);

    public static bool IsFixedKind(string? color) => color is not null && FixedKinds.Contains(color);

    private static FrozenSet<string> Set(params string[] values) => values.ToFrozenSet(StringComparer.Ordinal);
}
