using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BoardPools? _boardPools;

    /// <summary>The board's item pools and the blockers' look pools.</summary>
    public BoardPools BoardPools => _boardPools ??= new BoardPools(this);
}
