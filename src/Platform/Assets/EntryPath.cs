namespace NukoFarm.Platform.Assets;

/// <summary>Checks a manifest file entry: a plain relative path that stays under the assets folder and names a file.</summary>
internal static class EntryPath
{
    /// <summary>The full path of an existing file under <paramref name="root"/>, or null with the reason.</summary>
    public static string? Resolve(string root, string relative, out string problem)
    {
        problem = "";
        if (relative.Length == 0) { problem = "is empty"; return null; }
        if (relative.Any(char.IsControl) || relative.Contains('\\') || relative.Contains(':'))
        {
            problem = "holds characters a relative path with '/' separators does not";
            return null;
        }
        if (relative.StartsWith('/') || Path.IsPathRooted(relative)) { problem = "is not relative to the assets folder"; return null; }
        if (relative.Split('/').Any(part => part is "" or "." or ".."))
        {
            problem = "has an empty, '.' or '..' part";
            return null;
        }

        string rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        string full = Path.GetFullPath(Path.Combine(rootFull, relative));
        if (!full.StartsWith(rootFull + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            problem = "leads outside the assets folder";
            return null;
        }
        if (!File.Exists(full)) { problem = "does not exist"; return null; }
        return full;
    }
}
