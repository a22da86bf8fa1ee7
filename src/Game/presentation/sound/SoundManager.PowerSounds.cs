using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The sounds of a power put on the board, and the cherry bomb's voice, whose clip length keeps the
// character talking.
public sealed partial class SoundManager
{
    public AudioSource au_StripedAppear => Effect("au_StripedAppear");
    public AudioSource au_PotionAppear => Effect("au_PotionAppear");
    public AudioSource au_TrebolAppear => Effect("au_TrebolAppear");
    public AudioSource au_SunAppear => Effect("au_SunAppear");
    public AudioSource au_StarAppear => Effect("au_StarAppear");
    public AudioSource au_Firecracker => Effect("au_Firecracker");
    public AudioSource au_CherryBomb => Effect("au_CherryBomb");
    public AudioSource au_3Cohetes => Effect("au_3Cohetes");
}
