using System.Diagnostics;

namespace NukoFarm.Platform.Time;

/// <summary>
/// The game's time. A real clock measures the wall time between frames; a stepped clock advances by a
/// fixed delta per frame as fast as the machine goes. Both run the same frame code.
/// </summary>
public sealed class GameClock
{
    private readonly Stopwatch? _watch;
    private double _lastReal;

    private GameClock(float? fixedDelta)
    {
        FixedDelta = fixedDelta;
        if (fixedDelta is null) _watch = Stopwatch.StartNew();
    }

    public static GameClock Real() => new(null);

    public static GameClock Stepped(float delta = 1f / 60f)
    {
        if (delta <= 0) throw new ArgumentOutOfRangeException(nameof(delta));
        return new GameClock(delta);
    }

    /// <summary>Null for a real clock.</summary>
    public float? FixedDelta { get; }
    public bool IsStepped => FixedDelta is not null;

    /// <summary>Longest frame delta a real clock reports (a stall does not jump the game ahead).</summary>
    public float MaximumDelta { get; set; } = 1f / 3f;

    public float TimeScale { get; set; } = 1f;
    /// <summary>Scaled seconds of the last frame.</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start, as of the current frame.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Starts a new frame.</summary>
    public void Advance()
    {
        float delta;
        if (FixedDelta is { } d) delta = d;
        else
        {
            double now = _watch!.Elapsed.TotalSeconds;
            delta = FrameCount == 0 ? 1f / 60f : (float)Math.Min(now - _lastReal, MaximumDelta);
            _lastReal = now;
        }
        UnscaledDeltaTime = delta;
        DeltaTime = delta * TimeScale;
        UnscaledTime += delta;
        Time += DeltaTime;
        FrameCount++;
    }
}
