namespace NukoFarm.Game;

// The board panels' controller's way back to its game.
public sealed partial class ViewController2
{
    public ViewController2(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
