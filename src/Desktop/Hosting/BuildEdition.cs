using System.Reflection;
using NukoFarm.Game;

namespace NukoFarm.Desktop.Hosting;

/// <summary>
/// The edition this executable was built for (the build's Edition property), with what makes each edition
/// its own installed app: the window's title and a data folder of its own, so the settings and progress of
/// one edition never meet another's.
/// </summary>
internal static class BuildEdition
{
    public const string MetadataKey = "Edition";

    /// <summary>The edition the build chose; the default edition when the build named none.</summary>
    public static Edition Current { get; } = Read(typeof(BuildEdition).Assembly);

    internal static Edition Read(Assembly assembly)
    {
        var named = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == MetadataKey)?.Value;
        return Enum.TryParse<Edition>(named, ignoreCase: false, out var edition) && Enum.IsDefined(edition) ? edition : Constants.DefaultEdition;
    }

    public static string Title(Edition edition) => edition switch
    {
        Edition.GlimRow => "GlimRow",
        Edition.Pardolo => "Pardolo",
        _ => Window.WindowRun.Title,
    };

    /// <summary>The picture of the edition's window icon, drawn by tools/assets/make-window-icons.sh.</summary>
    public static string IconSprite(Edition edition) => "WindowIcons/" + edition;

    /// <summary>
    /// The edition's data folder: the classic edition keeps the game's folder, the others a sibling folder
    /// named after them, as apps installed side by side would.
    /// </summary>
    public static string DataRoot(Edition edition, string defaultRoot) => edition == Edition.NukoFarm
        ? defaultRoot
        : Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(defaultRoot)) ?? defaultRoot, edition.ToString());
}
