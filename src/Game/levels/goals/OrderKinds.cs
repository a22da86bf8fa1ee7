/*
 * Holds the rules of the order goals, one OrderKind per orderItems name. The table check finds a
 * kind by name and uses its Pattern to decide which target columns a line must write. IsMet
 * compares the targets in the goal record with the counters it is given; it counts nothing itself,
 * so the counts named in Recount have to be refreshed before it is called.
 */
namespace NukoFarm.Game.Levels.Goals;

/// <summary>One kind of order goal: the slots it fills, what is recounted before its check, and when it is met.</summary>
public sealed record OrderKind(string Name, SlotPattern Pattern, GoalRecount Recount, Func<GoalRecord, GoalCounters, bool> IsMet);

/// <summary>The order kinds (<c>orderItems</c> of an "orders" goal).</summary>
public static class OrderKinds
{
    /// <summary>
    /// These names are matched ordinally against the table's orderItems cells, so spelling and
    /// letter case, as in "Bflies", are part of the table format.
    /// </summary>
    public const string OrangeFruit = "orangeFruit";
    public const string BlueAndRedFruit = "blueAndRedFruit";
    public const string OrangeBlueRed = "orangeBlueRed";
    public const string PurpleWhiteRed = "purpleWhiteRed";
    public const string WaterRedYellow = "waterRedYellow";
    public const string WaterFlower = "waterFlower";
    public const string WaterCanastos = "waterCanastos";
    public const string WaterChoco = "waterChoco";
    public const string Striped = "striped";
    public const string Flores = "flores";
    public const string Bflies = "Bflies";
    public const string Choco = "choco";
    public const string Emerald = "emerald";
    public const string Cups = "cups";
    public const string Waffles = "waffles";
    public const string Canastos = "canastos";
    public const string Miel = "miel";
    public const string Gnomes = "gnomes";
    public const string GnomesRedYellow = "gnomesRedYellow";
    public const string GnomesAndOrange = "gnomesAndOrange";
    public const string GnomesAndBflies = "gnomesAndBflies";

    /// <summary>What a ladybug goal counts.</summary>
    public const string Ladybug = "ladybug";

    /// <summary><c>orderItems</c> of a goal record before any goal is written into it.</summary>
    public const string None = "none";

    /// <summary>
    /// Reaching or passing the target meets a slot. Unwritten targets stay 0 after the record's
    /// reset, so a test on a slot outside the kind's Pattern would hold from the start.
    /// </summary>
    private static bool Slot1(GoalRecord g, GoalCounters c) => c.OrdersCompleted >= g.targetOrders;
    private static bool Slot2(GoalRecord g, GoalCounters c) => c.OrdersCompleted2 >= g.targetOrders2;
    private static bool Slot3(GoalRecord g, GoalCounters c) => c.OrdersCompleted3 >= g.targetOrders3;
    /// <summary>
    /// Has no target to compare: the lawn part is done when the count reaches zero.
    /// </summary>
    private static bool LawnCleared(GoalCounters c) => c.NumberOfActualSand <= 0;
    private static bool NoStoneLeft(GoalCounters c) => c.MoonsOnBoard < 1;

    /// <summary>
    /// In each row the slots, the recount and the test must agree: a target read by IsMet needs its
    /// slot in Pattern, and a count of what is left on the board needs its Recount flag. Some kinds
    /// are also met when the board runs out: waterCanastos with target 12 wants the lawn cleared
    /// and either 12 in slot 3 or no baskets left. Miel compares its own counter, MielCollected,
    /// with targetOrders.
    /// </summary>
    public static readonly IReadOnlyList<OrderKind> All =
    [
        new(OrangeFruit, SlotPattern.Slot1, GoalRecount.None, Slot1),
        new(BlueAndRedFruit, SlotPattern.Slots2And3, GoalRecount.None, (g, c) => Slot2(g, c) && Slot3(g, c)),
        new(OrangeBlueRed, SlotPattern.ThreeSlots, GoalRecount.None, (g, c) => Slot1(g, c) && Slot2(g, c) && Slot3(g, c)),
        new(PurpleWhiteRed, SlotPattern.ThreeSlots, GoalRecount.None, (g, c) => Slot1(g, c) && Slot2(g, c) && Slot3(g, c)),
        new(WaterRedYellow, SlotPattern.Slots2And3, GoalRecount.Lawn, (g, c) => LawnCleared(c) && Slot2(g, c) && Slot3(g, c)),
        new(WaterFlower, SlotPattern.Slot3, GoalRecount.Lawn, (g, c) => LawnCleared(c) && Slot3(g, c)),
        new(WaterCanastos, SlotPattern.Slot3, GoalRecount.Lawn | GoalRecount.Baskets,
            (g, c) => LawnCleared(c) && (Slot3(g, c) || c.AmountOfCanastos < 1)),
        new(WaterChoco, SlotPattern.Slot3, GoalRecount.Lawn, (g, c) => LawnCleared(c) && Slot3(g, c)),
        new(Striped, SlotPattern.Slot1, GoalRecount.None, Slot1),
        new(Flores, SlotPattern.Slot1, GoalRecount.None, Slot1),
        new(Bflies, SlotPattern.Slot1, GoalRecount.None, Slot1),
        new(Choco, SlotPattern.Slot1, GoalRecount.None, Slot1),
        new(Emerald, SlotPattern.Slot1, GoalRecount.None, Slot1),
        new(Cups, SlotPattern.Slot1, GoalRecount.Boxes, (g, c) => Slot1(g, c) || c.AmountOfCupcakes < 1),
        new(Waffles, SlotPattern.Slot1, GoalRecount.WaffleBoxes, (g, c) => Slot1(g, c) || c.AmountOfWaffles < 1),
        new(Canastos, SlotPattern.Slot1, GoalRecount.Baskets, (g, c) => Slot1(g, c) || c.AmountOfCanastos < 1),
        new(Miel, SlotPattern.Slot1, GoalRecount.None, (g, c) => c.MielCollected >= g.targetOrders),
        // The stone target is shown and counted, but the goal wants every stone on the board collected.
        new(Gnomes, SlotPattern.Slot1, GoalRecount.Moons, (_, c) => NoStoneLeft(c)),
        new(GnomesRedYellow, SlotPattern.ThreeSlots, GoalRecount.Moons, (g, c) => NoStoneLeft(c) && Slot2(g, c) && Slot3(g, c)),
        new(GnomesAndOrange, SlotPattern.Slots2And3, GoalRecount.Moons, (g, c) => NoStoneLeft(c) && Slot3(g, c)),
        new(GnomesAndBflies, SlotPattern.Slots2And3, GoalRecount.Moons, (g, c) => NoStoneLeft(c) && Slot3(g, c)),
    ];

    /// <summary>
    /// Must stay below All, since static fields are initialised in textual order and All would
    /// still be null. Two kinds with one name make ToDictionary throw, which fails the whole class
    /// at first use.
    /// </summary>
    private static readonly Dictionary<string, OrderKind> ByName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);

    /// <summary>
    /// Gives null for an unknown name, which the table check reports as a bad line; the name itself
    /// must not be null.
    /// </summary>
    public static OrderKind? Find(string name) => ByName.GetValueOrDefault(name);
}
