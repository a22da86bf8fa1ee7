/*
 * Turns wanted numbers of cells into picture codes on a Board's floor, with an Rng settling shapes
 * and places. The methods share no state but the board: Rivers, Stones, Grass and Lawn take only
 * tiles whose use is still Plain and mark what they take, so whichever runs earlier gets the
 * better room. Water works on the holes instead. Portals has to run before Lawn, which reads
 * PortalPairs and rewrites portal codes, and Stones before Grass, which gathers round the stones
 * already laid.
 */
using NukoFarm.LevelGenerator.Planning;

namespace NukoFarm.LevelGenerator.Boards;

/// <summary>Lays the floor of a level: water in holes, portals across a band, river loops, moon stones, grass and lawn.</summary>
public static class FloorMaker
{
    private const int S = Board.Side;

    // Water pictures by which of the four neighbours are water too (north, east, south, west).
    private static readonly Dictionary<(bool N, bool E, bool S, bool W), int> WaterCodes = new()
    {
        [(false, false, false, false)] = 89,
        [(true, false, false, false)] = 96, [(false, false, true, false)] = 97, [(true, false, true, false)] = 90,
        [(false, true, false, false)] = 91, [(false, false, false, true)] = 92, [(false, true, false, true)] = 93,
        [(true, true, false, false)] = 94, [(true, false, false, true)] = 95, [(false, true, true, false)] = 98, [(false, false, true, true)] = 99,
        [(true, true, true, false)] = 892, [(true, false, true, true)] = 902, [(true, true, false, true)] = 912, [(false, true, true, true)] = 913,
        [(true, true, true, true)] = 922,
    };

    /// <summary>
    /// Fills up to the given number of holes, group by group, and returns how many became water;
    /// that is fewer than asked when the board has fewer holes.
    /// </summary>
    public static int Water(Board b, int cells, Rng rng)
    {
        var holes = Board.AllCells().Where(c => !b.IsTile(c)).ToList();
        if (cells <= 0 || holes.Count == 0) return 0;
        // Whole groups of holes first, the ones inside the board before those at its edge.
        var groups = new List<List<Cell>>();
        var seen = new HashSet<Cell>();
        foreach (var h in holes)
        {
            // Holes are marked as seen when they are queued, not when they are taken out, so none
            // enters a group twice.
            if (!seen.Add(h)) continue;
            var group = new List<Cell> { h };
            var queue = new Queue<Cell>(group);
            while (queue.Count > 0)
                foreach (var n in Around(queue.Dequeue()))
                    if (n.OnBoard && !b.IsTile(n) && seen.Add(n)) { group.Add(n); queue.Enqueue(n); }
            groups.Add(group);
        }
        // Groups with no cell in row or column 0 or 8 get key 0 and come first; the random second
        // key only orders groups within each kind.
        var ordered = groups.OrderBy(g => g.Any(c => c.Row is 0 or 8 || c.Col is 0 or 8) ? 1 : 0).ThenBy(_ => rng.Double()).ToList();
        var water = new HashSet<Cell>();
        foreach (var g in ordered)
        {
            if (water.Count >= cells) break;
            var take = CellOrders.Order(g, CellOrders.Style.Centre, rng);
            // The last group may be filled only in part. Mirror partners are looked for inside
            // this group alone, so a group on one side of the board is taken cell by cell.
            foreach (var c in CellOrders.TakeMirrored(take, Math.Min(g.Count, cells - water.Count), _ => true)) water.Add(c);
        }
        // Pictures wait until the whole set is known, because each depends on its neighbours. Two
        // water cells side by side, alone, get 91 (water to the east) and 92 (water to the west).
        // Cells off the board are never in the set and count as no water; the table holds all 16
        // cases, so the lookup always finds one.
        foreach (var c in water)
            b.SetFloor(c, WaterCodes[(water.Contains(c.Up), water.Contains(c.Right), water.Contains(c.Down), water.Contains(c.Left))], FloorUse.Water);
        return water.Count;
    }

    /// <summary>
    /// May return cells off the board; callers have to filter them.
    /// </summary>
    private static IEnumerable<Cell> Around(Cell c) => [c.Up, c.Right, c.Down, c.Left];

    /// <summary>Puts the portal pairs across the band: exits under every band column that nothing else can feed.</summary>
    public static void Portals(Board b, PortalBand band, IReadOnlyList<PortalPair> pairs, Rng rng)
    {
        var columns = Enumerable.Range(band.FirstCol, band.LastCol - band.FirstCol + 1).ToList();
        // A column is fed when a column next to it is on the board but outside the band. For a
        // band over columns 2 to 6, columns 2 and 6 are fed while 3, 4 and 5 are needed; a band
        // over all nine columns has no fed column.
        bool Fed(int c) => (c - 1 >= 0 && c - 1 < band.FirstCol) || (c + 1 <= 8 && c + 1 > band.LastCol);
        var needed = columns.Where(c => !Fed(c)).ToList();
        var extra = columns.Where(Fed).ToList();
        rng.Shuffle(extra);
        // Needed columns get pairs before the shuffled extras. Sorting afterwards numbers the
        // pairs from left to right, and Lawn matches pairs to PortalPairs by that same index.
        var chosen = needed.Concat(extra).Take(pairs.Count).Order().ToList();
        for (var i = 0; i < chosen.Count; i++)
        {
            // The band must leave a row above and a row below it, or these cells fall outside the
            // grids and SetFloor throws.
            var entry = new Cell(band.HighRow + 1, chosen[i]);
            var exit = new Cell(band.LowRow - 1, chosen[i]);
            // Entry and exit of a pair share their last digit, which Lawn reads back as the pair's
            // number.
            b.SetFloor(entry, 70 + i, FloorUse.PortalEntry);
            b.SetFloor(exit, 80 + i, FloorUse.PortalExit);
            b.PortalPairs.Add((entry, exit));
        }
    }

    /// <summary>River loops of about <paramref name="cells"/> cells: rings, or a straight run for a short one.</summary>
    public static int Rivers(Board b, int cells, Rng rng)
    {
        if (cells <= 0) return 0;
        bool Free(Cell c) => b.IsTile(c) && b.UseOf(c) == FloorUse.Plain;
        var placed = 0;
        var loops = 0;
        // Eight cells is the smallest ring, three by three round one cell. At most three rings are
        // laid.
        while (cells - placed >= 8 && loops < 3)
        {
            var want = cells - placed;
            var rings = new List<(int R0, int R1, int C0, int C1, int Size)>();
            for (var r0 = 0; r0 < S; r0++)
                for (var r1 = r0 + 2; r1 < S; r1++)
                    for (var c0 = 0; c0 < S; c0++)
                        for (var c1 = c0 + 2; c1 < S; c1++)
                        {
                            // The number of cells on the rim, corners counted once: 3 rows by 4
                            // columns gives 2 * (2 + 3) = 10.
                            var size = 2 * (r1 - r0 + c1 - c0);
                            // A ring may overshoot by up to 3 cells, so the returned count can
                            // exceed the number asked for.
                            if (size > want + 3) continue;
                            if (Ring(r0, r1, c0, c1).All(Free)) rings.Add((r0, r1, c0, c1, size));
                        }
            if (rings.Count == 0) break;
            // Lowest score wins: cells away from the wanted size, plus 1.5 when the ring is not
            // centred on column 4, plus a random part that varies the choice.
            var best = rings.OrderBy(x => Math.Abs(x.Size - want) + (x.C0 + x.C1 == 8 ? 0 : 1.5) + rng.Double() * 2).First();
            LayRing(b, best.R0, best.R1, best.C0, best.C1, rng.Chance(0.5));
            placed += best.Size;
            loops++;
        }
        // Reached with no ring laid, either because fewer than 8 cells were wanted or because no
        // ring fitted.
        if (placed == 0 && cells >= 3)
        {
            // A short straight run along one row: the head at one end, the end cell at the other.
            var runs = new List<(int Row, int C0, int C1)>();
            for (var r = 0; r < S; r++)
                for (var c0 = 0; c0 < S; c0++)
                    for (var c1 = c0 + 2; c1 < S && c1 - c0 + 1 <= cells; c1++)
                        if (Enumerable.Range(c0, c1 - c0 + 1).All(c => Free(new Cell(r, c)))) runs.Add((r, c0, c1));
            if (runs.Count > 0)
            {
                var run = runs.OrderBy(x => Math.Abs(x.C1 - x.C0 + 1 - cells) + rng.Double()).First();
                var up = rng.Chance(0.5);
                for (var c = run.C0; c <= run.C1; c++)
                {
                    // Over columns 2 to 5 this gives 50, 51, 51, 512 from the left, or 612, 61,
                    // 61, 60 with the head at the right.
                    var code = up ? (c == run.C0 ? 50 : c == run.C1 ? 512 : 51) : (c == run.C1 ? 60 : c == run.C0 ? 612 : 61);
                    b.SetFloor(new Cell(run.Row, c), code, FloorUse.River);
                }
                placed = run.C1 - run.C0 + 1;
            }
        }
        return placed;
    }

    private static IEnumerable<Cell> Ring(int r0, int r1, int c0, int c1)
    {
        // Both full rows come first, then the sides without their corners, so no cell is returned
        // twice.
        for (var c = c0; c <= c1; c++) { yield return new Cell(r0, c); yield return new Cell(r1, c); }
        for (var r = r0 + 1; r < r1; r++) { yield return new Cell(r, c0); yield return new Cell(r, c1); }
    }

    /// <summary>
    /// A ring with its head in the bottom row: a loop that starts upward from the bottom-left corner
    /// (codes 50 to 57) or downward from the bottom-right corner (60 to 67), closed by the end cell
    /// above the head.
    /// </summary>
    private static void LayRing(Board b, int r0, int r1, int c0, int c1, bool firstUp)
    {
        void Set(int r, int c, int code) => b.SetFloor(new Cell(r, c), code, FloorUse.River);
        if (firstUp)
        {
            Set(r0, c0, 50);
            for (var c = c0 + 1; c < c1; c++) Set(r0, c, 51);
            Set(r0, c1, 52);
            for (var r = r0 + 1; r < r1; r++) Set(r, c1, 53);
            Set(r1, c1, 54);
            for (var c = c1 - 1; c > c0; c--) Set(r1, c, 55);
            Set(r1, c0, 56);
            // Stops short of the cell above the head, which takes the closing code 572. A ring
            // three rows high has no 57 at all.
            for (var r = r1 - 1; r > r0 + 1; r--) Set(r, c0, 57);
            Set(r0 + 1, c0, 572);
        }
        else
        {
            // The same walk mirrored left to right, with 672 as the closing cell.
            Set(r0, c1, 60);
            for (var c = c1 - 1; c > c0; c--) Set(r0, c, 61);
            Set(r0, c0, 62);
            for (var r = r0 + 1; r < r1; r++) Set(r, c0, 63);
            Set(r1, c0, 64);
            for (var c = c0 + 1; c < c1; c++) Set(r1, c, 65);
            Set(r1, c1, 66);
            for (var r = r1 - 1; r > r0 + 1; r--) Set(r, c1, 67);
            Set(r0 + 1, c1, 672);
        }
    }

    private enum StoneShape { Big, Medium, Small, BigFlat, MediumFlat, SmallFlat }

    private static (int W, int H, bool Flat) Size(StoneShape s) => s switch
    {
        StoneShape.Big => (3, 6, false), StoneShape.Medium => (2, 4, false), StoneShape.Small => (1, 2, false),
        StoneShape.BigFlat => (6, 3, true), StoneShape.MediumFlat => (4, 2, true), _ => (2, 1, true),
    };

    /// <summary>
    /// The open top is tested first and counts only for Big. Any layer count other than 1 takes the
    /// second code of its shape.
    /// </summary>
    private static int AnchorCode(StoneShape s, int layers, bool openTop) => (s, layers) switch
    {
        (StoneShape.Big, _) when openTop => 340,
        (StoneShape.Big, 1) => 34, (StoneShape.Big, _) => 35,
        (StoneShape.Medium, 1) => 36, (StoneShape.Medium, _) => 37,
        (StoneShape.Small, 1) => 38, (StoneShape.Small, _) => 39,
        (StoneShape.BigFlat, 1) => 342, (StoneShape.BigFlat, _) => 352,
        (StoneShape.MediumFlat, 1) => 362, (StoneShape.MediumFlat, _) => 372,
        (StoneShape.SmallFlat, 1) => 382, _ => 392,
    };

    /// <summary>Hides <paramref name="count"/> moon stones under grass; returns how many fit.</summary>
    public static int Stones(Board b, int count, int layers, Rng rng)
    {
        bool Free(Cell c) => b.IsTile(c) && b.UseOf(c) == FloorUse.Plain;
        var placed = 0;
        for (var i = 0; i < count; i++)
        {
            var free = Board.AllCells().Count(Free);
            var left = count - i;
            // Three quarters of the free cells, shared among the stones still to place. With 60
            // free and 2 left, room is 22.5, enough to try an 18-cell Big.
            var room = free * 0.75 / left;
            var shapes = new List<StoneShape>();
            if (room >= 22 && rng.Chance(0.45)) shapes.Add(rng.Chance(0.5) ? StoneShape.Big : StoneShape.BigFlat);
            if (room >= 9 && rng.Chance(0.55)) shapes.Add(rng.Chance(0.5) ? StoneShape.Medium : StoneShape.MediumFlat);
            shapes.Add(rng.Chance(0.5) ? StoneShape.Small : StoneShape.SmallFlat);
            // Both small shapes close the list, so a stone fails only when no two neighbouring
            // plain tiles are left.
            shapes.Add(StoneShape.Small);
            shapes.Add(StoneShape.SmallFlat);
            var done = false;
            foreach (var shape in shapes)
            {
                var (w, h, flat) = Size(shape);
                var anchors = Board.AllCells().Where(a =>
                {
                    var cells = StoneCells(a, w, h, flat);
                    return cells.All(Free);
                }).ToList();
                if (anchors.Count == 0) continue;
                var anchor = CellOrders.Order(anchors, rng.Chance(0.5) ? CellOrders.Style.Scatter : CellOrders.Style.Edge, rng)[0];
                var stone = StoneCells(anchor, w, h, flat);
                // The anchor is also in this list, so its own code must be written after the loop.
                foreach (var c in stone) b.SetFloor(c, 1, FloorUse.Stone);
                b.SetFloor(anchor, AnchorCode(shape, layers, shape == StoneShape.Big && layers == 1 && rng.Chance(0.15)), FloorUse.Stone);
                b.Stones.Add(stone);
                placed++;
                done = true;
                break;
            }
            // Free cells only shrink, so once a two-cell stone does not fit, later ones cannot
            // either.
            if (!done) break;
        }
        return placed;
    }

    /// <summary>
    /// The anchor is the first cell: the top-left corner of an upright stone, filled row by row
    /// downwards, or the bottom-left of a flat one, filled column by column upwards.
    /// </summary>
    private static List<Cell> StoneCells(Cell anchor, int w, int h, bool flat)
    {
        var cells = new List<Cell>();
        for (var k = 0; k < w * h; k++)
            cells.Add(flat ? new Cell(anchor.Row + k % h, anchor.Col + k / h) : new Cell(anchor.Row - k / w, anchor.Col + k % w));
        return cells;
    }

    /// <summary>Grass over plain cells near the stones, so the stones hide among grass.</summary>
    public static int Grass(Board b, int cells, int layers, Rng rng)
    {
        var free = Board.AllCells().Where(c => b.IsTile(c) && b.UseOf(c) == FloorUse.Plain).ToList();
        var stoneCells = b.Stones.SelectMany(s => s).ToList();
        // Steps to the nearest stone cell, blurred by a random part. Without stones every key is 0
        // and the stable sort keeps board order, from the bottom row up.
        var ordered = free.OrderBy(c => stoneCells.Count == 0 ? 0 : stoneCells.Min(s => Math.Abs(s.Row - c.Row) + Math.Abs(s.Col - c.Col)) + rng.Double() * 2.5).ToList();
        var taken = CellOrders.TakeMirrored(ordered, cells, _ => true);
        foreach (var c in taken) b.SetFloor(c, layers == 1 ? 45 : 46, FloorUse.Grass);
        return taken.Count;
    }

    /// <summary>
    /// Lawn of one, two and three layers over the given numbers of cells, as one mirrored region with the
    /// thicker lawn inside; portals on lawn get the lawn under them. Returns the cells laid per kind.
    /// </summary>
    public static Dictionary<Feature, int> Lawn(Board b, int one, int two, int three, IReadOnlyList<PortalPair> pairs, Rng rng)
    {
        var lawnPortals = new List<Cell>();
        for (var i = 0; i < b.PortalPairs.Count; i++)
        {
            // Needs the same list of pairs, in the same order, that Portals was given.
            if (pairs[i].EntryOnLawn) lawnPortals.Add(b.PortalPairs[i].Entry);
            if (pairs[i].ExitOnLawn) lawnPortals.Add(b.PortalPairs[i].Exit);
        }
        var free = Board.AllCells().Where(c => b.IsTile(c) && b.UseOf(c) == FloorUse.Plain).ToList();
        var style = rng.Pick(new[] { CellOrders.Style.Centre, CellOrders.Style.BottomUp, CellOrders.Style.TopDown, CellOrders.Style.Cluster, CellOrders.Style.Edge, CellOrders.Style.Band });
        var ordered = CellOrders.Order(free, style, rng);
        // Lawn portals pull the region towards them.
        if (lawnPortals.Count > 0)
            ordered = ordered.OrderBy(c => lawnPortals.Min(p => Math.Abs(p.Row - c.Row) + Math.Abs(p.Col - c.Col)) * 0.7 + ordered.IndexOf(c) * 0.05).ToList();
        var total = one + two + three;
        var region = CellOrders.TakeMirrored(ordered, total, _ => true);
        // A board with less room than the lawn wanted shares the room out, keeping every kind it wanted.
        if (region.Count < total)
        {
            var wanted = new[] { one, two, three };
            var share = Planning.Shares.Split(region.Count, wanted.Select(w => (double)w).ToList(),
                wanted.Select(w => w > 0 ? 1 : 0).ToList(), wanted.ToList(), rng);
            (one, two, three) = (share[0], share[1], share[2]);
        }

        // Thicker lawn towards the middle of the region (or towards its first cells), thinner at its rim.
        var centreRow = region.Count == 0 ? 4 : region.Average(c => c.Row);
        // Either by distance from the region's mean row and column 4, or by the region's own order
        // lightly shuffled.
        var byDepth = rng.Chance(0.6)
            ? region.OrderBy(c => Math.Abs(c.Row - centreRow) + Math.Abs(c.Col - 4) + rng.Double() * 0.5).ToList()
            : region.OrderBy(c => region.IndexOf(c) + rng.Double() * 3).ToList();
        var layersOf = new Dictionary<Cell, int>();
        var thickFirst = CellOrders.TakeMirrored(byDepth, three, _ => true);
        foreach (var c in thickFirst) layersOf[c] = 3;
        foreach (var c in CellOrders.TakeMirrored(byDepth, two, c => !layersOf.ContainsKey(c))) layersOf[c] = 2;
        // One-layer lawn is whatever remains: a region of 20 with 4 thick and 6 middle cells
        // leaves 10.
        foreach (var c in region.Where(c => !layersOf.ContainsKey(c))) layersOf[c] = 1;

        var laid = new Dictionary<Feature, int> { [Feature.Lawn1] = 0, [Feature.Lawn2] = 0, [Feature.Lawn3] = 0 };
        var threeCode = rng.Chance(0.8) ? 24 : 15;
        foreach (var (c, layers) in layersOf)
        {
            b.SetFloor(c, layers switch { 1 => 7, 2 => 14, _ => threeCode }, FloorUse.Lawn);
            laid[layers switch { 1 => Feature.Lawn1, 2 => Feature.Lawn2, _ => Feature.Lawn3 }]++;
        }

        // A portal on lawn takes the lawn of the kind most common around it (one layer when there is none).
        foreach (var cell in lawnPortals)
        {
            var near = Around(cell).Where(layersOf.ContainsKey).Select(c => layersOf[c]).ToList();
            // With no lawn beside it, the portal takes the thickest kind that has a count. On a
            // tie, the kind met first going up, right, down, left wins.
            var layers = near.Count == 0 ? (three > 0 ? 3 : two > 0 ? 2 : 1) : near.GroupBy(x => x).OrderByDescending(g => g.Count()).First().Key;
            var entry = b.UseOf(cell) == FloorUse.PortalEntry;
            // Read before the code is overwritten: 83 gives pair 3.
            var id = b.Floor[cell.Row, cell.Col] % 10;
            // For pair 3, an entry on one layer becomes 707 + 30 = 737, and an exit on two layers
            // 8014 + 300 = 8314.
            var code = (entry, layers) switch
            {
                (true, 1) => 707 + 10 * id, (false, 1) => 807 + 10 * id,
                (true, 2) => 7014 + 100 * id, (false, 2) => 8014 + 100 * id,
                (true, _) => 7024 + 100 * id, _ => 8024 + 100 * id,
            };
            // Written straight to Floor so that the cell keeps its portal use; portal cells are
            // not in the returned counts.
            b.Floor[cell.Row, cell.Col] = code;
        }
        return laid;
    }
}
