using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

/// <summary>
/// The tile layer of the board. From the level's tile flags it writes the tile mask that every board rule
/// reads, lays one tile object on every cell (holes get an undrawn hole piece), and keeps the nine row
/// heights of the board it laid.
/// </summary>
public sealed partial class BoardTiles
{
    /// <summary>Marks a row height that nothing has set yet.</summary>
    public const float UnsetRowHeight = -20f;

    public BoardTiles(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ViewController vc => Game.ViewController;

    private Inicio Inicio => Game.Inicio;

    // The scene objects the tiles hang under and the console lines live on the controller, which the scene builder fills.
    private TilesManager Scene => Game.TilesManager;

    /// <summary>The tile objects of the current level; none before the first level.</summary>
    public TilesArray? tiles { get; private set; }

    /// <summary>The tile templates of both sets, by index.</summary>
    public TileLooks Looks { get; } = new();

    /// <summary>Board origin, the centre of cell (0, 0), as the screen fit writes it for the whole board.</summary>
    public Vector2 BottomRight => new(vc.BottomRight.X, vc.BottomRight.Y);

    /// <summary>Distance between neighbouring cells; fixed.</summary>
    public Vector2 TileSize => Constants.CandySize;

    /// <summary>Row heights: the y of the centre of each row, <see cref="UnsetRowHeight"/> while unknown.</summary>
    public float posRow0 { get; private set; } = UnsetRowHeight;
    public float posRow1 { get; private set; } = UnsetRowHeight;
    public float posRow2 { get; private set; } = UnsetRowHeight;
    public float posRow3 { get; private set; } = UnsetRowHeight;
    public float posRow4 { get; private set; } = UnsetRowHeight;
    public float posRow5 { get; private set; } = UnsetRowHeight;
    public float posRow6 { get; private set; } = UnsetRowHeight;
    public float posRow7 { get; private set; } = UnsetRowHeight;
    public float posRow8 { get; private set; } = UnsetRowHeight;

    /// <summary>The height of a row by number.</summary>
    public float RowHeight(int row) => row switch
    {
        0 => posRow0, 1 => posRow1, 2 => posRow2, 3 => posRow3, 4 => posRow4,
        5 => posRow5, 6 => posRow6, 7 => posRow7, 8 => posRow8,
        _ => throw new ArgumentOutOfRangeException(nameof(row)),
    };

    /// <summary>The centre of a row stands at <paramref name="y"/>: a tile laid there, or a row the completion reached.</summary>
    public void PlaceRow(int row, float y)
    {
        switch (row)
        {
            case 0: posRow0 = y; break;
            case 1: posRow1 = y; break;
            case 2: posRow2 = y; break;
            case 3: posRow3 = y; break;
            case 4: posRow4 = y; break;
            case 5: posRow5 = y; break;
            case 6: posRow6 = y; break;
            case 7: posRow7 = y; break;
            case 8: posRow8 = y; break;
            default: throw new ArgumentOutOfRangeException(nameof(row));
        }
    }

    /// <summary>Every row height is unknown again, until tiles or a completion give them.</summary>
    public void ForgetRowHeights()
    {
        for (int row = 0; row < Constants.Rows; row++) PlaceRow(row, UnsetRowHeight);
    }

    /// <summary>Where the tile of a cell stands: the cell's centre, at depth 0.</summary>
    public Vector3 TilePosition(int row, int column) =>
        new(BottomRight.X + TileSize.X * column, BottomRight.Y + TileSize.Y * row, 0f);
}
