/*
 * Runs two complete games over one in-memory room network and compares what each side holds once
 * they have met. OnlinePair presses "Play Now" on A first, so A is the master and B the joiner in
 * each test here. The first test waits for the start itself and checks the agreed state; the
 * others take a pair that OnlinePair.Started has already brought into play. Those send raw calls
 * through one side's RoomService, step both games for a second, then read the receiver's log and
 * state.
 */
using NukoFarm.Contracts.Versus;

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

        // A already owned the room when B pressed "Play Now", which is what fixes the roles.
        Assert.Equal(("y", "n"), (a.Game.SenraFunc.isMaterClient, b.Game.SenraFunc.isMaterClient));
        Assert.Equal(b.Game.SenraFunc.nivelVs, a.Game.SenraFunc.nivelVs);
        Assert.Equal(b.VC.orderItems, a.VC.orderItems);
        Assert.Equal((b.VC.targetScore, b.VC.targetOrders), (a.VC.targetScore, a.VC.targetOrders));
        Assert.Equal(("Bruno", "Ana"), (a.Game.NetworkController.nickameVs, b.Game.NetworkController.nickameVs));
        Assert.Equal(("Bruno", "Ana"), (a.Game.NetworkController.nameOppText!.Text, b.Game.NetworkController.nameOppText!.Text));
        Assert.Equal(1200, a.Settings.GetInt(StoredKeys.raitingVs));
        // Each side reads the other's character: OnlinePair gives "nuko" to A and "zub" to B by
        // default.
        Assert.Equal(("zub", "nuko"), (a.Game.ViewController2.personajeVs, b.Game.ViewController2.personajeVs));
        // This mark turns "n" after play has begun, so it needs its own wait of up to five
        // seconds.
        Assert.True(pair.RunUntil(() => a.Game.NetworkController.didFinishVsLevel == "n" && b.Game.NetworkController.didFinishVsLevel == "n", 5f),
            "the games were not marked unrated once the characters came in");
        pair.AssertOneBoard();
        Assert.Equal(a.Game.SenraFunc.firstTurno_Online, b.Game.SenraFunc.firstTurno_Online);
        // The first turn is one shared value, while vsTurno is each device's own view of it: where
        // one side reads "player", the other reads "opp".
        Assert.NotEqual(a.Game.ViewController2.vsTurno, b.Game.ViewController2.vsTurno);
    }

    /// <summary>
    /// The flag picks the sender: true sends the call from master A to joiner B, false from B to A.
    /// Rematch offers and accepts appear in both directions.
    /// </summary>
    public static TheoryData<bool, VersusMessage> CallsOutOfPlay => new()
    {
        { false, new GET_VsLevel(12, "pointsVs") },
        { false, new GET_VsPersonaje_MC("ratsu", "Eve", 2400) },
        { false, new GET_RetmatchOffer(2400) },
        { false, new GET_RetmatchAccepted(2400) },
        { true, new GET_RetmatchOffer(2400) },
        { true, new GET_RetmatchAccepted(2400) },
        { true, new GET_RetmatchAcceptedNoMC() },
        { true, new GET_VsPersonaje_No_MC("ratsu", "Eve", 2400) },
    };

    [Theory]
    [MemberData(nameof(CallsOutOfPlay))]
    public void A_level_handshake_or_rematch_call_during_play_is_refused_with_one_line_and_the_game_goes_on(bool fromMaster, VersusMessage call)
    {
        using var pair = OnlinePair.Started();
        var (sender, receiver) = fromMaster ? (pair.A, pair.B) : (pair.B, pair.A);
        // Level, orders, opponent rating and opponent name are what these calls carry or lead to,
        // so they are captured before the send and compared afterwards.
        var before = (receiver.Game.SenraFunc.nivelVs, receiver.VC.orderItems, receiver.Game.NetworkController.raitingVs, receiver.Game.NetworkController.nickameVs);
        sender.Game.RoomService.Send(call);
        pair.RunFor(1f);

        // The reason after "refused: " is left open because it differs by call; Single also fails
        // if the refusal is logged twice.
        Assert.Single(receiver.Log.Recent, l => l.Contains($"\"{call.Method}\" refused: ", StringComparison.Ordinal));
        Assert.True(OnlinePair.Playing(pair.A) && OnlinePair.Playing(pair.B), "the game did not go on");
        Assert.Equal(before, (receiver.Game.SenraFunc.nivelVs, receiver.VC.orderItems, receiver.Game.NetworkController.raitingVs, receiver.Game.NetworkController.nickameVs));
        Assert.Equal("n", receiver.Game.NetworkController.didFinishVsLevel);
        Assert.False(receiver.Game.NetworkController.rematchPanelGET!.ActiveSelf, "a rematch request opened over the board");
        pair.AssertOneBoard();
    }

    [Fact]
    public void After_a_game_an_accept_nobody_asked_for_is_refused_and_a_second_level_is_not_awaited()
    {
        using var pair = OnlinePair.Started();
        var (a, b) = (pair.A, pair.B);
        // Setting the state by hand ends both games without a rematch having been offered, so the
        // calls below meet the rematch and level checks rather than a game in play.
        a.VC.Gstate = GameState.Finished;
        b.VC.Gstate = GameState.Finished;
        int level = a.Game.SenraFunc.nivelVs;
        b.Game.RoomService.Send(new GET_RetmatchAccepted(2400));
        // The formula gives another level within 1 to 75: 12 becomes 13 and 75 wraps to 1. Had the
        // call been accepted, the level compared at the end would differ.
        b.Game.RoomService.Send(new GET_VsLevel(level % 75 + 1, "pointsVs"));
        a.Game.RoomService.Send(new GET_RetmatchAcceptedNoMC());
        pair.RunFor(1f);
        Assert.Single(a.Log.Recent, l => l.Contains("\"GET_RetmatchAccepted\" refused: no rematch was offered", StringComparison.Ordinal));
        Assert.Single(a.Log.Recent, l => l.Contains("\"GET_VsLevel\" refused: no level is awaited", StringComparison.Ordinal));
        Assert.Single(b.Log.Recent, l => l.Contains("\"GET_RetmatchAcceptedNoMC\" refused: no rematch was accepted", StringComparison.Ordinal));
        Assert.Equal((level, GameState.Finished, GameState.Finished), (a.Game.SenraFunc.nivelVs, a.VC.Gstate, b.VC.Gstate));
    }
}
