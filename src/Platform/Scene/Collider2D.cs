using System.Numerics;

namespace NukoFarm.Platform.Scene;

public enum ColliderShape { Box, Circle }

/// <summary>A 2D area for pointer ray casts and overlap queries, in the object's local units.</summary>
public sealed class Collider2D : Component
{
    public ColliderShape Shape { get; set; } = ColliderShape.Box;
    public Vector2 Size { get; set; } = Vector2.One;
    public float Radius { get; set; } = 0.5f;
    public Vector2 Offset { get; set; }

    /// <summary>Whether a world point lies inside, taking the object's position and scale (rotation ignored).</summary>
    public bool Contains(Vector2 world) => DistanceOutside(world, 0f) <= 0f;

    /// <summary>Whether a circle at a world point overlaps the collider.</summary>
    public bool Overlaps(Vector2 world, float radius) => DistanceOutside(world, radius) <= 0f;

    private float DistanceOutside(Vector2 world, float radius)
    {
        var pos = Owner.Transform.Position;
        var scale = Owner.Transform.LossyScale;
        var centre = new Vector2(pos.X + Offset.X * scale.X, pos.Y + Offset.Y * scale.Y);
        var d = world - centre;
        if (Shape == ColliderShape.Circle)
        {
            float r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            return d.Length() - r - radius;
        }
        float hx = MathF.Abs(Size.X * scale.X) / 2f, hy = MathF.Abs(Size.Y * scale.Y) / 2f;
        float qx = MathF.Abs(d.X) - hx, qy = MathF.Abs(d.Y) - hy;
        float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        float inside = MathF.Min(MathF.Max(qx, qy), 0);
        return outside + inside - radius;
    }
}
