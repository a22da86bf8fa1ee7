/*
 * Holds the expected numbers for two goal tables, which GoalTableValidator.Check compares with a
 * real table; nothing here reads or changes a table itself. GlimRowPardolo and Nuko are built
 * once, when the type is initialised, through the private helpers Slot, Kind, Styles and Orders
 * that keep their rows short. The figures lean on each other: the style counts add up to
 * LastLevel, and the entries of the order kinds add up to the number of orders levels. Moving one
 * level to another goal therefore means changing several figures together.
 */
namespace NukoFarm.Game.Levels.Goals.Validation;

/// <summary>The range the targets of one order slot keep: every target inside it, both ends used.</summary>
public sealed record TargetRange(int Slot, int Min, int Max, string What);

/// <summary>Targets that the design keeps equal within each entry of an order kind.</summary>
public enum SameTargets
{
    /// <summary>
    /// Leaves the slots uncompared, so each range given for the kind stands on its own.
    /// </summary>
    None,
    /// <summary>
    /// Slots 2 and 3 must match, so a range on slot 2 holds for slot 3 as well; slot 1 stays free,
    /// as in 7, 25, 25.
    /// </summary>
    Slots2And3,
    /// <summary>
    /// A single range on slot 1 bounds all three slots, because a row such as 30, 30, 30 must have
    /// equal targets.
    /// </summary>
    AllThree,
}

/// <summary>The design figures of one order kind in a goal table.</summary>
public sealed record OrderKindFigures(string Kind, int Entries, int? FirstLevel, SameTargets Same, IReadOnlyList<TargetRange> Ranges);

/// <summary>
/// The design figures a goal table must meet: which levels it covers, how many entries each goal kind and
/// order kind has, the ranges of the targets, the first level of each kind, and the rows that are fixed.
/// </summary>
public sealed record GoalTableFigures(
    string Name,
    int LastLevel,
    IReadOnlySet<int> LevelsWithoutOwnEntry,
    IReadOnlyList<GoalEntry> UpwardEntries,
    IReadOnlyDictionary<string, int> LevelsPerStyle,
    IReadOnlyList<OrderKindFigures> PerOrderKind,
    int MinLadybugs,
    int MaxLadybugs,
    int FirstLadybugLevel,
    IReadOnlyList<GoalEntry> FixedRows,
    IReadOnlySet<string> StylesGivenInFull)
{
    /// <summary>
    /// The what text goes into the finding: a range of 2 to 40 with "stones" reports a target of 41
    /// as "stones 41 outside 2 to 40".
    /// </summary>
    private static TargetRange Slot(int slot, int min, int max, string what = "targets") => new(slot, min, max, what);

    /// <summary>
    /// Ranges are params after the optional same, so a call that gives ranges by position must also
    /// spell out SameTargets.None. Without ranges the list is empty, and the validator checks only
    /// the count, the first level and the equal slots.
    /// </summary>
    private static OrderKindFigures Kind(string kind, int entries, int? first, SameTargets same = SameTargets.None, params TargetRange[] ranges) =>
        new(kind, entries, first, same, ranges);

    /// <summary>
    /// Gives each of the five goals a count, zeros included, because the validator walks the keys
    /// of this dictionary: with versus at 0 a single versus level is reported, whereas a missing
    /// key would leave it uncounted.
    /// </summary>
    private static IReadOnlyDictionary<string, int> Styles(int orders, int sand, int bugs, int points, int versus) =>
        new Dictionary<string, int>
        {
            [TargetStyles.Orders] = orders,
            [TargetStyles.Sand] = sand,
            [TargetStyles.BugsDown] = bugs,
            [TargetStyles.Points] = points,
            [TargetStyles.Versus] = versus,
        };

    /// <summary>
    /// Must stay above GlimRowPardolo and Nuko: static initialisers run in the order they are
    /// written, so below them both tables would store null here and CheckFixedRows would fail when
    /// it loops over StylesGivenInFull. Points and versus can be checked this way because FixedRows
    /// lists every one of their levels.
    /// </summary>
    private static readonly IReadOnlySet<string> PointsAndVersusInFull = new HashSet<string> { TargetStyles.Points, TargetStyles.Versus };

    /// <summary>
    /// Takes the targets in slot order, with null for a slot the row gives no target: level 18 with
    /// null, 4, 30 asks for 4 in slot 2 and 30 in slot 3. Null is not a target of 0; the range
    /// checks pass over it.
    /// </summary>
    private static GoalEntry Orders(int level, string kind, int? t1, int? t2, int? t3) => GoalEntry.Orders(level, kind, t1, t2, t3);

    /// <summary>
    /// The style counts 604, 454, 133, 9 and 0 make up the 1200 levels. With no upward entry and no
    /// level left out, each level needs an entry of its own. The nine points rows under FixedRows
    /// are the whole points count, so a tenth needs both a row and a higher count. Emerald stays
    /// listed with 0 entries so that any use of it is reported. A kind with one entry, such as
    /// WaterChoco, needs equal ends in its range, since one target cannot reach two.
    /// </summary>
    public static readonly GoalTableFigures GlimRowPardolo = new(
        "GlimRow-Pardolo",
        LastLevel: 1200,
        LevelsWithoutOwnEntry: new HashSet<int>(),
        UpwardEntries: [],
        LevelsPerStyle: Styles(orders: 604, sand: 454, bugs: 133, points: 9, versus: 0),
        PerOrderKind:
        [
            Kind(OrderKinds.OrangeFruit, 12, 3, SameTargets.None, Slot(1, 30, 115)),
            Kind(OrderKinds.BlueAndRedFruit, 2, 11, SameTargets.Slots2And3, Slot(2, 30, 40)),
            Kind(OrderKinds.OrangeBlueRed, 19, 36, SameTargets.AllThree, Slot(1, 30, 80)),
            Kind(OrderKinds.PurpleWhiteRed, 21, 51, SameTargets.AllThree, Slot(1, 25, 90)),
            Kind(OrderKinds.WaterRedYellow, 52, 40, SameTargets.Slots2And3, Slot(2, 12, 100)),
            Kind(OrderKinds.WaterFlower, 59, 146, SameTargets.None, Slot(3, 30, 175)),
            Kind(OrderKinds.WaterCanastos, 53, 360, SameTargets.None, Slot(3, 8, 42)),
            Kind(OrderKinds.WaterChoco, 1, 1060, SameTargets.None, Slot(3, 20, 20)),
            Kind(OrderKinds.Striped, 38, 65, SameTargets.None, Slot(1, 5, 30)),
            Kind(OrderKinds.Flores, 38, 111, SameTargets.None, Slot(1, 15, 80)),
            Kind(OrderKinds.Bflies, 33, 233, SameTargets.None, Slot(1, 40, 100)),
            Kind(OrderKinds.Choco, 2, 1057, SameTargets.None, Slot(1, 14, 20)),
            Kind(OrderKinds.Emerald, 0, null),
            Kind(OrderKinds.Cups, 10, 131, SameTargets.None, Slot(1, 12, 35)),
            Kind(OrderKinds.Waffles, 54, 602, SameTargets.None, Slot(1, 8, 37)),
            Kind(OrderKinds.Canastos, 27, 351, SameTargets.None, Slot(1, 10, 49)),
            Kind(OrderKinds.Miel, 32, 701, SameTargets.None, Slot(1, 40, 500)),
            Kind(OrderKinds.Gnomes, 91, 14, SameTargets.None, Slot(1, 2, 40, "stones")),
            Kind(OrderKinds.GnomesRedYellow, 31, 16, SameTargets.Slots2And3, Slot(1, 1, 40, "stones"), Slot(2, 25, 90)),
            Kind(OrderKinds.GnomesAndOrange, 19, 18, SameTargets.None, Slot(2, 4, 24, "stones"), Slot(3, 30, 100, "oranges")),
            Kind(OrderKinds.GnomesAndBflies, 10, 234, SameTargets.None, Slot(2, 3, 18, "stones"), Slot(3, 65, 115, "butterflies")),
        ],
        MinLadybugs: 1,
        MaxLadybugs: 18,
        FirstLadybugLevel: 13,
        FixedRows:
        [
            GoalEntry.Points(1, 20000), GoalEntry.Points(2, 50000), GoalEntry.Points(621, 70000), GoalEntry.Points(801, 30000),
            GoalEntry.Points(936, 30000), GoalEntry.Points(1026, 20000), GoalEntry.Points(1069, 12000),
            GoalEntry.Points(1126, 60000), GoalEntry.Points(1176, 60000),
            Orders(3, OrderKinds.OrangeFruit, 40, null, null),
            Orders(11, OrderKinds.BlueAndRedFruit, null, 30, 30),
            GoalEntry.Bugs(13, 1),
            Orders(16, OrderKinds.GnomesRedYellow, 7, 25, 25),
            Orders(18, OrderKinds.GnomesAndOrange, null, 4, 30),
            GoalEntry.Sand(28), GoalEntry.Sand(29),
            Orders(36, OrderKinds.OrangeBlueRed, 30, 30, 30),
            Orders(40, OrderKinds.WaterRedYellow, null, 30, 30),
            Orders(51, OrderKinds.PurpleWhiteRed, 30, 30, 30),
            Orders(1200, OrderKinds.Gnomes, 12, null, null),
        ],
        StylesGivenInFull: PointsAndVersusInFull);

    /// <summary>
    /// Level 28 has no entry of its own and takes its goal from the entry that applies from 28
    /// upward, so a table that meets these figures has 1299 own entries for 1300 levels. The 444
    /// sand levels include level 28, which leaves 443 sand entries of their own. The fixed rows
    /// must also agree with the other figures: level 2 is the first use of OrangeFruit, and the 27
    /// on level 4 is the lower end of that kind's range.
    /// </summary>
    public static readonly GoalTableFigures Nuko = new(
        "Nuko",
        LastLevel: 1300,
        LevelsWithoutOwnEntry: new HashSet<int> { 28 },
        UpwardEntries: [GoalEntry.SandFrom(28)],
        LevelsPerStyle: Styles(orders: 666, sand: 444, bugs: 149, points: 22, versus: 19),
        PerOrderKind:
        [
            Kind(OrderKinds.OrangeFruit, 10, 2, SameTargets.None, Slot(1, 27, 200)),
            Kind(OrderKinds.BlueAndRedFruit, 3, 5, SameTargets.Slots2And3, Slot(2, 25, 60)),
            Kind(OrderKinds.OrangeBlueRed, 30, 36, SameTargets.AllThree, Slot(1, 30, 120)),
            Kind(OrderKinds.PurpleWhiteRed, 1, 510, SameTargets.AllThree, Slot(1, 50, 50)),
            Kind(OrderKinds.WaterRedYellow, 46, 40, SameTargets.Slots2And3, Slot(2, 25, 200)),
            Kind(OrderKinds.WaterFlower, 45, 103, SameTargets.None, Slot(3, 21, 180)),
            Kind(OrderKinds.WaterCanastos, 55, 360, SameTargets.None, Slot(3, 8, 76)),
            Kind(OrderKinds.WaterChoco, 5, 1060, SameTargets.None, Slot(3, 20, 28)),
            Kind(OrderKinds.Striped, 41, 65, SameTargets.None, Slot(1, 5, 30)),
            Kind(OrderKinds.Flores, 53, 111, SameTargets.None, Slot(1, 2, 85)),
            Kind(OrderKinds.Bflies, 45, 233, SameTargets.None, Slot(1, 25, 110)),
            Kind(OrderKinds.Choco, 4, 1057, SameTargets.None, Slot(1, 14, 20)),
            Kind(OrderKinds.Emerald, 7, 1121, SameTargets.None, Slot(1, 6, 15)),
            Kind(OrderKinds.Cups, 33, 50, SameTargets.None, Slot(1, 2, 49)),
            Kind(OrderKinds.Waffles, 58, 602, SameTargets.None, Slot(1, 8, 37)),
            Kind(OrderKinds.Canastos, 32, 351, SameTargets.None, Slot(1, 5, 49)),
            Kind(OrderKinds.Miel, 37, 701, SameTargets.None, Slot(1, 40, 400)),
            Kind(OrderKinds.Gnomes, 102, 19, SameTargets.None, Slot(1, 2, 40, "stones")),
            Kind(OrderKinds.GnomesRedYellow, 28, 47, SameTargets.Slots2And3, Slot(1, 1, 28, "stones"), Slot(2, 40, 140)),
            Kind(OrderKinds.GnomesAndOrange, 21, 91, SameTargets.None, Slot(2, 3, 24, "stones"), Slot(3, 30, 140, "oranges")),
            Kind(OrderKinds.GnomesAndBflies, 10, 234, SameTargets.None, Slot(2, 2, 18, "stones"), Slot(3, 70, 110, "butterflies")),
        ],
        MinLadybugs: 1,
        MaxLadybugs: 11,
        FirstLadybugLevel: 13,
        FixedRows:
        [
            GoalEntry.Points(1, 20000), GoalEntry.Points(247, 30000), GoalEntry.Points(276, 30000), GoalEntry.Points(336, 60000),
            GoalEntry.Points(343, 50000), GoalEntry.Points(382, 50000), GoalEntry.Points(436, 21000), GoalEntry.Points(547, 14000),
            GoalEntry.Points(577, 70000), GoalEntry.Points(621, 70000), GoalEntry.Points(676, 110000), GoalEntry.Points(746, 32000),
            GoalEntry.Points(759, 25000), GoalEntry.Points(801, 30000), GoalEntry.Points(936, 15000), GoalEntry.Points(1026, 20000),
            GoalEntry.Points(1069, 50000), GoalEntry.Points(1110, 20000), GoalEntry.Points(1133, 30000), GoalEntry.Points(1176, 60000),
            GoalEntry.Points(1226, 20000), GoalEntry.Points(1269, 50000),
            GoalEntry.Versus(22, VersusGoals.OrangeFruit, 0), GoalEntry.Versus(24, VersusGoals.SandVs, 1),
            GoalEntry.Versus(44, VersusGoals.OrangeBlueRed, 0), GoalEntry.Versus(52, VersusGoals.SandVs, 2),
            GoalEntry.Versus(71, VersusGoals.PointsVs, 1), GoalEntry.Versus(86, VersusGoals.SandVs, 2),
            GoalEntry.Versus(96, VersusGoals.SandVs, 2), GoalEntry.Versus(115, VersusGoals.SandVs, 3),
            GoalEntry.Versus(123, VersusGoals.FloresVs, 3), GoalEntry.Versus(154, VersusGoals.SandVs, 4),
            GoalEntry.Versus(333, VersusGoals.PointsVs, 5), GoalEntry.Versus(499, VersusGoals.SandVs, 4),
            GoalEntry.Versus(536, VersusGoals.OrangeBlueRed, 0), GoalEntry.Versus(679, VersusGoals.SandVs, 2),
            GoalEntry.Versus(754, VersusGoals.SandVs, 3), GoalEntry.Versus(799, VersusGoals.PointsVs, 4),
            GoalEntry.Versus(847, VersusGoals.FloresVs, 3), GoalEntry.Versus(953, VersusGoals.OrangeFruit, 4),
            GoalEntry.Versus(999, VersusGoals.PointsVs, 5),
            Orders(2, OrderKinds.OrangeFruit, 30, null, null),
            Orders(4, OrderKinds.OrangeFruit, 27, null, null),
            GoalEntry.Sand(7), GoalEntry.Sand(8), GoalEntry.Sand(9), GoalEntry.Sand(10),
            GoalEntry.Bugs(13, 1),
            Orders(19, OrderKinds.Gnomes, 3, null, null),
            GoalEntry.Bugs(27, 6),
            Orders(40, OrderKinds.WaterRedYellow, null, 75, 75),
            Orders(47, OrderKinds.GnomesRedYellow, 11, 60, 60),
            Orders(50, OrderKinds.Cups, 16, null, null),
            Orders(51, OrderKinds.OrangeBlueRed, 100, 100, 100),
            Orders(103, OrderKinds.WaterFlower, null, null, 50),
            Orders(1201, OrderKinds.GnomesRedYellow, 22, 90, 90),
            GoalEntry.Sand(1300),
        ],
        StylesGivenInFull: PointsAndVersusInFull);
}
