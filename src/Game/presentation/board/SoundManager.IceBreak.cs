using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The sound of breaking ice overlays, played once per blast.
public sealed partial class SoundManager
{
    private AudioSource? _breakIce;

    public AudioSource au_break_Ice => _breakIce ??= MakeSource("au_break_Ice");
}
