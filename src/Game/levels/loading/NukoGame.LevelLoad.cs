using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LevelLoad? _levelLoad;

    /// <summary>The load of a level in its two stages, with the per-level flags it sets and resets.</summary>
    public LevelLoad LevelLoad => _levelLoad ??= new LevelLoad(this);
}
