/*
 * Plays two developer games against each other through a loopback server and compares what their
 * fall-sync panels print. One test checks the reset text left by the level load and then sends a
 * match map and a go-debug call from one game to the other. The other test reshuffles the board on
 * the moving side and checks that both panels print the same codes. Both need BothPlaying to
 * succeed first, since the panels are read as the level load left them.
 */
using NukoFarm.Game;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Testing;
using static NukoFarm.Server.Tests.Versus.LoopbackGames;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>The developer's fall-sync view on two developer games playing through our room service on loopback.</summary>
public sealed class FallSyncViewThroughTheServerTests : IAsyncLifetime
{
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    private HeadlessGame Developer(string nick) => Player(_server!, nick, developer: DeveloperSwitch.On("the test", online: true));

    /// <summary>
    /// The text of an empty slot: nine rows of nine "[ ], " cells, each row closed by a line break,
    /// then the name line. A row is 9 x 5 + 1 = 46 characters, so the rows take 414.
    /// </summary>
    private static readonly string ResetCodes = string.Concat(Enumerable.Repeat(string.Concat(Enumerable.Repeat("[ ], ", 9)) + "\n", 9)) + "IsPossibleMoreFallOfFruits";

    [Fact]
    public void The_level_load_resets_every_box_and_the_match_map_and_go_debug_calls_reach_the_other_device()
    {
        using var a = Developer("Ana");
        using var b = Developer("Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");
        var (panelA, panelB) = (a.Game.OnlineFallPanel, b.Game.OnlineFallPanel);

        // Before any move, the level load has printed a reset slot into every box, on both devices.
        Assert.All(panelA.ArrayFruitTextAll.Concat(panelB.ArrayFruitTextAll), box => Assert.Equal(ResetCodes, box));
        Assert.Equal(ResetCodes, panelA.ArrayFruitTexts[7]!.Text);

        foreach (var g in new[] { a, b }) g.Game.NetworkController.panelDebugArray!.SetActive(true);
        // One marked cell in slot 5 makes the map differ from the reset text. The go-debug call is
        // sent after the match call, so waiting for it also gives the match call time to arrive.
        panelA.match_AllSEND[5][0] = "bn";
        a.Game.NetworkController.SEND_Match(5);
        a.Game.NetworkController.SEND_GoDebug();
        Assert.True(RunBoth(a, b, () => b.Game.NetworkController.goDebugOnline == "y", 2000), "the go-debug call never arrived");

        Assert.Equal("bn", panelB.match_AllGET[5]![0]);
        Assert.Equal(("5 Mtch", "5 Mtch"), (panelA.debugArrays[5]!.Text, panelB.debugArraysGet[5]!.Text));
        Assert.Equal(new Platform.Scene.Rgba(1, 0.5f, 0), panelB.debugArraysGet[5]!.Color);
        Assert.StartsWith("bn, [ ], ", panelB.ArrayMatchTexts[5]!.Text);
        // The sender's own box and the receiver's box must hold the same text, not just the same
        // first cell.
        Assert.Equal(panelA.ArrayMatchTextAll[5], panelB.ArrayMatchTextAll[5]);

        a.Game.SenraFunc.hideAllArraysDbg();
        Assert.All(panelA.ArrayFruits, box => Assert.False(box!.ActiveSelf));
    }

    [Fact]
    public void A_reshuffled_board_is_printed_into_box_19_on_both_devices()
    {
        using var a = Developer("Ana");
        using var b = Developer("Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");
        // The test does not assume which game has the move; it takes the roles from Mover.
        var mover = Mover(a, b)!;
        var other = mover == a ? b : a;
        // Taken before the reshuffle, since the wait below ends when the other board's text
        // differs from it.
        string before = other.Game.OnlineBoardSync.BoardText();

        mover.Game.Inicio.Reshuffle_Fruits();
        Assert.True(RunBoth(a, b, () => other.Game.OnlineBoardSync.BoardText() != before, 2000), "the other board was not reshuffled");

        // The expected text is built from the mover's own codes. It must differ from the reset
        // text, or the comparisons below would also pass with boxes nobody had printed into.
        string printed = OnlineFallPanel.CodesView(mover.Game.SenraFunc.fruitsOnline, lastLine: true);
        Assert.NotEqual(ResetCodes, printed);
        Assert.Equal(printed, mover.Game.OnlineFallPanel.ArrayFruitTextAll[OnlineFallPanel.ReshuffleBox]);
        Assert.Equal(printed, other.Game.OnlineFallPanel.ArrayFruitTextAll[OnlineFallPanel.ReshuffleBox]);
        Assert.Equal(printed, other.Game.OnlineFallPanel.ArrayFruitTexts[OnlineFallPanel.ReshuffleBox]!.Text);
        // The next box still holds the reset text, so the print went into its own box and did not
        // run on.
        Assert.Equal(ResetCodes, other.Game.OnlineFallPanel.ArrayFruitTextAll[OnlineFallPanel.ReshuffleBox + 1]);
    }
}
