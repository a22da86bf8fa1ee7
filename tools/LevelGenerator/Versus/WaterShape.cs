using W = NukoFarm.Game.Levels.VersusTable.Validation.WaterShapes;

namespace NukoFarm.LevelGenerator.Versus;

/// <summary>
/// One water piece of a versus board: its cells below and to the right of its top-left cell, each with its
/// floor code, joined as the pictures join (see the game's water-piece rules).
/// </summary>
public sealed record WaterShape(string Name, IReadOnlyList<(int DRow, int DCol, int Code)> Cells)
{
    public int Width => Cells.Max(c => c.DCol) + 1;

    public static WaterShape Pond(int code) => new($"pond {code}", [(0, 0, code)]);

    public static readonly WaterShape Pair = new("pair", [(0, 0, W.PairTop), (-1, 0, W.PairBottom)]);

    public static readonly WaterShape Lake = new("lake",
        [(0, 0, W.LakeTopLeft), (0, 1, W.LakeTopRight), (-1, 0, W.LakeBottomLeft), (-1, 1, W.LakeBottomRight)]);

    /// <summary>A stream running right: 98, then 90s, then 99.</summary>
    public static WaterShape Across(int length) => new($"across {length}",
        Enumerable.Range(0, length).Select(i => (0, i, i == 0 ? W.RightHead : i == length - 1 ? W.RightEnd : W.RightMiddle)).ToList());

    /// <summary>A stream running down: 94, then 92s, then 95.</summary>
    public static WaterShape Down(int length) => new($"down {length}",
        Enumerable.Range(0, length).Select(i => (-i, 0, i == 0 ? W.DownHead : i == length - 1 ? W.DownEnd : W.DownMiddle)).ToList());
}

/// <summary>Water pieces of one kind on a board: in pairs mirrored across the middle column, or one piece centred on it.</summary>
public sealed record WaterGroup(WaterShape Piece, bool Mirrored, int Count = 1)
{
    public int Cells => Piece.Cells.Count * Count * (Mirrored ? 2 : 1);
}

/// <summary>What the floor of a hole without water holds: 0, or 1 so that the floor layer is not the tile layer.</summary>
public enum DryHoleFloor { Zero, One }

/// <summary>Everything decided about a versus board before it is drawn.</summary>
public sealed record BoardPlan(
    int Board, int Holes, bool Symmetric, IReadOnlyList<WaterGroup> Water, int Blocks = 0,
    bool BlocksOnHoles = false, DryHoleFloor DryFloor = DryHoleFloor.Zero)
{
    public int WaterCells => Water.Sum(g => g.Cells);
}
