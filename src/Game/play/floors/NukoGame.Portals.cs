using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Portals? _portals;

    /// <summary>The portals: their pairing and the pieces each has carried since the board last settled.</summary>
    public Portals Portals => _portals ??= new Portals(this);
}
