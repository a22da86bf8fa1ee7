using System.Numerics;

namespace NukoFarm.Platform.Scene;

/// <summary>A 3D model drawn through the perspective camera, with one material colour and alpha.</summary>
public sealed class Model3D : Component
{
    public string ModelName { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>The name of the material the part wears; each part holds its own instance of it.</summary>
    public string MaterialName { get; set; } = "";
    /// <summary>The material is opaque: the part is drawn at full opacity whatever the alpha of its colour.</summary>
    public bool Opaque { get; set; }
    /// <summary>
    /// The model's top face shows the picture of the sprite on its own object (a surface whose picture the game
    /// changes, as water does); that sprite is left switched off, so it is not also drawn flat.
    /// </summary>
    public bool ShowsSpriteOnTop { get; set; }
    /// <summary>White light added over the material, 0 (none) to 1: a part flashing white as it bursts.</summary>
    public float Glow { get; set; }
    /// <summary>
    /// A shape of a part built of several (the model on its parent object): the shape keeps its own colour and takes
    /// the part's opacity, opaqueness and glow, so the material the part wears reaches every shape of it. A part
    /// switched off hides its shapes.
    /// </summary>
    public bool WearsPartMaterial { get; set; }
    /// <summary>
    /// Drawn in the world's drawing order among the pictures, seen straight on through the world's camera (a piece
    /// on the board), rather than by a perspective camera; shapes of one run sort themselves by depth.
    /// </summary>
    public bool AmongPictures { get; set; }
    /// <summary>Local-space bounds, used by ray casts.</summary>
    public Vector3 BoundsCenter { get; set; } = Vector3.Zero;
    public Vector3 BoundsSize { get; set; } = Vector3.One;

    public float MaterialAlpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}

/// <summary>
/// The shapes every host can draw without a file, each one unit across and centred on its origin: a sphere of
/// diameter 1, a cube, a cylinder and a cone of height 1 along y, and a torus lying flat (its ring in x and z).
/// Models made in code are built from them, scaled, turned and coloured piece by piece.
/// </summary>
public static class Primitive
{
    public const string Sphere = "Primitive.Sphere";
    public const string Cube = "Primitive.Cube";
    public const string Cylinder = "Primitive.Cylinder";
    public const string Cone = "Primitive.Cone";
    public const string Torus = "Primitive.Torus";

    public static readonly IReadOnlyList<string> All = new[] { Sphere, Cube, Cylinder, Cone, Torus };

    public static bool Is(string modelName) => modelName.StartsWith("Primitive.", StringComparison.Ordinal) && All.Contains(modelName);
}
