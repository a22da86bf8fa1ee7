using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

// The one driver of the board's small effects.
public sealed partial class NukoGame
{
    private EffectDriver? _effects;

    public EffectDriver Effects => _effects ??= new EffectDriver(this);
}
