namespace NukoFarm.Game;

// The board utilities' way back to their game.
public sealed partial class Utilities
{
    public Utilities(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
