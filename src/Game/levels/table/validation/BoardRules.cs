/*
 * Turns the layers of one level record into sentences about what is wrong with its board; an empty
 * result means that no rule here objects. Row 0 is the bottom row and Side - 1 the top, so row + 1
 * is the cell above. Check wraps the record in a Layers view and chains the rule methods, which
 * are iterators and do their work only while the caller enumerates. Feeding and RefillReach share
 * the flood in Fed and differ only in the pieces they pass as walls. No state is kept between
 * calls.
 */
namespace NukoFarm.Game.Levels.Table.Validation;

/// <summary>
/// Checks that the board of one level record can be played as drawn: every cell can be reached by new
/// pieces, fixed pieces leave the columns open, fixed-colour pieces stand in no line of three, and portals,
/// river loops, moon stones and watermelons are laid out whole. Each fault is one readable sentence.
/// </summary>
public static class BoardRules
{
    private const int Side = LevelRecord.Side;

    /// <summary>Pieces that never move nor leave: blocks, fixed chocolate and flower pots.</summary>
    public static bool IsFixedBlocker(int cellCode) => cellCode is 40 or 401 or 402 or 403 or 22 or 29;

    /// <summary>The colour of a piece whose colour the data fixes, or null.</summary>
    public static int? FixedColour(int cellCode) => cellCode switch
    {
        >= 101 and <= 107 => cellCode - 100,
        108 => 3,   // a red locked fruit
        109 => 1,   // a blue butterfly
        _ => null,
    };

    /// <summary>
    /// Plain entries are 70 to 78 and plain exits 80 to 88; a code that is no lawn portal gives
    /// null, which matches neither tuple pattern. Plain and lawn codes share one set of ids, so
    /// entry 73 and lawn exit 837 both carry id 3 and form a pair.
    /// </summary>
    public static bool IsPortalEntry(int floor) => floor is >= 70 and <= 78 || LawnPortal(floor) is (true, _);
    public static bool IsPortalExit(int floor) => floor is >= 80 and <= 88 || LawnPortal(floor) is (false, _);

    /// <summary>The id of a portal floor code, or −1.</summary>
    public static int PortalId(int floor) => floor switch
    {
        >= 70 and <= 78 => floor - 70,
        >= 80 and <= 88 => floor - 80,
        _ => LawnPortal(floor) is (_, var id) ? id : -1,
    };

    /// <summary>
    /// Splits a lawn portal code into its side and id, or gives null for other codes.
    /// </summary>
    private static (bool Entry, int Id)? LawnPortal(int floor)
    {
        // The arithmetic below gives a meaningful id only for listed codes, so this test has to
        // come first.
        if (!LevelCodes.PortalOnLawnCodes.Contains(floor)) return null;
        var entry = floor < 800 || (floor >= 7000 && floor < 8000);
        // Three-digit codes keep the id in the tens: 717 gives (17 - 7) / 10 = 1, an entry because
        // it is below 800. Four-digit codes keep it in the hundreds: 8214 gives (214 - 14) / 100 =
        // 2, an exit.
        var id = floor < 1000 ? (floor % 100 - 7) / 10 : (floor % 1000 - floor % 100) / 100;
        return (entry, id);
    }

    /// <summary>
    /// Being a record struct, a position compares by value; the sets, dictionaries and
    /// walk.Contains calls below depend on that.
    /// </summary>
    private readonly record struct Pos(int Row, int Col)
    {
        public bool On => Row is >= 0 and < Side && Col is >= 0 and < Side;
    }

    /// <summary>
    /// Tile answers false off the board, so it may be asked about a neighbour of an edge cell.
    /// Floor and Cell do no such test: give them a position from All, or one that Tile or On has
    /// already accepted.
    /// </summary>
    private sealed class Layers(LevelRecord r)
    {
        public bool Tile(Pos p) => p.On && r.Tiles[LevelRecord.LayerIndex(p.Row, p.Col)] == 1;
        public int Floor(Pos p) => r.Floor[LevelRecord.LayerIndex(p.Row, p.Col)];
        public int Cell(Pos p) => r.Cells[LevelRecord.LayerIndex(p.Row, p.Col)];
        public IEnumerable<Pos> All() =>
            Enumerable.Range(0, Side).SelectMany(row => Enumerable.Range(0, Side).Select(col => new Pos(row, col)));
    }

    /// <summary>
    /// Runs the rules in a fixed order, feeding first and ladybugs last. The sequence is lazy, so
    /// it reads the record when enumerated and does the work again on a second enumeration. The
    /// number of colours matters only to the mower rule.
    /// </summary>
    public static IEnumerable<string> Check(LevelRecord record, int colours)
    {
        var b = new Layers(record);
        return Feeding(b).Concat(FixedLines(b)).Concat(Portals(b)).Concat(Rivers(b)).Concat(Stones(b))
            .Concat(Melons(b)).Concat(Mowers(b, colours)).Concat(Ladybugs(b));
    }

    /// <summary>Only the cells that new pieces can never reach, and fixed pieces that close a column.</summary>
    public static IEnumerable<string> CheckFeeding(LevelRecord record) => Feeding(new Layers(record));

    private static string At(Pos p) => $"row {p.Row}, column {p.Col}";

    /// <summary>
    /// Pieces that stay in their cell until they are broken: fixed blockers, boxes, locked fruits, chocolate,
    /// mystery cubes, watermelons and mowers. New pieces cannot fall past them while they stand.
    /// </summary>
    public static bool StaysUntilBroken(int cellCode) => IsFixedBlocker(cellCode)
        || ClassicLevelFigures.Box.Matches(cellCode) || ClassicLevelFigures.LockedFruit.Matches(cellCode)
        || ClassicLevelFigures.Chocolate.Matches(cellCode) || ClassicLevelFigures.MysteryCube.Matches(cellCode)
        || ClassicLevelFigures.Watermelon.Matches(cellCode) || ClassicLevelFigures.Mower.Matches(cellCode);

    /// <summary>
    /// The share of the cells free of pieces that stay until broken which new pieces reach while every such
    /// piece still stands: a board whose refill is walled off from most of it drains as it is played.
    /// </summary>
    public static double RefillReach(LevelRecord record)
    {
        var b = new Layers(record);
        // The wider set of walls is used here, so a cell below a box counts as cut off, although
        // Feeding accepts it because the box can be broken.
        var fed = Fed(b, StaysUntilBroken);
        var open = b.All().Where(p => b.Tile(p) && !StaysUntilBroken(b.Cell(p))).ToList();
        // With 60 open cells of which 45 are fed the share is 0.75. A board without open cells
        // gives 0 and avoids the division by zero.
        return open.Count == 0 ? 0 : (double)open.Count(p => fed[p.Row, p.Col]) / open.Count;
    }

    private static IEnumerable<string> Feeding(Layers b)
    {
        // Only pieces that never leave count as walls here; a cell that opens once a box or lock
        // is broken is no fault. The fixed pieces' own cells are left out of the report, as they
        // need no refill.
        var fed = Fed(b, IsFixedBlocker);
        foreach (var p in b.All().Where(p => b.Tile(p) && !fed[p.Row, p.Col] && !IsFixedBlocker(b.Cell(p))))
            yield return $"{At(p)} can never receive a new piece";
        for (var col = 0; col < Side; col++)
        {
            // Finds the highest tile of the column. A column without tiles yields the position in
            // row -1, which is off the board and so is skipped by the On test. The fault is given
            // even when the cells below are fed diagonally from a neighbouring column.
            var top = Enumerable.Range(0, Side).Reverse().Select(r => new Pos(r, col)).FirstOrDefault(b.Tile, new Pos(-1, col));
            if (top.On && IsFixedBlocker(b.Cell(top))) yield return $"a fixed piece at the top of column {col} ({At(top)}) closes the column to new pieces";
        }
    }

    /// <summary>The cells new pieces reach from the spawn cells and portals, falling past no wall.</summary>
    private static bool[,] Fed(Layers b, Func<int, bool> wall)
    {
        var fed = new bool[Side, Side];
        var entries = b.All().Where(p => b.Tile(p) && IsPortalEntry(b.Floor(p))).ToList();
        // A wall cell can itself be marked as fed, but it hands nothing on; that is decided here
        // and not where the mark is set.
        bool Passes(Pos p) => b.Tile(p) && fed[p.Row, p.Col] && !wall(b.Cell(p));

        // Rows are settled from the top down; a portal exit takes its pieces from its entry, which may lie
        // lower, so the pass is repeated until nothing changes.
        for (var changed = true; changed;)
        {
            // Marks are only ever set, never cleared, so the passes must come to an end.
            changed = false;
            for (var row = Side - 1; row >= 0; row--)
                for (var col = 0; col < Side; col++)
                {
                    var p = new Pos(row, col);
                    if (!b.Tile(p) || fed[row, col]) continue;
                    // A spawn cell has no tile anywhere above it in its column. A cell under a
                    // hole with more tiles higher up is not one, and has to be fed diagonally or
                    // by a portal.
                    var top = !Enumerable.Range(row + 1, Side - 1 - row).Any(r => b.Tile(new Pos(r, col)));
                    // Four ways to be fed: as a spawn cell, from straight above, from either upper
                    // diagonal, or through the partner entry. An exit at the top of its column is
                    // no spawn cell, so without a working entry or a fed diagonal neighbour it
                    // stays dry.
                    var isFed =
                        (top && !IsPortalExit(b.Floor(p))) ||
                        Passes(new Pos(row + 1, col)) || Passes(new Pos(row + 1, col - 1)) || Passes(new Pos(row + 1, col + 1)) ||
                        (IsPortalExit(b.Floor(p)) && PartnerEntry(b, entries, p) is { } entry && Passes(entry));
                    if (!isFed) continue;
                    fed[row, col] = true;
                    changed = true;
                }
        }
        return fed;
    }

    /// <summary>An exit's entry: the lowest, then leftmost, entry with the exit's id.</summary>
    private static Pos? PartnerEntry(Layers b, List<Pos> entries, Pos exit)
    {
        // The entries passed in stand on tiles only, so an exit whose entry lies on a hole gets
        // null here.
        var id = PortalId(b.Floor(exit));
        foreach (var e in entries.OrderBy(e => e.Row).ThenBy(e => e.Col))
            if (PortalId(b.Floor(e)) == id) return e;
        return null;
    }

    /// <summary>
    /// Looks only to the right and upward from each cell, so a line is found from its left or lower
    /// end and not twice. Four in a row give two faults, one for each starting cell.
    /// </summary>
    private static IEnumerable<string> FixedLines(Layers b)
    {
        // Null stands for off the board, a hole or a colour that is not fixed, and never equals a
        // colour. The codes 103, 108, 103 do form a line, since all three read as colour 3.
        int? Colour(Pos p) => p.On && b.Tile(p) ? FixedColour(b.Cell(p)) : null;
        foreach (var p in b.All())
        {
            if (Colour(p) is not { } colour) continue;
            if (Colour(new Pos(p.Row, p.Col + 1)) == colour && Colour(new Pos(p.Row, p.Col + 2)) == colour)
                yield return $"fixed-colour pieces stand in a line of three from {At(p)} to the right";
            if (Colour(new Pos(p.Row + 1, p.Col)) == colour && Colour(new Pos(p.Row + 2, p.Col)) == colour)
                yield return $"fixed-colour pieces stand in a line of three from {At(p)} upward";
        }
    }

    /// <summary>
    /// Unlike Fed, this gathers portals on holes too, so that they can be reported. An entry needs
    /// open space below and an exit open space above; an entry in row 0 is a fault, while an exit
    /// in the top row passes. A doubled id is reported once for each portal that carries it.
    /// </summary>
    private static IEnumerable<string> Portals(Layers b)
    {
        var entries = b.All().Where(p => IsPortalEntry(b.Floor(p))).ToList();
        var exits = b.All().Where(p => IsPortalExit(b.Floor(p))).ToList();
        foreach (var e in entries)
        {
            if (!b.Tile(e)) yield return $"the portal entry at {At(e)} lies on a hole";
            else if (b.Tile(new Pos(e.Row - 1, e.Col)) || e.Row == 0) yield return $"the portal entry at {At(e)} has no hole below it for pieces to fall into";
            if (!exits.Any(x => PortalId(b.Floor(x)) == PortalId(b.Floor(e)))) yield return $"the portal entry at {At(e)} has no exit";
            if (entries.Count(x => PortalId(b.Floor(x)) == PortalId(b.Floor(e))) > 1) yield return $"the portal id of {At(e)} has more than one entry";
        }
        foreach (var x in exits)
        {
            if (!b.Tile(x)) yield return $"the portal exit at {At(x)} lies on a hole";
            else if (b.Tile(new Pos(x.Row + 1, x.Col))) yield return $"the portal exit at {At(x)} has a cell above it";
            if (!entries.Any(e => PortalId(b.Floor(e)) == PortalId(b.Floor(x)))) yield return $"the portal exit at {At(x)} has no entry";
            if (exits.Count(e => PortalId(b.Floor(e)) == PortalId(b.Floor(x))) > 1) yield return $"the portal id of {At(x)} has more than one exit";
        }
    }

    private enum Arrow { None, Right, Up, Left, Down }

    /// <summary>
    /// Reads a river floor code as the direction in which the walk in Rivers goes on, the kind of
    /// head (1 or 2, 0 for none) and whether the loop ends there. Codes outside the river give
    /// Arrow.None.
    /// </summary>
    private static (Arrow Arrow, int Head, bool End) River(int floor) => floor switch
    {
        50 => (Arrow.Right, 1, false), 51 => (Arrow.Right, 0, false), 52 or 53 => (Arrow.Up, 0, false),
        54 or 55 => (Arrow.Left, 0, false), 56 or 57 => (Arrow.Down, 0, false),
        512 or 652 => (Arrow.Right, 0, true), 522 or 532 or 622 or 632 => (Arrow.Up, 0, true),
        542 or 552 or 612 => (Arrow.Left, 0, true), 562 or 572 or 662 or 672 => (Arrow.Down, 0, true),
        60 => (Arrow.Left, 2, false), 61 => (Arrow.Left, 0, false), 62 or 63 => (Arrow.Up, 0, false),
        64 or 65 => (Arrow.Right, 0, false), 66 or 67 => (Arrow.Down, 0, false),
        642 => (Arrow.Right, 0, true),
        _ => (Arrow.None, 0, false),
    };

    /// <summary>
    /// Follows each river from its head along the arrows, through at most four straight legs, and
    /// expects to stop on an end cell. For example 50 at the lower left, 52 to its right, 54 above
    /// that and 562 above the head make a whole two by two loop: right, up, left, then an end cell.
    /// </summary>
    private static IEnumerable<string> Rivers(Layers b)
    {
        var riverCells = b.All().Where(p => River(b.Floor(p)).Arrow != Arrow.None).ToHashSet();
        var visited = new HashSet<Pos>();
        var heads = b.All().Where(p => River(b.Floor(p)).Head != 0).ToList();
        foreach (var kind in new[] { 1, 2 })
            if (heads.Count(h => River(b.Floor(h)).Head == kind) > 5) yield return $"more than five river heads of one direction";
        foreach (var head in heads)
        {
            var up = River(b.Floor(head)).Head == 1;
            // A head of kind 1 runs right first and kind 2 runs left first; both then go up, back
            // and down. A leg whose arrow does not match the current cell is passed over, so a leg
            // may be empty.
            var legs = up ? new[] { Arrow.Right, Arrow.Up, Arrow.Left, Arrow.Down } : new[] { Arrow.Left, Arrow.Up, Arrow.Right, Arrow.Down };
            var walk = new List<Pos> { head };
            var current = head;
            var ended = false;
            for (var leg = 0; leg < 4 && !ended; leg++)
            {
                while (true)
                {
                    var (arrow, h, end) = River(b.Floor(current));
                    if (arrow != legs[leg]) break;
                    // A river may be one straight row: 50, 51, 512 ends inside the first leg.
                    if (leg == 0 && end) { ended = true; break; }
                    if (leg > 0 && (end || h != 0) && current != head) { ended = end; break; }
                    var source = arrow switch
                    {
                        Arrow.Right => new Pos(current.Row, current.Col + 1),
                        Arrow.Left => new Pos(current.Row, current.Col - 1),
                        Arrow.Up => new Pos(current.Row + 1, current.Col),
                        _ => new Pos(current.Row - 1, current.Col),
                    };
                    // This has to come before the next test: the head is already in the walk, so
                    // closing the loop would be reported as leaving the river.
                    if (leg == 3 && source == head) break;
                    // Refusing cells already walked also keeps arrows that point at each other
                    // from looping forever.
                    if (!b.Tile(source) || !riverCells.Contains(source) || walk.Contains(source))
                    {
                        yield return $"the river loop from {At(head)} leaves the river at {At(current)}";
                        ended = true;
                        break;
                    }
                    walk.Add(source);
                    current = source;
                }
            }
            // However the walk stopped, its last cell decides. A walk that left the river
            // therefore gives this fault as well.
            if (!River(b.Floor(current)).End) yield return $"the river loop from {At(head)} does not end on an end cell";
            foreach (var p in walk)
            {
                // Only the head can fail this, because later cells are added after a tile test.
                // The visited set is shared by all heads, so a shared cell is reported on the
                // second walk that reaches it.
                if (!b.Tile(p)) yield return $"the river cell at {At(p)} lies on a hole";
                if (!visited.Add(p)) yield return $"the river cell at {At(p)} belongs to two loops";
            }
        }
        foreach (var p in riverCells.Where(p => !visited.Contains(p)))
            yield return $"the river cell at {At(p)} belongs to no loop";
    }

    /// <summary>The cells of the stone anchored on a cell with this floor code, anchor first; empty for other codes.</summary>
    public static IReadOnlyList<(int Row, int Col)> StoneCells(int floor, int row, int col)
    {
        // Width and height in cells, and the way the stone is laid. A code in
        // ClassicLevelFigures.Moon needs a size here; with 0 by 0 its stone would have no cells
        // and pass Stones unchecked.
        var (w, h, horizontal) = floor switch
        {
            34 or 35 or 340 => (3, 6, false),
            36 or 37 => (2, 4, false),
            38 or 39 => (1, 2, false),
            342 or 352 => (6, 3, true),
            362 or 372 => (4, 2, true),
            382 or 392 => (2, 1, true),
            _ => (0, 0, false),
        };
        var cells = new List<(int, int)>();
        // Upright stones are anchored at the top left and filled row by row downward: 36 at row 5,
        // column 2 covers rows 5 to 2 and columns 2 and 3. Lying stones are anchored at the bottom
        // left and filled column by column: 362 at row 0, column 0 covers rows 0 and 1 and columns
        // 0 to 3. Cells may fall off the board; the caller has to test them.
        for (var k = 0; k < w * h; k++)
            cells.Add(horizontal ? (row + k % h, col + k / h) : (row - k / w, col + k % w));
        return cells;
    }

    private static IEnumerable<string> Stones(Layers b)
    {
        var owner = new Dictionary<Pos, Pos>();
        foreach (var anchor in b.All().Where(p => ClassicLevelFigures.Moon.Matches(b.Floor(p))))
        {
            foreach (var (row, col) in StoneCells(b.Floor(anchor), anchor.Row, anchor.Col))
            {
                var p = new Pos(row, col);
                // The jump to the next cell matters: the floor and cell lookups below would index
                // outside the layers for a position off the board.
                if (!b.Tile(p)) { yield return $"the moon stone anchored at {At(anchor)} reaches off the board at {At(p)}"; continue; }
                // Only the anchor carries the stone's code; the other cells it covers must have
                // the plain floor 1.
                if (p != anchor && b.Floor(p) != 1) yield return $"the moon stone anchored at {At(anchor)} would cover the floor code {b.Floor(p)} at {At(p)}";
                if (owner.TryGetValue(p, out var other)) yield return $"the moon stones anchored at {At(other)} and {At(anchor)} overlap at {At(p)}";
                owner[p] = anchor;
                // Reads as 81 to 84, or 17, or 22: baskets, chocolate and fixed chocolate.
                if (b.Cell(p) is >= 81 and <= 84 or 17 or 22) yield return $"the piece at {At(p)} holds the moon stone anchored at {At(anchor)} back for good";
            }
        }
    }

    /// <summary>
    /// A melon is 25 at the top left, 26 below it, 27 to its right and 28 diagonally below. Only
    /// whole melons enter the quarter map, so the loose 26, 27 and 28 of a broken one are reported
    /// again one by one.
    /// </summary>
    private static IEnumerable<string> Melons(Layers b)
    {
        var quarter = new Dictionary<Pos, int>();
        foreach (var p in b.All().Where(p => b.Cell(p) == 25))
        {
            var parts = new[] { (p, 25), (new Pos(p.Row - 1, p.Col), 26), (new Pos(p.Row, p.Col + 1), 27), (new Pos(p.Row - 1, p.Col + 1), 28) };
            if (parts.Any(x => !x.Item1.On || !b.Tile(x.Item1) || b.Cell(x.Item1) != x.Item2)) yield return $"the watermelon at {At(p)} is not whole";
            else foreach (var (q, code) in parts) quarter[q] = code;
        }
        foreach (var p in b.All().Where(p => b.Cell(p) is 26 or 27 or 28 && !quarter.ContainsKey(p)))
            yield return $"a watermelon quarter at {At(p)} belongs to no melon";
    }

    private static IEnumerable<string> Mowers(Layers b, int colours)
    {
        // Mower code 61 is left out, as it is not bound to one per colour. Five of the counted
        // codes on a board of four colours are a fault.
        var ruled = b.All().Count(p => b.Cell(p) is 6 or 7 or 610 or 710);
        if (ruled > colours) yield return $"{ruled} mowers of the one-per-colour kinds on a board of {colours} colours";
    }

    /// <summary>The cells where ladybugs leave the board: the bottom row, and cells with no tile below them to fall into.</summary>
    public static IEnumerable<(int Row, int Col)> LadybugExits(LevelRecord record)
    {
        var b = new Layers(record);
        return b.All().Where(p => Exit(b, p)).Select(p => (p.Row, p.Col));
    }

    /// <summary>
    /// A portal entry has a hole below it but sends its pieces on to the exit, so it is ruled out
    /// first. Above the bottom row the cell straight below must be missing. In rows 1 and 2 that is
    /// enough; from row 3 up both lower diagonals must be missing too, since a piece could still
    /// slide there.
    /// </summary>
    private static bool Exit(Layers b, Pos p)
    {
        if (!b.Tile(p) || IsPortalEntry(b.Floor(p)) || IsFixedBlocker(b.Cell(p))) return false;
        if (p.Row == 0) return true;
        if (b.Tile(new Pos(p.Row - 1, p.Col))) return false;
        return p.Row < 3 || (!b.Tile(new Pos(p.Row - 1, p.Col - 1)) && !b.Tile(new Pos(p.Row - 1, p.Col + 1)));
    }

    private static IEnumerable<string> Ladybugs(Layers b)
    {
        // Boards without ladybugs need no exit, so the rule ends here for them.
        if (!b.All().Any(p => b.Cell(p) == 9)) yield break;
        bool Exit(Pos p) => BoardRules.Exit(b, p);
        if (!b.All().Any(Exit)) yield return "ladybugs stand on a board without an exit cell";
        foreach (var p in b.All().Where(p => b.Cell(p) == 9 && Exit(p)))
            yield return $"the ladybug at {At(p)} starts on an exit cell";
    }
}
