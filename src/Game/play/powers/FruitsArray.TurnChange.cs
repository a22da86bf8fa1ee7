namespace NukoFarm.Game;

// The flags of a joker swap, cleared as the turn closes.
public sealed partial class FruitsArray
{
    /// <summary>Flags of a joker swap, cleared as the turn closes.</summary>
    public string sunJustCreated = "n", sunJustCreatedDplz = "n", wasSunUsed = "n";
}
