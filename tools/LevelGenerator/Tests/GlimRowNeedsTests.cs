/*
 * Tests how the moves a level needs are read from autoplay reports, and how a fixed set of move
 * counts is then dealt out by need. ReadReport turns one edition's text into measurements, Read
 * joins the files of both editions into one need per level, and Deal hands out the values. A null
 * need means the level was never won; it has to survive the reading and joining, because Deal
 * serves such levels differently.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.LevelGenerator.GlimRow;

namespace NukoFarm.LevelGenerator.Tests;

public class GlimRowNeedsTests
{
    private static Dictionary<int, int?> Needs(params (int Level, int? Need)[] needs) => needs.ToDictionary(n => n.Level, n => n.Need);

    /// <summary>
    /// The columns are label, needs, values to deal, classic moves, how many levels keep those,
    /// which levels are bound to few moves, and the result. In the first row 102, 105, 101 and 103
    /// take 10, 25, 30 and 45 in order of need; 106 needs 52 and takes the largest left, 48, so 20
    /// falls to the never-won 104. In the second row level 3 keeps its 35, which wastes nothing,
    /// where levels 1 and 2 would waste 20 and 5.
    /// </summary>
    public static TheoryData<string, Dictionary<int, int?>, int[], Dictionary<int, int>, int, Dictionary<int, bool>, Dictionary<int, int>> Deals => new()
    {
        {
            "fewest need first, each the smallest value that meets it; the unmet take the largest left, the never-won last",
            Needs((101, 30), (102, 10), (103, 45), (104, null), (105, 25), (106, 52)), [48, 10, 30, 20, 45, 25], [], 0, [],
            new() { [101] = 30, [102] = 10, [103] = 45, [104] = 20, [105] = 25, [106] = 48 }
        },
        {
            "the classic moves kept where they waste the fewest moves, the others dealt as if they had none",
            Needs((1, 20), (2, 20), (3, 35), (4, 12)), [40, 25, 35, 20], new() { [1] = 40, [2] = 25, [3] = 35 }, 1, [],
            new() { [1] = 25, [2] = 40, [3] = 35, [4] = 20 }
        },
        {
            "a level not keeping the classic moves never takes them, even when they would meet its need",
            Needs((1, 28), (2, 20)), [30, 25], new() { [2] = 25 }, 0, [],
            new() { [1] = 25, [2] = 30 }
        },
        {
            "equal needs go by level, whatever the order they come in",
            Needs((9, 15), (3, 15), (5, 15), (7, null), (8, null)), [20, 15, 16, 40, 41], [], 0, [],
            new() { [3] = 15, [5] = 16, [9] = 20, [7] = 41, [8] = 40 }
        },
        {
            "a level bound to few moves keeps them, and no other level takes the few moves it waits for",
            Needs((1, 10), (2, 30)), [20, 40], [], 0, new() { [2] = true },
            new() { [1] = 40, [2] = 20 }
        },
        {
            "a level bound to few moves keeps to them, though more would meet its need",
            Needs((1, 30), (2, null)), [20, 40], [], 0, new() { [1] = true },
            new() { [1] = 20, [2] = 40 }
        },
        {
            "a level left only its classic moves takes another's, that one the value left, on the same side of the line",
            Needs((1, 5), (2, 27)), [10, 25], new() { [2] = 25 }, 0, new() { [1] = true, [2] = true },
            new() { [1] = 25, [2] = 10 }
        },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void Moves_are_dealt_by_need_keeping_the_values_and_the_classic_count(string why, Dictionary<int, int?> needs, int[] values,
        Dictionary<int, int> classic, int keep, Dictionary<int, bool> fewMoves, Dictionary<int, int> expected)
    {
        var dealt = GlimRowNumbers.Deal(needs, values, classic, keep, fewMoves);

        Assert.True(expected.OrderBy(kv => kv.Key).SequenceEqual(dealt.OrderBy(kv => kv.Key)),
            $"{why}: dealt {string.Join(", ", dealt.OrderBy(kv => kv.Key).Select(kv => $"{kv.Key}:{kv.Value}"))}");
        // Sorting both sides compares them with duplicates counted, so a value dropped, invented
        // or dealt twice shows up.
        Assert.Equal(values.Order(), dealt.Values.Order());
        // The count is exact: a level that lands on its classic moves by chance breaks the rule
        // just as one too few does.
        Assert.Equal(keep, classic.Count(kv => dealt[kv.Key] == kv.Value));
        // An entry of true demands moves up to the line and false demands moves past it; levels
        // without an entry are left unchecked.
        Assert.All(fewMoves, kv => Assert.Equal(kv.Value, dealt[kv.Key] <= GlimRowNeeds.GemLine));
        // The same input in reverse has to be dealt the same way, so ties cannot hang on
        // dictionary order.
        var reversed = needs.Reverse().ToDictionary(kv => kv.Key, kv => kv.Value);
        Assert.Equal(dealt.OrderBy(kv => kv.Key), GlimRowNumbers.Deal(reversed, values.Reverse(), classic, keep, fewMoves).OrderBy(kv => kv.Key));
    }

    /// <summary>Dealt in the order of the moves the boards had before, a board that needs few moves can take the ones another needs.</summary>
    [Fact]
    public void Dealing_by_need_meets_more_levels_than_dealing_in_the_order_of_the_old_moves()
    {
        var needs = Needs((1, 40), (2, 12), (3, 28), (4, 33), (5, null), (6, 19));
        var oldMoves = new Dictionary<int, int> { [1] = 25, [2] = 45, [3] = 30, [4] = 20, [5] = 50, [6] = 35 };
        var values = oldMoves.Values.ToArray();
        // The values are the old moves themselves, so this pairing gives each level its old number
        // back. That meets only levels 2, 3 and 6.
        var inOldOrder = oldMoves.OrderBy(kv => kv.Value).Select(kv => kv.Key).Zip(values.Order()).ToDictionary(p => p.First, p => p.Second);
        // A never-won level counts as unmet whatever it is dealt, so 5 of the 6 levels is the most
        // that can be met.
        int Met(Dictionary<int, int> moves) => moves.Count(kv => needs[kv.Key] is { } n && kv.Value >= n);

        var dealt = GlimRowNumbers.Deal(needs, values, new Dictionary<int, int>(), 0);

        Assert.Equal(5, Met(dealt));
        Assert.True(Met(dealt) > Met(inOldOrder), $"by need {Met(dealt)}, in the old order {Met(inOldOrder)}");
    }

    private const string Report = """
        autoplay glimrow levels 1-3 tries 3 seed 1
        glimrow 1 | goal points:none | moves 7 | tries win 31, win 25, win 30 | fewest 25 | not proven
        glimrow 2 | goal sand:none | moves 53 | tries lose 100, lose 100, lose 100 | fewest - | not proven
        glimrow 3 | goal orders:orangeFruit | moves 10 | tries win 36, lose 100, win 27 | fewest 27 | not proven
        summary | levels 3 | proven 0 | not proven 3 | failures 0 | tries 9 | moves 393 | game time 1.0 s (60 frames)
        not proven: 1, 2, 3

        """;

    [Fact]
    public void A_report_gives_each_levels_fewest_moves_of_a_win_or_none_and_the_moves_it_was_played_with()
    {
        var fewest = GlimRowNeeds.ReadReport("r.txt", "glimrow", Report);

        // The moves a level is given do not cap its count: level 1 has 7 and still records a win
        // in 25. An orders goal is kept by its kind, the others by their target style.
        Assert.Equal(new Dictionary<int, GlimRowNeeds.Measured> { [1] = new(25, 7, TargetStyles.Points), [2] = new(null, 53, TargetStyles.Sand), [3] = new(27, 10, OrderKinds.OrangeFruit) }, fewest);
    }

    [Theory]
    [InlineData("autoplay glimrow levels 1-3", "autoplay pardolo levels 1-3", 1)]
    [InlineData("fewest 27", "fewest x", 4)]
    [InlineData("fewest 27", "fewest -3", 4)]
    [InlineData("| fewest 25 ", "", 2)]
    [InlineData("moves 53", "moves -", 3)]
    [InlineData("glimrow 3 |", "glimrow 1 |", 4)]
    [InlineData("glimrow 2 |", "pardolo 2 |", 3)]
    [InlineData("glimrow 2 |", "glimrow two |", 3)]
    public void A_garbled_report_line_is_an_error_naming_the_file_and_line(string from, string to, int line)
    {
        var error = Assert.Throws<InvalidDataException>(() => GlimRowNeeds.ReadReport("r.txt", "glimrow", Report.Replace(from, to)));

        Assert.StartsWith($"r.txt line {line}: ", error.Message);
    }

    [Fact]
    public void A_levels_need_is_the_larger_of_the_two_editions_and_none_where_one_never_won_it()
    {
        // The temporary folder stands in for the repository root, because Read finds the reports
        // by paths relative to the root it is given.
        var root = Directory.CreateTempSubdirectory("needs").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "tools/reports"));
            File.WriteAllText(Path.Combine(root, GlimRowNeeds.Reports[0].File), Report);
            // Level 1 is won in fewer moves in Pardolo, level 2 only there, level 3 only in GlimRow.
            File.WriteAllText(Path.Combine(root, GlimRowNeeds.Reports[1].File), """
                autoplay pardolo levels 1-3 tries 3 seed 1
                pardolo 1 | goal points:none | moves 7 | tries win 20 | fewest 20 | not proven
                pardolo 2 | goal sand:none | moves 53 | tries win 9 | fewest 9 | proven
                pardolo 3 | goal orders:orangeFruit | moves 10 | tries lose 100 | fewest - | not proven
                """);

            Assert.Equal(new int?[] { 25, null, null }, GlimRowNeeds.Read(root, [1, 2, 3]).OrderBy(kv => kv.Key).Select(kv => kv.Value.Need));
            // Level 4 is missing from both reports, and the error names the first of them.
            var missing = Assert.Throws<InvalidDataException>(() => GlimRowNeeds.Read(root, [1, 2, 3, 4]));
            Assert.Equal($"{GlimRowNeeds.Reports[0].File}: no line for level 4", missing.Message);
            // Pardolo's report becomes a copy of the other with level 3 at 11 moves instead of 10,
            // so the moves are all the two can disagree on.
            File.WriteAllText(Path.Combine(root, GlimRowNeeds.Reports[1].File), Report.Replace("glimrow", "pardolo").Replace("moves 10 |", "moves 11 |"));
            var otherTable = Assert.Throws<InvalidDataException>(() => GlimRowNeeds.Read(root, [1, 2, 3]));
            Assert.StartsWith($"{GlimRowNeeds.Reports[1].File}: level 3 played with 11 moves", otherTable.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
