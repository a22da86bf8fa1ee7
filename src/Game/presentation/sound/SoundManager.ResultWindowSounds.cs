using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The sounds of the result window and of the extra-moves offer: the level failed and completed, the confetti.
public sealed partial class SoundManager
{
    private AudioSource? _levelFailed, _levelCompleted, _confettiExplosion;

    public AudioSource au_LevelFailed => _levelFailed ??= MakeSource("au_LevelFailed");
    public AudioSource au_LevelCompleted => _levelCompleted ??= MakeSource("au_LevelCompleted");
    public AudioSource au_Confetti_Explosion => _confettiExplosion ??= MakeSource("au_Confetti_Explosion");
}
