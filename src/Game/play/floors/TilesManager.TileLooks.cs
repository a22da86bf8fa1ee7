using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The tile templates by index, as the tile rule chooses them: each tile is a filled square a little smaller
/// than a cell, so that the cells read apart, with a darker border along every side and in every corner that
/// meets a hole; a hole beside tiles draws the borders that close them off, and a hole alone draws nothing.
/// The board's inner pieces are shared by both sets; the edge pieces are green or yellow. Tile names begin
/// with "tile_", which is how a touch tells a tile from a piece. A tile takes touches over its whole cell,
/// drawn under any piece, so a press on a cell that holds no piece finds the tile: the target of a move into
/// an empty cell. The hole pieces take none.
/// </summary>
public sealed class TileLooks
{
    public const int TileOrder = -10;
    public static readonly Rgba Green = new(0.62f, 0.80f, 0.45f, 0.92f);
    public static readonly Rgba Yellow = new(0.93f, 0.80f, 0.42f, 0.92f);
    public static readonly Rgba Inner = new(0.85f, 0.86f, 0.70f, 0.92f);
    public static readonly Rgba GreenBorder = new(0.25f, 0.45f, 0.18f, 1f);
    public static readonly Rgba YellowBorder = new(0.60f, 0.42f, 0.12f, 1f);
    public static readonly Vector2 DrawnSize = new(0.58f, 0.66f);
    private const float Border = 0.06f;

    public TileLooks()
    {
        for (int index = 0; index < TileRule.Templates; index++)
            if (Sample(index) is { } sides) Prefabs[index] = Make(index, sides);
    }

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
        bool yellow = TileRule.IsYellow(index);
        var border = yellow ? YellowBorder : GreenBorder;
        if (TileRule.IsHole(index))
        {
            // A hole closes the edge of every tile beside it, on that tile's side.
            var h = new SceneObject("tile_hole" + index);
            h.AddComponent(new Tile());
            Bars(h, !s.Left, !s.Right, !s.Up, !s.Down, GreenBorder, outside: true);
            return h;
        }
        string set = TileRule.IsShared(index) ? "" : yellow ? "yellow" : "green";
        var o = new SceneObject("tile_" + set + index);
        o.AddComponent(new Image { Size = DrawnSize, Color = set == "" ? Inner : yellow ? Yellow : Green, SortingOrder = TileOrder });
        o.AddComponent(new Collider2D { Size = Constants.CandySize });
        o.AddComponent(new Tile());
        Bars(o, s.Left, s.Right, s.Up, s.Down, border, outside: false);
        Corner(o, s.Up && s.Left && !s.UpLeft, -1, +1, border);
        Corner(o, s.Up && s.Right && !s.UpRight, +1, +1, border);
        Corner(o, s.Down && s.Left && !s.DownLeft, -1, -1, border);
        Corner(o, s.Down && s.Right && !s.DownRight, +1, -1, border);
        return o;
    }

    // A bar along each side whose flag is false: on a tile the side facing a hole; on a hole (outside) the side facing a tile.
    private static void Bars(SceneObject o, bool left, bool right, bool up, bool down, Rgba colour, bool outside)
    {
        var half = (outside ? Constants.CandySize : DrawnSize) / 2f;
        float shift = half.X - Border / 2f, shiftY = half.Y - Border / 2f;
        if (!left) Bar(o, "left", new(-shift, 0), new(Border, DrawnSize.Y), colour);
        if (!right) Bar(o, "right", new(shift, 0), new(Border, DrawnSize.Y), colour);
        if (!up) Bar(o, "up", new(0, shiftY), new(DrawnSize.X, Border), colour);
        if (!down) Bar(o, "down", new(0, -shiftY), new(DrawnSize.X, Border), colour);
    }

    private static void Corner(SceneObject o, bool inner, int x, int y, Rgba colour)
    {
        if (!inner) return;
        Bar(o, "corner", new(x * (DrawnSize.X / 2f - Border / 2f), y * (DrawnSize.Y / 2f - Border / 2f)), new(Border, Border), colour);
    }

    private static void Bar(SceneObject o, string name, Vector2 at, Vector2 size, Rgba colour)
    {
        var bar = new SceneObject("edge_" + name);
        bar.AddComponent(new Image { Size = size, Color = colour, SortingOrder = TileOrder + 1 });
        bar.SetParent(o);
        bar.Transform.LocalPosition = new Vector3(at, 0f);
    }
}

public sealed partial class TilesManager
{
    /// <summary>The tile templates of both sets, by index.</summary>
    public TileLooks Looks { get; } = new();

    /// <summary>The tile templates by index, as the rule chooses them.</summary>
    public SceneObject?[] TilesPrefabs => Looks.Prefabs;
}
