/*
 * Checks that the idle countdown before a hint is switched off when a move begins, and that a
 * spent countdown starts a single search. The tests prepare a small board, arm the timer with
 * RestartHintCountdown, then play input or let simulated time pass. Arming comes after the board
 * set-up, so the "n" read at the end of the first test is the move's doing.
 */
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Hints;

/// <summary>The idle countdown before the hint: every kind of move that begins disarms it.</summary>
public class HintCountdownTests
{
    private const string Board = "R G B Y P / G B R P Y / B R G Y P / Y P B R G / P Y R G B";

    [Theory]
    [InlineData("swap")]
    [InlineData("move into an empty cell")]
    [InlineData("double tap on a power")]
    [InlineData("computer's move")]
    public void Each_kind_of_move_disarms_the_countdown_as_it_begins(string move)
    {
        using var b = InputBoard.Load(Board, isolate: false);
        if (move == "computer's move")
        {
            b.VC.targetStyle = b.Board.targetStyle = "versus";
            b.Game.SenraFunc.vsMode = "oneGame";
            b.VC2.vsTurno = "opp";
            b.VC2.Game.ComputerMoves.UseHandCursorTemplate(new SceneObject("handCursorVs"));
        }
        if (move == "move into an empty cell")
        {
            b.Board[1, 2]!.Destroy();
            // The board entry is cleared as well as the scene object, so the piece tapped at (1,
            // 1) finds (1, 2) empty.
            b.Board[1, 2] = null;
        }
        if (move == "double tap on a power") b.Place(2, 2, "cherryBomb+cherryBomb");
        b.Host.RunFrames(1);
        b.VC.RestartHintCountdown();

        switch (move)
        {
            case "swap":
                b.Tap(0, 0);
                b.Tap(0, 1);
                break;
            case "move into an empty cell":
                b.Tap(1, 1);
                b.Tap(1, 2);
                break;
            case "double tap on a power":
                b.Tap(2, 2);
                b.Host.RunFor(0.2f);
                b.Press(2, 2);
                break;
            default:
                b.Game.AI_Pensar.move_item(2, 4, 3, 4);
                Assert.True(b.Host.RunUntil(() => b.VC.state == TouchState.Animating, 1f));
                break;
        }
        Assert.Equal("n", b.VC.startSuggestion);
    }

    [Fact]
    public void The_countdown_runs_the_search_once_when_it_is_spent_and_rests_until_it_is_armed_again()
    {
        using var b = InputBoard.Load("R R B R");
        var inicio = b.Game.Inicio;
        int searches = 0;
        // Pattern 2 fits the first anchor at once: R at columns 0 and 1, the gap at 2, the mover
        // at 3. One draw therefore stands for one search.
        b.Game.HintSearch.ScriptDraws((_, _) => { searches++; return 2; });
        b.VC.RestartHintCountdown();
        // 1.95 s and then 0.1 s more bracket the two-second wait.
        b.Host.RunFor(1.95f);
        Assert.Equal(0, searches);
        b.Host.RunFor(0.1f);
        Assert.Equal(1, searches);
        b.Host.RunFor(5f);
        Assert.Equal(1, searches);
        b.VC.RestartHintCountdown();
        b.Host.RunFor(2.05f);
        Assert.Equal(2, searches);
    }
}
