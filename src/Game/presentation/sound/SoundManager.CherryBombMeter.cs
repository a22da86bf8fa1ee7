using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The cherry-bomb meter's sounds: the full meter shaking, and its bomb falling onto the board.
public sealed partial class SoundManager
{
    public AudioSource au_Shaking => Effect("au_Shaking");
    public AudioSource au_bombFalling => Effect("au_bombFalling");
}
