using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The tile templates: one plain tile in the green set, one in the yellow set, and the hole piece, which
/// draws nothing. Tiles are drawn as filled squares a little smaller than a cell, so that the cells read
/// apart; their names begin with "tile_", which is how a touch tells a tile from a piece. A tile takes
/// touches over its whole cell, drawn under any piece, so a press on a cell that holds no piece finds the
/// tile: the target of a move into an empty cell. The hole piece takes none.
/// </summary>
public sealed class TileLooks
{
    public const int TileOrder = -10;
    public static readonly Rgba Green = new(0.62f, 0.80f, 0.45f, 0.92f);
    public static readonly Rgba Yellow = new(0.93f, 0.80f, 0.42f, 0.92f);
    public static readonly Vector2 DrawnSize = new(0.58f, 0.66f);

    public TileLooks()
    {
        GreenTile = Square("tile_green", Green);
        YellowTile = Square("tile_yellow", Yellow);
        Hole = new SceneObject("tile_hole");
        Hole.AddComponent(new Tile());
    }

    public SceneObject GreenTile { get; }
    public SceneObject YellowTile { get; }
    public SceneObject Hole { get; }

    private static SceneObject Square(string name, Rgba colour)
    {
        var o = new SceneObject(name);
        o.AddComponent(new Image { Size = DrawnSize, Color = colour, SortingOrder = TileOrder });
        o.AddComponent(new Collider2D { Size = Constants.CandySize });
        o.AddComponent(new Tile());
        return o;
    }
}

public sealed partial class TilesManager
{
    /// <summary>The tile templates of the green and the yellow set and the hole piece.</summary>
    public TileLooks Looks { get; } = new();
}
