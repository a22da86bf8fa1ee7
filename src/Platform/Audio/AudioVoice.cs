using NukoFarm.Platform.Assets;

namespace NukoFarm.Platform.Audio;

/// <summary>
/// One clip being played: what a sink needs to play it (file, volume, pitch, loop) and the clock the
/// game reads (playing or not, seconds into the clip). Its length counts in clip seconds, so a higher
/// pitch ends it sooner.
/// </summary>
public sealed class AudioVoice
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 20f;

    // Same tolerance as timed waits: a voice ends on the first frame its time has passed.
    private const double Tolerance = 1e-6;

    private double _anchorTime;
    private double _anchorPosition;

    internal AudioVoice(long id, AudioSystem system, AssetRef asset, bool isMusic, double now)
    {
        System = system;
        Asset = asset;
        Begin(id, asset, isMusic, now);
    }

    /// <summary>New for every start: a voice taken again from the pool gets a new one, so a holder of the old one can tell.</summary>
    public long Id { get; private set; }
    public AssetRef Asset { get; private set; }
    public string Clip => Asset.Name;
    /// <summary>The clip's file; null for a placeholder.</summary>
    public string? FilePath => Asset.FullPath;
    public bool IsPlaceholder => Asset.IsPlaceholder;
    /// <summary>Seconds of the clip at pitch 1.</summary>
    public float Length => Asset.Length;
    public bool IsMusic { get; private set; }

    /// <summary>The volume to play at, 0 to 1, with master volume, music volume and mute already applied.</summary>
    public float Volume { get; internal set; }
    public float Pitch { get; private set; } = 1f;
    public bool Loop { get; private set; }

    /// <summary>Stopped, or ended and cleared by the upkeep.</summary>
    public bool IsStopped { get; internal set; }

    /// <summary>Free for the sink: its own handle for this voice.</summary>
    public object? SinkState { get; set; }

    internal AudioSystem System { get; }
    internal float BaseVolume { get; set; } = 1f;
    internal bool Mute { get; set; }

    /// <summary>Sets the voice up for a new start, as a new one would be.</summary>
    internal void Begin(long id, AssetRef asset, bool isMusic, double now)
    {
        Id = id;
        Asset = asset;
        IsMusic = isMusic;
        _anchorTime = now;
        _anchorPosition = 0;
        Volume = 0f;
        Pitch = 1f;
        Loop = false;
        IsStopped = false;
        SinkState = null;
        BaseVolume = 1f;
        Mute = false;
    }

    /// <summary>Started by a source, which checks the id: only such a voice goes back to the pool once it ends.</summary>
    internal bool Pooled { get; set; }

    internal static float ClampPitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, MinPitch, MaxPitch);

    internal bool HasEnded(double now) => IsStopped || (!Loop && Position(now) + Tolerance >= Length);

    /// <summary>Seconds into the clip: wraps round while looping, stays at the end once over.</summary>
    internal float TimeAt(double now)
    {
        double position = Position(now);
        if (Loop && Length > 0) return (float)(position % Length);
        return (float)Math.Min(position, Length);
    }

    internal void SetPitch(float pitch, double now)
    {
        Reanchor(now);
        Pitch = ClampPitch(pitch);
    }

    internal void SetLoop(bool loop, double now)
    {
        Reanchor(now);
        Loop = loop;
    }

    private double Position(double now) => _anchorPosition + Math.Max(0, now - _anchorTime) * Pitch;

    private void Reanchor(double now)
    {
        _anchorPosition = TimeAt(now);
        _anchorTime = now;
    }
}
