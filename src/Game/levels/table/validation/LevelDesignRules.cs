/*
 * Compares what a level's goal asks for with what its board holds, in both directions: a missing
 * target is a fault, and so, for many kinds, is a piece the goal does not count. Check walks the
 * designed levels and hands each record to CheckLevel, which finds the goal and the number of
 * colours. CheckLevel then joins the goal faults with those of the board and tutorial rules and
 * puts the level number in front. The tables are only read, and faults are returned as text, not
 * thrown.
 */
using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game.Levels.Table.Validation;

/// <summary>
/// Checks that every designed level suits its goal: what the goal counts is on the board (lawn for lawn
/// goals, moon stones for stone goals, ladybugs, butterflies, flowers or pots, baskets, honey, boxes,
/// waffles, soil with emeralds, chocolate), targets the board fixes match it, pieces that only serve a goal
/// stand only in levels of that goal, the colours the goal asks for are in play, and the board can be
/// played (<see cref="BoardRules"/>). Each fault is one readable sentence naming its level.
/// </summary>
public static class LevelDesignRules
{
    /// <summary>
    /// Picks the layer by kind, because the same number can mean different things on the floor and
    /// among the cells.
    /// </summary>
    private static bool Any(LevelRecord r, ContentKind kind) =>
        (kind.Layer == ContentLayer.Floor ? r.Floor : r.Cells).Any(kind.Matches);

    private static int Count(LevelRecord r, Func<int, bool> cell) => r.Cells.Count(cell);

    /// <summary>
    /// Portals on lawn count as lawn, so a board whose only lawn lies under portals still suits a
    /// lawn goal.
    /// </summary>
    private static readonly ContentKind[] LawnKinds =
        [ClassicLevelFigures.Lawn1, ClassicLevelFigures.Lawn2, ClassicLevelFigures.Lawn3, ClassicLevelFigures.PortalEntryOnLawn, ClassicLevelFigures.PortalExitOnLawn];

    /// <summary>
    /// Gathers the faults of all designed levels instead of stopping at the first; an empty list
    /// means none were found. A level without a record gives one fault and is not checked further.
    /// The levels are checked with the Nuko edition's colours, the default of CheckLevel.
    /// </summary>
    public static IReadOnlyList<string> Check(LevelTable levels, GoalTable goals)
    {
        var faults = new List<string>();
        for (var level = ClassicLevelFigures.FirstDesigned; level <= ClassicLevelFigures.LastDesigned; level++)
        {
            if (levels.RecordFor(level) is not { } record)
            {
                faults.Add($"level {level} has no record");
                continue;
            }
            faults.AddRange(CheckLevel(level, record, goals));
        }
        return faults;
    }

    /// <summary>The faults of one level's record against its goal in the table.</summary>
    /// <param name="nukoEdition">Whether the level plays with the Nuko edition's colours or with those of GlimRow and Pardolo.</param>
    public static IEnumerable<string> CheckLevel(int level, LevelRecord record, GoalTable goals, bool nukoEdition = true)
    {
        // When the lookup gives several entries for a level, the last one counts. Without a goal
        // the board rules are not run either, so this is the level's only fault.
        if (goals.Lookup(level).LastOrDefault() is not { } goal) return [$"level {level} has no goal"];
        var colours = ColourRules.Solo(level, nukoEdition).NumberFruits;
        IEnumerable<string> freeMoveFaults = nukoEdition ? [] : GlimRowTable.Validation.FreeFruitRule.Check(level, record, colours);
        // ToList runs the lazy rules here, so the caller gets finished sentences and can enumerate
        // them again at no cost.
        return Goal(record, goal, colours).Concat(BoardRules.Check(record, colours)).Concat(TutorialBoardRules.Check(level, record, freeMoves: !nukoEdition))
            .Concat(freeMoveFaults).Select(f => $"level {level}: {f}").ToList();
    }

    private static IEnumerable<string> Goal(LevelRecord r, GoalEntry goal, int colours)
    {
        // For an order goal the kind is the item ordered, otherwise the style itself, so one value
        // can be tested against both sets of names below. An order goal is expected to name its
        // item.
        var kind = goal.TargetStyle == TargetStyles.Orders ? goal.OrderItems! : goal.TargetStyle;
        var versus = goal.TargetStyle == TargetStyles.Versus ? goal.OrderItems : null;

        // Lawn is checked both ways: these goals need it, and for other goals it must be absent.
        var lawnGoal = kind is TargetStyles.Sand or OrderKinds.WaterRedYellow or OrderKinds.WaterFlower or OrderKinds.WaterCanastos or OrderKinds.WaterChoco
                       || versus == VersusGoals.SandVs;
        var hasLawn = LawnKinds.Any(k => Any(r, k));
        if (lawnGoal && !hasLawn) yield return $"the goal {kind} clears lawn, but the board has none";
        if (!lawnGoal && hasLawn) yield return $"lawn on a board whose goal {kind} does not count it";

        var stoneGoal = kind is OrderKinds.Gnomes or OrderKinds.GnomesRedYellow or OrderKinds.GnomesAndOrange or OrderKinds.GnomesAndBflies;
        // Only a stone's anchor carries a moon code, so counting codes counts stones and not the
        // cells they cover.
        var stones = r.Floor.Count(ClassicLevelFigures.Moon.Matches);
        if (stoneGoal)
        {
            // The two mixed goals keep their stone count in the second target. It must match
            // exactly: a target of 5 with 6 stones on the board is a fault.
            var target = kind is OrderKinds.GnomesAndOrange or OrderKinds.GnomesAndBflies ? goal.TargetOrders2 : goal.TargetOrders;
            if (stones == 0) yield return $"the goal {kind} collects moon stones, but the board has none";
            else if (target != stones) yield return $"the goal shows {target} stones, but the board hides {stones}";
        }
        else if (stones > 0) yield return $"moon stones on a board whose goal {kind} does not collect them";
        if (Any(r, ClassicLevelFigures.Grass) && !stoneGoal) yield return "grass without stones to hide";

        var ladybugs = Count(r, c => c == 9);
        if (kind == TargetStyles.BugsDown && ladybugs == 0) yield return "a ladybug goal without ladybugs";
        // Fewer ladybugs on the board than the goal needs is accepted; only a surplus is a fault.
        if (kind == TargetStyles.BugsDown && goal.BugsNeeded < ladybugs) yield return $"{ladybugs} ladybugs for a goal of {goal.BugsNeeded}";
        if (kind != TargetStyles.BugsDown && ladybugs > 0) yield return "ladybugs on a board without a ladybug goal, where they never leave";

        var butterflyGoal = kind is OrderKinds.Bflies or OrderKinds.GnomesAndBflies;
        var butterflies = Any(r, ClassicLevelFigures.Butterfly);
        if (butterflyGoal && !butterflies) yield return $"the goal {kind} counts butterflies, but the board has none";
        if (!butterflyGoal && butterflies) yield return "butterflies on a board whose goal does not count them";

        var flowerGoal = kind is OrderKinds.Flores or OrderKinds.WaterFlower || versus == VersusGoals.FloresVs;
        // Either one is enough for a flower goal, and either one is a fault without such a goal.
        var flowers = Any(r, ClassicLevelFigures.Flower) || Any(r, ClassicLevelFigures.Pot);
        if (flowerGoal && !flowers) yield return $"the goal {kind} counts flowers, but the board has neither flowers nor pots";
        if (!flowerGoal && flowers) yield return "flowers or pots on a board whose goal does not count flowers";

        // Checked one way only: baskets may stand on boards with other goals. Waffles and
        // chocolate below are treated the same.
        if (kind is OrderKinds.Canastos or OrderKinds.WaterCanastos && !Any(r, ClassicLevelFigures.Basket)) yield return $"the goal {kind} collects baskets, but the board has none";
        var jars = Any(r, ClassicLevelFigures.HoneyJar);
        // Cell code 77 is a mystery cube that holds a jar, so a board may start without a visible
        // one.
        if (kind == OrderKinds.Miel && !jars && Count(r, c => c == 77) == 0) yield return "a honey goal without honey jars or cubes that hold one";
        if (kind != OrderKinds.Miel && jars) yield return "honey jars on a board whose goal does not count honey";
        if (kind == OrderKinds.Cups && goal.TargetOrders != Count(r, ClassicLevelFigures.Box.Matches)) yield return $"the box goal shows {goal.TargetOrders}, but the board has {Count(r, ClassicLevelFigures.Box.Matches)} boxes";
        if (kind == OrderKinds.Waffles && !Any(r, ClassicLevelFigures.Waffle)) yield return "a waffle goal without waffles";
        // Code 888 is soil too but is left out of the count, so only 881 to 883 have to match the
        // target.
        if (kind == OrderKinds.Emerald && goal.TargetOrders != Count(r, c => c is >= 881 and <= 883)) yield return $"the emerald goal shows {goal.TargetOrders}, but the soil hides {Count(r, c => c is >= 881 and <= 883)} emeralds";
        if (kind is OrderKinds.Choco or OrderKinds.WaterChoco && !Any(r, ClassicLevelFigures.Chocolate)) yield return $"the goal {kind} counts chocolate, but the board has none";

        // The number of colours that must be in play for the ordered ones to appear.
        // PurpleWhiteRed on a level with 5 colours is a fault, since it needs 6. The default of 4
        // means that an order goal on a board of 3 colours is a fault whatever it asks for.
        var needed = kind switch
        {
            OrderKinds.PurpleWhiteRed => 6,
            OrderKinds.BlueAndRedFruit or OrderKinds.OrangeBlueRed or OrderKinds.WaterRedYellow or OrderKinds.GnomesRedYellow => 5,
            _ => 4,
        };
        if (goal.TargetStyle == TargetStyles.Orders && needed > colours) yield return $"the goal {kind} asks for a colour the level's {colours} colours leave out";
    }
}
