namespace NukoFarm.Platform.Audio;

public enum AudioSinkCall
{
    Play,
    Stop,
    Adjust,
}

/// <summary>One call a sink received, with the voice's values at that moment.</summary>
public readonly record struct AudioSinkEvent(
    AudioSinkCall Call, long VoiceId, string Clip, string? FilePath, float Volume, float Pitch, bool Loop, bool IsMusic);

/// <summary>A sink that hears nothing and writes down every call, for tests and scripted runs.</summary>
public sealed class RecordingAudioSink : IAudioSink
{
    private readonly List<AudioSinkEvent> _events = new();
    private readonly List<AudioVoice> _playing = new();

    public RecordingAudioSink(bool devicePresent = true) => IsDevicePresent = devicePresent;

    public bool IsDevicePresent { get; }

    public IReadOnlyList<AudioSinkEvent> Events => _events;
    public IEnumerable<AudioSinkEvent> Plays => _events.Where(e => e.Call == AudioSinkCall.Play);
    public IEnumerable<AudioSinkEvent> Stops => _events.Where(e => e.Call == AudioSinkCall.Stop);

    /// <summary>Voices that were played and not yet stopped.</summary>
    public IReadOnlyList<AudioVoice> Playing => _playing;

    public int UpdateCount { get; private set; }

    public void Play(AudioVoice voice)
    {
        _playing.Add(voice);
        Record(AudioSinkCall.Play, voice);
    }

    public void Stop(AudioVoice voice)
    {
        _playing.Remove(voice);
        Record(AudioSinkCall.Stop, voice);
    }

    public void Adjust(AudioVoice voice) => Record(AudioSinkCall.Adjust, voice);

    public void Update() => UpdateCount++;

    public void Clear() => _events.Clear();

    private void Record(AudioSinkCall call, AudioVoice v) =>
        _events.Add(new AudioSinkEvent(call, v.Id, v.Clip, v.FilePath, v.Volume, v.Pitch, v.Loop, v.IsMusic));
}
