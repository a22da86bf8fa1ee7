using System.Collections;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The first level's how-to after the welcome: the tap card fades in over the board, the scripted hint shows
// the first match and the hand swipes it.
public sealed partial class ViewController
{
    public const string PanelHowToTAPRoutine = "CallPanelHowToTAP";
    public const float FirstMoveHowToDelay = 0.2f;

    public void StartPanelHowToTAP() => Game.Engine.StartRoutine(this, PanelHowToTAPRoutine, CallPanelHowToTAP());

    public IEnumerator CallPanelHowToTAP()
    {
        yield return new WaitSeconds(FirstMoveHowToDelay);
        if (PanelHowToTAP is { IsDestroyed: false } card)
        {
            card.Transform.Position = HowToSpotFor(card);
            Game.Engine.StartRoutine(this, FadeIN_CanvasGroup(card, 0.02f, 0f));
        }
        var fruits = Game.FruitsArray;
        Game.Inicio.FindSuggestionPart2Nuko(fruits[1, 4], fruits[2, 4], fruits[1, 3]);
        var vc2 = Game.ViewController2;
        vc2.Call_handCursor(3, 4, 2, 4, movesLeft, 0.5f);
        vc2.howToFruits = "y";
    }
}
