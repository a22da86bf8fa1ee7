using System.Collections;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Farm;

/// <summary>
/// Fetches the farm's intro video into the data folder as "videoIntro.mp4": the primary address first, the
/// fallback when the primary's answer is not a whole, checked video. A body streams to "videoIntro.mp4.part"
/// under a size cap and a silence time-out, and takes the final name only once it passed every check, so the
/// final name never holds anything else. The players only look for that file.
/// </summary>
public sealed class IntroVideoDownload(NukoGame game) : GameOwner(game)
{
    public const string FileName = "videoIntro.mp4";
    public const string PartFileName = FileName + ".part";
    /// <summary>A primary answer this size or smaller is an error page or an empty body.</summary>
    public const long PrimaryThreshold = 999_998;
    public const long MaxBytes = 200L * 1000 * 1000;
    public static readonly TimeSpan Stall = TimeSpan.FromSeconds(30);
    public const string Service = "intro";
    public const string DefaultAddress = "http://localhost:5000/";
    public const string PrimaryPath = "intro/videoIntro.mp4?dl=1";
    public const string FallbackBucket = "nukofarm-intro";
    public const string FallbackToken = "4f7c2a9e-1b3d-4e8a-9c6f-2d5b7a1e3c90";
    public static readonly string FallbackPath = $"v0/b/{FallbackBucket}/o/{FileName}?alt=media&token={FallbackToken}";
    public const float AfterDelete = 0.5f, AfterSave = 1f;

    private bool _running;

    /// <summary>The SHA-256 of the video our server serves (assets/video/videoIntro.mp4, made by tools/IntroVideo).</summary>
    public const string CommittedSha256 = "07b48d816ff616f4c3c205cf2d6d2d356a2ea5554729da1941f71ca83115150f";
    /// <summary>The stored setting naming another video's SHA-256 (64 hex digits), or "none" to take any MP4.</summary>
    public const string Sha256Setting = "introVideoSha256";

    private string? _expectedGiven;

    /// <summary>The SHA-256 (hex) the video must have; without one, a body must at least be an MP4.</summary>
    public string ExpectedSha256 => _expectedGiven ?? Sha256FromSettings();

    /// <summary>The stall limit; tests shorten it.</summary>
    public TimeSpan StallLimit { get; private set; } = Stall;

    public void UseExpectedSha256(string? hex) => _expectedGiven = (hex ?? "").Trim().ToLowerInvariant();

    private string Sha256FromSettings()
    {
        var stored = Game.Settings.GetString(Sha256Setting).Trim().ToLowerInvariant();
        if (stored.Length == 0) return CommittedSha256;
        if (stored == "none") return "";
        if (stored.Length == 64 && stored.All(Uri.IsHexDigit)) return stored;
        Game.Log.Warn($"video intro: the setting \"{Sha256Setting}\" is not a SHA-256; the committed video's is expected");
        return CommittedSha256;
    }
    public void UseStallLimit(TimeSpan limit) => StallLimit = limit;

    public static string TargetPath(NukoGame game) => game.Engine.Device.FolderPath + "/" + FileName;
    private string PartPath => Game.Engine.Device.FolderPath + "/" + PartFileName;
    private DeviceServices Device => Game.Engine.Device;

    private Uri Address(string relative)
    {
        var uri = Game.Engine.Http.AddressOf(Service, relative);
        return uri ?? new Uri(new Uri(DefaultAddress), relative);
    }

    /// <param name="primarySaved">Told true when the primary's file was checked and kept, false when the fallback's was (the intro's marker).</param>
    public IEnumerator DownloadVideoIntro(Action<bool>? primarySaved = null)
    {
        if (_running) { Game.Log.Info("video intro: a download runs already"); yield break; }
        if (Device.FileExists(FileName)) { Game.Log.Info("video intro file is there and was checked, kept"); yield break; }
        _running = true;
        Directory.CreateDirectory(Device.FolderPath);
        Delete(PartPath);

        var primary = Game.Engine.Http.DownloadToFile(Address(PrimaryPath), PartPath, MaxBytes, StallLimit);
        Game.Log.Info("Downloading!");
        while (!primary.IsDone) yield return null;
        Game.Log.Info($"video intro size {primary.Length}");
        // Saved means checked and under the final name: a refused body was never the video.
        if (Usable(primary, PrimaryThreshold) && Place())
        {
            Game.Log.Info("File Saved!");
            primarySaved?.Invoke(true);
            _running = false;
            yield break;
        }
        yield return Wait.ForSeconds(AfterSave);

        Game.Log.Info("Dropbox reach bandwidth limit. try now firebase");
        Delete(PartPath);
        yield return Wait.ForSeconds(AfterDelete);
        var fallback = Game.Engine.Http.DownloadToFile(Address(FallbackPath), PartPath, MaxBytes, StallLimit);
        while (!fallback.IsDone) yield return null;
        if (Usable(fallback, 0) && Place()) primarySaved?.Invoke(false);
        else
        {
            Delete(PartPath);
            Game.Log.Warn("video intro: neither address gave the video; the intro goes on without it");
        }
        _running = false;
    }

    /// <summary>A whole answer of status 200 with a video type, above the threshold, that is the video.</summary>
    private bool Usable(FileDownload d, long threshold)
    {
        string expected = ExpectedSha256;
        string? why =
            d.Error is not null ? d.Error
            : d.Status != 200 ? $"status {d.Status}"
            : !d.ContentType.StartsWith("video/", StringComparison.OrdinalIgnoreCase) ? $"content type \"{d.ContentType}\""
            : d.Length <= threshold ? $"{d.Length} bytes"
            : expected.Length > 0 && d.Sha256 != expected ? "not the expected video (SHA-256 differs)"
            : expected.Length == 0 && !LooksLikeMp4() ? "not an MP4"
            : null;
        if (why is not null) Game.Log.Warn($"video intro: {d.Description} refused: {why}");
        return why is null;
    }

    // Without a known hash, the body must open in the decoder as an MP4 with a picture; a player without a
    // decoder to ask leaves the check to the file's first box ("ftyp").
    private bool LooksLikeMp4()
    {
        if (Game.Engine.Video.OpensAsMp4(PartPath) is { } opens) return opens;
        try
        {
            using var file = File.OpenRead(PartPath);
            Span<byte> head = stackalloc byte[8];
            return file.Read(head) == 8 && head[4..].SequenceEqual("ftyp"u8);
        }
        catch (IOException) { return false; }
    }

    private bool Place()
    {
        try
        {
            File.Move(PartPath, TargetPath(Game), overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Game.Log.Warn($"video intro: the checked file cannot take its name: {ex.Message}");
            return false;
        }
    }

    private void Delete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Game.Log.Warn($"video intro: cannot remove {Path.GetFileName(path)}: {ex.Message}"); }
    }
}
