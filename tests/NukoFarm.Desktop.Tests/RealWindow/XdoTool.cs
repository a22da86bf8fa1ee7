using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using NukoFarm.Desktop.Tests.Support;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>
/// A person's pointer on a window of the test display, through the xdotool program: the X server gets real
/// motion and button events, as from a mouse.
/// </summary>
internal sealed class XdoTool
{
    public const string Program = "xdotool";
    public const string Missing = "xdotool is not installed, so no pointer can click in the window (Debian: apt-get install xdotool)";

    private readonly string _path;
    private readonly string _display;

    private XdoTool(string path, string display) => (_path, _display) = (path, display);

    /// <summary>The tool on this display, or null when it is not on the PATH.</summary>
    public static XdoTool? Find(string display) =>
        VirtualDisplay.FindProgram(Program) is { } path ? new XdoTool(path, display) : null;

    /// <summary>
    /// The id of the game's window with exactly this title, waiting up to <paramref name="limit"/> for it to be
    /// mapped; other windows of the same title on a shared display are not taken. Null when the game ended first.
    /// </summary>
    public string? WaitForWindow(RunningGame game, string title, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var (code, output) = Run(TimeSpan.FromSeconds(5), "search", "--all", "--onlyvisible",
                "--pid", game.ProcessId.ToString(CultureInfo.InvariantCulture), "--name", "^" + System.Text.RegularExpressions.Regex.Escape(title) + "$");
            var id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (code == 0 && id is not null) return id;
            if (game.HasExited) return null;
            if (watch.Elapsed > limit) throw new TimeoutException($"no window titled \"{title}\" appeared within {limit.TotalSeconds:0} s\n{game}");
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Moves the pointer to a pixel of the window and presses the left button, holding it long enough for the
    /// game to see the press and the release in different frames.
    /// </summary>
    public void Click(string window, Vector2 pixel)
    {
        string x = ((int)MathF.Round(pixel.X)).ToString(CultureInfo.InvariantCulture);
        string y = ((int)MathF.Round(pixel.Y)).ToString(CultureInfo.InvariantCulture);
        var (code, output) = Run(TimeSpan.FromSeconds(10), "mousemove", "--window", window, x, y, "sleep", "0.1",
            "mousedown", "1", "sleep", "0.2", "mouseup", "1");
        if (code != 0) throw new InvalidOperationException($"xdotool could not click at {x},{y} in window {window}: {output}");
    }

    private (int Code, string Output) Run(TimeSpan limit, params string[] args) => DisplayProgram.Run(_path, _display, limit, args);
}
