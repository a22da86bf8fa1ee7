using NukoFarm.Testing;
using static NukoFarm.Server.Tests.Versus.LoopbackGames;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>Two headless games through our room service on loopback; one leaves during play, as "Exit" leaves, and has left.</summary>
public sealed class LeavingThroughTheServerTests : IAsyncLifetime
{
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    private static (string Stage, string Master, string Opponent) LeftState(HeadlessGame g) =>
        (g.Game.SenraFunc.onlineStage, g.Game.SenraFunc.isMaterClient, g.Game.OnlineRoom.isOpponent_InRoom);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_device_that_leaves_during_play_reads_left_at_once_and_afterwards(bool masterLeaves)
    {
        using var a = Player(_server!, "Ana");
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");
        var (leaver, stayer) = masterLeaves ? (a, b) : (b, a);

        // The leave and the disconnect go out in the one frame, as the exit to the main menu makes them.
        leaver.Game.ViewController.Exit_to_Main_Green();
        Assert.Equal(("out", "unknown", "n"), LeftState(leaver));
        Assert.False(leaver.Game.RoomService.InRoom);
        Assert.True(RunBoth(a, b, () => stayer.Game.NetworkController.panelQuitOpp!.ActiveSelf && !leaver.Game.RoomService.IsConnected),
            "the stayer was not told, or the leaver did not disconnect");
        RunPaced(() => false, TimeSpan.FromSeconds(2), a, b);
        Assert.Equal(("out", "unknown", "n"), LeftState(leaver));
        Assert.False(leaver.Game.NetworkController.Panel_VsOnline!.ActiveSelf, "the versus name panels stayed up");
    }
}
