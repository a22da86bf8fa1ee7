using System.Diagnostics;
using System.Numerics;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Video;
using Raylib_cs;

namespace NukoFarm.Desktop.Video;

/// <summary>
/// The desktop's video player: ffmpeg decodes the file (<see cref="FfmpegDecoder"/>), and on the game's thread,
/// once a frame, the due picture goes into a texture and the sound into an audio stream. The picture follows the
/// sound: a frame is shown when the sound played so far reaches its time, and frames the game was too slow for
/// are passed over. Without a sound device (or a file without sound) a stopwatch keeps the time.
/// Without ffmpeg, or with a file it cannot decode, the player stays not playing.
/// </summary>
internal sealed unsafe class FfmpegVideoPlayer : IVideoPlayer, IDisposable
{
    // Sound frames in each of the stream's two buffers: about 93 ms, so a slow frame of the game does not run it dry.
    private const int SoundBufferFrames = 4096;

    private readonly GameLog _log;
    private readonly FfmpegTools? _tools;
    private readonly bool _withSound;
    private bool _saidMissing;
    private float _opacity;
    private string _url = "";
    private (string File, Task<(VideoFacts? Facts, string Reason)> Probe)? _prepared;

    private FfmpegDecoder? _decoder;
    private Texture2D? _texture;
    private bool _hasPicture;
    private AudioStream? _stream;
    private byte[] _soundBuffer = Array.Empty<byte>();
    private long _soundSubmitted;
    private readonly Stopwatch _sinceStart = new();
    private readonly Stopwatch _sinceSubmit = new();
    private bool _clockRunning;
    private double _shownTime;

    /// <param name="tools">ffmpeg and ffprobe; null when the machine has none (every video then stays not playing).</param>
    /// <param name="withSound">Whether the soundtrack goes to the sound device (it must be open).</param>
    public FfmpegVideoPlayer(GameLog log, FfmpegTools? tools, bool withSound)
    {
        _log = log;
        _tools = tools;
        _withSound = withSound;
    }

    public string Url { get => _url; set => _url = value ?? ""; }
    public float Opacity { get => _opacity; set => _opacity = Math.Clamp(value, 0f, 1f); }
    public VideoPlane Plane { get; set; } = VideoPlane.Far;
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_stream is { } stream) Raylib.SetAudioStreamVolume(stream, _volume);
        }
    }
    private float _volume = 1f;

    public bool IsPlaying => _decoder is { Failed: false };

    /// <summary>Frames passed over because the game drew too slowly for them, over this player's life.</summary>
    public int FramesDropped { get; private set; }
    /// <summary>Frames put on the screen, over this player's life.</summary>
    public int FramesShown { get; private set; }

    /// <summary>Reads the file's facts ahead of playing; playing a prepared file starts without that wait.</summary>
    public void Prepare()
    {
        if (_tools is not { } tools || _url.Length == 0) return;
        if (_prepared is { } p && p.File == _url) return;
        string file = _url;
        _prepared = (file, Task.Run(() => (VideoProbe.Read(tools, file, out string reason), reason)));
    }

    public void Play()
    {
        if (IsPlaying) return;
        Release();
        if (_tools is not { } tools)
        {
            if (!_saidMissing) _log.Warn(FfmpegTools.MissingLine);
            _saidMissing = true;
            return;
        }
        Prepare();
        if (_prepared is not { } prepared || prepared.File != _url) return;
        var (facts, reason) = prepared.Probe.GetAwaiter().GetResult();
        if (facts is null)
        {
            _log.Warn($"video: {_url} does not play: {reason}");
            _prepared = null;
            return;
        }
        _decoder = new FfmpegDecoder(tools, _url, facts, _withSound, _log);
        if (_decoder.Failed) Release();
        else _log.Info($"video: playing {_url}, {facts.Width}x{facts.Height} at {facts.FramesPerSecond:0.##} frames a second{(_decoder.HasSound ? " with sound" : "")}");
    }

    public void Stop() => Release();

    public bool? OpensAsMp4(string path) => _tools is { } tools ? VideoProbe.Read(tools, path, out _) is { IsMp4: true } : null;

    /// <summary>Once a frame on the game's thread: feeds the sound, puts the due picture in the texture, and notices the end.</summary>
    public void Pump()
    {
        if (_decoder is not { } decoder) return;
        if (decoder.Failed)
        {
            _log.Warn($"video: {_url} could not be decoded");
            Release();
            return;
        }
        if (!_clockRunning)
        {
            // The time starts with the first picture, so the start-up of ffmpeg is not taken as lateness.
            if (!decoder.HasFrame || !decoder.HasSoundReady) return;
            StartClock(decoder);
        }
        FeedSound(decoder);
        int due = (int)Math.Floor(Now() * decoder.Facts.FramesPerSecond + 1e-6);
        if (decoder.TakeDue(due, out int dropped) is { } frame)
        {
            FramesDropped += dropped;
            Show(decoder, frame.Pixels);
            decoder.Return(frame.Pixels);
        }
        if (decoder.PictureFinished && (decoder.SoundFinished || _stream is null)) Release();
    }

    private void StartClock(FfmpegDecoder decoder)
    {
        _clockRunning = true;
        _sinceStart.Restart();
        if (!decoder.HasSound) return;
        Raylib.SetAudioStreamBufferSizeDefault(SoundBufferFrames);
        var stream = Raylib.LoadAudioStream(FfmpegDecoder.SampleRate, 16, FfmpegDecoder.Channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            _log.Warn("video: no audio stream could be opened; the video plays without sound");
            return;
        }
        _stream = stream;
        _soundBuffer = new byte[SoundBufferFrames * FfmpegDecoder.BytesPerSoundFrame];
        _soundSubmitted = 0;
        Raylib.SetAudioStreamVolume(stream, _volume);
        FeedSound(decoder);
        Raylib.PlayAudioStream(stream);
    }

    private void FeedSound(FfmpegDecoder decoder)
    {
        if (_stream is not { } stream) return;
        // raylib takes a whole buffer at a time; the end of the sound is filled with silence.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            int n = decoder.ReadSound(_soundBuffer);
            Array.Clear(_soundBuffer, n, _soundBuffer.Length - n);
            fixed (byte* data = _soundBuffer) Raylib.UpdateAudioStream(stream, data, SoundBufferFrames);
            _soundSubmitted += SoundBufferFrames;
            _sinceSubmit.Restart();
        }
    }

    // The video's time in seconds. With sound: when a buffer is handed over, the stream has played all but the
    // two it holds; between hand-overs the time runs on by the stopwatch, at most one buffer's length.
    private double Now()
    {
        double now;
        if (_stream is null) now = _sinceStart.Elapsed.TotalSeconds;
        else
        {
            double buffer = (double)SoundBufferFrames / FfmpegDecoder.SampleRate;
            double played = (double)(_soundSubmitted - 2 * SoundBufferFrames) / FfmpegDecoder.SampleRate;
            now = played + Math.Min(_sinceSubmit.Elapsed.TotalSeconds, buffer);
        }
        _shownTime = Math.Max(_shownTime, now);
        return _shownTime;
    }

    private void Show(FfmpegDecoder decoder, byte[] pixels)
    {
        var facts = decoder.Facts;
        if (_texture is not { } texture || texture.Width != facts.Width || texture.Height != facts.Height)
        {
            if (_texture is { } old) Raylib.UnloadTexture(old);
            var blank = Raylib.GenImageColor(facts.Width, facts.Height, Color.Black);
            texture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            _texture = texture;
        }
        fixed (byte* data = pixels) Raylib.UpdateTexture(texture, data);
        _hasPicture = true;
        FramesShown++;
    }

    /// <summary>Draws the picture if it is on <paramref name="plane"/>: fitted whole into the window and centred, at the player's opacity.</summary>
    public void Draw(VideoPlane plane, Vector2 screen)
    {
        if (plane != Plane || !_hasPicture || _opacity <= 0f || _texture is not { } texture || !IsPlaying) return;
        float scale = MathF.Min(screen.X / texture.Width, screen.Y / texture.Height);
        float w = texture.Width * scale, h = texture.Height * scale;
        var place = new Rectangle((screen.X - w) / 2f, (screen.Y - h) / 2f, w, h);
        var tint = new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(_opacity * 255f));
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), place, Vector2.Zero, 0f, tint);
    }

    private void Release()
    {
        _decoder?.Dispose();
        _decoder = null;
        _clockRunning = false;
        _hasPicture = false;
        _shownTime = 0;
        if (_stream is { } stream)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            _stream = null;
        }
    }

    public void Dispose()
    {
        Release();
        if (_texture is { } texture) Raylib.UnloadTexture(texture);
        _texture = null;
    }
}
