/*
 * Decides from encoded bytes alone whether they form a usable PNG or JPEG, without decoding any
 * pixels. Read picks a reader by the first bytes; ReadPng steps from chunk to chunk through Chunk,
 * while ReadJpeg walks the marker segments itself. Both advance over a declared length only once
 * it is checked against the bytes left, so a cut or false length ends in null instead of an
 * out-of-range slice. A null result comes with a reason worded to follow a subject ("is a PNG
 * without pixel data"); success leaves the reason empty.
 */
using System.Buffers.Binary;

namespace NukoFarm.Platform.Assets;

/// <summary>
/// Reads the format and pixel size of PNG and JPEG bytes from their headers, and checks that the file is
/// whole: a PNG's chunks must lead to its end chunk, a JPEG's segments to a frame, a scan and its end marker.
/// Only the kinds the game's decoders take pass (8-bit baseline, extended or progressive JPEG).
/// </summary>
internal static class EncodedImageHeader
{
    private static readonly byte[] PngSignature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    public readonly record struct Header(EncodedImageFormat Format, int Width, int Height);

    /// <summary>The header, or null with the reason when the bytes are no whole PNG or JPEG picture.</summary>
    public static Header? Read(ReadOnlySpan<byte> bytes, out string problem)
    {
        if (bytes.StartsWith(PngSignature)) return ReadPng(bytes, out problem);
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return ReadJpeg(bytes, out problem);
        problem = "does not start like a PNG or JPEG file";
        return null;
    }

    private static Header? ReadPng(ReadOnlySpan<byte> bytes, out string problem)
    {
        int at = PngSignature.Length;
        // Chunk has to succeed first: it proves that all 25 bytes of the header chunk are present,
        // which the fixed slices below depend on.
        if (!Chunk(bytes, at, out int length, out var type) || !type.SequenceEqual("IHDR"u8) || length != 13)
        {
            problem = "is a PNG without its header chunk";
            return null;
        }
        var header = bytes.Slice(at + 8, 13);
        // The checksum covers the type and the data, 4 + 13 = 17 bytes from at + 4, and is stored
        // right after them at at + 21. Only this chunk's checksum is compared; later chunks are
        // checked for extent and type letters.
        if (BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(at + 21, 4)) != Crc32.Of(bytes.Slice(at + 4, 17)))
        {
            problem = "is a PNG whose header chunk is damaged";
            return null;
        }
        // Held as long so that a 32-bit value above int.MaxValue is still seen as such by the
        // range check, before the casts to int.
        long width = BinaryPrimitives.ReadUInt32BigEndian(header);
        long height = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        byte depth = header[8], colour = header[9];
        if (!PngDepthFits(colour, depth) || header[10] != 0 || header[11] != 0 || header[12] > 1)
        {
            problem = $"is a PNG of an unknown kind (colour type {colour}, depth {depth})";
            return null;
        }
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
        {
            problem = $"is a PNG of {width} × {height} pixels";
            return null;
        }

        bool sawData = false;
        // A chunk takes 12 bytes besides its data: 4 of length, 4 of type and 4 of checksum. The
        // header chunk starts at 8 and holds 13, so the walk goes on at 33.
        at += 12 + length;
        while (Chunk(bytes, at, out length, out type))
        {
            if (type.SequenceEqual("IDAT"u8)) sawData = true;
            if (type.SequenceEqual("IEND"u8))
            {
                problem = sawData ? "" : "is a PNG without pixel data";
                return sawData ? new Header(EncodedImageFormat.Png, (int)width, (int)height) : null;
            }
            at += 12 + length;
        }
        problem = "is a PNG cut short before its end chunk";
        return null;
    }

    /// <summary>A chunk that lies whole inside the bytes: its data length and its four-letter type.</summary>
    private static bool Chunk(ReadOnlySpan<byte> bytes, int at, out int length, out ReadOnlySpan<byte> type)
    {
        length = 0;
        type = default;
        if (at < 0 || bytes.Length - at < 12) return false;
        uint declared = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(at, 4));
        // The check above keeps the difference from being negative, so the cast to uint is exact.
        // Passing also means that at + 12 + length cannot exceed the byte count, so the callers'
        // step cannot overflow.
        if (declared > int.MaxValue || declared > (uint)(bytes.Length - at - 12)) return false;
        type = bytes.Slice(at + 4, 4);
        foreach (byte b in type)
            if (!(b is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z')) return false;
        length = (int)declared;
        return true;
    }

    /// <summary>
    /// Depth is bits per sample, or per palette index for colour type 3, which therefore stops at
    /// 8.
    /// </summary>
    private static bool PngDepthFits(byte colour, byte depth) => colour switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };

    private static Header? ReadJpeg(ReadOnlySpan<byte> bytes, out string problem)
    {
        // Starts behind the two-byte start marker, at the 0xFF that Read has already seen.
        int at = 2;
        Header? frame = null;
        while (true)
        {
            if (at >= bytes.Length || bytes[at] != 0xFF)
            {
                problem = at >= bytes.Length ? "is a JPEG cut short in its headers" : "is a JPEG whose headers are damaged";
                return null;
            }
            while (at < bytes.Length && bytes[at] == 0xFF) at++;
            if (at >= bytes.Length) { problem = "is a JPEG cut short in its headers"; return null; }
            // Any run of 0xFF before a marker is fill and was skipped above; after this step the
            // position is on the segment's length field.
            byte marker = bytes[at++];
            // These markers stand alone, with no length field, so reading one here would misplace
            // the walk.
            if (marker is 0x01 or >= 0xD0 and <= 0xD7) continue;
            if (marker is 0xD8 or 0xD9 or 0x00)
            {
                problem = "is a JPEG whose headers are damaged";
                return null;
            }
            if (bytes.Length - at < 2) { problem = "is a JPEG cut short in its headers"; return null; }
            // The length counts its own two bytes, so below 2 is impossible and a length of 17
            // leaves 15 bytes of content.
            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.Slice(at, 2));
            if (length < 2 || length > bytes.Length - at) { problem = "is a JPEG cut short in its headers"; return null; }
            var segment = bytes.Slice(at + 2, length - 2);

            // 0xC4, 0xC8 and 0xCC lie in the frame marker range but do not start a frame; they are
            // stepped over like other segments.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (marker is not (0xC0 or 0xC1 or 0xC2))
                {
                    problem = $"is a JPEG of a kind the game does not decode (frame marker {marker:X2})";
                    return null;
                }
                // The frame content is one byte of sample precision, two of height, two of width
                // and one of component count, so six bytes must be there before the reads below.
                if (segment.Length < 6 || segment[0] != 8 || segment[5] is not (1 or 3 or 4))
                {
                    problem = "is a JPEG with an unusable frame header";
                    return null;
                }
                int height = BinaryPrimitives.ReadUInt16BigEndian(segment[1..]);
                int width = BinaryPrimitives.ReadUInt16BigEndian(segment[3..]);
                if (width == 0 || height == 0)
                {
                    problem = $"is a JPEG of {width} × {height} pixels";
                    return null;
                }
                frame = new Header(EncodedImageFormat.Jpeg, width, height);
            }
            else if (marker == 0xDA)
            {
                // The walk ends at the first scan, so the size must be known by then; later scans
                // of a progressive picture are not examined one by one.
                if (frame is null) { problem = "is a JPEG whose scan comes before its frame header"; return null; }
                // The coded data escapes every 0xFF it holds, so the end marker cannot appear inside it.
                if (bytes[(at + length)..].IndexOf(EndOfImage) < 0)
                {
                    problem = "is a JPEG cut short before its end";
                    return null;
                }
                problem = "";
                return frame;
            }
            at += length;
        }
    }

    private static ReadOnlySpan<byte> EndOfImage => new byte[] { 0xFF, 0xD9 };
}
