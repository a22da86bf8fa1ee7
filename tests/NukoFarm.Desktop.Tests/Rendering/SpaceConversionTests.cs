/*
 * Checks that models and points converted for raylib end up where the game's own transforms and
 * camera put them. The model theory takes each local point along two routes that must meet:
 * through the game's matrix and then converted, or converted first and then through ModelMatrix.
 * The camera theory projects one point with the game's WorldToScreen and again with raylib through
 * CameraFor, and compares pixels.
 */
using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Platform.Scene;
using Raylib_cs;
using Camera = NukoFarm.Platform.Scene.Camera;
using Transform = NukoFarm.Platform.Scene.Transform;

namespace NukoFarm.Desktop.Tests.Rendering;

/// <summary>The game's left-handed 3D space against raylib's right-handed one.</summary>
public class SpaceConversionTests
{
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0), Vector3.One },
        { new Vector3(1, 2, 3), new Vector3(0, 90, 0), Vector3.One },
        { new Vector3(-4, 0.5f, 12), new Vector3(30, 45, 10), new Vector3(2, 1, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_model_lands_where_the_game_places_it_without_turning_inside_out(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var rotation = Transform.FromEuler(euler);
        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale, then
        // rotation, then translation. The third pose, with its uneven scale, would land elsewhere
        // in another order.
        var game = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var raylib = SpaceConversion.ModelMatrix(position, rotation, scale);

        foreach (var local in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(0.3f, -0.7f, 0.2f) })
        {
            // The file holds the mirror of the game-space point.
            var expected = SpaceConversion.ToRaylib(Vector3.Transform(local, game));
            var actual = Vector3.Transform(SpaceConversion.ToRaylib(local), raylib);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{local}: expected {expected}, got {actual}");
        }
        // A negative determinant reverses the triangles' winding. The mirror on each side cancels
        // out, so the third pose should give 2 × 1 × 0.5 = 1.
        Assert.True(raylib.GetDeterminant() > 0, "the model's triangles would face inwards");
    }

    [Theory]
    [InlineData(0f, 0f, -10f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 5f, -8f, 30f, 0f, 0f, 1f, 0f, 2f)]
    [InlineData(2f, 1f, -6f, 10f, -20f, 5f, -1.5f, 2f, 1f)]
    [InlineData(0f, 0f, 0f, 0f, 90f, 0f, 10f, 1f, -2f)]
    public void A_perspective_camera_shows_points_where_the_pointer_finds_them(
        float cx, float cy, float cz, float pitch, float yaw, float roll, float px, float py, float pz)
    {
        var owner = new SceneObject("camera");
        owner.Transform.Position = new Vector3(cx, cy, cz);
        owner.Transform.EulerAngles = new Vector3(pitch, yaw, roll);
        var camera = owner.AddComponent(new Camera { Orthographic = false, FieldOfView = 50f });
        var screen = new Vector2(540, 960);
        var point = new Vector3(px, py, pz);

        var expected = camera.WorldToScreen(point, screen);
        // The size must equal the one in screen, since both projections depend on it. In the first
        // case the point lies straight ahead, so both should give the centre, (270, 480).
        var drawn = Raylib.GetWorldToScreenEx(SpaceConversion.ToRaylib(point), SpaceConversion.CameraFor(camera), 540, 960);

        Assert.True(Vector2.Distance(expected, drawn) < 0.5f, $"the pointer maps {point} to {expected}, raylib draws it at {drawn}");
    }
}
