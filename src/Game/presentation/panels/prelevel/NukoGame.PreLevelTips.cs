/*
 * Creates the tip writer on first use and returns that same instance on later reads.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PreLevelTips? _preLevelTips;

    /// <summary>The pre-level panel's tip area.</summary>
    public PreLevelTips PreLevelTips => _preLevelTips ??= new PreLevelTips(this);
}
