using System.Numerics;
using NukoFarm.Game;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;
using NukoFarm.Testing;

namespace NukoFarm.Bench;

/// <summary>
/// Readies a window run of the farm view: writes a returning player with the whole farm into the data folder's
/// default profile, and prints the taps that open the farm view in a window of the given size, found by pressing
/// the same buttons in the same game headless. A fresh player has no farm to watch.
/// </summary>
public static class FarmViewProfile
{
    // The window loads its pictures as it goes: its presses come well after the headless menu stood.
    private const int FarmButtonFrame = 200, WatchFarmFrame = 250;
    private const int Level = 900;

    public static int Run(string dataHome, Vector2 screen)
    {
        using (var store = SettingsStore.OpenProfile(Path.Combine(dataHome, DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile, new GameLog()))
            ReturningFarm.GiveWhole(store, "100000", Level);
        using var host = new HeadlessGame(screen: screen);
        ReturningFarm.GiveWhole(host.Settings, "100000", Level);
        var game = host.Game;
        game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        if (!host.RunUntil(() => host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && game.ViewController.IsOnMainMenu, 30f))
        {
            Console.Error.WriteLine("the headless game did not reach its main menu");
            return 1;
        }
        var (farmButton, watchFarm) = ReturningFarm.OpenFarmView(host);
        if (game.ViewController.camMyFarm is not { ActiveSelf: true })
        {
            Console.Error.WriteLine("the presses did not open the farm view headless");
            return 1;
        }
        Console.WriteLine($"{(int)farmButton.X},{(int)farmButton.Y}@{FarmButtonFrame};{(int)watchFarm.X},{(int)watchFarm.Y}@{WatchFarmFrame}");
        return 0;
    }
}
