/*
 * Sets a level number on a headless game's view controller, calls the preload and compares what
 * was written to the controller. The preload fills three layers of 81 values, the moves and, where
 * the record has one, the target score. The tests also cover what must stay untouched: the
 * controller after a failed lookup, and the shared table after a board has been changed in play.
 * The demo level has its own preload call, which does not look at the level number.
 */
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Levels.Table.LayerText;

namespace NukoFarm.Game.Tests.Levels.Table;

/// <summary>The classic level table compiled into the game, looked up the way the level load does.</summary>
public class LevelLookupTests
{
    /// <summary>
    /// A marker set before the load: finding it afterwards proves that the record left the target
    /// score alone. Level 44 has a target of its own, so there 75000 replaces it.
    /// </summary>
    private const int GoalTarget = 4321;
    private const string Zeros = "0 0 0 0 0 0 0 0 0";
    private const string Ones = "1 1 1 1 1 1 1 1 1";

    /// <summary>
    /// The caller owns the returned host and must dispose it. The view controller handed out
    /// belongs to that game. Level and target are set here because the preload reads the first and
    /// may overwrite the second.
    /// </summary>
    private static HeadlessGame Controller(int nivel, out ViewController vc)
    {
        var host = TestGame.Create(out var game);
        vc = game.ViewController;
        vc.nivel = nivel;
        vc.targetScore = GoalTarget;
        return host;
    }

    /// <summary>The records written out in full, exactly as the game's design gives them.</summary>
    public static TheoryData<int, int, int, int[], int[], int[]> WrittenOut => new()
    {
        {
            1, 5, GoalTarget,
            Parse([.. Times(5, Zeros), .. Times(4, Ones)]),
            All(0),
            Parse([.. Times(5, Zeros),
                "104 106 104 107 103 106 107 104 106",
                "101 106 101 103 101 103 101 106 106",
                "101 104 106 103 104 107 104 101 104",
                "107 101 104 104 106 101 106 101 104"])
        },
        {
            7, 16, GoalTarget,
            Parse([.. Times(2, Zeros), .. Times(7, "0 1 1 1 1 1 1 1 0")]),
            Parse([.. Times(2, Zeros), "0 1 1 1 1 1 1 1 0", .. Times(4, "0 1 1 7 7 7 1 1 0"), .. Times(2, "0 1 1 1 1 1 1 1 0")]),
            Parse([.. Times(2, Zeros), .. Times(7, "0 1 1 1 1 1 1 1 0")])
        },
        {
            26, 22, GoalTarget,
            Parse(["0 0 1 1 1 1 1 0 0", "0 1 1 1 1 1 1 1 0", .. Times(7, Ones)]),
            Parse([
                "0 0 7 7 7 7 7 0 0",
                "0 7 7 7 7 7 7 7 0",
                "14 56 55 55 55 55 55 54 14",
                "14 57 14 14 14 14 14 53 14",
                "14 57 14 14 14 14 14 53 14",
                "14 57 14 14 14 14 14 53 14",
                "14 572 14 14 14 14 14 53 14",
                "14 50 51 51 51 51 51 52 14",
                "7 7 7 7 7 7 7 7 7"]),
            Parse([
                "0 0 1 1 1 1 1 0 0",
                "0 1 1 1 1 1 1 1 0",
                Ones,
                "1 1 1 16 16 16 1 1 1",
                "10 1 1 1 16 1 1 1 10",
                "10 1 10 16 16 16 10 1 10",
                "10 1 1 16 16 16 1 1 10",
                "10 1 1 1 1 1 1 1 10",
                "1 1 1 15 1 15 1 1 1"])
        },
        {
            44, 32, 75000,
            Parse([.. Times(2, "1 1 1 1 0 1 1 1 1"), Ones, "1 1 0 1 0 1 0 1 1", "1 1 1 0 1 0 1 1 1", "1 1 0 1 0 1 0 1 1", Ones, .. Times(2, "1 1 1 1 0 1 1 1 1")]),
            Parse(["1 1 1 1 97 1 1 1 1", "1 1 1 1 96 1 1 1 1", Ones, "1 1 89 1 89 1 89 1 1", "1 1 1 89 1 89 1 1 1", "1 1 89 1 89 1 89 1 1", Ones, "1 1 1 1 97 1 1 1 1", "1 1 1 1 96 1 1 1 1"]),
            Parse([.. Times(2, "1 1 1 1 0 1 1 1 1"), Ones, "1 1 0 1 0 1 0 1 1", "1 1 1 0 1 0 1 1 1", "1 1 0 1 0 1 0 1 1", Ones, .. Times(2, "1 1 1 1 0 1 1 1 1")])
        },
        { 1201, 50, GoalTarget, All(1), All(1), All(1) },
        { 1600, 50, GoalTarget, All(1), All(1), All(1) },
        { 8888, 50, GoalTarget, Centre(), Centre(), Centre() },
    };

    /// <summary>
    /// Index 40 is the middle of the 81 values: 40 / 9 and 40 % 9 are both 4, so row 4, column 4.
    /// </summary>
    private static int[] Centre()
    {
        var layer = All(0);
        layer[40] = 1;
        return layer;
    }

    [Theory]
    [MemberData(nameof(WrittenOut))]
    public void A_level_with_a_record_writes_its_layers_moves_and_only_its_own_target_score(
        int nivel, int moves, int targetScore, int[] tiles, int[] floor, int[] cells)
    {
        using var host = Controller(nivel, out var vc);

        Assert.True(vc.LevelsInfo.PreLoadLevel());

        Assert.Equal(moves, vc.initialMoves);
        Assert.Equal(targetScore, vc.targetScore);
        Assert.Equal(tiles, vc.tiles);
        Assert.Equal(floor, vc.sugar);
        Assert.Equal(cells, vc.fruits);
    }

    /// <summary>
    /// The numbers sit at the edges of the table: below 1, just past 1600, and on both sides of the
    /// single level 8888.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(1601)]
    [InlineData(8887)]
    [InlineData(8889)]
    public void A_level_without_a_record_is_reported_and_the_controller_keeps_what_it_held(int nivel)
    {
        using var host = Controller(1, out var vc);
        // A good load comes first so that the controller holds something a failed one could
        // damage: level 1's layers and its 5 moves.
        Assert.True(vc.LevelsInfo.PreLoadLevel());
        var (tiles, sugar, fruits) = (vc.tiles, vc.sugar, vc.fruits);
        // The same array could still be overwritten in place, which a reference check would miss,
        // so the values are copied too.
        var heldCells = fruits.ToArray();

        vc.nivel = nivel;
        var found = vc.LevelsInfo.PreLoadLevel();

        Assert.False(found);
        Assert.Same(tiles, vc.tiles);
        Assert.Same(sugar, vc.sugar);
        Assert.Same(fruits, vc.fruits);
        Assert.Equal(heldCells, vc.fruits);
        Assert.Equal(5, vc.initialMoves);
        Assert.Equal(GoalTarget, vc.targetScore);
    }

    [Fact]
    public void Every_load_hands_out_arrays_of_its_own_so_a_changed_board_never_reaches_the_table()
    {
        using var host = Controller(26, out var vc);
        vc.LevelsInfo.PreLoadLevel();
        var first = (vc.tiles, vc.sugar, vc.fruits);
        // These copies must be taken before the fills below, because "first" refers to the very
        // arrays that are about to be overwritten.
        var (tiles, sugar, fruits) = (vc.tiles.ToArray(), vc.sugar.ToArray(), vc.fruits.ToArray());
        Array.Fill(vc.tiles, 0);
        Array.Fill(vc.sugar, 99);
        Array.Fill(vc.fruits, 3);

        // If the first load had handed out the table's own arrays, this one would bring back the
        // values 0, 99 and 3.
        vc.LevelsInfo.PreLoadLevel();

        Assert.NotSame(first.tiles, vc.tiles);
        Assert.NotSame(first.sugar, vc.sugar);
        Assert.NotSame(first.fruits, vc.fruits);
        Assert.Equal(tiles, vc.tiles);
        Assert.Equal(sugar, vc.sugar);
        Assert.Equal(fruits, vc.fruits);
        // The layers must not share an array with each other either, or a change to the floor
        // would change the tiles.
        Assert.NotSame(vc.tiles, vc.sugar);
    }

    [Fact]
    public void Levels_sharing_one_record_still_get_arrays_of_their_own()
    {
        // Levels 1201 and 1600 have the same record, so a change made while playing one could show
        // up in the other.
        using var host = Controller(1201, out var vc);
        vc.LevelsInfo.PreLoadLevel();
        var placeholder = vc.fruits;
        placeholder[0] = 17;

        vc.nivel = 1600;
        vc.LevelsInfo.PreLoadLevel();

        Assert.NotSame(placeholder, vc.fruits);
        Assert.Equal(All(1), vc.fruits);
    }

    [Fact]
    public void The_demo_level_is_one_row_of_fixed_fruits_with_123_moves_whatever_the_level_number()
    {
        // 8887 has no record of its own, so a preload that used the level number would fail here.
        using var host = Controller(8887, out var vc);

        Assert.True(vc.LevelsInfo.PreLoadLevelVFT());

        // Five empty rows come first, so the filled one is board row 8 - 5 = 3.
        var row3 = Parse([.. Times(5, Zeros), Ones, .. Times(3, Zeros)]);
        Assert.Equal(row3, vc.tiles);
        Assert.Equal(row3, vc.sugar);
        Assert.Equal(Parse([.. Times(5, Zeros), "104 107 104 101 101 106 101 104 106", .. Times(3, Zeros)]), vc.fruits);
        Assert.Equal(123, vc.initialMoves);
        Assert.Equal(GoalTarget, vc.targetScore);
    }
}
