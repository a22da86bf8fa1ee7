/*
 * Works out how long a WAV file plays by dividing its sound bytes by the byte rate its format
 * chunk declares. The path overload opens the file and turns read failures into a reason; the
 * stream overload walks the chunks until it meets the data chunk. The format chunk has to come
 * first, since the byte rate is needed at that point.
 */
using System.Buffers.Binary;
using System.Text;

namespace NukoFarm.Platform.Assets;

/// <summary>Reads a sound's length in seconds from the header of a RIFF/WAVE file.</summary>
internal static class WavLength
{
    /// <summary>The length, or null with the reason when the file is no usable WAV.</summary>
    public static float? Read(string path, out string problem)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Read(stream, out problem);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read (" + ex.Message + ")";
            return null;
        }
    }

    /// <summary>
    /// The stream must be seekable, because the walk uses its Length and Position.
    /// </summary>
    public static float? Read(Stream stream, out string problem)
    {
        Span<byte> head = stackalloc byte[12];
        // Bytes 4 to 7 hold the declared overall size, which is not checked.
        if (!ReadExactly(stream, head) || Tag(head[..4]) != "RIFF" || Tag(head[8..12]) != "WAVE")
        {
            problem = "is not a RIFF/WAVE file";
            return null;
        }

        uint byteRate = 0;
        bool haveFormat = false;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (ReadExactly(stream, chunk))
        {
            string id = Tag(chunk[..4]);
            // Widened to long so that adding a size near 4 GB to the position below cannot
            // overflow.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..8]);
            long bodyStart = stream.Position;
            if (id == "fmt ")
            {
                if (size < 16 || !ReadExactly(stream, format))
                {
                    problem = "has a short format chunk";
                    return null;
                }
                ushort channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..4]);
                uint sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(format[4..8]);
                // Zero is refused below, which keeps the division for the length valid.
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..12]);
                if (channels == 0 || sampleRate == 0 || byteRate == 0)
                {
                    problem = "has a format chunk without channels, sample rate or byte rate";
                    return null;
                }
                haveFormat = true;
            }
            else if (id == "data")
            {
                if (!haveFormat)
                {
                    problem = "has its data before its format chunk";
                    return null;
                }
                // A header written while streaming may claim more data than the file holds.
                long available = Math.Max(0, stream.Length - bodyStart);
                long bytes = Math.Min(size, available);
                if (bytes == 0)
                {
                    problem = "holds no sound data";
                    return null;
                }
                problem = "";
                // With 176400 bytes per second, 88200 bytes of data give 0.5 seconds.
                return (float)(bytes / (double)byteRate);
            }
            // Chunk bodies are padded to an even size: one of 5 bytes takes 6. Counting from
            // bodyStart also skips whatever a format chunk holds beyond the 16 bytes read.
            long next = bodyStart + size + (size & 1);
            if (next > stream.Length) break;
            stream.Position = next;
        }
        problem = haveFormat ? "has no data chunk" : "has no format chunk";
        return null;
    }

    private static bool ReadExactly(Stream stream, Span<byte> buffer)
    {
        // A stream that ends early becomes false, which ends the chunk walk normally; other read
        // errors pass through to the caller.
        try
        {
            stream.ReadExactly(buffer);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    private static string Tag(ReadOnlySpan<byte> bytes) => Encoding.ASCII.GetString(bytes);
}
