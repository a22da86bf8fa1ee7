namespace NukoFarm.Game;

// The second tutorial step's flag. Written from elsewhere, so it stays on the controller: the level load and
// the tutorial's fades in the input set it.
public sealed partial class ViewController2
{
    public string showPartII_Howto = "n";
}
