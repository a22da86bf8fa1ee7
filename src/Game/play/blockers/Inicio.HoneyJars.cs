namespace NukoFarm.Game;

// Whether the level has honey jars.
public sealed partial class Inicio
{
    /// <summary>"y": the level has honey jars.</summary>
    public string mielInLevel = "n";
}
