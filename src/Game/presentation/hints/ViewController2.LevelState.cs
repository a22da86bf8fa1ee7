namespace NukoFarm.Game;

// The second tutorial step's flag, which the level load resets.
public sealed partial class ViewController2
{
    public string showPartII_Howto = "n";
}
