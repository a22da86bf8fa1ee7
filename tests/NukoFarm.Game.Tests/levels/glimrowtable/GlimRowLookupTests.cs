/*
 * Checks that level records reach the game unchanged. Most tests set a level number and a marker
 * target on a headless GlimRow game, call PreLoadLevel, and read moves, target and the three
 * layers back from the ViewController, the state they share with the lookup. Two others come in
 * through LoadFirstLevel and StartLevel, so those paths are held to the same table. The last test
 * skips the game and feeds short texts to GlimRowTableReader, to see that a bad level is dropped
 * and logged while a good one is kept.
 */
using NukoFarm.Game.Levels.GlimRowTable;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Logging;
using NukoFarm.Testing;
using static NukoFarm.Game.Tests.Levels.Table.LayerText;

namespace NukoFarm.Game.Tests.Levels.GlimRowTable;

/// <summary>The GlimRow and Pardolo table compiled into the game, looked up the way the level load does.</summary>
public class GlimRowLookupTests
{
    /// <summary>
    /// Put on the controller before the lookup, so a test can tell a target that was written from
    /// one left alone: level 10 turns it into 5000, while level 1 must still show 4321 afterwards.
    /// </summary>
    private const int GoalTarget = 4321;
    private const string Zeros = "0 0 0 0 0 0 0 0 0";
    private const string Ones = "1 1 1 1 1 1 1 1 1";

    /// <summary>
    /// Only sets the level number and the marker target; no board is loaded until the test calls
    /// PreLoadLevel or LoadFirstLevel. The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessGame Controller(int nivel, out NukoGame game)
    {
        var host = TestGame.Create(out game, Edition.GlimRow);
        game.ViewController.nivel = nivel;
        game.ViewController.targetScore = GoalTarget;
        return host;
    }

    /// <summary>
    /// Index 40 is row 4, column 4 counted from zero (4 × 9 + 4), the middle of the nine by nine
    /// board.
    /// </summary>
    private static int[] Centre()
    {
        var layer = All(0);
        layer[40] = 1;
        return layer;
    }

    /// <summary>
    /// Columns are level, moves, target, tiles, sugar, fruits. Layers are read row by row from the
    /// top, so five rows of zeros and four of ones give 0 at indices 0 to 44 and 1 from 45 to 80.
    /// Rows that expect GoalTarget are records that must leave the target alone.
    /// </summary>
    public static TheoryData<int, int, int, int[], int[], int[]> WrittenOut => new()
    {
        {
            1, 7, GoalTarget,
            Parse([.. Times(5, Zeros), .. Times(4, Ones)]), All(0),
            Parse([.. Times(5, Zeros), "104 106 104 107 103 106 104 104 106", "101 106 101 103 101 103 101 106 106",
                "101 104 106 103 104 107 104 101 104", "107 101 104 104 106 101 106 101 104"])
        },
        {
            10, 30, 5000,
            Parse([.. Times(2, Zeros), .. Times(5, Ones), "0 1 0 1 1 1 0 1 0", "0 0 0 1 1 1 0 0 0"]),
            Parse(["0 0 0 1 1 1 0 0 0", "0 1 0 1 1 1 0 1 0", .. Times(5, "1 7 7 7 7 7 7 7 1"), "0 1 0 1 1 1 0 1 0", "0 0 0 1 1 1 0 0 0"]),
            Parse(["0 0 0 1 1 1 0 0 0", "0 1 0 1 1 1 0 1 0", .. Times(5, Ones), "0 1 0 1 1 1 0 1 0", "0 0 0 1 1 1 0 0 0"])
        },
        { 20, 25, 7500, All(1), All(1), All(1) },
        { 75, 20, 22000, All(1), All(1), All(1) },
        {
            297, 2, 7500, All(1),
            Parse([.. Enumerable.Range(0, 9).Select(r => r % 2 == 0 ? "14 1 14 1 14 1 14 1 14" : "1 14 1 14 1 14 1 14 1")]),
            Parse(["73 1 70 1 74 1 70 1 73", "1 74 1 73 1 74 1 74 1", "70 1 70 1 70 1 70 1 70", "1 73 1 70 1 70 1 73 1",
                "70 1 70 1 73 1 70 1 70", "1 74 1 74 1 70 1 74 1", "70 1 70 1 70 1 70 1 70", "1 70 1 73 1 73 1 70 1",
                "73 1 70 1 76 1 70 1 73"])
        },
        { 1160, 50, GoalTarget, All(1), All(1), All(1) },
        { 8888, 50, GoalTarget, Centre(), Centre(), Centre() },
    };

    /// <summary>
    /// The arrays are compared value by value, so one wrong or shifted cell in any layer fails the
    /// row.
    /// </summary>
    [Theory]
    [MemberData(nameof(WrittenOut))]
    public void A_record_written_out_in_full_is_looked_up_as_written(int level, int moves, int target, int[] tiles, int[] sugar, int[] fruits)
    {
        using var host = Controller(level, out var game);
        var vc = game.ViewController;

        Assert.True(game.LevelsQV.PreLoadLevel());

        Assert.Equal(moves, vc.initialMoves);
        Assert.Equal(target, vc.targetScore);
        Assert.Equal(tiles, vc.tiles);
        Assert.Equal(sugar, vc.sugar);
        Assert.Equal(fruits, vc.fruits);
    }

    /// <summary>
    /// Since the marker 4321 is in place before the lookup, these rows pass only if the record's
    /// own target overwrites it.
    /// </summary>
    [Theory]
    [InlineData(119, 100000, 27)]
    [InlineData(538, 98000, 39)]
    [InlineData(659, 100000, 30)]
    public void The_targets_beside_the_many_of_97500_stand_with_their_moves(int level, int target, int moves)
    {
        using var host = Controller(level, out var game);

        Assert.True(game.LevelsQV.PreLoadLevel());

        Assert.Equal(target, game.ViewController.targetScore);
        Assert.Equal(moves, game.ViewController.initialMoves);
    }

    [Fact]
    public void The_eight_cells_of_89_on_level_32_are_holes_without_floor_or_piece()
    {
        using var host = Controller(32, out var game);
        Assert.True(game.LevelsQV.PreLoadLevel());
        var vc = game.ViewController;

        // The exact count below matters as much as the check on each cell, because Assert.All
        // passes on an empty list.
        var cells = Enumerable.Range(0, 81).Where(i => vc.tiles[i] == 89).ToList();

        Assert.Equal(8, cells.Count);
        Assert.All(cells, i => Assert.Equal((0, 0), (vc.sugar[i], vc.fruits[i])));
        Assert.Equal(26, vc.initialMoves);
        Assert.Equal(3000, vc.targetScore);
    }

    /// <summary>
    /// Level 10 is looked up first so that there is a record to keep: 30 moves and a target of
    /// 5000. The failed lookup must return false and touch none of it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1204)]
    [InlineData(9999)]
    public void A_number_without_a_record_leaves_the_previous_record_in_place(int level)
    {
        using var host = Controller(10, out var game);
        var vc = game.ViewController;
        Assert.True(game.LevelsQV.PreLoadLevel());
        var (tiles, sugar, fruits, moves, target) = (vc.tiles, vc.sugar, vc.fruits, vc.initialMoves, vc.targetScore);

        vc.nivel = level;
        Assert.False(game.LevelsQV.PreLoadLevel());

        // Same compares references, so even a fresh array with equal values would fail here.
        Assert.Same(tiles, vc.tiles);
        Assert.Same(sugar, vc.sugar);
        Assert.Same(fruits, vc.fruits);
        Assert.Equal((moves, target), (vc.initialMoves, vc.targetScore));
    }

    [Fact]
    public void Two_lookups_give_different_arrays_with_equal_values_and_a_change_reaches_neither_the_other_nor_the_table()
    {
        using var host = Controller(297, out var game);
        var vc = game.ViewController;
        Assert.True(game.LevelsQV.PreLoadLevel());
        var first = (vc.tiles, vc.sugar, vc.fruits);
        Assert.True(game.LevelsQV.PreLoadLevel());

        Assert.NotSame(first.tiles, vc.tiles);
        Assert.NotSame(first.sugar, vc.sugar);
        Assert.NotSame(first.fruits, vc.fruits);
        Assert.Equal(first.fruits, vc.fruits);
        // Spoils the array from the first lookup. If it were the table's own storage, the third
        // lookup would read 999 here instead of 73.
        first.fruits[0] = 999;
        Assert.True(game.LevelsQV.PreLoadLevel());
        Assert.Equal(73, vc.fruits[0]);
    }

    /// <summary>
    /// The controller starts on 9999, which has no record, so the 7 moves can only come from level
    /// 1 and not from the number already set.
    /// </summary>
    [Fact]
    public void The_first_level_of_the_table_is_its_level_1()
    {
        using var host = Controller(9999, out var game);

        Assert.True(game.LevelsQV.LoadFirstLevel());

        Assert.Equal(7, game.ViewController.initialMoves);
    }

    /// <summary>
    /// Goes through StartLevel rather than a bare lookup, so it also covers the step from starting
    /// a level to choosing this edition's table.
    /// </summary>
    [Fact]
    public void A_GlimRow_level_load_takes_its_board_from_this_table()
    {
        using var host = new HeadlessGame(edition: Edition.GlimRow);

        Assert.True(host.StartLevel(1));

        Assert.Equal(7, host.Game.ViewController.initialMoves);
        Assert.Equal(Parse([.. Times(5, Zeros), .. Times(4, Ones)]), host.Game.ViewController.tiles);
    }

    /// <summary>
    /// Each text breaks level 5 in one way. Eight rows of nine give 72 values; the second names a
    /// layer that was not written; the last three hold 81 values but use the code 2, once in each
    /// kind of layer. The other layers of those levels are the named zero layer, so only the layer
    /// under test can be refused.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "layer 1\n" + string.Join("\n", Enumerable.Repeat(Ones, 8)) + "\nlevel 5 moves 9 tiles 1 sugar 1 fruits 1\n", "layer 1 holds 72 values instead of 81" },
        { "level 5 moves 9 tiles 1 sugar zero fruits zero\n", "level 5: tiles names layer 1, which the table does not have" },
        { "layer 1\n" + string.Join("\n", Enumerable.Repeat("1 1 1 1 2 1 1 1 1", 9)) + "\nlevel 5 moves 9 tiles 1 sugar zero fruits zero\n", "level 5: tiles layer 1 holds 2, which is no tiles code" },
        { "layer 1\n" + string.Join("\n", Enumerable.Repeat("1 1 1 1 2 1 1 1 1", 9)) + "\nlevel 5 moves 9 tiles zero sugar 1 fruits zero\n", "level 5: sugar layer 1 holds 2, which is no sugar code" },
        { "layer 1\n" + string.Join("\n", Enumerable.Repeat("1 1 1 1 2 1 1 1 1", 9)) + "\nlevel 5 moves 9 tiles zero sugar zero fruits 1\n", "level 5: fruits layer 1 holds 2, which is no fruits code" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Faulty_data_is_refused_with_a_message_naming_the_level_or_layer(string data, string message)
    {
        var log = new GameLog(enabled: true);

        // Level 6 is added after the fault and must still be found, which shows that a bad level
        // does not stop the reading. Each text has to end in a line break, or level 6 would run
        // into its last line.
        var table = GlimRowTableReader.Read(new StringReader(data + "level 6 moves 3 tiles centre sugar centre fruits centre\n"), log);

        Assert.False(table.TryFind(5, out _));
        Assert.True(table.TryFind(6, out _));
        Assert.Contains(log.Recent, line => line.Contains(message));
    }
}
