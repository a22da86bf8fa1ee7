using System.Collections;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The zoom controls, the backdrop fades and the pieces put back after a fit under the names the controller
// answers to; each forwards to the game's owner.
public sealed partial class Inicio
{
    // Filled by the scene builder.

    /// <summary>The moves counter of the portrait top bar and the circle it stands under.</summary>
    public SceneObject? panelMovesPt, circleTopBoard;

    // Zoom
    public const float ZoomStep = ScreenFit.ZoomStep;
    public void IncreaseOrthographicSizeCamera() => Game.ScreenFit.IncreaseOrthographicSizeCamera();
    public void DecreaseOrthographicSizeCamera() => Game.ScreenFit.DecreaseOrthographicSizeCamera();
    public void ResetOrthographicSizeCamera() => Game.ScreenFit.ResetOrthographicSizeCamera();

    // Pieces back on their cells
    public static readonly Vector2 MelonQuarterOffset = BoardReLayout.MelonQuarterOffset;
    public void FruitsInPositionAfterRotate() => Game.BoardReLayout.FruitsInPositionAfterRotate();

    // Backdrop fades
    public const string FadeIN_StartFondoRoutine = Backdrop.FadeIN_StartFondoRoutine, FadeOUT_StartFondoRoutine = Backdrop.FadeOUT_StartFondoRoutine;
    public void FadeIN_CoverForMenus() => Game.Backdrop.FadeIN_CoverForMenus();
    public void FadeOUT_CoverForMenus() => Game.Backdrop.FadeOUT_CoverForMenus();
    public IEnumerator FadeIN_CoverForMenusCR(SceneObject? cover, float wait) => Game.Backdrop.FadeIN_CoverForMenusCR(cover, wait);
    public IEnumerator FadeOUT_CoverForMenusCR(SceneObject? cover) => Game.Backdrop.FadeOUT_CoverForMenusCR(cover);
    public void FadeIN_StartFondo() => Game.Backdrop.FadeIN_StartFondo();
    public void FadeOUT_StartFondo() => Game.Backdrop.FadeOUT_StartFondo();
    public void FadeStartFondo() => Game.Backdrop.FadeStartFondo();
    public IEnumerator FadeIN_StartFondoCR() => Game.Backdrop.FadeIN_StartFondoCR();
    public IEnumerator FadeOUT_StartFondoCR() => Game.Backdrop.FadeOUT_StartFondoCR();
    public IEnumerator FadeStartFondoCR() => Game.Backdrop.FadeStartFondoCR();
    public IEnumerator FadeIN_Jardin() => Game.Backdrop.FadeIN_Jardin();
    internal static void SetAlpha(SceneObject o, float alpha) => Backdrop.SetAlpha(o, alpha);
    internal static float AlphaOf(SceneObject o) => Backdrop.AlphaOf(o);
}
