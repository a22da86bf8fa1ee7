using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private MysteryCubes? _mysteryCubes;

    /// <summary>The mystery cubes that open one stage per hit and give their prizes.</summary>
    public MysteryCubes MysteryCubes => _mysteryCubes ??= new MysteryCubes(this);
}
