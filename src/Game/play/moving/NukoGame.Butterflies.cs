using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Butterflies? _butterflies;

    /// <summary>Places the butterflies, flutters them, brings new ones in and lets those at the top fly away.</summary>
    public Butterflies Butterflies => _butterflies ??= new Butterflies(this);
}
