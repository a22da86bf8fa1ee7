/*
 * Plays real turns on a connected pair of games and checks that the boards, the seeds and the
 * outcome agree on both. OnlineTurns finds the side to move and plays for it, while the pair
 * carries the passes across and compares the boards. Seed shifts vary the draws so that different
 * games are covered. One test upsets the agreement on purpose and expects both devices to stop at
 * the next hand-over.
 */
namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The passes of the side to move cross to the other device, which replays them: one board on both screens after every turn.</summary>
public class OnlineFallRelayTests
{
    private static OnlinePair Playing(int seedShift = 0) => OnlinePair.Started(seedShift);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Turn_after_turn_both_boards_come_out_alike(int seedShift)
    {
        using var pair = Playing(seedShift);
        // Checked first, since two seeds that were both never set would also be equal.
        Assert.NotEqual(0, pair.A.Game.OnlineDraws.gameSeed);
        Assert.Equal(pair.A.Game.OnlineDraws.gameSeed, pair.B.Game.OnlineDraws.gameSeed);
        int played = OnlineTurns.Play(pair, 8);
        // Play may return fewer turns than asked for, so a minimum is required; otherwise a pair
        // that hardly moved would pass.
        Assert.True(played >= 4, $"only {played} turns");
        pair.AssertOneBoard();
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_whole_game_ends_alike_on_both_devices_with_one_board_after_every_turn(int seedShift)
    {
        using var pair = Playing(seedShift);
        var (a, b) = (pair.A, pair.B);
        OnlineTurns.Play(pair, 200);
        // The two devices may reach the decision at different moments, so the test waits until
        // both have it.
        Assert.True(pair.RunUntil(() => OnlineTurns.Decided(a) && OnlineTurns.Decided(b), OnlineTurns.TurnSeconds), "the game was not decided on both devices");
        Assert.False(OnlineTurns.OutOfSync(a) || OnlineTurns.OutOfSync(b), OnlineTurns.Story(a, b));
        Assert.Equal(a.Game.OnlineBoardHash.turnsAgreed, b.Game.OnlineBoardHash.turnsAgreed);
        Assert.True(a.Game.OnlineBoardHash.turnsAgreed >= 10, $"{a.Game.OnlineBoardHash.turnsAgreed} turns");
        var results = new[] { a.VC.winOrLose, b.VC.winOrLose };
        // With only two results, finding both words means exactly one side won and the other lost.
        Assert.Contains(results, r => r == "win");
        Assert.Contains(results, r => r == "lose");
    }

    [Fact]
    public void Boards_that_differ_at_a_hand_over_end_the_game_as_out_of_sync_on_both_devices()
    {
        using var pair = Playing();
        var (a, b) = (pair.A, pair.B);
        OnlineTurns.Play(pair, 1);
        // One device counts one more of the goal for the other side: the boards agree, their digests do not.
        a.VC.ordersCompltdVsOpp++;
        NukoFarm.Game.Tests.Game.StartUp.StartUpRig? mover = null;
        Assert.True(pair.RunUntil(() => (mover = OnlineTurns.SideToMove(a, b)) is not null, OnlineTurns.TurnSeconds), "nobody could move");
        // The changed count does nothing by itself; it takes a played turn to bring on the
        // hand-over at which the digests are compared.
        OnlineTurns.PlaySearchedMove(mover!);
        Assert.True(pair.RunUntil(() => a.Game.NetworkController.panelQuitOpp!.ActiveSelf && b.Game.NetworkController.panelQuitOpp!.ActiveSelf,
            OnlineTurns.TurnSeconds), OnlineTurns.Story(a, b));
        Assert.All(new[] { a, b }, r =>
        {
            Assert.Contains(r.Host.Log.Recent, l => l.Contains("out of sync: the boards differ after turn 1"));
            Assert.Equal("Connection lost.", r.Game.NetworkController.QuitOppText!.Text);
        });
    }

    // With this many draws ahead the joiner draws a lawn contest.
    private const int LawnSeedShift = 1;

    [Fact]
    public void The_lawn_one_side_grows_back_at_its_turn_crosses_and_both_boards_stay_one()
    {
        using var pair = OnlinePair.Started(LawnSeedShift);
        var (a, b) = (pair.A, pair.B);
        Assert.Equal(("sandVs", "sandVs"), (a.VC.orderItems, b.VC.orderItems));
        // Either side may be the one whose lawn grows back, so both are counted, afresh at each
        // call.
        int Sent() => a.Game.OnlineRelay.sentGrass.Count + b.Game.OnlineRelay.sentGrass.Count;
        // Plays one turn at a time in order to stop right after the first lawn is sent, with 30
        // turns or a decided game as the other ways out.
        for (int turns = 0; turns < 30 && Sent() == 0 && !OnlineTurns.Decided(a); turns++) OnlineTurns.Play(pair, 1);
        Assert.True(Sent() > 0, "no lawn grew back");
        // One more turn is played on top of the new lawn, so a difference it caused would come out
        // at the following hand-over.
        OnlineTurns.Play(pair, 1);
        Assert.False(OnlineTurns.OutOfSync(a) || OnlineTurns.OutOfSync(b), OnlineTurns.Story(a, b));
        pair.AssertOneBoard();
    }
}
