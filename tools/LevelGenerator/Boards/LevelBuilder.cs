using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Planning;

namespace NukoFarm.LevelGenerator.Boards;

/// <summary>What was laid on one level's board, kind by kind.</summary>
public sealed record BuiltLevel(Board Board, IReadOnlyDictionary<Feature, int> Laid, int EmptyTiles)
{
    /// <summary>Whether the fixed-colour fruits could be painted as the rules want.</summary>
    public bool Painted { get; init; } = true;
}

/// <summary>
/// Draws the board of one designed level from its plan: shape, water, portals, river loops, moon stones,
/// grass, lawn, then the pieces. A board that breaks a rule of <see cref="BoardRules"/>, or misses a kind
/// the plan gives it, is drawn again.
/// </summary>
public static class LevelBuilder
{
    public const int Attempts = 60;

    /// <summary>
    /// The least share of a board that new pieces must reach past the pieces that stay until broken: below
    /// it the board is walled off from its refill, drains as it is played, and ends without a move.
    /// </summary>
    public const double MinRefillReach = 0.5;

    /// <summary>The least tiles above chocolate in its column: any closer to the top, its growth walls off new pieces.</summary>
    public const int ChocolateClearance = 3;

    /// <param name="wanted">Cells (for stones: stones) wanted of each kind on this board.</param>
    /// <param name="isNew">Whether a drawn board differs from every board drawn before.</param>
    public static BuiltLevel Build(LevelPlan plan, IReadOnlyDictionary<Feature, int> wanted, int? emeralds, Func<Board, bool> isNew, Rng rng)
    {
        var faults = new List<string>();
        BuiltLevel? last = null;
        var lawnTrim = 0;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // Later attempts make room: smaller rivers, and (for a board that came out like an earlier one)
            // a little less lawn.
            var relax = attempt >= Attempts / 3;
            last = TryBuild(plan, wanted, emeralds, relax, lawnTrim, rng);
            if (TutorialStamp.Applies(plan.Level)) last = TutorialStamp.Apply(plan, last, rng);
            faults = Faults(plan, last).ToList();
            if (!last.Painted) faults.Add("the fixed-colour fruits could not be painted without a line");
            if (!isNew(last.Board))
            {
                faults.Add("the board repeats an earlier level's");
                lawnTrim = rng.Int(1, 4);
            }
            if (faults.Count == 0) return last;
        }
        var board = NukoFarm.Game.Levels.Table.LevelTableFormat.RecordText(plan.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), last!.Board.ToRecord(1, null));
        throw new InvalidOperationException($"level {plan.Level} could not be drawn: {string.Join("; ", faults.Take(5))}\n{plan}\n{board}");
    }

    private static IEnumerable<string> Faults(LevelPlan plan, BuiltLevel built)
    {
        foreach (var fault in BoardRules.Check(built.Board.ToRecord(1, null), plan.Colours)) yield return fault;
        foreach (var fault in TutorialBoardRules.Check(plan.Level, built.Board.ToRecord(MovesPlanner.Fixed.GetValueOrDefault(plan.Level, 1), null))) yield return fault;
        var record = built.Board.ToRecord(1, null);
        if (BoardRules.RefillReach(record) < MinRefillReach) yield return "the pieces that stay until broken wall most of the board off from new pieces";
        if (FloorKeptForGood(record).Any()) yield return "lawn or a moon stone lies under a piece that never leaves";
        if (ChocolateNearTop(record).Any()) yield return "chocolate starts near the top, where its growth walls off new pieces";
        if (WalledIn(record).Any()) yield return "a cell is walled in by holes and fixed pieces, where no swap or line reaches it";
        if (LadybugExitsClosed(record)) yield return "every exit of the ladybugs lies under a piece that stays until broken";
        foreach (var f in plan.Features.Where(f => built.Laid.GetValueOrDefault(f) == 0)) yield return $"no {f} could be laid";
        foreach (var (f, n) in built.Laid.Where(kv => kv.Value > 0 && !plan.Has(kv.Key))) yield return $"{n} {f} laid that the plan does not hold";
        if (plan.EmptyTiles > 0 && built.EmptyTiles == 0) yield return "no tile could be left empty";
        if (!plan.NoRandomFruit && !built.Board.TileCells.Any(c => built.Board.CellCode(c) == 1)) yield return "no plain fruit is left on the board";
        if (plan.Goal == NukoFarm.Game.Levels.Goals.OrderKinds.Cups && built.Laid.GetValueOrDefault(Feature.Box) is var boxes
            && (boxes < KindPlacer.CupsRange.Min || boxes > KindPlacer.CupsRange.Max))
            yield return $"{boxes} boxes for a box goal";
        if (GoalKinds.NeedsStones(plan.Goal) && plan.Entry is { } fixedRow && built.Laid.GetValueOrDefault(Feature.Moon) != (fixedRow.TargetOrders ?? fixedRow.TargetOrders2))
            yield return "the stones do not match the fixed goal row";
    }

    private static readonly ContentKind[] LawnKinds = [ClassicLevelFigures.Lawn1, ClassicLevelFigures.Lawn2, ClassicLevelFigures.Lawn3];

    /// <summary>
    /// Lawn and moon-stone cells under a piece that never leaves: no match or blast ever reaches them, so a
    /// lawn goal cannot be met and the stone's gnome never comes free.
    /// </summary>
    public static IEnumerable<Cell> FloorKeptForGood(NukoFarm.Game.Levels.Table.LevelRecord record)
    {
        int At(Cell c) => NukoFarm.Game.Levels.Table.LevelRecord.LayerIndex(c.Row, c.Col);
        var stones = Board.AllCells().SelectMany(c => BoardRules.StoneCells(record.Floor[At(c)], c.Row, c.Col)).Select(s => new Cell(s.Row, s.Col)).ToHashSet();
        return Board.AllCells().Where(c => record.Tiles[At(c)] == 1 && BoardRules.IsFixedBlocker(record.Cells[At(c)])
            && (stones.Contains(c) || LawnKinds.Any(k => k.Matches(record.Floor[At(c)]))));
    }

    /// <summary>
    /// Chocolate, spreading or fixed, within three tiles of the top of its column: growing along the top, it
    /// walls the board off from new pieces. Fixed chocolate never breaks, so it grows for good.
    /// </summary>
    public static IEnumerable<Cell> ChocolateNearTop(NukoFarm.Game.Levels.Table.LevelRecord record)
    {
        bool Tile(int row, int col) => record.Tiles[NukoFarm.Game.Levels.Table.LevelRecord.LayerIndex(row, col)] == 1;
        bool Chocolate(int code) => ClassicLevelFigures.Chocolate.Matches(code) || ClassicLevelFigures.FixedChocolate.Matches(code);
        return Board.AllCells().Where(c => Tile(c.Row, c.Col) && Chocolate(record.Cells[NukoFarm.Game.Levels.Table.LevelRecord.LayerIndex(c.Row, c.Col)])
            && Enumerable.Range(c.Row + 1, Board.Side - 1 - c.Row).Count(r => Tile(r, c.Col)) < ChocolateClearance);
    }

    /// <summary>
    /// Tile cells whose four neighbours are holes, the board's edge or pieces that never leave: no swap moves
    /// their piece and no line runs through it, so only a stray blast ever clears what stands or lies there.
    /// </summary>
    public static IEnumerable<Cell> WalledIn(NukoFarm.Game.Levels.Table.LevelRecord record)
    {
        int At(Cell c) => NukoFarm.Game.Levels.Table.LevelRecord.LayerIndex(c.Row, c.Col);
        bool Open(Cell c) => c.OnBoard && record.Tiles[At(c)] == 1 && !BoardRules.IsFixedBlocker(record.Cells[At(c)]);
        return Board.AllCells().Where(c => Open(c) && !new[] { c.Up, c.Down, c.Left, c.Right }.Any(Open));
    }

    /// <summary>
    /// A ladybug board whose every exit holds a piece that stays until broken: no ladybug leaves before one of
    /// them is broken through, and boards drawn so were seldom won within their moves.
    /// </summary>
    public static bool LadybugExitsClosed(NukoFarm.Game.Levels.Table.LevelRecord record)
    {
        int At(int row, int col) => NukoFarm.Game.Levels.Table.LevelRecord.LayerIndex(row, col);
        if (!record.Cells.Any(c => ClassicLevelFigures.Ladybug.Matches(c))) return false;
        var exits = BoardRules.LadybugExits(record).ToList();
        return exits.Count > 0 && exits.All(e => BoardRules.StaysUntilBroken(record.Cells[At(e.Row, e.Col)]));
    }

    private static BuiltLevel TryBuild(LevelPlan plan, IReadOnlyDictionary<Feature, int> wanted, int? emeralds, bool relax, int lawnTrim, Rng rng)
    {
        var b = new Board();
        var laid = new Dictionary<Feature, int>();
        int Want(Feature f) => plan.Has(f) ? Math.Max(1, wanted.GetValueOrDefault(f)) : 0;
        int Trim(Feature f) => Want(f) > 0 ? Math.Max(1, Want(f) - lawnTrim) : 0;

        if (plan.HasPortals)
        {
            var (holes, band) = ShapeMaker.MakeBand(plan.Holes, plan.Portals.Count, rng);
            b.SetTilesFrom(holes);
            FloorMaker.Portals(b, band, plan.Portals, rng);
        }
        else b.SetTilesFrom(plan.Holes == ClassicLevelFigures.MaxHoles ? ShapeMaker.MostHoles() : ShapeMaker.Make(plan.Holes, rng));

        laid[Feature.Water] = FloorMaker.Water(b, Want(Feature.Water), rng);
        laid[Feature.River] = FloorMaker.Rivers(b, relax && plan.Has(Feature.River) ? Math.Max(8, Want(Feature.River) * 2 / 3) : Want(Feature.River), rng);
        var layers = rng.Chance(0.25 + 0.5 * plan.Level / ClassicLevelFigures.LastDesigned) ? 2 : 1;
        laid[Feature.Moon] = FloorMaker.Stones(b, Want(Feature.Moon), layers, rng);
        laid[Feature.Grass] = FloorMaker.Grass(b, Want(Feature.Grass), layers, rng);
        if (plan.HasLawn)
            foreach (var (f, n) in FloorMaker.Lawn(b, Trim(Feature.Lawn1), Trim(Feature.Lawn2), Trim(Feature.Lawn3), plan.Portals, rng))
                laid[f] = n;
        for (var i = 0; i < b.PortalPairs.Count; i++)
        {
            laid[plan.Portals[i].EntryOnLawn ? Feature.PortalEntryOnLawn : Feature.PortalEntry] = laid.GetValueOrDefault(plan.Portals[i].EntryOnLawn ? Feature.PortalEntryOnLawn : Feature.PortalEntry) + 1;
            laid[plan.Portals[i].ExitOnLawn ? Feature.PortalExitOnLawn : Feature.PortalExit] = laid.GetValueOrDefault(plan.Portals[i].ExitOnLawn ? Feature.PortalExitOnLawn : Feature.PortalExit) + 1;
        }
        if (plan.FloorDiffersFromTiles)
            foreach (var c in Board.AllCells()) b.Floor[c.Row, c.Col] = 0;


        var pieceWanted = new LevelPlan(plan.Level, plan.Colours, plan.FlowerPrizes)
        {
            Goal = plan.Goal, Entry = plan.Entry, EmptyTiles = plan.EmptyTiles, NoRandomFruit = plan.NoRandomFruit, FixedFruitOnly = plan.FixedFruitOnly,
            Moves = MovesPlanner.Fixed.GetValueOrDefault(plan.Level),
        };
        foreach (var f in plan.Features) pieceWanted.Features.Add(f);
        foreach (var f in plan.Features.Where(f => !f.IsFloor())) pieceWanted.Cells[f] = Want(f);
        var pieces = new KindPlacer(b, pieceWanted, rng);
        pieces.PlaceAll(emeralds);
        foreach (var (f, n) in pieces.Placed) laid[f] = laid.GetValueOrDefault(f) + n;
        // Pieces that never leave may have taken the lawn under them.
        if (plan.HasLawn)
            foreach (var f in new[] { Feature.Lawn1, Feature.Lawn2, Feature.Lawn3 })
                laid[f] = b.TileCells.Count(c => b.UseOf(c) == FloorUse.Lawn && Features.Kind[f].Matches(b.Floor[c.Row, c.Col]));
        return new BuiltLevel(b, laid, pieces.EmptyPlaced) { Painted = pieces.Painted };
    }
}
