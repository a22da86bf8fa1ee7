using NukoFarm.Game.Play.Blast;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BlastGoals? _blastGoals;

    /// <summary>What a blasted piece counts for: the goal flights, the mowers' charge, the gems and their flights on the way.</summary>
    public BlastGoals BlastGoals => _blastGoals ??= new BlastGoals(this);
}
