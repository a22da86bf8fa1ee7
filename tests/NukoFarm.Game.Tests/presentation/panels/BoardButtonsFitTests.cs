/*
 * Starts a real level in a rig, reshapes the window and measures in screen pixels where the
 * floating buttons and the cherry meter end up. Windows supplies the cases, and the single theory
 * takes each through a fixed order: start, resize, let time pass, then measure. The cell centres
 * are projected first, because the button checks compare against them. ScreenRect maps a button
 * through its canvas, while the meter's sprites stand in the world and go through the board camera
 * instead.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The board's menu and goal buttons and the cherry-bomb meter in windows of every shape, on a level with
/// orders (36) and one with a single target (17): each stays on screen, covers no cell's centre and, for the
/// meter, keeps off the edition's border round the board.
/// </summary>
public class BoardButtonsFitTests
{
    /// <summary>
    /// Two levels times seven sizes give fourteen cases. (1000, 900) is nearly square, yet counts
    /// as landscape because only w &gt; h decides.
    /// </summary>
    public static TheoryData<int, int, int> Windows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (int level in new[] { 36, 17 })
            foreach (var (w, h) in new[] { (540, 960), (540, 1170), (320, 480), (960, 540), (1024, 768), (1000, 900), (2340, 1080) })
                data.Add(level, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_menu_and_goal_buttons_and_the_cherry_meter_keep_on_screen_and_off_the_board(int level, int w, int h)
    {
        // The device's kind is read once, at the start: the game starts on a screen of the same shape, upright.
        using var rig = PanelsRig.Level(level, new Vector2(Math.Min(w, h), Math.Max(w, h)));
        var screen = new Vector2(w, h);
        rig.Engine.ScreenSize = screen;
        // The new size takes effect as the game runs, so nothing may be measured before this wait.
        rig.Host.RunFor(0.3f);
        Assert.Equal(w > h ? "Landscape" : "Portrait", rig.VC.orientacionSystem);

        var camera = rig.Game.ViewController2.BoardCamera!;
        var cells = new List<Vector2>();
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
            {
                // A cell's centre must lie within the window's width here; its height is not
                // asserted.
                var at = camera.WorldToScreen(rig.VC.CellPosition(r, c), screen);
                Assert.InRange(at.X, 0f, w);
                cells.Add(at);
            }

        var scene = rig.Engine.Scenes.Active;
        foreach (var (holder, name) in new[] { ("BoardMenuButton", "MenuButton"), ("BoardInfoButton", "InfoButton") })
        {
            var button = scene.FindObject(holder)!.Find(name)!;
            Assert.True(button.ActiveInHierarchy, $"the {name} is hidden during level {level}");
            // The button sits two levels below its canvas, and that canvas is needed to map its
            // position to pixels.
            var canvas = button.Parent!.Parent!.GetComponent<Canvas>()!;
            var (min, max) = ScreenRect(canvas, button, screen);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= w && max.Y <= h, $"the {name} at {min}–{max} leaves the {w} x {h} window");
            // Edges count as covered, so a centre exactly on the button's rim fails the check.
            var covered = cells.Where(p => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y).ToList();
            Assert.True(covered.Count == 0, $"the {name} at {min}–{max} covers {covered.Count} cell centres in {w} x {h}");
            // A press where it stands reaches it.
            Assert.Same(button, rig.Engine.ButtonAt((min + max) / 2f)?.Owner);
        }

        // The menu opens from the button's new place.
        var menuButton = scene.FindObject("BoardMenuButton")!.Find("MenuButton")!;
        var (from, to) = ScreenRect(menuButton.Parent!.Parent!.GetComponent<Canvas>()!, menuButton, screen);
        rig.Host.TapScreen((from + to) / 2f);
        rig.Host.RunFor(1f);
        // An x above -17 is what counts as the menu having come in after the tap and one second.
        Assert.True(rig.VC.panelMainMenu!.Transform.Position.X > -17f, $"the menu button did not open the menu in {w} x {h}");

        var inicio = rig.Game.Inicio;
        // Landscape uses the S twin of the picture; the meter is the parent of whichever one
        // applies.
        var meter = (w > h ? inicio.bomb00greenS : inicio.bomb00green)!.Parent!;
        Assert.True(meter.ActiveInHierarchy);
        var border = rig.Game.SenraFunc.Borde_Nuko_Farm!;
        var borderAt = border.Transform.Position;
        var borderHalf = EditionBorders.Size / 2f;
        foreach (var sprite in meter.GetComponentsInChildren<Sprite>(includeInactive: true))
        {
            var o = sprite.Owner;
            // Half the drawn size in world units: a sprite 2 wide at scale 0.5 gives 0.5.
            var half = sprite.Size * new Vector2(o.Transform.LossyScale.X, o.Transform.LossyScale.Y) / 2f;
            var p = o.Transform.Position;
            var a = camera.WorldToScreen(p - new Vector3(half, 0f), screen);
            var b = camera.WorldToScreen(p + new Vector3(half, 0f), screen);
            Assert.True(Math.Min(a.X, b.X) >= 0 && Math.Max(a.X, b.X) <= w && Math.Min(a.Y, b.Y) >= 0 && Math.Max(a.Y, b.Y) <= h,
                $"the meter's {o.Name} leaves the {w} x {h} window");
            // Only landscape windows go on to the border check.
            if (w <= h) continue;
            // Two boxes overlap when their centres are closer than the sum of their halves on both
            // axes. With halves of 0.5 and 4, centres 4.5 apart only touch, which passes.
            bool overBorder = MathF.Abs(p.X - borderAt.X) < half.X + borderHalf.X && MathF.Abs(p.Y - borderAt.Y) < half.Y + borderHalf.Y;
            Assert.False(overBorder, $"the meter's {o.Name} at {p} stands over the edition's border in {w} x {h}");
        }
    }

    private static (Vector2 Min, Vector2 Max) ScreenRect(Canvas canvas, SceneObject button, Vector2 screen)
    {
        var size = button.GetComponent<Button>()!.Size * new Vector2(button.Transform.LossyScale.X, button.Transform.LossyScale.Y);
        var centre = new Vector2(button.Transform.Position.X, button.Transform.Position.Y);
        var a = CanvasMapping.ToScreen(canvas, centre - size / 2f, screen);
        var b = CanvasMapping.ToScreen(canvas, centre + size / 2f, screen);
        // Taking the minimum and maximum per axis keeps the rectangle ordered even if the mapping
        // turns an axis round.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
