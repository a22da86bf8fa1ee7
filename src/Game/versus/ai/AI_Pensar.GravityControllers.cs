namespace NukoFarm.Game;

// The computer opponent's controller as gravity first needs it: made for one game.
public sealed partial class AI_Pensar
{
    public AI_Pensar(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
