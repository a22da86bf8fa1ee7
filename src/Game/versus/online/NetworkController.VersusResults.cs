namespace NukoFarm.Game;

// The players' ratings of online versus.
public sealed partial class NetworkController
{
    /// <summary>This player's and the last online opponent's rating.</summary>
    public int raiting, raitingVs;
}
