using NukoFarm.Game.Presentation.Panels.Menus;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private CoinOffers? _coinOffers;

    /// <summary>The main menu's coin offers for logging in and for sharing.</summary>
    public CoinOffers CoinOffers => _coinOffers ??= new CoinOffers(this);
}
