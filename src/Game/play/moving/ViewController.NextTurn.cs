using System.Collections;

namespace NukoFarm.Game;

// The versus lawn of the next turn.
public sealed partial class ViewController
{
    partial void AddGrassVersus(ref IEnumerator? routine);
}
