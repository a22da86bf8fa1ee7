using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Planning;
using static NukoFarm.LevelGenerator.Boards.CellOrders;

namespace NukoFarm.LevelGenerator.Boards;

/// <summary>
/// Puts the pieces of a level on its board, kind by kind, each in a pattern of its own (blocks of boxes,
/// soil from the bottom, mowers on the edges, ladybugs high and butterflies low, ...), mirrored where the
/// board allows; then fills every other cell with fruits.
/// </summary>
public sealed class KindPlacer
{
    private readonly Board _b;
    private readonly LevelPlan _plan;
    private readonly Rng _rng;
    private readonly double _hardness;

    public KindPlacer(Board board, LevelPlan plan, Rng rng)
    {
        _b = board;
        _plan = plan;
        _rng = rng;
        _hardness = Math.Clamp((double)plan.Level / ClassicLevelFigures.LastDesigned + (rng.Double() - 0.5) * 0.3, 0, 1);
    }

    public Dictionary<Feature, int> Placed { get; } = new();

    private bool Open(Cell c) => _b.IsTile(c) && !_b.HasPiece(c);

    /// <summary>Cells where a piece other than a fruit may stand: not on a river, a portal or (for some) a stone.</summary>
    private bool ForBlocker(Cell c, bool offStones = false) =>
        Open(c) && _b.UseOf(c) is not (FloorUse.River or FloorUse.PortalEntry or FloorUse.PortalExit) && !(offStones && _b.UseOf(c) == FloorUse.Stone);

    private int TilesAbove(Cell c) => Enumerable.Range(c.Row + 1, Board.Side - 1 - c.Row).Count(r => _b.IsTile(new Cell(r, c.Col)));

    private void Count(Feature f, int n) => Placed[f] = Placed.GetValueOrDefault(f) + n;

    private List<Cell> Take(int count, Style style, Func<Cell, bool> free) =>
        TakeMirrored(Order(Board.AllCells(), style, _rng), count, free);

    private void Put(IEnumerable<Cell> cells, Feature f, Func<Cell, int> code)
    {
        var n = 0;
        foreach (var c in cells)
        {
            _b.SetPiece(c, code(c));
            n++;
        }
        Count(f, n);
    }

    /// <summary>A code drawn by weight.</summary>
    private int Draw(params (int Code, double Weight)[] codes)
    {
        var total = codes.Sum(c => c.Weight);
        var x = _rng.Double() * total;
        foreach (var (code, weight) in codes)
        {
            if (x < weight) return code;
            x -= weight;
        }
        return codes[^1].Code;
    }

    /// <summary>A layered piece: thin layers early, thick ones late.</summary>
    private int Layered(IReadOnlyList<int> codes)
    {
        var h = _hardness;
        var weights = codes.Select((_, i) => Math.Exp(-Math.Pow(i - h * (codes.Count - 1) * 0.9, 2) / 1.6)).ToArray();
        return Draw(codes.Select((c, i) => (c, weights[i])).ToArray());
    }

    public void PlaceAll(int? emeralds)
    {
        var p = _plan;
        // Pieces other than fruits may take only so much of the board. When the kinds want more, each gets
        // its share of the room, and at least one piece.
        var tiles = Board.AllCells().Count(_b.IsTile);
        var blockerCells = Board.AllCells().Count(c => ForBlocker(c));
        var budget = Math.Min(blockerCells - p.EmptyTiles - 6, p.NoRandomFruit ? tiles : (int)(tiles * (p.FixedFruitOnly ? 0.3 : CountPlanner.PieceShare(p.Level))));
        var kinds = p.Features.Where(f => !f.IsFloor() && f is not (Feature.FixedFruit or Feature.ColourChanging)).ToList();
        // Some counts are never cut: the boxes of a box goal, which are its target, whole melons, the single
        // powers and jars, which are too few to share, and soil, which only the last levels have, so that no
        // later level could make up for it.
        var fixedBoxes = p.Goal == OrderKinds.Cups && p.Entry is { } row ? row.TargetOrders : null;
        int Least(Feature f) => f switch
        {
            Feature.Watermelon => 4,
            Feature.Soil => Math.Max(p.CellsOf(f), (emeralds ?? 0) + 2),
            Feature.Box when fixedBoxes is { } boxes => boxes,
            Feature.Box when p.Goal == OrderKinds.Cups => Math.Clamp(p.CellsOf(f), CupsRange.Min, CupsRange.Max),
            Feature.Joker or Feature.CherryBomb or Feature.WaterBomb or Feature.StripedV or Feature.HoneyJar => Math.Max(1, p.CellsOf(f)),
            _ => 1,
        };
        var wants = kinds.ToDictionary(f => f, f => f == Feature.Box && fixedBoxes is { } b ? b : Math.Max(Least(f), p.CellsOf(f)));
        var least = kinds.Sum(Least);
        var above = kinds.Sum(f => wants[f] - Least(f));
        if (least + above > budget && above > 0)
        {
            var scale = Math.Clamp((double)(budget - least) / above, 0, 1);
            foreach (var f in kinds) wants[f] = Least(f) + (int)((wants[f] - Least(f)) * scale);
        }
        int Want(Feature f) => wants.GetValueOrDefault(f);

        // Melons need whole 2 × 2 squares, and what the goal counts must always find room: they go first.
        Melons(Want(Feature.Watermelon) / 4);
        Ladybugs(Want(Feature.Ladybug));
        Put(Take(Want(Feature.Butterfly), Style.BottomUp, c => ForBlocker(c) && c.Row <= 4), Feature.Butterfly,
            _ => p.Has(Feature.FixedFruit) || _rng.Chance(0.85) ? 5 : 109);
        Put(Take(Want(Feature.HoneyJar), Style.Scatter, c => ForBlocker(c)), Feature.HoneyJar, _ => Draw((85, 6), (86, 2), (87, 1)));
        Put(Take(Want(Feature.Flower), Pick(Style.Scatter, Style.Checker, Style.Band), c => ForBlocker(c)), Feature.Flower, _ => 3);
        Fixed(Feature.Pot, Want(Feature.Pot), _ => 29, offStones: true);
        Soil(Want(Feature.Soil), emeralds);
        var boxCodes = new[] { 15, 16, 30, 31, 32, 33 };
        // A level of very few moves gets boxes a single hit opens,
        // and a box goal with a wall of boxes gets thin ones.
        var thin = p.Goal == OrderKinds.Cups && Want(Feature.Box) > 30 ? boxCodes[..2] : boxCodes;
        var boxCode = p.Moves is > 0 and <= 3 ? 15 : Layered(thin);
        var innerBox = p.Moves is > 0 and <= 3 ? 15 : Layered(thin);
        Put(Take(Want(Feature.Box), Pick(Style.Cluster, Style.Band, Style.Centre, Style.BottomUp), c => ForBlocker(c)), Feature.Box,
            c => c.DistanceToCentre2 <= 4 ? innerBox : boxCode);

        // One mower per colour at most: the board set-up gives each mower a colour no other mower has.
        Mowers(Math.Min(Want(Feature.Mower), p.Colours));
        Fixed(Feature.Block, Want(Feature.Block), _ => _rng.Chance(0.75) ? 40 : 403, offStones: true);
        // Fixed chocolate grows for good; near the top it would wall the board off from new pieces.
        Fixed(Feature.FixedChocolate, Want(Feature.FixedChocolate), _ => 22, offStones: true, c => TilesAbove(c) >= LevelBuilder.ChocolateClearance);
        var waffle = Layered([111, 112, 113, 114, 115, 116]);
        Put(Take(Want(Feature.Waffle), Pick(Style.Cluster, Style.Band, Style.Centre, Style.Checker), c => ForBlocker(c)), Feature.Waffle, _ => waffle);
        var basket = Layered([81, 82, 83, 84]);
        Put(Take(Want(Feature.Basket), Pick(Style.BottomUp, Style.Band, Style.Edge), c => ForBlocker(c, offStones: true)), Feature.Basket, _ => basket);
        // Chocolate that starts near the top grows across the cells new pieces come in by and walls the board off.
        Put(Take(Want(Feature.Chocolate), Pick(Style.Cluster, Style.BottomUp, Style.Centre), c => ForBlocker(c, offStones: true) && TilesAbove(c) >= LevelBuilder.ChocolateClearance), Feature.Chocolate, _ => 17);
        var lockCode = Layered([10, 11, 12]);
        Put(Take(Want(Feature.Locked), Pick(Style.Checker, Style.Band, Style.Edge, Style.Scatter), c => ForBlocker(c)), Feature.Locked,
            _ => p.Colours >= 5 && _rng.Chance(0.04) ? 108 : lockCode);
        Put(Take(Want(Feature.RocketBox), Pick(Style.Scatter, Style.Edge, Style.Checker), c => ForBlocker(c)), Feature.RocketBox,
            _ => Layered([19, 192, 193]));
        Mystery(Want(Feature.Mystery));
        Put(Take(Want(Feature.Joker), Style.Centre, c => ForBlocker(c)), Feature.Joker, _ => 41);
        Put(Take(Want(Feature.CherryBomb), Style.Centre, c => ForBlocker(c)), Feature.CherryBomb, _ => 42);
        Put(Take(Want(Feature.WaterBomb), Style.Centre, c => ForBlocker(c)), Feature.WaterBomb, _ => 20);
        Put(Take(Want(Feature.StripedV), Style.Scatter, c => ForBlocker(c)), Feature.StripedV, _ => 18);
        EmptyTiles(p.EmptyTiles);
        // Colour-changing fruits take the place of plain ones, and leave a fifth of the fruits plain.
        var fruitCells = Board.AllCells().Count(Open);
        var changing = p.Has(Feature.ColourChanging) && !p.NoRandomFruit ? Math.Clamp(p.CellsOf(Feature.ColourChanging), 1, Math.Max(1, fruitCells - Math.Max(2, fruitCells / 5))) : 0;
        Put(Take(changing, Pick(Style.Cluster, Style.Checker, Style.Centre), Open), Feature.ColourChanging, _ => 21);
        Fruits();
    }

    /// <summary>The boxes a box goal may count, which are the boxes on its board.</summary>
    public static readonly (int Min, int Max) CupsRange = (2, 49);

    private Style Pick(params Style[] styles) => _rng.Pick(styles);

    private void Melons(int melons)
    {
        var placed = 0;
        for (var i = 0; i < melons; i++)
        {
            var corners = Board.AllCells().Where(c =>
                new[] { c, c.Down, c.Right, c.Down.Right }.All(x => ForBlocker(x))).ToList();
            if (corners.Count == 0) break;
            var tl = Order(corners, Pick(Style.Centre, Style.Scatter, Style.BottomUp), _rng)[0];
            _b.SetPiece(tl, 25);
            _b.SetPiece(tl.Down, 26);
            _b.SetPiece(tl.Right, 27);
            _b.SetPiece(tl.Down.Right, 28);
            placed += 4;
        }
        Count(Feature.Watermelon, placed);
    }

    private void Soil(int count, int? emeralds)
    {
        var cells = Take(count, Style.BottomUp, c => ForBlocker(c));
        var gems = emeralds ?? (_rng.Chance(0.35) ? _rng.Int(1, 4) : 0);
        var gemCells = Order(cells, Style.Scatter, _rng).Take(gems).ToHashSet();
        Put(cells, Feature.Soil, c => gemCells.Contains(c) ? Draw((881, 3), (882, 2), (883, 1)) : 888);
    }

    private void Mowers(int count)
    {
        // A mower starts on an edge and runs across the board: left edge rightwards, right edge leftwards,
        // bottom row upwards, top row downwards.
        // Where a river runs along the edge, the mower stands on the first cell inside it.
        var edges = new List<(Cell Cell, int Code)>();
        void Edge(List<Cell> line, int code)
        {
            if (line.Count < 3) return;
            var first = line.FirstOrDefault(x => ForBlocker(x), new Cell(-1, -1));
            if (first.OnBoard) edges.Add((first, code));
        }
        for (var r = 0; r < Board.Side; r++)
        {
            var row = Enumerable.Range(0, Board.Side).Select(c => new Cell(r, c)).Where(_b.IsTile).ToList();
            Edge(row, 6);
            row.Reverse();
            Edge(row, 610);
        }
        for (var c = 0; c < Board.Side; c++)
        {
            var col = Enumerable.Range(0, Board.Side).Select(r => new Cell(r, c)).Where(_b.IsTile).ToList();
            Edge(col, 7);
            col.Reverse();
            Edge(col, 710);
        }
        _rng.Shuffle(edges);
        var placed = 0;
        foreach (var (cell, code) in edges)
        {
            if (placed >= count) break;
            if (!ForBlocker(cell)) continue;
            _b.SetPiece(cell, code);
            placed++;
        }
        Count(Feature.Mower, placed);
    }

    /// <summary>
    /// Pieces that never move: never at a column's top, and never where they would cut cells off from new
    /// pieces. They keep the floor under them for good, so they stand off moon stones and off the lawn; a
    /// board with no room beside the lawn gives up the lawn under its one group.
    /// </summary>
    private void Fixed(Feature f, int count, Func<Cell, int> code, bool offStones = false, Func<Cell, bool>? where = null)
    {
        var placed = 0;
        var ordered = Order(Board.AllCells(), Pick(Style.Edge, Style.Scatter, Style.Checker, Style.BottomUp), _rng);
        foreach (var onLawn in new[] { false, true })
            foreach (var c in ordered)
            {
                if (placed >= count || (onLawn && placed > 0)) break;
                var group = count - placed >= 2 && c.Mirror != c ? new[] { c, c.Mirror } : new[] { c };
                if (group.Any(x => !ForBlocker(x, offStones) || _b.IsColumnTop(x) || (!onLawn && _b.UseOf(x) == FloorUse.Lawn) || where?.Invoke(x) == false)) continue;
                var walledIn = LevelBuilder.WalledIn(_b.ToRecord(1, null)).Count();
                foreach (var x in group) _b.SetPiece(x, code(x));
                var record = _b.ToRecord(1, null);
                if (BoardRules.CheckFeeding(record).Any() || LevelBuilder.WalledIn(record).Count() > walledIn)
                {
                    foreach (var x in group) _b.ClearPiece(x);
                    continue;
                }
                foreach (var x in group.Where(x => _b.UseOf(x) == FloorUse.Lawn)) _b.SetFloor(x, Math.Min(1, _b.Floor[x.Row, x.Col]), FloorUse.Plain);
                placed += group.Length;
            }
        Count(f, placed);
    }

    private void Mystery(int count)
    {
        var p = _plan;
        var honey = p.Goal == OrderKinds.Miel && !p.Has(Feature.HoneyJar) ? Math.Min(count, Math.Max(2, count / 3)) : 0;
        var cells = Take(count, Pick(Style.Scatter, Style.Checker, Style.Band, Style.Centre), c => ForBlocker(c));
        var honeyCells = cells.Take(honey).ToHashSet();
        var options = new List<(int, double)> { (72, 3.5), (70, 1.2), (71, 1.2), (73, 1.0), (78, 0.4), (79, 0.4), (74, 0.5),
            (730, 0.15), (732, 0.15), (733, 0.15), (734, 0.15), (736, 0.1), (737, 0.1), (738, 0.1), (739, 0.1) };
        if (p.FlowerPrizes) options.AddRange([(731, 0.1), (735, 0.1)]);
        if (p.Level >= 76) options.Add((75, 0.3));
        if (p.FlowerPrizes && p.Level >= 103) options.Add((76, 0.3));
        if (p.Level >= 851) options.AddRange([(741, 0.1), (742, 0.1), (743, 0.1), (744, 0.1)]);
        if (p.Level >= 55) options.Add((751, 0.2));
        var main = Draw(options.ToArray());
        Put(cells, Feature.Mystery, c => honeyCells.Contains(c) ? 77 : _rng.Chance(0.6) ? main : Draw(options.ToArray()));
    }

    private bool IsExit(Cell c)
    {
        if (!_b.IsTile(c)) return false;
        if (c.Row == 0) return true;
        if (_b.IsTile(c.Down)) return false;
        return c.Row < 3 || (!_b.IsTile(c.Down.Left) && !_b.IsTile(c.Down.Right));
    }

    private void Ladybugs(int count)
    {
        // Ladybugs start high, spread over the upper rows, and walk down to the exits.
        var cells = Board.AllCells().Where(c => ForBlocker(c) && !IsExit(c) && c.Row >= 3)
            .OrderBy(c => -c.Row * 2 + _rng.Double() * 9).Take(count).ToList();
        if (cells.Count < count) cells.AddRange(Take(count - cells.Count, Style.TopDown, c => ForBlocker(c) && !IsExit(c) && !cells.Contains(c)));
        Put(cells, Feature.Ladybug, _ => 9);
    }

    private void EmptyTiles(int count)
    {
        if (count <= 0) return;
        // The highest free cells stay empty: the first pieces of the level drop into them.
        var cells = Take(count, Style.TopDown, c => Open(c) && _b.UseOf(c) != FloorUse.PortalExit);
        foreach (var c in cells)
        {
            _b.Cells[c.Row, c.Col] = 0;
            _b.PieceSet[c.Row, c.Col] = true;
        }
        EmptyPlaced = cells.Count;
    }

    public int EmptyPlaced { get; private set; }

    /// <summary>False when the fixed-colour fruits could not be given colours without a line.</summary>
    public bool Painted { get; private set; } = true;

    private void Fruits()
    {
        var free = Board.AllCells().Where(Open).ToList();
        if (_plan.FixedFruitOnly)
        {
            Painted = FixedFruitPainter.Paint(_b, free, _plan.Colours, needsMove: true, _rng);
            Count(Feature.FixedFruit, free.Count);
            return;
        }
        var fixedCells = new List<Cell>();
        if (_plan.Has(Feature.FixedFruit))
        {
            var share = Math.Min(free.Count - 4, Math.Max(1, _plan.CellsOf(Feature.FixedFruit)));
            fixedCells = Take(share, Style.BottomUp, c => Open(c) && _b.UseOf(c) != FloorUse.River);
            Painted = FixedFruitPainter.Paint(_b, fixedCells, _plan.Colours, needsMove: false, _rng);
            Count(Feature.FixedFruit, fixedCells.Count);
        }
        // A level without plain fruits plays with colour-changing fruits in their place.
        var code = _plan.NoRandomFruit ? 21 : 1;
        foreach (var c in Board.AllCells().Where(Open))
        {
            _b.SetPiece(c, code);
            if (code == 21) Count(Feature.ColourChanging, 1);
        }
    }
}
