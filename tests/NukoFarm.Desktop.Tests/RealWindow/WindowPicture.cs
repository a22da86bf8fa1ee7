using System.Diagnostics;
using System.Globalization;
using NukoFarm.Desktop.Tests.Support;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>
/// What a window of the test display shows while its game runs, read from the X server with ImageMagick's
/// import program: a test waits for the frame that shows a control before it clicks there, however long a
/// loaded machine takes to draw it.
/// </summary>
internal sealed class WindowPicture
{
    public const string Program = "import";
    public const string Missing = "ImageMagick's import is not installed, so the window's picture cannot be read while it runs (Debian: apt-get install imagemagick)";

    // How long a loaded machine may take to draw what the game shows within a few seconds; only a bound on a wait.
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string _path;
    private readonly string _display;
    private readonly string _file;

    private WindowPicture(string path, string display, string file) => (_path, _display, _file) = (path, display, file);

    /// <summary>The reader on this display, writing its captures into <paramref name="folder"/>; null when the program is not on the PATH.</summary>
    public static WindowPicture? Find(string display, TempFolder folder) =>
        VirtualDisplay.FindProgram(Program) is { } path ? new WindowPicture(path, display, folder.File("capture.png")) : null;

    /// <summary>The window's picture now; null when it cannot be read (the window is going, say).</summary>
    public PngImage? Capture(string window)
    {
        File.Delete(_file);
        // A window that goes while it is read leaves the program waiting on the server, which it holds meanwhile,
        // so no window of the display draws: it is ended soon (ending it lets the server go), and WaitFor reads no
        // window whose game has ended. Eight bits a channel, as the PNG reader takes them.
        var (code, _) = DisplayProgram.Run(_path, _display, TimeSpan.FromSeconds(10), "-silent", "-window", window, "PNG24:" + _file);
        if (code != 0 || !File.Exists(_file)) return null;
        try { return PngImage.Read(_file); }
        catch (InvalidDataException) { return null; }
    }

    /// <summary>
    /// Reads the window until its picture shows what <paramref name="shows"/> looks for, and returns that picture.
    /// Fails when the game ends first, or when nothing of it is drawn within <see cref="Patience"/>.
    /// </summary>
    public PngImage WaitFor(RunningGame game, string window, string what, Func<PngImage, bool> shows)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            if (game.HasExited) throw new InvalidOperationException($"the game ended before its window showed {what}\n{game}");
            if (Capture(window) is { } picture && shows(picture)) return picture;
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"the window did not show {what} within {Patience.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)} s\n{game}");
            Thread.Sleep(100);
        }
    }
}
