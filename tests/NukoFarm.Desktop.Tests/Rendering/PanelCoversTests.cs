using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Game;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

/// <summary>What the screen layer leaves undrawn because a panel drawn after it hides it whole.</summary>
public class PanelCoversTests
{
    private static readonly Vector2 Screen = new(540, 960);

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
            panel.AddComponent(new Image { Size = new Vector2(panelWidth, 500), Color = PanelLooks.Wood with { A = panelAlpha },
                SortingOrder = 40, Style = ScaledStyle(PanelLooks.Panel) });
        });
        var screen = engine.CollectDrawList().Screen;
        int at = screen.FindIndex(i => i.Source == button);
        var item = screen[at];
        var view = FlatView.ForCanvas(item.Canvas!, Screen);

        var covers = new PanelCovers();
        covers.Find(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(screen), Screen);
        bool left = covers.Hide(PlatePainter.Extent(item, item.Style!, Quad.For(item, view, 1, 1), view.PixelsPerUnit), at + 1);

        Assert.True(hidden == left, $"{why}: expected {(hidden ? "hidden" : "drawn")}");
    }

    // The game's styles are in units of its screen layer, here a pixel: scaled up a hundredfold, as a panel's units are there.
    private static PanelStyle ScaledStyle(PanelStyle s) => s with
    {
        CornerRadius = s.CornerRadius * 100, BorderWidth = s.BorderWidth * 100, ShadowOffset = s.ShadowOffset * 100, ShadowSoftness = s.ShadowSoftness * 100,
    };
}
