using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

// The shapes each 3D piece is built of, in the piece's units (a piece is some 0.58 across, its face towards −z).
// Each part is a few unit shapes, sized, turned and coloured, as the farm's objects and the characters are.
public sealed partial class ItemFades
{
    private const float CherryApart = 0.12f;

    private static readonly Rgba Stalk = new(0.45f, 0.3f, 0.15f), LeafGreen = new(0.25f, 0.62f, 0.22f),
        Shine = new(1f, 1f, 1f), BandWhite = new(0.98f, 0.98f, 0.96f);

    /// <summary>Each fruit's own colour, by the piece colour.</summary>
    private static Rgba FruitColour(string colour) => colour switch
    {
        "bean_blue" => new(0.25f, 0.38f, 0.9f),
        "bean_orange" => new(1f, 0.55f, 0.1f),
        "bean_red" => new(0.88f, 0.12f, 0.15f),
        "bean_white" => new(0.96f, 0.94f, 0.9f),
        "bean_yellow" => new(1f, 0.86f, 0.2f),
        "bean_green" => new(0.5f, 0.7f, 0.2f),
        _ => new(0.58f, 0.26f, 0.78f),
    };

    private static Rgba Darker(Rgba c, float by) => new(c.R * by, c.G * by, c.B * by, c.A);

    /// <summary>The fruit of a striped piece (the white one's cherries apart), each colour its own fruit.</summary>
    private static void Fruit(SceneObject part, string colour)
    {
        var c = FruitColour(colour);
        switch (colour)
        {
            case "bean_blue":
                Shape(part, "berry", Primitive.Sphere, Vector3.Zero, new(0.5f, 0.48f, 0.5f), c);
                Shape(part, "crown", Primitive.Cylinder, new(0f, 0.23f, 0f), new(0.16f, 0.06f, 0.16f), Darker(c, 0.45f));
                break;
            case "bean_orange":
                Shape(part, "orange", Primitive.Sphere, Vector3.Zero, new(0.52f, 0.5f, 0.52f), c);
                Shape(part, "leaf", Primitive.Sphere, new(0.07f, 0.26f, 0f), new(0.17f, 0.05f, 0.09f), LeafGreen, new(0f, 0f, -20f));
                break;
            case "bean_red":
                Shape(part, "apple", Primitive.Sphere, Vector3.Zero, new(0.54f, 0.48f, 0.54f), c);
                Shape(part, "stalk", Primitive.Cylinder, new(0f, 0.27f, 0f), new(0.03f, 0.12f, 0.03f), Stalk);
                Shape(part, "leaf", Primitive.Sphere, new(0.08f, 0.28f, 0f), new(0.14f, 0.04f, 0.08f), LeafGreen, new(0f, 0f, 25f));
                break;
            case "bean_yellow":
                Shape(part, "belly", Primitive.Sphere, new(0f, -0.07f, 0f), new(0.46f, 0.42f, 0.46f), c);
                Shape(part, "neck", Primitive.Sphere, new(0f, 0.13f, 0f), new(0.3f, 0.32f, 0.3f), c);
                Shape(part, "stalk", Primitive.Cylinder, new(0f, 0.31f, 0f), new(0.03f, 0.1f, 0.03f), Stalk);
                break;
            case "bean_green":
                Shape(part, "kiwi", Primitive.Sphere, Vector3.Zero, new(0.56f, 0.44f, 0.44f), Darker(c, 0.8f));
                Shape(part, "flesh", Primitive.Sphere, new(0f, 0f, -0.16f), new(0.4f, 0.3f, 0.14f), new(0.6f, 0.85f, 0.3f));
                break;
            default:
                // A bunch of grapes: two, one and one, with its stalk.
                int n = 0;
                foreach (var (x, y) in new[] { (-0.1f, 0.1f), (0.1f, 0.1f), (0f, -0.04f), (0f, -0.18f) })
                    Shape(part, "grape" + n++, Primitive.Sphere, new(x, y, 0f), new(0.22f, 0.22f, 0.22f), c);
                Shape(part, "stalk", Primitive.Cylinder, new(0f, 0.26f, 0f), new(0.03f, 0.1f, 0.03f), Stalk);
                break;
        }
    }

    /// <summary>One of the white fruit's two cherries, each with its stalk leaning in to the other's.</summary>
    private static void OneCherry(SceneObject part, float side)
    {
        Shape(part, "cherry", Primitive.Sphere, new(0f, -0.08f, 0f), new(0.26f, 0.26f, 0.26f), FruitColour("bean_white"));
        Shape(part, "stalk", Primitive.Cylinder, new(-side * 0.05f, 0.1f, 0f), new(0.025f, 0.26f, 0.025f), LeafGreen, new(0f, 0f, side * 22f));
    }

    /// <summary>The bands of a striped fruit: rings round it across its row, or along its column.</summary>
    private static void Bands(SceneObject part, bool column)
    {
        float[] offsets = [-0.08f, 0.08f];
        for (int i = 0; i < offsets.Length; i++)
        {
            // A unit ring reaches 1.25 across its middle line's 1: these lie half sunk in the fruit's skin.
            const float across = 0.47f;
            var size = new Vector3(across, 0.06f, across);
            if (column) Shape(part, "band" + i, Primitive.Torus, new(offsets[i], 0f, 0f), size, BandWhite, new(0f, 0f, 90f));
            else Shape(part, "band" + i, Primitive.Torus, new(0f, offsets[i], 0f), size, BandWhite);
        }
    }

    /// <summary>A potion: a round flask of the colour, its neck and its cork.</summary>
    private static void Potion(SceneObject part, string colour)
    {
        var c = FruitColour(colour);
        Shape(part, "flask", Primitive.Sphere, new(0f, -0.07f, 0f), new(0.44f, 0.44f, 0.44f), c);
        Shape(part, "shine", Primitive.Sphere, new(-0.09f, 0f, -0.17f), new(0.08f, 0.11f, 0.04f), Shine);
        Shape(part, "neck", Primitive.Cylinder, new(0f, 0.19f, 0f), new(0.15f, 0.16f, 0.15f), new(0.78f, 0.9f, 0.95f));
        Shape(part, "cork", Primitive.Cylinder, new(0f, 0.3f, 0f), new(0.13f, 0.08f, 0.13f), new(0.62f, 0.42f, 0.22f));
    }

    private static readonly Rgba CloverGreen = new(0.22f, 0.7f, 0.3f);

    /// <summary>One of the clover's four leaves, a heart of two lobes pointing out from the middle.</summary>
    private static void CloverLeaf(SceneObject part, int index)
    {
        float angle = 45f + 90f * index;
        float rad = angle * MathF.PI / 180f;
        part.Transform.LocalPosition = new Vector3(MathF.Cos(rad) * 0.12f, MathF.Sin(rad) * 0.12f, 0f);
        part.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle - 90f);
        Shape(part, "lobeL", Primitive.Sphere, new(-0.05f, 0.03f, 0f), new(0.15f, 0.19f, 0.07f), CloverGreen, new(0f, 0f, 25f));
        Shape(part, "lobeR", Primitive.Sphere, new(0.05f, 0.03f, 0f), new(0.15f, 0.19f, 0.07f), CloverGreen, new(0f, 0f, -25f));
    }

    private static void CloverStem(SceneObject part)
    {
        Shape(part, "stem", Primitive.Cylinder, new(0.06f, -0.19f, 0.02f), new(0.035f, 0.2f, 0.035f), Darker(CloverGreen, 0.7f), new(0f, 0f, 25f));
        Shape(part, "heart", Primitive.Sphere, Vector3.Zero, new(0.09f, 0.09f, 0.08f), Darker(CloverGreen, 0.8f));
    }

    /// <summary>The clover's top: a dew drop on a leaf, shining.</summary>
    private static void CloverDrop(SceneObject top)
    {
        Shape(top, "drop", Primitive.Sphere, new(0.1f, 0.12f, -0.05f), new(0.08f, 0.08f, 0.06f), new(0.85f, 0.95f, 1f));
    }

    private static void CherryBombBody(SceneObject part)
    {
        Shape(part, "body", Primitive.Sphere, Vector3.Zero, new(0.48f, 0.48f, 0.48f), new(0.62f, 0.06f, 0.16f));
    }

    /// <summary>The bomb's inner part: the metal cap its fuse comes out of, and a shine on its face.</summary>
    private static void CherryBombCap(SceneObject part)
    {
        Shape(part, "cap", Primitive.Cylinder, new(0f, 0.23f, 0f), new(0.16f, 0.07f, 0.16f), new(0.6f, 0.6f, 0.66f));
        Shape(part, "shine", Primitive.Sphere, new(-0.1f, 0.08f, -0.19f), new(0.09f, 0.07f, 0.04f), Shine);
    }

    /// <summary>The bomb's second part: its fuse and the spark at its end.</summary>
    private static void CherryBombFuse(SceneObject part)
    {
        Shape(part, "fuse", Primitive.Cylinder, new(0.04f, 0.31f, 0f), new(0.03f, 0.13f, 0.03f), Stalk, new(0f, 0f, -25f));
        Shape(part, "spark", Primitive.Sphere, new(0.08f, 0.39f, 0f), new(0.1f, 0.1f, 0.1f), new(1f, 0.75f, 0.12f));
    }

    private static void TokenBall(SceneObject part)
    {
        Shape(part, "ball", Primitive.Sphere, new(0f, 0.03f, 0f), new(0.46f, 0.46f, 0.46f), new(0.36f, 0.22f, 0.58f));
        Shape(part, "shine", Primitive.Sphere, new(-0.09f, 0.12f, -0.18f), new(0.08f, 0.06f, 0.04f), Shine);
    }

    /// <summary>The token's inner part: the stars that shine on its ball.</summary>
    private static void TokenStars(SceneObject part)
    {
        int n = 0;
        foreach (var (x, y, z) in new[] { (0.07f, 0.08f, -0.2f), (-0.06f, -0.04f, -0.21f), (0.12f, -0.06f, -0.17f) })
            Shape(part, "star" + n++, Primitive.Sphere, new(x, y, z), new(0.07f, 0.07f, 0.03f), new(1f, 0.9f, 0.3f));
    }

    /// <summary>The token's second part: the stand its ball sits on.</summary>
    private static void TokenStand(SceneObject part)
    {
        Shape(part, "stand", Primitive.Cylinder, new(0f, -0.24f, 0f), new(0.34f, 0.08f, 0.34f), new(0.72f, 0.52f, 0.2f));
        Shape(part, "rim", Primitive.Torus, new(0f, -0.19f, 0f), new(0.32f, 0.05f, 0.32f), new(0.85f, 0.68f, 0.3f));
    }

    private static Rgba GemColour(string colour) => colour switch
    {
        "diamond" => new(0.75f, 0.92f, 1f),
        "rubi" => new(0.9f, 0.12f, 0.25f),
        "sapphire" => new(0.15f, 0.3f, 0.9f),
        "amethyst" => new(0.62f, 0.3f, 0.85f),
        "emerald" => new(0.15f, 0.75f, 0.4f),
        _ => new(0.16f, 0.16f, 0.22f),
    };

    /// <summary>A cut gem: a crown with its table over a pavilion pointing down.</summary>
    private static void Gem(SceneObject part, string colour)
    {
        var c = GemColour(colour);
        Shape(part, "crown", Primitive.Cylinder, new(0f, 0.08f, 0f), new(0.46f, 0.1f, 0.46f), c);
        Shape(part, "table", Primitive.Cylinder, new(0f, 0.14f, 0f), new(0.3f, 0.04f, 0.3f), Rgba.Lerp(c, Shine, 0.4f));
        Shape(part, "pavilion", Primitive.Cone, new(0f, -0.1f, 0f), new(0.46f, 0.28f, 0.46f), Darker(c, 0.85f), new(180f, 0f, 0f));
    }

    private static void BlackDiamondPavilion(SceneObject part)
    {
        Shape(part, "pavilion", Primitive.Cone, new(0f, -0.1f, 0f), new(0.48f, 0.3f, 0.48f), GemColour("blackDiamond"), new(180f, 0f, 0f));
    }

    /// <summary>One half of the black diamond's crown, on its side of the table.</summary>
    private static void BlackDiamondCrown(SceneObject part, float side)
    {
        Shape(part, "crown", Primitive.Cube, new(side * 0.11f, 0.09f, 0f), new(0.22f, 0.12f, 0.44f), Rgba.Lerp(GemColour("blackDiamond"), Shine, 0.15f), new(0f, 0f, -side * 12f));
    }
}
