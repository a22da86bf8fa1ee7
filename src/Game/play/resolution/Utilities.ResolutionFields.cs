namespace NukoFarm.Game;

// The fall adjustment every resolution pass resets.
public sealed partial class Utilities
{
    /// <summary>Reset by every resolution pass.</summary>
    public int adjustmentFruitsFall;
}
