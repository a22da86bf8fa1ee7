using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private MoonStones? _moonStones;

    /// <summary>The moon stones hidden in the floor: laid, uncovered, taken, flown to their goal and counted.</summary>
    public MoonStones MoonStones => _moonStones ??= new MoonStones(this);
}
