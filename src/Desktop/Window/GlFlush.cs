using System.Runtime.InteropServices;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// Asks the GL to start on the commands sent so far without waiting for them (glFlush). raylib binds no such call,
/// so it is looked up in the system's GL library. Where none is found the call does nothing: the frame is still
/// drawn, only not started early.
/// </summary>
internal sealed unsafe class GlFlush
{
    private readonly delegate* unmanaged<void> _flush;

    private GlFlush(delegate* unmanaged<void> flush) => _flush = flush;

    public bool IsBound => _flush != null;

    public void Run()
    {
        if (_flush != null) _flush();
    }

    /// <summary>The GL libraries tried, in order, on this system.</summary>
    public static IReadOnlyList<string> LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so"];
    }

    public static GlFlush Load() => Load(LibraryNames());

    public static GlFlush Load(IEnumerable<string> libraries)
    {
        foreach (var name in libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glFlush", out var export)) return new GlFlush((delegate* unmanaged<void>)export);
        }
        return new GlFlush(null);
    }
}
