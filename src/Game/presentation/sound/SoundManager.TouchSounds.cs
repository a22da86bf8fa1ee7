using NukoFarm.Game.Versus.Tester;
namespace NukoFarm.Game;

// The refusal of a piece that may not be used, and the appearing of the potion-with-striped combo.
public sealed partial class SoundManager
{
    /// <summary>The refusal sound; the auto-play tester at speed plays without it, with the debug switch on.</summary>
    public void PlayDontTouch()
    {
        if (Game.TesterAtWork(TesterCondition.FastRun)) return;
        au_DontTouch.Play();
    }

    public void PlayPotionStripedAppear() => au_PotionStripedAppear.Play();
}
