using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private FlowerPots? _flowerPots;

    /// <summary>The flower pots that fill by hits and send their flowers out at the end of the turn.</summary>
    public FlowerPots FlowerPots => _flowerPots ??= new FlowerPots(this);
}
