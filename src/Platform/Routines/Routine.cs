using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Routines;

/// <summary>Handle of a started routine.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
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
        Stack.Push(body);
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

    internal void End(bool stopped = false, bool faulted = false)
    {
        if (!IsRunning) return;
        IsRunning = false;
        WasStopped |= stopped;
        Faulted |= faulted;
        Stack.Clear();
        CurrentWait = null;
    }

    public override string ToString() => Name ?? "routine";
}
