using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game.Levels.VersusTable.Validation;

/// <summary>
/// How the water pieces of the versus boards join up, so that their pictures make whole ponds and streams:
/// a pond stands alone (89, 93, 934, 936); 97 stands above 96; a stream runs down from 94 over any 92s to 95,
/// or right from 98 over any 90s to 99; a lake is 952 942 above 902 922.
/// </summary>
public static class WaterShapes
{
    public static readonly IReadOnlySet<int> Ponds = new HashSet<int> { 89, 93, 934, 936 };

    public const int PairTop = 97, PairBottom = 96;
    public const int DownHead = 94, DownMiddle = 92, DownEnd = 95;
    public const int RightHead = 98, RightMiddle = 90, RightEnd = 99;
    public const int LakeTopLeft = 952, LakeTopRight = 942, LakeBottomLeft = 902, LakeBottomRight = 922;

    /// <summary>Every water cell of the floor layer split into pieces, or the first cell that fits no piece.</summary>
    public static IEnumerable<string> Faults(IReadOnlyList<int> floor, IReadOnlySet<int> waterCodes)
    {
        int Code(int row, int col) => row is >= 0 and < LevelRecord.Side && col is >= 0 and < LevelRecord.Side
            ? floor[LevelRecord.LayerIndex(row, col)] : 0;
        var used = new bool[LevelRecord.Side, LevelRecord.Side];
        // Top row first, each row from the left: every piece is met at its top-left cell first.
        for (var row = LevelRecord.Side - 1; row >= 0; row--)
            for (var col = 0; col < LevelRecord.Side; col++)
            {
                var code = Code(row, col);
                if (!waterCodes.Contains(code) || used[row, col]) continue;
                var cells = Piece(Code, row, col);
                if (cells is null || cells.Any(c => used[c.Row, c.Col]))
                {
                    yield return $"the water code {code} at row {row}, column {col} starts no whole piece";
                    used[row, col] = true;
                    continue;
                }
                foreach (var (r, c) in cells) used[r, c] = true;
            }
    }

    private static List<(int Row, int Col)>? Piece(Func<int, int, int> code, int row, int col)
    {
        var start = code(row, col);
        if (Ponds.Contains(start)) return [(row, col)];
        if (start == PairTop) return code(row - 1, col) == PairBottom ? [(row, col), (row - 1, col)] : null;
        if (start == LakeTopLeft)
            return code(row, col + 1) == LakeTopRight && code(row - 1, col) == LakeBottomLeft && code(row - 1, col + 1) == LakeBottomRight
                ? [(row, col), (row, col + 1), (row - 1, col), (row - 1, col + 1)] : null;
        if (start == DownHead) return Run(code, row, col, -1, 0, DownMiddle, DownEnd);
        if (start == RightHead) return Run(code, row, col, 0, 1, RightMiddle, RightEnd);
        return null;
    }

    private static List<(int Row, int Col)>? Run(Func<int, int, int> code, int row, int col, int dRow, int dCol, int middle, int end)
    {
        var cells = new List<(int, int)> { (row, col) };
        for (int r = row + dRow, c = col + dCol; ; r += dRow, c += dCol)
        {
            var next = code(r, c);
            cells.Add((r, c));
            if (next == end) return cells;
            if (next != middle) return null;
        }
    }
}
