using NukoFarm.Game.Board.Rules;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private CellLookup? _cellLookup;

    /// <summary>Answers which board cell a world position falls in.</summary>
    public CellLookup CellLookup => _cellLookup ??= new CellLookup(this);
}
