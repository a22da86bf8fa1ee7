using System.Numerics;

namespace NukoFarm.Game.Play.Floors;

/// <summary>
/// One of the six moon-stone shapes: its name suffix, its size, where its lettered pieces lie around the
/// anchor, the template of each uncovered piece with its nudge and scale, and the flying stone that stands
/// for it once taken. Vertical shapes are lettered row by row from the top, each row from the left, with the
/// anchor top left; horizontal shapes column by column from the left, each column from the bottom up, with
/// the anchor bottom left. Row 0 is the bottom row.
/// </summary>
public sealed record MoonShape(string Suffix, int Width, int Height, bool Horizontal, int FirstUncovered, float EdgeNudge,
    int FlyingTemplate, Vector2 FlyingOffset, string Routine)
{
    public const int OneLayerTemplate = 42;
    public const int TwoLayerTemplate = 43;
    public const float HorizontalScale = 1.05f;

    public static readonly MoonShape Big = new("", 3, 6, false, 24, 0.03f, 23, new(0.61f, -1.74f), "AnimateBigMoon");
    public static readonly MoonShape Medium = new("m", 2, 4, false, 47, 0.01f, 46, new(0.3f, -1.1f), "AnimateMedMoon");
    public static readonly MoonShape Small = new("s", 1, 2, false, 44, 0f, 46, new(0f, -0.34f), "AnimateSmallMoon");
    public static readonly MoonShape BigH = new("h", 6, 3, true, 55, 0f, 83, new(1.54f, 0.65f), "AnimateBigMoonHZ");
    public static readonly MoonShape MediumH = new("mh", 4, 2, true, 73, 0f, 83, new(0.9f, 0.25f), "AnimateMedMoonHz");
    public static readonly MoonShape SmallH = new("sh", 2, 1, true, 81, 0f, 83, new(0.25f, 0f), "AnimateSmallMoonHz");

    /// <summary>The shapes in the order a cell is tested as an anchor.</summary>
    public static readonly IReadOnlyList<MoonShape> All = [Big, Medium, Small, BigH, MediumH, SmallH];

    public int Pieces => Width * Height;

    /// <summary>The cell of piece <paramref name="k"/> (A = 0) of the stone anchored at (row, column).</summary>
    public (int Row, int Column) Cell(int row, int column, int k) =>
        Horizontal ? (row + k % Height, column + k / Height) : (row - k / Width, column + k % Width);

    /// <summary>"moon", the letter, the cover layers, the suffix: "moonA1", "moonK2h", "moonC0mh".</summary>
    public string Name(int k, int cover) => _names[cover][k];

    // Made once: the end of every blast compares whole stones by name.
    private readonly string[][] _names = [.. Enumerable.Range(0, 3).Select(cover =>
        Enumerable.Range(0, Width * Height).Select(k => "moon" + (char)('A' + k) + (char)('0' + cover) + Suffix).ToArray())];

    public int UncoveredTemplate(int k) => FirstUncovered + k;

    /// <summary>The sideways shift of an uncovered piece toward the middle of its stone, so the parts meet without a seam.</summary>
    public float Nudge(int k)
    {
        if (Horizontal || Width == 1) return 0f;
        int column = k % Width;
        return column == 0 ? EdgeNudge : column == Width - 1 ? -EdgeNudge : 0f;
    }

    /// <summary>Every stone piece name, read once: its shape, letter index and cover layers.</summary>
    public static readonly IReadOnlyDictionary<string, MoonPieceName> Names = BuildNames();

    private static Dictionary<string, MoonPieceName> BuildNames()
    {
        var names = new Dictionary<string, MoonPieceName>(StringComparer.Ordinal);
        foreach (var shape in All)
            for (int k = 0; k < shape.Pieces; k++)
                for (int cover = 0; cover <= 2; cover++)
                    names[shape.Name(k, cover)] = new MoonPieceName(shape, k, cover);
        return names;
    }
}

/// <summary>A stone piece's name read: its shape, its letter index (A = 0) and its cover layers (0 to 2).</summary>
public readonly record struct MoonPieceName(MoonShape Shape, int Letter, int Cover)
{
    public bool IsAnchor => Letter == 0;
}
