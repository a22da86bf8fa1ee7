using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// Lays a picture on the top face of a unit cylinder or cube, as the model lies, lifted a little off the face so the
/// two never fight over the depth: the lake's water pictures on its surface. The cylinder's round top shows the
/// picture's inscribed circle.
/// </summary>
internal sealed class SurfacePicturePainter
{
    private const int Segments = 40;
    /// <summary>How far above the face the picture lies, in world units.</summary>
    private const float Lift = 0.3f;
    private readonly TextureCache _textures;

    public SurfacePicturePainter(TextureCache textures) => _textures = textures;

    /// <summary>Whether the item asks for a picture on its top face, on a shape that has one.</summary>
    public static bool Wanted(in DrawItem item) => item.Text.Length > 0 && item.Name is Primitive.Cylinder or Primitive.Cube;

    public void Draw(in DrawItem item)
    {
        var texture = _textures.Get(item.Text);
        var matrix = SpaceConversion.ModelMatrix(item.Position, item.Rotation, item.Scale);
        var up = Vector3.TransformNormal(Vector3.UnitY, matrix);
        var lift = up.LengthSquared() > 0f ? Vector3.Normalize(up) * Lift : Vector3.Zero;
        var colour = RaylibColors.From(Rgba.White with { A = item.Color.A });
        Rlgl.DisableBackfaceCulling();
        // After the begin: a new kind of drawing starts on the blank texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(0f, 1f, 0f);
        if (item.Name == Primitive.Cube)
        {
            Corner(matrix, lift, -0.5f, -0.5f); Corner(matrix, lift, 0.5f, -0.5f); Corner(matrix, lift, 0.5f, 0.5f);
            Corner(matrix, lift, -0.5f, -0.5f); Corner(matrix, lift, 0.5f, 0.5f); Corner(matrix, lift, -0.5f, 0.5f);
        }
        else
            for (int i = 0; i < Segments; i++)
            {
                float a0 = i * MathF.Tau / Segments, a1 = (i + 1) * MathF.Tau / Segments;
                Corner(matrix, lift, 0f, 0f);
                Corner(matrix, lift, 0.5f * MathF.Cos(a0), 0.5f * MathF.Sin(a0));
                Corner(matrix, lift, 0.5f * MathF.Cos(a1), 0.5f * MathF.Sin(a1));
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    // A point of the top face at local (x, z), with the picture's point over it.
    private static void Corner(in Matrix4x4 matrix, Vector3 lift, float x, float z)
    {
        var at = Vector3.Transform(new Vector3(x, 0.5f, -z), matrix) + lift;
        Rlgl.TexCoord2f(0.5f + x, 0.5f - z);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
