/*
 * Creates the picture loops on first access and keeps them, so callers share their run flags.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PreLevelLoops? _preLevelLoops;

    /// <summary>The pre-level panel's picture loops.</summary>
    public PreLevelLoops PreLevelLoops => _preLevelLoops ??= new PreLevelLoops(this);
}
