namespace NukoFarm.Game.Play.Floors;

/// <summary>
/// Which tile template a cell takes, from whether it and its eight neighbours are tiles: edges, outer and inner
/// corners for a tile, closing pieces for a hole beside tiles. A neighbour off the board counts as a hole.
/// </summary>
public static class TileRule
{
    public const int Templates = 84;

    /// <summary>The template index of cell (row, column) of the mask ("y" a tile), in the green or the yellow set.</summary>
    public static int Index(string[,] mask, int row, int column, bool yellow)
    {
        bool T(int r, int c) => r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns && mask[r, c] == "y";
        return Index(T(row, column), T(row, column - 1), T(row, column + 1), T(row + 1, column), T(row - 1, column),
            T(row + 1, column - 1), T(row + 1, column + 1), T(row - 1, column - 1), T(row - 1, column + 1), yellow);
    }

    /// <summary>The same from the nine cells: the cell itself, its four sides and its four corners.</summary>
    public static int Index(bool tile, bool left, bool right, bool up, bool down, bool upLeft, bool upRight, bool downLeft, bool downRight, bool yellow)
    {
        if (!tile) return HoleIndex(left, right, up, down);
        int G(int green, int y) => yellow ? y : green;
        return (left, right, up, down) switch
        {
            (false, false, false, false) when upRight && downLeft && !upLeft && !downRight => G(24, 63),
            (false, false, false, false) when upLeft && downRight && !upRight && !downLeft => G(25, 64),
            (false, false, false, false) => G(13, 59),
            (false, false, false, true) => G(7, 57),
            (false, false, true, false) => G(8, 67),
            (false, false, true, true) => G(31, 75),
            (false, true, false, false) => G(5, 61),
            (false, true, false, true) => G(1, 53),
            (false, true, true, false) => G(3, 55),
            (false, true, true, true) when upRight != downRight => downRight ? G(51, 73) : G(52, 74),
            (false, true, true, true) => G(28, 72),
            (true, false, false, false) => G(6, 66),
            (true, false, false, true) => G(2, 54),
            (true, false, true, false) => G(4, 56),
            (true, false, true, true) when upLeft != downLeft => downLeft ? G(49, 77) : G(50, 78),
            (true, false, true, true) => G(29, 76),
            (true, true, false, false) => G(30, 83),
            (true, true, false, true) => (downLeft, downRight) switch
            {
                (false, false) => G(37, 81), (true, false) => G(38, 80), (false, true) => G(39, 82), _ => G(26, 79),
            },
            (true, true, true, false) => (upLeft, upRight) switch
            {
                (false, false) => G(40, 70), (false, true) => G(41, 69), (true, false) => G(42, 71), _ => G(27, 68),
            },
            _ => InteriorIndex(!upLeft, !upRight, !downLeft, !downRight),
        };
    }

    private static int HoleIndex(bool left, bool right, bool up, bool down) => (left, right, up, down) switch
    {
        (true, false, true, false) => 14,
        (false, true, true, false) => 15,
        (true, false, false, true) => 16,
        (false, true, false, true) => 17,
        (true, true, true, false) => 19,
        (true, true, false, true) => 20,
        (true, false, true, true) => 21,
        (false, true, true, true) => 22,
        (true, true, true, true) => 23,
        _ => 18,
    };

    // By the diagonals that are holes; three holes draw as none.
    private static int InteriorIndex(bool upLeft, bool upRight, bool downLeft, bool downRight) =>
        (upLeft, upRight, downRight, downLeft) switch
        {
            (false, false, false, false) => 0,
            (true, true, true, true) => 32,
            (true, false, false, false) => 33,
            (false, true, false, false) => 34,
            (false, false, true, false) => 35,
            (false, false, false, true) => 36,
            (true, true, false, false) => 43,
            (false, true, true, false) => 44,
            (false, false, true, true) => 45,
            (true, false, false, true) => 46,
            (true, false, true, false) => 47,
            (false, true, false, true) => 48,
            _ => 0,
        };

    /// <summary>Indexes that are hole pieces.</summary>
    public static bool IsHole(int index) => index is >= 14 and <= 23;

    /// <summary>Indexes drawn the same in both sets: the interior of the board.</summary>
    public static bool IsShared(int index) => index is 0 or (>= 32 and <= 36) or (>= 43 and <= 48);

    /// <summary>Indexes of the yellow set's own pieces.</summary>
    public static bool IsYellow(int index) => index is (>= 53 and <= 57) or 59 or 61 or 63 or 64 or (>= 66 and <= 83);
}
