using NukoFarm.Game.Versus;

namespace NukoFarm.Game;

// The running game's handles on the versus rules.
public sealed partial class NukoGame
{
    private StartBoardVariation? _startBoardVariation;

    public StartBoardVariation StartBoardVariation => _startBoardVariation ??= new(this);
}
