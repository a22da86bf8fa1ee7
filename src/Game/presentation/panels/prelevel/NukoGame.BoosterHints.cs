using NukoFarm.Game.Presentation.Panels.Prelevel;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BoosterHints? _boosterHints;

    /// <summary>The hints that point at a booster button: the last move's free token and the store's videos.</summary>
    public BoosterHints BoosterHints => _boosterHints ??= new BoosterHints(this);
}
