using System.Collections;

namespace NukoFarm.Game;

// The versus lawn of the next turn.
public sealed partial class ViewController
{
    public partial void AddGrassVersus(ref IEnumerator? routine);
}
