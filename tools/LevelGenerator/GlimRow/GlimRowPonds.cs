using NukoFarm.Game.Levels.GlimRowTable.Validation;
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// Ponds laid as their pictures join (<see cref="PondShores"/>): a group of holes whose every cell gets the
/// piece with its shores towards the land and its open sides towards the rest of the pond, and an inner corner
/// only where the land touches the cell diagonally.
/// </summary>
public static class GlimRowPonds
{
    private const int Side = LevelRecord.Side;

    /// <summary>
    /// Pond shapes as (layer row, column) offsets from their top-left corner, each with a piece that stands in
    /// no other: a stream running down (its foot open upwards only), a pool of three by three (the middle with no
    /// shore), a pool of two rows of three (the bottom middle with a shore below only), a pool fed from above through a one-cell inlet (both top corners
    /// shored) and one with two opposite corners cut off (the corners top right and bottom left shored).
    /// </summary>
    private static readonly (int DRow, int DCol)[][] Shapes =
    [
        [(0, 0), (1, 0), (2, 0)],
        [(0, 0), (1, 0)],
        [(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2), (2, 0), (2, 1), (2, 2)],
        [(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2)],
        [(0, 1), (1, 0), (1, 1), (1, 2), (2, 0), (2, 1), (2, 2)],
        [(0, 0), (0, 1), (1, 0), (1, 1), (1, 2), (2, 1), (2, 2)],
    ];

    /// <summary>
    /// The board with a pond over bare holes, where the pond lays a water code no board has yet and no other
    /// water touches it: on a board that already lays floor over its holes, or, <paramref name="dry"/>, on one
    /// that lays none there yet.
    /// </summary>
    public static IEnumerable<LevelRecord> Laid(LevelRecord r, GlimRowTally tally, bool dry = false)
    {
        bool In(int row, int col) => row is >= 0 and < Side && col is >= 0 and < Side;
        // A hole with no floor, or a plain one, which lays nothing.
        bool Bare(int row, int col) => In(row, col) && r.Tiles[row * Side + col] != 1 && r.Floor[row * Side + col] is 0 or 1;
        if (FloorOverHoles(r) == dry) yield break;
        foreach (var shape in Shapes)
            for (int top = 0; top < Side; top++)
                for (int left = 0; left < Side; left++)
                {
                    var cells = shape.Select(o => (Row: top + o.DRow, Col: left + o.DCol)).ToList();
                    if (!cells.All(c => Bare(c.Row, c.Col))) continue;
                    var pond = cells.Select(c => c.Row * Side + c.Col).ToHashSet();
                    bool Wet(int row, int col) => In(row, col) && pond.Contains(row * Side + col);
                    bool touches = cells.Any(c => Around(c.Row, c.Col).Any(n => In(n.Row, n.Col) && !Wet(n.Row, n.Col) && PondShores.Water.Contains(r.Floor[n.Row * Side + n.Col])));
                    if (touches) continue;
                    var codes = cells.Select(c => PondShores.WaterCodeFor(Wet, c.Row, c.Col)).ToList();
                    if (codes.Any(c => c < 0) || codes.All(tally.FloorCodeUsed)) continue;
                    var floor = r.FloorCopy();
                    foreach (var (cell, code) in cells.Zip(codes)) floor[cell.Row * Side + cell.Col] = code;
                    yield return new LevelRecord(r.Moves, r.TargetScore, r.TilesCopy(), floor, r.CellsCopy());
                }
    }

    public static bool FloorOverHoles(LevelRecord r) => Enumerable.Range(0, LevelRecord.LayerLength).Any(i => r.Tiles[i] != 1 && r.Floor[i] != 0);

    /// <summary>The board with its holes bare: the water or plain floor over them taken away.</summary>
    public static IEnumerable<LevelRecord> Dried(LevelRecord r)
    {
        var over = Enumerable.Range(0, LevelRecord.LayerLength).Where(i => r.Tiles[i] != 1 && r.Floor[i] != 0).ToList();
        if (over.Count == 0) yield break;
        var floor = r.FloorCopy();
        foreach (int i in over) floor[i] = 0;
        yield return new LevelRecord(r.Moves, r.TargetScore, r.TilesCopy(), floor, r.CellsCopy());
    }

    private static IEnumerable<(int Row, int Col)> Around(int row, int col) =>
        from dr in new[] { -1, 0, 1 } from dc in new[] { -1, 0, 1 } where dr != 0 || dc != 0 select (row + dr, col + dc);
}
