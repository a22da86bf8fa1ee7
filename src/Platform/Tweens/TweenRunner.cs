/*
 * Animates scene objects frame by frame. Each starting method wraps its property in a closure and
 * registers a tween through Add; nothing changes on the object until the next Advance of the
 * runner. That pass ages each tween, which eases its time fraction and hands it to the closure,
 * then drops finished tweens and runs their completion callbacks. The list keeps the running order
 * and the dictionary finds the current tween of an object and property, so both must change
 * together.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Tweens;

/// <summary>
/// Together with the object this is the key for superseding. Position and LocalPosition are
/// different keys, so Move does not stop a running MoveLocal.
/// </summary>
public enum TweenProperty { Position, LocalPosition, Scale, Rotation, Alpha }

/// <summary>A running tween; <see cref="IsDone"/> once it reached its end or was superseded or killed.</summary>
public sealed class Tween
{
    internal Tween(SceneObject target, TweenProperty property, float duration, string ease, Action<float> apply, float delay)
    {
        Target = target;
        Property = property;
        Duration = duration;
        Ease = ease;
        Apply = apply;
        Delay = delay;
    }

    public SceneObject Target { get; }
    public TweenProperty Property { get; }
    public float Duration { get; }
    public string Ease { get; }
    public float Delay { get; private set; }
    public float Elapsed { get; private set; }
    public bool IsDone { get; private set; }
    public bool WasSuperseded { get; private set; }
    internal Action<float> Apply { get; }
    internal Action? OnComplete { get; set; }

    /// <summary>
    /// Callbacks add up and run in the order added; they run only on reaching the end, so add them
    /// before that.
    /// </summary>
    public Tween Then(Action onComplete)
    {
        OnComplete += onComplete;
        return this;
    }

    /// <summary>
    /// True only in the call that reaches the end. False also covers a destroyed target, so the
    /// caller must check IsDone as well.
    /// </summary>
    internal bool Advance(float dt)
    {
        if (IsDone) return false;
        if (Target.IsDestroyed) { IsDone = true; return false; }
        if (Delay > 0)
        {
            Delay -= dt;
            if (Delay > 0) return false;
            // Time left over after the delay counts toward the motion: a delay of 0.1 and a step
            // of 0.25 give 0.15 elapsed.
            dt = -Delay;
            Delay = 0;
        }
        Elapsed += dt;
        // A duration of zero or less finishes on the first step after the delay, without dividing
        // by zero.
        float f = Duration <= 0 ? 1f : Math.Min(Elapsed / Duration, 1f);
        Apply(Easing.Evaluate(Ease, f));
        if (f >= 1f) { IsDone = true; return true; }
        return false;
    }

    internal void Supersede() { IsDone = true; WasSuperseded = true; }
}

/// <summary>
/// Moves, scales, rotations and fades over a duration. A new tween on the same property of the same object
/// supersedes the old one, which stops where it is and never completes.
/// </summary>
public sealed class TweenRunner
{
    private readonly Dictionary<(SceneObject, TweenProperty), Tween> _active = new();
    private readonly List<Tween> _order = new();

    public int Count => _order.Count;

    public Tween Move(SceneObject target, Vector3 to, float duration, string ease = "linear", float delay = 0)
    {
        // The start is read when the tween first applies, not when it is created, so a delayed
        // tween leaves from wherever the object is by then.
        Vector3? from = null;
        return Add(target, TweenProperty.Position, duration, ease, delay, f =>
        {
            from ??= target.Transform.Position;
            target.Transform.Position = Vector3.Lerp(from.Value, to, f);
        });
    }

    public Tween MoveLocal(SceneObject target, Vector3 to, float duration, string ease = "linear", float delay = 0)
    {
        Vector3? from = null;
        return Add(target, TweenProperty.LocalPosition, duration, ease, delay, f =>
        {
            from ??= target.Transform.LocalPosition;
            target.Transform.LocalPosition = Vector3.Lerp(from.Value, to, f);
        });
    }

    public Tween Scale(SceneObject target, Vector3 to, float duration, string ease = "linear", float delay = 0)
    {
        Vector3? from = null;
        return Add(target, TweenProperty.Scale, duration, ease, delay, f =>
        {
            from ??= target.Transform.LocalScale;
            target.Transform.LocalScale = Vector3.Lerp(from.Value, to, f);
        });
    }

    /// <summary>Rotates the local Euler angles (degrees) toward a target along the shortest way per axis.</summary>
    public Tween Rotate(SceneObject target, Vector3 toEuler, float duration, string ease = "linear", float delay = 0)
    {
        Vector3? from = null;
        return Add(target, TweenProperty.Rotation, duration, ease, delay, f =>
        {
            from ??= target.Transform.LocalEulerAngles;
            var a = from.Value;
            target.Transform.LocalEulerAngles = new Vector3(LerpAngle(a.X, toEuler.X, f), LerpAngle(a.Y, toEuler.Y, f), LerpAngle(a.Z, toEuler.Z, f));
        });
    }

    /// <summary>Fades the object's opacity: a group opacity if it has one, else its sprite, image, text or model.</summary>
    public Tween Fade(SceneObject target, float toAlpha, float duration, string ease = "linear", float delay = 0)
    {
        float? from = null;
        return Add(target, TweenProperty.Alpha, duration, ease, delay, f =>
        {
            from ??= ReadAlpha(target);
            WriteAlpha(target, from.Value + (toAlpha - from.Value) * f);
        });
    }

    public void Kill(SceneObject target)
    {
        // Copied to an array first because Remove changes the list being filtered.
        foreach (var t in _order.Where(t => t.Target == target).ToArray()) { t.Supersede(); Remove(t); }
    }

    public bool IsTweening(SceneObject target, TweenProperty property) =>
        _active.TryGetValue((target, property), out var t) && !t.IsDone;

    /// <summary>The tween phase of a frame.</summary>
    public void Advance(float deltaTime)
    {
        // Walks a copy because callbacks may start or kill tweens. One started during the pass
        // first advances in the next one; one killed is skipped by its IsDone flag.
        _snapshot.Clear();
        _snapshot.AddRange(_order);
        foreach (var t in _snapshot)
        {
            if (t.IsDone) { Remove(t); continue; }
            if (t.Advance(deltaTime))
            {
                // Removed before its callbacks run, so a callback can start a tween on the same
                // property without superseding this finished one.
                Remove(t);
                t.OnComplete?.Invoke();
            }
            else if (t.IsDone) Remove(t);
        }
    }

    private readonly List<Tween> _snapshot = new();

    private Tween Add(SceneObject target, TweenProperty property, float duration, string ease, float delay, Action<float> apply)
    {
        if (_active.TryGetValue((target, property), out var old))
        {
            // Marking the old tween done also stops it when it is still ahead in the pass under
            // way.
            old.Supersede();
            _order.Remove(old);
        }
        var tween = new Tween(target, property, duration, ease, apply, delay);
        _active[(target, property)] = tween;
        _order.Add(tween);
        return tween;
    }

    private void Remove(Tween t)
    {
        _order.Remove(t);
        // The key may already belong to a newer tween, which must stay registered when the old one
        // is removed.
        if (_active.TryGetValue((t.Target, t.Property), out var current) && current == t) _active.Remove((t.Target, t.Property));
    }

    private static float LerpAngle(float a, float b, float f)
    {
        // Wraps the difference into -180 up to but not including 180. From 350 to 10: -340 + 540 =
        // 200, less 180 is 20, so the angle runs to 370 rather than back through 180.
        float d = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + d * f;
    }

    internal static float ReadAlpha(SceneObject o)
    {
        // The first component found decides the starting value; an object with none counts as
        // opaque.
        if (o.GetComponent<GroupOpacity>() is { } g) return g.Alpha;
        if (o.GetComponent<Sprite>() is { } s) return s.Alpha;
        if (o.GetComponent<Image>() is { } i) return i.Alpha;
        if (o.GetComponent<TextLabel>() is { } l) return l.Alpha;
        if (o.GetComponent<Model3D>() is { } m) return m.MaterialAlpha;
        return 1f;
    }

    internal static void WriteAlpha(SceneObject o, float a)
    {
        // A group opacity takes the value alone; otherwise each of the listed components present
        // gets the same value.
        if (o.GetComponent<GroupOpacity>() is { } g) { g.Alpha = a; return; }
        if (o.GetComponent<Sprite>() is { } s) s.Alpha = a;
        if (o.GetComponent<Image>() is { } i) i.Alpha = a;
        if (o.GetComponent<TextLabel>() is { } l) l.Alpha = a;
        if (o.GetComponent<Model3D>() is { } m) m.MaterialAlpha = a;
    }
}
