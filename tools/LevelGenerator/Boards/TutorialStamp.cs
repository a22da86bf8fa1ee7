using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Planning;

namespace NukoFarm.LevelGenerator.Boards;

/// <summary>
/// Lays the fruits a tutorial level's scripted moves need onto its drawn board: the lesson's colour where the
/// moves line it up, another colour where the moved fruit arrives, and fixed fruits of other colours round
/// them, so that no random fruit lengthens or spoils a line. The board is repainted until the scripted moves
/// make what the level's cards promise (<see cref="TutorialBoardRules"/>).
/// </summary>
public static class TutorialStamp
{
    private const char Lesson = 'X', Other = 'Y', Orange = 'O', Tile = 'T', CherryBomb = 'C', WaterDrop = 'W';
    private const int CherryBombCode = 42, WaterDropCode = 20, RandomFruitCode = 1, OrangeCode = 104;

    public const int WaterBombLevel = TutorialBoardRules.WaterBombLevel;

    /// <summary>
    /// The cells each tutorial level needs: X the lesson's colour, Y another, O an orange, T a tile with any piece,
    /// C a cherry bomb, W a water drop.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, (int Row, int Col, char What)[]> Stamps = new Dictionary<int, (int, int, char)[]>
    {
        // Four in a row make a striped fruit on (2,4); moved down to (1,4) it lines up with (1,3) and (1,5).
        [2] = [(3, 4, Lesson), (2, 2, Lesson), (2, 3, Lesson), (2, 5, Lesson), (2, 4, Other), (1, 3, Lesson), (1, 5, Lesson), (1, 4, Other)],
        // Five in a row make a joker on (2,4), swapped then with the orange on (1,4), as the card says.
        [3] = [(3, 4, Lesson), (2, 2, Lesson), (2, 3, Lesson), (2, 5, Lesson), (2, 6, Lesson), (2, 4, Other), (1, 4, Orange)],
        // Three across and three down cross on (3,4): a potion, which falls to (2,4) and lines up on row 1.
        [4] = [(3, 3, Lesson), (2, 4, Lesson), (4, 4, Lesson), (3, 5, Lesson), (3, 6, Lesson), (3, 4, Other), (1, 3, Lesson), (1, 5, Lesson), (1, 4, Other)],
        [5] = [(2, 4, Lesson), (1, 3, Lesson), (3, 3, Lesson), (2, 3, Other)],
        // The clover and then the cherry bomb stand on (3,4), swapped with the piece on (2,4).
        [6] = [(2, 4, Tile), (3, 4, Tile)],
        [9] = [(5, 4, Lesson), (4, 3, Lesson), (4, 5, Lesson), (4, 4, Other)],
        [25] = [(3, 4, Lesson), (2, 3, Lesson), (2, 5, Lesson), (2, 4, Other)],
        // "Get rid of water drops with any power": the cherry bomb on (2,5) is swapped into (2,4), under the drop.
        [WaterBombLevel] = [(2, 5, CherryBomb), (2, 4, Tile), (3, 4, WaterDrop)],
        [111] = [(5, 4, Lesson), (4, 3, Lesson), (4, 5, Lesson), (4, 4, Other)],
        [233] = [(3, 4, Lesson), (2, 3, Lesson), (2, 5, Lesson), (2, 4, Other)],
        [851] = [(6, 4, Lesson), (5, 3, Lesson), (5, 5, Lesson), (5, 4, Other)],
    };

    public const int Attempts = 200;

    public static bool Applies(int level) => Stamps.ContainsKey(level);

    /// <summary>The board with the level's stamp laid and the fruits round it painted; the pieces laid counted again.</summary>
    public static BuiltLevel Apply(LevelPlan plan, BuiltLevel built, Rng rng)
    {
        var b = built.Board;
        var stamp = Stamps[plan.Level];
        var stamped = stamp.Select(s => new Cell(s.Row, s.Col)).ToHashSet();
        var holes = b.HoleCount;
        var plainFloor = b.TileCells.Any(c => b.Floor[c.Row, c.Col] == 1) ? 1 : 0;
        // A hole made a tile takes its mirror along, so that a mirrored board stays mirrored.
        var opened = stamped.Where(c => !b.IsTile(c)).ToList();
        var mirrors = opened.Select(c => c.Mirror).Where(m => !b.IsTile(m) && !stamped.Contains(m)).Distinct().ToList();
        opened.AddRange(mirrors);
        foreach (var c in opened)
        {
            // A hole made a tile loses the water that lay on it.
            b.Tiles[c.Row, c.Col] = 1;
            b.Floor[c.Row, c.Col] = plainFloor;
            b.SetPiece(c, 1);
        }
        foreach (var c in stamped.Where(c => b.CellCode(c) == 0)) b.SetPiece(c, RandomFruitCode);
        // The stamp's cherry bomb and water drop are the level's own: any other the board drew gives way to a fruit.
        foreach (var (what, code) in new[] { (CherryBomb, CherryBombCode), (WaterDrop, WaterDropCode) })
            if (stamp.Any(s => s.What == what))
                foreach (var c in b.TileCells.Where(c => b.CellCode(c) == code).ToList()) b.SetPiece(c, RandomFruitCode);
        foreach (var (row, col, what) in stamp)
        {
            if (what == CherryBomb) b.SetPiece(new Cell(row, col), CherryBombCode);
            else if (what == WaterDrop) b.SetPiece(new Cell(row, col), WaterDropCode);
        }
        var neighbours = stamped.SelectMany(c => new[] { c.Left, c.Right, c.Up, c.Down }).Where(c => c.OnBoard && !stamped.Contains(c)).Distinct().ToList();
        // The level with the most holes keeps their number: tiles far from the lesson give way, lowest and most
        // central first, so that the shape stays mirrored where it was.
        if (holes == NukoFarm.Game.Levels.Table.Validation.ClassicLevelFigures.MaxHoles)
        {
            var spare = b.TileCells.Where(c => !stamped.Contains(c))
                .OrderBy(c => c.Row).ThenBy(c => Math.Abs(c.Col - Board.Side / 2)).ToList();
            foreach (var c in spare.Take(holes - b.HoleCount))
            {
                b.ClearPiece(c);
                b.Tiles[c.Row, c.Col] = 0;
                b.Floor[c.Row, c.Col] = 0;
            }
        }
        // The neighbours of the stamp that hold a plain fruit become fixed fruits, painted to fit.
        var around = neighbours.Union(mirrors).Where(c => b.IsTile(c) && IsPlainFruit(b.CellCode(c))).ToList();
        var palette = FixedFruitPainter.Palette(plan.Colours);
        var moves = MovesPlanner.Fixed.GetValueOrDefault(plan.Level, 1);
        var painted = stamp.Any(s => s.What is Lesson or Other or Orange);
        for (var attempt = 0; painted && attempt < Attempts; attempt++)
        {
            // A lesson that names an orange lines up another colour, so that the orange stands apart.
            var lesson = rng.Pick<int>(stamp.Any(s => s.What == Orange) ? palette.Where(p => p != OrangeCode).ToArray() : palette);
            var others = palette.Where(p => p != lesson).ToList();
            foreach (var (row, col, what) in stamp)
            {
                var c = new Cell(row, col);
                if (what == Lesson) b.SetPiece(c, lesson);
                else if (what == Other) b.SetPiece(c, rng.Pick(others));
                else if (what == Orange) b.SetPiece(c, OrangeCode);
            }
            if (!FixedFruitPainter.Paint(b, around, plan.Colours, needsMove: false, rng)) continue;
            var record = b.ToRecord(moves, null);
            if (!TutorialBoardRules.Check(plan.Level, record).Any() && !BoardRules.Check(record, plan.Colours).Any() && !PairOverRandom(b)) break;
        }
        var laid = new Dictionary<Feature, int>(built.Laid);
        foreach (var (f, n) in Features.CountOn(b.ToRecord(moves, null)).Where(kv => !kv.Key.IsFloor())) laid[f] = n;
        return built with { Laid = laid };
    }

    /// <summary>
    /// Two fruits of one fixed colour above or right of a piece of random colour: that piece is drawn first and
    /// may take their colour, and the level start would find a line there.
    /// </summary>
    private static bool PairOverRandom(Board b) => b.TileCells.Any(c =>
        BoardRules.FixedColour(b.CellCode(c)) is null && b.CellCode(c) != 0
        && (SamePair(b, c.Up, c.Up.Up) || SamePair(b, c.Right, c.Right.Right)));

    private static bool SamePair(Board b, Cell x, Cell y) =>
        b.IsTile(x) && b.IsTile(y) && BoardRules.FixedColour(b.CellCode(x)) is { } colour && BoardRules.FixedColour(b.CellCode(y)) == colour;

    private static bool IsPlainFruit(int code) => code is 1 or >= 101 and <= 107;
}
