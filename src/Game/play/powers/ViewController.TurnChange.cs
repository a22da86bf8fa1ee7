using System.Collections;

namespace NukoFarm.Game;

// The cherry bomb of the cherry-bomb meter at the turn change.
public sealed partial class ViewController
{
    public partial void animateCherryBombFULL(ref IEnumerator? routine);
}
