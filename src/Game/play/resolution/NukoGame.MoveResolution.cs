using NukoFarm.Game.Play.Resolution;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private MoveResolution? _moveResolution;

    /// <summary>Resolves the moves that stand and keeps the moves left.</summary>
    public MoveResolution MoveResolution => _moveResolution ??= new MoveResolution(this);
}
