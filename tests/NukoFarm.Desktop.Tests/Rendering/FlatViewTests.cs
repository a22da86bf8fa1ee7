/*
 * Compares FlatView's world-to-pixel conversion with the engine's own mappings,
 * Camera.WorldToScreen for cameras and CanvasMapping.ToScreen for canvases. Both sides get the
 * same point and window size, so a change to one mapping alone fails here before pictures and
 * pointer hits drift apart. A camera with no usable size or window must give no view at all.
 */
using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

/// <summary>What is drawn must sit where the pointer finds it: the drawing views agree with the engine's mappings.</summary>
public class FlatViewTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, 540f, 960f, 1.2f, -0.65f)]
    [InlineData(3f, -2f, 7.5f, 960f, 540f, -4f, 5f)]
    [InlineData(-1f, 4f, 2f, 1024f, 1024f, 0.3f, 3.9f)]
    public void An_orthographic_camera_draws_where_it_maps_world_points(float camX, float camY, float size, float w, float h, float x, float y)
    {
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(camX, camY, -10);
        var component = camera.AddComponent(new Camera { OrthographicSize = size });
        var screen = new Vector2(w, h);
        var point = new Vector3(x, y, 0);

        var view = FlatView.ForCamera(component, screen);

        Assert.NotNull(view);
        AssertClose(component.WorldToScreen(point, screen), view.Value.ToPixels(point));
        // The orthographic size is half the visible height: size 5 in a window 960 high gives 960
        // / 10 = 96 pixels a unit.
        Assert.Equal(h / (2 * size), view.Value.PixelsPerUnit, 3);
    }

    [Theory]
    [InlineData(1080f, 1920f, 100f, -200f)]
    [InlineData(960f, 540f, -270f, 480f)]
    [InlineData(540f, 960f, 0f, 0f)]
    public void A_canvas_draws_where_it_maps_reference_pixels(float w, float h, float x, float y)
    {
        var canvas = new SceneObject("ui").AddComponent(new Canvas());
        var screen = new Vector2(w, h);
        var view = FlatView.ForCanvas(canvas, screen);
        AssertClose(CanvasMapping.ToScreen(canvas, new Vector2(x, y), screen), view.ToPixels(new Vector3(x, y, 0)));
    }

    /// <summary>
    /// By the scale height / (2 * size), size 0 would divide by zero, size -1 would give a negative
    /// scale and an empty window a scale of 0, so null is expected for all three.
    /// </summary>
    [Theory]
    [InlineData(0f, 540f, 960f)]
    [InlineData(-1f, 540f, 960f)]
    [InlineData(5f, 0f, 0f)]
    public void A_camera_that_shows_nothing_has_no_view(float size, float w, float h)
    {
        var camera = new SceneObject("camera").AddComponent(new Camera { OrthographicSize = size });
        Assert.Null(FlatView.ForCamera(camera, new Vector2(w, h)));
    }

    /// <summary>
    /// Allows a hundredth of a pixel, since the two sides may round their float arithmetic
    /// differently.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, drawn at {actual}");
}
