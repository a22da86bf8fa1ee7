namespace NukoFarm.Game;

// The board rules' way back to their game.
public sealed partial class SenraFunc
{
    public SenraFunc(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
