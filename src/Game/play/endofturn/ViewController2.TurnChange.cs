namespace NukoFarm.Game;

// The flag the closing of a turn raises at its start.
public sealed partial class ViewController2
{
    /// <summary>Set "y" at the start of every closing of a turn.</summary>
    public string destroyGreenIce = "n";
}
