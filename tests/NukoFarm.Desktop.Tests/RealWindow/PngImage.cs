/*
 * Decodes a PNG file into one RGBA byte array that tests can read pixel by pixel. Read walks the
 * chunks, gathers the header, palette and compressed data, inflates that data, has Unfilter undo
 * the row filters, and then expands each pixel to four bytes. Damaged input ends in
 * InvalidDataException, and a bit depth, interlacing or colour type outside the supported set in
 * NotSupportedException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>
/// A small PNG reader for checking pictures: 8-bit greyscale, grey with alpha, RGB, RGBA and palette
/// images, not interlaced — what screenshots and the sprite files are. Pixels come out as RGBA.
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>
    /// Private, so an image comes from Read, which sizes the array as width * height * 4. The array
    /// is kept without a copy.
    /// </summary>
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// Rows run from top to bottom with no padding, four bytes a pixel.
    /// </summary>
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // In an image 10 wide, pixel (3, 2) starts at (2 * 10 + 3) * 4 = 92. Callers must keep
            // x below Width, since x = Width already addresses the next row.
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    public static PngImage Read(string path) => Read(File.ReadAllBytes(path));

    public static PngImage Read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, bitDepth = 0, colourType = -1, interlace = 0;
        byte[]? palette = null, paletteAlpha = null;
        using var compressed = new MemoryStream();
        int at = 8;
        // A chunk starts with 8 bytes, length and type. The walk ends at IEND or when fewer than 8
        // bytes are left.
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = Encoding.ASCII.GetString(file, at + 4, 4);
            // The 12 bytes around the data are length, type and a trailing checksum, which is
            // skipped. Checking here keeps the slice below inside the file.
            if (length < 0 || at + 12 + length > file.Length) throw new InvalidDataException($"chunk {type} runs past the end");
            var data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    bitDepth = data[8];
                    colourType = data[9];
                    interlace = data[12];
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": paletteAlpha = data.ToArray(); break;
                // The image data may be spread over several chunks that form a single zlib stream,
                // so they are joined in file order before inflating.
                case "IDAT": compressed.Write(data); break;
            }
            at += 12 + length;
            if (type == "IEND") break;
        }
        // Both sizes start at 0, so a file without a header chunk is caught here too.
        if (width <= 0 || height <= 0) throw new InvalidDataException("no image header");
        if (bitDepth != 8 || interlace != 0) throw new NotSupportedException($"bit depth {bitDepth}, interlace {interlace}");
        // Bytes per pixel in the file; a palette image stores one index byte.
        int channels = colourType switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new NotSupportedException($"colour type {colourType}"),
        };
        if (colourType == 3 && palette is null) throw new InvalidDataException("palette image without a palette");

        // Writing left the position at the end, where the decompressor would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        var raw = inflated.ToArray();
        int stride = width * channels;
        // Each row is preceded by one filter byte: RGB, 10 wide, has a stride of 30 and takes 31
        // bytes a row.
        if (raw.Length < height * (stride + 1)) throw new InvalidDataException("image data is too short");

        var pixels = Unfilter(raw, width, height, channels);
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            int s = i * channels, d = i * 4;
            switch (colourType)
            {
                case 0: rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s]; rgba[d + 3] = 255; break;
                case 4: rgba[d] = rgba[d + 1] = rgba[d + 2] = pixels[s]; rgba[d + 3] = pixels[s + 1]; break;
                case 2: rgba[d] = pixels[s]; rgba[d + 1] = pixels[s + 1]; rgba[d + 2] = pixels[s + 2]; rgba[d + 3] = 255; break;
                case 6: Array.Copy(pixels, s, rgba, d, 4); break;
                case 3:
                    int index = pixels[s];
                    // A palette of 4 colours has 12 bytes: index 3 ends at byte 11 and passes,
                    // index 4 would need byte 14 and is refused.
                    if (index * 3 + 2 >= palette!.Length) throw new InvalidDataException("palette index out of range");
                    rgba[d] = palette[index * 3];
                    rgba[d + 1] = palette[index * 3 + 1];
                    rgba[d + 2] = palette[index * 3 + 2];
                    // The transparency table may be shorter than the palette; colours past its end
                    // are opaque.
                    rgba[d + 3] = paletteAlpha is not null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                    break;
            }
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Restores rows top down and bytes left to right, because each prediction needs neighbours
    /// already restored in result, not their filtered values in raw.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int bytesPerPixel)
    {
        int stride = width * bytesPerPixel;
        var result = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            int source = y * (stride + 1) + 1;
            int row = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // a is the same channel of the pixel to the left, b the byte above and c the one
                // above left; neighbours outside the image count as 0.
                int a = x >= bytesPerPixel ? result[row + x - bytesPerPixel] : 0;
                int b = y > 0 ? result[row - stride + x] : 0;
                int c = x >= bytesPerPixel && y > 0 ? result[row - stride + x - bytesPerPixel] : 0;
                int value = raw[source + x];
                // The cast keeps the low 8 bits, as the filters work modulo 256: 200 + 100 = 300
                // becomes 44. Filter 3 adds a and b as int, so their sum does not wrap before it
                // is halved.
                result[row + x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + (a + b) / 2,
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                });
            }
        }
        return result;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. For a = 100, b = 50, c = 60 the estimate is 90,
    /// the distances are 10, 40 and 30, and a wins. Ties go to a, then b; another order would
    /// decode some bytes wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
