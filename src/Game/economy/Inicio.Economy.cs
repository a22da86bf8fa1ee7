namespace NukoFarm.Game;

// The economy's names under this controller; each forwards to the owner that keeps it.
public sealed partial class Inicio
{
    public string videoShown => Game.BoosterUse.videoShown;
}
