using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Game;

/// <summary>What the host asks of the developer switch for one run.</summary>
public enum DeveloperChoice
{
    /// <summary>Nothing asked: the profile's remembered switch decides.</summary>
    None,
    /// <summary>On for this run only.</summary>
    ThisRun,
    /// <summary>On for this run, and remembered by the profile for the next ones.</summary>
    Remember,
    /// <summary>The profile forgets a remembered switch; this run is a normal one.</summary>
    Forget,
}

/// <summary>
/// The developer switch of one game, fixed when the game is made: with it off (a normal run) the game holds
/// no developer object and every developer tool does nothing. Only the host turns it on, from its command
/// line or from what the profile remembered through that command line; nothing inside the game writes it.
/// </summary>
public sealed record DeveloperSwitch(string showDebugText, string onlineDebugText, string developerMode, string From)
{
    /// <summary>The profile's remembered switch; written only by the host's remember and forget.</summary>
    public const string StoredKey = "developerSwitch";
    public const string TouchStateMode = "TouchState";

    public static readonly DeveloperSwitch Off = new(Constants.showDebugText, Constants.onlineDebugText, Constants.developerMode, "");

    public bool IsOn => showDebugText == "y";

    public static DeveloperSwitch On(string from, bool online = false, string mode = "none") =>
        new("y", online ? "y" : "n", mode, from);

    /// <summary>
    /// Applies the host's remember or forget to the profile's store and says whether this run is a developer
    /// run, and from where. The stored value is read here once, before the game is made.
    /// </summary>
    public static DeveloperSwitch Resolve(SettingsStore settings, GameLog log, DeveloperChoice choice, bool online = false, string mode = "none")
    {
        switch (choice)
        {
            case DeveloperChoice.Remember:
                settings.SetString(StoredKey, "y");
                settings.Save();
                break;
            case DeveloperChoice.Forget:
                if (settings.HasKey(StoredKey))
                {
                    settings.DeleteKey(StoredKey);
                    settings.Save();
                }
                log.Info("developer: the profile no longer remembers the developer switch");
                return Off;
        }

        string from = choice switch
        {
            DeveloperChoice.ThisRun => "the command line, for this run",
            DeveloperChoice.Remember => "the command line, remembered by this profile",
            _ => "",
        };
        if (choice == DeveloperChoice.None && settings.HasKey(StoredKey))
        {
            string stored = settings.GetString(StoredKey);
            if (stored == "y") from = "this profile's remembered switch";
            else log.Warn($"developer: the stored {StoredKey} '{stored}' is not \"y\"; the developer switch stays off");
        }
        if (from == "") return Off;

        var on = On(from, online, mode);
        log.Info($"developer: developer switch on, from {from} (online slots {on.onlineDebugText}, mode {on.developerMode})");
        return on;
    }
}
