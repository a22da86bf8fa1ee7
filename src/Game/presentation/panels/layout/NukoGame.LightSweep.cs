using NukoFarm.Game.Presentation.Panels.Layout;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LightSweep? _lightSweep;

    /// <summary>The band of light that crosses the board while a level is played.</summary>
    public LightSweep LightSweep => _lightSweep ??= new LightSweep(this);
}
