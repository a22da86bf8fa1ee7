using System.Numerics;

namespace NukoFarm.Platform.Scene;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent, with the world values derived.
/// Euler angles are degrees, applied z first, then x, then y, and read back in [0, 360).
/// </summary>
public sealed class Transform
{
    private readonly SceneObject _owner;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner) => _owner = owner;

    public SceneObject Owner => _owner;
    public Transform? Parent => _owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => _localRotation = Quaternion.Normalize(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => _localRotation = FromEuler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null) { _localPosition = value; return; }
            _localPosition = Matrix4x4.Invert(Parent.WorldMatrix, out var inv) ? Vector3.Transform(value, inv) : value;
        }
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => _localRotation = Parent is null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>World scale as the product of the scales up the tree (exact without rotated, non-uniform parents).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns the object so that its forward axis (+z) points at a world point, its up axis kept toward world up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(Vector3.Normalize(forward), up);
    }

    /// <summary>The rotation whose forward axis (+z) is <paramref name="forward"/> and whose up axis leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var right = Vector3.Cross(up, forward);
        // Straight up or down: any right axis at a right angle to the view will do.
        if (right.LengthSquared() < 1e-10f) right = Vector3.Cross(Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        var realUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, realUp.X, realUp.Y, realUp.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Turns the object about a world axis through a world point by an angle in degrees, its own rotation with it.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = Quaternion.Normalize(turn * Rotation);
    }

    /// <summary>Point from this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world;

    public static Quaternion FromEuler(Vector3 degrees)
    {
        const float d2r = MathF.PI / 180f;
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * d2r);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * d2r);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * d2r);
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        float r02 = 2 * (x * z + w * y);
        float r10 = 2 * (x * y + w * z);
        float r11 = 1 - 2 * (x * x + z * z);
        float r12 = 2 * (y * z - w * x);
        float r22 = 1 - 2 * (x * x + y * y);
        float r00 = 1 - 2 * (y * y + z * z);
        float r20 = 2 * (x * z - w * y);
        const float r2d = 180f / MathF.PI;
        float sx = Math.Clamp(-r12, -1f, 1f);
        float ex = MathF.Asin(sx);
        float ey, ez;
        if (MathF.Abs(sx) < 0.99999f)
        {
            ey = MathF.Atan2(r02, r22);
            ez = MathF.Atan2(r10, r11);
        }
        else
        {
            ey = MathF.Atan2(-r20, r00);
            ez = 0;
        }
        return new Vector3(Wrap(ex * r2d), Wrap(ey * r2d), Wrap(ez * r2d));
    }

    /// <summary>Angle in degrees folded into [0, 360), with values a hair under 360 read as 0.</summary>
    public static float Wrap(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        if (a >= 359.9995f) a = 0f;
        if (MathF.Abs(a - MathF.Round(a)) < 0.0005f) a = MathF.Round(a);
        return a;
    }
}
