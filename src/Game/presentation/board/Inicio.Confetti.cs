/*
 * Pops one scene object in a looping routine that ends by polling stopConfetti, which must be "n"
 * by the first check or only one burst plays.
 */
using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The win confetti: after 0.3 s a burst, repeated while the confetti is not stopped (stopConfetti "n").
public sealed partial class Inicio
{
    public const string PREConfettiCelebrationName = "PREConfetti_Celebration";
    public const float ConfettiBurstSeconds = 1.2f;

    /// <summary>The confetti burst shown over the result.</summary>
    public SceneObject? confetti;

    public void CallConfetti()
    {
        // Ends an earlier run by name, so two loops don't rescale the same object.
        Game.Engine.Routines.Stop(this, PREConfettiCelebrationName);
        Game.Engine.StartRoutine(this, PREConfettiCelebrationName, PREConfetti_Celebration());
    }

    /// <summary>
    /// Only sets the flag; the loop reads it after a burst's wait, so hiding can lag by about 1.2
    /// s.
    /// </summary>
    public void StopConfettiVoid() => stopConfetti = "y";

    public IEnumerator PREConfetti_Celebration()
    {
        yield return Wait.ForSeconds(0.3f);
        do
        {
            if (confetti is { IsDestroyed: false } burst)
            {
                burst.SetActive(true);
                // Starts small again, since the previous pass grew it to full size.
                burst.Transform.LocalScale = new System.Numerics.Vector3(0.2f, 0.2f, 1f);
                Game.Engine.Tweens.Scale(burst, System.Numerics.Vector3.One, ConfettiBurstSeconds);
            }
            yield return Wait.ForSeconds(ConfettiBurstSeconds);
        }
        while (stopConfetti == "n");
        confetti?.SetActive(false);
    }
}
