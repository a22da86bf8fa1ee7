using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Audio;

/// <summary>
/// The game's audio, one per running game: voices of sources, one-shots and music, timed on the
/// unscaled clock so that a paused game (time scale 0) does not hold sounds forever. Whether a voice is
/// still playing is read from that clock, never from the device, so a game without sound waits for a
/// clip exactly as long as one with it.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioVoice> _voices = new();
    // Ended voices of sources, taken again by the next start so that playing allocates nothing once warm.
    private readonly Stack<AudioVoice> _free = new();
    private readonly Func<double> _unscaledTime;
    private readonly GameLog _log;
    private long _nextId;
    private AudioVoice? _music;
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private readonly Action _sinkUpdate;
    // The sink's calls made once, so that starting and stopping a voice allocates no delegate.
    private readonly Action<AudioVoice> _sinkPlay, _sinkStop, _sinkAdjust;

    public AudioSystem(IAudioSink sink, AssetCatalog assets, GameLog log, Func<double> unscaledTime)
    {
        Sink = sink;
        _sinkUpdate = sink.Update;
        _sinkPlay = sink.Play;
        _sinkStop = sink.Stop;
        _sinkAdjust = sink.Adjust;
        Assets = assets;
        _log = log;
        _unscaledTime = unscaledTime;
    }

    public IAudioSink Sink { get; }
    public AssetCatalog Assets { get; }
    public bool IsDevicePresent => Sink.IsDevicePresent;

    /// <summary>Unscaled seconds, the clock voices are timed on.</summary>
    public double Now => _unscaledTime();

    /// <summary>Factor on every voice, 0 to 1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Clamp01(value);
            foreach (var v in _voices) Refresh(v);
        }
    }

    /// <summary>Factor on the music, 0 to 1, on top of the master volume.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Clamp01(value);
            if (_music is not null) Refresh(_music);
        }
    }

    /// <summary>The music that is playing, or null.</summary>
    public AudioVoice? Music => _music is not null && IsPlaying(_music) ? _music : null;
    public bool IsMusicPlaying => Music is not null;

    /// <summary>Every voice that is playing.</summary>
    public IReadOnlyList<AudioVoice> Voices
    {
        get
        {
            double now = Now;
            return _voices.Where(v => !v.HasEnded(now)).ToList();
        }
    }

    public bool IsPlaying(AudioVoice voice) => !voice.HasEnded(Now);

    /// <summary>Seconds into the voice's clip; 0 once it stopped.</summary>
    public float TimeOf(AudioVoice voice) => voice.IsStopped ? 0f : voice.TimeAt(Now);

    /// <summary>Plays a clip once at the given volume, apart from any source.</summary>
    public AudioVoice PlayOneShot(string clip, float volume = 1f) =>
        Start(clip, isMusic: false, volume, mute: false, pitch: 1f, loop: false);

    /// <summary>Plays a music clip in place of the current music. Asked for the track already playing, it keeps it going and takes the new volume and loop.</summary>
    public void PlayMusic(string clip, float volume, bool loop = true)
    {
        if (Music is { } current && current.Clip == clip)
        {
            Change(current, volume: volume, loop: loop);
            return;
        }
        StopMusic();
        _music = Start(clip, isMusic: true, volume, mute: false, pitch: 1f, loop);
    }

    public void StopMusic()
    {
        if (_music is not null) Stop(_music);
        _music = null;
    }

    public void Stop(AudioVoice voice)
    {
        if (voice.IsStopped || voice.System != this) return;
        Finish(voice);
    }

    public void StopAll()
    {
        foreach (var v in _voices.ToList()) Finish(v);
        _music = null;
    }

    /// <summary>Once per frame: ends the voices whose clip has run out, then lets the sink do its upkeep.</summary>
    public void Update()
    {
        double now = Now;
        // In list order, stepping on only past a voice that stays; nothing is allocated per frame.
        for (int i = 0; i < _voices.Count;)
        {
            var v = _voices[i];
            if (!v.HasEnded(now)) { i++; continue; }
            Finish(v);
            if (i < _voices.Count && ReferenceEquals(_voices[i], v)) i++;
        }
        Guard("update", _sinkUpdate);
    }

    /// <summary>Voices kept for reuse, for tests and benchmarks.</summary>
    public int FreeVoiceCount => _free.Count;

    internal AudioVoice Start(string? clip, bool isMusic, float volume, bool mute, float pitch, bool loop, bool pooled = false)
    {
        double now = Now;
        var asset = Assets.Sound(clip);
        AudioVoice voice;
        if (pooled && _free.TryPop(out var reused))
        {
            voice = reused;
            voice.Begin(++_nextId, asset, isMusic, now);
        }
        else
        {
            voice = new AudioVoice(++_nextId, this, asset, isMusic, now);
        }
        voice.Pooled = pooled;
        voice.BaseVolume = Clamp01(volume);
        voice.Mute = mute;
        voice.SetPitch(pitch, now);
        voice.SetLoop(loop, now);
        voice.Volume = EffectiveVolume(voice);
        _voices.Add(voice);
        Guard("play", voice, _sinkPlay);
        return voice;
    }

    internal void Change(AudioVoice voice, float? volume = null, bool? mute = null, float? pitch = null, bool? loop = null)
    {
        if (voice.HasEnded(Now)) return;
        double now = Now;
        if (volume is { } v) voice.BaseVolume = Clamp01(v);
        if (mute is { } m) voice.Mute = m;
        if (pitch is { } p) voice.SetPitch(p, now);
        if (loop is { } l) voice.SetLoop(l, now);
        voice.Volume = EffectiveVolume(voice);
        Guard("adjust", voice, _sinkAdjust);
    }

    private void Refresh(AudioVoice voice)
    {
        float volume = EffectiveVolume(voice);
        if (volume == voice.Volume || voice.IsStopped) return;
        voice.Volume = volume;
        Guard("adjust", voice, _sinkAdjust);
    }

    private void Finish(AudioVoice voice)
    {
        voice.IsStopped = true;
        _voices.Remove(voice);
        if (_music == voice) _music = null;
        Guard("stop", voice, _sinkStop);
        if (voice.Pooled) _free.Push(voice);
    }

    private float EffectiveVolume(AudioVoice v) =>
        v.Mute ? 0f : v.BaseVolume * _masterVolume * (v.IsMusic ? _musicVolume : 1f);

    // A failing device must not take the game down; the voice keeps its timing.
    private void Guard(string what, Action call)
    {
        try { call(); }
        catch (Exception ex) { _log.Error($"audio: {what} failed", ex); }
    }

    private void Guard(string what, AudioVoice voice, Action<AudioVoice> call)
    {
        try { call(voice); }
        catch (Exception ex) { _log.Error($"audio: {what} failed for \"{LogText.Quote(voice.Clip)}\"", ex); }
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
