namespace NukoFarm.Game;

// Whether the level has honey jars. Written by the level load (levels/loading) and by a mystery cube's
// honey prize, so it stays here until those writers ask the honey jars by name.
public sealed partial class Inicio
{
    /// <summary>"y": the level has honey jars.</summary>
    public string mielInLevel = "n";
}
