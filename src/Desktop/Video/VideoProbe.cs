/*
 * Runs ffprobe on a video file and turns its text output into the facts a player needs before
 * decoding. Read starts the process, collects its output and hands it to Parse, which goes through
 * the lines and uses Rate for the frame rates. The failures handled here come back as null with a
 * reason that can be logged. Nothing is kept between calls, and Read blocks its caller until
 * ffprobe is done, which is why the player's Prepare runs it in a task.
 */
using System.Diagnostics;
using System.Globalization;

namespace NukoFarm.Desktop.Video;

/// <summary>What a file holds, as ffprobe reads it: the first video stream's size and frame rate, and whether it has sound.</summary>
internal sealed record VideoFacts(int Width, int Height, double FramesPerSecond, bool HasSound, bool IsMp4 = false);

internal static class VideoProbe
{
    // Larger pictures than this are not a video the game plays; the bound keeps a forged header from sizing the frame buffers.
    public const int LargestSide = 4096;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The file's facts, or null with the reason when it holds no picture ffmpeg can decode.</summary>
    public static VideoFacts? Read(FfmpegTools tools, string file, out string reason)
    {
        if (!File.Exists(file))
        {
            reason = "the file does not exist";
            return null;
        }
        var start = new ProcessStartInfo(tools.Ffprobe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Each argument is added to the list on its own, so a path with spaces needs no quoting.
        foreach (var arg in new[] { "-v", "error", "-show_entries", "stream=codec_type,width,height,avg_frame_rate,r_frame_rate:format=format_name", "-of", "compact=p=0", file })
            start.ArgumentList.Add(arg);
        string output, errors;
        try
        {
            using var process = Process.Start(start)!;
            // Errors are read in the background while the output is read below; if nobody emptied
            // the error pipe, ffprobe could block on it once full, and both processes would wait
            // on each other.
            var errorText = process.StandardError.ReadToEndAsync();
            output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                reason = "ffprobe did not answer";
                return null;
            }
            errors = errorText.Result.Trim();
            if (process.ExitCode != 0)
            {
                reason = "ffprobe cannot read it: " + Shorten(errors);
                return null;
            }
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            reason = "ffprobe could not be started: " + ex.Message;
            return null;
        }
        return Parse(output, out reason);
    }

    /// <summary>Reads ffprobe's compact lines ("codec_type=video|width=1280|...").</summary>
    public static VideoFacts? Parse(string output, out string reason)
    {
        VideoFacts? video = null;
        bool sound = false, mp4 = false;
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Splitting at the first "=" only keeps any later one in the value; pieces without "="
            // are dropped.
            var fields = line.Split('|').Select(f => f.Split('=', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
            // The format name is a comma-separated list, so "mov,mp4,m4a" counts as MP4 by its
            // second entry.
            if (fields.GetValueOrDefault("format_name") is { } format) mp4 = format.Split(',').Contains("mp4");
            var type = fields.GetValueOrDefault("codec_type");
            if (type == "audio") sound = true;
            // The first usable video stream wins: one rejected below for its size or rate leaves
            // video null, so a later stream still gets its turn.
            if (type != "video" || video is not null) continue;
            if (!int.TryParse(fields.GetValueOrDefault("width"), CultureInfo.InvariantCulture, out int width)
                || !int.TryParse(fields.GetValueOrDefault("height"), CultureInfo.InvariantCulture, out int height)
                || width < 1 || height < 1 || width > LargestSide || height > LargestSide)
                continue;
            // An average of "0/0" gives null and falls through to r_frame_rate; with neither
            // usable the rate is 0, which the next check rejects.
            double rate = Rate(fields.GetValueOrDefault("avg_frame_rate")) ?? Rate(fields.GetValueOrDefault("r_frame_rate")) ?? 0;
            if (rate is <= 0 or > 240) continue;
            // Sound is filled in after the loop, because audio and format lines may follow this
            // one.
            video = new VideoFacts(width, height, rate, false);
        }
        if (video is null)
        {
            reason = "it holds no video stream of a usable size and frame rate";
            return null;
        }
        reason = "";
        return video with { HasSound = sound, IsMp4 = mp4 };
    }

    /// <summary>
    /// Divides a fraction such as "30000/1001" into about 29.97; a missing value, one without a
    /// slash, or a part that is zero or negative gives null.
    /// </summary>
    private static double? Rate(string? fraction)
    {
        if (fraction is null) return null;
        var parts = fraction.Split('/');
        if (parts.Length == 2 && double.TryParse(parts[0], CultureInfo.InvariantCulture, out double n) && double.TryParse(parts[1], CultureInfo.InvariantCulture, out double d) && d > 0 && n > 0)
            return n / d;
        return null;
    }

    internal static string Shorten(string text) => text.Length <= 300 ? text : text[..300] + "...";
}
