using System.Runtime.InteropServices;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// Hands the C heap's free pages back to the system every so many frames (glibc's malloc_trim). The software GL
/// takes and frees some ten megabytes of working memory each frame; the allocator keeps the pages it was given
/// back, and each busier frame, or a small block left standing among the freed ones, lifts that mark, so over a
/// long play the window's resident memory climbed in steps and never came down. Where the C library has no
/// such call, nothing is done.
/// </summary>
internal sealed unsafe class HeapTrim
{
    /// <summary>Half a minute at the window's 60 frames a second: the trim and the page faults after it cost a few milliseconds.</summary>
    public const int FramesBetween = 1800;

    private readonly delegate* unmanaged<nuint, int> _trim;
    private long _frames;

    private HeapTrim(delegate* unmanaged<nuint, int> trim) => _trim = trim;

    public bool IsBound => _trim != null;

    /// <summary>How often the heap was trimmed (or would have been, without the call).</summary>
    public int Trims { get; private set; }

    /// <summary>Called once a frame, between frames.</summary>
    public void AfterFrame()
    {
        if (++_frames % FramesBetween != 0) return;
        Trims++;
        // 0: keep no spare at the top of the heap; the pages of free blocks inside it go back as well.
        if (_trim != null) _trim(0);
    }

    /// <summary>The C libraries tried, in order, on this system.</summary>
    public static IReadOnlyList<string> LibraryNames() => OperatingSystem.IsLinux() ? ["libc.so.6"] : [];

    public static HeapTrim Load() => Load(LibraryNames());

    public static HeapTrim Load(IEnumerable<string> libraries)
    {
        foreach (var name in libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "malloc_trim", out var export)) return new HeapTrim((delegate* unmanaged<nuint, int>)export);
        }
        return new HeapTrim(null);
    }
}
