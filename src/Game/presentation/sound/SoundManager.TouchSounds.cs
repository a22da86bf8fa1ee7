using NukoFarm.Platform.Audio;

namespace NukoFarm.Game;

// The sounds of the touch input: the refusal of a piece that may not be used, and the appearing of the
// potion-with-striped combo.
public sealed partial class SoundManager
{
    private AudioSource? _dontTouch, _potionStripedAppear;

    public AudioSource au_DontTouch => _dontTouch ??= MakeSource("au_DontTouch");
    public AudioSource au_PotionStripedAppear => _potionStripedAppear ??= MakeSource("au_PotionStripedAppear");

    /// <summary>The refusal sound; the auto-play tester at speed plays without it, with the debug switch on.</summary>
    public void PlayDontTouch()
    {
        if (Game.AI_Pensar.AI_WholeLevel == "y" && Game.showDebugText == "y") return;
        au_DontTouch.Play();
    }

    public void PlayPotionStripedAppear() => au_PotionStripedAppear.Play();
}
