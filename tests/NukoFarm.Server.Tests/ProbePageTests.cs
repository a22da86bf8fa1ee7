using System.Numerics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Game;
using NukoFarm.Game.Economy;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Server.Tests;

/// <summary>The server's probe page, on a loopback port, read by the game as its internet probe.</summary>
public sealed class ProbePageTests : IAsyncLifetime
{
    private LoopbackServer? _server;
    private string _probe = "";

    public async Task InitializeAsync()
    {
        _server = await LoopbackServer.StartAsync();
        _probe = _server.Url(ServerApp.ProbePath);
        await _server.WarmUpAsync(ServerApp.ProbePath);
    }

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    [Fact]
    public async Task The_probe_page_names_the_game_in_its_opening()
    {
        using var http = new HttpClient();
        var answer = await http.GetAsync(_probe);
        var body = await answer.Content.ReadAsStringAsync();
        Assert.True(WebPageProbe.IsRealPage((int)answer.StatusCode, null, body), $"{(int)answer.StatusCode} {_probe} {body}");
    }

    /// <summary>Frames that leave the loopback server time to answer between them, and keep to real time while the game waits on it.</summary>
    private static bool RunUntil(HeadlessGame host, Func<bool> done, int frames)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            Thread.Sleep(2);
            host.FrameAtNetworkPace();
        }
        return done();
    }

    private static void Tap(HeadlessGame host, SceneObject control)
    {
        for (var a = control; a is not null; a = a.Parent)
            if (a.GetComponent<Canvas>() is { } canvas)
            {
                var p = control.Transform.Position;
                var at = CanvasMapping.ToScreen(canvas, new Vector2(p.X, p.Y), host.Engine.ScreenSize);
                Assert.Same(control, host.Engine.ButtonAt(at)?.Owner);
                host.TapScreen(at);
                return;
            }
    }

    /// <summary>The server answers its probe page only after a while, as a far one does.</summary>
    private sealed class SlowProbe : IStartupFilter
    {
        public static readonly TimeSpan Delay = TimeSpan.FromSeconds(0.8);

        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            app.Use(async (context, rest) =>
            {
                if (context.Request.Path.StartsWithSegments(ServerApp.ProbePath.TrimEnd('/'))) await Task.Delay(Delay);
                await rest(context);
            });
            next(app);
        };
    }

    [Fact]
    public async Task A_stepped_game_whose_probe_is_answered_within_its_wait_of_real_time_starts_online()
    {
        await using var slow = await LoopbackServer.StartAsync(b => b.Services.AddTransient<IStartupFilter, SlowProbe>());
        await slow.WarmUpAsync(ServerApp.ProbePath);
        Assert.True(SlowProbe.Delay.TotalSeconds < ViewController.ProbeWaitSeconds);
        using var host = new HeadlessGame(7);
        host.Settings.SetString(StoredKeys.IntroShowed, "y");
        string probe = slow.Url(ServerApp.ProbePath);
        host.Engine.UseHttp(new ServiceAddresses(host.DataFolder, host.Log, name => name == "NUKOFARM_SERVICE_PROBE" ? probe : null));
        host.Game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        var vc = host.Game.ViewController;
        Assert.True(RunUntil(host, () => host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && vc.IsOnMainMenu, 3000), "no main menu");
        Assert.Equal("y", vc.isInternetOK);
    }

    [Fact]
    public void With_the_server_running_a_player_with_no_lives_watches_a_house_ad_to_its_end_and_is_at_the_main_menu_with_three_lives()
    {
        using var host = new HeadlessGame(7);
        var game = host.Game;
        host.Settings.SetString(StoredKeys.IntroShowed, "y");
        host.Engine.UseHttp(new ServiceAddresses(host.DataFolder, host.Log, name => name == "NUKOFARM_SERVICE_PROBE" ? _probe : null));
        game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        var vc = game.ViewController;
        Assert.True(RunUntil(host, () => host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && vc.IsOnMainMenu, 3000), "no main menu");
        Assert.Equal("y", vc.isInternetOK);
        game.Counters.ResetLivesTo(0);
        vc.livesLabels();
        vc.startPartI();
        Assert.True(RunUntil(host, () => vc.IsOnMainMenu, 3000), "no main menu after the lives were spent");
        Assert.True(vc.panelNoLives!.ActiveInHierarchy);

        Tap(host, vc.ButtonWatchVideoAD!);
        var network = Assert.IsType<HouseAdNetwork>(game.RewardedAds);
        Assert.True(RunUntil(host, () => network.Playing is not null, 3000), "no house ad came on screen");
        Assert.True(RunUntil(host, () => network.Playing is null, 600), "the house ad did not end");
        Assert.True(RunUntil(host, () => vc.IsOnMainMenu && vc.lives == 3, 1200), $"no lives after the ad: {vc.lives} {vc.IsOnMainMenu} {string.Join(",", game.UsageEvents.Sent)} {vc.kindOfReward}");

        Assert.Equal(3, host.Settings.GetInt(StoredKeys.lives));
    }
}
