using System.Runtime.InteropServices;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all, checked on Linux with Xlib before raylib is asked: raylib's window
/// layer, when it cannot reach the X display, goes on to draw with a GL it never loaded and crashes the process.
/// The check's connection is held until the window is open. An X server resets itself when its last client
/// leaves and refuses connections meanwhile (slowly on a busy machine), so a check that let go at once could
/// itself make the window's own connection fail; a connection refused that way is tried again for a moment.
/// </summary>
internal sealed unsafe class DisplayCheck : IDisposable
{
    private static readonly TimeSpan ResetWait = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    private readonly delegate* unmanaged<nint, int> _close;
    private nint _connection;

    private DisplayCheck(nint connection, delegate* unmanaged<nint, int> close)
    {
        _connection = connection;
        _close = close;
    }

    /// <summary>
    /// The display held open, or null with the reason no window can be opened. Dispose it once the window is open.
    /// Off Linux nothing is checked or held.
    /// </summary>
    public static DisplayCheck? Hold(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return new DisplayCheck(0, null);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "DISPLAY is not set, so there is no X display to open the window on";
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib))
        {
            reason = "the X client library (libX11.so.6) is not installed";
            return null;
        }
        if (!NativeLibrary.TryGetExport(xlib, "XOpenDisplay", out var openExport) || !NativeLibrary.TryGetExport(xlib, "XCloseDisplay", out var closeExport))
        {
            reason = "the X client library (libX11.so.6) lacks XOpenDisplay";
            return null;
        }
        var open = (delegate* unmanaged<byte*, nint>)openExport;
        var close = (delegate* unmanaged<nint, int>)closeExport;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        nint connection;
        while ((connection = open(null)) == 0 && waited.Elapsed < ResetWait) Thread.Sleep(RetryPause);
        if (connection == 0)
        {
            reason = $"the X display '{display}' cannot be opened";
            return null;
        }
        return new DisplayCheck(connection, close);
    }

    public void Dispose()
    {
        if (_connection == 0) return;
        _close(_connection);
        _connection = 0;
    }
}
