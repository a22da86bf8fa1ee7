using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Audio;

/// <summary>
/// Plays the game's voices on the computer's audio device through raylib. Each sound file is loaded once
/// (keyed by its resolved path) and every voice plays on its own alias of it, so one clip can sound several
/// times at once. Music and every voice that loops stream from their file, one stream per voice. A placeholder voice gives a short tick.
/// The audio system keeps all timing; this sink only makes the sound.
/// </summary>
internal sealed unsafe class RaylibAudioSink : IAudioSink, IDisposable
{
    private readonly GameLog _log;
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly List<AudioVoice> _looping = new();
    private readonly List<AudioVoice> _music = new();
    private Sound? _tick;
    private bool _closed;

    private RaylibAudioSink(GameLog log) => _log = log;

    public const string NoDeviceLine = "warning: no sound device was found; the game plays without sound";
    public const string NoLibraryLine = "warning: the sound library could not be loaded; the game plays without sound";

    /// <summary>
    /// Opens the audio device. Without one the game plays on the silent sink, and the console gets one line
    /// that says so; what the audio libraries say about it goes to the log.
    /// </summary>
    public static IAudioSink Open(GameLog log, TextWriter console)
    {
        try
        {
            AlsaErrors.RouteTo(log);
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                MixPeriod.Listen();
                return new RaylibAudioSink(log);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Error("audio: the sound library could not be used, playing without sound", ex);
            console.WriteLine(NoLibraryLine);
            return new SilentAudioSink();
        }
        SayNoDevice(log, console);
        return new SilentAudioSink();
    }

    /// <summary>The missing device said once: in the log, and on the console unless the log already shows there.</summary>
    internal static void SayNoDevice(GameLog log, TextWriter console)
    {
        log.Warn(NoDeviceLine["warning: ".Length..]);
        if (!(log.Enabled && log.EchoToConsole)) console.WriteLine(NoDeviceLine);
    }

    public bool IsDevicePresent => !_closed;

    public const string DeviceMixesIn = "the device mixes in ";

    // raylib mixes every sound in the device's callback, in the period miniaudio fixed when it opened the device;
    // no call changes that. raylib's one buffer setting (SetAudioStreamBufferSizeDefault) sizes the music streams,
    // which the game refills once a frame: at a few dozen frames they would run dry between two frames, so they
    // keep raylib's default. What the device really mixes in is counted in its callback and reported.
    public int RequestMixingBuffer(int frames)
    {
        if (_closed) return 0;
        int period = MixPeriod.Read(TimeSpan.FromMilliseconds(250));
        if (period > 0)
            _log.Info($"audio: a mixing buffer of {frames} frames was asked; {DeviceMixesIn}{period} frames, the period it opened with");
        else
            _log.Info($"audio: a mixing buffer of {frames} frames was asked; the device keeps its own period and has not mixed yet to tell it");
        return period;
    }

    public void Play(AudioVoice voice)
    {
        if (_closed) return;
        // A voice that loops from its start streams as well: a stream loops without the gap of a sound
        // restarted once it is heard to end.
        if ((voice.IsMusic || voice.Loop) && voice.FilePath is { } musicFile)
        {
            var music = Raylib.LoadMusicStream(musicFile);
            if (!Raylib.IsMusicValid(music))
            {
                _log.Error($"audio: music \"{voice.Clip}\" could not be loaded from {musicFile}");
                return;
            }
            music.Looping = voice.Loop;
            Raylib.SetMusicVolume(music, voice.Volume);
            Raylib.SetMusicPitch(music, voice.Pitch);
            Raylib.PlayMusicStream(music);
            voice.SinkState = music;
            _music.Add(voice);
            return;
        }

        Sound? source = voice.FilePath is { } file ? SoundFor(voice.Clip, file) : Tick;
        if (source is not { } sound) return;
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, voice.Volume);
        Raylib.SetSoundPitch(alias, voice.Pitch);
        Raylib.PlaySound(alias);
        voice.SinkState = alias;
        if (voice.Loop) _looping.Add(voice);
    }

    public void Stop(AudioVoice voice)
    {
        switch (voice.SinkState)
        {
            case Music music:
                _music.Remove(voice);
                if (!_closed)
                {
                    Raylib.StopMusicStream(music);
                    Raylib.UnloadMusicStream(music);
                }
                break;
            case Sound alias:
                _looping.Remove(voice);
                if (!_closed)
                {
                    Raylib.StopSound(alias);
                    Raylib.UnloadSoundAlias(alias);
                }
                break;
        }
        voice.SinkState = null;
    }

    public void Adjust(AudioVoice voice)
    {
        if (_closed) return;
        switch (voice.SinkState)
        {
            case Music music:
                music.Looping = voice.Loop;
                voice.SinkState = music;
                Raylib.SetMusicVolume(music, voice.Volume);
                Raylib.SetMusicPitch(music, voice.Pitch);
                break;
            case Sound alias:
                Raylib.SetSoundVolume(alias, voice.Volume);
                Raylib.SetSoundPitch(alias, voice.Pitch);
                if (voice.Loop && !_looping.Contains(voice)) _looping.Add(voice);
                if (!voice.Loop) _looping.Remove(voice);
                break;
        }
    }

    public void Update()
    {
        if (_closed) return;
        foreach (var voice in _music)
            if (voice.SinkState is Music music) Raylib.UpdateMusicStream(music);
        // raylib sounds play once; a looping voice starts again as soon as its sound has run out.
        foreach (var voice in _looping)
            if (voice.SinkState is Sound alias && !Raylib.IsSoundPlaying(alias)) Raylib.PlaySound(alias);
    }

    /// <summary>Stops every sound, frees them and closes the device. Called after the game has quit.</summary>
    public void Dispose()
    {
        if (_closed) return;
        foreach (var voice in _music.Concat(_looping).ToList()) Stop(voice);
        foreach (var sound in _sounds.Values)
            if (sound is { } s) Raylib.UnloadSound(s);
        if (_tick is { } tick) Raylib.UnloadSound(tick);
        _sounds.Clear();
        _tick = null;
        MixPeriod.Stop();
        Raylib.CloseAudioDevice();
        _closed = true;
    }

    private Sound? SoundFor(string clip, string path)
    {
        if (_sounds.TryGetValue(path, out var known)) return known;
        var sound = Raylib.LoadSound(path);
        Sound? result = sound;
        if (!Raylib.IsSoundValid(sound))
        {
            _log.Error($"audio: sound \"{clip}\" could not be loaded from {path}");
            result = null;
        }
        _sounds[path] = result;
        return result;
    }

    private Sound? Tick => _tick ??= MakeTick();

    // A 60 ms click at 1.2 kHz that fades out: what a clip the catalogue does not know sounds like.
    private static Sound MakeTick()
    {
        const int rate = 44100;
        const int frames = rate * 60 / 1000;
        var samples = (short*)Raylib.MemAlloc(frames * sizeof(short));
        for (int i = 0; i < frames; i++)
        {
            double t = i / (double)rate;
            double fade = 1.0 - i / (double)frames;
            samples[i] = (short)(Math.Sin(2 * Math.PI * 1200 * t) * fade * fade * 9000);
        }
        var wave = new Wave { SampleCount = frames, SampleRate = rate, SampleSize = 16, Channels = 1, Data = samples };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.MemFree(samples);
        return sound;
    }
}
