namespace NukoFarm.Game;

// The honey each jar that burst in the current step lays, in the order the chain finder met them.
public sealed partial class FruitsArray
{
    public readonly List<int> burstJarAmounts = new();
}
