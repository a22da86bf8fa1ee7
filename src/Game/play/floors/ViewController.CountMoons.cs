namespace NukoFarm.Game;

// The end of the turn's recount of the moon stones.
public sealed partial class ViewController
{
    partial void RecountMoons();

    partial void RecountMoons() => Game.SugarManager.CountMoons();
}
