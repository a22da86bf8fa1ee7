using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Versus;
using NukoFarm.Game;
using NukoFarm.Testing;
using static NukoFarm.Server.Tests.Versus.LoopbackGames;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// Two headless games through our room service on loopback, one of them sending, as a modified game would,
/// the calls that agree a level or a rematch while the game is played: none of them ends or changes the game.
/// </summary>
public sealed class OutOfStageCallsThroughTheServerTests : IAsyncLifetime
{
    private readonly ConcurrentQueue<string> _serverLog = new();
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync(b => b.Logging.AddProvider(new LineLog(_serverLog)));

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    private static int Refusals(HeadlessGame g, string method) => g.Log.Recent.Count(l => l.Contains($"\"{method}\" refused", StringComparison.Ordinal));

    [Fact]
    public void Level_and_rematch_calls_sent_during_play_are_refused_and_the_game_goes_on_rated_once()
    {
        using var a = Player(_server!, "Ana");
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");
        Assert.True(PlayTurn(a, b), "the first turn did not end");
        var level = (a.Game.SenraFunc.nivelVs, a.Game.ViewController.orderItems, b.Game.SenraFunc.nivelVs);
        var ratings = (a.Game.NetworkController.raitingVs, b.Game.NetworkController.raitingVs);

        // The master tells the joiner to restart and answers an offer never made; the joiner asks for another
        // level and does the same; then both offer a rematch mid-game. Each side's calls are let through the
        // server's checks before the other's are sent, so the room's stage moves in one known order.
        int ServerRefusals() => _serverLog.Count(l => l.Contains(" refused: ", StringComparison.Ordinal)
            && (l.Contains(nameof(GET_VsLevel)) || l.Contains(nameof(GET_RetmatchAccepted))));
        a.Game.RoomService.Send(new GET_RetmatchAcceptedNoMC());
        a.Game.RoomService.Send(new GET_RetmatchAccepted(2400));
        Assert.True(RunBoth(a, b, () => ServerRefusals() == 2, 2000), "the server relayed the master's calls");
        b.Game.RoomService.Send(new GET_VsLevel(level.Item1 % 75 + 1, "pointsVs"));
        b.Game.RoomService.Send(new GET_RetmatchAccepted(2400));
        Assert.True(RunBoth(a, b, () => ServerRefusals() == 4, 2000), "the server relayed the joiner's calls");
        a.Game.RoomService.Send(new GET_RetmatchOffer(2400));
        b.Game.RoomService.Send(new GET_RetmatchOffer(2400));
        Assert.True(RunBoth(a, b, () => Refusals(a, nameof(GET_RetmatchOffer)) == 1 && Refusals(b, nameof(GET_RetmatchOffer)) == 1, 2000),
            "the offers made during play were not refused where they arrived\n" + Tail(a) + "\n" + Tail(b));

        for (int turn = 0; turn < 2 && PlayTurn(a, b); turn++) { }
        foreach (var g in new[] { a, b })
        {
            Assert.Equal(GameState.InProgress, g.Game.ViewController.Gstate);
            Assert.Equal("n", g.Game.NetworkController.didFinishVsLevel);
            Assert.False(g.Game.NetworkController.rematchPanelGET!.ActiveSelf, "a rematch request opened over the board");
        }
        Assert.Equal(level, (a.Game.SenraFunc.nivelVs, a.Game.ViewController.orderItems, b.Game.SenraFunc.nivelVs));
        Assert.Equal(ratings, (a.Game.NetworkController.raitingVs, b.Game.NetworkController.raitingVs));
        Assert.Equal((1, 1), (Refusals(a, nameof(GET_RetmatchOffer)), Refusals(b, nameof(GET_RetmatchOffer))));
        Assert.Equal(4, ServerRefusals());
    }
}
