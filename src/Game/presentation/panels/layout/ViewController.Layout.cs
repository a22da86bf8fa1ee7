using System.Collections;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The panel fades and the board following the window under the names the controller answers to; each
// forwards to the game's owner.
public sealed partial class ViewController
{
    /// <summary>"Portrait" or "Landscape", as the screen fit last set it.</summary>
    public string? orientacion => Game.ScreenFit.orientacion;

    // The board following the window's size
    public const float ResizeSettleSeconds = ScreenFit.ResizeSettleSeconds;
    public bool LayoutPending => Game.ScreenFit.LayoutPending;
    public void ScreenWidthUpdate() => Game.ScreenFit.ScreenWidthUpdate();

    // Panel fades
    public const float FadeInStep = PanelFades.FadeInStep, FadeOutStep = PanelFades.FadeOutStep;
    public const float PanelFadeOutHold = PanelFades.PanelFadeOutHold;
    public IEnumerator FadeIN_CanvasGroup(SceneObject? panel, float time, float delay) => Game.PanelFades.FadeIN_CanvasGroup(panel, time, delay);
    public IEnumerator FadeOUT_CanvasGroup(SceneObject? panel, float time, float delay) => Game.PanelFades.FadeOUT_CanvasGroup(panel, time, delay);
    internal object TakeFade(SceneObject panel) => Game.PanelFades.TakeFade(panel);
    internal bool Holds(SceneObject panel, object ticket) => Game.PanelFades.Holds(panel, ticket);
    internal void EndFade(SceneObject panel, object ticket) => Game.PanelFades.EndFade(panel, ticket);
}
