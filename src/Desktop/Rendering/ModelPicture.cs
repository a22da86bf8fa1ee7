using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Rendering;

/// <summary>The window corners of a picture, in the order top-left, bottom-left, bottom-right, top-right of the picture.</summary>
internal readonly record struct ProjectedQuad(Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight)
{
    /// <summary>Twice the signed area of the first three corners: negative as drawn, positive when the picture shows its back.</summary>
    public float Winding =>
        (BottomLeft.X - TopLeft.X) * (BottomRight.Y - TopLeft.Y) - (BottomLeft.Y - TopLeft.Y) * (BottomRight.X - TopLeft.X);
}

/// <summary>
/// A piece whose first child is a 3D model without a mesh is drawn as its own picture, turned, leaned and sized
/// the way its model is and seen straight on: a spinning power shows its picture narrowing and widening.
/// </summary>
internal static class ModelPicture
{
    /// <summary>The model child the piece's picture follows, or null when the piece has none shown.</summary>
    public static SceneObject? ModelOf(SceneObject piece)
    {
        if (piece.ChildCount == 0) return null;
        var child = piece.GetChild(0);
        if (!child.ActiveSelf || child.IsDestroying) return null;
        return child.GetComponent<Model3D>() is { Enabled: true, ModelName.Length: > 0 } ? child : null;
    }

    /// <summary>The picture's corners: its size times the model's scale, turned by the model's rotation about the model's position.</summary>
    public static ProjectedQuad Project(Vector2 size, Vector3 position, Quaternion rotation, Vector3 scale, FlatView view)
    {
        float halfWidth = size.X * scale.X / 2f, halfHeight = size.Y * scale.Y / 2f;
        Vector2 Corner(float x, float y) => view.ToPixels(position + Vector3.Transform(new Vector3(x, y, 0f), rotation));
        return new ProjectedQuad(Corner(-halfWidth, halfHeight), Corner(-halfWidth, -halfHeight),
            Corner(halfWidth, -halfHeight), Corner(halfWidth, halfHeight));
    }

    public static ProjectedQuad Project(in DrawItem item, SceneObject model, FlatView view)
    {
        var t = model.Transform;
        return Project(item.Size, t.Position, t.Rotation, t.LossyScale, view);
    }

    /// <summary>
    /// The picture's tint with the model's opacity: a piece drawn in 3D fades through its model while the model
    /// wears a fade material; on an opaque one it is drawn whole, whatever its alpha.
    /// </summary>
    public static Rgba Tint(in DrawItem item, SceneObject model) =>
        item.Color with { A = item.Color.A * Opacity(model.GetComponent<Model3D>()) };

    private static float Opacity(Model3D? model) => model is null || model.Opaque ? 1f : model.Color.A;

    /// <summary>
    /// The tint of the picture laid again, added on top, for a model giving off white light: its glow in each channel
    /// at the picture's opacity; null when the model does not glow.
    /// </summary>
    public static Rgba? Glow(in DrawItem item, SceneObject model)
    {
        float glow = Math.Clamp(model.GetComponent<Model3D>()?.Glow ?? 0f, 0f, 1f);
        return glow > 0f ? new Rgba(glow, glow, glow, Tint(item, model).A) : null;
    }
}
