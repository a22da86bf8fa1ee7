using System.Buffers.Binary;
using NukoFarm.Platform.Assets;

namespace NukoFarm.Testing;

/// <summary>
/// The advance widths of a TrueType font's letters, read from the font file the game ships, so a test can
/// measure a line as the window draws it: the width of a line one unit high.
/// </summary>
public sealed class FontWidths
{
    private readonly Dictionary<int, float> _advance = new();
    private readonly float _missing;

    private FontWidths(string path)
    {
        var data = File.ReadAllBytes(path);
        var tables = new Dictionary<string, int>();
        int count = U16(data, 4);
        for (int i = 0; i < count; i++)
        {
            int at = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(data, at, 4)] = (int)U32(data, at + 8);
        }
        float unitsPerEm = U16(data, tables["head"] + 18);
        int metrics = U16(data, tables["hhea"] + 34);
        int hmtx = tables["hmtx"];
        float AdvanceOf(int glyph) => U16(data, hmtx + 4 * Math.Min(glyph, metrics - 1)) / unitsPerEm;
        _missing = AdvanceOf(0);

        // The Unicode map of the Windows platform, format 4: segments of consecutive letters.
        int cmap = tables["cmap"];
        int sub = -1;
        for (int i = 0; i < U16(data, cmap + 2); i++)
        {
            int rec = cmap + 4 + 8 * i;
            if (U16(data, rec) == 3 && U16(data, rec + 2) == 1) sub = cmap + (int)U32(data, rec + 4);
        }
        if (sub < 0 || U16(data, sub) != 4) throw new InvalidDataException($"{path} has no Unicode letter map of the kind read here");
        int segments = U16(data, sub + 6) / 2;
        int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + 2 * s), start = U16(data, starts + 2 * s);
            short delta = (short)U16(data, deltas + 2 * s);
            int offset = U16(data, offsets + 2 * s);
            for (int c = start; c <= end && c <= 0x2FFF; c++)
            {
                int glyph = offset == 0 ? (c + delta) & 0xFFFF
                    : U16(data, offsets + 2 * s + offset + 2 * (c - start)) is var g and not 0 ? (g + delta) & 0xFFFF : 0;
                _advance[c] = AdvanceOf(glyph);
            }
        }
    }

    /// <summary>The widths of the game's main font.</summary>
    public static FontWidths MainFont()
    {
        var root = AssetCatalog.FindAssetsRoot() ?? throw new InvalidOperationException("the committed assets folder was not found");
        var path = AssetCatalog.Load(root, new Platform.Logging.GameLog(enabled: false)).Font("main")?.FullPath
            ?? throw new InvalidOperationException("the main font is not among the assets");
        return new FontWidths(path);
    }

    /// <summary>The width of a line drawn one unit high.</summary>
    public float Width(string line)
    {
        float width = 0f;
        foreach (var c in line) width += _advance.TryGetValue(c, out var a) ? a : _missing;
        return width;
    }

    private static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at));
    private static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at));
}
