using System.Diagnostics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Game;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// For a long window run that watches the game's memory: every given span of wall time it forces a full
/// collection and writes one line with the process's resident memory and what the caches and pools hold,
/// so a growth can be told from its cause.
/// </summary>
internal sealed class MemoryReport(NukoGame game, FrameRenderer renderer, TextWriter output, float everySeconds)
{
    private readonly Stopwatch _since = Stopwatch.StartNew();
    private double _next = everySeconds;

    /// <summary>Called once a frame, between frames.</summary>
    public void Check()
    {
        double seconds = _since.Elapsed.TotalSeconds;
        if (seconds < _next) return;
        _next += everySeconds;
        output.WriteLine(Line(seconds / 60));
        output.Flush();
    }

    private string Line(double minutes)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        double resident = ToMegabytes(Process.GetCurrentProcess().WorkingSet64);
        double managed = ToMegabytes(GC.GetTotalMemory(false));
        double committed = ToMegabytes(GC.GetGCMemoryInfo().TotalCommittedBytes);
        string own = AnonymousKilobytes() is { } kb ? FormattableString.Invariant($"anonymous {kb / 1024.0:0.0} MB, ") : "";
        var engine = game.Engine;
        int pieces = game.ViewController2.Pools.Sum(p => p.Count);
        int effects = game.Effects.Copies.Pools.Sum(p => p.Count);
        int objects = engine.Scenes.Active.AllObjects().Count() + engine.Scenes.Persistent.AllObjects().Count();
        return FormattableString.Invariant(
            $"memory: {minutes:0.0} min: resident {resident:0.0} MB after a full collection ({own}managed {managed:0.0} MB in {committed:0.0} MB committed); {renderer.CacheCounts}; ")
            + FormattableString.Invariant(
            $"pools {pieces} pieces, {effects} effects; scene objects {objects}, routines {engine.Routines.Count}, tweens {engine.Tweens.Count}");
    }

    private static double ToMegabytes(long bytes) => bytes / (1024.0 * 1024.0);

    // The resident pages the process made itself, without the mapped libraries, which the system may drop and
    // bring back; Linux only.
    private static long? AnonymousKilobytes()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal)
                    && long.TryParse(line["RssAnon:".Length..].Replace("kB", "").Trim(), out long kb)) return kb;
        }
        catch (IOException) { }
        return null;
    }
}
