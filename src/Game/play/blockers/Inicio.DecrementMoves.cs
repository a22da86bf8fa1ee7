namespace NukoFarm.Game;

// Whether the level has a flower bed.
public sealed partial class Inicio
{
    /// <summary>"y" when the level has a flower bed.</summary>
    public string flowerBedInLevel = "n";
}
