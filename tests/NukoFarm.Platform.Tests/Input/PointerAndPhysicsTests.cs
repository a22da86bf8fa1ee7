/*
 * Checks the path from raw pointer events to the things they hit. Queued events become per-frame
 * input state when Frame runs, cameras convert screen pixels to world points or rays, and Physics
 * looks up 2D colliders or 3D model bounds from those. The last test joins input and layout by
 * clicking a canvas button. Piece and BoardCamera build the shared 2D objects, and tests pass the
 * scene and sorting layers to Physics themselves.
 */
using System.Numerics;
using NukoFarm.Platform.Input;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Input;

public class PointerAndPhysicsTests
{
    private readonly Engine _engine = TestEngine.Create();

    /// <summary>
    /// The collider is given no size here, so its extent is whatever the component works out; tests
    /// rely on it reaching (0.1, 0.1) from a centre at (0.4, 0.4).
    /// </summary>
    private SceneObject Piece(string name, Vector2 at, string layer = "Default", int order = 0, float z = 0)
    {
        var o = _engine.Scenes.Active.CreateObject(name);
        o.Transform.Position = new Vector3(at, z);
        o.AddComponent(new Sprite { SpriteName = "bean_red", SortingLayer = layer, SortingOrder = order });
        o.AddComponent(new Collider2D());
        return o;
    }

    private Camera BoardCamera()
    {
        var cam = _engine.Scenes.Active.CreateObject("cam");
        cam.Transform.Position = new Vector3(0, 0, -10);
        return cam.AddComponent(new Camera { OrthographicSize = 5 });
    }

    [Fact]
    public void Press_and_release_in_one_frame_both_show_as_edges()
    {
        _engine.Input.QueueDown(new(100, 100));
        _engine.Input.QueueMove(new(120, 110));
        _engine.Input.QueueUp(new(130, 115));
        _engine.Frame();
        // Both edges are set although the pointer ends the frame up. Position holds the last
        // event's point, while PressPosition keeps the point of the press.
        Assert.True(_engine.Input.Pressed);
        Assert.True(_engine.Input.Released);
        Assert.False(_engine.Input.IsDown);
        Assert.Equal(new Vector2(130, 115), _engine.Input.Position);
        Assert.Equal(new Vector2(100, 100), _engine.Input.PressPosition);
        _engine.Frame();
        // Edges last for a single frame, so a frame without events must clear them.
        Assert.False(_engine.Input.Pressed || _engine.Input.Released);
    }

    [Fact]
    public void The_back_key_shows_for_one_frame()
    {
        _engine.Input.QueueBack();
        _engine.Frame();
        Assert.True(_engine.Input.BackPressed);
        _engine.Frame();
        Assert.False(_engine.Input.BackPressed);
    }

    /// <summary>
    /// With size 5 the view is 10 units high over 960 px, or 96 px per unit, so half the width is
    /// 270 / 96 = 2.8125 units. Screen y grows downwards and world y upwards, hence the opposite
    /// signs.
    /// </summary>
    [Theory]
    [InlineData(270, 480, 0, 0)]
    [InlineData(0, 0, -2.8125, 5)]
    [InlineData(540, 960, 2.8125, -5)]
    public void Screen_points_map_to_world_through_the_camera(float sx, float sy, float wx, float wy)
    {
        var cam = BoardCamera();
        var w = cam.ScreenToWorld(new(sx, sy), new(540, 960));
        Assert.Equal(wx, w.X, 3);
        Assert.Equal(wy, w.Y, 3);
        var back = cam.WorldToScreen(new(w, 0), new(540, 960));
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void A_point_query_returns_colliders_topmost_first()
    {
        Piece("floor", Vector2.Zero, order: 0);
        Piece("fruit", Vector2.Zero, order: 5);
        Piece("behind", Vector2.Zero, order: 5, z: 1);
        Piece("far", new Vector2(3, 3));
        // Later names in Define sort above earlier ones, which places "Pieces" over "Default".
        _engine.SortingLayers.Define("Default", "Pieces");
        Piece("top", new Vector2(0.4f, 0.4f), layer: "Pieces", order: -10);

        var hits = Physics.PointAll(_engine.Scenes.Active, _engine.SortingLayers, new Vector2(0.1f, 0.1f)).Select(c => c.Owner.Name);
        // The layer decides first, so "top" leads despite order -10. Order comes next, and the tie
        // at 5 goes to the smaller z, 0 before 1.
        Assert.Equal(new[] { "top", "fruit", "behind", "floor" }, hits);
        Assert.Null(Physics.Point(_engine.Scenes.Active, _engine.SortingLayers, new Vector2(-2, -2)));
    }

    [Fact]
    public void Inactive_and_disabled_colliders_are_not_hit_and_overlap_uses_the_radius()
    {
        var off = Piece("off", Vector2.Zero);
        off.SetActive(false);
        var disabled = Piece("disabled", Vector2.Zero);
        disabled.GetComponent<Collider2D>()!.Enabled = false;
        Piece("near", new Vector2(0.7f, 0));

        // The two pieces at the origin are switched off in different ways, and "near" at x 0.7
        // does not reach the point. The circle of radius 0.25 does touch it.
        Assert.Empty(Physics.PointAll(_engine.Scenes.Active, _engine.SortingLayers, Vector2.Zero));
        Assert.Equal(new[] { "near" }, Physics.OverlapCircle(_engine.Scenes.Active, _engine.SortingLayers, Vector2.Zero, 0.25f).Select(c => c.Owner.Name));
    }

    [Fact]
    public void A_3d_ray_hits_the_nearest_model_bounds()
    {
        var camObj = _engine.Scenes.Active.CreateObject("farmcam");
        camObj.Transform.Position = new Vector3(0, 0, -10);
        var cam = camObj.AddComponent(new Camera { Orthographic = false, FieldOfView = 60 });
        // The farther model is created first, so a search that returned the first match would give
        // "barn" and fail.
        foreach (var (name, z) in new[] { ("barn", 5f), ("fence", 2f) })
        {
            var m = _engine.Scenes.Active.CreateObject(name);
            m.Transform.Position = new Vector3(0, 0, z);
            m.AddComponent(new Model3D { ModelName = name, BoundsSize = new Vector3(2, 2, 1) });
        }
        var hit = Physics.Raycast3D(_engine.Scenes.Active, cam.ScreenPointToRay(new(270, 480), new(540, 960)));
        Assert.Equal("fence", hit?.Model.Owner.Name);
        // The corner ray leaves the view axis quickly and passes wide of both models, which reach
        // only 1 unit to each side.
        Assert.Null(Physics.Raycast3D(_engine.Scenes.Active, cam.ScreenPointToRay(new(0, 0), new(540, 960))));
    }

    [Fact]
    public void A_button_clicks_when_press_and_release_land_on_it()
    {
        BoardCamera();
        var canvasObj = _engine.Scenes.Active.CreateObject("ui");
        canvasObj.AddComponent(new Canvas());
        var play = _engine.Scenes.Active.CreateObject("Play", canvasObj);
        play.Transform.LocalPosition = new Vector3(0, -300, 0);
        var button = play.AddComponent(new Button { Size = new Vector2(200, 80) });
        int clicks = 0;
        button.AddListener(() => clicks++);

        // Reference (0, -300) is 300 px below the centre on a 540 × 960 window.
        _engine.Input.QueueDown(new(270, 780));
        _engine.Frame();
        // The release may differ from the press: (280, 770) is still inside the button, which
        // spans x 170 to 370 and y 740 to 820.
        _engine.Input.QueueUp(new(280, 770));
        _engine.Frame();
        Assert.Equal(1, clicks);

        _engine.Input.QueueDown(new(270, 780));
        _engine.Frame();
        // The press is on the button but the release is not, so the count stays at 1.
        _engine.Input.QueueUp(new(270, 100));
        _engine.Frame();
        Assert.Equal(1, clicks);

        // The group sits on the button's parent, so it must switch off clicks for the objects
        // below it too.
        canvasObj.AddComponent(new GroupOpacity { Interactable = false });
        _engine.Input.QueueDown(new(270, 780));
        _engine.Input.QueueUp(new(270, 780));
        _engine.Frame();
        Assert.Equal(1, clicks);
    }
}
