using System.Numerics;

namespace NukoFarm.Desktop.Rendering;

/// <summary>The window corners of a picture, in the order top-left, bottom-left, bottom-right, top-right of the picture.</summary>
internal readonly record struct ProjectedQuad(Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight)
{
    /// <summary>Twice the signed area of the first three corners: negative as drawn, positive when the picture shows its back.</summary>
    public float Winding =>
        (BottomLeft.X - TopLeft.X) * (BottomRight.Y - TopLeft.Y) - (BottomLeft.Y - TopLeft.Y) * (BottomRight.X - TopLeft.X);
}

/// <summary>
/// A flat picture among the parts of a 3D model (the white striped fruit's bands) lies as its part does: turned,
/// leaned and sized the way the model is, seen straight on, so it narrows and widens as the model turns.
/// </summary>
internal static class ModelPicture
{
    /// <summary>The picture's corners: its size times the scale, turned by the rotation about the position.</summary>
    public static ProjectedQuad Project(Vector2 size, Vector3 position, Quaternion rotation, Vector3 scale, FlatView view)
    {
        float halfWidth = size.X * scale.X / 2f, halfHeight = size.Y * scale.Y / 2f;
        Vector2 Corner(float x, float y) => view.ToPixels(position + Vector3.Transform(new Vector3(x, y, 0f), rotation));
        return new ProjectedQuad(Corner(-halfWidth, halfHeight), Corner(-halfWidth, -halfHeight),
            Corner(halfWidth, -halfHeight), Corner(halfWidth, halfHeight));
    }

    /// <summary>Whether the sprite lies on a 3D part turned out of the picture's plane, so it is drawn as its turned quad.</summary>
    public static bool OnTurnedPart(in Platform.Drawing.DrawItem item) =>
        (item.Rotation.X != 0f || item.Rotation.Y != 0f) && item.Source.Parent?.GetComponent<Platform.Scene.Model3D>() is not null;
}
