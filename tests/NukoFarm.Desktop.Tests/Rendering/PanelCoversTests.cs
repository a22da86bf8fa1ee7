/*
 * Checks which screen-layer items may be skipped when drawing, and which must stay. The first
 * theory builds a headless scene with a button and a panel, collects the draw list, lets
 * PanelCovers.Find read it and then asks Hide about the button's extent. The other two need no
 * scene: they pass bare rectangles to OffWindow and to Band.Misses to pin down the edges. Find
 * comes before either question to a PanelCovers, since it is the call that receives the window
 * size.
 */
using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

/// <summary>What the screen layer leaves undrawn because a panel drawn after it hides it whole.</summary>
public class PanelCoversTests
{
    private static readonly Vector2 Screen = new(540, 960);

    /// <summary>
    /// The first row is the hidden case and each later row changes one value of it. At x 150 the
    /// 100-wide button spans 100 to 200, flush with the edge of the 400-wide panel, so its shadow
    /// passes the edge. The 130-wide panel still leaves 15 units on each side of the button, yet
    /// must not count as hiding it.
    /// </summary>
    public static TheoryData<string, float, float, float, int, bool> Cases => new()
    {
        // why, button x, panel alpha, panel width, button order (the panel's is 40), hidden
        { "a button well inside a panel opened over it", 0f, 0.96f, 400f, 2, true },
        { "a button drawn over the panel", 0f, 0.96f, 400f, 60, false },
        { "a button whose shadow reaches out past the panel's middle", 150f, 0.96f, 400f, 2, false },
        { "a panel fading in lets the button show through", 0f, 0.5f, 400f, 2, false },
        { "a small plate covers nothing", 0f, 0.96f, 130f, 2, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_plate_is_left_out_only_under_the_middle_of_a_later_panel_that_hides_it(string why, float buttonX, float panelAlpha,
        float panelWidth, int buttonOrder, bool hidden)
    {
        SceneObject? button = null;
        var engine = HeadlessEngine.Create(scene =>
        {
            var layer = scene.CreateObject("layer");
            layer.AddComponent(new Canvas());
            button = scene.CreateObject("button", layer);
            button.Transform.LocalPosition = new Vector3(buttonX, 0, 0);
            button.AddComponent(new Image { Size = new Vector2(100, 60), Color = PanelLooks.Leaf, SortingOrder = buttonOrder, Style = ScaledStyle(PanelLooks.ButtonPlate) });
            var panel = scene.CreateObject("panel", layer);
            // Order 40 lies between the button orders 2 and 60, so the row decides which of the
            // two is drawn later. The height of 500 far exceeds the button's 60, which leaves the
            // width to decide whether the panel covers it.
            panel.AddComponent(new Image { Size = new Vector2(panelWidth, 500), Color = PanelLooks.Wood with { A = panelAlpha },
                SortingOrder = 40, Style = ScaledStyle(PanelLooks.Panel) });
        });
        var screen = engine.CollectDrawList().Screen;
        // A button absent from the list gives -1, and the indexing below then throws instead of
        // letting a "drawn" row pass by accident.
        int at = screen.FindIndex(i => i.Source == button);
        var item = screen[at];
        var view = FlatView.ForCanvas(item.Canvas!, Screen);

        var covers = new PanelCovers();
        // The span looks straight into the list's storage, so the list must not grow or shrink
        // while it is in use.
        covers.Find(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(screen), Screen);
        // Starting at the index after the button limits the question to items drawn later; a panel
        // beneath the button cannot hide it.
        bool left = covers.Hide(PlatePainter.Extent(item, item.Style!, Quad.For(item, view, 1, 1), view.PixelsPerUnit), at + 1);

        Assert.True(hidden == left, $"{why}: expected {(hidden ? "hidden" : "drawn")}");
    }

    /// <summary>
    /// Touching an edge counts as off: x 540 or y 960 starts just outside. One pixel inside is
    /// enough to be drawn, as -400 + 401 = 1 shows.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> WindowCases => new()
    {
        // why, extent x, y, width, height, off the window (540 x 960)
        { "a panel parked to the left", -1717f, 317f, 442f, 326f, true },
        { "a panel parked to the right", 540f, 300f, 400f, 300f, true },
        { "a window parked above", 20f, -1267f, 499f, 806f, true },
        { "a panel parked below", 20f, 960f, 499f, 806f, true },
        { "a shadow reaching a pixel into the left edge", -400f, 300f, 401f, 100f, false },
        { "a plate reaching into the bottom edge", 100f, 900f, 100f, 100f, false },
        { "a plate on the window", 100f, 300f, 100f, 60f, false },
    };

    [Theory]
    [MemberData(nameof(WindowCases))]
    public void What_lies_wholly_off_the_window_is_left_out(string why, float x, float y, float width, float height, bool off)
    {
        var covers = new PanelCovers();
        // An empty list suffices here, because OffWindow is given only a rectangle and needs the
        // window size from this call.
        covers.Find([], Screen);

        Assert.True(off == covers.OffWindow(new Raylib_cs.Rectangle(x, y, width, height)), $"{why}: expected {(off ? "left out" : "drawn")}");
        // An item without an extent must not be left out.
        Assert.False(covers.OffWindow(null));
    }

    /// <summary>
    /// The lower edge belongs to what is below it: a plate starting at 200 is missed, while one
    /// starting at 199.5 overlaps by half a pixel and is reached.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool> BandCases => new()
    {
        // why, extent x, y, width, height, missed by the band (0, 0) to (540, 200)
        { "a plate below the band", 100f, 240f, 300f, 400f, true },
        { "a plate ending on the band's lower edge", 100f, 100f, 300f, 100f, false },
        { "a plate starting on the band's lower edge", 100f, 200f, 300f, 100f, true },
        { "a shadow reaching into the band", 100f, 199.5f, 300f, 100f, false },
        { "a plate right of the window", 540f, 100f, 100f, 50f, true },
    };

    [Theory]
    [MemberData(nameof(BandCases))]
    public void A_band_an_item_does_not_reach_is_left_out(string why, float x, float y, float width, float height, bool missed) =>
        Assert.True(missed == new Band(0, 0, 540, 200).Misses(new Raylib_cs.Rectangle(x, y, width, height)), $"{why}: expected {(missed ? "missed" : "reached")}");

    // The game's styles are in units of its screen layer, here a pixel: scaled up a hundredfold, as a panel's units are there.
    private static PanelStyle ScaledStyle(PanelStyle s) => s with
    {
        CornerRadius = s.CornerRadius * 100, BorderWidth = s.BorderWidth * 100, ShadowOffset = s.ShadowOffset * 100, ShadowSoftness = s.ShadowSoftness * 100,
    };
}
