using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LevelColours? _levelColours;

    /// <summary>The colours of the level being played and what their count decides.</summary>
    public LevelColours LevelColours => _levelColours ??= new LevelColours(this);
}
