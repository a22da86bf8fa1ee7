using System.Numerics;

namespace NukoFarm.Platform.Scene;

/// <summary>
/// Binds a piece of a model to a bone of its rig, as a skin would: after the animator poses the rig, the piece
/// stands where the bone carries it, at a fixed offset in the bone's space.
/// </summary>
public sealed class RigBinding : Component
{
    public SceneObject? Bone { get; set; }

    /// <summary>The piece's place in the bone's space: scale, rotation, then position.</summary>
    public Matrix4x4 Offset { get; set; } = Matrix4x4.Identity;

    /// <summary>Puts the piece where its bone is, both measured in the model's own space.</summary>
    public void Follow(SceneObject model)
    {
        if (!TryPlace(model, out var position, out var rotation, out var scale)) return;
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
        Transform.LocalScale = scale;
    }

    /// <summary>Where <see cref="Follow"/> would put the piece, without putting it there; false where it would leave it.</summary>
    public bool TryPlace(SceneObject model, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        position = default;
        rotation = default;
        scale = default;
        if (Bone is null || !IsAttached) return false;
        var world = Offset * InModel(Bone, model);
        var parent = Owner.Parent is { } p && p != model ? InModel(p, model) : Matrix4x4.Identity;
        if (!Matrix4x4.Invert(parent, out var toParent)) return false;
        return Matrix4x4.Decompose(world * toParent, out scale, out rotation, out position);
    }

    private static Matrix4x4 InModel(SceneObject o, SceneObject model)
    {
        var m = Matrix4x4.Identity;
        for (var x = o; x is not null && x != model; x = x.Parent) m *= x.Transform.LocalMatrix;
        return m;
    }
}
