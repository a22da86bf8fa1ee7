using NukoFarm.Testing;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// Two headless games, each on its own node of the room service, the nodes sharing one Redis: they meet,
/// load one board, and when one node stops during the game each player gets an end, neither a hang.
/// </summary>
public sealed class TwoNodeGamesTests : IAsyncLifetime
{
    private readonly TwoNodes _nodes = new();
    private LoopbackServer One => _nodes.One!;
    private LoopbackServer Two => _nodes.Two!;

    public Task InitializeAsync() => _nodes.StartAsync();

    public async Task DisposeAsync()
    {
        await _nodes.DisposeAsync();
    }

    [RedisFact]
    public async Task Games_on_two_nodes_share_a_board_and_a_stopped_node_ends_the_game_for_both_players()
    {
        using var a = LoopbackGames.Player(One, "Ana");
        using var b = LoopbackGames.Player(Two, "Bruno");
        Assert.True(LoopbackGames.RunBoth(a, b, () => a.Game.ViewController.IsOnMainMenu && b.Game.ViewController.IsOnMainMenu), "no main menus");

        a.Game.SenraFunc.onlineSetup();
        a.Game.NetworkController.connectToNet("play");
        Assert.True(LoopbackGames.RunBoth(a, b, () => a.Game.RoomService.IsMasterClient), "the first made no room");
        b.Game.SenraFunc.onlineSetup();
        b.Game.NetworkController.connectToNet("play");
        Assert.True(LoopbackGames.RunBoth(a, b, () => a.Game.SenraFunc.onlineStage == "ready" && b.Game.SenraFunc.onlineStage == "ready"
            && a.Game.ViewController.islevelLoaded == "y" && b.Game.ViewController.islevelLoaded == "y"), "the two games did not both load across the nodes");
        Assert.True(LoopbackGames.RunBoth(a, b, () => a.Game.NetworkController.didFinishVsLevel == "n" && b.Game.NetworkController.didFinishVsLevel == "n"), "not both marked unrated");
        Assert.Equal((b.Game.SenraFunc.nivelVs, b.Game.ViewController.orderItems), (a.Game.SenraFunc.nivelVs, a.Game.ViewController.orderItems));
        Assert.Equal(b.Game.OnlineBoardSync.BoardHash(fromOtherSide: true), a.Game.OnlineBoardSync.BoardHash());
        Assert.Equal(("Bruno", "Ana"), (a.Game.NetworkController.nameOppText!.Text, b.Game.NetworkController.nameOppText!.Text));

        // The joiner's node goes down (a deploy, a crash of the process): its player loses the connection,
        // and the master, on the node that stays, is told its partner is gone.
        await Two.App.StopAsync();
        Assert.True(LoopbackGames.RunBoth(a, b, () => a.Game.NetworkController.panelQuitOpp!.ActiveSelf && b.Game.NetworkController.panelQuitOpp!.ActiveSelf),
            $"an end was not shown: master {a.Game.NetworkController.panelQuitOpp!.ActiveSelf}, joiner {b.Game.NetworkController.panelQuitOpp!.ActiveSelf}");
        Assert.Equal("Connection lost.", b.Game.NetworkController.QuitOppText!.Text);
        Assert.False(b.Game.RoomService.IsConnected);
        Assert.True(a.Game.RoomService.IsConnected);
        // The master hears "left" from the stopping node and wins by the rule, as when a player quits.
        Assert.NotEqual("Connection lost.", a.Game.NetworkController.QuitOppText!.Text);
        Assert.Equal(1216, a.Settings.GetInt(NukoFarm.Game.StoredKeys.raiting));
    }
}
