namespace NukoFarm.Game.Levels.Loading;

/// <summary>
/// What a floor code writes into the layer grids of its cell: the floor kind, the marker, a portal entry
/// or exit with its pair id, whether it turns the board yellow, and the level flags it raises. Loop heads
/// (marker "firstUp" or "firstDown") take their number in the order the set-up meets them.
/// <see cref="Template"/> is the floor-piece entry drawn for it (a water piece when <see cref="Pond"/>),
/// -1 for none.
/// </summary>
public sealed record FloorCode(int Code, string Kind, string Marker = "none", string Portal = "none", int PortalId = -1, bool Yellow = false,
    int Template = -1, bool Pond = false)
{
    /// <summary>Kinds that no blast peels and no goal counts: laid in the names, never drawn.</summary>
    public bool Inert => Kind is "lock1" or "lock2" or "lock3" or "sugar4" or "stone";
}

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
        yield return new(7, "sugar1", Yellow: true, Template: 0);
        yield return new(10, "lock1");
        yield return new(11, "lock2");
        yield return new(12, "lock3");
        yield return new(14, "sugar2", Yellow: true, Template: 1);
        // Three layers drawn as three, so the picture tells the player how many hits are left.
        yield return new(15, "sugar3", Template: 18);
        yield return new(16, "sugar4");
        yield return new(17, "stone");
        yield return new(24, "sugar3", Yellow: true, Template: 18);
        yield return new(45, "grass1", Yellow: true, Template: 42);
        yield return new(46, "grass2", Yellow: true, Template: 43);
        yield return new(47, "miel1", Template: 84);

        foreach (var (code, kind, template) in new[]
                 {
                     (34, "moonA1", 42), (340, "moonA0", 24), (342, "moonA1h", 42), (35, "moonA2", 43), (352, "moonA2h", 43),
                     (36, "moonA1m", 42), (362, "moonA1mh", 42), (37, "moonA2m", 43), (372, "moonA2mh", 43), (38, "moonA1s", 42),
                     (382, "moonA1sh", 42), (39, "moonA2s", 43), (392, "moonA2sh", 43),
                 })
            yield return new(code, kind, "moon", Yellow: true, Template: template);

        foreach (var (code, kind, marker, template) in new[]
                 {
                     (50, "honeyRight", "firstUp", 2), (51, "honeyRight", "none", 5), (52, "honeyUp", "none", 7), (53, "honeyUp", "none", 3),
                     (54, "honeyLeft", "none", 6), (55, "honeyLeft", "none", 5), (56, "honeyDown", "none", 4), (57, "honeyDown", "none", 3),
                     (512, "honeyRight", "end", 9), (522, "honeyUp", "end", 7), (532, "honeyUp", "end", 11), (542, "honeyLeft", "end", 6),
                     (552, "honeyLeft", "end", 2), (562, "honeyDown", "end", 4), (572, "honeyDown", "end", 8),
                     (60, "honeyLeft", "firstDown", 9), (61, "honeyLeft", "none", 5), (62, "honeyUp", "none", 10), (63, "honeyUp", "none", 3),
                     (64, "honeyRight", "none", 4), (65, "honeyRight", "none", 5), (66, "honeyDown", "none", 6), (67, "honeyDown", "none", 3),
                     (612, "honeyLeft", "end", 2), (622, "honeyUp", "end", 10), (632, "honeyUp", "end", 11), (642, "honeyRight", "end", 4),
                     (652, "honeyRight", "end", 9), (662, "honeyDown", "end", 6), (672, "honeyDown", "end", 8),
                 })
            yield return new(code, kind, marker, Template: template);

        for (int id = 0; id <= 8; id++)
        {
            string marker = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new(70 + id, "none", marker, Entry, id);
            yield return new(80 + id, "none", marker, Exit, id);
            yield return new(707 + 10 * id, "sugar1", marker, Entry, id, Yellow: true, Template: 0);
            yield return new(807 + 10 * id, "sugar1", marker, Exit, id, Yellow: true, Template: 0);
            yield return new(7014 + 100 * id, "sugar2", marker, Entry, id, Yellow: true, Template: 1);
            yield return new(8014 + 100 * id, "sugar2", marker, Exit, id, Yellow: true, Template: 1);
            yield return new(7024 + 100 * id, "sugar3", marker, Entry, id, Yellow: true, Template: 18);
            yield return new(8024 + 100 * id, "sugar3", marker, Exit, id, Yellow: true, Template: 18);
        }

        yield return new(89, "River0", Template: 12);
        foreach (var (code, template) in new[]
                 {
                     (90, 10), (91, 5), (92, 7), (93, 3), (94, 6), (95, 4), (96, 8), (97, 11), (98, 2), (99, 9), (892, 19), (902, 15),
                     (912, 22), (913, 23), (922, 16), (932, 0), (933, 1), (934, 12), (935, 13), (936, 14), (937, 21), (938, 20),
                     (942, 18), (952, 17),
                 })
            yield return new(code, "River0", Template: template, Pond: true);
    }
}
