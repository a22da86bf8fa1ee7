using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A piece bursting away: it grows from half size while turning a little, and once past the size asked for
// it holds that size and fades. The burst of an exploding melon uses it.
public sealed partial class Utilities
{
    public const int GrowAndFadeSteps = 15;
    private const float GrowAndFadeTurnDegrees = 0.1f;

    /// <summary>{desired size, step, piece, step time}: the piece grows by step every step time, then fades by 8 × step a step.</summary>
    public IEnumerator GrowAndFade(object[] parms)
    {
        if (parms is not [float desired, float step, SceneObject piece, float stepTime])
        {
            Game.Log.Error("GrowAndFade wants {desired size, step, piece, step time}; nothing shown");
            yield break;
        }
        var wait = new WaitSeconds(stepTime);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
            (Game.Random.Range(0, 2) == 0 ? -1f : 1f) * GrowAndFadeTurnDegrees * MathF.PI / 180f);
        float size = 0.5f;
        float alpha = 1f;
        for (int i = 0; i < GrowAndFadeSteps && Shown(piece); i++)
        {
            piece.Transform.LocalScale = new Vector3(Math.Min(size, desired));
            piece.Transform.LocalRotation *= turn;
            if (size > desired)
            {
                alpha = Math.Max(0f, alpha - 8f * step);
                foreach (var sprite in piece.GetComponentsInChildren<Sprite>(includeInactive: true)) sprite.Alpha = alpha;
            }
            size += step;
            yield return wait;
        }
    }

    private static bool Shown(SceneObject piece) => !piece.IsDestroyed && !piece.IsDestroying;
}
