using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The coin sound of a win: each coin that flies to the goal area or into the result panel rings once.
public sealed partial class SoundManager
{
    public const string CoinClip = "SFX/Ka-Ching";

    private AudioSource? _coinSound;

    public AudioSource au_Sold => _coinSound ??= MakeSource(CoinClip);
}
