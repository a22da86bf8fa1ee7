using System.Globalization;
using System.Text;
using NukoFarm.Game;
using NukoFarm.Game.Versus.Tester;

namespace NukoFarm.Bench;

/// <summary>
/// Plays classic levels with the level tester, try after try, and prints how each try ended: the goal and what
/// was counted towards it, and for the try that came closest the board at its end as a text grid with the lawn
/// left under it, so a level the tester never wins shows what is left of its goal and where.
/// </summary>
public static class LevelEndProbe
{
    public static void Run(IEnumerable<int> levels, int tries, int seed, int moves = 0)
    {
        using var setup = new TesterProbeSetup("level-end-probe");
        var (log, assets, classic, folder) = (setup.Log, setup.Assets, setup.Classic, setup.Folder);
        NukoGame? last = null;
        // Given more moves than the tester's own, a try shows whether the level is won at all with time enough.
        var shared = new AutoplayShared(assets, classic, folder, log)
        {
            OnLevelOpen = game =>
            {
                last = game;
                if (moves <= 0) return;
                game.MoveResolution.LeaveMoves(moves);
                while (game.LevelTester.Budget < moves) game.LevelTester.PlusButton();
            },
        };
        foreach (int level in levels)
        {
            var entry = new AutoplayEntry(level, null);
            string? bestBoard = null;
            double bestLeft = double.MaxValue;
            int wins = 0;
            var ends = new List<string>();
            for (int attempt = 1; attempt <= tries; attempt++)
            {
                last = null;
                var result = AutoplayTry.Run(shared, entry, AutoplayTry.SeedOf(seed, entry, attempt));
                if (result.End == AutoplayEnd.Win) wins++;
                if (last is not { } game)
                {
                    ends.Add(result.End + " (no level)");
                    continue;
                }
                var (left, text) = GoalLeft(game);
                ends.Add(string.Create(CultureInfo.InvariantCulture, $"{result.End.ToString().ToLowerInvariant()} {result.Moves} [{text}]"));
                if (result.End != AutoplayEnd.Win && left < bestLeft)
                {
                    bestLeft = left;
                    bestBoard = Board(game);
                }
            }
            var goal = last?.ViewController.Goal;
            Console.WriteLine($"level {level} | goal {goal} | won {wins} of {tries}");
            foreach (var e in ends) Console.WriteLine("  " + e);
            if (bestBoard is not null) Console.WriteLine(bestBoard);
        }
    }

    // The counters the goal reads, and a single figure of how much of it is left, to pick the closest try.
    private static (double Left, string Text) GoalLeft(NukoGame game)
    {
        var goal = game.ViewController.Goal;
        var c = game.TurnEnd.TakeGoalCounters();
        game.SugarManager.CountSugarOnBoard();
        double lawn = game.ViewController.numberOfActualSand;
        string text = string.Create(CultureInfo.InvariantCulture,
            $"score {c.Score} orders {c.OrdersCompleted}/{goal.targetOrders} {c.OrdersCompleted2}/{goal.targetOrders2} {c.OrdersCompleted3}/{goal.targetOrders3} lawn {lawn} bugs {c.BugsGone}/{goal.bugsNeeded} moons {c.MoonsOnBoard} baskets {c.AmountOfCanastos} boxes {c.AmountOfCupcakes} waffles {c.AmountOfWaffles} honey {c.MielCollected}");
        double left = Math.Max(0, goal.targetOrders - c.OrdersCompleted) + Math.Max(0, goal.targetOrders2 - c.OrdersCompleted2)
            + Math.Max(0, goal.targetOrders3 - c.OrdersCompleted3) + lawn + Math.Max(0, goal.bugsNeeded - c.BugsGone)
            + c.MoonsOnBoard + c.AmountOfCanastos + c.AmountOfCupcakes + c.AmountOfWaffles;
        return (left, text + " | lawn under " + LawnUnder(game));
    }

    // Where the lawn left lies: under a plain fruit (a match there takes it), an empty cell, a blocker or a fixed piece.
    private static string LawnUnder(NukoGame game)
    {
        var under = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                int layers = game.Utilities.sugarKind[row, column] switch { "sugar1" => 1, "sugar2" => 2, "sugar3" => 3, _ => 0 };
                if (layers == 0) continue;
                var shape = game.FruitsArray[row, column]?.GetComponent<Shape>();
                string key = shape is null ? "empty"
                    : shape.PowerType == "static" ? shape.Color ?? "?"
                    : shape.Activated is "b" or "m" or "w" or "C1" or "C2" or "C3" or "C4" or "L1" or "L2" or "L3" ? shape.Color + ":" + shape.Activated : "fruit";
                under[key] = under.GetValueOrDefault(key) + layers;
            }
        return string.Join(" ", under.Select(p => p.Key + " " + p.Value));
    }

    // The pieces as the report lays them, each cell followed by its lawn layers (1-3) or the floor piece under it.
    private static string Board(NukoGame game)
    {
        var pieces = AutoplayTry.BoardText(game).Split(" / ");
        var sb = new StringBuilder();
        for (int i = 0; i < pieces.Length; i++)
        {
            int row = Constants.Rows - 1 - i;
            var cells = pieces[i].Split(' ');
            for (int column = 0; column < cells.Length; column++)
            {
                string kind = game.Utilities.sugarKind[row, column];
                string lawn = kind switch { "sugar1" => "~1", "sugar2" => "~2", "sugar3" => "~3", "none" or "" or null => "", _ => "~" + kind };
                sb.Append((cells[column] + lawn).PadRight(18));
            }
            sb.AppendLine();
        }
        return sb.ToString();
    }
}
