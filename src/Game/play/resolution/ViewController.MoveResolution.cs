namespace NukoFarm.Game;

// The names of move resolution under the main controller; each forwards to the game's move resolution.
public sealed partial class ViewController
{
    public int movesLeft => Game.MoveResolution.movesLeft;
}
