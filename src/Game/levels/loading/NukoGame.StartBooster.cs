using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private StartBooster? _startBooster;

    /// <summary>The booster won before a level and its place on the new board.</summary>
    public StartBooster StartBooster => _startBooster ??= new StartBooster(this);
}
