using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Tutorials;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the tutorials under ViewController; each forwards to the game's owner of it. The cards and
// explanation panels are scene content the scene builder fills.
public sealed partial class ViewController
{
    // Tutorial panels, parked at depth 0, and explanation panels, parked in front of the camera.
    public SceneObject? PanelHowToTAP, PanelHowToTAP2, panelMoveAsFar, PanelHowToStriped, PanelHowToStriped2, PanelHowToRainbow,
        PanelHowToRainbow2, PanelHowToCups, PanelHowToWaterBomb, PanelHowToWaterBomb2, PanelHowToFlowerbed, PanelHowToBflies, PanelHowVert;
    public SceneObject? panelMovesExplained, panelPowersExplained, panelWaterExplained, panelBugsExplained, panelBombsExplained,
        panelCupsExplained, panelmielExplained, PanelMowerExplained;
    /// <summary>The portrait forms of the booster-use panels; their landscape twins stand beside them.</summary>
    public SceneObject? panelUseCherry, panelUseQV, panelUseGavel;

    public const string HandCursorName = "handCursorMove";
    public const string PanelHowToTAPRoutine = LessonCards.PanelHowToTAPRoutine, PanelHowVertRoutine = LessonCards.PanelHowVertRoutine;
    public const int HowVertLevel = LessonCards.HowVertLevel;
    public const float HowVertWait = LessonCards.HowVertWait, HowVertMoveSeconds = LessonCards.HowVertMoveSeconds, HowVertHold = LessonCards.HowVertHold,
        HowVertRise = LessonCards.HowVertRise;
    public const int FarLastPicture = HowToLoops.FarLastPicture;
    public const float ParkedInViewX = HowToLoops.ParkedInViewX;
    public const float WaterBomb2FadeStep = LessonCards.WaterBomb2FadeStep, WaterBomb2FadeDelay = LessonCards.WaterBomb2FadeDelay;

    public SceneObject? CardNamed(string name) => Game.LessonCards.CardNamed(name);
    internal void OpenTutorialPanel() => Game.LessonCards.OpenTutorialPanel();
    public Vector3 HowToPosition => Game.LessonCards.HowToPosition;
    public Vector3 HowToSpotFor(SceneObject? card) => Game.LessonCards.HowToSpotFor(card);
    public Vector3 ClearOfLesson(SceneObject? card, Vector3 spot) => Game.LessonCards.ClearOfLesson(card, spot);
    public void StartPanelHowToTAP() => Game.LessonCards.StartPanelHowToTAP();
    public IEnumerator CallPanelHowToTAP() => Game.LessonCards.CallPanelHowToTAP();
    public void showHowToWaterBomb2() => Game.LessonCards.showHowToWaterBomb2();
    public void StartPanelHowVert() => Game.LessonCards.StartPanelHowVert();
    public IEnumerator CallPanelHowVert() => Game.LessonCards.CallPanelHowVert();
    public void CallFadeOUT_CanvasGroup(SceneObject? panel) => Game.LessonCards.CallFadeOUT_CanvasGroup(panel);

    public static string FarPicture(int step) => HowToLoops.FarPicture(step);
    public void animateAsFaAsWant(ref IEnumerator? routine) => routine = Game.HowToLoops.AnimateAsFarAsWant();
    internal IEnumerator AnimateAsFarAsWant() => Game.HowToLoops.AnimateAsFarAsWant();

    public IEnumerator MoveAndSetActiveFalse(float seconds, Vector3 end, SceneObject? panel) => Game.InfoPanels.MoveAndSetActiveFalse(seconds, end, panel);
    public IEnumerator MoveInfoPanels(float delay, float seconds, Vector3 end, SceneObject? panel) => Game.InfoPanels.MoveInfoPanels(delay, seconds, end, panel);
    public void HidePanelMovesExplained() => Game.InfoPanels.HidePanelMovesExplained();
    public void HideExplainedPanel(SceneObject? panel) => Game.InfoPanels.HideExplainedPanel(panel);
    public void HidePanelUpdateGame() => Game.InfoPanels.HidePanelUpdateGame();

    /// <summary>Slides a button to <paramref name="end"/> in <paramref name="seconds"/>, set exactly there at the end.</summary>
    public IEnumerator MoveOverSecondsButton(float seconds, Vector3 end, SceneObject objectToMove) => MoveOverSeconds(seconds, end, objectToMove);

    /// <summary>After <paramref name="seconds"/> the item's model takes the material; an item gone by then is left.</summary>
    public IEnumerator changeMaterial(float seconds, SceneObject? item, MaterialPreset materialin)
    {
        yield return new WaitSeconds(seconds);
        if (item is { IsDestroyed: false }) materialin.ApplyTo(item);
    }
}
