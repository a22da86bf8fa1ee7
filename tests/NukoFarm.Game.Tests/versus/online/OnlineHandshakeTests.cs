namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>Two games meet through the room network's "Play Now": roles, the crossing handshake, and the level both agree on.</summary>
public class OnlineHandshakeTests
{
    [Fact]
    public void The_first_waits_as_master_the_second_joins_and_both_play_the_joiner_s_level_and_goal_knowing_each_other()
    {
        using var pair = new OnlinePair();
        var (a, b) = (pair.A, pair.B);
        pair.PlayNowBoth();
        Assert.Equal("Waiting for Player 2", a.Game.OnlineRoom.waitingForText!.Text);
        Assert.True(pair.RunUntil(() => OnlinePair.Playing(a) && OnlinePair.Playing(b)), "the two games did not both start");

        Assert.Equal(("y", "n"), (a.Game.SenraFunc.isMaterClient, b.Game.SenraFunc.isMaterClient));
        Assert.Equal(b.Game.SenraFunc.nivelVs, a.Game.SenraFunc.nivelVs);
        Assert.Equal(b.VC.orderItems, a.VC.orderItems);
        Assert.Equal((b.VC.targetScore, b.VC.targetOrders), (a.VC.targetScore, a.VC.targetOrders));
        Assert.Equal(("Bruno", "Ana"), (a.Game.NetworkController.nickameVs, b.Game.NetworkController.nickameVs));
        Assert.Equal(("Bruno", "Ana"), (a.Game.NetworkController.nameOppText!.Text, b.Game.NetworkController.nameOppText!.Text));
        Assert.Equal(1200, a.Settings.GetInt(StoredKeys.raitingVs));
        Assert.Equal(("zub", "nuko"), (a.Game.ViewController2.personajeVs, b.Game.ViewController2.personajeVs));
        Assert.True(pair.RunUntil(() => a.Game.NetworkController.didFinishVsLevel == "n" && b.Game.NetworkController.didFinishVsLevel == "n", 5f),
            "the games were not marked unrated once the characters came in");
        pair.AssertOneBoard();
        Assert.Equal(a.Game.SenraFunc.firstTurno_Online, b.Game.SenraFunc.firstTurno_Online);
        Assert.NotEqual(a.Game.ViewController2.vsTurno, b.Game.ViewController2.vsTurno);
    }
}
