/*
 * Checks what happens once a move has been counted and the level is still open: who gets the turn,
 * whether the input opens, and whether the move check runs. Each test loads a small board, lets
 * the move count run and then reads the flags on the game's controllers. Most go through
 * EndOfTurnRun.MoveCount; the test of a power already in a line starts the count itself, because
 * it looks at two moments in between. The side that moved is handed to the count, so it has to
 * agree with the vsTurno the game was loaded with.
 */
namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>The next turn of an undecided level: the move check, and the versus hand-over in every edition.</summary>
public class NextTurnTests
{
    /// <summary>
    /// One move exists here, the red piece on (0,3) into the gap on (0,2), so a move check on this
    /// board has something to find.
    /// </summary>
    private const string Board = "R R W R";

    [Fact]
    public void Where_a_swap_must_match_the_next_turn_resets_the_reshuffles_and_runs_the_move_check()
    {
        var game = EndOfTurnBoard.Load(Board);
        var inicio = game.Inicio;
        var vc = game.ViewController;
        // Starts from a count other than zero, so that the zero read below can only come from a
        // reset.
        game.MoveCheck.ReshuffledAlready(4);
        // Closes the input first; the state None further down then shows that the turn opened it
        // again.
        vc.Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal(0, inicio.reshuffleTrys);
        Assert.Equal("n", inicio.reshuffleShowed);
        Assert.Equal(TouchState.None, vc.state);
        Assert.Equal("y", vc.startSuggestion);
        Assert.True(game.Engine.Routines.IsRunning(inicio, Inicio.MakeSureFruitsInPosDelayedName));
    }

    [Fact]
    public void Where_moves_are_free_the_input_reopens_without_a_move_check()
    {
        // No move on the board: a move check would start the reshuffle notices.
        var game = EndOfTurnBoard.Load("R # W", restrictMatch: "off", edition: Edition.Pardolo);
        var vc = game.ViewController;
        vc.Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal(TouchState.None, vc.state);
        Assert.Equal("y", vc.startSuggestion);
        Assert.Equal(0, game.Inicio.reshuffleTrys);
        Assert.Equal("n", game.Inicio.reshuffleShowed);
    }

    [Fact]
    public void After_the_players_move_the_computer_gets_the_turn_and_moves_a_second_later()
    {
        var game = EndOfTurnBoard.Versus(Board, vsTurno: "player", vsMode: "oneGame");
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("opp", vc2.vsTurno);
        // The turn is kept on ViewController2 and on Utilities, and the hand-over must change both
        // together.
        Assert.Equal("opp", game.Utilities.vsTurno);
        Assert.Equal("y", vc2.HM_Null_DoneVs);
        Assert.Equal("y", vc.decrementMovesStarted);
        Assert.True(game.Engine.Routines.IsRunning(vc, ViewController.OppTurnToMoveName));
        Assert.Equal("n", vc.startSuggestion);
        // Carries the clock past the one-second wait of the computer's move; the player's hint
        // countdown must still be off afterwards.
        game.Engine.RunFor(1.1f);
        Assert.False(game.Engine.Routines.IsRunning(vc, ViewController.OppTurnToMoveName));
        Assert.Equal("n", vc.startSuggestion);
    }

    [Fact]
    public void After_the_opponents_move_the_turn_comes_back_and_the_input_opens()
    {
        var game = EndOfTurnBoard.Versus(Board, vsTurno: "opp", vsMode: "oneGame");
        var vc = game.ViewController;
        vc.Game.TouchInput.EnterTouchStateUnlit(TouchState.Animating);
        EndOfTurnRun.MoveCount(game, turno: "opp");
        Assert.Equal("player", game.ViewController2.vsTurno);
        Assert.Equal(TouchState.None, vc.state);
        Assert.Equal("y", vc.startSuggestion);
    }

    [Theory]
    [InlineData(Edition.NukoFarm, "on")]
    [InlineData(Edition.GlimRow, "off")]
    [InlineData(Edition.Pardolo, "off")]
    public void Every_edition_hands_a_versus_turn_to_the_other_side(Edition edition, string restrictMatch)
    {
        var game = EndOfTurnBoard.Versus(Board, vsTurno: "player", vsMode: "friendDevice", restrictMatch: restrictMatch, edition: edition);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("opp", game.ViewController2.vsTurno);
        // The second count starts from the state the first one left, so the turn makes the full
        // round: player, opp, player.
        EndOfTurnRun.MoveCount(game, turno: "opp");
        Assert.Equal("player", game.ViewController2.vsTurno);
    }

    [Fact]
    public void The_turn_signs_swap_at_the_hand_over()
    {
        var game = EndOfTurnBoard.Versus(Board, vsTurno: "player", vsMode: "friendDevice");
        var inicio = game.Inicio;
        inicio.turnoSign = new("turnoSign");
        inicio.turnoSignOpp = new("turnoSignOpp");
        inicio.circleVsPlayer = new("circleVsPlayer");
        // Hidden beforehand, so that finding it active proves the hand-over showed it.
        inicio.turnoSignOpp.SetActive(false);
        EndOfTurnRun.MoveCount(game);
        game.Engine.RunFor(0.5f);
        Assert.True(inicio.turnoSignOpp.ActiveSelf);
        Assert.Equal(0f, inicio.turnoSignOpp.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(-90f, Normalised(inicio.turnoSign.Transform.LocalEulerAngles.Z), 2);
        Assert.False(inicio.circleVsPlayer.ActiveSelf);
    }

    [Fact]
    public void A_power_of_the_new_side_already_in_a_line_is_announced_and_resolved_before_its_turn()
    {
        // The first text row is the upper one, row 1: its three B pieces already form a line, and
        // the one on (1,2) is a striped power of the opponent's side.
        var game = EndOfTurnBoard.Versus("B B B+striped@O W / W R B R", vsTurno: "player", vsMode: "friendDevice");
        var inicio = game.Inicio;
        inicio.pwMadeMatchOpp = new("pwMadeMatchOpp");
        inicio.pwMadeMatchOpp.AddComponent(new NukoFarm.Platform.Scene.TextLabel());
        var vc2 = game.ViewController2;
        game.ViewController.Call_decrementMoves("player");
        // At 0.45 s the turn has passed but the label is still empty; at 1.05 s in all, the
        // announcement stands and the power's cell is marked.
        game.Engine.RunFor(0.45f);
        Assert.Equal("opp", vc2.vsTurno);
        Assert.Equal("", inicio.pwMadeMatchOpp.GetComponent<NukoFarm.Platform.Scene.TextLabel>()!.Text);
        game.Engine.RunFor(0.6f);
        Assert.Equal("Power Matched!", inicio.pwMadeMatchOpp.GetComponent<NukoFarm.Platform.Scene.TextLabel>()!.Text);
        Assert.Equal("y", game.Utilities.stripOrPotionMatchVs[1, 2]);
    }

    /// <summary>
    /// Brings an angle above 180 to its negative equal, so a sign turned by -90 that reads as 270
    /// gives 270 - 360 = -90.
    /// </summary>
    private static float Normalised(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
