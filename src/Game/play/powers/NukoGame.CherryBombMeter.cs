using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private CherryBombMeter? _cherryBombMeter;

    /// <summary>The cherry-bomb meter: its count, its images beside the board, the markers flying to it and its falling bomb.</summary>
    public CherryBombMeter CherryBombMeter => _cherryBombMeter ??= new CherryBombMeter(this);
}
