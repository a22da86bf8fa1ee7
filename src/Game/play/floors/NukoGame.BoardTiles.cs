using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private TilesManager? _tilesManager;
    private BoardTiles? _boardTiles;

    /// <summary>The tile layer's controller: its names, and the scene objects the builder gives it.</summary>
    public TilesManager TilesManager => _tilesManager ??= new TilesManager(this);

    /// <summary>The tile layer: which cells exist in the level, the tiles drawn under them and the row heights.</summary>
    public BoardTiles BoardTiles => _boardTiles ??= new BoardTiles(this);
}
