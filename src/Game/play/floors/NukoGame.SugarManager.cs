namespace NukoFarm.Game;

// The floor layers' controller, made the first time it is asked for, one per game.
public sealed partial class NukoGame
{
    private SugarManager? _sugarManager;

    /// <summary>The floor layers: sand, grass, honey, rivers, portals and moons.</summary>
    public SugarManager SugarManager => _sugarManager ??= new SugarManager(this);
}
