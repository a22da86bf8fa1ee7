using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Desktop.Audio;

/// <summary>
/// On Linux the sound library's ALSA layer writes a line to the console for every device it tries and does
/// not find: some thirty lines on a machine without sound. Its error handler is pointed at the game's log,
/// where those lines show only with --verbose. The handle is held for the life of the process, so the audio
/// library that loads ALSA by name later gets the same, already quieted, copy.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";
    private static IntPtr _handle;
    private static GameLog? _target;

    /// <summary>True once ALSA's lines go to the log; false where there is no ALSA (other systems, no library).</summary>
    public static bool RouteTo(GameLog log)
    {
        _target = log;
        if (_handle != IntPtr.Zero) return true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var handle)) return false;
        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var setHandler))
        {
            NativeLibrary.Free(handle);
            return false;
        }
        // The handler is variadic in C; the arguments after the format are not read, which the calling convention allows.
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        if (set(&Receive) != 0)
        {
            NativeLibrary.Free(handle);
            return false;
        }
        _handle = handle;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Receive(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            // The values of the format's fields are out of reach here; the format says enough to find the cause.
            _target?.Info($"audio: alsa: {Text(function)}: {Text(format)}");
        }
        catch (Exception) { }
    }

    private static string Text(sbyte* text) => text is null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
}
