/*
 * Sets up a goal, a tally and a number of moves on a tiny board, runs the end-of-turn move count
 * and reads the verdict from winOrLose: win, lose or none. Points, Orders, Sand and Bugs each
 * arrange one kind of goal and must run after the board is loaded, because loading sets a points
 * goal of its own. Further tests cover versus games, the colour rule of free-move editions and the
 * coins a win pays.
 */
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>The move count's verdict for each goal kind, and the free-move editions' colour rule.</summary>
public class GoalEvaluationTests
{
    /// <summary>
    /// Swapping the W with the last R lines up three R, so the board still has a move and the
    /// verdict rests on the goal.
    /// </summary>
    private const string OneMoveLeftOnBoard = "R R W R";

    /// <summary>
    /// Running out of moves short of the goal isn't always a loss: points at level 3 and orders at
    /// level 4 still win, while levels 7 and 1 lose. For cups and canastos the board decides, so 3
    /// of 30 wins once no box stands, and one placed box turns that into none. The balloons case
    /// calls Points first and then overwrites the goal kind; in the other order it would be a
    /// points goal again.
    /// </summary>
    public static TheoryData<string, Action<NukoGame>, string> Verdicts => new()
    {
        { "points reached", g => Points(g, score: 25_000, target: 20_000, moves: 5, nivel: 40), "win" },
        { "points short with moves left", g => Points(g, score: 100, target: 20_000, moves: 5, nivel: 40), "none" },
        { "points short at the last move, level 3", g => Points(g, score: 100, target: 20_000, moves: 0, nivel: 3), "win" },
        { "points short at the last move, level 7", g => Points(g, score: 100, target: 20_000, moves: 0, nivel: 7), "lose" },
        { "orders met", g => Orders(g, "orangeFruit", done: 30, target: 30, moves: 4, nivel: 40), "win" },
        { "orders short at the last move, level 4", g => Orders(g, "orangeFruit", done: 3, target: 30, moves: 0, nivel: 4), "win" },
        { "orders short at the last move, level 1", g => Orders(g, "orangeFruit", done: 3, target: 30, moves: 0, nivel: 1), "lose" },
        { "boxes all gone below the target", g => Orders(g, "cups", done: 3, target: 30, moves: 4, nivel: 40), "win" },
        { "a box still stands", g => { Orders(g, "cups", done: 3, target: 30, moves: 4, nivel: 40); BoardText.Place(g, 0, 5, "box1:b"); }, "none" },
        { "baskets all gone", g => Orders(g, "canastos", done: 1, target: 9, moves: 4, nivel: 40), "win" },
        { "a basket still stands", g => { Orders(g, "canastos", done: 1, target: 9, moves: 4, nivel: 40); BoardText.Place(g, 0, 5, "B:C1"); }, "none" },
        { "lawn all gone", g => Sand(g, layersLeft: 0, moves: 3), "win" },
        { "lawn left at the last move", g => Sand(g, layersLeft: 1, moves: 0), "lose" },
        { "lawn left with moves left", g => Sand(g, layersLeft: 1, moves: 3), "none" },
        { "bugs all down", g => Bugs(g, gone: 2, needed: 2, moves: 3), "win" },
        { "bugs short at the last move", g => Bugs(g, gone: 1, needed: 2, moves: 0), "lose" },
        { "balloons never end here", g => { Points(g, 0, 0, moves: 0, nivel: 40); g.ViewController.targetStyle = "balloonsUp"; }, "none" },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_move_count_decides_the_level_by_its_goal(string why, Action<NukoGame> arrange, string expected)
    {
        // The five dots widen the row to nine cells, so (0, 5), where two cases put a box or a
        // basket, is a cell of the text.
        var game = EndOfTurnBoard.Load(OneMoveLeftOnBoard + " . . . . .");
        arrange(game);
        EndOfTurnRun.MoveCount(game);
        Assert.True(expected == game.ViewController.winOrLose, $"{why}: {game.ViewController.winOrLose}");
    }

    [Fact]
    public void A_versus_game_out_of_moves_with_equal_counts_gets_two_more_moves()
    {
        var game = EndOfTurnBoard.Versus(OneMoveLeftOnBoard, vsTurno: "player");
        var vc = game.ViewController;
        vc.Game.MoveResolution.LeaveMoves(0);
        // Level at 4 each and far from the target of 999 that Versus sets, so neither side can win
        // by count and the tie brings the extra moves.
        vc.ordersCompltdVs = vc.ordersCompltdVsOpp = 4;
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("none", vc.winOrLose);
        Assert.Equal(2, vc.movesLeft);
    }

    [Theory]
    [InlineData("player", 10, 3, "win")]
    [InlineData("opp", 3, 10, "lose")]
    public void A_versus_side_that_reaches_the_target_decides_the_game(string turno, int player, int opponent, string expected)
    {
        var game = EndOfTurnBoard.Versus(OneMoveLeftOnBoard, vsTurno: turno);
        var vc = game.ViewController;
        // Replaces the target of 999, so a count of 10 just reaches it. Six moves remain, which
        // keeps the verdict from coming through running out.
        vc.targetOrders = 10;
        vc.Game.MoveResolution.LeaveMoves(6);
        (vc.ordersCompltdVs, vc.ordersCompltdVsOpp) = (player, opponent);
        EndOfTurnRun.MoveCount(game, turno);
        Assert.Equal(expected, vc.winOrLose);
    }

    [Fact]
    public void Where_moves_are_free_a_move_that_leaves_no_colour_with_three_pieces_loses_without_an_offer()
    {
        var game = EndOfTurnBoard.Load(OneMoveLeftOnBoard, restrictMatch: "off", edition: Edition.GlimRow);
        Points(game, score: 100, target: 20_000, moves: 5, nivel: 40);
        // The shortage is noted by hand, as the board itself still holds three R. Without the
        // note, 100 points of 20,000 with five moves left would give none.
        game.BoardGravity.NoteTooFewToMatch();
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("lose", game.ViewController.winOrLose);
        // The extra-moves offer is marked as used, so the loss stands at once.
        Assert.Equal("y", game.ViewController.Used5ExtraMoves);
    }

    [Fact]
    public void Where_moves_are_free_a_goal_reached_by_the_move_stays_won_whatever_colours_are_left()
    {
        var game = EndOfTurnBoard.Load(OneMoveLeftOnBoard, restrictMatch: "off", edition: Edition.GlimRow);
        Points(game, score: 25_000, target: 20_000, moves: 5, nivel: 40);
        // The same shortage is noted, but 25,000 points pass the 20,000 target, and a reached goal
        // outranks the colour rule.
        game.BoardGravity.NoteTooFewToMatch();
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("win", game.ViewController.winOrLose);
        Assert.Equal("n", game.ViewController.Used5ExtraMoves);
    }

    [Fact]
    public void Where_a_swap_must_match_the_colour_rule_is_not_consulted()
    {
        var game = EndOfTurnBoard.Load(OneMoveLeftOnBoard);
        Points(game, score: 100, target: 20_000, moves: 5, nivel: 40);
        // The note is made here too, yet the default "on" rule for swaps leaves it without effect
        // and the level goes on.
        game.BoardGravity.NoteTooFewToMatch();
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("none", game.ViewController.winOrLose);
    }

    /// <summary>
    /// A level below the highest reached pays 0, as with 500 against 700. Otherwise the bonus falls
    /// as levels rise: 50 at level 99, 30 from 100, and 20 at 500.
    /// </summary>
    [Theory]
    [InlineData(99, 99, 50)]
    [InlineData(100, 100, 30)]
    [InlineData(250, 250, 25)]
    [InlineData(450, 450, 23)]
    [InlineData(500, 700, 0)]
    [InlineData(500, 500, 20)]
    [InlineData(1, 50, 0)]
    public void A_win_pays_coins_only_on_the_highest_level_reached(int nivel, int nivelHighest, int coins) =>
        Assert.Equal(coins, ViewController.CoinBonus(nivel, nivelHighest));

    /// <summary>
    /// Only the view controller's goal kind is set; the board's own copy keeps the "points" that
    /// Load gave it.
    /// </summary>
    private static void Points(NukoGame g, int score, int target, int moves, int nivel)
    {
        var vc = g.ViewController;
        vc.targetStyle = "points";
        (vc.score, vc.targetScore, vc.nivel) = (score, target, nivel);
        vc.Game.MoveResolution.LeaveMoves(moves);
        vc.initialMoves = 30;
    }

    private static void Orders(NukoGame g, string kind, int done, int target, int moves, int nivel)
    {
        var vc = g.ViewController;
        vc.targetStyle = "orders";
        vc.orderItems = kind;
        (vc.targetOrders, vc.nivel) = (target, nivel);
        GoalTallies.Stand(g, done, 0, 0);
        vc.Game.MoveResolution.LeaveMoves(moves);
        vc.initialMoves = 30;
    }

    private static void Sand(NukoGame g, int layersLeft, int moves)
    {
        var vc = g.ViewController;
        vc.targetStyle = "sand";
        (vc.nivel, vc.initialMoves) = (40, 30);
        vc.Game.MoveResolution.LeaveMoves(moves);
        vc.numberOfActualSand = layersLeft;
        // The cell's mark has to agree with the count: one layer left writes "sugar1" at (0, 0),
        // and zero leaves the lawn bare.
        if (layersLeft > 0) g.Utilities.sugarKind[0, 0] = "sugar" + layersLeft;
    }

    private static void Bugs(NukoGame g, int gone, int needed, int moves)
    {
        var vc = g.ViewController;
        vc.targetStyle = "bugsDown";
        vc.orderItems = "ladybug";
        (vc.bugsNeeded, vc.nivel, vc.initialMoves) = (needed, 40, 30);
        vc.Game.MoveResolution.LeaveMoves(moves);
        // The tally is held by the board's gravity, so it goes through its counting call; 2 gone
        // of 2 needed wins with moves to spare.
        g.FruitsArray.Game.BoardGravity.CountBugsGone(gone);
    }
}
