using System.Collections.Immutable;
using System.Text;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Goals.Validation;
using NukoFarm.Game.Levels.GlimRowTable;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Levels.Table.Validation;
using NukoFarm.LevelGenerator.Boards;

namespace NukoFarm.LevelGenerator.GlimRow;

/// <summary>
/// Makes the GlimRow and Pardolo table and its goal rows from the classic content: every designed level takes
/// a classic board whose goal it keeps (as it stands, or mirrored so the two editions differ), the levels
/// the design writes out in full are copied, and moves and target scores are dealt out to the design's
/// counts. Nothing but the seed steers a choice, so a second run gives the same files.
/// </summary>
public static class GlimRowGenerator
{
    public const int LastPlayed = 1160;
    private static readonly int[] AllOnesPlayed = [20, 75];

    public static bool IsAllOnes(int level) => level is 20 or 75 or (>= 1101 and <= 1200) or 1202;

    public static IEnumerable<int> Designed() =>
        Enumerable.Range(1, 1100).Where(l => l is not (20 or 75)).Append(1201).Append(1203);

    /// <summary>Boards taken from another classic level than their own, because their goal asks for it.</summary>
    private static readonly IReadOnlyDictionary<int, int> Donors = new Dictionary<int, int>
    {
        [34] = 76, [16] = 47, [18] = 91, [1201] = 1101, [1203] = 1102,
    };

    /// <summary>
    /// Levels whose own board the level tester never won, or won only in more moves than the table can deal
    /// them, with the classic board they take instead, as it stands or mirrored, whichever no earlier level
    /// plays: water flowers fed by more pots, ladybugs that are not walled in by boxes, a lawn not buried under
    /// boxes and locks. The boards after the first row are those of earlier levels (or of classic levels this
    /// table plays as all-1) that the reports show won in few moves under a goal of the same kind.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, int> TesterBoards = new Dictionary<int, int>
    {
        [785] = 656, [1010] = 20, [1065] = 1114, [1067] = 1124, [1070] = 874, [1090] = 1014,
        [168] = 84, [195] = 193, [291] = 170, [373] = 315, [476] = 317, [523] = 487, [524] = 429, [542] = 197, [566] = 438,
        [573] = 331, [624] = 386, [720] = 682, [752] = 638, [767] = 548, [769] = 677, [824] = 248, [875] = 634, [890] = 826,
        [892] = 866, [910] = 898, [932] = 918, [939] = 882, [941] = 929, [983] = 793, [988] = 450, [990] = 358, [1018] = 691,
        [1028] = 414, [1051] = 502, [1072] = 954, [1074] = 1029, [1078] = 873, [1094] = 992, [1097] = 360,
        [604] = 1103, [1050] = 1155,
        [538] = 1132, [786] = 1126, [789] = 1154, [893] = 91, [613] = 103, [621] = 382, [409] = 303, [1095] = 557, [925] = 1095, [343] = 1109, [446] = 1140,
    };

    /// <summary>
    /// The goal kinds some of those levels play on the board they are given, instead of their classic goal: sand, where
    /// the level came to play sand on its own board (its lawn laid while the goal counts were met); moon stones on a
    /// free stone board, for two quick sand levels, so that the levels past play keep room for the orders only they can
    /// carry.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, string> TesterBoardKinds = new Dictionary<int, string>
    {
        [409] = TargetStyles.Sand, [1095] = TargetStyles.Sand, [343] = OrderKinds.Gnomes, [446] = OrderKinds.Gnomes,
    };

    /// <summary>
    /// Floor laid on such a board where the one it replaces held the only code of its kind: level 1010's lawn
    /// portal across the hole.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, (int Row, int Column, int Code)[]> TesterBoardFloors = new Dictionary<int, (int, int, int)[]>
    {
        [1010] = [(6, 4, 727), (4, 4, 827)],
    };

    /// <summary>
    /// Rows of plain fruit added to a small board whose points goal the level tester could not reach in its
    /// moves: more fruit on the board makes more cascades and more points a move.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, int[]> WidenedRows = new Dictionary<int, int[]>
    {
        [2] = [8, 7, 6],
    };

    /// <summary>
    /// Boards whose boxes, baskets, locks or blocks give way to plain fruit: the level tester, breaking them before it could
    /// reach what the goal counts (stones and butterflies, water flowers), won them only in far more than their moves.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, ContentKind[]> Opened = new Dictionary<int, ContentKind[]>
    {
        [362] = [ClassicLevelFigures.Box, ClassicLevelFigures.Basket], [857] = [ClassicLevelFigures.Box],
        [605] = [ClassicLevelFigures.Box], [622] = [ClassicLevelFigures.LockedFruit, ClassicLevelFigures.Block], [1043] = [ClassicLevelFigures.Box],
    };

    /// <summary>The board with plain fruit in place of every piece of the kinds given.</summary>
    public static LevelRecord Open(LevelRecord board, IReadOnlyList<ContentKind> kinds) =>
        new(board.Moves, board.TargetScore, board.Tiles, board.Floor, board.Cells.Select(c => kinds.Any(k => k.Matches(c)) ? 1 : c));

    /// <summary>
    /// Stones laid on a donor's board where the design's fixed goal row asks for more than any classic board
    /// hides: level 18's four, one a small upright stone in the free top right corner of level 91's board.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, (int Row, int Column, int Code)> AddedStones = new Dictionary<int, (int, int, int)>
    {
        [18] = (8, 7, 38),
    };

    /// <param name="Unmet">The goal counts the run could not meet, each a sentence.</param>
    public sealed record Output(string LevelsText, string GoalsText, IReadOnlyList<string> Unmet);

    /// <param name="measure">What each level play reaches needs, measured by the level tester (see <see cref="GlimRowNeeds"/>), with the
    /// goal rows it was played with: the moves are dealt by it and the rows it could not win are eased.</param>
    public static Output Generate(ulong seed, LevelTable classic, GoalTable nukoGoals, GlimRowTesterMeasure measure)
    {
        var rng = Rng.For(seed, "glimrow");
        var boards = new Dictionary<int, LevelRecord>();
        var goals = new Dictionary<int, GoalEntry>();
        var seen = new HashSet<string>();
        var fixedRows = GoalTableFigures.GlimRowPardolo.FixedRows.ToDictionary(r => r.Level);
        foreach (var level in Designed())
        {
            if (Telling.TryGetValue(level, out var told))
            {
                boards[level] = told;
                seen.Add(Key(told));
                goals[level] = fixedRows.GetValueOrDefault(level) ?? TellingGoals.GetValueOrDefault(level) ?? SoundGoal(level, told, rng);
                continue;
            }
            var donor = Donors.GetValueOrDefault(level, level);
            var fitted = Fit(classic.RecordFor(donor) ?? classic.RecordFor(level - 1000)!, bareFloor: BareFloor.Contains(level));
            if (WidenedRows.TryGetValue(level, out var rows))
            {
                var (tiles, cells) = (fitted.TilesCopy(), fitted.CellsCopy());
                foreach (int row in rows)
                    foreach (int i in Enumerable.Range(0, LevelRecord.Side).Select(column => LevelRecord.LayerIndex(row, column)).Where(i => tiles[i] == 0))
                        (tiles[i], cells[i]) = (1, 1);
                fitted = new LevelRecord(fitted.Moves, null, tiles, fitted.Floor, cells);
            }
            if (Opened.TryGetValue(level, out var cleared)) fitted = Open(fitted, cleared);
            if (AddedStones.TryGetValue(level, out var stone))
            {
                var floor = fitted.FloorCopy();
                floor[LevelRecord.LayerIndex(stone.Row, stone.Column)] = stone.Code;
                fitted = new LevelRecord(fitted.Moves, null, fitted.Tiles, floor, fitted.Cells);
            }
            var goal = fixedRows.GetValueOrDefault(level) ?? InRange(Renumber(GoalOf(nukoGoals, donor), level));
            if (goal is null || IsStrayPoints(goal)) goal = SoundGoal(level, fitted, rng);
            // Most boards are mirrored so that the two editions do not play alike; a mirror that would not
            // serve the goal, or that another level already plays, keeps the classic board.
            var mirrored = Mirror(fitted);
            var mirror = mirrored is not null && !seen.Contains(Key(mirrored)) && !Donors.ContainsKey(level) && (rng.Chance(0.62) || seen.Contains(Key(fitted)))
                && !Faulty(level, mirrored, goal);
            var board = mirror ? mirrored! : fitted;
            if (TesterBoards.TryGetValue(level, out var other))
            {
                var given = Fit(classic.RecordFor(other)!, bareFloor: false);
                if (TesterBoardFloors.TryGetValue(level, out var laid))
                {
                    var floor = given.FloorCopy();
                    foreach (var (row, column, code) in laid) floor[LevelRecord.LayerIndex(row, column)] = code;
                    given = new LevelRecord(given.Moves, null, given.Tiles, floor, given.Cells);
                }
                if (TesterBoardKinds.TryGetValue(level, out var kind))
                    goal = kind == TargetStyles.Sand ? GoalEntry.Sand(level) : GoalEntry.Orders(level, kind, 0, null, null);
                var stoned = goal;
                board = new[] { given, Mirror(given) }.FirstOrDefault(b => b is not null && !seen.Contains(Key(b)) && !Faulty(level, b, stoned = WithStonesOf(goal, b)))
                    ?? throw new InvalidOperationException($"level {level}: the board of classic level {other} is played elsewhere or does not serve its goal: "
                        + string.Join("; ", LevelDesignRules.CheckLevel(level, GlimRowFreeFruit.Mend(level, given), new GoalTable("candidate", [WithStonesOf(goal, given)]), nukoEdition: false)));
                goal = stoned;
            }
            // A classic board that does not serve this edition's goal, or that another level already plays,
            // gives way to the nearest one that does not.
            if (seen.Contains(Key(board)) || Faulty(level, board, goal))
            {
                var nearest = Enumerable.Range(1, LastPlayed).OrderBy(d => Math.Abs(d - level)).ThenBy(d => d)
                    .Select(d => Fit(classic.RecordFor(d)!, bareFloor: false)).Where(b => !seen.Contains(Key(b))).ToList();
                board = nearest.FirstOrDefault(b => !Faulty(level, b, goal)) ?? (seen.Contains(Key(board)) ? nearest[0] : board);
            }
            // The first level of an order kind takes the nearest board that serves that kind.
            if (FirstOfKind.TryGetValue(level, out var firstKind) && GlimRowGoalCounts.GoalFor(level, firstKind, board, rng) is null)
                // Boards of the classic levels that this table plays as all-1 come first: taking one displaces no other level.
                foreach (var d in Enumerable.Range(1, LastPlayed).OrderBy(d => IsAllOnes(d) ? 0 : 1).ThenBy(d => Math.Abs(d - level)).ThenBy(d => d))
                {
                    var fitted2 = Fit(classic.RecordFor(d)!, bareFloor: false);
                    var candidate = new[] { Mirror(fitted2), fitted2 }.FirstOrDefault(c => c is not null && !seen.Contains(Key(c)) && GlimRowGoalCounts.GoalFor(level, firstKind, c, rng) is not null);
                    if (candidate is null) continue;
                    (board, goal) = (candidate, GlimRowGoalCounts.GoalFor(level, firstKind, candidate, rng)!);
                    break;
                }
            // A goal no board serves gives way to one this board serves, unless the design fixes it.
            if (!fixedRows.ContainsKey(level) && Faulty(level, board, goal)) goal = SoundGoal(level, board, rng);
            seen.Add(Key(board));
            boards[level] = board;
            if (level <= 1200) goals[level] = goal;
        }
        var ones = Enumerable.Repeat(1, LevelRecord.LayerLength).ToArray();
        foreach (var level in Enumerable.Range(1, 1203).Where(IsAllOnes))
        {
            var (allOnesMoves, target) = level switch { 20 => (25, (int?)7500), 75 => (20, 22000), _ => (50, null) };
            boards[level] = new LevelRecord(allOnesMoves, target, ones, ones, ones);
            if (level <= 1200) goals[level] = fixedRows.GetValueOrDefault(level)
                ?? (ColourOrder(level, rng) is var order && !Faulty(level, boards[level], order) ? order : SoundGoal(level, boards[level], rng));
        }

        var unmet = GlimRowGoalCounts.Apply(boards, goals, classic, Rng.For(seed, "glimrow-goal-counts"), measure);
        GlimRowSharing.Apply(boards, goals, classic, Rng.For(seed, "glimrow-sharing"));
        var moves = GlimRowNumbers.Moves(boards, classic);
        GlimRowNumbers.MatchClassicMoves(moves, boards, classic, GlimRowSharing.SameMoves);
        var targets = GlimRowNumbers.Targets(rng);
        var records = boards.ToDictionary(kv => kv.Key, kv => IsAllOnes(kv.Key) ? kv.Value
            : new LevelRecord(moves[kv.Key], targets.TryGetValue(kv.Key, out var t) ? t : null, kv.Value.Tiles, kv.Value.Floor, kv.Value.Cells));
        records[8888] = new LevelRecord(50, null, GlimRowTableFormat.Centre, GlimRowTableFormat.Centre, GlimRowTableFormat.Centre);
        GlimRowFinish.Apply(records, goals, classic);
        GlimRowNumbers.DealByNeed(records, goals, classic, measure.Levels);
        return new Output(LevelsText(records), GoalsText(goals.Values.OrderBy(g => g.Level)), unmet);
    }

    /// <summary>The levels that first use an order kind, where the design fixes no row for them.</summary>
    private static readonly IReadOnlyDictionary<int, string> FirstOfKind = GoalTableFigures.GlimRowPardolo.PerOrderKind
        .Where(k => k.FirstLevel is { } f && GoalTableFigures.GlimRowPardolo.FixedRows.All(r => r.Level != f))
        .ToDictionary(k => k.FirstLevel!.Value, k => k.Kind);

    private static bool IsStrayPoints(GoalEntry goal) =>
        goal.TargetStyle is TargetStyles.Points or TargetStyles.Versus
        && !GoalTableFigures.GlimRowPardolo.FixedRows.Contains(goal);

    private static readonly ContentKind[] Lawn = [ClassicLevelFigures.Lawn1, ClassicLevelFigures.Lawn2, ClassicLevelFigures.Lawn3,
        ClassicLevelFigures.PortalEntryOnLawn, ClassicLevelFigures.PortalExitOnLawn];

    /// <summary>
    /// An order row with its targets moved into these editions' ranges; none when the kind is not theirs or
    /// its stones fall outside (the board hides as many as it hides, so another goal must serve it).
    /// </summary>
    private static GoalEntry? InRange(GoalEntry? goal)
    {
        if (goal?.TargetStyle != TargetStyles.Orders) return goal;
        var kind = GoalTableFigures.GlimRowPardolo.PerOrderKind.FirstOrDefault(k => k.Kind == goal.OrderItems);
        if (kind is null || kind.Entries == 0) return null;
        foreach (var range in kind.Ranges)
        {
            int? Clamp(int? value) => value is { } v ? Math.Clamp(v, range.Min, range.Max) : null;
            var value = range.Slot switch { 1 => goal.TargetOrders, 2 => goal.TargetOrders2, _ => goal.TargetOrders3 };
            if (range.What == "stones" && Clamp(value) != value) return null;
            goal = range.Slot switch
            {
                1 => goal with { TargetOrders = Clamp(goal.TargetOrders) },
                2 => goal with { TargetOrders2 = Clamp(goal.TargetOrders2), TargetOrders3 = kind.Same == SameTargets.Slots2And3 ? Clamp(goal.TargetOrders3) : goal.TargetOrders3 },
                _ => goal with { TargetOrders3 = Clamp(goal.TargetOrders3) },
            };
            if (kind.Same == SameTargets.AllThree) goal = goal with { TargetOrders2 = goal.TargetOrders, TargetOrders3 = goal.TargetOrders };
        }
        return goal;
    }

    /// <summary>
    /// A stone goal showing the stones the board hides, when its kind's range holds that many; any other goal as it stands.
    /// </summary>
    public static GoalEntry WithStonesOf(GoalEntry goal, LevelRecord board)
    {
        var kind = GoalTableFigures.GlimRowPardolo.PerOrderKind.FirstOrDefault(k => goal.TargetStyle == TargetStyles.Orders && k.Kind == goal.OrderItems);
        var range = kind?.Ranges.FirstOrDefault(r => r.What == "stones");
        int stones = board.Floor.Count(ClassicLevelFigures.Moon.Matches);
        if (range is null || stones < range.Min || stones > range.Max) return goal;
        return GlimRowGoalCounts.Set(goal, kind!, range.Slot, stones);
    }

    /// <summary>Whether the board, given enough free fruit, does not serve the goal or cannot be played.</summary>
    public static bool Faulty(int level, LevelRecord board, GoalEntry goal) =>
        LevelDesignRules.CheckLevel(level, GlimRowFreeFruit.Mend(level, board), new GoalTable("candidate", [goal]), nukoEdition: false).Any();

    /// <summary>The goals of the records written out in full, where the design names none: the stones of level 32.</summary>
    private static readonly IReadOnlyDictionary<int, GoalEntry> TellingGoals = new Dictionary<int, GoalEntry>
    {
        [32] = GoalEntry.Orders(32, OrderKinds.Gnomes, 14, null, null),
    };

    /// <summary>
    /// A goal for a board whose own goal these editions do not have: its lawn when it has some, else its
    /// flowers, else oranges, whichever the board serves first.
    /// </summary>
    private static GoalEntry SoundGoal(int level, LevelRecord board, Rng rng)
    {
        var oranges = GoalEntry.Orders(level, OrderKinds.OrangeFruit, 30 + 5 * rng.Int(0, 12), null, null);
        GoalEntry[] candidates = board.Floor.Any(v => Lawn.Any(k => k.Matches(v)))
            ? [GoalEntry.Sand(level), oranges]
            : [oranges, GoalEntry.Orders(level, OrderKinds.Flores, 15 + 5 * rng.Int(0, 14), null, null)];
        return candidates.FirstOrDefault(g => !Faulty(level, board, g)) ?? candidates[0];
    }

    private static GoalEntry ColourOrder(int level, Rng rng) => rng.Int(0, 3) switch
    {
        0 => GoalEntry.Orders(level, OrderKinds.OrangeBlueRed, 30 + 5 * rng.Int(0, 7), null, null) is var e ? e with { TargetOrders2 = e.TargetOrders, TargetOrders3 = e.TargetOrders } : null!,
        1 => GoalEntry.Orders(level, OrderKinds.OrangeFruit, 30 + 5 * rng.Int(0, 12), null, null),
        _ => GoalEntry.Orders(level, OrderKinds.PurpleWhiteRed, 30 + 5 * rng.Int(0, 10), null, null) is var p ? p with { TargetOrders2 = p.TargetOrders, TargetOrders3 = p.TargetOrders } : null!,
    };

    private static GoalEntry? GoalOf(GoalTable table, int level)
    {
        if (Planning.GoalPlanner.DrawnAs.TryGetValue(level, out var drawn)) return drawn;
        GoalEntry? goal = null;
        foreach (var entry in table.Lookup(level)) goal = entry;
        return goal;
    }

    private static GoalEntry? Renumber(GoalEntry? goal, int level) => goal is null ? null : goal with { Level = level, FromLevelUpward = false };

    private static string Key(LevelRecord r) => string.Join(",", r.Tiles) + "/" + string.Join(",", r.Floor) + "/" + string.Join(",", r.Cells);

    /// <summary>These editions' nearest codes: three lawn layers, the strongest block, soil without emeralds, a mystery cube.</summary>
    private static readonly IReadOnlyDictionary<int, int> FloorFor = new Dictionary<int, int> { [15] = 24, [747] = 7, [757] = 7 };

    private static readonly IReadOnlyDictionary<int, int> CellFor = new Dictionary<int, int>
    {
        [403] = 40, [881] = 888, [882] = 888, [883] = 888, [730] = 731,
    };

    /// <summary>The first levels lay no floor at all: their floor is the all-zero layer.</summary>
    private static readonly int[] BareFloor = [2, 3, 6];

    /// <summary>
    /// A classic board in this table's codes: a code these editions lack becomes the plain cell or floor. Only
    /// the bare-floor levels keep the all-zero floor; elsewhere a floor of nothing is written as the board's
    /// cells with no floor on them, which plays the same.
    /// </summary>
    private static LevelRecord Fit(LevelRecord r, bool bareFloor)
    {
        var floor = r.Floor.Select(v => GlimRowCodes.Floor.Contains(v) ? v : FloorFor.GetValueOrDefault(v, 1)).ToArray();
        if (bareFloor && floor.All(v => v is 0 or 1)) floor = new int[LevelRecord.LayerLength];
        else if (!bareFloor && floor.All(v => v == 0)) floor = r.Tiles.Select(v => v == 1 ? 1 : 0).ToArray();
        return new(r.Moves, null, r.Tiles.Select(v => GlimRowCodes.Tiles.Contains(v) ? v : 0), floor,
            r.Cells.Select(v => GlimRowCodes.Cells.Contains(v) ? v : CellFor.GetValueOrDefault(v, 1)));
    }

    /// <summary>
    /// The board seen in a mirror, left to right; none for boards that mirror onto themselves, or whose rivers,
    /// moon stones or watermelons lie one way round.
    /// </summary>
    private static LevelRecord? Mirror(LevelRecord r)
    {
        if (r.Floor.Any(v => v is >= 34 and <= 39 or >= 50 and <= 67 or >= 340 and <= 700) || r.Cells.Any(v => v is >= 25 and <= 28)) return null;
        static IEnumerable<int> Flip(ImmutableArray<int> layer) =>
            Enumerable.Range(0, LevelRecord.LayerLength).Select(i => layer[i / LevelRecord.Side * LevelRecord.Side + LevelRecord.Side - 1 - i % LevelRecord.Side]);
        var mirrored = new LevelRecord(r.Moves, r.TargetScore, Flip(r.Tiles), Flip(r.Floor), Flip(r.Cells));
        return mirrored.SameLayoutAs(r) ? null : mirrored;
    }

    private static string LevelsText(Dictionary<int, LevelRecord> records)
    {
        var names = new Dictionary<string, string>();
        var layers = new StringBuilder();
        string Name(ImmutableArray<int> layer)
        {
            if (layer.SequenceEqual(GlimRowTableFormat.Zero)) return GlimRowTableFormat.ZeroLayer;
            if (layer.SequenceEqual(GlimRowTableFormat.Centre)) return GlimRowTableFormat.CentreLayer;
            var key = string.Join(",", layer);
            if (names.TryGetValue(key, out var name)) return name;
            name = (names.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            names[key] = name;
            layers.Append('\n').Append(GlimRowTableFormat.LayerText(name, layer));
            return name;
        }
        var lines = new StringBuilder();
        foreach (var (level, r) in records.OrderBy(kv => kv.Key))
            lines.Append(GlimRowTableFormat.RecordText(level, r.Moves, r.TargetScore, new LayerNames(Name(r.Tiles), Name(r.Floor), Name(r.Cells))));
        return """
            # Levels of GlimRow and Pardolo, made by tools/LevelGenerator --glimrow: do not edit by hand.
            # "layer <name>" is followed by the layer's nine rows, top row first; each "level" line names the
            # layers of its tiles, floor ("sugar") and cells ("fruits"). "zero" and "centre" are made, not stored.

            """ + "\n" + lines + layers;
    }

    private static string GoalsText(IEnumerable<GoalEntry> goals) => """
        # Goals of the solo levels of GlimRow and Pardolo, one line per level, made by tools/LevelGenerator --glimrow: do not edit by hand.
        # "-" leaves the field unwritten. Columns are separated by one tab.

        """ + new GoalTable("GlimRow-Pardolo", goals).ToText();

    private static int[] Layer(params string[] rows)
    {
        var values = rows.SelectMany(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(int.Parse).ToArray();
        if (values.Length != LevelRecord.LayerLength) throw new ArgumentException($"{values.Length} values in a told layer");
        return values;
    }

    private const string Zeros = "0 0 0 0 0 0 0 0 0";
    private const string Ones = "1 1 1 1 1 1 1 1 1";
    private static string[] Times(int n, string row) => Enumerable.Repeat(row, n).ToArray();

    /// <summary>The records the design writes out in full.</summary>
    public static readonly IReadOnlyDictionary<int, LevelRecord> Telling = new Dictionary<int, LevelRecord>
    {
        [1] = new(7, null, Layer([.. Times(5, Zeros), .. Times(4, Ones)]), Layer(Times(9, Zeros)),
            Layer([.. Times(5, Zeros), "104 106 104 107 103 106 104 104 106", "101 106 101 103 101 103 101 106 106",
                "101 104 106 103 104 107 104 101 104", "107 101 104 104 106 101 106 101 104"])),
        [10] = new(30, 5000,
            Layer([.. Times(2, Zeros), .. Times(5, Ones), "0 1 0 1 1 1 0 1 0", "0 0 0 1 1 1 0 0 0"]),
            Layer(["0 0 0 1 1 1 0 0 0", "0 1 0 1 1 1 0 1 0", .. Times(5, "1 7 7 7 7 7 7 7 1"), "0 1 0 1 1 1 0 1 0", "0 0 0 1 1 1 0 0 0"]),
            Layer(["0 0 0 1 1 1 0 0 0", "0 1 0 1 1 1 0 1 0", .. Times(5, Ones), "0 1 0 1 1 1 0 1 0", "0 0 0 1 1 1 0 0 0"])),
        [32] = new(26, 3000,
            Layer(["1 0 1 0 1 0 1 0 1", Ones, Ones, "0 1 89 1 89 1 89 1 0", "0 0 1 89 1 89 1 0 0", "0 1 89 1 89 1 89 1 0", Ones, Ones, Ones]),
            Layer(["38 0 38 0 38 0 38 0 38", "1 45 1 45 1 45 1 45 1", "45 38 45 38 45 38 45 38 45", "0 1 0 1 0 1 0 1 0",
                "0 0 45 0 45 0 45 0 0", "0 45 0 45 0 45 0 45 0", "1 1 1 1 1 1 38 38 38", Ones, "342 1 1 1 1 1 382 1 45"]),
            Layer(["1 0 1 0 1 0 1 0 1", Ones, Ones, "0 1 0 1 0 1 0 1 0", "0 0 1 0 1 0 1 0 0", "0 1 0 1 0 1 0 1 0", Ones, Ones, Ones])),
        [297] = new(2, 7500, Layer(Times(9, Ones)),
            Layer([.. Enumerable.Range(0, 9).Select(r => r % 2 == 0 ? "14 1 14 1 14 1 14 1 14" : "1 14 1 14 1 14 1 14 1")]),
            Layer(["73 1 70 1 74 1 70 1 73", "1 74 1 73 1 74 1 74 1", "70 1 70 1 70 1 70 1 70", "1 73 1 70 1 70 1 73 1",
                "70 1 70 1 73 1 70 1 70", "1 74 1 74 1 70 1 74 1", "70 1 70 1 70 1 70 1 70", "1 70 1 73 1 73 1 70 1",
                "73 1 70 1 76 1 70 1 73"])),
    };
}
