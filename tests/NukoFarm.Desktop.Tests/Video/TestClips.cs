using System.Diagnostics;
using NukoFarm.Desktop.Video;

namespace NukoFarm.Desktop.Tests.Video;

/// <summary>A test that needs Debian's ffmpeg: skipped, saying why, on a machine without it.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public const string Missing = "no ffmpeg and ffprobe on the PATH (install Debian's ffmpeg; .ci/run does) to run the decoder tests";

    public FfmpegFactAttribute()
    {
        if (FfmpegTools.Find() is null) Skip = Missing;
    }
}

/// <summary>A table of cases that needs Debian's ffmpeg, skipped as <see cref="FfmpegFactAttribute"/> is.</summary>
public sealed class FfmpegTheoryAttribute : TheoryAttribute
{
    public FfmpegTheoryAttribute()
    {
        if (FfmpegTools.Find() is null) Skip = FfmpegFactAttribute.Missing;
    }
}

/// <summary>Short clips made with ffmpeg's own test sources: a picture pattern or colour bars over a steady tone.</summary>
internal static class TestClips
{
    /// <summary>Encodes <paramref name="seconds"/> of <paramref name="source"/> ("testsrc", "smptebars") as H.264 and AAC in an MP4.</summary>
    public static void Make(string path, string source, int width, int height, int rate, double seconds)
    {
        var tools = FfmpegTools.Find() ?? throw new InvalidOperationException(FfmpegFactAttribute.Missing);
        var start = new ProcessStartInfo(tools.Ffmpeg) { RedirectStandardError = true, UseShellExecute = false };
        string length = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var arg in new[] { "-v", "error", "-y", "-nostdin", "-f", "lavfi", "-i", $"{source}=size={width}x{height}:rate={rate}",
                     "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=44100", "-t", length, "-c:v", "libx264", "-pix_fmt", "yuv420p",
                     "-c:a", "aac", "-shortest", path })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0 || !File.Exists(path)) throw new InvalidOperationException("ffmpeg could not make the test clip: " + errors);
    }
}
