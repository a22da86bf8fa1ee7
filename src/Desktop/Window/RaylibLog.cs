using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// Sends raylib's own lines to the game's log instead of the console: its errors reach the error file, the
/// rest shows only with --verbose. raylib keeps one callback for the whole process, so the log it writes to
/// is kept here; the process runs one window.
/// </summary>
internal static unsafe class RaylibLog
{
    private static GameLog? _target;

    public static void RouteTo(GameLog log, bool verbose)
    {
        _target = log;
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    /// <summary>One raylib line into the log, by its level.</summary>
    internal static void Write(GameLog log, TraceLogLevel level, string text)
    {
        string line = "raylib: " + text.TrimEnd();
        if (level >= TraceLogLevel.Error) log.Error(line);
        else if (level == TraceLogLevel.Warning) log.Warn(line);
        else log.Info(line);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Receive(int level, sbyte* format, sbyte* args)
    {
        // Nothing may be thrown back into native code.
        try
        {
            if (_target is { } log) Write(log, (TraceLogLevel)level, Raylib_cs.Logging.GetLogMessage((IntPtr)format, (IntPtr)args));
        }
        catch (Exception) { }
    }
}
