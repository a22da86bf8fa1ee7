using System.Runtime.InteropServices;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. raylib's window layer crashes the process when it finds no X
/// display, so on Linux the display is tried first with Xlib itself and a missing one is reported instead.
/// </summary>
internal static unsafe class DisplayCheck
{
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            reason = "DISPLAY is not set, so there is no X display to open the window on";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib))
        {
            reason = "the X client library (libX11.so.6) is not installed";
            return false;
        }
        if (!NativeLibrary.TryGetExport(xlib, "XOpenDisplay", out var openExport) || !NativeLibrary.TryGetExport(xlib, "XCloseDisplay", out var closeExport))
        {
            reason = "the X client library (libX11.so.6) lacks XOpenDisplay";
            return false;
        }
        var open = (delegate* unmanaged<byte*, nint>)openExport;
        var close = (delegate* unmanaged<nint, int>)closeExport;
        nint connection = open(null);
        if (connection == 0)
        {
            reason = $"the X display '{display}' cannot be opened";
            return false;
        }
        close(connection);
        return true;
    }
}
