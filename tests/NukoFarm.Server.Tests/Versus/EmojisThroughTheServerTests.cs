using NukoFarm.Testing;
using static NukoFarm.Server.Tests.Versus.LoopbackGames;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>Two headless games through our room service on loopback, one of them behind a network that holds its calls back a while.</summary>
public sealed class EmojisThroughTheServerTests : IAsyncLifetime
{
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    /// <summary>Opens the emoji list of the bar on the screen and presses the picture, as the player does.</summary>
    private static void Pick(HeadlessGame g, string name)
    {
        var n = g.Game.NetworkController;
        var bar = new[] { n.emojiPanelPt, n.emojiPanelLn }.Single(b => b is { ActiveInHierarchy: true })!;
        var list = bar.Find("emojiRect" + bar.Name[^2..])!;
        if (!list.ActiveSelf) g.PressButton(bar.Find("emojiButton" + bar.Name[^2..])!);
        Assert.True(list.ActiveInHierarchy, "the pick list did not open");
        g.PressButton(list.Find("emoji_" + name)!);
    }

    [Fact]
    public void Two_emojis_sent_a_second_apart_both_show_when_the_network_brings_them_closer()
    {
        using var proxy = new GatedProxy(_server!.Address + "/");
        using var a = Player(_server!, "Ana", proxy.Address);
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");

        // The first picture is held on its way for a while; the second goes as soon as the sender lets it.
        proxy.HoldRequests();
        Pick(a, "love");
        Assert.Equal(1, a.Game.OnlineEmojis.Sent);
        RunPaced(() => false, TimeSpan.FromSeconds(0.4), a, b);
        proxy.ReleaseRequests();
        Assert.True(RunPaced(() => a.Game.OnlineEmojis.emojiCountSpam == 0, TimeSpan.FromSeconds(5), a, b), "the sending lock did not lift");
        Pick(a, "wow");
        Assert.Equal(2, a.Game.OnlineEmojis.Sent);

        Assert.True(RunPaced(() => b.Game.OnlineEmojis.Shown == 2, TimeSpan.FromSeconds(5), a, b),
            $"{b.Game.OnlineEmojis.Shown} of the two pictures showed\n" + Tail(b));
    }
}
