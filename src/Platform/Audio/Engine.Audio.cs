using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Audio;

namespace NukoFarm.Platform;

public sealed partial class Engine
{
    private AudioSystem? _audio;

    /// <summary>The game's audio; a silent sink (still timing every clip) unless the host gave a device.</summary>
    public AudioSystem Audio => _audio ?? UseAudio(new SilentAudioSink(), Assets);

    /// <summary>Sets up the game's audio on a sink, timed on the unscaled clock and kept up at the end of every frame.</summary>
    public AudioSystem UseAudio(IAudioSink sink, AssetCatalog assets)
    {
        if (_audio is not null) throw new InvalidOperationException("the game's audio is already set up");
        var audio = new AudioSystem(sink, assets, Log, () => Clock.UnscaledTime);
        _audio = audio;
        AddEndOfFrame(audio.Update);
        OnQuit += audio.StopAll;
        return audio;
    }
}
