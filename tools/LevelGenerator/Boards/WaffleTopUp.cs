using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.LevelGenerator.Planning;

namespace NukoFarm.LevelGenerator.Boards;

/// <summary>
/// A waffle goal asks for at least <see cref="Fewest"/> waffles, but a crowded board may lay fewer. Such a
/// board turns plain fruits next to its waffles into waffles until it holds enough. It runs once every
/// board is drawn and draws no random numbers, so no other board, count or goal changes with it.
/// </summary>
public static class WaffleTopUp
{
    public static readonly int Fewest = GoalTableFigures.Nuko.PerOrderKind.First(k => k.Kind == OrderKinds.Waffles).Ranges[0].Min;

    private const int PlainFruit = 1;

    private static bool IsWaffle(int code) => code is >= 111 and <= 116;

    public static BuiltLevel ToFewest(BuiltLevel level)
    {
        var b = level.Board;
        var waffles = b.TileCells.Where(c => IsWaffle(b.CellCode(c))).ToList();
        var missing = Fewest - waffles.Count;
        if (missing <= 0 || waffles.Count == 0) return level;
        // The level's own waffle, nearest the others; one plain fruit always stays.
        var code = waffles.GroupBy(c => b.CellCode(c)).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).First().Key;
        var free = b.TileCells
            .Where(c => b.CellCode(c) == PlainFruit && b.UseOf(c) is not (FloorUse.River or FloorUse.PortalEntry or FloorUse.PortalExit))
            .OrderBy(c => waffles.Min(w => Math.Abs(w.Row - c.Row) + Math.Abs(w.Col - c.Col))).ThenBy(c => c.DistanceToCentre2).ThenBy(c => c.Row).ThenBy(c => c.Col)
            .ToList();
        var turned = free.Take(Math.Min(missing, free.Count - 1)).ToList();
        foreach (var c in turned) b.SetPiece(c, code);
        var laid = new Dictionary<Feature, int>(level.Laid) { [Feature.Waffle] = level.Laid.GetValueOrDefault(Feature.Waffle) + turned.Count };
        return level with { Laid = laid };
    }
}
