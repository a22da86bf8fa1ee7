namespace NukoFarm.Game.Levels.Loading;

/// <summary>
/// What a floor code writes into the layer grids of its cell: the floor kind, the marker, a portal entry
/// or exit with its pair id, whether it turns the board yellow, and the level flags it raises. Loop heads
/// (marker "firstUp" or "firstDown") take their number in the order the set-up meets them.
/// </summary>
public sealed record FloorCode(int Code, string Kind, string Marker = "none", string Portal = "none", int PortalId = -1, bool Yellow = false);

/// <summary>The floor codes of the level layouts; a code not listed lays nothing.</summary>
public static class FloorCodeTable
{
    public const string Entry = "portalEntryFloor";
    public const string Exit = "portalExitTop";

    private static readonly Dictionary<int, FloorCode> ByCode = Build().ToDictionary(c => c.Code);

    public static FloorCode? Find(int code) => ByCode.GetValueOrDefault(code);

    public static IReadOnlyCollection<FloorCode> All => ByCode.Values;

    /// <summary>Codes that raise the lawn flag: the three lawn codes and the whole portal-over-lawn ranges.</summary>
    public static bool RaisesWater(int code) =>
        code is 7 or 14 or 24 or (>= 707 and <= 787) or (>= 807 and <= 887) or (>= 7014 and <= 8899);

    /// <summary>Codes of the river loops.</summary>
    public static bool RaisesHoneyRiver(int code) =>
        code is (>= 50 and <= 57) or (>= 60 and <= 67) or 512 or 522 or 532 or 542 or 552 or 562 or 572
            or 612 or 622 or 632 or 642 or 652 or 662 or 672;

    private static IEnumerable<FloorCode> Build()
    {
        yield return new(7, "sugar1", Yellow: true);
        yield return new(10, "lock1");
        yield return new(11, "lock2");
        yield return new(12, "lock3");
        yield return new(14, "sugar2", Yellow: true);
        yield return new(15, "sugar3");
        yield return new(16, "sugar4");
        yield return new(17, "stone");
        yield return new(24, "sugar3", Yellow: true);
        yield return new(45, "grass1", Yellow: true);
        yield return new(46, "grass2", Yellow: true);
        yield return new(47, "miel1");

        foreach (var (code, kind) in new[]
                 {
                     (34, "moonA1"), (340, "moonA0"), (342, "moonA1h"), (35, "moonA2"), (352, "moonA2h"), (36, "moonA1m"),
                     (362, "moonA1mh"), (37, "moonA2m"), (372, "moonA2mh"), (38, "moonA1s"), (382, "moonA1sh"), (39, "moonA2s"),
                     (392, "moonA2sh"),
                 })
            yield return new(code, kind, "moon", Yellow: true);

        foreach (var (code, kind, marker) in new[]
                 {
                     (50, "honeyRight", "firstUp"), (51, "honeyRight", "none"), (52, "honeyUp", "none"), (53, "honeyUp", "none"),
                     (54, "honeyLeft", "none"), (55, "honeyLeft", "none"), (56, "honeyDown", "none"), (57, "honeyDown", "none"),
                     (512, "honeyRight", "end"), (522, "honeyUp", "end"), (532, "honeyUp", "end"), (542, "honeyLeft", "end"),
                     (552, "honeyLeft", "end"), (562, "honeyDown", "end"), (572, "honeyDown", "end"),
                     (60, "honeyLeft", "firstDown"), (61, "honeyLeft", "none"), (62, "honeyUp", "none"), (63, "honeyUp", "none"),
                     (64, "honeyRight", "none"), (65, "honeyRight", "none"), (66, "honeyDown", "none"), (67, "honeyDown", "none"),
                     (612, "honeyLeft", "end"), (622, "honeyUp", "end"), (632, "honeyUp", "end"), (642, "honeyRight", "end"),
                     (652, "honeyRight", "end"), (662, "honeyDown", "end"), (672, "honeyDown", "end"),
                 })
            yield return new(code, kind, marker);

        for (int id = 0; id <= 8; id++)
        {
            string marker = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new(70 + id, "none", marker, Entry, id);
            yield return new(80 + id, "none", marker, Exit, id);
            yield return new(707 + 10 * id, "sugar1", marker, Entry, id, Yellow: true);
            yield return new(807 + 10 * id, "sugar1", marker, Exit, id, Yellow: true);
            yield return new(7014 + 100 * id, "sugar2", marker, Entry, id, Yellow: true);
            yield return new(8014 + 100 * id, "sugar2", marker, Exit, id, Yellow: true);
            yield return new(7024 + 100 * id, "sugar3", marker, Entry, id, Yellow: true);
            yield return new(8024 + 100 * id, "sugar3", marker, Exit, id, Yellow: true);
        }

        foreach (int code in new[] { 89, 90, 91, 92, 93, 94, 95, 96, 97, 98, 99, 892, 902, 912, 913, 922, 932, 933, 934, 935, 936, 937, 938, 942, 952 })
            yield return new(code, "River0");
    }
}
