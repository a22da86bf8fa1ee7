using System.Collections;
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The fades of the level start, the result window's put-away and the instruction pictures' move loop; the
// game's level start fades and pre-level loops hold them.
public sealed partial class Inicio
{
    public const float MoveStepSeconds = 0.15f;
    public const string FadeIN_JardinRoutine = "FadeIN_Jardin";
    public const string FadeStartFondoRoutine = "FadeStartFondoCR";
    public const string FadeOUT_panelWatchVideoForBoosterRoutine = "FadeOUT_panelWatchVideoForBoosterCR";
    public const string FadeOUT_LevelsPanelRoutine = "FadeOUT_LevelsPanelCR";

    public static System.Numerics.Vector3 BoosterOfferParking => LevelStartFades.BoosterOfferParking;

    public string animateTAPnTAP => Game.PreLevelLoops.animateTAPnTAP;

    /// <summary>The pre-level panel's tap-and-tap tip plays the move loop on its own picture.</summary>
    public void CallInstructionLoop() => Game.LevelsManager.CallanimateInstructions();
    internal IEnumerator MoveLoop(Image? image, bool activate) => Game.PreLevelLoops.MoveLoop(image, activate);
    internal static void Show(Image? image, string frame) => PreLevelLoops.Show(image, frame);

    public void StartFadeIN_Jardin() => Game.LevelStartFades.StartFadeIN_Jardin();
    public void FadeOUT_panelWatchVideoForBooster() => Game.LevelStartFades.FadeOUT_panelWatchVideoForBooster();
    public IEnumerator FadeOUT_panelWatchVideoForBoosterCR() => Game.LevelStartFades.FadeOUT_panelWatchVideoForBoosterCR();
    public void FadeOUT_panelPreStartLevel() => Game.LevelStartFades.FadeOUT_panelPreStartLevel();
    public IEnumerator FadeOUT_panelPreStartLevelCR() => Game.LevelStartFades.FadeOUT_panelPreStartLevelCR();
    public void FadeOUT_LevelsPanel() => Game.LevelStartFades.FadeOUT_LevelsPanel();
    /// <summary>The preloader's menu step closes the level panel the same way.</summary>
    public void FadeOUT_LevelsPanel_FAST() => Game.LevelStartFades.FadeOUT_LevelsPanel();
    public void FadeOUT_LevelsPanelCR() => Game.LevelStartFades.FadeOUT_LevelsPanelCR();
    /// <summary>The preloader's steps call it; there is nothing of the preloader left to fade.</summary>
    public void FadeOUT_PreLoader() { }
    public void moveOut_PanelGameOver() => Game.LevelStartFades.moveOut_PanelGameOver();
}
