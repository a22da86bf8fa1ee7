/*
 * Turns table rows into panel, hand-cursor and board effects. decrementMoves yields
 * TutorialStepsAfterMove on levels that are not versus, and it hands each action of the rows
 * StepsFor selects to RunTutorialAction. An action either acts at once and returns null, or
 * returns a routine that the move count must finish before the next action runs. Slides and fades
 * are started without being awaited, so they can still be running when the goal is evaluated.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.EndOfTurn;

// The tutorial panels of a move, run by the move count before the goal is checked: the rows of the table
// that apply to the level and the number of moves made are carried out in order. A parking with a wait
// pauses the move count 0.2 s.
public sealed partial class TutorialSteps(NukoGame game) : GameOwner(game)
{
    public const string AnimateAsFaAsWantName = "animateAsFaAsWant";
    /// <summary>
    /// ViewController.ParkTieBreaker holds the same x as its own literal, so a change here does not
    /// move that panel.
    /// </summary>
    private const float ParkingX = -18.4f;

    private static readonly WaitSeconds ParkWait = new(0.2f);

    internal IEnumerator TutorialStepsAfterMove()
    {
        // movesLeft has already been lowered for this move, so with 20 initial moves and 19 left
        // this gives 1, which matches After(1).
        int movesMade = ViewController.initialMoves - ViewController.movesLeft;
        // Either flag selects the GlimRowPardolo rows and shuts out the Nuko ones; the water bomb
        // rows, for example, then apply on level 34 instead of 76.
        bool glimRowOrPardolo = ViewController.glimRow_On == "y" || ViewController.pardolo_On == "y";
        // ToList finishes the selection before any action runs, so a wait or an action cannot
        // change which rows apply.
        foreach (var step in Play.EndOfTurn.TutorialStepsAfterMove.StepsFor(ViewController.nivel, glimRowOrPardolo, movesMade, ViewController.movesLeft).ToList())
            foreach (var action in step.Actions)
                if (RunTutorialAction(action) is { } wait) yield return wait;
    }

    /// <summary>Carries out one action; returns the wait the move count makes for it, if any.</summary>
    private IEnumerator? RunTutorialAction(TutorialAction action)
    {
        var vc2 = Game.ViewController2;
        switch (action)
        {
            case HandStep hand:
                // Only this action is skipped; later actions of the row still run, so level 2
                // still slides PanelHowToStriped away after move 1.
                if (vc2.showPartII_Howto != "y") return null;
                PanelForHand(TutorialPanel(hand.Panel));
                if (hand.Horizontal) vc2.Call_handCursorHz(hand.FromRow, hand.FromColumn, hand.ToRow, hand.ToColumn, ViewController.movesLeft, 0.5f);
                else vc2.Call_handCursor(hand.FromRow, hand.FromColumn, hand.ToRow, hand.ToColumn, ViewController.movesLeft, 0.5f);
                vc2.howToFruits = "y";
                return null;
            case SlideAway away:
                var slid = TutorialPanel(away.Panel);
                ViewController.MovePanel(slid, new Vector3(ParkingX, away.Y, away.Z), away.Seconds);
                // Hiding happens in the same step that starts the move, not after away.Seconds.
                if (away.Hide) slid?.SetActive(false);
                return null;
            case Park park:
                // The result is non-null even when AfterWait is false, and the iterator's body
                // runs only once the caller yields it.
                return ParkTutorialPanel(TutorialPanel(park.Panel), park.AfterWait, park.OnCamera);
            case SlideAndHide hide:
                if (TutorialPanel(hide.Panel) is { } hidden)
                    Game.Engine.Routines.Start(ViewController, ViewController.MoveAndSetActiveFalse(0.1f, new Vector3(ParkingX, -1f, 0f), hidden));
                return null;
            case InfoPanel info:
                // PanelPosition is evaluated now, before the delay, so the target x is where the
                // piece stands at this moment.
                if (TutorialPanel(info.Panel) is { } panel)
                    Game.Engine.Routines.Start(ViewController, ViewController.MoveInfoPanels(info.Delay, info.Seconds, PanelPosition(info.To), panel));
                return null;
            case ShowPanel show:
                TutorialPanel(show.Panel)?.SetActive(true);
                return null;
            case FarMoveHint:
                ShowFarMoveHint();
                return null;
            // Unlike HandStep, this does not depend on showPartII_Howto. The bomb is created on
            // the cell where the hand's swipe then begins.
            case CherryBombLesson:
                PanelForHand(ViewController.PanelHowToCherryBomb);
                ViewController.CreateCherryBomb(3, 4, "cherryBomb");
                vc2.Call_handCursor(3, 4, 2, 4, ViewController.movesLeft, 0.5f);
                vc2.howToFruits = "y";
                return null;
            case ResumePlay:
                if (ViewController.grassFondo is { IsDestroyed: false, ActiveSelf: true }) ViewController.Gstate = GameState.InProgress;
                return null;
            // A new TutorialAction type without its own case ends up here and silently does
            // nothing.
            default:
                return null;
        }
    }

    /// <summary>A hand step's panel: hidden, put over row 3 and faded in after 0.5 s.</summary>
    private void PanelForHand(SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) return;
        panel.SetActive(false);
        // The panel is moved while hidden, so it is not seen jumping. Nothing here activates it
        // again; that is left to the fade routine.
        panel.Transform.Position = ViewController.HowToSpotFor(panel);
        Game.Engine.Routines.Start(ViewController, ViewController.FadeIN_CanvasGroup(panel, 0.03f, 0.5f));
    }

    private IEnumerator ParkTutorialPanel(SceneObject? panel, bool afterWait, bool onCamera)
    {
        if (afterWait) yield return ParkWait;
        // Tested after the wait, because the panel may be destroyed during it.
        if (panel is not { IsDestroyed: false }) yield break;
        panel.SetActive(false);
        ViewController.MovePanel(panel, new Vector3(ParkingX, -1f, onCamera ? ViewController.camZpos + 8f : 0f), 0.1f);
    }

    private Vector3 PanelPosition(PanelPoint to)
    {
        // An empty cell falls back to the column's x. OverPiece stores the piece's column as
        // Column too, so the panel still lands over the same column.
        float x = to.PieceX is { } cell && Game.FruitsArray[cell.Row, cell.Column] is { } piece ? piece.Transform.Position.X : ViewController.xPosFruits[to.Column];
        // RowCells scales with the piece height while RowUnits is a fixed offset: OverPiece(2, 4,
        // 2, 3.75f, 0f) gives row 2's y plus 3.75 piece heights.
        float y = ViewController.yPosFruits[to.Row] + to.RowCells * ViewController.CandySize.Y + to.RowUnits;
        return new Vector3(x, y, to.OnCamera ? ViewController.camZpos + 8f : 0f);
    }

    private void ShowFarMoveHint()
    {
        var inicio = Game.Inicio;
        // The picture may carry an Image, a Sprite or both, and whichever exists is set. The
        // animation below is requested even without a picture.
        if (inicio.InstructionsFar is { IsDestroyed: false } picture)
        {
            if (picture.GetComponent<Image>() is { } image) image.SpriteName = "Far1";
            if (picture.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = "Far1";
        }
        IEnumerator? animation = null;
        ViewController.animateAsFaAsWant(ref animation);
        // animation stays null unless animateAsFaAsWant fills it in through the ref. The routine
        // belongs to inicio, not to ViewController like the others here, so stopping it needs that
        // owner.
        if (animation is not null) Game.Engine.Routines.Start(inicio, AnimateAsFaAsWantName, animation);
    }

    /// <summary>The tutorial panel a table row names; null for a name the scene has no panel for.</summary>
    internal SceneObject? TutorialPanel(string name) => name switch
    {
        "PanelHowToTAP" => ViewController.PanelHowToTAP,
        "PanelHowToTAP2" => ViewController.PanelHowToTAP2,
        "PanelHowToStriped" => ViewController.PanelHowToStriped,
        "PanelHowToStriped2" => ViewController.PanelHowToStriped2,
        "PanelHowToRainbow" => ViewController.PanelHowToRainbow,
        "PanelHowToRainbow2" => ViewController.PanelHowToRainbow2,
        "PanelHowToPotion" => ViewController.PanelHowToPotion,
        "PanelHowToPotion2" => ViewController.PanelHowToPotion2,
        "PanelHowToTrebol" => ViewController.PanelHowToTrebol,
        "PanelHowToCherryBomb" => ViewController.PanelHowToCherryBomb,
        "PanelHowToCups" => ViewController.PanelHowToCups,
        "PanelHowToWaterBomb" => ViewController.PanelHowToWaterBomb,
        "PanelHowToWaterBomb2" => ViewController.PanelHowToWaterBomb2,
        "PanelHowToFlowerbed" => ViewController.PanelHowToFlowerbed,
        "PanelHowToBflies" => ViewController.PanelHowToBflies,
        "PanelHowVert" => ViewController.PanelHowVert,
        "panelMoveAsFar" => ViewController.panelMoveAsFar,
        "panelMovesExplained" => ViewController.panelMovesExplained,
        "panelBugsExplained" => ViewController.panelBugsExplained,
        "panelWaterExplained" => ViewController.panelWaterExplained,
        "panelBombsExplained" => ViewController.panelBombsExplained,
        "panelCupsExplained" => ViewController.panelCupsExplained,
        "panelmielExplained" => ViewController.panelmielExplained,
        "PanelMowerExplained" => ViewController.PanelMowerExplained,
        _ => null,
    };
}
