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

    private const string NoPlaybackDevice = "AUDIO: Failed to initialize playback device";

    /// <summary>One raylib line into the log, by its level.</summary>
    internal static void Write(GameLog log, TraceLogLevel level, string text)
    {
        // The audio sink says in its own line that there is no sound device; raylib's own warning is the detail.
        if (level == TraceLogLevel.Warning && text.StartsWith(NoPlaybackDevice, StringComparison.Ordinal)) level = TraceLogLevel.Info;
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
            if (_target is { } log) Write(log, (TraceLogLevel)level, Format(format, args));
        }
        catch (Exception) { }
    }

    [DllImport("libc", CallingConvention = CallingConvention.Cdecl)]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, byte* args);

    // On x86-64 Linux a va_list is one 24-byte record and raylib hands us a pointer to it. vsnprintf uses up
    // the va_list it is given, so measuring and then writing each get a fresh copy; reading the same one twice
    // follows stale pointers and now and then brought the whole process down.
    private const int VaListSize = 24;

    private static string Format(sbyte* format, sbyte* args)
    {
        if (format is null) return "";
        if (args is null || !OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
            return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        byte* copy = stackalloc byte[VaListSize];
        Buffer.MemoryCopy(args, copy, VaListSize, VaListSize);
        int length = vsnprintf(null, 0, format, copy);
        if (length <= 0) return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        var text = new byte[length + 1];
        Buffer.MemoryCopy(args, copy, VaListSize, VaListSize);
        fixed (byte* buffer = text) vsnprintf(buffer, (nuint)text.Length, format, copy);
        return System.Text.Encoding.UTF8.GetString(text, 0, length);
    }
}
