/*
 * Compares a loaded versus table with the figures in VersusLevelFigures and with the classic
 * table, and gathers what differs as sentences. Check is the entry point: it tests the set of
 * keys, collects boards 1 to 75, tests each alone, then compares them with one another and with
 * classic levels, and ends with the keys beyond the boards. The private checks are iterators, so
 * their work runs while Check adds their results to its list. A versus record that is absent is
 * reported by the key check, and the checks that look up a record skip it. Nothing is written to
 * either table.
 */
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using F = NukoFarm.Game.Levels.VersusTable.Validation.VersusLevelFigures;

namespace NukoFarm.Game.Levels.VersusTable.Validation;

/// <summary>
/// Checks the versus table against every figure of its design (<see cref="VersusLevelFigures"/>) and
/// against the classic records it shares, and checks that the boards are sound: one region of cells that
/// new pieces reach, water laid in whole pieces. Each fault is one readable sentence.
/// </summary>
public static class VersusTableValidator
{
    private const int Side = LevelRecord.Side;

    /// <summary>Boards drawn in the design on cells that touch only at corners.</summary>
    private static readonly IReadOnlySet<int> CornerJoinedBoards = new HashSet<int> { 1, 2, 22, 44, 49 };

    /// <summary>
    /// An empty list means that no check found a difference. A board that fails several checks
    /// gives several sentences, since no check stops the others.
    /// </summary>
    public static IReadOnlyList<string> Check(VersusLevelTable versus, LevelTable classic)
    {
        var faults = new List<string>();
        faults.AddRange(CheckKeys(versus));
        var boards = new Dictionary<int, LevelRecord>();
        // Absent boards are left out of the dictionary, so the later checks need no null record
        // handling, but totals across boards count only those present.
        for (var b = 1; b <= F.Boards; b++)
            if (versus.RecordFor(b) is { } r) boards[b] = r;
        foreach (var (b, r) in boards) faults.AddRange(CheckBoard(b, r).Select(f => $"board {b}: {f}"));
        faults.AddRange(CheckAcrossBoards(boards));
        faults.AddRange(CheckRelations(boards, classic));
        faults.AddRange(CheckOtherKeys(versus, classic));
        return faults;
    }

    /// <summary>
    /// Counts each flag other than 1, so a bad flag such as 2 counts as a hole here and is also
    /// reported by CheckBoard.
    /// </summary>
    public static int Holes(LevelRecord r) => r.Tiles.Count(t => t != 1);

    /// <summary>
    /// Yields the floor codes, not their positions, with repeats kept: counting the result gives
    /// cells, while Distinct gives the codes in use.
    /// </summary>
    public static IEnumerable<int> WaterCells(LevelRecord r) => r.Floor.Where(F.WaterCodes.Contains);

    /// <summary>
    /// Tiles serve as the reference for both other layers. With tile flags of 0 and 1, a board
    /// holding any water or block code cannot pass.
    /// </summary>
    public static bool OneLayout(LevelRecord r) => r.Tiles.SequenceEqual(r.Floor) && r.Tiles.SequenceEqual(r.Cells);

    /// <summary>
    /// Compares each column with the one equally far from the other edge, row by row; with nine
    /// columns, 0 pairs with 8 and 4 with itself.
    /// </summary>
    public static bool Symmetric(IReadOnlyList<int> layer) =>
        Enumerable.Range(0, Side).All(row => Enumerable.Range(0, Side).All(col =>
            layer[LevelRecord.LayerIndex(row, col)] == layer[LevelRecord.LayerIndex(row, Side - 1 - col)]));

    private static IEnumerable<string> CheckKeys(VersusLevelTable versus)
    {
        // Keys 1 to 1600 plus the two single keys 8888 and 20000 make the 1602 that F.Keys states,
        // so these figures must change together.
        var wanted = Enumerable.Range(1, F.LastFullBoard).Append(F.TestLevel).Append(F.SquareLevel).ToHashSet();
        // Both lists stop at ten keys to keep the report short; the count below still shows how
        // far off the whole table is.
        foreach (var key in wanted.Where(k => versus.RecordFor(k) is null).Order().Take(10)) yield return $"key {key} has no record";
        foreach (var key in versus.Keys.Where(k => !wanted.Contains(k)).Take(10)) yield return $"key {key} should have no record";
        if (versus.Count != F.Keys) yield return $"{versus.Count} records instead of {F.Keys}";
    }

    private static IEnumerable<string> CheckBoard(int b, LevelRecord r)
    {
        if (r.Moves != F.BoardMoves) yield return $"{r.Moves} moves instead of {F.BoardMoves}";
        if (r.TargetScore is { } t) yield return $"a target score of {t}";

        var holes = Holes(r);
        if (r.Tiles.Any(t => t is not (0 or 1))) yield return "a tile flag other than 0 and 1";
        // Board 23 must have no holes; the others need 1 to 24.
        if (b == F.FullBoard ? holes != 0 : holes is < 1 or > F.MostHoles) yield return $"{holes} holes";
        // Works in both directions: a listed board without exactly 24 holes is reported, and so is
        // an unlisted board that has 24.
        if ((holes == F.MostHoles) != F.MostHoledBoards.Contains(b)) yield return $"{holes} holes, and the most holes belong to boards {string.Join(", ", F.MostHoledBoards.Order())} alone";

        var blocks = 0;
        for (var i = 0; i < LevelRecord.LayerLength; i++)
        {
            // Layers run from the highest row down, so with nine rows index 0 is row 8, column 0,
            // and index 10 is row 7, column 1.
            var (row, col) = (Side - 1 - i / Side, i % Side);
            var at = $"row {row}, column {col}";
            var tile = r.Tiles[i] == 1;
            var floor = r.Floor[i];
            var cell = r.Cells[i];
            // Water is accepted on holes only: code 89 passes over a tile flag of 0 and is
            // reported over a 1.
            if (tile ? floor is not (0 or 1) : floor is not (0 or 1) && !F.WaterCodes.Contains(floor))
                yield return $"the floor code {floor} at {at} on a {(tile ? "playable cell" : "hole")}";
            if (cell == F.BlockCode)
            {
                blocks++;
                // The equality flips the rule for one board: on board 9 a block must stand on a
                // hole, on the others on a playable cell.
                if (tile == (b == F.BlocksOnHolesBoard)) yield return $"a block at {at} on a {(tile ? "playable cell" : "hole")}";
                if (b == F.BlocksOnHolesBoard && floor != 0) yield return $"the floor code {floor} under the block at {at}";
            }
            else if (cell != (tile ? 1 : 0)) yield return $"the cell code {cell} at {at} on a {(tile ? "playable cell" : "hole")}";
        }
        // A board missing from the dictionary yields 0, so a block on an unlisted board is
        // reported.
        var wantedBlocks = F.Blocks.GetValueOrDefault(b);
        if (blocks != wantedBlocks) yield return $"{blocks} blocks instead of {wantedBlocks}";
        // Blocks off the holes are reported above, so equal counts here mean that each hole of
        // board 9 carries a block.
        if (b == F.BlocksOnHolesBoard && blocks != holes) yield return $"{blocks} blocks on {holes} holes";

        var water = WaterCells(r).Count();
        if ((water > 0) != F.WaterBoards.Contains(b)) yield return water > 0 ? $"{water} water cells on a board without water" : "no water on a board with water";
        foreach (var fault in WaterShapes.Faults(r.Floor, F.WaterCodes)) yield return fault;

        if (OneLayout(r) != F.OneLayoutBoards.Contains(b)) yield return OneLayout(r) ? "one layout for all three layers" : "its three layers are not one layout";
        // Equal truth values are the fault: symmetric though listed as asymmetric, or the reverse.
        if (Symmetric(r.Tiles) == F.AsymmetricBoards.Contains(b)) yield return Symmetric(r.Tiles) ? "its tiles are mirror-symmetric" : "its tiles are not mirror-symmetric";

        foreach (var fault in BoardRules.CheckFeeding(r)) yield return fault;
        // Regions joins cells through sides only, so boards drawn on corner contact are exempt. A
        // count of 0 raises nothing here.
        if (!CornerJoinedBoards.Contains(b) && Regions(r) is > 1 and var regions) yield return $"its playable cells form {regions} regions";
    }

    /// <summary>Regions of playable cells joined through their sides.</summary>
    public static int Regions(LevelRecord r)
    {
        // Flood fill: each playable cell not yet seen starts a region, and the stack then reaches
        // all cells joined to it. Cells at (0,0) and (1,1) alone give 2.
        var seen = new bool[Side, Side];
        var regions = 0;
        // The range test comes first, so neighbours beyond the edge answer false before the layer
        // or the seen array is indexed.
        bool Tile(int row, int col) => row is >= 0 and < Side && col is >= 0 and < Side && r.Tiles[LevelRecord.LayerIndex(row, col)] == 1;
        for (var row = 0; row < Side; row++)
            for (var col = 0; col < Side; col++)
            {
                if (!Tile(row, col) || seen[row, col]) continue;
                regions++;
                var stack = new Stack<(int, int)>([(row, col)]);
                seen[row, col] = true;
                while (stack.Count > 0)
                {
                    var (pr, pc) = stack.Pop();
                    foreach (var (nr, nc) in new[] { (pr + 1, pc), (pr - 1, pc), (pr, pc + 1), (pr, pc - 1) })
                        if (Tile(nr, nc) && !seen[nr, nc])
                        {
                            // Marked when pushed, not when popped, so a cell with several
                            // neighbours in the region enters the stack once.
                            seen[nr, nc] = true;
                            stack.Push((nr, nc));
                        }
                }
            }
        return regions;
    }

    private static IEnumerable<string> CheckAcrossBoards(Dictionary<int, LevelRecord> boards)
    {
        var eightOrTwelve = boards.Values.Count(r => Holes(r) is 8 or 12);
        if (eightOrTwelve != F.EightOrTwelveHoleBoards) yield return $"{eightOrTwelve} boards have 8 or 12 holes instead of {F.EightOrTwelveHoleBoards}";

        // Compared as text, by layers without moves. Boards 22 and 44 repeat 1 and 2, which leaves
        // 73 of 75.
        var distinct = boards.Values.Select(Layout).Distinct().Count();
        if (distinct != F.DistinctBoards) yield return $"{distinct} distinct boards instead of {F.DistinctBoards}";
        foreach (var (b, repeats) in F.EqualBoards)
            if (boards.TryGetValue(b, out var r) && boards.TryGetValue(repeats, out var other) && !r.SameContentAs(other))
                yield return $"board {b} is not board {repeats}";

        foreach (var row in F.TellingRows)
        {
            if (!boards.TryGetValue(row.Board, out var r)) continue;
            var water = WaterCells(r).ToList();
            if (Holes(r) != row.Holes) yield return $"board {row.Board}: {Holes(r)} holes instead of {row.Holes}";
            if (water.Count != row.WaterCells) yield return $"board {row.Board}: {water.Count} water cells instead of {row.WaterCells}";
            // Compared as sets, so order and repeats do not matter; the number of water cells is
            // tested separately above.
            if (!water.ToHashSet().SetEquals(row.WaterCodes)) yield return $"board {row.Board}: water codes {string.Join(" ", water.Distinct().Order())} instead of {string.Join(" ", row.WaterCodes.Order())}";
            var blocks = r.Cells.Count(c => c == F.BlockCode);
            if (blocks != row.Blocks) yield return $"board {row.Board}: {blocks} blocks instead of {row.Blocks}";
        }

        // Board 58 has seven codes in its row, so another board may mix six at most; a tie is
        // reported.
        var widest = boards.TryGetValue(F.WidestWaterMix, out var mix) ? WaterCells(mix).Distinct().Count() : 0;
        foreach (var (b, r) in boards.Where(kv => kv.Key != F.WidestWaterMix))
            if (WaterCells(r).Distinct().Count() >= widest) yield return $"board {b} mixes as many water codes as board {F.WidestWaterMix}";
    }

    private static IEnumerable<string> CheckRelations(Dictionary<int, LevelRecord> boards, LevelTable classic)
    {
        LevelRecord? Board(int b) => boards.GetValueOrDefault(b);
        // A classic record that is absent counts as a fault here, because the match cannot be
        // shown; an absent board is passed over.
        foreach (var (b, level) in F.ClassicBoards)
            if (Board(b) is { } r && (classic.RecordFor(level) is not { } c || !r.SameContentAs(c)))
                yield return $"board {b} is not the classic record of level {level}";
        // Only the layers are compared, since this board has moves of its own.
        var (layersBoard, layersLevel) = F.ClassicLayersBoard;
        if (Board(layersBoard) is { } lb && (classic.RecordFor(layersLevel) is not { } lc || !lb.SameLayoutAs(lc)))
            yield return $"board {layersBoard} does not have the layers of classic level {layersLevel}";
        foreach (var (b, level) in F.ClassicTilesAndCells)
        {
            if (Board(b) is not { } r) continue;
            // The floor is tested only once tiles and cells match, and there equality is the
            // fault.
            if (classic.RecordFor(level) is not { } c || !r.Tiles.SequenceEqual(c.Tiles) || !r.Cells.SequenceEqual(c.Cells))
                yield return $"board {b} does not have the tile and cell layers of classic level {level}";
            else if (r.Floor.SequenceEqual(c.Floor)) yield return $"board {b} takes the floor of classic level {level} instead of laying its own";
        }
        foreach (var (b, withBlocks) in F.SameTilesAndFloor)
            if (Board(b) is { } r && Board(withBlocks) is { } w && (!r.Tiles.SequenceEqual(w.Tiles) || !r.Floor.SequenceEqual(w.Floor)))
                yield return $"boards {b} and {withBlocks} do not share their tile and floor layers";

        // These classic figures underlie the swap checked in CheckOtherKeys, so a change in the
        // classic table is named at its source.
        if (classic.RecordFor(1036) is { } c1036 && c1036.Moves != F.ClassicMovesOf1036) yield return $"classic level 1036 has {c1036.Moves} moves instead of {F.ClassicMovesOf1036}";
        if (classic.RecordFor(1055) is { } c1055 && (c1055.Moves != F.ClassicMovesOf1055 || c1055.TargetScore != F.ClassicTargetOf1055))
            yield return $"classic level 1055 has {c1055.Moves} moves and target {c1055.TargetScore} instead of {F.ClassicMovesOf1055} and {F.ClassicTargetOf1055}";
    }

    private static IEnumerable<string> CheckOtherKeys(VersusLevelTable versus, LevelTable classic)
    {
        // Needs the record in both tables. Own records must differ in layers from the classic
        // level of the same number; the rest must share its layers, with its moves or the
        // override, such as 32 for key 999.
        for (var key = F.FirstClassicCopy; key <= F.LastClassicCopy; key++)
        {
            if (versus.RecordFor(key) is not { } r || classic.RecordFor(key) is not { } c) continue;
            if (F.OwnRecords.Contains(key))
            {
                if (r.SameLayoutAs(c)) yield return $"key {key} repeats the classic level of its number instead of holding a record of its own";
                else if (key != F.LayersOf.Key && !F.SwappedRecords.Any(s => s.Key == key) && BoardRules.CheckFeeding(r).FirstOrDefault() is { } fault)
                    yield return $"key {key}: {fault}";
            }
            else if (!r.SameLayoutAs(c)) yield return $"key {key} does not have the layers of classic level {key}";
            else if (r.Moves != F.MoveOverrides.GetValueOrDefault(key, c.Moves)) yield return $"key {key} has {r.Moves} moves";
        }
        // Key 1036 must hold classic level 1055 with 45 moves and target 7500, and key 1055
        // classic level 1036 with 35 moves and no target.
        foreach (var (key, level, moves, target) in F.SwappedRecords)
            if (versus.RecordFor(key) is { } r && (classic.RecordFor(level) is not { } c || !r.SameLayoutAs(c) || r.Moves != moves || r.TargetScore != target))
                yield return $"key {key} is not the classic record of level {level} with {moves} moves and target {target?.ToString() ?? "none"}";
        var (layersKey, layersLevel, layersMoves) = F.LayersOf;
        if (versus.RecordFor(layersKey) is { } l && (classic.RecordFor(layersLevel) is not { } lc || !l.SameLayoutAs(lc) || l.Moves != layersMoves))
            yield return $"key {layersKey} does not hold the layers of classic level {layersLevel} with {layersMoves} moves";
        if (versus.RecordFor(F.OwnBoard) is { } own && own.Moves != F.OwnBoardMoves) yield return $"key {F.OwnBoard} has {own.Moves} moves instead of {F.OwnBoardMoves}";

        // Runs over the whole table, boards included: a key without a listed score must have none,
        // so a stray target is reported as well as a missing one.
        foreach (var key in versus.Keys)
        {
            var target = versus.RecordFor(key)!.TargetScore;
            var wanted = F.TargetScores.TryGetValue(key, out var t) ? t : (int?)null;
            if (target != wanted) yield return $"key {key} has target score {target?.ToString() ?? "none"} instead of {wanted?.ToString() ?? "none"}";
        }

        var ones = Enumerable.Repeat(1, LevelRecord.LayerLength).ToArray();
        for (var key = F.FirstFullBoard; key <= F.LastFullBoard; key++)
            if (versus.RecordFor(key) is { } r && (r.Moves != F.OtherMoves || !OneLayout(r) || !r.Tiles.SequenceEqual(ones)))
                yield return $"key {key} is not the full board with {F.OtherMoves} moves";
        var centre = Enumerable.Range(0, LevelRecord.LayerLength).Select(i => i == LevelRecord.LayerIndex(4, 4) ? 1 : 0);
        if (versus.RecordFor(F.TestLevel) is { } test && (test.Moves != F.OtherMoves || !OneLayout(test) || !test.Tiles.SequenceEqual(centre)))
            yield return $"key {F.TestLevel} is not the single centre cell with {F.OtherMoves} moves";
        // Uses the same index-to-row rule as CheckBoard: with nine columns, index 20 is row 6,
        // column 2 and gives 1, while index 19 is column 1 and gives 0.
        var square = Enumerable.Range(0, LevelRecord.LayerLength).Select(i =>
            Side - 1 - i / Side is >= F.SquareFrom and <= F.SquareTo && i % Side is >= F.SquareFrom and <= F.SquareTo ? 1 : 0);
        if (versus.RecordFor(F.SquareLevel) is { } sq && (sq.Moves != F.OtherMoves || !OneLayout(sq) || !sq.Tiles.SequenceEqual(square)))
            yield return $"key {F.SquareLevel} is not the 5 × 5 square with {F.OtherMoves} moves";
    }

    /// <summary>
    /// Builds a text key so that Distinct compares contents. The commas keep codes 9, 0 apart from
    /// 90, and the slashes keep the layers apart.
    /// </summary>
    private static string Layout(LevelRecord r) => string.Join(",", r.Tiles) + "/" + string.Join(",", r.Floor) + "/" + string.Join(",", r.Cells);
}
