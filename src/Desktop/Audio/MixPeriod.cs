using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace NukoFarm.Desktop.Audio;

/// <summary>
/// The number of sample frames the audio device mixes in each of its callbacks, as the device itself hands them
/// to raylib's mixer. raylib does not tell this figure, so a processor on the mixed output counts it, on the
/// device's own thread, until it is read once.
/// </summary>
internal static unsafe class MixPeriod
{
    private static int _frames;
    private static bool _listening;

    public static void Listen()
    {
        if (_listening) return;
        Volatile.Write(ref _frames, 0);
        Raylib.AttachAudioMixedProcessor(&Count);
        _listening = true;
    }

    /// <summary>The frames of the latest callback, waiting up to <paramref name="limit"/> for the first; 0 when none came.</summary>
    public static int Read(TimeSpan limit)
    {
        if (!_listening) return Volatile.Read(ref _frames);
        var watch = Stopwatch.StartNew();
        int frames;
        while ((frames = Volatile.Read(ref _frames)) == 0 && watch.Elapsed < limit) Thread.Sleep(2);
        // Once known it stays: the processor leaves the mixer, which then calls no managed code.
        if (frames > 0) Stop();
        return frames;
    }

    public static void Stop()
    {
        if (!_listening) return;
        Raylib.DetachAudioMixedProcessor(&Count);
        _listening = false;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Count(void* buffer, uint frames)
    {
        if (frames > 0) Volatile.Write(ref _frames, (int)frames);
    }
}
