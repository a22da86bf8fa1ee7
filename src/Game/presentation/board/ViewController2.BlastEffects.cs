using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The line and square clears the blast's powers start, in their least form: the ice overlays are not drawn
// yet, so each clear waits the time its run takes and raises its done flag, which is what the blast waits for.
public sealed partial class ViewController2
{
    /// <summary>Done flags of the blast's effects: clover lines, striped lines and squares, rocket flights, the mower run.</summary>
    public string isTrebolEffectDone = "y", isIceBlastDone = "y", isIceBlastDoneCohetes = "y", isMowerEffectDone = "y";
    /// <summary>"n" lets the ice-break sound play again; the joker's own overlay flag.</summary>
    public string breakIcePlayed = "n", destroyGreenIceItem = "n";

    private const float LineStepSeconds = 0.08f, DiagonalExtra = 0.2f, SquareExtra = 0.4f, FireCrSeconds = 0.48f;

    public IEnumerator putIceOnItemsHZ(SceneObject item) => RaiseAfter(LongestRun(item, 0, 1) * LineStepSeconds, () => isIceBlastDone = "y");
    public IEnumerator putIceOnItemsVT(SceneObject item) => RaiseAfter(LongestRun(item, 1, 0) * LineStepSeconds, () => isIceBlastDone = "y");

    public IEnumerator putIceOnItemsDg(SceneObject item, string direction) =>
        RaiseAfter(LongestRun(item, 1, direction == "DR" ? 1 : -1) * LineStepSeconds + DiagonalExtra, () => isIceBlastDone = "y");

    public IEnumerator putIceOnItemsTrebol(SceneObject item) =>
        RaiseAfter(Math.Max(LongestRun(item, 1, 1), LongestRun(item, 1, -1)) * LineStepSeconds + DiagonalExtra, () => isTrebolEffectDone = "y");

    /// <summary>A square clear: one ring around a potion ("n"), two for a token's, two jokers', a cherry bomb's or a melon's square.</summary>
    public IEnumerator IceBlastEffectSquare(SceneObject item, string kind) =>
        RaiseAfter((kind == "n" ? 1 : 2) * LineStepSeconds + SquareExtra, () => isIceBlastDone = "y");

    public IEnumerator IceBlastEffectFireCr(SceneObject item) => RaiseAfter(FireCrSeconds, () => isIceBlastDone = "y");

    private static IEnumerator RaiseAfter(float seconds, Action raise)
    {
        yield return Wait.ForSeconds(seconds);
        raise();
    }

    /// <summary>The longer of the two runs from the piece's cell to the board's edge along a direction, in cells.</summary>
    private static int LongestRun(SceneObject item, int dr, int dc)
    {
        var s = item.GetComponent<Shape>();
        int row = s?.Row ?? 4, column = s?.Column ?? 4;
        int Run(int sr, int sc)
        {
            int n = 0;
            for (int r = row + sr, c = column + sc; r is >= 0 and < Constants.Rows && c is >= 0 and < Constants.Columns; r += sr, c += sc) n++;
            return n;
        }
        return Math.Max(Run(dr, dc), Run(-dr, -dc));
    }
}
