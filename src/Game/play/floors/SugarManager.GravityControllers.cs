namespace NukoFarm.Game;

// The floor layers' controller as gravity first needs it: made for one game.
public sealed partial class SugarManager
{
    public SugarManager(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
