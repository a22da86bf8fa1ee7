using System.Numerics;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Game.Tests.Versus.Online;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.Developer;

/// <summary>
/// The developer panel's opener in a developer run, upright and wide: on the main menu, a classic level, a contest
/// against the computer and an online level it lies over nothing the game draws there, the opponent's counters
/// least of all; over the open developer panel and the tester's panels it stays on top, clear of their controls
/// and texts; and a press on it reaches it.
/// </summary>
public class DeveloperButtonLayoutTests
{
    public static TheoryData<int, int> Screens() => new() { { 540, 960 }, { 1280, 720 }, { 768, 1024 }, { 2340, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void On_the_main_menu_a_classic_level_and_a_contest_against_the_computer_the_opener_lies_over_nothing_drawn(int width, int height)
    {
        using var rig = DeveloperRig.AtMainMenu(level: 30, screen: new Vector2(width, height));
        rig.Engine.RunFor(1f);
        AssertClear(rig, "the main menu");
        foreach (int level in new[] { 5, 22 })
        {
            rig.VC.nivelHighest = level;
            rig.VC.PlayLevel("none");
            CycleRig.RunUntilLevelRuns(rig);
            rig.Engine.RunFor(3f);
            Assert.Equal(level == 22 ? "versus" : "orders", rig.VC.targetStyle);
            AssertClear(rig, $"level {level} in play");
            rig.VC.Exit_to_Main_Green();
            rig.Engine.RunFor(2f);
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void On_an_online_level_the_opener_lies_over_nothing_drawn(int width, int height)
    {
        using var pair = OnlinePair.Started(developerA: DeveloperRig.On, screen: new Vector2(width, height));
        pair.RunFor(2f);
        // The opponent's nickname on its counters is drawn.
        Assert.Contains(pair.A.Engine.CollectDrawList().Items.ToArray(), i => i.Kind == DrawKind.Text && i.Text == "Bruno");
        AssertClear(pair.A, "an online level");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Over_the_open_developer_panel_and_the_tester_s_panels_the_opener_stays_on_top_clear_of_their_controls_and_texts(int width, int height)
    {
        using var rig = DeveloperRig.AtMainMenu(screen: new Vector2(width, height));
        var panel = DeveloperRig.OpenPanel(rig);
        rig.Engine.Frame();
        AssertOnTopClearOf(rig, panel, "the developer panel");
        var hideable = rig.Game.ViewController2.debugPanelHide!;
        Assert.True(hideable.ActiveInHierarchy, "the developer panel opened without its second half of tools");

        var tester = rig.Game.LevelTester.Panel;
        foreach (var (tool, opened) in new[] { ("AI panel", tester.panel_AI!), ("AI player", tester.panel_AI_Player!) })
        {
            DeveloperRig.Use(rig, tool);
            rig.Engine.Frame();
            Assert.True(opened.ActiveInHierarchy, tool + " did not open its panel");
            AssertOnTopClearOf(rig, opened, "the tester's " + opened.Name);
            opened.SetActive(false);
        }
    }

    /// <summary>Nothing drawn, but for a backdrop a third of the screen or more, lies under the opener.</summary>
    private static void AssertClear(StartUpRig rig, string where)
    {
        var faults = Covered(rig, _ => true);
        Assert.True(faults.Count == 0, $"on {where} the developer button lies over:\n" + string.Join("\n", faults));
    }

    /// <summary>The opener is what a press on it reaches, and no control or text of the open panel lies under it.</summary>
    private static void AssertOnTopClearOf(StartUpRig rig, SceneObject panel, string what)
    {
        var faults = Covered(rig, i => IsWithin(i.Source, panel) && (i.Kind == DrawKind.Text || i.Source.GetComponent<Button>() is not null));
        Assert.True(faults.Count == 0, $"over {what} the developer button lies over:\n" + string.Join("\n", faults));
    }

    private static List<string> Covered(StartUpRig rig, Func<DrawItem, bool> counts)
    {
        var button = DeveloperRig.CornerButton(rig);
        var screen = rig.Engine.ScreenSize;
        var items = rig.Engine.CollectDrawList().Items.ToArray();
        var own = items.Single(i => i.Source == button && i.Kind == DrawKind.Image);
        var (min, max) = PixelBox(rig, own, LayoutCheck.PictureBox(own));
        Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= screen.X && max.Y <= screen.Y, $"the developer button at {min}-{max} leaves the {screen} screen");
        Assert.Same(button, rig.Engine.ButtonAt((min + max) / 2f)?.Owner);

        var faults = new List<string>();
        foreach (var item in items)
        {
            if (item.Source is null || item.Color.A <= 0.05f || item.Kind == DrawKind.Model || IsWithin(item.Source, button) || !counts(item)) continue;
            if (item.Kind == DrawKind.Text && item.Text.Trim().Length == 0) continue;
            var (a, b) = PixelBox(rig, item, item.Kind == DrawKind.Text ? LayoutCheck.TextBox(item) : LayoutCheck.PictureBox(item));
            if ((b.X - a.X) * (b.Y - a.Y) >= screen.X * screen.Y / 3f) continue;
            // Touching by a pixel is not lying over.
            bool apart = a.X >= max.X - 1 || b.X <= min.X + 1 || a.Y >= max.Y - 1 || b.Y <= min.Y + 1;
            if (!apart) faults.Add($"{LayoutCheck.Path(item.Source)} {(item.Kind == DrawKind.Text ? "\"" + item.Text + "\" " : "")}at {a}-{b} (the button at {min}-{max})");
        }
        return faults;
    }

    /// <summary>A box of the screen layer or of the world, in the screen's pixels.</summary>
    private static (Vector2 Min, Vector2 Max) PixelBox(StartUpRig rig, DrawItem item, LayoutCheck.Box box)
    {
        var screen = rig.Engine.ScreenSize;
        Vector2 Map(float x, float y) => item.ScreenSpace && item.Canvas is { } canvas
            ? CanvasMapping.ToScreen(canvas, new Vector2(x, y), screen)
            : rig.Engine.WorldToScreen(rig.Engine.MainCamera!, new Vector3(x, y, item.Position.Z));
        var a = Map(box.Left, box.Bottom);
        var b = Map(box.Right, box.Top);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool IsWithin(SceneObject? o, SceneObject root)
    {
        for (var at = o; at is not null; at = at.Parent) if (at == root) return true;
        return false;
    }
}
