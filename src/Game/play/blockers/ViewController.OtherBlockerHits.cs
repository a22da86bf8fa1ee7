using System.Collections;

namespace NukoFarm.Game;

// The updaters of the blockers still in their least form: a mystery cube, a pot, a melon quarter and soil
// stay as they are, and each clocks its entry out exactly once.
public sealed partial class ViewController
{
    /// <summary>{row, column, isLast, x, y}: a mystery cube takes its hit.</summary>
    public IEnumerator UpdateMysteryCubes(object[] parms)
    {
        while (Game.ViewController2.isOktoUpdate_Items != "y") yield return null;
        ClockOutOfFruitsMakingMatches();
    }

    public IEnumerator UpdatePot(int row, int column)
    {
        ClockOutOfFruitsMakingMatches();
        yield break;
    }

}
