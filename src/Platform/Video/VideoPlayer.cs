using NukoFarm.Platform.Time;

namespace NukoFarm.Platform.Video;

/// <summary>Where a video is drawn on its camera: in front of everything the camera shows, or behind it.</summary>
public enum VideoPlane { Near, Far }

/// <summary>
/// A video player as the game drives it: a file to play, an opacity, the plane it is drawn on, and play,
/// prepare and stop. A player that cannot decode the file stays not playing; the callers' own failure
/// paths take over from there.
/// </summary>
public interface IVideoPlayer
{
    /// <summary>The file played; a path in the data folder.</summary>
    string Url { get; set; }
    /// <summary>0 (not drawn) to 1 (fully drawn); values outside are clamped.</summary>
    float Opacity { get; set; }
    VideoPlane Plane { get; set; }
    /// <summary>The soundtrack's level, 0 (silent) to 1 (as recorded); values outside are clamped.</summary>
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Prepare();
    void Play();
    void Stop();
    /// <summary>Whether the file opens as an MP4 with a picture; null when this player has no decoder to ask.</summary>
    bool? OpensAsMp4(string path);
}

/// <summary>
/// The player of a build without a decoder: it never plays, and says so once.
/// </summary>
public sealed class NoVideoPlayer : IVideoPlayer
{
    private readonly Logging.GameLog _log;
    private bool _said;
    private float _opacity;

    public NoVideoPlayer(Logging.GameLog log) => _log = log;

    public string Url { get; set; } = "";
    public float Opacity { get => _opacity; set => _opacity = Math.Clamp(value, 0f, 1f); }
    public VideoPlane Plane { get; set; } = VideoPlane.Far;
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    private float _volume = 1f;
    public bool IsPlaying => false;
    public void Prepare() { }
    public void Play()
    {
        if (_said) return;
        _said = true;
        _log.Info("not built: video decoder");
    }
    public void Stop() { }
    public bool? OpensAsMp4(string path) => null;
}

/// <summary>
/// A player for tests on the stepped clock: a file that exists plays for <see cref="Length"/> seconds of game
/// time; <see cref="FailToPlay"/> makes it act as a player that cannot decode anything.
/// </summary>
public sealed class HeadlessVideoPlayer : IVideoPlayer
{
    private readonly GameClock _clock;
    private double _endsAt = double.NegativeInfinity;
    private float _opacity;

    public HeadlessVideoPlayer(GameClock clock) => _clock = clock;

    public float Length { get; set; } = 36f;
    public bool FailToPlay { get; set; }
    public int PlayCalls { get; private set; }
    public int PrepareCalls { get; private set; }
    public int StopCalls { get; private set; }

    public string Url { get; set; } = "";
    public float Opacity { get => _opacity; set => _opacity = Math.Clamp(value, 0f, 1f); }
    public VideoPlane Plane { get; set; } = VideoPlane.Far;
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }
    private float _volume = 1f;
    /// <summary>The soundtrack's level when the last playback started.</summary>
    public float VolumeAtPlay { get; private set; } = float.NaN;
    public bool IsPlaying => _clock.Time < _endsAt;
    public void Prepare() => PrepareCalls++;
    public void Play()
    {
        PlayCalls++;
        VolumeAtPlay = _volume;
        if (FailToPlay || string.IsNullOrEmpty(Url) || !File.Exists(Url)) return;
        _endsAt = _clock.Time + Length;
    }
    public void Stop()
    {
        StopCalls++;
        _endsAt = double.NegativeInfinity;
    }
    public bool? OpensAsMp4(string path) => null;
}
