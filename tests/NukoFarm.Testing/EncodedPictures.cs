using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace NukoFarm.Testing;

/// <summary>
/// Small PNG and JPEG files made in memory for tests of picture handling. The PNG is a real, decodable
/// RGBA picture; the JPEG has real headers (frame size, a scan, the end marker) around made-up scan data.
/// </summary>
public static class EncodedPictures
{
    /// <summary>An RGBA PNG of one colour; <paramref name="extraChunkBytes"/> adds an ancillary text chunk of that size.</summary>
    public static byte[] Png(int width, int height, byte r = 200, byte g = 120, byte b = 40, int extraChunkBytes = 0)
    {
        using var file = new MemoryStream();
        file.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        WriteChunk(file, "IHDR", header);
        if (extraChunkBytes > 0) WriteChunk(file, "tEXt", new byte[extraChunkBytes]);

        using var pixels = new MemoryStream();
        using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            for (int x = 0; x < width; x++) (row[1 + x * 4], row[2 + x * 4], row[3 + x * 4], row[4 + x * 4]) = (r, g, b, 255);
            for (int y = 0; y < height; y++) zlib.Write(row);
        }
        WriteChunk(file, "IDAT", pixels.ToArray());
        WriteChunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    /// <summary>A JPEG's markers: start, JFIF, a frame header of that kind and size, one scan, the end.</summary>
    public static byte[] Jpeg(int width, int height, byte frameMarker = 0xC0, bool withEnd = true, bool scanFirst = false)
    {
        using var file = new MemoryStream();
        file.Write(new byte[] { 0xFF, 0xD8 });
        Segment(file, 0xE0, Encoding.ASCII.GetBytes("JFIF\0").Concat(new byte[] { 1, 1, 0, 0, 1, 0, 1, 0, 0 }).ToArray());
        var frame = new byte[] { 8, (byte)(height >> 8), (byte)height, (byte)(width >> 8), (byte)width, 3, 1, 0x22, 0, 2, 0x11, 1, 3, 0x11, 1 };
        var scan = new byte[] { 3, 1, 0x00, 2, 0x11, 3, 0x11, 0, 63, 0 };
        if (!scanFirst) Segment(file, frameMarker, frame);
        Segment(file, 0xDA, scan);
        file.Write(new byte[] { 0x12, 0xFF, 0x00, 0x34, 0xFF, 0xD0, 0x56 });
        if (scanFirst) Segment(file, frameMarker, frame);
        if (withEnd) file.Write(new byte[] { 0xFF, 0xD9 });
        return file.ToArray();
    }

    private static void Segment(Stream file, byte marker, byte[] body)
    {
        file.Write(new byte[] { 0xFF, marker, (byte)((body.Length + 2) >> 8), (byte)(body.Length + 2) });
        file.Write(body);
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        file.Write(head);
        file.Write(data);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(head.AsSpan(4).ToArray().Concat(data).ToArray()));
        file.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
