using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private FloorLayer? _floorLayer;

    /// <summary>The floor of the level: its floor pieces and portal objects, the layer names of every cell and the level's floor flags.</summary>
    public FloorLayer FloorLayer => _floorLayer ??= new FloorLayer(this);
}
