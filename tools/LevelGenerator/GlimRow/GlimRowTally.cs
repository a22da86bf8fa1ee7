using NukoFarm.Game.Levels.GlimRowTable;
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// The design's counts over the whole table, kept up to date as single records change, so that the finishing
/// pass can weigh one change of a board at a time: how far the table is from the design's figures.
/// </summary>
public sealed class GlimRowTally
{
    private const int TilesTarget = 668, SugarTarget = 973, FruitsTarget = 1091, StoredTarget = 2543, TriplesTarget = 1101;

    private readonly LevelTable _classic;
    private readonly Dictionary<string, List<int>> _classicAt;
    private readonly Dictionary<string, int> _tiles = new(), _sugar = new(), _fruits = new(), _stored = new(), _triples = new(), _designedTriples = new();
    private readonly Dictionary<int, int> _floorCodes = new(), _cellCodes = new();
    private const int ZeroFloors = 4;
    private int _zeroFloors;
    private int _tilesSugar, _tilesFruits, _allThree, _floorOver, _cellsOver, _same, _sameMoves, _elsewhere;
    private readonly HashSet<int> _designed = GlimRowGenerator.Designed().ToHashSet();

    public GlimRowTally(IReadOnlyDictionary<int, LevelRecord> records, LevelTable classic)
    {
        _classic = classic;
        _classicAt = classic.Levels.Where(l => l <= GlimRowGenerator.LastPlayed)
            .GroupBy(l => Triple(classic.RecordFor(l)!)).ToDictionary(g => g.Key, g => g.ToList());
        foreach (var (level, record) in records) Count(level, record, +1);
    }

    public static string Key(IEnumerable<int> layer) => string.Join(",", layer);

    private static string Triple(LevelRecord r) => Key(r.Tiles) + "/" + Key(r.Floor) + "/" + Key(r.Cells);

    private static readonly string ZeroKey = Key(GlimRowTableFormat.Zero), CentreKey = Key(GlimRowTableFormat.Centre);

    private static void Step<T>(Dictionary<T, int> uses, T key, int by) where T : notnull
    {
        int n = uses.GetValueOrDefault(key) + by;
        if (n == 0) uses.Remove(key);
        else uses[key] = n;
    }

    private static bool Over(LevelRecord r, IReadOnlyList<int> layer) =>
        Enumerable.Range(0, LevelRecord.LayerLength).Any(i => r.Tiles[i] != 1 && layer[i] != 0);

    /// <summary>Adds (<paramref name="by"/> +1) or takes away (−1) one record's share of every count.</summary>
    public void Count(int level, LevelRecord r, int by)
    {
        string t = Key(r.Tiles), s = Key(r.Floor), f = Key(r.Cells);
        foreach (var layer in new[] { t, s, f }.Distinct().Where(k => k != ZeroKey && k != CentreKey)) Step(_stored, layer, by);
        if (level > 1203) return;
        Step(_tiles, t, by);
        Step(_sugar, s, by);
        if (s == ZeroKey) _zeroFloors += by;
        Step(_fruits, f, by);
        Step(_triples, t + "/" + s + "/" + f, by);
        foreach (int code in r.Floor.Distinct()) Step(_floorCodes, code, by);
        foreach (int code in r.Cells.Distinct()) Step(_cellCodes, code, by);
        if (!_designed.Contains(level)) return;
        Step(_designedTriples, t + "/" + s + "/" + f, by);
        if (t == s) _tilesSugar += by;
        if (t == f) _tilesFruits += by;
        if (t == s && s == f) _allThree += by;
        if (Over(r, r.Floor)) _floorOver += by;
        if (Over(r, r.Cells)) _cellsOver += by;
        bool same = _classic.RecordFor(level) is { } c && c.SameLayoutAs(r);
        if (same) _same += by;
        if (same && _classic.RecordFor(level)!.Moves == r.Moves) _sameMoves += by;
        if (!same && _classicAt.ContainsKey(t + "/" + s + "/" + f)) _elsewhere += by;
    }

    /// <summary>Layers the table stores as a floor or as pieces that are a board shape of 0s and 1s no board has.</summary>
    public IReadOnlyList<int[]> StoredShapesNoBoardHas() =>
        _stored.Keys.Where(k => !_tiles.ContainsKey(k) && k != ZeroKey && k.Split(',').All(v => v is "0" or "1"))
            .Order(StringComparer.Ordinal).Select(k => k.Split(',').Select(int.Parse).ToArray()).ToList();

    /// <summary>Every layer the table stores, as its key.</summary>
    public IEnumerable<string> StoredKeys() => _stored.Keys.ToList();

    public bool Stores(string key) => _stored.ContainsKey(key);

    public bool HasTiles(string key) => _tiles.ContainsKey(key);
    public int TilesUses(string key) => _tiles.GetValueOrDefault(key);
    public int StoredUses(string key) => _stored.GetValueOrDefault(key);

    public bool FloorCodeUsed(int code) => _floorCodes.ContainsKey(code);
    public bool CellCodeUsed(int code) => _cellCodes.ContainsKey(code);
    public int StoredLayers => _stored.Count;
    public int TilesLayers => _tiles.Count;

    /// <summary>How far each count stands from the design's figure; all 0 when every one is met.</summary>
    public int[] Distances() =>
    [
        Math.Abs(_tiles.Count - TilesTarget), Math.Abs(_sugar.Count - SugarTarget), Math.Abs(_fruits.Count - FruitsTarget),
        Math.Abs(_stored.Count - StoredTarget), Math.Abs(_triples.Count - TriplesTarget), _designed.Count - _designedTriples.Count,
        Math.Abs(_tilesSugar - GlimRowSharing.TilesAndSugar), Math.Abs(_tilesFruits - GlimRowSharing.TilesAndFruits),
        Math.Abs(_allThree - GlimRowSharing.AllThreeAlike.Length),
        Math.Abs(_floorOver - GlimRowSharing.FloorOverHoles), Math.Abs(_cellsOver - GlimRowSharing.CellsOverHoles),
        Math.Abs(_same - GlimRowSharing.SameAsClassic), Math.Abs(_sameMoves - GlimRowSharing.SameMoves),
        Math.Abs(_elsewhere - GlimRowSharing.ClassicElsewhere),
        GlimRowCodes.Floor.Count(c => !_floorCodes.ContainsKey(c)), GlimRowCodes.Cells.Count(c => !_cellCodes.ContainsKey(c)),
        _floorCodes.Keys.Count(c => !GlimRowCodes.Floor.Contains(c)) + _cellCodes.Keys.Count(c => !GlimRowCodes.Cells.Contains(c)),
        _sugar.ContainsKey(ZeroKey) && _zeroFloors != ZeroFloors ? 1 : 0,
    ];

    /// <summary>Whether the counts now stand nearer the design's than <paramref name="before"/>, and none of them farther.</summary>
    public bool Nearer(int[] before)
    {
        var now = Distances();
        return now.Sum() < before.Sum() && now.Zip(before).All(p => p.First <= p.Second);
    }
}
