using NukoFarm.Game.Play.Blast;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BlastSteps? _blastSteps;

    /// <summary>How a blast's entries finish: the clock-outs, the shrinks, the joker's grow and the late clock-outs.</summary>
    public BlastSteps BlastSteps => _blastSteps ??= new BlastSteps(this);
}
