using System.Collections;

namespace NukoFarm.Game;

// The melon's pictures and its explosion at the turn change.
public sealed partial class ViewController
{
    public partial void melonColors(int row, int column, string stage);
    public partial void animateMelonExplosion(int row, int column, ref IEnumerator? routine);
}
