using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The booster pictures of the pre-level roulette move and grow together while the roulette turns.
public sealed partial class LevelsManager
{
    /// <summary>
    /// Moves the object to <paramref name="end"/> and scales it to <paramref name="TargetScale"/> on every axis
    /// over <paramref name="seconds"/>, one step a frame; the moment the roulette stops, the move stops where it is.
    /// </summary>
    public IEnumerator MoveAndScaleOverSeconds(float seconds, Vector3 end, float TargetScale, SceneObject objectToMove)
    {
        var clock = Game.Engine.Clock;
        var from = objectToMove.Transform.Position;
        var fromScale = objectToMove.Transform.LocalScale;
        var toScale = new Vector3(TargetScale);
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            if (objectToMove.IsDestroyed || AnimateVideoBoosters != "y") yield break;
            float f = Math.Clamp(elapsed / seconds, 0f, 1f);
            objectToMove.Transform.Position = Vector3.Lerp(from, end, f);
            objectToMove.Transform.LocalScale = Vector3.Lerp(fromScale, toScale, f);
            elapsed += clock.DeltaTime;
            yield return null;
        }
        if (objectToMove.IsDestroyed || AnimateVideoBoosters != "y") yield break;
        objectToMove.Transform.Position = end;
        objectToMove.Transform.LocalScale = toScale;
    }
}
