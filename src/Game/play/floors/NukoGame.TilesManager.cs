namespace NukoFarm.Game;

// The game's tile layer, made the first time it is asked for.
public sealed partial class NukoGame
{
    private TilesManager? _tilesManager;

    /// <summary>The tile layer: which cells exist in the level, the tiles drawn under them and the board geometry.</summary>
    public TilesManager TilesManager => _tilesManager ??= new TilesManager(this);
}
