using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LevelTableChoice? _levelTableChoice;

    /// <summary>Which level table the load reads its record from.</summary>
    public LevelTableChoice LevelTableChoice => _levelTableChoice ??= new LevelTableChoice(this);
}
