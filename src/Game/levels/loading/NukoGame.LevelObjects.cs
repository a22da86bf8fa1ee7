using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LevelObjects? _levelObjects;

    /// <summary>The board's scene objects, the piece templates and the pieces the set-up makes.</summary>
    public LevelObjects LevelObjects => _levelObjects ??= new LevelObjects(this);
}
