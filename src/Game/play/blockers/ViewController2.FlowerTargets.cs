namespace NukoFarm.Game;

// The cells a pot's flowers are heading for in the current blast, so that two flowers never pick one cell.
public sealed partial class ViewController2
{
    public string[,] Floweryn = Utilities.NewGrid("n");
}
