namespace NukoFarm.LevelGenerator.Boards;

/// <summary>
/// Gives cells fruits of fixed colours so that no three of one colour stand in a line and at least one
/// swap makes a line: a board the player can start on at once.
/// </summary>
public static class FixedFruitPainter
{
    private const int Blue = 101, Red = 103, Orange = 104, Yellow = 106, White = 107;

    /// <summary>The fixed-colour codes a level of that many colours paints with.</summary>
    // Four-colour levels keep to blue, white, orange and yellow; red joins from five colours on.
    public static int[] Palette(int colours) => colours >= 5 ? [Blue, Red, Orange, Yellow, White] : [Blue, Orange, Yellow, White];

    /// <summary>
    /// Paints the cells; false when no painting without lines was found. A board of fixed fruits only must
    /// also offer a move among them (<paramref name="needsMove"/>); elsewhere the random fruits offer moves.
    /// </summary>
    public static bool Paint(Board b, IReadOnlyCollection<Cell> cells, int colours, bool needsMove, Rng rng)
    {
        var palette = Palette(colours);
        var ordered = cells.OrderBy(c => c.Row).ThenBy(c => c.Col).ToList();
        var targets = ordered.ToHashSet();
        for (var attempt = 0; attempt < 200; attempt++)
        {
            foreach (var c in ordered) b.ClearPiece(c);
            var ok = true;
            foreach (var c in ordered)
            {
                var choices = palette.OrderBy(_ => rng.Double()).Where(code => !MakesLine(b, c, code)).ToList();
                if (choices.Count == 0) { ok = false; break; }
                b.SetPiece(c, choices[0]);
            }
            if (ok && (!needsMove || HasMove(b, targets))) return true;
        }
        return false;
    }

    private static int? Colour(Board b, Cell c) =>
        b.IsTile(c) && b.HasPiece(c) ? NukoFarm.Game.Levels.Table.Validation.BoardRules.FixedColour(b.CellCode(c)) : null;

    private static bool MakesLine(Board b, Cell c, int code)
    {
        var colour = NukoFarm.Game.Levels.Table.Validation.BoardRules.FixedColour(code);
        bool Same(Cell x) => Colour(b, x) == colour;
        // Runs through the cell in both directions, whatever side the neighbours are on.
        int Run(Func<Cell, Cell> step)
        {
            var n = 0;
            for (var x = step(c); x.OnBoard && Same(x); x = step(x)) n++;
            return n;
        }
        return Run(x => x.Left) + Run(x => x.Right) >= 2 || Run(x => x.Down) + Run(x => x.Up) >= 2;
    }

    /// <summary>A swap of two neighbouring painted fruits that lines up three.</summary>
    private static bool HasMove(Board b, HashSet<Cell> cells)
    {
        foreach (var c in cells)
            foreach (var n in new[] { c.Right, c.Up })
            {
                if (!cells.Contains(n)) continue;
                var (x, y) = (b.CellCode(c), b.CellCode(n));
                if (x == y) continue;
                b.Cells[c.Row, c.Col] = y;
                b.Cells[n.Row, n.Col] = x;
                var line = InLine(b, c) || InLine(b, n);
                b.Cells[c.Row, c.Col] = x;
                b.Cells[n.Row, n.Col] = y;
                if (line) return true;
            }
        return false;
    }

    private static bool InLine(Board b, Cell c)
    {
        var colour = Colour(b, c);
        if (colour is null) return false;
        bool Same(Cell x) => Colour(b, x) == colour;
        int Run(Func<Cell, Cell> step)
        {
            var n = 0;
            for (var x = step(c); x.OnBoard && Same(x); x = step(x)) n++;
            return n;
        }
        return Run(x => x.Left) + Run(x => x.Right) >= 2 || Run(x => x.Down) + Run(x => x.Up) >= 2;
    }
}
