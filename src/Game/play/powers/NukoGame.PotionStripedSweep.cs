using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PotionStripedSweep? _potionStripedSweep;

    /// <summary>The potion swapped with a striped fruit: its marker, lasers, ice runs and its two resolutions.</summary>
    public PotionStripedSweep PotionStripedSweep => _potionStripedSweep ??= new PotionStripedSweep(this);
}
