using NukoFarm.Game.Levels.Table;
using F = NukoFarm.Game.Levels.VersusTable.Validation.VersusLevelFigures;

namespace NukoFarm.LevelGenerator.Versus;

/// <summary>A record of the versus data: written out in rows, or taking the layers of another record.</summary>
public abstract record VersusEntry(int First, int Last);

/// <summary>A record written out in rows.</summary>
public sealed record WrittenEntry(int Key, LevelRecord Record) : VersusEntry(Key, Key);

/// <summary>Keys that each take the classic level of their own number, whole.</summary>
public sealed record ClassicCopies(int From, int To) : VersusEntry(From, To);

/// <summary>Keys that take the layers of one record of the classic or the versus table, with moves of their own.</summary>
public sealed record LayoutEntry(int From, int To, int Moves, int? Target, bool FromClassic, int Source) : VersusEntry(From, To);

/// <summary>
/// Makes the versus table from one seed: the boards of play (written out, shared with the classic table, or
/// drawn to the design's figures), the records of their own among the classic copies, and the rest of the keys.
/// </summary>
public static class VersusGenerator
{
    private static readonly IReadOnlyDictionary<int, int> ClassicWhole = F.ClassicBoards.ToDictionary(p => p.Board, p => p.Classic);

    public static IReadOnlyList<VersusEntry> Generate(ulong seed)
    {
        var entries = new List<VersusEntry>();
        var boards = new Dictionary<int, LevelRecord>();
        var layouts = new HashSet<string>();
        static string Layout(LevelRecord r) => string.Join(",", r.Tiles) + "/" + string.Join(",", r.Floor) + "/" + string.Join(",", r.Cells);

        // What the boards of play take from elsewhere comes first, so that the drawn boards can keep clear of it.
        foreach (var (board, level) in ClassicWhole.Where(kv => kv.Key != 1))
        {
            entries.Add(new LayoutEntry(board, board, F.BoardMoves, null, true, level));
            layouts.Add(Layout(SharedBoards.ClassicRecords[level]));
        }
        var (layersBoard, layersLevel) = F.ClassicLayersBoard;
        foreach (var (b, repeats) in F.EqualBoards)
            entries.Add(repeats == layersBoard ? new LayoutEntry(b, b, F.BoardMoves, null, true, layersLevel) : new LayoutEntry(b, b, F.BoardMoves, null, false, repeats));
        entries.Add(new LayoutEntry(layersBoard, layersBoard, F.BoardMoves, null, true, layersLevel));
        var written = new Dictionary<int, LevelRecord> { [1] = SharedBoards.Board1, [49] = SharedBoards.Board49, [55] = SharedBoards.Board55 };
        foreach (var (b, r) in SharedBoards.VersusFloors) written[b] = r;
        foreach (var r in written.Values) layouts.Add(Layout(r));
        // Classic level 44's board, in the form the shared sample keeps.
        layouts.Add(Layout(Boards.Samples.Records[layersLevel]));

        var rng = Rng.For(seed, "versus boards");
        bool Fresh(LevelRecord r) => !layouts.Contains(Layout(r));
        foreach (var plan in VersusBoardPlanner.Plan(Rng.For(seed, "versus plan")))
        {
            var r = VersusBoardMaker.Make(plan, F.BoardMoves, rng, Fresh);
            written[plan.Board] = r;
            layouts.Add(Layout(r));
        }
        foreach (var (withBlocks, of) in VersusBoardPlanner.WithBlocksOf)
        {
            var plan = new BoardPlan(withBlocks, 0, !F.AsymmetricBoards.Contains(withBlocks), [], F.Blocks[withBlocks]);
            written[withBlocks] = VersusBoardMaker.AddBlocks(written[of], plan, rng);
        }
        foreach (var (b, r) in written) entries.Add(new WrittenEntry(b, r));

        entries.AddRange(OtherKeys(Rng.For(seed, "versus other keys")));
        return entries.OrderBy(e => e.First).ToList();
    }

    private static IEnumerable<VersusEntry> OtherKeys(Rng rng)
    {
        var own = new List<VersusEntry>();
        foreach (var key in F.OwnRecords.Order())
        {
            if (F.SwappedRecords.FirstOrDefault(s => s.Key == key) is { Classic: > 0 } swap)
                own.Add(new LayoutEntry(key, key, swap.Moves, swap.Target, true, swap.Classic));
            else if (key == F.LayersOf.Key)
                own.Add(new LayoutEntry(key, key, F.LayersOf.Moves, null, true, F.LayersOf.Classic));
            else
            {
                var moves = key == F.OwnBoard ? F.OwnBoardMoves : 24 + 2 * rng.Int(0, 9);
                var plan = new BoardPlan(key, rng.Int(2, 21), true, []);
                own.Add(new WrittenEntry(key, VersusBoardMaker.Make(plan, moves, rng)));
            }
        }
        foreach (var (key, moves) in F.MoveOverrides) own.Add(new LayoutEntry(key, key, moves, null, true, key));

        // The classic copies run between the records of their own.
        var taken = own.Select(e => e.First).ToHashSet();
        var from = F.FirstClassicCopy;
        for (var key = F.FirstClassicCopy; key <= F.LastClassicCopy + 1; key++)
        {
            if (key <= F.LastClassicCopy && !taken.Contains(key)) continue;
            if (key > from) yield return new ClassicCopies(from, key - 1);
            from = key + 1;
        }
        foreach (var e in own) yield return e;

        yield return new LayoutEntry(F.FirstFullBoard, F.LastFullBoard, F.OtherMoves, null, false, F.FullBoard);
        var centre = Enumerable.Range(0, LevelRecord.LayerLength).Select(i => i == LevelRecord.LayerIndex(4, 4) ? 1 : 0).ToArray();
        yield return new WrittenEntry(F.TestLevel, new LevelRecord(F.OtherMoves, null, centre, centre, centre));
        var square = Enumerable.Range(0, LevelRecord.LayerLength).Select(i =>
            LevelRecord.Side - 1 - i / LevelRecord.Side is >= F.SquareFrom and <= F.SquareTo && i % LevelRecord.Side is >= F.SquareFrom and <= F.SquareTo ? 1 : 0).ToArray();
        yield return new WrittenEntry(F.SquareLevel, new LevelRecord(F.OtherMoves, null, square, square, square));
    }
}
