namespace NukoFarm.Game;

// The board panels' values the last start-up step sets.
public sealed partial class ViewController2
{
    /// <summary>False until the water of the board's pool has been started.</summary>
    public bool PoolWaterStarted;
    /// <summary>The player's country code, for the flag of online games.</summary>
    public string userCountry = "";
}
