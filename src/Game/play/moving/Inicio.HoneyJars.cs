namespace NukoFarm.Game;

// Whether the level has butterflies.
public sealed partial class Inicio
{
    /// <summary>"y": the level has butterflies.</summary>
    public string bflyInLevel = "n";
}
