using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

/// <summary>
/// The tile templates by index, as the tile rule chooses them: each tile's picture is a filled square a little
/// smaller than a cell, so that the cells read apart, with a darker border along every side and in every corner
/// that meets a hole; a hole beside tiles shows the borders that close them off, and a hole alone shows nothing.
/// The board's inner pieces are shared by both sets; the edge pieces are green or yellow. Tile names begin
/// with "tile_", which is how a touch tells a tile from a piece. A tile takes touches over its whole cell,
/// drawn under any piece, so a press on a cell that holds no piece finds the tile: the target of a move into
/// an empty cell. The hole pieces take none.
/// </summary>
public sealed class TileLooks
{
    public const int TileOrder = -10;

    public TileLooks()
    {
        for (int index = 0; index < TileRule.Templates; index++)
            if (Samples[index] is { } sides) Prefabs[index] = Make(index, sides);
    }

    // The neighbourhood each index stands for is the rule's alone: sought once a process, not once a game.
    private static readonly Sides?[] Samples = Enumerable.Range(0, TileRule.Templates).Select(Sample).ToArray();

    /// <summary>The tile templates by index; null for an index the rule never chooses.</summary>
    public SceneObject?[] Prefabs { get; } = new SceneObject?[TileRule.Templates];

    /// <summary>A neighbourhood that takes the index: which of the eight neighbours are tiles.</summary>
    private readonly record struct Sides(bool Left, bool Right, bool Up, bool Down, bool UpLeft, bool UpRight, bool DownLeft, bool DownRight);

    private static Sides? Sample(int index)
    {
        bool hole = TileRule.IsHole(index);
        bool yellow = TileRule.IsYellow(index);
        for (int bits = 0; bits < 256; bits++)
        {
            var s = new Sides((bits & 1) != 0, (bits & 2) != 0, (bits & 4) != 0, (bits & 8) != 0,
                (bits & 16) != 0, (bits & 32) != 0, (bits & 64) != 0, (bits & 128) != 0);
            if (TileRule.Index(!hole, s.Left, s.Right, s.Up, s.Down, s.UpLeft, s.UpRight, s.DownLeft, s.DownRight, yellow) == index) return s;
        }
        return null;
    }

    private static SceneObject Make(int index, Sides s)
    {
        if (TileRule.IsHole(index))
        {
            // A hole closes the edge of every tile beside it, on that tile's side; both sets share the holes.
            var h = new SceneObject("tile_hole" + index);
            h.AddComponent(new Tile());
            if (s.Left || s.Right || s.Up || s.Down)
                h.AddComponent(new Image { Size = Constants.CandySize, SortingOrder = TileOrder + 1, SpriteName = $"tileart_hole_{Bits(s.Left, s.Right, s.Up, s.Down)}" });
            return h;
        }
        string set = TileRule.IsShared(index) ? "" : TileRule.IsYellow(index) ? "yellow" : "green";
        var o = new SceneObject("tile_" + set + index);
        o.AddComponent(new Image { Size = Constants.CandySize, SortingOrder = TileOrder, SpriteName = Picture(set == "" ? "inner" : set, s) });
        o.AddComponent(new Collider2D { Size = Constants.CandySize });
        o.AddComponent(new Tile());
        return o;
    }

    /// <summary>The picture of a tile: a bar on each side that meets a hole, a mark in each corner whose sides meet tiles but whose diagonal is a hole.</summary>
    private static string Picture(string set, Sides s) =>
        $"tileart_{set}_{Bits(!s.Left, !s.Right, !s.Up, !s.Down)}_"
        + Bits(s.Up && s.Left && !s.UpLeft, s.Up && s.Right && !s.UpRight, s.Down && s.Left && !s.DownLeft, s.Down && s.Right && !s.DownRight);

    private static string Bits(bool a, bool b, bool c, bool d) => $"{(a ? 1 : 0)}{(b ? 1 : 0)}{(c ? 1 : 0)}{(d ? 1 : 0)}";
}

/// <summary>The tile objects of one level, indexed [row, column]; a new grid is empty.</summary>
public sealed class TilesArray
{
    public readonly SceneObject?[,] TilesInfo = new SceneObject?[Constants.Rows, Constants.Columns];

    public SceneObject? this[int row, int column]
    {
        get => TilesInfo[row, column];
        set => TilesInfo[row, column] = value;
    }
}

/// <summary>The record on every tile object: the cell it stands on.</summary>
public sealed class Tile : Component
{
    public int Row { get; private set; }
    public int Column { get; private set; }

    public void Assign(int row, int column)
    {
        Row = row;
        Column = column;
    }
}
