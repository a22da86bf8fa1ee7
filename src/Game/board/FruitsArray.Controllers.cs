namespace NukoFarm.Game;

// The board's way back to its game.
public sealed partial class FruitsArray
{
    public FruitsArray(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
