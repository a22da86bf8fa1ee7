using NukoFarm.Game.Presentation.Panels.Prelevel;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BoosterOffer? _boosterOffer;

    /// <summary>The booster-by-video offer before a level and its roulette.</summary>
    public BoosterOffer BoosterOffer => _boosterOffer ??= new BoosterOffer(this);
}
