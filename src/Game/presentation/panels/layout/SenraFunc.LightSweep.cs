using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board light: a band of light that crosses the board from left to right, then rests 7 s, again and
// again while the level is played.
public sealed partial class SenraFunc
{
    public const string MoveLightRightRoutine = "moveLightRight";
    public const float LightSweepEnd = 1000f, LightSweepStep = 90f, LightSweepRest = 7f;

    /// <summary>The band that moves inside <see cref="lightInGame"/>, in its local units.</summary>
    public SceneObject? lightInGameMovbl;

    public void MoveLightInGame()
    {
        if (lightInGame is { IsDestroyed: false } holder) holder.SetActive(true);
        Game.Engine.StartRoutine(this, MoveLightRightRoutine, moveLightRight());
    }

    public IEnumerator moveLightRight()
    {
        if (lightInGameMovbl is not { IsDestroyed: false } band) yield break;
        var rest = band.Transform.LocalPosition with { X = -LightSweepEnd };
        while (lightInGame is { IsDestroyed: false, ActiveSelf: true } && Game.ViewController.Gstate == GameState.InProgress)
        {
            while (!band.IsDestroyed && band.Transform.LocalPosition.X < LightSweepEnd)
            {
                band.Transform.LocalPosition += new Vector3(LightSweepStep, 0f, 0f);
                yield return null;
            }
            if (band.IsDestroyed) yield break;
            band.Transform.LocalPosition = rest;
            yield return new WaitSeconds(LightSweepRest);
        }
    }
}
