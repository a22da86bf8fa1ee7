namespace NukoFarm.Game;

// The end of the turn's recount of the moon stones.
public sealed partial class ViewController
{
    public partial void RecountMoons();

    public partial void RecountMoons() => Game.SugarManager.CountMoons();
}
