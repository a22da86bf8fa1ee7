namespace NukoFarm.Platform.Settings;

/// <summary>Where the game keeps its data on each desktop system.</summary>
public static class DataFolders
{
    public const string AppFolderName = "NukoFarm";

    /// <summary>
    /// Windows: %LOCALAPPDATA%\NukoFarm. Elsewhere: $XDG_DATA_HOME/NukoFarm when that is an absolute path,
    /// else ~/.local/share/NukoFarm.
    /// </summary>
    public static string DefaultDataRoot() =>
        OperatingSystem.IsWindows()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName)
            : UnixDataRoot(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string UnixDataRoot(Func<string, string?> environment, string home)
    {
        // The base-directory rules say a relative XDG path is to be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
