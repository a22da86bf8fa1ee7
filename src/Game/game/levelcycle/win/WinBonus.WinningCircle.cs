using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Cycle.Win;

// The win circle of the result panel turns while the win's coins are counted, or for 15 s when there are
// none to count. It stays where it stopped and leaves with the panel.
public sealed partial class WinBonus
{
    public const string AnimateWinningCircleName = "animateWinningCircle";
    /// <summary>Turns of the circle when no coin is counted: 15 s.</summary>
    public const int WinningCircleTurns = 300;
    public const float WinningCircleDegrees = 8f;

    private static readonly WaitSeconds CircleStep = new(0.05f);

    /// <summary>Started by name with the circle: 8° clockwise every 0.05 s.</summary>
    public IEnumerator animateWinningCircle(SceneObject? circlin)
    {
        if (circlin is not { IsDestroyed: false } circle) yield break;
        circle.SetActive(true);
        var inicio = Game.Inicio;
        bool whileCounting = amountCoinsGivenBonus >= 1 && inicio.stopConfetti != "y";
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -WinningCircleDegrees * MathF.PI / 180f);
        for (int turns = 0; ; turns++)
        {
            if (circle.IsDestroyed) yield break;
            if (whileCounting ? turns > 0 && (amountCoinsGivenBonus < 1 || inicio.stopConfetti == "y") : turns >= WinningCircleTurns) yield break;
            circle.Transform.LocalRotation = Quaternion.Normalize(circle.Transform.LocalRotation * turn);
            yield return CircleStep;
        }
    }

    /// <summary>The circle stops turning where it is.</summary>
    public void stopWinningCircle() => Game.Engine.Routines.Stop(Vc, AnimateWinningCircleName);
}
