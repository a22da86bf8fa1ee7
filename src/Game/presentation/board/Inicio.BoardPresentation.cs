using System.Collections;
using System.Numerics;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board presentation's names on Inicio, each forwarding to the game's owner.
// Board presentation, part B: JokerBolts, Confetti, PraiseWords.
public sealed partial class Inicio
{
    /// <summary>Shown while the win celebrates; the pieces themselves fly from below the win window. Filled by the scene's builder.</summary>
    public SceneObject? confetti;

    // JokerBolts
    public const string AnimateThunderName = JokerBolts.AnimateThunderName;
    public void ShowJokerThunderEffect(SceneObject item) => Game.JokerBolts.ShowJokerThunderEffect(item);
    public void animateThunder(SceneObject bolt) => Game.JokerBolts.animateThunder(bolt);
    public void ReleaseJokerVolley(float waitThunders) => Game.JokerBolts.ReleaseJokerVolley(waitThunders);

    // Confetti
    public const string PREConfettiCelebrationName = Confetti.PREConfettiCelebrationName, LeftBurstName = Confetti.LeftBurstName,
        RightBurstName = Confetti.RightBurstName;
    public const int ConfettiPerBurst = Confetti.ConfettiPerBurst;
    public string stopConfetti => Game.Confetti.stopConfetti;
    public void CallConfetti() => Game.Confetti.CallConfetti();
    public void StopConfettiVoid() => Game.Confetti.StopConfettiVoid();
    public IEnumerator PREConfetti_Celebration() => Game.Confetti.PREConfetti_Celebration();
    public IEnumerator Confetti_Celebration2() => Game.Confetti.Confetti_Celebration2();
    public IEnumerator Confetti_Celebration3() => Game.Confetti.Confetti_Celebration3();
    public void MoveConfetti2(SceneObject piece) => Game.Confetti.MoveConfetti2(piece);
    public void MoveConfetti3(SceneObject piece) => Game.Confetti.MoveConfetti3(piece);
    public IEnumerator ShrinkOverTime2(float timeShrink, SceneObject item, Vector3 destinationScale) =>
        Game.Confetti.ShrinkOverTime2(timeShrink, item, destinationScale);

    // PraiseWords
    public string cherryImpressive => Game.PraiseWords.cherryImpressive;
}
