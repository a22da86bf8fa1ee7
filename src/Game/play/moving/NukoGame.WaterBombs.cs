using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private WaterBombs? _waterBombs;

    /// <summary>Counts the water bombs down with the moves, steps them, sets off those at "bomb00" and makes new ones.</summary>
    public WaterBombs WaterBombs => _waterBombs ??= new WaterBombs(this);
}
