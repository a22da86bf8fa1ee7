using NukoFarm.Game.Levels.Table.Validation;

namespace NukoFarm.LevelGenerator.Boards;

/// <summary>A band of holes across the board that portals bridge: rows and columns of the band.</summary>
public sealed record PortalBand(int LowRow, int Height, int FirstCol, int LastCol)
{
    public int HighRow => LowRow + Height - 1;
    public bool Contains(Cell c) => c.Row >= LowRow && c.Row <= HighRow && c.Col >= FirstCol && c.Col <= LastCol;
}

/// <summary>
/// Draws the holes of a board: corner cuts, side strips, notches, shortened boards, diamonds, crosses,
/// scattered holes and portal bands, mirrored about the middle column (portal bands of eight columns
/// excepted). Of many drawn shapes it keeps one with the wanted number of holes whose every cell new
/// pieces can reach.
/// </summary>
public static class ShapeMaker
{
    private const int S = Board.Side;

    private static int Tri(int k) => k * (k + 1) / 2;

    /// <summary>Holes mirrored about the middle column.</summary>
    private sealed class Mask
    {
        public readonly bool[,] Holes = new bool[S, S];
        public void Set(int r, int c)
        {
            if (r is < 0 or >= S || c is < 0 or >= S) return;
            Holes[r, c] = true;
            Holes[r, S - 1 - c] = true;
        }
        public int Count => Board.AllCells().Count(x => Holes[x.Row, x.Col]);
        public Mask Copy()
        {
            var m = new Mask();
            foreach (var x in Board.AllCells()) m.Holes[x.Row, x.Col] = Holes[x.Row, x.Col];
            return m;
        }
    }

    private static void Corners(Mask m, int top, int bottom)
    {
        for (var i = 0; i < top; i++)
            for (var j = 0; j < top - i; j++) m.Set(S - 1 - i, j);
        for (var i = 0; i < bottom; i++)
            for (var j = 0; j < bottom - i; j++) m.Set(i, j);
    }

    private static void SideStrip(Mask m, int width, int fromRow, int toRow)
    {
        for (var r = fromRow; r <= toRow; r++)
            for (var c = 0; c < width; c++) m.Set(r, c);
    }

    private static void TopRows(Mask m, int rows, int keepMiddle)
    {
        for (var r = S - rows; r < S; r++)
            for (var c = 0; c < S; c++)
                if (Math.Abs(c - 4) >= keepMiddle) m.Set(r, c);
    }

    private static void BottomRows(Mask m, int rows, int keepMiddle)
    {
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < S; c++)
                if (Math.Abs(c - 4) >= keepMiddle) m.Set(r, c);
    }

    private static void Diamond(Mask m, int radius)
    {
        foreach (var x in Board.AllCells())
            if (Math.Abs(x.Row - 4) + Math.Abs(x.Col - 4) > radius) m.Set(x.Row, x.Col);
    }

    /// <summary>A cross: the middle columns and middle rows stay.</summary>
    private static void Cross(Mask m, int halfWidth, int halfHeight, int armRows)
    {
        foreach (var x in Board.AllCells())
        {
            var inColumns = Math.Abs(x.Col - 4) <= halfWidth && Math.Abs(x.Row - 4) <= halfHeight;
            var inRows = Math.Abs(x.Row - 4) <= armRows;
            if (!inColumns && !inRows) m.Set(x.Row, x.Col);
        }
    }

    private static void Scatter(Mask m, Rng rng, int pairs)
    {
        for (var i = 0; i < pairs; i++) m.Set(rng.Int(1, S - 1), rng.Int(1, 5));
    }

    private static void Notches(Mask m, int depth, int fromRow, int toRow)
    {
        for (var r = fromRow; r <= toRow; r++)
            for (var c = 0; c < depth; c++) m.Set(r, c);
    }

    /// <summary>A board shape with about <paramref name="holes"/> holes, or the whole board for 0.</summary>
    public static bool[,] Make(int holes, Rng rng)
    {
        if (holes <= 0) return new bool[S, S];
        bool[,]? best = null;
        var bestMiss = int.MaxValue;
        for (var attempt = 0; attempt < 600 && bestMiss > 0; attempt++)
        {
            var m = new Mask();
            var family = rng.Int(0, 10);
            switch (family)
            {
                case 0: Corners(m, rng.Int(0, 5), rng.Int(0, 5)); break;
                case 1: SideStrip(m, rng.Int(1, 3), rng.Int(0, 5), rng.Int(4, 9)); Corners(m, rng.Int(0, 3), 0); break;
                case 2: TopRows(m, rng.Int(1, 6), rng.Int(0, 4)); Corners(m, 0, rng.Int(0, 3)); break;
                case 3: Diamond(m, rng.Int(4, 8)); break;
                case 4: Cross(m, rng.Int(1, 3), rng.Int(2, 5), rng.Int(0, 3)); break;
                case 5: Scatter(m, rng, rng.Int(1, 1 + Math.Max(1, holes / 2))); Corners(m, rng.Int(0, 3), rng.Int(0, 2)); break;
                case 6: Notches(m, rng.Int(1, 3), rng.Int(1, 4), rng.Int(4, 8)); Corners(m, rng.Int(0, 3), rng.Int(0, 3)); break;
                case 7: BottomRows(m, rng.Int(1, 4), rng.Int(0, 4)); Corners(m, rng.Int(0, 4), 0); break;
                case 8: TopRows(m, rng.Int(1, 4), 0); SideStrip(m, 1, 0, rng.Int(3, 9)); break;
                default: Corners(m, rng.Int(0, 5), rng.Int(0, 5)); Scatter(m, rng, rng.Int(0, 3)); break;
            }
            var count = m.Count;
            var miss = Math.Abs(count - holes);
            if (miss >= bestMiss || count == 0 || count > ClassicLevelFigures.MaxHoles) continue;
            if (!Connected(m.Holes) || !Fed(m.Holes)) continue;
            best = m.Holes;
            bestMiss = miss;
        }
        return best ?? WithCorners(holes);
    }

    /// <summary>The smallest board: the four bottom rows without the corners and the middle of the fourth row.</summary>
    public static bool[,] MostHoles()
    {
        var holes = new bool[S, S];
        foreach (var x in Board.AllCells())
            holes[x.Row, x.Col] = x.Row >= 4 || (x.Row == 3 && x.Col is 0 or 1 or 4 or 7 or 8);
        return holes;
    }

    /// <summary>Corner cuts alone: always sound, used when no other shape comes out.</summary>
    private static bool[,] WithCorners(int holes)
    {
        var m = new Mask();
        var (top, bottom) = (0, 0);
        while (2 * (Tri(top) + Tri(bottom)) < holes && (top < 4 || bottom < 4))
        {
            if (top <= bottom && top < 4) top++;
            else bottom++;
        }
        Corners(m, top, bottom);
        return m.Holes;
    }

    /// <summary>A shape for a portal level: a band of holes the portals bridge, and a few corner cuts.</summary>
    public static (bool[,] Holes, PortalBand Band) MakeBand(int holes, int pairs, Rng rng)
    {
        var options = Planning.CountPlanner.BandsFor(pairs);
        bool[,]? best = null;
        PortalBand? bestBand = null;
        var bestMiss = int.MaxValue;
        for (var attempt = 0; attempt < 200 && bestMiss > 0; attempt++)
        {
            var (a, b) = rng.Pick(options);
            var height = rng.Chance(0.35) ? 2 : 1;
            var low = rng.Int(2, S - 2 - height);
            var band = new PortalBand(low, height, a, b);
            var h = new bool[S, S];
            foreach (var x in Board.AllCells()) if (band.Contains(x)) h[x.Row, x.Col] = true;
            var m = new Mask();
            Corners(m, rng.Int(0, 3), rng.Int(0, 2));
            foreach (var x in Board.AllCells()) if (m.Holes[x.Row, x.Col]) h[x.Row, x.Col] = true;
            // The cells that border the band above and below must be there for the portals.
            var ok = Enumerable.Range(a, b - a + 1).All(c => !h[band.HighRow + 1, c] && !h[band.LowRow - 1, c]);
            if (!ok) continue;
            var count = Board.AllCells().Count(x => h[x.Row, x.Col]);
            var miss = Math.Abs(count - holes);
            if (miss >= bestMiss) continue;
            best = h;
            bestBand = band;
            bestMiss = miss;
        }
        return (best!, bestBand!);
    }

    public static bool Connected(bool[,] holes)
    {
        var tiles = Board.AllCells().Where(x => !holes[x.Row, x.Col]).ToList();
        if (tiles.Count == 0) return false;
        var seen = new HashSet<Cell> { tiles[0] };
        var queue = new Queue<Cell>(seen);
        while (queue.Count > 0)
        {
            var x = queue.Dequeue();
            foreach (var n in new[] { x.Up, x.Down, x.Left, x.Right })
                if (n.OnBoard && !holes[n.Row, n.Col] && seen.Add(n)) queue.Enqueue(n);
        }
        return seen.Count == tiles.Count;
    }

    /// <summary>Every tile is a column top or can take pieces from the cell above or the cells diagonally above.</summary>
    public static bool Fed(bool[,] holes)
    {
        var fed = new bool[S, S];
        for (var r = S - 1; r >= 0; r--)
            for (var c = 0; c < S; c++)
            {
                if (holes[r, c]) continue;
                var top = Enumerable.Range(r + 1, S - 1 - r).All(rr => holes[rr, c]);
                bool F(int rr, int cc) => rr is >= 0 and < S && cc is >= 0 and < S && !holes[rr, cc] && fed[rr, cc];
                fed[r, c] = top || F(r + 1, c) || F(r + 1, c - 1) || F(r + 1, c + 1);
                if (!fed[r, c]) return false;
            }
        return true;
    }
}
