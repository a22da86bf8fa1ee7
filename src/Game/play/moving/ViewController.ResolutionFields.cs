namespace NukoFarm.Game;

// The mowers and water bombs of a move, as move resolution keeps them.
public sealed partial class ViewController
{
    /// <summary>"n" while a mower runs.</summary>
    public string mowerUpdated = "y";
    /// <summary>"y" once a water bomb went off in this turn.</summary>
    public string bombaExploto = "n";
}
