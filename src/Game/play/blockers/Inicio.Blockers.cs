namespace NukoFarm.Game;

// State of the blockers under Inicio.
public sealed partial class Inicio
{
    // Flower bed
    /// <summary>"y" when the level has a flower bed.</summary>
    public string flowerBedInLevel = "n";

    // Honey jars
    // Written by the level load (levels/loading) and by a mystery cube's honey prize, so it stays here until
    // those writers ask the honey jars by name.
    /// <summary>"y": the level has honey jars.</summary>
    public string mielInLevel = "n";
}
