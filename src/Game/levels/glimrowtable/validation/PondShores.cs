using NukoFarm.Game.Levels.Loading;
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game.Levels.GlimRowTable.Validation;

/// <summary>
/// Which water piece a pond cell takes so that the pond's pictures join. Each piece draws a shore on some of its
/// sides (pictures 0 to 15: left, right, up and down as the bits 8, 4, 2 and 1) or, with water on all four sides,
/// a little shore in one corner (16 to 19: top left, top right, bottom left, bottom right) or in two that follow
/// each other round the cell (20 to 23: top left and top right, top right and bottom left, bottom left and bottom
/// right, bottom right and top left).
/// </summary>
public static class PondShores
{
    /// <summary>The water codes by the pond picture they draw.</summary>
    private static readonly Dictionary<int, int> CodeByPicture = FloorCodeTable.All.Where(c => c.Pond).ToDictionary(c => c.Template, c => c.Code);

    /// <summary>Every floor code that lays water.</summary>
    public static readonly IReadOnlySet<int> Water = FloorCodeTable.All.Where(c => c.Kind == "River0").Select(c => c.Code).ToHashSet();

    /// <summary>
    /// The water code whose picture fits the cell at (layer row, column), given which cells around it are water;
    /// −1 where no picture fits: a corner between two open sides with land in it is drawn by no piece with a
    /// side shore, and two corners across the cell from each other by none at all.
    /// </summary>
    public static int WaterCodeFor(Func<int, int, bool> wet, int row, int col)
    {
        // Layer rows run from the top: up is the row before.
        bool l = !wet(row, col - 1), r = !wet(row, col + 1), u = !wet(row - 1, col), d = !wet(row + 1, col);
        bool[] corner = [!wet(row - 1, col - 1), !wet(row - 1, col + 1), !wet(row + 1, col - 1), !wet(row + 1, col + 1)];
        bool[] open = [!u && !l, !u && !r, !d && !l, !d && !r];
        if (l || r || u || d)
            return Enumerable.Range(0, 4).Any(k => open[k] && corner[k]) ? -1 : CodeByPicture[(l ? 8 : 0) + (r ? 4 : 0) + (u ? 2 : 0) + (d ? 1 : 0)];
        var shored = Enumerable.Range(0, 4).Where(k => corner[k]).ToList();
        int picture = shored switch
        {
            [] => 0,
            [var k] => 16 + k,
            [var a, var b] when Next(a) == b => 20 + a,
            [var a, var b] when Next(b) == a => 20 + b,
            _ => -1,
        };
        return picture < 0 ? -1 : CodeByPicture[picture];
    }

    private static int Next(int k) => (k + 1) % 4;

    /// <summary>The piece a cell of a floor layer takes by the water around it, as <see cref="WaterCodeFor"/>.</summary>
    public static int WaterCodeIn(IReadOnlyList<int> floor, int index)
    {
        const int Side = LevelRecord.Side;
        bool Wet(int row, int col) => row is >= 0 and < Side && col is >= 0 and < Side && Water.Contains(floor[row * Side + col]);
        return WaterCodeFor(Wet, index / Side, index % Side);
    }
}
