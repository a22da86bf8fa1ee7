using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// How-to cards over the board: where they stand, the second water-bomb card, and the level-10 card of the
// free-move editions, which comes down over the fifth column before its picture loop starts.
public sealed partial class ViewController
{
    public const string PanelHowVertRoutine = "CallPanelHowVert";
    public const int HowVertLevel = 10;
    public const float HowVertWait = 3.5f, HowVertMoveSeconds = 1f, HowVertHold = 2f, HowVertRise = 3.75f;
    public const float WaterBomb2FadeStep = 0.03f, WaterBomb2FadeDelay = 0.6f;

    /// <summary>Over column 4, a row and a half above row 3.</summary>
    public Vector3 HowToPosition => new(xPosFruits[4], yPosFruits[3] + 1.5f * Constants.CandySize.Y, 0f);

    public void showHowToWaterBomb2()
    {
        if (PanelHowToWaterBomb2 is { IsDestroyed: false } card)
        {
            card.Transform.Position = HowToPosition;
            Game.Engine.StartRoutine(this, FadeIN_CanvasGroup(card, WaterBomb2FadeStep, WaterBomb2FadeDelay));
        }
        Game.ViewController2.howToFruits = "y";
    }

    public void StartPanelHowVert() => Game.Engine.StartRoutine(this, PanelHowVertRoutine, CallPanelHowVert());

    public IEnumerator CallPanelHowVert()
    {
        if (PanelHowVert is not { IsDestroyed: false } panel) yield break;
        Reveal(panel);
        yield return new WaitSeconds(HowVertWait);
        if (panel.IsDestroyed) yield break;
        // Where the piece of (4, 4) rests: the board may still be filling, with that piece falling or not there yet.
        var at = CellPosition(4, 4);
        yield return MoveOverSeconds(HowVertMoveSeconds, new Vector3(at.X, at.Y + HowVertRise * Constants.CandySize.Y, 0f), panel);
        yield return new WaitSeconds(HowVertHold);
        Game.Inicio.CallanimateInstructionsVert();
    }
}
