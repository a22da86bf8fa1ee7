using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Levels.Goals;

/// <summary>
/// Each goal's met-rule as the end of a turn applies it: a settled board on one row, the goal and its counts
/// as the blasts left them, and the whole chain from the turn change to the end of the move count. What the
/// chain counts afresh (lawn, baskets, boxes, waffle boxes) is put on the board, so a stale count written
/// before the turn must not decide the level.
/// </summary>
public class GoalsThroughTurnTests
{
    // A row with a move left on it, so that an undecided turn opens the next one without a reshuffle;
    // the last five cells take what a case puts on the board.
    private const string Row = "R R W R";
    private const int T1 = 10, T2 = 20, T3 = 30;

    /// <summary>
    /// A turn: the goal, what has been counted (<c>c1 c2 c3</c>, honey, stones, points, ladybugs down, the
    /// two versus sides), what stands on the board (lawn layers, baskets, boxes, waffle boxes), and the
    /// moves and level at the end of the move.
    /// </summary>
    public sealed record Turn(string Style, string Kind = "none")
    {
        public int C1, C2, C3, Honey, Stones, Score, BugsGone, Player, Opponent;
        public int Lawn, Baskets, Boxes, Waffles;
        public int Moves = 4, Level = 40;
        /// <summary>The lawn count as the last blast left it; the chain must count the board instead.</summary>
        public int StaleLawn = -1;
        public string Moved = "player";

        public override string ToString() => $"{Style} {Kind}";
    }

    private static Turn Orders(string kind) => new("orders", kind);

    public static TheoryData<string, Turn, string> Turns => new()
    {
        // One order, counted in slot 1.
        { "oranges collected", Orders("orangeFruit") with { C1 = T1 }, "win" },
        { "one orange short", Orders("orangeFruit") with { C1 = T1 - 1, C2 = T2, C3 = T3 }, "none" },
        { "striped fruits blasted", Orders("striped") with { C1 = T1 }, "win" },
        { "one striped fruit short", Orders("striped") with { C1 = T1 - 1 }, "none" },
        { "flowers collected", Orders("flores") with { C1 = T1 }, "win" },
        { "one flower short", Orders("flores") with { C1 = T1 - 1 }, "none" },
        { "butterflies collected", Orders("Bflies") with { C1 = T1 }, "win" },
        { "one butterfly short", Orders("Bflies") with { C1 = T1 - 1 }, "none" },
        { "chocolates removed", Orders("choco") with { C1 = T1 }, "win" },
        { "one chocolate short", Orders("choco") with { C1 = T1 - 1 }, "none" },
        { "emeralds freed", Orders("emerald") with { C1 = T1 }, "win" },
        { "one emerald short", Orders("emerald") with { C1 = T1 - 1 }, "none" },

        // Two and three orders.
        { "blueberries and apples", Orders("blueAndRedFruit") with { C2 = T2, C3 = T3 }, "win" },
        { "one blueberry short", Orders("blueAndRedFruit") with { C1 = T1, C2 = T2 - 1, C3 = T3 }, "none" },
        { "one apple short of the pair", Orders("blueAndRedFruit") with { C1 = T1, C2 = T2, C3 = T3 - 1 }, "none" },
        { "oranges, blueberries and apples", Orders("orangeBlueRed") with { C1 = T1, C2 = T2, C3 = T3 }, "win" },
        { "one orange short of three orders", Orders("orangeBlueRed") with { C1 = T1 - 1, C2 = T2, C3 = T3 }, "none" },
        { "grapes, cherries and apples", Orders("purpleWhiteRed") with { C1 = T1, C2 = T2, C3 = T3 }, "win" },
        { "one cherry short", Orders("purpleWhiteRed") with { C1 = T1, C2 = T2 - 1, C3 = T3 }, "none" },

        // The lawn with orders: the lawn is counted on the board.
        { "lawn gone, apples and pears", Orders("waterRedYellow") with { C2 = T2, C3 = T3, StaleLawn = 3 }, "win" },
        { "apples and pears, a lawn layer left", Orders("waterRedYellow") with { C2 = T2, C3 = T3, Lawn = 1, StaleLawn = 0 }, "none" },
        { "lawn gone, one pear short", Orders("waterRedYellow") with { C2 = T2, C3 = T3 - 1 }, "none" },
        { "lawn gone, flowers", Orders("waterFlower") with { C3 = T3, StaleLawn = 2 }, "win" },
        { "flowers, lawn left", Orders("waterFlower") with { C3 = T3, Lawn = 2, StaleLawn = 0 }, "none" },
        { "lawn gone, one flower short", Orders("waterFlower") with { C1 = T1, C3 = T3 - 1 }, "none" },
        { "lawn gone, chocolates", Orders("waterChoco") with { C3 = T3 }, "win" },
        { "chocolates, lawn left", Orders("waterChoco") with { C3 = T3, Lawn = 1 }, "none" },
        { "lawn gone, baskets collected", Orders("waterCanastos") with { C3 = T3, Baskets = 1 }, "win" },
        { "lawn gone, no basket left below the target", Orders("waterCanastos") with { C3 = 3 }, "win" },
        { "lawn gone, a basket left below the target", Orders("waterCanastos") with { C3 = 3, Baskets = 1 }, "none" },
        { "baskets collected, lawn left", Orders("waterCanastos") with { C3 = T3, Lawn = 3 }, "none" },

        // Pieces that can all leave the board before the target is reached.
        { "boxes removed", Orders("cups") with { C1 = T1, Boxes = 1 }, "win" },
        { "no box left below the target", Orders("cups") with { C1 = 2 }, "win" },
        { "a box left below the target", Orders("cups") with { C1 = 2, Boxes = 1 }, "none" },
        { "waffle boxes removed", Orders("waffles") with { C1 = T1, Waffles = 2 }, "win" },
        { "no waffle box left below the target", Orders("waffles") with { C1 = 2 }, "win" },
        { "a waffle box left below the target", Orders("waffles") with { C1 = 2, Waffles = 1 }, "none" },
        { "baskets collected", Orders("canastos") with { C1 = T1, Baskets = 1 }, "win" },
        { "no basket left below the target", Orders("canastos") with { C1 = 2 }, "win" },
        { "a basket left below the target", Orders("canastos") with { C1 = 2, Baskets = 1 }, "none" },

        // Honey counts its own tiles.
        { "honey tiles taken", Orders("miel") with { Honey = T1 }, "win" },
        { "slot 1 full but one honey tile short", Orders("miel") with { C1 = T1, Honey = T1 - 1 }, "none" },

        // Stones: only an empty board of stones meets the goal, whatever the stone count shows.
        { "every stone collected", Orders("gnomes") with { C1 = 3 }, "win" },
        { "stone count reached, a stone left", Orders("gnomes") with { C1 = T1, Stones = 1 }, "none" },
        { "stones, apples and pears", Orders("gnomesRedYellow") with { C2 = T2, C3 = T3 }, "win" },
        { "stones and apples, one pear short", Orders("gnomesRedYellow") with { C1 = T1, C2 = T2, C3 = T3 - 1 }, "none" },
        { "apples and pears, a stone left", Orders("gnomesRedYellow") with { C1 = T1, C2 = T2, C3 = T3, Stones = 1 }, "none" },
        { "stones and oranges", Orders("gnomesAndOrange") with { C3 = T3 }, "win" },
        { "oranges, a stone left", Orders("gnomesAndOrange") with { C2 = T2, C3 = T3, Stones = 2 }, "none" },
        { "stones, one orange short", Orders("gnomesAndOrange") with { C2 = T2, C3 = T3 - 1 }, "none" },
        { "stones and butterflies", Orders("gnomesAndBflies") with { C3 = T3 }, "win" },
        { "butterflies, a stone left", Orders("gnomesAndBflies") with { C3 = T3, Stones = 1 }, "none" },

        // Out of moves: the first levels are won whatever the counts, points from level 1 and orders from level 2.
        { "orders short at the last move of level 1", Orders("orangeFruit") with { C1 = 3, Moves = 0, Level = 1 }, "lose" },
        { "orders short at the last move of level 2", Orders("orangeFruit") with { C1 = 3, Moves = 0, Level = 2 }, "win" },
        { "orders short at the last move of level 6", Orders("gnomes") with { Stones = 1, Moves = 0, Level = 6 }, "win" },
        { "orders short at the last move of level 7", Orders("waterFlower") with { C3 = T3, Lawn = 1, Moves = 0, Level = 7 }, "lose" },
        { "orders met on the last move", Orders("purpleWhiteRed") with { C1 = T1, C2 = T2, C3 = T3, Moves = 0, Level = 300 }, "win" },
        { "points reached", new Turn("points") with { Score = 20_000 }, "win" },
        { "points one short", new Turn("points") with { Score = 19_999 }, "none" },
        { "points short at the last move of level 1", new Turn("points") with { Score = 10, Moves = 0, Level = 1 }, "win" },
        { "points short at the last move of level 6", new Turn("points") with { Score = 10, Moves = 0, Level = 6 }, "win" },
        { "points short at the last move of level 7", new Turn("points") with { Score = 19_999, Moves = 0, Level = 7 }, "lose" },

        // The lawn, counted on the board.
        { "the last lawn layer gone", new Turn("sand") with { StaleLawn = 1 }, "win" },
        { "the last lawn layer gone on the last move", new Turn("sand") with { Moves = 0, StaleLawn = 1 }, "win" },
        { "lawn left with moves left", new Turn("sand") with { Lawn = 1, StaleLawn = 0 }, "none" },
        { "lawn left at the last move of level 3", new Turn("sand") with { Lawn = 2, Moves = 0, Level = 3 }, "lose" },

        // Ladybugs brought down.
        { "ladybugs down", new Turn("bugsDown", "ladybug") with { BugsGone = 3 }, "win" },
        { "one ladybug short", new Turn("bugsDown", "ladybug") with { BugsGone = 2 }, "none" },
        { "one ladybug short at the last move of level 3", new Turn("bugsDown", "ladybug") with { BugsGone = 2, Moves = 0, Level = 3 }, "lose" },

        // Versus: a side that reaches the target on its own move ends the game; out of moves the higher count wins.
        { "the player reaches the target", new Turn("versus", "sandVs") with { Player = T1, Opponent = T1 - 1 }, "win" },
        { "the opponent reaches the target", new Turn("versus", "floresVs") with { Player = T1 - 1, Opponent = T1, Moved = "opp" }, "lose" },
        { "the side that did not move has the target", new Turn("versus", "orangeFruit") with { Player = T1, Moved = "opp" }, "none" },
        { "out of moves, the player ahead", new Turn("versus", "pointsVs") with { Player = 5, Opponent = 4, Moves = 0, Moved = "opp" }, "win" },
        { "out of moves, the opponent ahead", new Turn("versus", "orangeBlueRed") with { Player = 4, Opponent = 5, Moves = 0 }, "lose" },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_end_of_a_turn_decides_the_level_by_the_goal_s_met_rule(string what, Turn turn, string expected)
    {
        var game = Arrange(turn);

        EndOfTurnRun.Chain(game, turn.Moved);

        var vc = game.ViewController;
        Assert.True(vc.decrementMovesDone == "y", $"{what}: the move count did not end");
        Assert.True(expected == vc.winOrLose, $"{what} ({turn}): {vc.winOrLose}");
    }

    [Fact]
    public void A_versus_game_out_of_moves_with_equal_counts_goes_on_for_two_more_moves()
    {
        var game = Arrange(new Turn("versus", "sandVs") with { Player = 6, Opponent = 6, Moves = 0 });

        EndOfTurnRun.Chain(game);

        Assert.Equal("none", game.ViewController.winOrLose);
        Assert.Equal(2, game.ViewController.movesLeft);
    }

    [Fact]
    public void Every_order_kind_is_decided_through_the_turn_both_ways()
    {
        var rows = Turns.Select(row => ((Turn)row[1], (string)row[2])).Where(r => r.Item1.Style == "orders").ToList();

        Assert.All(NukoFarm.Game.Levels.Goals.OrderKinds.All, kind =>
        {
            Assert.Contains(rows, r => r.Item1.Kind == kind.Name && r.Item2 == "win");
            Assert.Contains(rows, r => r.Item1.Kind == kind.Name && r.Item2 != "win");
        });
    }

    [Fact]
    public void A_stone_left_on_the_floor_keeps_a_stone_level_going()
    {
        var game = Arrange(Orders("gnomes") with { C1 = T1 });
        game.Utilities.sugarKind[0, 6] = "moonA1";

        EndOfTurnRun.Chain(game);

        Assert.Equal("none", game.ViewController.winOrLose);
    }

    private static NukoGame Arrange(Turn turn)
    {
        var board = Row + " " + string.Join(' ', Enumerable.Repeat(".", 5));
        var game = turn.Style == "versus"
            ? EndOfTurnBoard.Versus(board, vsTurno: turn.Moved)
            : EndOfTurnBoard.Load(board);
        var vc = game.ViewController;
        vc.targetStyle = game.FruitsArray.targetStyle = turn.Style;
        vc.orderItems = turn.Kind;
        (vc.targetOrders, vc.targetOrders2, vc.targetOrders3) = (T1, T2, T3);
        vc.targetScore = turn.Style switch { "points" => 20_000, "versus" => T1, _ => 0 };
        vc.bugsNeeded = 3;
        GoalTallies.Stand(game, turn.C1, turn.C2, turn.C3);
        game.BlastFloor.ForgetHoney();
        for (int h = 0; h < turn.Honey; h++) game.BlastFloor.CollectHoney();
        (vc.ordersCompltdVs, vc.ordersCompltdVsOpp) = (turn.Player, turn.Opponent);
        vc.score = turn.Score;
        game.BoardGravity.CountBugsGone(turn.BugsGone);
        game.MoonStones.CountMoons();
        (vc.initialMoves, vc.nivel) = (30, turn.Level);
        vc.Game.MoveResolution.LeaveMoves(turn.Moves);

        // What stands on the board, from column 4 rightward.
        int column = 4;
        for (int i = 0; i < turn.Baskets; i++) BoardText.Place(game, 0, column++, "B:C1");
        for (int i = 0; i < turn.Boxes; i++) BoardText.Place(game, 0, column++, "box1:b");
        for (int i = 0; i < turn.Waffles; i++) BoardText.Place(game, 0, column++, "waf1");
        if (turn.Lawn > 0) game.Utilities.sugarKind[0, 8] = "sugar" + turn.Lawn;
        // The stones' anchors lie on the floor of the second row; the count starts stale at 0.
        for (int i = 0; i < turn.Stones; i++) game.Utilities.sugarKind[1, i] = i % 2 == 0 ? "moonA1" : "moonA2sh";
        vc.numberOfActualSand = turn.StaleLawn >= 0 ? turn.StaleLawn : turn.Lawn;
        return game;
    }
}
