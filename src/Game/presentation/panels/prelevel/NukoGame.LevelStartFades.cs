using NukoFarm.Game.Presentation.Panels.Prelevel;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LevelStartFades? _levelStartFades;

    /// <summary>The fades of the level start and the result window's put-away.</summary>
    public LevelStartFades LevelStartFades => _levelStartFades ??= new LevelStartFades(this);
}
