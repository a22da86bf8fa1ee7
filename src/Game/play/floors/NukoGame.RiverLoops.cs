using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private RiverLoops? _riverLoops;

    /// <summary>The river loops that carry the pieces on them one cell along each turn.</summary>
    public RiverLoops RiverLoops => _riverLoops ??= new RiverLoops(this);
}
