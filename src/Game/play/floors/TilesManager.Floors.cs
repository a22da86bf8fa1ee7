using System.Collections;
using System.Numerics;
using NukoFarm.Game.Play.Floors;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the tile layer under TilesManager; each forwards to the game's BoardTiles.
public sealed partial class TilesManager
{
    /// <summary>Marks a row height that nothing has set yet.</summary>
    public const float UnsetRowHeight = BoardTiles.UnsetRowHeight;

    public const int ConsoleLines = 18;

    public TilesManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    public ViewController vc => Game.ViewController;

    public Inicio Inicio => Game.Inicio;

    private BoardTiles Tiles => Game.BoardTiles;

    public TilesArray? tiles => Tiles.tiles;
    public TileLooks Looks => Tiles.Looks;
    public SceneObject?[] TilesPrefabs => Tiles.Looks.Prefabs;
    public Vector2 TileSize => Tiles.TileSize;
    public float posRow0 => Tiles.posRow0;
    public float posRow1 => Tiles.posRow1;
    public float posRow2 => Tiles.posRow2;
    public float posRow3 => Tiles.posRow3;
    public float posRow4 => Tiles.posRow4;
    public float posRow5 => Tiles.posRow5;
    public float posRow6 => Tiles.posRow6;
    public float posRow7 => Tiles.posRow7;
    public float posRow8 => Tiles.posRow8;
    public float RowHeight(int row) => Tiles.RowHeight(row);
    public Vector3 TilePosition(int row, int column) => Tiles.TilePosition(row, column);
    public void InitializeTiles() => Tiles.InitializeTiles();
    public void DestroyAllTiles() => Tiles.DestroyAllTiles();
    internal SceneObject GetTile(int row, int column) => Tiles.GetTile(row, column);
    internal SceneObject GetTile_Yellow(int row, int column) => Tiles.GetTile_Yellow(row, column);
    internal void InstantiateAndPlaceNewTile(int row, int column, SceneObject template) => Tiles.InstantiateAndPlaceNewTile(row, column, template);
    internal void findRow_Y_values() => Tiles.findRow_Y_values();
    public void findRow_Y_values_Rotate() => Tiles.findRow_Y_values_Rotate();
    public void TilesInPositionAfterRotate() => Tiles.TilesInPositionAfterRotate();
    public IEnumerator MoveOverSeconds(float seconds, Vector3 end, SceneObject objectToMove) => Tiles.MoveOverSeconds(seconds, end, objectToMove);
    public void updateConsole(string text) => Tiles.updateConsole(text);
    public void MoveConsole() => Tiles.MoveConsole();

    // The board geometry is the screen fit's (play/gravity's BoardGravity holds it); the tile layer sees it in two dimensions.

    /// <summary>Board origin, the centre of cell (0, 0): the central controller's origin seen in two dimensions.</summary>
    public Vector2 BottomRight
    {
        get => Tiles.BottomRight;
        set => Game.BoardGravity.PlaceBoardAt(new Vector3(value, vc.BottomRight.Z));
    }

    /// <summary>Per column the point one row above the board: the central controller's spawn points.</summary>
    public Vector2[] SpawnPositions
    {
        get => vc.SpawnPositions;
        set => Game.BoardGravity.MarkSpawnPoints(value);
    }

    // Scene objects the scene builder fills (levels/loading lays the tile layer; a scene with a console fills
    // its lines), so they stay settable here; the tile layer and its routines read them.

    /// <summary>The scene object the tiles are laid under; null lays them at the scene's root.</summary>
    public SceneObject? TileLayer;

    /// <summary>The debug console's lines, the first on top; set by the scene when it has a console.</summary>
    public readonly TextLabel?[] console = new TextLabel?[ConsoleLines];

    /// <summary>The debug console panel.</summary>
    public SceneObject? consola;
}
