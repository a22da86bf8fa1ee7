using System.Collections;
using NukoFarm.Game.Presentation.Panels.Menus;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The panel operations the scene's buttons and animations invoke, and the versus pre-level panel's
// difficulty toggles; the game's panel moves and the difficulty toggles hold them.
public sealed partial class SenraFunc
{
    public const float MenuInSeconds = 0.5f, MenuOutSeconds = 0.4f, MenuParkedX = -18.4f, MovedOutX = -18f;
    public const string ToggleMarkName = DifficultyToggles.ToggleMarkName;

    /// <summary>The values a sprite takes on its four frames of a quick fade-out.</summary>
    public static readonly float[] FastFadeValues = [0.8f, 0.5f, 0.3f, 0f];

    public void MovePanel(SceneObject? panelin) => Game.PanelMoves.MovePanel(panelin);
    public void MovePanelAway(SceneObject? panelin) => Game.PanelMoves.MovePanelAway(panelin);
    public void MovePanelFadeIN(SceneObject? panelin) => Game.PanelMoves.MovePanelFadeIN(panelin);
    public void MovePanelAwayFadeOUT(SceneObject? panelin) => Game.PanelMoves.MovePanelAwayFadeOUT(panelin);
    public void showGameobject(SceneObject? panelin) => Game.PanelMoves.showGameobject(panelin);
    public void hideGameobject(SceneObject? panelin) => Game.PanelMoves.hideGameobject(panelin);
    public void showOrHideGameobject(SceneObject? panelin) => Game.PanelMoves.showOrHideGameobject(panelin);
    public void FadeOutAndMoveOut(SceneObject? panel) => Game.PanelMoves.FadeOutAndMoveOut(panel);
    public IEnumerator FadeOUT_CanvasGroupMoveOut(SceneObject? panel, float time, float delay) =>
        Game.PanelMoves.FadeOUT_CanvasGroupMoveOut(panel, time, delay);
    public void FadeOutItemFast(SceneObject? item) => Game.PanelMoves.FadeOutItemFast(item);

    public static int? DifficultyToggleFor(int strength) => DifficultyToggles.DifficultyToggleFor(strength);
    public static int[] ToggleStrengths => DifficultyToggles.ToggleStrengths;
    public static bool IsToggleOn(SceneObject? toggle) => DifficultyToggles.IsToggleOn(toggle);
    internal static void SetToggle(SceneObject? toggle, bool on) => DifficultyToggles.SetToggle(toggle, on);
}
