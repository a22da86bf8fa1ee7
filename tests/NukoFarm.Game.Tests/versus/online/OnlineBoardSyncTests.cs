using NukoFarm.Contracts.Versus;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The start board the joiner sends and the room master lays: once per level, on time, one board on both screens.</summary>
public class OnlineBoardSyncTests
{
    private static OnlinePair Playing(int seedShift = 0)
    {
        var pair = new OnlinePair(seedShift: seedShift);
        pair.PlayNowBoth();
        Assert.True(pair.RunUntil(() => OnlinePair.Playing(pair.A) && OnlinePair.Playing(pair.B)
            && pair.A.Game.NetworkController.didFinishVsLevel == "n" && pair.B.Game.NetworkController.didFinishVsLevel == "n"), "the two games did not both start");
        return pair;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Both_play_one_board_and_the_side_the_joiner_drew_moves_first(int seedShift)
    {
        using var pair = Playing(seedShift);
        var (a, b) = (pair.A.Game, pair.B.Game);
        pair.AssertOneBoard();
        string mark = a.SenraFunc.fruitsOnline[VersusChecks.Cells];
        Assert.Contains(mark, new[] { "m", "o" });
        Assert.Equal(mark, b.SenraFunc.fruitsOnline[VersusChecks.Cells]);
        Assert.Equal(mark == "m" ? ("player", "opp") : ("opp", "player"), (a.ViewController2.vsTurno, b.ViewController2.vsTurno));
    }

    [Fact]
    public void A_second_start_board_for_the_level_is_refused_and_the_board_stays()
    {
        using var pair = Playing();
        var a = pair.A.Game;
        string before = a.OnlineBoardSync.BoardText();
        var other = Enumerable.Repeat("x1", VersusChecks.Cells).Append("o").ToArray();
        a.OnlineHandshake.Receive(new GET_ReOrderLevel(other, Enumerable.Repeat("g3", VersusChecks.Cells).ToArray()));
        pair.RunFor(1f);
        Assert.Equal(before, a.OnlineBoardSync.BoardText());
        Assert.NotEqual("x1", a.SenraFunc.fruitsOnline[0]);
    }

    [Fact]
    public void A_start_board_that_never_comes_ends_the_game_as_a_lost_connection_and_one_that_comes_is_laid_at_once()
    {
        using var pair = Playing();
        var a = pair.A.Game;
        var board = a.OnlineBoardSync.WriteBoard();
        board[VersusChecks.Cells] = "o";
        var grass = a.OnlineBoardSync.WriteGrass();

        a.OnlineBoardSync.BeginLevel();
        a.Engine.StartRoutine(a.SenraFunc, "wait", a.OnlineBoardSync.WaitForReOrderLevel());
        pair.RunFor(2f);
        Assert.Equal("n", a.OnlineBoardSync.startBoardSettled);
        a.OnlineHandshake.Receive(new GET_ReOrderLevel(board, grass));
        a.Engine.Frame();
        Assert.Equal("y", a.OnlineBoardSync.startBoardSettled);
        Assert.Equal("2ndPlayer", a.SenraFunc.firstTurno_Online);

        a.OnlineBoardSync.BeginLevel();
        a.Engine.StartRoutine(a.SenraFunc, "wait", a.OnlineBoardSync.WaitForReOrderLevel());
        pair.RunFor(29f);
        Assert.False(a.NetworkController.panelQuitOpp!.ActiveSelf);
        pair.RunFor(2f);
        Assert.True(a.NetworkController.panelQuitOpp!.ActiveSelf, "no start board came, and the game went on");
        Assert.Equal("Connection lost.", a.NetworkController.QuitOppText!.Text);
        Assert.Equal("y", a.OnlineBoardSync.startBoardSettled);
    }
}
