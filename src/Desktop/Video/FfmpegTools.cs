namespace NukoFarm.Desktop.Video;

/// <summary>
/// Where Debian's ffmpeg and ffprobe are: looked up on the PATH the game was started with. Either missing means
/// the game has no video decoder and every video stays not playing.
/// </summary>
internal sealed record FfmpegTools(string Ffmpeg, string Ffprobe)
{
    public const string MissingLine = "video: ffmpeg and ffprobe were not found on the PATH; videos do not play (install ffmpeg)";

    /// <summary>The two programs on <paramref name="pathVariable"/> (the process's PATH when null), or null when one is missing.</summary>
    public static FfmpegTools? Find(string? pathVariable = null)
    {
        pathVariable ??= Environment.GetEnvironmentVariable("PATH") ?? "";
        return Locate("ffmpeg", pathVariable) is { } ffmpeg && Locate("ffprobe", pathVariable) is { } ffprobe
            ? new FfmpegTools(ffmpeg, ffprobe)
            : null;
    }

    private static string? Locate(string program, string pathVariable)
    {
        foreach (var folder in pathVariable.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate;
            try { candidate = Path.Combine(folder, program); }
            catch (ArgumentException) { continue; }
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
