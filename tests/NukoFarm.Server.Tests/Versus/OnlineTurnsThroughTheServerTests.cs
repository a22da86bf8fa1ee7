using NukoFarm.Game;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using static NukoFarm.Server.Tests.Versus.LoopbackGames;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// Two headless games play through our room service on loopback, their clocks stepped: the turn timer and
/// its missed turns, the presence check of a stalled device, emojis and the country flags.
/// </summary>
public sealed class OnlineTurnsThroughTheServerTests : IAsyncLifetime
{
    private LoopbackServer? _server;

    // The country look-up finds France for the loopback address.
    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync(
        "--Geo:Addresses:0:Ip=127.0.0.1", "--Geo:Addresses:0:Code=FR", "--Geo:Addresses:0:Name=France");

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    private Dictionary<string, string> CountryServices() => new()
    {
        [OnlineFlags.PublicAddressService] = _server!.Url(global::NukoFarm.Server.Versus.CountryLookupRoutes.AddressPath),
        [OnlineFlags.GeoIpService] = _server!.Url("/geo/"),
    };

    private static (HeadlessGame Mover, HeadlessGame Other) Sides(HeadlessGame a, HeadlessGame b) =>
        a.Game.ViewController2.vsTurno == "player" ? (a, b) : (b, a);

    private static string SpriteOf(SceneObject? o) => o?.GetComponent<Image>()?.SpriteName ?? o?.GetComponent<Sprite>()?.SpriteName ?? "";

    [Fact]
    public void An_idle_turn_passes_as_one_missed_turn_on_both_and_the_flag_and_an_emoji_show_on_the_other_screen()
    {
        using var a = Player(_server!, "Ana", services: CountryServices());
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");

        // Ana's country was looked up when she joined and reached Bruno; Bruno has no look-up and shows the neutral flag.
        Assert.True(RunBoth(a, b, () => SpriteOf(b.Game.NetworkController.banderaPlayerOpp) == "flags/flag_FR"
            && SpriteOf(a.Game.NetworkController.banderaPlayer) == "flags/flag_FR", 2000), "Ana's flag did not show");
        Assert.Equal("FR", a.Game.NetworkController.flagCode);
        Assert.Equal(("flags/flag_un", "flags/flag_un"), (SpriteOf(a.Game.NetworkController.banderaPlayerOpp), SpriteOf(b.Game.NetworkController.banderaPlayer)));

        a.Game.OnlineEmojis.emojiFloating(a.Game.NetworkController.emojiRectPt!.Find("emoji_party"));
        Assert.True(RunBoth(a, b, () => b.Game.OnlineEmojis.Shown == 1, 500), "the emoji did not reach the other screen");

        var (mover, other) = Sides(a, b);
        int moves = mover.Game.ViewController.movesLeft;
        Assert.True(RunBoth(a, b, () => mover.Game.OnlineTurnTimer.MissedTurnsSent == 1, 2500), "the idle turn never ran out");
        Assert.True(mover.Game.Inicio.missA_Turn!.ActiveSelf, "no missed-turn notice");
        Assert.True(RunBoth(a, b, () => other.Game.OnlineTurnTimer.MissedTurnsTaken == 1
            && mover.Game.ViewController2.vsTurno == "opp" && other.Game.ViewController2.vsTurno == "player", 1000), "the turn did not pass");
        Assert.Equal((moves - 1, moves - 1), (mover.Game.ViewController.movesLeft, other.Game.ViewController.movesLeft));
        Assert.Equal(0, other.Game.OnlinePresence.QuestionsSent);
        Assert.DoesNotContain(a.Log.Recent.Concat(b.Log.Recent), l => l.Contains("out of sync"));
    }

    // Waits on the network are bounded by real time, generously: a loaded machine delays calls by seconds.
    private static readonly TimeSpan NetworkWait = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_stalled_player_is_asked_judged_gone_and_told_on_its_return_that_it_fell_asleep()
    {
        using var a = Player(_server!, "Ana");
        using var b = Player(_server!, "Bruno");
        Assert.True(BothPlaying(a, b), "the two games did not both start");
        var (sleeper, watcher) = Sides(a, b);
        Assert.True(RunBoth(a, b, () => sleeper.Game.OnlineTurnTimer.IsRunning && watcher.Game.OnlineTurnTimer.IsRunning, 1000), "the timers did not start");
        // Nothing of the sleeper's is still on its way when it stalls, so the watcher hears nothing more from it.
        Assert.True(RunPaced(() => Quiet(a, b), NetworkWait, a, b), "calls were still on their way");

        sleeper.Engine.SetPaused(true);
        // From here the verdict is the watcher's own clock's: its opponent's timer, the question, the silence.
        Assert.True(RunAlone(watcher, () => watcher.Game.NetworkController.panelQuitOpp!.ActiveSelf, 2000), "the stalled player was never judged gone: " + Tail(watcher));
        Assert.Equal(1, watcher.Game.OnlinePresence.QuestionsSent);
        Assert.Equal("Your opponent has left the game.", watcher.Game.NetworkController.QuitOppText!.Text);
        Assert.True(RunPaced(() => !watcher.Game.RoomService.InRoom, NetworkWait, watcher), "the watcher never left the room: " + Tail(watcher));

        sleeper.Engine.SetPaused(false);
        Assert.True(RunPaced(() => sleeper.Game.NetworkController.panelQuitOpp!.ActiveSelf, NetworkWait, sleeper), "the sleeper was never told: " + Tail(sleeper));
        Assert.Equal("You fell asleep!", sleeper.Game.NetworkController.QuitOppText!.Text);
    }
}
