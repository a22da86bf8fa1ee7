/*
 * Carries out the tutorial actions that fall due after a move. TutorialStepsAfterMove derives the
 * number of moves made, asks the step table for the matching rows and passes each action to
 * RunTutorialAction, which resolves panel names through TutorialPanel and skips the steps guarded
 * against a missing panel. Slides and fades are started as separate routines or handed to
 * MovePanel, so the move count goes straight on; parking alone hands back a routine that the move
 * count must step through.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The tutorial panels of a move, run by the move count before the goal is checked: the rows of the table
// that apply to the level and the number of moves made are carried out in order. A parking with a wait
// pauses the move count 0.2 s.
public sealed partial class ViewController
{
    public const string AnimateAsFaAsWantName = "animateAsFaAsWant";
    /// <summary>
    /// The x shared by all the ways of putting a panel away: sliding, sliding with hiding, and
    /// parking.
    /// </summary>
    private const float ParkingX = -18.4f;

    private static readonly WaitSeconds ParkWait = new(0.2f);

    private IEnumerator TutorialStepsAfterMove()
    {
        // Counts up from the level's start: with 20 initial moves and 17 left, this is 3.
        int movesMade = initialMoves - movesLeft;
        bool glimRowOrPardolo = glimRow_On == "y" || pardolo_On == "y";
        // ToList settles the rows before the first action runs, so state changed by an action or
        // during a wait cannot alter the selection midway. The qualified name is needed because
        // this method has the same name as the table type.
        foreach (var step in NukoFarm.Game.TutorialStepsAfterMove.StepsFor(nivel, glimRowOrPardolo, movesMade, movesLeft).ToList())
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
                // Without the "y" the whole hand step is dropped: no panel, no cursor, and
                // howToFruits keeps its value.
                if (vc2.showPartII_Howto != "y") return null;
                PanelForHand(TutorialPanel(hand.Panel));
                if (hand.Horizontal) vc2.Call_handCursorHz(hand.FromRow, hand.FromColumn, hand.ToRow, hand.ToColumn, movesLeft, 0.5f);
                else vc2.Call_handCursor(hand.FromRow, hand.FromColumn, hand.ToRow, hand.ToColumn, movesLeft, 0.5f);
                vc2.howToFruits = "y";
                return null;
            case SlideAway away:
                var slid = TutorialPanel(away.Panel);
                MovePanel(slid, new Vector3(ParkingX, away.Y, away.Z), away.Seconds);
                // Hiding follows in the same call and does not wait for away.Seconds to pass.
                if (away.Hide) slid?.SetActive(false);
                return null;
            case Park park:
                // An iterator comes back even when AfterWait is false, and its body runs only once
                // the caller yields it; dropping the result would leave the panel unparked.
                return ParkTutorialPanel(TutorialPanel(park.Panel), park.AfterWait, park.OnCamera);
            case SlideAndHide hide:
                if (TutorialPanel(hide.Panel) is { } hidden)
                    Game.Engine.Routines.Start(this, MoveAndSetActiveFalse(0.1f, new Vector3(ParkingX, -1f, 0f), hidden));
                return null;
            case InfoPanel info:
                if (TutorialPanel(info.Panel) is { } panel)
                    Game.Engine.Routines.Start(this, MoveInfoPanels(info.Delay, info.Seconds, PanelPosition(info.To), panel));
                return null;
            case ShowPanel show:
                TutorialPanel(show.Panel)?.SetActive(true);
                return null;
            case FarMoveHint:
                ShowFarMoveHint();
                return null;
            case CherryBombLesson:
                PanelForHand(PanelHowToCherryBomb);
                // The bomb goes on row 3, column 4, the cell where the cursor gesture starts
                // before moving to row 2. Unlike a hand step, this lesson does not look at
                // showPartII_Howto.
                CreateCherryBomb(3, 4, "cherryBomb");
                vc2.Call_handCursor(3, 4, 2, 4, movesLeft, 0.5f);
                vc2.howToFruits = "y";
                return null;
            case ResumePlay:
                // Play resumes only while grassFondo exists and is active; otherwise the game
                // state stays as it is.
                if (grassFondo is { IsDestroyed: false, ActiveSelf: true }) Gstate = GameState.InProgress;
                return null;
            default:
                return null;
        }
    }

    /// <summary>A hand step's panel: hidden, put over row 3 and faded in after 0.5 s.</summary>
    private void PanelForHand(SceneObject? panel)
    {
        if (panel is not { IsDestroyed: false }) return;
        panel.SetActive(false);
        // Centred on column 4, one and a half cell heights above the centre of row 3.
        panel.Transform.Position = new Vector3(xPosFruits[4], yPosFruits[3] + 1.5f * CandySize.Y, 0f);
        Game.Engine.Routines.Start(this, FadeIN_CanvasGroup(panel, 0.03f, 0.5f));
    }

    private IEnumerator ParkTutorialPanel(SceneObject? panel, bool afterWait, bool onCamera)
    {
        if (afterWait) yield return ParkWait;
        // Checked after the wait, since the panel may be destroyed during those 0.2 s.
        if (panel is not { IsDestroyed: false }) yield break;
        panel.SetActive(false);
        MovePanel(panel, new Vector3(ParkingX, -1f, onCamera ? camZpos + 8f : 0f), 0.1f);
    }

    private Vector3 PanelPosition(PanelPoint to)
    {
        // Follows the piece's actual x when PieceX names an occupied cell; with no cell named, or
        // an empty one, the column's x is used. The height never comes from the piece: with 0.7
        // cells, RowCells 1.5 and RowUnits 0.2 give 1.25 above the row.
        float x = to.PieceX is { } cell && Game.FruitsArray[cell.Row, cell.Column] is { } piece ? piece.Transform.Position.X : xPosFruits[to.Column];
        float y = yPosFruits[to.Row] + to.RowCells * CandySize.Y + to.RowUnits;
        return new Vector3(x, y, to.OnCamera ? camZpos + 8f : 0f);
    }

    private void ShowFarMoveHint()
    {
        var inicio = Game.Inicio;
        if (inicio.InstructionsFar is { IsDestroyed: false } picture)
        {
            if (picture.GetComponent<Image>() is { } image) image.SpriteName = "Far1";
            if (picture.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = "Far1";
        }
        // Filled in through the ref parameter; if it stays null, no routine is started. This
        // happens even when the picture is missing.
        IEnumerator? animation = null;
        animateAsFaAsWant(ref animation);
        if (animation is not null) Game.Engine.Routines.Start(inicio, AnimateAsFaAsWantName, animation);
    }

    /// <summary>The tutorial panel a table row names; null for a name the scene has no panel for.</summary>
    internal SceneObject? TutorialPanel(string name) => name switch
    {
        "PanelHowToTAP" => PanelHowToTAP,
        "PanelHowToTAP2" => PanelHowToTAP2,
        "PanelHowToStriped" => PanelHowToStriped,
        "PanelHowToStriped2" => PanelHowToStriped2,
        "PanelHowToRainbow" => PanelHowToRainbow,
        "PanelHowToRainbow2" => PanelHowToRainbow2,
        "PanelHowToPotion" => PanelHowToPotion,
        "PanelHowToPotion2" => PanelHowToPotion2,
        "PanelHowToTrebol" => PanelHowToTrebol,
        "PanelHowToCherryBomb" => PanelHowToCherryBomb,
        "PanelHowToCups" => PanelHowToCups,
        "PanelHowToWaterBomb" => PanelHowToWaterBomb,
        "PanelHowToWaterBomb2" => PanelHowToWaterBomb2,
        "PanelHowToFlowerbed" => PanelHowToFlowerbed,
        "PanelHowToBflies" => PanelHowToBflies,
        "PanelHowVert" => PanelHowVert,
        "panelMoveAsFar" => panelMoveAsFar,
        "panelMovesExplained" => panelMovesExplained,
        "panelBugsExplained" => panelBugsExplained,
        "panelWaterExplained" => panelWaterExplained,
        "panelBombsExplained" => panelBombsExplained,
        "panelCupsExplained" => panelCupsExplained,
        "panelmielExplained" => panelmielExplained,
        "PanelMowerExplained" => PanelMowerExplained,
        _ => null,
    };
}
