namespace NukoFarm.Platform.Audio;

/// <summary>No audio device: nothing is heard, and every voice still lasts as long as its clip.</summary>
public sealed class SilentAudioSink : IAudioSink
{
    public bool IsDevicePresent => false;
    public void Play(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void Adjust(AudioVoice voice) { }
    public void Update() { }
}
