using System.Diagnostics;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Device;

/// <summary>
/// What the game asks of the device: language, clock, screen, a data folder, links and sharing.
/// One per game, made by the host; nothing here is shared between games.
/// </summary>
public sealed class DeviceServices
{
    public const string DeviceIdFileName = "device-id";
    public const string CopiedNotice = "Copied to the clipboard";

    private readonly GameLog _log;
    private readonly string _dataFolder;
    private string? _deviceId;

    /// <param name="dataFolder">The folder for the game's files; made when first needed.</param>
    /// <param name="log">Where refusals and failures are written.</param>
    /// <param name="environment">Reads an environment variable; tests pass their own.</param>
    public DeviceServices(string dataFolder, GameLog log, Func<string, string?>? environment = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        _dataFolder = Path.GetFullPath(dataFolder);
        _log = log;
        SystemLanguage = Device.SystemLanguage.FromEnvironment(environment ?? Environment.GetEnvironmentVariable);
    }

    /// <summary>Two-letter code of the player's language, "en" when the system names none.</summary>
    public string SystemLanguage { get; }

    /// <summary>The clock the game reads; tests freeze it.</summary>
    public Func<DateTime> UtcNowSource { get; set; } = () => DateTime.UtcNow;

    public DateTime UtcNow
    {
        get
        {
            var now = UtcNowSource();
            return now.Kind switch
            {
                DateTimeKind.Utc => now,
                DateTimeKind.Local => now.ToUniversalTime(),
                _ => DateTime.SpecifyKind(now, DateTimeKind.Utc),
            };
        }
    }

    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Window size in pixels; the host sets it every frame.</summary>
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;

    public string Orientation => ScreenHeight >= ScreenWidth ? "Portrait" : "Landscape";

    public float Dpi { get; set; } = 96f;

    /// <summary>A wish the host reads: keep the display awake while true.</summary>
    public bool KeepScreenOn { get; set; }

    /// <summary>Puts text on the system clipboard; the window host sets it. Without it nothing can be shared.</summary>
    public Action<string>? Clipboard { get; set; }

    /// <summary>Sends the game's window to the background (minimised); the window host sets it. Without a window nothing happens.</summary>
    public Action? BackgroundSender { get; set; }

    /// <summary>The game goes to the background, as a phone's back key sends it; it is not closed and nothing is saved here.</summary>
    public void MoveToBackground() => BackgroundSender?.Invoke();

    /// <summary>Opens a checked http/https address in the browser; tests replace it.</summary>
    public Action<string> UrlOpener { get; set; } = OpenInBrowser;

    /// <summary>A short message for the player about the last share ("Copied to the clipboard").</summary>
    public string? LastNotice { get; private set; }

    /// <summary>Where the data folder is, without making it.</summary>
    public string FolderPath => _dataFolder;

    /// <summary>The persistent data folder, made if it is missing.</summary>
    public string DataFolder
    {
        get
        {
            try { Directory.CreateDirectory(_dataFolder); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { _log.Error($"device: cannot make data folder {_dataFolder}", ex); }
            return _dataFolder;
        }
    }

    public bool FileExists(string name) => PathOf(name, "check") is { } path && File.Exists(path);

    /// <summary>Size in bytes; -1 when the file is missing or the name is refused.</summary>
    public long FileSize(string name)
    {
        if (PathOf(name, "measure") is not { } path) return -1;
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? info.Length : -1;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"device: cannot read the size of {name}", ex);
            return -1;
        }
    }

    public void DeleteFile(string name)
    {
        if (PathOf(name, "delete") is not { } path) return;
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { _log.Error($"device: cannot delete {name}", ex); }
    }

    /// <summary>Writes the whole file; it appears complete or not at all.</summary>
    public void WriteFile(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (PathOf(name, "write") is not { } path) return;
        var partial = path + ".partial";
        try
        {
            Directory.CreateDirectory(_dataFolder);
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"device: cannot write {name}", ex);
            try { File.Delete(partial); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The file's bytes; null when it is missing, unreadable or the name is refused.</summary>
    public byte[]? ReadFile(string name)
    {
        if (PathOf(name, "read") is not { } path) return null;
        try { return File.Exists(path) ? File.ReadAllBytes(path) : null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"device: cannot read {name}", ex);
            return null;
        }
    }

    /// <summary>A random id made on first use and kept in the data folder.</summary>
    public string DeviceId
    {
        get
        {
            if (_deviceId is not null) return _deviceId;
            var stored = ReadFile(DeviceIdFileName);
            if (stored is not null && Guid.TryParseExact(System.Text.Encoding.UTF8.GetString(stored).Trim(), "D", out var kept))
                return _deviceId = kept.ToString("D");
            if (stored is not null) _log.Error($"device: {DeviceIdFileName} holds no id; a new one is made");
            _deviceId = Guid.NewGuid().ToString("D");
            WriteFile(DeviceIdFileName, System.Text.Encoding.UTF8.GetBytes(_deviceId));
            return _deviceId;
        }
    }

    /// <summary>Opens an absolute http or https address in the browser; anything else is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url, out var uri))
        {
            _log.Error($"device: refused to open '{Shorten(url)}': only absolute http and https addresses are opened");
            return false;
        }
        try
        {
            UrlOpener(uri.AbsoluteUri);
            return true;
        }
        catch (Exception ex)
        {
            _log.Error($"device: could not open {uri.GetLeftPart(UriPartial.Path)}", ex);
            return false;
        }
    }

    /// <summary>The desktop form of sharing: the text goes to the clipboard and the player is told so.</summary>
    public void ShareText(string subject, string text)
    {
        var content = string.IsNullOrEmpty(subject) ? text ?? "" : subject + "\n" + text;
        LastNotice = null;
        if (Clipboard is null)
        {
            _log.Warn("device: nothing shared, no clipboard on this host");
            return;
        }
        try
        {
            Clipboard(content);
            LastNotice = CopiedNotice;
        }
        catch (Exception ex)
        {
            _log.Error("device: could not copy to the clipboard", ex);
        }
    }

    public const string SharedPictureName = "shared img.png";

    /// <summary>
    /// Asks for the next finished frame as PNG bytes, handed to the callback once the window has drawn it (null
    /// when it could not be read); the window host sets it. Without it no screen can be shared or posted.
    /// </summary>
    public Action<Action<byte[]?>>? ScreenCapture { get; set; }

    /// <summary>The app's temporary cache folder; by default "cache" in the data folder.</summary>
    public string CacheFolder { get; set; } = "";

    /// <summary>The player's pictures folder, where a shared picture's copy goes; by default the system's, else "pictures" in the data folder.</summary>
    public string PicturesFolder { get; set; } = "";

    /// <summary>
    /// The desktop form of sharing a picture: the picture written as "shared img.png" in the cache folder
    /// (replacing an older one) and copied to the pictures folder, the text on the clipboard, and a notice
    /// naming both. Returns the copy's path, or null when the picture could not be written.
    /// </summary>
    public string? ShareText(string subject, string text, byte[] picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        string cache = CacheFolder != "" ? CacheFolder : Path.Combine(_dataFolder, "cache");
        string pictures = PicturesFolder != "" ? PicturesFolder
            : Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } mine ? mine : Path.Combine(_dataFolder, "pictures");
        string? copy = null;
        try
        {
            Directory.CreateDirectory(cache);
            var shared = Path.Combine(cache, SharedPictureName);
            File.WriteAllBytes(shared, picture);
            Directory.CreateDirectory(pictures);
            copy = Path.Combine(pictures, SubjectFileName(subject));
            File.Copy(shared, copy, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error("device: the shared picture could not be written", ex);
            return null;
        }
        ShareText("", text);
        LastNotice = LastNotice == CopiedNotice ? $"Picture saved to {copy}\nLink copied to the clipboard" : $"Picture saved to {copy}";
        return copy;
    }

    private static string SubjectFileName(string subject)
    {
        var safe = new string((subject ?? "").Select(c => char.IsLetterOrDigit(c) ? c : ' ').ToArray()).Trim();
        return (safe == "" ? "shared" : safe) + " shared.png";
    }

    /// <summary>True for an absolute http or https address with a host.</summary>
    internal static bool IsWebAddress(string? text, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    private string? PathOf(string name, string action)
    {
        if (SafeFileName.IsValid(name)) return Path.Combine(_dataFolder, name);
        _log.Error($"device: refused to {action} '{Shorten(name)}': not a plain file name");
        return null;
    }

    private static string Shorten(string? text) =>
        text is null ? "(null)" : text.Length > 80 ? text[..80] + "…" : text;

    // The address goes to the opener as one argument, never through a shell command line.
    private static void OpenInBrowser(string url)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows()) start = new ProcessStartInfo(url) { UseShellExecute = true };
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
        }
        using var process = Process.Start(start);
    }
}
