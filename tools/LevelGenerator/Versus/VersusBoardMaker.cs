/*
 * Draws boards by trial and rejection: Make fills a fresh Draft step by step, drops it at the
 * first step or check that fails, and turns a surviving one into a LevelRecord. The order matters,
 * since dry holes must keep off water already laid and blocks are chosen from the cells the holes
 * leave. AddBlocks enters halfway, loading a finished board into a Draft and running only the
 * block step. Both draw from the caller's Rng, and failed attempts use up numbers too, so changing
 * a check or the order of draws changes the boards that follow.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.Game.Levels.VersusTable.Validation;

namespace NukoFarm.LevelGenerator.Versus;

/// <summary>
/// Draws a versus board from its plan: the water pieces first, then dry holes in small shapes (corner cuts,
/// notches, slots, squares) until the board has its holes, mirrored across the middle column unless the plan
/// is asymmetric; then the blocks. A board is kept only when its playable cells form one region joined
/// through their sides and new pieces reach every one of them; otherwise it is drawn again.
/// </summary>
public static class VersusBoardMaker
{
    private const int Side = LevelRecord.Side;
    private const int Middle = Side / 2;
    /// <summary>
    /// Bounds the redrawing, so a plan that cannot be met ends in an exception instead of an
    /// endless loop.
    /// </summary>
    private const int Attempts = 5000;

    /// <summary>Dry hole shapes as cells below and to the right of their top-left cell; single holes are drawn twice as often.</summary>
    private static readonly (int DRow, int DCol)[][] Shapes =
    [
        [(0, 0)],
        [(0, 0)],
        [(0, 0), (-1, 0)],
        [(0, 0), (0, 1)],
        [(0, 0), (-1, 0), (-2, 0)],
        [(0, 0), (0, 1), (-1, 0), (-1, 1)],
        [(0, 0), (-1, 1)],
        [(0, 0), (0, 1), (-1, 0)],
    ];

    /// <summary>
    /// Working grids of one attempt. Row 0 is the bottom row, while a record's layers start with
    /// the top one. Holes must equal the number of set cells in Hole, because FillDry and Connected
    /// count with it instead of scanning the grid.
    /// </summary>
    private sealed class Draft
    {
        public readonly bool[,] Hole = new bool[Side, Side];
        public readonly int[,] Water = new int[Side, Side];
        public readonly bool[,] Block = new bool[Side, Side];
        public int Holes;

        public static Draft From(LevelRecord record)
        {
            var d = new Draft();
            foreach (var (r, c) in Board())
            {
                var i = LevelRecord.LayerIndex(r, c);
                d.Hole[r, c] = record.Tiles[i] != 1;
                // Only water codes are carried over; the floor of a dry hole or a playable cell
                // becomes 0, meaning no water.
                d.Water[r, c] = VersusLevelFigures.WaterCodes.Contains(record.Floor[i]) ? record.Floor[i] : 0;
                d.Block[r, c] = record.Cells[i] == VersusLevelFigures.BlockCode;
                if (d.Hole[r, c]) d.Holes++;
            }
            return d;
        }

        /// <summary>
        /// Cells off the board are not free, so callers can pass neighbours or shape cells without
        /// checking the range first.
        /// </summary>
        public bool Free(int r, int c) => r is >= 0 and < Side && c is >= 0 and < Side && !Hole[r, c];

        /// <summary>
        /// Looks at the four side neighbours only, so pieces may still touch at a corner.
        /// </summary>
        public bool NearWater(int r, int c) =>
            new[] { (r + 1, c), (r - 1, c), (r, c + 1), (r, c - 1) }.Any(p => p.Item1 is >= 0 and < Side && p.Item2 is >= 0 and < Side && Water[p.Item1, p.Item2] != 0);
    }

    public static LevelRecord Make(BoardPlan plan, int moves, Rng rng, Func<LevelRecord, bool>? accept = null)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var d = new Draft();
            // All stops at the first group that finds no place, and the half-filled draft is
            // thrown away.
            if (!plan.Water.All(g => PlaceWater(d, g, plan.Symmetric, rng))) continue;
            if (!FillDry(d, plan, rng)) continue;
            if (!Connected(d)) continue;
            // Blocks on holes need no placing: ToRecord writes them from the holes themselves.
            if (plan.Blocks > 0 && !plan.BlocksOnHoles && !PlaceBlocks(d, plan, rng)) continue;
            var record = ToRecord(d, plan, moves);
            // Works both ways: a plan without symmetry is also redrawn when its tiles happen to
            // come out mirrored.
            if (VersusTableValidator.Symmetric(record.Tiles) != plan.Symmetric) continue;
            if (BoardRules.CheckFeeding(record).Any()) continue;
            if (accept is not null && !accept(record)) continue;
            return record;
        }
        throw new InvalidOperationException($"no board could be drawn for versus board {plan.Board} ({plan.Holes} holes)");
    }

    /// <summary>The board with blocks added on its playable cells, all else kept as it is.</summary>
    public static LevelRecord AddBlocks(LevelRecord board, BoardPlan plan, Rng rng)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // Reloaded for each attempt, so blocks from a failed one do not pile up.
            var d = Draft.From(board);
            if (!PlaceBlocks(d, plan, rng)) continue;
            // Layer index back to grid cell: with a side of 9, index 0 is row 8, column 0, and
            // index 80 is row 0, column 8.
            var cells = Enumerable.Range(0, LevelRecord.LayerLength)
                .Select(i => d.Block[Side - 1 - i / Side, i % Side] ? VersusLevelFigures.BlockCode : board.Cells[i]);
            var record = new LevelRecord(board.Moves, board.TargetScore, board.Tiles, board.Floor, cells);
            if (!BoardRules.CheckFeeding(record).Any()) return record;
        }
        throw new InvalidOperationException($"no blocks could be laid on versus board {plan.Board}");
    }

    /// <summary>The columns a copy of a piece of this width may start at: centred on the middle column, or anywhere.</summary>
    private static int StartColumn(int width, bool centred, Rng rng) =>
        centred ? Middle - (width - 1) / 2 : rng.Int(0, Side - width + 1);

    private static bool PlaceWater(Draft d, WaterGroup g, bool symmetric, Rng rng)
    {
        for (var n = 0; n < g.Count; n++)
        {
            var placed = false;
            for (var tries = 0; tries < 60 && !placed; tries++)
            {
                // Shape rows run downwards from 0, so a lowest offset of -2 gives height 3, and
                // the top cell may then stand on rows 2 to 8.
                var height = 1 - g.Piece.Cells.Min(c => c.DRow);
                var row = rng.Int(height - 1, Side);
                var centred = symmetric && !g.Mirrored;
                // An even width has no middle column to centre on. Another try would not change
                // that, so the draft is given up at once.
                if (centred && g.Piece.Width % 2 == 0) return false;
                var col = StartColumn(g.Piece.Width, centred, rng);
                var cells = g.Piece.Cells.Select(c => (Row: row + c.DRow, Col: col + c.DCol, c.Code)).ToList();
                if (g.Mirrored)
                {
                    // With width 2 and column 1 the copy starts at 9 - 1 - 2 = 6, so columns 1-2
                    // face 6-7. The copy is shifted, not flipped: its codes keep their
                    // left-to-right order.
                    var mirrorCol = symmetric ? Side - col - g.Piece.Width : rng.Int(0, Side - g.Piece.Width + 1);
                    var mirrorRow = symmetric ? row : rng.Int(height - 1, Side);
                    cells.AddRange(g.Piece.Cells.Select(c => (Row: mirrorRow + c.DRow, Col: mirrorCol + c.DCol, c.Code)));
                }
                // The two copies can overlap near the middle: width 2 at column 4 puts its copy at
                // column 3, and both claim column 4.
                if (cells.Select(c => (c.Row, c.Col)).Distinct().Count() != cells.Count) continue;
                // Tested before anything is written, so the cells of one piece do not count as
                // water near each other.
                if (cells.Any(c => !d.Free(c.Row, c.Col) || d.NearWater(c.Row, c.Col))) continue;
                foreach (var (r, c, code) in cells)
                {
                    d.Hole[r, c] = true;
                    d.Water[r, c] = code;
                    d.Holes++;
                }
                placed = true;
            }
            if (!placed) return false;
        }
        return true;
    }

    /// <summary>
    /// Adds holes up to the plan's exact number, counting the water cells already there. If water
    /// alone exceeds that number, the loop does not run and the result is false.
    /// </summary>
    private static bool FillDry(Draft d, BoardPlan plan, Rng rng)
    {
        for (var tries = 0; tries < 400 && d.Holes < plan.Holes; tries++)
        {
            var left = plan.Holes - d.Holes;
            var shape = rng.Pick(Shapes);
            var width = shape.Max(s => s.DCol) + 1;
            var height = 1 - shape.Min(s => s.DRow);
            // Half the shapes go to the rim, where holes read as a frame.
            var rim = rng.Chance(0.5);
            var row = rim && rng.Chance(0.5) ? (rng.Chance(0.5) ? Side - 1 : height - 1) : rng.Int(height - 1, Side);
            // A mirrored pair clear of the middle column adds an even number of holes, so an odd
            // remainder calls for a centred shape. With 3 left, a centred single hole leaves 2 for
            // a mirrored one.
            var centred = plan.Symmetric && width % 2 == 1 && (left % 2 == 1 || rng.Chance(0.15));
            var col = centred ? StartColumn(width, true, rng) : rim && rng.Chance(0.6) ? 0 : rng.Int(0, Side - width + 1);
            var cells = shape.Select(s => (Row: row + s.DRow, Col: col + s.DCol)).ToList();
            // The mirrored cells are listed before being added, as a list cannot grow while it is
            // being enumerated.
            if (plan.Symmetric && !centred) cells.AddRange(cells.Select(c => (c.Row, Col: Side - 1 - c.Col)).ToList());
            // A shape reaching the middle column meets its own mirror: columns 3-4 and 5-4 make
            // three holes, not four.
            cells = cells.Distinct().ToList();
            if (cells.Count > left || cells.Any(c => !d.Free(c.Row, c.Col))) continue;
            // Dry holes stay off the water, so every pond and stream keeps its own outline.
            if (cells.Any(c => d.NearWater(c.Row, c.Col))) continue;
            foreach (var (r, c) in cells) d.Hole[r, c] = true;
            d.Holes += cells.Count;
        }
        return d.Holes == plan.Holes;
    }

    /// <summary>
    /// Flood fill from the first playable cell. The board is one region when the fill reaches as
    /// many cells as are not holes, for example 81 - 14 = 67; a board of holes alone fails.
    /// </summary>
    private static bool Connected(Draft d)
    {
        var seen = new bool[Side, Side];
        var start = Board().FirstOrDefault(p => !d.Hole[p.Row, p.Col], (Row: -1, Col: -1));
        if (start.Row < 0) return false;
        var stack = new Stack<(int Row, int Col)>([start]);
        seen[start.Row, start.Col] = true;
        var reached = 1;
        while (stack.Count > 0)
        {
            var (r, c) = stack.Pop();
            foreach (var (nr, nc) in new[] { (r + 1, c), (r - 1, c), (r, c + 1), (r, c - 1) })
                if (d.Free(nr, nc) && !seen[nr, nc])
                {
                    // Marked when pushed, not when popped, so a cell with several reached
                    // neighbours is counted once.
                    seen[nr, nc] = true;
                    reached++;
                    stack.Push((nr, nc));
                }
        }
        return reached == Side * Side - d.Holes;
    }

    /// <summary>
    /// The fixed order matters: PlaceBlocks shuffles this sequence, so a seed repeats its blocks
    /// only if it starts out the same.
    /// </summary>
    private static IEnumerable<(int Row, int Col)> Board() =>
        Enumerable.Range(0, Side).SelectMany(r => Enumerable.Range(0, Side).Select(c => (Row: r, Col: c)));

    private static bool PlaceBlocks(Draft d, BoardPlan plan, Rng rng)
    {
        // True for the highest playable cell of a column, including the top row, where nothing is
        // left to test. Such cells and row 0 get no blocks.
        bool Top(int r, int c) => Enumerable.Range(r + 1, Side - 1 - r).All(above => d.Hole[above, c]);
        var candidates = Board().Where(p => !d.Hole[p.Row, p.Col] && !Top(p.Row, p.Col) && p.Row > 0).ToList();
        rng.Shuffle(candidates);
        var left = plan.Blocks;
        foreach (var (r, c) in candidates)
        {
            if (left == 0) break;
            if (d.Block[r, c]) continue;
            var mirror = Side - 1 - c;
            if (plan.Symmetric && c != Middle)
            {
                // Off the middle, blocks go down in pairs, so the last single block cannot be laid
                // here.
                if (left < 2 || d.Block[r, mirror] || d.Hole[r, mirror]) continue;
                d.Block[r, c] = d.Block[r, mirror] = true;
                left -= 2;
            }
            else if (!plan.Symmetric || left % 2 == 1)
            {
                // In a symmetric plan the middle column takes a block only while the remainder is
                // odd: of 5 blocks one goes there and 4 go in pairs, while an even number leaves
                // the column empty.
                d.Block[r, c] = true;
                left--;
            }
        }
        return left == 0;
    }

    private static LevelRecord ToRecord(Draft d, BoardPlan plan, int moves)
    {
        var tiles = new int[LevelRecord.LayerLength];
        var floor = new int[LevelRecord.LayerLength];
        var cells = new int[LevelRecord.LayerLength];
        foreach (var (r, c) in Board())
        {
            var i = LevelRecord.LayerIndex(r, c);
            var hole = d.Hole[r, c];
            tiles[i] = hole ? 0 : 1;
            // Playable cells get floor 1 and water holes their code. A dry hole gets 1 only if the
            // plan asks for it and puts no blocks on holes; otherwise 0.
            floor[i] = !hole ? 1 : d.Water[r, c] != 0 ? d.Water[r, c] : plan.DryFloor == DryHoleFloor.One && !plan.BlocksOnHoles ? 1 : 0;
            cells[i] = hole ? (plan.BlocksOnHoles ? VersusLevelFigures.BlockCode : 0) : d.Block[r, c] ? VersusLevelFigures.BlockCode : 1;
        }
        return new LevelRecord(moves, null, tiles, floor, cells);
    }
}
