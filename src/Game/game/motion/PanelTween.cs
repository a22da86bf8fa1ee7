using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tweens;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// The move every panel comes and goes with: a straight line in world coordinates from where the object
/// stands to a target over a time, without easing. It runs on the engine's tweens, so a new move of the same
/// object takes over from the one before (a panel closed while it still opens ends closed), and the routine
/// lasts as long as its move.
/// </summary>
internal static class PanelTween
{
    public static IEnumerator Run(TweenRunner tweens, float seconds, Vector3 end, SceneObject objectToMove)
    {
        if (objectToMove.IsDestroyed) yield break;
        if (!(seconds > 0))
        {
            // Set at once, before the starting call goes on; the zero-length move still ends any older one.
            tweens.Move(objectToMove, end, 0f);
            objectToMove.Transform.Position = end;
            yield break;
        }
        var tween = tweens.Move(objectToMove, end, seconds);
        while (!tween.IsDone) yield return null;
    }
}
