namespace NukoFarm.Game;

// The per-level flags of the second controller that the level load sets or resets.
public sealed partial class ViewController2
{
    /// <summary>True once the old pieces of the board are back in their pools.</summary>
    public bool isDestroyFruitsDone = true;
    public string findMinMoves = "n";
    public string howToFruits = "n";
}
