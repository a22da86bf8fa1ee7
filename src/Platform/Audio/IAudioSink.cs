namespace NukoFarm.Platform.Audio;

/// <summary>
/// Where voices become sound: the desktop's audio device, or nothing. The audio system keeps all the
/// timing itself, so game logic that waits for a clip behaves the same whatever the sink does.
/// </summary>
public interface IAudioSink
{
    bool IsDevicePresent { get; }

    /// <summary>Start the voice's clip from its beginning (a placeholder voice has no file: play a short tick or nothing).</summary>
    void Play(AudioVoice voice);

    /// <summary>Called exactly once for every voice given to <see cref="Play"/>: when it is stopped, or in the upkeep after it ended.</summary>
    void Stop(AudioVoice voice);

    /// <summary>The voice's volume, pitch or loop flag changed while it plays.</summary>
    void Adjust(AudioVoice voice);

    /// <summary>Once per frame, after the audio system's upkeep (stream music, keep looping voices going).</summary>
    void Update();

    /// <summary>
    /// Asks the output to mix in buffers of the given number of sample frames, leaving its rate and channels
    /// as they are; returns the frames it mixes in from now on (0 when the device keeps a size it does not tell).
    /// </summary>
    int RequestMixingBuffer(int frames) => frames;
}
