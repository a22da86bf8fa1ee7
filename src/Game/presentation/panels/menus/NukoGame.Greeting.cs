using NukoFarm.Game.Presentation.Panels.Menus;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Greeting? _greeting;

    /// <summary>The first level's welcome and greeting.</summary>
    public Greeting Greeting => _greeting ??= new Greeting(this);
}
