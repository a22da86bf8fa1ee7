/*
 * Checks which button, if any, receives a press when panels, plates and board pieces overlap. The
 * constructor sets up a camera for world objects and a canvas layer for panels, and the helpers
 * place both panels and buttons at the screen centre unless a test moves them. The theory builds
 * one named scene per case and asks ButtonAt about the centre pixel (270, 480). The final test
 * sends real taps through the input queue and compares click counts.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Input;

/// <summary>The pointer goes to what the screen draws on top at the pressed point.</summary>
public class PanelCoverTests
{
    private readonly Engine _engine = TestEngine.Create();
    private readonly SceneObject _layer;

    public PanelCoverTests()
    {
        _engine.ScreenSize = new Vector2(540, 960);
        var cam = _engine.Scenes.Active.CreateObject("cam");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = 5 });
        _layer = _engine.Scenes.Active.CreateObject("ui");
        _layer.AddComponent(new Canvas());
    }

    /// <summary>
    /// The alpha goes into the image colour, which is separate from the GroupOpacity used by the
    /// faded case.
    /// </summary>
    private SceneObject Panel(string name, int order, Vector2 size, float alpha = 1f)
    {
        var o = _engine.Scenes.Active.CreateObject(name, _layer);
        o.AddComponent(new Image { Size = size, SortingOrder = order, Color = new Rgba(1, 1, 1, alpha) });
        return o;
    }

    private SceneObject Button(SceneObject parent, string name, int order, bool picture = true)
    {
        var o = _engine.Scenes.Active.CreateObject(name, parent);
        if (picture) o.AddComponent(new Image { Size = new Vector2(120, 60), SortingOrder = order });
        o.AddComponent(new Button { Size = new Vector2(120, 60) });
        return o;
    }

    /// <summary>
    /// Each row pairs a scene name, matched by the switch in the test, with the name of the button
    /// expected at the centre; null means that no button may be found there.
    /// </summary>
    public static TheoryData<string, string?> Cases => new()
    {
        // A low panel's button with a high order stays under the panel drawn above it, whose button has a low order.
        { "two panels", "upper" },
        { "plate over button", null },
        { "clear holder over button", "lower" },
        { "faded plate over button", "lower" },
        { "inactive plate over button", "lower" },
        { "board under no panel", "cell" },
        { "board under a plate", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_goes_to_the_button_drawn_on_top_or_to_none_under_a_plate(string scene, string? expected)
    {
        var below = Panel("below", 10, new Vector2(400, 400));
        switch (scene)
        {
            case "two panels":
                // Order 50 beats both the other panel (20) and its button (21), yet "upper" is
                // expected: the panels' orders, 10 against 20, decide before the buttons' own.
                Button(below, "lower", 50);
                Button(Panel("above", 20, new Vector2(400, 400)), "upper", 21);
                break;
            case "plate over button":
                Button(below, "lower", 11);
                Panel("cover", 20, new Vector2(200, 200));
                break;
            case "clear holder over button":
                Button(below, "lower", 11);
                var holder = _engine.Scenes.Active.CreateObject("clear", _layer);
                // The image is larger than the button and drawn above it, but with zero alpha it
                // shows nothing and so must not block.
                holder.AddComponent(new Image { Size = new Vector2(300, 300), SortingOrder = 30, Color = new Rgba(1, 1, 1, 0) });
                break;
            case "faded plate over button":
                Button(below, "lower", 11);
                // Here the image itself is opaque; the zero alpha comes from the group on the same
                // object.
                Panel("faded", 20, new Vector2(200, 200)).AddComponent(new GroupOpacity { Alpha = 0f });
                break;
            case "inactive plate over button":
                Button(below, "lower", 11);
                Panel("closed", 20, new Vector2(200, 200)).SetActive(false);
                break;
            case "board under no panel":
            case "board under a plate":
                // The 400 × 400 panel covers the centre and would block the cell, so it has to go
                // first.
                below.SetActive(false);
                // The cell has no canvas parent and sits at the world origin, which the camera
                // maps to the centre pixel.
                var cell = _engine.Scenes.Active.CreateObject("cell");
                cell.AddComponent(new Sprite { SpriteName = "cell" });
                cell.AddComponent(new Button { Size = new Vector2(1, 1) });
                if (scene == "board under a plate") Panel("cover", 20, new Vector2(200, 200));
                break;
        }

        Assert.Equal(expected, _engine.ButtonAt(new Vector2(270, 480))?.Owner.Name);
    }

    [Fact]
    public void A_press_on_a_covered_button_clicks_nothing_and_one_on_the_covers_own_button_clicks_it()
    {
        var lower = Button(Panel("below", 10, new Vector2(400, 400)), "lower", 11).GetComponent<Button>()!;
        var cover = Panel("cover", 20, new Vector2(400, 400));
        var own = Button(cover, "own", 21);
        // The button now spans y 120 to 180, inside the cover (up to 200) but clear of the centre.
        // The first tap therefore meets only the cover's plate, and the second, at pixel y 480 -
        // 150 = 330, meets the button.
        own.Transform.LocalPosition = new Vector3(0, 150, 0);
        Tap(new Vector2(270, 480));
        Tap(new Vector2(270, 330));
        Assert.Equal(0, lower.ClickCount);
        Assert.Equal(1, own.GetComponent<Button>()!.ClickCount);
    }

    private void Tap(Vector2 screen)
    {
        _engine.Input.QueueDown(screen);
        _engine.Frame();
        _engine.Input.QueueUp(screen);
        _engine.Frame();
    }
}
