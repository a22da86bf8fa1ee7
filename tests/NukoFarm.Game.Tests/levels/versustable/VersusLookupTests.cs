/*
 * Looks up versus records by key and checks what reaches the controller: three layers, the move
 * count and, where the record has one, a target score. A look-up always goes in the same order:
 * choose the key, plant a known target score, then preload. Most tests go through Load, which
 * repeats these steps on one shared game and returns the layers as text. Tests that alter arrays
 * or compare the controller before and after a look-up create a game of their own.
 */
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Levels.VersusTable;

/// <summary>The versus table looked up the way the level load does: the key in <c>nivelVs</c>, the record into the controller.</summary>
public sealed class VersusLookupTests : IDisposable
{
    /// <summary>
    /// An arbitrary target planted before a look-up: reading it back afterwards shows that the
    /// record left the goal's target alone.
    /// </summary>
    private const int GoalTarget = 4321;

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessGame Game(out NukoGame game, int nivelVs)
    {
        var host = TestGame.Create(out game);
        game.VersusGame.UseBoard(nivelVs);
        game.ViewController.targetScore = GoalTarget;
        return host;
    }

    /// <summary>A layer as text, so that records compare by value.</summary>
    private static string S(IEnumerable<int> layer) => string.Join(" ", layer);

    // Reading the tables takes a while; the look-ups of one test share one game, each from a fresh goal target.
    private readonly HeadlessGame _host;
    private readonly NukoGame _shared;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the shared game never passes
    /// from one test to another.
    /// </summary>
    public VersusLookupTests() => _host = TestGame.Create(out _shared);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The target is planted again on each call because a record may overwrite it. Without that,
    /// the 97500 left by key 1038 would still be there when key 1055, which sets none, is read.
    /// </summary>
    private (string Tiles, string Floor, string Cells, int Moves, int Target) Load(int nivelVs)
    {
        var game = _shared;
        game.VersusGame.UseBoard(nivelVs);
        game.ViewController.targetScore = GoalTarget;
        Assert.True(game.LevelsVs.PreLoadLevel(), $"no record for {nivelVs}");
        var vc = game.ViewController;
        return (S(vc.tiles), S(vc.sugar), S(vc.fruits), vc.initialMoves, vc.targetScore);
    }

    /// <summary>
    /// Builds the expected text in layer order, top row first: index 40 gives row 8 - 4 = 4 and
    /// column 4, the centre cell.
    /// </summary>
    private static string Layer(Func<int, int, bool> playable) =>
        S(Enumerable.Range(0, 81).Select(i => playable(8 - i / 9, i % 9) ? 1 : 0));

    private static readonly string Full = Layer((_, _) => true);

    [Fact]
    public void Every_board_of_play_has_30_moves_and_leaves_the_goals_target_score()
    {
        foreach (var board in Enumerable.Range(1, 75))
        {
            var (_, _, _, moves, target) = Load(board);
            // The board number stands on both sides only so that a failure names it.
            Assert.Equal((board, 30, GoalTarget), (board, moves, target));
        }
    }

    [Fact]
    public void Boards_1_and_2_are_classic_levels_22_and_44_with_30_moves_and_so_are_boards_22_and_44()
    {
        var classic = _shared.ViewController.LevelsInfo.Table;
        var one = Load(1);
        var two = Load(2);

        // The layers are text, so comparing the tuples compares layers, moves and target by value.
        Assert.Equal(one, Load(22));
        Assert.Equal(two, Load(44));
        Assert.Equal(S(classic.RecordFor(22)!.Tiles), one.Tiles);
        Assert.Equal(S(classic.RecordFor(22)!.Floor), one.Floor);
        Assert.Equal(S(classic.RecordFor(44)!.Tiles), two.Tiles);
        Assert.Equal(S(classic.RecordFor(44)!.Floor), two.Floor);
        Assert.Equal(S(classic.RecordFor(44)!.Cells), two.Cells);
        Assert.Equal((30, GoalTarget), (two.Moves, two.Target));
        // The classic level has 32 moves, so the 30 above belongs to the versus record and is not
        // carried over.
        Assert.Equal(32, classic.RecordFor(44)!.Moves);
    }

    [Fact]
    public void Board_23_is_the_full_board()
    {
        Assert.Equal((Full, Full, Full, 30, GoalTarget), Load(23));
    }

    [Fact]
    public void The_keys_beyond_the_boards_hold_what_the_design_gives_them()
    {
        var classic = _shared.ViewController.LevelsInfo.Table;

        var nine = Load(999);
        Assert.Equal(S(classic.RecordFor(999)!.Tiles), nine.Tiles);
        Assert.Equal(S(classic.RecordFor(999)!.Cells), nine.Cells);
        Assert.Equal(32, nine.Moves);
        // Keys 1038 and 1036 bring a target of their own, which replaces the planted one; 1055
        // between them does not.
        Assert.Equal(97500, Load(1038).Target);
        Assert.Equal(GoalTarget, Load(1055).Target);
        Assert.Equal(7500, Load(1036).Target);

        var own = Load(1130);
        Assert.Equal(30, own.Moves);
        // One differing layer is enough to show that key 1130 is not the classic level of that
        // number.
        Assert.False(S(classic.RecordFor(1130)!.Tiles) == own.Tiles && S(classic.RecordFor(1130)!.Cells) == own.Cells);

        Assert.Equal((Full, Full, Full, 50, GoalTarget), Load(1131));
        Assert.Equal((Full, Full, Full, 50, GoalTarget), Load(1600));
        var centre = Layer((r, c) => (r, c) == (4, 4));
        Assert.Equal((centre, centre, centre, 50, GoalTarget), Load(8888));
        // Rows and columns 2 to 6 make a centred square of 25 cells.
        var square = Layer((r, c) => r is >= 2 and <= 6 && c is >= 2 and <= 6);
        Assert.Equal((square, square, square, 50, GoalTarget), Load(20000));
    }

    [Fact]
    public void Two_loads_give_equal_values_in_arrays_of_their_own_that_nothing_else_shares()
    {
        using var host = Game(out var game, 7);
        var vc = game.ViewController;
        game.LevelsVs.PreLoadLevel();
        // Keeps the arrays themselves, not copies, so that the writes below would show up in
        // anything that shares them.
        var first = (vc.tiles, vc.sugar, vc.fruits);
        game.LevelsVs.PreLoadLevel();
        var second = (vc.tiles, vc.sugar, vc.fruits);

        Assert.Equal((S(first.tiles), S(first.sugar), S(first.fruits)), (S(second.tiles), S(second.sugar), S(second.fruits)));
        Assert.NotSame(first.tiles, second.tiles);
        Assert.NotSame(first.sugar, second.sugar);
        Assert.NotSame(first.fruits, second.fruits);
        Assert.NotSame(first.tiles, first.sugar);

        // Copied before the writes; if the two loads shared an array, comparing it with itself
        // would prove nothing.
        var before = second.tiles.ToArray();
        first.tiles[0] = 7;
        first.sugar[0] = 7;
        Assert.Equal(before, second.tiles);
        // A third load shows that the writes did not reach the table's stored record either.
        game.LevelsVs.PreLoadLevel();
        Assert.Equal(before, vc.tiles);
        Assert.Equal(game.LevelsVs.Table.RecordFor(7)!.FloorCopy(), vc.sugar);
    }

    /// <summary>
    /// The keys sit just outside the ones with records: below 1, above 1600, and on either side of
    /// 8888 and 20000.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1601)]
    [InlineData(8887)]
    [InlineData(8889)]
    [InlineData(19999)]
    [InlineData(20001)]
    public void A_key_without_a_record_writes_nothing_and_says_so_in_the_log_line(int key)
    {
        using var host = Game(out var game, 1);
        var vc = game.ViewController;
        game.LevelsVs.PreLoadLevel();
        var before = (vc.tiles, vc.sugar, vc.fruits, vc.initialMoves, vc.targetScore);
        // The text catches a write made inside the same arrays, which the references held in the
        // line above would not reveal.
        var values = (S(vc.tiles), S(vc.sugar), S(vc.fruits));

        game.VersusGame.UseBoard(key);
        Assert.False(game.LevelsVs.PreLoadLevel());

        Assert.Equal(before, (vc.tiles, vc.sugar, vc.fruits, vc.initialMoves, vc.targetScore));
        Assert.Equal(values, (S(vc.tiles), S(vc.sugar), S(vc.fruits)));
        Assert.Equal("v.nivelVs: " + key.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Log.Recent[^1]);
        Assert.False(game.LevelsVs.HasLevel(key));
    }

    [Fact]
    public void Only_the_boards_of_play_count_as_levels_a_received_game_may_name_and_the_first_level_is_board_1()
    {
        // Key 0 has no record, so LoadFirstLevel has to choose board 1 by itself.
        using var host = Game(out var game, 0);
        Assert.All(Enumerable.Range(1, 75), b => Assert.True(game.LevelsVs.HasLevel(b)));
        Assert.False(game.LevelsVs.HasLevel(76));
        // Key 8888 has a record and can be preloaded, yet it is not a board of play.
        Assert.False(game.LevelsVs.HasLevel(8888));

        Assert.True(game.LevelsVs.LoadFirstLevel());
        Assert.Equal(Load(1).Tiles, S(game.ViewController.tiles));
        Assert.Equal(30, game.ViewController.initialMoves);
    }
}
