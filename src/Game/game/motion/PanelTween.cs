using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Time;
using NukoFarm.Platform.Tweens;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// The move every panel comes and goes with: a straight line in world coordinates from where the object
/// stands to a target over a time, without easing, one step a frame. The first step shows the start, each
/// later one the share of time gone (a single-precision sum of the frame times), and the first step at which
/// the time is up puts the object exactly on the target. One slide per object: a newer slide, or an engine
/// move of the same object, ends the older one where it stands, without its last step.
/// </summary>
internal static class PanelTween
{
    private static readonly ConditionalWeakTable<SceneObject, object> Slides = new();

    public static IEnumerator Run(TweenRunner tweens, GameClock clock, float seconds, Vector3 end, SceneObject objectToMove)
    {
        if (objectToMove.IsDestroyed) return Array.Empty<object>().GetEnumerator();
        var ticket = new object();
        Slides.AddOrUpdate(objectToMove, ticket);
        tweens.Kill(objectToMove, TweenProperty.Position);
        return Steps(tweens, clock, seconds, end, objectToMove, ticket);
    }

    private static IEnumerator Steps(TweenRunner tweens, GameClock clock, float seconds, Vector3 end, SceneObject o, object ticket)
    {
        var start = o.Transform.Position;
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            if (!Holds(o, ticket) || tweens.IsTweening(o, TweenProperty.Position)) yield break;
            // A destroyed object is no longer written, but its slide keeps its time and ends without the snap.
            if (!o.IsDestroyed) o.Transform.Position = start + (end - start) * Math.Clamp(elapsed / seconds, 0f, 1f);
            elapsed += clock.DeltaTime;
            yield return null;
        }
        if (!Holds(o, ticket) || tweens.IsTweening(o, TweenProperty.Position)) yield break;
        if (!o.IsDestroyed) o.Transform.Position = end;
        Slides.Remove(o);
    }

    private static bool Holds(SceneObject o, object ticket) =>
        Slides.TryGetValue(o, out var current) && ReferenceEquals(current, ticket);
}
