using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The cherry-bomb meter's side of a blast: the marker a fired power sends flies to the meter's light.
public sealed partial class ViewController
{
    private const float MeterFlightSeconds = 0.5f;

    public IEnumerator animateGreenToBombMeter(SceneObject marker, SceneObject? target)
    {
        if (target is not null) Game.Engine.Tweens.Move(marker, target.Transform.Position, MeterFlightSeconds);
        yield return Wait.ForSeconds(MeterFlightSeconds);
        if (!marker.IsDestroying) marker.Destroy();
        Game.Inicio.ShowBombInidicators();
    }
}
