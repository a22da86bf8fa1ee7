using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Mowers? _mowers;

    /// <summary>Places the mowers, charges them with the fruits of their colour and runs the ready ones.</summary>
    public Mowers Mowers => _mowers ??= new Mowers(this);
}
