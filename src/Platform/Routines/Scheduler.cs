using System.Collections;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Time;

namespace NukoFarm.Platform.Routines;

/// <summary>
/// Cooperative timed routines on the main thread. Starting a routine runs its first step inside the start
/// call, up to its first wait. Waiting routines are resumed once per frame in the routine phase, in the order
/// they were started. A stopped routine never resumes; a step that throws is logged and ends its routine only.
/// </summary>
public sealed class Scheduler
{
    private const double TimeTolerance = 1e-6;
    private readonly GameClock _clock;
    private readonly GameLog _log;
    private readonly List<Routine> _running = new();

    public Scheduler(GameClock clock, GameLog log)
    {
        _clock = clock;
        _log = log;
    }

    public int Count => _running.Count;

    public IReadOnlyList<Routine> Running => _running;

    /// <summary>Starts a routine owned by <paramref name="owner"/>; the first step runs before this returns.</summary>
    public Routine Start(object? owner, IEnumerator body) => Start(owner, null, body);

    /// <summary>Starts a routine under a name that belongs to its owner, so it can be stopped by name.</summary>
    public Routine Start(object? owner, string? name, IEnumerator body)
    {
        var r = new Routine(owner, name, body);
        _running.Add(r);
        Step(r);
        return r;
    }

    /// <summary>
    /// Starts an ended routine's handle again with a new body, after every running routine as a new one would
    /// be, with the same owner and name; the first step runs before this returns. Saves the handle a routine
    /// that its owner starts again and again would make each time.
    /// </summary>
    public Routine Restart(Routine ended, IEnumerator body)
    {
        if (ended.IsRunning) throw new InvalidOperationException($"routine '{ended}' is still running");
        // A routine that ended in this frame's routine phase is still listed until the phase is over.
        _running.Remove(ended);
        ended.Reuse(body);
        _running.Add(ended);
        Step(ended);
        return ended;
    }

    /// <summary>Stops one routine; it never resumes.</summary>
    public void Stop(Routine? routine)
    {
        if (routine is null) return;
        routine.End(stopped: true);
        _running.Remove(routine);
    }

    /// <summary>Stops every running routine of that owner started under that name.</summary>
    public int Stop(object? owner, string name)
    {
        int n = 0;
        for (int i = _running.Count - 1; i >= 0; i--)
            if (_running[i] is var r && r.Name == name && Equals(r.Owner, owner)) { StopAt(i); n++; }
        return n;
    }

    /// <summary>Stops every routine of an owner; for a scene object also those owned by its components.</summary>
    public void StopAll(object owner)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
            if (_running[i] is var r && (Equals(r.Owner, owner) || (owner is Scene.SceneObject o && r.OwnerObject == o))) StopAt(i);
    }

    public bool IsRunning(object? owner, string name)
    {
        foreach (var r in _running)
            if (r.Name == name && Equals(r.Owner, owner)) return true;
        return false;
    }

    /// <summary>Stops the routines whose owners lived in a scene that is being unloaded.</summary>
    internal void StopScene(Scene.Scene scene)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
            if (_running[i].OwnerObject is { } o && (o.Scene == scene || o.Scene is null || o.IsDestroyed)) StopAt(i);
    }

    // Ending a routine runs none of its code, so the list can be walked backwards without a copy.
    private void StopAt(int index)
    {
        _running[index].End(stopped: true);
        _running.RemoveAt(index);
    }

    /// <summary>The routine phase of a frame: resumes every routine whose wait is over.</summary>
    public void RunDue()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var r in _snapshot)
        {
            if (!r.IsRunning) continue;
            if (IsDue(r)) Step(r);
        }
        _snapshot.Clear();
        _running.RemoveAll(static r => !r.IsRunning);
    }

    // The routines listed when a routine phase began, walked in order while steps start and stop others.
    private readonly List<Routine> _snapshot = new();

    /// <summary>The end of a frame: resumes the routines that wait for it, yielded in this frame or before.</summary>
    public void RunEndOfFrame()
    {
        _snapshot.Clear();
        foreach (var r in _running)
            if (r.CurrentWait is WaitEndOfFrame) _snapshot.Add(r);
        if (_snapshot.Count == 0) return;
        foreach (var r in _snapshot)
            if (r.IsRunning && r.CurrentWait is WaitEndOfFrame) Step(r);
        _snapshot.Clear();
        _running.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsDue(Routine r)
    {
        if (r.CurrentWait is WaitEndOfFrame) return false;
        if (_clock.FrameCount <= r.YieldFrame) return false;
        switch (r.CurrentWait)
        {
            case null: return true;
            case WaitSeconds: return _clock.Time + TimeTolerance >= r.ResumeAt;
            case WaitRealSeconds: return _clock.UnscaledTime + TimeTolerance >= r.ResumeAt;
            case WaitUntil u:
                try { return u.Condition(); }
                catch (Exception ex)
                {
                    _log.Error($"routine '{r}' wait condition failed", ex);
                    r.End(faulted: true);
                    return false;
                }
            case Routine other: return !other.IsRunning;
            default: return true;
        }
    }

    /// <summary>The routine whose step is running now (the innermost one while a step starts another); null between steps.</summary>
    public Routine? Current { get; private set; }

    private void Step(Routine r)
    {
        var outer = Current;
        Current = r;
        try { StepBody(r); }
        finally { Current = outer; }
    }

    private void StepBody(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Top;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                _log.Error($"routine '{r}' failed", ex);
                r.End(faulted: true);
                return;
            }
            if (!r.IsRunning) return;
            if (!moved)
            {
                if (!r.Pop()) { r.End(); return; }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { r.Push(nested); continue; }
            if (yielded is Routine other && !other.IsRunning) continue;
            r.CurrentWait = yielded;
            r.YieldFrame = _clock.FrameCount;
            r.ResumeAt = yielded switch
            {
                WaitSeconds w => _clock.Time + w.Seconds,
                WaitRealSeconds w => _clock.UnscaledTime + w.Seconds,
                _ => 0,
            };
            return;
        }
    }
}
