namespace NukoFarm.Game;

// The fruits of each colour a blast collects, which charge the mowers of those colours.
public sealed partial class ViewController2
{
    /// <summary>The fruits of each colour the current blast holds, for the mowers' charge.</summary>
    public int blueMowerCount, greenMowerCount, orangeMowerCount, purpleMowerCount, redMowerCount, whiteMowerCount, yellowMowerCount;
}
