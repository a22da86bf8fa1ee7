using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>
/// The panel operations the scene's buttons and animations invoke: slide a menu panel in or out, with or
/// without the menu cover, show, hide or toggle an object, fade a panel out and clear it away. The slides
/// and fades run on SenraFunc, whose names the buttons call.
/// </summary>
public sealed class PanelMoves(NukoGame game) : GameOwner(game)
{
    private float MenuDepth => (ViewController.cam?.Transform.Position.Z ?? ViewController.camZpos) + 8f;

    public void MovePanel(SceneObject? panelin) => Slide(panelin, new Vector3(0f, -1f, MenuDepth), SenraFunc.MenuInSeconds);

    public void MovePanelAway(SceneObject? panelin) => Slide(panelin, new Vector3(SenraFunc.MenuParkedX, -1f, MenuDepth), SenraFunc.MenuOutSeconds);

    public void MovePanelFadeIN(SceneObject? panelin)
    {
        Inicio.FadeIN_CoverForMenus();
        MovePanel(panelin);
    }

    public void MovePanelAwayFadeOUT(SceneObject? panelin)
    {
        Inicio.FadeOUT_CoverForMenus();
        MovePanelAway(panelin);
    }

    public void showGameobject(SceneObject? panelin) => panelin?.SetActive(true);

    public void hideGameobject(SceneObject? panelin) => panelin?.SetActive(false);

    /// <summary>Inverts the object's own active flag, not its visibility in the hierarchy.</summary>
    public void showOrHideGameobject(SceneObject? panelin) => panelin?.SetActive(!panelin.ActiveSelf);

    public void FadeOutAndMoveOut(SceneObject? panel) =>
        Game.Engine.Routines.Start(SenraFunc, FadeOUT_CanvasGroupMoveOut(panel, ViewController.PanelFadeOutHold, 0f));

    /// <summary>The panel's fade-out, then the panel moved to x −18 with its y and z kept.</summary>
    public IEnumerator FadeOUT_CanvasGroupMoveOut(SceneObject? panel, float time, float delay)
    {
        if (panel is not { IsDestroyed: false }) yield break;
        yield return ViewController.FadeOUT_CanvasGroup(panel, time, delay);
        // A newer fade that took the panel over leaves it where it is.
        if (panel.IsDestroyed || panel.ActiveSelf) yield break;
        var p = panel.Transform.Position;
        panel.Transform.Position = new Vector3(SenraFunc.MovedOutX, p.Y, p.Z);
    }

    public void FadeOutItemFast(SceneObject? item)
    {
        if (item is { IsDestroyed: false }) Game.Engine.Routines.Start(SenraFunc, FadeOutItemFastCR(item));
    }

    private static IEnumerator FadeOutItemFastCR(SceneObject item)
    {
        for (int i = 0; i < SenraFunc.FastFadeValues.Length; i++)
        {
            if (item.IsDestroyed) yield break;
            if (item.GetComponent<Sprite>() is { } sprite) sprite.Alpha = SenraFunc.FastFadeValues[i];
            if (i < SenraFunc.FastFadeValues.Length - 1) yield return null;
        }
    }

    private void Slide(SceneObject? panel, Vector3 end, float seconds)
    {
        if (panel is not { IsDestroyed: false }) return;
        Game.Engine.Routines.Start(SenraFunc, ViewController.MoveOverSeconds(seconds, end, panel));
    }
}
