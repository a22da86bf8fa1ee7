using NukoFarm.Game.Levels.Table;

namespace NukoFarm.LevelGenerator.Versus;

/// <summary>
/// The boards the two tables share, from one source: the versus boards the design writes out, and the classic
/// levels whose boards the versus table takes (whole, or their tile and cell layers). The classic generator
/// copies <see cref="ClassicRecords"/> as they are; the versus generator refers to them. They are drawn from a
/// seed of their own, so the classic seed and the versus seed each leave them alone.
/// </summary>
public static class SharedBoards
{
    private const ulong SharedSeed = 20250117;
    private const int VersusMoves = 30;

    private static int[] Layer(params string[] rows)
    {
        var values = rows.SelectMany(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(int.Parse).ToArray();
        if (values.Length != LevelRecord.LayerLength) throw new ArgumentException($"{values.Length} values in a written-out layer");
        return values;
    }

    private const string Ones = "1 1 1 1 1 1 1 1 1";

    /// <summary>Versus board 1, which classic level 22 is too.</summary>
    public static readonly LevelRecord Board1 = new(VersusMoves, null,
        Layer("0 1 1 1 1 1 1 1 0", Ones, "1 1 1 1 0 1 1 1 1", "1 1 1 1 0 1 1 1 1", "1 1 0 0 1 0 0 1 1",
            "1 1 1 1 0 1 1 1 1", "1 1 1 1 0 1 1 1 1", Ones, "0 1 1 1 1 1 1 1 0"),
        Layer("0 1 1 1 1 1 1 1 0", Ones, "1 1 1 1 97 1 1 1 1", "1 1 1 1 96 1 1 1 1", "1 1 98 99 1 98 99 1 1",
            "1 1 1 1 97 1 1 1 1", "1 1 1 1 96 1 1 1 1", Ones, "0 1 1 1 1 1 1 1 0"),
        Layer("0 1 1 1 1 1 1 1 0", Ones, "1 1 1 1 0 1 1 1 1", "1 1 1 1 0 1 1 1 1", "1 1 0 0 1 0 0 1 1",
            "1 1 1 1 0 1 1 1 1", "1 1 1 1 0 1 1 1 1", Ones, "0 1 1 1 1 1 1 1 0"));

    public static readonly LevelRecord Board49 = new(VersusMoves, null,
        Layer(Ones, Ones, Ones, "1 1 1 1 0 1 1 1 1", "1 1 1 0 1 0 1 1 1", "1 1 1 1 0 1 1 1 1", Ones, Ones, Ones),
        Layer(Ones, Ones, Ones, "1 1 1 1 89 1 1 1 1", "1 1 1 89 1 89 1 1 1", "1 1 1 1 89 1 1 1 1", Ones, Ones, Ones),
        Layer(Ones, Ones, Ones, "1 1 1 1 0 1 1 1 1", "1 1 1 0 1 0 1 1 1", "1 1 1 40 0 40 1 1 1", "1 1 1 1 40 1 1 1 1", Ones, Ones));

    private const string Lakes = "1 0 0 1 1 1 0 0 1";

    public static readonly LevelRecord Board55 = new(VersusMoves, null,
        Layer(Ones, Ones, Ones, Ones, Ones, Lakes, Lakes, Ones, Ones),
        Layer(Ones, Ones, Ones, Ones, Ones, "1 952 942 1 1 1 952 942 1", "1 902 922 1 1 1 902 922 1", Ones, Ones),
        Layer(Ones, Ones, Ones, Ones, Ones, Lakes, Lakes, Ones, Ones));

    /// <summary>Classic levels whose whole record is a versus board.</summary>
    public const int Classic7 = 536, Classic12 = 953, Classic13 = 999;

    /// <summary>Classic levels whose tile and cell layers a versus board takes, laying its own floor.</summary>
    public const int Classic17 = 17, Classic21 = 21, Classic43 = 239;

    private static readonly Lazy<Drawn> Boards = new(Draw);

    /// <summary>The records of the classic levels the versus table shares, by level.</summary>
    public static IReadOnlyDictionary<int, LevelRecord> ClassicRecords => Boards.Value.Classic;

    /// <summary>Versus boards 17, 21 and 43: the shared tile and cell layers with the versus floor.</summary>
    public static IReadOnlyDictionary<int, LevelRecord> VersusFloors => Boards.Value.Versus;

    private sealed record Drawn(IReadOnlyDictionary<int, LevelRecord> Classic, IReadOnlyDictionary<int, LevelRecord> Versus);

    private static WaterGroup Ponds(int code, bool mirrored, int count = 1) => new(WaterShape.Pond(code), mirrored, count);

    private static Drawn Draw()
    {
        var rng = new Rng(SharedSeed);
        var classic = new Dictionary<int, LevelRecord> { [22] = Board1 };
        var versus = new Dictionary<int, LevelRecord>();

        classic[Classic7] = VersusBoardMaker.Make(new BoardPlan(7, 9, true, [new(WaterShape.Pair, true), Ponds(89, false)]), VersusMoves, rng);
        classic[Classic12] = VersusBoardMaker.Make(new BoardPlan(12, 14, false, [Ponds(89, false, 14)]), VersusMoves, rng);
        classic[Classic13] = VersusBoardMaker.Make(new BoardPlan(13, 8, true, [Ponds(89, true, 4)]), VersusMoves, rng);

        // The classic levels keep the lawn their goal counts; the versus boards lay water on the same holes.
        void Shared(int board, int level, int moves, BoardPlan plan, Func<int, int> lawn)
        {
            var v = VersusBoardMaker.Make(plan, VersusMoves, rng);
            versus[board] = v;
            var floor = Enumerable.Range(0, LevelRecord.LayerLength).Select(i => v.Tiles[i] == 1 ? lawn(i) : 0);
            classic[level] = new LevelRecord(moves, null, v.Tiles, floor, v.Cells);
        }
        Shared(17, Classic17, 32, new BoardPlan(17, 7, true, [new(WaterShape.Pair, true), Ponds(93, true), Ponds(89, false)]), _ => 7);
        Shared(21, Classic21, 40, new BoardPlan(21, 14, true, []), _ => 14);
        Shared(43, Classic43, 30, new BoardPlan(43, 22, true, [new(WaterShape.Pair, true), new(WaterShape.Across(2), true), Ponds(934, true)]),
            i => i / LevelRecord.Side is >= 3 and <= 5 ? 14 : 7);
        return new Drawn(classic, versus);
    }
}
