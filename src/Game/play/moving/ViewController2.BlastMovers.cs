using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the blast asks of the mowers and rocket boxes, in their least form: a ready mower's run, a mower's
// charge and a rocket box's launch are not built yet. A mower run only raises its done flag after a short
// run; a charge waits for the feed's go-ahead and reports itself done; a rocket box steps one stage per hit.
public sealed partial class ViewController2
{
    /// <summary>The fruits of each colour the current blast holds, for the mowers' charge.</summary>
    public int blueMowerCount, greenMowerCount, orangeMowerCount, purpleMowerCount, redMowerCount, whiteMowerCount, yellowMowerCount;

    private const float MowerRunSeconds = 0.72f;
    private static readonly WaitSeconds RocketBoxStepDelay = new(0.3f);

    public IEnumerator putIceOnItemsMower(SceneObject item)
    {
        yield return Wait.ForSeconds(MowerRunSeconds);
        isMowerEffectDone = "y";
    }

    public IEnumerator UpdateMower(int row, int column)
    {
        if (Game.FruitsArray[row, column] is null)
        {
            Game.ViewController.mowerUpdated = "y";
            yield break;
        }
        while (oktoUpdateMower != "y") yield return null;
        Game.ViewController.mowerUpdated = "y";
    }

    /// <summary>A hit on a rocket box: after the bolts and 0.3 s an "F3" box becomes "F2" and an "F2" box "F1"; then it clocks out.</summary>
    public IEnumerator UpdateCohetesBox(int row, int column, string isLast)
    {
        while (isOktoUpdate_Items != "y") yield return null;
        yield return RocketBoxStepDelay;
        if (Game.FruitsArray[row, column]?.GetComponent<Shape>() is { Activated: "F3" or "F2" } s)
            s.Assign(s.Activated == "F3" ? "F2" : "F1", s.PowerType!, s.Color!, s.Row, s.Column, s.PreRow, s.PreColumn, s.PosY);
        Game.ViewController.ClockOutOfFruitsMakingMatches();
    }
}
