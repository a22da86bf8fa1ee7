namespace NukoFarm.Game;

// The names of the level load under ViewController2; each forwards to the game's owner of it.
// Written from elsewhere, so kept here: howToFruits (the tutorials and the end of turn).
public sealed partial class ViewController2
{
    public string howToFruits = "n";

    public bool isDestroyFruitsDone => Game.LevelLoad.isDestroyFruitsDone;
    public string findMinMoves => Game.LevelLoad.findMinMoves;
}
