namespace NukoFarm.LevelGenerator.Boards;

/// <summary>Orders of cells to place things in, and placement that keeps the board mirrored where it can.</summary>
public static class CellOrders
{
    public enum Style { BottomUp, TopDown, Centre, Edge, Checker, Cluster, Band, Scatter }

    /// <summary>The cells in the order of a placement style; ties fall in a random order.</summary>
    public static List<Cell> Order(IEnumerable<Cell> cells, Style style, Rng rng)
    {
        var list = cells.ToList();
        var tie = list.ToDictionary(c => c, _ => rng.Double());
        var seed = list.Count > 0 ? rng.Pick(list) : new Cell(4, 4);
        var parity = rng.Int(0, 2);
        var band = rng.Int(0, 9);
        double Key(Cell c) => style switch
        {
            Style.BottomUp => c.Row * 10 + tie[c] * 9,
            Style.TopDown => -c.Row * 10 + tie[c] * 9,
            Style.Centre => c.DistanceToCentre2 + tie[c] * 2,
            Style.Edge => -Math.Min(Math.Min(c.Row, 8 - c.Row), Math.Min(c.Col, 8 - c.Col)) * 10 + tie[c] * 3,
            Style.Checker => ((c.Row + c.Col + parity) % 2) * 100 + c.DistanceToCentre2 + tie[c],
            Style.Cluster => Math.Abs(c.Row - seed.Row) + Math.Min(Math.Abs(c.Col - seed.Col), Math.Abs(c.Col - (8 - seed.Col))) + tie[c] * 1.5,
            Style.Band => Math.Abs(c.Row - band) * 10 + tie[c] * 3,
            _ => tie[c],
        };
        return list.OrderBy(Key).ToList();
    }

    /// <summary>
    /// Takes up to <paramref name="count"/> cells in the given order, each with its mirror cell where that is
    /// free too, so that mirrored boards stay mirrored; an odd last cell goes to the middle column if it can.
    /// </summary>
    public static List<Cell> TakeMirrored(IReadOnlyList<Cell> ordered, int count, Func<Cell, bool> isFree)
    {
        var offered = ordered.ToHashSet();
        bool free(Cell c) => offered.Contains(c) && isFree(c);
        var taken = new List<Cell>();
        var used = new HashSet<Cell>();
        foreach (var c in ordered)
        {
            if (taken.Count >= count) break;
            if (used.Contains(c) || !free(c)) continue;
            var m = c.Mirror;
            if (m == c)
            {
                if ((count - taken.Count) % 2 == 1 || !ordered.Any(o => o.Col != 4 && !used.Contains(o) && free(o)))
                {
                    taken.Add(c);
                    used.Add(c);
                }
                continue;
            }
            if (count - taken.Count >= 2 && free(m) && !used.Contains(m))
            {
                taken.Add(c);
                taken.Add(m);
                used.Add(c);
                used.Add(m);
            }
            else if (count - taken.Count == 1 && !ordered.Any(o => o.Col == 4 && !used.Contains(o) && free(o)))
            {
                taken.Add(c);
                used.Add(c);
            }
        }
        // Whatever the mirror rule left over is taken singly, so the count is met when the cells exist.
        foreach (var c in ordered)
        {
            if (taken.Count >= count) break;
            if (used.Contains(c) || !free(c)) continue;
            taken.Add(c);
            used.Add(c);
        }
        return taken;
    }
}
