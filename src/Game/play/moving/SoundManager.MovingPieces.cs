using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The sounds of the pieces that change on their own between moves.
public sealed partial class SoundManager
{
    public AudioSource au_R_FruitChange => Effect("au_R_FruitChange");
    public AudioSource au_ChocoAppear => Effect("au_ChocoAppear");
}
