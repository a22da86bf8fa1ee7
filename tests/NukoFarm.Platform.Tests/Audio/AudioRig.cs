/*
 * Sets up an AudioSystem over generated WAV files, with time that moves only through Advance. The
 * constructor writes clips and manifest, loads the catalogue from them, and gives the system a
 * clock that reads _now at each call. Tests take sources from Source, step time, and look at the
 * sources or at the recording sink.
 */
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Audio;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Assets;

namespace NukoFarm.Platform.Tests.Audio;

/// <summary>An audio system on a hand-stepped clock with clips "pop" (0.5 s), "fanfare" (2 s) and "theme" (4 s).</summary>
public sealed class AudioRig : IDisposable
{
    private readonly AssetFolder _folder = new();
    private double _now;

    public AudioRig(IAudioSink? sink = null)
    {
        _folder.Wav("sounds/pop.wav", 0.5f).Wav("sounds/fanfare.wav", 2f).Wav("sounds/theme.wav", 4f).Wav("sounds/rain.wav", 3f)
            .Manifest("""
            { "sounds": { "pop": "sounds/pop.wav", "fanfare": "sounds/fanfare.wav", "theme": "sounds/theme.wav", "rain": "sounds/rain.wav" } }
            """);
        Log = new GameLog();
        Assets = AssetCatalog.Load(_folder.Root, Log);
        Sink = sink ?? new RecordingAudioSink();
        System = new AudioSystem(Sink, Assets, Log, () => _now);
    }

    public GameLog Log { get; }
    public AssetCatalog Assets { get; }
    public IAudioSink Sink { get; }
    /// <summary>
    /// Throws an InvalidCastException when the rig was built on another kind of sink, such as the
    /// silent one.
    /// </summary>
    public RecordingAudioSink Recording => (RecordingAudioSink)Sink;
    public AudioSystem System { get; }
    public double Now => _now;

    public AudioSource Source(string clip)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.System = System;
        source.Clip = clip;
        return source;
    }

    /// <summary>Moves the clock on and runs the frame's audio upkeep.</summary>
    public void Advance(double seconds)
    {
        // The clock moves before the update, so a voice whose end falls within this step is
        // already over when Update looks.
        _now += seconds;
        System.Update();
    }

    public void Dispose() => _folder.Dispose();
}
