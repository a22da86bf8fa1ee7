namespace NukoFarm.Game.Levels.Table;

/// <summary>
/// The codes the two code layers of a level may hold: every cell code the board set-up turns into a piece,
/// and every floor code the floor set-up gives a meaning (0 and 1, which lay no floor, included). Level data
/// is checked against these lists, so a level can never carry a code that means nothing.
/// </summary>
public static class LevelCodes
{
    private static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);

    private static IEnumerable<int> Step(int first, int step, int count) => Enumerable.Range(0, count).Select(i => first + step * i);

    public static readonly IReadOnlySet<int> CellCodes = new HashSet<int>(
    [
        0, 1, 21, .. Span(101, 107), 3,                                   // empty, fruits, flower
        2, 18, 41, 42, 43, 44, .. Span(120, 129),                        // powers
        9, 5, 109, 20,                                                   // ladybug, butterflies, water bomb
        6, 610, 7, 710, 61,                                              // mowers
        10, 11, 12, 108, 15, 16, .. Span(30, 33), .. Span(111, 116),     // locks, boxes, waffles
        .. Span(80, 84), 19, 192, 193, 29, 40, 401, 402, 403, 17, 22,    // baskets, rocket boxes, pot, blocks, chocolate
        .. Span(85, 88), .. Span(880, 883), 888, .. Span(25, 28),        // honey jars, soil, watermelon
        .. Span(70, 79), .. Span(730, 739), .. Span(741, 744), 751,      // mystery cubes
        .. Span(201, 206),                                               // gems
    ]);

    /// <summary>Floor codes of a portal over lawn: entries and exits over one, two and three lawn layers.</summary>
    public static readonly IReadOnlySet<int> PortalOnLawnCodes = new HashSet<int>(
    [
        .. Step(707, 10, 9), .. Step(807, 10, 9),
        .. Step(7014, 100, 9), .. Step(8014, 100, 9),
        .. Step(7024, 100, 9), .. Step(8024, 100, 9),
    ]);

    public static readonly IReadOnlySet<int> FloorCodes = new HashSet<int>(
    [
        0, 1, 7, 10, 11, 12, 14, 15, 16, 17, 24, 45, 46, 47,             // nothing, lawn, locks, grass, honey
        .. Span(34, 39), 340, 342, 352, 362, 372, 382, 392,              // moon stone anchors
        .. Span(50, 57), .. Span(60, 67), .. Step(512, 10, 7), .. Step(612, 10, 7), // river loops
        .. Span(70, 78), .. Span(80, 88), .. PortalOnLawnCodes,          // portals
        .. Span(89, 99), 892, 902, 912, 913, 922, .. Span(932, 938), 942, 952, // water
    ]);

    public static bool IsCellCode(int code) => CellCodes.Contains(code);

    public static bool IsFloorCode(int code) => FloorCodes.Contains(code);
}
