using NukoFarm.Game.Play.EndOfTurn;

namespace NukoFarm.Game.Presentation.Hints;

/// <summary>One scan of the power hint: a power of <paramref name="Power"/> beside a power of one of <paramref name="Partners"/>.</summary>
public sealed record PowerHintScan(string Power, IReadOnlySet<string> Partners);

// The shapes the hint looks for. The first six are the move check's straight pairs and split pairs, with the
// same movers beside the gap; the free-move editions add six diagonals, whose pieces may come from anywhere.
public sealed partial class HintSearch
{
    /// <summary>The three power scans, tried in this order.</summary>
    public static readonly IReadOnlyList<PowerHintScan> PowerHintScans =
    [
        new("potion", new HashSet<string>(StringComparer.Ordinal) { "potion", "striped", "stripedV" }),
        new("cherryBomb", new HashSet<string>(StringComparer.Ordinal) { "potion", "striped", "stripedV", "trebol", "Joker" }),
        new("Joker", new HashSet<string>(StringComparer.Ordinal) { "potion", "striped", "stripedV", "trebol" }),
    ];

    /// <summary>The hint patterns by number: 0 to 5 in every edition, 6 to 11 only where moves are free.</summary>
    public static readonly IReadOnlyList<MovePattern> HintPatterns =
    [
        .. MovePatterns,
        new("diagonal up-right", (1, 1), (2, 2), [], true),
        new("diagonal down-left", (-1, -1), (-2, -2), [], true),
        new("diagonal up-right split", (2, 2), (1, 1), [], true),
        new("diagonal up-left", (1, -1), (2, -2), [], true),
        new("diagonal down-right", (-1, 1), (-2, 2), [], true),
        new("diagonal up-left split", (2, -2), (1, -1), [], true),
    ];

    /// <summary>Draws per anchor before the next anchor is tried.</summary>
    public const int HintDrawsPerAnchor = 20;
    /// <summary>The pattern whose gap must hold a coloured fruit in the random stage.</summary>
    private const int VerticalSplitPattern = 4;
    private const int StraightPatterns = 6;
}
