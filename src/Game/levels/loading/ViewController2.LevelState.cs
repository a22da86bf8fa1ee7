namespace NukoFarm.Game;

// The per-level flags of the second controller that the level load sets or resets.
public sealed partial class ViewController2
{
    /// <summary>True once the old pieces of the board are back in their pools.</summary>
    public bool isDestroyFruitsDone = true;
    /// <summary>"y" keeps the exit arrows of a ladybug level shown.</summary>
    public string keepArrowBug = "n";
    public int cherryB_combos;
    public string findMinMoves = "n";
    public string howToFruits = "n";
    public string showPartII_Howto = "n";
}
