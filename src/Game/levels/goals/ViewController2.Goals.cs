using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game;

// The extra piece pools the colours need; the pools themselves and their flags belong with the piece pools,
// which write the flags as they build.
public sealed partial class ViewController2
{
    /// <summary>Builds the extra pools the colour count and the goal need and that do not stand yet.</summary>
    internal void PrepareColourPools(int numberFruits, string orderItems)
    {
        var built = new PoolsBuilt(isPoolPurpleIniciado == "y", isPoolGreenIniciado == "y", isPoolLawnIniciado == "y");
        foreach (var pool in ColourPools.ToBuild(numberFruits, orderItems, built))
        {
            switch (pool)
            {
                case ColourPool.Purple: InitializePurplePools(); break;
                case ColourPool.Green: InitializeGreenPools(); break;
                case ColourPool.Lawn: InitializePoolLawn(); break;
            }
        }
    }

    // The pool builders belong with the piece pools; each builds its pools and raises its flag.
    partial void InitializePurplePools();
    partial void InitializeGreenPools();
    partial void InitializePoolLawn();
}
