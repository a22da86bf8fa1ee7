/*
 * Mixes a turn that runs out with turns that are really played and checks that both devices still
 * count alike. ToMoveAfterTwoTurns plays two turns and returns the side now due to move. One test
 * lets that side's time run out, then plays on; the other sends a missed-turn call carrying an old
 * turn number. The turn counter of OnlineFallRelay and the agreed hashes of OnlineBoardHash show
 * whether the hand-over reached both sides.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>A missed turn between real moves: both devices count it as one turn and still hold one board.</summary>
public class OnlineMissedTurnRelayTests
{
    private static StartUpRig ToMoveAfterTwoTurns(OnlinePair pair)
    {
        Assert.Equal(2, OnlineTurns.Play(pair, 2));
        // The condition below assigns this as it polls, so it is set once RunUntil returns true.
        StartUpRig? mover = null;
        Assert.True(pair.RunUntil(() => (mover = OnlineTurns.SideToMove(pair.A, pair.B)) is not null, OnlineTurns.TurnSeconds), "no side came to move");
        return mover!;
    }

    [Fact]
    public void A_turn_that_runs_out_between_moves_that_fall_is_one_hand_over_on_both_devices_with_equal_boards()
    {
        using var pair = OnlinePair.Started();
        var (a, b) = (pair.A, pair.B);
        var idle = ToMoveAfterTwoTurns(pair);
        int turn = idle.Game.OnlineFallRelay.turn;
        int agreedA = a.Game.OnlineBoardHash.turnsAgreed, agreedB = b.Game.OnlineBoardHash.turnsAgreed;
        // The wait ends when both devices have passed the turn and agreed on its hash, or as soon
        // as either is out of sync, so a failure shows its story instead of a timeout.
        Assert.True(pair.RunUntil(() => a.Game.OnlineFallRelay.turn > turn && b.Game.OnlineFallRelay.turn > turn
            && a.Game.OnlineBoardHash.turnsAgreed > agreedA && b.Game.OnlineBoardHash.turnsAgreed > agreedB
            || OnlineTurns.OutOfSync(a) || OnlineTurns.OutOfSync(b), OnlineTurns.TurnSeconds), $"the missed turn {turn} was not handed over on both: {OnlineTurns.Story(a, b)}");
        Assert.False(OnlineTurns.OutOfSync(a) || OnlineTurns.OutOfSync(b), OnlineTurns.Story(a, b));
        Assert.Equal(1, idle.Game.OnlineTurnTimer.MissedTurnsSent);
        Assert.Equal(a.VC.movesLeft, b.VC.movesLeft);

        Assert.Equal(2, OnlineTurns.Play(pair, 2));
        Assert.Equal(a.Game.OnlineFallRelay.turn, b.Game.OnlineFallRelay.turn);
        // One missed turn and two played ones make three hand-overs: from turn 2 the counter
        // reaches 5.
        Assert.Equal(turn + 3, a.Game.OnlineFallRelay.turn);
        pair.AssertOneBoard();
    }

    [Fact]
    public void A_missed_turn_of_an_earlier_turn_that_comes_again_ends_the_game_as_out_of_sync_instead_of_passing_this_turn()
    {
        using var pair = OnlinePair.Started();
        var (a, b) = (pair.A, pair.B);
        var mover = ToMoveAfterTwoTurns(pair);
        var other = mover == a ? b : a;
        int turn = mover.Game.OnlineFallRelay.turn;
        int moves = other.VC.movesLeft;

        // In turn 2 this names turn 0, which has already been handed over.
        mover.Game.OnlineHandshake.Send(new GET_MissATurn(turn - 2));
        pair.RunFor(0.5f);

        Assert.True(OnlineTurns.OutOfSync(other), OnlineTurns.Story(a, b));
        Assert.Contains(other.Host.Log.Recent, l => l.Contains($"of turn {turn - 2} came in turn {turn}"));
        // The stale call neither counts as a missed turn taken nor spends a move.
        Assert.Equal((0, moves), (other.Game.OnlineTurnTimer.MissedTurnsTaken, other.VC.movesLeft));
    }
}
