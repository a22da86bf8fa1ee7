using NukoFarm.Platform;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>
/// How far a praise gift searches: random cells are drawn, 30 at most, and a board with one cell the gift may
/// take gets it only when that cell comes up within those draws.
/// </summary>
public class PraiseGiftDrawTests
{
    // A seed whose draws, row then column as the gift draws them, first come to some cell at the draw-th draw.
    private static (int Seed, int Row, int Column) FirstReachedAt(int draw)
    {
        for (int seed = 1; ; seed++)
        {
            var random = new GameRandom(seed);
            var seen = new HashSet<(int, int)>();
            for (int d = 1; d <= draw; d++)
            {
                var cell = (random.Range(0, Constants.Rows), random.Range(0, Constants.Columns));
                if (seen.Add(cell) && d == draw) return (seed, cell.Item1, cell.Item2);
            }
        }
    }

    // Locked fruits everywhere but one plain fruit.
    private static string OneFreeFruit(int row, int column)
    {
        var lines = new string[Constants.Rows];
        for (int r = 0; r < Constants.Rows; r++)
        {
            var cells = new string[Constants.Columns];
            for (int c = 0; c < Constants.Columns; c++)
                cells[c] = ((r + c) % 3 == 0 ? "R" : (r + 2 * c) % 3 == 1 ? "G" : "B") + (r == row && c == column ? "" : ":L1");
            lines[Constants.Rows - 1 - r] = string.Join(' ', cells);
        }
        return string.Join(" / ", lines);
    }

    [Theory]
    [InlineData("trebol", 1, true)]
    [InlineData("trebol", 30, true)]
    [InlineData("firecracker", 29, true)]
    [InlineData("trebol", 31, false)]
    [InlineData("firecracker", 31, false)]
    [InlineData("Joker", 60, false)]
    public void A_gift_takes_the_only_free_fruit_when_it_comes_up_within_thirty_draws(string power, int draw, bool given)
    {
        var (seed, row, column) = FirstReachedAt(draw);
        using var b = PowerBoard.Load(OneFreeFruit(row, column));
        b.Game.Random.Reseed(seed);

        switch (power)
        {
            case "Joker": b.VC.CreateJokerRainbowFromBeautiful(); break;
            case "trebol": b.VC.CreateTrebolFromBeautiful(); break;
            default: b.VC.CreateFirecrackerFromBeautiful(); break;
        }

        var made = b.Board.frutas.Cast<SceneObject?>().Count(p => p?.GetComponent<Shape>()?.PowerType == power);
        Assert.Equal(given ? 1 : 0, made);
        Assert.Equal(given ? power : "none", b.ShapeAt(row, column).PowerType);
        Assert.Equal(!given, b.Host.Log.Recent.Any(l => l.Contains("a praise gift found no fruit to stand on in 30 draws", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("oneGame")]
    [InlineData("torneo")]
    public void A_versus_game_on_one_device_gets_its_gift(string mode)
    {
        var (seed, row, column) = FirstReachedAt(1);
        using var b = PowerBoard.Load(OneFreeFruit(row, column), targetStyle: "versus");
        b.Game.SenraFunc.vsMode = mode;
        b.Game.Random.Reseed(seed);

        b.VC.CreateTrebolFromBeautiful();

        Assert.Equal("trebol", b.ShapeAt(row, column).PowerType);
    }
}
