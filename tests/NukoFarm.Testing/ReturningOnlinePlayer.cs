using NukoFarm.Game;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Testing;

/// <summary>
/// A returning player at level 5 who may open online play at once: the intro seen, the farm's talks behind,
/// lives full, the early level gifts taken and a nickname chosen.
/// </summary>
public static class ReturningOnlinePlayer
{
    public const int Level = 5;

    public static void Give(SettingsStore settings, string nick)
    {
        settings.SetString(StoredKeys.IntroShowed, "y");
        settings.SetInt(StoredKeys.nivelHighest, Level);
        settings.SetInt(StoredKeys.nivel, Level);
        settings.SetInt(StoredKeys.lives, 5);
        ReturningFarm.Give(settings);
        foreach (int gift in ViewController.GiftLevels.Keys.Where(g => g <= Level)) settings.SetString(ViewController.GiftKey(gift), "y");
        settings.SetString(StoredKeys.nickame, nick);
    }
}
