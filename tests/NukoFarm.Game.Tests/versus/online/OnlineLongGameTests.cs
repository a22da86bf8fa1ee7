using NukoFarm.Contracts.Versus;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>A long online game in memory: after every hand-over both devices hold one board, one moves count, and every pass the mover sent was replayed, in order, on the other.</summary>
public class OnlineLongGameTests
{
    private const int Turns = 100;

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_hundred_turns_keep_both_boards_moves_and_passes_in_step(int seedShift)
    {
        using var pair = OnlinePair.Started(seedShift, recorded: true);
        var (a, b) = (pair.A, pair.B);
        // Moves enough for the whole stretch, alike on both devices before anyone moves.
        foreach (var r in new[] { a, b }) r.Game.MoveResolution.LeaveMoves(Turns + 1);
        int passes = 0;
        for (int turn = 0; turn < Turns; turn++)
        {
            int replayed = a.Game.OnlineFallRelay.passesReplayed + b.Game.OnlineFallRelay.passesReplayed;
            Assert.Equal(1, OnlineTurns.Play(pair, 1));
            Assert.Equal((turn + 1, turn + 1), (a.Game.OnlineFallRelay.turn, b.Game.OnlineFallRelay.turn));
            Assert.Equal((turn + 1, turn + 1), (a.Game.OnlineBoardHash.turnsAgreed, b.Game.OnlineBoardHash.turnsAgreed));
            pair.AssertOneBoard();
            Assert.Equal((Turns - turn, Turns - turn), (a.VC.movesLeft, b.VC.movesLeft));
            Assert.NotEqual(a.Game.ViewController2.vsTurno, b.Game.ViewController2.vsTurno);

            var sent = pair.Rooms.Values.SelectMany(rooms => rooms.Sent).OfType<GET_FallFruits>().Where(p => p.turn == turn).Select(p => p.pass).ToList();
            Assert.Equal(Enumerable.Range(0, sent.Count), sent);
            Assert.Equal(sent.Count, a.Game.OnlineFallRelay.passesReplayed + b.Game.OnlineFallRelay.passesReplayed - replayed);
            passes += sent.Count;
        }
        Assert.True(passes >= Turns, $"only {passes} passes crossed in {Turns} turns");
        Assert.False(OnlineTurns.OutOfSync(a) || OnlineTurns.OutOfSync(b), OnlineTurns.Story(a, b));
    }
}
