using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Levels.Table;

namespace NukoFarm.Game.Tests.Levels.GlimRowTable;

/// <summary>
/// A GlimRow board must keep three free fruits of a colour where the game counts them, or the level ends at its
/// first move; level 1043's board as it once stood had none at all.
/// </summary>
public class FreeFruitRuleTests
{
    private const string Fault = "free fruits on a board of 7 colours";

    /// <summary>Level 1043 as it stood: colour-changing fruits, fruit cubes, a chocolate cube, boxes and pots, no plain fruit.</summary>
    private static readonly LevelRecord Level1043 = new(40, null,
        LayerText.Parse(
            "0 0 1 1 1 1 1 0 0", "0 1 1 1 1 1 1 1 0", "1 1 1 1 1 1 1 1 1", "1 1 1 1 1 1 1 1 1", "1 1 1 1 1 1 1 1 1",
            "1 1 1 0 0 0 1 1 1", "1 1 1 1 1 1 1 1 1", "1 1 1 1 1 1 1 1 1", "1 1 1 1 1 1 1 1 1"),
        LayerText.Parse(
            "0 0 1 7 1 7 1 0 0", "0 1 7 14 1 14 7 1 0", "1 7 14 14 1 14 14 7 1", "7 14 14 1 7 1 14 14 7",
            "7 14 14 7214 717 7014 14 14 7", "7 14 14 0 0 0 14 14 7", "7 14 14 8214 8114 80 14 14 7",
            "1 7 14 14 1 14 14 7 1", "1 1 7 14 1 14 7 1 1"),
        LayerText.Parse(
            "0 0 21 21 21 21 21 0 0", "0 21 21 72 21 70 21 21 0", "21 72 72 72 21 72 72 72 21", "21 72 751 22 72 22 72 72 21",
            "33 33 72 21 21 21 72 33 33", "33 33 33 0 0 0 33 33 33", "33 33 33 21 21 21 33 33 33",
            "29 33 33 33 33 33 33 33 29", "29 29 33 33 29 33 33 29 29"));

    private static readonly GoalTable Goal = new("GlimRow-Pardolo", [GoalEntry.Orders(1043, OrderKinds.WaterFlower, 30, null, null)]);

    /// <summary>Level 1043 with its colour-changing fruits, from the first in layer order, made plain fruits.</summary>
    private static LevelRecord Freed(int fruits, Func<int[], int[]>? more = null)
    {
        var cells = Level1043.CellsCopy();
        foreach (int i in Enumerable.Range(0, LevelRecord.LayerLength).Where(i => cells[i] == 21).Take(fruits)) cells[i] = 1;
        return new(Level1043.Moves, null, Level1043.Tiles, Level1043.Floor, more?.Invoke(cells) ?? cells);
    }

    private static int[] Flower(int[] cells)
    {
        cells[Array.IndexOf(cells, 72)] = 3;
        return cells;
    }

    /// <summary>No chocolate cube nor random cube: the game never counts the colours.</summary>
    private static int[] NoRecount(int[] cells) => cells.Select(c => c is 751 or 70 ? 72 : c).ToArray();

    public static TheoryData<string, LevelRecord, bool> Boards => new()
    {
        { "level 1043 as it stood", Level1043, true },
        { "14 plain fruits over 7 colours need not hold three of one", Freed(14), true },
        { "15 plain fruits over 7 colours hold three of one", Freed(15), false },
        { "with a flower, three more, for a flower may fall in after a move", Freed(15, Flower), true },
        { "with a flower and 18 plain fruits", Freed(18, Flower), false },
        { "a board whose colours the game never counts", Freed(0, NoRecount), false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_GlimRow_board_keeps_three_free_fruits_of_a_colour_where_the_game_counts_them(string what, LevelRecord board, bool faulty)
    {
        var faults = LevelDesignRules.CheckLevel(1043, board, Goal, nukoEdition: false);

        Assert.True(faults.Any(f => f.Contains(Fault, StringComparison.Ordinal)) == faulty, $"{what}: {string.Join("; ", faults)}");
    }

    [Fact]
    public void The_classic_edition_has_no_such_rule()
    {
        var faults = LevelDesignRules.CheckLevel(1043, Level1043, Goal, nukoEdition: true);

        Assert.DoesNotContain(faults, f => f.Contains("free fruits", StringComparison.Ordinal));
    }

    /// <summary>The levels that had too little free fruit, built by the game's own load: its count finds three of a colour.</summary>
    [Theory]
    [InlineData(532)]
    [InlineData(807)]
    [InlineData(880)]
    [InlineData(914)]
    [InlineData(963)]
    [InlineData(1043)]
    public void The_built_board_holds_three_fruits_of_a_colour_by_the_games_own_count(int level)
    {
        var game = LevelLoadRig.Create(seed: level, Edition.GlimRow);
        game.FruitsArray.Restrict_Match = "off";
        LevelLoadRig.BuildLevel(game, level);

        game.BoardGravity.CountFruitsToMatch();

        Assert.Equal("y", game.BoardGravity.atLeast3FruitsToMatch);
    }
}
