namespace NukoFarm.Platform.Routines;

/// <summary>
/// What a routine can yield. Yielding null waits for the next frame; yielding another enumerator runs it
/// as a nested step of the same routine; yielding a <see cref="Routine"/> waits until that routine ends.
/// Wait objects hold no progress of their own, so one object can be reused by any number of routines.
/// </summary>
public abstract class Wait
{
    public static WaitSeconds ForSeconds(float seconds) => new(seconds);
    public static WaitRealSeconds ForRealSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());

    /// <summary>Resumes at the end of the current frame, after the animators have stepped and before destroyed objects go.</summary>
    public static WaitEndOfFrame EndOfFrame { get; } = new();
}

public sealed class WaitEndOfFrame : Wait
{
    internal WaitEndOfFrame() { }
}

/// <summary>Waits a span of scaled game time; resumes on the first frame where it has elapsed.</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Waits a span of unscaled time.</summary>
public sealed class WaitRealSeconds : Wait
{
    public WaitRealSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Waits until a condition holds; the condition is tested once per frame, from the next frame on.</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
