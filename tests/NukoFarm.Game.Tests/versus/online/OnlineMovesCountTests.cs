namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The moves count both sides share: every turn spends one, on both devices, and the counter shows rounds.</summary>
public class OnlineMovesCountTests
{
    [Fact]
    public void Each_played_turn_spends_one_move_on_both_devices_and_the_counter_shows_the_rounds_left()
    {
        using var pair = OnlinePair.Started();
        var (a, b) = (pair.A, pair.B);
        int start = a.VC.movesLeft;
        Assert.Equal(start, b.VC.movesLeft);
        string shown = a.VC.movesLabel!.Text;
        Assert.Equal((start / 2).ToString(), shown);

        for (int turn = 1; turn <= 3; turn++)
        {
            Assert.Equal(1, OnlineTurns.Play(pair, 1));
            Assert.Equal((start - turn, start - turn), (a.VC.movesLeft, b.VC.movesLeft));
            string rounds = ((start - turn + 1) / 2).ToString();
            Assert.Equal((rounds, rounds), (a.VC.movesLabel!.Text, b.VC.movesLabel!.Text));
        }
    }
}
