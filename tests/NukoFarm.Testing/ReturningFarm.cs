using System.Numerics;
using NukoFarm.Game;
using NukoFarm.Game.Farm;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Testing;

/// <summary>
/// A returning player's farm with its talks behind it: the abandoned farm told, Orvik met and every milestone
/// item owned, so no talk stands before a level. A first run resets it as a new player's.
/// </summary>
public static class ReturningFarm
{
    public static void Give(SettingsStore settings)
    {
        settings.SetString(StoredKeys.abandonExplain_, "y");
        settings.SetString(StoredKeys.orvikExplain_, "y");
        foreach (var key in MilestoneKeys) settings.SetString(key, "100000");
    }

    /// <summary>
    /// A player far into the levels, past the intro, every talk and every level gift, with every farm item in the given
    /// stored state ("100000": its first variant owned): the farm view shows the whole farm.
    /// </summary>
    public static void GiveWhole(SettingsStore settings, string state, int level)
    {
        settings.SetString(StoredKeys.IntroShowed, "y");
        settings.SetString(StoredKeys.abandonExplain_, "y");
        settings.SetString(StoredKeys.orvikExplain_, "y");
        foreach (var key in new[] { StoredKeys.nivelHighest, StoredKeys.nivel }) settings.SetInt(key, level);
        settings.SetInt(StoredKeys.lives, 5);
        foreach (int gift in ViewController.GiftLevels.Keys) settings.SetString(ViewController.GiftKey(gift), "y");
        foreach (var item in FarmItems.All) settings.SetString(item.Key, state);
    }

    /// <summary>
    /// Opens the farm view of a game standing on its main menu as the player does: the farm button, then the
    /// watch-my-farm panel's farm button once it has slid in. Returns where the two presses fell on the screen.
    /// </summary>
    public static (Vector2 FarmButton, Vector2 WatchFarm) OpenFarmView(HeadlessGame host)
    {
        var farm = host.Game.FarmScene;
        var opener = host.PixelOf(farm.buttonCamera!);
        host.PressButton(farm.buttonCamera!);
        host.RunFrames(45);
        var watch = farm.panelWatchFarm!.FindDeep("watchFarm")!;
        var watchAt = host.PixelOf(watch);
        host.PressButton(watch);
        host.RunFrames(5);
        return (opener, watchAt);
    }

    public static readonly string[] MilestoneKeys =
    {
        "BenchType_", "DogType_", "Pozo_", "BarnType_", "silo_", "MainHouse_", "bridge_", "Fences_", "tractor_", "windmillTower_", "fountain_",
        "carreta_", "pickup_", "appleTrees_", "waterTower_", "windmill_", "planter_", "scarecrow_", "Chess_", "boat_", "guitar_",
    };
}
