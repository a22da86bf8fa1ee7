using System.Text.RegularExpressions;

namespace NukoFarm.Platform.Device;

/// <summary>
/// The only names the data folder accepts: one plain file name of letters, digits, '.', '_' and '-',
/// so that no text from a peer, a server or a stored value can reach another folder or a device file.
/// </summary>
internal static partial class SafeFileName
{
    public const int MaxLength = 100;

    public static bool IsValid(string? name) =>
        name is { Length: > 0 and <= MaxLength }
        && Pattern().IsMatch(name)
        && !name.Contains("..", StringComparison.Ordinal)
        && !IsWindowsDeviceName(name);

    // First character a letter, digit or '_' (no "." or "..", no hidden file); no trailing '.', which Windows drops.
    [GeneratedRegex(@"^[A-Za-z0-9_][A-Za-z0-9._-]*(?<!\.)\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();

    // "nul.txt" or "COM1" name a device on Windows whatever the folder or extension.
    private static bool IsWindowsDeviceName(string name)
    {
        var stem = name.Split('.')[0].ToUpperInvariant();
        return stem is "CON" or "PRN" or "AUX" or "NUL"
            || (stem.Length == 4 && (stem.StartsWith("COM", StringComparison.Ordinal) || stem.StartsWith("LPT", StringComparison.Ordinal)) && char.IsAsciiDigit(stem[3]));
    }
}
