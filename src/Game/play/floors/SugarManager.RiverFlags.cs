namespace NukoFarm.Game;

// What the settle check reads of the floor layers: whether the level has a honey river, and the sand counts
// its goal shows.
public sealed partial class SugarManager
{
    /// <summary>"y": the level has a honey river, which steps once per turn.</summary>
    public string isHoneyRiverPresent = "n";
}
