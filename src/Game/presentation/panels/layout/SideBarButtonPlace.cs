using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Layout;

/// <summary>
/// Keeps a button of the screen layer at its portrait place, and in landscape on the side bar at a height of
/// the bar's own: beside a 4:3 or squarer board the screen's corner lies over the board's first column.
/// </summary>
public sealed class SideBarButtonPlace(NukoGame game, SceneObject button, Vector3 portraitAt, float sideBarY) : Behaviour
{
    /// <summary>
    /// On the side bar, between the goal counters and the booster row: the goal button, and the menu button under
    /// it, moved left to make room for the cherry-bomb meter where the margin right of the board is too narrow for it.
    /// </summary>
    public const float GoalButtonY = -1.45f, MenuButtonY = -2.25f, ButtonsBesideMeterX = -0.5f;

    public override void Update()
    {
        if (button.IsDestroyed) return;
        var (at, scale) = SideBarPlace() ?? (portraitAt, 1f);
        if (button.Transform.LocalPosition != at) button.Transform.LocalPosition = at;
        var size = new Vector3(scale, scale, 1f);
        if (button.Transform.LocalScale != size) button.Transform.LocalScale = size;
    }

    private (Vector3, float)? SideBarPlace()
    {
        var vc2 = game.ViewController2;
        if (game.ViewController.orientacionSystem != "Landscape" || vc2.PanelSideBoard is not { IsDestroyed: false, ActiveInHierarchy: true } side
            || vc2.BoardCamera is not { } camera || Owner.Parent?.GetComponent<Canvas>() is not { } canvas)
            return null;
        var screen = game.Engine.ScreenSize;
        if (screen.X <= 0 || screen.Y <= 0) return null;
        // The bar shrinks on a nearly square screen; the button shrinks with it and keeps its place on it.
        float bar = vc2.SideBarShrink;
        float x = vc2.SideMeterOnSideBar ? ButtonsBesideMeterX : 0f;
        var world = side.Transform.Position + bar * new Vector3(x, sideBarY, 0f);
        return (new Vector3(CanvasMapping.FromScreen(canvas, camera.WorldToScreen(world, screen), screen), 0f), bar);
    }
}
