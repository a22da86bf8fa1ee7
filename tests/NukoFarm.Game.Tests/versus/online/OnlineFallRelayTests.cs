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
        int played = OnlineTurns.Play(pair, 8);
        Assert.True(played >= 4, $"only {played} turns");
        pair.AssertOneBoard();
    }
}
