using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private ItemRemoval? _itemRemoval;

    /// <summary>Taking pieces off the board: into their pools, their look pools, or destroyed.</summary>
    public ItemRemoval ItemRemoval => _itemRemoval ??= new ItemRemoval(this);
}
