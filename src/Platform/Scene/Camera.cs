using System.Numerics;

namespace NukoFarm.Platform.Scene;

/// <summary>
/// A camera looking along +z from its position. Orthographic cameras show a view
/// 2 × <see cref="OrthographicSize"/> world units high; perspective cameras use <see cref="FieldOfView"/>.
/// Screen points are pixels with the origin at the top-left corner, y down.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;
    public float OrthographicSize { get; set; } = 5f;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    /// <summary>Cameras are drawn in ascending depth.</summary>
    public float Depth { get; set; }
    public Rgba Background { get; set; } = new(0.2f, 0.45f, 0.3f, 1f);
    public bool ClearBackground { get; set; } = true;

    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        var pos = Owner.Transform.Position;
        if (screenSize.X <= 0 || screenSize.Y <= 0) return new Vector2(pos.X, pos.Y);
        float aspect = screenSize.X / screenSize.Y;
        if (Orthographic)
        {
            float x = pos.X + (screen.X / screenSize.X - 0.5f) * 2f * OrthographicSize * aspect;
            float y = pos.Y + (0.5f - screen.Y / screenSize.Y) * 2f * OrthographicSize;
            return new Vector2(x, y);
        }
        // A perspective camera maps onto the plane z = 0.
        var ray = ScreenPointToRay(screen, screenSize);
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return new Vector2(ray.Origin.X, ray.Origin.Y);
        float t = -ray.Origin.Z / ray.Direction.Z;
        var p = ray.Origin + ray.Direction * t;
        return new Vector2(p.X, p.Y);
    }

    public Vector2 WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        var pos = Owner.Transform.Position;
        if (Orthographic)
        {
            float aspect = AspectOf(screenSize);
            float sx = ((world.X - pos.X) / (2f * OrthographicSize * aspect) + 0.5f) * screenSize.X;
            float sy = (0.5f - (world.Y - pos.Y) / (2f * OrthographicSize)) * screenSize.Y;
            return new Vector2(sx, sy);
        }
        return PerspectiveScreen(Vector3.Transform(world - pos, Quaternion.Inverse(Owner.Transform.Rotation)), screenSize);
    }

    private static float AspectOf(Vector2 screenSize) => screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;

    /// <summary>Where a point given in the perspective camera's own space lands on the screen.</summary>
    internal Vector2 PerspectiveScreen(Vector3 local, Vector2 screenSize)
    {
        float aspect = AspectOf(screenSize);
        if (local.Z <= 1e-6f) return new Vector2(float.NaN, float.NaN);
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float ndcX = local.X * f / (aspect * local.Z);
        float ndcY = local.Y * f / local.Z;
        return new Vector2((ndcX + 1f) / 2f * screenSize.X, (1f - ndcY) / 2f * screenSize.Y);
    }

    public Ray ScreenPointToRay(Vector2 screen, Vector2 screenSize)
    {
        var pos = Owner.Transform.Position;
        var rot = Owner.Transform.Rotation;
        float aspect = AspectOf(screenSize);
        float ndcX = screenSize.X > 0 ? screen.X / screenSize.X * 2f - 1f : 0f;
        float ndcY = screenSize.Y > 0 ? 1f - screen.Y / screenSize.Y * 2f : 0f;
        if (Orthographic)
        {
            var offset = new Vector3(ndcX * OrthographicSize * aspect, ndcY * OrthographicSize, 0);
            return new Ray(pos + Vector3.Transform(offset, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var dir = new Vector3(ndcX * tan * aspect, ndcY * tan, 1f);
        return new Ray(pos, Vector3.Normalize(Vector3.Transform(dir, rot)));
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
