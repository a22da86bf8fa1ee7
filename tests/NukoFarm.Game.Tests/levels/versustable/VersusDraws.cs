using NukoFarm.Game.Tests.Levels.Loading;

namespace NukoFarm.Game.Tests.Levels.VersusTable;

/// <summary>
/// Seeds under which a versus load against the computer draws a given board and goal. The game's random
/// source is the platform's seeded one, so each draw takes the next value of that seed's sequence; which
/// draws of the load are the goal and the board is read once from real loads, then seeds are looked up.
/// </summary>
internal static class VersusDraws
{
    private const int Goals = 5, Boards = 75, Probes = 12, Depth = 16;

    private static readonly string[] GoalNames = ["orangeFruit", "orangeBlueRed", "pointsVs", "sandVs", "sandVs"];

    private static readonly Lazy<(int Goal, int Board)> Places = new(FindPlaces);

    public static int SeedFor(int board, string goal)
    {
        var (goalDraw, boardDraw) = Places.Value;
        for (var seed = 1; seed < 1_000_000; seed++)
        {
            var draws = Draws(seed);
            if (1 + (int)(draws[boardDraw] * Boards) == board && GoalNames[(int)(draws[goalDraw] * Goals)] == goal) return seed;
        }
        throw new InvalidOperationException($"no seed draws board {board} with goal {goal}");
    }

    private static double[] Draws(int seed)
    {
        var random = new Random(seed);
        return Enumerable.Range(0, Depth).Select(_ => random.NextDouble()).ToArray();
    }

    /// <summary>The places of the goal draw and the board draw among the load's draws, read from a few real loads.</summary>
    private static (int, int) FindPlaces()
    {
        var seen = Enumerable.Range(1, Probes).Select(seed =>
        {
            var game = LevelLoadRig.Load(1, seed, g => g.SenraFunc.vsMode = "oneGame");
            return (Seed: seed, Goal: game.ViewController.orderItems, Board: game.SenraFunc.nivelVs);
        }).ToList();
        for (var g = 0; g < Depth; g++)
            for (var b = g + 1; b < Depth; b++)
                if (seen.All(s => GoalNames[(int)(Draws(s.Seed)[g] * Goals)] == s.Goal && 1 + (int)(Draws(s.Seed)[b] * Boards) == s.Board))
                    return (g, b);
        throw new InvalidOperationException("the goal and board draws of a versus load could not be placed: " + string.Join(", ", seen));
    }
}
