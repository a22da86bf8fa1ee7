using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.GlimRowTable;
using NukoFarm.Game.Levels.Loading;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Boards;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// The last pass over the table. First every board that could run out of three fruits of a colour gets enough
/// free fruit. Then boards change one small step at a time towards the design's figures: the codes no board
/// uses yet laid where the design rules let them stand (a portal pair under another id, a river that ends on
/// an earlier leg, a big moon stone in place of another where the board has room, a pond over a hole, a piece
/// in place of a plain fruit, a floor that lays nothing on a plain cell), then new board shapes: a plain cell
/// made a hole or a hole a plain cell; last, two boards at once, one floor written as a stored layer that lays
/// the same and a new shape on another board. A step is kept only when it brings the table's counts nearer the
/// design's, none of them farther, and the board still serves its goal and can be played.
/// </summary>
public static class GlimRowFinish
{
    private const int Side = LevelRecord.Side;

    /// <summary>Levels whose boards the design writes out or teaches with: never changed here.</summary>
    private static readonly int[] Untouched = [1, 2, 3, 4, 6, 9, 10, 25, 32, 34, 111, 233, 297, 851, .. GlimRowSharing.AllThreeAlike];

    /// <summary>
    /// Levels the auto-play tester won within their moves before this pass and could not once it changed their
    /// boards: they keep the board they had.
    /// </summary>
    private static readonly int[] TesterKept = [56, 79, 96, 212, 408, 533, 574, 633];

    public static void Apply(Dictionary<int, LevelRecord> records, IReadOnlyDictionary<int, GoalEntry> goals, LevelTable classic)
    {
        var goalTable = new GoalTable("GlimRow-Pardolo", goals.Values);
        var tally = new GlimRowTally(records, classic);
        var levels = GlimRowGenerator.Designed().Where(l => !Untouched.Contains(l)).ToList();
        var changeable = levels.Where(l => !TesterKept.Contains(l)).ToList();

        foreach (int level in levels.Where(l => l <= GlimRowGenerator.LastPlayed))
            Replace(records, tally, level, GlimRowFreeFruit.Mend(level, records[level]));

        bool Sound(int level, LevelRecord board) => level > GlimRowGenerator.LastPlayed
            ? !BoardRules.Check(board, ColourRules.Solo(level, nukoEdition: false).NumberFruits).Any()
            : !LevelDesignRules.CheckLevel(level, board, goalTable, nukoEdition: false).Any();
        // A step is kept when it brings the counts nearer the design's; each level takes at most one step per kind.
        bool Try(int level, IEnumerable<LevelRecord> candidates, int[]? before = null)
        {
            before ??= tally.Distances();
            foreach (var candidate in candidates)
            {
                var old = records[level];
                Replace(records, tally, level, candidate);
                if (tally.Nearer(before) && Sound(level, candidate)) return true;
                Replace(records, tally, level, old);
            }
            return false;
        }

        // Boards that keep the classic moves come first: a board given more free fruit may have been one of them.
        foreach (int level in changeable.OrderBy(l => classic.RecordFor(l)?.Moves == records[l].Moves ? 0 : 1).ThenBy(l => l))
            Try(level, ClassicFloor(records[level], classic.RecordFor(level)));
        foreach (var step in new Func<LevelRecord, GlimRowTally, IEnumerable<LevelRecord>>[] { PortalIds, RiverEnds, Stones, Ponds, Pieces, InertFloors })
            foreach (int level in changeable) Try(level, step(records[level], tally));
        // Edge cells first; once the stored layers are all there, any plain cell, or a hole filled, whose shape the table already stores.
        foreach (int level in changeable) Try(level, Holes(records[level], edgeOnly: true));
        foreach (int level in changeable) Try(level, Holes(records[level], edgeOnly: false).Concat(Fills(records[level])));
        // A shape the table already stores as a floor or pieces costs no stored layer of its own.
        var shapes = tally.StoredShapesNoBoardHas();
        foreach (int level in changeable) Try(level, shapes.SelectMany(shape => Reshaped(records[level], shape)));

        // Two boards at once: a floor written as a layer the table already stores, laying the same, frees one
        // stored layer, and a new board shape on another board spends it. Boards play does not reach, and boards
        // of their own rather than the classic ones, take the new shape first.
        var shapers = changeable.OrderBy(l => l <= GlimRowGenerator.LastPlayed ? 1 : 0)
            .ThenBy(l => classic.RecordFor(l) is { } c && c.SameLayoutAs(records[l]) ? 1 : 0).ThenBy(l => l).ToList();
        var newShapes = new List<(int Level, LevelRecord Board)>();
        foreach (int level in shapers)
        {
            var was = tally.Distances();
            var old = records[level];
            foreach (var candidate in Holes(old, edgeOnly: false).Concat(Fills(old)))
            {
                Replace(records, tally, level, candidate);
                var now = tally.Distances();
                Replace(records, tally, level, old);
                // Only the tiles and the stored layers move, or those and the floors where the floor is the shape.
                bool onlyShape = now[TilesCount] == was[TilesCount] - 1 && now[StoredCount] == was[StoredCount] + 1
                    && Enumerable.Range(0, now.Length).All(k => k is TilesCount or StoredCount || now[k] == was[k] || (k == FloorsCount && now[k] == was[k] + 1));
                if (!onlyShape || !Sound(level, candidate)) continue;
                newShapes.Add((level, candidate));
                break;
            }
            if (newShapes.Count >= MostNewShapes) break;
        }
        var sameLaid = tally.StoredKeys().ToLookup(k => Key(k.Split(',').Select(v => Laid(int.Parse(v)))));
        foreach (int level in changeable)
        {
            var before = tally.Distances();
            var old = records[level];
            foreach (var floor in SameFloors(old, sameLaid[Key(old.Floor.Select(Laid))], tally).Take(MostSameFloors))
            {
                Replace(records, tally, level, With(old, floor: floor));
                bool freed = OnlyFreed(tally.Distances(), before, anyEven: true) && Sound(level, records[level]);
                // A code no other board lays moves to a plain cell of another board.
                var lost = old.Floor.Distinct().Where(c => !tally.FloorCodeUsed(c)).ToList();
                var flipped = freed && lost.Count == 1 ? Even(level, before, r => WithCode(r, lost[0])) : (Level: -1, Old: null);
                var spent = freed && OnlyFreed(tally.Distances(), before, anyEven: false)
                    ? newShapes.FirstOrDefault(s => s.Level != level && s.Level != flipped.Level && Try(s.Level, [s.Board], before))
                    : default;
                if (spent.Board is not null)
                {
                    newShapes.RemoveAll(s => s.Level == spent.Level || s.Level == level || s.Level == flipped.Level);
                    break;
                }
                if (flipped.Old is not null) Replace(records, tally, flipped.Level, flipped.Old);
                Replace(records, tally, level, old);
            }
        }

        // Last, ponds drawn as their pictures join, with the water pieces no board has yet.
        foreach (int level in changeable) Try(level, GlimRowPonds.Laid(records[level], tally));
        // A pond that needs more holes than the boards with floor over their holes have: laid on a board with
        // none there yet, while another board's water or plain floor over its holes is taken away.
        foreach (int level in changeable)
        {
            var before = tally.Distances();
            var old = records[level];
            foreach (var pond in GlimRowPonds.Laid(old, tally, dry: true))
            {
                Replace(records, tally, level, pond);
                if (Sound(level, pond) && changeable.Any(other => other != level && Try(other, GlimRowPonds.Dried(records[other]), before))) break;
                Replace(records, tally, level, old);
            }
        }

        // A board whose floor lays nothing on its cells and no other layer shares has its floor written as a new
        // board shape, and another board takes that shape: the table stores one layer for both. What the floor
        // laid over the board's holes goes; where the new floor lays none there, another board's holes go bare.
        bool PlainOnTiles(LevelRecord r) => Enumerable.Range(0, LevelRecord.LayerLength).All(i => r.Tiles[i] != 1 || LaysNothing(r.Floor[i]));
        foreach (int plain in changeable.Where(l => PlainOnTiles(records[l])).ToList())
        {
            if (tally.Distances()[TilesCount] == 0) break;
            var floorKey = Key(records[plain].Floor);
            if (floorKey == Key(records[plain].Tiles) || floorKey == Key(records[plain].Cells) || tally.StoredUses(floorKey) > 1) continue;
            var before = tally.Distances();
            var wasPlain = records[plain];
            int tries = 0;
            // Only a board whose shape another board shares adds a shape to the table by changing its own. A floor
            // that takes a shape finds it within a few thousand tries; one that does not is given up after as many.
            foreach (int level in changeable.Where(l => l != plain && tally.TilesUses(Key(records[l].Tiles)) > 1))
            {
                if (tries > MostShapeTries) break;
                var old = records[level];
                var shape = Holes(old, edgeOnly: false).Concat(Fills(old)).FirstOrDefault(c =>
                    !tally.HasTiles(Key(c.Tiles)) && TryBoth(level, c, With(wasPlain, floor: c.TilesCopy())));
                if (shape is not null) break;
            }

            bool TryBoth(int level, LevelRecord shaped, LevelRecord floored)
            {
                var old = records[level];
                tries++;
                Replace(records, tally, plain, floored);
                Replace(records, tally, level, shaped);
                // A shape wider than the board's own lays its plain floor over holes: another board's holes go bare.
                var now = tally.Distances();
                bool overOnly = now[FloorOverCount] == before[FloorOverCount] + 1
                    && Enumerable.Range(0, now.Length).All(k => k == FloorOverCount || now[k] <= before[k]) && now.Sum() - 1 < before.Sum();
                if ((tally.Nearer(before) || overOnly) && Sound(level, shaped) && Sound(plain, floored)
                    && (tally.Nearer(before) || changeable.Any(o => o != plain && o != level && Try(o, GlimRowPonds.Dried(records[o]), before))))
                    return true;
                Replace(records, tally, level, old);
                Replace(records, tally, plain, wasPlain);
                return false;
            }
        }

        // Last of all, so no step above weighs a different table: the codes the board has no piece for, each a
        // plain flower on a board that already plays with flowers.
        foreach (int level in changeable) Try(level, PlainFlowers(records[level], tally));

        // Only the stored layers, and the floors where one was written as another, have moved since before.
        static bool OnlyFreed(int[] now, int[] before, bool anyEven) => now[StoredCount] == before[StoredCount] + 1
            && Enumerable.Range(0, now.Length).All(k => k == StoredCount || now[k] == before[k] || (k == FloorsCount && now[k] == before[k] + 1)
                || (anyEven && k == FloorCodesCount && now[k] == before[k] + 1));

        // Another board changed so that a count the rewritten floor moved stands where it stood.
        (int Level, LevelRecord? Old) Even(int level, int[] before, Func<LevelRecord, IEnumerable<LevelRecord>> steps)
        {
            foreach (int other in changeable.Where(o => o != level))
            {
                var was = records[other];
                foreach (var candidate in steps(was))
                {
                    Replace(records, tally, other, candidate);
                    if (OnlyFreed(tally.Distances(), before, anyEven: false) && Sound(other, records[other])) return (other, was);
                    Replace(records, tally, other, was);
                }
            }
            return (-1, null);
        }

    }

    private const int TilesCount = 0, FloorsCount = 1, StoredCount = 3, FloorOverCount = 9, FloorCodesCount = 14, MostNewShapes = 60;

    private static string Key(IEnumerable<int> layer) => GlimRowTally.Key(layer);

    private const int MostSameFloors = 4, MostPlaces = 3, MostShapeTries = 5000;

    /// <summary>The board with a floor code that lays nothing written on one of its plain cells.</summary>
    private static IEnumerable<LevelRecord> WithCode(LevelRecord r, int code)
    {
        if (!LaysNothing(code)) yield break;
        foreach (int i in Middle().Where(i => r.Tiles[i] == 1 && r.Floor[i] is 0 or 1).Take(MostPlaces))
        {
            var floor = r.FloorCopy();
            floor[i] = code;
            yield return With(r, floor: floor);
        }
    }

    /// <summary>Codes of the floor layer that lay nothing: a floor of them plays as no floor at all.</summary>
    private static bool LaysNothing(int code) => FloorCodeTable.Find(code) is null && !FloorCodeTable.RaisesWater(code) && !FloorCodeTable.RaisesHoneyRiver(code);

    private static int Laid(int code) => LaysNothing(code) ? 0 : code;

    /// <summary>
    /// Layers the table stores that would lay the same floor as this board's: equal wherever one of them lays
    /// something, with codes over the board's holes where it had them, and not one of the board's other layers.
    /// </summary>
    private static IEnumerable<int[]> SameFloors(LevelRecord r, IEnumerable<string> laidAlike, GlimRowTally tally)
    {
        bool over = Over(r, r.Floor);
        string own = Key(r.Floor), tiles = Key(r.Tiles), cells = Key(r.Cells);
        foreach (string key in laidAlike.Where(k => k != own && k != tiles && k != cells && tally.Stores(k)).Order(StringComparer.Ordinal))
        {
            var layer = key.Split(',').Select(int.Parse).ToArray();
            if (Over(r, layer) == over) yield return layer;
        }
    }

    private static bool Over(LevelRecord r, IReadOnlyList<int> layer) =>
        Enumerable.Range(0, LevelRecord.LayerLength).Any(i => r.Tiles[i] != 1 && layer[i] != 0);

    /// <summary>The board on a shape a few plain cells away: cells that leave become bare holes, holes that join plain cells.</summary>
    private static IEnumerable<LevelRecord> Reshaped(LevelRecord r, int[] shape)
    {
        var changed = Enumerable.Range(0, LevelRecord.LayerLength).Where(i => (r.Tiles[i] == 1) != (shape[i] == 1)).ToList();
        if (changed.Count is 0 or > MostReshaped || changed.Any(i => r.Floor[i] is not (0 or 1) || r.Cells[i] is not (0 or 1))) yield break;
        var (tiles, floor, cells) = (r.TilesCopy(), r.FloorCopy(), r.CellsCopy());
        foreach (int i in changed) (tiles[i], floor[i], cells[i]) = r.Tiles[i] == 1 ? (0, 0, 0) : (1, 1, 1);
        yield return With(r, tiles: tiles, floor: floor, cells: cells);
    }

    private const int MostReshaped = 3;

    private static void Replace(Dictionary<int, LevelRecord> records, GlimRowTally tally, int level, LevelRecord board)
    {
        var old = records[level];
        if (ReferenceEquals(old, board)) return;
        tally.Count(level, old, -1);
        board = new LevelRecord(old.Moves, old.TargetScore, board.Tiles, board.Floor, board.Cells);
        records[level] = board;
        tally.Count(level, board, +1);
    }

    private static LevelRecord With(LevelRecord r, int[]? tiles = null, int[]? floor = null, int[]? cells = null) =>
        new(r.Moves, r.TargetScore, tiles ?? r.TilesCopy(), floor ?? r.FloorCopy(), cells ?? r.CellsCopy());

    /// <summary>The classic board of the same level, where the two differ only in a floor that lays nothing.</summary>
    private static IEnumerable<LevelRecord> ClassicFloor(LevelRecord r, LevelRecord? classic)
    {
        if (classic is null || !classic.Tiles.SequenceEqual(r.Tiles) || !classic.Cells.SequenceEqual(r.Cells) || classic.Floor.SequenceEqual(r.Floor)) yield break;
        if (Enumerable.Range(0, LevelRecord.LayerLength).All(i => classic.Floor[i] == r.Floor[i] || (classic.Floor[i] is 0 or 1 && r.Floor[i] is 0 or 1)))
            yield return With(r, floor: classic.FloorCopy());
    }

    /// <summary>A portal's code under another id, kind and layers of lawn kept; −1 for other codes.</summary>
    private static int WithPortalId(int code, int id) => code switch
    {
        >= 70 and <= 78 => 70 + id,
        >= 80 and <= 88 => 80 + id,
        >= 707 and <= 787 when code % 10 == 7 => 707 + 10 * id,
        >= 807 and <= 887 when code % 10 == 7 => 807 + 10 * id,
        >= 7014 and <= 8824 when code % 100 is 14 or 24 => code / 1000 * 1000 + code % 100 + 100 * id,
        _ => -1,
    };

    /// <summary>A board's portal pair under an id it does not use, where that lays a code no board has.</summary>
    private static IEnumerable<LevelRecord> PortalIds(LevelRecord r, GlimRowTally tally)
    {
        var portals = Enumerable.Range(0, LevelRecord.LayerLength).Where(i => BoardRules.PortalId(r.Floor[i]) >= 0 && WithPortalId(r.Floor[i], 0) >= 0).ToList();
        var ids = portals.Select(i => BoardRules.PortalId(r.Floor[i])).ToHashSet();
        foreach (int from in ids.Order())
            foreach (int to in Enumerable.Range(0, 9).Where(id => !ids.Contains(id)))
            {
                var pair = portals.Where(i => BoardRules.PortalId(r.Floor[i]) == from).ToList();
                if (pair.All(i => tally.FloorCodeUsed(WithPortalId(r.Floor[i], to)))) continue;
                var floor = r.FloorCopy();
                foreach (int i in pair) floor[i] = WithPortalId(floor[i], to);
                yield return With(r, floor: floor);
            }
    }

    /// <summary>
    /// A river loop cut short: it ends on the last cell of an earlier leg, in that leg's end code, and the
    /// cells after it lose their river.
    /// </summary>
    private static IEnumerable<LevelRecord> RiverEnds(LevelRecord r, GlimRowTally tally)
    {
        foreach (int head in Enumerable.Range(0, LevelRecord.LayerLength).Where(i => r.Floor[i] is 50 or 60))
        {
            bool up = r.Floor[head] == 50;
            var walk = Walk(r, head);
            if (walk is null) continue;
            // The end codes of each leg: a loop that starts rightwards turns up, left and down; one that starts leftwards, up, right and down.
            var ends = up ? new Dictionary<char, int> { ['R'] = 512, ['U'] = 532, ['L'] = 552 } : new Dictionary<char, int> { ['L'] = 612, ['U'] = 632, ['R'] = 652 };
            for (int k = 1; k < walk.Count - 1; k++)
            {
                char leg = Direction(r.Floor[walk[k]]), next = Direction(r.Floor[walk[k + 1]]);
                if (leg == next || !ends.TryGetValue(leg, out int end) || tally.FloorCodeUsed(end)) continue;
                var floor = r.FloorCopy();
                floor[walk[k]] = end;
                foreach (int i in walk.Skip(k + 1)) floor[i] = 1;
                yield return With(r, floor: floor);
            }
        }
    }

    private static char Direction(int floor) => floor switch
    {
        50 or 51 or 64 or 65 or 512 or 642 or 652 => 'R',
        52 or 53 or 62 or 63 or 532 or 632 => 'U',
        54 or 55 or 60 or 61 or 552 or 612 => 'L',
        56 or 57 or 66 or 67 or 572 or 672 => 'D',
        _ => ' ',
    };

    private static bool IsEnd(int floor) => floor is 512 or 532 or 552 or 572 or 612 or 632 or 652 or 672;

    /// <summary>The cells of a river loop from its head to its end, each cell's arrow leading to the next; null when it does not end.</summary>
    private static List<int>? Walk(LevelRecord r, int head)
    {
        var walk = new List<int> { head };
        for (int i = head; !IsEnd(r.Floor[i]);)
        {
            int row = i / Side, col = i % Side;
            (row, col) = Direction(r.Floor[i]) switch
            {
                'R' => (row, col + 1), 'L' => (row, col - 1), 'U' => (row - 1, col), 'D' => (row + 1, col), _ => (-1, -1),
            };
            if (row is < 0 or >= Side || col is < 0 or >= Side) return null;
            i = row * Side + col;
            if (walk.Contains(i)) return null;
            walk.Add(i);
        }
        return walk;
    }

    /// <summary>A moon stone laid as one of the big ones no board has yet, where the board has room for it: the stones to find stay as many.</summary>
    private static IEnumerable<LevelRecord> Stones(LevelRecord r, GlimRowTally tally)
    {
        foreach (int to in new[] { 340, 352 })
        {
            if (tally.FloorCodeUsed(to)) continue;
            foreach (int i in Enumerable.Range(0, LevelRecord.LayerLength).Where(i => ClassicLevelFigures.Moon.Matches(r.Floor[i])))
                foreach (int j in Enumerable.Range(0, LevelRecord.LayerLength).Where(j => j == i || r.Floor[j] == 1))
                {
                    var floor = r.FloorCopy();
                    floor[i] = 1;
                    floor[j] = to;
                    yield return With(r, floor: floor);
                }
        }
    }

    /// <summary>
    /// Water over the holes of a board that already lays floor over its holes: a pond of one cell (934, 936),
    /// or a lake of four (952 942 above 902 922) where four holes meet.
    /// </summary>
    private static IEnumerable<LevelRecord> Ponds(LevelRecord r, GlimRowTally tally)
    {
        bool Bare(int row, int col) => row is >= 0 and < Side && col is >= 0 and < Side && r.Tiles[row * Side + col] != 1 && r.Floor[row * Side + col] == 0 && r.Cells[row * Side + col] == 0;
        if (!Enumerable.Range(0, LevelRecord.LayerLength).Any(i => r.Tiles[i] != 1 && r.Floor[i] != 0)) yield break;
        for (int i = 0; i < LevelRecord.LayerLength; i++)
        {
            int row = i / Side, col = i % Side;
            if (!Bare(row, col)) continue;
            foreach (int pond in new[] { 934, 936 }.Where(p => !tally.FloorCodeUsed(p)))
            {
                var floor = r.FloorCopy();
                floor[i] = pond;
                yield return With(r, floor: floor);
            }
            // Layer rows run from the top, so the lake's lower half lies one layer row further on.
            if (!(tally.FloorCodeUsed(952) && tally.FloorCodeUsed(942)) && Bare(row, col + 1) && Bare(row + 1, col) && Bare(row + 1, col + 1))
            {
                var floor = r.FloorCopy();
                (floor[i], floor[i + 1], floor[i + Side], floor[i + Side + 1]) = (952, 942, 902, 922);
                yield return With(r, floor: floor);
            }
        }
    }

    /// <summary>
    /// A piece no board has yet in place of one plain fruit: a firecracker, a fixed yellow fruit, a blue mower on
    /// a board with lawn to mow; the first kind of waffle in place of another.
    /// </summary>
    private static IEnumerable<LevelRecord> Pieces(LevelRecord r, GlimRowTally tally)
    {
        bool lawn = r.Floor.Any(v => v is 7 or 14 or 24);
        var swaps = new List<(int To, int[] From)> { (44, [1]), (102, [1]), (111, [112, 113, 114, 115, 116]) };
        if (lawn) swaps.Add((61, [1]));
        foreach (var (to, from) in swaps.Where(s => !tally.CellCodeUsed(s.To)))
            foreach (int i in Middle().Where(i => r.Tiles[i] == 1 && from.Contains(r.Cells[i])).Take(6))
            {
                var cells = r.CellsCopy();
                cells[i] = to;
                yield return With(r, cells: cells);
            }
    }

    /// <summary>
    /// A cell code of the table that the board has no piece for, in place of one plain fruit: the cell starts
    /// with a plain flower, as the board's own flowers are. Only on a board that has flowers, so the flower is
    /// one of a kind the level already plays with: broken by a line beside it, swapped, counted by a flower order.
    /// </summary>
    private static IEnumerable<LevelRecord> PlainFlowers(LevelRecord r, GlimRowTally tally)
    {
        if (!r.Cells.Contains(FlowerCode)) yield break;
        foreach (int to in GlimRowCodes.Cells.Where(c => CellCodeTable.Find(c) is null && !tally.CellCodeUsed(c)))
            foreach (int i in Middle().Where(i => r.Tiles[i] == 1 && r.Cells[i] == 1).Take(MostPlaces))
            {
                var cells = r.CellsCopy();
                cells[i] = to;
                yield return With(r, cells: cells);
            }
    }

    private const int FlowerCode = 3, HoneyFloor = 47;

    /// <summary>
    /// Floor codes that lay nothing, written on a plain cell; 724 raises the lawn flag, so only on a board with lawn;
    /// the honey floor only on a board with honey to collect.
    /// </summary>
    private static IEnumerable<LevelRecord> InertFloors(LevelRecord r, GlimRowTally tally)
    {
        bool lawn = r.Floor.Any(v => v is 7 or 14 or 24);
        bool honey = r.Cells.Any(c => c is 77 or (>= 85 and <= 87));
        foreach (int code in new[] { 3, 4, 20, 22, 40, 924, 724, HoneyFloor }.Where(c => !tally.FloorCodeUsed(c) && (c != 724 || lawn) && (c != HoneyFloor || honey)))
            foreach (int i in Middle().Where(i => r.Tiles[i] == 1 && r.Floor[i] == 1).Take(6))
            {
                var floor = r.FloorCopy();
                floor[i] = code;
                yield return With(r, floor: floor);
            }
    }

    /// <summary>A hole that holds no floor but a plain one, or none, made a plain cell with a plain fruit.</summary>
    private static IEnumerable<LevelRecord> Fills(LevelRecord r)
    {
        for (int i = 0; i < LevelRecord.LayerLength; i++)
        {
            if (r.Tiles[i] == 1 || r.Floor[i] is not (0 or 1) || r.Cells[i] is not (0 or 1)) continue;
            var (tiles, floor, cells) = SetCell(r, i, 1);
            yield return With(r, tiles: tiles, cells: cells, floor: floor);
            foreach (var other in OldShapeLayers(r, tiles, cells)) yield return other;
        }
    }

    /// <summary>The cells from the middle of the board outwards.</summary>
    private static IEnumerable<int> Middle() =>
        Enumerable.Range(0, LevelRecord.LayerLength).OrderBy(i => Math.Abs(i / Side - 4) + Math.Abs(i % Side - 4)).ThenBy(i => i);

    /// <summary>
    /// A new board shape: a plain cell on the edge of the board made a hole, its fruit gone and its floor kept or
    /// cleared; top rows first, so the cells below are still fed.
    /// </summary>
    private static IEnumerable<LevelRecord> Holes(LevelRecord r, bool edgeOnly)
    {
        bool Tile(int row, int col) => row is >= 0 and < Side && col is >= 0 and < Side && r.Tiles[row * Side + col] == 1;
        for (int i = 0; i < LevelRecord.LayerLength; i++)
        {
            int row = i / Side, col = i % Side;
            if (!Tile(row, col) || r.Cells[i] != 1 || r.Floor[i] is not (0 or 1)) continue;
            if (edgeOnly && Tile(row - 1, col) && Tile(row, col - 1) && Tile(row, col + 1)) continue;
            var (tiles, floor, cells) = SetCell(r, i, 0);
            yield return With(r, tiles: tiles, cells: cells, floor: floor);
            yield return With(r, tiles: tiles, cells: cells);
            foreach (var other in OldShapeLayers(r, tiles, cells)) yield return other;
        }
    }

    /// <summary>Copies of the three layers with one cell made a hole (0) or a plain cell with a plain fruit (1).</summary>
    private static (int[] Tiles, int[] Floor, int[] Cells) SetCell(LevelRecord r, int i, int value)
    {
        var (tiles, floor, cells) = (r.TilesCopy(), r.FloorCopy(), r.CellsCopy());
        (tiles[i], floor[i], cells[i]) = (value, value, value);
        return (tiles, floor, cells);
    }

    /// <summary>
    /// The changed board with its plain floor, or its plain fruits, written as the shape it had before: a plain
    /// code over the changed cell plays as none, and the table already stores that layer.
    /// </summary>
    private static IEnumerable<LevelRecord> OldShapeLayers(LevelRecord r, int[] tiles, int[] cells)
    {
        if (r.Floor.All(v => v is 0 or 1)) yield return With(r, tiles: tiles, cells: cells, floor: r.TilesCopy());
        if (Enumerable.Range(0, LevelRecord.LayerLength).All(i => r.Tiles[i] != 1 || r.Cells[i] == 1)) yield return With(r, tiles: tiles, cells: r.TilesCopy());
    }
}
