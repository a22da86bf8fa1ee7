using NukoFarm.Game.Play.Blockers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Soil? _soil;

    /// <summary>Places soil with its stones or emerald and digs it when hit.</summary>
    public Soil Soil => _soil ??= new Soil(this);
}
