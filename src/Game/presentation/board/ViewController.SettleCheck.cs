using System.Collections;

namespace NukoFarm.Game;

// The praise word of a move, which the settle check starts.
public sealed partial class ViewController
{
    /// <summary>The praise word of a move, for its first step's pieces and the cascade multiplier.</summary>
    public partial void CascadeNames(int amount, int multiplier, ref IEnumerator? routine);
}
