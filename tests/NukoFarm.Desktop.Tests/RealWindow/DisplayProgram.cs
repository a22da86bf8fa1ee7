using System.Diagnostics;
using System.Globalization;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>A program of the test display (xdotool, ImageMagick's import) run to its end, or ended after a time limit.</summary>
internal static class DisplayProgram
{
    /// <summary>The exit code and what it wrote; -1 and a line saying so when it did not end within <paramref name="limit"/>.</summary>
    public static (int Code, string Output) Run(string path, string display, TimeSpan limit, params string[] args)
    {
        var start = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException(Path.GetFileName(path) + " could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill();
            process.WaitForExit();
            return (-1, "no answer within " + limit.TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + " s");
        }
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }
}
