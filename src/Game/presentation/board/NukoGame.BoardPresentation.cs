using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    // PowerExplosions
    private PowerExplosions? _powerExplosions;

    /// <summary>The rings and lasers drawn over a firing power.</summary>
    public PowerExplosions PowerExplosions => _powerExplosions ??= new PowerExplosions(this);
}
