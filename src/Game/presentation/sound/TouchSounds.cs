using NukoFarm.Game.Versus.Tester;

namespace NukoFarm.Game.Presentation.Sound;

/// <summary>The refusal of a piece that may not be used, and the appearing of the potion-with-striped combo.</summary>
public sealed class TouchSounds(NukoGame game) : GameOwner(game)
{
    /// <summary>The refusal sound; the auto-play tester at speed plays without it, with the debug switch on.</summary>
    public void PlayDontTouch()
    {
        if (Game.TesterAtWork(TesterCondition.FastRun)) return;
        Game.SoundCatalogue.au_DontTouch.Play();
    }

    public void PlayPotionStripedAppear() => Game.SoundCatalogue.au_PotionStripedAppear.Play();
}
