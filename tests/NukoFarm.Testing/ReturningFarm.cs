using NukoFarm.Game;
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

    public static readonly string[] MilestoneKeys =
    {
        "BenchType_", "DogType_", "Pozo_", "BarnType_", "silo_", "MainHouse_", "bridge_", "Fences_", "tractor_", "windmillTower_", "fountain_",
        "carreta_", "pickup_", "appleTrees_", "waterTower_", "windmill_", "planter_", "scarecrow_", "Chess_", "boat_", "guitar_",
    };
}
