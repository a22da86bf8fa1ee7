using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private MowerRegistry? _mowerRegistry;

    /// <summary>The cell of each colour's mower on the board, horizontal and vertical apart.</summary>
    public MowerRegistry MowerRegistry => _mowerRegistry ??= new MowerRegistry(this);
}
