/*
 * Loads small boards from text and checks the sweeps that count what lies on them: baskets, bugs,
 * chocolate, pots, boxes, waffles, free fruits and empty cells. A sweep leaves its result in
 * fields of Inicio or the ViewController, and some also write a goal label, so tests with labels
 * must attach them before they count. Several labels show the target minus what is still on the
 * board, which makes the target a precondition too. The later tests check decisions drawn from the
 * board, such as whether the moves left over are kept.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Gravity;

public class BoardCountersTests
{
    /// <summary>
    /// Sets an orders goal and attaches fresh labels for both layouts. The labels are made without
    /// a scene, so a count can write its text to them directly.
    /// </summary>
    private static (NukoGame Game, TextLabel Portrait, TextLabel Landscape) WithGoalLabels(string board, string orderItems, int targetOrders = 0)
    {
        var game = GravityBoard.Load(board);
        var vc = game.ViewController;
        vc.targetStyle = "orders";
        vc.orderItems = orderItems;
        vc.targetOrders = targetOrders;
        vc.Game.BoardGravity.SetTargetScoreBoard(new SceneObject("goal").AddComponent(new TextLabel()));
        vc.Game.BoardGravity.SetTargetScoreBoardS(new SceneObject("goalS").AddComponent(new TextLabel()));
        return (game, vc.targetScoreBoard, vc.targetScoreBoardS);
    }

    [Theory]
    //        goal       items            made  wanted
    [InlineData("orders", "canastos", 0, "y")]
    [InlineData("orders", "canastos", 1, "n")]
    [InlineData("orders", "waterCanastos", 0, "y")]
    [InlineData("orders", "waterCanastos", 1, "n")]
    [InlineData("orders", "cups", 0, "n")]
    [InlineData("points", "canastos", 0, "n")]
    public void More_baskets_come_only_while_board_made_and_collected_stay_below_the_target(string style, string items, int made, string wanted)
    {
        // Seven baskets lie on the board. With two collected and none made the sum is 9, below the
        // target of 10, so more may come; one made brings it to 10 and stops them.
        var game = GravityBoard.Load("R:C1 R:C2 B:C3 G:C4 Y:C1 O:C2 B:C1 R G");
        var vc = game.ViewController;
        vc.targetStyle = style;
        vc.orderItems = items;
        // Both targets are 10 and both tallies 2, so the two basket goals meet the same numbers.
        // The cups and points rows show that other goals add no baskets at all.
        vc.targetOrders = vc.targetOrders3 = 10;
        GoalTallies.CollectUpTo(game, "first", 2);
        GoalTallies.CollectUpTo(game, "third", 2);
        game.Inicio.checkIfAddCanastos(made);
        Assert.Equal(wanted, game.Inicio.addCanasto);
    }

    [Fact]
    public void Bugs_are_counted_by_kind_and_only_on_tile_cells()
    {
        var game = GravityBoard.Load("L bug+LadyBug2 bug+bee Y:Bfly R / L # . . .");
        // Puts a bug on the hole at (0, 1). If it were counted, the totals would be 6 bugs and 4
        // of the ladybug kind instead of 5 and 3.
        game.FruitsArray[0, 1] = BoardText.Piece("L", 0, 1);
        var inicio = game.Inicio;
        inicio.CountAllBugs();
        Assert.Equal((5, 3, 1, 1), (inicio.bugsOnBoard, inicio.LadyBugsOnBoard, inicio.BeesOnBoard, inicio.BflyOnBoard));
    }

    [Fact]
    public void Chocolate_and_pots_are_noted_once_found()
    {
        var game = GravityBoard.Load("Chocolate:b ChocolateF+static Chocolate:b Pot2:b");
        var vc = game.ViewController;
        game.Inicio.FindIfIceOnLevel();
        game.Inicio.FindIfMateraOnLevel();
        // Three chocolate pieces lie on the board, yet the number is 1: it records that chocolate
        // was found, not how much.
        Assert.Equal((1, true, "y"), (vc.ChocolatesInGame, vc.ChocoPresent, game.Inicio.isMateraPresent));

        var plain = GravityBoard.Load("R G");
        plain.ViewController.Game.BoardGravity.NoteChocolateOnBoard();
        plain.Inicio.Game.BoardGravity.NoteFlowerPotOnBoard();
        plain.Inicio.FindIfIceOnLevel();
        plain.Inicio.FindIfMateraOnLevel();
        // Both things are noted before the search of a board that has neither. The search leaves
        // ChocoPresent at true, while the pot flag reads "n" afterwards.
        Assert.Equal((0, true, "n"), (plain.ViewController.ChocolatesInGame, plain.ViewController.ChocoPresent, plain.Inicio.isMateraPresent));
    }

    [Fact]
    public void A_cups_goal_asks_for_every_box_on_the_starting_board()
    {
        var boxes = string.Join(' ', Enumerable.Range(1, 6).Select(i => $"box{i}:b"));
        var (game, portrait, landscape) = WithGoalLabels($"{boxes} R / {boxes} G", "cups", targetOrders: 40);
        // Replaces the target of 40 by the 12 boxes found. It has to run before the count, because
        // the label is worked out from the target: with 40 it would read 28 / 40.
        game.ViewController2.findTargetOrderAmnt();
        Assert.Equal(12, game.ViewController.targetOrders);
        game.Inicio.CountCupcakesOnBoard();
        Assert.Equal(12, game.Inicio.amountOfCupcakes);
        Assert.Equal(("0 / 12", "0 / 12"), (portrait.Text, landscape.Text));
    }

    [Theory]
    [InlineData("cups", 9, "waffles")]
    [InlineData("waffles", 9, "cups")]
    public void Box_and_waffle_labels_show_what_was_collected_of_the_target(string items, int target, string otherItems)
    {
        var (game, portrait, _) = WithGoalLabels("box1:b box3:b waf2:wf waf6:wf waf1:wf R", items, target);
        game.Inicio.CountCupcakesOnBoard();
        game.Inicio.CountWafflesOnBoard();
        Assert.Equal((2, 3), (game.Inicio.amountOfCupcakes, game.Inicio.amountOfWaffles));
        // Two boxes left of 9 read as 7 collected, three waffles left as 6. What is missing from
        // the board counts as collected.
        Assert.Equal(items == "cups" ? "7 / 9" : "6 / 9", portrait.Text);

        var (other, otherLabel, _) = WithGoalLabels("box1:b waf1:wf R", otherItems, target);
        // With the other kind as the goal the count must not touch the label, so a text that no
        // count writes is put there first.
        otherLabel.Text = "kept";
        if (items == "cups") other.Inicio.CountCupcakesOnBoard();
        else other.Inicio.CountWafflesOnBoard();
        Assert.Equal("kept", otherLabel.Text);
    }

    [Fact]
    public void The_basket_counters_show_the_baskets_collected_or_left()
    {
        var (game, portrait, landscape) = WithGoalLabels("R:C1 B:C4 G", "canastos", targetOrders: 6);
        game.Inicio.CountCanastosOnBoard();
        Assert.Equal(2, game.Inicio.amountOfCanastos);
        // Two baskets are left of 6, so 4 are shown. The water goal below works the other way and
        // shows the baskets still left.
        Assert.Equal(("4 / 6", "4 / 6"), (portrait.Text, landscape.Text));

        var (water, _, _) = WithGoalLabels("R:C3 G", "waterCanastos");
        var vc = water.ViewController;
        vc.Game.BoardGravity.SetOrdersText3(new SceneObject("orders3").AddComponent(new TextLabel()));
        vc.Game.BoardGravity.SetCheck3(new SceneObject("check3"));
        vc.check3!.SetActive(false);
        water.Inicio.CountCanastosOnBoard();
        Assert.Equal(("1", false, true), (vc.ordersText3!.Text, vc.check3.ActiveSelf, vc.ordersText3.Owner.ActiveSelf));
        // With the last basket gone the text becomes 0 and hides, and the check mark takes its
        // place.
        water.FruitsArray[0, 0] = null;
        water.Inicio.CountCanastosOnBoard();
        Assert.Equal(("0", true, false), (vc.ordersText3.Text, vc.check3.ActiveSelf, vc.ordersText3.Owner.ActiveSelf));
    }

    [Fact]
    public void Baskets_replaced_by_a_power_are_tallied_by_stage()
    {
        var game = GravityBoard.Load("R:C1 R:C2 R:C3 R:C4 R:C4 R R:L1");
        // One call looks at one cell and adds to the tally of its stage, so the seven calls build
        // the sums. The plain R and the R:L1 add to none.
        for (int c = 0; c < 7; c++) game.Inicio.findCanastosC_Qt(0, c);
        var i = game.Inicio;
        Assert.Equal((1, 1, 1, 2), (i.C1Qt, i.C2Qt, i.C3Qt, i.C4Qt));
    }

    /// <summary>
    /// Rows with 0 leave a piece that takes the seven moves away; rows with 7 leave one that does
    /// not. The piece stands among plain fruits, so it alone decides the result.
    /// </summary>
    [Theory]
    [InlineData("R:L2", 0)]
    [InlineData("bomb50", 0)]
    [InlineData("B:C3", 0)]
    [InlineData("waf1:wf", 0)]
    [InlineData("W_A1:w", 0)]
    [InlineData("mowerHz:mower", 0)]
    [InlineData("box2:b", 0)]
    [InlineData("F", 7)]
    [InlineData("Miel75+hjar", 7)]
    [InlineData("L", 7)]
    [InlineData("R+striped", 7)]
    public void A_won_level_with_a_blocker_left_earns_nothing_for_its_moves(string leftOver, int movesAfter)
    {
        var game = GravityBoard.Load($"R G {leftOver} / B Y O");
        game.MoveResolution.LeaveMoves(7);
        game.ViewController.checkForNoFruits();
        Assert.Equal(movesAfter, game.ViewController.movesLeft);
    }

    /// <summary>
    /// Three of one colour are needed, so six fruits in three pairs are not enough. Striped and
    /// potion fruits count with their colour; the suffixes :y, :L1 and :r take a fruit out, and a
    /// joker does not fill in for the third.
    /// </summary>
    [Theory]
    [InlineData("R R B B G G", "n")]
    [InlineData("R R R", "y")]
    [InlineData("R R+striped R+potion", "y")]
    [InlineData("R R R+stripedV:y", "n")]
    [InlineData("R R R:L1", "n")]
    [InlineData("R R R:r", "n")]
    [InlineData("R R JokerRainbow+Joker", "n")]
    [InlineData("F F F", "n")]
    public void Three_fruits_that_can_still_line_up_keep_a_free_move_level_going(string board, string flag)
    {
        var game = GravityBoard.Load(board);
        game.ViewController.CountFruitsToMatch();
        Assert.Equal(flag, game.ViewController.atLeast3FruitsToMatch);
    }

    [Fact]
    public void Empty_tile_cells_are_counted()
    {
        var game = GravityBoard.Load(". R # / . . G");
        game.ViewController.CountEmptyTitles();
        // The dots at (1, 0), (0, 0) and (0, 1) make 3; the # is no tile cell and is left out.
        Assert.Equal(3, game.ViewController.emptyTitle);
    }
}
