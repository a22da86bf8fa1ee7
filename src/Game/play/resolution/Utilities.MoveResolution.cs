namespace NukoFarm.Game;

// The names of MoveResolution under Utilities; each forwards to the game's MoveResolution.
public sealed partial class Utilities
{
    public int adjustmentFruitsFall => Game.MoveResolution.adjustmentFruitsFall;
}
