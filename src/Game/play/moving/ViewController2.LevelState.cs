namespace NukoFarm.Game;

// The ladybug exit arrows' flag, which the level load resets.
public sealed partial class ViewController2
{
    /// <summary>"y" keeps the exit arrows of a ladybug level shown.</summary>
    public string keepArrowBug = "n";
}
