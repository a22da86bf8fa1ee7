/*
 * Loses a level on a small hand-built board and calls the continue directly, without the main
 * scene. Each test sets up the loss through LostAndOffered, calls GiveMovesEndGame and then reads
 * the state left behind. The plain case is checked at once, while the versus case also runs the
 * clock until the input opens again.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Result;

/// <summary>
/// The continue after a loss on the board itself: the play state it reopens, the reshuffles it forgets, and
/// in versus the hand-over of the turn to the player before the input reopens.
/// </summary>
public class ContinueOnBoardTests
{
    /// <summary>
    /// Brings the game to the point where a continue is accepted: result decided, level ended, no
    /// moves left, offer open. GiveMovesEndGame is only called after this.
    /// </summary>
    private static void LostAndOffered(NukoGame game)
    {
        var vc = game.ViewController;
        vc.Game.TurnEnd.DecideResult("lose");
        vc.Game.MoveResolution.MarkLevelEnded();
        vc.Gstate = GameState.Finished;
        vc.Game.MoveResolution.LeaveMoves(0);
        game.ExtraMovesOffer.OpenOffer();
    }

    /// <summary>
    /// The two rows set the loaded flag and the backdrop against each other, so the resulting state
    /// can only follow the flag: "y" with the backdrop hidden reopens play, "n" with it shown stays
    /// Finished. The moves and resets are the same in both.
    /// </summary>
    [Theory]
    [InlineData("y", false, GameState.InProgress)]
    [InlineData("n", true, GameState.Finished)]
    public void Play_reopens_when_a_level_is_loaded_whether_or_not_its_backdrop_shows(string levelLoaded, bool backdropShown, GameState state)
    {
        var game = EndOfTurnBoard.Load("R R W R");
        var vc = game.ViewController;
        var inicio = game.Inicio;
        LostAndOffered(game);
        vc.islevelLoaded = levelLoaded;
        vc.grassFondo!.SetActive(backdropShown);
        // Makes the reshuffle count non-zero first, so the zero read after the continue proves a
        // reset.
        game.MoveCheck.ReshuffledAlready(4);

        vc.GiveMovesEndGame(5);

        Assert.Equal(state, vc.Gstate);
        Assert.Equal(5, vc.movesLeft);
        Assert.Equal(0, inicio.reshuffleTrys);
        Assert.Equal("n", inicio.reshuffleShowed);
        Assert.Equal(TouchState.None, vc.state);
        Assert.Equal("none", game.ViewController2.vsTurno);
    }

    [Theory]
    [InlineData("R R W R", false)]
    [InlineData("B B B+striped@P W / W R B R", true)]
    public void A_versus_continue_doubles_the_moves_and_hands_the_turn_to_the_player_once_the_board_has_settled(string board, bool powerInLine)
    {
        var game = EndOfTurnBoard.Versus(board, vsTurno: "opp", vsMode: "oneGame");
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var inicio = game.Inicio;
        // The continue writes to these scene objects, so the bare board has to be given them: the
        // circle goes off, the sign comes on and the label takes the power text.
        inicio.pwMadeMatch = new SceneObject("pwMadeMatch");
        inicio.pwMadeMatch.AddComponent(new TextLabel());
        inicio.turnoSign = new SceneObject("turnoSign");
        inicio.turnoSign.SetActive(false);
        inicio.circleVsOpp = new SceneObject("circleVsOpp");
        LostAndOffered(game);
        vc.Game.MoveResolution.CloseTouchGate();

        vc.GiveMovesEndGame(4);

        // Four moves granted become 4 x 2 = 8 in versus.
        Assert.Equal(8, vc.movesLeft);
        Assert.Equal("player", vc2.vsTurno);
        Assert.Equal("player", game.Utilities.vsTurno);
        Assert.False(inicio.circleVsOpp.ActiveSelf);
        Assert.Equal("n", vc.decrementMovesStarted);

        game.Engine.RunFor(0.5f);
        // After half a second the plain board already takes input, while the board with the
        // striped piece in a line is still busy and gets up to 10 more seconds below.
        Assert.Equal(powerInLine ? "n" : "y", vc.decrementMovesStarted);

        Assert.True(game.Engine.RunUntil(() => vc.decrementMovesStarted == "y", 10f), "the input did not reopen");
        Assert.Equal("player", vc2.vsTurno);
        Assert.Equal("y", vc2.HM_Null_DoneVs);
        Assert.Equal("n", vc2.from_Null_Vs);
        Assert.True(inicio.turnoSign.ActiveSelf);
        Assert.Equal(powerInLine ? "Power Matched!" : "", inicio.pwMadeMatch.GetComponent<TextLabel>()!.Text);
    }
}
