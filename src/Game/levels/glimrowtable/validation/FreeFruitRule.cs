using NukoFarm.Game.Levels.Loading;
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game.Levels.GlimRowTable.Validation;

/// <summary>
/// In GlimRow and Pardolo a move that leaves no colour with three free fruits ends the level. The game counts
/// the colours after a move on boards with flowers, or once a mystery cube has opened into chocolate or a
/// flower, and on level 95; on such a board the free fruits must be enough that, however their colours fall,
/// one colour has three at the start and still has three after a move. Free fruits are the pieces the count
/// takes (plain, striped and fixed-colour fruits) and the empty cells the set-up fills with new fruit; a
/// move's three lined-up fruits are replaced by the fruits that fall in, except on a board with flowers,
/// where what falls in may be a flower.
/// </summary>
public static class FreeFruitRule
{
    /// <summary>Flowers, and the mystery cubes that may open into a flower or chocolate.</summary>
    private static readonly int[] RecountingCodes = [3, 76, 751, 70, 71];

    private const int FlowerCode = 3, RecountingLevel = 95, Line = 3;

    /// <summary>The colour index of a fixed-colour fruit code's piece, as the set-up makes it.</summary>
    private static int FixedColourIndex(int code) => CellCodeTable.Find(code)!.Template;

    /// <summary>Whether the game counts this board's colours after a move.</summary>
    public static bool Recounts(int level, LevelRecord record) =>
        level == RecountingLevel || TileCodes(record).Any(RecountingCodes.Contains);

    /// <summary>The fault of a board of <paramref name="colours"/> colours that can run out of three of a colour; none when it cannot.</summary>
    public static IEnumerable<string> Check(int level, LevelRecord record, int colours)
    {
        if (!Recounts(level, record)) yield break;
        var codes = TileCodes(record).ToList();
        int random = codes.Count(c => c is 0 or 1 or 18);
        var fixedCount = new int[BoardColours];
        foreach (var c in codes.Where(c => c is >= 101 and <= 107)) fixedCount[FixedColourIndex(c)]++;
        bool flowers = codes.Contains(FlowerCode);
        if (!SurelyThree(random, fixedCount, colours, takenOff: 0))
            yield return $"{random + fixedCount.Sum()} free fruits on a board of {colours} colours need not hold three of one colour, and the level ends at its first move";
        else if (flowers && !SurelyThree(random, fixedCount, colours, takenOff: Line))
            yield return $"{random + fixedCount.Sum()} free fruits on a board of {colours} colours with flowers falling in need not hold three of one colour after a move, and the level ends there";
    }

    private const int BoardColours = 7;

    private static IEnumerable<int> TileCodes(LevelRecord record) =>
        Enumerable.Range(0, LevelRecord.LayerLength).Where(i => record.Tiles[i] == 1).Select(i => record.Cells[i]);

    /// <summary>
    /// Whether every spread of the random fruits over the colours in play leaves one colour with three, also
    /// after <paramref name="takenOff"/> fruits of one colour are lined up and taken off.
    /// </summary>
    private static bool SurelyThree(int random, int[] fixedCount, int colours, int takenOff)
    {
        foreach (int lined in takenOff == 0 ? [-1] : Enumerable.Range(0, BoardColours))
        {
            // The most of each colour the board can hold with no colour left at three.
            int Cap(int colour) => Line - 1 + (colour == lined ? takenOff : 0);
            if (Enumerable.Range(0, BoardColours).Any(c => fixedCount[c] > Cap(c))) continue;
            if (lined >= 0 && (lined >= colours ? fixedCount[lined] : fixedCount[lined] + random) < takenOff) continue;
            int room = Enumerable.Range(0, Math.Min(colours, BoardColours)).Sum(c => Cap(c) - fixedCount[c]);
            if (random <= room) return false;
        }
        return true;
    }
}
