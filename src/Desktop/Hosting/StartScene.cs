using NukoFarm.Desktop.Scenes;

namespace NukoFarm.Desktop.Hosting;

/// <summary>Which scene a run starts in: the one asked for, else the game's first scene, else the host's window check.</summary>
internal static class StartScene
{
    /// <summary>The scene to start; null when the one asked for is not registered, with the reason in <paramref name="error"/>.</summary>
    public static string? Choose(string? requested, IReadOnlyList<string> registered, out string error)
    {
        error = "";
        if (requested is not null)
        {
            if (registered.Contains(requested, StringComparer.Ordinal)) return requested;
            error = $"--scene: there is no scene named '{requested}'; the scenes are: {string.Join(", ", registered)}";
            return null;
        }
        return registered.FirstOrDefault(name => !HostScenes.Names.Contains(name, StringComparer.Ordinal)) ?? WindowCheckScene.Name;
    }
}
