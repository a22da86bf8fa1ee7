namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// The share of a picture worth drawing: its pixels less the fully transparent margins, with one transparent
/// pixel kept round what shows, so that filtering fades the edge exactly as it did on the whole picture. An axis
/// on which the picture reaches an edge keeps its whole length (a repeating texture blends that edge with the
/// opposite one). In pixels of the picture, rows counted from its top.
/// </summary>
internal readonly record struct PictureTrim(int X, int Y, int Width, int Height)
{
    /// <summary>The part of an RGBA picture (4 bytes a pixel, rows from the top) to keep.</summary>
    public static PictureTrim Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int minX = width, maxX = -1, minY = height, maxY = -1;
        for (int y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (int x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        // Nothing shows: one transparent pixel draws as little as there is.
        if (maxX < 0) return new PictureTrim(0, 0, 1, 1);
        var (left, across) = Axis(minX, maxX, width);
        var (top, down) = Axis(minY, maxY, height);
        return new PictureTrim(left, top, across, down);
    }

    private static (int Start, int Length) Axis(int first, int last, int length) =>
        first == 0 || last == length - 1 ? (0, length) : (first - 1, last - first + 3);

    /// <summary>
    /// The kept part with a border of one pixel all round, each border pixel the one the whole picture would
    /// have sampled there (its neighbour, or the opposite edge's where the picture repeats), so that the part
    /// filters as it did in its own texture wherever it lies in an atlas.
    /// </summary>
    public void CopyWithBorder(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> into)
    {
        int across = Width + 2;
        for (int j = 0; j < Height + 2; j++)
        {
            int sy = Wrap(Y - 1 + j, height);
            for (int i = 0; i < across; i++)
            {
                int sx = Wrap(X - 1 + i, width);
                rgba.Slice((sy * width + sx) * 4, 4).CopyTo(into.Slice((j * across + i) * 4, 4));
            }
        }
    }

    private static int Wrap(int at, int length) => ((at % length) + length) % length;
}
