using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private CellCentres? _cellCentres;

    /// <summary>The row and column centres of the board, read back from the placed pieces.</summary>
    public CellCentres CellCentres => _cellCentres ??= new CellCentres(this);
}
