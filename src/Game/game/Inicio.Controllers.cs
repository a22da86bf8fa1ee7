namespace NukoFarm.Game;

// The start-up controller's way back to its game.
public sealed partial class Inicio
{
    public Inicio(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
