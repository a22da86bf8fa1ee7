/*
 * Judges which power a step earns by running the real match searches on a board given as text and
 * then asking DiscoverKindOfPower. The searches leave markers behind and the choice reads those,
 * so the order is fixed: set firstTimeMatching, reset the counters, search, choose. With "y" the
 * choice judges the moved and the displaced piece of a swap, and with "n" it judges the
 * whole-board scans of a cascade step. AfterSwap and Cascade wrap these two paths, two tables feed
 * them, and the remaining tests cover the booster, stale results, orientation and the random draw.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Time;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>
/// The power a step earns, judged after the real searches: the swap searches through the moved and the
/// displaced piece for a move's first step, the whole-board scans for a cascade step.
/// </summary>
public class PowerChoiceTests
{
    /// <summary>
    /// Builds a bare game on a stepped clock with a seeded random source, so the same board and
    /// seed give the same choice. The colour count matters to the result: a row of seven earns
    /// QVFruit with five colours and nothing with four.
    /// </summary>
    private static NukoGame Game(string board, int colours = 5, int seed = 1)
    {
        var game = new NukoGame(new Engine(GameClock.Stepped(), new GameRandom(seed), new GameLog(enabled: true)));
        BoardText.Load(game, board);
        game.FruitsArray.Restrict_Match = "on";
        game.ViewController.numberFruits = colours;
        game.ViewController.targetStyle = "points";
        return game;
    }

    /// <summary>The board as it stands after the swap: the moved piece on (row, column), the displaced one on (toRow, toColumn).</summary>
    private static (string Moved, string Displaced) AfterSwap(NukoGame game, int row, int column, int toRow, int toColumn)
    {
        // The text already shows the swapped board, so nothing is moved here; the four coordinates
        // only tell the searches which piece came from where.
        var board = game.FruitsArray;
        var moved = board[row, column]!;
        var displaced = board[toRow, toColumn]!;
        (board.RowMain, board.ColumnMain, board.RowDesplz, board.ColumnDesplz) = (row, column, toRow, toColumn);
        // "y" makes this the first step of a move, the one where the two swapped pieces are
        // judged.
        game.Utilities.firstTimeMatching = "y";
        // The reset must come before the searches, as it clears the markers they leave. Their
        // returned matches are ignored, because the choice works from the markers.
        board.ResetSameColorCounters();
        board.GetMatches_ItemMoved(moved);
        board.GetMatches_ItemDplz(displaced);
        var vc = game.ViewController;
        vc.DiscoverKindOfPower(moved, displaced);
        return (vc.kindOfPowerDiscovered, vc.kindOfPowerDiscoveredDplz);
    }

    /// <summary>
    /// The direction of the swap, not of the line, sets a striped fruit's kind: the same row R R R
    /// R gives StripedFruit when the partner is on 0,4 and StripedFruitV when it is on 1,3. The
    /// crossing cases fix which rule wins: a four crossing a three earns a striped fruit rather
    /// than a potion, and two crossing fours earn a joker on the displaced piece but a striped
    /// fruit on the moved one.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int, int, string> SwapCases() => new()
    {
        // board after the swap (top row first), colours, moved cell, displaced cell, expected kinds
        { "row of four, swap along the row", "G Y G Y B / R R R R B", 5, 0, 3, 0, 4, "StripedFruit none" },
        { "row of four, swap along the column", "G Y G B G / R R R R Y", 5, 0, 3, 1, 3, "StripedFruitV none" },
        { "column of four, swap along the row", "R G / R Y / R G / R B", 5, 3, 0, 3, 1, "StripedFruit none" },
        { "column of four, swap along the column", "B G / R Y / R G / R Y / R G", 5, 3, 0, 4, 0, "StripedFruitV none" },
        { "row of five", "G Y B Y G Y / R R R R R B", 5, 0, 2, 1, 2, "JokerFruit none" },
        { "row of six", "G Y B Y G Y G / R R R R R R B", 5, 0, 2, 1, 2, "CherryBombFruit none" },
        { "row of six, four colours", "G Y B Y G Y G / R R R R R R B", 4, 0, 2, 1, 2, "CherryBombFruit none" },
        { "row of seven, five colours", "G Y G B G Y G Y / R R R R R R R B", 5, 0, 3, 1, 3, "QVFruit none" },
        { "row of seven, four colours", "G Y G B G Y G Y / R R R R R R R B", 4, 0, 3, 1, 3, "none none" },
        { "row of eight", "G Y G B G Y G Y G / R R R R R R R R B", 5, 0, 3, 1, 3, "QVFruit none" },
        { "L of two threes", "G Y R G / Y G R Y / R R R B", 5, 0, 2, 0, 3, "PotionFruit none" },
        { "T of two threes", "Y R G / G R Y / R R R / G B G", 5, 1, 1, 0, 1, "PotionFruit none" },
        { "four crossing three", "G Y R G Y / Y G R Y G / R R R R B / G B Y G Y", 5, 1, 2, 0, 2, "StripedFruitV none" },
        { "a three through each piece", "G Y G Y G Y / R R R B B B", 5, 0, 2, 0, 3, "Firecracker none" },
        { "a three through the moved piece alone", "G Y G Y / R R R B", 5, 0, 2, 0, 3, "none none" },
        { "two threes crossing at the displaced piece", "G Y R G Y / Y G R Y G / G B R R R", 5, 0, 1, 0, 2, "none PotionFruit" },
        { "two fours crossing at the displaced piece", "G Y G B Y G / Y G Y B G Y / G Y G B Y G / B B B B R Y", 5, 0, 4, 0, 3, "none JokerFruit" },
        { "two fours crossing at the moved piece", "G Y G B Y G / Y G Y B G Y / G Y G B Y G / B B B B R Y", 5, 0, 3, 0, 4, "StripedFruit none" },
        { "five through the moved, four through the displaced", "G Y G Y G B G Y G / R R R R R B B B B", 5, 0, 4, 0, 5, "JokerFruit StripedFruit" },
    };

    [Theory]
    [MemberData(nameof(SwapCases))]
    public void A_swap_earns_the_power_of_its_table_on_the_piece_that_made_it(string name, string board, int colours,
        int row, int column, int toRow, int toColumn, string expected)
    {
        var game = Game(board, colours);

        var (moved, displaced) = AfterSwap(game, row, column, toRow, toColumn);

        Assert.True(expected == moved + " " + displaced, $"{name}: earned {moved} {displaced}");
        var vc = game.ViewController;
        // The cell and colour are compared only for a kind that was earned, since "none" promises
        // nothing about them.
        if (moved != "none")
            Assert.Equal((row, column, game.FruitsArray[row, column]!.GetComponent<Shape>()!.Color), (vc.powerRow, vc.powerColumn, vc.powerColor));
        if (displaced != "none")
            Assert.Equal((toRow, toColumn, game.FruitsArray[toRow, toColumn]!.GetComponent<Shape>()!.Color),
                (vc.powerRowDplz, vc.powerColumnDplz, vc.powerColorDplz));
    }

    /// <summary>
    /// The bottom row of five would earn a JokerFruit. With the token armed the swap step gives
    /// none for both pieces, while the same row found by a cascade scan still earns the joker.
    /// </summary>
    [Fact]
    public void While_the_token_booster_is_aimed_the_first_step_earns_nothing_and_its_cascade_steps_earn_as_usual()
    {
        var game = Game("G Y G Y G B / R R R R R B");
        game.BoosterUse.Arm(BoosterKind.QVToken);

        Assert.Equal(("none", "none"), AfterSwap(game, 0, 2, 0, 5));

        game.Utilities.firstTimeMatching = "n";
        game.FruitsArray.GetMatchesSecond();
        game.ViewController.DiscoverKindOfPower(null, null);
        Assert.Equal("JokerFruit", game.ViewController.kindOfPowerDiscovered);
    }

    [Fact]
    public void A_rule_that_holds_for_an_absent_piece_earns_nothing()
    {
        var game = Game("G Y G Y G B / R R R R R B");
        AfterSwap(game, 0, 2, 0, 5);
        var vc = game.ViewController;
        // Overwrites what the swap earned with a recognisable cell and colour, while the markers
        // of the row of five stay in place.
        game.PowerChoice.Earn(displaced: false, "none", 7, 7, "left");

        // Both pieces are null although the markers still describe a match through them. The kinds
        // come out "none", and 7,7 and "left" survive, so a choice that earns nothing leaves the
        // old cell and colour standing.
        vc.DiscoverKindOfPower(null, null);

        Assert.Equal(("none", "none"), (vc.kindOfPowerDiscovered, vc.kindOfPowerDiscoveredDplz));
        Assert.Equal((7, 7, "left"), (vc.powerRow, vc.powerColumn, vc.powerColor));
    }

    /// <summary>A cascade step: the board scans run, then the choice with the move's two pieces gone from the lines.</summary>
    private static (string Kind, int Row, int Column) Cascade(NukoGame game)
    {
        // "n" sends the choice down the cascade path, which goes by the whole-board scan instead
        // of the swapped pair.
        game.Utilities.firstTimeMatching = "n";
        game.FruitsArray.ResetSameColorCounters();
        game.FruitsArray.GetMatchesSecond();
        var vc = game.ViewController;
        // No board text used with this helper reaches row 8, so these two cells lie outside the
        // lines being judged.
        vc.DiscoverKindOfPower(game.FruitsArray[8, 8], game.FruitsArray[8, 7]);
        Assert.Equal("none", vc.kindOfPowerDiscoveredDplz);
        return (vc.kindOfPowerDiscovered, vc.powerRow, vc.powerColumn);
    }

    /// <summary>
    /// Cells are counted from the bottom left: in B R R R R G the run covers columns 1 to 4 and its
    /// third piece is on 0,3. Where several lines stand, the later marker wins even over a bigger
    /// line, so a column of four beats a row of five, the upper of two rows beats the lower, and a
    /// four beats a potion. The 0,0 beside "none" is a filler that is not compared.
    /// </summary>
    public static TheoryData<string, string, int, string, int, int> CascadeCases() => new()
    {
        // board (top row first), colours, expected kind ("Striped" either orientation), its cell
        { "row of four: third from the left", "B R R R R G", 5, "Striped", 0, 3 },
        { "row of five: the middle", "R R R R R G", 5, "JokerFruit", 0, 2 },
        { "row of six: fourth from the left", "B R R R R R R G", 5, "CherryBombFruit", 0, 4 },
        { "row of seven: third from the right", "R R R R R R R G", 5, "QVFruit", 0, 4 },
        { "row of seven, four colours", "R R R R R R R G", 4, "none", 0, 0 },
        { "column of four: its top piece", "G / R / R / R / R / B", 5, "Striped", 4, 0 },
        { "column of five", "R / R / R / R / R", 5, "JokerFruit", 4, 0 },
        { "column of six", "R / R / R / R / R / R", 5, "CherryBombFruit", 5, 0 },
        { "column of seven, four colours", "R / R / R / R / R / R / R", 4, "none", 0, 0 },
        { "a row of five and a column of four: the column's", "G . . . . . B / G . . . . . B / B . . . . . B / R R R R R . B", 5, "Striped", 3, 6 },
        { "a token row and a column run: the column's", "G . . . . . . . B / Y . . . . . . . B / B . . . . . . . B / R R R R R R R G B", 5, "Striped", 3, 8 },
        { "rows 2 and 6: row 6", "G R R R R / . . . . . / . . . . . / . . . . . / G R R R R / . . . . . / . . . . .", 5, "Striped", 6, 3 },
        { "columns 1 and 3: column 3", "B R G R / G R B R / B R G R / G R B R", 5, "Striped", 3, 3 },
        { "an L of two threes: the middle of the column's three", "R G / R Y / R R R", 5, "PotionFruit", 1, 0 },
        { "a T: the middle of the column's three", "Y R G / G R Y / R R R", 5, "PotionFruit", 1, 1 },
        { "a +: the middle of the column's three", "Y R Y / R R R / Y R Y", 5, "PotionFruit", 1, 1 },
        { "two crossings: the higher row wins", ". . . . B . / . . . B B B / . . . . B . / R . . . . . / R . . . . . / R R R . . .", 5, "PotionFruit", 4, 4 },
        { "a potion and a four elsewhere: the four", "R G . . . . / R Y . B B B B / R R R . . . .", 5, "Striped", 1, 5 },
    };

    [Theory]
    [MemberData(nameof(CascadeCases))]
    public void A_cascade_step_earns_the_power_of_the_last_marker_that_holds(string name, string board, int colours, string expected, int row, int column)
    {
        var game = Game(board, colours);

        var (kind, r, c) = Cascade(game);

        // The orientation of a cascade striped fruit comes from a random draw here, so either kind
        // passes.
        if (expected == "Striped") Assert.True(kind is "StripedFruit" or "StripedFruitV", $"{name}: earned {kind}");
        else Assert.True(expected == kind, $"{name}: earned {kind}");
        if (expected != "none") Assert.True((row, column) == (r, c), $"{name}: made on {r},{c}");
    }

    [Theory]
    [InlineData(7, "StripedFruit")]
    [InlineData(8, "StripedFruitV")]
    public void In_an_online_versus_game_the_parity_of_the_moves_left_turns_a_cascade_striped_fruit(int movesLeft, string expected)
    {
        // Six seeds must all agree, which shows that the random draw has no say here: 7 moves left
        // give StripedFruit and 8 give StripedFruitV.
        for (int seed = 1; seed <= 6; seed++)
        {
            var game = Game("B R R R R G", seed: seed);
            game.ViewController.targetStyle = "versus";
            game.SenraFunc.vsMode = "online";
            game.MoveResolution.LeaveMoves(movesLeft);
            Assert.Equal(expected, Cascade(game).Kind);
        }
    }

    [Fact]
    public void Outside_online_games_a_cascade_striped_fruit_takes_both_orientations_by_the_draw()
    {
        // The seeds are fixed, so the outcome repeats from run to run. Comparing whole sets
        // demands that both orientations turn up among the 16 and that nothing else does, "none"
        // included.
        var kinds = Enumerable.Range(1, 16).Select(seed => Cascade(Game("B R R R R G", seed: seed)).Kind).ToHashSet();
        Assert.Equal(new HashSet<string> { "StripedFruit", "StripedFruitV" }, kinds);
    }

    [Fact]
    public void A_cascade_step_leaves_the_displaced_kind_none_after_a_first_step_that_earned_one()
    {
        var game = Game("G Y G Y G B G Y G / R R R R R B B B B");
        Assert.Equal(("JokerFruit", "StripedFruit"), AfterSwap(game, 0, 4, 0, 5));

        // Runs on the same game, so the displaced StripedFruit of the swap is still recorded when
        // the cascade choice begins and has to be put back to "none".
        var (kind, _, _) = Cascade(game);

        Assert.Equal("none", game.ViewController.kindOfPowerDiscoveredDplz);
        Assert.NotEqual("none", kind);
    }

    [Fact]
    public void After_the_bonus_phase_pick_has_cleared_the_markers_the_choice_earns_nothing()
    {
        var game = Game("G . . . / R R R R / R+striped B Y G");
        game.FruitsArray.GetMatchesSecond();
        // Clears the markers that the scan set for the row of four. The four still stands on the
        // board, so a choice that looked at the pieces instead of the markers would earn something
        // below.
        game.FruitsArray.ResetSameColorCounters();

        var picked = game.FruitsArray.GetMatchesCoins();
        Assert.Single(picked.MatchedCandy);
        // Tries the swap path and the cascade path, as both have to come out empty.
        foreach (var step in new[] { "y", "n" })
        {
            game.Utilities.firstTimeMatching = step;
            game.ViewController.DiscoverKindOfPower(game.FruitsArray[0, 1], game.FruitsArray[0, 2]);
            Assert.Equal(("none", "none"), (game.ViewController.kindOfPowerDiscovered, game.ViewController.kindOfPowerDiscoveredDplz));
        }
    }

    [Theory]
    [InlineData("y")]
    [InlineData("n")]
    public void Every_call_takes_exactly_one_draw_whichever_branch_runs(string firstTimeMatching)
    {
        var game = Game("G Y G Y G B / R R R R R B", seed: 5);
        var twin = new GameRandom(5);
        game.Utilities.firstTimeMatching = firstTimeMatching;
        game.FruitsArray.GetMatchesSecond();

        game.ViewController.DiscoverKindOfPower(game.FruitsArray[0, 2], game.FruitsArray[0, 5]);
        game.ViewController.DiscoverKindOfPower(game.FruitsArray[0, 2], game.FruitsArray[0, 5]);

        // Repeats on the twin the two draws that the two choices should have taken. If a call took
        // none or more than one, or if loading or scanning drew as well, the sequences would be
        // out of step and the next numbers would differ.
        twin.Range(0, 2);
        twin.Range(0, 2);
        Assert.Equal(twin.Range(0, 1_000_000), game.Random.Range(0, 1_000_000));
    }
}
