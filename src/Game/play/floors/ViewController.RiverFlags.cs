namespace NukoFarm.Game;

// The lawn counts the sand goal shows.
public sealed partial class ViewController
{
    /// <summary>The lawn layers on the board now, and when the level began.</summary>
    public int numberOfActualSand, initialSugarCount;
}
