using System.Collections;

namespace NukoFarm.Game;

// The names of MysteryCubes under ViewController; each forwards to the game's MysteryCubes.
public sealed partial class ViewController
{
    public IEnumerator UpdateMysteryCubes(object[] parms) => Game.MysteryCubes.UpdateMysteryCubes(parms);
    internal IEnumerator MysteryCubeHit(int row, int column, string isLast, float x, float y) => Game.MysteryCubes.MysteryCubeHit(row, column, isLast, x, y);
    public int MysteryPrizeEntry() => Game.MysteryCubes.MysteryPrizeEntry();
    public int MysteryPrizeEntry(int r, int f) => Game.MysteryCubes.MysteryPrizeEntry(r, f);
}
