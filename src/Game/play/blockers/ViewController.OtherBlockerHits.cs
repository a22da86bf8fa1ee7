using System.Collections;

namespace NukoFarm.Game;

// The mystery cube's updater in its least form: the cube stays as it is and clocks its entry out once.
public sealed partial class ViewController
{
    /// <summary>{row, column, isLast, x, y}: a mystery cube takes its hit.</summary>
    public IEnumerator UpdateMysteryCubes(object[] parms)
    {
        while (Game.ViewController2.isOktoUpdate_Items != "y") yield return null;
        ClockOutOfFruitsMakingMatches();
    }
}
