using NukoFarm.Game;
using NukoFarm.Platform.Device;
using NukoFarm.Testing;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>Headless games that play online through a room service of ours, as a player's game does.</summary>
public static class OnlinePlayers
{
    /// <summary>A returning player at level 5 whose game finds its rooms at <paramref name="rooms"/>, booted to the main menu's way.</summary>
    public static HeadlessGame Player(string nick, string rooms)
    {
        var host = new HeadlessGame(7);
        host.Engine.UseHttp(new ServiceAddresses(host.DataFolder, host.Log, name => name == "NUKOFARM_SERVICE_ROOMS" ? rooms : null));
        var s = host.Settings;
        s.SetString(StoredKeys.IntroShowed, "y");
        s.SetInt(StoredKeys.nivelHighest, 5);
        s.SetInt(StoredKeys.nivel, 5);
        s.SetInt(StoredKeys.lives, 5);
        ReturningFarm.Give(s);
        foreach (int gift in ViewController.GiftLevels.Keys.Where(g => g <= 5)) s.SetString(ViewController.GiftKey(gift), "y");
        s.SetString(StoredKeys.nickame, nick);
        host.Game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        return host;
    }

    /// <summary>Frames of both games in turn, with a little real time between for the network.</summary>
    public static bool RunBoth(HeadlessGame a, HeadlessGame b, Func<bool> done, int frames = 4000)
    {
        for (int i = 0; i < frames && !done(); i++)
        {
            Thread.Sleep(1);
            a.Engine.Frame();
            b.Engine.Frame();
        }
        return done();
    }
}
