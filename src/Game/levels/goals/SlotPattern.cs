namespace NukoFarm.Game.Levels.Goals;

/// <summary>Which of the three order slots an order kind fills.</summary>
public enum SlotPattern
{
    /// <summary>Only <c>targetOrders</c>.</summary>
    Slot1,
    /// <summary>Only <c>targetOrders3</c>; slot 1 is the lawn.</summary>
    Slot3,
    /// <summary><c>targetOrders2</c> and <c>targetOrders3</c>.</summary>
    Slots2And3,
    /// <summary>All three; the third target is always the second one.</summary>
    ThreeSlots,
}

public static class SlotPatterns
{
    public static bool Uses(this SlotPattern pattern, int slot) => slot switch
    {
        1 => pattern is SlotPattern.Slot1 or SlotPattern.ThreeSlots,
        2 => pattern is SlotPattern.Slots2And3 or SlotPattern.ThreeSlots,
        3 => pattern is not SlotPattern.Slot1,
        _ => false,
    };
}
