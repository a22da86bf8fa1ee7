using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The tile layer of the board. From the level's tile flags it writes the tile mask that every board rule
/// reads, lays one tile object on every cell (holes get an undrawn hole piece), and keeps the spawn points and
/// the nine row heights of the board it laid.
/// </summary>
public sealed partial class TilesManager
{
    /// <summary>Marks a row height that nothing has set yet.</summary>
    public const float UnsetRowHeight = -20f;

    public TilesManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public ViewController vc => Game.ViewController;

    public Inicio Inicio => Game.Inicio;

    /// <summary>The tile objects of the current level; none before the first level.</summary>
    public TilesArray? tiles;

    /// <summary>
    /// Board origin, the centre of cell (0, 0): the screen fit writes it for the whole board, so this is the
    /// central controller's origin seen in two dimensions.
    /// </summary>
    public Vector2 BottomRight
    {
        get => new(vc.BottomRight.X, vc.BottomRight.Y);
        set => Game.BoardGravity.SetBottomRight(new Vector3(value, vc.BottomRight.Z));
    }

    /// <summary>Distance between neighbouring cells; fixed.</summary>
    public Vector2 TileSize => Constants.CandySize;

    /// <summary>Per column the point one row above the board: the central controller's spawn points.</summary>
    public Vector2[] SpawnPositions
    {
        get => vc.SpawnPositions;
        set => Game.BoardGravity.SetSpawnPositions(value);
    }

    /// <summary>Row heights: the y of the centre of each row, <see cref="UnsetRowHeight"/> while unknown.</summary>
    public float posRow0 = UnsetRowHeight, posRow1 = UnsetRowHeight, posRow2 = UnsetRowHeight,
        posRow3 = UnsetRowHeight, posRow4 = UnsetRowHeight, posRow5 = UnsetRowHeight,
        posRow6 = UnsetRowHeight, posRow7 = UnsetRowHeight, posRow8 = UnsetRowHeight;

    /// <summary>The debug console's lines, the first on top; set by the scene when it has a console.</summary>
    public readonly TextLabel?[] console = new TextLabel?[ConsoleLines];

    /// <summary>The debug console panel.</summary>
    public SceneObject? consola;

    public const int ConsoleLines = 18;

    /// <summary>The height of a row by number.</summary>
    public float RowHeight(int row) => row switch
    {
        0 => posRow0, 1 => posRow1, 2 => posRow2, 3 => posRow3, 4 => posRow4,
        5 => posRow5, 6 => posRow6, 7 => posRow7, 8 => posRow8,
        _ => throw new ArgumentOutOfRangeException(nameof(row)),
    };

    /// <summary>Sets the height of a row by number.</summary>
    public void SetRowHeight(int row, float y)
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

    /// <summary>Where the tile of a cell stands: the cell's centre, at depth 0.</summary>
    public Vector3 TilePosition(int row, int column) =>
        new(BottomRight.X + TileSize.X * column, BottomRight.Y + TileSize.Y * row, 0f);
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
    public int Row { get; set; }
    public int Column { get; set; }

    public void Assign(int row, int column)
    {
        Row = row;
        Column = column;
    }
}
