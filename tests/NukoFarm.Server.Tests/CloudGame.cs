using NukoFarm.Game;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Server.Tests;

/// <summary>
/// A headless game whose "probe" and "cloud" services point where the test says, run frame by frame with a
/// little real time between frames so the loopback server can answer.
/// </summary>
public sealed class CloudGame : IDisposable
{
    public CloudGame(string? cloud, string? probe, string? storeFile = null, int seed = 7, string? social = null)
    {
        Host = new HeadlessGame(seed, storeFile: storeFile);
        Host.Engine.UseHttp(new ServiceAddresses(Host.DataFolder, Host.Log, name => name switch
        {
            "NUKOFARM_SERVICE_PROBE" => probe,
            "NUKOFARM_SERVICE_CLOUD" => cloud,
            "NUKOFARM_SERVICE_SOCIAL" or "NUKOFARM_SERVICE_PAGES" => social,
            _ => null,
        }));
    }

    public HeadlessGame Host { get; }
    public NukoGame Game => Host.Game;
    public ViewController VC => Game.ViewController;

    public bool RunUntil(Func<bool> done, int frames = 3000)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            Thread.Sleep(2);
            Host.Engine.Frame();
        }
        return done();
    }

    /// <summary>Frames as fast as the machine goes: game time passes, hardly any real time.</summary>
    public void RunFast(float seconds) => Host.Engine.RunFor(seconds);

    public void BootToMainMenu()
    {
        Game.RegisterScenes();
        Host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        // A fresh profile meets the intro first; its player walks through it as a new player does.
        Assert.True(RunUntil(() => Host.Engine.Scenes.Active.Name == NukoGame.IntroSceneName || (Host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && VC.IsOnMainMenu)), "no intro nor main menu");
        if (Host.Engine.Scenes.Active.Name == NukoGame.IntroSceneName) Host.WalkThroughIntro();
        Assert.True(RunUntil(() => Host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && VC.IsOnMainMenu), "no main menu");
    }

    /// <summary>A player whose highest level is <paramref name="level"/> plays it and wins it with its last move.</summary>
    public void WinLevel(int level)
    {
        var vc = VC;
        var settings = Host.Settings;
        settings.SetInt(StoredKeys.nivelHighest, level);
        foreach (int gift in ViewController.GiftLevels.Keys.Where(g => g <= level)) settings.SetString(ViewController.GiftKey(gift), "y");
        vc.nivelHighest = level;
        vc.PlayLevel("none");
        Assert.True(RunUntil(() => PassPanels() && vc.decrementMovesStarted == "y" && !vc.IsLevelLoading && vc.Gstate == GameState.InProgress), "the level did not start");
        vc.targetStyle = Game.FruitsArray.targetStyle = "points";
        vc.targetScore = 100;
        vc.score = 100;
        Game.MoveResolution.LeaveMoves(0);
        vc.Call_decrementMoves("player");
        Assert.True(RunUntil(() => vc.panelGameOver!.Transform.Position.Y < 0.001f
            && !Host.Engine.Routines.IsRunning(vc, ViewController.ShowPanelGameOverRoutine)), "the result window did not open");
    }

    private bool PassPanels()
    {
        var levels = Game.LevelsManager;
        if (levels.buttonPlaySwitch == "on" && levels.PlayButton is { ActiveInHierarchy: true } play) play.GetComponent<Button>()!.Click();
        if (VC.panelWelcome?.Find("ButtonWelcomePlay") is { ActiveInHierarchy: true } welcome) welcome.GetComponent<Button>()!.Click();
        // A first run's player hears the farm mascot out before the level, pressing its OK with the pointer; each takes the talk a step on.
        if (Game.FarmScene.ok_Button is { ActiveInHierarchy: true } ok) Host.PressButton(ok);
        return true;
    }

    public void Dispose() => Host.Dispose();
}
