using NukoFarm.Game.Play.Blast;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BlastFloor? _blastFloor;

    /// <summary>The floor under a blasted piece: lawn, grass, honey and moons, and the honey collected.</summary>
    public BlastFloor BlastFloor => _blastFloor ??= new BlastFloor(this);
}
