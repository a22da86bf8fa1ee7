using System.Collections;

namespace NukoFarm.Game;

// The floors that water bombs and burst honey jars leave after a move's cascade.
public sealed partial class ViewController
{
    /// <summary>The floor penalty of each water bomb that went off, and the honey tiles of each burst jar.</summary>
    public partial void AddWaterPenalty(ref IEnumerator? routine);
    public partial void AddMielTiles(ref IEnumerator? routine);
}
