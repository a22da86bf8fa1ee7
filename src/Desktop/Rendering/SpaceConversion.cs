using System.Numerics;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// From the game's 3D space to raylib's. The game's space is left-handed (y up, cameras look along +z);
/// raylib's is right-handed, so z changes sign on the way. Model files are authored right-handed, as .obj
/// and .glb files are, and take the same mirror on the way into the game's space, which keeps their
/// triangles facing outwards.
/// </summary>
internal static class SpaceConversion
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 point) => new(point.X, point.Y, -point.Z);

    /// <summary>The model-to-raylib-world matrix, in System.Numerics' row-vector form.</summary>
    public static Matrix4x4 ModelMatrix(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Mirror * (Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position)) * Mirror;

    /// <summary>The same matrix laid out as raylib reads a model transform (its column-vector form).</summary>
    public static Matrix4x4 RaylibTransform(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.Transpose(ModelMatrix(position, rotation, scale));

    /// <summary>raylib's camera for a perspective camera of the game.</summary>
    public static Camera3D CameraFor(Camera camera)
    {
        var transform = camera.Owner.Transform;
        var position = ToRaylib(transform.Position);
        var forward = ToRaylib(Vector3.Transform(Vector3.UnitZ, transform.Rotation));
        var up = ToRaylib(Vector3.Transform(Vector3.UnitY, transform.Rotation));
        float fov = float.IsFinite(camera.FieldOfView) ? Math.Clamp(camera.FieldOfView, 1f, 179f) : 60f;
        return new Camera3D(position, position + forward, up, fov, CameraProjection.Perspective);
    }
}
