/*
 * Draws a small avatar into an RGBA byte array and encodes it as a PNG by hand. The disc is
 * painted first and the two initials over it, since later pixels simply replace earlier ones; the
 * finished array is then compressed and wrapped in checksummed chunks. Nothing is stored between
 * calls, and the same names and id give the same pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace NukoFarm.Server.Social;

/// <summary>
/// The picture of an account: its initials in white on a coloured disc, drawn by the server as a 50 × 50
/// PNG (RGBA, compressed with the framework's zlib), the square the game cuts from a profile picture, so
/// the whole disc shows. Letters outside A–Z are drawn as a dot.
/// </summary>
public static class AccountPicture
{
    /// <summary>
    /// SocialRequests also reports this as the picture's width and height, so both follow a change
    /// here.
    /// </summary>
    public const int Side = 50;
    /// <summary>
    /// Each glyph bit becomes a 3 × 3 block, making a letter 15 × 21 pixels.
    /// </summary>
    private const int Scale = 3;

    // 5 × 7 capitals, one row of five bits a character.
    private static readonly string[] Glyphs =
    [
        "01110100011000111111100011000110001", "11110100011000111110100011000111110", "01110100011000010000100001000101110",
        "11110100011000110001100011000111110", "11111100001000011110100001000011111", "11111100001000011110100001000010000",
        "01110100011000010111100011000101111", "10001100011000111111100011000110001", "01110001000010000100001000010001110",
        "00111000100001000010000101001001100", "10001100101010011000101001001010001", "10000100001000010000100001000011111",
        "10001110111010110101100011000110001", "10001110011010110011100011000110001", "01110100011000110001100011000101110",
        "11110100011000111110100001000010000", "01110100011000110001101011001001101", "11110100011000111110101001001010001",
        "01111100001000001110000010000111110", "11111001000010000100001000010000100", "10001100011000110001100011000101110",
        "10001100011000110001100010101000100", "10001100011000110101101011010101010", "10001100010101000100010101000110001",
        "10001100010101000100001000010000100", "11111000010001000100010001000011111",
    ];

    /// <summary>
    /// The colour is picked by remainder over the number of entries, so adding or removing one
    /// recolours existing accounts.
    /// </summary>
    private static readonly byte[][] Discs = [[0x3B, 0x6E, 0xA8], [0xC0, 0x5A, 0x3A], [0x4A, 0x8C, 0x3F], [0x8A, 0x4B, 0xA8], [0xB8, 0x8A, 0x1E]];

    public static byte[] Draw(string first, string last, string id)
    {
        var pixels = new byte[Side * Side * 4];
        // Character codes are summed and reduced to an index: "12" gives 49 + 50 = 99, and 99 % 5
        // picks entry 4.
        var disc = Discs[id.Aggregate(0, (sum, c) => sum + c) % Discs.Length];
        // With pixels 0 to 49 the centre falls at 24.5, between two pixels; the radius is 24.
        double centre = (Side - 1) / 2.0, radius = Side / 2.0 - 1;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                double dx = x - centre, dy = y - centre;
                // Skipped pixels keep the array's zeros, alpha included, so the corners are
                // transparent.
                if (dx * dx + dy * dy > radius * radius) continue;
                Put(pixels, x, y, disc[0], disc[1], disc[2]);
            }
        var initials = new[] { Initial(first), Initial(last) };
        // The width is 36: two 15-pixel letters and a 6-pixel gap. That puts left at 7 and top at
        // 14, with the second letter starting at 28 and ending before 43.
        int width = initials.Length * 5 * Scale + Scale * 2;
        int left = (Side - width) / 2, top = (Side - 7 * Scale) / 2;
        for (int i = 0; i < initials.Length; i++) DrawGlyph(pixels, initials[i], left + i * 6 * Scale + (i > 0 ? Scale : 0), top);
        return Png(pixels);
    }

    /// <summary>
    /// An empty name also gives the dot, which DrawGlyph handles before indexing Glyphs; any other
    /// character outside A–Z would index out of range.
    /// </summary>
    private static char Initial(string name) => name.Length > 0 && char.ToUpperInvariant(name[0]) is >= 'A' and <= 'Z' and var c ? c : '.';

    private static void DrawGlyph(byte[] pixels, char letter, int left, int top)
    {
        if (letter == '.')
        {
            // The dot fills the middle column of the bottom two glyph rows, 3 pixels wide and 6
            // high.
            for (int y = 5 * Scale; y < 7 * Scale; y++) for (int x = 2 * Scale; x < 3 * Scale; x++) Put(pixels, left + x, top + y, 255, 255, 255);
            return;
        }
        var rows = Glyphs[letter - 'A'];
        for (int row = 0; row < 7; row++)
            for (int col = 0; col < 5; col++)
                if (rows[row * 5 + col] == '1')
                    for (int y = 0; y < Scale; y++) for (int x = 0; x < Scale; x++) Put(pixels, left + col * Scale + x, top + row * Scale + y, 255, 255, 255);
    }

    private static void Put(byte[] pixels, int x, int y, byte r, byte g, byte b)
    {
        // Rows lie end to end at four bytes a pixel, so x 1, y 2 starts at (2 × 50 + 1) × 4 = 404.
        // An x past the edge would land in the next row.
        int at = (y * Side + x) * 4;
        (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (r, g, b, 255);
    }

    private static byte[] Png(byte[] rgba)
    {
        using var raw = new MemoryStream();
        // The compressor must be disposed before raw is read, because that writes its last block
        // and checksum; leaveOpen keeps raw usable afterwards.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            for (int y = 0; y < Side; y++)
            {
                // PNG expects a filter type before each row; 0 means the row is stored unfiltered.
                z.WriteByte(0);
                z.Write(rgba, y * Side * 4, Side * 4);
            }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Side);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Side);
        // Eight bits a channel, colour type 6 (RGBA). The last three bytes stay zero: standard
        // compression and filtering, no interlacing.
        header[8] = 8; header[9] = 6;
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data, hence the
    /// joined array. An empty IEND still gets a checksum of its type.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        png.Write(four);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc(typed));
        png.Write(four);
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        // Works out the CRC-32 remainder of one byte value, lowest bit first, so that Crc can take
        // a whole byte at a step.
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
