/*
 * Checks a single board against a single goal through LevelDesignRules.CheckLevel. Mismatched
 * boards must raise one exact message, while matched boards must raise nothing at all. Several
 * matched boards are close relatives of mismatched ones, so the pair shows where the limit lies.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table.Validation;

namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>A level's board against its goal: each goal's own needs, shown by boards that miss them.</summary>
public class LevelDesignRulesTests
{
    /// <summary>
    /// The level number matters to the colour rule: the last mismatched case uses level 10 instead,
    /// because that level plays with 4 colours.
    /// </summary>
    private const int Level = 501;

    /// <summary>
    /// The goal table holds just this goal, and the level asked for is taken from it, so the lookup
    /// finds it whatever number a case uses.
    /// </summary>
    private static IReadOnlyList<string> Faults(GoalEntry goal, TestRecord board) =>
        LevelDesignRules.CheckLevel(goal.Level, board.Record(), new GoalTable("Test", [goal])).ToList();

    /// <summary>
    /// Which target holds which amount depends on the kind: Gnomes passes its stones first, while
    /// GnomesAndOrange leaves the first target null. Unused targets stay null.
    /// </summary>
    private static GoalEntry Orders(string kind, int? t1, int? t2 = null, int? t3 = null, int level = Level) =>
        GoalEntry.Orders(level, kind, t1, t2, t3);

    /// <summary>
    /// Counts are compared with what the board holds. Floor codes 38 and 46 together count as one
    /// hidden stone, so a goal of 2 is not met, and the soil row 881, 888, 888, 883 hides 2
    /// emeralds, short of 6. The rules also work the other way round: lawn, moon stones, ladybugs
    /// or flowers are faults when the goal has no use for them.
    /// </summary>
    public static TheoryData<GoalEntry, TestRecord, string> Mismatched => new()
    {
        { GoalEntry.Sand(Level), TestRecord.Whole(), "the goal sand clears lawn, but the board has none" },
        { Orders(OrderKinds.WaterFlower, null, null, 40), TestRecord.Whole().Cell(4, 4, 3), "the goal waterFlower clears lawn, but the board has none" },
        { GoalEntry.Points(Level, 30000), TestRecord.Whole().Floor(4, 4, 14), "lawn on a board whose goal points does not count it" },
        { Orders(OrderKinds.Gnomes, 2), TestRecord.Whole().Floor(5, 2, 38).Floor(7, 6, 46), "the goal shows 2 stones, but the board hides 1" },
        { Orders(OrderKinds.GnomesAndOrange, null, 1, 40), TestRecord.Whole(), "the goal gnomesAndOrange collects moon stones, but the board has none" },
        { Orders(OrderKinds.Striped, 10), TestRecord.Whole().Floor(5, 2, 38), "moon stones on a board whose goal striped does not collect them" },
        { GoalEntry.Bugs(Level, 1), TestRecord.Whole().Cell(7, 2, 9).Cell(7, 6, 9), "2 ladybugs for a goal of 1" },
        { Orders(OrderKinds.OrangeFruit, 40), TestRecord.Whole().Cell(7, 2, 9), "ladybugs on a board without a ladybug goal, where they never leave" },
        { Orders(OrderKinds.Bflies, 40), TestRecord.Whole(), "the goal Bflies counts butterflies, but the board has none" },
        { Orders(OrderKinds.Flores, 20), TestRecord.Whole(), "the goal flores counts flowers, but the board has neither flowers nor pots" },
        { Orders(OrderKinds.Cups, 20), TestRecord.Whole().Cell(4, 4, 29), "flowers or pots on a board whose goal does not count flowers" },
        { Orders(OrderKinds.Canastos, 10), TestRecord.Whole(), "the goal canastos collects baskets, but the board has none" },
        { Orders(OrderKinds.Miel, 100), TestRecord.Whole().Cell(4, 4, 72), "a honey goal without honey jars or cubes that hold one" },
        { Orders(OrderKinds.Cups, 3), TestRecord.Whole().Cell(0, 2, 15).Cell(0, 6, 15), "the box goal shows 3, but the board has 2 boxes" },
        { Orders(OrderKinds.Emerald, 6), TestRecord.Whole().CellRow(0, 0, 881, 888, 888, 883), "the emerald goal shows 6, but the soil hides 2 emeralds" },
        { Orders(OrderKinds.WaterChoco, null, null, 20), TestRecord.Whole().Floor(4, 4, 7), "the goal waterChoco counts chocolate, but the board has none" },
        { Orders(OrderKinds.OrangeBlueRed, 40, 40, 40, level: 10), TestRecord.Whole(), "the goal orangeBlueRed asks for a colour the level's 4 colours leave out" },
    };

    [Theory]
    [MemberData(nameof(Mismatched))]
    public void A_board_that_does_not_serve_its_goal_is_named(GoalEntry goal, TestRecord board, string fault)
    {
        var faults = Faults(goal, board);
        // The message is compared whole, level prefix included, but other faults may stand beside
        // it.
        Assert.True(faults.Contains($"level {goal.Level}: {fault}"), $"\"{fault}\" is not among: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Ladybugs may be fewer than the goal at the start: two for a goal of 3 pass, while two for a
    /// goal of 1 are a fault above. The waterFlower board has no plain lawn, so its portal pair
    /// 7014 and 8014 is what meets the lawn need. The same emerald row as above passes with a goal
    /// of 2.
    /// </summary>
    public static TheoryData<GoalEntry, TestRecord> Matched => new()
    {
        { GoalEntry.Sand(Level), TestRecord.Whole().FloorRow(3, 0, 7, 14, 24, 15, 24, 14, 7) },
        { GoalEntry.Bugs(Level, 3), TestRecord.Whole().Cell(7, 2, 9).Cell(7, 6, 9) },
        { Orders(OrderKinds.GnomesRedYellow, 2, 60, 60), TestRecord.Whole().Floor(5, 2, 38).Floor(8, 0, 382).Floor(4, 4, 45) },
        { Orders(OrderKinds.Emerald, 2), TestRecord.Whole().CellRow(0, 0, 881, 888, 888, 883) },
        { Orders(OrderKinds.Miel, 100), TestRecord.Whole().Cell(4, 4, 77) },
        { Orders(OrderKinds.WaterFlower, null, null, 40), TestRecord.Whole().Holes((5, 6)).Floor(6, 6, 7014).Floor(4, 6, 8014).Cell(4, 4, 3) },
        { GoalEntry.Versus(Level, VersusGoals.FloresVs, 2), TestRecord.Whole().Cell(4, 4, 3) },
    };

    [Theory]
    [MemberData(nameof(Matched))]
    public void A_board_that_serves_its_goal_passes(GoalEntry goal, TestRecord board)
    {
        Assert.Empty(Faults(goal, board));
    }
}
