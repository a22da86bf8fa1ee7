using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BlockerPieces? _blockerPieces;

    /// <summary>The blockers' template tables and the constructors that put a copy on a cell.</summary>
    public BlockerPieces BlockerPieces => _blockerPieces ??= new BlockerPieces(this);
}
