using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BlockerMakers? _blockerMakers;

    /// <summary>The blockers' template tables and the constructors that put a copy on a cell.</summary>
    public BlockerMakers BlockerMakers => _blockerMakers ??= new BlockerMakers(this);
}
