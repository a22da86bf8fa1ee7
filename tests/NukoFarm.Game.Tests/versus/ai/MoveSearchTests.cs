using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Game.Versus.Ai;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>The computer's choice among the moves of a board: power moves first, then the best swap, and never no move at all.</summary>
public class MoveSearchTests
{
    private static MoveSearch.Choice? Choose(SearchFixture f, ScriptedDraws? draws = null) =>
        f.Game.MoveSearch.Choose(f.Read(draws ?? ScriptedDraws.Always(1)));

    // A QV token at the bottom, a line of three on offer in the middle, and a striped pair at the top.
    private const string Powers = "R+striped@O R+stripedV@O G B Y / R R B R G / B G B G B / G Y G Y QVFicha+tiger{0}";

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_usable_qv_token_is_tapped_before_anything_else_at_every_difficulty(int difficulty)
    {
        using var f = new SearchFixture(string.Format(Powers, "@O"), targetStyle: "versus", side: "opp", difficulty: difficulty, orderItems: "pointsVs");
        var draws = ScriptedDraws.Always(5);
        var choice = Choose(f, draws);
        Assert.Equal((0, 4, true, true), (choice!.Value.Row, choice.Value.Column, choice.Value.DoubleTap, choice.Value.PowerStage));
        Assert.Equal(0, draws.Count);
    }

    [Fact]
    public void The_other_sides_qv_token_is_passed_over_for_the_next_power_move()
    {
        using var f = new SearchFixture(string.Format(Powers, "@P"), targetStyle: "versus", side: "opp", orderItems: "pointsVs");
        var choice = Choose(f)!.Value;
        Assert.Equal((3, 0, new MoveCode(MoveSearch.PairValue, 3, 1)), (choice.Row, choice.Column, choice.Move));
    }

    [Theory]
    [InlineData("G R+potion G / B R+striped B / G R+potion G", 2, 1)]   // potions above and below: up
    [InlineData("G B G / R+potion R+striped R+potion / G B G", 1, 2)]   // potions right and left: right
    public void A_striped_fruit_pairs_with_the_first_potion_up_down_right_left(string board, int row, int column)
    {
        using var f = new SearchFixture(board);
        var choice = Choose(f)!.Value;
        Assert.Equal((1, 1, row, column), (choice.Row, choice.Column, choice.Move.Row, choice.Move.Column));
    }

    [Theory]
    [InlineData("on", true)]
    [InlineData("off", false)]
    public void Two_jokers_side_by_side_are_a_pair_only_where_a_swap_must_match(string restrictMatch, bool pair)
    {
        using var f = new SearchFixture("G B G / JokerRainbow+Joker JokerRainbow+Joker Y", restrictMatch: restrictMatch);
        Assert.Equal(pair, Choose(f)!.Value.PowerStage);
    }

    [Fact]
    public void A_closed_gate_leaves_the_pair_to_the_general_search()
    {
        using var f = new SearchFixture("Y G Y G / G R G B / R B R+striped@O R+striped@O", targetStyle: "versus", side: "opp", difficulty: 0, orderItems: "pointsVs");
        var choice = Choose(f, ScriptedDraws.Always(5))!.Value;
        Assert.False(choice.PowerStage);
        // The red at (1,1) comes down into (0,1) for the bottom row's line.
        Assert.Equal((1, 1, 0, 1), (choice.Row, choice.Column, choice.Move.Row, choice.Move.Column));
    }

    [Fact]
    public void Among_equal_moves_the_one_onto_the_higher_cell_is_played_and_among_equal_codes_the_first_source()
    {
        // Two sources offer a line of three: (0,3) into (0,2), and (2,3) into (2,2); the higher target row wins.
        using var f = new SearchFixture("R R B R / G Y G Y / R R B R");
        var choice = Choose(f)!.Value;
        Assert.Equal((2, 3, 2, 2), (choice.Row, choice.Column, choice.Move.Row, choice.Move.Column));
    }

    [Fact]
    public void The_general_search_plays_a_move_onto_its_own_cell_as_a_double_tap()
    {
        using var b = InputBoard.Load("R # R / # cherryBomb+cherryBomb # / R # R", isolate: false);
        b.VC.targetStyle = b.Board.targetStyle = "points";
        b.VC2.vsTurno = "none";
        var bomb = b.At(1, 1)!;
        var choice = b.Game.MoveSearch.Choose(b.Game.MoveSearch.ReadBoard())!.Value;
        Assert.True(choice.DoubleTap && !choice.PowerStage);

        b.Game.AI_Pensar.Find_Best_Match();
        Assert.Equal("burst", bomb.GetComponent<Shape>()!.Activated);
    }

    [Fact]
    public void With_only_power_pairs_at_difficulty_0_and_every_gate_closed_the_computer_still_moves()
    {
        // Colours by (row + 2 column) mod 5: no two alike one or two cells apart, so only the bomb beside the striped fruit moves.
        using var b = OpponentBoard("Y O G P / G P B Y / B Y cherryBomb+cherryBomb@O W+striped@O");
        b.Game.MoveSearch.UseDraws(ScriptedDraws.Always(5));

        b.Game.AI_Pensar.Find_Best_Match();
        b.Host.RunFor(0.6f);

        Assert.Contains(b.Host.Log.Recent, l => l.Contains("searching again with the gate open"));
        // The second search finds the bomb's move itself; the move check's own first move is not needed.
        Assert.DoesNotContain(b.Host.Log.Recent, l => l.Contains("playing the move check's first move"));
        Assert.Equal(TouchState.Animating, b.VC.state);
    }

    [Fact]
    public void A_joker_beside_nothing_but_a_flower_is_swapped_with_it_since_no_tap_sets_a_joker_off()
    {
        // Level 1050 stuck so: no line on offer, the joker's one movable neighbour a flower.
        using var b = InputBoard.Load("Y O G P / F P B Y / JokerRainbow+Joker # Y G", isolate: false);
        b.VC.targetStyle = b.Board.targetStyle = "orders";
        b.VC2.vsTurno = "none";

        b.Game.AI_Pensar.Find_Best_Match();
        b.Host.RunFor(0.6f);

        Assert.Contains(b.Host.Log.Recent, l => l.Contains("playing the move check's first move (0,0) -> (1,0)"));
        Assert.Equal(TouchState.Animating, b.VC.state);
    }

    [Fact]
    public void A_second_call_while_the_computers_move_is_being_played_is_ignored()
    {
        using var b = OpponentBoard("R R B R / G Y G Y / Y G Y G");
        b.Game.AI_Pensar.Find_Best_Match();
        var hand = b.VC.handCursorVs;
        b.Game.AI_Pensar.Find_Best_Match();

        Assert.Same(hand, b.VC.handCursorVs);
        Assert.Contains(b.Host.Log.Recent, l => l.Contains("still being played; this call is ignored"));
    }

    private static InputBoard OpponentBoard(string board)
    {
        var b = InputBoard.Load(board, isolate: false);
        b.VC.targetStyle = b.Board.targetStyle = "versus";
        b.VC.orderItems = "pointsVs";
        b.Game.MoveSearch.PlayAtStrength(0);
        b.Game.SenraFunc.vsMode = "oneGame";
        b.VC2.vsTurno = b.Game.Utilities.vsTurno = "opp";
        b.Game.ComputerMoves.UseHandCursorTemplate(new SceneObject("handCursorVs"));
        return b;
    }
}
