using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private ArmedSweep? _armedSweep;

    /// <summary>The scan between the steps of a move: armed powers, stale states, the chocolate grid and the water bombs.</summary>
    public ArmedSweep ArmedSweep => _armedSweep ??= new ArmedSweep(this);
}
