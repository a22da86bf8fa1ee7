/*
 * Checks how a ModalWindow takes the pointer and the back key away from whatever lies beneath it.
 * The constructor builds a 540 × 960 screen with a canvas layer and a Reader, a behaviour that
 * counts the input edges still visible to ordinary updates. Tests place windows and buttons in
 * layer coordinates, convert points to screen pixels with Px, and feed taps or back keys through
 * the engine's input queue. A held event shows up as a Reader or button count that does not move.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Input;

/// <summary>A window on top holds the pointer and the back key while any part of it is on screen.</summary>
public class ModalWindowTests
{
    private readonly Engine _engine = TestEngine.Create();
    private readonly SceneObject _layer;
    private readonly Reader _reader;

    public ModalWindowTests()
    {
        _engine.ScreenSize = new Vector2(540, 960);
        _layer = _engine.Scenes.Active.CreateObject("ui");
        _layer.AddComponent(new Canvas());
        _reader = _engine.Scenes.Active.CreateObject("reader").AddComponent(new Reader(_engine));
    }

    /// <summary>What the rest of a frame sees of the pointer and the back key.</summary>
    private sealed class Reader(Engine engine) : Behaviour
    {
        /// <summary>
        /// These count frames in which the edge was visible, so one Tap adds at most one press and
        /// one release.
        /// </summary>
        public int Presses, Releases, Backs;
        public override void Update()
        {
            if (engine.Input.Pressed) Presses++;
            if (engine.Input.Released) Releases++;
            if (engine.Input.BackPressed) Backs++;
        }
    }

    private (SceneObject Window, ModalWindow Modal) Window(string name, Vector2 at, Vector2 size, int order, SceneObject? parent = null)
    {
        var o = _engine.Scenes.Active.CreateObject(name, parent ?? _layer);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent(new Image { Size = size, SortingOrder = order });
        return (o, o.AddComponent(new ModalWindow { Size = size }));
    }

    private Func<int> Button(SceneObject parent, string name, Vector2 at, Vector2 size, int order)
    {
        var o = _engine.Scenes.Active.CreateObject(name, parent);
        // This sets Position, not LocalPosition, so the point is given in layer coordinates even
        // when the parent is a window placed off centre.
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent(new Image { Size = size, SortingOrder = order });
        int clicks = 0;
        o.AddComponent(new Button { Size = size }).AddListener(() => clicks++);
        return () => clicks;
    }

    /// <summary>Screen pixel of a reference point of the layer (origin at the centre, y up).</summary>
    private static Vector2 Px(float x, float y) => new(270 + x, 480 - y);

    /// <summary>
    /// Press and release go into separate frames; the queued events take effect only when Frame
    /// runs.
    /// </summary>
    private void Tap(Vector2 screen)
    {
        _engine.Input.QueueDown(screen);
        _engine.Frame();
        _engine.Input.QueueUp(screen);
        _engine.Frame();
    }

    [Theory]
    [InlineData(0f, 0f, true)]        // on screen
    [InlineData(0f, 700f, true)]      // half of it over the top edge
    [InlineData(0f, 1400f, false)]    // parked above the screen
    [InlineData(-1800f, 0f, false)]   // parked to the left
    public void Under_a_window_on_screen_buttons_and_readers_get_nothing_and_its_own_button_works(float x, float y, bool holds)
    {
        // The button spans y -470 to -410, while a centred window of 400 × 600 ends at y -300. It
        // is therefore blocked without being covered, simply because a window is on screen.
        var underneath = Button(_layer, "menu", new Vector2(-200, -440), new Vector2(120, 60), 5);
        // At y 700 the window spans 400 to 1000 and the screen ends at 480, so an 80 px strip is
        // enough to hold input. At y 1400 it starts at 1100 and holds nothing.
        var (window, _) = Window("result", new Vector2(x, y), new Vector2(400, 600), 30);
        var inside = Button(window, "continue", new Vector2(x, y), new Vector2(200, 80), 31);

        Tap(Px(-200, -440));
        Assert.Equal(holds ? 0 : 1, underneath());
        Assert.Equal(holds ? 0 : 1, _reader.Presses);
        Assert.Equal(holds ? 0 : 1, _reader.Releases);
        Assert.Equal(holds ? null : "menu", _engine.ButtonAt(Px(-200, -440))?.Owner.Name);

        if (!holds) return;
        Tap(Px(x, y));
        Assert.Equal(1, inside());
        Assert.Equal(0, _reader.Presses);
        Assert.Same(window.GetComponent<ModalWindow>(), _engine.TopWindow());
    }

    [Fact]
    public void The_back_key_goes_to_the_window_on_top_and_to_nothing_else()
    {
        var (_, lower) = Window("result", Vector2.Zero, new Vector2(400, 600), 30);
        int lowerBacks = 0, upperBacks = 0;
        lower.Back = () => lowerBacks++;

        _engine.Input.QueueBack();
        _engine.Frame();
        Assert.Equal((1, 0), (lowerBacks, _reader.Backs));

        // Order 36 against 30 puts this window on top, so the lower one's count must stay at 1.
        var (upper, modal) = Window("rate", new Vector2(0, 100), new Vector2(300, 200), 36);
        modal.Back = () => upperBacks++;
        _engine.Input.QueueBack();
        _engine.Frame();
        Assert.Equal((1, 1, 0), (lowerBacks, upperBacks, _reader.Backs));

        // A window with no back action takes the key all the same.
        modal.Back = null;
        _engine.Input.QueueBack();
        _engine.Frame();
        Assert.Equal((1, 1, 0), (lowerBacks, upperBacks, _reader.Backs));

        // One window is hidden through its object and the other only has its ModalWindow component
        // disabled; both ways must let the key through to the Reader.
        upper.SetActive(false);
        lower.Enabled = false;
        _engine.Input.QueueBack();
        _engine.Frame();
        Assert.Equal((1, 1, 1), (lowerBacks, upperBacks, _reader.Backs));
    }

    [Fact]
    public void Of_two_windows_on_screen_only_the_buttons_of_the_one_drawn_on_top_are_pressed()
    {
        var (lower, _) = Window("result", Vector2.Zero, new Vector2(400, 600), 30);
        // Order 38 is above the upper window's 36, and the button lies outside that window's area
        // (y 0 to 200). It still gets no click, since it belongs to the lower window.
        var continueClicks = Button(lower, "continue", new Vector2(0, -250), new Vector2(300, 80), 38);
        var (upper, _) = Window("rate", new Vector2(0, 100), new Vector2(300, 200), 36);
        var laterClicks = Button(upper, "later", new Vector2(0, 100), new Vector2(120, 60), 37);

        Tap(Px(0, -250));
        Tap(Px(0, 100));
        Assert.Equal((0, 1), (continueClicks(), laterClicks()));

        // The window now spans x -2150 to -1850, far left of the screen edge at -270, so the lower
        // window is the top one again.
        upper.Transform.LocalPosition = new Vector3(-2000, 100, 0);
        Tap(Px(0, -250));
        Assert.Equal((1, 1), (continueClicks(), laterClicks()));
    }

    [Fact]
    public void A_window_in_the_world_holds_while_the_camera_sees_it()
    {
        var cam = _engine.Scenes.Active.CreateObject("cam");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { OrthographicSize = 5 });
        var world = _engine.Scenes.Active.CreateObject("world");
        var (window, _) = Window("sign", new Vector2(0, 3), new Vector2(2, 1), 0, world);

        // The camera shows 10 units over 960 px, so pixel y 900 is world y 5 - 900 / 96 = -4.375.
        // That is well below the sign at y 2.5 to 3.5, yet the press is held.
        Tap(new Vector2(270, 900));
        Assert.Equal(0, _reader.Presses);

        // At y 20 the sign is above the view, which ends at y 5.
        window.Transform.Position = new Vector3(0, 20, 0);
        Tap(new Vector2(270, 900));
        Assert.Equal(1, _reader.Presses);
    }
}
