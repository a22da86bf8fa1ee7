/*
 * Checks the tutorial steps that belong to a level and a number of moves made, first as plain data
 * from TutorialStepsAfterMove.StepsFor and then by their effect on panels, hand and board. The
 * number of moves made is not set directly: it follows from initialMoves less the moves left, so
 * both must be set before the move count. The goals are mostly put out of reach so that no result
 * interrupts the steps. Panels start as bare scene objects, and their position, visibility and
 * opacity are read after the clock has been moved on.
 */
using NukoFarm.Game.Play.EndOfTurn;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>The tutorial panels of the first levels, moved by the number of moves made.</summary>
public class TutorialStepTests
{
    private const string Board = "R R W R / B W O Y / W O Y B / O Y B W / Y B W O";

    /// <summary>
    /// Some pairs differ in one value only. Level 34 parks its panel only with the edition flag
    /// set, and move 5 of level 10 shows its panel with 2 moves left but does nothing with 3, so
    /// the table depends on the moves left as well as the moves made.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 9, new[] { "HandStep", "SlideAway" })]
    [InlineData(1, true, 2, 3, new[] { "InfoPanel", "FarMoveHint", "SlideAway" })]
    [InlineData(1, false, 2, 3, new[] { "SlideAway" })]
    [InlineData(34, true, 14, 20, new[] { "Park" })]
    [InlineData(34, false, 14, 20, new string[0])]
    [InlineData(76, false, 4, 20, new[] { "InfoPanel" })]
    [InlineData(10, true, 5, 2, new[] { "ShowPanel", "SlideAway" })]
    [InlineData(10, true, 5, 3, new string[0])]
    [InlineData(851, false, 10, 20, new[] { "ResumePlay", "Park" })]
    [InlineData(7, false, 4, 12, new[] { "Park" })]
    public void The_table_gives_each_level_and_move_its_steps_in_order(int nivel, bool glimRowOrPardolo, int movesMade, int movesLeft, string[] actions)
    {
        // Flattens the steps into one list without reordering, so the comparison also fails when
        // the right actions come in the wrong order.
        var found = TutorialStepsAfterMove.StepsFor(nivel, glimRowOrPardolo, movesMade, movesLeft)
            .SelectMany(step => step.Actions).Select(a => a.GetType().Name).ToArray();
        Assert.Equal(actions, found);
    }

    /// <summary>
    /// Level one with 4 of 5 moves left, so one move made, and a goal of 20,000 that keeps it
    /// undecided. The second panel starts hidden, and the argument decides through showPartII_Howto
    /// whether the guided part follows.
    /// </summary>
    private static (NukoGame Game, SceneObject Tap, SceneObject Tap2) LevelOneAfterFirstMove(bool handGuided)
    {
        var game = EndOfTurnBoard.Load(Board);
        var vc = game.ViewController;
        (vc.nivel, vc.initialMoves, vc.targetScore) = (1, 5, 20_000);
        vc.Game.MoveResolution.LeaveMoves(4);
        vc.PanelHowToTAP = new SceneObject("PanelHowToTAP");
        vc.PanelHowToTAP2 = new SceneObject("PanelHowToTAP2");
        vc.PanelHowToTAP2.SetActive(false);
        game.TutorialHand.ShowHand(new SceneObject("handCursor"));
        game.ViewController2.showPartII_Howto = handGuided ? "y" : "n";
        return (game, vc.PanelHowToTAP, vc.PanelHowToTAP2);
    }

    [Fact]
    public void Without_the_hand_guided_part_the_first_move_of_level_one_only_slides_the_tap_panel_away()
    {
        var (game, tap, tap2) = LevelOneAfterFirstMove(handGuided: false);
        EndOfTurnRun.MoveCount(game);
        game.Engine.RunFor(1.1f);
        Assert.Equal(new Vector3(-18.4f, -0.24f, 0f), tap.Transform.Position);
        Assert.False(tap2.ActiveSelf);
        Assert.Equal("n", game.ViewController2.howToFruits);
    }

    [Fact]
    public void With_the_hand_guided_part_the_second_panel_fades_in_over_the_board_and_the_hand_swipes_from_2_6_to_2_7()
    {
        var (game, _, tap2) = LevelOneAfterFirstMove(handGuided: true);
        var vc = game.ViewController;
        var hand = game.ViewController2.handCursor!;
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("y", game.ViewController2.howToFruits);
        // The panel is placed before it appears: on column 4, one and a half cell heights above
        // row 3.
        Assert.Equal(new Vector3(vc.xPosFruits[4], vc.yPosFruits[3] + 1.5f * vc.CandySize.Y, 0f), tap2.Transform.Position);
        game.Engine.RunFor(0.55f);
        Assert.True(tap2.ActiveSelf);
        Assert.InRange(hand.Transform.Position.X, vc.CellPosition(2, 6).X, (vc.CellPosition(2, 6).X + vc.CellPosition(2, 7).X) / 2);
        // The hand swipes there in 0.7 s and back in 0.7 s, a tenth right of the cells' centres so that its
        // fingertip is on the fruit.
        float farthest = hand.Transform.Position.X;
        // 84 frames of 1/60 s make 1.4 s, one full swipe there and back. The farthest point is
        // collected on the way, because the hand has returned by the end of the loop.
        for (int frame = 0; frame < 84; frame++)
        {
            game.Engine.RunFor(1f / 60f);
            farthest = MathF.Max(farthest, hand.Transform.Position.X);
        }
        Assert.Equal(vc.CellPosition(2, 7).X + ViewController2.HandRightOfCell, farthest, 2);
        float start = vc.CellPosition(2, 6).X + ViewController2.HandRightOfCell;
        Assert.InRange(hand.Transform.Position.X, start - 0.001f, start + 0.1f);
        Assert.Equal(1f, tap2.GetComponent<GroupOpacity>()!.Alpha, 2);
    }

    [Fact]
    public void The_first_move_of_level_six_puts_a_cherry_bomb_on_3_4_whatever_stood_there()
    {
        var game = EndOfTurnBoard.Load(Board);
        var vc = game.ViewController;
        (vc.nivel, vc.initialMoves) = (6, 16);
        // 15 of 16 moves left, so the count sees the first move.
        vc.Game.MoveResolution.LeaveMoves(15);
        vc.targetStyle = "orders";
        vc.orderItems = "orangeFruit";
        // A goal far out of reach, so the level is not decided by this move.
        vc.targetOrders = 99;
        EndOfTurnRun.MoveCount(game);
        // The cell lies right of the four columns the board text writes, and the bomb must appear
        // there all the same.
        Assert.Equal("cherryBomb", game.ShapeAt(3, 4).PowerType);
        Assert.Equal("y", game.ViewController2.howToFruits);
    }

    [Fact]
    public void A_panel_parked_later_delays_the_goal_check_of_that_move_by_a_fifth_of_a_second()
    {
        var game = EndOfTurnBoard.Load(Board);
        var vc = game.ViewController;
        vc.panelBugsExplained = new SceneObject("panelBugsExplained");
        vc.targetStyle = "bugsDown";
        (vc.nivel, vc.initialMoves, vc.bugsNeeded) = (13, 20, 1);
        // 17 of 20 moves left make three moves made, the point at which this level parks its
        // panel.
        vc.Game.MoveResolution.LeaveMoves(17);
        // One bug gone already meets the goal of one, so only the delay of the panel step can hold
        // back the win.
        game.BoardGravity.CountBugsGone(1);
        vc.Call_decrementMoves("player");
        // The delay of 0.2 s falls between the two looks, at 0.15 s and at 0.25 s.
        game.Engine.RunFor(0.15f);
        Assert.Equal("none", vc.winOrLose);
        Assert.True(vc.panelBugsExplained.ActiveSelf);
        game.Engine.RunFor(0.1f);
        Assert.Equal("win", vc.winOrLose);
        Assert.False(vc.panelBugsExplained.ActiveSelf);
    }

    [Fact]
    public void A_versus_game_never_runs_the_table()
    {
        var game = EndOfTurnBoard.Versus(Board, vsTurno: "player", vsMode: "friendDevice");
        var vc = game.ViewController;
        (vc.nivel, vc.initialMoves) = (1, 20);
        // One move made on level one, which in a solo level slides the tap panel away.
        vc.Game.MoveResolution.LeaveMoves(19);
        vc.PanelHowToTAP = new SceneObject("PanelHowToTAP");
        EndOfTurnRun.MoveCount(game);
        // As long as the solo test gives the slide to finish, so a panel still at its starting
        // point was not moved.
        game.Engine.RunFor(1.1f);
        Assert.Equal(Vector3.Zero, vc.PanelHowToTAP.Transform.Position);
    }
}
