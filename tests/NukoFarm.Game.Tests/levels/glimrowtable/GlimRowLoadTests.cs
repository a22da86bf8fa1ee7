using System.Collections.Concurrent;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Tests.Levels.Loading;

namespace NukoFarm.Game.Tests.Levels.GlimRowTable;

/// <summary>
/// Every level play reaches in the GlimRow edition, built by the game as its load builds it: beyond what the
/// records say, the board the game makes of them must be playable and its goal not already met.
/// </summary>
public class GlimRowLoadTests
{
    /// <summary>Builds the level's board in a GlimRow game and names what is wrong with it; empty when sound.</summary>
    public static IReadOnlyList<string> FaultsOf(int level, int seed)
    {
        var game = LevelLoadRig.Create(seed, Edition.GlimRow);
        // The start-up frees the swaps in this edition before any level is built.
        game.FruitsArray.Restrict_Match = "off";
        LevelLoadRig.BuildLevel(game, level);
        var faults = new List<string>();
        var error = game.Log.Recent.FirstOrDefault(l => l.StartsWith("error", StringComparison.Ordinal));
        if (error is not null) faults.Add($"level {level}: {error}");
        if (LevelLoadRig.LinesOfThree(game).FirstOrDefault() is { } line) faults.Add($"level {level}: a line of three stands ({line})");
        foreach (var (row, column, _) in game.Pieces())
            if (game.Utilities.tilesyn[row, column] != "y") faults.Add($"level {level}: a piece on the hole {row},{column}");
        faults.AddRange(GoalFaults(game).Select(f => $"level {level}: {f}"));
        return faults;
    }

    /// <summary>What the goal needs that the built board lacks: the pieces it counts down, the colours it asks for.</summary>
    private static IEnumerable<string> GoalFaults(NukoGame game)
    {
        var vc = game.ViewController;
        var goal = vc.ReadGoal();
        if (goal.targetStyle is not (TargetStyles.Orders or TargetStyles.Sand or TargetStyles.BugsDown or TargetStyles.Points))
            yield return $"the goal style {goal.targetStyle} is not a solo goal";
        // The counts the end of a turn takes afresh: lawn, baskets, boxes, waffles, moon stones.
        game.SugarManager.CountSugarOnBoard();
        game.Inicio.CountCanastosOnBoard();
        game.Inicio.CountCupcakesOnBoard();
        game.Inicio.CountWafflesOnBoard();
        vc.RecountMoons();
        var counters = game.TurnEnd.TakeGoalCounters();
        if (GoalCheck.IsMet(goal, counters))
            yield return $"the goal {goal.targetStyle}:{goal.orderItems} is met before a move: the board lacks what it counts";
        if (goal.targetStyle == TargetStyles.BugsDown && !game.Pieces().Any(p => p.Piece.GetComponent<Shape>()?.Color == "bug"))
            yield return "a ladybug goal on a board that starts without a ladybug";
    }

    public static TheoryData<int> Hundreds() => new(Enumerable.Range(0, 12));

    [Theory]
    [MemberData(nameof(Hundreds))]
    public void Every_level_play_reaches_builds_sound_in_the_GlimRow_edition(int hundred)
    {
        // Each game keeps all of its state to itself, so the levels are built side by side.
        var faults = new ConcurrentBag<string>();
        int first = hundred * 100 + 1, last = Math.Min(first + 99, Constants.maxNivelHecho);
        Parallel.For(first, last + 1, level =>
        {
            foreach (var fault in FaultsOf(level, seed: level)) faults.Add(fault);
        });
        Assert.True(faults.IsEmpty, string.Join("\n", faults.OrderBy(f => f, StringComparer.Ordinal).Take(30)));
    }
}
