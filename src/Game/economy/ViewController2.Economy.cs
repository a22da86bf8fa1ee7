namespace NukoFarm.Game;

// The economy's names under this controller; each forwards to the owner that keeps it.
public sealed partial class ViewController2
{
    public void HideAllUsePanels() => Game.BoosterUse.HideAllUsePanels();
}
