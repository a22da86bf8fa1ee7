namespace NukoFarm.Game;

// Whether the level has a mower, and whether the colour-changing fruits have switched in this move.
public sealed partial class ViewController2
{
    /// <summary>"y": the level has a mower.</summary>
    public string isMowerInLevel = "n";
    /// <summary>"n" from each swap until the colour-changing fruits have switched in this move.</summary>
    public string R_FruitChanged = "n";
}
