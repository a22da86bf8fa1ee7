using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Routines;

/// <summary>Handle of a started routine.</summary>
public sealed class Routine
{
    // The body being stepped, and under it the bodies that yielded it; most routines never nest.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _below;
    internal object? CurrentWait;
    internal long YieldFrame;
    internal double ResumeAt;

    internal Routine(object? owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        OwnerObject = owner switch
        {
            SceneObject o => o,
            Component c when c.IsAttached => c.Owner,
            _ => null,
        };
        _top = body;
    }

    internal IEnumerator Top => _top!;

    internal void Push(IEnumerator nested)
    {
        (_below ??= new Stack<IEnumerator>()).Push(_top!);
        _top = nested;
    }

    /// <summary>The top body has ended: the one under it goes on; false when none is left.</summary>
    internal bool Pop()
    {
        _top = _below is { Count: > 0 } below ? below.Pop() : null;
        return _top is not null;
    }

    public object? Owner { get; }
    public string? Name { get; }
    internal SceneObject? OwnerObject { get; }

    /// <summary>Still has steps to run.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ended by a stop call (never resumes).</summary>
    public bool WasStopped { get; private set; }

    /// <summary>Ended because a step threw.</summary>
    public bool Faulted { get; private set; }

    /// <summary>An ended handle runs again with a new body, as a routine just made.</summary>
    internal void Reuse(IEnumerator body)
    {
        IsRunning = true;
        WasStopped = Faulted = false;
        _top = body;
        _below?.Clear();
        CurrentWait = null;
        YieldFrame = 0;
        ResumeAt = 0;
    }

    internal void End(bool stopped = false, bool faulted = false)
    {
        if (!IsRunning) return;
        IsRunning = false;
        WasStopped |= stopped;
        Faulted |= faulted;
        _top = null;
        _below?.Clear();
        CurrentWait = null;
    }

    public override string ToString() => Name ?? "routine";
}
