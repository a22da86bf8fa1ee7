namespace NukoFarm.Game.Levels.GlimRowTable;

/// <summary>
/// The values the three layers of the GlimRow and Pardolo table may hold. A record carrying anything else is
/// refused when the table is read, so a typing slip in the data never reaches a board.
/// </summary>
public static class GlimRowCodes
{
    private static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);

    private static IEnumerable<int> Step(int first, int step, int count) => Enumerable.Range(0, count).Select(i => first + step * i);

    /// <summary>Tile flags: 1 makes a cell; 0 and 89 leave a hole.</summary>
    public static readonly IReadOnlySet<int> Tiles = new SortedSet<int> { 0, 1, 89 };

    public static readonly IReadOnlySet<int> Floor = new SortedSet<int>(
    [
        0, 1, 3, 4, 7, 14, 20, 22, 24, .. Span(34, 40), .. Span(45, 47), .. Span(50, 57), .. Span(60, 67),
        .. Span(70, 78), .. Span(80, 99), 340, 342, .. Step(352, 10, 5), 512, 532, 552, 572, 612, 632, 652, 672,
        707, 717, 724, 727, 737, .. Step(807, 10, 9), 892, 902, 912, 913, 922, 924, .. Span(932, 938), 942, 952,
        .. Step(7014, 100, 8), .. Step(7024, 100, 8), .. Step(8014, 100, 9), .. Step(8024, 100, 8),
    ]);

    public static readonly IReadOnlySet<int> Cells = new SortedSet<int>(
    [
        0, 1, 3, 5, 6, 7, 9, 10, 11, 12, 14, 15, 16, 17, 19, 20, 21, 22, .. Span(25, 33), 37, 40, 41, 42, 44, 61,
        .. Span(70, 79), .. Span(81, 87), 101, 102, 103, 104, 106, 107, 108, 109, .. Span(111, 116), 192, 193,
        610, 710, .. Span(731, 739), .. Span(741, 744), 751, 888,
    ]);
}
