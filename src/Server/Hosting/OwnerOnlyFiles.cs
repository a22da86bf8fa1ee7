namespace NukoFarm.Server.Hosting;

/// <summary>
/// The server's secrets (its token key, its accounts, its database) in files and a folder only the server's
/// own user can open: folders made 0700 and files 0600 on systems with such modes.
/// </summary>
public static class OwnerOnlyFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>A new file for writing, owner-only from its first byte; <paramref name="mode"/> as for any file stream.</summary>
    public static FileStream Open(string path, System.IO.FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        var stream = new FileStream(path, options);
        // A file left from before (a stop mid-write) keeps the mode it was made with.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, FileMode);
        return stream;
    }

    public static async Task WriteAllTextAsync(string path, string text, CancellationToken ct)
    {
        await using var file = Open(path, System.IO.FileMode.Create);
        await using var writer = new StreamWriter(file, new System.Text.UTF8Encoding(false));
        await writer.WriteAsync(text.AsMemory(), ct);
    }

    /// <summary>Whether users other than the owner may read or write the file.</summary>
    public static bool OpenToOthers(string path) => !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & Others) != 0;
}
