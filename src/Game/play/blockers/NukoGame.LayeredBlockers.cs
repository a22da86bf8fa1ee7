using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LayeredBlockers? _layeredBlockers;

    /// <summary>The boxes, waffles, baskets and locks that take one stage per hit.</summary>
    public LayeredBlockers LayeredBlockers => _layeredBlockers ??= new LayeredBlockers(this);
}
