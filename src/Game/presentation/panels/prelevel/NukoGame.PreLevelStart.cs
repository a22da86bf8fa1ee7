using NukoFarm.Game.Presentation.Panels.Prelevel;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PreLevelStart? _preLevelStart;

    /// <summary>The pre-level panel as a level is chosen: its opening, its Play and its close.</summary>
    public PreLevelStart PreLevelStart => _preLevelStart ??= new PreLevelStart(this);
}
