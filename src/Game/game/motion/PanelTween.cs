using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using NukoFarm.Platform;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tweens;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// The move every panel comes and goes with: a straight line in world coordinates from where the object
/// stands to a target over a time, without easing. The first step, in the call, shows the start; after it one
/// step at the end of every frame shows the share of time gone, a single-precision sum of the frame times; the
/// first step at which the time is up puts the object exactly on the target. One slide per object: a newer
/// slide, or an engine move of the same object, ends the older one where it stands, without its last step.
/// The routine lasts until its slide has ended.
/// </summary>
internal static class PanelTween
{
    private static readonly ConditionalWeakTable<SceneObject, Slide> Current = new();
    private static readonly ConditionalWeakTable<Engine, List<Slide>> Running = new();

    public static IEnumerator Run(Engine engine, float seconds, Vector3 end, SceneObject objectToMove)
    {
        if (objectToMove.IsDestroyed) yield break;
        var slide = new Slide(engine, objectToMove, objectToMove.Transform.Position, end, seconds);
        Current.AddOrUpdate(objectToMove, slide);
        engine.Tweens.Kill(objectToMove, TweenProperty.Position);
        slide.Step();
        if (slide.Done) yield break;
        SlidesOf(engine).Add(slide);
        try
        {
            while (!slide.Done) yield return null;
        }
        finally
        {
            // Disposed before its end, the routine takes its slide with it.
            slide.Done = true;
        }
    }

    private static List<Slide> SlidesOf(Engine engine)
    {
        if (Running.TryGetValue(engine, out var slides)) return slides;
        slides = new List<Slide>();
        Running.Add(engine, slides);
        engine.AddEndOfFrame(() =>
        {
            for (int i = 0; i < slides.Count; i++) slides[i].Step();
            slides.RemoveAll(s => s.Done);
        });
        return slides;
    }

    private sealed class Slide(Engine engine, SceneObject o, Vector3 start, Vector3 end, float seconds)
    {
        private float _elapsed;
        public bool Done;

        public void Step()
        {
            if (Done) return;
            if (!Current.TryGetValue(o, out var current) || !ReferenceEquals(current, this)
                || engine.Tweens.IsTweening(o, TweenProperty.Position))
            {
                Done = true;
                return;
            }
            if (_elapsed < seconds)
            {
                // A destroyed object is no longer written, but its slide keeps its time and ends without the snap.
                if (!o.IsDestroyed) o.Transform.Position = start + (end - start) * Math.Clamp(_elapsed / seconds, 0f, 1f);
                _elapsed += engine.Clock.DeltaTime;
                return;
            }
            if (!o.IsDestroyed) o.Transform.Position = end;
            Current.Remove(o);
            Done = true;
        }
    }
}
