using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// Brings the chosen boards to the design's counts of shared and repeated layers with changes that do not
/// change play: a floor of nothing is written 0 or 1 alike on a tile, a hole holds no floor or a plain one,
/// and a plain cell code over a hole is taken off the board at set-up. So a floor can be made the same layer
/// as its tiles or told apart from them, and a board can be told apart from the classic one it came from. Only the levels of the design's plain boards
/// (all three layers alike) change their goal, to one a board of plain fruits serves.
/// </summary>
public static class GlimRowSharing
{
    public static readonly int[] AllThreeAlike = [5, 65, 217, 1000];
    public const int TilesAndSugar = 232, TilesAndFruits = 47, FloorOverHoles = 183, CellsOverHoles = 15;
    public const int SameAsClassic = 384, SameMoves = 97, ClassicElsewhere = 14, DistinctFloors = 973;

    /// <summary>Records whose layers the design writes out, and the bare floors: never touched.</summary>
    private static readonly int[] Kept = [1, 2, 3, 6, 10, 32, 34, 297];

    private sealed class Board(LevelRecord r)
    {
        public readonly int[] Tiles = r.Tiles.ToArray(), Floor = r.Floor.ToArray(), Cells = r.Cells.ToArray();
        public readonly int Moves = r.Moves;
        public bool Hole(int i) => Tiles[i] != 1;
        public IEnumerable<int> Holes => Enumerable.Range(0, LevelRecord.LayerLength).Where(Hole);
        public IEnumerable<int> TileCells => Enumerable.Range(0, LevelRecord.LayerLength).Where(i => !Hole(i));
        public bool PlainFloor => TileCells.All(i => Floor[i] is 0 or 1);
        public bool PlainCells => TileCells.All(i => Cells[i] == 1);
        public bool SugarIsTiles => Floor.SequenceEqual(Tiles);
        public bool FruitsAreTiles => Cells.SequenceEqual(Tiles);
        public bool FloorOverHoles => Holes.Any(i => Floor[i] != 0);
        public bool CellsOverHoles => Holes.Any(i => Cells[i] != 0);
        public LevelRecord Record => new(Moves, null, Tiles, Floor, Cells);
        public string Key => string.Join(",", Tiles) + "/" + string.Join(",", Floor) + "/" + string.Join(",", Cells);

        /// <summary>A floor of nothing told apart from the tiles: one plain tile's floor written 0.</summary>
        public void UnlikeTiles(Rng rng)
        {
            var ones = TileCells.Where(i => Floor[i] == 1).ToList();
            if (ones.Count > 0) Floor[rng.Pick(ones)] = 0;
        }

        /// <summary>A board told apart from the one it came from, play unchanged: a plain tile's floor turned 0 into 1 or 1 into 0.</summary>
        public bool Retell(Rng rng, bool keepSugarIsTiles)
        {
            if (keepSugarIsTiles) return false;
            // A moon stone lies over the floor of its neighbours, which must then be written 1.
            // A moon stone lies over the floor of the cells it covers, up to three away, which must then be written 1; a plain floor
            // farther from every stone may be written either way.
            static bool Stone(int v) => v is >= 34 and <= 39 or >= 340 and <= 392;
            var stones = Enumerable.Range(0, LevelRecord.LayerLength).Where(i => Stone(Floor[i])).ToList();
            bool FarFromStones(int i) => stones.All(s => Math.Max(Math.Abs(s / 9 - i / 9), Math.Abs(s % 9 - i % 9)) > 3);
            var plain = TileCells.Where(i => Floor[i] == 0 || (Floor[i] == 1 && FarFromStones(i))).ToList();
            // A board with no plain tile but a floor over its holes is told apart over another hole.
            if (plain.Count == 0 && FloorOverHoles) plain = Holes.Where(i => Floor[i] == 0).ToList();
            if (plain.Count == 0) return false;
            int cell = rng.Pick(plain);
            Floor[cell] = 1 - Floor[cell];
            // A floor of nothing must not turn into the tiles' own layer by chance.
            if (SugarIsTiles) Floor[cell] = 1 - Floor[cell];
            return !SugarIsTiles;
        }
    }

    public static void Apply(Dictionary<int, LevelRecord> boards, Dictionary<int, GoalEntry> goals, LevelTable classic, Rng rng)
    {
        var levels = GlimRowGenerator.Designed().Where(l => !Kept.Contains(l)).ToList();
        var b = levels.ToDictionary(l => l, l => new Board(boards[l]));

        // The plain boards: the tiles' own layer serves as floor and cells, with a goal plain fruits serve.
        foreach (int level in AllThreeAlike)
        {
            var board = b[level];
            // A plain board without holes would be the all-1 layout: it takes the shape of the nearest board with holes.
            if (!board.Holes.Any())
            {
                var shape = levels.Where(l => b[l].Holes.Any()).MinBy(l => (Math.Abs(l - level), l));
                Array.Copy(b[shape].Tiles, board.Tiles, LevelRecord.LayerLength);
            }
            Array.Copy(board.Tiles, board.Floor, LevelRecord.LayerLength);
            Array.Copy(board.Tiles, board.Cells, LevelRecord.LayerLength);
            if (goals[level].TargetStyle != TargetStyles.Orders || goals[level].OrderItems is not (OrderKinds.OrangeFruit or OrderKinds.Striped))
                goals[level] = GoalEntry.Orders(level, OrderKinds.OrangeFruit, 30 + 5 * rng.Int(0, 8), null, null);
        }
        var others = levels.Where(l => !AllThreeAlike.Contains(l)).ToList();

        // Cells the same layer as the tiles: plain fruits on every tile and nothing over the holes.
        // A board without holes whose cells are all plain has them as its tiles whatever is done, so it comes first.
        var kept = Kept.Where(GlimRowGenerator.Designed().Contains).Select(l => new Board(boards[l])).ToList();
        // Too few boards hold nothing but plain fruits: the lawn levels with the fewest other pieces on their
        // tiles lose them, the boards the classic table plays left as they are, until the design's count can be met.
        var classicBoards = classic.Levels.Select(l => new Board(classic.RecordFor(l)!).Key).ToHashSet();
        int wanted = TilesAndFruits - AllThreeAlike.Length - kept.Count(k => k.FruitsAreTiles) - others.Count(l => b[l].PlainCells);
        foreach (int level in others.Where(l => goals.TryGetValue(l, out var g) && g.TargetStyle == TargetStyles.Sand && !b[l].PlainCells
                         && !classicBoards.Contains(b[l].Key))
                     .Select(l => (Level: l, Pieces: b[l].TileCells.Count(i => b[l].Cells[i] != 1)))
                     .Where(x => x.Pieces <= MostPiecesTakenOff).OrderBy(x => x.Pieces).ThenBy(x => x.Level).Take(Math.Max(0, wanted)).Select(x => x.Level).ToList())
            foreach (int i in b[level].TileCells) b[level].Cells[i] = 1;
        var plainCells = others.Where(l => b[l].PlainCells).OrderBy(l => b[l].Holes.Any() ? 1 : 0).ThenBy(l => b[l].FruitsAreTiles ? 0 : 1)
            .ThenBy(_ => rng.Int(0, 1 << 20)).ToList();
        var fruitsAreTiles = plainCells.Take(TilesAndFruits - AllThreeAlike.Length - kept.Count(k => k.FruitsAreTiles)).ToHashSet();
        foreach (int level in fruitsAreTiles)
            foreach (int i in b[level].Holes) b[level].Cells[i] = 0;
        // The other plain ones hold a plain code over a hole, so their cells are not their tiles.
        foreach (int level in plainCells.Where(l => !fruitsAreTiles.Contains(l) && b[l].FruitsAreTiles))
            b[level].Cells[b[level].Holes.First()] = 1;

        // A floor the same layer as the tiles: a floor of nothing, plain over every tile and nothing over the holes.
        // Boards the classic table also plays come last: a floor that is its tiles' layer cannot tell them apart.
        var classicKeys = classic.Levels.Where(l => l <= GlimRowGenerator.LastPlayed).Select(l => new Board(classic.RecordFor(l)!).Key).ToHashSet();
        var plainFloors = others.Where(l => b[l].PlainFloor && !fruitsAreTiles.Contains(l))
            .OrderBy(l => classicKeys.Contains(b[l].Key) ? 1 : 0).ThenBy(l => b[l].SugarIsTiles ? 0 : 1).ThenBy(_ => rng.Int(0, 1 << 20)).ToList();
        var sugarIsTiles = plainFloors.Take(TilesAndSugar - AllThreeAlike.Length - kept.Count(k => k.SugarIsTiles)).ToHashSet();
        foreach (int level in sugarIsTiles)
            Array.Copy(b[level].Tiles, b[level].Floor, LevelRecord.LayerLength);

        // Holes that hold a floor or a cell code: as many levels as the design has.
        var holed = others.Where(l => b[l].Holes.Any()).ToList();
        Balance(holed.Where(l => !sugarIsTiles.Contains(l)).ToList(), FloorOverHoles - kept.Count(k => k.FloorOverHoles), l => b[l].FloorOverHoles,
            l => b[l].Floor[b[l].Holes.First()] = 1,
            l => { foreach (int i in b[l].Holes) b[l].Floor[i] = 0; }, rng);
        // Plain cells not their tiles' layer keep their code over a hole.
        var mustHold = plainCells.Where(l => !fruitsAreTiles.Contains(l)).ToHashSet();
        Balance(holed.Where(l => !fruitsAreTiles.Contains(l) && !mustHold.Contains(l)).ToList(),
            CellsOverHoles - kept.Count(k => k.CellsOverHoles) - mustHold.Count, l => b[l].CellsOverHoles,
            l => b[l].Cells[b[l].Holes.First()] = 1,
            l => { foreach (int i in b[l].Holes) b[l].Cells[i] = 0; }, rng);
        // Floors of nothing that are not to be their tiles' layer are told apart from them.
        foreach (int level in others.Where(l => !sugarIsTiles.Contains(l) && b[l].SugarIsTiles)) b[level].UnlikeTiles(rng);

        // Boards the classic table plays under the same or another number, down to the design's counts.
        var classicAt = classic.Levels.Where(l => l <= GlimRowGenerator.LastPlayed)
            .Select(l => (Level: l, Key: new Board(classic.RecordFor(l)!).Key)).GroupBy(x => x.Key).ToDictionary(g => g.Key, g => g.Select(x => x.Level).ToList());
        bool Same(int l) => classic.RecordFor(l) is { } c && c.SameLayoutAs(b[l].Record);
        bool Elsewhere(int l) => !Same(l) && classicAt.ContainsKey(b[l].Key);
        int fixedSame = Kept.Count(l => classic.RecordFor(l) is { } c && c.SameLayoutAs(boards[l]));
        int fixedElsewhere = Kept.Count(l => !(classic.RecordFor(l) is { } c && c.SameLayoutAs(boards[l])) && classicAt.ContainsKey(new Board(boards[l]).Key));
        Retell(others.Where(Same).ToList(), SameAsClassic - fixedSame, b, sugarIsTiles, rng);
        Retell(others.Where(Elsewhere).ToList(), ClassicElsewhere - fixedElsewhere, b, sugarIsTiles, rng);

        // Floors of nothing on one shape that need not stay apart are written alike, down to the design's count of floors.
        int distinctFloors = boards.Keys.Where(l => l <= 1203).Select(l => b.TryGetValue(l, out var x) ? string.Join(",", x.Floor) : string.Join(",", boards[l].Floor)).Distinct().Count();
        var free = others.Where(l => b[l].PlainFloor && !sugarIsTiles.Contains(l) && !Same(l) && !Elsewhere(l)).ToList();
        foreach (var shape in free.GroupBy(l => string.Join(",", b[l].Tiles) + "/" + b[l].FloorOverHoles).Where(g => g.Count() > 1))
        {
            var model = shape.First();
            foreach (int level in shape.Skip(1))
            {
                if (distinctFloors <= DistinctFloors) break;
                var floor = string.Join(",", b[level].Floor);
                if (floor == string.Join(",", b[model].Floor) || b[level].FloorOverHoles != b[model].FloorOverHoles) continue;
                bool sharedFloor = levels.Concat(Kept).Any(l => l != level && string.Join(",", b.TryGetValue(l, out var x) ? x.Floor : boards[l].Floor.ToArray()) == floor);
                var copy = (int[])b[level].Floor.Clone();
                Array.Copy(b[model].Floor, b[level].Floor, LevelRecord.LayerLength);
                if (others.Any(l => l != level && b[l].Key == b[level].Key) || Same(level) || Elsewhere(level))
                {
                    Array.Copy(copy, b[level].Floor, LevelRecord.LayerLength);
                    continue;
                }
                if (!sharedFloor) distinctFloors--;
            }
        }

        // Lawns laid on one shape that need not stay apart keep only the cells they share, down to the design's count of floors.
        var lawned = others.Where(l => b[l].Floor.All(v => v is 0 or 1 or LawnCode) && b[l].Floor.Contains(LawnCode) && !Same(l) && !Elsewhere(l)).ToList();
        foreach (var shape in lawned.GroupBy(l => string.Join(",", b[l].Tiles) + "/" + b[l].FloorOverHoles).Where(g => g.Count() > 1))
        {
            var members = shape.ToList();
            var common = Enumerable.Range(0, LevelRecord.LayerLength).Where(i => members.All(l => b[l].Floor[i] == LawnCode)).ToHashSet();
            if (common.Count == 0) continue;
            var model = b[members[0]].Floor.Select((v, i) => v == LawnCode && !common.Contains(i) ? 1 : v).ToArray();
            foreach (int level in members)
            {
                if (distinctFloors <= DistinctFloors) break;
                var copy = (int[])b[level].Floor.Clone();
                var before = string.Join(",", copy);
                bool sharedFloor = levels.Concat(Kept).Any(l => l != level && string.Join(",", b.TryGetValue(l, out var x) ? x.Floor : boards[l].Floor.ToArray()) == before);
                bool modelTaken = levels.Concat(Kept).Any(l => l != level && string.Join(",", b.TryGetValue(l, out var x) ? x.Floor : boards[l].Floor.ToArray()) == string.Join(",", model));
                Array.Copy(model, b[level].Floor, LevelRecord.LayerLength);
                if (others.Any(l => l != level && b[l].Key == b[level].Key))
                {
                    Array.Copy(copy, b[level].Floor, LevelRecord.LayerLength);
                    continue;
                }
                distinctFloors += (sharedFloor ? 0 : -1) + (modelTaken ? 0 : 1);
            }
        }

        foreach (int level in levels) boards[level] = b[level].Record;
    }

    private const int LawnCode = 7, MostPiecesTakenOff = 10;

    /// <summary>Tells apart all but <paramref name="keep"/> of the boards, chosen by the seed.</summary>
    private static void Retell(List<int> shared, int keep, Dictionary<int, Board> b, HashSet<int> sugarIsTiles, Rng rng)
    {
        rng.Shuffle(shared);
        int over = shared.Count - keep;
        foreach (int level in shared)
        {
            if (over <= 0) break;
            if (b[level].Retell(rng, sugarIsTiles.Contains(level))) over--;
        }
    }

    /// <summary>Adds or takes away the property on the candidates until exactly <paramref name="count"/> have it.</summary>
    private static void Balance(List<int> candidates, int count, Func<int, bool> has, Action<int> add, Action<int> remove, Rng rng)
    {
        rng.Shuffle(candidates);
        int now = candidates.Count(has);
        foreach (int level in candidates)
        {
            if (now == count) break;
            if (now < count && !has(level)) { add(level); now++; }
            else if (now > count && has(level)) { remove(level); now--; }
        }
    }
}
